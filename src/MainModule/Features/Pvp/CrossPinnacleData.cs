namespace QK;

// TODO(Pvp): the feature's state and rules.
/// <summary>Holds cross-server pinnacle contest times and rank rewards.</summary>
public partial class CrossPinnacleData
{
    // TODO(Pvp): the day's times.
    public void InitActivityTime() { }
}
