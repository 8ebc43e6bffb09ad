namespace com.game.data.bean;

/// <summary>
/// One building level of an equipment position: required level, cost, attributes, rate, material count, market
/// quality, holes and the composition sub-type.
/// </summary>
[Table]
public sealed partial class Config_forge_compose : Bean<Config_forge_compose>
{
    public partial int POS { get; }
    public partial int LEVEL { get; }
    public partial int NEED_LEVEL { get; }
    public partial string COST_ITEM { get; }
    public partial string PRO { get; }
    public partial int RATE { get; }
    public partial int MAX_ITEM_CNT { get; }
    public partial string MARKET_QUALITY { get; }
    public partial int HOLE { get; }
    public partial string COMPOSE_SUBTYPE { get; }
}
