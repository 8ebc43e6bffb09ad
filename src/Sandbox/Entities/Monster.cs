using System.Numerics;
using com.game.data.bean;

namespace Lanternfall.Sandbox;

/// <summary>One monster on one running map. Areas add their state in partial files.</summary>
public sealed partial class Monster : ISight
{
    public required string FighterId { get; init; }

    public required MapInstance Map { get; init; }

    /// <summary>Its kind, look and rules of revival.</summary>
    public required Config_scene_monster Placement { get; init; }

    /// <summary>Its figures.</summary>
    public required Config_monster Body { get; init; }

    /// <summary>Where it appears, and wanders about.</summary>
    public required Vector2 Home { get; init; }

    public Vector2 Position => Walk.Position;

    public long Hp { get; set; }

    public long MaxHp => Stands?.MaxHp ?? Body.HP;

    public int Level => Placement.MUTATION_MONSTER == "" ? Placement.WORLD_LEVEL : Body.LEVEL;

    /// <summary>In metres a second.</summary>
    public float Speed => Body.MOVER / Wire.Scale;

    public bool IsAlive => DiedAt is null;

    /// <summary>
    /// What is left of the protection that its placement gives it (HUDUN), which wears down with its health: the
    /// client shows this bar in place of the health of a monster that has one.
    /// </summary>
    public int Protection =>
        Placement.HUDUN <= 0 || MaxHp <= 0
            ? 0
            : (int)((Placement.HUDUN * Math.Clamp(Hp, 0, MaxHp) + MaxHp - 1) / MaxHp);

    public bool IsWalking => Walk.IsUnderWay;

    public Vector2? Heading => Walk.Goal;

    /// <summary>The server time of its death, in milliseconds.</summary>
    public long? DiedAt { get; internal set; }

    /// <summary>While this is set, whoever set it moves the monster, and it does not wander.</summary>
    public bool IsEngaged { get; set; }

    /// <summary>Whether it comes back after its row's RELIVE_TIME. If not, its body is soon cleared away.</summary>
    public bool Revives { get; set; }

    /// <summary>The player to whom it belongs, as an escort cart does.</summary>
    public Player? Owner { get; set; }

    /// <summary>
    /// A gate, a pillar or a buff to pick up, which belongs to nobody: the client counts it a friend to every side and
    /// never aims at it, so no blow may strike it.
    /// </summary>
    public bool IsUnassailable => Owner is null && Placement.MONSTER_TYPE is 13 or 14 or 22 or 42;

    /// <summary>A dead boss is still reported, so that the client can mark its grave.</summary>
    public bool IsInSight => IsAlive || (Revives && Placement.MONSTER_TYPE is 8 or 10);

    internal Walk Walk { get; } = new();

    /// <summary>The server time of its next stroll.</summary>
    internal long RestsUntil { get; set; }

    public MonsterDataMsg ToMessage() =>
        new()
        {
            FighterID = FighterId,
            ObjectID = Placement.SCENE_MONSTER_ID,
            MonsterID = Body.MONSTER_ID,
            PosX = Wire.ToWire(Position.X),
            PosY = Wire.ToWire(Position.Y),
            Hp = Hp,
            Fanghu = Protection,
            BuffIdList = { Buffs.Ids },
            DeadTime = (int)(DiedAt / 1000 ?? 0),
            OwnerID = Owner?.FighterId ?? "",
            OwnerName = Owner?.Name ?? "",
            ArenaPlayerID = Stands?.PlayerId ?? 0,
            ArenaFacade = Stands?.Facade,
        };

    public void AddTo(S_SYN_AROUND_DATA batch) => batch.MonsterList.Add(ToMessage());
}

public sealed partial class MapInstance
{
    /// <summary>The living, and the dead that have not been cleared away.</summary>
    public IReadOnlyList<Monster> Monsters => MonsterList;

    internal List<Monster> MonsterList { get; } = [];
}
