using System.Diagnostics.Tracing;

namespace Lanternfall.Bench.Scenes;

/// <summary>
/// What the managed heap did while a stretch of play ran: the collections of each generation, the bytes that stayed
/// alive after it, and a sample of what went onto the large-object heap, whose allocations bring full collections.
/// </summary>
internal sealed class HeapWatch : EventListener
{
    // The runtime's own events; their allocation ticks come about every 100 KB allocated.
    private const string RuntimeSource = "Microsoft-Windows-DotNETRuntime";
    private const EventKeywords GcKeyword = (EventKeywords)0x1;
    private const int AllocationTick = 10;
    private const uint LargeKind = 1;

    private readonly Dictionary<string, long> large = [];
    private readonly int[] collections = new int[3];
    private readonly long liveBefore;

    public HeapWatch()
    {
        liveBefore = GC.GetTotalMemory(forceFullCollection: true);
        for (var generation = 0; generation < collections.Length; generation++)
            collections[generation] = GC.CollectionCount(generation);
    }

    /// <summary>The collections of generations 0, 1 and 2 since the watch began.</summary>
    public int[] Collections => [.. collections.Select((count, generation) => GC.CollectionCount(generation) - count)];

    /// <summary>Collects the heap fully and tells what lived before and after, in bytes.</summary>
    public (long Before, long After) Live() => (liveBefore, GC.GetTotalMemory(forceFullCollection: true));

    /// <summary>The sampled bytes that went onto the large-object heap, by type, the most first.</summary>
    public List<(string Type, long Bytes)> LargeObjects()
    {
        lock (large)
            return [.. large.OrderByDescending(pair => pair.Value).Select(pair => (pair.Key, pair.Value))];
    }

    public string Summary()
    {
        var (before, after) = Live();
        var (counts, sample) = (Collections, LargeObjects());
        return $"collections {counts[0]}/{counts[1]}/{counts[2]} of generations 0/1/2, "
            + $"live {before / 1e6:0.0} to {after / 1e6:0.0} MB, large objects (sampled) "
            + $"{sample.Sum(type => type.Bytes) / 1e6:0.0} MB: "
            + string.Join(", ", sample.Take(3).Select(type => $"{type.Type} {type.Bytes / 1e6:0.0}"));
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == RuntimeSource)
            EnableEvents(source, EventLevel.Verbose, GcKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs data)
    {
        if (data.EventId != AllocationTick || data.Payload is not { } payload || data.PayloadNames is not { } names)
            return;
        object? Field(string name) => names.IndexOf(name) is var index and >= 0 ? payload[index] : null;
        if (Convert.ToUInt32(Field("AllocationKind")) != LargeKind)
            return;

        var type = Field("TypeName") as string ?? "?";
        var bytes = Convert.ToInt64(Field("AllocationAmount64") ?? Field("AllocationAmount"));
        lock (large)
            large[type] = large.GetValueOrDefault(type) + bytes;
    }
}
