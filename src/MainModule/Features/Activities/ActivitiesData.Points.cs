using com.game.data.bean;

namespace QK;

// The active points: the daily and weekly tasks, the reward boxes, and the advance notice for new characters.
public partial class ActivitiesData
{
    private const int WeeklyTask = 2;
    private const int DailyBox = 1;
    private const int AdvanceNoticeRewardBit = 14;
    private const int AdvanceNoticeLevel = 29;

    /// <summary>The server second at which the hall last asked for the points; -1 before it first has.</summary>
    public long PointsAskedAt { get; set; } = -1;

    /// <summary>The experience unit of the character's level.</summary>
    public static int GerDailyEXP() =>
        LoadConfigManager.ActivityExpRewardContainer?.list.FirstOrDefault(row => row.LEVEL == Me.level)?.ACTIVITY_EXP
        ?? 0;

    public void InitTask()
    {
        dayTask.Clear();
        firstWeekTask.Clear();
        weekAllTaskData.Clear();
        var today = TodayNumber;
        var unit = GerDailyEXP();
        foreach (var row in LoadConfigManager.activityTargetContainer?.list ?? [])
        {
            if (Me.level < row.LEVEL_SCHADULE)
                continue;
            var task = new TaskItemData(row) { expNum = row.MULTIPLE_EXP * unit };
            if (row.TIME_TYPE == WeeklyTask)
            {
                if (row.FIRST_WEEK == 1)
                    firstWeekTask.Add(task);
                else if (weekAllTaskData.TryGetValue(row.ACTIVITY_TYPE, out var group))
                    group.Add(task);
                else
                    weekAllTaskData[row.ACTIVITY_TYPE] = [task];
            }
            else if (Row(row.FOR_FIND_DATA) is not { } activity || activity.DATE.Contains(today))
                dayTask.Add(task);
        }
    }

    public void InitTop()
    {
        activeReward.Clear();
        weekReward.Clear();
        allReward.Clear();
        var (lastDaily, lastWeekly) = (0, 0);
        foreach (var row in LoadConfigManager.ActivityRewardContainer?.list ?? [])
        {
            var box = new TopItemData(row);
            if (row.TYPE == DailyBox)
            {
                box.minValue = lastDaily;
                lastDaily = row.ACTIVE_NUM;
                activeReward.Add(box);
            }
            else
            {
                box.minValue = lastWeekly;
                lastWeekly = row.ACTIVE_NUM;
                weekReward.Add(box);
            }
            allReward[row.ID] = box;
        }
    }

    /// <summary>
    /// Whether the character's first week is over: it ends one second before the reset hour of the Monday after the
    /// date of creation (the next Monday for a character made on a Monday, at whatever hour).
    /// </summary>
    public bool IsWeekEnd()
    {
        var day = Timer.GetCreateRoleTime().Date;
        var daysToSunday = day.DayOfWeek == DayOfWeek.Sunday ? 0 : 7 - (int)day.DayOfWeek;
        var end = day.AddDays(daysToSunday).AddHours(Game.GameConst.RefreshAddHour).AddDays(1).AddSeconds(-1);
        return Timer.GetServerTime() > end;
    }

    /// <summary>The weekly tasks shown: the first week's own, then one of each group, the first not yet claimed.</summary>
    public void UpadteCurnWeekTask()
    {
        weekTask.Clear();
        if (!IsWeekEnd())
        {
            weekTask.AddRange(firstWeekTask);
            return;
        }

        foreach (var group in weekAllTaskData.Values)
            for (var i = 0; i < group.Count; i++)
            {
                var task = group[i];
                if (task.state is TaskItemData.Ready or TaskItemData.NotFinished)
                {
                    weekTask.Add(task);
                    break;
                }
                if (task.state == TaskItemData.Claimed && i == group.Count - 1)
                    weekTask.Add(task);
            }
    }

    /// <summary>Ready tasks first, then unfinished, then claimed; each by its order.</summary>
    public static void SortTasks(List<TaskItemData> tasks)
    {
        var sorted = tasks.OrderBy(task => task.state).ThenBy(task => task.cfg.ACTIVITY_SORT).ToList();
        tasks.Clear();
        tasks.AddRange(sorted);
    }

    /// <summary>Activities not yet full first, then by their order.</summary>
    public static void SortActivities(List<ActivityItemData> activities)
    {
        var sorted = activities
            .OrderBy(data => data.joinedCount >= data.cfg.TIMES)
            .ThenBy(data => data.cfg.SORT)
            .ToList();
        activities.Clear();
        activities.AddRange(sorted);
    }

    /// <summary>Every task of the key gets a state: the daily and first-week ones all, the grouped weekly ones the first.</summary>
    public IEnumerable<TaskItemData> TasksOf(int key, bool daily, bool weekly)
    {
        if (daily)
            foreach (var task in dayTask.Where(task => task.cfg.ACTIVITY_ID == key))
                yield return task;
        if (!weekly)
            yield break;
        foreach (var task in firstWeekTask.Where(task => task.cfg.ACTIVITY_ID == key))
            yield return task;
        if (
            weekAllTaskData.Values.SelectMany(group => group).FirstOrDefault(task => task.cfg.ACTIVITY_ID == key) is
            { } grouped
        )
            yield return grouped;
    }

    // The advance notice: a button and pad that announce today's activity to a character in its first two days.

    private string AdvanceNoticeKey => $"{Me.playerid}ActivityAppAdvanceNotice{GetCreateRoleDayCount()}";

    private void SetCurDayAdvanceNoticeActivity()
    {
        if (Game.GameConst.AppAdvanceNotice.TryGetValue((int)Timer.GetServerTime().DayOfWeek, out var id))
            CurDayAdvanceNoticeActivity =
                _list.LastOrDefault(data => data.cfg.ACTIVITY_ID == id) ?? CurDayAdvanceNoticeActivity;
        SetCurAppAdvanceNoticeActivityID();
    }

    public bool CanOpenAppAdvanceNoticeAPP() =>
        CurDayAdvanceNoticeActivity is { } activity
        && Me.level > AdvanceNoticeLevel
        && GetCreateRoleDayCount() is 1 or 2
        && ActiveIsOpen1(activity) is Waiting or OpeningSoon;

    public void SetCurAppAdvanceNoticeActivityID()
    {
        CurAdvanceNoticeActivityId = CanOpenAppAdvanceNoticeAPP() ? CurDayAdvanceNoticeActivity!.cfg.ACTIVITY_ID : 0;
        Game.EventSystem.Run(EventNames.OnMain_AppIconRefreshSingleApp, AdvanceNoticeApp);
    }

    public bool IsAutoPopActivityAppAdvanceNoticePad() => !IsPoped && CanOpenAppAdvanceNoticeAPP();

    public void InitActivityAppAdvanceNoticeAutoOpenState() => IsPoped = Preferences.GetInt(AdvanceNoticeKey) == 1;

    public void SaveActivityAppAdvanceNoticeAutoOpenState(bool isPoped)
    {
        IsPoped = isPoped;
        Preferences.SetInt(AdvanceNoticeKey, isPoped ? 1 : 0);
    }

    public bool GetAdvanceNoticeActivityRewardState() =>
        Me.ExtFlagList.Count > AdvanceNoticeRewardBit && Me.ExtFlagList[AdvanceNoticeRewardBit] == 1;

    public bool CheckActiveIsActiviting() =>
        CurDayAdvanceNoticeActivity is { } activity && ActiveIsOpen1(activity) == Open;

    /// <summary>
    /// The days from the date of a start to the date of an end, each taken at the refresh hour, the start's being day
    /// 1: only the dates count, so a character made at 03:00 is on its first day until midnight.
    /// </summary>
    public static int GetDayCount(DateTime start, DateTime end)
    {
        var hour = Game.GameConst.RefreshAddHour;
        return (int)(end.Date.AddHours(hour) - start.Date.AddHours(hour)).TotalDays + 1;
    }

    public static int GetCreateRoleDayCount() => GetDayCount(Timer.GetCreateRoleTime(), Timer.GetServerTime());

    public static bool IsCreateRoleOneDay() => GetCreateRoleDayCount() == 1;

    public static bool IsCreateRoleTwoDay() => GetCreateRoleDayCount() == 2;

    public static bool CheckRefreshCreateRoleTimeIsGreaterThanOneDay() => GetCreateRoleDayCount() > 1;

    public static bool CheckRefreshRoleLevel() => Me.level > AdvanceNoticeLevel;

    public static bool CheckIsThanZeroTime() =>
        (Timer.GetServerTime().Date - Timer.GetCreateRoleTime().Date.AddDays(1)).TotalDays < 0;
}
