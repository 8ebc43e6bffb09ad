/*
 * Row of the exchange shops with two ways in: dict gives one article by SHOP_ID, the later row
 * winning a repeated id, and dicType gives the articles that share a TYPE.
 */
namespace com.game.data.bean;

/// <summary>One article of an exchange shop.</summary>
[Table]
[Index("dict", KeyRule.LastWins, nameof(SHOP_ID))]
[Index("dicType", KeyRule.Grouped, nameof(TYPE))]
public sealed partial class Config_exchange_shop : Bean<Config_exchange_shop>
{
    public partial int SHOP_ID { get; }
    public partial int TYPE { get; }
    public partial int TAG { get; }
    public partial int CONDITION { get; }
    /// <summary>
    /// Cost is split between this column and COST_ITEM; both are text and need parsing before use.
    /// </summary>
    public partial string COST_CURRENCY { get; }
    public partial string COST_ITEM { get; }
    public partial string GET_ITEM_INFO { get; }
    public partial int LIMIT_NUM { get; }
    public partial int GUILD_LEVEL { get; }
    public partial int STOCK_MAX_NUM { get; }
    public partial int INFINITE { get; }
    public partial int REBATE { get; }
    public partial int SHOW_LEVEL { get; }
    public partial int DISCOUNT { get; }
    public partial int SAVE_TYPE { get; }
    public partial int MOUNT_ID { get; }
}
