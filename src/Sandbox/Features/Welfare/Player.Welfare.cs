namespace Lanternfall.Sandbox;

public sealed partial class Player
{
    /// <summary>The ends of the cards in server seconds; 0 before the first purchase.</summary>
    public long WeekCardEnd { get; set; }
    public long GoldMonthCardEnd { get; set; }
    public long SilverMonthCardEnd { get; set; }

    /// <summary>The end of the weekly preferential bundle in server milliseconds; 0 before the first.</summary>
    public long WeekBundleEnd { get; set; }

    /// <summary>How often each pay gift was bought or taken in its current period.</summary>
    public Dictionary<int, GiftCount> PayGifts { get; set; } = [];

    /// <summary>When each wish may next be taken free, server seconds.</summary>
    public Dictionary<int, long> NextFreeWish { get; set; } = [];

    /// <summary>The investment plans joined, by flag index.</summary>
    public HashSet<int> InvestPlans { get; set; } = [];

    /// <summary>The advanced manual of the current season.</summary>
    public ManualState Manual { get; set; } = new();

    /// <summary>The spending and top-up tiers received.</summary>
    public HashSet<int> RewardTiers { get; set; } = [];

    /// <summary>The day's tiers received, with the day they count on.</summary>
    public Dictionary<int, int> DailyRewardTiers { get; set; } = [];
}

/// <summary>A count within a period: the period's number (day, week or month) and how often.</summary>
public sealed class GiftCount
{
    public int Period { get; set; }
    public int Count { get; set; }
}

/// <summary>The manual's points, whether the gold manual is bought, its tasks' progress and the rewards taken.</summary>
public sealed class ManualState
{
    public int Season { get; set; }
    public int Points { get; set; }
    public bool Gold { get; set; }
    public Dictionary<int, int> Progress { get; set; } = [];
    public HashSet<int> Taken { get; set; } = [];

    /// <summary>The day whose daily tasks the progress and the taken ones count.</summary>
    public int Day { get; set; }

    /// <summary>The last day whose login the tasks counted.</summary>
    public int LoginDay { get; set; }
}
