namespace com.game.data.bean;

/// <summary>
/// One entry (portal) of a map: where it stands, which map and position it leads to, its type, the camp allowed
/// through and its sign.
/// </summary>
[Table]
public sealed partial class Config_map_entry : Bean<Config_map_entry>
{
    public partial int MAP_ENTRY_ID { get; }
    public partial int MAP_ID { get; }
    public partial int MAP_POS_X { get; }
    public partial int MAP_POS_Y { get; }
    public partial int TO_MAP_ID { get; }
    public partial int TO_MAP_POS_X { get; }
    public partial int TO_MAP_POS_Y { get; }
    public partial int TYPE { get; }
    public partial int CAMP { get; }
    public partial string MAP_SIGN { get; }
}
