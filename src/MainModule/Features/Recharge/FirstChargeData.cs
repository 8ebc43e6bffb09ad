namespace QK;

// TODO(Recharge): the feature's state and rules.
/// <summary>Holds the first charge.</summary>
public partial class FirstChargeData
{
    // TODO(Recharge): whether the offer is still open.
    public bool CheckData() => false;
}
