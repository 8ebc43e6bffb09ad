namespace QK;

// TODO(Activities): the feature's state and rules.
/// <summary>Holds activity entry times and rank rewards.</summary>
public partial class ActivityEnterData
{
    // TODO(Activities): the day's times.
    public void InitActivityTime() { }
}
