namespace QK;

// TODO(Recharge): the feature's state and rules.
/// <summary>Holds recharge gifts and their lottery.</summary>
public partial class RechargeGiftData
{
    // TODO(Recharge): use the server's states.
    public int CompletedRequirement { get; set; }

    /// <summary>The run window of the continuity recharge, in server milliseconds as the app list sends them.</summary>
    public long ContinuousStartTime { get; set; }
    public long EndContinuousStartTime { get; set; }

    public void UpdateReceivedRewardIdsData(string text) { }

    public void RefreshMoringData() { }
}
