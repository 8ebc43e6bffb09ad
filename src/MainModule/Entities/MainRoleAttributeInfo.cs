/// <summary>The main character's attributes.</summary>
public partial class MainRoleAttributeInfo : PlayerAttributeInfo
{
    // TODO(Entities): fill these from the server's role record.
    public uint level { get; set; }
    public long playerid { get; set; }
    public long CurHeadIcon { get; set; }
    public int CurHeadFrame { get; set; }
    public bool isHelper { get; set; }
    public int CreateRoleTime { get; set; }
    public int ZzLevel { get; set; }
    public int OfflineTime { get; set; }
    /// <summary>
    /// The balances here are 64-bit; narrowing one to int loses anything above 2,147,483,647.
    /// </summary>
    public long gold { get; set; }
    public long yb { get; set; }
    public long bndyb { get; set; }
    public long redyb { get; set; }

    /// <summary>
    /// Has no setter, so it is filled in place: clear it before adding, or the old flags remain in
    /// front of the new ones.
    /// </summary>
    public List<int> ExtFlagList { get; } = [];

    public long combpt { get; set; }

    public int cur_mission_id { get; set; }

    public int cur_transfer_id { get; set; }

    /// <summary>
    /// Property key 36 overwrites this without an announcement, so a screen showing it is not told
    /// through the general event.
    /// </summary>
    public int TailLevel { get; set; }

    public BattleType PlayerBattleType { get; set; }

    public long homelandGold { get; set; }

    public long purpleDiamond { get; set; }

    public long redDiamond { get; set; }

    public int Honor_Gold { get; set; }

    public int Sacred_Gold { get; set; }

    public long fashionBattleValue { get; set; }

    public long BlacksnithBattleValue { get; set; }

    public long MountBattleValue { get; set; }

    public long PetBattleValue { get; set; }

    public long SkillBattleValue { get; set; }

    public long TransformBattleValue { get; set; }

    public long WingBattleValue { get; set; }

    public int WorldLevelExpAdd { get; set; }

    /// <summary>
    /// Starts empty rather than null, but can be replaced whole, so read it afresh instead of
    /// holding on to the dictionary.
    /// </summary>
    public Dictionary<int, int> RoleFruitNumber { get; set; } = [];

    public Dictionary<int, long> ExtralDataMap { get; set; } = [];
}
