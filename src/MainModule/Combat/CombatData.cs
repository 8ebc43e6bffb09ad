namespace QK;

// TODO(Combat): the feature's state and rules.
/// <summary>Holds skill-state name tags.</summary>
public partial class CombatData
{
    // TODO(Combat): fill the skill-state tags from the tables.
    public void Init() { }
}
