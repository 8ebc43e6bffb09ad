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

    /// <summary>The id of the next log entry; 0 in a ladder saved before it was kept, which goes on from its largest.</summary>
    public int NextLogId { get; set; }

    /// <summary>
    /// Adds a fight to the log under the next id, and drops what no character can read any more: an entry beyond the
    /// last <paramref name="rowsEach"/> of its attacker and of its defender alike.
    /// </summary>
    public void AddLog(PlayerArenaLogMessage log, int rowsEach)
    {
        if (NextLogId == 0)
            NextLogId = (Log.Count == 0 ? 0 : Log.Max(entry => entry.ID)) + 1;
        log.ID = NextLogId++;
        Log.Add(log);

        var seen = new Dictionary<long, int>();
        var kept = new List<PlayerArenaLogMessage>(Log.Count);
        for (var i = Log.Count - 1; i >= 0; i--)
        {
            var entry = Log[i];
            var read = false;
            foreach (var side in new[] { entry.AttackerID, entry.DefenderPlayerID })
            {
                if (side == 0)
                    continue;
                var rows = seen.GetValueOrDefault(side);
                seen[side] = rows + 1;
                read |= rows < rowsEach;
            }
            if (read)
                kept.Add(entry);
        }
        kept.Reverse();
        Log = kept;
    }

    /// <summary>The day (since 1970) of the last settlement of the places' rewards; 0 before the first.</summary>
    public int SettledDay { get; set; }

    public int RankOf(ArenaEntry entry) => Places.IndexOf(entry) + 1;

    public ArenaEntry? Find(int id) => Places.Find(entry => entry.Id == id);

    public ArenaEntry? OfPlayer(long playerId) => Places.Find(entry => entry.PlayerId == playerId);
}
