/*
 * Models marks for seal equipment. The index key is MARK_ITEM and not MARK_ID, so a lookup starts
 * from the item, and the later of two rows naming the same item wins.
 */
namespace com.game.data.bean;

/// <summary>One mark that can be engraved on seal equipment.</summary>
[Table]
[Index("dict", KeyRule.LastWins, nameof(MARK_ITEM))]
public sealed partial class Config_fuyin_mark : Bean<Config_fuyin_mark>
{
    public partial int MARK_ID { get; }
    public partial int POS { get; }
    public partial int MARK_ITEM { get; }
    public partial string COST_ITEM { get; }
    public partial string PRO { get; }
    public partial string SHOW_PRO { get; }
    public partial string DECOMPOSE_SHOW { get; }
}
