namespace com.game.data.bean;

/// <summary>
/// One timed local notice, shown to characters whose VIP level and character level lie within the row's bounds.
/// </summary>
[Table]
public sealed partial class Config_message_personal : Bean<Config_message_personal>
{
    public partial int ID { get; }
    public partial int START_TIME { get; }
    public partial int INTERVAL_TIME { get; }
    public partial int MIN_VIP_LV { get; }
    public partial int MAX_VIP_LV { get; }
    public partial int MIN_LEVEL { get; }
    public partial int MAX_LEVEL { get; }
}
