namespace QK;

/// <summary>
/// The daily charge: two daily top-up tiers with a reward each a day, rewards for the number of days with a top-up,
/// and a daily box, in seven-day periods from its opening day. The server drives it through role properties 231 to 234
/// and the daily flag word.
/// </summary>
public partial class DailyChargeData
{
    /// <summary>The day from the character's creation (day 1) on which the daily charge opens.</summary>
    public const int OpenDayConstant = 2434;

    /// <summary>The common reward of the daily box.</summary>
    public const int BoxRewardConstant = 2436;

    public const int TierOne = 1;
    public const int TierTwo = 2;
    public const int PayDayReward = 3;

    /// <summary>The diamonds of today's top-up that the two tiers ask for.</summary>
    public const int TierOneDiamonds = 60;
    public const int TierTwoDiamonds = 300;

    private const int PeriodDays = 7;
    private const int SecondsPerPeriod = PeriodDays * 24 * 3600;

    public long PayDays { get; private set; }
    public long DailyLevel { get; private set; } = 1;
    public long WeekLevel { get; private set; } = 1;
    public bool DailyReceive { get; set; }
    public bool WeekReceive { get; set; }
    public bool BoxReceive { get; set; }
    public bool Boxhavereceive { get; set; }
    public bool NewServerGiftReceive { get; set; }
    private string _receiveData = "";
    public List<int> _receiveList { get; } = new(100);
    private readonly List<Config_day_pay_reward> _tmpRwd = new(100);
    private DateTime? firstOpenTime;
    private DateTime? endTime;

    private static MainRoleAttributeInfo Me => PadDataManager.characterInfo;

    public bool UpdateDailyLevel(long level) => Update(DailyLevel, level, value => DailyLevel = value);

    public bool UpdateWeekLevel(long level)
    {
        if (!Update(WeekLevel, level, value => WeekLevel = value))
            return false;
        LoggerHelper.Debug("UpdateWeekLevel + " + level);
        return true;
    }

    public bool UpdatePayDays(long days) => Update(PayDays, days, value => PayDays = value);

    private static bool Update(long stored, long value, Action<long> store)
    {
        if (stored == value)
            return false;
        store(value);
        return true;
    }

    /// <summary>The claimed pay-day rewards, from the text of property 234; the same text again empties the list.</summary>
    public bool UpdateReceiveState(string? text)
    {
        text ??= "";
        if (text == _receiveData)
        {
            _receiveList.Clear();
            return false;
        }

        _receiveData = text;
        _receiveList.Clear();
        foreach (var id in text.Split(','))
            _receiveList.Add(id.ToInt());
        return true;
    }

    public bool HaveReceiveReward(int id) => _receiveList.Contains(id);

    /// <summary>The rows of a type for the reward level: the week level for pay-day rewards, the daily level otherwise.</summary>
    public List<Config_day_pay_reward> GetReward(int type)
    {
        _tmpRwd.Clear();
        var level = type == PayDayReward ? WeekLevel : DailyLevel;
        foreach (var row in LoadConfigManager.DayPayRewardContainer?.list ?? [])
        {
            if (row.TYPE == type && row.MIN_LEVEL <= level && level <= row.MAX_LEVEL)
                _tmpRwd.Add(row);
        }
        return _tmpRwd;
    }

    /// <summary>The opening moment: the creation day at the day's boundary hour, plus the opening day's offset.</summary>
    private static DateTime OpeningTime()
    {
        var created = APP.Instance.timer.GetCreateRoleTime().Date;
        return created
            .AddHours(Game.GameConst.RefreshAddHour)
            .AddDays(LoadConfigManager.GetCommonConstant(OpenDayConstant) - 1);
    }

    /// <summary>The end of the current seven-day period in seconds from the time origin; negative before the opening.</summary>
    public int GetEndTime()
    {
        var opening = OpeningTime();
        var elapsed = (int)(APP.Instance.timer.GetServerTime() - opening).TotalSeconds;
        if (elapsed < 0)
            return elapsed;
        var end = opening.AddDays(elapsed / SecondsPerPeriod * PeriodDays + PeriodDays);
        return (int)TimerManager.ConvertDateTimeInt(end);
    }

    /// <summary>Whether the main screen shows the daily charge: only during its first period.</summary>
    public bool IsAppShow()
    {
        firstOpenTime ??= OpeningTime();
        var now = APP.Instance.timer.GetServerTime();
        if (endTime is null)
        {
            if (now < firstOpenTime)
                return false;
            endTime = firstOpenTime.Value.AddDays(PeriodDays);
        }
        return now <= endTime;
    }

    /// <summary>Whether something can be claimed: a reached pay-day reward, the box, or today's tier.</summary>
    public bool CheckPointState()
    {
        foreach (var row in GetReward(PayDayReward))
        {
            if (PayDays >= row.REQUIREMENT && !HaveReceiveReward(row.PAY_REWARD_ID))
                return true;
        }

        if (!BoxReceive)
            return true;
        var today = Me.TodayPayDiamond;
        return today switch
        {
            < TierOneDiamonds => false,
            < TierTwoDiamonds => !DailyReceive,
            _ => !WeekReceive,
        };
    }
}
