namespace com.game.data.bean;

/// <summary>The price of one purchase of a talent point for one form.</summary>
[Table(Field = "TransformCostContainer")]
[Index("dict", KeyRule.LastWins, nameof(Key))]
public sealed partial class Config_transform_point_cost : Bean<Config_transform_point_cost>
{
    public partial int TRANSFORM_ID { get; }
    public partial int BUY_NUM { get; }
    public partial string NEED_ITEM { get; }
    public partial int COST_MONEY { get; }

    internal (int, int) Key => (TRANSFORM_ID, BUY_NUM);
}
