namespace com.game.data.bean;

/// <summary>The extension of a composition recipe: the lowest number of materials and the rate by number.</summary>
[Table]
[Index("dict", KeyRule.Unique, nameof(COMPOSE_ID))]
public sealed partial class Config_compose_ext : Bean<Config_compose_ext>
{
    public partial int COMPOSE_ID { get; }
    public partial int MIN_COST_NUM { get; }
    public partial string NUM_RATE { get; }
}
