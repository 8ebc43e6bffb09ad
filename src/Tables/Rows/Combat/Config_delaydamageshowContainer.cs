/// <summary>The skills whose damage is shown in delayed parts.</summary>
public sealed partial class Config_delaydamageshowContainer
{
    public Config_delaydamageshow? GetDamageShow(int skillId) => dic.GetValueOrDefault(skillId);
}
