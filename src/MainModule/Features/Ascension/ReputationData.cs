namespace QK;

// TODO(Ascension): the feature's state and rules.
/// <summary>Holds reputation.</summary>
public partial class ReputationData;
