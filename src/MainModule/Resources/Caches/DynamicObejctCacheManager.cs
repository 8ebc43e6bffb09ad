using System.Text;

namespace ObjectCaches;

/// <summary>Takes back objects that their owners no longer need, into bounded pools, and hands them out again for good.</summary>
public sealed class DynamicObejctCacheManager(SceneObject? cacheMgrTrans)
{
    private readonly Dictionary<string, DyCachePool<CacheBase>> dyGoCachePoolsByName = [];
    private readonly Dictionary<int, DyCachePool<CacheBase>> dyGoCachePoolsById = [];

    // The less memory, the sooner an unused object goes.
    private readonly float dyAbandonMultiple = Device.MemoryMegabytes switch
    {
        < 1600 => 0.5f,
        < 2048 => 1,
        _ => 2,
    };

    private IEnumerable<DyCachePool<CacheBase>> Pools => dyGoCachePoolsById.Values.Concat(dyGoCachePoolsByName.Values);

    /// <summary>Parks an object, or destroys it when its pool is full. A pool keeps the limit that it was first given.</summary>
    public void CacheExsistGOToCachePool(
        eCacheObjectType objType,
        int maxcount,
        int modelId,
        string? oName,
        object? obj,
        bool persist,
        bool byName
    )
    {
        if (oName is null || obj is null)
            return;

        var pool = byName
            ? PoolOf(dyGoCachePoolsByName, oName, maxcount)
            : PoolOf(dyGoCachePoolsById, modelId, maxcount);
        if (pool.EntryOf(obj) is not { } entry)
        {
            entry = CacheBase.Create(objType, modelId, oName, obj, despawn: true, persist);
            if (!pool.CanAddToCache())
            {
                entry.Release();
                return;
            }

            entry.LastUseTime = Clock.Time;
            pool.AddToCach(entry);
        }

        entry.UnSpawn(cacheMgrTrans);
    }

    /// <summary>The oldest object of a name, still parked and inactive.</summary>
    public object? SpawnModelByName(string? name) =>
        name is null ? null : dyGoCachePoolsByName.GetValueOrDefault(name)?.LoadObjFromCache()?.GetObejct();

    public object? SpawnByModelStyle(int style) =>
        dyGoCachePoolsById.GetValueOrDefault(style)?.LoadObjFromCache()?.GetObejct();

    /// <summary>Destroys the objects that have lain unused for too long.</summary>
    public void CheckDyCacheUseState()
    {
        var lifetime = dyAbandonMultiple * ObjectCacheConst.Dynametimetoabandon;
        foreach (var pool in Pools.ToList())
        {
            while (pool.cachelist is [var oldest, ..] && oldest.LastUseTime + lifetime < Clock.Time)
                pool.LoadObjFromCache()!.Release();
        }
    }

    public void ClearAllCaches()
    {
        var entries = Pools.SelectMany(pool => pool.cachelist).ToList();
        dyGoCachePoolsById.Clear();
        dyGoCachePoolsByName.Clear();
        entries.ForEach(entry => entry.Release());
    }

    /// <summary>Everything here depends on the map.</summary>
    public void ClearDyMapReliedCaches() => ClearAllCaches();

    /// <param name="simple">Leaves out the single entries.</param>
    public string GetInfo(bool simple)
    {
        var text = new StringBuilder(
            $"DynamicObejctCacheManager {dyGoCachePoolsByName.Count}, {dyGoCachePoolsById.Count}\n"
        );
        foreach (var (name, pool) in dyGoCachePoolsByName)
        {
            text.Append($"  {name}, {pool.GetCacheListCount()}\n");
            for (var index = 0; !simple && index < pool.GetCacheListCount(); index++)
                text.Append(pool.GetObjWithIndex(index).Describe(index));
        }

        return text.ToString();
    }

    private static DyCachePool<CacheBase> PoolOf<TKey>(
        Dictionary<TKey, DyCachePool<CacheBase>> pools,
        TKey key,
        int limit
    )
        where TKey : notnull => pools.GetValueOrDefault(key) ?? (pools[key] = new DyCachePool<CacheBase>(limit));
}
