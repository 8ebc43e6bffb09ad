using System.Globalization;
using Lanternfall.Sandbox;
using Lanternfall.Tables;

namespace Lanternfall.Scenario.Tests;

public sealed class MainScreenScenarios
{
    private const int MossbackFairyland = 5201;

    private static MainRoleAttributeInfo Me => PadDataManager.characterInfo;

    [Fact]
    public void The_head_and_the_bars_follow_health_experience_and_buffs()
    {
        using var game = TestGame.EnterWorld();
        var pad = game.Pad("MainPad");
        Assert.Equal("Lanternfall Village", pad.Text("mapname"));
        Assert.Equal("No buffs", pad.Text("buffBtn/title"));
        var health = pad.Find<ProgressBar>("Head_hp");
        Assert.Equal((Me.Max_HP, Me.Max_HP), ((long)health.Max, (long)health.Value));
        // The shield shows past the health, beneath the bar and its figures.
        Assert.True(health.IndexOf(health.Child("shield")!) < health.IndexOf(health.Child("bar")!));

        game.Server.Area<BuffArea>().Add(game.Me, BuffIds.Poisoned);
        game.RunFor(2.2f);
        Assert.Equal("Buffs 1", pad.Text("buffBtn/title"));
        Assert.True(health.Value < health.Max);
        Assert.Equal(Me.HP, (long)health.Value);
        pad.Click("buffBtn");
        Assert.Equal("Poisoned ×1", pad.Text("buffList/0/title"));
        // Doses of a buff that stacks share its row, which counts them, also while the list is open.
        game.Server.Area<BuffArea>().Add(game.Me, BuffIds.Poisoned);
        game.Server.Area<BuffArea>().Add(game.Me, BuffIds.Poisoned);
        game.RunFor(0.5f);
        Assert.Equal("Buffs 1", pad.Text("buffBtn/title"));
        Assert.Equal("Poisoned ×3", pad.Text("buffList/0/title"));
        game.AtBothSizes(() =>
            Assert.False(pad.Find<TextWidget>("buffList/0/describe").IsCut, "the buff's words are cut")
        );
        game.ScreenshotBothSizes("main-buffs");

        var experience = pad.Find<ProgressBar>("experience_bar");
        var level = Me.level;
        game.Server.Area<CharacterArea>().GiveExp(game.Me, Me.Max_exp + 5);
        game.RunFor(2);
        Assert.Equal(level + 1, Me.level);
        Assert.Equal((level + 1).ToString(), pad.Text("HeadIconItem/leftLevel"));
        Assert.Equal(((double)Me.Max_exp, (double)Me.Exp), (experience.Max, experience.Value));

        // The portrait opens the character sheet, the VIP mark the VIP powers.
        pad.Click("HeadIconItem");
        game.Pad("BagPad").WaitFor(Me.name).WaitFor("Race").Click("return");
        pad.Click("VipBtn");
        game.Pad("ShoppingMallPad").WaitFor("VIP 1 powers");
    }

    /// <summary>
    /// The buff list's time left keeps to the buff's end: the text is rewritten once a frame past each second, and
    /// those spare fractions of a second do not add up to seconds shown that the buff no longer has.
    /// </summary>
    [Fact]
    public void A_buffs_time_left_keeps_to_its_end_while_the_list_stays_open()
    {
        using var game = TestGame.EnterWorld();
        var pad = game.Pad("MainPad");
        game.Server.Area<BuffArea>().Add(game.Me, BuffIds.Blessing, duration: 300_000);
        game.RunFor(1);
        pad.Click("buffBtn");
        var end = GameDataManager.mainBuffData.BuffSkillList.Single().EndTime / 1000;
        void ShowsTimeLeft()
        {
            var left = end - APP.Instance.timer.GetServerSeconds();
            var shown = TimeSpan.Parse(pad.Text("buffList/0/time"), CultureInfo.InvariantCulture).TotalSeconds;
            Assert.InRange(shown, left - 1, left + 1);
        }

        ShowsTimeLeft();
        game.RunFor(120);
        ShowsTimeLeft();
    }

    /// <summary>
    /// A level won while a window hides the main screen is drawn on the bar when the screen comes back, and the next
    /// gain fills that level's bar: it does not run the old level's bar up to its end first, as after a level-up seen.
    /// </summary>
    [Fact]
    public void A_level_won_under_a_window_leaves_the_next_gain_to_fill_the_new_levels_bar()
    {
        using var game = TestGame.EnterWorld();
        var pad = game.Pad("MainPad");
        var experience = pad.Find<ProgressBar>("experience_bar");
        var main = GUIManager.Instance.GetActivePad("MainPad")!;
        var bag = game.Open("BagPad");
        game.RunUntil(() => !main.IsShowing);
        var level = Me.level;
        game.Server.Area<CharacterArea>().GiveExp(game.Me, Me.Max_exp + 5);
        game.RunUntil(() => Me.level == level + 1);
        bag.Click("return");
        game.RunUntil(() => main.IsShowing);
        Assert.Equal(((double)Me.Max_exp, (double)Me.Exp), (experience.Max, experience.Value));

        var before = Me.Exp;
        game.Server.Area<CharacterArea>().GiveExp(game.Me, 40);
        game.RunUntil(() => Me.Exp != before);
        game.RunUntil(
            () =>
            {
                Assert.Equal((double)Me.Max_exp, experience.Max);
                return experience.Value == Me.Exp;
            },
            seconds: 3
        );
    }

    /// <summary>
    /// The last buff running out closes the open buff list, and the press that would have closed it is not lost on the
    /// empty screen: the stick under it moves the hero at once.
    /// </summary>
    [Fact]
    public void A_buff_list_closed_by_its_last_buff_ending_leaves_the_next_press_to_the_stick()
    {
        using var game = TestGame.EnterWorld();
        var pad = game.Pad("MainPad");
        game.Server.Area<BuffArea>().Add(game.Me, BuffIds.Poisoned);
        game.RunUntil(() => pad.Text("buffBtn/title") == "Buffs 1");
        pad.Click("buffBtn");
        Assert.True(pad.IsShown("MainBuffHandleComponent"));
        game.RunUntil(() => pad.Text("buffBtn/title") == "No buffs", seconds: 15);
        Assert.False(pad.IsShown("MainBuffHandleComponent"));

        Assert.True(PushTheStick(game, pad) > 0.5f, "the press on the stick was lost");
    }

    /// <summary>
    /// With the menu beside the bag open, a press beside it folds it; a press on the stick also steers the hero at once,
    /// and folds the menu as it starts.
    /// </summary>
    [Fact]
    public void The_stick_steers_the_hero_and_folds_the_open_menu()
    {
        using var game = TestGame.EnterWorld();
        var pad = game.Pad("MainPad");
        pad.Click("menuBtn");
        game.RunFor(0.5f);
        Assert.True(pad.IsShown("RightDownMenuComponent"));

        var moved = PushTheStick(game, pad);
        game.RunFor(0.5f);
        Assert.False(pad.IsShown("RightDownMenuComponent"));
        Assert.True(moved > 0.5f, "the press on the stick only folded the menu");

        // Folded, the stick lies beneath the screen's buttons again, and the catcher of presses is gone.
        Assert.False(pad.IsShown("closeRightDownMenu"));
        var members = pad.Find<Widget>("joystick_touch").Parent!.Members.ToList();
        Assert.True(
            members.IndexOf(pad.Find<Widget>("joystick_touch").Host!) < members.IndexOf(pad.Find<Widget>("centerDown"))
        );
    }

    /// <summary>With the menu open, a press on the map or its line caption folds the menu, as any press beside it does.</summary>
    [Fact]
    public void A_press_on_the_map_with_the_menu_open_folds_the_menu_first()
    {
        using var game = TestGame.EnterWorld();
        CServicesMap.SendMapLineInfc(TestGame.Village);
        game.RunUntil(GameDataManager.mapData.IsCurrentMapLine);
        var pad = game.Pad("MainPad");
        foreach (var caption in new[] { "mapPos", "mapnameBtn" })
        {
            pad.Click("menuBtn");
            game.RunFor(0.5f);
            Assert.True(pad.IsShown("RightDownMenuComponent"));

            game.ClickAt(pad.Find(caption).StageCentre);
            game.RunFor(0.5f);
            Assert.False(pad.IsShown("RightDownMenuComponent"), caption);
            Assert.False(pad.IsShown("mapRouteComponent"), caption);
            Assert.False(game.IsShowing("MiniMapPad"), caption);
        }

        // Folded, the caption opens the line list again.
        pad.Click("mapPos");
        game.RunUntil(() => pad.IsShown("mapRouteComponent"));
    }

    /// <summary>Presses the stick and pushes it left for half a second; how far the hero went.</summary>
    private static float PushTheStick(TestGame game, UiDriver pad)
    {
        var hero = Game.Scene.MainPlayerEntity!;
        var start = hero.Position;
        var stick = pad.Find<Widget>("joystick_center").StageCentre;
        game.PressAt(stick);
        InputFeed.MovePointer((stick + new Vector2(-50, 0)) * Stage.Current.PixelScale);
        game.RunFor(0.5f);
        game.Release();
        return Vector3.Distance(start, hero.Position);
    }

    [Fact]
    public void A_vip_level_raised_by_a_top_up_shows_on_the_head_at_once()
    {
        using var game = TestGame.EnterWorld();
        var pad = game.Pad("MainPad").WaitFor("VIP 0");
        // A pack bought in a window leaves the main screen standing behind it: its head is not shown afresh.
        game.Sandbox.Push(new S_VIP_INFO { VipLevel = 2 });
        game.RunUntil(() => Me.viplvl == 2);
        pad.WaitFor("VIP 2");
    }

    /// <summary>The position under the small map offers the lines of a map that has several, and says so of one that has one.</summary>
    [Fact]
    public void A_map_of_one_line_says_so_when_its_position_is_tapped()
    {
        using var game = TestGame.EnterWorld();
        game.TravelTo(MossbackFairyland);
        var pad = game.Pad("MainPad");
        pad.WaitFor("The Mossback Fairyland");
        game.RunFor(1);
        Assert.False(GameDataManager.mapData.IsCurrentMapLine());

        pad.Click("mapPos");
        game.Pad("MainTipPad").WaitFor("This map has only one line.");
        Assert.False(pad.IsShown("mapRouteComponent"));
    }

    [Fact]
    public void A_long_map_name_stands_whole_under_the_minimap()
    {
        using var game = TestGame.EnterWorld();
        var pad = game.Pad("MainPad");
        var name = pad.Find<TextWidget>("mapname");

        // A name that reads on one line when set smaller stays on one line.
        Assert.Equal("Lanternfall Village", pad.Text("mapname"));
        game.AtBothSizes(() =>
        {
            Assert.False(name.IsCut, "the map's name is cut");
            Assert.True(name.TextSize.Y < 2 * name.FontSize, $"the map's name takes {name.TextSize.Y} high");
            game.Screenshot($"map-name-{Display.Width}");
        });

        // One too long for that takes two lines rather than being cut.
        game.TravelTo(MossbackFairyland);
        Assert.Equal("The Mossback Fairyland", pad.Text("mapname"));
        game.AtBothSizes(() =>
        {
            Assert.False(name.IsCut, "the map's name is cut");
            game.Screenshot($"map-name-long-{Display.Width}");
        });
    }

    [Fact]
    public void The_pk_mode_is_chosen_on_the_head_where_the_map_allows_it()
    {
        using var game = TestGame.EnterWorld();
        var pad = game.Pad("MainPad");
        pad.Click("pk_btn").Click("pkList/4");
        game.Screen.WaitFor("The PK mode is fixed on this map.");
        Assert.Equal(0u, Me.pk_state);
        // The refused row does not stay marked as chosen: the list goes on showing the mode in force.
        Assert.Equal(0, pad.Find<ListView>("pkList").SelectedIndex);
        pad.Click("close");
        Assert.False(pad.IsShown("pkList"));

        game.TravelTo(TestGame.Caverns);
        pad.Click("pk_btn");
        Assert.False(pad.IsShown("pkList/6"));
        game.ScreenshotBothSizes("main-pk-modes");
        pad.Click("pkList/4");
        game.RunUntil(() => Me.pk_state == 1);
        Assert.Equal("All", pad.Text("pk_btn/describe"));
        Assert.False(pad.IsShown("pkList"));
    }

    /// <summary>The heal of a new level rises over the head, clear of the banner that celebrates it.</summary>
    [Fact]
    public void The_heal_of_a_new_level_stays_clear_of_its_banner()
    {
        using var game = TestGame.EnterWorld();
        var (main, numbers) = (game.Pad("MainPad"), game.Pad("HudTextPad"));
        game.Server.Area<CharacterArea>().GiveExp(game.Me, Me.Max_exp);
        game.RunUntil(() => main.IsShown("upgrage"));
        game.RunFor(0.3f);
        game.Screenshot("level-up-heal");
        var banner = main.In("upgrage").TextBounds().Single(text => text.Text == "Level up!").Bounds;
        var heals = 0;
        for (var step = 0; step < 30 && main.IsShown("upgrage"); step++)
        {
            foreach (var (text, bounds) in numbers.TextBounds())
            {
                heals += text.StartsWith('+') ? 1 : 0;
                Assert.False(bounds.Overlaps(banner), $"\"{text}\" at {bounds} runs through the banner at {banner}");
            }

            game.RunFor(0.05f);
        }

        Assert.True(heals > 0, "no heal was shown at the new level");
    }

    /// <summary>A level is often reached in a boss's fight: its banner may not be written over the boss's head.</summary>
    [Theory]
    [InlineData(1280, 720), InlineData(1024, 600)]
    public void The_banner_of_a_new_level_stays_clear_of_the_targeted_boss(int width, int height)
    {
        const int Alpha = 10209;
        using var game = TestGame.EnterWorld();
        Display.Resize(width, height);
        var pad = game.Pad("MainPad");
        var alpha = game.Actor(game.SpawnMonster(Alpha).FighterId);
        Game.Scene.MainPlayerEntity!.Skillmgrtarget = alpha;
        Fighters.SetHp(alpha, 2000);
        game.Server.Area<CharacterArea>().GiveExp(game.Me, Me.Max_exp);
        game.RunUntil(() => pad.IsShown("upgrage"));
        game.RunFor(0.3f);

        Assert.True(pad.IsShown("BossHpHead"));
        var head = pad.Find("BossHpHead").StageBounds;
        var banner = pad.In("upgrage").TextBounds().Single(text => text.Text == "Level up!").Bounds;
        Assert.False(banner.Overlaps(head), $"the banner at {banner} lies on the boss's head at {head}");
        // Nor on the rows of apps at the top, which it would hide for its whole time.
        foreach (var row in new[] { "AppIcon_012", "AppIcon_011", "AppIcon_01", "AppIcon_02", "AppIcon_03" })
            Assert.False(pad.Find(row).StageBounds.Overlaps(banner), $"the banner at {banner} lies on {row}");
        game.Screenshot($"level-up-boss-{width}");
    }

    [Theory]
    [InlineData(1280, 720), InlineData(1024, 600)]
    public void A_map_notice_stands_below_the_targeted_boss_and_back_in_its_place_when_the_boss_goes(
        int width,
        int height
    )
    {
        const int Alpha = 10209;
        using var game = TestGame.EnterWorld();
        Display.Resize(width, height);
        var pad = game.Pad("MainPad");
        var tips = game.Pad("MainTipPad");
        Game.EventSystem.Run(
            "MainTipPad_SetTextTip",
            true,
            "The guild battle begins soon. Hold the banners for your guild!",
            30,
            2
        );
        game.RunUntil(() => tips.IsShown("textTip") && !tips.IsShown("SceneMapNameTip"));
        var alone = tips.Find("textTip").StageBounds;

        var monster = game.SpawnMonster(Alpha);
        var alpha = game.Actor(monster.FighterId);
        Game.Scene.MainPlayerEntity!.Skillmgrtarget = alpha;
        Fighters.SetHp(alpha, 2000);
        game.RunUntil(() => pad.IsShown("BossHpHead"));
        game.RunFor(0.3f);
        var head = pad.Find("BossHpHead").StageBounds;
        var notice = tips.Find("textTip").StageBounds;
        Assert.False(notice.Overlaps(head), $"the notice at {notice} lies on the boss's head at {head}");
        Assert.True(tips.IsShown("textTip"));
        game.Screenshot($"notice-under-boss-{width}");

        // Felled, the boss takes its bar away, and the notice goes back up.
        game.Server.Area<CombatArea>().Hurt(monster, monster.Hp, game.Me);
        game.RunUntil(() => !pad.IsShown("BossHpHead"));
        game.RunFor(0.1f);
        Assert.Equal(alone, tips.Find("textTip").StageBounds);
    }

    /// <summary>An app of the menu that folds out flies to the menu's button while the menu is shut.</summary>
    [Fact]
    public void A_new_app_of_the_folded_menu_flies_to_the_menu_button()
    {
        using var game = TestGame.EnterWorld();
        using var apps = MenuApps.Only(
            "MENU_AUTHORITY_ID TIER_TYPE EVENT_TYPE ICON SHOW_LEVEL IS_APPEAR IS_SHOW TYPE PAD_NAME SORT_ORDER",
            "501 5 5 settings 2 2 1 2 SystemSetPad 90"
        );
        var pad = game.Pad("MainPad");
        game.Server.Area<CharacterArea>().GiveExp(game.Me, Me.Max_exp);
        game.RunUntil(() => pad.IsShown("newApp"));
        var landing = pad.Find("newApp").StageCentre;
        for (var frame = 0; frame < 120 && pad.IsShown("newApp"); frame++, game.Step())
            landing = pad.Find("newApp").StageCentre;

        var target = pad.Find("menuBtn").StageCentre;
        Assert.True(
            Vector2.Distance(landing, target) < 8,
            $"the app landed at {landing}, the menu button is at {target}"
        );
    }

    [Fact]
    public void An_app_appears_when_its_level_is_reached_and_opens_its_pad()
    {
        using var game = TestGame.EnterWorld();
        using var apps = MenuApps.Only(
            "MENU_AUTHORITY_ID TIER_TYPE EVENT_TYPE ICON SHOW_LEVEL IS_APPEAR IS_SHOW TYPE PAD_NAME SORT_ORDER",
            "501 2 5 settings 2 2 1 2 SystemSetPad 90",
            "502 2 19 settings 0 1 0 0 SkillPad 2",
            "503 2 3 - 0 0 0 0 ShoppingMallPad 1"
        );
        var pad = game.Pad("MainPad");
        Assert.False(pad.IsShown("AppIcon_02/0"));

        game.Server.Area<CharacterArea>().GiveExp(game.Me, Me.Max_exp);
        game.RunUntil(() => pad.IsShown("upgrage"));
        game.Screenshot("main-level-up");
        game.RunUntil(() => pad.IsShown("newApp"));
        game.RunUntil(() => !pad.IsShown("UpGradeTips"));
        Assert.Equal("Settings", pad.Text("AppIcon_02/0/title"));
        Assert.False(pad.IsShown("AppIcon_02/1"));
        pad.Click("AppIcon_02/0");
        game.Pad("SystemSetPad").Click("OnClosePad");

        pad.Click("menuBtn");
        game.RunFor(0.5f);
        Assert.True(pad.IsShown("RightDownMenuComponent"));
        pad.Click("closeRightDownMenu");
        game.RunFor(0.5f);
        Assert.False(pad.IsShown("RightDownMenuComponent"));
    }

    /// <summary>
    /// Apps of one sort order stand with the higher event id first; an app of a later server day waits for that day;
    /// a feature's close, open or swap lays the icons out again only when it changes something.
    /// </summary>
    [Fact]
    public void The_menus_order_by_sort_wait_for_their_day_and_follow_closes_that_change_something()
    {
        const string columns =
            "MENU_AUTHORITY_ID TIER_TYPE EVENT_TYPE ICON SHOW_LEVEL IS_APPEAR IS_SHOW TYPE SORT_ORDER OPEN_DAY";
        using var game = TestGame.EnterWorld();
        var day = QKHF.MainMenuAppSystem.ServerDay();
        using var apps = MenuApps.Only(
            columns,
            "501 2 5 settings 0 2 0 0 1 0",
            "504 2 19 settings 0 2 0 0 1 0",
            $"508 2 1 settings 0 2 0 0 2 {day}",
            $"506 2 6 settings 0 2 0 0 3 {day + 1}"
        );
        var pad = game.Pad("MainPad");
        string[] Titles() =>
            [
                .. Enumerable
                    .Range(0, 4)
                    .Where(i => pad.IsShown($"AppIcon_02/{i}"))
                    .Select(i => pad.Text($"AppIcon_02/{i}/title")),
            ];
        game.RunUntil(() => Titles().Length == 3);
        Assert.Equal(["Skills", "Settings", "Mounts"], Titles());

        var layouts = EventSpy.On("MainPad_RefrehAllAppButton");
        var events = Game.EventSystem;
        events.Run("OnCloseMenuAuthority", 19);
        Assert.Equal(["Settings", "Mounts"], Titles());
        events.Run("OnCloseMenuAuthority", 19);
        events.Run("MainPanelAppIconSystem_OnOpenMenuAuthority", 5);
        // The first app is closed already and the second is not: nothing changes.
        events.Run("MainPanelAppIconSystem_OnMenuAuthorityChange", 19, 5);
        Assert.Single(layouts);

        events.Run("MainPanelAppIconSystem_OnMenuAuthorityChange", 5, 19);
        Assert.Equal(["Skills", "Mounts"], Titles());
        Assert.Equal(2, layouts.Count);
    }

    /// <summary>A level reached while a full pad covers the main screen is celebrated once the screen is back.</summary>
    [Fact]
    public void A_level_reached_behind_the_bag_rises_when_the_main_screen_is_back()
    {
        using var game = TestGame.EnterWorld();
        using var apps = MenuApps.Only(
            "MENU_AUTHORITY_ID TIER_TYPE EVENT_TYPE ICON SHOW_LEVEL IS_APPEAR IS_SHOW TYPE PAD_NAME SORT_ORDER",
            "501 2 5 settings 2 2 1 2 SystemSetPad 90"
        );
        var main = game.Pad("MainPad");
        var bag = game.Open("BagPad");
        var level = Me.level;
        game.Server.Area<CharacterArea>().GiveExp(game.Me, Me.Max_exp);
        game.RunUntil(() => Me.level > level);
        // Longer than the burst lasts: it must not have spent itself unseen.
        game.RunFor(5);
        Assert.False(main.IsShown("upgrage"));

        // The app opened with the level flies in after the burst, and its own button shows its icon again.
        bag.Click("return");
        game.RunUntil(() => main.IsShown("upgrage"), seconds: 5);
        game.RunUntil(() => main.IsShown("newApp"), seconds: 10);
        game.RunUntil(() => !main.IsShown("UpGradeTips"), seconds: 10);
        Assert.True(main.IsShown("AppIcon_02/0/icon"));
    }

    /// <summary>An app's button that passes to another app gives the icon its own size again.</summary>
    [Fact]
    public void An_app_button_given_to_another_app_takes_back_the_icon_size_of_its_layout()
    {
        const string columns =
            "MENU_AUTHORITY_ID TIER_TYPE EVENT_TYPE ICON SHOW_LEVEL IS_APPEAR IS_SHOW TYPE SORT_ORDER";
        using var game = TestGame.EnterWorld();
        using var settings = MenuApps.Only(columns, "501 2 5 settings 0 0 0 0 1");
        var pad = game.Pad("MainPad");
        game.RunUntil(() => pad.Text("AppIcon_02/0/title") == "Settings");
        var icon = pad.Find("AppIcon_02/0/icon");
        var size = icon.Size;
        // As the first charge's app does for an icon of its own.
        QKHF.MainPad.Active!.Slot<QKHF.MainAppMenuComponent>(eMainPadType.MainAppMenuComponent)!
            .GetAppButton(5)!
            .SetIconSize(false);
        Assert.NotEqual(size, icon.Size);

        using var skills = MenuApps.Only(columns, "504 2 19 settings 0 0 0 0 1");
        game.RunUntil(() => pad.Text("AppIcon_02/0/title") == "Skills");
        Assert.Equal(size, icon.Size);
    }

    /// <summary>The hand-in of the last task of a chapter of the story is celebrated on the main screen.</summary>
    [Fact]
    public void The_hand_in_of_a_chapter_s_last_task_plays_the_finished_task_flourish()
    {
        const int LanternsRelit = 10024;
        using var game = StoryScenarios.EnterAt(30, LanternsRelit);
        var main = game.Pad("MainPad");
        main.WaitFor(GameHelper.GetLanText("MissionName", "TheLanternsRelit"));
        Assert.False(main.IsShown("taskFinish"));
        main.Click("MainGuide/taskComponent/taskList/taskList_0");
        game.RunUntil(() => game.IsShowing("NpcDialoguePad"), seconds: 120);
        StoryScenarios.TalkThrough(game);
        game.RunUntil(() => main.IsShown("taskFinish"));
        game.ScreenshotBothSizes("main-task-finished");
        game.RunUntil(() => !main.IsShown("UpGradeTips"), seconds: 10);
    }

    /// <summary>The quick-use cards of the veteran's new gear, one after the other, stand over the menu's far end.</summary>
    private const int TravellersPack = 130001;

    private static UiDriver OpenMenuClearOfCards(TestGame game)
    {
        var (main, tips) = (game.Pad("MainPad"), game.Pad("MainTipPad"));
        game.RunFor(1);
        for (var i = 0; i < 20 && tips.IsShown("ItemuseTip"); i++)
        {
            tips.Click("ItemuseTip/CloseBtn");
            game.RunFor(0.5f);
        }

        main.Click("menuBtn");
        game.RunFor(0.5f);
        return main;
    }

    /// <summary>
    /// The veteran has nine apps of the top row and the activities of his level: all of them stand on the screen,
    /// clear of the head, and the menu still folds out above the bottom.
    /// </summary>
    [Fact]
    public void Every_app_of_a_veterans_top_row_is_shown_and_the_menu_still_folds_out_above_the_bottom()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        var main = game.Pad("MainPad").WaitFor("Prizes");
        var top = Enumerable.Range(0, 9).Select(i => main.Text($"AppIcon_01/{i}/title"));
        string[] expected =
        [
            "Shop",
            "Tasks",
            "Activities",
            "Feats",
            "Ascension",
            "Settings",
            "First Kills",
            "Bosses",
            "Prizes",
        ];
        Assert.Equal(expected, top);
        // While the treasure chapter runs the bosses' app of the top row stands for the boss button.
        Assert.False(main.IsShown("BossBtn"));
        // The activities that hide themselves most of the time come after those that show whenever they are open.
        var activities = ShownApps(main, "AppIcon_03").Select(app => main.Text($"{app}/title")).ToHashSet();
        Assert.Subset(activities, new HashSet<string> { "Offers", "7-Day Goals", "Trials" });
        // Past the first four the activities, the survey and the running dice boards and fireworks among them, are
        // folded away behind the tab at the row's end, whose dot tells of theirs; it unfolds them beside the others.
        Assert.Equal(4, activities.Count);
        Assert.True(main.IsShown("moreActivityBtn/red"));
        // The tab hangs on the row's end, and stands apart from the map beside it.
        game.AtBothSizes(() =>
        {
            var (tab, map) = (main.Find("moreActivityBtn").StageBounds, main.Find("mapnameBtn").StageBounds);
            var last = main.Find(ShownApps(main, "AppIcon_03")[^1]).StageBounds;
            Assert.InRange(tab.Left - last.Right, 0, 4);
            Assert.True(map.Left - tab.Right >= 6, $"at {Display.Width} the tab {tab} is against the map {map}");
        });
        game.ScreenshotBothSizes("main-app-rows-folded");
        // A bubble or a new app's flight to one of them goes to the tab while they are folded.
        const int survey = 116;
        var menu = QKHF.MainPad.Active!.Slot<QKHF.MainAppMenuComponent>(eMainPadType.MainAppMenuComponent)!;
        Assert.Equal(main.Find("moreActivityBtn").StageCentre, menu.GetAppRootPos(survey));
        main.Click("moreActivityBtn");
        game.RunFor(0.2f);
        Assert.Equal(main.Find($"{survey}").StageCentre, menu.GetAppRootPos(survey));
        activities = ShownApps(main, "AppIcon_03").Select(app => main.Text($"{app}/title")).ToHashSet();
        Assert.Subset(activities, new HashSet<string> { "Tower Race", "Survey", "Dice", "Dice Fair", "Fireworks" });
        Assert.False(main.IsShown("moreActivityBtn/red"));
        OpenMenuClearOfCards(game);
        game.AtBothSizes(() =>
        {
            var (screen, head) = (main.Root.StageBounds, main.Find("left/Head_fightingValue").StageBounds);
            foreach (var app in ShownApps(main, "AppIcon_01").Concat(ShownApps(main, "AppIcon_03")))
            {
                var bounds = main.Find(app).StageBounds;
                Assert.True(bounds.Left >= head.Right && bounds.Right <= screen.Right, $"{app} at {bounds}");
            }
            var folded = main.Find("RightDownMenuComponent").StageBounds;
            Assert.True(folded.Bottom <= screen.Bottom, $"the menu ends at {folded.Bottom} of {screen.Bottom}");
            // Two titles side by side stand clear of each other, so that they do not read as one name.
            foreach (var row in (string[])["AppIcon_01", "AppIcon_03"])
            {
                var titles = ShownApps(main, row).Select(app => main.Find<TextWidget>($"{app}/title")).ToList();
                foreach (var (left, right) in titles.Zip(titles.Skip(1)))
                {
                    var gap = Words(right).Left - Words(left).Right;
                    Assert.True(gap >= 12, $"\"{left.PlainText}\" and \"{right.PlainText}\" are {gap} apart");
                }
            }
        });
        game.ScreenshotBothSizes("main-app-rows-veteran");

        main.Click("menuBtn");
        game.RunFor(0.5f);
        main.Click("AppIcon_01/8");
        Assert.True(game.Pad("AcceptPrizePad").IsShown("AcceptPrize_Tog_6"));
        GUIManager.Instance.ClosePad("AcceptPrizePad");
        main.Click(ShownApps(main, "AppIcon_03").Single(app => main.Text($"{app}/title") == "Survey"));
        game.Pad("QuestionnaireSurveyPad").WaitFor("Tell us about your journey");
    }

    /// <summary>
    /// The day's activity counts down under its app to the activity's end, a second at a time, and the app goes by
    /// itself at the end, with no word from the server.
    /// </summary>
    [Fact]
    public void An_app_that_counts_down_shows_the_time_left_and_hides_itself_when_it_is_over()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        var main = game.Pad("MainPad").WaitFor("Noon Lantern Patrol");
        var app = main.FindActivityApp("Noon Lantern Patrol")!.Value;
        var activities = GameDataManager.activitiesData;
        game.RunFor(1.5f);
        var left = activities.CurActivityEndTime - APP.Instance.timer.GetServerSeconds();
        Assert.InRange(left, 2, 6 * 3600);
        Assert.Equal(UtilityTools.ConvertIntToTimeFormat((int)left), main.Text($"AppIcon_03/{app}/time"));
        game.ScreenshotBothSizes("main-app-countdown");

        activities.CurActivityEndTime = APP.Instance.timer.GetServerSeconds() + 1;
        game.RunFor(1);
        game.RunUntil(() => !main.IsShown($"AppIcon_03/{app}"), seconds: 3);
        Assert.Equal("", main.Find<TextWidget>($"AppIcon_03/{app}/time").Text);
    }

    /// <summary>The topic event's app counts down to the end of the event, and goes with it.</summary>
    [Fact]
    public void The_topic_event_s_app_counts_down_to_the_event_s_end()
    {
        using var game = TestGame.EnterWorld((_, me) => me.Level = 12);
        using var apps = MenuApps.Only(
            "MENU_AUTHORITY_ID TIER_TYPE EVENT_TYPE ICON IS_APPEAR TYPE PAD_NAME SORT_ORDER",
            "52 3 143 activity 0 0 TopicActivePad 50"
        );
        var main = game.Pad("MainPad");
        game.RunUntil(() => main.IsShown("AppIcon_03/0"));
        game.RunFor(1.5f);
        var end = QKHF.TopicActiveTime.EndSeconds();
        Assert.True(end > 0, "the topic event runs");
        var left = end - APP.Instance.timer.GetServerSeconds();
        Assert.Equal(UtilityTools.ConvertIntToTimeFormat((int)left), main.Text("AppIcon_03/0/time"));
        main.Click("AppIcon_03/0");
        game.Pad("TopicActivePad").WaitFor("Ends in");
    }

    /// <summary>The paths of the buttons of an icon row that the player sees, in their order.</summary>
    /// <summary>
    /// Where the words of a title stand, centred in their box: as wide as its widest line at full size, or as the box
    /// for one set smaller.
    /// </summary>
    private static (float Left, float Right) Words(TextWidget title)
    {
        var box = title.StageBounds;
        var half = Math.Min(title.TextSize.X, title.Width) / 2 * box.Width / title.Width;
        return (box.Center.X - half, box.Center.X + half);
    }

    /// <summary>A cell of a row that has more than it holds, folded away, lies outside it.</summary>
    private static bool InView(Widget list, Widget cell) => list.StageBounds.Contains(cell.StageBounds.Center);

    private static List<string> ShownApps(UiDriver main, string row)
    {
        var list = main.Find<ListView>(row);
        return
        [
            .. Enumerable
                .Range(0, list.Count)
                .Where(i => list.CellAt(i)!.IsShownOnStage && InView(list, list.CellAt(i)!))
                .Select(i => $"{row}/{i}"),
        ];
    }

    [Fact]
    public void A_long_app_title_takes_two_lines_within_its_app_and_one_held_to_a_line_rolls_there()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        var pad = game.Pad("MainPad").WaitFor("Noon Lantern Patrol");
        var title = Shown(pad.Root).OfType<TextWidget>().Single(text => text.PlainText == "Noon Lantern Patrol");
        var (holder, app) = (title.Host!, title.Host!.Host!);
        Assert.False(title.IsCut);
        Assert.False(holder.Members.Single(member => member.Name == "rollTitle").Visible);
        // The top row is full at six: the settings keep the last place.
        Assert.Equal("Settings", pad.Text("AppIcon_01/5/title"));

        // No title reaches past half the gap to its neighbours nor touches one, and every one shows whole.
        var titles = Shown(pad.Root).OfType<TextWidget>().Where(text => text.Name == "title" && IsAppTitle(text));
        foreach (var shown in titles)
        {
            Assert.False(shown.IsCut, shown.PlainText);
            Assert.InRange(shown.StageBounds.Width, 0, shown.Host!.Host!.StageBounds.Width + 4.5f);
            foreach (var other in titles.Where(other => other != shown))
                Assert.False(Touch(shown.StageBounds, other.StageBounds), $"{shown.PlainText} / {other.PlainText}");
        }

        game.ScreenshotBothSizes("main-app-long-title");

        // Every app name and every activity name that the rows may show fits an app at both sizes.
        var texts = SystemManager.database!;
        var names = (LoadConfigManager.MenuAuthorityContainer?.list ?? [])
            .Select(row => $"appname_{row.MENU_AUTHORITY_ID}")
            .Where(key => texts.ContainsKey("maingui", key))
            .Select(key => texts.GetLanguagePark("maingui", key))
            .Concat(
                (LoadConfigManager.DailyActivityContainer?.list ?? [])
                    .Where(row =>
                        texts.LanguageContainsIntKey("ActivityName", row.ACTIVITY_ID)
                        || texts.ContainsKey("ActivityName", $"{row.ACTIVITY_ID}")
                    )
                    .Select(row => texts.GetLanguagePark("ActivityName", row.ACTIVITY_ID))
            )
            .ToList();
        Assert.Contains("Noon Lantern Patrol", names);
        foreach (var size in new[] { (1280, 720), (1024, 600) })
        {
            Display.Resize(size.Item1, size.Item2);
            game.RunFor(0.2f);
            Assert.All(names, name => Assert.True(Fits(title, name), $"{name} at {size}"));
        }
        Display.Resize(1280, 720);
        title.Text = "Noon Lantern Patrol";

        // A title that its app keeps to one line and that, set smaller, is still too long rolls within the app.
        var activities = pad.FindActivityApp("Noon Lantern Patrol")!.Value;
        var eventId = int.Parse(app.Name, System.Globalization.CultureInfo.InvariantCulture);
        Game.EventSystem.Run("AppIconRefreshTitle", eventId, "Noon Lantern Patrol");
        game.RunFor(0.2f);
        var rolling = pad.Find<TextWidget>($"AppIcon_03/{activities}/rollTitle");
        Assert.True(rolling.Visible);
        Assert.False(title.Visible);
        Assert.InRange(holder.StageBounds.Width, 0, app.StageBounds.Width + 4.5f);
        game.RunUntil(() => rolling.Shift.X < 0);
        game.Screenshot("main-app-title-rolling");

        // The app's icon is drawn while its title rolls past.
        var icon = pad.Find<Widget>($"AppIcon_03/{activities}/icon");
        var drawn = QuadsOver(icon.StageBounds.Center);
        icon.Visible = false;
        Assert.True(drawn > QuadsOver(icon.StageBounds.Center), "the icon is not drawn while the title rolls");
        icon.Visible = true;
        game.RunUntil(() => Math.Abs(rolling.StageBounds.Right - holder.StageBounds.Right) < 1);

        // A short one stands still.
        Game.EventSystem.Run("AppIconRefreshTitle", eventId, "Patrol");
        game.RunFor(0.2f);
        Assert.True(title.Visible);
        Assert.False(rolling.Visible);
        Assert.Equal("Patrol", title.PlainText);

        static bool IsAppTitle(Widget text) => text.Host is { Name: "appIconTitleCom" };

        static int QuadsOver(Vector2 point)
        {
            var quads = new Lanternfall.Engine.QuadList();
            Stage.Current.Draw(quads);
            var corners = quads.Vertices;
            var count = 0;
            for (var i = 0; i + 2 < corners.Length; i += 4)
                if (
                    Rect.FromEdges(
                            corners[i].Position.X,
                            corners[i].Position.Y,
                            corners[i + 2].Position.X,
                            corners[i + 2].Position.Y
                        )
                        .Contains(point)
                )
                    count++;
            return count;
        }

        // Side by side with less than a space of 1.5 between them, or over each other.
        static bool Touch(Rect a, Rect b) =>
            Math.Min(a.Right, b.Right) - Math.Max(a.Left, b.Left) > -1.5f
            && Math.Min(a.Bottom, b.Bottom) - Math.Max(a.Top, b.Top) > 0.5f;

        static bool Fits(TextWidget title, string name)
        {
            title.Text = name;
            return !title.IsCut;
        }

        static IEnumerable<Widget> Shown(Widget widget) =>
            widget.IsShownOnStage ? ((widget as Container)?.Members.SelectMany(Shown) ?? []).Prepend(widget) : [];
    }

    [Fact]
    public void An_apps_day_or_countdown_stands_clear_of_its_two_line_title()
    {
        using var game = TestGame.EnterWorld();
        // The patrol's countdown stands over a title of two lines.
        var pad = game.Pad("MainPad").WaitFor("Noon Lantern Patrol");
        game.AtBothSizes(() =>
        {
            var notes = Shown(pad.Root)
                .OfType<TextWidget>()
                .Where(text => text.Name is "describe" or "time" && text.PlainText != "")
                .Where(text => TitleBeside(text) is { IsShownOnStage: true })
                .ToList();
            Assert.Contains(notes, note => TitleBeside(note)!.PlainText == "Noon Lantern Patrol");
            foreach (var note in notes)
            {
                var title = TitleBeside(note)!;
                // The title's lines stand at the bottom of its box, no taller than the box.
                var box = title.StageBounds;
                var words = Math.Min(title.TextSize.Y * box.Height / title.Height, box.Height);
                Assert.True(
                    note.StageBounds.Bottom <= box.Bottom - words + 0.5f,
                    $"at {Display.Width}: \"{note.PlainText}\" {note.StageBounds} runs into \"{title.PlainText}\" from {box.Bottom - words}"
                );
            }
        });
        game.ScreenshotBothSizes("main-app-day-over-two-line-title");

        static IEnumerable<Widget> Shown(Widget widget) =>
            widget.IsShownOnStage ? ((widget as Container)?.Members.SelectMany(Shown) ?? []).Prepend(widget) : [];

        static TextWidget? TitleBeside(Widget note) =>
            note.Host?.Members.FirstOrDefault(member => member.Name == "appIconTitleCom") is Container holder
                ? holder.Members.OfType<TextWidget>().FirstOrDefault(member => member.Name == "title")
                : null;
    }

    [Fact]
    public void An_apps_note_over_its_icon_is_outlined_as_its_title_is()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        var pad = OpenMenuClearOfCards(game).WaitFor("A mount");
        var note = Texts(pad.Root).Single(text => text.Name == "describe" && text.PlainText == "A mount");
        var title = Texts(note.Host!).Single(text => text.Name == "title");
        Assert.Equal("First Gift", title.PlainText);
        // Gold without an outline is lost on a light or red icon.
        Assert.True(note.Stroke > 0, "the first gift's note has no outline");
        Assert.Equal(title.Stroke, note.Stroke);
        game.ScreenshotBothSizes("main-app-note-outlined");

        static IEnumerable<TextWidget> Texts(Widget widget) =>
            widget is TextWidget text ? [text] : (widget as Container)?.Members.SelectMany(Texts) ?? [];
    }

    /// <summary>
    /// The veteran's apps take three rows, the treasure chapter's in the third: its bubble waits while the map's name
    /// stands over it at arrival, and shows once the name has gone; then again while a new level's banner does.
    /// </summary>
    [Theory]
    [InlineData(1280, 720), InlineData(1024, 600)]
    public void The_treasure_bubble_waits_for_the_map_s_name_at_arrival_and_for_a_new_level_s_banner(
        int width,
        int height
    )
    {
        using var game = TestGame.EnterWorld(veteran: true);
        Display.Resize(width, height);
        var (main, tips) = (game.Pad("MainPad"), game.Pad("MainTipPad"));
        const string Bubble = "LoginGiftModelApp/qipaoBG";
        game.RunUntil(() => main.Text($"{Bubble}/newProgress") == "A treasure awaits!");
        game.RunFor(0.5f);
        Assert.True(tips.IsShown("SceneMapNameTip"));
        Assert.True(main.Find(Bubble).StageBounds.Overlaps(tips.Find("SceneMapNameTip").StageBounds));
        Assert.False(main.IsShown(Bubble), "the bubble is drawn under the map's name");

        game.RunUntil(() => !tips.IsShown("SceneMapNameTip"));
        game.RunUntil(() => main.IsShown(Bubble));
        game.Screenshot($"main-app-bubble-after-map-name-{width}");

        // A new level's banner, high in the middle, runs over it too: the bubble waits for the banner as well.
        game.Server.Area<CharacterArea>().GiveExp(game.Me, Me.Max_exp);
        game.RunUntil(() => main.IsShown("upgrage"));
        var covered = false;
        for (var frame = 0; frame < 600 && main.IsShown("upgrage"); frame++, game.Step())
        {
            var overlaps = main.Find(Bubble).StageBounds.Overlaps(main.Find("upgrage").StageBounds);
            covered |= overlaps;
            Assert.False(overlaps && main.IsShown(Bubble), "the bubble is drawn under the level's banner");
            if (frame == 10)
                game.Screenshot($"main-level-up-bubble-{width}");
        }

        Assert.True(covered, "the banner never stood over the bubble");
        game.RunUntil(() => main.IsShown(Bubble));
    }

    [Fact]
    public void A_power_roll_waits_while_the_menu_beside_the_bag_is_open()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        var main = OpenMenuClearOfCards(game);
        var tips = game.Pad("MainTipPad");
        var me = PadDataManager.characterInfo;
        (me.originalCombpt, me.combpt) = (me.combpt, me.combpt + 600);
        Game.EventSystem.Run("OnMainRoleFighterPropertyChanged", 99);
        game.RunFor(0.5f);
        Assert.True(main.IsShown("RightDownMenuComponent/19"));
        Assert.False(tips.IsShown("PowerChangeTips"), "the power roll is drawn over the menu's apps");
        game.ScreenshotBothSizes("main-menu-power-rise");

        main.Click("menuBtn");
        game.RunUntil(() => tips.IsShown("PowerChangeTips"), seconds: 3);
    }

    [Fact]
    public void The_menu_beside_the_bag_stands_on_the_screen_with_the_gift_bags_of_a_first_recharge_in_it()
    {
        using var game = TestGame.EnterWorld(
            (server, player) =>
            {
                player.DiamondPacks[60] = 1;
                player.FirstPaidAt = server.Now / 1000;
            },
            veteran: true
        );
        game.Server.Area<LimitTimeGiftBagArea>().OnRecharged(game.Me, 0);
        game.Pad("LimitTimeGiftBagPad").WaitFor("Dawn Traveller's Bag").Click("OnClosePad");
        var pad = OpenMenuClearOfCards(game);
        pad.WaitFor("Gift Bags");
        game.AtBothSizes(() =>
            Assert.InRange(pad.Find("RightDownMenuComponent").StageBounds.Bottom, 0, Stage.Current.Height)
        );
    }

    [Fact]
    public void The_menu_beside_the_bag_opens_the_skills()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        var pad = OpenMenuClearOfCards(game);
        Assert.Equal("Skills", pad.Text("RightDownMenuComponent/19/title"));

        // Rows without an app take no room: the guild, the pets with their eggs and errands, the skills, marriage, the
        // rankings, the recharge offers, the relics and the suit collection fill three rows, and a line parts
        // them from the battles and the gloves in the lower group.
        Assert.True(pad.IsShown("RightDownMenuComponent/19"));
        Assert.Equal(4, Enumerable.Range(0, 5).Count(row => pad.IsShown($"RightDownMenuComponent/Effect_{row}")));
        Assert.True(pad.IsShown("RightDownMenuComponent/downDivider"));

        // At both sizes the whole menu stands on the screen (in layout units, which are pixels only at 1280×720), and
        // every title in it is set at one size, a long one on two lines: none is set smaller or broken within a word.
        game.AtBothSizes(() =>
        {
            Assert.InRange(pad.Find("RightDownMenuComponent").StageBounds.Bottom, 0, Stage.Current.Height);
            var titles = Shown(pad.Find("RightDownMenuComponent"))
                .OfType<TextWidget>()
                .Where(text => text.Name == "title")
                .ToList();
            Assert.Contains(titles, title => title.PlainText == "Weapon Tools");
            Assert.All(
                titles,
                title =>
                    Assert.True(
                        title.TextSize.X <= title.StageBounds.Width + 1
                            && title.TextSize.Y <= title.StageBounds.Height + 1
                            && (title.PlainText.Contains(' ') || title.TextSize.Y < title.FontSize * 2),
                        $"{title.PlainText} is set smaller or broken: {title.TextSize} in {title.StageBounds}"
                    )
            );
            // A title's first line, on two lines too, stands clear below its icon's rim.
            Assert.All(
                titles,
                title =>
                {
                    var icon = title.Parent!.Parent!.Find("icon")!.StageBounds;
                    var top = title.StageBounds.Bottom - title.TextSize.Y;
                    Assert.True(
                        top >= icon.Bottom + 3,
                        $"{title.PlainText} from {top} touches its icon down to {icon.Bottom}"
                    );
                }
            );
        });
        game.ScreenshotBothSizes("main-menu-folded-out");

        // Nothing of the main screen lies on the open menu: a new item's card waits, the rise button stays beneath.
        var tips = game.Pad("MainTipPad");
        game.Server.Items.Give(game.Me, TravellersPack);
        game.RunFor(0.5f);
        Assert.False(tips.IsShown("ItemuseTip"));
        var menu = pad.Find("RightDownMenuComponent");
        var bounds = menu.StageBounds;
        for (var y = bounds.Top + 4; y < bounds.Bottom; y += 12)
        for (var x = bounds.Left + 4; x < bounds.Right; x += 12)
        {
            var hit = Stage.Current.WidgetAt(new(x, y));
            Assert.True(menu.Holds(hit), $"{hit} lies on the menu at ({x}, {y})");
        }

        pad.Click("RightDownMenuComponent/19");
        Assert.True(game.Pad("SkillPad").IsShown("TabPad_SkillUp"));

        static IEnumerable<Widget> Shown(Widget widget) =>
            widget.IsShownOnStage ? ((widget as Container)?.Members.SelectMany(Shown) ?? []).Prepend(widget) : [];
    }

    [Fact]
    public void The_download_app_shows_its_progress_and_offers_its_reward_once_it_is_over()
    {
        using var game = TestGame.EnterWorld();
        var (table, data, download) = (
            LoadConfigManager.MenuAuthorityContainer,
            GameDataManager.appMenuData,
            GameDataManager._backGroundDownLoadResData
        );
        using var restore = new Restore(() =>
            (
                LoadConfigManager.MenuAuthorityContainer,
                GameDataManager.appMenuData,
                GameDataManager._backGroundDownLoadResData
            ) = (table, data, download)
        );
        const string Columns = "MENU_AUTHORITY_ID TIER_TYPE EVENT_TYPE ICON SHOW_LEVEL IS_APPEAR IS_SHOW TYPE PAD_NAME";
        const string DownloadRow = "503 2 117 settings 0 0 0 0 BackGroundDownLoadResPad";
        var pad = game.Pad("MainPad");
        void Lay(params string[] rows)
        {
            LoadConfigManager.MenuAuthorityContainer = TableWriter.Build<Config_menu_authorityContainer>(Columns, rows);
            GameDataManager.appMenuData = new();
            Game.EventSystem.Run("SevenTargetSystem_RefreshApp");
            game.RunFor(0.2f);
        }

        GameDataManager._backGroundDownLoadResData = new() { _DLProgress = "42.0%" };
        Lay(DownloadRow);
        Assert.Equal("42.0%", pad.Text("AppIcon_02/0/title"));
        Assert.False(pad.IsShown("AppIcon_02/0/redPoint"));

        GameDataManager._backGroundDownLoadResData.NoteAllDownloaded();
        Lay(DownloadRow, "501 2 5 settings 0 0 0 0 SystemSetPad");
        Assert.Equal("100%", pad.Text("AppIcon_02/0/title"));
        Assert.True(pad.IsShown("AppIcon_02/0/redPoint"));
        game.Screenshot("main-download-app");

        GameDataManager._backGroundDownLoadResData.SetFlag(new S_RECEIVE_FREE_REWARD { Type = 2, Flag = 1 });
        game.RunFor(0.2f);
        Assert.Equal("Settings", pad.Text("AppIcon_02/0/title"));
        Assert.False(pad.IsShown("AppIcon_02/1"));
    }

    [Fact]
    public void The_targeted_boss_shows_its_layers_of_health_across_the_top()
    {
        const int Alpha = 10209;
        using var game = TestGame.EnterWorld();
        // The map's name, shown for a moment on arrival, stands where the bar does.
        game.RunUntil(() => !game.Pad("MainTipPad").IsShown("SceneMapNameTip"));
        var pad = game.Pad("MainPad");
        var alpha = game.Actor(game.SpawnMonster(Alpha).FighterId);
        Game.Scene.MainPlayerEntity!.Skillmgrtarget = alpha;

        Fighters.SetHp(alpha, 1800);
        Assert.True(pad.IsShown("BossHpHead"));
        Assert.Equal(("Rimefang the Alpha  Lv.16", "X1"), (pad.Text("bossName"), pad.Text("hpNum")));
        Assert.Equal(800f / 1000, pad.Find<ImageLoader>("curHp").FillAmount, 3);
        game.Screenshot("main-boss");

        // A window over the main screen in the middle of the fight: the bar is there again when it closes.
        game.Open("BagPad").Click("return");
        game.RunFor(0.5f);
        Assert.True(pad.IsShown("BossHpHead"), "the boss's bar after a window was closed");

        // Clear of the menus at both top corners: every point of it is its own.
        var head = pad.Find("BossHpHead");
        var bounds = head.StageBounds;
        for (var y = bounds.Top + 1; y < bounds.Bottom; y += 8)
        for (var x = bounds.Left + 1; x < bounds.Right; x += 8)
        {
            var hit = Stage.Current.WidgetAt(new(x, y));
            Assert.True(hit is null || IsPartOf(hit, head), $"{hit} covers the boss at ({x}, {y})");
        }

        // The talk at the top of the screen starts below the bar.
        Game.EventSystem.Run("PlayTransferCareerTalk");
        Assert.True(pad.IsShown("TopTalk"));
        Assert.False(
            pad.Find("TopTalk").StageBounds.Overlaps(bounds),
            $"{pad.Find("TopTalk").StageBounds} meets {bounds}"
        );

        Fighters.SetHp(alpha, 500);
        Assert.Equal("X0", pad.Text("hpNum"));
        Fighters.SetHp(alpha, 0);
        Assert.False(pad.IsShown("BossHpHead"));

        static bool IsPartOf(Widget? widget, Widget whole)
        {
            for (; widget is not null; widget = widget.Host)
            {
                if (widget == whole)
                    return true;
            }

            return false;
        }
    }

    [Fact]
    public void A_watched_map_whose_monsters_never_came_asks_for_them_again_and_gets_them()
    {
        const int dreamfen = 104;
        using var game = TestGame.EnterWorld((_, player) => player.Level = 30);
        var monsters = Game.Scene.MonsterManager!.MonsterControllers;
        var maps = game.Server.Area<MapArea>();
        game.TravelTo(dreamfen, maps.Shared(dreamfen).Monsters[0].Position + new Vector2(3, 0));
        game.RunUntil(() => monsters.Count > 0, seconds: 0.5f);

        // The client loses what it was sent as it arrives: ten seconds on it has seen no monster, and asks once.
        game.Sandbox.Push(new S_REMOVE_AROUND_DATA { FighterID = { monsters.Keys } });
        Assert.Empty(monsters);
        game.RunFor(10.5f);
        Assert.Single(game.Sandbox.Requests.OfType<C_MAPOBJECT_INFO>(), asked => asked.MapID == dreamfen);
        game.Errors.Expect("UpdateCheckMonster no monster, 104");
        game.RunUntil(() => monsters.Count > 0);
        game.RunFor(11);
        Assert.Single(game.Sandbox.Requests.OfType<C_MAPOBJECT_INFO>());
    }

    [Theory]
    [InlineData(1, 0, 2)]
    [InlineData(150, 10, 3)]
    public void The_free_point_guide_lists_what_suits_the_level_and_follows_its_link(int level, int stage, int sources)
    {
        using var game = TestGame.EnterWorld(
            (_, me) =>
            {
                me.Level = level;
                me.TransferStage = stage;
            }
        );
        var pad = game.Pad("MainPad");
        GameHelper.ExecuteUrl("<a href='openui_FreePoint'></a>");
        Assert.True(pad.IsShown("FreePointComponent"));
        Assert.Equal(sources, pad.Find<ListView>("freePointList").Count);
        Assert.Equal(level >= 10, pad.Shows("Train your skills"));
        // It stands clear of the head, the task list's notice and the rows of apps, at both sizes.
        game.AtBothSizes(() =>
        {
            var guide = pad.Find("FreePointComponent").StageBounds;
            string[] rows = ["AppIcon_01", "AppIcon_011", "AppIcon_012", "AppIcon_02", "AppIcon_03"];
            var apps = rows.SelectMany(row => pad.Find<Container>(row).Members.Where(app => app.IsShownOnStage));
            Assert.DoesNotContain(
                apps.Append(pad.Find("left")).Append(pad.Find("advanceBtn")),
                widget => widget.StageBounds.Overlaps(guide)
            );
        });
        game.RunFor(2.5f);
        game.ScreenshotBothSizes($"main-free-point-{level}");

        pad.Click("freePointList/1");
        game.Pad("WorldMapPad");
    }

    /// <summary>
    /// The story's way on waits for level 20 after "Lights Below the Keep": once the story comes to it, the guide to
    /// where experience is had opens by itself at the main screen's next showing, and never again.
    /// </summary>
    [Fact]
    public void The_free_point_guide_opens_by_itself_once_the_story_comes_to_its_first_wait_for_a_level()
    {
        const int Goblins = 10016;
        const int Lights = 10017;
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                me.Level = 17;
                StoryScenarios.StartAt(server, me, Goblins);
                me.Tasks[^1].SubmitState = TaskArea.Ready;
            }
        );
        var pad = game.Pad("MainPad");
        LookInTheBag(game);
        game.RunFor(1.5f);
        Assert.False(pad.IsShown("FreePointComponent"));

        Game.EventSystem.Run("TaskSystem_SubmitTask", Goblins);
        game.RunUntil(() => GameDataManager.taskData.GetTaskData(Lights) is not null);
        LookInTheBag(game);
        game.RunUntil(() => pad.IsShown("FreePointComponent"));
        Assert.True(pad.Shows("Hunt in the wilds"));
        game.ScreenshotBothSizes("main-free-point-story");
        game.RunUntil(() => game.Me.ClientNotes.GetValueOrDefault(22) == "2,");
        pad.Click("FreePointComponent/closeBtn");
        Assert.False(pad.IsShown("FreePointComponent"));

        game.SignInAgain();
        game.Pad("MainPad");
        game.RunUntil(() => PadDataManager.GuideData.OpenPadDataIds.Contains(2));
        LookInTheBag(game);
        game.RunFor(1.5f);
        Assert.False(game.Pad("MainPad").IsShown("FreePointComponent"));
    }

    /// <summary>Opens the bag from its app and closes it, so that the main screen shows again.</summary>
    private static void LookInTheBag(TestGame game)
    {
        game.Pad("MainPad").Click("mainAppMenuComponent/BagApp");
        game.Pad("BagPad");
        GUIManager.Instance.ClosePad("BagPad");
    }

    [Fact]
    public void A_bubble_points_at_an_app_until_it_times_out_or_the_app_is_clicked()
    {
        const int SettingsApp = 501;
        using var game = TestGame.EnterWorld();
        var pad = game.Pad("MainPad");
        Game.EventSystem.Run("OnMain_OnAppMessage", SettingsApp, true);
        Assert.Equal("Sound, picture and keys are set here.", pad.Text("AppMessageTips/text"));
        game.Screenshot("main-app-message");
        var settings = SettingsButton(pad);
        Assert.True(pad.Find("AppMessageTips").StageCentre.Y > settings.StageCentre.Y);
        // Its tip points up at the app at both sizes.
        game.AtBothSizes(() =>
        {
            var (tip, bubble) = (pad.Find("AppMessageTips/tip").StageBounds, pad.Find("AppMessageTips").StageBounds);
            Assert.InRange(tip.Center.X - SettingsButton(pad).StageCentre.X, -2, 2);
            Assert.True(tip.Top < bubble.Top, $"the tip {tip} stays inside the bubble {bubble}");
        });
        game.RunFor(6.5f);
        Assert.False(pad.IsShown("AppMessageTips"));

        Game.EventSystem.Run("OnMain_OnAppMessage", SettingsApp, false);
        game.RunFor(6.5f);
        Assert.True(pad.IsShown("AppMessageTips"));
        // It waits for its app over a window opened and closed meanwhile.
        game.Open("BagPad").Click("return");
        game.RunUntil(() => pad.IsShown("AppMessageTips"), description: "the waiting bubble after a window");
        game.ClickAt(settings.StageCentre);
        game.Pad("SystemSetPad").Click("OnClosePad");
        Assert.False(pad.IsShown("AppMessageTips"));

        // A message given while a window hides the main screen waits for it, and shows when it comes back.
        var bag = game.Open("BagPad");
        game.RunUntil(() => !GUIManager.Instance.GetActivePad("MainPad")!.IsShowing);
        Game.EventSystem.Run("OnMain_OnAppMessage", SettingsApp, false);
        bag.Click("return");
        game.RunUntil(() => pad.IsShown("AppMessageTips"), description: "the bubble once the main screen is back");
        Assert.True(pad.Find("AppMessageTips").StageCentre.Y > settings.StageCentre.Y);
        game.ScreenshotBothSizes("main-app-message-back");
    }

    /// <summary>The week's double experience adds its half to a kill, as the tip's bonus says; other gains get none.</summary>
    [Fact]
    public void An_experience_gain_floats_up_and_fades()
    {
        using var game = TestGame.EnterWorld();
        var tips = game.Pad("MainExpTipsPad");
        var exp = game.Me.Exp;
        game.Server.Area<CharacterArea>().GiveExp(game.Me, 20, fromMonster: true);
        tips.WaitFor("EXP +30(+50.0%)");
        Assert.Equal(30, game.Me.Exp - exp);
        game.Screenshot("main-exp-tip");
        game.RunFor(4);
        Assert.False(tips.Shows("EXP +30"));

        game.Server.Area<CharacterArea>().GiveExp(game.Me, 20);
        tips.WaitFor("EXP +20");
        Assert.Equal(50, game.Me.Exp - exp);
    }

    /// <summary>
    /// A new character's quick-use card stands at the right and the task list at the left; the gains of experience and
    /// the map's buffs rise between them.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 600)]
    public void An_experience_gain_rises_clear_of_the_quick_use_card(int width, int height)
    {
        using var game = TestGame.EnterWorld();
        Display.Resize(width, height);
        var card = game.Pad("MainTipPad").WaitFor("Traveller's Pack");
        game.RunUntil(() => !card.IsShown("SceneMapNameTip"), description: "the map's name gone");
        // The chapter's treasure note stands by the apps above the hero; the gains rise and fade below it.
        var main = game.Pad("MainPad");
        game.RunUntil(() => main.IsShown(TreasureNote), description: "the treasure's note");
        game.Server.Area<CharacterArea>().GiveExp(game.Me, 20, fromMonster: true);
        var tips = game.Pad("MainExpTipsPad").WaitFor("EXP +30(+50.0%)");
        Game.EventSystem.Run("MainExpTipsPad_ExpTip", new EventData_MainExpTipsPad_ExpTip().SetData("+10%", 11, ""));
        tips.WaitFor("Attack +10%");
        game.Screenshot($"main-exp-tip-{width}");
        for (var frame = 0; tips.Shows("EXP +30"); frame++, game.Step())
        {
            if (frame == 40)
                game.Screenshot($"main-exp-tip-risen-{width}");
            Assert.Empty(game.Screen.Covering("EXP +30"));
            Assert.Empty(game.Screen.Covering("Attack +10%"));
            var note = main.Find(TreasureNote).StageBounds;
            Assert.DoesNotContain(tips.TextBounds(), text => text.Bounds.Overlaps(note));
        }
    }

    private const string TreasureNote = "LoginGiftModelApp/qipaoBG";

    [Fact]
    public void Experience_over_the_level_cap_fills_the_pool_bar_which_stays_and_flows_in_once_the_cap_rises()
    {
        using var game = TestGame.EnterWorld((_, me) => me.Level = 60);
        var (pad, tips) = (game.Pad("MainPad"), game.Pad("MainExpTipsPad"));
        var characters = game.Server.Area<CharacterArea>();
        var pool = pad.Find<ProgressBar>("expPoolBtn");
        Assert.False(pool.Visible);

        var (full, capacity) = (characters.ExpToLevelUp(game.Me), characters.PoolCapacity(game.Me));
        characters.GiveExp(game.Me, full + 700);
        tips.WaitFor("EXP +700");
        game.RunUntil(() => pool.Visible);
        game.RunFor(0.5f);
        var experience = pad.Find<ProgressBar>("experience_bar");
        Assert.Equal(((double)full, 700d), (experience.Value, pool.Value));
        Assert.Equal(capacity, (long)pool.Max);

        // The pool holds no more than its capacity; what is over it is lost.
        characters.GiveExp(game.Me, capacity * 2);
        game.RunUntil(() => Me.exp_pool == capacity);
        game.RunFor(0.5f);
        Assert.Equal((60u, (double)capacity), (Me.level, pool.Value));
        game.ScreenshotBothSizes("main-exp-pool");
        pad.Click("expPoolBtn");
        game.Screen.WaitFor($"Stored experience: {capacity} of {capacity}.");

        game.SignInAgain();
        pad = game.Pad("MainPad");
        game.RunUntil(() => pad.Find<ProgressBar>("expPoolBtn").Visible);
        Assert.Equal(capacity, Me.exp_pool);

        // The next transfer lifts the cap: the next gain takes the pool into the level.
        game.Me.TransferStage = 2;
        characters.GiveExp(game.Me, 1);
        game.RunUntil(() => Me.level > 60);
        game.RunUntil(() => !pad.Find<ProgressBar>("expPoolBtn").Visible);
        Assert.Equal((0L, 0L), (Me.exp_pool, game.Me.ExpPool));
    }

    /// <summary>
    /// Gains belong to the main screen: under the skill book they wait. They float as it closes, though the menu it was
    /// opened from stands again beside the bag.
    /// </summary>
    [Fact]
    public void Gains_wait_under_a_full_pad_and_float_when_it_closes()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        var main = OpenMenuClearOfCards(game).Click("RightDownMenuComponent/19");
        var book = game.Pad("SkillPad");

        game.Server.Area<CharacterArea>().GiveExp(game.Me, 20, fromMonster: true);
        game.Me.Give(Currency.Gold, 700);
        game.RunFor(2);
        game.Screenshot("gains-under-the-skill-book");
        var (tips, gains) = (game.Pad("MainExpTipsPad"), game.Pad("MainTipPad"));
        Assert.Empty(tips.Texts());
        Assert.False(gains.Shows("×700"));

        book.Click("return");
        tips.WaitFor("EXP +30");
        gains.WaitFor("×700");
        Assert.True(main.IsShown("RightDownMenuComponent"));
    }

    /// <summary>A guide ending for a grown player puts the weapon away and folds the menu beside the bag.</summary>
    [Fact]
    public void The_end_of_a_guide_for_a_grown_player_leaves_the_fight_stance_and_folds_the_menu()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        var main = OpenMenuClearOfCards(game);
        Assert.True(main.IsShown("RightDownMenuComponent"));
        game.DrawWeapon();
        Assert.True(Game.Scene.MainPlayerEntity!.GetBattleState());

        Game.EventSystem.Run("MainPad_LevelBattleSetMenu");
        game.RunFor(0.5f);
        Assert.False(Game.Scene.MainPlayerEntity.GetBattleState());
        Assert.False(main.IsShown("RightDownMenuComponent"));
    }

    private static Panel SettingsButton(UiDriver pad)
    {
        var row = pad.Find<ListView>("AppIcon_01");
        return Enumerable.Range(0, row.Count).Select(i => row.CellAt(i)!).First(cell => cell.Name == "5");
    }

    /// <summary>A screen packed up by hand unfolds in the next map, and a copy map's own pack-up on arrival holds.</summary>
    [Fact]
    public void A_screen_packed_up_by_hand_unfolds_in_the_next_map_and_a_copy_map_packs_it_again()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 30);
        var pad = game.Pad("MainPad");
        var rows = pad.Find("rows");
        game.RunFor(1);
        pad.Click("scale_btn");
        game.RunUntil(() => !rows.Visible);

        var maps = game.Server.Area<MapArea>();
        var dreamfen = maps.Shared(DreamBossScenarios.Dreamfen);
        maps.Move(game.Me, dreamfen, dreamfen.Monsters[0].Position + new Vector2(-4, 0));
        game.WaitForMap(DreamBossScenarios.Dreamfen);
        game.RunFor(1);
        Assert.True(rows.Visible && rows.Alpha == 1);
        Assert.False(pad.Find<Button>("scale_btn").Selected);

        pad.Click("scale_btn");
        game.RunUntil(() => !rows.Visible);
        CServicesInstance.SendEnterInstance(Crypt.Normal, 0);
        game.WaitForMap(Crypt.Map);
        game.RunFor(1);
        Assert.False(rows.Visible);
        Assert.True(pad.Find<Button>("scale_btn").Selected);
    }

    /// <summary>
    /// Leaving the world releases the treasure chapter's model view; signed in again, the app builds the chapter's model
    /// afresh in a view of its own.
    /// </summary>
    [Fact]
    public void The_treasure_chapters_model_view_is_released_on_leaving_the_world_and_built_afresh_on_return()
    {
        using var game = TestGame.EnterWorld();
        var main = game.Pad("MainPad");
        var holder = main.Find<ShapeWidget>("LoginGiftModelApp/UIModelComponent/model");
        game.RunUntil(() => main.IsShown("LoginGiftModelApp") && holder.Texture is not null && ModelsInPads() == 1);
        var shown = holder.Texture;

        Game.GameStepManager.ChangeGameLoginStep();
        game.RunUntil(() => game.IsShowing("LoginPad"));
        game.WaitForLoading();
        Assert.Equal(0, ModelsInPads());
        Assert.Null(holder.Texture);

        game.SignIn();
        game.Play();
        main = game.Pad("MainPad");
        holder = main.Find<ShapeWidget>("LoginGiftModelApp/UIModelComponent/model");
        game.RunUntil(() => main.IsShown("LoginGiftModelApp") && holder.Texture is { } now && now != shown);
        game.RunUntil(() => ModelsInPads() == 1);
        game.ScreenshotBothSizes("treasure-app-signed-in-again");
    }

    /// <summary>The figures that windows show now, each in its own view.</summary>
    private static int ModelsInPads() =>
        Scenes
            .Find("RenderImageFather")
            ?.Children.Count(rig => Descendant(rig, "model_root") is { Children.Count: > 0 })
        ?? 0;

    private static SceneObject? Descendant(SceneObject root, string name) =>
        root.Name == name
            ? root
            : root.Children.Select(child => Descendant(child, name)).FirstOrDefault(found => found is not null);

    /// <summary>The treasure chapter's app stands aside in a cross-server battle and comes back after it.</summary>
    [Fact]
    public void The_treasure_chapters_app_stays_away_in_a_cross_server_battle()
    {
        using var game = TestGame.EnterWorld();
        var main = game.Pad("MainPad");
        game.RunUntil(() => main.IsShown("LoginGiftModelApp"));
        try
        {
            Me.PlayerBattleType = BattleType.BATLE_TYPE_KUAFU;
            Game.EventSystem.Run("OnMainPad_UpdateLoginGiftModelShow");
            Assert.False(main.IsShown("LoginGiftModelApp"));
        }
        finally
        {
            Me.PlayerBattleType = BattleType.BATTLE_TYPE_BIG_MAP;
        }

        Game.EventSystem.Run("OnMainPad_UpdateLoginGiftModelShow");
        Assert.True(main.IsShown("LoginGiftModelApp"));
    }

    [Fact]
    public void The_chat_strip_says_that_nothing_is_said_yet_and_a_press_on_it_opens_the_chat()
    {
        // At three in the morning no event is told in the chat.
        using var game = TestGame.EnterWorld(configure: options =>
            options with
            {
                StartTime = options.StartTime.AddHours(15),
            }
        );
        var main = game.Pad("MainPad");
        var strip = main.Find<ListView>("chatStrip/MessageList");
        game.RunFor(1);
        Assert.Equal((0, "Nothing said yet. Tap here to chat."), (strip.Count, strip.EmptyText));
        game.ScreenshotBothSizes("chat-strip-empty");
        main.Click("chatStrip");
        game.RunUntil(() => game.IsShowing("TalkingPad"));
    }

    [Fact]
    public void A_link_in_the_chat_strip_runs_alone_and_a_line_opens_its_own_channel()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 45);
        using var bryn = game.Join("Bryn", player => player.Level = 45);
        var tips = EventSpy.On<BagItem, Widget>("ItemTipsPad_ShowTips");
        bryn.Send(new C_SEND_CHAT { ChatType = (int)ChatType.World, Content = "Potions at the well" });
        game.Pad("MainPad").WaitFor("Bryn: Potions at the well");
        // The sandbox lets a player speak every two seconds.
        game.RunFor(2.1f);
        bryn.Send(
            new C_SEND_CHAT
            {
                ChatType = (int)ChatType.World,
                Content = "<a href= 'openui_itemTips_112101'>[color=#4B9647]【Potion】[/color]</a>",
            }
        );
        var main = game.Pad("MainPad").WaitFor("【Potion】");
        var last = main.Find<ListView>("chatStrip/MessageList").Count - 1;

        // The link shows the item and opens no chat.
        main.ClickLink($"chatStrip/MessageList/{last}/msg");
        game.RunFor(1);
        Assert.Equal(112101, Assert.Single(tips).Item1.ItemId);
        Assert.False(game.IsShowing("TalkingPad"));
        GUIManager.Instance.ClosePad("ItemTipsPad");
        game.RunUntil(() => !game.IsShowing("ItemTipsPad"));

        // The chat was last left on the team's channel; a press on a world line opens the world's.
        game.Open("TalkingPad").Click($"LeftTogList/{TalkData.GetChatToggleIndex(ChatType.Team)}");
        GUIManager.Instance.ClosePad("TalkingPad");
        game.RunUntil(() => !game.IsShowing("TalkingPad"));
        Assert.Equal(ChatType.Team, TalkData.LastOpenType);
        main.Click($"chatStrip/MessageList/{last - 1}");
        game.RunUntil(() => game.IsShowing("TalkingPad"));
        game.RunFor(0.5f);
        Assert.Equal(ChatType.World, TalkData.LastOpenType);
        Assert.Equal(
            TalkData.GetChatToggleIndex(ChatType.World),
            game.Pad("TalkingPad").Find<ListView>("LeftTogList").SelectedIndex
        );
    }
}

/// <summary>Puts back, at the end of a scenario, what it replaced: a table, a data object.</summary>
internal sealed class Restore(Action undo) : IDisposable
{
    public void Dispose() => undo();
}

/// <summary>The main screen's apps laid out from a few rows of the app table alone, for one scenario.</summary>
internal static class MenuApps
{
    /// <summary>Lays out only these rows (a line of column names, then a line per row) until disposed.</summary>
    public static Restore Only(string columns, params string[] rows)
    {
        var (table, data) = (LoadConfigManager.MenuAuthorityContainer, GameDataManager.appMenuData);
        LoadConfigManager.MenuAuthorityContainer = TableWriter.Build<Config_menu_authorityContainer>(columns, rows);
        GameDataManager.appMenuData = new();
        Game.EventSystem.Run("SevenTargetSystem_RefreshApp");
        return new Restore(() =>
            (LoadConfigManager.MenuAuthorityContainer, GameDataManager.appMenuData) = (table, data)
        );
    }
}
