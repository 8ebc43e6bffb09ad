namespace com.game.data.bean;

/// <summary>
/// One breakthrough level of the jewelry of a position, with the level and grade it needs, its cost and attributes.
/// </summary>
[Table(LoadedBy = TableLoader.FeatureModule, Field = "JewelryBreakContainer")]
[Index("dict", KeyRule.Grouped, nameof(POS))]
public sealed partial class Config_jewelry_tupo : BeanDll<Config_jewelry_tupo>
{
    public partial int POS { get; }
    public partial int LEVEL { get; }
    public partial int NEED_LEVEL { get; }
    public partial int NEED_GRADE { get; }
    public partial string COST_ITEM { get; }
    public partial string PRO { get; }
}
