namespace com.game.data.bean;

/// <summary>
/// One trigger area of a map: its position, angle, length and width, type, camera values, time, the trigger that must
/// precede it and a particle.
/// </summary>
[Table(Field = "mapTriggerContainer")]
[Index("dict", KeyRule.LastWins, nameof(TRIGGERID))]
public sealed partial class Config_map_trigger : Bean<Config_map_trigger>
{
    public partial int TRIGGERID { get; }
    public partial int MAPID { get; }
    public partial int POSX { get; }
    public partial int POSY { get; }
    public partial int ANGLE { get; }
    public partial int LENGTH { get; }
    public partial int WIDTH { get; }
    public partial int TYPE { get; }
    public partial int CAMERAX { get; }
    public partial int CAMERAY { get; }
    public partial int CAMERADISTANCE { get; }
    public partial int TIME { get; }
    public partial int PRETRIGGERID { get; }
    public partial string PARTICLENAME { get; }
}
