namespace Lanternfall.Harness;

/// <summary>What the engine and the client hold at one moment, to see that a round trip gives back all it took.</summary>
public sealed record EngineCounts(int SceneObjects, int Widgets, int Timers, int Textures, long HeapBytes)
{
    /// <summary>Counts after a full collection, so that only what is still held counts.</summary>
    public static EngineCounts Take()
    {
        for (var pass = 0; pass < 2; pass++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }

        return new(
            Scenes.ObjectCount,
            CountWidgets(Stage.Current),
            Routine.RunningCount
                + DelayedCall.PendingCount
                + Motion.RunningCount
                + TimerHeap.Count
                + (APP.Instance.OrNull()?.timer.Count ?? 0),
            Texture.AliveCount,
            GC.GetTotalMemory(forceFullCollection: true)
        );
    }

    public override string ToString() =>
        $"{SceneObjects} scene objects, {Widgets} widgets, {Timers} timers, {Textures} textures, {HeapBytes / 1024} KB heap";

    private static int CountWidgets(Widget widget) =>
        1 + (widget is Container container ? container.Members.Sum(CountWidgets) : 0);
}
