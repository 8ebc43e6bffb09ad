namespace Lanternfall.Sandbox;

/// <summary>The keys of the attributes that the sandbox's own rules read. The table fighter_property has them all.</summary>
public static class Stat
{
    public const int Health = 1;
    public const int Mana = 2;
    public const int Attack = 3;
    public const int Defence = 4;
    public const int MagicAttack = 5;
    public const int MagicDefence = 6;
    public const int Accuracy = 7;
    public const int Evasion = 8;
    public const int CriticalChance = 12;
    public const int Tenacity = 23;
    public const int AttackBonus = 27;
    public const int DefenceBonus = 28;
    public const int MagicAttackBonus = 29;
    public const int MagicDefenceBonus = 30;
    public const int HealthBonus = 31;
    public const int AllAttack = 40;

    /// <summary>In wire units a second.</summary>
    public const int Speed = 64;
    public const int ExpBonus = 65;
    public const int CombatPower = 99;

    // The shares of the combat power that the features give, each as the combat power of its own attributes alone.
    public const int FashionPower = 100;
    public const int ForgePower = 298;
    public const int MountPower = 299;
    public const int PetPower = 300;
    public const int SkillPower = 301;
    public const int FormPower = 302;
    public const int Critical = 122;
    public const int AllDefence = 390;

    /// <summary>What a rate is when it is a hundred percent.</summary>
    public const int Whole = 10_000;
}

/// <summary>An area whose feature makes a character stronger. After a change it calls <see cref="CharacterArea.Refresh"/>.</summary>
public interface IGivesAttributes
{
    void AddAttributes(Player player, AttributeSheet sheet);

    /// <summary>
    /// The key of the <see cref="Stat"/> shares under which the character's attributes also hold the combat power of
    /// what this feature gives; 0 for a feature that has no share of its own.
    /// </summary>
    int PowerKey => 0;
}

/// <summary>A character's attributes by key, summed from all that gives any.</summary>
public sealed class AttributeSheet
{
    private static readonly (int Stat, int Bonus)[] Bonuses =
    [
        (Stat.Health, Stat.HealthBonus),
        (Stat.Attack, Stat.AttackBonus),
        (Stat.Defence, Stat.DefenceBonus),
        (Stat.MagicAttack, Stat.MagicAttackBonus),
        (Stat.MagicDefence, Stat.MagicDefenceBonus),
    ];

    private readonly Dictionary<int, long> values = [];

    public IEnumerable<int> Keys => values.Keys;

    public long this[int key] => values.GetValueOrDefault(key);

    public void Add(int key, long amount)
    {
        int[] keys = key switch
        {
            Stat.AllAttack => [Stat.Attack, Stat.MagicAttack],
            Stat.AllDefence => [Stat.Defence, Stat.MagicDefence],
            _ => [key],
        };
        foreach (var each in keys)
            values[each] = this[each] + amount;
    }

    /// <summary>Adds a table's pairs of key and amount.</summary>
    public void Add(IEnumerable<IReadOnlyList<int>> pairs, int times = 1)
    {
        foreach (var pair in pairs.Where(pair => pair.Count >= 2))
            Add(pair[0], (long)pair[1] * times);
    }

    /// <summary>Adds a table's text "key,amount;key,amount".</summary>
    public void Add(string pairs, int times = 1) =>
        Add(
            pairs
                .Split(';', StringSplitOptions.RemoveEmptyEntries)
                .Select(pair => Array.ConvertAll(pair.Split(','), int.Parse)),
            times
        );

    /// <summary>
    /// Adds what one feature gives, and, under the feature's own key, the combat power of that alone: the share of the
    /// character's power that the player card compares feature by feature.
    /// </summary>
    public void AddShare(int powerKey, GameTables tables, Action<AttributeSheet> fill)
    {
        var share = new AttributeSheet();
        fill(share);
        foreach (var (key, amount) in share.values)
            values[key] = this[key] + amount;
        Add(powerKey, share.Power(tables));
    }

    /// <summary>The combat power of these attributes, as the client works it out.</summary>
    public long Power(GameTables tables) =>
        values.Sum(pair =>
            (long)(pair.Value * (tables.fighter_property.dict.GetValueOrDefault(pair.Key)?.BATTLE_RATE ?? 0))
        );

    /// <summary>Applies the percentage bonuses and works out the combat power, once everything has been added.</summary>
    internal void Complete(GameTables tables)
    {
        foreach (var (stat, bonus) in Bonuses)
            Add(stat, this[stat] * this[bonus] / Stat.Whole);
        Add(Stat.CombatPower, Power(tables));
    }
}
