namespace com.game.data.bean;

/// <summary>
/// One level of the jewelry of a position: required level, items needed and spent, special and plain attributes, and
/// whether reaching it is announced.
/// </summary>
[Table]
[Index("dic", KeyRule.Grouped, nameof(POS))]
public sealed partial class Config_jewelry : Bean<Config_jewelry>
{
    public partial int POS { get; }
    public partial int LEVEL { get; }
    public partial int ZZ_LEVEL { get; }
    public partial string NEED_ITEM { get; }
    public partial string COST_ITEM { get; }
    public partial string SP_PRO { get; }
    public partial string PRO { get; }
    public partial int BROAD_CAST { get; }
}
