namespace Lanternfall.Sandbox;

public sealed partial class Player
{
    /// <summary>What the character has bought of each goods of the flash sale, with the period of the count.</summary>
    public Dictionary<int, PurchaseCount> FlashSales { get; set; } = [];

    /// <summary>What the character has bought in the sale week of goods limited both per day and in the whole sale.</summary>
    public Dictionary<int, PurchaseCount> FlashSaleWeeks { get; set; } = [];

    /// <summary>The character's draws in each lottery, by app id.</summary>
    public Dictionary<int, LotteryRecord> Lotteries { get; set; } = [];
}

/// <summary>A character's part in one run of a lottery: its draws, the count rewards taken and the exchanges made.</summary>
public sealed class LotteryRecord
{
    /// <summary>The start of the run that the record counts, in server milliseconds; a new run starts afresh.</summary>
    public long Run { get; set; }
    public int Draws { get; set; }
    public List<int> TakenCounts { get; set; } = [];
    public Dictionary<int, int> Exchanged { get; set; } = [];

    /// <summary>Whether the day's free draw is used; the daily reset clears it.</summary>
    public bool FreeUsed { get; set; }
}

public sealed partial class Player
{
    /// <summary>The character's part in the other activities, by app id.</summary>
    public Dictionary<int, AppRecord> BackStageApps { get; set; } = [];
}

/// <summary>A character's part in one run of an activity: the rows it has taken and how often it has used each.</summary>
public sealed class AppRecord
{
    /// <summary>The start of the run that the record counts, in server milliseconds; a new run starts afresh.</summary>
    public long Run { get; set; }
    public List<int> Taken { get; set; } = [];
    public Dictionary<int, int> Used { get; set; } = [];

    /// <summary>Per key, a state that the kind defines: an egg's, a slot's choice.</summary>
    public Dictionary<int, int> States { get; set; } = [];

    /// <summary>A count that the kind defines: the eggs smashed, the digs made.</summary>
    public int Count { get; set; }
    public int Lucky { get; set; }
    public int Choice { get; set; }
}

public sealed partial class Player
{
    /// <summary>The diamonds recharged and spent on each game day.</summary>
    public Dictionary<int, long> RechargedByDay { get; set; } = [];
    public Dictionary<int, long> SpentByDay { get; set; } = [];
}

public sealed partial class Player
{
    /// <summary>The character's part in the calendar's activities: today's and this week's.</summary>
    public ActivePoints Active { get; set; } = new();
}

/// <summary>The day's joins of each activity, the week's joins and points, and the tasks and boxes taken.</summary>
public sealed class ActivePoints
{
    /// <summary>The game week of the weekly counts.</summary>
    public int Week { get; set; } = -1;
    public Dictionary<int, int> Joined { get; set; } = [];
    public Dictionary<int, int> WeekJoined { get; set; } = [];
    public int WeekPoints { get; set; }
    public List<int> TakenTasks { get; set; } = [];
    public List<int> TakenWeekTasks { get; set; } = [];
    public List<int> TakenBoxes { get; set; } = [];
}

public sealed partial class Player
{
    /// <summary>The finds left of each find-back row, and the game day up to which the days have been counted.</summary>
    public Dictionary<int, int> FindBack { get; set; } = [];
    public int FindBackDay { get; set; }
}
