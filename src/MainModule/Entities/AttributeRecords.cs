// TODO(Entities): the rest of each record, and filling them from the server's messages.
/// <summary>What is known of any actor.</summary>
public partial class BaseAttributeInfo;

/// <summary>What is known of any player.</summary>
public partial class PlayerAttributeInfo : BaseAttributeInfo
{
    public int CAREER { get; set; }
    public int ZzCAREER { get; set; }
    public int sex { get; set; }
    public int race { get; set; }
    public int faceModelID { get; set; }
    public int hairModelID { get; set; }
    public int StrongChainLvl { get; set; }
    public int TailDressLevel { get; set; }
    public int BalloonDressLevel { get; set; }
    public int mountState { get; set; }
    public int UseMountId { get; set; }
    public int UseMountChangeId { get; set; }
    public int weapon_right_ { get; set; }
    public int clothing { get; set; }
}

/// <summary>What is known of another player.</summary>
public partial class RemotePlayerAttributeInfo : PlayerAttributeInfo
{
    public List<int> equips { get; set; } = [];
    public List<int> fashion { get; set; } = [];
    public bool isMonster { get; set; }
    public bool Faker { get; set; }
    public int CurrnWingWear { get; set; }
    public int GloveID { get; set; }
}

/// <summary>What is known of a pet or a summon.</summary>
public partial class PartnerAttributeInfo : BaseAttributeInfo
{
    public ModelEquipInfo PlayerModelEquipInfo { get; set; }
}
