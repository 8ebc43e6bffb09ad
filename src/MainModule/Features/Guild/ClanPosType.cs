using com.game.data.bean;

namespace QK;

/// <summary>The positions of a guild; a smaller number is a higher rank, and each of 1 to 11 is one seat.</summary>
public enum ClanPosType
{
    POSTION_MASTER = 1,
    POSTION_ACT_MASTER = 2,
    POSITION_BACKUP_MASTER = 3,
    POSITION_ZUOHUFA = 4,
    POSITION_YOUHUFA = 5,
    POSITION_ZHANGLAO_0 = 6,
    POSITION_ZHANGLAO_1 = 7,
    POSITION_ZHANGLAO_2 = 8,
    POSITION_ZHIHUI_0 = 9,
    POSITION_ZHIHUI_1 = 10,
    POSITION_ZHIHUI_2 = 11,
    POSITION_MEMBER = 12,
}

/// <summary>One guild of the guild list, with whether the player has applied to it and its joining level.</summary>
public sealed class GuildListMsgData
{
    public GuildMsg guildMsg = new();
    public bool isApply;
    public int JoinLevel;
}

/// <summary>One escort cart: its row, and whether the player still has to win it.</summary>
public sealed class GuildCarData
{
    public int ID;
    public bool isLock;
    public required Config_guild_biaoche cof;
}

/// <summary>The guild's escort blessings: its bonuses, what the player's last blessing added, and who blessed most.</summary>
public sealed class GuildBenisonData
{
    /// <summary>Key 1 the gold bonus, key 2 the experience bonus, in ten-thousandths.</summary>
    public List<IntIntMapMsg> Benison = [];
    public List<IntIntMapMsg> ChangeBenison = [];
    public List<BenisonRankMsg> BenisonRank = [];
    public int BenisonNum;

    public int ValueOf(int key) => Benison.LastOrDefault(entry => entry.Key == key)?.Value ?? 0;
}

/// <summary>One goddess guard's health in the goddess defence.</summary>
public sealed class GoddessGuardHpData
{
    public int ProtectID;
    public long MaxHp;
    public long Hp;
}

/// <summary>The state of the goddess defence copy, as its server reports keep it.</summary>
public sealed class GoddessCopyMapData
{
    public const int Instance = 60006;

    public int CurrentInstanceID = Instance;
    public int StartTime;
    public int EndTime;
    public int MonsSeq;
    public int KillNum;
    public int TotalProtectPoint;
    public long MaxHp;
    public long Hp;
    public int RefreshMonsSeq;
    public int Exp;
    public int ProtectPoint;
    public List<IntIntMapMsg> BuyIDTime = [];
    public List<GoddessGuardHpData> ProtectHps = [];
    public int MyRank;
    public long MyDmg;
    public List<ProtectGoddessDmgRankMsg> RankListData = [];
}
