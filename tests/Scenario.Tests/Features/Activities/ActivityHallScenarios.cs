using System.Numerics;
using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

/// <summary>The test clock stands at Wednesday noon: the patrol is open, the raid comes tonight, the drill is over.</summary>
public sealed class ActivityHallScenarios
{
    private const int Potion = 112102;
    private const int Patrol = 204;
    private const int PatrolTask = 302;

    private static ActivitiesData Data => GameDataManager.activitiesData;

    internal static UiDriver OpenHall(TestGame game)
    {
        var main = game.Pad("MainPad");
        var app = Enumerable
            .Range(0, 6)
            .First(i => main.IsShown($"AppIcon_01/{i}") && main.Text($"AppIcon_01/{i}/title") == "Activities");
        main.Click($"AppIcon_01/{app}");
        return game.Pad("ActivityPad").WaitFor("Crypt of Cinders");
    }

    [Fact]
    public void A_box_and_a_task_are_claimed_by_clicks_once_each_when_the_points_reach_them()
    {
        using var game = TestGame.EnterWorld();
        var points = game.Server.Area<ActivePointsArea>();
        points.Join(game.Me, ActivePointsArea.CryptActivity, 2);
        points.Join(game.Me, Patrol);
        var hall = OpenHall(game);
        hall.WaitFor("40");
        Assert.Equal(
            [ActivePointsArea.CryptActivity, Patrol],
            game.Sandbox.Sent.OfType<S_GET_ACTIVE_RED_POINT>().Select(moved => moved.ActID)
        );
        // The crypt is done for today, so it goes behind the activities still to do.
        Assert.Equal([202, 203, 8, 18, 201], Data.recommend.Select(data => data.cfg.ACTIVITY_ID));
        Assert.Equal("Done: 2/2  Points: 20", hall.Text("ActivityItemList/4/hint"));
        Assert.True(hall.IsShown("ActivityItemList/4/joined"));
        Assert.True(hall.IsShown("ActivityItemList/0/go"));
        Assert.True(hall.IsShown("rewardList/0/redPoint"));
        Assert.True(hall.IsShown("rewardList/1/redPoint"));
        Assert.False(hall.IsShown("rewardList/2/redPoint"));
        game.Screenshot("activity-hall");

        hall.Click("rewardList/0/Item");
        game.RunUntil(() => hall.IsShown("rewardList/0/get"));
        Assert.Equal(2, ItemHelper.GetItemCount(Potion));
        Assert.False(hall.IsShown("rewardList/0/redPoint"));

        // A claimed box shows its item instead, and the server turns down a second claim.
        hall.Click("rewardList/0/Item");
        game.Pad("ItemTipsPad").Click("closeBg");
        CServicesWelfareHall.SendActiveReceive(1);
        game.Pad("MainTipPad").WaitFor("You have already claimed that reward.");
        CServicesWelfareHall.SendActiveReceive(3);
        game.Pad("MainTipPad").WaitFor("You have not reached that reward yet.");
        Assert.Equal(2, ItemHelper.GetItemCount(Potion));

        hall.Click("Tog_2");
        hall.WaitFor("Crypt runner");
        game.Screenshot("activity-hall-tasks");
        Assert.True(hall.IsShown("TaskItemList/0/getBtn"));
        hall.Click("TaskItemList/0/getBtn");
        game.RunUntil(() => Data.dayTask.Find(task => task.cfg.ACTIVITY_ID == 301)?.state == TaskItemData.Claimed);
        Assert.Equal(2 + 2, ItemHelper.GetItemCount(Potion));
        CServicesWelfareHall.SendActiveEarnedBox(301);
        game.Pad("MainTipPad").WaitFor("You have already claimed that reward.");
        CServicesWelfareHall.SendActiveEarnedBox(303);
        game.Pad("MainTipPad").WaitFor("You have not reached that reward yet.");

        // The day's turn starts the points afresh.
        game.Me.LastDay--;
        game.RunUntil(() => Data.activeRewardValue == 0 && Data.activeReward.TrueForAll(box => !box.isGet));
    }

    [Fact]
    public void A_bought_third_crypt_run_reads_as_the_two_the_day_asks_on_its_row_and_its_tip()
    {
        using var game = TestGame.EnterWorld();
        // The party crypt lets two runs a day and sells a third; the third counts for nothing more.
        game.Server.Area<ActivePointsArea>().Join(game.Me, ActivePointsArea.CryptActivity, 3);
        var hall = OpenHall(game);
        game.RunUntil(() => Data._ActivityDataDic[ActivePointsArea.CryptActivity].joinedCount == 3);
        var row = Data.recommend.FindIndex(data => data.cfg.ACTIVITY_ID == ActivePointsArea.CryptActivity);
        Assert.Equal("Done: 2/2  Points: 20", hall.Text($"ActivityItemList/{row}/hint"));
        Assert.True(hall.IsShown($"ActivityItemList/{row}/joined"));
        Assert.Equal(20, Data.activeRewardValue);

        hall.Click($"ActivityItemList/{row}/clickBg").WaitFor("Points earned: 20/20");
        Assert.Contains("Done today: 2 /2", hall.Text("numberTime"));
        game.ScreenshotBothSizes("activity-hall-crypt-bought-run");
    }

    [Fact]
    public void The_hall_opened_by_the_queue_after_entering_opens_the_next_pad_as_it_closes()
    {
        const int HallLink = 21748;
        const int MallLink = 616;
        var (game, offline) = PhotographScenarios.EnterWithOfflineReportQueued();
        using var _ = game;
        var queue = GameDataManager.PhotographData;
        queue.PopupPadLinkIds.AddRange([HallLink, MallLink]);

        offline.Click("receiveBtn");
        var hall = game.Pad("ActivityPad").WaitFor("Crypt of Cinders");
        Assert.False(game.IsShowing("ShoppingMallPad"));
        hall.Click("return");
        game.RunUntil(() => game.IsShowing("ShoppingMallPad"));
        Assert.False(game.IsShowing("ActivityPad"));
        Assert.Empty(queue.PopupPadLinkIds);
    }

    /// <summary>
    /// A first world-level bonus, which the hall tells of as it opens, waits for the main screen instead of lying on
    /// the hall's tabs and first rows; it is told once.
    /// </summary>
    [Fact]
    public void The_world_level_bonus_is_told_on_the_main_screen_once_the_hall_closes()
    {
        using var game = TestGame.EnterWorld();
        PadDataManager.characterInfo.WorldLevelExpAdd = 200;
        var hall = OpenHall(game);
        Assert.Contains("120.0%", hall.Text("refurbishTime"));
        var tips = game.Pad("MainTipPad");
        game.RunFor(1);
        Assert.False(tips.IsShown("ExpUpTip"));

        hall.Click("return");
        game.RunUntil(() => tips.IsShown("ExpUpTip"));
        Assert.Contains("World-level bonus: 120.0% experience", tips.Text("ExpUpTip"));
        // Its words stay clear of the main screen's: the rows of apps and their titles, the tasks and the chat.
        game.AtBothSizes(() =>
        {
            game.Screenshot($"world-level-bonus-{Display.Width}");
            Assert.Empty(ScreenFaults.TextsOverTexts(tips.Find("ExpUpTip"), game.Pad("MainPad").Root));
        });
        game.RunUntil(() => !tips.IsShown("ExpUpTip"), seconds: 10);

        OpenHall(game).Click("return");
        game.RunFor(1);
        Assert.False(tips.IsShown("ExpUpTip"));
    }

    /// <summary>
    /// A team invitation stands at the hero's right, where the bonus is told: the bonus waits under it and is told
    /// once it is answered, rather than pass unseen beneath it.
    /// </summary>
    [Fact]
    public void The_world_level_bonus_waits_for_a_team_invitation_to_be_answered()
    {
        using var game = TestGame.EnterWorld();
        using var bryn = game.Join("Bryn", player => player.Level = 30);
        bryn.Send(new C_CREATE_TEAM { Type = 2001 });
        PadDataManager.characterInfo.WorldLevelExpAdd = 200;
        var hall = OpenHall(game);
        var tips = game.Pad("MainTipPad");
        bryn.Send(new C_INVITE_JOIN_TEAM { InviteePlayerID = game.Me.Id });
        tips.WaitFor("Bryn invites you to a team.");

        hall.Click("return");
        game.RunFor(1);
        var invitation = tips.Find("InviteTeamTip").StageBounds;
        Assert.False(
            tips.IsShown("ExpUpTip") && tips.Find("ExpUpTip").StageBounds.Overlaps(invitation),
            "the bonus is told under the invitation"
        );

        tips.Click("InviteTeamTip/noBtn");
        game.RunUntil(() => tips.IsShown("ExpUpTip"));
        Assert.Contains("World-level bonus: 120.0% experience", tips.Text("ExpUpTip"));
    }

    /// <summary>
    /// A bonus already being told when an invitation comes goes under it with the rest of its time held, and is told
    /// for that time once the invitation is answered, however long the answer took.
    /// </summary>
    [Fact]
    public void A_bonus_being_told_when_an_invitation_comes_is_told_after_the_answer()
    {
        using var game = TestGame.EnterWorld();
        using var bryn = game.Join("Bryn", player => player.Level = 30);
        bryn.Send(new C_CREATE_TEAM { Type = 2001 });
        PadDataManager.characterInfo.WorldLevelExpAdd = 200;
        var tips = game.Pad("MainTipPad");
        OpenHall(game).Click("return");
        game.RunUntil(() => tips.IsShown("ExpUpTip"));

        bryn.Send(new C_INVITE_JOIN_TEAM { InviteePlayerID = game.Me.Id });
        tips.WaitFor("Bryn invites you to a team.");
        game.RunFor(6);
        Assert.False(tips.IsShown("ExpUpTip"), "the bonus is told under the invitation");

        tips.Click("InviteTeamTip/noBtn");
        game.RunUntil(() => tips.IsShown("ExpUpTip"));
        Assert.Contains("World-level bonus: 120.0% experience", tips.Text("ExpUpTip"));
        game.RunUntil(() => !tips.IsShown("ExpUpTip"), seconds: 10);
    }

    /// <summary>The hall asks for the points as it opens, once in five seconds however often it is closed and opened.</summary>
    [Fact]
    public void The_hall_asks_for_the_points_at_most_once_in_five_seconds()
    {
        using var game = TestGame.EnterWorld();
        int Asked() => game.Sandbox.Requests.OfType<C_ACTIVE_INFO>().Count();
        game.RunFor(1);
        var before = Asked();

        OpenHall(game).Click("return");
        game.RunUntil(() => !game.IsShowing("ActivityPad"));
        OpenHall(game).Click("return");
        game.RunFor(1);
        Assert.Equal(before + 1, Asked());

        var timer = APP.Instance.timer;
        timer.SetServerTime(timer.GetServerMilliseconds() + 6000);
        OpenHall(game);
        game.RunUntil(() => Asked() == before + 2);
    }

    [Fact]
    public void A_task_s_go_leads_away_only_while_its_activity_is_open()
    {
        using var game = TestGame.EnterWorld();
        var hall = OpenHall(game);
        hall.Click("Tog_2").WaitFor("Today's points");
        var row = Data.dayTask.FindIndex(task => task.cfg.ACTIVITY_ID == PatrolTask);
        var tips = EventSpy.On<string>("MainTipPad_OperationTips");
        var timer = APP.Instance.timer;
        var noon = timer.GetServerMilliseconds();

        // The patrol ends at 13:30: at 14:00 the task's go only says so and the hall stays.
        timer.SetServerTime(noon + 2 * 3600 * 1000);
        hall.Click($"TaskItemList/{row}/goBtn");
        game.RunFor(0.5f);
        Assert.Contains("That activity is not open now.", tips);
        Assert.False(game.IsShowing("WorldMapPad"));
        Assert.True(game.IsShowing("ActivityPad"));

        // At noon, while it runs, the go leads to the world map.
        timer.SetServerTime(noon);
        hall.Click($"TaskItemList/{row}/goBtn");
        game.RunUntil(() => game.IsShowing("WorldMapPad"));
    }

    [Fact]
    public void The_weekly_tasks_offer_the_first_week_s_own_then_each_group_s_next_one_in_turn()
    {
        const int FirstWeekTask = 311;
        const int DelverTask = 321;
        const int DeepDelverTask = 322;
        const string NoSuchTask = "There is no such reward.";

        // The character's first week: its own task, five team tasks; the crypt's weekly tasks wait for the next week.
        using (var game = TestGame.EnterWorld())
        {
            var points = game.Server.Area<ActivePointsArea>();
            points.Join(game.Me, ActivePointsArea.TeamTasksActivity, 5);
            points.Join(game.Me, ActivePointsArea.CryptActivity, 20);
            var hall = OpenHall(game);
            hall.Click("Tog_3").WaitFor("Finish team tasks: 5/5");
            Assert.Equal([FirstWeekTask], Data.weekTask.Select(task => task.cfg.ACTIVITY_ID));
            game.Refused(NoSuchTask, () => CServicesWelfareHall.SendActiveEarnedBox(DelverTask));
            hall.Click("TaskItemList/0/getBtn");
            game.RunUntil(() => hall.IsShown("TaskItemList/0/joined"));
            Assert.Equal([FirstWeekTask], game.Me.Active.TakenWeekTasks);
        }

        // A week on: the first week's task is gone, and the crypt's two come one after the other.
        using (var game = TestGame.EnterWorld((server, _) => server.Advance(7 * 86400)))
        {
            game.Server.Area<ActivePointsArea>().Join(game.Me, ActivePointsArea.CryptActivity, 20);
            var hall = OpenHall(game);
            hall.Click("Tog_3").WaitFor("Clear the Crypt of Cinders: 10/10");
            Assert.Equal([DelverTask], Data.weekTask.Select(task => task.cfg.ACTIVITY_ID));
            game.Refused(NoSuchTask, () => CServicesWelfareHall.SendActiveEarnedBox(DeepDelverTask));
            game.Refused(NoSuchTask, () => CServicesWelfareHall.SendActiveEarnedBox(FirstWeekTask));
            hall.Click("TaskItemList/0/getBtn");
            hall.WaitFor("Clear the Crypt of Cinders: 20/20");
            game.ScreenshotBothSizes("activity-hall-weekly-next");
            hall.Click("TaskItemList/0/getBtn");
            game.RunUntil(() => game.Me.Active.TakenWeekTasks.Count == 2);
            Assert.Equal([DelverTask, DeepDelverTask], game.Me.Active.TakenWeekTasks);
        }
    }

    [Fact]
    public void The_daily_tasks_show_the_day_s_points_after_the_weekly_tab()
    {
        using var game = TestGame.EnterWorld();
        game.Server.Area<ActivePointsArea>().Join(game.Me, Patrol);
        var hall = OpenHall(game);
        hall.Click("Tog_3").WaitFor("This week's points");
        Assert.Equal(2, Data.weekReward.Count);
        hall.Click("Tog_2").WaitFor("Today's points");
        Assert.Equal(Data.activeReward.Count, hall.Find<ListView>("rewardList").Count);
        Assert.False(hall.Shows("This week's points"));
        game.ScreenshotBothSizes("activity-hall-daily-after-weekly");
    }

    [Fact]
    public void A_task_gives_the_experience_that_its_row_shows_for_the_character_s_level()
    {
        using var game = TestGame.EnterWorld((_, me) => (me.Level, me.Exp) = (50, 0));
        game.Server.Area<ActivePointsArea>().Join(game.Me, ActivePointsArea.CryptActivity, 2);
        var hall = OpenHall(game);
        hall.Click("Tog_2");
        hall.WaitFor("Crypt runner");
        var crypt = Data.dayTask.Find(task => task.cfg.ACTIVITY_ID == 301)!;
        Assert.Equal(2 * 3260, crypt.expNum);

        var before = game.Me.Exp;
        hall.Click("TaskItemList/0/getBtn");
        game.RunUntil(() => crypt.state == TaskItemData.Claimed);
        Assert.Equal(before + crypt.expNum, game.Me.Exp);
    }

    [Fact]
    public void A_level_reached_with_the_hall_open_keeps_its_counts_claims_and_points()
    {
        using var game = TestGame.EnterWorld((_, me) => (me.Level, me.Exp) = (50, 0));
        var points = game.Server.Area<ActivePointsArea>();
        points.Join(game.Me, ActivePointsArea.CryptActivity, 2);
        points.Join(game.Me, Patrol);
        var hall = OpenHall(game);
        hall.WaitFor("40");
        hall.Click("rewardList/0/Item");
        game.RunUntil(() => Data.activeReward[0].isGet);
        hall.Click("Tog_2").WaitFor("Crypt runner");

        // The crypt runner's experience lifts the character a level, which rebuilds the calendar for it.
        game.Me.Exp = game.Server.Area<CharacterArea>().ExpToLevelUp(game.Me) - 10;
        hall.Click("TaskItemList/0/getBtn");
        game.RunUntil(() => PadDataManager.characterInfo.level == 51);
        game.RunUntil(() =>
            Data.dayTask.Exists(task => task.cfg.ACTIVITY_ID == PatrolTask && task.state == TaskItemData.Ready)
        );
        var patrol = Data.dayTask.FindIndex(task => task.cfg.ACTIVITY_ID == PatrolTask);
        Assert.Equal("Walk the noon patrol: 1/1", hall.Text($"TaskItemList/{patrol}/hint"));
        Assert.True(hall.IsShown($"TaskItemList/{patrol}/getBtn"));
        Assert.Equal(TaskItemData.Claimed, Data.dayTask.Find(task => task.cfg.ACTIVITY_ID == 301)!.state);
        Assert.True(Data.activeReward[0].isGet);
        Assert.Equal([20, 40, 40, 40], Data.activeReward.Select(box => box.curValue));
        Assert.True(hall.IsShown("rewardList/1/redPoint"));
        Assert.Equal(2, Data._ActivityDataDic[ActivePointsArea.CryptActivity].joinedCount);
    }

    [Fact]
    public void The_crypt_s_go_opens_the_party_copies_on_the_crypt_of_cinders()
    {
        using var game = TestGame.EnterWorld((_, me) => me.Level = 20);
        var hall = OpenHall(game);
        var row = Data.recommend.FindIndex(data => data.cfg.ACTIVITY_ID == ActivePointsArea.CryptActivity);
        hall.Click($"ActivityItemList/{row}/go");
        game.Pad("CopyMapPad").WaitFor("A party copy map: break the wardens");
    }

    [Fact]
    public void The_market_trading_s_go_opens_the_market_where_its_trades_count()
    {
        using var game = TestGame.EnterWorld((_, me) => me.Level = 20);
        var hall = OpenHall(game);
        var row = Data.recommend.FindIndex(data => data.cfg.ACTIVITY_ID == ActivePointsArea.MarketActivity);
        hall.Click($"ActivityItemList/{row}/go");
        game.Pad("ShoppingMallPad").WaitFor("Goods");
        Assert.True(GUIManager.Instance.GetShowingPad<QKHF.ShoppingMallPad>()?.MarketPad?.IsShowing);
    }

    [Theory]
    [InlineData("the activity", "Tog_0"), InlineData("its daily task", "Tog_2"), InlineData("its weekly task", "Tog_3")]
    public void The_team_tasks_go_opens_the_team_lobby_on_the_daily_team_task(string from, string tab)
    {
        using var game = TestGame.EnterWorld((_, me) => me.Level = 20);
        var hall = OpenHall(game);
        hall.Click(tab);
        game.RunFor(0.2f);
        var go = from switch
        {
            "the activity" => $"ActivityItemList/{Data.recommend.FindIndex(data => data.cfg.ACTIVITY_ID == 202)}/go",
            "its daily task" => $"TaskItemList/{Data.dayTask.FindIndex(task => task.cfg.FOR_FIND_DATA == 202)}/goBtn",
            _ => $"TaskItemList/{Data.weekTask.FindIndex(task => task.cfg.FOR_FIND_DATA == 202)}/goBtn",
        };
        hall.Click(go);
        game.Pad("TeamPad");
        game.RunUntil(() => GameDataManager.teamPadData.CurrentSelectSrcID == TeamTaskArea.TeamTaskTarget);
        Assert.False(game.IsShowing("TeamWindowPad"));
    }

    [Fact]
    public void The_daily_tasks_row_counts_each_task_handed_in_and_its_go_finishes_them_at_once_with_a_gold_month_card()
    {
        const int DailyTasks = ActivePointsArea.DailyTasksActivity;
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                me.Tasks.RemoveAll(task => task.Type != TaskArea.DailyTask);
                me.Level = 20;
                me.GoldMonthCardEnd = server.Now / 1000 + 30 * 86400;
                // The tonic that Tull's errand asks to be handed in.
                server.Items.Give(me, 112102, 1);
            }
        );
        game.RunUntil(() => GameDataManager.AcceptPrizeData.CheckIsHaveMonthCardGoldPower());
        var hall = OpenHall(game);
        var row = Data.recommend.FindIndex(data => data.cfg.ACTIVITY_ID == DailyTasks);
        Assert.Equal("Daily tasks", hall.Text($"ActivityItemList/{row}/name"));
        Assert.Equal("Done: 0/10  Points: 20", hall.Text($"ActivityItemList/{row}/hint"));

        // The card's holder is offered the quick finish, which hands in the patrol and Tull's errand at once.
        hall.Click($"ActivityItemList/{row}/go");
        game.Pad("ToolPad").WaitFor("finish your daily tasks at once").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => Data._ActivityDataDic[DailyTasks].joinedCount == 2);
        Assert.Equal(2, game.Me.DailyDoneCount);
        Assert.Equal(4, Data.activeRewardValue);
        row = Data.recommend.FindIndex(data => data.cfg.ACTIVITY_ID == DailyTasks);
        hall.WaitFor("Done: 2/10  Points: 20");
        Assert.True(hall.IsShown($"ActivityItemList/{row}/go"));
        game.ScreenshotBothSizes("activity-hall-daily-tasks");

        // Without the card the row leads to the task list.
        game.Me.GoldMonthCardEnd = 0;
        game.SignInAgain();
        game.RunUntil(() => !GameDataManager.AcceptPrizeData.CheckIsHaveMonthCardGoldPower());
        hall = OpenHall(game);
        row = Data.recommend.FindIndex(data => data.cfg.ACTIVITY_ID == DailyTasks);
        hall.Click($"ActivityItemList/{row}/go");
        game.RunUntil(() => game.IsShowing("TaskPad"));
        Assert.Equal(2, game.Me.DailyDoneCount);
    }

    [Fact]
    public void The_daily_tasks_go_opens_the_task_list_on_the_daily_errands_beside_the_story()
    {
        using var game = TestGame.EnterWorld((_, me) => me.Level = 20);
        var hall = OpenHall(game);
        var row = Data.recommend.FindIndex(data => data.cfg.ACTIVITY_ID == ActivePointsArea.DailyTasksActivity);
        hall.Click($"ActivityItemList/{row}/go");
        var pad = game.Pad("TaskPad").WaitFor("Daily Errands");
        var daily = GameDataManager
            .taskData.PadDataList.Where(entry => QKHF.TaskPad.FolderKey(entry) == TaskConst.DAILY_TASK_TYPE_3)
            .ToList();
        // The story is held too, and would be shown first on a plain opening of the list.
        Assert.Contains(GameDataManager.taskData.PadDataList, entry => QKHF.TaskPad.FolderKey(entry) == 1);
        game.RunUntil(() => daily.Any(entry => entry.Title == pad.Text("taskTitle")));
        game.ScreenshotBothSizes("task-pad-from-daily-tasks");
    }

    /// <summary>Clicks the go of a tower's row, which asks a floor a day, and so opens the tower.</summary>
    private static void GoUpTower(TestGame game, int activity, string name)
    {
        var hall = OpenHall(game);
        var row = Data.recommend.FindIndex(data => data.cfg.ACTIVITY_ID == activity);
        Assert.Equal(name, hall.Text($"ActivityItemList/{row}/name"));
        Assert.Equal("Done: 0/1  Points: 10", hall.Text($"ActivityItemList/{row}/hint"));
        hall.Click($"ActivityItemList/{row}/go");
    }

    /// <summary>Signs in again once the tower is done: the calendar, built anew, leaves it out.</summary>
    private static void LeftOutOnceDone(TestGame game, int activity, Func<bool> signedIn)
    {
        game.SignInAgain();
        game.RunUntil(signedIn);
        game.RunUntil(() => Data.recommend.Count > 0 && !Data._ActivityDataDic.ContainsKey(activity));
        Assert.DoesNotContain(Data.recommend, data => data.cfg.ACTIVITY_ID == activity);
    }

    [Fact]
    public void The_magic_tower_counts_a_floor_won_and_leaves_the_hall_once_its_last_floor_is_passed()
    {
        const int MagicTower = ActivePointsArea.MagicTowerActivity;
        using var game = TestGame.EnterWorld((_, me) => (me.Level, me.MagicFloor) = (40, 2));
        GoUpTower(game, MagicTower, "Magic Tower");
        game.Pad("CopyMapPad").WaitFor("Floor 3").Click("enterBtn");
        MagicTowerScenarios.ClearFloor(game, 5403);
        game.RunUntil(() => Data._ActivityDataDic[MagicTower].joinedCount == 1);
        Assert.Equal(10, Data.activeRewardValue);

        game.Me.MagicFloor = 4;
        LeftOutOnceDone(game, MagicTower, () => GameDataManager.copyMapData.magicFloorData.CurrentMaxFloor == 4);
    }

    [Fact]
    public void The_pet_tower_counts_a_floor_won_and_leaves_the_hall_once_its_top_floor_is_reached()
    {
        const int PetTower = ActivePointsArea.PetTowerActivity;
        using var game = TestGame.EnterWorld((_, me) => me.Level = 20, veteran: true);
        GoUpTower(game, PetTower, "Pet Tower");
        game.Pad("CopyMapPad").WaitFor("Ember Vaults").Click("enterBtn");
        PetTowerScenarios.Win(game, PetTowerScenarios.FirstFloorMap).Click("quitBtn2");
        game.WaitForMap(TestGame.Village);
        game.RunUntil(() => Data._ActivityDataDic[PetTower].joinedCount == 1);

        // The top floor has none above it.
        game.Me.PetTowerStage = game.Server.Tables.pet_stage.list.Max(stage => stage.STAGE_ID);
        LeftOutOnceDone(game, PetTower, () => PadDataManager.PadPetData.PetTowerStageId == game.Me.PetTowerStage);
    }

    [Fact]
    public void The_event_buttons_keep_each_name_on_one_line()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        var hall = OpenHall(game);
        string[] buttons = ["FestivalBtn", "WeekendBtn", "NewServerBtn", "ZeroYuanBtn"];
        Assert.Contains(buttons, hall.IsShown);
        game.AtBothSizes(() =>
        {
            foreach (var name in buttons.Where(hall.IsShown))
            {
                var title = hall.Find<Button>(name).Part<TextWidget>("title");
                Assert.True(
                    title.TextSize.Y < 2 * title.FontSize,
                    $"{name}'s \"{title.PlainText}\" is broken over lines"
                );
            }
        });
    }

    /// <summary>
    /// The window's last second is open, in the row as in the entry it leads to: the caravan of 11:00 to 14:00 offers
    /// its Go through 14:00:00 and shows it ended from 14:00:01.
    /// </summary>
    [Fact]
    public void A_limited_row_stays_open_through_the_last_second_of_its_window()
    {
        using var game = TestGame.EnterWorld(configure: options =>
            options with
            {
                StartTime = options.StartTime.AddHours(2).AddSeconds(-20),
            }
        );
        var hall = OpenHall(game);
        hall.Click("Tog_1").WaitFor("Lunchtime Caravan");
        var row = Data.limit.FindIndex(data => data.cfg.ACTIVITY_ID == 208);
        var closing = (int)TimerManager.ConvertDateTimeInt(APP.Instance.timer.GetServerTime().Date.AddHours(14));

        // Inside 14:00:00 the tab is drawn anew, as a tap on it does.
        game.RunUntil(() => APP.Instance.timer.GetServerMilliseconds() >= closing * 1000L + 200, seconds: 30);
        hall.Click("Tog_1");
        Assert.Equal(closing, APP.Instance.timer.GetServerSeconds());
        Assert.True(hall.Find($"ActivityItemList/{row}/go").Touchable);
        Assert.Equal("Go", hall.Text($"ActivityItemList/{row}/go"));
        // The entries that ask whether the activity is open answer as the row does.
        Assert.True(Data.ActiveIsOpen(208));
        Assert.Equal(ActivitiesData.Open, Data.ActiveIsOpen1(Data.limit[row]));
        game.RunUntil(() => !hall.Find($"ActivityItemList/{row}/go").Touchable, seconds: 2);
        Assert.Equal("Ended", hall.Text($"ActivityItemList/{row}/go"));
        Assert.True(APP.Instance.timer.GetServerSeconds() > closing);
        Assert.False(Data.ActiveIsOpen(208));
        Assert.Equal(ActivitiesData.JustEnded, Data.ActiveIsOpen1(Data.limit[row]));
    }

    [Fact]
    public void The_limited_list_offers_what_is_open_now_and_shows_when_the_rest_opens()
    {
        using var game = TestGame.EnterWorld();
        var hall = OpenHall(game);
        hall.Click("Tog_1").WaitFor("Noon Lantern Patrol");
        game.Screenshot("activity-hall-limited");
        var rows = Data.limit.Select(data => data.cfg.ACTIVITY_ID).ToList();
        Assert.Equal([204, 205, 206, 208], rows);
        Assert.True(hall.Find("ActivityItemList/0/go").Enabled);
        Assert.Equal("20:00", hall.Text("ActivityItemList/1/startTime"));
        Assert.Equal("Ended", hall.Text("ActivityItemList/2/go"));
        Assert.False(hall.Find("ActivityItemList/2/go").Touchable);
        Assert.Equal(2, ((TextWidget)hall.Find("ActivityItemList/0/go/title")).Stroke);
        Assert.Equal(0, ((TextWidget)hall.Find("ActivityItemList/2/go/title")).Stroke);

        hall.Click("ActivityItemList/1/clickBg");
        hall.WaitFor("Raid the crypt's lower halls at nightfall: win a copy map while it lasts.");
        game.Screenshot("activity-tip");
    }

    [Fact]
    public void A_link_opens_the_hall_on_the_tab_it_names_and_a_bare_one_leaves_the_page_shown()
    {
        using var game = TestGame.EnterWorld();
        GameHelper.ExecuteUrl("<a href='openui_ActivityPad_2'></a>");
        var hall = game.Pad("ActivityPad").WaitFor("Crypt runner");
        var pad = GUIManager.Instance.GetShowingPad<QKHF.ActivityPad>()!;
        Assert.Equal(2, pad.SelectedTab);

        // The pop-ups after entering the world open the hall by its bare link, also while the player reads it.
        hall.Click("FindResBtn");
        var findBack = pad.SelectedTab;
        Assert.NotEqual(2, findBack);
        GameHelper.ExecuteUrlById(965);
        game.Step(5);
        Assert.Equal(findBack, pad.SelectedTab);
        Assert.Same(pad, GUIManager.Instance.GetShowingPad<QKHF.ActivityPad>());
    }

    [Fact]
    public void The_weekly_calendar_marks_today_and_highlights_what_runs_now()
    {
        using var game = TestGame.EnterWorld();
        var hall = OpenHall(game);
        hall.Click("KalendarBtn").WaitFor("This week's activities");
        game.Screenshot("activity-calendar");

        Assert.True(hall.IsShown("weekLabDown3"));
        Assert.False(hall.IsShown("weekLab3"));
        Assert.Equal(
            ["Dawn Drill", "Lunchtime Caravan", "Noon Lantern Patrol", "Nightfall Raid"],
            Data.m_wednesdayList.Select(Name)
        );
        Assert.Equal([false, true, true, false], Data.m_wednesdayList.Select(entry => entry.isHighLighting));
        Assert.Equal("ui://ActivityPad/蓝色", hall.Find<ImageLoader>("wednesdayList/1/bg").Url);
        Assert.Equal("ui://ActivityPad/活动底板01", hall.Find<ImageLoader>("tuesdayList/0/bg").Url);
        Assert.Equal(
            ["Dawn Drill", "Lunchtime Caravan", "Noon Lantern Patrol", "Weekend Bazaar"],
            Data.m_sundayList.Select(Name)
        );
    }

    private static string Name(ActivityItemData data) => GameHelper.GetLanText("ActivityName", data.cfg.ACTIVITY_ID);

    [Fact]
    public void An_activity_is_open_on_its_days_inside_its_hours_and_the_day_s_list_holds_the_open_ones()
    {
        using var game = TestGame.EnterWorld();
        Assert.True(Data.ActiveIsOpen(Patrol));
        Assert.False(Data.ActiveIsOpen(205));
        Assert.False(Data.ActiveIsOpen(207));
        Assert.False(Data.ActiveIsOpen(999));
        Assert.Equal(Patrol, Data.CurActivityId);
        Assert.Contains(Data.ShowDailyActivitList, entry => entry.dailyActivityData.cfg.ACTIVITY_ID == Patrol);
        Assert.Contains(Data.CurDayWaitOpenDailyActivityList, entry => entry.cfg.ACTIVITY_ID == 205);
        Assert.True(Data.CanOpenAPP());
        Assert.True(Data.GetActRed(Patrol));
    }

    private const float CornerArt = 10;

    /// <summary>The back key puts an activity's tip away as a press beside it does, and leaves the hall open.</summary>
    [Fact]
    public void The_back_key_closes_an_activity_s_tip_before_the_hall()
    {
        using var game = TestGame.EnterWorld();
        var hall = OpenHall(game);
        hall.Click("Tog_1").Click("ActivityItemList/0/clickBg").WaitFor("while the watch walks its midday round");

        game.PressKey(Key.Escape);
        game.RunFor(0.2f);
        Assert.False(hall.IsShown("activityTipComponent") || hall.IsShown("tipCatcher"));
        Assert.True(game.IsShowing("ActivityPad"));
        game.PressKey(Key.Escape);
        game.RunUntil(() => !game.IsShowing("ActivityPad"));
    }

    [Theory]
    [InlineData(1280, 720), InlineData(1024, 600)]
    public void Every_view_of_the_hall_fits_the_window(int width, int height)
    {
        using var game = TestGame.EnterWorld();
        Display.Resize(width, height);
        game.RunFor(0.5f);
        game.Server.Area<ActivePointsArea>().Join(game.Me, ActivePointsArea.CryptActivity, 2);
        var hall = OpenHall(game);
        hall.WaitFor("20");
        game.Screenshot($"activity-hall-{width}");
        foreach (var tab in (string[])["Tog_1", "Tog_2", "Tog_3"])
        {
            hall.Click(tab);
            game.RunFor(0.2f);
            game.Screenshot($"activity-hall-{tab}-{width}");
        }

        hall.Click("Tog_1").Click("ActivityItemList/0/clickBg").WaitFor("while the watch walks its midday round");
        game.Screenshot($"activity-tip-{width}");
        // The stage counts in its own units: at 1024×600 it is 1280 wide and 750 high.
        var tip = hall.Find("activityTipComponent").StageBounds;
        var screen = Stage.Current.Size;
        Assert.True(tip.Bottom <= screen.Y && tip.Right <= screen.X, $"the tip at {tip} leaves the window {screen}");
        game.ClickAt(new Vector2(tip.Left > screen.X / 2 ? 40 : screen.X - 40, screen.Y / 2));
        Assert.False(hall.IsShown("activityTipComponent"));

        hall.Click("KalendarBtn").WaitFor("This week's activities");
        // Wednesday noon: the caravan and the patrol run, lit on a dark ground that keeps their texts white.
        Assert.Equal(true, hall.Find("wednesdayList/1").OnDark);
        Assert.Equal(true, hall.Find("wednesdayList/2").OnDark);
        Assert.Null(hall.Find("wednesdayList/0").OnDark);
        // A three-line name in a lit cell keeps clear of the corner art of its frame.
        var (cell, name) = (
            hall.Find("wednesdayList/2").StageBounds,
            hall.Find("wednesdayList/2/activity_name").StageBounds
        );
        var time = hall.Find("wednesdayList/2/start_time").StageBounds;
        Assert.True(
            name.Top - cell.Top >= CornerArt && cell.Bottom - time.Bottom >= CornerArt,
            $"the patrol's lines {name} and {time} touch the corners of {cell}"
        );
        game.Screenshot($"activity-calendar-{width}");
        hall.Click("Close");
        Assert.False(hall.IsShown("activityPreviewMain"));
    }

    [Fact]
    public void The_day_s_button_lists_the_open_activities_and_the_chat_announces_them()
    {
        using var game = TestGame.EnterWorld();
        game.RunUntil(() => Data.ActiveOpenMsgSate.GetValueOrDefault(Patrol));
        Assert.True(Data.ActiveOpenMsgSate[208]);
        Assert.False(Data.ActiveOpenMsgSate[205]);

        var main = game.Pad("MainPad");
        var app = Enumerable
            .Range(0, 6)
            .First(i =>
                main.IsShown($"AppIcon_03/{i}") && main.Find($"AppIcon_03/{i}/title").Text == "Noon Lantern Patrol"
            );
        main.Click($"AppIcon_03/{app}");
        main.WaitFor("Lunchtime Caravan");
        game.Screenshot("daily-activity-tip");
        var rows = main.In("DailyActivityTipComponent");
        Assert.Equal(2, Data.ShowDailyActivitList.Count);
        Assert.StartsWith("Open now", rows.Text("AcvityList/0/AcvityState"));
        Assert.Matches(@"^\d\d:\d\d:\d\d$", rows.Text("AcvityList/0/AcvityEndTime"));

        rows.Click("AcvityList/0");
        Assert.False(Data.GetActRed(Data.ShowDailyActivitList[0].dailyActivityData.cfg.ACTIVITY_ID));
    }

    [Fact]
    public void An_activity_hidden_from_a_level_on_leaves_the_calendar_at_that_level()
    {
        using (TestGame.EnterWorld())
            Assert.Contains(Data.recommend, data => data.cfg.ACTIVITY_ID == 203);

        using var game = TestGame.EnterWorld((_, me) => me.Level = 60);
        Assert.DoesNotContain(Data.recommend, data => data.cfg.ACTIVITY_ID == 203);
        Assert.False(Data._ActivityDataDic.ContainsKey(203));
        Assert.Contains(Data.recommend, data => data.cfg.ACTIVITY_ID == 201);

        // The server no longer counts it either: its points would show in the hall with no activity to earn them.
        var points = game.Server.Area<ActivePointsArea>();
        points.Join(game.Me, ActivePointsArea.MarketActivity);
        points.Join(game.Me, ActivePointsArea.CryptActivity);
        Assert.Equal(10, points.TodayPoints(game.Me));
        Assert.DoesNotContain(
            game.Sandbox.Sent.OfType<S_GET_ACTIVE_RED_POINT>(),
            moved => moved.ActID == ActivePointsArea.MarketActivity
        );
        OpenHall(game);
        game.RunUntil(() => Data.activeRewardValue == 10);
    }
}
