using Lanternfall.Sandbox;
using Lanternfall.Tables;

namespace Lanternfall.Scenario.Tests;

public sealed class AdvanceNoticeScenarios
{
    private const int EmbersReward = 17001;
    private const int HeroicReward = 17002;
    private const int EmbersRewardItem = 112102;

    private static AdvanceNoticeData Notices => GameDataManager.advanceNoticeData;

    [Fact]
    public void The_next_function_is_previewed_and_its_level_reward_is_received_once()
    {
        using var game = TestGame.EnterWorld((_, me) => me.Level = 12);
        var main = game.Pad("MainPad");
        main.WaitFor("Heroic Crypt");
        Assert.Equal(2, Notices.currPreview?.MENU_ADVANCE_ID);
        game.RunUntil(() => game.Sandbox.Requests.OfType<C_GET_RECEIVED_FC_LEVEL>().Any());
        Assert.True(main.IsShown("advanceBtn/red"));

        main.Click("advanceBtn");
        var pad = game.Pad("AdvanceNoticePad").WaitFor("Hall of Embers");
        Assert.True(pad.IsShown("noticeList/0/red"));
        Assert.False(pad.IsShown("noticeList/1/red"));
        game.Screenshot("advance-notice");

        // A reward not reached yet is greyed, and a press shows what it holds; the icon tells of the function.
        Assert.True(pad.Find<Widget>("noticeList/1/GUIBagItem").Greyed);
        pad.Click("noticeList/1/GUIBagItem");
        game.Pad("ItemTipsPad").Click("closeBg");
        pad.Click("noticeList/1/advanceBtn");
        game.Pad("ItemTipsPad").WaitFor("Heroic Crypt");
        // The tip opens beside the icon pressed and leaves every row's reward in sight.
        var tip = game.Pad("ItemTipsPad").Find("SimpleTip").StageBounds;
        var icon = pad.Find("noticeList/1/advanceBtn").StageBounds;
        Assert.InRange(tip.X - (icon.X + icon.Width), 0, 16);
        Assert.InRange(icon.Y + icon.Height / 2, tip.Y, tip.Y + tip.Height);
        for (var row = 0; row < 3; row++)
            Assert.False(tip.Overlaps(pad.Find($"noticeList/{row}/GUIBagItem").StageBounds), $"reward of row {row}");
        game.ScreenshotBothSizes("advance-notice-function-tip");
        game.Pad("ItemTipsPad").Click("closeBg");

        var before = ItemHelper.GetItemCount(EmbersRewardItem);
        pad.Click("noticeList/0/GUIBagItem");
        game.RunUntil(() => Notices.GetRewardState(EmbersReward) == AdvanceNoticeData.RewardReceived);
        game.RunUntil(() => ItemHelper.GetItemCount(EmbersRewardItem) == before + 5);
        Assert.Contains(EmbersReward, game.Me.LevelRewardsReceived);
        pad.WaitFor("Received");
        Assert.False(pad.IsShown("noticeList/0/red"));
        Assert.False(main.IsShown("advanceBtn/red"));

        // A received reward only shows its item.
        pad.Click("noticeList/0/GUIBagItem");
        game.Pad("ItemTipsPad");
        Assert.Single(game.Sandbox.Requests.OfType<C_RECEIVE_FC_LEVEL_REWARD>());

        // The server's list is what counts after signing in again.
        game.SignInAgain();
        game.RunUntil(() => Notices.reviceReward.Contains(EmbersReward));
        game.Pad("MainPad").WaitFor("Heroic Crypt");
        Assert.False(game.Pad("MainPad").IsShown("advanceBtn/red"));
        Assert.Equal(AdvanceNoticeData.RewardLocked, Notices.GetRewardState(HeroicReward));
    }

    /// <summary>
    /// The last function's level leaves the preview where it was, yet its reward may now be received: the task list's
    /// notice button lights its dot at the new level, and its window is titled for functions open as well as coming.
    /// </summary>
    [Fact]
    public void The_level_of_the_last_function_lights_the_notice_button_though_the_preview_stays()
    {
        using var game = TestGame.EnterWorld(
            (_, me) =>
            {
                me.Level = 24;
                me.LevelRewardsReceived = [EmbersReward, HeroicReward];
            }
        );
        var main = game.Pad("MainPad");
        main.WaitFor("Parties");
        game.RunUntil(() => Notices.reviceReward.Contains(HeroicReward));
        game.RunFor(0.5f);
        Assert.False(main.IsShown("advanceBtn/red"));
        var preview = Notices.currPreview;

        game.Server.Area<CharacterArea>().GiveExp(game.Me, Me.Max_exp);
        game.RunUntil(() => Me.level == 25);
        game.RunFor(0.5f);
        Assert.Same(preview, Notices.currPreview);
        Assert.True(main.IsShown("advanceBtn/red"));

        // Every function is open now and only a reward waits, so the window's title promises nothing to come.
        main.Click("advanceBtn");
        var pad = game.Pad("AdvanceNoticePad").WaitFor("Parties");
        Assert.Equal("New Functions", pad.Text("title"));
    }

    private static MainRoleAttributeInfo Me => PadDataManager.characterInfo;

    [Fact]
    public void The_party_tab_before_its_level_says_when_parties_open_and_keeps_the_tasks()
    {
        using var game = TestGame.EnterWorld((_, me) => me.Level = 9);
        var tips = EventSpy.On<string>("MainTipPad_OperationTips");
        var main = game.Pad("MainPad").Click("MainGuide/TogList/1");
        Assert.Equal("The Party tab opens at level 25, or as soon as you are in a party.", tips[^1]);
        Assert.Equal(0, main.Find<ListView>("MainGuide/TogList").SelectedIndex);
    }

    [Fact]
    public void The_preview_is_the_first_locked_function_whose_preview_level_is_reached()
    {
        using var game = TestGame.EnterWorld();
        var table = LoadConfigManager.MenuAdvanceContainer;
        using var restore = new Restore(() => LoadConfigManager.MenuAdvanceContainer = table);
        LoadConfigManager.MenuAdvanceContainer = TableWriter.Build<Config_menu_advanceContainer>(
            "MENU_ADVANCE_ID TASK_ID ICON OPEN_DAY SHOW_LEVEL ADVANCE_LEVEL REWARD_ID",
            "1 - a 0 5 1 1",
            "2 99999 a 0 10 3 2",
            "3 - a 0 40 25 3",
            "4 - a 0 45 20 4"
        );

        // (level, preview): once row 1 opens, row 2 is previewed, and stays locked by its task past its level.
        foreach (var (level, expected) in new[] { (2, 1), (6, 2), (20, 2) })
        {
            var notices = new AdvanceNoticeData();
            PadDataManager.characterInfo.level = (uint)level;
            notices.RefreshCurAdvConfig();
            Assert.Equal(expected, notices.currPreview?.MENU_ADVANCE_ID);
        }

        var reached = new AdvanceNoticeData();
        PadDataManager.characterInfo.cur_mission_id = 99999;
        PadDataManager.characterInfo.level = 30;
        reached.RefreshCurAdvConfig();
        Assert.Equal(3, reached.currPreview?.MENU_ADVANCE_ID);

        // Everything open: the last preview stays, and without one the last row becomes it.
        PadDataManager.characterInfo.level = 50;
        reached.RefreshCurAdvConfig();
        Assert.Equal(3, reached.currPreview?.MENU_ADVANCE_ID);
        var late = new AdvanceNoticeData();
        late.InitRewardStateData(true);
        Assert.True(late.IsShowAdvanceNoticeBtn());
        Assert.Equal(4, late.currPreview?.MENU_ADVANCE_ID);
    }
}
