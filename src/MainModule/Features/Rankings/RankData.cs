namespace QK;

/// <summary>The ranking kinds that have names of their own; other kinds are the plain numbers of the rank table.</summary>
public enum RankType
{
    LEVEL = 1,
    BATTLE_VALUE = 2,
    BIANSHEN = 3,
    HomelandFlourishing = 4,
}

/// <summary>
/// The rows of the last ranking answer and the ranking menu from the rank table, with what the pet tower's ranking keeps:
/// the looks of ranked players, whom the player supported, and the ranking's two closing moments.
/// </summary>
public partial class RankData
{
    /// <summary>The pet tower's ranking kind.</summary>
    public const int PetTowerRank = 8;

    private const int ByPosition = 1;
    private const int ByValue = 2;
    private const int TailLevelProperty = 418;
    private const int LastHoursOfTheAct = 7200;

    /// <summary>The kind of the last answer; the rows always belong to it.</summary>
    public RankType CurrentRankType { get; set; }

    public readonly List<BaseRankMsg> rankList = [];

    /// <summary>The menu: by group, its distinct (group, kind) pairs in table order.</summary>
    public Dictionary<int, List<(int Group, int Kind)>> CRankDataDic { get; private set; } = [];

    public readonly Dictionary<long, Dictionary<eModelPositionType, int>> AllMateFacadeContainer = [];

    public readonly Dictionary<int, List<long>> SelfSupportInfo = [];

    public string LastPlayerName { get; set; } = "";

    /// <summary>When the pet tower's ranking closes, in seconds since the clock's start time; 0 until set.</summary>
    public double ClosePetTowerAppTime { get; private set; }

    /// <summary>Two hours before <see cref="ClosePetTowerAppTime"/>: when the tower's ranking stops counting.</summary>
    public double ClosePetTowerActTime { get; private set; }

    private static List<Config_rank> Rows => LoadConfigManager.RankDataContainer?.list ?? [];

    public void InitRankData()
    {
        var menu = new Dictionary<int, List<(int Group, int Kind)>>();
        foreach (var row in Rows)
        {
            var pair = (row.TOTLE_TYPE, row.RANK_TYPE);
            if (!menu.TryGetValue(row.TOTLE_TYPE, out var pairs))
                menu[row.TOTLE_TYPE] = [pair];
            else if (!pairs.Contains(pair))
                pairs.Add(pair);
        }

        CRankDataDic = menu;
    }

    public void InitServerTime()
    {
        var midnight = APP.Instance.timer.GetOpenServerTime().Date;
        var act = midnight.AddSeconds(Game.GameConst.PetTowerRankCloseDay * 86400.0 - LastHoursOfTheAct);
        ClosePetTowerActTime = TimerManager.ConvertDateTimeInt(act);
        ClosePetTowerAppTime = TimerManager.ConvertDateTimeInt(act.AddSeconds(LastHoursOfTheAct));
    }

    /// <summary>How a kind's titles are awarded: 1 by position, 2 by value.</summary>
    public static int GetValueType(int kind) => Rows.Find(row => row.RANK_TYPE == kind)?.TYPE ?? ByPosition;

    public int GetCurValueType() => GetValueType((int)CurrentRankType);

    /// <summary>The title of the first band of the kind that the requirement (a position or a value) falls in; 0 for none.</summary>
    public static int GetRankTitleIdForType(int kind, long requirement) =>
        Rows.Find(row =>
            row.RANK_TYPE == kind
            && row.TYPE switch
            {
                ByValue => requirement >= row.VALUE,
                ByPosition => row.RANK_START <= requirement && requirement <= row.RANK_END,
                _ => false,
            }
        )?.TITLE_ID
        ?? 0;

    public int GetMyRankSupportCnt() => SelfSupportInfo.GetValueOrDefault(PetTowerRank)?.Count ?? 0;

    public bool IsMySupportTarget(long playerId) =>
        SelfSupportInfo.GetValueOrDefault(PetTowerRank)?.Contains(playerId) ?? false;

    public void ClearAllFaceData() => AllMateFacadeContainer.Clear();

    public static Dictionary<eModelPositionType, int> GetPlayerDefaultStyle(
        Dictionary<eModelPositionType, int>? parts
    ) => TeamData.GetPlayerDefaultStyle(parts);

    /// <summary>
    /// A ranked player's looks; the tail of the tail level, for the player's career, wins over a tail fashion.
    /// </summary>
    public static void InitPlayerStyle(
        PlayerFacadeMsg facade,
        Dictionary<eModelPositionType, int> parts,
        int career = 0
    )
    {
        TeamData.InitPlayerStyle(facade, parts, career);
        var tailLevel = facade.PropertyList.LastOrDefault(property => property.Key == TailLevelProperty)?.Value ?? 0;
        if (GameDataManager.TailData.GetTailModel(tailLevel, career) is not 0 and var tail)
            parts[eModelPositionType.Tail] = tail;
    }
}
