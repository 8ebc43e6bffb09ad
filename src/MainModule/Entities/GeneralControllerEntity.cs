namespace ComponentSystem;

/// <summary>An actor that stands in the world.</summary>
public partial class GeneralControllerEntity : GameEntity
{
    // TODO(Entities): make the root object on awake, and take the rest from the attribute record.
    public SceneObject Root { get; set; } = null!;
    public SceneObject CacheTrans => Root;
    public string FighterID => "";
    public int Sex => 0;
    public eObjectType ObType => GetComponent<AttributeInfoComponent>()?.ObType ?? eObjectType.None;
    public ModelEffectComponent? ModelComponent => GetComponent<ModelEffectComponent>();
    public eMountState MountState { get; set; }
    public eBodyShape BodyShape { get; set; }
    public bool isInBattleState { get; set; }

    // TODO(Entities): the looks that the buff manager imposes.
    public int BuffRightWeapon => 0;
    public int BuffLeftWeapon => 0;
    public int BuffHair => 0;
    public int BuffCloth => 0;
    public int BuffWing => 0;
    public int BuffRide => 0;
    public int BuffFace => 0;
    public int BuffBoot => 0;

    // TODO(Entities): destroy the running skill effects.
    public void RemoveSkillEffect() { }
}

public enum eMountState
{
    NoMount,
    Mount,
    HideMount,
}

public enum eBodyShape
{
    Normal,
    MakeUp,
}
