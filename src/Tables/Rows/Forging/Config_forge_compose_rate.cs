namespace com.game.data.bean;

/// <summary>
/// The rate of a building step for a position and level, for items within level, quality and star ranges.
/// </summary>
[Table]
public sealed partial class Config_forge_compose_rate : Bean<Config_forge_compose_rate>
{
    public partial int RATE_ID { get; }
    public partial int POS { get; }
    public partial int LEVEL { get; }
    public partial int MIN_LEVEL { get; }
    public partial int MAX_LEVEL { get; }
    public partial int MIN_QUALITY { get; }
    public partial int MAX_QUALITY { get; }
    public partial int MIN_STAR { get; }
    public partial int MAX_STAR { get; }
    public partial int RATE { get; }
}
