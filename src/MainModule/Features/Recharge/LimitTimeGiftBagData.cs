namespace QK;

// TODO(Recharge): the feature's state and rules.
/// <summary>Holds limited-time gift bags.</summary>
public partial class LimitTimeGiftBagData;
