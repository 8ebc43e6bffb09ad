namespace com.game.data.bean;

/// <summary>
/// For a market-quality key (the <c>MARKET_QUALITY</c> text of a building level, which also goes with the
/// trade-market query for its materials) and a count (<c>NUM</c>), a sort order (<c>SORTING</c>).
/// </summary>
[Table]
[Index("dict", KeyRule.Unique, nameof(ID))]
public sealed partial class Config_forge_compose_market : Bean<Config_forge_compose_market>
{
    public partial int ID { get; }
    public partial string MARKET_QUALITY { get; }
    public partial int NUM { get; }
    public partial string SORTING { get; }
}
