namespace QK;

// TODO(Activities): the feature's state and rules.
/// <summary>Holds the seven-day targets.</summary>
public partial class SevenTargetData;
