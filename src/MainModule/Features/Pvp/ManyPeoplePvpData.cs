namespace QK;

// TODO(Pvp): the feature's state and rules.
/// <summary>Holds many-player battle stages and rewards.</summary>
public partial class ManyPeoplePvpData;
