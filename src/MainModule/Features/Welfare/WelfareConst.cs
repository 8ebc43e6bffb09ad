namespace QK;

/// <summary>The families of welfare rewards in the common reward table.</summary>
public static class WelfareConst
{
    /// <summary>Online-time rewards: the requirement is in minutes, the rows are kept for a level range.</summary>
    public const int ONLINE_AWD_TYPE = 14;

    public const int REGISTER_AWD_TYPE = 3;

    /// <summary>Rewards for a number of signed days in the month.</summary>
    public const int REGISTER_ALL_AWD_TYPE = 16;

    public const int LEVEL_AWD_TYPE = 121;
    public const int LOGIN_AWD_TYPE = 120;
    public const int LOGIN_AWD_TYPE_O = 123;

    /// <summary>The id (not the type) of the reward that thanks the player for feedback.</summary>
    public const int FEEDBACK_AWD_TYPE = 500;
}

/// <summary>One welfare reward as a tab shows it: its row, its items and its display state.</summary>
public sealed class SignAwardConfig(Config_common_reward config, BagItem[] items)
{
    public Config_common_reward Config { get; } = config;

    public BagItem[] Items { get; } = items;

    /// <summary>The state the tabs sort by; 0 until set.</summary>
    public int Order { get; set; }
}

/// <summary>The buy window of a level reward that was taken: it stays open some hours after the start.</summary>
public sealed class LevelTime(int startSecond, int hours)
{
    public DateTime EndTime { get; } = APP.Instance.timer.ConvertIntDateTime(startSecond).AddHours(hours);

    /// <summary>-1 while the window is open, else 0.</summary>
    public int CheckTime(DateTime now) => (EndTime - now).TotalSeconds > 0 ? -1 : 0;

    /// <summary>The time left as a time of today's date (whole days dropped); the hour itself once it is over.</summary>
    public DateTime GetEndTime(DateTime now, int hour)
    {
        var left = EndTime - now;
        return left.TotalSeconds > 0
            ? now.Date.Add(new TimeSpan(left.Hours, left.Minutes, left.Seconds))
            : now.Date.AddHours(hour);
    }
}

/// <summary>The welcome reward's mark.</summary>
public partial class WelcomeData
{
    private const int WelcomeBit = 8;

    public int Flag { get; set; }

    /// <summary>Reads the mark from the character's login flags, leaving it when the list is too short.</summary>
    public void SetRewardFlag()
    {
        var flags = Game.CharacterInfo.ExtFlagList;
        if (flags.Count > WelcomeBit)
            Flag = flags[WelcomeBit];
    }
}
