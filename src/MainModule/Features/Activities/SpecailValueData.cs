namespace QK;

// TODO(Activities): the feature's state and rules.
/// <summary>Holds special-value offers.</summary>
public partial class SpecailValueData;
