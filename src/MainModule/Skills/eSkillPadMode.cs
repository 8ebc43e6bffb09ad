/// <summary>Which skills the skill bar shows.</summary>
public enum eSkillPadMode
{
    Normal,
    MakeUp,
    SkillBuff,
}
