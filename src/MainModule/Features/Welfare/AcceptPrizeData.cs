namespace QK;

// TODO(Welfare): the feature's state and rules.
/// <summary>Holds prize acceptance and gifts.</summary>
public partial class AcceptPrizeData;
