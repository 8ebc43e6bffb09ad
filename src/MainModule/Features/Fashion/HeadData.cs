namespace QK;

// TODO(Fashion): the feature's state and rules.
/// <summary>Holds owned heads and head pictures.</summary>
public partial class HeadData;
