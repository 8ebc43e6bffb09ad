namespace Lanternfall.Scenario.Tests;

public sealed class TeamCutSceneScenarios
{
    private const int CinderwingWakes = 80005;

    /// <summary>Where the crypt's last arch spans the way to its boss's hall.</summary>
    private const float CryptArchZ = 101;

    /// <summary>
    /// A party in the crypt passes its last arch in Cinderwing's wave: the arch asks the server once, and the server has
    /// every member of the run watch the drake wake, not only the one who walked through. The run sees it once.
    /// </summary>
    [Fact]
    public void The_party_crypts_last_arch_wakes_cinderwing_for_both_members()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 30);
        using var bryn = game.Join("Bryn", player => player.Level = 30);
        var tab = game.Open("CopyMapPad", "TabPad_TeamCopyMap").WaitFor("Crypt of Cinders");
        game.LeadInWith(bryn, tab, 2001, Crypt.Party, "Crypt of Cinders");
        game.WaitForMap(Crypt.PartyMap);
        game.RunFor(1);
        Game.EventSystem.Run("AutoGame_Stop");

        game.ClearWave();
        game.ClearWave();
        Assert.Equal(3, GameDataManager.copyMapData.InsBattleData!.monSeq);
        game.WalkTo(new Vector2(72, CryptArchZ + 4));

        var asked = Assert.Single(game.Sandbox.Requests.OfType<C_INSTANCE_BROADCAST>());
        Assert.Equal((1, CinderwingWakes), (asked.Type, asked.Value));
        game.RunUntil(() => bryn.Received<S_INSTANCE_BROADCAST>().Any(told => told.Value == CinderwingWakes));
        Assert.Equal(game.Me.Id, bryn.Received<S_INSTANCE_BROADCAST>().Single().PlayerID);

        var pad = game.Pad("TimelinePad").WaitFor("Listen... wings, beating in the dark.");
        pad.WaitFor("Cinderwing");
        game.ScreenshotBothSizes("cutscene-cinderwing-title");
        pad.WaitFor("More little lanterns, come to flicker in my hall. I will blow you all out.");
        game.ScreenshotBothSizes("cutscene-cinderwing-dialogue");

        // Bryn's client cannot end the watching for the run: only the cut-scene of the one who set it off frees them.
        bryn.Send(new C_MONSTER_START_ATK());
        game.RunFor(0.5f);
        Assert.NotEqual(0, game.Run()!.MonstersHeldUntil);
        game.RunUntil(() => TimelineManager.Instance?.IsPlotIng == false, seconds: 60);
        Assert.Equal(0, game.Run()!.MonstersHeldUntil);

        // Bryn's own arch asks again as he walks through it after the drake woke: the run has seen it, and fights on.
        bryn.Send(new C_INSTANCE_BROADCAST { Type = 1, Value = CinderwingWakes });
        game.RunFor(1);
        Assert.Single(bryn.Received<S_INSTANCE_BROADCAST>());
        Assert.Equal(0, game.Run()!.MonstersHeldUntil);
        Assert.False(game.IsShowing("TimelinePad"));
    }
}
