namespace com.game.data.bean;

/// <summary>
/// One article of the marriage shop: its cost in money, bound diamonds and diamonds, the item and the count.
/// </summary>
[Table]
[Index("dict", KeyRule.Unique, nameof(SHOP_ID))]
public sealed partial class Config_marry_shop : Bean<Config_marry_shop>
{
    public partial int SHOP_ID { get; }
    public partial int COST_MONEY { get; }
    public partial int COST_BIND_DIAMOND { get; }
    public partial int COST_DIAMOND { get; }
    public partial int ITEM_ID { get; }
    public partial int CNT { get; }
}
