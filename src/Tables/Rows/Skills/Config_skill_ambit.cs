/*
 * Row of the skill ambit table, grouped by skill so that one lookup in dict gives the ambit levels
 * of that skill.
 */
namespace com.game.data.bean;

/// <summary>One ambit level of one skill.</summary>
[Table]
[Index("dict", KeyRule.Grouped, nameof(BASE_SKILL_ID))]
public sealed partial class Config_skill_ambit : Bean<Config_skill_ambit>
{
    public partial int ID { get; }
    public partial int SKILL_AMBIT_ID { get; }
    public partial int SKILL_AMBIT_LEVEL { get; }
    /// <summary>
    /// Repeats across the levels of a skill, so it cannot identify a single row.
    /// </summary>
    public partial int BASE_SKILL_ID { get; }
    public partial string COST_ITEM { get; }
    public partial string SKILL_AMBIT_ADD { get; }
    public partial int CHANGE_BASE_SKILL_ID { get; }
}
