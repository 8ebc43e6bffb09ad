/// <summary>The group of particle effects.</summary>
public partial class ParticleEntityManager : EntityGroupBase
{
    // TODO(Visual): create the entity and load its resource.
    public override int SpwanEntityInternal(int guid, EntityDataBase data) => guid;

    // TODO(Visual): act on the tracked effects.
    public void RemovePlayerSkillEffect(long source) { }

    public void ChangePlayerSkillEffectPlaySpeed(long source, float speed, int skillId) { }

    public void ShowHideAllStateEffect(bool show) { }

    public void DestroyAllStateEffect() { }
}

/// <summary>Asks for a particle effect.</summary>
public partial class EffectDate : EntityDataBase
{
    // TODO(Visual): the request's fields and callbacks.
    public string EffectName = "";
    public string Source = "";
    public GeneralControllerEntity? Src_Entity;
    public bool IsWorld;
    public SceneObject? Parent;
    public eEntityModelShowType EffectShowPosType = eEntityModelShowType.UseParent;
    public eParticleEffectType EffectType;
    public eParticleEffectEndType ParticleEndType;
    public Action<int, SceneObject>? LoadSuccessCallBack;

    public override void Dispose() { }
}

public enum eParticleEffectType
{
    None,
    Skill,
    State,
    ControllerGround,
    Scene,
    Model,
    Other,
}

public enum eParticleEffectEndType
{
    None,
    ExistTime,
    ManuaEnd,
}
