namespace Lanternfall.Sandbox;

/// <summary>The kinds of number shown over a fighter: the keys of the table damage_head_effect.</summary>
public enum HitKind
{
    Normal = 0,
    Critical = 1,
    Miss = 2,
    FollowerNormal = 6,
    FollowerCritical = 7,
}

/// <summary>One moment of a skill at which it hurts.</summary>
/// <param name="Power">In percent of the attack.</param>
/// <param name="BuffId">What it leaves on those it hits; 0 for nothing.</param>
public sealed record Blow(IFighter Attacker, int SkillId, int Power, int BuffId = 0)
{
    private const double BaseMissChance = 0.04;
    private const double BaseCriticalChance = 0.12;
    private const double ChancePerPoint = 0.001;
    private const double CriticalFactor = 1.8;
    private const double Spread = 0.1;

    /// <summary>The pet or summon that strikes for the attacker.</summary>
    public (string FighterId, long Attack)? Follower { get; init; }

    public string StrikerId => Follower?.FighterId ?? Attacker.FighterId;

    /// <summary>Defence weakens a blow but never stops it: equal to the attack, it halves it.</summary>
    public static double Soften(double attack, double defence) => attack * attack / Math.Max(attack + defence, 1);

    public (long Damage, HitKind Kind) Roll(IFighter target, Random dice)
    {
        if (dice.NextDouble() < MissChance(target))
            return (0, HitKind.Miss);

        var attack = Follower?.Attack ?? Attacker.Buffs.Raise(Attacker.Attack, Stat.AttackBonus);
        var damage = Soften(attack, target.Buffs.Raise(target.Defence, Stat.DefenceBonus)) * Power / 100;
        damage *= 1 + Spread * (2 * dice.NextDouble() - 1);

        var isCritical = dice.NextDouble() < CriticalChance(target);
        var kind = (isCritical, Follower) switch
        {
            (false, null) => HitKind.Normal,
            (true, null) => HitKind.Critical,
            (false, _) => HitKind.FollowerNormal,
            (true, _) => HitKind.FollowerCritical,
        };
        return (Math.Max(1, (long)(isCritical ? damage * CriticalFactor : damage)), kind);
    }

    /// <summary>A monster has no sheet: each of its ratings is that of a bare character of its level.</summary>
    private static long Rating(IFighter fighter, int stat) =>
        fighter is Player player ? player.Attributes[stat] : 5 + fighter.Level;

    private double MissChance(IFighter target)
    {
        var lead = Rating(target, Stat.Evasion) - Rating(Attacker, Stat.Accuracy);
        return Math.Clamp(BaseMissChance + lead * ChancePerPoint, 0.02, 0.3);
    }

    private double CriticalChance(IFighter target)
    {
        var lead = Rating(Attacker, Stat.Critical) - Rating(target, Stat.Tenacity);
        var bonus = Attacker is Player player ? (double)player.Attributes[Stat.CriticalChance] / Stat.Whole : 0;
        return Math.Clamp(BaseCriticalChance + bonus + lead * ChancePerPoint, 0.02, 0.75);
    }
}
