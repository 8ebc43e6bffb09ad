namespace QK;

// TODO(Recharge): the feature's state and rules.
/// <summary>Holds recharge gifts and their lottery.</summary>
public partial class RechargeGiftData
{
    // TODO(Recharge): use the server's states.
    public int CompletedRequirement { get; set; }

    public void UpdateReceivedRewardIdsData(string text) { }

    public void RefreshMoringData() { }
}
