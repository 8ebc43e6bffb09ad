namespace com.game.data.bean;

/// <summary>
/// Gem inlay of one equipment position: the gem sub-types it takes, how many, the levels at which its holes open and
/// their diamond prices.
/// </summary>
[Table]
[Index("Dic", KeyRule.Unique, nameof(POS))]
public sealed partial class Config_beset : Bean<Config_beset>
{
    public partial int POS { get; }
    public partial string GEM_SUBTYPE { get; }
    public partial string CORE_SUBTYPE { get; }
    public partial int MOST { get; }
    public partial int LEVEL { get; }
    public partial int COST_MONEY { get; }
    public partial int ZZ_LEVEL { get; }
    public partial List<List<int>> HOLE_NEED_LEVEL { get; }
    public partial List<List<int>> COST_DIAMOND { get; }
}
