/*
 * Models a skill level as a row of its own: `dict` is keyed on SKILL_ID alone and declared unique,
 * so two levels of one skill must carry different SKILL_ID values.
 */
namespace com.game.data.bean;

/// <summary>One level of one skill of the kind <c>ZHUDONG</c>.</summary>
[Table]
[Index("dict", KeyRule.Unique, nameof(SKILL_ID))]
public sealed partial class Config_zd_skill : Bean<Config_zd_skill>
{
    public partial int SKILL_ID { get; }
    /// <summary>
    /// Not part of the index key, so `dict` cannot be asked for a skill's levels by this id; it has
    /// to be compared row by row, together with SKILL_LEVEL.
    /// </summary>
    public partial int BASE_SKILL_ID { get; }
    public partial int NEW_TYPE { get; }
    public partial int SKILL_LEVEL { get; }
    public partial int SKILL_TYPE { get; }
    public partial int STUDY_LEVEL { get; }
    public partial int CAREER { get; }
    public partial int ZZ_LEVEL { get; }
    public partial int ZZ_CAREER { get; }
    public partial int COST_MONEY { get; }
    public partial int COST_NEILI { get; }
    public partial string COST_ITEM { get; }
    public partial int SKILL_CD { get; }
    public partial int TARGET_NUMBER { get; }
    public partial int CASTER_TIME { get; }
    public partial int ADD_BATTLE { get; }
    public partial string NEED_PRO { get; }
    public partial int PAD_POS { get; }
    public partial int PAGE { get; }
    public partial int CHANGENMAE { get; }
}
