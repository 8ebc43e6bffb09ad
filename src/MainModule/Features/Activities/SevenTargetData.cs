namespace QK;

// TODO(Welfare): the feature's state and rules.
/// <summary>Holds the seven-day targets.</summary>
public partial class SevenTargetData;
