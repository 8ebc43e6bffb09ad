namespace Lanternfall.Scenario.Tests;

/// <summary>Bosses a player has not reached yet wear the lock badge on their faces, on every tab that lists them.</summary>
public sealed class LockedBossScenarios
{
    [Fact]
    public void Bosses_above_the_players_level_show_their_lock_on_each_tab()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 20);
        game.Pad("MainPad").Click("BossBtn");
        var pad = game.Pad("BossPad").WaitFor("The Hollow Shaman");

        Assert.True(pad.IsShown("BossList/1/lock"));
        game.ScreenshotBothSizes("locked-single");

        pad.Tab("TabPad_BeiLiCopy").WaitFor("Rift Golem").Click("TogList/1").WaitFor("The Frost Regent");
        Assert.True(pad.IsShown("MonstList/0/lock"));
        game.ScreenshotBothSizes("locked-beili");

        pad.Tab("TabPad_SacredVesselCopy").Click("TogList/1").WaitFor("Chalice Wraith");
        Assert.True(pad.IsShown("MonstList/0/lock"));
        game.ScreenshotBothSizes("locked-vessel");
    }
}
