/*
 * Models item upgrades from ITEM_ID to TARGET_ITEM_ID. The index key is the item being upgraded,
 * not FASHEN_ID, and the later of two rows for one item wins.
 */
namespace com.game.data.bean;

/// <summary>The upgrade of one ascension body-equipment item.</summary>
[Table]
[Index("dic", KeyRule.LastWins, nameof(ITEM_ID))]
public sealed partial class Config_fashen : Bean<Config_fashen>
{
    public partial int FASHEN_ID { get; }
    public partial int ITEM_ID { get; }
    public partial int TARGET_ITEM_ID { get; }
    public partial int COST_CHIJING { get; }
    public partial string COST_ITEM { get; }
}
