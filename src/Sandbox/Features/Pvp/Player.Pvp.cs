namespace Lanternfall.Sandbox;

public sealed partial class Player
{
    /// <summary>The arena: points, their highest, challenges used today, the offered opponents and the boxes at
    /// their places (slot to the box's reward id), the point rewards taken, the participants liked, and the day on
    /// which the rank reward was last given.</summary>
    public int ArenaPoints { get; set; }

    public int ArenaPointsMax { get; set; }

    public int ArenaUsed { get; set; }

    public List<int> ArenaOffered { get; set; } = [];

    public Dictionary<int, int> ArenaBoxes { get; set; } = [];

    public List<int> ArenaPointRewards { get; set; } = [];

    public List<int> ArenaLiked { get; set; } = [];

    public int ArenaWins { get; set; }

    public int ArenaAttacks { get; set; }

    public int ArenaDefences { get; set; }

    public int ArenaDefencesHeld { get; set; }

    public int ArenaBestRank { get; set; }

    public int ArenaRewardDay { get; set; }
}
