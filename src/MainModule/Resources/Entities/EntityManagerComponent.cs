namespace ComponentSystem;

/// <summary>
/// Spawns, shows, hides and destroys loaded resources, through one group for each kind. A spawn returns an id that is
/// unique across the groups. After <see cref="Clear"/> there are no groups: a spawn gives 0 and the rest does nothing.
/// </summary>
[ComponentEvent(ComponentEventType.OnAwake, ComponentEventType.OnUpdate, ComponentEventType.OnDestroy)]
public sealed partial class EntityManagerComponent : BaseComponent
{
    /// <summary>The last id handed out. It is never reset.</summary>
    public static int EntityUID { get; set; }

    /// <summary>In the order of their updates.</summary>
    public OrderedMap<eEntityType, IEntityGroup> EntityGroupDict { get; } = [];

    public override void OnAwake() => Init();

    public override void OnUpdate()
    {
        foreach (var group in EntityGroupDict.Values)
            group.Update();
    }

    public override void OnDestroy() => Clear();

    public void Init()
    {
        EntityGroupDict[eEntityType.ParticleEffect] = new ParticleEntityManager();
        EntityGroupDict[eEntityType.Model] = new ModelEntityManager();
        EntityGroupDict[eEntityType.Audio] = new AudioEntityManager();
        EntityGroupDict[eEntityType.DynamicUI] = new DynamicUIEntityManager();
        EntityGroupDict[eEntityType.Texture] = new TextureEntityManager();
        EntityGroupDict[eEntityType.AnimatorController] = new AnimatorControllerManager();
        EntityGroupDict[eEntityType.TimeLineModle] = new TimeLineModelManager();
        EntityGroupDict[eEntityType.SceneModel] = new SceneModelEntityManager();
    }

    public void Clear()
    {
        foreach (var group in EntityGroupDict.Values)
            group.Clear();
        EntityGroupDict.Clear();
    }

    public IEntityGroup? GetEntityGroup(eEntityType kind) => EntityGroupDict.GetValueOrDefault(kind);

    public IEntity? GetEntity(eEntityType kind, int guid) => GetEntityGroup(kind)?.GetEntity(guid);

    public ParticleEntityManager? GetParticleEntityManager() =>
        GetEntityGroup(eEntityType.ParticleEffect) as ParticleEntityManager;

    public ModelEntityManager? GetModelEntityManager() => GetEntityGroup(eEntityType.Model) as ModelEntityManager;

    public AudioEntityManager? GetAudioEntityManager() => GetEntityGroup(eEntityType.Audio) as AudioEntityManager;

    public DynamicUIEntityManager? GetDynamicUIEntityManager() =>
        GetEntityGroup(eEntityType.DynamicUI) as DynamicUIEntityManager;

    public TextureEntityManager? GetTextureEntityManager() =>
        GetEntityGroup(eEntityType.Texture) as TextureEntityManager;

    public AnimatorControllerManager? GetAnimatorControllerManager() =>
        GetEntityGroup(eEntityType.AnimatorController) as AnimatorControllerManager;

    public TimeLineModelManager? GetTimeLineModelEntityManager() =>
        GetEntityGroup(eEntityType.TimeLineModle) as TimeLineModelManager;

    public SceneModelEntityManager? GetSceneModelEntityManager() =>
        GetEntityGroup(eEntityType.SceneModel) as SceneModelEntityManager;
}
