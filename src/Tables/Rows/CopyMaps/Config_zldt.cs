/*
 * Represents a table row as read-only columns and declares an index named dict over ZLDT_ID under
 * the unique rule, so two rows must not share that id.
 */
namespace com.game.data.bean;

/// <summary>One entry of a cross-server copy map.</summary>
[Table]
[Index("dict", KeyRule.Unique, nameof(ZLDT_ID))]
public sealed partial class Config_zldt : Bean<Config_zldt>
{
    public partial int ZLDT_ID { get; }
    public partial int SEQ { get; }
    public partial int TYPE { get; }
    public partial int MAP_ID { get; }
    public partial int PLAYER_LEVEL { get; }
    public partial int ZZ_LEVEL { get; }
    public partial int ITEM_ID { get; }
    /// <summary>
    /// Held as text, unlike the int ITEM_ID beside it, so a caller must parse it before
    /// calculating.
    /// </summary>
    public partial string ITEM_NUM { get; }
    public partial int DIAMOND { get; }
    public partial int KILL_MONS_NUM { get; }
    public partial int TIMES { get; }
    public partial int MAX_ENERGY { get; }
}
