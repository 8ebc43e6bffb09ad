/*
 * Models the ground warning of a skill as a get-only row, found through `dict` by WARNINGSKILLID;
 * under the last-wins rule a later row with the same id hides an earlier one.
 */
namespace com.game.data.bean;

/// <summary>The ground warning of one skill.</summary>
[Table(Field = "SkillWariningContainer")]
[Index("dict", KeyRule.LastWins, nameof(WARNINGSKILLID))]
public sealed partial class Config_skill_warning : Bean<Config_skill_warning>
{
    public partial int WARNINGSKILLID { get; }
    public partial string SKILL_INFO { get; }
    public partial int AIID { get; }
    public partial int START_ACTIONID { get; }
    public partial int STOP_ACTIONID { get; }
    public partial int EFFECTID { get; }
    public partial int EXISTTIME { get; }
    public partial int SHOW_ROTATIO { get; }
}
