namespace QK;

// TODO(Pvp): the feature's state and rules.
/// <summary>Holds cross-server pinnacle contest times and rank rewards.</summary>
public partial class CrossPinnacleData
{
    /// <summary>The pinnacle floor the player stands on, from 1; the room of the arrival.</summary>
    public int Floor { get; set; }

    // TODO(Pvp): the day's times.
    public void InitActivityTime() { }
}
