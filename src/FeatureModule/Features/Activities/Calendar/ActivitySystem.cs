/*
 * Applies the server's messages about active points to the shared ActivitiesData and derives the
 * activity pad's dots from it. ActiveInfoHandler takes the full state, while ActiveReceiveHandler
 * and ActiveDailyWeekRewardHandler each take the answer to one claim. All three change the data
 * first, then raise the pad refresh and call SaveActivityRed, which reads the box and task states
 * just written. RebuildForCharacter and SaveActivityAppRed ask the server for the full state
 * again, and closing the pad leads to SetPointInfo, which reports the points reached.
 */
namespace QKHF;

/// <summary>
/// The active points: the server's report of joined counts, task progress and box states, the claims' answers, the
/// activity pad's dots and the point milestones that the platform is told of.
/// </summary>
public static partial class ActivitySystem
{
    public const string ActivityPad = "ActivityPad";
    public const int DailyBoxMenu = 11711;
    public const int DailyBoxMenu2 = 11721;
    public const int DailyTaskMenu = 11731;
    public const int WeeklyMenu = 11741;
    private const int WelfareActiveMenu = 12011;
    /// <summary>
    /// The value by which the server marks a box as claimed; any other value counts as unclaimed.
    /// </summary>
    private const int ClaimedState = 2;

    /// <summary>
    /// Read anew on each use, so no reference to an older data object is held here.
    /// </summary>
    private static ActivitiesData Data => GameDataManager.activitiesData;

    /// <summary>The server's task state: 1 ready, 2 claimed; any other leaves the task as it is.</summary>
    private static int? TaskState(int value) =>
        value switch
        {
            1 => TaskItemData.Ready,
            2 => TaskItemData.Claimed,
            _ => null,
        };

    /// <summary>
    /// A value that TaskState does not know changes nothing, so the task keeps the state it had.
    /// </summary>
    private static void SetTaskState(TaskItemData task, int value)
    {
        if (TaskState(value) is { } state)
            task.state = state;
    }

    /// <summary>
    /// Daily and weekly values arrive in separate lists, and the flags given to TasksOf keep a key
    /// of one kind from touching tasks of the other.
    /// </summary>
    public static void ActiveInfoHandler(S_ACTIVE_INFO msg)
    {
        ApplyJoinedCounts(msg);
        foreach (var pair in msg.RewardState)
        foreach (var task in Data.TasksOf(pair.Key, daily: true, weekly: false))
            SetTaskState(task, pair.Value);
        foreach (var pair in msg.WeekRewardState)
        foreach (var task in Data.TasksOf(pair.Key, daily: false, weekly: true))
            SetTaskState(task, pair.Value);
        foreach (var pair in msg.DayTargetProssList)
        foreach (var task in Data.TasksOf(pair.Key, daily: true, weekly: false))
            task.finishCount = pair.Value;
        foreach (var pair in msg.WeekprossList)
        foreach (var task in Data.TasksOf(pair.Key, daily: false, weekly: true))
            task.finishCount = pair.Value;
        // Sorted only once both the states and the progress of the tasks are in.
        SortTasks();

        ApplyBoxes(Data.activeReward, msg.DayNumList);
        ApplyBoxes(Data.weekReward, msg.NumList);
        Data.activeRewardValue = msg.Active;
        Data.weekRewardValue = msg.WeekActive;
        // The shown progress is capped at what the box needs: with 75 points, a box at 60 shows 60
        // and a box at 100 shows 75.
        foreach (var box in Data.activeReward)
            box.curValue = Math.Min(Data.activeRewardValue, box.cfg.ACTIVE_NUM);
        foreach (var box in Data.weekReward)
            box.curValue = Math.Min(Data.weekRewardValue, box.cfg.ACTIVE_NUM);
        SaveActivityRed();

        MainGame.EventSystem.Run(EventNames.ActivitiesPad_RefreshPad);
        MainGame.EventSystem.Run(EventNames.WelfarePad_Red_AddCalcPadRedData, WelfareActiveMenu);
    }

    private static void ApplyJoinedCounts(S_ACTIVE_INFO msg)
    {
        // An empty list means that nothing has been joined, so all counts go back to zero. In a
        // list with entries, activities that are not named keep their counts.
        if (msg.ProcessList.Count == 0)
        {
            foreach (var data in Data.recommend.Concat(Data.limit))
                data.joinedCount = 0;
            return;
        }

        foreach (var pair in msg.ProcessList)
        {
            // The same id may stand in both dictionaries, so both are tried and each entry found
            // gets the count.
            if (Data._ActivityDataDic.TryGetValue(pair.Key, out var shown))
                shown.joinedCount = pair.Value;
            if (Data._ActivityLimitTimeDataDic.TryGetValue(pair.Key, out var timed))
                timed.joinedCount = pair.Value;
        }
        ActivitiesData.SortActivities(Data.recommend);
        ActivitiesData.SortActivities(Data.limit);
    }

    /// <summary>An empty list leaves every box of its kind unclaimed.</summary>
    private static void ApplyBoxes(List<TopItemData> boxes, IList<IntIntMapMsg> states)
    {
        // The boxes given are used only in this case; otherwise the ids in the message decide
        // which boxes change.
        if (states.Count == 0)
        {
            foreach (var box in boxes)
                box.isGet = false;
            return;
        }

        // The lookup goes through allReward, which serves daily and weekly boxes alike; unknown
        // ids are passed over, and boxes not named keep their state.
        foreach (var pair in states)
            if (Data.allReward.TryGetValue(pair.Key, out var box))
                box.isGet = pair.Value == ClaimedState;
    }

    /// <summary>
    /// The current weekly task is updated before the lists are sorted.
    /// </summary>
    private static void SortTasks()
    {
        Data.UpadteCurnWeekTask();
        ActivitiesData.SortTasks(Data.dayTask);
        ActivitiesData.SortTasks(Data.weekTask);
    }

    /// <summary>
    /// The answer sets just the one box, and points and tasks stay as they were. An answer that is
    /// not "claimed" marks the box as unclaimed.
    /// </summary>
    public static void ActiveReceiveHandler(S_ACTIVE_RECEIVE msg)
    {
        if (Data.allReward.TryGetValue(msg.BoxID, out var box))
            box.isGet = msg.State == ClaimedState;
        MainGame.EventSystem.Run(EventNames.ActivitiesPad_RefreshPad);
        SaveActivityRed();
    }

    public static void ActiveDailyWeekRewardHandler(S_ACTIVE_REWARDBOX msg)
    {
        // The answer does not say whether the task is daily or weekly, so both kinds are searched.
        // Without a state the lists are still sorted and the pad refreshed.
        if (msg.RewardState is { } pair)
            foreach (var task in Data.TasksOf(pair.Key, daily: true, weekly: true))
                SetTaskState(task, pair.Value);
        SortTasks();
        MainGame.EventSystem.Run(EventNames.ActivitiesPad_RefreshPad);
        SaveActivityRed();
    }

    /// <summary>
    /// Rebuilds the calendar for a character whose level or career has changed, and asks again for the counts, claims
    /// and points, which the rebuilt lists start without, and for the finds left, whose rewards follow the level.
    /// </summary>
    public static void RebuildForCharacter()
    {
        // The lists are rebuilt before the requests go out, so that the answers fill the new
        // lists.
        Data.Init();
        CServicesWelfareHall.SendActiveInfo();
        CServicesInstance.SendFoundInfo(0);
    }

    /// <summary>The server says something changed: the whole state is asked for again.</summary>
    public static void SaveActivityAppRed() => CServicesWelfareHall.SendActiveInfo();

    /// <summary>
    /// A menu without a row in the table, or with the table not there yet, counts as closed.
    /// </summary>
    private static bool MenuOpen(int menu) =>
        LoadConfigManager.systemOpenContainer?.dict.TryGetValue(menu, out var open) == true
        && PadDataManager.characterInfo.level >= open.LEVEL;

    public static void SaveActivityRed()
    {
        var red = GameDataManager.Red.GetTempPadRedData(ActivityPad);
        // All four menus are registered first, so that one with nothing to claim is still part of
        // the update.
        foreach (var menu in (int[])[DailyBoxMenu, DailyBoxMenu2, DailyTaskMenu, WeeklyMenu])
            red.AddMenu(menu);
        // The second box menu has no level check of its own: it follows the first and gets the
        // same box ids.
        if (MenuOpen(DailyBoxMenu))
            foreach (var box in Data.activeReward.Where(box => box.CanClaim))
            {
                red.AddMenuRedData(DailyBoxMenu, box.cfg.ID);
                red.AddMenuRedData(DailyBoxMenu2, box.cfg.ID);
            }
        if (MenuOpen(DailyTaskMenu))
            foreach (var task in Data.dayTask.Where(task => task.state == TaskItemData.Ready))
                red.AddMenuRedData(DailyTaskMenu, task.cfg.ACTIVITY_ID);
        if (MenuOpen(WeeklyMenu))
        {
            // Ready tasks and claimable boxes share this one menu, the tasks under their activity
            // id and the boxes under their own id.
            foreach (var task in Data.weekTask.Where(task => task.state == TaskItemData.Ready))
                red.AddMenuRedData(WeeklyMenu, task.cfg.ACTIVITY_ID);
            foreach (var box in Data.weekReward.Where(box => box.CanClaim))
                red.AddMenuRedData(WeeklyMenu, box.cfg.ID);
        }
        MainGame.EventSystem.Run(EventNames.Red_UpdatePadRedData, ActivityPad, red);
    }

    /// <summary>Tells the platform of every milestone that the day's points reach, each time the points have changed.</summary>
    public static void SetPointInfo()
    {
        // Any difference counts as a change, a drop as well as a rise; equal points send nothing,
        // however often the pad is closed.
        if (Data.activeRewardValue == Data.HistoryPointActive)
            return;
        Data.HistoryPointActive = Data.activeRewardValue;

        const string Point = "PlatformSdk_SendPointInfo";
        var events = MainGame.EventSystem;
        foreach (var milestone in Game.GameConst.ActivePointInfo)
        {
            // Milestones are in tens of points and the division drops the rest: 57 points give 5,
            // so milestone 5 is reported as 50 points and milestone 6 has to wait for 60.
            if (Data.activeRewardValue / 10 < milestone)
                continue;
            var points = milestone * 10;
            // The first milestone of the table differs from the others: it sends an additional
            // "Schedule" message, and its last value is "0" where the others have "2".
            var first = milestone == Game.GameConst.ActivePointInfo[0];
            events.Run(Point, 7, (IReadOnlyList<string>)["0", "custom_active", $"point_progress{points}", "1"]);
            events.Run(Point, 9, (IReadOnlyList<string>)[$"af_point_progress{points}", "1"]);
            if (first)
                events.Run(Point, 10, (IReadOnlyList<string>)["Schedule", "1", "1"]);
            events.Run(Point, 10, (IReadOnlyList<string>)[$"point_progress{points}", "1", first ? "0" : "2"]);
        }
    }

    public static void HandleGetRewardData(S_GET_REWARD msg)
    {
        var me = PadDataManager.characterInfo;
        me.ExtFlag = msg.Flag;
        me.ExtFlagList = msg.Flag.ToBinaryList();
        // The length is checked first, because a list with fewer than 19 entries has no entry 18;
        // such a list leaves HideVip false.
        GameDataManager.systemSetData.HideVip = me.ExtFlagList.Count > 18 && me.ExtFlagList[18] == 1;
    }
}

[Event(EventNames.ActivitySystem_OnClosePad)]
public sealed class ActivitySystem_OnClosePad : AEvent
{
    public override void Run() => ActivitySystem.SetPointInfo();
}
