/*
 * Checks what the main screen shows around its lower bar: the rise button and panel, the map's
 * name, the fold-out menu, passing icons, advice and the buttons beside the chat. Many tests put
 * the client into a state by raising its events or filling its red data directly, then read the
 * widgets of MainPad; others let a second player or the sandbox server cause the change. Light
 * feeds the rise panel and ListTitles reads it, while AppsOf and IsWithin support the test of
 * overlapping widgets. Login offers are closed first where they could stand in the way.
 */
using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

public sealed class HudStripScenarios
{
    private const int Reputation = 11421;
    private const int SkillChain = 12513;
    /// <summary>
    /// A link id, run through the URL event, that opens the experience guide.
    /// </summary>
    private const int FreePointLink = 21705;

    private static TeamData Teams => GameDataManager.teamPadData;

    [Fact]
    public void The_rise_button_lists_what_can_grow_and_each_entry_leads_there_once()
    {
        using var game = TestGame.EnterWorld((_, me) => me.Level = 12);
        game.CloseLoginOffers();
        var pad = game.Pad("MainPad");
        Light("BagPad", Reputation);
        // Reputation is lit under a second pad too, so the panel has to merge the two into one
        // line, which Assert.Single checks.
        Light("SkillPad", SkillChain, Reputation);
        game.RunUntil(() => pad.IsShown("riseBtn"));
        Assert.True(pad.IsShown("riseBtn/red"));
        pad.Click("riseBtn");
        var titles = ListTitles(pad);
        Assert.Contains("Light a skill chain", titles);
        Assert.Single(titles, "Rise in reputation");
        game.Screenshot("main-rise-panel");

        // The order of the entries is not fixed here, so the row is found by its title.
        pad.Click($"RiseComponent/list/{titles.IndexOf("Rise in reputation")}");
        game.Pad("BagPad");
        Assert.False(pad.IsShown("RiseComponent/list"));
        // Following an entry folds the panel and strikes its menu from the rise data, which is why
        // it is missing when the panel opens again.
        Assert.False(GameDataManager.Red.HasRiseMenuData(Reputation));
        GUIManager.Instance.ClosePad("BagPad");
        game.RunFor(0.3f);
        pad.Click("riseBtn");
        Assert.DoesNotContain("Rise in reputation", ListTitles(pad));
        // The entry that was not pressed must survive.
        Assert.Contains("Light a skill chain", ListTitles(pad));
    }

    /// <summary>The guide to where experience is, which the main screen opens by itself on arrival at some levels.</summary>
    [Fact]
    public void The_name_of_a_map_entered_waits_unseen_while_the_experience_guide_is_open()
    {
        using var game = TestGame.EnterWorld((_, me) => me.Level = 12);
        game.CloseLoginOffers();
        var pad = game.Pad("MainPad");
        var tips = game.Pad("MainTipPad");
        // The name shown on arrival has to be gone first, or it could be mistaken for the one
        // raised below.
        game.RunUntil(() => !tips.IsShown("SceneMapNameTip"));
        Game.EventSystem.Run(EventNames.URLTrigger_ExecuteId, FreePointLink, (object?)null);
        game.RunUntil(() => pad.IsShown("FreePointComponent"));

        Game.EventSystem.Run(EventNames.MainTipPad_OnSceneMapName, true);
        game.RunFor(0.3f);
        Assert.False(tips.IsShown("SceneMapNameTip"));

        // Closed within the name's moment, the guide leaves the rest of it to the name.
        pad.Click("FreePointComponent/closeBtn");
        // The limit of one second is part of the check: the name must appear in what is left of
        // its own time.
        game.RunUntil(() => tips.IsShown("SceneMapNameTip"), seconds: 1);
    }

    [Fact]
    public void With_only_the_first_charge_to_do_the_rise_panel_shows_its_button_and_no_empty_line()
    {
        using var game = TestGame.EnterWorld((_, me) => me.Level = 12);
        game.CloseLoginOffers();
        var pad = game.Pad("MainPad");
        // No menu is lit here, so the first charge alone brings up the button.
        game.RunUntil(() => pad.IsShown("riseBtn"));
        pad.Click("riseBtn");
        game.RunUntil(() => pad.IsShown("RiseComponent/specialBtn"));
        Assert.Empty(ListTitles(pad));
        Assert.False(pad.IsShown("RiseComponent/nothing"));
        game.ScreenshotBothSizes("main-rise-first-charge");

        // With neither, the panel says so.
        GameDataManager.FirstCharge.FirstChargeReceiveState = 1;
        // The state was set directly on the client's data, so the panel is told to show itself
        // again, with an empty set of menus.
        Game.EventSystem.Run("MainPad_ShowRise", new Dictionary<string, List<int>>(), true);
        game.RunFor(0.2f);
        Assert.False(pad.IsShown("RiseComponent/specialBtn"));
        Assert.True(pad.IsShown("RiseComponent/nothing"));
    }

    /// <summary>
    /// The menu beside the bag, folded out while the rise panel or the map's line list shows at the right, lies whole
    /// over it: the apps of its last columns take their presses, and a press on the panel folds the menu first, as a
    /// press anywhere beside the menu does.
    /// </summary>
    [Theory]
    [InlineData("RiseComponent"), InlineData("mapRouteComponent")]
    public void The_menu_folded_out_over_a_panel_at_the_right_keeps_its_apps_in_reach(string panelName)
    {
        using var game = TestGame.EnterWorld(veteran: true);
        game.CloseLoginOffers();
        var pad = game.Pad("MainPad");
        if (panelName == "RiseComponent")
        {
            Light("BagPad", Reputation);
            game.RunUntil(() => pad.IsShown("riseBtn"));
            pad.Click("riseBtn");
        }
        else
        {
            CServicesMap.SendMapLineInfc(TestGame.Village);
            // The line list needs the server's answer, so the map is pressed only after the data
            // for this map has arrived.
            game.RunUntil(GameDataManager.mapData.IsCurrentMapLine);
            pad.Click("mapPos");
        }
        game.RunUntil(() => pad.IsShown(panelName));
        pad.Click("menuBtn");
        game.RunFor(0.5f);

        var panel = pad.Find<Widget>(panelName).StageBounds;
        // Just the apps that lie over the panel matter, since the others could not be covered by
        // it.
        var under = AppsOf(pad.Find<Panel>("RightDownMenuComponent"))
            .Where(app => app.IsShownOnStage && app.StageBounds.Overlaps(panel))
            .ToList();
        // Without an overlap the loop below would check nothing and still pass.
        Assert.NotEmpty(under);
        game.ScreenshotBothSizes($"main-menu-over-{panelName}");
        foreach (var app in under)
            Assert.True(IsWithin(Stage.Current.WidgetAt(app.StageCentre), app), $"app {app.Name} is covered");

        // A point 12 units inside the panel's lower right corner: a panel at x 800 with width 200
        // is pressed at 988.
        game.ClickAt(new Vector2(panel.X + panel.Width - 12, panel.Y + panel.Height - 12));
        game.RunFor(0.5f);
        Assert.False(pad.IsShown("RightDownMenuComponent"));
        // The first press is used up by folding the menu; the panel beneath must not close with
        // it.
        Assert.True(pad.IsShown(panelName));
    }

    /// <summary>
    /// Gathers the buttons at any depth. A button is returned whole and not searched further, a
    /// panel is searched in turn, and other widgets are passed over.
    /// </summary>
    private static IEnumerable<Widget> AppsOf(Panel menu) =>
        menu.Children.SelectMany(child =>
            child is Button ? [child]
            : child is Panel inner ? AppsOf(inner)
            : []
        );

    /// <summary>
    /// A press may land on an icon or label inside a button, so this climbs from the widget hit
    /// through its hosts. The target itself counts; no hit at all gives false.
    /// </summary>
    private static bool IsWithin(Widget? hit, Widget target)
    {
        for (var widget = hit; widget is not null; widget = widget.Host)
        {
            if (widget == target)
                return true;
        }
        return false;
    }

    [Fact]
    public void Below_the_rise_level_the_button_stays_hidden()
    {
        using var game = TestGame.EnterWorld();
        Light("BagPad", Reputation);
        // The button must stay away, so it is given time to appear before the check.
        game.RunFor(0.5f);
        Assert.False(game.Pad("MainPad").IsShown("riseBtn"));
    }

    [Fact]
    public void The_bar_shows_passing_icons_the_auto_battle_and_a_line_of_advice()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        var pad = game.Pad("MainPad");
        Assert.False(pad.IsShown("IconList"));

        // Three red packets within a moment keep the icon for six seconds.
        for (var i = 0; i < 3; i++)
            Game.EventSystem.Run("OnMainPad_RefreshDownPanel", eMainPadDownRefreshType.RedPacketShow);
        Game.EventSystem.Run("OnMainPad_RefreshDownPanelTwo", eMainPadDownRefreshType.AuctionShow, 1, 0);
        Game.EventSystem.Run("AutoGame_ToggleMode", true);
        Game.EventSystem.Run("OnMainPad_SetPlayTips", 1);
        game.RunFor(0.5f);
        // The three packets share one icon, and the auction has the other.
        Assert.Equal(2, pad.Find<ListView>("IconList").Count);
        Assert.Equal("Auto-play on", pad.Text("centerDown/title"));
        Assert.StartsWith("Tap a task", pad.Text("des"));
        game.Screenshot("main-bar-strips");
        // With the half second above this makes 5.3 seconds, still inside the six, so both icons
        // must remain; the next wait allows up to 7.3.
        game.RunFor(4.8f);
        Assert.Equal(2, pad.Find<ListView>("IconList").Count);
        game.RunUntil(() => pad.Find<ListView>("IconList").Count == 1, seconds: 2);

        // The auction's icon asks first, then opens the auction where the bid was lost.
        pad.Click("IconList/0");
        game.Screen.ClickText("Confirm");
        game.Pad("ShoppingMallPad");
        // The auction's was the last icon, so the whole strip goes with it.
        Assert.False(pad.IsShown("IconList"));

        // The same event sent a second time is expected to put the auto-play title out, and 0 in
        // the next line clears the advice.
        Game.EventSystem.Run("AutoGame_ToggleMode", true);
        Game.EventSystem.Run("OnMainPad_SetPlayTips", 0);
        game.RunFor(0.3f);
        Assert.False(pad.IsShown("centerDown/title"));
        Assert.False(pad.IsShown("des"));
    }

    [Fact]
    public void A_leader_with_someone_asking_to_join_is_shown_the_request_on_the_bar()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 20);
        using var bryn = game.Join("Bryn", player => player.Level = 20);
        game.Open("TeamPad").Click("creationTeamBtn");
        game.RunUntil(() => Teams.IsLeader);
        Requests.Send(new C_AUTO_AGREE_JOIN_TEAM { Type = 2 });
        // Bryn's application must reach a team that asks first, or he is simply taken in.
        game.RunUntil(() => game.Me.Team is { AcceptsAll: false });
        GUIManager.Instance.ClosePad("TeamPad");
        var pad = game.Pad("MainPad");
        Assert.False(pad.IsShown("IconList"));

        bryn.Send(new C_APPLY_JOIN_TEAM { TargetPlayerID = game.Me.Id });
        game.RunUntil(() => pad.IsShown("IconList/0"), description: "the request's icon on the bar");
        // The number on the icon counts the waiting applications.
        Assert.Equal("1", pad.Text("IconList/0/playerNum"));
        game.ScreenshotBothSizes("main-bar-team-request");

        // The icon leads to the applications, where the request is taken; with none left the icon goes.
        pad.Click("IconList/0");
        game.Pad("TeamWindowPad").WaitFor("Bryn");
        CServicesTeam.SendAgreeApplyTeam(bryn.Player.Id);
        // The client's team must hold both players before the icon is expected to go.
        game.RunUntil(() => Teams.TeamPlayerNumber() == 2);
        game.RunUntil(() => !pad.IsShown("IconList"), description: "the icon gone with the last request");
    }

    /// <summary>The buttons beside the chat: mail, friends and, from its level, assistance.</summary>
    [Fact]
    public void The_bars_buttons_open_the_mail_the_friends_and_the_assistance()
    {
        // One level below the assistance button's, so the single rise further down brings it up.
        using var game = TestGame.EnterWorld((_, player) => player.Level = 19);
        var pad = game.Pad("MainPad");
        Assert.False(pad.IsShown("xiezhu_btn"));

        pad.Click("mail");
        game.Pad("SocialPad").WaitFor("Welcome to Lanternfall");
        Assert.Equal(0, QKHF.SocialPad.LastTogIndex);
        GUIManager.Instance.ClosePad("SocialPad");
        pad.Click("friend_btn");
        // The index is static and still 0 from the mail, so the wait asks for the friends' tab as
        // well as the open pad.
        game.RunUntil(() => game.IsShowing("SocialPad") && QKHF.SocialPad.LastTogIndex == 1);
        GUIManager.Instance.ClosePad("SocialPad");

        var characters = game.Server.Area<CharacterArea>();
        characters.GiveExp(game.Me, characters.ExpToLevelUp(game.Me));
        game.RunUntil(() => pad.IsShown("xiezhu_btn"), description: "the assistance button at its level");
        pad.Click("xiezhu_btn");
        game.Pad("XiezhuPad");
    }

    /// <summary>
    /// Marks the menus in the pad's red data and then raises one update, so that listeners see all
    /// the ids together.
    /// </summary>
    private static void Light(string padName, params int[] menuIds)
    {
        var red = GameDataManager.Red.GetTempPadRedData(padName);
        foreach (var menuId in menuIds)
            red.AddMenuRedData(menuId, 1);
        Game.EventSystem.Run("Red_UpdatePadRedData", padName, red);
    }

    /// <summary>
    /// Reads the titles row by row, so an index in the result is also the row to press. An empty
    /// panel gives an empty list.
    /// </summary>
    private static List<string> ListTitles(UiDriver pad)
    {
        var list = pad.Find<ListView>("RiseComponent/list");
        return [.. Enumerable.Range(0, list.Count).Select(i => pad.Text($"RiseComponent/list/{i}/title"))];
    }
}
