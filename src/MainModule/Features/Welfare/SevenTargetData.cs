namespace QK;

/// <summary>
/// The seven-day targets: the rounds' calendar worked out from the day the opening level was reached, the server's
/// progress, scores and claims, and the targets of the day on display.
/// </summary>
public partial class SevenTargetData
{
    /// <summary>A claim state of 2 is a taken reward.</summary>
    public const int Claimed = 2;

    public int CurOpenDay { get; set; }

    /// <summary>Round to its opening and closing time, server seconds.</summary>
    public Dictionary<int, int> OpenActTime { get; } = [];
    public Dictionary<int, int> CloseTime { get; } = [];

    /// <summary>After this the menu entry goes, unless a reward is still to take.</summary>
    public int AppCloseTime { get; set; }

    public bool RewarHasNotGet { get; set; }

    public Dictionary<int, int> SevenTargetScore { get; } = [];
    public Dictionary<int, int>? ActProcess { get; set; }
    public Dictionary<int, int>? ActRewardState { get; set; }
    public Dictionary<int, int>? TotalActRewardState { get; set; }
    public List<Config_sevenday>? SortData { get; set; }

    public int GetSevenTargetScoreByRoundNum(int round) => SevenTargetScore.GetValueOrDefault(round);

    public bool SevenTargetActIsShow()
    {
        if (Game.CharacterInfo.level < Game.GameConst.SevenTimeFirstOpenLevel)
            return false;
        return RewarHasNotGet || APP.Instance.timer.GetServerSeconds() < AppCloseTime;
    }

    /// <summary>The day's targets: those to take first, then those under way, then those taken, each by id.</summary>
    public void GetSortData(int day)
    {
        if (LoadConfigManager.SevenDayContainer?.dict.GetValueOrDefault(day) is not { Count: > 0 } rows)
            return;
        rows.Sort((a, b) => GetSevenIndex(a).CompareTo(GetSevenIndex(b)));
        SeparateSevenDayData(rows);
    }

    /// <summary>Shows every taken target and, of each type, only the untaken one with the smallest id.</summary>
    public void SeparateSevenDayData(List<Config_sevenday> rows)
    {
        var shown = new List<Config_sevenday>();
        foreach (var row in rows)
        {
            var state = GetFishActAward(1, row.SEVENDAY_ID);
            if (state == Claimed || state < Claimed && !HasSmallSevenTargetData(row, rows))
                shown.Add(row);
        }

        SortData = shown;
    }

    public bool HasSmallSevenTargetData(Config_sevenday row, List<Config_sevenday> rows) =>
        rows.Exists(other =>
            other.TYPE == row.TYPE
            && other.SEVENDAY_ID < row.SEVENDAY_ID
            && GetFishActAward(1, other.SEVENDAY_ID) < Claimed
        );

    public static int GetRequirement(Config_sevenday row) => row.REQUIREMENT.ElementAtOrDefault(0);

    public int GetSevenIndex(Config_sevenday row)
    {
        if (GetFishActAward(1, row.SEVENDAY_ID) == Claimed)
            return row.SEVENDAY_ID + 20000;
        return GetFishActTimes(row.SEVENDAY_ID) >= GetRequirement(row) ? row.SEVENDAY_ID - 10000 : row.SEVENDAY_ID;
    }

    /// <summary>A claim state: of a target (type 1) or of a final reward.</summary>
    public int GetFishActAward(int type, int id) =>
        (type == 1 ? ActRewardState : TotalActRewardState)?.GetValueOrDefault(id) ?? 0;

    public int GetFishActTimes(int targetId) => ActProcess?.GetValueOrDefault(targetId) ?? 0;
}
