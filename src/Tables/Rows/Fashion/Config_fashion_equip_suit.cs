namespace com.game.data.bean;

/// <summary>
/// One equipment-look suit for a gender, career and ZZ career, with the items that make it up (<c>IDX_ITEM_ID</c>).
/// </summary>
[Table(Field = "fashionEquipSuitContainer")]
[Index("dict", KeyRule.Unique, nameof(SUIT_ID))]
public sealed partial class Config_fashion_equip_suit : Bean<Config_fashion_equip_suit>
{
    public partial int ID { get; }
    public partial int GENDER { get; }
    public partial int CAREER { get; }
    public partial int ZZ_CAREER { get; }
    public partial int SUIT_ID { get; }
    public partial string IDX_ITEM_ID { get; }
}
