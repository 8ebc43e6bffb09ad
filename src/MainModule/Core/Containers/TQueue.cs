using System.Diagnostics.CodeAnalysis;

/// <summary>A first-in first-out queue that many threads may use at once.</summary>
public sealed class TQueue<T> : ICollection, IEnumerable<T>
{
    private readonly Queue<T> m_Queue;
    private readonly ReaderWriterLockSlim LockQ = new();

    public TQueue() => m_Queue = [];

    public TQueue(int capacity) => m_Queue = new(capacity);

    public TQueue(IEnumerable<T> items) => m_Queue = new(items);

    public bool IsSynchronized => true;

    public object SyncRoot { get; } = new();

    public int Count
    {
        get
        {
            using (LockScope.Read(LockQ))
                return m_Queue.Count;
        }
    }

    public void EnqueueAll(IEnumerable<T> items)
    {
        using (LockScope.Write(LockQ))
        {
            foreach (var item in items)
                m_Queue.Enqueue(item);
        }
    }

    public TList<T> DequeueAll()
    {
        using (LockScope.Write(LockQ))
        {
            var items = new TList<T>(m_Queue);
            m_Queue.Clear();
            return items;
        }
    }

    public void Enqueue(T item)
    {
        using (LockScope.Write(LockQ))
            m_Queue.Enqueue(item);
    }

    public T Dequeue()
    {
        using (LockScope.Write(LockQ))
            return m_Queue.Dequeue();
    }

    /// <summary>
    /// Takes the first item, if there is one. Unlike a look at the count and then a dequeue, no other thread can empty
    /// the queue in between.
    /// </summary>
    public bool TryDequeue([MaybeNullWhen(false)] out T item)
    {
        using (LockScope.Write(LockQ))
            return m_Queue.TryDequeue(out item);
    }

    public void Clear()
    {
        using (LockScope.Write(LockQ))
            m_Queue.Clear();
    }

    public void TrimExcess()
    {
        using (LockScope.Write(LockQ))
            m_Queue.TrimExcess();
    }

    public T Peek()
    {
        using (LockScope.Read(LockQ))
            return m_Queue.Peek();
    }

    public bool Contains(T item)
    {
        using (LockScope.Read(LockQ))
            return m_Queue.Contains(item);
    }

    public T[] ToArray()
    {
        using (LockScope.Read(LockQ))
            return m_Queue.ToArray();
    }

    public void CopyTo(T[] array, int index)
    {
        using (LockScope.Read(LockQ))
            m_Queue.CopyTo(array, index);
    }

    void ICollection.CopyTo(Array array, int index) => ToArray().CopyTo(array, index);

    /// <summary>Walks a copy made at the first step, so a slow walk never blocks a writer.</summary>
    public IEnumerator<T> GetEnumerator()
    {
        foreach (var item in ToArray())
            yield return item;
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
