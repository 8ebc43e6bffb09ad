using System.Diagnostics.Tracing;

namespace Lanternfall.Engine;

/// <summary>
/// Takes the youngest generation's collection early, in a frame that is long anyway, when it is near. The runtime
/// collects once the bytes allocated since its last collection reach a budget, so the pause falls in whichever frame
/// allocates the last of them, and lasts the longer the more of what was allocated since lives on: after a stretch of
/// reading (a pad's first opening keeps its package and blueprints for good), tens of milliseconds.
/// </summary>
public sealed class EarlyCollection : EventListener
{
    /// <summary>The share of the budget used after which a collection counts as near.</summary>
    private const double NearShare = 0.8;

    // The runtime's own events: at the end of each collection it tells the youngest generation's budget of each heap.
    private const string RuntimeSource = "Microsoft-Windows-DotNETRuntime";
    private const EventKeywords GcKeyword = (EventKeywords)0x1;
    private const int GlobalHeapHistory = 205;

    private static int listening;
    private static EarlyCollection? listener;

    // Collections seen at the last look, and the process's allocated bytes then.
    private static int seen = -1;
    private static long allocatedAtLast;

    // The bytes that the youngest generation may take before the next collection, in all heaps; 0 until one is told.
    private static long budget;

    private EarlyCollection() { }

    /// <summary>
    /// Begins to hear the runtime's budgets, on another thread: making the listener takes some tens of milliseconds.
    /// Until the runtime's first collection after it, none is near.
    /// </summary>
    public static void Listen()
    {
        if (Interlocked.Exchange(ref listening, 1) == 0)
            _ = Task.Run(() => listener = new EarlyCollection());
    }

    /// <summary>Notes the collections since the last look. Call it once a frame.</summary>
    public static void Watch()
    {
        var count = GC.CollectionCount(0);
        if (count != seen)
            (seen, allocatedAtLast) = (count, GC.GetTotalAllocatedBytes());
    }

    /// <summary>
    /// Collects the youngest generation now if most of its budget is used. For a frame that is long anyway, such as one
    /// that read something that it keeps; true if it collected.
    /// </summary>
    public static bool TakeIfNear()
    {
        Watch();
        var left = Interlocked.Read(ref budget);
        if (left <= 0 || GC.GetTotalAllocatedBytes() - allocatedAtLast < left * NearShare)
            return false;

        GC.Collect(0, GCCollectionMode.Forced, blocking: true);
        Watch();
        return true;
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == RuntimeSource)
            EnableEvents(source, EventLevel.Informational, GcKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs data)
    {
        if (data.EventId != GlobalHeapHistory || data.Payload is not { } payload || data.PayloadNames is not { } names)
            return;

        var (desired, heaps) = (names.IndexOf("FinalYoungestDesired"), names.IndexOf("NumHeaps"));
        if (desired >= 0 && heaps >= 0)
            Interlocked.Exchange(ref budget, Convert.ToInt64(payload[desired]) * Convert.ToInt64(payload[heaps]));
    }
}
