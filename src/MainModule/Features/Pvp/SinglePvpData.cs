namespace QK;

/// <summary>What an arena opponent's head picture needs.</summary>
public sealed class ArenaPlayerHeadInfo
{
    public long playerId;
    public int level;
    public int carr;
    public int sex;
    public int race;
    public long headicon;
    public int headframe;
}

/// <summary>The offered opponents, the player's own arena record and the last sweep's rewards.</summary>
public sealed class ArenaData
{
    public List<PlayerArenaMessage> ArenaList = [];
    public PlayerArenaInfoMessage PlayerArenaInfo = new();
    public string weepWeath = "";
    public string sweepAwd = "";
}

/// <summary>One row of a ladder, and whether the player has liked it.</summary>
public sealed class ArenaRankItemData
{
    public PlayerArenaMessage baseData = new();
    public bool isZan;
}

/// <summary>The opponent of the fight being entered.</summary>
public sealed class ArenaBattleData
{
    public PlayerArenaMessage targetArena = new();
    public ArenaPlayerHeadInfo headInfo = new();
}

/// <summary>The last fight's result, which the end pad shows.</summary>
public sealed class ArenaBattleResultData
{
    public PlayerArenaLogMessage resultData = new();
    public ArenaPlayerHeadInfo headInfo = new();
    public bool isWin;
}

/// <summary>A reward for arena points: 2 can be claimed, 1 points too low, 0 claimed.</summary>
public sealed class ArenaPointRewardData
{
    public int Id;
    public int Type;
    public int NeedPoint;
    public int State;
    public List<List<int>> Reward = [];
}

/// <summary>Holds the single arena: opponents, ladders, the fight log, the last result and the point rewards.</summary>
public partial class SinglePvpData
{
    public const int PointRewardType = 5;
    public const int FreeChallengesConstant = 1419;
    public const int TicketConstant = 2516;
    private const int ChangeWait = 60;

    public ArenaData arenaData = new();
    public List<PlayerArenaLogMessage> arenaLogData = [];
    public List<ArenaRankItemData> arenaServerRank = [];
    public List<ArenaRankItemData> arenaFriendRank = [];
    public ArenaBattleData arenaBattleData = new();
    public ArenaBattleResultData arenaBattleResultData = new();
    public List<ArenaPointRewardData> arenaPointRewardDatas = [];
    public List<int> PointRewardHaveIds = [];
    public bool isGuideSend;
    private int _changeNextBackTime;

    /// <summary>The point rewards, all not yet reached, in table order.</summary>
    public void InitData()
    {
        arenaPointRewardDatas.Clear();
        foreach (var row in GetArenaPtCofByType(PointRewardType))
            arenaPointRewardDatas.Add(
                new ArenaPointRewardData
                {
                    Id = row.PT_ID,
                    Type = row.TYPE,
                    NeedPoint = row.NEED_ARENA_PT,
                    State = 1,
                    Reward = Entries(row.REWARD_INFO),
                }
            );
    }

    private static List<List<int>> Entries(string text) =>
        [
            .. text.Split(';', StringSplitOptions.RemoveEmptyEntries)
                .Select(entry => GameHelper.StrToIntList(entry))
                .Where(entry => entry.Count > 0),
        ];

    public int ChangeNextBackTime => _changeNextBackTime;

    /// <summary>Locks the change of opponents for a minute from now.</summary>
    public int SetChangeNextBackTime() => _changeNextBackTime = (int)APP.Instance.timer.GetServerSeconds() + ChangeWait;

    public List<Config_arena_pt> GetArenaPtCofByType(int type) =>
        LoadConfigManager.PvpArenaPtContainer?.dictType.GetValueOrDefault(type) is { } rows ? [.. rows] : [];

    /// <summary>Free challenges and tickets, less those used today; below 0 when the server counts more.</summary>
    public int GetChallengeCount() =>
        LoadConfigManager.GetCommonConstant(FreeChallengesConstant)
        + ItemHelper.GetItemCount(LoadConfigManager.GetCommonConstant(TicketConstant))
        - arenaData.PlayerArenaInfo.ArenaCnt;

    public string GetCurnRewardByRank(int rank, int type) =>
        GetArenaPtCofByType(type)
            .Find(row => row.NEED_ARENA_IDX_MIN <= rank && rank <= row.NEED_ARENA_IDX_MAX)
            ?.REWARD_INFO
        ?? "";

    public string GetCurnRewardById(int id, int type) =>
        GetArenaPtCofByType(type).Find(row => row.PT_ID == id)?.REWARD_INFO ?? "";
}
