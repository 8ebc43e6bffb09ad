namespace QK;

// TODO(Combat): the feature's state and rules.
/// <summary>Holds buff skills shown on the main screen.</summary>
public partial class MainBuffData
{
    // TODO(Combat): the main player's buffs.
    public List<BuffSkill> BuffSkillList { get; } = [];
}
