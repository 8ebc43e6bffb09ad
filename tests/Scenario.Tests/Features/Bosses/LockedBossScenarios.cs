namespace Lanternfall.Scenario.Tests;

/// <summary>Bosses a player has not reached yet wear the lock badge on their faces, on every tab that lists them.</summary>
public sealed class LockedBossScenarios
{
    private const string VesselLocked = "Your level is too low for these grounds.";

    [Fact]
    public void Bosses_above_the_players_level_show_their_lock_on_each_tab()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 20);
        game.OpenBosses();
        var pad = game.Pad("BossPad").WaitFor("The Hollow Shaman");

        Assert.True(pad.IsShown("BossList/1/lock"));
        game.ScreenshotBothSizes("locked-single");

        pad.Tab("TabPad_BeiLiCopy").WaitFor("Rift Golem").Click("TogList/1").WaitFor("The Frost Regent");
        Assert.True(pad.IsShown("MonstList/0/lock"));
        game.ScreenshotBothSizes("locked-beili");

        pad.Tab("TabPad_SacredVesselCopy").Click("TogList/1").WaitFor("Chalice Wraith");
        Assert.True(pad.IsShown("MonstList/0/lock"));
        game.ScreenshotBothSizes("locked-vessel");

        // The way in is refused before anything is sent.
        pad.Click("GoToBtn");
        game.RunFor(0.3f);
        game.Screenshot("locked-vessel-refused");
        game.Screen.WaitFor(VesselLocked);
        Assert.Empty(game.Sandbox.Requests.OfType<C_ENTER_ZLDT2>());

        // The holy seal's grounds, for their floor names.
        pad.Tab("TabPad_HolySealCopy").WaitFor("Sealed Barrow");
        game.ScreenshotBothSizes("holy-seal-grounds");
    }
}
