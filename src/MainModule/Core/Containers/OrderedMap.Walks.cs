public sealed partial class OrderedMap<TKey, TValue>
{
    public Enumerator GetEnumerator() => new(this);

    IEnumerator<KeyValuePair<TKey, TValue>> IEnumerable<KeyValuePair<TKey, TValue>>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>A walk over the entries that existed when it began and still do.</summary>
    public struct Enumerator(OrderedMap<TKey, TValue> map) : IEnumerator<KeyValuePair<TKey, TValue>>
    {
        /// <summary>
        /// The walk relies on stamps rising with the slots: the first entry stamped at or above
        /// this value was added after the walk began, and ends it.
        /// </summary>
        private readonly long endStamp = map.nextStamp;
        private int layout = map.layout;
        /// <summary>
        /// Starts below 0 so that an entry stamped 0 is not taken for one already returned.
        /// </summary>
        private long lastStamp = -1;
        private int slot;

        public KeyValuePair<TKey, TValue> Current { get; private set; }

        readonly object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            // After a layout change the slot number can't be relied on, so the walk goes back to
            // slot 0 and lets the stamps skip what it has returned. Say it began with nextStamp 5
            // and last returned stamp 3: stamps up to 3 are passed over, 4 is returned if live,
            // and 5 ends the walk.
            if (layout != map.layout)
                (layout, slot) = (map.layout, 0);

            while (slot < map.usedSlots)
            {
                ref var entry = ref map.entries[slot++];
                if (entry.Stamp >= endStamp)
                    return false;
                if (!entry.IsLive || entry.Stamp <= lastStamp)
                    continue;

                lastStamp = entry.Stamp;
                Current = new(entry.Key, entry.Value);
                return true;
            }

            return false;
        }

        public readonly void Reset() => throw new NotSupportedException();

        public readonly void Dispose() { }
    }

    /// <summary>The keys in insertion order.</summary>
    public readonly struct KeyView(OrderedMap<TKey, TValue> map) : IReadOnlyCollection<TKey>
    {
        public int Count => map.Count;

        public KeyEnumerator GetEnumerator() => new(map);

        /// <summary>
        /// Select opens the map's walk at the first MoveNext, so entries added before that are
        /// included, whereas KeyEnumerator fixes its end when it is made.
        /// </summary>
        IEnumerator<TKey> IEnumerable<TKey>.GetEnumerator() => map.Select(pair => pair.Key).GetEnumerator();

        IEnumerator IEnumerable.GetEnumerator() => ((IEnumerable<TKey>)this).GetEnumerator();
    }

    /// <summary>The values in insertion order.</summary>
    public readonly struct ValueView(OrderedMap<TKey, TValue> map) : IReadOnlyCollection<TValue>
    {
        public int Count => map.Count;

        public ValueEnumerator GetEnumerator() => new(map);

        IEnumerator<TValue> IEnumerable<TValue>.GetEnumerator() => map.Select(pair => pair.Value).GetEnumerator();

        IEnumerator IEnumerable.GetEnumerator() => ((IEnumerable<TValue>)this).GetEnumerator();
    }

    public struct KeyEnumerator(OrderedMap<TKey, TValue> map)
    {
        /// <summary>
        /// Must not be readonly: MoveNext would then advance a copy, and the walk would stay at its
        /// start.
        /// </summary>
        private Enumerator pairs = new(map);

        public readonly TKey Current => pairs.Current.Key;

        public bool MoveNext() => pairs.MoveNext();
    }

    public struct ValueEnumerator(OrderedMap<TKey, TValue> map)
    {
        private Enumerator pairs = new(map);

        public readonly TValue Current => pairs.Current.Value;

        public bool MoveNext() => pairs.MoveNext();
    }
}
