/*
 * Describes every item kind in one wide row shared by equipment and consumables alike. `dict`
 * finds a single item by ITEM_ID, and the later row stays when an id repeats, while `subtypeDict`
 * gives the list of items that share a SUB_TYPE.
 */
namespace com.game.data.bean;

/// <summary>One item kind (equipment, materials, consumables and every other item), keyed by its item id.</summary>
[Table]
[Index("dict", KeyRule.LastWins, nameof(ITEM_ID))]
[Index("subtypeDict", KeyRule.Grouped, nameof(SUB_TYPE))]
public sealed partial class Config_item : Bean<Config_item>
{
    public partial int ITEM_ID { get; }
    public partial int LEVEL { get; }
    public partial int CAREER { get; }
    public partial int SEX { get; }
    public partial int CAMP { get; }
    public partial int ZZ_LEVEL { get; }
    public partial int ZZ_CAREER { get; }
    public partial bool IS_BIND { get; }
    public partial int MIN_DIAMOND_PRICE { get; }
    public partial int MAX_DIAMOND_PRICE { get; }
    public partial int SELL_PRICE { get; }
    public partial int TYPE { get; }
    /// <summary>
    /// Groups `subtypeDict`; Config_posContainer gathers values of the same kind from the equipment
    /// positions into AllItemSubType.
    /// </summary>
    public partial int SUB_TYPE { get; }
    public partial int USE_TYPE { get; }
    public partial int QUALITY { get; }
    public partial int HIGH_QUALITY { get; }
    public partial int STAR_LEVEL { get; }
    /// <summary>
    /// Already parsed into three levels of lists, unlike the text PRO columns of the weapon tables.
    /// It can be null, so check it before walking the lists.
    /// </summary>
    public partial List<List<List<int>>>? PRO { get; }
    public partial int EFFECT_VALUE { get; }
    public partial int EFFECT_VALUE1 { get; }
    public partial string ICON { get; }
    public partial bool SHOW_STAR_EFFECT { get; }
    public partial int AVOID_TIME { get; }
    public partial int PROMPT_USE { get; }
    public partial int STYLE { get; }
    public partial int SUIT_ID { get; }
    public partial int AUCTION_MINPRICE { get; }
    public partial int FORCE_PRICE { get; }
    public partial int ENERGY { get; }
    public partial int PT { get; }
    public partial string SHOW_PRO { get; }
    public partial int G_PT { get; }
    public partial int DROP_MODE { get; }
    public partial int ADD_PRO_GROUP_ID { get; }
    public partial int ITEM_TIMES { get; }
    public partial int VIP_LEVEL_ADD { get; }
    public partial int ITEM_ADD_TIMES { get; }
    public partial int LINK { get; }
    public partial int USE_TIME { get; }
    public partial int BACK_LOCATION { get; }
    /// <summary>
    /// Text, while EFFECT_VALUE and EFFECT_VALUE1 are integers, so the three cannot be read in the
    /// same way.
    /// </summary>
    public partial string EFFECT_VALUE2 { get; }
    public partial int DELAYED_AUCTION { get; }
    public partial string ITEM_SOURCE { get; }
    public partial string USE_ITEM { get; }
    public partial int ICON_MARK { get; }
    public partial int GRADE { get; }
    /// <summary>
    /// Has the same nested shape as PRO and can be null independently of it, so test each one
    /// separately.
    /// </summary>
    public partial List<List<List<int>>>? MAX_PRO { get; }
}
