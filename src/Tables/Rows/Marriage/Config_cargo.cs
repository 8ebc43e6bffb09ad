namespace com.game.data.bean;

/// <summary>
/// One homeland shipment: its type, the level range it is for, the items to ship, the reward, the reward for the last
/// shipment and the reward for helping.
/// </summary>
[Table(Field = "HomeLandShipperContainer")]
public sealed partial class Config_cargo : Bean<Config_cargo>
{
    public partial int ID { get; }
    public partial int TYPE { get; }
    public partial int LVL_START { get; }
    public partial int LVL_END { get; }
    public partial string ITEM { get; }
    public partial string REWARD { get; }
    public partial string LAST_REWARD { get; }
    public partial string HELP_REWARD { get; }
}
