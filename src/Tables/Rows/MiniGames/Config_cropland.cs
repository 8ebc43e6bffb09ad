namespace com.game.data.bean;

/// <summary>One cropland level: its cost in items and in fortune, its effect, model and item.</summary>
[Table(Field = "HomeLandCroplandContainer")]
public sealed partial class Config_cropland : Bean<Config_cropland>
{
    public partial int LEVEL { get; }
    public partial string COST_ITEM { get; }
    public partial string COST_FORTUNE { get; }
    public partial string EFFECT { get; }
    public partial int MODEL { get; }
    public partial int ITEM_ID { get; }
}
