namespace com.game.data.bean;

/// <summary>One particle effect placed in a map, with its position, angle and scale.</summary>
[Table(Field = "mapeffectContainer")]
[Index("Dict", KeyRule.Grouped, nameof(MAP_ID))]
public sealed partial class Config_map_effect : Bean<Config_map_effect>
{
    public partial int ID { get; }
    public partial int MAP_ID { get; }
    public partial string EFFECT_NAME { get; }
    public partial int POSX { get; }
    public partial int POSY { get; }
    public partial int ANGLE { get; }
    public partial int SCALE { get; }
}
