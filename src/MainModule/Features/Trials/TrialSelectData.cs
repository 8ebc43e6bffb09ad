namespace QK;

// TODO(Trials): the feature's state and rules.
/// <summary>Holds the expedition trial choice.</summary>
public partial class TrialSelectData;
