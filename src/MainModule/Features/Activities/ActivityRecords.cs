using com.game.data.bean;

namespace QK;

/// <summary>One activity of the calendar with the character's part in it today.</summary>
public sealed class ActivityItemData(Config_daily_activity cfg)
{
    public Config_daily_activity cfg = cfg;

    /// <summary>Times joined today, as the server reports it.</summary>
    public int joinedCount;

    /// <summary>The times joined today that count, at most the times the activity asks: a bought entry goes past them.</summary>
    public int CountedTimes => Math.Min(joinedCount, cfg.REQUIREMENT);

    /// <summary>The weekly preview draws the entry highlighted: its window holds the time of day.</summary>
    public bool isHighLighting;
}

/// <summary>An entry of the day's list of timed activities, with the open state in which it was placed.</summary>
public sealed class ActivityInfo
{
    public required ActivityItemData dailyActivityData;

    /// <summary>1 opening, 2 open, 3 just ended.</summary>
    public int state;
}

/// <summary>A daily or weekly task of the active points.</summary>
public sealed class TaskItemData(Config_activity_target cfg)
{
    public const int Ready = 0;
    public const int NotFinished = 1;
    public const int Claimed = 2;

    public Config_activity_target cfg = cfg;
    public int finishCount;
    public int expNum;
    public int state = NotFinished;
}

/// <summary>A reward box of the active points.</summary>
public sealed class TopItemData(Config_activ_reward cfg)
{
    public Config_activ_reward cfg = cfg;

    /// <summary>The points of the box before it of its kind, where its stretch of the bar starts.</summary>
    public int minValue;

    /// <summary>The points, at most the box's own.</summary>
    public int curValue;
    public bool isGet;

    public bool CanClaim => !isGet && curValue >= cfg.ACTIVE_NUM;
}
