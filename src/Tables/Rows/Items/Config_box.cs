namespace com.game.data.bean;

/// <summary>A guild treasure box with the daily time window in which it is open.</summary>
[Table]
[Index("dict", KeyRule.Unique, nameof(BOX_ID))]
public sealed partial class Config_box : Bean<Config_box>
{
    public partial int BOX_ID { get; }
    public partial int BOX_TYPE { get; }
    public partial int LEVEL { get; }
    public partial int VIP_LEVEL { get; }
    public partial int PASS_BITS { get; }
    public partial int START_MIN { get; }
    public partial int START_HOUR { get; }
    public partial int END_MIN { get; }
    public partial int END_HOUR { get; }
    public partial int REWARD_TYPE { get; }
}
