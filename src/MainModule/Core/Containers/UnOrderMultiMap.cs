/// <summary>A map from a key to several values, which reuses emptied collections. Main thread only.</summary>
public abstract class MultiMapBase<TKey, TValue, TValues>
    where TKey : notnull
    where TValues : class, ICollection<TValue>, new()
{
    private const int MaxSpares = 101;

    private readonly Dictionary<TKey, TValues> dictionary = [];
    private readonly Queue<TValues> queue = [];

    public Dictionary<TKey, TValues> GetDictionary() => dictionary;

    public bool ContainsKey(TKey key) => dictionary.ContainsKey(key);

    public bool Contains(TKey key, TValue value) => dictionary.GetValueOrDefault(key)?.Contains(value) ?? false;

    public void Add(TKey key, TValue value)
    {
        if (!dictionary.TryGetValue(key, out var values))
        {
            values = queue.TryDequeue(out var spare) ? spare : new TValues();
            values.Clear();
            dictionary.Add(key, values);
        }

        values.Add(value);
    }

    /// <summary>Removes one value, and the key with its last value.</summary>
    public bool Remove(TKey key, TValue value)
    {
        if (!dictionary.TryGetValue(key, out var values) || !values.Remove(value))
            return false;

        if (values.Count == 0)
            Remove(key);
        return true;
    }

    public bool Remove(TKey key)
    {
        if (!dictionary.Remove(key, out var values))
            return false;

        Recycle(values);
        return true;
    }

    protected void Recycle(TValues values)
    {
        values.Clear();
        if (queue.Count < MaxSpares)
            queue.Enqueue(values);
    }
}

/// <summary>A map from a key to a list of values.</summary>
public sealed class UnOrderMultiMap<TKey, TValue> : MultiMapBase<TKey, TValue, List<TValue>>
    where TKey : notnull
{
    /// <summary>The number of keys.</summary>
    public int Count => GetDictionary().Count;

    /// <summary>The map's own list, which may serve another key once this one is removed.</summary>
    public List<TValue>? this[TKey key] => GetDictionary().GetValueOrDefault(key);

    public TValue[] GetAll(TKey key) => this[key]?.ToArray() ?? [];

    public TValue? GetOne(TKey key) => this[key] is [var first, ..] ? first : default;

    public KeyValuePair<TKey, List<TValue>> First() => GetDictionary().First();

    public void Clear()
    {
        foreach (var values in GetDictionary().Values)
            Recycle(values);
        GetDictionary().Clear();
    }
}

/// <summary>A map from a key to a set of values.</summary>
public sealed class UnOrderMultiMapSet<TKey, TValue> : MultiMapBase<TKey, TValue, HashSet<TValue>>
    where TKey : notnull
{
    /// <summary>The number of values under all keys.</summary>
    public int Count => GetDictionary().Values.Sum(values => values.Count);

    /// <summary>The map's own set; for an absent key an empty one that is not stored.</summary>
    public HashSet<TValue> this[TKey key] => GetDictionary().GetValueOrDefault(key) ?? [];

    public void Clear() => GetDictionary().Clear();
}
