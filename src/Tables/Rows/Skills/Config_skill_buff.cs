/*
 * Row of the buff table, fetched through dict by a BUFF_ID that must not repeat.
 */
namespace com.game.data.bean;

/// <summary>One buff that skills put on fighters.</summary>
[Table]
[Index("dict", KeyRule.Unique, nameof(BUFF_ID))]
public sealed partial class Config_skill_buff : Bean<Config_skill_buff>
{
    public partial int BUFF_ID { get; }
    public partial int BUFF_TYPE { get; }
    public partial string ICON { get; }
    public partial int DURATION { get; }
    public partial int INTERVAL_TIME { get; }
    public partial string EFFECT_VALUE { get; }
    public partial int SHOW { get; }
    public partial int ATK_TYPE { get; }
    /// <summary>
    /// Already a list of integers, whereas EFFECT_VALUE is text that its reader has to parse.
    /// </summary>
    public partial List<int> DEBUFF_EFFECT_TYPE { get; }
}
