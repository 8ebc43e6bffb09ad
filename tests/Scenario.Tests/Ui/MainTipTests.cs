/*
 * Drives the main tip pad from outside, by raising named events and GameHelper calls, letting
 * simulated time pass, and then reading back the texts, bounds and visibility of its widgets.
 * MainTipTests opens the pad alone on a bare engine, while MainScreenBannerScenarios enters a
 * whole game world, since its case turns on another pad being open. The order within a test
 * matters: raise the tip, run the frames that bring it up, then read. Many checks bracket a
 * duration, once shortly before a tip should go and once shortly after.
 */
using com.game.data.bean;
using Lanternfall.Sandbox;
using Lanternfall.Tables;

namespace Lanternfall.Scenario.Tests;

public sealed class MainTipTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so engine, pad and recorded
    /// calls start fresh and Dispose ends the engine after it. Field initializers run before the
    /// constructor body, which needs the engine to open the pad.
    /// </summary>
    private readonly TestEngine game = TestEngine.WithUi();
    /// <summary>
    /// Names or marks added by the callbacks a test hands to the pad. Comparing the whole list
    /// checks order and count together, so a callback that fires twice fails as surely as one that
    /// never fires.
    /// </summary>
    private readonly List<string> calls = [];
    private readonly UiDriver tips;

    public MainTipTests() => tips = game.Open("MainTipPad");

    /// <summary>
    /// Server time in whole seconds, read anew at each use. Tips that count to a moment take an
    /// absolute time built from it, such as Now + 3.
    /// </summary>
    private static int Now => APP.Instance.timer.GetServerSeconds();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Lines_and_banners_show_and_go_by_themselves()
    {
        // This line must be gone half a second later, when the text of the next call is expected
        // to show without it.
        GameHelper.ShowTip_OperationTipsText("Old news");
        GameHelper.ShowTip_OperationTips("textmsg", "text53");
        Game.EventSystem.Run("MainTipPad_EnemyWarningTip");
        Game.EventSystem.Run("MainTipPad_ShowExpUpTip", 0);
        // With a last argument of 1 the number is a moment on the server clock; with 0, as in the
        // tick tests below, it is a count of seconds.
        Game.EventSystem.Run("MainTipPad_SetTextTip", true, "The gate opens in {0}", Now + 3, 1);
        game.RunFor(0.5f);
        game.Screenshot("tips-lines");
        Assert.True(
            tips.Shows("arena match") && tips.Shows("100.0%") && tips.Shows("enemy") && !tips.Shows("Old news")
        );

        // Together with the half second already run this makes 3.5 seconds, past the end of the
        // count to Now + 3, so the lines have had their time before the banners come.
        game.RunFor(3);
        Game.EventSystem.Run("MainTipPad_OnBuildTip", true, "Forged to +7", true);
        Game.EventSystem.Run("MainTipPad_SuccEffTip", "进阶成功");
        game.RunFor(0.6f);
        game.Screenshot("tips-banners");
        Assert.True(tips.Shows("Forged to +7"));
        game.RunFor(3);
        // Asks for no text at all, so it covers the earlier lines and the count as well as the
        // banners.
        Assert.Empty(tips.Texts());
    }

    [Fact]
    public void A_rank_raised_banner_stands_clear_of_the_line_that_names_the_new_rank()
    {
        game.AtBothSizes(() =>
        {
            Game.EventSystem.Run("MainTipPad_SuccEffTip", "进阶成功");
            GameHelper.ShowTip_OperationTips("ReputationPad", "advance1");
            var banner = tips.Find("ActivateSuccEffTip/succImage");
            // Looks at up to 18 moments a tenth of a second apart, 1.8 seconds in all, and stops
            // once the banner has gone. Bounds are read afresh each time, because an overlap may
            // last only part of the way.
            for (var step = 0; step < 18 && banner.IsShownOnStage; step++)
            {
                game.RunFor(0.1f);
                if (step == 3)
                    game.Screenshot($"tips-rank-raised-{Display.Width}");
                foreach (var (text, bounds) in tips.TextBounds())
                    Assert.False(
                        banner.StageBounds.Overlaps(bounds),
                        $"{text} at {bounds}, banner {banner.StageBounds}"
                    );
            }
            // Lets the banner and line run out, so that the pass at the next size does not measure
            // what this one left.
            game.RunFor(2);
        });
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_banner_at_the_right_stays_on_the_screen_as_it_stamps(bool success)
    {
        game.AtBothSizes(() =>
        {
            Game.EventSystem.Run("MainTipPad_OnBuildTip", success, "The ring grows brighter!", true);
            // Checks each tenth of the first 0.6 seconds rather than the end state alone, since a
            // banner that changes size as it arrives could cross the screen's edge for just a
            // moment.
            for (var step = 0; step < 6; step++)
            {
                game.RunFor(0.1f);
                if (step == 0)
                    game.Screenshot($"tips-banner-{success}-{Display.Width}");
                Assert.Empty(ScreenFaults.Of(tips.Root));
            }
            game.RunFor(2);
        });
    }

    [Fact]
    public void A_gain_of_an_item_without_an_icon_shows_the_general_one()
    {
        const int Unpictured = 990001;
        // Replaces the item table with a single row, whose first string names the columns and
        // whose second gives the values: item 990001 of quality 2, with no icon column. It must be
        // in place before the gain is added.
        LoadConfigManager.ItemContainer = TableWriter.Build<Config_itemContainer>("ITEM_ID QUALITY", $"{Unpictured} 2");
        // Built straight on the widget instead of through an event, which gives the test a hold on
        // TextList; its last entry is the line just added.
        var lines = new QKHF.MainItemSmallTips(new MainTipPadViews.ItemSmallTips(tips.Find("ItemSmallTips")));
        lines.AddpPop(Unpictured, 3);

        var general = GUIHelper.GetAllIconUrl("item_001");
        Assert.Equal(general, lines.TextList[^1].Label.Icon);
        // Matching addresses alone would pass even if the general icon had no picture behind it.
        Assert.True(Pictures.Exists(general));
    }

    [Fact]
    public void A_count_to_a_time_reads_alike_when_shown_and_as_it_runs()
    {
        // The offset is 7200 + 300 + 30 = 7530 seconds, which must read as 2h 5m 30s from the
        // first showing.
        Game.EventSystem.Run("MainTipPad_SetTextTip", true, "The hall closes in {0}", Now + 2 * 3600 + 5 * 60 + 30, 1);
        Assert.True(tips.Shows("The hall closes in 2h 5m 30s"), string.Join(" | ", tips.Texts()));
        game.RunFor(2.5f);
        // About 27.5 seconds remain beyond the minutes, so the text ends in 27s or 28s; stopping
        // the match after the 2 accepts either rounding.
        Assert.True(tips.Shows("The hall closes in 2h 5m 2"), string.Join(" | ", tips.Texts()));
    }

    [Fact]
    public void A_count_of_ticks_runs_down_to_one()
    {
        Game.EventSystem.Run("MainTipPad_SetTextTipTwo", true, "{0}", 3, 0);
        List<string> seen = [];
        // The condition also gathers: each poll adds the texts on show before testing whether the
        // tip has gone. Repeats of a number collapse in Distinct, so a 0 or a bare placeholder
        // seen at any poll would break the expected 3, 2, 1.
        game.RunUntil(() =>
        {
            seen.AddRange(tips.Texts());
            return !tips.IsShown("textTipTwo");
        });
        Assert.Equal(["3", "2", "1"], seen.Distinct());
    }

    [Fact]
    public void A_count_of_ticks_keeps_to_the_clock_when_frames_are_slow()
    {
        Game.EventSystem.Run("MainTipPad_SetTextTipTwo", true, "{0}", 6, 0);
        List<string> seen = [];
        for (var frame = 0; frame < 3; frame++)
        {
            // Each frame lasts two seconds, so 6 must read 4, then 2, then be gone at zero. A
            // count that dropped by one per frame would read 5, 4, 3.
            game.StepFrame(2);
            seen.AddRange(tips.IsShown("textTipTwo") ? tips.Texts() : ["gone"]);
        }

        Assert.Equal(["4", "2", "gone"], seen);

        Game.EventSystem.Run("MainTipPad_SetCopyMapSeqTip", true, "The third wave comes", 4);
        // Two frames of two seconds use up the four given: the line still stands after the first
        // and is gone after the second.
        game.StepFrame(2);
        Assert.True(tips.Shows("The third wave comes"));
        game.StepFrame(2);
        Assert.False(tips.Shows("The third wave comes"));
    }

    /// <summary>
    /// Each pair gives a time of zero or less. A text with {0} then has nothing to fill it and must
    /// stay hidden, while the same pair with a plain text must leave that text standing.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(-1, 1)]
    [InlineData(0, 0)]
    public void A_count_without_a_time_never_shows_its_placeholder(int time, int type)
    {
        Game.EventSystem.Run("MainTipPad_SetTextTipTwo", true, "A new blessing in {0} s.", time, type);
        game.RunFor(1.5f);
        Assert.False(tips.IsShown("textTipTwo"));

        // A plain text given no time is one that stays.
        Game.EventSystem.Run("MainTipPad_SetTextTipTwo", true, "The floor is calm.", time, type);
        game.RunFor(1.5f);
        Assert.Equal("The floor is calm.", tips.Text("textTipTwo/tipsText"));
    }

    [Fact]
    public void Notices_scroll_in_order_and_their_links_work()
    {
        // The number after the bar in the link is a level: clicking it is answered with a tip
        // naming level 9, and no window of that name is needed.
        Game.EventSystem.Run("ToolPad_RollTipSet", "A boss has woken. <a href='openui_NoSuchPad|9'>Go there</a>", 1);
        Game.EventSystem.Run("ToolPad_RollTipSet", "Second", 2);
        game.RunFor(5);
        game.Screenshot("tips-roll");
        tips.ClickLink("RollTip/content").WaitFor("Unlocks at level 9");

        // The next notice comes in from beyond the bar's right end once the first has left it.
        var content = tips.Find<RichText>("RollTip/content");
        game.RunUntil(() => tips.IsShown("RollTip") && content.Text == "Second", seconds: 10);
        // Brackets the second notice's passage: still on the bar 10 seconds after it began, gone
        // by 17.
        game.RunFor(10);
        Assert.True(tips.IsShown("RollTip"));
        game.RunFor(7);
        Assert.False(tips.IsShown("RollTip"));
    }

    [Fact]
    public void The_reward_panel_calls_back_once_and_the_success_panel_closes_itself()
    {
        List<BagItem> items = [BagItem.Create(1, 142101), BagItem.Create(1, 142101)];
        Game.EventSystem.Run(
            "MainTipsPad_SetItemBigTipsData",
            new GetRewardItemData
            {
                items = items,
                rewardType = 1,
                parm1 = 500,
                callBack = () => calls.Add("closed"),
            }
        );
        game.Screenshot("tips-reward");
        // For reward type 1 parm1 is told as gold; parm0 is left unset, and no experience line may
        // appear.
        Assert.True(tips.Shows("Gold +500") && !tips.Shows("Experience"));
        game.ClickAt(new Vector2(10, 10));
        // The click has already closed the panel and run its callback. Disposing the pad
        // afterwards must not run it again, hence exactly one entry in the list.
        QKHF.MainTipPad.Active!.Dispose();
        Assert.Equal(["closed"], calls);

        Game.EventSystem.Run("MainTipsPad_SetCommonSuccItemTip", items, 0);
        // The panel must still stand after 8 seconds and be gone after 11.5.
        game.RunFor(8);
        game.Screenshot("tips-success");
        Assert.True(tips.IsShown("CommonSuccItemTip"));
        game.RunFor(3.5f);
        Assert.False(tips.IsShown("CommonSuccItemTip"));
    }

    /// <summary>A match's points and place, and how to close, stand in the dark strip of the gains, not over the shade.</summary>
    [Fact]
    public void A_match_reward_s_lines_stand_in_the_dark_strip_at_both_sizes()
    {
        Game.EventSystem.Run(
            "MainTipsPad_SetItemBigTipsData",
            new GetRewardItemData
            {
                items = [BagItem.Create(1, 142101)],
                rewardType = 2,
                parm0 = 200,
                parm1 = 7,
            }
        );
        string[] lines = ["Points +200", "Place 7", "Tap anywhere to close"];
        game.AtBothSizes(() =>
        {
            game.Step(2);
            game.Screenshot($"tips-match-reward-{Display.Width}");
            var strip = tips.Find("ItemBigTips/strip").StageBounds;
            var told = tips.TextBounds().Where(text => lines.Contains(text.Text)).ToList();
            // Without this count a line that never appeared would slip through, as the loop below
            // checks only those found.
            Assert.Equal(lines.Length, told.Count);
            // The intersection equals the bounds only when the text lies wholly inside the strip;
            // a partial overlap would be smaller.
            foreach (var (text, bounds) in told)
                Assert.True(strip.Intersect(bounds) == bounds, $"\"{text}\" {bounds} outside the strip {strip}");
        });
    }

    /// <summary>What a walk led to or a box gave is told as the rewards show: the lines stand over their ribbon.</summary>
    [Theory]
    [InlineData("ItemBigTips/ribbon", 1)]
    [InlineData("ItemBigTips/ribbon", 20)]
    [InlineData("CommonSuccItemTip/titleloader", 1)]
    public void Answer_lines_told_with_rewards_rise_over_the_panel_s_ribbon_at_both_sizes(string ribbon, int count)
    {
        List<BagItem> items = [.. Enumerable.Range(0, count).Select(_ => BagItem.Create(1, 142101))];
        // The widget path from the test data also picks the event: the reward panel for
        // ItemBigTips, the success panel otherwise. The panel is raised once, before the sizes are
        // tried.
        if (ribbon.StartsWith("ItemBigTips"))
            Game.EventSystem.Run(
                "MainTipsPad_SetItemBigTipsData",
                new GetRewardItemData { items = items, rewardType = 1 }
            );
        else
            Game.EventSystem.Run("MainTipsPad_SetCommonSuccItemTip", items, 1);
        string[] lines = ["Landed on a special cell: slide back 2 cells.", "Socket opened."];
        game.AtBothSizes(() =>
        {
            GameHelper.ShowTip_OperationTipsText(lines[0]);
            Game.EventSystem.Run("MainTipsPad_SetOperationSucceedTips", lines[1]);
            game.Step(2);
            game.Screenshot($"tips-over-ribbon-{count}-{Display.Width}");
            var under = tips.Find(ribbon).StageBounds;
            var told = tips.TextBounds().Where(text => lines.Contains(text.Text)).ToList();
            // A lower bound only: it makes sure the overlap check has lines to look at, and allows
            // more than one copy of them.
            Assert.True(told.Count >= 2, $"{told.Count} lines");
            foreach (var (text, bounds) in told)
                Assert.False(bounds.Overlaps(under), $"\"{text}\" {bounds} on the ribbon {under}");
        });
    }

    /// <summary>
    /// A column of answer lines under a copy map's wave line stands below it, at both sizes, and stays down until its
    /// lines have gone.
    /// </summary>
    [Fact]
    public void Answer_lines_told_under_a_wave_line_stand_below_it_at_both_sizes()
    {
        const string wave = "Wave 4 is coming: the boss is near";
        string[] lines = ["You cannot do that here.", "Task accepted", "Gift received", "Socket opened."];
        game.AtBothSizes(() =>
        {
            // Ten seconds outlast the 17 frames stepped below, so the wave line is still up when
            // its bounds are read.
            Game.EventSystem.Run("MainTipPad_SetCopyMapSeqTip", true, wave, 10);
            GameHelper.ShowTip_OperationTipsText(lines[0]);
            // The first line came through the other call above; the rest follow three frames
            // apart, so the column grows while earlier lines are still on show.
            foreach (var line in lines[1..])
            {
                game.Step(3);
                Game.EventSystem.Run("MainTipsPad_SetOperationSucceedTips", line);
            }

            game.Step(8);
            game.Screenshot($"tips-under-wave-{Display.Width}");
            var banner = tips.Find("CopyMapSeqTip").StageBounds;
            var told = tips.TextBounds().Where(text => lines.Contains(text.Text)).ToList();
            Assert.Equal(lines.Length, told.Count);
            foreach (var (text, bounds) in told)
                Assert.False(bounds.Overlaps(banner), $"\"{text}\" {bounds} on the wave line {banner}");
        });
    }

    [Fact]
    public void A_prompt_confirms_itself_but_never_the_next_one_and_waits_under_a_question_of_the_tool_layer()
    {
        Prompt("first", Now + 3);
        game.Screenshot("tips-prompt");
        Assert.True(tips.Shows("Join(3)"));
        // Takes the place of the first prompt before its three seconds are up, and has no
        // countdown of its own. Five seconds later nothing may have been confirmed, which shows
        // that the first one's countdown did not carry over.
        Prompt("second", 0);
        game.RunFor(5);
        Assert.Empty(calls);
        tips.Click("okBtn");

        Prompt("third", Now + 2);
        game.RunUntil(() => !tips.IsShown("ActiveOpenTip"));
        Assert.Equal(["second", "third"], calls);

        // A question of the tool layer comes over it; the prompt waits, its countdown with it, and comes back once the
        // question is answered, to confirm itself only then.
        Prompt("fourth", Now + 2);
        GameHelper.ShowTip_Dialog("", "The connection to the server was lost.", () => { }, () => { }, true);
        // Twice the prompt's two seconds, so a countdown that ran on beneath the question would
        // have confirmed by now.
        game.RunFor(4);
        Assert.False(tips.IsShown("ActiveOpenTip"));
        Assert.Equal(["second", "third"], calls);
        game.Pad("ToolPad").Click("ToolDialogTip/cancelBtn");
        game.RunUntil(() => tips.IsShown("ActiveOpenTip"));
        // Either number is right, as part of a second may have passed before the question covered
        // the prompt.
        Assert.True(tips.Shows("Join(2)") || tips.Shows("Join(1)"));
        game.RunUntil(() => calls.Contains("fourth"));

        // Raises a join prompt whose confirmation records its name, whether by the button or by
        // the countdown. The backTime is a moment in server seconds, and 0 means no countdown.
        void Prompt(string name, int backTime) =>
            Game.EventSystem.Run(
                "MainTipPad_ActiveOpenTipTip",
                new MainTipActiveOpenTipInfo
                {
                    title = "Guild feast",
                    content = "The feast has begun. Will you join?",
                    backTime = backTime,
                    isShowCancelBtn = true,
                    CanCloseTip = true,
                    rewards =
                    [
                        [0, 1, 500],
                    ],
                    SureCallBack0 = () => calls.Add(name),
                }
            );
    }

    [Fact]
    public void The_instructions_close_after_ten_seconds()
    {
        game.Open("HowToPlayPad");
        // Checks at 8.5 and 11 seconds, leaving room on both sides of the ten for opening and
        // closing.
        game.RunFor(8.5f);
        Assert.True(game.IsShowing("HowToPlayPad"));
        game.RunFor(2.5f);
        Assert.False(game.IsShowing("HowToPlayPad"));
    }
}

public sealed class MainScreenBannerScenarios
{
    [Fact]
    public void The_enemy_warning_is_not_raised_over_the_fallen_pad_but_is_on_the_main_screen()
    {
        using var game = TestGame.EnterWorld();
        game.RunFor(1);
        var tips = game.Pad("MainTipPad");
        game.Sandbox.Server.Area<DeathArea>().Kill(game.Me, null);
        game.Pad("PlayerDeadPad");

        Game.EventSystem.Run("MainTipPad_EnemyWarningTip");
        // The same wait is used in both halves, so the warning's absence here cannot be put down
        // to looking sooner than in the half where it shows.
        game.RunFor(0.3f);
        Assert.False(tips.IsShown("enemyWarningTip"));

        game.Pad("PlayerDeadPad").Click("securityBtn");
        // The warning is held back while the fallen pad is up, so the second one must wait until
        // that pad has really gone.
        game.RunUntil(() => !game.IsShowing("PlayerDeadPad"));
        Game.EventSystem.Run("MainTipPad_EnemyWarningTip");
        game.RunFor(0.3f);
        Assert.True(tips.IsShown("enemyWarningTip"));
    }
}
