/*
 * Drives a simulated game from both ends: the tests click through the client's pads, and then
 * compare what the client holds in `Data` with what the server keeps in `game.Me.Active.Joined`.
 * Each test enters its own world with a chosen level, place and, where needed, start time, so no
 * game state passes from one to another. A deed such as a kill, a purchase or a cleared copy map
 * reaches the server first, and its answer moves the client's counts, points and buttons. That is
 * why a deed is followed by a `RunUntil` or `WaitFor` before the client's side is read.
 */
using System.Numerics;
using Lanternfall.Sandbox;
using static Lanternfall.Harness.SampleIds;

namespace Lanternfall.Scenario.Tests;

/// <summary>
/// The hall's timed activities are played through deeds of the open game, counted only in their hours and on their
/// days. The test clock stands at Wednesday noon: the patrol and the caravan are open.
/// </summary>
public sealed class TimedActivityScenarios
{
    /// <summary>
    /// The daily task that the Drill case completes with eight toadstools and then hands in.
    /// </summary>
    private const int Wager = 30001;
    private const int ScoutLinnet = 1021;
    private const int PatrolTask = 302;
    private const int TaskPrize = 120006;
    /// <summary>
    /// Key of the 100-point box in `Data.allReward`. The hall draws the same box as cell 3 of
    /// `rewardList`, so the two numbers differ by one and must be changed together.
    /// </summary>
    private const int HundredBox = 4;
    private const int HundredBoxPrize = 140101;

    private static ActivitiesData Data => GameDataManager.activitiesData;

    /// <summary>
    /// The client's own count, which trails the server's `game.Me.Active.Joined` until the server's
    /// message has been handled. Tests wait on this one to know that the news has arrived.
    /// </summary>
    private static int Joined(int activity) => Data._ActivityDataDic[activity].joinedCount;

    /// <summary>
    /// The pad that the go button of each activity's row brings up. The theory below looks an
    /// activity up here only when its deed should count, so a new counted case needs an entry or
    /// the lookup throws.
    /// </summary>
    private static readonly Dictionary<int, string> PlayOf = new()
    {
        [TimedActivitiesArea.Patrol] = "WorldMapPad",
        [TimedActivitiesArea.Raid] = "CopyMapPad",
        [TimedActivitiesArea.Drill] = "TaskPad",
        [TimedActivitiesArea.Bazaar] = "ShoppingMallPad",
    };

    /// <summary>
    /// Position of an activity in `Data.limit`, used as its cell number in the hall's
    /// `ActivityItemList`. An activity that is not listed gives -1, which makes a path to no cell.
    /// </summary>
    private static int RowOf(int activity) => Data.limit.FindIndex(data => data.cfg.ACTIVITY_ID == activity);

    [Fact]
    public void The_noon_patrol_and_the_caravan_count_in_their_hours_and_open_the_patrol_s_task_and_the_100_point_box()
    {
        using var game = TestGame.EnterWorld(
            (_, me) =>
            {
                (me.Level, me.MapId, me.Position) = (10, Wilds, new Vector2(70, 82));
                // Pays for the mall purchase that serves as the caravan's deed.
                me.Wallet[Currency.BoundDiamond] = 500;
            }
        );
        // The day's other activities, played elsewhere, bring the points to 70.
        var points = game.Server.Area<ActivePointsArea>();
        // Joined straight on the server and before the hall opens, so the hall's first figure is
        // already 70 and later sums can be followed: 70 + 20 for the patrol = 90, then 105 after
        // the caravan.
        points.Join(game.Me, ActivePointsArea.CryptActivity, 2);
        points.Join(game.Me, ActivePointsArea.TeamTasksActivity, 5);
        points.Join(game.Me, 209, 5);

        var hall = ActivityHallScenarios.OpenHall(game);
        hall.WaitFor("70");
        hall.Click("Tog_1").WaitFor("Noon Lantern Patrol");
        var patrol = RowOf(TimedActivitiesArea.Patrol);
        Assert.Equal("Done: 0/1  Points: 20", hall.Text($"ActivityItemList/{patrol}/hint"));
        Assert.True(hall.IsShown($"ActivityItemList/{patrol}/go"));

        game.Beat(game.MonsterAt(Slime));
        // The server counts the kill first; the row is read only once the client knows of it.
        game.RunUntil(() => Joined(TimedActivitiesArea.Patrol) == 1);
        // Looked up again because the patrol's row may have moved now that it is done for the day.
        patrol = RowOf(TimedActivitiesArea.Patrol);
        hall.WaitFor("90");
        // Done for the day, the patrol leaves the main screen's list of the day's activities.
        game.RunUntil(() => !Data.ShowDailyActivitList.Exists(entry => entry.dailyActivityData.cfg.ACTIVITY_ID == 204));
        Assert.Equal("Done: 1/1  Points: 20", hall.Text($"ActivityItemList/{patrol}/hint"));
        Assert.True(hall.IsShown($"ActivityItemList/{patrol}/joined"));
        Assert.False(hall.IsShown($"ActivityItemList/{patrol}/go"));
        // A second monster of the patrol tells the client nothing more.
        game.Beat(game.MonsterAt(Slime));
        // Counts only the messages about activity 204, so those the other activities cause do not
        // disturb the check. Two kills with one message show that the second kill was not
        // announced.
        Assert.Single(game.Sandbox.Sent.OfType<S_GET_ACTIVE_RED_POINT>(), moved => moved.ActID == 204);

        hall.Click("Tog_2").WaitFor("On the watch");
        // The task's index in `dayTask` doubles as its cell number in `TaskItemList`.
        var task = Data.dayTask.FindIndex(entry => entry.cfg.ACTIVITY_ID == PatrolTask);
        Assert.True(hall.IsShown($"TaskItemList/{task}/getBtn"));
        // Taken before the claim, so the check measures the two items gained and not whatever the
        // bag held already.
        var prizes = ItemHelper.GetItemCount(TaskPrize);
        hall.Click($"TaskItemList/{task}/getBtn");
        // Finds the task by its id and not by the index above, so the wait still holds if claiming
        // moves the row.
        game.RunUntil(() =>
            Data.dayTask.Find(entry => entry.cfg.ACTIVITY_ID == PatrolTask)!.state == TaskItemData.Claimed
        );
        Assert.Equal(prizes + 2, ItemHelper.GetItemCount(TaskPrize));
        hall.WaitFor("Finish team tasks: 3/3");
        game.ScreenshotBothSizes("activity-hall-patrol-task");

        // The caravan's go leads to the mall; a purchase there over lunch is its part.
        hall.Click("Tog_1").Click($"ActivityItemList/{RowOf(TimedActivitiesArea.Caravan)}/go");
        var mall = game.Pad("ShoppingMallPad");
        game.RunUntil(() => game.IsShowing("ShoppingMallPad"));
        mall.Click("leftList/0").Click("buyBtn");
        game.Pad("ToolPad").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => game.Sandbox.Sent.OfType<S_SHOP_BUY>().Any());
        // The server's record can be read as soon as its shop answer is out; the client's count is
        // waited for separately below.
        Assert.Equal(1, game.Me.Active.Joined[TimedActivitiesArea.Caravan]);
        // Back from the mall, the hall shows again.
        mall.Click("FullMainFrame/return");
        game.RunUntil(() => !game.IsShowing("ShoppingMallPad"));
        // The go button left the hall for the mall, so the pad is fetched anew. The points pass
        // from 90 to 105, over the 100 that lights the box's red point.
        hall = game.Pad("ActivityPad").WaitFor("105");
        game.RunUntil(() => Joined(TimedActivitiesArea.Caravan) == 1);
        Assert.True(hall.IsShown("rewardList/3/redPoint"));
        hall.Click("Tog_1");
        game.ScreenshotBothSizes("activity-hall-timed-done");

        var boxPrizes = ItemHelper.GetItemCount(HundredBoxPrize);
        hall.Click("rewardList/3/Item");
        // The click went to cell 3, and the claim shows under key 4.
        game.RunUntil(() => Data.allReward[HundredBox].isGet);
        Assert.Equal(boxPrizes + 2, ItemHelper.GetItemCount(HundredBoxPrize));
        Assert.False(hall.IsShown("rewardList/3/redPoint"));
    }

    [Fact]
    public void An_activity_done_for_the_day_hands_the_main_screen_s_button_to_the_next_and_the_last_takes_it_away()
    {
        using var game = TestGame.EnterWorld(
            (_, me) =>
            {
                (me.Level, me.MapId, me.Position) = (10, Wilds, new Vector2(70, 82));
                me.Wallet[Currency.BoundDiamond] = 500;
            }
        );
        var main = game.Pad("MainPad");
        // `DayButton` gives null while no button bears the name, so null and not null stand for
        // gone and shown throughout this test.
        game.RunUntil(() => ItemUseTipScenarios.DayButton(main, "Noon Lantern Patrol") is not null);

        // The patrol done, the button names the caravan, which it leads to.
        game.Beat(game.MonsterAt(Slime));
        game.RunUntil(() => Joined(TimedActivitiesArea.Patrol) == 1);
        game.RunUntil(() => ItemUseTipScenarios.DayButton(main, "Lunchtime Caravan") is not null);
        Assert.Null(ItemUseTipScenarios.DayButton(main, "Noon Lantern Patrol"));
        // What `DayButton` returns is the button's place under `AppIcon_03`, so it completes the
        // path to click. With one activity left, the click goes straight to the mall instead of
        // dropping a list down.
        main.Click($"AppIcon_03/{ItemUseTipScenarios.DayButton(main, "Lunchtime Caravan")}");
        var mall = game.Pad("ShoppingMallPad");
        game.RunUntil(() => game.IsShowing("ShoppingMallPad"));

        // The caravan done as well, no activity of the day is left to name and the button goes.
        mall.Click("leftList/0").Click("buyBtn");
        game.Pad("ToolPad").Click("ToolDialogTip/sureBtn");
        // Waits for the client's count, since the main screen's button is drawn from what the
        // client knows.
        game.RunUntil(() => Joined(TimedActivitiesArea.Caravan) == 1);
        mall.Click("FullMainFrame/return");
        game.RunUntil(() => !game.IsShowing("ShoppingMallPad"));
        game.RunUntil(() => ItemUseTipScenarios.DayButton(main, "Lunchtime Caravan") is null);
        Assert.Null(ItemUseTipScenarios.DayButton(main, "Noon Lantern Patrol"));
        Assert.Empty(Data.ShowDailyActivitList);
    }

    [Fact]
    public void A_row_of_the_day_s_activities_dropped_down_from_the_main_screen_takes_the_list_away_as_it_leads_on()
    {
        using var game = TestGame.EnterWorld(
            (_, me) => (me.Level, me.MapId, me.Position) = (10, Wilds, new Vector2(70, 82))
        );
        var main = game.Pad("MainPad");
        game.RunUntil(() => ItemUseTipScenarios.DayButton(main) is not null);
        // Asked without a name, `DayButton` finds whichever button is there. Two activities are
        // open at noon, so the click drops down a list of both.
        main.Click($"AppIcon_03/{ItemUseTipScenarios.DayButton(main)}").WaitFor("Lunchtime Caravan");
        var list = main.In("DailyActivityTipComponent");
        Assert.Equal("Noon Lantern Patrol", list.Text("AcvityList/0/AcvityName"));
        game.ScreenshotBothSizes("day-activities-dropped-down");

        // The patrol's row leads to the world map, from which the player sets out for the fields.
        list.Click("AcvityList/0");
        game.RunUntil(() => game.IsShowing("WorldMapPad"));
        Assert.False(main.IsShown("DailyActivityTipComponent"));
        GUIManager.Instance.ClosePad("WorldMapPad");
        game.RunUntil(() => !game.IsShowing("WorldMapPad"));
        // Gives the list a moment to come back after the map closes; checked at once, a late
        // return would go unseen.
        game.RunFor(0.2f);
        Assert.False(main.IsShown("DailyActivityTipComponent"));
        Assert.False(main.Shows("Open now, ends in"));
    }

    [Fact]
    public void The_raid_s_call_at_eight_waits_for_a_talk_to_end_keeps_the_use_card_under_it_and_gives_way_to_the_copy_maps_its_join_opens()
    {
        using var game = TestGame.EnterWorld(
            (_, me) => (me.Level, me.MapId, me.Position) = (25, Wilds, new Vector2(70, 82)),
            configure: options => options with { StartTime = options.StartTime.AddHours(8).AddSeconds(-3) }
        );
        // The raid begins while Scout Linnet talks: the call waits for the talk to end, since the page its Join opens
        // would come up beneath the talk.
        Game.EventSystem.Run("NpcDialoguePad_OpenNPCFunOne", ScoutLinnet);
        // The start time is 19:59:57, so the talk has about three seconds to come up before the
        // raid opens at 20:00.
        game.Pad("NpcDialoguePad").WaitFor("Scout Linnet");
        game.RunUntil(() => Data.ActiveIsOpen(TimedActivitiesArea.Raid));
        // Long enough for a call that was not held back to appear, which gives the check for its
        // absence its meaning.
        game.RunFor(2.5f);
        var tips = game.Pad("MainTipPad");
        Assert.False(tips.IsShown("ActiveOpenTip"));
        GUIManager.Instance.ClosePad("NpcDialoguePad");
        tips.WaitFor("The Nightfall Raid has begun. Go to the crypt now?");
        game.ScreenshotBothSizes("nightfall-raid-call");
        // The Traveller's Pack's card, offered from the first sign-in, waits under the call's shade.
        Assert.False(tips.IsShown("ItemuseTip"));

        tips.Click("ActiveOpenTip/okBtn");
        game.RunUntil(() => game.IsShowing("CopyMapPad"));
        game.RunFor(0.2f);
        Assert.False(tips.IsShown("ActiveOpenTip"));
        Assert.False(tips.Shows("Go to the crypt now?"));
        game.ScreenshotBothSizes("nightfall-raid-copy-maps");
        GUIManager.Instance.ClosePad("CopyMapPad");
        // The card returns only after the copy maps close, which shows that the call hid it
        // without using it up.
        game.RunUntil(() => tips.IsShown("ItemuseTip"));
    }

    /// <summary>
    /// Hours are offsets from Wednesday noon, so 24 + 8.5 is 32.5 hours on, Thursday 20:30. The
    /// deed is done in the uncounted cases too; only the expected record differs.
    /// </summary>
    [Theory]
    [InlineData(-2.0, TimedActivitiesArea.Patrol, false)] // Wednesday 10:00, before the patrol
    [InlineData(-3.5, TimedActivitiesArea.Drill, true)] // Wednesday 08:30
    [InlineData(8.5, TimedActivitiesArea.Raid, true)] // Wednesday 20:30
    [InlineData(24 + 8.5, TimedActivitiesArea.Raid, false)] // Thursday 20:30: the raid's hours, not its day
    [InlineData(72 + 6.5, TimedActivitiesArea.Bazaar, true)] // Saturday 18:30
    [InlineData(6.5, TimedActivitiesArea.Bazaar, false)] // Wednesday 18:30
    public void A_deed_counts_for_its_activity_only_in_the_activity_s_hours_on_its_days(
        double hoursAfterNoon,
        int activity,
        bool counted
    )
    {
        using var game = TestGame.EnterWorld(
            (_, me) =>
            {
                (me.Level, me.MapId, me.Position) = (5, Wilds, new Vector2(70, 82));
                me.Wallet[Currency.BoundDiamond] = 500;
            },
            configure: options => options with { StartTime = options.StartTime.AddHours(hoursAfterNoon) }
        );
        // The client must agree on whether the activity is open before any deed is done.
        Assert.Equal(counted, Data.ActiveIsOpen(activity));
        if (counted)
        {
            // An open activity's go leads to where its deed is done.
            var hall = ActivityHallScenarios.OpenHall(game);
            hall.Click("Tog_1").Click($"ActivityItemList/{RowOf(activity)}/go");
            var play = PlayOf[activity];
            game.RunUntil(() => game.IsShowing(play) && !game.IsShowing("ActivityPad"));
            // The bazaar's deed is a purchase in the very pad that go opened, so that pad stays;
            // the others are closed because their deeds happen elsewhere.
            if (activity != TimedActivitiesArea.Bazaar)
            {
                GUIManager.Instance.ClosePad(play);
                game.RunUntil(() => !game.IsShowing(play));
            }
        }
        else if (activity == TimedActivitiesArea.Bazaar)
            GameHelper.ExecuteUrl("<a href='openui_ShoppingMallPad_1'></a>");

        switch (activity)
        {
            case TimedActivitiesArea.Patrol:
                game.Beat(game.MonsterAt(Slime));
                break;
            case TimedActivitiesArea.Drill:
                // The errand's toadstools are field monsters too, but the patrol is not open at dawn.
                game.RunUntil(() => GameDataManager.taskData.GetTaskDataByID(Wager, true) is not null);
                // Eight kills bring the errand to the state in which it can be submitted, which
                // the wait below confirms on the client.
                for (var kill = 0; kill < 8; kill++)
                    game.Beat(game.SpawnMonster(Toadstool));
                game.RunUntil(() =>
                    GameDataManager.taskData.GetTaskDataByID(Wager, true)?.SubmitState == TaskConst.SUBMIT_STATE_YES
                );
                // Its hand-in follows the captain's dial, spun here as already taken.
                game.Me.LuckyRewardTaken = true;
                CServicesTask.SendSubmitDailyTask(Wager, 1);
                // Allows up to 30 seconds for the server's answer to the hand-in.
                game.RunUntil(() => game.Sandbox.Sent.OfType<S_SUBMIT_DAILY_TASK>().Any(), seconds: 30);
                Assert.False(game.Me.Active.Joined.ContainsKey(TimedActivitiesArea.Patrol));
                break;
            case TimedActivitiesArea.Raid:
                // Enters the crypt by direct request and not through the copy maps' page, so the
                // Thursday case can clear it as well while the raid is closed.
                CServicesInstance.SendEnterInstance(Crypt.Normal, 0);
                game.WaitForMap(Crypt.Map);
                for (var wave = 0; wave < 3; wave++)
                    game.ClearWave();
                game.Pad("CopyMapEndPad").WaitFor("The copy map is cleared!");
                break;
            case TimedActivitiesArea.Bazaar:
                game.Pad("ShoppingMallPad").Click("leftList/0").Click("buyBtn");
                game.Pad("ToolPad").Click("ToolDialogTip/sureBtn");
                game.RunUntil(() => game.Sandbox.Sent.OfType<S_SHOP_BUY>().Any());
                break;
        }

        if (counted)
            game.RunUntil(() => Joined(activity) == 1);
        else
        {
            // Leaves time for a wrongly sent count to arrive; without the pause the client's zero
            // would prove nothing.
            game.RunFor(0.5f);
            // On the server an uncounted activity has no entry at all, while the client holds one
            // that stands at 0.
            Assert.False(game.Me.Active.Joined.ContainsKey(activity));
            Assert.Equal(0, Joined(activity));
        }
    }
}
