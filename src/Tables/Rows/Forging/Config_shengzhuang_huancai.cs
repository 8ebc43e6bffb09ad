namespace com.game.data.bean;

/// <summary>The colour change of a holy equipment item: which item it turns into and what that costs.</summary>
[Table(LoadedBy = TableLoader.FeatureModule, Field = "HolyHuancaiContainer")]
[Index("dict", KeyRule.Unique, nameof(ID))]
public sealed partial class Config_shengzhuang_huancai : BeanDll<Config_shengzhuang_huancai>
{
    public partial int ID { get; }
    public partial int SUB_TYPE { get; }
    public partial int EQUIP_ITEM_ID { get; }
    public partial int CHANGE_ITEM_ID { get; }
    public partial string COST_ITEM { get; }
}
