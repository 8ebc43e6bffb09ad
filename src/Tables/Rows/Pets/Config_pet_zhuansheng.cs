namespace com.game.data.bean;

/// <summary>
/// One rebirth level of one pet: the pet level that it needs, the items that it costs, its effects and a battle
/// value.
/// </summary>
[Table]
public sealed partial class Config_pet_zhuansheng : Bean<Config_pet_zhuansheng>
{
    public partial int PET_ID { get; }
    public partial int ZHUANSHENG_LVL { get; }
    public partial int PET_LVL { get; }
    public partial string ITEMS { get; }
    public partial string EFFECTS { get; }
    public partial int BATTLE { get; }
}
