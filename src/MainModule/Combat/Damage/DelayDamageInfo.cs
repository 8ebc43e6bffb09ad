/// <summary>One number over one target. Records are pooled: keep none after its release.</summary>
public sealed class DelayDamageInfo
{
    private static readonly ObjectPool<DelayDamageInfo> sPool = new(initialSize: 40, growthStep: 10);

    /// <summary>0 for an extra, a buff's or an armour number.</summary>
    public int baseskillid;
    public string TargetFighterID = "";
    public string FromFighterID = "";
    public long Dmg;

    /// <summary>The target's health after the hit.</summary>
    public long Hp;
    public long MaxHp;

    /// <summary>Chooses the look of the number.</summary>
    public int AtkType;
    public int Skillid;
    public int PassiveSkillType;

    /// <summary>What the shield took, and what is left of it.</summary>
    public int HdDmg;
    public int Hd;
    public List<DamageExtendInfo>? extendInfo;

    public static DelayDamageInfo Allocate(
        int baseSkillId,
        string targetId,
        string attackerId,
        long dmg,
        long hp,
        long maxHp,
        int atkType,
        int skillId = 0,
        int passiveType = 0,
        int hdDmg = 0,
        int hd = 0,
        List<DamageExtendInfo>? extend = null
    )
    {
        var entry = sPool.Allocate();
        (entry.baseskillid, entry.TargetFighterID, entry.FromFighterID) = (baseSkillId, targetId, attackerId);
        (entry.Dmg, entry.Hp, entry.MaxHp, entry.AtkType, entry.Skillid) = (dmg, hp, maxHp, atkType, skillId);
        (entry.PassiveSkillType, entry.HdDmg, entry.Hd, entry.extendInfo) = (passiveType, hdDmg, hd, extend);
        return entry;
    }

    /// <summary>
    /// An entry that shows <paramref name="dmg"/> of what a release did to one target. It carries the blow's parts, so
    /// that whichever of its numbers is applied leaves the shield and armour that the blow left.
    /// </summary>
    public static DelayDamageInfo Allocate(SkillEffectMsg effect, long dmg, int baseSkillId, int skillId)
    {
        var entry = Allocate(
            baseSkillId,
            effect.TargetFighterID,
            effect.AttackFighterID,
            dmg,
            effect.Hp,
            effect.HpMax,
            effect.AtkType,
            skillId
        );
        (entry.HdDmg, entry.Hd, entry.extendInfo) = (effect.Hudundmg, effect.Hudun, PartsOf(effect));
        return entry;
    }

    /// <summary>A new list for each entry, since a release empties its entry's list; none for a blow without parts.</summary>
    public static List<DamageExtendInfo>? PartsOf(SkillEffectMsg effect)
    {
        var parts = effect.SkillDmgEffect;
        if (parts.Count == 0)
            return null;

        // By index, without a query: this runs for every number of every blow.
        List<DamageExtendInfo> kept = [];
        for (var i = 0; i < parts.Count; i++)
        {
            if (parts[i].Dmg != 0)
                kept.Add(DamageExtendInfo.From(parts[i]));
        }

        return kept;
    }

    public static void Release(DelayDamageInfo? entry)
    {
        if (entry is null)
            return;

        entry.extendInfo?.Clear();
        (entry.TargetFighterID, entry.FromFighterID, entry.extendInfo) = ("", "", null);
        entry.Dmg = entry.Hp = entry.MaxHp = 0;
        entry.baseskillid = entry.AtkType = entry.Skillid = entry.PassiveSkillType = entry.HdDmg = entry.Hd = 0;
        sPool.Release(entry);
    }
}

/// <summary>What the value of an extra part of a hit is.</summary>
public enum eSkillEffectDmgType
{
    ARMOR = 1,
    JCT,
    SHIELD,
}

/// <summary>An extra part of a hit; its type is an <see cref="eSkillEffectDmgType"/>.</summary>
public sealed record DamageExtendInfo(int type, long dmg, long value, int effect1, int effect2)
{
    public static DamageExtendInfo From(SkillEffectDmgMsg part) =>
        new(part.Type, part.Dmg, part.Value, part.Effect1, part.Effect2);
}

/// <summary>The five numbers of an extra part of a hit, narrowed to 32 bits, for a group built from such rows.</summary>
public sealed class DamageInfoExtend
{
    private static readonly ObjectPool<DamageInfoExtend> sPool = new(initialSize: 40, growthStep: 10);

    public int type;
    public int dmg;
    public int value;
    public int effect1;
    public int effect2;

    public static DamageInfoExtend Allocate(int type, int dmg, int value, int effect1, int effect2)
    {
        var part = sPool.Allocate();
        (part.type, part.dmg, part.value, part.effect1, part.effect2) = (type, dmg, value, effect1, effect2);
        return part;
    }

    public static void Release(DamageInfoExtend? part)
    {
        if (part is null)
            return;

        (part.type, part.dmg, part.value, part.effect1, part.effect2) = (0, 0, 0, 0, 0);
        sPool.Release(part);
    }
}

/// <summary>The entries that are applied together. Releasing the group does not release them.</summary>
public sealed class DelayDamageInfos
{
    private static readonly ObjectPool<DelayDamageInfos> sPool = new(initialSize: 40, growthStep: 10);
    private static readonly List<DelayDamageInfo> none = [];

    public int baseskillid;
    public string fromID = "";
    public List<DelayDamageInfo> delayDamageInfos = none;

    public static DelayDamageInfos Allocate(int baseSkillId, string attackerId, List<DelayDamageInfo> entries)
    {
        var group = sPool.Allocate();
        (group.baseskillid, group.fromID, group.delayDamageInfos) = (baseSkillId, attackerId, entries);
        return group;
    }

    public static void Release(DelayDamageInfos? group)
    {
        if (group is null)
            return;

        (group.baseskillid, group.fromID, group.delayDamageInfos) = (0, "", none);
        sPool.Release(group);
    }
}
