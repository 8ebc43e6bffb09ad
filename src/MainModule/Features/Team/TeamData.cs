namespace QK;

// TODO(Team): the feature's state and rules.
/// <summary>Holds the player's team and its members.</summary>
public partial class TeamData;
