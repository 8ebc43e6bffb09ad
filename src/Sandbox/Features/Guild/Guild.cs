namespace Lanternfall.Sandbox;

/// <summary>A guild as the server keeps it: its members by position, its applicants, its notice, level and log.</summary>
public sealed class Guild
{
    public int Id { get; set; }

    public string Name { get; set; } = "";

    public string Notice { get; set; } = "";

    public int Level { get; set; } = 1;

    public int JoinLevel { get; set; }

    /// <summary>1: applications are accepted without review.</summary>
    public int AutoAgree { get; set; }

    public int TotalContribution { get; set; }

    public int Fund { get; set; }

    public List<GuildMember> Members { get; set; } = [];

    public List<long> Applicants { get; set; } = [];

    public List<GuildLogMsg> Log { get; set; } = [];

    /// <summary>Today's feast: its day, the members signed up, and the points the guild earned.</summary>
    public int FeastDay { get; set; } = -1;

    public int FeastSignedDay { get; set; } = -1;

    public List<long> FeastSigned { get; set; } = [];

    public int FeastPoints { get; set; }

    /// <summary>The guild tower's current floor, from 0, and what it keeps of each floor.</summary>
    public int TowerFloor { get; set; }

    public List<TowerFloorRecord> TowerFloors { get; set; } = [];

    /// <summary>The day of the guild's last quiz, so that it is asked once a day.</summary>
    public int QuizDay { get; set; } = -1;

    /// <summary>Today's finished tasks that members offered to the guild.</summary>
    public List<GuildSharedTask> SharedTasks { get; set; } = [];

    /// <summary>The escort's blessing bonuses: key 1 gold, key 2 experience, in ten-thousandths.</summary>
    public Dictionary<int, int> Benison { get; set; } = [];

    /// <summary>The day whose blessings <see cref="Benison"/> holds.</summary>
    public int BenisonDay { get; set; } = -1;

    public GuildMember Leader => Members.First(member => member.Position == GuildPositions.Leader);

    public GuildMember? MemberOf(long playerId) => Members.Find(member => member.PlayerId == playerId);

    public GuildMember? Holder(int position) => Members.Find(member => member.Position == position);
}

/// <summary>One member of a guild, with what the guild keeps of him.</summary>
public sealed class GuildMember
{
    public long PlayerId { get; set; }

    public string Name { get; set; } = "";

    public int Level { get; set; }

    public int Career { get; set; }

    public int Gender { get; set; }

    public int Race { get; set; }

    public int Position { get; set; } = GuildPositions.Member;

    public int Contribution { get; set; }

    public int TotalContribution { get; set; }

    public int JoinTime { get; set; }

    public int DayActive { get; set; }

    /// <summary>When he last left the game, on the server's clock in milliseconds; 0 before he ever left.</summary>
    public long LeftAt { get; set; }

    /// <summary>A member of the sandbox's own guild, played by the server.</summary>
    public bool IsSimulated { get; set; }
}

/// <summary>The positions: a smaller number is a higher rank; 1 to 11 are single seats, 12 is every ordinary member.</summary>
public static class GuildPositions
{
    public const int Leader = 1;

    /// <summary>The acting leader's seat, which no seat button of the guild window offers: nobody is named to it.</summary>
    public const int ActingLeader = 2;
    public const int Deputy = 3;
    public const int RightWarden = 5;
    public const int Member = 12;

    /// <summary>Who may name officers and strip them: the leader and the deputy.</summary>
    public static bool MayAppoint(int position) => position is Leader or Deputy;

    /// <summary>Who may expel: the officers up to the right warden.</summary>
    public static bool MayExpel(int position) => position <= RightWarden;

    /// <summary>Who may deal with applicants and switch their automatic acceptance: the officers up to the last elder.</summary>
    public static bool MayAdmit(int position) => position <= 8;
}

/// <summary>Every guild of the server, saved apart from any account.</summary>
public sealed class GuildBook
{
    public int LastGuildId { get; set; }

    public int LastShareId { get; set; }

    public List<Guild> Guilds { get; set; } = [];

    /// <summary>Today's treasure-box codes, by box, guild (0 for the world's box) and day.</summary>
    public Dictionary<string, string> BoxCodes { get; set; } = [];
}

public sealed partial class Player
{
    /// <summary>Today's donations, one count per donation row in table order.</summary>
    public List<int> GuildDonations { get; set; } = [];

    /// <summary>The day the guild's daily counts belong to.</summary>
    public int GuildDay { get; set; }

    public int EscortsToday { get; set; }

    public int EscortReloads { get; set; }

    public int BlessingsToday { get; set; }

    public int GuildMailsToday { get; set; }

    /// <summary>The server second of the last guild mail the player sent.</summary>
    public long LastGuildMailAt { get; set; }

    /// <summary>The running escort: its road, its load and when it must be in; 0 while none runs.</summary>
    public int EscortPath { get; set; }

    public int EscortLabel { get; set; }

    public int EscortEndsAt { get; set; }

    public int EscortInsured { get; set; }

    /// <summary>How often the running escort's cart has been waylaid.</summary>
    public int EscortWaylaid { get; set; }

    public int KeptCart { get; set; } = 1;

    public int RobsToday { get; set; }

    /// <summary>1 while the player lies in wait for other guilds' carts.</summary>
    public int RobState { get; set; }

    public List<int> OwnedCarts { get; set; } = [1];

    /// <summary>The guild's escort loads as this player sees them: load, quality and state.</summary>
    public List<EscortLoad> EscortLoads { get; set; } = [];

    /// <summary>The world and guild boxes opened today.</summary>
    public List<int> BoxesOpened { get; set; } = [];
}

/// <summary>One escort load: its quality's name number and whether it is ready, under way or delivered.</summary>
public sealed class EscortLoad
{
    public int Label { get; set; }

    public int NameNum { get; set; }

    public int State { get; set; }
}
