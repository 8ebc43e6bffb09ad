/*
 * Groups soul stone rows by item, so one lookup gives the item's levels together.
 */
namespace com.game.data.bean;

/// <summary>One level of one soul stone item.</summary>
[Table]
[Index("dict", KeyRule.Grouped, nameof(ITEM_ID))]
public sealed partial class Config_soul_stone : Bean<Config_soul_stone>
{
    public partial int TYPE { get; }
    public partial int SUB_TYPE { get; }
    public partial int ITEM_ID { get; }
    /// <summary>
    /// Not part of the key; a caller picks the level from the item's group.
    /// </summary>
    public partial int LEVEL { get; }
    public partial int COST_SOUL_STONE { get; }
    public partial string PRO { get; }
}
