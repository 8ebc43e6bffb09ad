namespace QK;

// TODO(Recharge): the feature's state and rules.
/// <summary>Holds recharge gifts and their lottery.</summary>
public partial class RechargeGiftData;
