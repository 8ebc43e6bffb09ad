namespace QKHF;

/// <summary>
/// The seven-day targets' rules: the rounds' calendar from the day the opening level was reached, the server's
/// answers, what can be taken, the dots of the pad and whether the main screen shows the activity.
/// </summary>
public static class SevenTargetSystem
{
    public const string PadName = "SevenTargetPad";
    public const int RedMenu = 14304;
    public const int FinalRewardsMark = 999;
    private const int SecondsPerDay = 86400;

    private static readonly Dictionary<int, int> _dayTypeDic = [];

    private static SevenTargetData Data => PadDataManager.SevenTargetData;

    private static List<Config_sevenday> Targets => LoadConfigManager.SevenDayContainer?.list ?? [];

    private static List<Config_sevenday_reward> FinalRewards => LoadConfigManager.SevenDayRewardContainer?.list ?? [];

    private static int OpenLevel => Game.GameConst.SevenTimeFirstOpenLevel;

    /// <summary>The game day's start of a time, in server seconds: the refresh hour of its date, or of the day before.</summary>
    public static int DayStart(DateTime time)
    {
        var hour = Game.GameConst.RefreshAddHour;
        var start = time.Date.AddHours(hour);
        if (hour > 0 && time.Hour < hour)
            start = start.AddDays(-1);
        return (int)TimerManager.ConvertDateTimeInt(start);
    }

    /// <summary>Each round opens on its first row's day and closes at the end of its last row's day.</summary>
    private static void BuildCalendar(int dayStart)
    {
        var round = 0;
        foreach (var row in Targets)
        {
            if (row.ROUND_NUM == round)
            {
                Data.CloseTime[round] = dayStart + row.OPEN_DAY * SecondsPerDay;
                continue;
            }

            Data.OpenActTime[row.ROUND_NUM] = dayStart + (row.OPEN_DAY - 1) * SecondsPerDay;
            round = row.ROUND_NUM;
        }

        Data.AppCloseTime = dayStart + (Game.GameConst.CloseSevenTargetAppDay + 1) * SecondsPerDay;
    }

    /// <summary>
    /// The level-up to the opening level starts the activity today, as does one that passes it by more than one level
    /// while the activity has no days yet.
    /// </summary>
    public static void FirstGetSevenTargetDataByLevel(int level)
    {
        if (Data.OpenActTime.Count > 0 || !MenuOpening.Reached(level, OpenLevel, nothingYet: true))
            return;
        BuildCalendar(DayStart(APP.Instance.timer.GetServerTime()));
        Data.CurOpenDay = 1;
        CServicesOpenActivity.SendGetSevenTargetInfo();
    }

    public static void GetSevenTargetData()
    {
        if (Game.CharacterInfo.level < OpenLevel)
            return;
        GetSevenOpenTime();
        CServicesOpenActivity.SendGetSevenTargetInfo();
    }

    /// <summary>The calendar from the time the opening level was reached, when none is built yet.</summary>
    public static void GetSevenOpenTime()
    {
        if (Game.CharacterInfo.level < OpenLevel || Data.OpenActTime.Count > 0)
            return;
        var reached = GameDataManager.NewServerData.GetLevelTime(OpenLevel);
        if (reached <= 0)
            return;
        BuildCalendar(DayStart(APP.Instance.timer.ConvertIntDateTime(reached)));
        GetCurDay();
    }

    public static void GetCurDay()
    {
        if (!Data.OpenActTime.TryGetValue(1, out var opening))
            return;
        Data.CurOpenDay = (int)Math.Ceiling((APP.Instance.timer.GetServerSeconds() - opening) / (float)SecondsPerDay);
    }

    public static void GetSevenDayInfoRes(S_GET_SEVENDAY_DATA msg)
    {
        Data.SevenTargetScore.Clear();
        foreach (var pair in msg.Active)
            Data.SevenTargetScore[pair.Key] = pair.Value;
        Data.ActProcess = ToMap(msg.Process);
        Data.ActRewardState = ToMap(msg.RewardState);
        Data.TotalActRewardState = ToMap(msg.ActiveRewardState);
        CheckActRed();
    }

    private static Dictionary<int, int> ToMap(IEnumerable<IntIntMapMsg> pairs)
    {
        var map = new Dictionary<int, int>();
        foreach (var pair in pairs)
            map[pair.Key] = pair.Value;
        return map;
    }

    public static void GetSevenDayRewardRes(S_RECEIVE_SEVENDAY_REWARD msg)
    {
        if ((msg.Type == 1 ? Data.ActRewardState : Data.TotalActRewardState) is { } states)
            states[msg.Id] = msg.State;
        if (msg.Active > 0 && Targets.Find(row => row.SEVENDAY_ID == msg.Id) is { } target)
            Data.SevenTargetScore[target.ROUND_NUM] = msg.Active;
        MainGame.EventSystem.Run(EventNames.SevenTargetPad_RefreshTargetList);
        CheckActRed();
    }

    public static void GetSevenDayProcessRes(S_SYN_SEVENDAY_DATA msg)
    {
        if (Data.ActProcess is { } progress)
        {
            foreach (var pair in msg.Process)
                progress[pair.Key] = pair.Value;
        }

        MainGame.EventSystem.Run(EventNames.SevenTargetPad_RefreshTargetList);
        CheckActRed();
    }

    /// <summary>The days with a target to take, then 999 when a final reward can be taken.</summary>
    public static List<int> CheckActCanGet()
    {
        var days = new List<int>();
        _dayTypeDic.Clear();
        Data.RewarHasNotGet = false;
        foreach (var row in Targets)
        {
            // A day already dotted needs no second look; the later days still do.
            if (days.Contains(row.OPEN_DAY))
                continue;
            if (Data.GetFishActAward(1, row.SEVENDAY_ID) == SevenTargetData.Claimed)
                continue;
            var key = row.OPEN_DAY * 10000 + row.TYPE;
            if (!_dayTypeDic.TryGetValue(key, out var first))
                _dayTypeDic[key] = first = row.SEVENDAY_ID;
            if (first < row.SEVENDAY_ID)
                continue;
            if (Data.GetFishActTimes(row.SEVENDAY_ID) < SevenTargetData.GetRequirement(row))
                continue;
            if (Data.CurOpenDay < row.OPEN_DAY)
                continue;
            days.Add(row.OPEN_DAY);
            Data.RewarHasNotGet = true;
        }

        foreach (var row in FinalRewards)
        {
            if (Data.GetFishActAward(2, row.SEVENDAY_REWARD_ID) == SevenTargetData.Claimed)
                continue;
            if (Data.GetSevenTargetScoreByRoundNum(row.ROUND_NUM) < row.NEED_ACTIVE_VALUE)
                continue;
            Data.RewarHasNotGet = true;
            if (!days.Contains(FinalRewardsMark))
                days.Add(FinalRewardsMark);
        }

        MainGame.EventSystem.Run(EventNames.SevenTargetSystem_RefreshApp);
        return days;
    }

    /// <summary>Dots the days with something to take, the day counted again: the morning refresh moves it on.</summary>
    public static void CheckActRed()
    {
        GetCurDay();
        var record = GameDataManager.Red.GetTempPadRedData(PadName);
        record.AddMenu(RedMenu);
        if (Game.CharacterInfo.level >= OpenLevel)
        {
            foreach (var day in CheckActCanGet())
                record.AddMenuRedData(RedMenu, day);
        }

        MainGame.EventSystem.Run(EventNames.Red_UpdatePadRedData, PadName, record);
    }

    public static void GetTargetInfoReward(int targetId)
    {
        foreach (var row in Targets)
        {
            if (row.SEVENDAY_ID == targetId && Data.GetFishActTimes(targetId) >= SevenTargetData.GetRequirement(row))
                CServicesOpenActivity.SendGetSevenTargetReward(1, targetId);
        }
    }

    public static void GetTargetInfoGoToUrl(int targetId)
    {
        foreach (var row in Targets)
        {
            if (row.SEVENDAY_ID == targetId)
                GameHelper.ExecuteUrlById(row.LINK_ID);
        }
    }

    /// <summary>A final reward's cell: taken or out of reach shows the item, else it is claimed.</summary>
    public static void ClickTotalItem(int rewardId, int round, BagItem? item, Widget? sender)
    {
        if (Data.TotalActRewardState is not { } states)
            return;
        if (states.GetValueOrDefault(rewardId) == SevenTargetData.Claimed)
        {
            MainGame.EventSystem.Run(EventNames.ItemTipsPad_ShowTips, item, sender);
            return;
        }

        foreach (var row in FinalRewards)
        {
            if (row.SEVENDAY_REWARD_ID != rewardId)
                continue;
            if (Data.GetSevenTargetScoreByRoundNum(round) < row.NEED_ACTIVE_VALUE)
                MainGame.EventSystem.Run(EventNames.ItemTipsPad_ShowTips, item, sender);
            else
                CServicesOpenActivity.SendGetSevenTargetReward(2, rewardId);
        }
    }

    [Event(EventNames.SevenTargetSystem_GetTargetInfoByLevel)]
    public sealed class SevenTargetSystem_GetTargetInfoByLevel : AEvent<int>
    {
        public override void Run(int level) => FirstGetSevenTargetDataByLevel(level);
    }

    [Event(EventNames.SevenTargetSystem_CheckRed)]
    public sealed class SevenTargetSystem_CheckRed : AEvent
    {
        public override void Run() => CheckActRed();
    }

    [Event(EventNames.SevenTargetSystem_RefreshDay)]
    public sealed class SevenTargetSystem_RefreshDay : AEvent
    {
        public override void Run() => GetCurDay();
    }

    [Event(EventNames.SevenTargetSystem_GetTargetInfoReward)]
    public sealed class SevenTargetSystem_GetTargetInfoReward : AEvent<int>
    {
        public override void Run(int targetId) => GetTargetInfoReward(targetId);
    }

    [Event(EventNames.SevenTargetSystem_GetTargetInfoGoToUrl)]
    public sealed class SevenTargetSystem_GetTargetInfoGoToUrl : AEvent<int>
    {
        public override void Run(int targetId) => GetTargetInfoGoToUrl(targetId);
    }

    [Event(EventNames.SevenTargetSystem_GetTargetInfoTotalReward)]
    public sealed class SevenTargetSystem_GetTargetInfoTotalReward : AEvent<int, int, BagItem?, Widget?>
    {
        public override void Run(int rewardId, int round, BagItem? item, Widget? sender) =>
            ClickTotalItem(rewardId, round, item, sender);
    }
}
