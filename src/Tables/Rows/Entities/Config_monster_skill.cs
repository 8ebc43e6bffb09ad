/*
 * Indexes skills by SKILL_ID alone, with the last row winning; BASE_SKILL_ID and SKILL_LEVEL are
 * not in the key, so rows for different levels need different SKILL_ID values.
 */
namespace com.game.data.bean;

/// <summary>One skill that monsters release.</summary>
[Table]
[Index("dict", KeyRule.LastWins, nameof(SKILL_ID))]
public sealed partial class Config_monster_skill : Bean<Config_monster_skill>
{
    public partial int SKILL_ID { get; }
    public partial int BASE_SKILL_ID { get; }
    public partial int SKILL_LEVEL { get; }
    public partial int SKILL_TYPE { get; }
    public partial int CX_TIME { get; }
    public partial int SKILL_CD { get; }
}
