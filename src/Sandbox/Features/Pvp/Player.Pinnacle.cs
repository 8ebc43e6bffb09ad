namespace Lanternfall.Sandbox;

public sealed partial class Player
{
    /// <summary>The day's pinnacle climb: the floor reached (0 before the first entry), the points, the floors whose
    /// entry reward was given, and the last day whose places have been settled for the character (rewarded, or past
    /// the rewarded places).</summary>
    public int PinnacleFloor { get; set; }

    public int PinnaclePoints { get; set; }

    public List<int> PinnacleRewardedFloors { get; set; } = [];

    /// <summary>The calendar day the climb above belongs to.</summary>
    public int PinnacleDay { get; set; } = -1;

    public int PinnacleRankRewardDay { get; set; } = -1;
}
