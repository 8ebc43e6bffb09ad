namespace com.game.data.bean;

/// <summary>
/// One level of the marriage ring: the experience needed, the cost, the attributes and the added attributes.
/// </summary>
[Table]
[Index("dict", KeyRule.Unique, nameof(LEVEL))]
public sealed partial class Config_marry_up : Bean<Config_marry_up>
{
    public partial int ID { get; }
    public partial int LEVEL { get; }
    public partial int NEED_EXP { get; }
    public partial List<List<int>> COST_ITEM { get; }
    public partial List<List<int>> PRO { get; }
    public partial List<List<int>> ADD_PRO { get; }
}
