namespace QK;

// TODO(Combat): the feature's state and rules.
/// <summary>Holds buff skills shown on the main screen.</summary>
public partial class MainBuffData
{
    // TODO(Combat): the main player's buffs.
    public List<BuffSkill> BuffSkillList { get; } = [];

    // TODO(Combat): keep the passive skills that show as buffs.
    public void AddBdBuffSkill(int skillId, int baseSkillId) { }
}
