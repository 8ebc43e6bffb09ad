/*
 * Indexes balloon levels by LEVEL alone, so two rows with the same LEVEL but different WING_TYPE
 * collide and the last one stays in dict.
 */
namespace com.game.data.bean;

/// <summary>One balloon level.</summary>
[Table]
[Index("dict", KeyRule.LastWins, nameof(LEVEL))]
public sealed partial class Config_wing : Bean<Config_wing>
{
    public partial int LEVEL { get; }
    public partial string WING_TYPE { get; }
    public partial List<List<int>> PRO { get; }
    public partial List<List<int>> COST_ITEM { get; }
    public partial int COST_ENERGY { get; }
    /// <summary>
    /// Text here, whereas LIMIT_LEVEL of Config_wing_ball is an int.
    /// </summary>
    public partial string LIMIT_LEVEL { get; }
    public partial int MODEL_ID { get; }
}
