namespace ComponentSystem;

/// <summary>One buff on one fighter. Records are pooled: keep none after its release.</summary>
public sealed partial class BuffBase
{
    private static readonly ObjectPool<BuffBase> pool = new(initialSize: 20, growthStep: 10);

    private BuffMgrComponent? buffComponent;

    public int BuffId { get; set; }

    /// <summary>How many times it was applied, as the server last said.</summary>
    public int LeftTime { get; private set; }

    /// <summary>In server milliseconds; 0 when the client never lets it expire.</summary>
    public long EndTime { get; set; }

    /// <summary>In seconds.</summary>
    public float Duration { get; set; }

    /// <summary>In server milliseconds. Of two buffs that lend the same part, the newer wins.</summary>
    public long StartTime { get; set; }
    public eBuffEffectType BuffEffectType { get; set; }
    public eSkillBuffType SkillbuffType { get; set; }
    public Config_buff_show? BuffShowData { get; set; }

    /// <summary>Whether its look is shown. A buff waits unshown until its fighter's model has loaded.</summary>
    public bool BuffEntered { get; set; }
    public List<int> BuffEffectIDs { get; set; } = [];

    /// <summary>Values of <see cref="eSkillBuffEffectType"/>.</summary>
    public List<int>? DebuffEffectType { get; set; }

    /// <summary>Its look exists on the client only.</summary>
    internal bool IsClientMade => BuffShowData is { ISCUSTOMCLIENT: 1 };

    internal eBuffTransformType TransformType => (eBuffTransformType)(BuffShowData?.ISTRANSFORM ?? 0);

    public static BuffBase Allocat(int id, BuffMgrComponent owner, eBuffType type, long endtm, float dur, int times)
    {
        var buff = pool.Allocate();
        (buff.BuffId, buff.EndTime, buff.LeftTime, buff.Duration) = (id, endtm, times, dur);
        buff.StartTime = APP.Instance.timer.GetServerMilliseconds();
        buff.buffComponent = owner;
        buff.BuffShowData = LoadConfigManager.BuffShowContainer.GetBuffShow(id);
        buff.BuffEffectType = (eBuffEffectType)(buff.BuffShowData?.BUFFEFFECTTYPE ?? 0);
        if (LoadConfigManager.SkillBuffContainer.dict.TryGetValue(id, out var row))
            (buff.SkillbuffType, buff.DebuffEffectType) = ((eSkillBuffType)row.BUFF_TYPE, row.DEBUFF_EFFECT_TYPE);
        return buff;
    }

    public static void Release(BuffBase? buff)
    {
        if (buff is null)
            return;

        (buff.BuffId, buff.EndTime, buff.StartTime, buff.LeftTime, buff.Duration) = (0, 0, 0, 0, 0);
        (buff.SkillbuffType, buff.BuffEffectType, buff.BuffEntered) = (
            eSkillBuffType.None,
            eBuffEffectType.none,
            false
        );
        (buff.buffComponent, buff.BuffShowData, buff.DebuffEffectType) = (null, null, null);
        buff.BuffEffectIDs.Clear();
        pool.Release(buff);
    }

    public void Refresh(long endtm, int times) => (EndTime, LeftTime) = (endtm, times);

    public void OnEnter()
    {
        BuffEntered = true;
        ShowEffect(true);
    }

    public void RemoveEffect()
    {
        BuffEntered = false;
        ShowEffect(false);
    }

    public void ReleaseBuff() => RemoveEffect();

    /// <summary>Whether it lends a piece of equipment. A whole disguise does not count.</summary>
    public bool IsEquipBuff() =>
        BuffShowData is not (null or { LEFTWEAPON: 0, RIGHTWEAPON: 0, HAIR: 0, CLOTH: 0, WING: 0, RIDE: 0 });

    public bool IsTransformBuff() => TransformType is eBuffTransformType.active or eBuffTransformType.passive;

    public int GetBuffLeftWeapon() => BuffShowData?.LEFTWEAPON ?? 0;

    public int GetBuffRightWeapon() => BuffShowData?.RIGHTWEAPON ?? 0;

    public int GetBuffHair() => BuffShowData?.HAIR ?? 0;

    public int GetBuffCloth() => BuffShowData?.CLOTH ?? 0;

    public int GetBuffWing() => BuffShowData?.WING ?? 0;

    public int GetBuffRide() => BuffShowData?.RIDE ?? 0;

    public int GetBuffMakeup() => BuffShowData?.MAKEUP ?? 0;

    public int GetBuffType() => BuffShowData?.BUFFTYPE ?? 0;

    public float GetBuffDuration() => Duration;
}
