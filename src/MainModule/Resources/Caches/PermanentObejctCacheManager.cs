using System.Text;

/// <summary>Objects loaded ahead of time. They stay the cache's own: users borrow them and hand them back.</summary>
public sealed class PermanentObejctCacheManager(SceneObject cacheMgrTrans)
{
    private static readonly string[] LastingGroups =
    [
        CacheType.ResName_Particle,
        CacheType.ResName_Model,
        CacheType.ResName_audio,
        CacheType.ResName_UI,
    ];

    private readonly List<ABLoadInfo> loading = [];
    private Dictionary<string, List<CacheBase>> objectCaches = [];

    /// <summary>How many of the loaders' requests are in flight. The preload and map changes wait for 0.</summary>
    public int cachingObjNum => loading.Count;

    public List<CacheBase> GetCacheGroupList(string type) =>
        objectCaches.GetValueOrDefault(type) ?? (objectCaches[type] = []);

    public void AddToGameobjectCacheDic(
        eCacheObjectType objType,
        string type,
        int id,
        string name,
        object obj,
        bool despawn,
        bool persist
    )
    {
        var entry = CacheBase.Create(objType, id, name, obj, despawn, persist);
        GetCacheGroupList(type).Add(entry);
        entry.UnSpawn(cacheMgrTrans);
    }

    /// <summary>Lends out a free object of a name, still parked and inactive.</summary>
    public object? SpawnByModeName(string type, string? name) => Lend(type, entry => entry.Name == name);

    public object? SpawnByModelStyle(string type, int style) => Lend(type, entry => entry.modelId == style);

    /// <summary>Takes a lent object back; false when it is not one of this cache's.</summary>
    public bool ResetGameobjectProperty(string type, object? obj)
    {
        var entry = SpawnedEntryOf(GetCacheGroupList(type), obj);
        entry?.UnSpawn(cacheMgrTrans);
        entry?.isspawned = false;
        return entry is not null;
    }

    // A loop rather than a lambda, which would be made anew for each object given back.
    private static CacheBase? SpawnedEntryOf(List<CacheBase> group, object? obj)
    {
        foreach (var entry in group)
        {
            if (entry.isspawned && entry.Equal(obj))
                return entry;
        }

        return null;
    }

    /// <summary>Forgets a record without destroying its object. Models are cached without a name.</summary>
    public bool RemoveAssetInPerCache(string assetName, LoadedAssetOjbect record) =>
        objectCaches.Values.Any(group =>
            group.RemoveAll(entry => entry.Equal(record) && (entry.Name == assetName || entry.Name == "")) > 0
        );

    /// <summary>Destroys every object that does not persist, in use or not.</summary>
    public void ClearMapReliedCaches()
    {
        var entries = objectCaches.Values.SelectMany(group => group).Where(entry => !entry.persist).ToList();
        objectCaches = LastingGroups.ToDictionary(
            type => type,
            type => GetCacheGroupList(type).FindAll(entry => entry.persist)
        );
        entries.ForEach(entry => entry.Release());
    }

    public void ClearAllCaches()
    {
        var entries = objectCaches.Values.SelectMany(group => group).ToList();
        objectCaches.Clear();
        entries.ForEach(entry => entry.Release());
    }

    /// <summary>Gives up the requests of loaders that have been stopped.</summary>
    public void AbandonLoads()
    {
        loading.ForEach(handle => ABLoadInfo.TakeAsset(handle)?.Release());
        loading.Clear();
    }

    public IEnumerator LoadParticleToCache(string type, string particleName, int num, bool persist) =>
        LoadCopies(
            () => AssetBundleManager.Instance.CreatParticleAB(particleName, false, true),
            type,
            0,
            particleName,
            num,
            persist
        );

    public IEnumerator loadModelToCache(int modelId, int num, bool persist) =>
        LoadCopies(
            () => AssetBundleHelper.CreateModelAB(modelId, false, true, false),
            CacheType.ResName_Model,
            modelId,
            "",
            num,
            persist
        );

    public IEnumerator LoadAudioToCache(string audioName, bool persist) =>
        LoadCopies(
            () => AssetBundleManager.Instance.CreateAudio(audioName, true, true),
            CacheType.ResName_audio,
            0,
            audioName,
            1,
            persist
        );

    public string GetInfo()
    {
        var text = new StringBuilder($"PermanentObejctCacheManager {objectCaches.Count}, {cachingObjNum}\n");
        foreach (var (name, group) in objectCaches)
            text.Append($"  {name}, {group.Count}\n")
                .AppendJoin("", group.Select((entry, index) => entry.Describe(index)));
        return text.ToString();
    }

    private object? Lend(string type, Predicate<CacheBase> fits)
    {
        var entry = GetCacheGroupList(type).Find(entry => !entry.isspawned && fits(entry));
        entry?.isspawned = true;
        return entry?.GetObejct();
    }

    /// <summary>One copy at a time, so that the package manager is not flooded. A failure ends the loader.</summary>
    private IEnumerator LoadCopies(
        Func<ABLoadInfo?> request,
        string type,
        int modelId,
        string name,
        int count,
        bool persist
    )
    {
        for (var copy = 0; copy < count && request() is { } handle; copy++)
        {
            loading.Add(handle);
            yield return handle;
            loading.Remove(handle);
            if (ABLoadInfo.TakeAsset(handle) is not { } record)
                yield break;

            record.TargetObject?.Get<EffectControl>()?.isCached = true;
            AddToGameobjectCacheDic(eCacheObjectType.AssetObject, type, modelId, name, record, despawn: true, persist);
        }
    }
}
