/*
 * Holds one soul row per holy item, with the later row kept when an ID repeats. The attribute,
 * range and cost columns are plain text here, so code that uses them has to parse them first.
 */
namespace com.game.data.bean;

/// <summary>The soul of one holy item.</summary>
[Table]
[Index("dic", KeyRule.LastWins, nameof(ID))]
public sealed partial class Config_shengqi_fuling : Bean<Config_shengqi_fuling>
{
    public partial int ID { get; }
    public partial string PRO { get; }
    public partial string MIN_MAX { get; }
    public partial string COST_ITEM { get; }
    public partial string TUPO_COST { get; }
    public partial int MAX_VALUE { get; }
    public partial string CHOOSE { get; }
    public partial int MODEL_ID { get; }
    public partial int PAGE { get; }
    public partial string ICON_NAME { get; }
}
