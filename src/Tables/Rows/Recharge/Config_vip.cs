namespace com.game.data.bean;

/// <summary>
/// One VIP level: the VIP experience it needs, its reward, its gift box and its privileges; the VIP data builds its
/// privilege list from it and the recharge pad and the VIP page show it.
/// </summary>
[Table(Field = "vipContainer")]
[Index("dic", KeyRule.Unique, nameof(VIP_LEVEL))]
public sealed partial class Config_vip : Bean<Config_vip>
{
    public partial int VIP_LEVEL { get; }
    public partial int VIP_EXP { get; }
    public partial string REWARD_INFO { get; }
    public partial int BOX_ID { get; }
    public partial string PRIVILEGE { get; }
    public partial int NUM { get; }
}
