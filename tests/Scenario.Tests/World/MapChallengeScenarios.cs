using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

/// <summary>The village's challenges on the map pad, won in their copy maps, and the village's reward for them.</summary>
public sealed class MapChallengeScenarios
{
    private const int OrlasChallenge = 101;
    private const int CadesChallenge = 102;
    private const int Orla = 1014;
    private const string ChallengeSign = "挑战";
    private const int VillageReward = 103;
    private const int NotEarned = 1606;

    [Fact]
    public void The_village_s_reward_is_taken_once_the_crypt_is_won_and_the_server_refuses_it_before()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Challenges.Add(CadesChallenge));
        var scrolls = game.Server.Items.Count(game.Me, Crypt.SweepScroll);
        var pad = MapPadTests.OpenMap(game).WaitFor("Challenge Dame Orla");
        Assert.Contains("Challenges", pad.Texts());
        Assert.DoesNotContain("Challenge Brother Cade", pad.Texts());
        AssertWon(pad, 1);
        Assert.False(pad.IsShown("redPoint"));
        Assert.True(pad.IsShown(ChallengeSign));
        game.ScreenshotBothSizes("map-challenges");

        // One challenge is still open: the pad says so, and the server refuses a request made anyway.
        pad.Click("itemLoader");
        game.Screen.WaitFor("Win all of this land's challenges first.");
        CServicesWarLetter.SendGetChallengeAwdMsg(VillageReward);
        game.RunUntil(() => game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>().Any(no => no.Code == NotEarned));
        Assert.Equal(scrolls, game.Server.Items.Count(game.Me, Crypt.SweepScroll));

        // Orla's challenge describes her crypt, and its button walks the player to her, whose talk takes him in.
        var spokenTo = EventSpy.On<int>("NpcDialoguePad_OpenNPCFunOne");
        pad.Click(Orla.ToString());
        var frame = game.Pad("ToolPad").WaitFor("Dame Orla dares you into the Sunken Crypt");
        game.ScreenshotBothSizes("map-challenge-frame");
        frame.Click("YButton");
        game.RunUntil(() => spokenTo.Count > 0, seconds: 60);
        Assert.Equal([Orla], spokenTo);

        var talk = game.Pad("NpcDialoguePad").WaitFor("Dame Orla");
        game.ScreenshotBothSizes("map-challenger-talk");
        talk.ClickText("Challenge: the Sunken Crypt");
        game.WaitForMap(Crypt.Map);
        for (var wave = 0; wave < 3; wave++)
            game.ClearWave();
        game.Pad("CopyMapEndPad").WaitFor("The copy map is cleared!").Click("quitBtn");
        game.WaitForMap(TestGame.Village);
        Assert.Contains(OrlasChallenge, game.Me.Challenges);

        // Both won: the world map marks the village, no challenge is left to list, and the reward is ready.
        MapPadTests.OpenMap(game).Click("worldBtn");
        var world = game.Pad("WorldMapPad").WaitFor("Lanternfall Village");
        game.RunUntil(() => world.IsShown("t1/red"));
        Assert.False(world.IsShown("t2/red"));
        game.ScreenshotBothSizes("world-map-challenges-won");
        GUIManager.Instance.ClosePad("WorldMapPad");
        pad = MapPadTests.OpenMap(game);
        game.RunUntil(() => pad.IsShown("redPoint"));
        AssertWon(pad, 2);
        Assert.DoesNotContain("Challenges", pad.Texts());
        Assert.False(pad.IsShown(ChallengeSign));
        game.ScreenshotBothSizes("map-challenges-won");
        pad.Click("itemLoader");
        game.RunUntil(() => pad.IsShown("findGroup"));
        Assert.Equal(scrolls + 2, game.Server.Items.Count(game.Me, Crypt.SweepScroll));

        // Taken, the panel gives way to the finding hint, and the server gives the reward once only.
        Assert.False(pad.IsShown("itemLoader"));
        CServicesWarLetter.SendGetChallengeAwdMsg(VillageReward);
        game.RunUntil(() => game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>().Count(no => no.Code == NotEarned) == 2);
        Assert.Equal(scrolls + 2, game.Server.Items.Count(game.Me, Crypt.SweepScroll));
    }

    private static void AssertWon(UiDriver pad, int won)
    {
        var bar = pad.Find<ProgressBar>("challengeProgressBar");
        Assert.Equal((won, 2), ((int)bar.Value, (int)bar.Max));
    }
}
