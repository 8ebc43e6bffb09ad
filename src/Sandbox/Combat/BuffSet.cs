using com.game.data.bean;

namespace Lanternfall.Sandbox;

/// <summary>The values of BUFF_TYPE to which the server gives a meaning, and what EFFECT_VALUE then holds.</summary>
public enum BuffKind
{
    /// <summary>Pairs "key,amount" of the attack and the defence bonus.</summary>
    Strengthens = 1,

    /// <summary>The damage at each interval, in percent of the source's attack.</summary>
    Hurts = 2,

    /// <summary>The healing at each interval, in percent of the bearer's full health.</summary>
    Heals = 3,

    /// <summary>A character's shield, in percent of its full health: it takes blows in the bearer's place.</summary>
    Shields = 4,

    /// <summary>A character's armour, in percent of its full health: it takes half of each blow that passes the shield.</summary>
    Armours = 5,
}

/// <summary>One buff on one fighter. Times are server milliseconds.</summary>
public sealed class Buff(Config_skill_buff row, IFighter? source)
{
    public Config_skill_buff Row { get; } = row;

    public IFighter? Source { get; } = source;

    public int Id => Row.BUFF_ID;

    public BuffKind Kind => (BuffKind)Row.BUFF_TYPE;

    public int Stacks { get; internal set; } = 1;

    public long EndsAt { get; internal set; }

    internal long ActsAt { get; set; }

    /// <summary>What it adds to its bearer's pace, in metres a second (its buff_show row's ClientBuffAddSpeed); 0 for none.</summary>
    internal float PaceChange { get; init; }
}

/// <summary>The buffs of one fighter. <see cref="BuffArea"/> changes them.</summary>
public sealed class BuffSet
{
    private const int ForbidsAttacks = 1;
    private const int ForbidsSkills = 2;
    private const int ForbidsNormalAttacks = 3;
    private const int ForbidsAuxiliarySkills = 4;
    private const int ForbidsActiveSkills = 5;
    private const int ForbidsMoving = 6;

    public IEnumerable<int> Ids => List.Select(buff => buff.Id);

    /// <summary>No skill and no normal attack: forbidden at once, or kind by kind all four.</summary>
    public bool StopsAttacks =>
        Forbids(ForbidsAttacks)
        || (
            Forbids(ForbidsSkills)
            && Forbids(ForbidsNormalAttacks)
            && Forbids(ForbidsAuxiliarySkills)
            && Forbids(ForbidsActiveSkills)
        );

    public bool StopsMoving => Forbids(ForbidsMoving);

    /// <summary>What the buffs add to the bearer's pace, as the client counts it: the last one put on that changes it.</summary>
    public float PaceChange => List.FindLast(static buff => buff.PaceChange != 0)?.PaceChange ?? 0;

    /// <summary>Any of the five that hold back skills or attacks, of whichever kind.</summary>
    public bool HoldsBack =>
        Forbids(ForbidsAttacks)
        || Forbids(ForbidsSkills)
        || Forbids(ForbidsNormalAttacks)
        || Forbids(ForbidsAuxiliarySkills)
        || Forbids(ForbidsActiveSkills);

    internal List<Buff> List { get; } = [];

    public Buff? Find(int buffId) => List.Find(buff => buff.Id == buffId);

    /// <summary>Whether the buffs forbid a release of this kind: a normal attack, or an auxiliary or an active skill.</summary>
    public bool Stops(bool isNormalAttack, bool isAuxiliary) =>
        StopsAttacks
        || (
            isNormalAttack
                ? Forbids(ForbidsNormalAttacks)
                : Forbids(ForbidsSkills) || Forbids(isAuxiliary ? ForbidsAuxiliarySkills : ForbidsActiveSkills)
        );

    /// <summary>A value with the buffs' percentage bonus of that key added.</summary>
    public long Raise(long value, int bonusKey)
    {
        var bonuses = new AttributeSheet();
        foreach (var buff in List.Where(buff => buff.Kind == BuffKind.Strengthens))
            bonuses.Add(buff.Row.EFFECT_VALUE, buff.Stacks);
        return value + value * bonuses[bonusKey] / Stat.Whole;
    }

    /// <summary>At a death the clients drop a fighter's buffs without being told.</summary>
    internal void Clear() => List.Clear();

    // A loop rather than a lambda: every monster asks every tick.
    private bool Forbids(int code)
    {
        foreach (var buff in List)
        {
            if (buff.Row.DEBUFF_EFFECT_TYPE.Contains(code))
                return true;
        }

        return false;
    }
}
