/*
 * Holds the settings of a map, from type and level to camera, sound and links, and indexes them by
 * map id.
 */
namespace com.game.data.bean;

/// <summary>One map.</summary>
[Table]
[Index("dict", KeyRule.Unique, nameof(MAP_ID))]
public sealed partial class Config_map : Bean<Config_map>
{
    /// <summary>
    /// Must be unique in the table, since dict allows one row per map.
    /// </summary>
    public partial int MAP_ID { get; }
    public partial int TYPE { get; }
    public partial int SUB_TYPE { get; }
    public partial int CROSS_SERVER { get; }
    public partial string MININAME { get; }
    public partial int CAMERADIR { get; }
    public partial int ROLEDIR { get; }
    public partial int LEVEL { get; }
    public partial int ZZ_LEVEL { get; }
    public partial int PK_TYPE { get; }
    public partial string PK_AREA { get; }
    public partial int SOUND_ID { get; }
    public partial int CAMERAEFFECT { get; }
    public partial int LINK_ID { get; }
    /// <summary>
    /// A string, unlike the numeric LINK_ID, so a caller must parse it before comparing ids.
    /// </summary>
    public partial string NOLINK_TASK_ID { get; }
    public partial string MONS_POS { get; }
    public partial string LINKMAP { get; }
}
