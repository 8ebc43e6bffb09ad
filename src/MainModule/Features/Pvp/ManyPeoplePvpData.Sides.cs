namespace QK;

// The sides of a matched battle, the waits around it and the stages of its modes.
public partial class ManyPeoplePvpData
{
    /// <summary>Server second at which matching began; below 1 when no matching runs.</summary>
    public int PvpStartMateWaitTime { get; set; }

    /// <summary>Server second at which to enter once a match was found.</summary>
    public int PvpMateSuccWaitTime { get; set; }

    /// <summary>The player's points after the last battle, and the second at which the stage-up display ends.</summary>
    public int PvpCurnPoint { get; set; }

    public int CloseTime { get; set; }

    /// <summary>The player's side number in the current battle.</summary>
    public int PvpOpt { get; set; }

    public List<BasePlayerMsg1> AllPlayerInfo { get; } = [];
    public List<BasePlayerMsg1> PlayerInfo { get; } = [];
    public List<BasePlayerMsg1> EnemyPlayerInfo { get; } = [];

    /// <summary>The players who have confirmed their entry.</summary>
    public List<long> PlayerIds { get; } = [];

    /// <summary>The first stage row of a mode whose band holds the points; a band ending at 0 has no top.</summary>
    public Config_pvp? GetStageData(int type, int point)
    {
        point = Math.Max(0, point);
        return LoadConfigManager.PvpContainer?.list.Find(row =>
            row.TYPE == type && row.MIN_POINT <= point && (row.MAX_POINT >= point || row.MAX_POINT == 0)
        );
    }

    private static readonly string[] Badges =
    [
        "青铜徽章",
        "青铜徽章",
        "白银徽章",
        "黄金徽章",
        "白金徽章",
        "钻石徽章",
        "王者徽章",
    ];
    private static readonly string[] Levels =
    [
        "青铜-{0}",
        "青铜-{0}",
        "白银-{0}",
        "黄金-{0}",
        "白金-{0}",
        "钻石-{0}",
        "王者-{0}",
    ];

    /// <summary>The picture of a stage's badge; stages outside 2 to 6 are bronze.</summary>
    public static string GetLevelIcon(int stage) => Badges[stage is >= 2 and <= 6 ? stage : 1];

    /// <summary>The picture of a stage and star; a star of 0 shows as 1.</summary>
    public static string GetLevel(int stage, int star) =>
        string.Format(
            System.Globalization.CultureInfo.InvariantCulture,
            Levels[stage is >= 2 and <= 6 ? stage : 1],
            star == 0 ? 1 : star
        );
}
