/*
 * Models reward boxes, grouped by TYPE. INSTANCE_ID is not part of the key, so the boxes of one
 * copy map have to be picked out of a group by comparing that column.
 */
namespace com.game.data.bean;

/// <summary>One reward box of a copy map.</summary>
[Table]
[Index("Dic", KeyRule.Grouped, nameof(TYPE))]
public sealed partial class Config_instance_box : Bean<Config_instance_box>
{
    public partial int BOX_ID { get; }
    public partial int TYPE { get; }
    public partial int MIN_LEVEL { get; }
    public partial int MAX_LEVEL { get; }
    public partial int REQUIREMENT { get; }
    public partial int INSTANCE_ID { get; }
    public partial string REWARD_INFO { get; }
}
