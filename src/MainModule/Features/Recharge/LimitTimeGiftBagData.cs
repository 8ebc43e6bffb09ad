namespace QK;

// TODO(Recharge): the feature's state and rules.
/// <summary>Holds limited-time gift bags.</summary>
public partial class LimitTimeGiftBagData
{
    // TODO(Recharge): whether a gift is on offer.
    public bool CanOpenAppLimitTimeGiftBagAPP() => false;
}
