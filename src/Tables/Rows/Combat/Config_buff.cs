/*
 * Models buffs with their timing and values, indexed by BUFF_ID with the later row winning.
 * Config_buff_quality and Config_buff_show are keyed by a buff id as well, so adding a buff may
 * call for rows in all three tables.
 */
namespace com.game.data.bean;

/// <summary>One buff with a stored value.</summary>
[Table]
[Index("dict", KeyRule.LastWins, nameof(BUFF_ID))]
public sealed partial class Config_buff : Bean<Config_buff>
{
    public partial int BUFF_ID { get; }
    public partial int BUFF_TYPE { get; }
    public partial string NAME { get; }
    public partial int INTERVAL_TIME { get; }
    public partial int EFFECT_VALUE { get; }
    public partial int MAX_EFFECT_VALUE { get; }
    public partial int VALID_TIME { get; }
    public partial string ICON { get; }
    public partial string DESC { get; }
}
