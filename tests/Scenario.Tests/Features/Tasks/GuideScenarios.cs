/*
 * Runs a whole game client against its sandbox server and checks the on-screen guide, which frames
 * a widget, shades the rest and reports to the server once done. A test brings up a guide either
 * by handing in story tasks through events, or by giving its own steps to GuideData.Choose and
 * then showing GuidePad. It next taps, covers, closes or resizes windows and reads the result from
 * the frame's bounds, the IsGuiding flag and the last C_PLAYER_PANEL_GUIDE request. Helpers at the
 * end of the chain lead the story to the smith's weapon, find its cell in the bag and compare
 * rectangles. Time moves only as RunFor and RunUntil are called, so a check that something stays
 * away needs a wait before it.
 */
using System.Collections;
using Lanternfall.Engine;
using Lanternfall.Sandbox;
using Lanternfall.Widgets;
using static Lanternfall.Harness.SampleIds;

namespace Lanternfall.Scenario.Tests;

public sealed class GuideScenarios
{
    /// <summary>
    /// Path of the task list's top row inside MainPad. It serves both as the tap target and as the
    /// rectangle the guide's frame is compared with, so the tests rely on the task in question
    /// standing first in the list.
    /// </summary>
    private const string FirstRow = "MainGuide/taskComponent/taskList/taskList_0";
    private const string BagTab = "FullMainFrame/tabs/TabPad_Bag";
    private const string BagButton = "mainAppMenuComponent/BagApp";

    /// <summary>The level that the smith's task brings, with the weapon that the bag's first guide points at.</summary>
    private const int SmithsLevel = 3;

    /// <summary>
    /// The task that follows the smith's and is done by putting the weapon on. Handing it in brings
    /// the Sergeant task, so the client holding that one is the sign that this one is over.
    /// </summary>
    private const int WearTheWeapon = 10003;
    private const int Sergeant = 10004;
    /// <summary>
    /// Compared with an item's SUB_TYPE in WeaponCell. It is a kind of item and not an item id,
    /// unlike SmithsWeapon.
    /// </summary>
    private const int Weapon = 100;

    /// <summary>The Wayfarer Sword that the smith's task gives a warrior.</summary>
    private const int SmithsWeapon = 6011012;
    /// <summary>
    /// Passed whole, as text, to Items.Give before the player enters. With it in the bag, the gear
    /// page and the page of all items can hold the weapon at different places, which the bag
    /// guide's test checks.
    /// </summary>
    private const string ScrollOfInsight = "1,130008,1";
    private const string GearTab = "rightBag/topTogs/1";
    private const int TravellersPack = 130001;

    /// <summary>
    /// Four window sizes in differing proportions. The width of 1280 and the height of 600 also
    /// pick which runs take screenshots, so 1024 by 768 and 1920 by 1080 are only measured.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    [InlineData(1024, 600)]
    public void A_new_task_frames_its_row_at_any_window_size_and_a_tap_on_it_ends_the_guide(int width, int height)
    {
        using var game = TestGame.EnterWorld();
        // The display is static and outlives this game, which is why the work after this call sits
        // in a try whose finally puts the default size back even when an assertion fails.
        Display.Resize(width, height);
        try
        {
            game.RunUntil(() => GameDataManager.taskData.TrackDataList.Count > 0);
            // Handing in the elder's task by event skips the walk and the talk. The smith's task
            // that comes of it takes the first row, and the guide for that row follows.
            Game.EventSystem.Run("TaskSystem_SubmitTask", Elder);
            var guide = game.Pad("GuidePad");
            guide.WaitFor("Your current task");
            game.RunFor(1);
            if (width == 1280)
                game.Screenshot("guide");
            else if (height == 600)
                game.Screenshot("guide-1024");

            var row = game.Pad("MainPad").Find(FirstRow);
            var frame = guide.Find("mask");
            // The bounds are read from the live widgets at each call, so the same two variables
            // serve again after the resize below.
            AssertNear(row.StageBounds, frame.StageBounds);
            AssertShadeReachesTheEdges(guide);
            Assert.True(PadDataManager.GuideData.IsGuiding);

            // A window that changes size under the step, as one fitted to the desktop a moment after it opens, keeps
            // the frame on the row and the shade over the rest.
            Display.Resize(width + 256, height + 120);
            // The guide needs some frames to lay itself out for the new size. From 1280 by 720 the
            // window has become 1536 by 840, so a frame left at its old place would miss the row.
            game.RunFor(0.5f);
            if (width == 1280)
                game.Screenshot("guide-resized");
            AssertNear(row.StageBounds, frame.StageBounds);
            AssertShadeReachesTheEdges(guide);

            game.Pad("MainPad").Click(FirstRow);
            game.RunUntil(() => !game.IsShowing("GuidePad"));
            var report = game.Sandbox.Requests.OfType<C_PLAYER_PANEL_GUIDE>().Last();
            // Param is the guide's group id as text, as the test with group 77 also shows. Type is
            // 0 here, while the feats window's guide reports with Type 2 and a pad name.
            Assert.Equal((2, 0, "1"), (report.Action, report.Type, report.Param));
            Assert.False(PadDataManager.GuideData.IsGuiding);
            Assert.NotNull(GameDataManager.taskData.GetTaskData(Smith));
        }
        finally
        {
            Display.Resize(Display.DefaultWidth, Display.DefaultHeight);
        }
    }

    /// <summary>
    /// The sparkle belongs to GuideEffectPad and the frame to GuidePad. Hiding one pad's content
    /// does not by itself hide the other's, so both are checked at each stage: shown, covered by
    /// TaskPad, and shown again.
    /// </summary>
    [Fact]
    public void The_sparkle_of_a_step_hides_with_it_under_a_window_and_comes_back_after()
    {
        using var game = TestGame.EnterWorld();
        game.RunUntil(() => GameDataManager.taskData.TrackDataList.Count > 0);
        Game.EventSystem.Run("TaskSystem_SubmitTask", Elder);
        var guide = game.Pad("GuidePad").WaitFor("Your current task");
        game.RunFor(1);
        var sparkle = game.Pad("GuideEffectPad").Find("n1");
        Assert.True(sparkle.IsShownOnStage);

        GUIManager.Instance.ShowPad("TaskPad");
        game.RunUntil(() => game.IsShowing("TaskPad"));
        game.RunFor(0.2f);
        Assert.False(guide.Find("mask").IsShownOnStage);
        Assert.False(sparkle.IsShownOnStage);

        GUIManager.Instance.ClosePad("TaskPad");
        game.RunUntil(() => !game.IsShowing("TaskPad"));
        game.RunFor(0.2f);
        Assert.True(guide.Find("mask").IsShownOnStage);
        Assert.True(sparkle.IsShownOnStage);
    }

    /// <summary>
    /// Follows one guide from its first showing to the note that keeps it away. The window is
    /// opened twice in the same session, and the second opening must stay without a guide though
    /// nothing else has changed.
    /// </summary>
    [Fact]
    public void The_feats_window_teaches_its_tree_the_first_time_it_opens_and_never_again()
    {
        using var game = TestGame.EnterWorld();
        game.RunUntil(() => GameDataManager.taskData.TrackDataList.Count > 0);
        var pad = game.Open("AchievementPad").WaitFor("Feat points");
        var guide = game.Pad("GuidePad");
        guide.WaitFor(
            "Your feats are sorted here by kind. Tap a kind to see its feats, and claim each one you have reached."
        );
        game.RunFor(0.5f);
        AssertNear(pad.Find("leftTree").StageBounds, guide.Find("mask").StageBounds);
        // Its words stand clear of the kinds' cards beside the tree, their bars too.
        game.AtBothSizes(() =>
        {
            // AtBothSizes runs this body once for each size, so the layout gets its half second
            // inside the body, before any bounds are read.
            game.RunFor(0.5f);
            var tip = guide.Find("mask/guideTip0/bg").StageBounds;
            foreach (var bar in Bars(pad.Find("overview")))
                Assert.False(
                    bar.StageBounds.Overlaps(tip),
                    $"the guide's words {tip} lie over the bar {bar.StageBounds}"
                );
        });
        // A free step: the rest of the window stays at hand.
        Assert.False(PadDataManager.GuideData.IsGuiding);
        game.ScreenshotBothSizes("guide-feats-tree");

        pad.ClickText("Adventure");
        game.RunUntil(() => !game.IsShowing("GuidePad"));
        var report = game.Sandbox.Requests.OfType<C_PLAYER_PANEL_GUIDE>().Last();
        Assert.Equal((2, 2, "AchievementPad;"), (report.Action, report.Type, report.Param));
        // The server has stored the very text that was reported. The second opening below is
        // checked after this, so the guide's absence there is tested with the note already in
        // place.
        Assert.Equal("AchievementPad;", game.Me.ClientNotes[2]);

        GUIManager.Instance.ClosePad("AchievementPad");
        game.RunUntil(() => !game.IsShowing("AchievementPad"));
        game.Open("AchievementPad").WaitFor("Feat points");
        // Absence can be judged only after the guide has had time to appear. Without this second
        // the check would pass before a wrongly repeated guide could show.
        game.RunFor(1);
        Assert.False(game.IsShowing("GuidePad"));
    }

    /// <summary>
    /// Gives the guide a step on a pad that does not exist, and checks three things: the guide
    /// closes, it still reports its group, and an unrelated routine on the same GUIManager runs to
    /// its end.
    /// </summary>
    [Fact]
    public void A_guide_whose_pad_never_comes_reports_itself_and_stops_no_other_routine()
    {
        using var game = TestGame.EnterWorld();
        game.RunUntil(() => GameDataManager.taskData.TrackDataList.Count > 0);
        Game.EventSystem.Run("TaskSystem_SubmitTask", Elder);
        game.Pad("GuidePad");
        // The story's own guide is ended first, so that the steps chosen below are the only ones
        // in play and the last report can be told from this one.
        game.Pad("MainPad").Click(FirstRow);
        game.RunUntil(() => !game.IsShowing("GuidePad"));

        var other = false;
        // Started before the broken guide and finishing four seconds later, so the two overlap.
        // Had the guide's failure stopped the manager's routines, the flag would stay false and
        // the wait for it would run out.
        GUIManager.Instance.StartRoutine(Later(() => other = true));
        PadDataManager.GuideData.Choose([
            new GuideInfo
            {
                GuideGroupId = 77,
                GuideStep = 1,
                GuidePadName = "NoSuchPad",
            },
        ]);
        GUIManager.Instance.ShowPad("GuidePad");
        game.Pad("GuidePad");
        game.RunUntil(() => !game.IsShowing("GuidePad"));
        game.RunUntil(() => other);
        // The missing pad is meant to be logged as an error. Naming the message here marks it as
        // expected, and the report checked next shows that the guide ended in the normal way as
        // well.
        game.Errors.Expect("Can not find the GuildObject which name is == NoSuchPad");
        var report = game.Sandbox.Requests.OfType<C_PLAYER_PANEL_GUIDE>().Last();
        Assert.Equal("77", report.Param);
    }

    /// <summary>A guide whose forced first step taps the bag button by itself after some seconds, then points in the bag.</summary>
    private static UiDriver StartTimedBagGuide(TestGame game, int group, int seconds, int endTask = 0)
    {
        // The timed step counts only while it shows, so offers standing over the main screen have
        // to go before the guide starts, or the tests' timings would not hold.
        game.CloseLoginOffers();
        game.RunUntil(() => GameDataManager.taskData.TrackDataList.Count > 0);
        // Both steps carry the same group, which makes the second follow the first. Only the first
        // has the force value and the timer, so IsGuiding is true on the bag button and false once
        // the guide stands in the bag. An endTask of 0 is what a caller gets by naming none.
        PadDataManager.GuideData.Choose([
            new GuideInfo
            {
                GuideGroupId = group,
                GuideStep = 1,
                GuideSubType = 1,
                GuideForceValue = 1,
                GuidePadName = "MainPad",
                GuidePath = BagButton,
                AutoNextTm = seconds,
                EndTaskId = endTask,
            },
            new GuideInfo
            {
                GuideGroupId = group,
                GuideStep = 2,
                GuidePadName = "BagPad",
                GuidePath = "rightBag/bagList",
                GuideTxt = "WearSword",
            },
        ]);
        // Choose only sets the steps; showing the pad is what starts them, so the order matters.
        GUIManager.Instance.ShowPad("GuidePad");
        return game.Pad("GuidePad");
    }

    [Fact]
    public void A_timed_forced_step_taps_its_button_for_the_player_and_a_main_task_past_the_guide_s_end_closes_it()
    {
        const int PastTheEnd = 99001;
        using var game = TestGame.EnterWorld();
        var guide = StartTimedBagGuide(game, group: 80, seconds: 2, endTask: PastTheEnd);
        // Three quarters of the two seconds pass with no tap, which shows that the step waits. The
        // next wait allows two seconds for the half second that is left.
        game.RunFor(1.5f);
        Assert.False(game.IsShowing("BagPad"));
        Assert.True(PadDataManager.GuideData.IsGuiding);

        // Its time up, the step taps the bag button itself and the next step takes over in the bag.
        game.RunUntil(() => game.IsShowing("BagPad"), seconds: 2);
        guide.WaitFor("Tap the new weapon, then Put on.");
        game.RunFor(1);
        Assert.True(game.IsShowing("GuidePad"));
        Assert.False(PadDataManager.GuideData.IsGuiding);

        // A main task from the guide's end task on ends it, and the guide is reported done.
        var reports = game.Sandbox.Requests.OfType<C_PLAYER_PANEL_GUIDE>().Count();
        // The id sent equals the guide's EndTaskId, so this tests the boundary itself: reaching
        // the end task is enough. The step now showing has no EndTaskId of its own, so the first
        // step's value holds for the whole group.
        Game.EventSystem.Run("GuideSystem_AcceptMainMission", PastTheEnd, false, false);
        game.RunUntil(() => !game.IsShowing("GuidePad"));
        game.RunUntil(() => game.Sandbox.Requests.OfType<C_PLAYER_PANEL_GUIDE>().Count() > reports);
        Assert.Equal("80", game.Sandbox.Requests.OfType<C_PLAYER_PANEL_GUIDE>().Last().Param);
    }

    /// <summary>
    /// A timed forced step counts only while it shows: a window that came up over its target, and a question asked
    /// meanwhile, hold it, the question is left for the player to answer, and the step's time runs on once they go.
    /// </summary>
    [Fact]
    public void A_timed_forced_step_waits_under_a_window_over_it_and_leaves_a_question_to_the_player()
    {
        using var game = TestGame.EnterWorld();
        StartTimedBagGuide(game, group: 82, seconds: 3);
        // Spends one of the step's three seconds in view, which leaves two for the end of the
        // test.
        game.RunFor(1);

        game.Open("SystemSetPad");
        // Four seconds are more than the two still left, so a timer that ran on under the window
        // would tap the bag button here and the check for BagPad below would fail.
        game.RunFor(4);
        var answered = false;
        GameHelper.ShowTip_Dialog("", "Leave the wilds?", () => answered = true);
        game.RunFor(2);
        Assert.False(game.IsShowing("BagPad"));
        game.Pad("ToolPad").WaitFor("Leave the wilds?").Click("ToolDialogTip/sureBtn");
        // The flag is set by the dialog's own button, pressed just above by the test. The two
        // seconds before it let a wrongly timed tap show itself while the question stood open.
        Assert.True(answered);

        // Back in view, the step has the two seconds it had left before its time is up.
        GUIManager.Instance.ClosePad("SystemSetPad");
        // One of the two remaining seconds. A bag already open here would mean the hidden time was
        // counted, and a bag still missing after the next wait would mean the timer never resumed.
        game.RunFor(1);
        Assert.False(game.IsShowing("BagPad"));
        game.RunUntil(() => game.IsShowing("BagPad"), seconds: 3);
        game.Pad("GuidePad").WaitFor("Tap the new weapon, then Put on.");
    }

    /// <summary>
    /// This step has no timer and nobody taps its button, so the loss of its target is the one
    /// thing left that can end it.
    /// </summary>
    [Fact]
    public void A_step_whose_button_leaves_the_screen_ends_its_guide_after_three_checks()
    {
        using var game = TestGame.EnterWorld();
        game.CloseLoginOffers();
        game.RunUntil(() => GameDataManager.taskData.TrackDataList.Count > 0);
        PadDataManager.GuideData.Choose([
            new GuideInfo
            {
                GuideGroupId = 81,
                GuideStep = 1,
                GuideSubType = 1,
                GuidePadName = "MainPad",
                GuidePath = BagButton,
            },
        ]);
        GUIManager.Instance.ShowPad("GuidePad");
        game.Pad("GuidePad");
        game.RunFor(1);
        // Counted before the button goes, so that the wait below accepts only a report sent after
        // it and not one from an earlier guide.
        var reports = game.Sandbox.Requests.OfType<C_PLAYER_PANEL_GUIDE>().Count();

        var button = game.Pad("MainPad").Find(BagButton);
        button.Visible = false;
        // Too short for the guide to give up: a target gone for a moment must not end it. It has
        // to close within the two seconds that follow.
        game.RunFor(0.3f);
        Assert.True(game.IsShowing("GuidePad"));
        game.RunUntil(() => !game.IsShowing("GuidePad"), seconds: 2);
        game.RunUntil(() => game.Sandbox.Requests.OfType<C_PLAYER_PANEL_GUIDE>().Count() > reports);
        Assert.Equal("81", game.Sandbox.Requests.OfType<C_PLAYER_PANEL_GUIDE>().Last().Param);
        button.Visible = true;
    }

    [Fact]
    public void A_step_hides_while_a_later_full_pad_covers_its_pad_and_shows_again_once_that_closes()
    {
        using var game = TestGame.EnterWorld();
        game.Pad("MainPad").Click("mainAppMenuComponent/BagApp");
        game.RunUntil(() => game.IsShowing("BagPad"));
        PadDataManager.GuideData.Choose([
            new GuideInfo
            {
                GuideGroupId = 78,
                GuideStep = 1,
                GuidePadName = "BagPad",
                GuidePath = "rightBag/bagList",
                GuideTxt = "WearSword",
                Direction = 2,
            },
        ]);
        GUIManager.Instance.ShowPad("GuidePad");
        var guide = game.Pad("GuidePad");
        guide.WaitFor("Tap the new weapon, then Put on.");
        Assert.True(guide.Find("mask").IsShownOnStage);

        // TaskPad comes up after BagPad and covers it. GuidePad stays open meanwhile, so the check
        // reads whether the frame is on the stage and not whether the pad is showing.
        GUIManager.Instance.ShowPad("TaskPad");
        game.RunUntil(() => game.IsShowing("TaskPad"));
        game.RunFor(0.2f);
        Assert.False(guide.Find("mask").IsShownOnStage);

        GUIManager.Instance.ClosePad("TaskPad");
        game.RunUntil(() => game.IsShowing("BagPad"));
        game.RunFor(0.2f);
        Assert.True(guide.Find("mask").IsShownOnStage);

        // Closing the bag leaves no step over the main screen.
        GUIManager.Instance.ClosePad("BagPad");
        game.RunUntil(() => !game.IsShowing("BagPad"));
        game.RunFor(0.5f);
        // Passes when GuidePad is absent, not showing, off the stage or fully transparent. Any one
        // of these leaves nothing of the step for the player to see.
        Assert.False(
            GUIManager.Instance.GetActivePad("GuidePad") is { IsShowing: true } pad
                && pad.Content.IsShownOnStage
                && pad.Content.Alpha > 0
        );
        game.Screenshot("guide-after-bag");
    }

    [Fact]
    public void The_bags_guide_leads_from_the_bag_button_through_the_bag_tab_and_the_gear_page_to_the_new_weapon()
    {
        // The story's way: the first day's gift taken (a scroll in the bag) and the starter's pack opened, the smith's
        // task, then its guide to the bag.
        using var game = TestGame.EnterWorld((server, player) => server.Items.Give(player, ScrollOfInsight));
        OpenTheTravellersPack(game);
        TakeTheSmithsWeapon(game);
        game.Pad("MainPad").Click(BagButton);
        game.RunUntil(() => game.IsShowing("BagPad"));
        var bag = game.Pad("BagPad");
        var frame = GUIHelper.GetPadByName("BagPad")!.Frame!;
        // The bag opens on the tab the first step asks for, so there is no tap left to make. This
        // is the case in which the step must move on alone.
        Assert.Equal("TabPad_Bag", frame.GetCurTabPad());

        var guide = game.Pad("GuidePad");
        guide.WaitFor("on the Bag tab");
        game.RunFor(0.5f);
        // Over the bag's own page the tip and its arrow stand clear of its words, the cells used among them, and the
        // frame keeps to the tab when the window changes size.
        game.AtBothSizes(() =>
        {
            AssertNear(bag.Find(BagTab).StageBounds, guide.Find("mask").StageBounds);
            var tip = new[] { "mask/guideTip3/bg", "mask/guideTip3/up" }.Select(part => guide.Find(part).StageBounds);
            // Makes sure the texts of the bag's page are really being collected. An empty list
            // would let the overlap check on the next line pass without testing anything.
            Assert.Contains(bag.TextBounds(), text => text.Text == "Cells used");
            Assert.DoesNotContain(bag.TextBounds(), text => tip.Any(text.Bounds.Overlaps));
            game.Screenshot($"guide-bag-tab-on-bag-{Display.Width}");
        });

        // The tab already chosen, the step moves on by itself once its words have been read.
        Assert.True(PadDataManager.GuideData.IsGuiding);
        // Nothing has been tapped since the bag opened, so reaching these words proves that the
        // step ended by its own time.
        guide.WaitFor("kept on the Gear page");
        game.RunFor(0.5f);
        Assert.Equal("TabPad_Bag", frame.GetCurTabPad());
        AssertNear(bag.Find(GearTab).StageBounds, guide.Find("mask").StageBounds);
        game.Screenshot("guide-gear-tab");
        bag.Click(GearTab);
        guide.WaitFor("Tap the new weapon, then Put on.");
        game.RunFor(0.5f);
        // The frame stands on the weapon's own cell, the gear page's first, not the whole bag.
        Assert.Equal(0, WeaponCell(BagPacks.EquipmentTab));
        // The weapon is first on the gear page but not on the page of all items. A frame on cell 0
        // is therefore right only after the gear tab has been chosen, which is why the guide leads
        // there first.
        Assert.True(WeaponCell(BagPacks.AllTab) > 0);
        const string cell = "rightBag/bagList/0";
        Assert.True(guide.Find("mask").IsShownOnStage);
        game.AtBothSizes(() =>
        {
            AssertNear(bag.Find(cell).StageBounds, guide.Find("mask").StageBounds);
            game.Screenshot($"guide-new-weapon-{Display.Width}");
        });
        bag.Click(cell);
        game.Pad("ItemTipsPad").WaitFor("Put on");
        game.RunUntil(() => !game.IsShowing("GuidePad"));
    }

    [Fact]
    public void A_bag_on_another_tab_is_turned_to_its_bag_tab_once_the_guides_words_have_stood()
    {
        using var game = TestGame.EnterWorld((server, player) => server.Items.Give(player, ScrollOfInsight));
        OpenTheTravellersPack(game);
        TakeTheSmithsWeapon(game);
        game.Pad("MainPad").Click(BagButton);
        var guide = game.Pad("GuidePad").WaitFor("on the Bag tab");
        var frame = GUIHelper.GetPadByName("BagPad")!.Frame!;
        // Turns the bag away from the tab the guide is pointing at. Half a second later the Role
        // tab must still be chosen and the words still up: the guide gives them time to be read
        // before it acts.
        frame.SetCurTabPad("TabPad_Role");
        game.RunFor(0.5f);
        Assert.Equal("TabPad_Role", frame.GetCurTabPad());
        Assert.True(guide.Shows("on the Bag tab"));

        guide.WaitFor("kept on the Gear page");
        Assert.Equal("TabPad_Bag", frame.GetCurTabPad());
        game.Pad("BagPad").Click(GearTab);
        guide.WaitFor("Tap the new weapon, then Put on.");
    }

    [Fact]
    public void Once_the_bags_guide_is_over_a_tap_on_the_wearing_task_shows_it_again_in_place_of_the_bag()
    {
        using var game = TestGame.EnterWorld((server, player) => server.Items.Give(player, ScrollOfInsight));
        OpenTheTravellersPack(game);
        TakeTheSmithsWeapon(game);
        // Ends the guide by event while its task is still held, as a player who dismissed it would
        // have it.
        Game.EventSystem.Run("GuidePad_CloseGuide");
        game.RunUntil(() => !game.IsShowing("GuidePad"));

        var main = game.Pad("MainPad");
        main.WaitFor("Put on your new weapon").Click(FirstRow);
        var guide = game.Pad("GuidePad");
        guide.WaitFor("Open it here");
        game.RunFor(0.5f);
        // The tap brings back the guide's first step and must not open the bag itself, for then
        // the step would point at a button already used.
        Assert.False(game.IsShowing("BagPad"));
        AssertNear(main.Find(BagButton).StageBounds, guide.Find("mask").StageBounds);
        main.Click(BagButton);
        guide.WaitFor("on the Bag tab");
    }

    /// <summary>
    /// The wearing task that comes back done, its weapon put on by the time the player returns, is handed in by a tap
    /// on its row: the bag's guide, walked already, has nothing to show again, and the tap did nothing at all.
    /// </summary>
    [Fact]
    public void A_tap_on_the_wearing_task_done_hands_it_in_rather_than_wait_on_its_guide()
    {
        using var game = TestGame.EnterWorld();
        OpenTheTravellersPack(game);
        TakeTheSmithsWeapon(game);
        Game.EventSystem.Run("GuidePad_CloseGuide");
        game.RunUntil(() => !game.IsShowing("GuidePad"));
        // Changes the server's record alone. Signing in again is what carries the ready state to
        // the client, whose row then offers the hand-in.
        game.Me.Tasks.Find(task => task.TaskId == WearTheWeapon)!.SubmitState = TaskArea.Ready;
        game.SignInAgain();

        game.Pad("MainPad").WaitFor("Done! Tap to hand it in").Click(FirstRow);
        game.RunUntil(() => GameDataManager.taskData.GetTaskData(Sergeant) is not null, seconds: 5);
        Assert.Contains(game.Sandbox.Requests.OfType<C_SUBMIT_TASK>(), sent => sent.TaskID == WearTheWeapon);
    }

    [Fact]
    public void A_weapon_put_on_from_its_card_ends_the_bags_guide_and_no_later_bag_points_at_the_old_one()
    {
        // The player leaves the game at the guide's first step and, back, puts the weapon on from its card, which
        // hands the task in, before ever opening the bag.
        using var game = TestGame.EnterWorld();
        OpenTheTravellersPack(game);
        TakeTheSmithsWeapon(game);
        game.SignInAgain();
        Assert.NotNull(GameDataManager.taskData.GetTaskData(WearTheWeapon));
        var card = game.Pad("MainTipPad").In("ItemuseTip");
        var weapon = GameHelper.GetLanText_ItemName(SmithsWeapon);
        // Other item cards may stand before the weapon's, so each is closed until its name shows.
        // The limit of five keeps a card that never comes from looping for ever.
        for (var i = 0; i < 5 && !card.Shows(weapon); i++)
        {
            card.Click("CloseBtn");
            game.RunFor(0.5f);
        }
        card.WaitFor("Put on");
        game.Screenshot("guide-weapon-card");
        card.Click("UseBtn");
        NoGuideOnceTheWeaponIsOn(game);
        game.Screenshot("guide-none-after-card");
    }

    [Fact]
    public void A_weapon_put_on_from_its_item_card_off_the_guides_way_closes_the_guide_with_the_next_task()
    {
        using var game = TestGame.EnterWorld();
        OpenTheTravellersPack(game);
        TakeTheSmithsWeapon(game);
        game.Pad("MainPad").Click(BagButton);
        game.Pad("GuidePad").WaitFor("on the Bag tab");
        game.Pad("GuidePad").WaitFor("kept on the Gear page");

        // The player taps the weapon where the bag's first page holds it, not where the guide leads.
        var bag = game.Pad("BagPad");
        // The gear tab has not been tapped, so the place is looked up on the page of all items.
        // The cell the guide leads to would be another one.
        bag.Click($"rightBag/bagList/{WeaponCell(BagPacks.AllTab)}");
        game.Pad("ItemTipsPad").In("equipmentTip").ClickText("Put on");
        NoGuideOnceTheWeaponIsOn(game);
    }

    /// <summary>The smith's task is handed in by the weapon put on, and no bag shown after points at the old one.</summary>
    private static void NoGuideOnceTheWeaponIsOn(TestGame game)
    {
        // The Sergeant task arrives only after the wearing task is handed in, so this waits for
        // the server's answer and not merely for the weapon to be worn.
        game.RunUntil(() => GameDataManager.taskData.GetTaskData(Sergeant) is not null);
        game.RunUntil(() => !PadDataManager.GuideData.IsReady() && !game.IsShowing("GuidePad"));
        // One caller comes from the card on the main screen and the other with the bag already
        // open, so the button is tapped only where it is needed.
        if (!game.IsShowing("BagPad"))
            game.Pad("MainPad").Click(BagButton);
        game.RunUntil(() => game.IsShowing("BagPad"));
        game.Pad("BagPad").Click(GearTab);
        game.RunFor(1);
        Assert.False(game.IsShowing("GuidePad"));
        // A worn weapon leaves the bag's list. Were it still there, a missing guide would prove
        // little, as there would be something left to point at.
        Assert.DoesNotContain(
            PadDataManager.bagPacks.GetBagListByIndex(BagPacks.AllTab),
            item => item.ItemId == SmithsWeapon
        );
    }

    /// <summary>The starter's pack opened from its card at once, as a new player may: it holds no gear.</summary>
    private static void OpenTheTravellersPack(TestGame game)
    {
        var tips = game.Pad("MainTipPad").WaitFor(GameHelper.GetLanText_ItemName(TravellersPack));
        tips.Click("ItemuseTip/UseBtn");
        game.RunUntil(() => ItemHelper.GetItemCount(TravellersPack) == 0);
        tips.WaitFor("Tap anywhere to close");
        // The middle of the window, 40 above its lower edge: at 1280 by 720 that is (640, 680).
        // The tap closes the reward display, which would otherwise stay over the main screen.
        game.ClickAt(new Vector2(Display.Width / 2f, Display.Height - 40));
        game.RunUntil(() => !tips.Shows("Tap anywhere to close"));
    }

    /// <summary>Hands in the elder's and the smith's tasks, and waits for the guide to the bag.</summary>
    private static void TakeTheSmithsWeapon(TestGame game)
    {
        game.RunUntil(() => GameDataManager.taskData.TrackDataList.Count > 0);
        Game.EventSystem.Run("TaskSystem_SubmitTask", Elder);
        game.RunUntil(() => GameDataManager.taskData.GetTaskData(Smith) is not null);
        Game.EventSystem.Run("TaskSystem_SubmitTask", Smith);
        // Each hand-in waits for the task it brings before the next is sent, since the smith's
        // task can be submitted only once it is held. The level is waited for as well, because the
        // bag's guide depends on it.
        game.RunUntil(() => GameDataManager.taskData.GetTaskData(WearTheWeapon) is not null);
        game.RunUntil(() => Game.CharacterInfo.level >= SmithsLevel);
        game.Pad("GuidePad").WaitFor("Open it here");
        game.RunFor(0.5f);
    }

    /// <summary>The smith's weapon's place in a page of the bag.</summary>
    private static int WeaponCell(int page)
    {
        var bag = PadDataManager.bagPacks.GetBagListByIndex(page);
        var weapon = bag.FindIndex(item => item.ItemConfig?.SUB_TYPE == Weapon);
        // FindIndex gives -1 when no item matches, and that would turn into a path to no cell. The
        // test stops here instead. Items without a config are passed over, and the first weapon
        // found is the one returned.
        Assert.True(weapon >= 0);
        return weapon;
    }

    [Fact]
    public void A_main_screen_guide_that_comes_while_a_letter_is_read_waits_for_the_mail_to_close()
    {
        const int Toadstools = 10009;
        const int Practice = 10010;
        using var game = TestGame.EnterWorld((server, me) => StoryScenarios.StartAt(server, me, Toadstools));
        game.CloseLoginOffers();
        game.RunUntil(() => GameDataManager.taskData.GetTrackDataByID(Toadstools) is not null);
        GameHelper.ExecuteUrl("<a href='openui_SocialPad_0'></a>");
        var mail = game.Pad("SocialPad").WaitFor("Welcome to Lanternfall");

        // The hunt ends while the letter is open, and the next task brings its guide to the task list.
        for (var kill = 0; kill < 6; kill++)
            game.Beat(game.SpawnMonster(Toadstool));
        game.RunUntil(() => GameDataManager.taskData.GetTaskData(Practice) is not null);
        // Time for the guide to come up wrongly over the letter. The checks after it find the mail
        // still open, the main screen hidden and no forced step under way.
        game.RunFor(2);
        Assert.True(game.IsShowing("SocialPad"));
        Assert.False(game.IsShowing("MainPad"));
        Assert.False(PadDataManager.GuideData.IsGuiding);
        mail.Click("Receive");
        game.RunUntil(() => GameDataManager.mailData.MailList[0].BaseData.State == MailItemData.State_Received);

        // Back on the main screen, the guide frames the new task.
        GUIManager.Instance.ClosePad("SocialPad");
        var guide = game.Pad("GuidePad");
        guide.WaitFor("open your skill book");
        game.RunFor(1);
        // The guide was held back and not dropped: it now frames the first row, and IsGuiding
        // turns true only here.
        AssertNear(game.Pad("MainPad").Find(FirstRow).StageBounds, guide.Find("mask").StageBounds);
        Assert.True(PadDataManager.GuideData.IsGuiding);
    }

    /// <summary>The practice's guide goes on into the skill book its task opens, to the upgrade that the task asks for.</summary>
    [Theory]
    [InlineData(1280, 720), InlineData(1024, 600)]
    public void The_skill_guide_points_at_the_upgrade_in_the_skill_book_and_ends_on_its_tap(int width, int height)
    {
        const int Toadstools = 10009;
        const int Practice = 10010;
        using var game = TestGame.EnterWorld((server, me) => StoryScenarios.StartAt(server, me, Toadstools));
        Display.Resize(width, height);
        game.CloseLoginOffers();
        game.RunUntil(() => GameDataManager.taskData.GetTrackDataByID(Toadstools) is not null);
        for (var kill = 0; kill < 6; kill++)
            game.Beat(game.SpawnMonster(Toadstool));
        game.RunUntil(() => GameDataManager.taskData.GetTaskData(Practice) is not null);
        var guide = game.Pad("GuidePad").WaitFor("open your skill book");
        game.RunFor(1);
        // This tap does two things: it ends the step on the task list and opens the skill book,
        // where the guide's next step waits for its button.
        game.Pad("MainPad").Click(FirstRow);

        game.RunUntil(() => game.IsShowing("SkillPad"));
        guide.WaitFor("Tap Upgrade");
        game.RunFor(1);
        var skills = game.Pad("SkillPad");
        var upgrade = skills.Find("upRight/upBtn");
        Assert.True(upgrade.IsShownOnStage);
        AssertNear(upgrade.StageBounds, guide.Find("mask").StageBounds);
        game.Screenshot($"guide-skill-upgrade-{width}");

        skills.Click("upRight/upBtn");
        game.RunUntil(() => !game.IsShowing("GuidePad"));
        // The upgrade is what the task asks for, so the task leaving the client shows that the
        // guided tap reached the button and was not swallowed by the guide.
        game.RunUntil(() => GameDataManager.taskData.GetTaskData(Practice) is null);
    }

    [Fact]
    public void A_forced_step_that_stops_a_hunt_switches_auto_play_off_so_one_tap_of_the_button_fights_again()
    {
        const int Toadstools = 10009;
        const int Practice = 10010;
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                StoryScenarios.StartAt(server, me, Toadstools);
                // Set after StartAt, so that this level stands whatever StartAt does to the
                // player.
                me.Level = 9;
            }
        );
        game.CloseLoginOffers();
        var main = game.Pad("MainPad");
        var hero = Game.Scene.MainPlayerEntity!;
        game.RunUntil(() => GameDataManager.taskData.GetTrackDataByID(Toadstools) is not null);
        main.Click(FirstRow);
        game.RunUntil(() => hero.IsAutoGame, seconds: 60);

        // The hunt ends, and the next task's guide stops auto-play as it frames the task.
        game.RunUntil(() => GameDataManager.taskData.GetTaskData(Practice) is not null, seconds: 200);
        game.Pad("GuidePad").WaitFor("open your skill book");
        game.RunFor(1);
        Assert.True(PadDataManager.GuideData.IsGuiding);
        // The flag itself must be off, not just the fighting stopped. Left on, the next press of
        // the button would switch auto-play off, and the player would need a second one to fight.
        Assert.False(hero.IsAutoGame);
        Assert.False(main.IsShown("centerDown/title"));

        main.Click(FirstRow);
        game.RunUntil(() => game.IsShowing("SkillPad"));
        GUIManager.Instance.ClosePad("SkillPad");
        game.RunUntil(() => !game.IsShowing("SkillPad"));
        main.Click("onHook");
        // Checks the act the hero is really carrying out as well as the flag, after a single press
        // of the button.
        game.RunUntil(() => hero.AIMgr!.curAct is AIActAutoGame);
        Assert.True(hero.IsAutoGame);
    }

    [Fact]
    public void A_bag_guide_step_hides_under_an_item_tip_and_the_boxes_opened_from_it()
    {
        using var game = TestGame.EnterWorld();
        TakeTheSmithsWeapon(game);
        game.Pad("MainPad").Click(BagButton);
        var guide = game.Pad("GuidePad").WaitFor("kept on the Gear page");
        game.RunFor(0.5f);
        var frame = guide.Find("mask");
        Assert.True(frame.IsShownOnStage);

        // The gear tab has not been tapped, so this is the first item of the page of all items and
        // not the weapon. The tap opens a tip without being the one the guide asks for, so the
        // step must hide and not end.
        game.Pad("BagPad").Click("rightBag/bagList/0");
        var tips = game.Pad("ItemTipsPad");
        game.RunFor(0.3f);
        Assert.False(frame.IsShownOnStage, "The step shows over the item's tip");
        tips.ClickText("Where to get");
        tips.ClickText("Buy in the bound mall");
        game.Pad("ToolPad").In("ToolQuicklyBuyTip");
        game.RunFor(0.3f);
        Assert.False(frame.IsShownOnStage, "The step shows over the quick purchase");
        game.Screenshot("guide-under-quick-buy");

        GUIManager.Instance.ClosePad("ToolPad");
        GUIManager.Instance.ClosePad("ItemTipsPad");
        game.RunUntil(() => !game.IsShowing("ItemTipsPad") && !game.IsShowing("ToolPad"));
        game.RunFor(0.3f);
        // Both windows have to be gone before the frame may return, since either of them alone is
        // enough to hide it.
        Assert.True(frame.IsShownOnStage);
    }

    private static IEnumerator Later(Action done)
    {
        yield return Wait.RealSeconds(4);
        done();
    }

    /// <summary>
    /// Walks the widget tree and gathers the progress bars in view. The hidden case comes first, so
    /// a widget off the stage drops out with everything beneath it, and a bar is returned whole
    /// without a look inside.
    /// </summary>
    private static IEnumerable<ProgressBar> Bars(Widget widget) =>
        widget switch
        {
            { IsShownOnStage: false } => [],
            ProgressBar bar => [bar],
            Container box => box.Members.SelectMany(Bars),
            _ => [],
        };

    /// <summary>
    /// Allows for rounding in the layout: 1.5 either way in position and 2 in size. For an expected
    /// X of 100, 98.5 to 101.5 passes; for a width of 200, 198 to 202.
    /// </summary>
    private static void AssertNear(Rect expected, Rect actual)
    {
        Assert.InRange(actual.X, expected.X - 1.5f, expected.X + 1.5f);
        Assert.InRange(actual.Y, expected.Y - 1.5f, expected.Y + 1.5f);
        Assert.InRange(actual.Width, expected.Width - 2, expected.Width + 2);
        Assert.InRange(actual.Height, expected.Height - 2, expected.Height + 2);
    }

    /// <summary>The dark pieces around the frame reach the screen's edges, so nothing beside the target shows bright.</summary>
    private static void AssertShadeReachesTheEdges(UiDriver guide)
    {
        var screen = Stage.Current.Size;
        var (top, bottom) = (guide.Find("bg/bgTop").StageBounds, guide.Find("bg/bgBottom").StageBounds);
        var (left, right) = (guide.Find("bg/bgLeft").StageBounds, guide.Find("bg/bgRight").StageBounds);
        // Compared exactly, with no tolerance, since a gap of one unit would show as a bright
        // line. On a stage of 1280 by 720 the top piece starts at (0, 0) and is 1280 wide, the
        // bottom one ends at 720, and the left and right ones reach 0 and 1280.
        Assert.Equal((0, 0, screen.X), (top.X, top.Y, top.Width));
        Assert.Equal((0, screen.X, screen.Y), (bottom.X, bottom.Width, bottom.Y + bottom.Height));
        Assert.Equal((0, screen.X), (left.X, right.X + right.Width));
    }
}
