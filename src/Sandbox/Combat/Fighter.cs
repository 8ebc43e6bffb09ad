using System.Numerics;

namespace Lanternfall.Sandbox;

/// <summary>Whoever can strike and be struck: a player or a monster.</summary>
public interface IFighter
{
    string FighterId { get; }

    MapInstance? Map { get; }

    Vector2 Position { get; }

    int Level { get; }

    long Hp { get; set; }

    long MaxHp { get; }

    bool IsAlive { get; }

    /// <summary>Attack and defence before buffs.</summary>
    long Attack { get; }

    long Defence { get; }

    BuffSet Buffs { get; }
}

public sealed partial class Player : IFighter
{
    [JsonIgnore]
    public bool IsAlive => Hp > 0;

    [JsonIgnore]
    public BuffSet Buffs { get; } = new();

    /// <summary>The gauge of the transformation skill, kept with the character as it fills.</summary>
    public int Anger { get; set; }

    /// <summary>The day's deaths on dream maps, which lengthen the wait there of one a player kills.</summary>
    public int DeathsToday { get; set; }

    /// <summary>What a shield buff has left to take; 0 without one.</summary>
    [JsonIgnore]
    public long Shield { get; internal set; }

    /// <summary>What an armour buff has left, and what it gave; both 0 without one.</summary>
    [JsonIgnore]
    public int Armour { get; internal set; }

    [JsonIgnore]
    public int MostArmour { get; internal set; }

    long IFighter.Attack => Math.Max(Attributes[Stat.Attack], Attributes[Stat.MagicAttack]);

    long IFighter.Defence => Attributes[Stat.Defence];

    /// <summary>The server time at which the character last dealt or took a blow.</summary>
    internal long FoughtAt { get; set; }

    /// <summary>The player who last attacked the character, and the one whom it has chosen to fight back against.</summary>
    internal Player? Assailant { get; set; }
    internal Player? Opponent { get; set; }
}

public enum MonsterRank
{
    Common,
    Elite,
    Boss,
}

public sealed partial class Monster : IFighter
{
    private const int EliteType = 6;

    /// <summary>How many players it has killed since it last came to life.</summary>
    public int PlayersKilled { get; set; }

    public MonsterRank Rank =>
        Placement.MONSTER_TYPE == EliteType ? MonsterRank.Elite
        : Placement.HPBAR > 1 ? MonsterRank.Boss
        : MonsterRank.Common;

    /// <summary>Its row's JJ_ATK or, where that is 0, what suits its level and rank.</summary>
    public long Attack => Stands?.Attack ?? (Body.JJ_ATK > 0 ? Body.JJ_ATK : (14 + 5 * Level) * (2 + (int)Rank) / 2);

    public long Defence => Stands?.Defence ?? 3 * Level;

    public BuffSet Buffs { get; } = new();

    /// <summary>
    /// Its pace now, in metres a second: a buff that changes it (a chill) changes it as the client walks it, which walks
    /// nothing slower than the least pace given.
    /// </summary>
    internal float PaceAbove(float slowest) =>
        Buffs.PaceChange is var change and not 0 ? Math.Max(Speed + change, slowest) : Speed;

    /// <summary>The health that each player has taken from it since it was last whole.</summary>
    public Dictionary<Player, long> DamageTaken { get; } = [];

    /// <summary>Whom it is fighting.</summary>
    public Player? Target { get; internal set; }

    /// <summary>The skills of its row's SKILL_DATA, in order of preference. Without any it never fights.</summary>
    internal int[] Skills =>
        field ??=
            Stands?.Skills
            ?? [.. Placement.SKILL_DATA.Split([',', ';'], StringSplitOptions.RemoveEmptyEntries).Select(int.Parse)];

    internal MonsterMind Mind { get; set; } = new();
}
