namespace Lanternfall.Sandbox;

/// <summary>A team as the server keeps it: its members, leader first, its target and what it is looking for.</summary>
public sealed class Team
{
    public required int Id { get; init; }

    public List<Player> Members { get; } = [];

    public Player Leader => Members[0];

    public int Target { get; set; }

    public int MinLevel { get; set; }

    public int MaxLevel { get; set; }

    public bool AcceptsAll { get; set; } = true;

    /// <summary>The team looks for members by itself.</summary>
    public bool IsMatching { get; set; }

    /// <summary>The leader calls the members to follow.</summary>
    public bool CallsToFollow { get; set; }

    public List<Player> Applicants { get; } = [];

    /// <summary>The players the leader has invited who have not answered yet, and when their tips close.</summary>
    public Dictionary<long, long> Invited { get; } = [];

    /// <summary>The copy the leader has opened, and who has confirmed entering it.</summary>
    public int OpenCopy { get; set; }

    public List<long> Ready { get; } = [];

    /// <summary>When the members' ready windows, opened or opened again by the check, count down to their end.</summary>
    public long CopyCheckEndsAt { get; set; }

    /// <summary>The team daily tasks each member has handed in with the team, by player id.</summary>
    public Dictionary<long, int> TasksHandedIn { get; } = [];

    /// <summary>
    /// The team daily tasks the team has done. Every member hands in his own copy of each, so a task done together
    /// counts once: the team has done as many as the member who has handed in the most with it.
    /// </summary>
    public int TasksDone => TasksHandedIn.Values.DefaultIfEmpty().Max();

    public bool Fits(Player player) => player.Level >= MinLevel && (MaxLevel == 0 || player.Level <= MaxLevel);
}

public sealed partial class Player
{
    [JsonIgnore]
    public Team? Team { get; internal set; }

    /// <summary>The character follows its team's leader.</summary>
    [JsonIgnore]
    public bool FollowsLeader { get; internal set; }

    /// <summary>The target of its own search for a team; 0 while it is not searching.</summary>
    [JsonIgnore]
    public int SeeksTeamFor { get; internal set; }

    /// <summary>
    /// When a robot asks it, while it searches, to lead a team of its own: while an invitation waits for its answer,
    /// the moment the next one comes if none is given.
    /// </summary>
    [JsonIgnore]
    internal long RobotAsksAt { get; set; }

    /// <summary>Until when the robot's last invitation may be answered.</summary>
    [JsonIgnore]
    internal long RobotInvitationCloses { get; set; }

    [JsonIgnore]
    internal long LastTeamHp { get; set; }

    [JsonIgnore]
    internal int LastTeamLevel { get; set; }

    /// <summary>The combat power the character's team was last told of.</summary>
    [JsonIgnore]
    internal long LastTeamPower { get; set; }
}
