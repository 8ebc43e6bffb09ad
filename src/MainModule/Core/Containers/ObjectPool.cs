using System.Text;

/// <summary>A stack of records built in advance, so that steady traffic allocates nothing. Main thread only.</summary>
public sealed class ObjectPool<T> : IObjectPool
    where T : class, new()
{
    private readonly int growthStep;

    // The slots from `handedOut` on hold the free records.
    private T[] records = [];
    private int handedOut;

    public ObjectPool(int initialSize, int growthStep)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(growthStep);
        this.growthStep = growthStep;
        Grow(initialSize);
        PoolRegistry.Add(this);
    }

    /// <summary>How many records the pool has built, free or not.</summary>
    public int Size => records.Length;

    public T Allocate()
    {
        if (handedOut == records.Length)
            Grow(growthStep);

        return records[handedOut++];
    }

    /// <summary>Takes a record back, unless it is free already or none is out.</summary>
    public void Release(T record)
    {
        if (handedOut == 0)
            return;

        for (var slot = handedOut; slot < records.Length; slot++)
        {
            if (ReferenceEquals(records[slot], record))
                return;
        }

        records[--handedOut] = record;
    }

    public void Reset()
    {
        var size = Size;
        records = [];
        handedOut = 0;
        Grow(size);
    }

    public override string ToString() => $"{typeof(T)}, {handedOut} of {Size} in use";

    private void Grow(int count)
    {
        var firstNew = records.Length;
        Array.Resize(ref records, firstNew + count);
        for (var slot = firstNew; slot < records.Length; slot++)
            records[slot] = new T();
    }
}

/// <summary>What the registry needs of a pool.</summary>
public interface IObjectPool
{
    /// <summary>Replaces every record with a fresh one and counts none as handed out.</summary>
    void Reset();
}

/// <summary>Knows every <see cref="ObjectPool{T}"/> of the process.</summary>
public static class PoolRegistry
{
    private static readonly List<IObjectPool> pools = [];

    public static void ResetAll()
    {
        foreach (var pool in pools.ToArray())
            pool.Reset();
    }

    public static string GetInfo()
    {
        var text = new StringBuilder($"pools {pools.Count}\n");
        foreach (var pool in pools)
            text.Append($"  {pool}\n");
        return text.ToString();
    }

    internal static void Add(IObjectPool pool) => pools.Add(pool);
}
