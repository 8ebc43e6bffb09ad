namespace Lanternfall.Sandbox;

public sealed partial class Player
{
    /// <summary>The character's place on each dice board, by app id.</summary>
    public Dictionary<int, BoardRecord> Boards { get; set; } = [];

    /// <summary>Uses of each kind of activity today (free rolls, fireworks), by app type; the daily reset empties it.</summary>
    public Dictionary<int, int> AppUsesToday { get; set; } = [];

    /// <summary>Rolls bought and not yet used, by board type.</summary>
    public Dictionary<int, int> AppRollsHeld { get; set; } = [];

    /// <summary>Rolls bought today with bound diamonds, by board type.</summary>
    public Dictionary<int, int> AppBoundBuysToday { get; set; } = [];
}

/// <summary>Where a character stands on one run of a dice board: the level, the cell reached in each round, the round boxes opened.</summary>
public sealed class BoardRecord
{
    /// <summary>The start of the run that the record counts, in server milliseconds; a new run starts afresh.</summary>
    public long Run { get; set; }
    public int Level { get; set; } = 1;
    public SortedDictionary<int, int> Positions { get; set; } = new() { [1] = 1 };
    public List<int> Opened { get; set; } = [];
}
