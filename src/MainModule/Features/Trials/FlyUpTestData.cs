namespace QK;

// TODO(Trials): the feature's state and rules.
/// <summary>Holds ascension trials, fairyland bosses and tower floors.</summary>
public partial class FlyUpTestData
{
    // TODO(Trials): whether the current map is the fairyland.
    public bool IsInFairyland => false;

    // TODO(Trials): use the day's challenges.
    public int FlyUpJctChallengeNum { get; set; }

    /// <summary>Blocks entering the fly-up tower until the open world has been reached again.</summary>
    public bool EnterMapLock { get; set; }
}
