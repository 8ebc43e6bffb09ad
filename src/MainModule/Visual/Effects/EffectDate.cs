/// <summary>What an effect is for, which chooses how it is placed.</summary>
public enum eParticleEffectType
{
    None,
    Skill,
    State,

    /// <summary>A skill's warning on the ground.</summary>
    ControllerGround,
    Scene,
    Model,
    Other,
}

public enum eParticleEffectEndType
{
    None,

    /// <summary>It ends after the life time of its <see cref="EffectControl"/>.</summary>
    ExistTime,

    /// <summary>Whoever asked for it destroys it.</summary>
    ManuaEnd,
}

/// <summary>How a skill's effect moves.</summary>
public enum MoveType
{
    Default,
    Bullet,
    BulletNoCollider,
    BulletWithTargets,
    BulletUsePos,
    BulletFollowSelf,
    BulletAttackTarget,
    DefaultCollider,
}

public enum TargetType
{
    Self,
    Other,
}

/// <summary>Asks for a particle effect.</summary>
public class EffectDate : EntityDataBase
{
    /// <summary>Who caused it. Skill effects and ground warnings always name one.</summary>
    public GeneralControllerEntity? Src_Entity;

    /// <summary>Set once a skill effect has loaded.</summary>
    public EffectControl? EffectController;
    public string EffectName = "";
    public MoveType EffectMoveType;
    public TargetType EffectTargetType;
    public eEntityModelShowType EffectShowPosType = eEntityModelShowType.UseParent;

    /// <summary>From the parent, along the source's axes.</summary>
    public Vector3 OffSet;

    /// <summary>Whether it stays where it appears instead of going along with <see cref="Parent"/>.</summary>
    public bool IsWorld;
    public float DelayStartTime;
    public SceneObject? Parent;
    public Vector3 ShowPosition;
    public Quaternion ShowRotation = Quaternion.Identity;
    public Vector3 LocalScale = Vector3.One;

    /// <summary>"skill", "state" or "hit".</summary>
    public string Source = "";

    /// <summary>Called once it is placed; for a pooled effect that is before the spawn returns.</summary>
    public Action<int, SceneObject>? LoadSuccessCallBack;
    public eParticleEffectType EffectType;
    public eParticleEffectEndType ParticleEndType;

    public override void Dispose() =>
        (Parent, LoadSuccessCallBack, Src_Entity, EffectController) = (null, null, null, null);
}
