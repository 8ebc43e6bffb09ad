/// <summary>How each skill is released.</summary>
public sealed partial class Config_skill_releaseContainer
{
    /// <summary>The first row of the skill, whereas <see cref="Dict"/> holds the last.</summary>
    public Config_skill_release? GetSkillRelease(int baseSkillId) => list.Find(row => row.BASE_SKILL_ID == baseSkillId);
}
