namespace QK;

// TODO(Welfare): the feature's state and rules.
/// <summary>Holds the welcome reward mark.</summary>
public partial class WelcomeData
{
    // TODO(Welfare): read the reward's mark from the character's flags.
    public void SetRewardFlag() { }
}
