using Google.Protobuf.Collections;

namespace QK;

/// <summary>The copy map that is being played: reset by the enter answer, kept current by the in-instance syncs.</summary>
public partial class InstanceBattleData
{
    public Config_instance? instanceinfo;

    /// <summary>Number of monster waves.</summary>
    public int maxSeq;

    /// <summary>The wave now running.</summary>
    public int monSeq;

    /// <summary>Server seconds.</summary>
    public int startTime;

    /// <summary>Server seconds.</summary>
    public int endTime;

    /// <summary>The server second the run's result came; 0 while the run goes on. Clocks of the run stop there.</summary>
    public int resultTime;

    /// <summary>The boss's scene-monster id.</summary>
    public int bossId;

    public int bossNum;
    public int killBossNum;
    public int killMonsNum;
    public long exp;
    public long sumExp;
    public RepeatedField<MonsterMsg> MonsTotalNum = [];

    /// <summary>Buff id to times bought in this copy map.</summary>
    public Dictionary<int, int> buyBuff = [];

    public List<BasePlayerMsg> callPlayers = [];
    public List<long> callOverPlayerId = [];
    public long callPlayerId;

    /// <summary>Server seconds at which the next call is allowed.</summary>
    public int callCDTime;

    public long homeMoney;
}

/// <summary>The last battle result, as the end pad shows it.</summary>
public sealed class BattleResultData
{
    public bool isWin;

    /// <summary>Lines of [kind, item id, count]; experience, money and bound diamonds are 142103, 142101 and 142102.</summary>
    public List<List<int>> rewardInfo = [];

    public List<List<int>> rewardInfoTwo = [];
    public BattleResultMsg resultData = new();
    public int OtherNum;
}

/// <summary>The end of a call for help.</summary>
public sealed class InsCallEndData
{
    public long Dmg;
    public BasePlayerMsg? ThankPlayer;
}

/// <summary>One copy-map type as the copy-map window lists it, with its difficulty modes.</summary>
public sealed class CopyMapItemData
{
    public int Type;
    public int Level;
    public int MapId;
    public string Icon = "";
    public int TeamSrcId;
    public List<Config_instance> ModeCof = [];
}

/// <summary>One ranking of a copy map.</summary>
public sealed class CopyMapRankData
{
    public BaseRankMsg? SelfRank;
    public List<BaseRankMsg> Ranks = [];
}

/// <summary>One pass of a sweep.</summary>
public sealed class SaoDangData
{
    public int Times = 1;
    public Dictionary<int, int> dropItems = [];
    public List<SweepItem> fanPaiItems = [];
    public int gold;
    public int exp;

    /// <summary>Two item ids by the quality of their rows, highest first.</summary>
    public static int SortItemData(int a, int b)
    {
        try
        {
            return SortItemTarget(b).CompareTo(SortItemTarget(a));
        }
        catch (Exception)
        {
            return 0;
        }
    }

    public static int SortItemTarget(int itemId) => LoadConfigHelper.GetItemQualByItemID(itemId);
}

/// <summary>The clan boss of the expedition copy map.</summary>
public sealed class GuideBossTwoData
{
    public int endTime;
    public int yzID;
    public Config_yuanzheng? cof;
}
