namespace QK;

// TODO(Recharge): the feature's state and rules.
/// <summary>Holds the daily charge.</summary>
public partial class DailyChargeData;
