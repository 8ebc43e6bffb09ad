namespace Lanternfall.Sandbox;

public sealed partial class Player
{
    /// <summary>World-boss challenges spent today, and those taken back.</summary>
    public int WorldBossUsed { get; set; }

    public int WorldBossRestored { get; set; }

    /// <summary>The server time, in milliseconds, at which a spent challenge may be taken back; 0 for none.</summary>
    public long WorldBossRestoreAt { get; set; }

    /// <summary>Dream-boss challenges spent today, less those a dream pass gave back.</summary>
    public int DreamBossUsed { get; set; }

    /// <summary>World, dream and single bosses felled, toward their kill-count rewards.</summary>
    public int WorldBossKills { get; set; }

    public int DreamBossKills { get; set; }

    public int SingleBossKills { get; set; }

    /// <summary>The single bosses' copy maps that the player has entered.</summary>
    public List<int> OpenedSingleBosses { get; set; } = [];

    /// <summary>Single boss's copy map to the server second of the last entry.</summary>
    public Dictionary<int, int> SingleBossEntered { get; set; } = [];

    /// <summary>The kill-count rewards and the first kills' own rewards that the player has claimed.</summary>
    public List<int> BossMilestones { get; set; } = [];

    public List<int> FirstKillClaims { get; set; } = [];

    /// <summary>Beili challenges spent and bought today, and the Beili bosses felled or swept toward their rewards.</summary>
    public int BeiliUsed { get; set; }

    public int BeiliBought { get; set; }

    public int BeiliKills { get; set; }
}

/// <summary>What the server keeps of its bosses whoever plays: who killed each first and last, and what they won.</summary>
public sealed class BossRecords
{
    public Dictionary<int, BossKiller> LastKillers { get; set; } = [];

    public Dictionary<int, BossKiller> FirstKillers { get; set; } = [];

    /// <summary>The world and dream bosses' kills with their drops, the latest last.</summary>
    public List<BossKillLog> Log { get; set; } = [];
}

/// <summary>
/// The server time, in milliseconds, at which each world, dream, fairyland and rift boss last fell, by its map, line and id:
/// a boss felled before a restart stays down until its revival time has passed.
/// </summary>
public sealed class FieldBossDeaths
{
    public Dictionary<string, long> DiedAt { get; set; } = [];

    public static string KeyOf(Monster boss) => KeyOf(boss.Map.MapId, boss.Map.Line, boss.Placement.SCENE_MONSTER_ID);

    public static string KeyOf(int mapId, int line, int sceneMonsterId) => $"{mapId}/{line}/{sceneMonsterId}";

    /// <summary>The map and line of a boss's key; none for a key that is not one.</summary>
    public static (int MapId, int Line)? MapOf(string key) =>
        key.Split('/') is [var map, var line, _]
        && int.TryParse(map, out var mapId)
        && int.TryParse(line, out var lineNo)
            ? (mapId, lineNo)
            : null;
}

public sealed class BossKiller
{
    public long PlayerId { get; set; }
    public string Name { get; set; } = "";
    public int Level { get; set; }
    public int Career { get; set; }
    public int Gender { get; set; }
    public string GuildName { get; set; } = "";

    /// <summary>The VIP level at the kill, which the first kills show beside the name.</summary>
    public int VipLevel { get; set; }

    /// <summary>The player who dealt the killing blow, as he stood then.</summary>
    public static BossKiller Of(Player player) =>
        new()
        {
            PlayerId = player.Id,
            Name = player.Name,
            Level = player.Level,
            Career = player.Career,
            Gender = player.Gender,
        };
}

public sealed class BossKillLog
{
    public int SceneMonsterId { get; set; }
    public long PlayerId { get; set; }
    public string Name { get; set; } = "";
    public int Time { get; set; }

    /// <summary>Item id to the number that dropped.</summary>
    public Dictionary<int, int> Drops { get; set; } = [];
}

public static class BossRefusals
{
    public const int NotDead = 3402;
    public const int NoSigil = 3403;
    public const int NotHere = 3404;
    public const int NotYet = 3405;
    public const int NoSuchReward = 3406;
    public const int AlreadyClaimed = 3407;
    public const int Resting = 3408;
    public const int NothingSpent = 3409;
    public const int NotAlone = 3410;
    public const int NoChallenges = 3411;
    public const int NotStanding = 3412;
    public const int NoPurchasesLeft = 3413;
    public const int BossesClosed = 3419;
    public const int FirstKillsClosed = 3420;
}
