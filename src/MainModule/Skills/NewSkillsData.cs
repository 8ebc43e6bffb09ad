namespace QK;

// TODO(Skills): the feature's state and rules.
/// <summary>Holds the skills and talents that the skill pads show.</summary>
public partial class NewSkillsData(string padName, string padMenu) : PadData_base(padName, padMenu)
{
    // TODO(Skills): the skill chains.
    public void InitSkillChainData(string text) { }

    /// <summary>Shows a newly learnt skill once the cut-scene that plays is over.</summary>
    public Action? LearnSkillBack { get; set; }
}
