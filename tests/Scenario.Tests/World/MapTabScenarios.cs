/*
 * Checks the two tabs that lead off the ordinary maps: the homeland, which has no picture to walk
 * on, and the guild hall, which depends on membership and on the hour. The fixture's clock decides
 * the latter: 0.55 hours after noon, or 12:33, lies within the hall's hours and 17:00 does not.
 */
using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

/// <summary>The map pads' Homeland and Guild Hall tabs.</summary>
public sealed class MapTabScenarios
{
    [Fact]
    public void The_homeland_shows_that_it_has_no_map_and_the_guild_hall_asks_for_a_guild()
    {
        using var game = TestGame.EnterWorld();
        var pad = MapPadTests
            .OpenMap(game)
            .Click("homeBtn")
            .WaitFor("Homeland")
            .WaitFor("No one has drawn a map of this place.");
        game.ScreenshotBothSizes("map-homeland");
        game.ClickAt(pad.Find<Widget>("mapLoader").StageCentre);
        game.RunFor(1);
        // The second before this gives a wrong request time to show up.
        Assert.Empty(game.Sandbox.Requests.OfType<C_MAP_TRANSFER>());
        Assert.True(game.IsShowing("MiniMapPad"));

        pad.Click("worldBtn");
        game.Pad("WorldMapPad").Click("clanTerritoryBtn");
        game.Screen.WaitFor("Join a guild to visit its hall.");
        game.ScreenshotBothSizes("map-guild-hall-no-guild");
        // Without a guild the client refuses by itself: nothing is sent, and the world map stays
        // open.
        Assert.Empty(game.Sandbox.Requests.OfType<C_ENTER_GUILDFIEF>());
        Assert.True(game.IsShowing("WorldMapPad"));
    }

    [Fact]
    public void The_guild_hall_tab_takes_a_member_into_the_hall_with_no_map_left_over_it()
    {
        using var game = GuildFixture.Veteran(hoursAfterNoon: 0.55f);
        GuildFixture.Found(game);
        GUIManager.Instance.ClosePad("ClanPad");
        MapPadTests.OpenMap(game).Click("worldBtn");
        game.Pad("WorldMapPad").Click("clanTerritoryBtn");
        game.WaitForMap(GuildArea.FiefMap);
        Assert.False(game.IsShowing("WorldMapPad"));
        Assert.False(game.IsShowing("MiniMapPad"));

        MapPadTests.OpenMap(game).WaitFor("Guild Fief");
        game.ScreenshotBothSizes("map-guild-hall");
    }

    [Fact]
    public void The_guild_hall_tab_outside_the_halls_hours_closes_the_map_on_the_sandboxs_refusal()
    {
        using var game = GuildFixture.Veteran(hoursAfterNoon: 5);
        GuildFixture.Found(game);
        GUIManager.Instance.ClosePad("ClanPad");
        // Here the tab is clicked on the local map, not on the world map as above. The refusal
        // comes from the sandbox, and the map closes all the same.
        MapPadTests.OpenMap(game).Click("clanTerritoryBtn");
        game.Screen.WaitFor("That is not open now.");
        Assert.False(game.IsShowing("MiniMapPad"));
        Assert.NotEqual(GuildArea.FiefMap, game.Me.MapId);
    }
}
