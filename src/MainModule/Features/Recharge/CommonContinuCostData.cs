// TODO(Recharge): the feature's state and rules.
/// <summary>Holds continuous spending rewards.</summary>
public partial class CommonContinuCostData;
