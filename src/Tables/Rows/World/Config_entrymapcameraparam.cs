namespace com.game.data.bean;

/// <summary>
/// The camera limits of one map: minimum, maximum and default distance and maximum and minimum tilt, applied when the
/// player enters the map.
/// </summary>
[Table(Field = "EntryMapCameraParam")]
[Index("dict", KeyRule.LastWins, nameof(MAP_ID))]
public sealed partial class Config_entrymapcameraparam : Bean<Config_entrymapcameraparam>
{
    public partial int MAP_ID { get; }
    public partial int MIN_DIC { get; }
    public partial int MAX_DIC { get; }
    public partial int DEFAULT_DIC { get; }
    public partial int MAX_TILT { get; }
    public partial int MIN_TILT { get; }
}
