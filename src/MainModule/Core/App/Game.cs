/// <summary>
/// The facade of the client's core: it builds the core objects, ticks them and takes them down.
/// The objects exist between <see cref="Init"/> and <see cref="Close"/>, and are null outside.
/// </summary>
public static partial class Game
{
    /// <summary>
    /// Looked up afresh at each access, so unlike the slots below it is not assigned by Init or
    /// emptied by Close.
    /// </summary>
    public static ComponentEventSystem EventSystem => ComponentEventSystem.Current;

    /// <summary>
    /// The null! initialisers here only quiet the compiler. Code that may run before Init or after
    /// Close has to test a slot for null, as PadConfig does with SystemSetting.
    /// </summary>
    public static AudioManagerComponent AudioManager { get; set; } = null!;
    public static ObjectCacheComponent ObjectCacheMgr { get; set; } = null!;
    public static Scene Scene { get; set; } = null!;
    public static SystemSettingComponent SystemSetting { get; set; } = null!;
    public static EntityManagerComponent Entity { get; set; } = null!;
    public static TimeScaleControllerComponent timeScaleController { get; set; } = null!;
    public static MainRoleAttributeInfo CharacterInfo { get; set; } = null!;
    public static PlayerMapInfo CurrentMapInfo { get; set; } = null!;
    public static GameStepManager GameStepManager { get; set; } = null!;
    public static TerrainWorldManager TerrainWorldManager { get; set; } = null!;
    public static TerrainLevelItemManager TerrainLevelItemManager { get; set; } = null!;
    public static PowerSaveManager PowerSavingManager { get; set; } = null!;
    public static GameConst GameConst { get; set; } = null!;

    /// <summary>
    /// GameManager.OnCreated calls this after setting GameManager.Instance, which must already
    /// carry its two root objects. If a step throws, the slots after it stay null, and Close copes
    /// with that.
    /// </summary>
    public static void Init()
    {
        var entry = GameManager.Instance;
        EventSystem.Init();
        CharacterInfo = new MainRoleAttributeInfo();
        CurrentMapInfo = new PlayerMapInfo();
        GameConst = new GameConst();
        ObjectCacheMgr = ComponentFactory.Create<ObjectCacheComponent>();
        Scene = ComponentFactory.Create<Scene>();
        SystemSetting = ComponentFactory.Create<SystemSettingComponent>();
        Entity = ComponentFactory.Create<EntityManagerComponent>();
        // Has to follow the creation of Entity. Without a particle manager the step is skipped,
        // and no root is set.
        Entity.GetParticleEntityManager()?.SetWorldResourceRoot(entry.InstantiatedResourceRoot);
        timeScaleController = ComponentFactory.Create<TimeScaleControllerComponent>();
        GameStepManager = ComponentFactory.Create<GameStepManager>(entry);
        AudioManager = ComponentFactory.Create<AudioManagerComponent>(entry.PersistMusicParent);
        TerrainWorldManager = ComponentFactory.Create<TerrainWorldManager>();
        TerrainLevelItemManager = ComponentFactory.Create<TerrainLevelItemManager>();
        PowerSavingManager = ComponentFactory.Create<PowerSaveManager>();
    }

    /// <summary>Takes down whatever exists, so it also serves after a failed <see cref="Init"/>.</summary>
    public static void Close()
    {
        // The scene is cleared while the entities, caches and other components still exist;
        // further down, their slots would already be empty.
        Scene?.Clear();
        // Dropped disposes the component before the assignment empties the slot. During a Dispose,
        // the component's own slot and those handled later are therefore still filled, so changing
        // this order changes what a Dispose can reach.
        Scene = Dropped(Scene);
        TerrainWorldManager = Dropped(TerrainWorldManager);
        TerrainLevelItemManager = Dropped(TerrainLevelItemManager);
        AudioManager = Dropped(AudioManager);
        Entity = Dropped(Entity);
        ObjectCacheMgr = Dropped(ObjectCacheMgr);
        SystemSetting = Dropped(SystemSetting);
        GameStepManager = Dropped(GameStepManager);
        timeScaleController = Dropped(timeScaleController);
        PowerSavingManager = Dropped(PowerSavingManager);
        // These three are plain objects without the BaseComponent type that Dropped requires. They
        // are emptied after the components, whose Dispose may thus still read them.
        GameConst = null!;
        CharacterInfo = null!;
        CurrentMapInfo = null!;
        // The factory and then the event system go last, after the components made through them
        // have been disposed.
        ComponentFactory.Clear();
        EventSystem.Dispose();
    }

    /// <summary>
    /// Driven by GameManager.OnFrame; LateUpdate follows from OnAfterFrame in the same frame.
    /// </summary>
    public static void Update() => EventSystem.Update();

    public static void LateUpdate() => EventSystem.LateUpdate();

    /// <summary>Frees what the last map left behind.</summary>
    public static void ReleaseMapCacheMemory(bool forceGC)
    {
        LoggerHelper.Info("ReleaseMapCacheMemory");
        // Needs a filled slot, so call this only between Init and Close. The optional collection
        // comes last, where it can reclaim what the two steps before it let go.
        ObjectCacheMgr.ClearDyMapReliedCaches();
        AssetBundleManager.CheckLoadedAssetObjectInfos();
        if (forceGC)
            UtilityTools.GarbageCollect();
    }

    /// <summary>Disposes a component and returns the null that empties its slot.</summary>
    private static T Dropped<T>(T? component)
        where T : BaseComponent
    {
        // Accepts an empty slot, which makes a second Close or one after a partial Init harmless
        // here.
        component?.Dispose();
        return null!;
    }
}
