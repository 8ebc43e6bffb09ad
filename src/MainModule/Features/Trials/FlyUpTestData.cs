namespace QK;

// TODO(Trials): the feature's state and rules.
/// <summary>Holds ascension trials, fairyland bosses and tower floors.</summary>
public partial class FlyUpTestData
{
    // TODO(Trials): use the day's challenges.
    public int FlyUpJctChallengeNum { get; set; }
}
