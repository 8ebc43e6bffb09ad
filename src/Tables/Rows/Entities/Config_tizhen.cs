/*
 * Links ITEM_ID to TARGET_ID; when an ITEM_ID repeats, the later row decides the target.
 */
namespace com.game.data.bean;

/// <summary>One item step.</summary>
[Table(Field = "TiZhenContainer")]
[Index("dict", KeyRule.LastWins, nameof(ITEM_ID))]
public sealed partial class Config_tizhen : Bean<Config_tizhen>
{
    public partial int ITEM_ID { get; }
    public partial int TARGET_ID { get; }
}
