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

    [Theory]
    [InlineData(20), InlineData(30)]
    public void The_grounds_pages_wear_the_lock_and_say_nothing_on_the_hour_below_the_level_of_their_lowest_ground(
        int level
    )
    {
        using var game = TestGame.EnterWorld(
            (_, player) => player.Level = level,
            configure: options => options with { StartTime = options.StartTime.AddMinutes(59).AddSeconds(40) }
        );
        game.OpenBosses();
        var pad = game.Pad("BossPad").WaitFor("The Hollow Shaman");
        var locked = level < 30;
        foreach (
            var (tab, name) in new[]
            {
                ("TabPad_SacredVesselCopy", "Sacred Vessel"),
                ("TabPad_HolySealCopy", "Holy Seal"),
            }
        )
            Assert.Equal((locked ? GUIConst.PKG_LOCK : "") + name, pad.Find($"FullMainFrame/tabs/{tab}").Text);

        // A locked page still shows its grounds, whose way in the server keeps shut, and says from which level it opens.
        pad.Tab("TabPad_SacredVesselCopy").WaitFor("Vessel Vault");
        Assert.Equal(locked, game.Screen.Shows("Unlocks at level 30"));
        if (locked)
            game.ScreenshotBothSizes("locked-grounds-pages");

        // On the hour the grounds' notices come only to a player whose pages are open.
        game.RunFor(25);
        string[] notices =
        [
            "The sacred vessel's bosses have risen again.",
            "The holy seal's blessing spring has returned.",
        ];
        var said = GameDataManager.talkData._message_Syst.Select(line => line.Condition).ToList();
        Assert.All(notices, notice => Assert.Equal(!locked, said.Contains(notice)));
    }
}
