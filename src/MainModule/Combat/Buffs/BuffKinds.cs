/// <summary>How a buff shows.</summary>
public enum eBuffEffectType
{
    none,
    effect,
    addavatar,
    makeup,
}

public enum eBuffType
{
    normal,
    item,
    skill,
}

/// <summary>Whether a disguise is a transformation that the fighter chose, or one forced on it.</summary>
public enum eBuffTransformType
{
    none,
    active,
    passive,
}

/// <summary>What a buff forbids: the codes of DEBUFF_EFFECT_TYPE.</summary>
public enum eSkillBuffEffectType
{
    SkillOrGeneralAttackForbid = 1,
    SkillForbid,
    GeneralAttackForbid,
    FzSkillForbid,
    ZdSkillForbid,
    MoveForbid,
    MoveContrary,
    RotateForbid,
}

/// <summary>A buff's BUFF_TYPE. A table may hold other values, which have no behaviour of their own.</summary>
public enum eSkillBuffType
{
    None = 0,
    SKILL_BUFF_TYPE_1 = 1,
    SKILL_BUFF_TYPE_2 = 2,
    SKILL_BUFF_TYPE_3 = 3,
    SKILL_BUFF_TYPE_4 = 4,

    /// <summary>A transformation.</summary>
    SKILL_BUFF_TYPE_60 = 60,

    /// <summary>Rooted.</summary>
    SKILL_BUFF_TYPE_1001 = 1001,

    /// <summary>Stunned.</summary>
    SKILL_BUFF_TYPE_1002 = 1002,

    /// <summary>Held still in mid-pose, as by the next two.</summary>
    SKILL_BUFF_TYPE_1004 = 1004,
    SKILL_BUFF_TYPE_1006 = 1006,
    SKILL_BUFF_TYPE_1014 = 1014,
    SKILL_BUFF_TYPE_1100 = 1100,

    /// <summary>Silenced.</summary>
    SKILL_BUFF_TYPE_1200 = 1200,

    /// <summary>Confused: the joystick is reversed.</summary>
    SKILL_BUFF_TYPE_1300 = 1300,
    SKILL_BUFF_TYPE_1500 = 1500,

    /// <summary>Lifted into the air.</summary>
    SKILL_BUFF_TYPE_1600 = 1600,
    SKILL_BUFF_TYPE_6003 = 6003,

    /// <summary>A transfiguration.</summary>
    SKILL_BUFF_TYPE_7001 = 7001,

    /// <summary>An element mark, as are the next two.</summary>
    SKILL_BUFF_TYPE_10001 = 10001,
    SKILL_BUFF_TYPE_10002 = 10002,
    SKILL_BUFF_TYPE_10003 = 10003,

    /// <summary>Cloaked.</summary>
    SKILL_BUFF_TYPE_90001 = 90001,
}

public sealed class eBuffEffectTypeComparer : IEqualityComparer<eBuffEffectType>
{
    public bool Equals(eBuffEffectType x, eBuffEffectType y) => x == y;

    public int GetHashCode(eBuffEffectType obj) => (int)obj;
}

public sealed class eSkillBuffTypeComparer : IEqualityComparer<eSkillBuffType>
{
    public bool Equals(eSkillBuffType x, eSkillBuffType y) => x == y;

    public int GetHashCode(eSkillBuffType obj) => (int)obj;
}

public sealed class eSkillBuffEffectTypeComparer : IEqualityComparer<eSkillBuffEffectType>
{
    public bool Equals(eSkillBuffEffectType x, eSkillBuffEffectType y) => x == y;

    public int GetHashCode(eSkillBuffEffectType obj) => (int)obj;
}
