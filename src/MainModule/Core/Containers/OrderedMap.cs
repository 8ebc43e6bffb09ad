/*
 * Keeps entries in an array in the order of adding, while a dictionary maps each key to its slot
 * there, so a lookup is hashed and the order needs no sorting. Add appends at usedSlots, and
 * Remove only marks its slot dead, which leaves the other entries where they are. Once the array
 * is full, MakeRoom either doubles it or packs the live entries together. Clearing and packing
 * raise layout, because slot numbers seen before then no longer hold.
 */
using System.Diagnostics.CodeAnalysis;

/// <summary>
/// A dictionary that is walked in insertion order and may be changed during a walk: a removed entry is not reached,
/// and an added one is left for the next walk. Walking allocates nothing.
/// </summary>
public sealed partial class OrderedMap<TKey, TValue> : IDictionary<TKey, TValue>, IReadOnlyDictionary<TKey, TValue>
    where TKey : notnull
{
    private const int FirstCapacity = 4;

    private readonly Dictionary<TKey, int> slots;
    private Entry[] entries = [];
    /// <summary>
    /// Counts the slots handed out, dead ones included, so it can exceed Count: after three adds
    /// and one removal it is 3 while Count is 2.
    /// </summary>
    private int usedSlots;
    /// <summary>
    /// Neither Clear nor packing resets it, so stamps rise along the array and a re-added key gets
    /// a new one.
    /// </summary>
    private long nextStamp;

    // Changes whenever entries move to other slots, which tells a walk to find its place again.
    private int layout;

    public OrderedMap(IEqualityComparer<TKey>? comparer = null) => slots = new(comparer);

    public OrderedMap(IEnumerable<KeyValuePair<TKey, TValue>> pairs)
        : this()
    {
        foreach (var (key, value) in pairs)
            Add(key, value);
    }

    public int Count => slots.Count;

    public KeyView Keys => new(this);

    public ValueView Values => new(this);

    bool ICollection<KeyValuePair<TKey, TValue>>.IsReadOnly => false;

    ICollection<TKey> IDictionary<TKey, TValue>.Keys => [.. Keys];

    ICollection<TValue> IDictionary<TKey, TValue>.Values => [.. Values];

    IEnumerable<TKey> IReadOnlyDictionary<TKey, TValue>.Keys => Keys;

    IEnumerable<TValue> IReadOnlyDictionary<TKey, TValue>.Values => Values;

    /// <summary>Writing to a known key keeps its place in the order.</summary>
    public TValue this[TKey key]
    {
        get => entries[slots[key]].Value;
        set
        {
            if (slots.TryGetValue(key, out var slot))
                entries[slot].Value = value;
            else
                Add(key, value);
        }
    }

    public void Add(TKey key, TValue value)
    {
        if (usedSlots == entries.Length)
            MakeRoom();

        // Comes before the entry is written: a duplicate key throws here, with usedSlots and
        // nextStamp still unchanged.
        slots.Add(key, usedSlots);
        entries[usedSlots++] = new Entry(key, value, nextStamp++, IsLive: true);
    }

    public bool TryAdd(TKey key, TValue value)
    {
        if (ContainsKey(key))
            return false;

        Add(key, value);
        return true;
    }

    public bool ContainsKey(TKey key) => slots.ContainsKey(key);

    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value)
    {
        var found = slots.TryGetValue(key, out var slot);
        value = found ? entries[slot].Value : default;
        return found;
    }

    public TValue? GetValueOrDefault(TKey key) => TryGetValue(key, out var value) ? value : default;

    public TValue GetValueOrDefault(TKey key, TValue defaultValue) =>
        TryGetValue(key, out var value) ? value : defaultValue;

    public bool Remove(TKey key) => Remove(key, out _);

    public bool Remove(TKey key, [MaybeNullWhen(false)] out TValue value)
    {
        if (!slots.Remove(key, out var slot))
        {
            value = default;
            return false;
        }

        value = entries[slot].Value;
        // The default key and value let go of the removed objects. The stamp stays, so stamps
        // still rise along the array across the gap.
        entries[slot] = new Entry(default!, default!, entries[slot].Stamp, IsLive: false);
        return true;
    }

    public void Clear()
    {
        slots.Clear();
        Array.Clear(entries, 0, usedSlots);
        usedSlots = 0;
        layout++;
    }

    void ICollection<KeyValuePair<TKey, TValue>>.Add(KeyValuePair<TKey, TValue> item) => Add(item.Key, item.Value);

    bool ICollection<KeyValuePair<TKey, TValue>>.Contains(KeyValuePair<TKey, TValue> item) => Holds(item);

    bool ICollection<KeyValuePair<TKey, TValue>>.Remove(KeyValuePair<TKey, TValue> item) =>
        Holds(item) && Remove(item.Key);

    void ICollection<KeyValuePair<TKey, TValue>>.CopyTo(KeyValuePair<TKey, TValue>[] array, int arrayIndex)
    {
        foreach (var pair in this)
            array[arrayIndex++] = pair;
    }

    private bool Holds(KeyValuePair<TKey, TValue> item) =>
        TryGetValue(item.Key, out var value) && EqualityComparer<TValue>.Default.Equals(value, item.Value);

    /// <summary>Grows when mostly full; otherwise closes the gaps that removals left.</summary>
    private void MakeRoom()
    {
        // With 8 slots used, 4 live entries double the array to 16, while 3 make it pack instead.
        // An empty array meets 0 >= 0 and grows to 4. Growing leaves every entry in its slot, so
        // layout stays as it is.
        if (Count >= entries.Length / 2)
        {
            Array.Resize(ref entries, Math.Max(FirstCapacity, entries.Length * 2));
            return;
        }

        var kept = 0;
        for (var slot = 0; slot < usedSlots; slot++)
        {
            if (!entries[slot].IsLive)
                continue;

            // kept never passes slot, so no unread entry is overwritten. Live slots 1, 4 and 6
            // become 0, 1 and 2.
            slots[entries[slot].Key] = kept;
            entries[kept++] = entries[slot];
        }

        // Wipes the leftover copies behind the last kept entry, which would otherwise keep their
        // objects alive.
        Array.Clear(entries, kept, usedSlots - kept);
        usedSlots = kept;
        layout++;
    }

    private record struct Entry(TKey Key, TValue Value, long Stamp, bool IsLive);
}
