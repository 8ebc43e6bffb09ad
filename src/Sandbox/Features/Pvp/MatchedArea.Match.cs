namespace Lanternfall.Sandbox;

/// <summary>A robot fighter of a matched battle: its look, strength and points, and the monster that stands in for it.</summary>
public sealed class RobotFighter
{
    public long Id { get; init; }

    public string Name { get; init; } = "";

    public int Career { get; init; } = 1;

    public int Sex { get; init; }

    public int Race { get; init; } = 1;

    public int Level { get; init; } = 1;

    public PlayerFacadeMsg Facade { get; init; } = new();

    public long MaxHp { get; init; }

    public long Attack { get; init; }

    public long Defence { get; init; }

    public long Combat { get; init; }

    public int Points { get; init; }

    /// <summary>The forms it takes into the threes of forms, in order.</summary>
    public List<int> Forms { get; init; } = [];

    public Monster? StandIn { get; set; }
}

/// <summary>One matched battle: its two sides of players and robots, the ring, who confirmed and when it ends.</summary>
public sealed class Match
{
    public int Type { get; init; }

    public Dictionary<int, List<Player>> Sides { get; } = [];

    public Dictionary<int, List<RobotFighter>> Robots { get; } = [];

    public MapInstance? Ring { get; set; }

    public int EndsAt { get; set; }

    public HashSet<long> Confirmed { get; } = [];

    public HashSet<Player> Entered { get; } = [];

    /// <summary>The players whose fight of the day has been counted.</summary>
    public HashSet<long> Counted { get; } = [];

    /// <summary>The players who gave the fight up by leaving it before its end.</summary>
    public HashSet<long> Quitters { get; } = [];

    /// <summary>The battle scores of the round, by fighter id, in the modes of many.</summary>
    public Dictionary<long, int> Scores { get; } = [];

    /// <summary>The other camp's towers of a ghost tower round.</summary>
    public List<Monster> Towers { get; } = [];

    public int ScoreOf(long id) => Scores.GetValueOrDefault(id);

    /// <summary>Who has felled how many of the other camp in the round, and fallen how often, by player or robot id.</summary>
    public Dictionary<long, int> Kills { get; } = [];

    public Dictionary<long, int> Deaths { get; } = [];

    /// <summary>The player and robot ids of a camp.</summary>
    public IEnumerable<long> IdsOf(int side) =>
        Sides
            .GetValueOrDefault(side, [])
            .Select(player => player.Id)
            .Concat(Robots.GetValueOrDefault(side, []).Select(robot => robot.Id));

    /// <summary>The hero duel's champion, once he has stepped in.</summary>
    public RobotFighter? Champion { get; set; }

    public bool RobotsConfirmed { get; set; }

    /// <summary>The robots' points of the round have been counted.</summary>
    public bool RobotsScored { get; set; }

    /// <summary>The threes of forms: the form each fighter wears now, and those of his that have fallen.</summary>
    public Dictionary<long, int> Worn { get; } = [];

    public Dictionary<long, List<int>> Fallen { get; } = [];

    /// <summary>When each player of the threes of forms may next change his form by choice, in server seconds.</summary>
    public Dictionary<long, int> ChangeFreeAt { get; } = [];

    public bool Started { get; set; }

    /// <summary>
    /// Until when, in server seconds, a matched player may still be on his way into the ring: his count-down, the
    /// ring's loading and the versus screen.
    /// </summary>
    public int EntryClosesAt { get; init; }

    public bool EntryClosed { get; set; }

    /// <summary>Whether a player is still on his way into the ring: not in it yet, not gone, while the entry lasts.</summary>
    public bool IsComing(Player player) =>
        !EntryClosed && !Started && player.Map != Ring && !Counted.Contains(player.Id) && !Quitters.Contains(player.Id);

    /// <summary>Whether a side has a player who fights on in the ring, or who is still on his way into it.</summary>
    public bool HasPlayersLeft(int side) =>
        Sides
            .GetValueOrDefault(side, [])
            .Any(player =>
                !Quitters.Contains(player.Id)
                && ((player.Map == Ring && (player.IsAlive || Worn.ContainsKey(player.Id))) || IsComing(player))
            );

    /// <summary>A side of players that has none left, as a side of robots alone never is.</summary>
    public bool IsDeserted(int side) => Sides.GetValueOrDefault(side, []).Count > 0 && !HasPlayersLeft(side);

    /// <summary>The result has been given.</summary>
    public bool IsOver { get; set; }

    /// <summary>Everyone has left the ring, or it has closed.</summary>
    public bool IsDone { get; set; }

    public IEnumerable<Player> Players => Sides.Values.SelectMany(side => side);

    public IEnumerable<Player> AllPlayers() => Players;

    public IEnumerable<RobotFighter> AllRobots() => Robots.Values.SelectMany(side => side);

    public IEnumerable<object> AllFighters() =>
        new[] { 1, 2 }.SelectMany(side =>
            Sides.GetValueOrDefault(side, []).Cast<object>().Concat(Robots.GetValueOrDefault(side, []))
        );

    public int SideOf(Player player) => Sides.First(side => side.Value.Contains(player)).Key;

    public int SideOf(RobotFighter robot) => Robots.First(side => side.Value.Contains(robot)).Key;

    public RobotFighter? RobotOf(IFighter fighter) =>
        AllRobots().FirstOrDefault(robot => robot.StandIn is not null && ReferenceEquals(robot.StandIn, fighter));

    public bool Holds(IFighter fighter) =>
        fighter is Player player ? Players.Contains(player) : RobotOf(fighter) is not null;

    /// <summary>
    /// Whether anyone of a side still stands: a player in the ring, living or about to rise in his next form, or a
    /// robot yet to fall.
    /// </summary>
    public bool SideStands(int side) =>
        Sides
            .GetValueOrDefault(side, [])
            .Any(player =>
                (player.IsAlive || Worn.ContainsKey(player.Id)) && player.Map == Ring && !Quitters.Contains(player.Id)
            )
        || Robots
            .GetValueOrDefault(side, [])
            .Any(robot => robot.StandIn is { IsAlive: true } || (!Started && robot.StandIn is null));

    /// <summary>The share of health the side has left, for a fight that the clock ends.</summary>
    public double HealthShare(int side)
    {
        IEnumerable<IFighter> fighters = Sides
            .GetValueOrDefault(side, [])
            .Cast<IFighter>()
            .Concat(Robots.GetValueOrDefault(side, []).Select(robot => robot.StandIn).OfType<IFighter>());
        var list = fighters.ToList();
        return list.Count == 0 ? 0 : list.Average(f => (double)Math.Max(0, f.Hp) / Math.Max(1, f.MaxHp));
    }
}
