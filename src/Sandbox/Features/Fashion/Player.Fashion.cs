namespace Lanternfall.Sandbox;

public sealed partial class Player
{
    /// <summary>The character's fashions, in the order in which they came.</summary>
    public List<OwnedFashion> Fashions { get; set; } = [];
}

/// <summary>A fashion that a character owns: its stars, whether it is worn, and when a timed one ends.</summary>
public sealed class OwnedFashion
{
    /// <summary>The id of this owned fashion, which the client's requests name.</summary>
    public int Id { get; set; }

    public int FashionId { get; set; }

    public int Level { get; set; }

    /// <summary>1 activated, 2 worn.</summary>
    public int State { get; set; } = 1;

    /// <summary>The end in Unix seconds; 0 for a fashion that does not expire.</summary>
    public int AvoidTime { get; set; }

    public PlayerFashionMsg Describe() =>
        new()
        {
            PlayerFashionID = Id,
            FashionID = FashionId,
            Level = Level,
            State = State,
            AvoidTime = AvoidTime,
        };
}

public sealed partial class Player
{
    public BalloonState Balloon { get; set; } = new();
}

/// <summary>A character's balloon: its stage, the levels and blessings of its eight balls, the type worn, its essence.</summary>
public sealed class BalloonState
{
    public int Stage { get; set; }

    public int[] BallLevels { get; set; } = new int[BalloonArea.Balls];

    public int[] BlessLevels { get; set; } = new int[BalloonArea.Balls];

    /// <summary>A balloon type, 0 for none.</summary>
    public int Worn { get; set; }

    public long Essence { get; set; }

    /// <summary>Puts right a saved state whose lists are not of eight balls.</summary>
    public BalloonState Fitted()
    {
        if (BallLevels is not { Length: BalloonArea.Balls })
            BallLevels = [.. (BallLevels ?? []).Concat(new int[BalloonArea.Balls]).Take(BalloonArea.Balls)];
        if (BlessLevels is not { Length: BalloonArea.Balls })
            BlessLevels = [.. (BlessLevels ?? []).Concat(new int[BalloonArea.Balls]).Take(BalloonArea.Balls)];
        return this;
    }
}

public sealed partial class Player
{
    public HeadState Heads { get; set; } = new();
}

/// <summary>A character's heads: the portraits and frames it owns, what it wears, and the picture it uploaded.</summary>
public sealed class HeadState
{
    public List<int> Owned { get; set; } = [];

    /// <summary>A portrait of the head table, the player's id for its uploaded picture, or 0 for its career's.</summary>
    public long Portrait { get; set; }

    public int Frame { get; set; }

    /// <summary>The uploaded picture as the client encoded it; none before an upload.</summary>
    public byte[]? Picture { get; set; }
}
