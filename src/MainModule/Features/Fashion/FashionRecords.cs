namespace QK;

/// <summary>One owned fashion, as the server last described it.</summary>
public sealed class playerFashionMsg
{
    /// <summary>The server's id of this owned fashion; requests about it carry this id.</summary>
    public int PlayerFashionID { get; set; }

    /// <summary>The row of the fashion table.</summary>
    public int FashionID { get; set; }

    /// <summary>The star level, 0 for none.</summary>
    public int Level { get; set; }

    /// <summary>0 not activated, 1 activated, 2 worn.</summary>
    public int State { get; set; }

    /// <summary>The end of a timed fashion in server seconds; 0 for one that does not expire.</summary>
    public int AvoidTime { get; set; }

    /// <summary>The fashion's type from the table, 0 when the table does not know it.</summary>
    public int Type { get; set; }

    /// <summary>The countdown to the end, for a timed fashion.</summary>
    public TimeCount? timeleft { get; set; }

    public static playerFashionMsg From(PlayerFashionMsg wire, int type) =>
        new()
        {
            PlayerFashionID = wire.PlayerFashionID,
            FashionID = wire.FashionID,
            Level = wire.Level,
            State = wire.State,
            AvoidTime = wire.AvoidTime,
            Type = type,
        };
}

/// <summary>A countdown in real time.</summary>
public sealed class TimeCount(double leftTime)
{
    /// <summary>Seconds since start-up when the countdown began.</summary>
    public double FirstRecordTime { get; } = Clock.RealTime;

    /// <summary>Seconds left when the countdown began.</summary>
    public double LeftTime { get; } = leftTime;

    public double GetLeftTime() => LeftTime - (Clock.RealTime - FirstRecordTime) is > 0 and var left ? left : 0;
}

/// <summary>The owned fashions, in the server's order and by fashion id.</summary>
public partial class allPlayerFashionData
{
    public List<playerFashionMsg> PFashion { get; } = [];

    public Dictionary<int, playerFashionMsg> PFashionDic { get; } = [];

    public void Clear()
    {
        PFashion.Clear();
        PFashionDic.Clear();
    }

    public playerFashionMsg? GetFashionData(int playerFashionId) =>
        PFashion.Find(owned => owned.PlayerFashionID == playerFashionId);
}

/// <summary>What the wardrobe's grid shows: the sub type, its groups by type and the sorted rows.</summary>
public sealed class FashionShowInfo
{
    public int TopType { get; set; }

    public Dictionary<int, List<Config_fashion>>? LeftData { get; set; }

    public List<Config_fashion> ShowItems { get; set; } = [];
}

/// <summary>A fashion suit: its pieces for each sex and its bonuses by the number of pieces owned.</summary>
public sealed class FashionSuit
{
    public int SuitId { get; set; }

    public string SuitName { get; set; } = "";

    public int SuitItemId { get; set; }

    public int Type { get; set; }

    public List<int> FemaleFashionIds { get; } = [];

    public List<int> MaleFashionIds { get; } = [];

    public int MaxNum { get; set; }

    /// <summary>Pieces owned to the attributes they bring, in the table's order.</summary>
    public OrderedMap<int, Dictionary<int, float>> AddPro { get; } = new();

    public int MinActiveNum { get; set; }

    public int ExtraInt { get; set; }

    public string ExtraStr { get; set; } = "";

    /// <summary>The pieces for a sex: 0 is a man.</summary>
    public List<int> GetShowFashionIds(int sex) => sex != 0 ? FemaleFashionIds : MaleFashionIds;
}
