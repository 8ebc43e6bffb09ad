namespace com.game.data.bean;

/// <summary>
/// One attribute step of an equipment-look suit: the number of pieces needed, the attributes gained and the fashion
/// that the step unlocks.
/// </summary>
[Table(Field = "fashionEquipSuitProContainer")]
[Index("dict", KeyRule.Grouped, nameof(SUIT_ID))]
public sealed partial class Config_fashion_equip_suit_pro : Bean<Config_fashion_equip_suit_pro>
{
    public partial int ID { get; }
    public partial int SUIT_ID { get; }
    public partial int NUM { get; }
    public partial string PRO { get; }
    public partial int ACTIVE_FASHION_ID { get; }
}
