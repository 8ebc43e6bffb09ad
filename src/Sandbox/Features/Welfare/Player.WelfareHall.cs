namespace Lanternfall.Sandbox;

public sealed partial class Player
{
    /// <summary>The month of the sign-ins (year × 12 + month) and its masks: days signed, days' rewards, totals.</summary>
    public int SignMonth { get; set; }
    public int SignMask { get; set; }
    public int SignRewardMask { get; set; }
    public int SignTotalMask { get; set; }

    /// <summary>The last sign and the last sign of a missed day, Unix seconds; 0 never.</summary>
    public long LastSignTime { get; set; }
    public long LastReplenishTime { get; set; }

    /// <summary>The login, level and login-gift rewards taken, by common reward id.</summary>
    public HashSet<int> LoginRewardsTaken { get; set; } = [];

    /// <summary>When the paid extra of a taken level reward went on sale (Unix seconds), and those bought.</summary>
    public Dictionary<int, long> LevelOfferStart { get; set; } = [];
    public HashSet<int> LevelOffersBought { get; set; } = [];

    /// <summary>The seconds online on the game day <see cref="OnlineDay"/>, and that day's online rewards taken.</summary>
    public int OnlineDay { get; set; }
    public double OnlineSeconds { get; set; }
    public HashSet<int> OnlineRewardsTaken { get; set; } = [];

    /// <summary>The online rewards taken on every day so far.</summary>
    public int OnlineRewardsTakenInAll { get; set; }

    /// <summary>Today's day-ticket gifts taken, by reward id.</summary>
    public HashSet<int> DayTicketsTaken { get; set; } = [];

    /// <summary>When each level was first reached, Unix seconds.</summary>
    public Dictionary<int, int> LevelTimes { get; set; } = [];

    /// <summary>The seven-day targets' counts, the targets and final rewards taken, and each round's score.</summary>
    public Dictionary<int, int> SevenProgress { get; set; } = [];
    public HashSet<int> SevenTargetsTaken { get; set; } = [];
    public HashSet<int> SevenFinalsTaken { get; set; } = [];
    public Dictionary<int, int> SevenScores { get; set; } = [];

    public bool QuestionnaireTaken { get; set; }

    public bool DownloadRewardTaken { get; set; }

    /// <summary>The feedback reward, earned by the first report, was given.</summary>
    public bool FeedbackRewarded { get; set; }
}

public sealed partial class Account
{
    /// <summary>The gift codes this account has redeemed; each works once an account.</summary>
    public HashSet<string> GiftCodesUsed { get; set; } = [];
}

public sealed partial class Player
{
    /// <summary>
    /// The double-week login award: the activity counted (its app id), the game day last counted, the days logged in
    /// while it ran and the days' rewards taken.
    /// </summary>
    public int DoubleWeekApp { get; set; }
    public int DoubleWeekLastDay { get; set; }
    public int DoubleWeekDays { get; set; }
    public HashSet<int> DoubleWeekTaken { get; set; } = [];
}
