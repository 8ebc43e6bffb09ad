/// <summary>A list that many threads may use at once. A callback must not touch the list that runs it.</summary>
public sealed partial class TList<T> : ICollection<T>, IDisposable
{
    private readonly List<T> m_TList;
    /// <summary>
    /// Has the default policy, which refuses a thread that enters again while it holds the lock.
    /// Code inside a scope therefore works on m_TList and does not call a public member of this
    /// class.
    /// </summary>
    private readonly ReaderWriterLockSlim LockList = new();

    public TList() => m_TList = [];

    public TList(int capacity) => m_TList = new(capacity);

    /// <summary>
    /// Copies the items, so the source can be changed afterwards; TQueue.DequeueAll clears its
    /// queue right after this call.
    /// </summary>
    public TList(IEnumerable<T> items) => m_TList = [.. items];

    public bool IsReadOnly => false;

    public int Count
    {
        get
        {
            using (LockScope.Read(LockList))
                return m_TList.Count;
        }
    }

    public int Capacity
    {
        get
        {
            using (LockScope.Read(LockList))
                return m_TList.Capacity;
        }
        // A value below the current count throws instead of cutting items off.
        set
        {
            using (LockScope.Write(LockList))
                m_TList.Capacity = value;
        }
    }

    public bool AddIfNotExist(T item)
    {
        using (LockScope.Write(LockList))
        {
            // The check and the add share one write scope. With separate calls to Contains and
            // Add, two threads could both miss the item and add it twice.
            if (m_TList.Contains(item))
                return false;

            m_TList.Add(item);
            return true;
        }
    }

    public void Add(T item)
    {
        using (LockScope.Write(LockList))
            m_TList.Add(item);
    }

    public void AddRange(IEnumerable<T> items)
    {
        // The source is walked inside the write scope, so a slow one holds up the other threads.
        // It must not be this list, whose Count would enter the lock again.
        using (LockScope.Write(LockList))
            m_TList.AddRange(items);
    }

    public void Insert(int index, T item)
    {
        using (LockScope.Write(LockList))
            m_TList.Insert(index, item);
    }

    public void InsertRange(int index, IEnumerable<T> items)
    {
        using (LockScope.Write(LockList))
            m_TList.InsertRange(index, items);
    }

    /// <summary>
    /// Takes out the first equal item only; false means there was none.
    /// </summary>
    public bool Remove(T item)
    {
        using (LockScope.Write(LockList))
            return m_TList.Remove(item);
    }

    public int RemoveAll(Predicate<T> match)
    {
        using (LockScope.Write(LockList))
            return m_TList.RemoveAll(match);
    }

    /// <summary>
    /// An index from an earlier search may point at another item by now, whereas Remove searches
    /// and removes in one scope.
    /// </summary>
    public void RemoveAt(int index)
    {
        using (LockScope.Write(LockList))
            m_TList.RemoveAt(index);
    }

    public void RemoveRange(int index, int count)
    {
        using (LockScope.Write(LockList))
            m_TList.RemoveRange(index, count);
    }

    public void Clear()
    {
        using (LockScope.Write(LockList))
            m_TList.Clear();
    }

    public void Reverse()
    {
        using (LockScope.Write(LockList))
            m_TList.Reverse();
    }

    public void Reverse(int index, int count)
    {
        using (LockScope.Write(LockList))
            m_TList.Reverse(index, count);
    }

    /// <summary>
    /// The sort is not stable: items that compare equal may swap places.
    /// </summary>
    public void Sort()
    {
        using (LockScope.Write(LockList))
            m_TList.Sort();
    }

    public void Sort(Comparison<T> comparison)
    {
        using (LockScope.Write(LockList))
            m_TList.Sort(comparison);
    }

    public void Sort(IComparer<T>? comparer)
    {
        using (LockScope.Write(LockList))
            m_TList.Sort(comparer);
    }

    public void Sort(int index, int count, IComparer<T>? comparer)
    {
        using (LockScope.Write(LockList))
            m_TList.Sort(index, count, comparer);
    }

    public void TrimExcess()
    {
        using (LockScope.Write(LockList))
            m_TList.TrimExcess();
    }

    /// <summary>
    /// Holds the write scope for the whole walk, so other threads can neither read nor change the
    /// list until the last action returns.
    /// </summary>
    public void ForEach(Action<T> action)
    {
        using (LockScope.Write(LockList))
            m_TList.ForEach(action);
    }

    /// <summary>
    /// An empty list gives true without calling match, and the first false ends the walk.
    /// </summary>
    public bool TrueForAll(Predicate<T> match)
    {
        using (LockScope.Write(LockList))
            return m_TList.TrueForAll(match);
    }

    /// <summary>Leaves the list usable: another thread may still hold it.</summary>
    public void Dispose() { }
}
