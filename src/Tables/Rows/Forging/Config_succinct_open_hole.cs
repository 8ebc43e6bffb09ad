namespace com.game.data.bean;

/// <summary>The level and price at which a refining slot of a position opens.</summary>
[Table]
[Index("dict", KeyRule.Grouped, nameof(POS))]
public sealed partial class Config_succinct_open_hole : Bean<Config_succinct_open_hole>
{
    public partial int POS { get; }
    public partial int IDX { get; }
    public partial int NEED_LEVEL { get; }
    public partial int COST_BIND_DIAMOND { get; }
    public partial int ZZ_LEVEL { get; }
}
