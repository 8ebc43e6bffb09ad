namespace com.game.data.bean;

/// <summary>The mini-map picture of one map, with its size, offsets, scale flag (<c>DOUBLE</c>) and position.</summary>
[Table(Field = "MiniMapContainer")]
[Index("Dic", KeyRule.Unique, nameof(MAP_ID))]
public sealed partial class Config_minimap : Bean<Config_minimap>
{
    public partial int MAP_ID { get; }
    public partial string MININAME { get; }
    public partial int MINIWIDTH { get; }
    public partial int MINIHEIGHT { get; }
    public partial int OFFSET_WIDTH { get; }
    public partial int OFFSET_HEIGHT { get; }
    public partial int DOUBLE { get; }
    public partial int POS_X { get; }
    public partial int POS_Y { get; }
}
