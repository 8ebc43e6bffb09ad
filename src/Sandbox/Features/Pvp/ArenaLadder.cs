namespace Lanternfall.Sandbox;

/// <summary>One place holder of the arena: a robot, a character of the sandbox or a simulated player.</summary>
public sealed class ArenaEntry
{
    public int Id { get; set; }

    /// <summary>The character's id; 0 for a robot.</summary>
    public long PlayerId { get; set; }

    public long RobotId { get; set; }

    public string Name { get; set; } = "";

    public int Career { get; set; } = 1;

    public int Sex { get; set; }

    public int Race { get; set; } = 1;

    public int Level { get; set; } = 1;

    public long Combat { get; set; }

    public long MaxHp { get; set; }

    public long Attack { get; set; }

    public long Defence { get; set; }

    public int Points { get; set; }

    public int Likes { get; set; }

    /// <summary>The career transferred to and its stage; 0 before the first transfer.</summary>
    public int ZzCareer { get; set; }

    public int ZzLevel { get; set; }

    /// <summary>The worn head picture and frame, and the tail worn.</summary>
    public long Portrait { get; set; }

    public int Frame { get; set; }

    public int Tail { get; set; }

    public PlayerFacadeMsg Facade { get; set; } = new();
}

/// <summary>The arena's ladder, whoever plays: its places from the first, and every fight's log.</summary>
public sealed class ArenaLadder
{
    public List<ArenaEntry> Places { get; set; } = [];

    public int NextId { get; set; } = 1;

    public List<PlayerArenaLogMessage> Log { get; set; } = [];

    /// <summary>The day (since 1970) of the last settlement of the places' rewards; 0 before the first.</summary>
    public int SettledDay { get; set; }

    public int RankOf(ArenaEntry entry) => Places.IndexOf(entry) + 1;

    public ArenaEntry? Find(int id) => Places.Find(entry => entry.Id == id);

    public ArenaEntry? OfPlayer(long playerId) => Places.Find(entry => entry.PlayerId == playerId);
}
