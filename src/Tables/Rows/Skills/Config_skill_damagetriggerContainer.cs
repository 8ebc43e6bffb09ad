/// <summary>How each skill deals its damage.</summary>
public sealed partial class Config_skill_damagetriggerContainer
{
    public Config_skill_damagetrigger? GetSkillDmgTrigger(int baseSkillId) => dict.GetValueOrDefault(baseSkillId);
}
