// TODO(Combat): its other values, and its pool.
/// <summary>One blow, as it is shown.</summary>
public sealed partial class DelayDamageInfo
{
    public string TargetFighterID = "";
    public string FromFighterID = "";
    public long Dmg;
    public long Hp;
    public int AtkType;
    public int HdDmg;

    // TODO(Combat): pool the records.
    public static DelayDamageInfo Allocate(
        int baseSkillId,
        string targetId,
        string fromId,
        long dmg,
        long hp,
        long maxHp,
        int atkType,
        int skillId,
        int passiveType,
        int hdDmg,
        int hd,
        List<DamageExtendInfo>? extendInfo,
        int unused
    ) =>
        new()
        {
            TargetFighterID = targetId,
            FromFighterID = fromId,
            Dmg = dmg,
            Hp = hp,
            AtkType = atkType,
            HdDmg = hdDmg,
        };

    public static void Release(DelayDamageInfo info) { }
}

// TODO(Combat): its values, and its pool.
/// <summary>The blows that are applied together.</summary>
public sealed partial class DelayDamageInfos
{
    public static DelayDamageInfos Allocate(int baseSkillId, string fromId, List<DelayDamageInfo> blows) => new();

    public static void Release(DelayDamageInfos group) { }
}

/// <summary>An extra part of a blow.</summary>
public sealed record DamageExtendInfo(int type, long dmg, long value, int effect1, int effect2);
