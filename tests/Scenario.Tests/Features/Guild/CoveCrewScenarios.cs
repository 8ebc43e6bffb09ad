using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

/// <summary>The Cove Crew: the Smugglers' Cove for a party, whose chests take two hands each.</summary>
public sealed class CoveCrewScenarios
{
    private const int Crew = 36001;
    private const int CrewMap = 3281;
    private const int CrewGoal = 2003;
    private const int Moonleaf = 120004;

    private static NewCopyMapData Data => GameDataManager.copyMapData;

    /// <summary>
    /// Stands by the chest and reports its gather bar run out, as a client does. The server puts the player there and
    /// tells its client, whose next report of where it stands would otherwise take the player back.
    /// </summary>
    private static void Gather(TestGame game, Player player, Action<C_START_GATHER_MONSTER> send, Monster chest)
    {
        game.Server.Area<MapArea>().Drag(player, chest.Position);
        send(
            new C_START_GATHER_MONSTER
            {
                Type = 2,
                FighterID = chest.FighterId,
                SceneMonsterID = chest.Placement.SCENE_MONSTER_ID,
            }
        );
    }

    /// <summary>Takes the player and Bryn into the Cove Crew together, and gives their run once the guide shows.</summary>
    private static CopyRun EnterCrew(TestGame game, TestPeer bryn, string tabShots)
    {
        game.EnterTeamCopyWith(bryn, ("The Cove Crew", "each takes two hands", CrewGoal, Crew, CrewMap), tabShots);
        game.Pad("MainPad").In("copyGuide_2").WaitFor("The Cove Crew");
        return game.Run()!;
    }

    private static int GathersOf(Monster chest) =>
        Data.GatherMonsterData.Find(entry => entry.Key == chest.Placement.SCENE_MONSTER_ID)?.Value ?? 0;

    [Fact]
    public void A_party_opens_each_chest_with_two_hands_and_keeps_what_they_held_when_the_boats_sink()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 30);
        using var bryn = game.Join("Bryn", player => player.Level = 30);
        game.EnterTeamCopyWith(
            bryn,
            ("The Cove Crew", "each takes two hands", CrewGoal, Crew, CrewMap),
            "cove-crew-tab"
        );
        var guide = game.Pad("MainPad").In("copyGuide_2").WaitFor("The Cove Crew");
        var run = game.Run()!;

        // The chests come ashore with their wave: its cut-scene plays, and the guide's chest strip shows once it ends,
        // empty until a chest is opened.
        var strip = game.Pad("MainPad");
        Assert.False(strip.IsShown("child_DownBoxAndNpc"));
        game.ClearWave();
        game.RunUntil(() => TimelineManager.Instance?.IsPlotIng == true, description: "the chests' cut-scene");
        game.Pad("TimelinePad").WaitFor("Chests Ashore").WaitFor("Each one takes two hands");
        game.ScreenshotBothSizes("cove-crew-chests-ashore");
        game.RunUntil(() => TimelineManager.Instance?.IsPlotIng != true, seconds: 20);
        game.RunUntil(() => strip.IsShown("child_DownBoxAndNpc"), description: "the chest strip");
        Assert.False(strip.IsShown("boxGroup"));

        // In the chests' wave one hand on a chest counts but does not open it; the party's guide has no chest button.
        guide.WaitFor("Chests opened: 0");
        Assert.False(guide.IsShown("IconNumBtn"));
        var chests = run.Alive.OrderBy(chest => chest.Placement.SCENE_MONSTER_ID).ToList();
        Gather(game, game.Me, request => NetSocket.Requests.Send(request), chests[0]);
        game.RunUntil(() => GathersOf(chests[0]) == 1);
        Assert.True(chests[0].IsAlive);
        guide.WaitFor("Chests opened: 0");

        // The second hand opens it, for both; its moonleaf went to each who gathered it.
        Gather(game, bryn.Player, request => bryn.Send(request), chests[0]);
        game.RunUntil(() => GathersOf(chests[0]) == 2);
        guide.WaitFor("Chests opened: 1");
        game.RunUntil(() => strip.IsShown("boxGroup"), description: "the opened chest on the strip");
        Assert.Equal(1, strip.Find<ListView>("boxList").Count);
        Assert.False(chests[0].IsAlive);
        Assert.Equal(2, game.Server.Items.Count(bryn.Player, Moonleaf));
        Assert.Equal(2, game.Server.Items.Count(game.Me, Moonleaf));
        game.ScreenshotBothSizes("cove-crew-chests");

        // The empty chest and the last one; then the captain's raid sinks every boat, and the run is lost. Each hand
        // is counted before the next moves on: the player's report goes through his client, and dragged to the next
        // chest before the server reads it, he would stand too far from this one.
        foreach (var chest in chests.Skip(1))
        {
            Gather(game, game.Me, request => NetSocket.Requests.Send(request), chest);
            game.RunUntil(() => GathersOf(chest) == 1);
            Gather(game, bryn.Player, request => bryn.Send(request), chest);
            game.RunUntil(() => !chest.IsAlive);
        }

        guide.WaitFor("Captain Saltbeard");
        var boats = (long[])game.Server.Area<PirateBoatArea>().BoatsOf(run.Map)!;
        Array.Fill(boats, 1);
        var end = game.Pad("CopyMapEndPad").WaitFor("The copy map has beaten you.");

        // A crew that lost is shown what its two full chests held, added up.
        Assert.Equal("1,120004,4", bryn.Received<S_BATTLE_RESULT>().Single().ResultMsg.OtherRewards);
        Assert.Equal(1, end.Find<ListView>("rewardList").Count);
        Assert.True(end.IsShown("appList"));
        game.ScreenshotBothSizes("cove-crew-lost");
    }

    /// <summary>
    /// Auto-play in the chests' wave walks to the chest the wave wants, and once the party has opened it, on to the
    /// next, which the wave's counters now want in its place.
    /// </summary>
    [Fact]
    public void Auto_play_goes_on_to_the_next_chest_once_the_party_has_opened_one()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 30);
        using var bryn = game.Join("Bryn", player => player.Level = 30);
        var run = EnterCrew(game, bryn, "cove-crew-auto");
        game.ClearWave();
        game.RunUntil(() => TimelineManager.Instance?.IsPlotIng == true, description: "the chests' cut-scene");
        game.RunUntil(() => TimelineManager.Instance?.IsPlotIng != true, seconds: 20);
        var pad = game.Pad("MainPad");
        if (!pad.Find<Button>("onHook").Selected)
            pad.Click("onHook");
        var chests = run.Alive.OrderBy(chest => chest.Placement.SCENE_MONSTER_ID).ToList();
        bool Beside(Monster chest) => Vector2.Distance(game.Me.Position, chest.Position) < 4;
        game.RunUntil(() => Beside(chests[0]), seconds: 20, description: "auto-play at the first chest");

        Gather(game, game.Me, request => NetSocket.Requests.Send(request), chests[0]);
        game.RunUntil(() => GathersOf(chests[0]) == 1);
        Gather(game, bryn.Player, request => bryn.Send(request), chests[0]);
        game.RunUntil(() => !chests[0].IsAlive);

        game.RunUntil(() => Beside(chests[1]), seconds: 20, description: "auto-play at the second chest");
        Assert.True(pad.Find<Button>("onHook").Selected);
        var opened = GameDataManager.copyMapData.InsBattleData!.MonsTotalNum.Single(kind =>
            kind.SceneMonsID == chests[0].Placement.SCENE_MONSTER_ID
        );
        Assert.Equal(opened.TotalNum, opened.KillNum);
    }

    /// <summary>A member back in the cove after leaving the game finds the chests as the party has gathered them.</summary>
    [Fact]
    public void A_member_back_in_the_cove_after_leaving_the_game_sees_the_hands_put_on_its_chests_meanwhile()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 30);
        using var bryn = game.Join("Bryn", player => player.Level = 30);
        var run = EnterCrew(game, bryn, "cove-crew-again");
        game.ClearWave();
        var chests = run.Alive.OrderBy(chest => chest.Placement.SCENE_MONSTER_ID).ToList();
        Gather(game, game.Me, request => NetSocket.Requests.Send(request), chests[0]);
        game.RunUntil(() => GathersOf(chests[0]) == 1);
        Gather(game, bryn.Player, request => bryn.Send(request), chests[0]);
        game.RunUntil(() => GathersOf(chests[0]) == 2);

        // The connection is cut past its grace, and the player leaves the game; Bryn puts a hand on the next chest.
        Game.GameStepManager.ChangeGameLoginStep();
        game.RunUntil(() => !game.Me.IsOnline, seconds: Gateway.ResumeWithinSeconds + 15);
        Gather(game, bryn.Player, request => bryn.Send(request), chests[1]);
        game.RunUntil(() => bryn.Received<S_SYN_PIRATE_BOAT_INFO>().Count(info => info.Type == 1) == 3);

        game.SignIn();
        game.Play();
        game.WaitForMap(CrewMap);
        Assert.Same(run, game.Run());
        game.RunUntil(() => GathersOf(chests[0]) == 2 && GathersOf(chests[1]) == 1);
        game.Pad("MainPad").In("copyGuide_2").WaitFor("Chests opened: 1");
    }
}
