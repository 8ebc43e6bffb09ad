namespace com.game.data.bean;

/// <summary>
/// The cost, success rate and attributes of one enhancement level at one position; several systems (holy furnishings,
/// seals, ascension equipment) look their levels up by position.
/// </summary>
[Table]
[Index("dict", KeyRule.Grouped, nameof(POS))]
public sealed partial class Config_strong_cost : Bean<Config_strong_cost>
{
    public partial int STRONG_ID { get; }
    public partial int STRONG_LEVEL { get; }
    public partial int COST_MONEY { get; }
    public partial int RATE { get; }
    public partial string COST_ITEM { get; }
    public partial int LIMINT_NUM { get; }
    public partial int POS { get; }
    public partial int STRONG_EXP { get; }
    public partial string PRO { get; }
}
