/*
 * Answers queries by running the matching List method on m_TList inside a read scope of LockList,
 * so readers can overlap while writers wait. The scope ends when the method returns, so an index
 * tells where an item was at that moment and may be out of date before the caller uses it. Walking
 * goes through ToArray and holds no lock between items.
 */
using System.Collections.ObjectModel;

public sealed partial class TList<T>
{
    public bool Contains(T item)
    {
        using (LockScope.Read(LockList))
            return m_TList.Contains(item);
    }

    public bool Exists(Predicate<T> match)
    {
        using (LockScope.Read(LockList))
            return m_TList.Exists(match);
    }

    public int IndexOf(T item)
    {
        using (LockScope.Read(LockList))
            return m_TList.IndexOf(item);
    }

    public int IndexOf(T item, int start)
    {
        using (LockScope.Read(LockList))
            return m_TList.IndexOf(item, start);
    }

    public int IndexOf(T item, int start, int count)
    {
        using (LockScope.Read(LockList))
            return m_TList.IndexOf(item, start, count);
    }

    public int LastIndexOf(T item)
    {
        using (LockScope.Read(LockList))
            return m_TList.LastIndexOf(item);
    }

    public int LastIndexOf(T item, int start)
    {
        using (LockScope.Read(LockList))
            return m_TList.LastIndexOf(item, start);
    }

    /// <summary>
    /// Searches backwards, with start as the highest index looked at: start 5 and count 3 cover the
    /// indexes 5, 4 and 3.
    /// </summary>
    public int LastIndexOf(T item, int start, int count)
    {
        using (LockScope.Read(LockList))
            return m_TList.LastIndexOf(item, start, count);
    }

    public int FindIndex(Predicate<T> match)
    {
        using (LockScope.Read(LockList))
            return m_TList.FindIndex(match);
    }

    public int FindIndex(int start, Predicate<T> match)
    {
        using (LockScope.Read(LockList))
            return m_TList.FindIndex(start, match);
    }

    public int FindIndex(int start, int count, Predicate<T> match)
    {
        using (LockScope.Read(LockList))
            return m_TList.FindIndex(start, count, match);
    }

    public int FindLastIndex(Predicate<T> match)
    {
        using (LockScope.Read(LockList))
            return m_TList.FindLastIndex(match);
    }

    public int FindLastIndex(int start, Predicate<T> match)
    {
        using (LockScope.Read(LockList))
            return m_TList.FindLastIndex(start, match);
    }

    /// <summary>
    /// The window runs down from start, as in LastIndexOf, and -1 means that nothing in it matched.
    /// </summary>
    public int FindLastIndex(int start, int count, Predicate<T> match)
    {
        using (LockScope.Read(LockList))
            return m_TList.FindLastIndex(start, count, match);
    }

    /// <summary>
    /// Needs the list sorted in the default order of T. A miss gives the complement of the index
    /// where the item belongs: looking for 4 in 1, 3, 5 gives ~2, which is -3.
    /// </summary>
    public int BinarySearch(T item)
    {
        using (LockScope.Read(LockList))
            return m_TList.BinarySearch(item);
    }

    /// <summary>
    /// The list must already be sorted by this same comparer; null stands for the default order.
    /// </summary>
    public int BinarySearch(T item, IComparer<T>? comparer)
    {
        using (LockScope.Read(LockList))
            return m_TList.BinarySearch(item, comparer);
    }

    public int BinarySearch(int index, int count, T item, IComparer<T>? comparer)
    {
        using (LockScope.Read(LockList))
            return m_TList.BinarySearch(index, count, item, comparer);
    }

    /// <summary>
    /// Without a match it returns default, which for int looks the same as a found 0. FindIndex
    /// tells the two apart.
    /// </summary>
    public T? Find(Predicate<T> match)
    {
        using (LockScope.Read(LockList))
            return m_TList.Find(match);
    }

    public T? FindLast(Predicate<T> match)
    {
        using (LockScope.Read(LockList))
            return m_TList.FindLast(match);
    }

    public List<T> FindAll(Predicate<T> match)
    {
        using (LockScope.Read(LockList))
            return m_TList.FindAll(match);
    }

    /// <summary>
    /// The result is a new list that the caller may change, but the items in it are shared, not
    /// cloned.
    /// </summary>
    public List<T> GetRange(int index, int count)
    {
        using (LockScope.Read(LockList))
            return m_TList.GetRange(index, count);
    }

    public List<TOutput> ConvertAll<TOutput>(Converter<T, TOutput> converter)
    {
        using (LockScope.Read(LockList))
            return m_TList.ConvertAll(converter);
    }

    public T[] ToArray()
    {
        using (LockScope.Read(LockList))
            return m_TList.ToArray();
    }

    /// <summary>
    /// The array needs room for the whole list from index on, and the list may grow after a caller
    /// has read Count. ToArray sizes and copies in one scope.
    /// </summary>
    public void CopyTo(T[] array, int index)
    {
        using (LockScope.Read(LockList))
            m_TList.CopyTo(array, index);
    }

    public ReadOnlyCollection<T> AsReadOnly()
    {
        using (LockScope.Read(LockList))
            return m_TList.AsReadOnly();
    }

    /// <summary>Walks a copy made at the first step, so a slow walk never blocks a writer.</summary>
    public IEnumerator<T> GetEnumerator()
    {
        // The read scope is already left when the first item is handed out, so the loop body may
        // add to or remove from this list; the walk does not see it.
        foreach (var item in ToArray())
            yield return item;
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
