namespace com.game.data.bean;

/// <summary>
/// One land mask shown or closed at a point of an instance: the instance and map, the wave sequence, the cut-scene
/// after which it applies (<c>TIMELINEEDID</c>), show (or close) and the model.
/// </summary>
[Table]
public sealed partial class Config_terrainlandmask : Bean<Config_terrainlandmask>
{
    public partial int ID { get; }
    public partial int INSTANCEID { get; }
    public partial int MAPID { get; }
    public partial int CURRENTSEQID { get; }
    public partial int TIMELINEEDID { get; }
    public partial int SHOWORCLOSE { get; }
    public partial int MODELLD { get; }
}
