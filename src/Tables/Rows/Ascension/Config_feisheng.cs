/*
 * Models ascension levels, looked up by FEISHENG_ID alone; FEISHENG_FLOOR is not part of the key,
 * and a repeated id leaves the later row in the index.
 */
namespace com.game.data.bean;

/// <summary>One ascension level.</summary>
[Table]
[Index("dict", KeyRule.LastWins, nameof(FEISHENG_ID))]
public sealed partial class Config_feisheng : Bean<Config_feisheng>
{
    public partial int FEISHENG_ID { get; }
    public partial int FEISHENG_FLOOR { get; }
    public partial int COST_XIUWEI { get; }
    public partial string PRO { get; }
    public partial int MODEL_ID { get; }
}
