using com.game.data.bean;

namespace QK;

/// <summary>
/// The activity calendar: today's activities from the tables and the character's state, whether each is open now, the
/// day's list of timed activities for the main screen, the weekday preview, the active-point tasks and boxes, and the
/// advance notice for new characters.
/// </summary>
public partial class ActivitiesData
{
    public const int OpeningSoon = 1;
    public const int Open = 2;
    public const int JustEnded = 3;
    public const int NotToday = 0;
    public const int Waiting = -1;
    public const int Closed = -3;

    private const int GuildBossActivity = 73;
    private const int MagicFloorActivity = 8;
    private const int PetTowerActivity = 18;
    private const int FishingType = 280;
    private const int DailyActivityApp = 43;
    private const int AdvanceNoticeApp = 130;
    private const int ResidentNoticeApp = 131;
    private const double EdgeSeconds = 2.0;

    public List<ActivityItemData> _list = [];
    public Dictionary<int, ActivityItemData> _ActivityDataDic = [];
    public Dictionary<int, ActivityItemData> _ActivityLimitTimeDataDic = [];
    public List<ActivityItemData> recommend = [];
    public List<ActivityItemData> limit = [];
    public List<TaskItemData> dayTask = [];
    public List<TaskItemData> weekTask = [];
    public List<TaskItemData> firstWeekTask = [];
    public Dictionary<int, List<TaskItemData>> weekAllTaskData = [];
    public Dictionary<int, TopItemData> allReward = [];
    public List<TopItemData> activeReward = [];
    public List<TopItemData> weekReward = [];
    public Dictionary<int, bool> ActiveOpenMsgSate = [];
    public Dictionary<int, bool> ActiveCloseMsgState = [];
    public List<int> ActiveOpenMsgIds = [];
    public List<int> ActiveCloseMsgIds = [];
    public List<int> ActiveOpenTipIds = [];
    public int activeRewardValue;
    public int weekRewardValue;
    public int HistoryPointActive;
    public bool IsPopedExpTip;
    public List<ActivityItemData> m_sundayList = [];
    public List<ActivityItemData> m_mondayList = [];
    public List<ActivityItemData> m_tuesdayList = [];
    public List<ActivityItemData> m_wednesdayList = [];
    public List<ActivityItemData> m_thursdayList = [];
    public List<ActivityItemData> m_fridayList = [];
    public List<ActivityItemData> m_saturdayList = [];
    public Dictionary<int, List<ActivityItemData>> weekDataDic = [];
    public List<ActivityItemData> CurDayDailyActivityList = [];
    public List<ActivityItemData> CurDayWaitOpenDailyActivityList = [];
    public List<ActivityInfo> ShowDailyActivitList = [];

    /// <summary>The dots of the day's list; a rebuild keeps them.</summary>
    public Dictionary<int, bool> RedPointDic = [];
    public ActivityItemData? CurDayAdvanceNoticeActivity;
    public int CurAdvanceNoticeActivityId;
    public List<int> CurFishingActivityIDList = [];
    public int CurActivityId;
    public long CurActivityEndTime;
    public bool IsPoped { get; private set; }
    public List<ActivityItemData> CurDayCalendarWaitOpenActivityList = [];
    public ActivityItemData? CurResidentActivityNotice;

    private static MainRoleAttributeInfo Me => PadDataManager.characterInfo;

    private static TimerManager Timer => APP.Instance.timer;

    private static Config_daily_activity? Row(int id) =>
        LoadConfigManager.DailyActivityContainer?.dict.GetValueOrDefault(id);

    /// <summary>Today's weekday as the tables number it: 1 Sunday to 7 Saturday.</summary>
    private static int TodayNumber => (int)Timer.GetServerTime().DayOfWeek + 1;

    private static DateTime TodayAt(int hour, int minute) =>
        Timer.GetServerTime().Date.AddHours(hour).AddMinutes(minute);

    private static DateTime StartOf(Config_daily_activity row) => TodayAt(row.START_HOUR, row.START_MIN);

    private static DateTime EndOf(Config_daily_activity row) => TodayAt(row.END_HOUR, row.END_MIN);

    private static bool Qualifies(Config_daily_activity row) => Me.level >= row.LEVEL && Me.ZzLevel >= row.ZZ_LEVEL;

    private static bool IsAllDay(Config_daily_activity row) =>
        row is { START_HOUR: 0, START_MIN: 0, END_HOUR: 23, END_MIN: 59 };

    /// <summary>
    /// Whether an activity is open now: its row exists, the level is reached, it is one of its weekdays and server
    /// days, and the time lies from its start to its end, both included.
    /// </summary>
    public bool ActiveIsOpen(int activeId)
    {
        if (Row(activeId) is not { } row || Me.level < row.LEVEL || !row.DATE.Contains(TodayNumber))
            return false;
        if (Me.OpenServiceDays < row.OPEN_DAY)
            return false;
        var now = Timer.GetServerSeconds();
        return now >= SecondsOf(StartOf(row)) && now <= SecondsOf(EndOf(row));
    }

    // Windows are compared in whole server seconds, as the hall's rows and the server count them: the second that
    // reads the window's end is still open.
    private static int SecondsOf(DateTime time) => (int)TimerManager.ConvertDateTimeInt(time);

    /// <summary>The open state of an entry now: 0 not today, −1 waiting, 1 opening, 2 open, 3 just ended, −3 closed.</summary>
    public int ActiveIsOpen1(ActivityItemData data)
    {
        var row = Row(data.cfg.ACTIVITY_ID) ?? data.cfg;
        if (!row.DATE.Contains(TodayNumber) || Me.OpenServiceDays < row.OPEN_DAY)
            return NotToday;

        var reached = Me.level >= data.cfg.LEVEL;
        var now = Timer.GetServerTime();
        var (start, end) = (StartOf(data.cfg), EndOf(data.cfg));
        if (now < start)
            return (start - now).TotalSeconds < EdgeSeconds && reached ? OpeningSoon : Waiting;
        if (Timer.GetServerSeconds() <= SecondsOf(end))
            return reached ? Open : Waiting;
        // Just ended for the two seconds after the window's last second.
        if ((now - end).TotalSeconds >= EdgeSeconds + 1)
            return Closed;
        return reached ? JustEnded : Waiting;
    }

    /// <summary>Rebuilds the calendar from the tables and the character, as on entering the game and each day.</summary>
    public void Init()
    {
        InitActivityAppAdvanceNoticeAutoOpenState();
        InitActivity();
        InitRiLi();
        InitTask();
        InitTop();
        SetDailyActivityList();
        InitCurDayCalendarWaitOpenActivity();
    }

    public void RefreshActivityData() => InitActivity();

    public void InitActivity() => BuildActivities(null);

    /// <summary>Today's activities from the table; those that <paramref name="hidden"/> names enter no list.</summary>
    public void BuildActivities(Func<Config_daily_activity, bool>? hidden)
    {
        _list.Clear();
        _ActivityDataDic.Clear();
        _ActivityLimitTimeDataDic.Clear();
        recommend.Clear();
        limit.Clear();
        var today = TodayNumber;
        foreach (var row in LoadConfigManager.DailyActivityContainer?.list ?? [])
        {
            if (row.ACTIVITY_ID == MagicFloorActivity && MagicFloorDone())
                continue;
            if (row.ACTIVITY_ID == PetTowerActivity && NoNextPetStage())
                continue;
            if (hidden?.Invoke(row) == true)
                continue;
            var data = new ActivityItemData(row);
            var qualifies = Qualifies(row);
            if (qualifies && row.IS_SHOW == 0)
                _ActivityDataDic[row.ACTIVITY_ID] = data;
            if (!row.DATE.Contains(today))
                continue;
            _list.Add(data);
            if (qualifies && row.SHOW == 1)
                _ActivityLimitTimeDataDic[row.ACTIVITY_ID] = data;
            if (row.ACTIVITY_VALUE >= 1 && row.IS_SHOW == 0 && qualifies)
                (
                    row.PAGE switch
                    {
                        1 => limit,
                        0 => recommend,
                        _ => null,
                    }
                )?.Add(data);
        }
    }

    private static bool NoNextPetStage() =>
        LoadConfigManager.PetStageContainer?.GetPetStage(PadDataManager.PadPetData.PetTowerStageId + 1) is null;

    private static bool MagicFloorDone()
    {
        var copyMaps = GameDataManager.copyMapData;
        return copyMaps.GetMagicFloorMaxNum() is > 0 and var floors
            && copyMaps.magicFloorData.CurrentMaxFloor >= floors;
    }

    /// <summary>The weekday preview: each timed activity under each of its weekdays, by start time.</summary>
    public void InitRiLi()
    {
        List<ActivityItemData>[] days =
        [
            m_sundayList,
            m_mondayList,
            m_tuesdayList,
            m_wednesdayList,
            m_thursdayList,
            m_fridayList,
            m_saturdayList,
        ];
        foreach (var day in days)
            day.Clear();
        foreach (var (id, data) in _ActivityDataDic)
        {
            if (IsAllDay(data.cfg))
                continue;
            foreach (var number in data.cfg.DATE)
            {
                if (number is < 1 or > 7)
                    continue;
                ResetHighlighting(number - 1, id);
                days[number - 1].Add(data);
            }
        }
        foreach (var day in days)
            SequencingData(day);
        weekDataDic.Clear();
        for (var i = 0; i < days.Length; i++)
            weekDataDic[i] = days[i];
    }

    private static void SequencingData(List<ActivityItemData> list)
    {
        var sorted = list.OrderBy(entry => entry.cfg.START_HOUR)
            .ThenBy(entry => entry.cfg.START_MIN)
            .ThenBy(entry => entry.cfg.SORT)
            .ToList();
        list.Clear();
        list.AddRange(sorted);
    }

    /// <summary>Highlighted while the time of day lies in the window, the end excluded; the weekday plays no part.</summary>
    public void ResetHighlighting(int day, int key)
    {
        if (!_ActivityDataDic.TryGetValue(key, out var data))
            return;
        var now = Timer.GetServerTime();
        var minutes = now.Hour * 60 + now.Minute;
        data.isHighLighting =
            data.cfg.START_HOUR * 60 + data.cfg.START_MIN <= minutes
            && minutes < data.cfg.END_HOUR * 60 + data.cfg.END_MIN;
    }

    /// <summary>The day's list of timed activities that the main screen's daily button shows.</summary>
    public void SetDailyActivityList()
    {
        CurDayDailyActivityList = [];
        ShowDailyActivitList = [];
        CurDayWaitOpenDailyActivityList = [];
        var today = TodayNumber;
        CurDayDailyActivityList.AddRange(
            _ActivityLimitTimeDataDic.Values.Where(data => !IsAllDay(data.cfg) && data.cfg.DATE.Contains(today))
        );
        SetShowDailyActivityList();
        SetCurDayAdvanceNoticeActivity();
        CurFishingActivityIDList =
        [
            .. CurDayDailyActivityList.Where(data => data.cfg.TYPE == FishingType).Select(data => data.cfg.ACTIVITY_ID),
        ];
    }

    private void SetShowDailyActivityList()
    {
        foreach (var data in CurDayDailyActivityList)
            SetShowDailyActivityList(data);
        SortDailyActivityList();
        SetCurActivityID();
    }

    /// <summary>Places one candidate by its state now; one that waits goes to the wait list.</summary>
    public void SetShowDailyActivityList(ActivityItemData data)
    {
        switch (ActiveIsOpen1(data))
        {
            case OpeningSoon:
                RefreshDailyList(OpeningSoon, data);
                break;
            case JustEnded:
                RefreshDailyList(JustEnded, data);
                break;
            case Open:
                if (data.cfg.ACTIVITY_ID != GuildBossActivity || Me.guildBossNum < data.cfg.REQUIREMENT)
                    RefreshDailyList(Open, data);
                break;
            case Waiting:
                CurDayWaitOpenDailyActivityList?.Add(data);
                break;
        }
    }

    public void RefreshDailyList(int order, ActivityItemData data)
    {
        var id = data.cfg.ACTIVITY_ID;
        var info = new ActivityInfo { state = order, dailyActivityData = data };
        if (CheckListContainItem(id, CurDayWaitOpenDailyActivityList, out var waiting))
            CurDayWaitOpenDailyActivityList.RemoveAt(waiting);
        var shown = ShowDailyActivitList.FindIndex(entry => entry.dailyActivityData.cfg.ACTIVITY_ID == id);
        if (shown >= 0)
        {
            ShowDailyActivitList.RemoveAt(shown);
            RedPointDic.Remove(id);
        }
        RedPointDic.TryAdd(id, order != JustEnded);

        switch (order)
        {
            case OpeningSoon:
                ShowDailyActivitList.Insert(0, info);
                break;
            case Open:
                var firstOpen = ShowDailyActivitList.FindIndex(entry => entry.state == Open);
                ShowDailyActivitList.Insert(firstOpen >= 0 ? firstOpen : ShowDailyActivitList.Count, info);
                break;
            default:
                ShowDailyActivitList.Add(info);
                if (order == JustEnded && CurActivityId == id)
                    (CurActivityId, CurActivityEndTime) = (0, 0);
                break;
        }
    }

    public void SortDailyActivityList()
    {
        var sorted = ShowDailyActivitList
            .OrderBy(entry => entry.state)
            .ThenBy(entry => entry.dailyActivityData.cfg.ORDER)
            .ToList();
        ShowDailyActivitList.Clear();
        ShowDailyActivitList.AddRange(sorted);
    }

    public void SetCurActivityID()
    {
        if (ShowDailyActivitList is [var first, ..] && first.state != JustEnded)
        {
            CurActivityId = first.dailyActivityData.cfg.ACTIVITY_ID;
            CurActivityEndTime = (int)TimerManager.ConvertDateTimeInt(EndOf(first.dailyActivityData.cfg)) - 1;
        }
        else
            (CurActivityId, CurActivityEndTime) = (0, 0);
        Game.EventSystem.Run(EventNames.OnMain_AppIconRefreshSingleApp, DailyActivityApp);
    }

    public bool GetActRed(int actid) => RedPointDic.GetValueOrDefault(actid);

    public bool CanShowRedPoint() => RedPointDic.Values.Any(red => red);

    public void SetRedPointHide(int actid)
    {
        var before = CanShowRedPoint();
        if (RedPointDic.ContainsKey(actid))
            RedPointDic[actid] = false;
        if (CanShowRedPoint() != before)
            Game.EventSystem.Run(EventNames.OnMain_AppIconRefreshSingleApp, DailyActivityApp);
    }

    public void RemoveShowDailyActivit(int idx, int actid)
    {
        if (idx >= 0 && idx < ShowDailyActivitList.Count)
            ShowDailyActivitList.RemoveAt(idx);
        RedPointDic.Remove(actid);
    }

    public void RemoveWaitActivity(int actid)
    {
        if (CheckListContainItem(actid, CurDayWaitOpenDailyActivityList, out var idx))
            CurDayWaitOpenDailyActivityList.RemoveAt(idx);
    }

    public static bool CheckListContainItem(int actid, List<ActivityItemData>? list) =>
        CheckListContainItem(actid, list, out _);

    public static bool CheckListContainItem(int actid, List<ActivityItemData>? list, out int idx)
    {
        idx = list?.FindIndex(data => data.cfg.ACTIVITY_ID == actid) ?? -1;
        return idx >= 0;
    }

    /// <summary>The daily button shows while some entry of the day's list has not ended.</summary>
    public bool CanOpenAPP() => ShowDailyActivitList.Exists(entry => entry.state != JustEnded);

    /// <summary>Puts an activity back among those waiting to open, so that the once-a-second check places it.</summary>
    public void AddActivityToShowDailyActivitList(int actid)
    {
        if (
            _ActivityLimitTimeDataDic.TryGetValue(actid, out var data)
            && !ShowDailyActivitList.Exists(entry => entry.dailyActivityData.cfg.ACTIVITY_ID == actid)
            && !CheckListContainItem(actid, CurDayWaitOpenDailyActivityList)
        )
            CurDayWaitOpenDailyActivityList.Add(data);
    }

    public void InitCurDayCalendarWaitOpenActivity()
    {
        var today = weekDataDic.GetValueOrDefault((int)Timer.GetServerTime().DayOfWeek) ?? [];
        CurDayCalendarWaitOpenActivityList = [.. today.Where(data => ActiveIsOpen1(data) is Open or Waiting)];
        SetCurResidentActivity();
    }

    private void SetCurResidentActivity()
    {
        CurResidentActivityNotice = CurDayCalendarWaitOpenActivityList.FirstOrDefault();
        Game.EventSystem.Run(EventNames.OnMain_AppIconRefreshSingleApp, ResidentNoticeApp);
    }

    public void RefreshCurResidentActivity()
    {
        if (CurDayCalendarWaitOpenActivityList.Count > 0)
            CurDayCalendarWaitOpenActivityList.RemoveAt(0);
        SetCurResidentActivity();
    }

    public bool CanShowResidentActivityNoticeApp() =>
        CurResidentActivityNotice is { } notice && ActiveIsOpen1(notice) == Waiting;

    /// <summary>Today's end of an activity in server seconds; 0 for an unknown id.</summary>
    public int ActiveEndTime(int activeId) =>
        Row(activeId) is { } row ? (int)TimerManager.ConvertDateTimeInt(EndOf(row)) : 0;

    /// <summary>Seconds from now until two minutes after today's start; 0 for an unknown id.</summary>
    public int CloseDoorTimeByActiveId(int id) =>
        Row(id) is { } row
            ? (int)TimerManager.ConvertDateTimeInt(StartOf(row).AddMinutes(2)) - Timer.GetServerSeconds()
            : 0;

    /// <summary>The double-reward windows of an activity: groups of start hour, start minute, end hour, end minute.</summary>
    public List<List<int>>? GetDoubleTime(int activeId) =>
        Row(activeId) is { } row
            ?
            [
                .. GameHelper
                    .StrToIntList2d(LoadConfigHelper.GetCommonConstantExtValue(row.DOUBLE_TIME))
                    .Where(group => group.Count >= 4),
            ]
            : null;

    /// <summary>Whether now lies in one of the windows, both ends included, in whole seconds as the server counts it.</summary>
    public bool IsDoubleTime(int activeId)
    {
        var now = Timer.GetServerSeconds();
        return GetDoubleTime(activeId)
                ?.Exists(group =>
                    now >= SecondsOf(TodayAt(group[0], group[1])) && now <= SecondsOf(TodayAt(group[2], group[3]))
                ) == true;
    }

    /// <summary>The open and end notices to post today, none posted yet.</summary>
    public void InitAct()
    {
        ActiveOpenMsgSate.Clear();
        ActiveCloseMsgState.Clear();
        ActiveOpenMsgIds = GameHelper.StrToIntList(LoadConfigHelper.GetGeneralValue("ActivityOpenMsg"));
        foreach (var id in ActiveOpenMsgIds)
            ActiveOpenMsgSate[id] = false;
        ActiveCloseMsgIds = GameHelper.StrToIntList(LoadConfigHelper.GetGeneralValue("ActivityEndMsg"));
        foreach (var id in ActiveCloseMsgIds)
            ActiveCloseMsgState[id] = false;
        ActiveOpenTipIds = GameHelper.StrToIntList(LoadConfigHelper.GetGeneralValue("ActivityOpenTips"));
    }
}
