namespace Lanternfall.Sandbox;

/// <summary>What the client's tables do not say of a skill: how hard it hits, and which buff it leaves.</summary>
public static class SkillRules
{
    private const int PercentPerLevel = 8;
    private const int CareerPage = 1;

    private static readonly (int Power, int BuffId) Plain = (100, 0);

    /// <summary>
    /// By base skill. The power is that of each hit at the first level, in percent of the attack, as the skill's
    /// description tells it; without any, the buff is the caster's. The flown forms of the first skills strike 1.3 and
    /// 1.6 times as hard as their first form, and a changed career's skill 1.4 times as hard as its first career's skill
    /// in the same place, with the same buff.
    /// </summary>
    private static readonly Dictionary<int, (int Power, int BuffId)> Rules = new()
    {
        [1001] = (190, 0),
        [1002] = (170, BuffIds.Stunned),
        [1003] = (90, 0),
        [1004] = (0, BuffIds.BattleCry),
        [1005] = (260, 0),
        [2001] = (200, BuffIds.Burning),
        [2002] = (140, BuffIds.Frozen),
        [2003] = (115, 0),
        [2004] = (0, BuffIds.ArcaneWard),
        [2005] = (250, 0),
        [3001] = (170, BuffIds.Poisoned),
        [3002] = (180, 0),
        [3003] = (85, 0),
        [3004] = (0, BuffIds.WindsFavour),
        [3005] = (200, BuffIds.Stunned),
        [4001] = (230, BuffIds.Stunned),
        [4002] = (115, 0),
        [4003] = (210, 0),
        [4004] = (0, BuffIds.Blessing),
        [4005] = (250, 0),
        [1104] = (0, BuffIds.BattleCry),
        [1204] = (0, BuffIds.BattleCry),
        [2104] = (0, BuffIds.ArcaneWard),
        [2204] = (0, BuffIds.ArcaneWard),
        [3104] = (0, BuffIds.WindsFavour),
        [4104] = (0, BuffIds.Blessing),
        [4204] = (0, BuffIds.Blessing),
        [1011] = (247, 0),
        [1021] = (304, 0),
        [2011] = (260, BuffIds.Burning),
        [2021] = (320, BuffIds.Burning),
        [3011] = (221, BuffIds.Poisoned),
        [3021] = (272, BuffIds.Poisoned),
        [1101] = (266, 0),
        [1102] = (238, BuffIds.Stunned),
        [1103] = (126, 0),
        [1105] = (364, 0),
        [1201] = (266, 0),
        [1202] = (238, BuffIds.Stunned),
        [1203] = (126, 0),
        [1205] = (364, 0),
        [2101] = (280, BuffIds.Burning),
        [2102] = (196, BuffIds.Frozen),
        [2103] = (161, 0),
        [2105] = (350, 0),
        [2201] = (280, BuffIds.Burning),
        [2202] = (196, BuffIds.Frozen),
        [2203] = (161, 0),
        [2205] = (350, 0),
        [3101] = (238, BuffIds.Poisoned),
        [3102] = (252, 0),
        [3103] = (119, 0),
        [3105] = (280, BuffIds.Stunned),
        [3201] = (238, BuffIds.Poisoned),
        [3202] = (252, 0),
        [3203] = (119, 0),
        [3205] = (280, BuffIds.Stunned),
        [4101] = (322, BuffIds.Stunned),
        [4102] = (161, 0),
        [4103] = (294, 0),
        [4105] = (350, 0),
        [4201] = (322, BuffIds.Stunned),
        [4202] = (161, 0),
        [4203] = (294, 0),
        [4205] = (350, 0),
        [7110] = (240, BuffIds.Burning),
        [7120] = (200, BuffIds.Stunned),
        [7130] = (260, BuffIds.Burning),
        [7210] = (230, BuffIds.Chilled),
        [7220] = (210, BuffIds.Frozen),
        [7230] = (250, 0),
        [7310] = (220, 0),
        [7320] = (240, BuffIds.Stunned),
        [7330] = (260, 0),
        [7100] = (0, BuffIds.FoxBurst),
        [7300] = (0, BuffIds.StormBurst),
        [9003] = (70, BuffIds.Poisoned),
        [9005] = (90, BuffIds.Chilled),
        [9006] = (80, BuffIds.Burning),
        [9011] = (260, BuffIds.Stunned),
        [9012] = (220, BuffIds.Burning),
        [9013] = (280, 0),
        [9014] = (200, BuffIds.Frozen),
    };

    /// <summary>By base skill: the skills that store charges, how many, and how long one takes to come back, in milliseconds.</summary>
    public static readonly IReadOnlyDictionary<int, (int Most, int Refill)> Charges = new Dictionary<int, (int, int)>
    {
        [1002] = (2, 12_000),
        [2005] = (2, 15_000),
        [3005] = (2, 15_000),
    };

    /// <summary>
    /// By the effect (<c>ATTACK_EFFECT</c>) of a ground formation: how many times its zone strikes, each time one
    /// report of what stands in it. Arrow Rain's falls three times, and the changed careers' rains borrow it.
    /// </summary>
    public static readonly IReadOnlyDictionary<int, int> FormationPulses = new Dictionary<int, int> { [3003] = 3 };

    /// <summary>By base skill: the skills whose use takes this many milliseconds off the caster's other running cooldowns.</summary>
    public static readonly IReadOnlyDictionary<int, int> Hastes = new Dictionary<int, int> { [1004] = 2_000 };

    /// <summary>
    /// The blow of a skill of any of the skill tables. A skill without a rule hits like a normal attack. Each level above
    /// the first adds 8% of the power; a changed career's skill grows as its first career's skill does.
    /// </summary>
    public static Blow BlowOf(GameTables tables, IFighter attacker, int skillId)
    {
        var (baseId, level) = Identify(tables, skillId);
        var (power, buffId) = Rules.GetValueOrDefault(baseId, Plain);
        var growth = IsChangedCareers(tables, skillId)
            ? Rules.GetValueOrDefault(FirstCareersSkill(baseId), Plain).Power
            : power;
        return new Blow(attacker, skillId, power + growth * PercentPerLevel * Math.Max(level - 1, 0) / 100, buffId);
    }

    /// <summary>A skill that only a changed career learns: one of its rows names the career it is changed into.</summary>
    private static bool IsChangedCareers(GameTables tables, int skillId) =>
        (
            tables.zd_skill.dict.GetValueOrDefault(skillId)?.ZZ_CAREER
            ?? tables.fz_skill.dict.GetValueOrDefault(skillId)?.ZZ_CAREER
        ) > 0;

    /// <summary>
    /// The skill of the first career that a changed career's skill is cast as: skill n of the changed career c1 or c2
    /// (base id c·1000 + k·100 + n) is the career c's skill n (c·1000 + n).
    /// </summary>
    private static int FirstCareersSkill(int baseId) => baseId / 1000 * 1000 + baseId % 100;

    /// <summary>
    /// The career page's skill, active or auxiliary, that a skill id is a level of; none for a normal attack, a pet's or a
    /// form's skill, or a passive one. Only these are learnt and raised on the skill pad and put on the wheel's positions.
    /// </summary>
    public static (int Career, int TransferCareer)? CareerPageSkill(GameTables tables, int skillId) =>
        tables.zd_skill.dict.TryGetValue(skillId, out var active)
            ? active.NEW_TYPE == CareerPage
                ? (active.CAREER, active.ZZ_CAREER)
                : null
            : tables.fz_skill.dict.TryGetValue(skillId, out var auxiliary) && auxiliary.NEW_TYPE == CareerPage
                ? (auxiliary.CAREER, auxiliary.ZZ_CAREER)
                : null;

    public static (int BaseId, int Level) Identify(GameTables tables, int skillId)
    {
        if (tables.zd_skill.dict.TryGetValue(skillId, out var active))
            return (active.BASE_SKILL_ID, active.SKILL_LEVEL);
        return tables.fz_skill.dict.TryGetValue(skillId, out var auxiliary)
            ? (auxiliary.BASE_SKILL_ID, auxiliary.SKILL_LEVEL)
            : (skillId, 1);
    }
}

/// <summary>The rows of the table skill_buff that the fighting itself uses.</summary>
public static class BuffIds
{
    public const int BattleCry = 101;
    public const int ArcaneWard = 102;
    public const int WindsFavour = 103;
    public const int Blessing = 104;
    public const int Stunned = 111;
    public const int Frozen = 112;
    public const int Burning = 113;
    public const int Poisoned = 114;
    public const int Chilled = 115;

    /// <summary>The bursts of the forms' special skills.</summary>
    public const int FoxBurst = 7103;
    public const int StormBurst = 7303;

    /// <summary>Never put on anybody: it makes the client show a change of health as healing.</summary>
    public const int Recovery = 120;
}
