namespace ObjectCaches;

/// <summary>A bounded list of cache entries, oldest first.</summary>
public class CachePool<T>(int size)
    where T : CacheBase, new()
{
    public List<T> cachelist { get; } = [];

    public int MaxCachleSize => size;

    public int GetCacheListCount() => cachelist.Count;

    public bool CanAddToCache() => cachelist.Count < MaxCachleSize;

    /// <summary>The entry that holds an object; a loop, since a lambda would be made for every object parked.</summary>
    public T? EntryOf(object obj)
    {
        foreach (var entry in cachelist)
        {
            if (entry.Equal(obj))
                return entry;
        }

        return null;
    }

    /// <summary>An index outside the pool is logged and gives an empty entry.</summary>
    public T GetObjWithIndex(int index)
    {
        if (index >= 0 && index < cachelist.Count)
            return cachelist[index];

        EngineLog.Error($"index unlegal{index}cout =={cachelist.Count}");
        return new T();
    }
}

/// <summary>A pool that hands its entries out in the order they came.</summary>
public sealed class DyCachePool<T>(int size) : CachePool<T>(size)
    where T : CacheBase, new()
{
    public void AddToCach(T entry)
    {
        if (!CanAddToCache())
            EngineLog.Info("cache size is larger than maxsize");
        else if (!cachelist.Contains(entry))
            cachelist.Add(entry);
    }

    public T? LoadObjFromCache()
    {
        var oldest = cachelist.FirstOrDefault();
        RemoveExceedTime(1);
        return oldest;
    }

    /// <summary>Takes up to so many of the oldest entries out, without releasing them.</summary>
    public void RemoveExceedTime(int count) => cachelist.RemoveRange(0, Math.Clamp(count, 0, cachelist.Count));

    /// <summary>Empties the pool without releasing its entries.</summary>
    public void Dispose() => cachelist.Clear();
}
