public enum eSkillType
{
    NONE,

    /// <summary>Active.</summary>
    ZHUDONG,

    /// <summary>Auxiliary.</summary>
    FUZHU,

    /// <summary>Of a fashion.</summary>
    SHIZHUANG,

    /// <summary>Passive.</summary>
    BEIDONG,

    /// <summary>Of a partner.</summary>
    HUOBAN,
    MAKEUP,
    MONSTER,
}

public enum ePlayerUseSkillResult
{
    Success,
    NotValid,
    NoEnoughMp,
    InCD,
    ComboXpNotEnough,
    InComboCD,
    ComboTimeOut,
    ComboNoMatch,
    ComboMatch,
    ComboFinishMatch,
    ComboUnknown,
    ConfigError,
    NoEnoughDistance,
    OtherPrevent,
    NoTarget,
}

/// <summary>One release of a skill. It is pooled, and goes back within the call that took it.</summary>
public class SkillReleaseInfo
{
    private static readonly ObjectPool<SkillReleaseInfo> sPool = new(10, 10);

    public int SkillID;
    public int BaseSkillID;
    public eSkillType SkillType;
    public Config_skill_release SkReleaseCfg = null!;

    /// <summary>The cooldown in seconds.</summary>
    public float SkillCD;

    /// <summary>The seconds for which no other skill can follow.</summary>
    public float ACTIONCD;
    public int MpCost;
    public bool SynchronizeServer;
    public bool AutomaticRelease;

    /// <summary>Part of a combo.</summary>
    public bool IsASDSkill;

    /// <summary>A stage that more stages follow, which starts no cooldown.</summary>
    public bool IsMultistage;
    public int SkillPos = -1;

    // The combo's count and multiplier; a release starts them afresh.
    public int FinishComboIndex;
    public float ComboRatio;
    public Vector2 SkillTargetPos;
    public bool IsMoveSkill;
    public Vector2 TargetSkillMovePos;
    public string? TargetID;
    public List<string>? EffectTargets;
    public List<string>? DamageTargets;
    public List<Vector3>? EffectTargetsPostion;
    public ePlayerUseSkillResult ReleaseSkillResult;

    public static SkillReleaseInfo Allocate(int skillId, int baseSkillId, eSkillType type, bool fromServer)
    {
        var record = sPool.Allocate();
        record.Reset();
        (record.SkillID, record.BaseSkillID, record.SkillType, record.SynchronizeServer) = (
            skillId,
            baseSkillId,
            type,
            fromServer
        );
        return record;
    }

    public static void Release(SkillReleaseInfo? record)
    {
        if (record is null)
            return;

        record.Reset();
        sPool.Release(record);
    }

    private void Reset()
    {
        SkillID = BaseSkillID = MpCost = FinishComboIndex = 0;
        SkillCD = ACTIONCD = ComboRatio = 0;
        SkillPos = -1;
        SynchronizeServer = AutomaticRelease = IsASDSkill = IsMultistage = IsMoveSkill = false;
        SkillTargetPos = TargetSkillMovePos = Vector2.Zero;
        (SkillType, ReleaseSkillResult, SkReleaseCfg) = (eSkillType.NONE, ePlayerUseSkillResult.Success, null!);
        (TargetID, EffectTargets, DamageTargets, EffectTargetsPostion) = (null, null, null, null);
    }
}
