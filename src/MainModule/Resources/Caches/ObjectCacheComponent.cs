namespace ComponentSystem;

/// <summary>
/// Keeps objects that are not in use. An owner asks <see cref="SpawnByName"/> before it loads. When it is done, it tries
/// <see cref="ResetGameobjectProperty"/> and, if that refuses, <see cref="CacheExsistObjToCachePool"/>.
/// </summary>
[ComponentEvent(ComponentEventType.OnAwake, ComponentEventType.OnDestroy)]
public sealed class ObjectCacheComponent : BaseComponent
{
    private const string ParkingName = "CacheManager";

    // Disposal clears the component's own id before its destroy pass runs.
    private long routineOwner;

    public DynamicObejctCacheManager? DyObjectCacheMgr { get; private set; }

    public PermanentObejctCacheManager? PeObejctCacheManager { get; private set; }

    /// <inheritdoc cref="PermanentObejctCacheManager.cachingObjNum"/>
    public int cachingObjNum => PeObejctCacheManager?.cachingObjNum ?? 0;

    public override void OnAwake()
    {
        var parking = Scenes.Find(ParkingName) ?? new SceneObject(ParkingName);
        parking.KeepAcrossScenes();
        ClearAllCaches();
        routineOwner = GUID;
        DyObjectCacheMgr = new DynamicObejctCacheManager(parking);
        PeObejctCacheManager = new PermanentObejctCacheManager(parking);
    }

    public override void OnDestroy()
    {
        ClearAllCaches();
        (DyObjectCacheMgr, PeObejctCacheManager) = (null, null);
    }

    /// <summary>A parked asset record or scene object, which the caller places and activates; or none.</summary>
    public object? SpawnByName(string type, string? name) =>
        DyObjectCacheMgr?.SpawnModelByName(name) ?? PeObejctCacheManager?.SpawnByModeName(type, name);

    /// <inheritdoc cref="SpawnByName"/>
    public object? SpawnByStyle(string type, int style) =>
        DyObjectCacheMgr?.SpawnByModelStyle(style) ?? PeObejctCacheManager?.SpawnByModelStyle(type, style);

    /// <inheritdoc cref="DynamicObejctCacheManager.CacheExsistGOToCachePool"/>
    public void CacheExsistObjToCachePool(
        eCacheObjectType objType,
        int maxcount,
        int modelId,
        string? oName,
        object? obj,
        bool persist,
        bool byName
    ) => DyObjectCacheMgr?.CacheExsistGOToCachePool(objType, maxcount, modelId, oName, obj, persist, byName);

    /// <inheritdoc cref="PermanentObejctCacheManager.ResetGameobjectProperty"/>
    public bool ResetGameobjectProperty(string type, object? obj) =>
        PeObejctCacheManager?.ResetGameobjectProperty(type, obj) ?? false;

    public bool RemoveAssetInPerCache(string assetName, LoadedAssetOjbect? record) =>
        record is not null && (PeObejctCacheManager?.RemoveAssetInPerCache(assetName, record) ?? false);

    /// <summary>Loads copies of an effect that survive map changes.</summary>
    public void CachePersistParticle(string effName, int num) =>
        StartLoader(PeObejctCacheManager?.LoadParticleToCache(CacheType.ResName_Particle, effName, num, persist: true));

    /// <summary>Loads copies of a model, which last until the next map change.</summary>
    public void CachePersistModel(int modelID, int num) =>
        StartLoader(PeObejctCacheManager?.loadModelToCache(modelID, num, persist: false));

    public void ClearAllCaches()
    {
        StopLoaders();
        DyObjectCacheMgr?.ClearAllCaches();
        PeObejctCacheManager?.ClearAllCaches();
    }

    public void ClearMapReliedCaches()
    {
        LoggerHelper.Info("ClearMapReliedCaches");
        StopLoaders();
        ClearDyMapReliedCaches();
        PeObejctCacheManager?.ClearMapReliedCaches();
    }

    public void ClearDyMapReliedCaches() => DyObjectCacheMgr?.ClearDyMapReliedCaches();

    public void CheckDyCacheUseState() => DyObjectCacheMgr?.CheckDyCacheUseState();

    public string GetInfo(bool simple) => DyObjectCacheMgr?.GetInfo(simple) + PeObejctCacheManager?.GetInfo();

    private void StartLoader(IEnumerator? loader)
    {
        if (loader is not null)
            CoroutineRunner.Instance.StartCoroutine(routineOwner, loader);
    }

    private void StopLoaders()
    {
        if (PeObejctCacheManager is null)
            return;

        CoroutineRunner.Instance?.StopAllCoroutines(routineOwner);
        PeObejctCacheManager.AbandonLoads();
    }
}
