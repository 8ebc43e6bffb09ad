namespace QK;

// TODO(Transfiguration): the feature's state and rules.
/// <summary>Holds seals.</summary>
public partial class FuyinData;
