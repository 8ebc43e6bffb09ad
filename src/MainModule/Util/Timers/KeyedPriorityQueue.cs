namespace Tarn.Util;

/// <summary>
/// A binary heap whose elements can also be removed by key. The smallest priority is the head, and a newcomer goes
/// ahead of its equals.
/// </summary>
public class KeyedPriorityQueue<TKey, TValue, TPriority>
    where TValue : class
{
    private const int Root = 1;

    // Slot 0 is unused, so the children of slot i are 2i and 2i + 1.
    private readonly List<HeapNode> heap = [default];

    public event EventHandler<KeyedPriorityQueueHeadChangedEventArgs<TValue>>? FirstElementChanged;

    public int Count => heap.Count - 1;

    /// <summary>In slot order, not sorted.</summary>
    public IReadOnlyList<TKey> Keys => [.. heap.Skip(Root).Select(node => node.Key)];

    /// <summary>In slot order, not sorted.</summary>
    public IReadOnlyList<TValue> Values => [.. heap.Skip(Root).Select(node => node.Value)];

    public TValue? Peek() => Count > 0 ? heap[Root].Value : null;

    public void Enqueue(TKey key, TValue value, TPriority priority)
    {
        var oldHead = Peek();
        heap.Add(new HeapNode(key, value, priority));
        SiftUp(Count);
        RaiseHeadChangedEvent(oldHead, Peek());
    }

    public TValue? Dequeue()
    {
        var head = Count > 0 ? RemoveAt(Root) : null;
        RaiseHeadChangedEvent(null, Peek());
        return head;
    }

    public TValue? Remove(TKey key)
    {
        for (var slot = Root; slot <= Count; slot++)
        {
            if (!EqualityComparer<TKey>.Default.Equals(heap[slot].Key, key))
                continue;

            var oldHead = Peek();
            var removed = RemoveAt(slot);
            RaiseHeadChangedEvent(oldHead, Peek());
            return removed;
        }

        return null;
    }

    /// <summary>Some matching value whose priority is at least as high as the given one.</summary>
    public TValue? FindByPriority(TPriority priority, Predicate<TValue> match) => Search(Root, priority, match);

    public void Clear() => heap.RemoveRange(Root, Count);

    protected virtual bool IsHigher(TPriority p1, TPriority p2) => Comparer<TPriority>.Default.Compare(p1, p2) <= 0;

    private TValue RemoveAt(int slot)
    {
        var removed = heap[slot].Value;
        heap[slot] = heap[Count];
        heap.RemoveAt(Count);
        if (slot <= Count && !SiftUp(slot))
            Heapify(slot);
        return removed;
    }

    /// <summary>Returns whether the node moved.</summary>
    private bool SiftUp(int start)
    {
        var slot = start;
        for (; slot > Root && Outranks(slot, slot / 2); slot /= 2)
            Swap(slot, slot / 2);
        return slot != start;
    }

    private void Heapify(int slot)
    {
        var (left, right, best) = (2 * slot, 2 * slot + 1, slot);
        if (left <= Count && Outranks(left, best))
            best = left;
        if (right <= Count && Outranks(right, best))
            best = right;
        if (best == slot)
            return;

        Swap(slot, best);
        Heapify(best);
    }

    private TValue? Search(int slot, TPriority priority, Predicate<TValue> match)
    {
        if (slot > Count || !IsHigher(heap[slot].Priority, priority))
            return null;

        return match(heap[slot].Value)
            ? heap[slot].Value
            : Search(2 * slot, priority, match) ?? Search(2 * slot + 1, priority, match);
    }

    private bool Outranks(int slot, int other) => IsHigher(heap[slot].Priority, heap[other].Priority);

    private void Swap(int a, int b) => (heap[a], heap[b]) = (heap[b], heap[a]);

    private void RaiseHeadChangedEvent(TValue? oldHead, TValue? newHead)
    {
        if (!ReferenceEquals(oldHead, newHead))
            FirstElementChanged?.Invoke(this, new(oldHead, newHead));
    }

    private readonly record struct HeapNode(TKey Key, TValue Value, TPriority Priority);
}

/// <summary>A change of a queue's head. A dequeue reports no old head.</summary>
public sealed record KeyedPriorityQueueHeadChangedEventArgs<T>(T? OldFirstElement, T? NewFirstElement)
    where T : class;
