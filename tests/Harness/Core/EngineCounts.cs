namespace Lanternfall.Harness;

/// <summary>What the engine and the client hold at one moment, to see that a round trip gives back all it took.</summary>
/// <remarks>
/// Scene objects and widgets are counted as held, in a scene or on the stage or not: a pad or an object that nothing
/// shows but something still references counts, since that is what a leak looks like.
/// </remarks>
public sealed record EngineCounts(
    int SceneObjects,
    int InScenes,
    int Widgets,
    int OnStage,
    int Timers,
    int Textures,
    long HeapBytes
)
{
    /// <summary>Counts held objects and widgets made from now until the result is disposed.</summary>
    public static IDisposable Counting()
    {
        SceneObject.Held.Start();
        Widget.Held.Start();
        return new StopCounting();
    }

    /// <summary>Counts after a full collection, so that only what is still held counts.</summary>
    public static EngineCounts Take()
    {
        if (!SceneObject.Held.IsCounting || !Widget.Held.IsCounting)
            throw new InvalidOperationException("Start counting before the game is built.");

        for (var pass = 0; pass < 2; pass++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }

        return new(
            SceneObject.Held.Count,
            Scenes.ObjectCount,
            Widget.Held.Count,
            CountWidgets(Stage.Current),
            Routine.RunningCount
                + DelayedCall.PendingCount
                + Motion.RunningCount
                + TimerHeap.Count
                + FrameTimerHeap.Count
                + (APP.Instance.OrNull()?.timer.Count ?? 0),
            Texture.AliveCount,
            GC.GetTotalMemory(forceFullCollection: true)
        );
    }

    public override string ToString() =>
        $"{SceneObjects} scene objects ({InScenes} in scenes), {Widgets} widgets ({OnStage} on the stage), "
        + $"{Timers} timers, {Textures} textures, {HeapBytes / 1024} KB heap";

    private static int CountWidgets(Widget widget) =>
        1 + (widget is Container container ? container.Members.Sum(CountWidgets) : 0);

    private sealed class StopCounting : IDisposable
    {
        public void Dispose()
        {
            SceneObject.Held.Stop();
            Widget.Held.Stop();
        }
    }
}
