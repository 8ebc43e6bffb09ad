using static eSkillBuffType;

namespace ComponentSystem;

// What the held buffs are, and what they forbid.
public sealed partial class BuffMgrComponent
{
    private const int IdleTypeBuff = 30000;
    private const int BuffIdleType = 2;

    /// <summary>The one buff of a task's automation that does not stop the character from casting.</summary>
    private const int HarmlessPlotBuff = 1001;

    /// <summary>A bit for each <see cref="eSkillBuffEffectType"/> of the held buffs.</summary>
    private int forbidden;

    public bool SkillOrGeneralAttackForbid => Forbids(eSkillBuffEffectType.SkillOrGeneralAttackForbid);
    public bool SkillForbid => Forbids(eSkillBuffEffectType.SkillForbid);
    public bool GeneralAttackForbid => Forbids(eSkillBuffEffectType.GeneralAttackForbid);
    public bool FzSkillForbid => Forbids(eSkillBuffEffectType.FzSkillForbid);
    public bool ZdSkillForbid => Forbids(eSkillBuffEffectType.ZdSkillForbid);
    public bool MoveForbid => Forbids(eSkillBuffEffectType.MoveForbid);
    public bool MoveContrary => Forbids(eSkillBuffEffectType.MoveContrary);
    public bool RotateForbid => Forbids(eSkillBuffEffectType.RotateForbid);

    /// <summary>A task is playing the main character.</summary>
    public bool PlotForbid { get; private set; }

    /// <summary>A buff decides how the fighter stands.</summary>
    public bool IdlyeptyForbid { get; private set; }
    public bool IsCloaking { get; private set; }

    /// <summary>A frozen look is worn; no buff type lends one.</summary>
    public bool HasFrozenMakeBuff { get; private set; }

    public void UpdateForbidFlags()
    {
        forbidden = 0;
        foreach (var (_, buff) in buffs)
            forbidden |= BitsOf(buff.DebuffEffectType);

        HasFrozenMakeBuff = ContainsFrozenTypeBuff();
        IsCloaking = ContainsCloakingSkillBuff();
        PlotForbid = ContainsPlotBuff();

        var hadIdleType = IdlyeptyForbid;
        IdlyeptyForbid = ContainsIdletypeBuff();
        if (IsOnHero && (IdlyeptyForbid || hadIdleType))
            SendMsg(AnimatorComponentMsg.SetReadyStateIdleTypeParamOnly, IdlyeptyForbid ? BuffIdleType : 0);
    }

    public bool GetPlotForbid() => PlotForbid;

    public bool GetIdleForbid() => IdlyeptyForbid;

    public bool ContainsBuff(int buffId) => buffs.ContainsKey(buffId);

    /// <summary>0 for a buff that is not held.</summary>
    public int StacksOf(int buffId) => buffSuperposed.GetValueOrDefault(buffId, ContainsBuff(buffId) ? 1 : 0);

    public bool ContainsBuffEffType(eBuffEffectType kind) => buffTEffypes.Contains(kind);

    public bool ContainsSkillBuffType(eSkillBuffType type) => skillbuffffypes.Contains(type);

    public bool ContainsForbidSkillOrGeneralAttack() => ContainsForbidRotateBuff() || IsFloating();

    public bool ContainsForbidGeneralAttack() => ContainsForbidSkillOrGeneralAttack();

    public bool ContainsForbidSkillForbid() =>
        ContainsSkillBuffType(SKILL_BUFF_TYPE_1200) || IsHeldStill() || IsFloating();

    public bool ContainsForbidMoveBuff() =>
        ContainsSkillBuffType(SKILL_BUFF_TYPE_1001) || ContainsForbidSkillOrGeneralAttack();

    public bool ContainsForbidRotateBuff() => ContainsSkillBuffType(SKILL_BUFF_TYPE_1002) || IsHeldStill();

    public bool ContainsMoveContrary() => ContainsSkillBuffType(SKILL_BUFF_TYPE_1300);

    // No buff type holds back only one kind of skill, nor freezes a look: their forbid codes do that.
    public bool ContainsForbidFzSkillForbid() => false;

    public bool ContainsForbidZdSkillForbid() => false;

    public bool ContainsFrozenTypeBuff() => false;

    public bool ContainsCloakingSkillBuff() => ContainsSkillBuffType(SKILL_BUFF_TYPE_90001);

    public bool ContainsIdletypeBuff() => ContainsBuff(IdleTypeBuff);

    public bool ContainsPlotBuff() =>
        IsOnHero
        && buffs.Count > 0
        && LoadConfigManager.TaskautobuffContainer.list.Exists(row =>
            row.BUFF_ID is > 0 and not HarmlessPlotBuff && ContainsBuff(row.BUFF_ID)
        );

    /// <summary>The first held buff of the type; 0 for none.</summary>
    public int GetSkillBuffId(eSkillBuffType type) =>
        buffs.Values.FirstOrDefault(buff => buff.SkillbuffType == type)?.BuffId ?? 0;

    /// <summary>The held buffs of the type that have an end.</summary>
    public List<int> GetBuffIdOnTheBuffType(eSkillBuffType type) =>
        [.. buffs.Values.Where(buff => buff.SkillbuffType == type && buff.EndTime != 0).Select(buff => buff.BuffId)];

    public BuffBase? GetMakeUpBuffByType(eBuffTransformType type) =>
        type == eBuffTransformType.none ? null : buffs.Values.FirstOrDefault(buff => buff.TransformType == type);

    public BuffBase? GetTransformationBuff() =>
        buffs.Values.FirstOrDefault(buff => buff.SkillbuffType is SKILL_BUFF_TYPE_7001 or SKILL_BUFF_TYPE_60);

    public Config_skill_buff? GetTransformationBuffSkillCof() =>
        GetTransformationBuff() is { } buff ? LoadConfigManager.SkillBuffContainer.dict[buff.BuffId] : null;

    /// <summary>In seconds; 0 for a buff that is not held.</summary>
    public float GetBuffDuration(int buffId) => buffs.TryGetValue(buffId, out var buff) ? buff.Duration : 0;

    private static int BitsOf(List<int>? codes) =>
        codes?.Where(code => Enum.IsDefined((eSkillBuffEffectType)code)).Aggregate(0, (bits, code) => bits | 1 << code)
        ?? 0;

    private bool Forbids(eSkillBuffEffectType code) => (forbidden & 1 << (int)code) != 0;

    private bool IsFloating() => ContainsSkillBuffType(SKILL_BUFF_TYPE_1600);

    private bool IsHeldStill() =>
        ContainsSkillBuffType(SKILL_BUFF_TYPE_1004)
        || ContainsSkillBuffType(SKILL_BUFF_TYPE_1006)
        || ContainsSkillBuffType(SKILL_BUFF_TYPE_1014);
}
