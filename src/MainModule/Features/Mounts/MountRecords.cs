using Com.Message;

/// <summary>A mount as a cell shows it.</summary>
public class BaseMountInfo
{
    /// <summary>The server's record id.</summary>
    public int Id;
    public int MountId;
    public string IconName = "";
    public int modelID;
}

/// <summary>A mount that the character owns, as the server keeps it.</summary>
public sealed class PlayerMountInfo : BaseMountInfo
{
    public long PlayerId;

    /// <summary>0 before the first star.</summary>
    public int StarLevel;

    /// <summary>The owned looks: key the look id, value 1 owned, 2 owned and in use.</summary>
    public List<IntIntMapMsg> MountChangeId = [];
    public int RecId;
    public int RecExp;
    public int RecLevel;

    /// <summary>The saved wash attributes, one per open slot in slot order.</summary>
    public List<recProValue>? RecPro;

    /// <summary>The wash slots opened beyond those of the wash level.</summary>
    public int RecNum;

    /// <summary>The unsaved wash result; none when there is none.</summary>
    public List<recProValue>? RecProCopy;
    public List<PlayerBdSkillMsg> LearnSkill = [];

    public PlayerMountInfo() { }

    public PlayerMountInfo(PlayerMountMessage msg)
    {
        Id = msg.ID;
        PlayerId = msg.PlayerID;
        MountId = msg.MountID;
        StarLevel = msg.StarLevel;
        (RecId, RecExp, RecLevel, RecNum) = (msg.RecID, msg.RecExp, msg.RecLevel, msg.RecNum);
        MountChangeId = [.. msg.MountChangeID.Select(pair => new IntIntMapMsg { Key = pair.Key, Value = pair.Value })];
        RecPro = NewMountData.GetResValue(msg.RecPro);
        RecProCopy = msg.BeforeRecPro.Count > 0 ? NewMountData.GetResValue(msg.BeforeRecPro) : null;
        LearnSkill = [.. msg.BdSkillMsg];
    }
}

/// <summary>A mount's skill record.</summary>
public sealed class PlayerMountSkil
{
    public int Id;
    public long PlayerId;
    public int MountId;
    public List<IntIntMapMsg> MountSkillMap = [];
    public int MountSkillNum;
}

/// <summary>A mount's star growth: where it stands, what the next star gives and costs.</summary>
public sealed class MountStarInfo
{
    public int StarLevel;
    public int MaxStarLevel;
    public bool IsActive;
    public bool IsMax;
    public Dictionary<int, float> Atts = [];
    public Dictionary<int, float> NextAtts = [];
    public Dictionary<int, float> NextAtts2 = [];
    public int CostMoney;
    public List<BagItem> CostItems { get; set; } = [];
    public List<BaseItemInfo> baseItemInfos = [];
}

/// <summary>A mount's wash state.</summary>
public sealed class MountWashInfo
{
    public bool IsAcitve;
    public int WashLevel;
    public int WashExp;
    public int WashMaxExp;
    public int Combpt;
    public int WashedCombpt;
    public int GroupId;
    public List<WashAttData> WashAtts = [];
    public List<recProValue>? RightAtts;
    public List<BagItem>? CostItems;
    public List<BaseItemInfo>? baseItemInfos;
    public int CostMoney;
}

/// <summary>One wash slot.</summary>
public sealed class WashAttData
{
    public int OpenNum;
    public int Index;
    public bool IsAcitve;
    public BaseItemInfo?[]? NeedItem;
    public int AttInt;
    public float AttValue;
    public int QualIndex;
    public string OpenStr = "";
    public bool CanActive;
    public int Id;
}

/// <summary>A mount's looks.</summary>
public sealed class MountTransfromInfo
{
    public List<MountTranfromData>? TransInfos;
}

/// <summary>One look of a mount.</summary>
public sealed class MountTranfromData
{
    /// <summary>The look id.</summary>
    public int BaseId;
    public int modelId;
    public bool Active;
    public bool IsWorking;
    public float AnimationSpeend;
    public List<BagItem>? NeedBagitem;
    public List<BaseItemInfo>? baseItemInfos;
    public int NeedStar;
    public Dictionary<int, float> Pro = [];
}

/// <summary>A wash click, as the wash page hands it to the mount system.</summary>
public sealed class MountWashClientInfo
{
    public MountWashInfo? WashInfo;
    public int CostBndYb;
    public int LockAttCnt;
    public int ActiveWashCnt;
    public int WashCombt;
    public int Curcompt;
    public bool HasRedColor;
    public int SelectMountId;
    public List<recProValue> LockAtt = [];
}

/// <summary>The dots of one mount.</summary>
public sealed class MountInfoRed
{
    public Dictionary<int, bool> BtnsReds = [];
    public bool CanActive;
    public bool IsActive;

    public bool CanRed => CanActive || (IsActive && BtnsReds.Values.Any(lit => lit));
}

/// <summary>The dots of the mount list.</summary>
public sealed class MountRed
{
    public Dictionary<int, MountInfoRed> RightMountReds = [];

    public bool CanRed => RightMountReds.Values.Any(red => red.CanRed);
}

/// <summary>A skill of a mount or a follower, as its skill list shows it.</summary>
public sealed class FollowerSkillDescInfo
{
    public int BaseSkillId { get; set; }

    /// <summary>The star of the mount at which the skill is learnt; 0 when it is learnt otherwise.</summary>
    public int ActiveStar { get; set; }
    public bool IsMax { get; set; }
    public int SkillId { get; set; }
    public string SkillName { get; set; } = "";
    public int SkillLevel { get; set; }
    public int SkillIsType { get; set; }
    public int OtherParam { get; set; }
    public string SkillTypeName { get; set; } = "";
    public string CurSkillDesc { get; set; } = "";
    public string NextSkillDesc { get; set; } = "";
    public bool IsActive { get; set; }
    public string OriginTxt { get; set; } = "";
    public string SkillTip { get; set; } = "";
    public BaseItemInfo[]? UpGradeCostItems { get; set; }
    public BaseItemInfo? NeedActiveItems { get; set; }
    public int StduyLevel { get; set; }
    public int Carr { get; set; }
    public int Zzlevel { get; set; }
    public int Money { get; set; }
}
