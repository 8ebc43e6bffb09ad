namespace com.game.data.bean;

/// <summary>
/// One node of the market's category tree: a type with its level, a sub-type with its level, a second sub-type, the
/// item sub-types that the node covers, the gender and career filters, and the sub-type's icon.
/// </summary>
[Table]
public sealed partial class Config_trade_market : Bean<Config_trade_market>
{
    public partial int ID { get; }
    public partial int TYPE { get; }
    public partial int TYPE_LEVEL { get; }
    public partial int SUBTYPE { get; }
    public partial int SUBTYPE_LEVEL { get; }
    public partial int SUBTYPE2 { get; }
    public partial string ITEM_SUBTYPE { get; }
    public partial int GENDER { get; }
    public partial int CAREER { get; }
    public partial string SUBTYPE_ICON { get; }
}
