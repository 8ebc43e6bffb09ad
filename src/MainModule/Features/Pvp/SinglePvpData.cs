namespace QK;

// TODO(Pvp): the feature's state and rules.
/// <summary>Holds arena challenges and rank rewards.</summary>
public partial class SinglePvpData;
