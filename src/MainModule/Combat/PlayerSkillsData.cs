// TODO(Combat): the feature's state and rules.
/// <summary>Holds the main character's skills.</summary>
public partial class PlayerSkillsData : GameDataBase
{
    // TODO(Combat): set up the career's skills at login.
    public bool bInit { get; set; }

    public void ClearSkillDics() { }

    public void InitSkillBase() { }

    // TODO(Combat): the release rows by base skill id, and the base id of a known skill.
    public Dictionary<int, Config_skill_release> DicSkillRelease { get; } = [];

    public int GetBaseskillidBySkid(int skillId) => 0;
}
