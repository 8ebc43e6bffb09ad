namespace com.game.data.bean;

/// <summary>The cost and attribute gain of one infusion level of a type.</summary>
[Table(Field = "ZhuLingCostContainer")]
[Index("Dic", KeyRule.Unique, nameof(TYPE), nameof(ZHULING_LEVEL))]
public sealed partial class Config_zhuling_cost : Bean<Config_zhuling_cost>
{
    public partial int ZHULING_ID { get; }
    public partial int TYPE { get; }
    public partial int ZHULING_ORDER { get; }
    public partial int ZHULING_LEVEL { get; }
    public partial string COST_ITEM { get; }
    public partial int ADD_PRO { get; }
    public partial int NEED_LEVEL { get; }
    public partial int SHOW_LEVEL { get; }
}
