namespace QK;

// TODO(Welfare): the feature's state and rules.
/// <summary>Holds welfare: sign-in, level, online and login awards.</summary>
public partial class WelfareData
{
    // TODO(Welfare): take the rewards' states.
    public bool onlineFeedAwardState { get; set; }

    /// <summary>The last offline report: what the on-hook time earned while the player was away.</summary>
    public S_OFFLINE_INFO? msg { get; set; }

    public void UpdateReceiveReward(string text) { }

    public void SetRewarddFlag() { }
}
