// TODO(Recharge): the feature's state and rules.
/// <summary>Holds the daily recharge sale.</summary>
public partial class DailyRechargeSaleData;
