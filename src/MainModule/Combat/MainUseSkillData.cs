namespace QK;

// TODO(Combat): the feature's state and rules.
/// <summary>Holds skill buttons and the auto-fight list.</summary>
public partial class MainUseSkillData
{
    // TODO(Skills): follow the transformation.
    public eSkillPadMode CurrentSkillPadMode { get; set; }

    // TODO(Combat): set up the skill buttons at login.
    public void InitData() { }
}
