/*
 * Row of the mall, indexed by SHOP_ID for the whole table and by ITEM_ID for page 3 alone. The
 * container also derives a map from page and item to shop id out of each row.
 */
namespace com.game.data.bean;

/// <summary>One article of the shopping mall.</summary>
[Table]
[Index("dict", KeyRule.LastWins, nameof(SHOP_ID))]
[Index("Dic", KeyRule.Unique, nameof(ITEM_ID), Where = nameof(IsOnThirdPage))]
public sealed partial class Config_shop : Bean<Config_shop>
{
    public partial int SHOP_ID { get; }
    public partial int PAGE { get; }
    public partial int PAGING { get; }
    public partial int TAG { get; }
    public partial int MONEY { get; }
    public partial int BIND_DIAMOND { get; }
    public partial int DIAMOND { get; }
    public partial int LIMIT_NUM { get; }
    /// <summary>
    /// May repeat across pages, but must be unique on page 3, where it is the key of Dic. Elsewhere
    /// ShopItemIDList keeps the first row's SHOP_ID for a repeated item, because it adds with
    /// TryAdd.
    /// </summary>
    public partial int ITEM_ID { get; }
    public partial int OPEN_LEVEL { get; }
    public partial int EXT_ITEM_ID { get; }
    public partial int SAVE_TYPE { get; }
    public partial int OPEN_DAY { get; }
    public partial int BONUS { get; }
    public partial int SHOW { get; }
    public partial int STYLE { get; }
    public partial int VIP_LEVEL { get; }
    public partial int DISCOUNT { get; }
    public partial int IS_DOUBLE { get; }
    public partial int OPTM { get; }
    public partial int LEVEL { get; }
    public partial int CARR_LEVEL { get; }

    /// <summary>
    /// Filter named by the Where of the Dic index: a row with PAGE 2 is left out of Dic but stays
    /// reachable through dict.
    /// </summary>
    internal bool IsOnThirdPage => PAGE == 3;
}
