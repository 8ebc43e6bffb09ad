namespace QK;

// TODO(Transfiguration): the feature's state and rules.
/// <summary>Holds transfigurations.</summary>
public partial class TransfigurationData;
