using System.Diagnostics;
using System.Runtime;
using Lanternfall.Desktop;
using Lanternfall.Sandbox;

namespace Lanternfall.Bench.Scenes;

/// <summary>The main player standing in the village among its strollers, with or without a window.</summary>
internal static class Village
{
    public const int Width = 1280;
    public const int Height = 720;

    private const float SettlingSeconds = 5;
    private const int MeasuredFrames = 300;
    private const int WindowedFrames = 150;

    // How long a pad may take to show.
    private const float LongestShowSeconds = 5;

    /// <summary>A new character in the village, which the sandbox's usual strollers walk about.</summary>
    public static TestGame Enter() =>
        TestGame.EnterWorld(configure: options =>
            options with
            {
                SimulatedPlayers = SandboxOptions.DefaultSimulatedPlayers,
            }
        );

    /// <summary>Bytes that a frame allocates on the main thread, on average.</summary>
    public static double AllocatedPerFrame(TestGame game)
    {
        game.RunFor(SettlingSeconds);
        game.Screenshot("village");
        long allocated = 0;
        for (var frame = 0; frame < MeasuredFrames; frame++)
        {
            game.Step();
            allocated += game.LastFrame.Allocated;
        }

        return (double)allocated / MeasuredFrames;
    }

    /// <summary>
    /// The longest frame of each pad's second opening, from the call until a second after it shows, whether the
    /// heap was collected in that frame, and the bytes that the main thread allocated from the call until it showed.
    /// </summary>
    public static List<(string Pad, double Milliseconds, bool Collected, long Allocated)> SecondOpenings(
        TestGame game,
        out string heap
    )
    {
        using var watch = new HeapWatch();
        var longest = new List<(string, double, bool, long)>();
        var inSecondOpenings = 0;
        var firstOpenings = 0.0;
        var stage = "";
        // With BENCH_PAD_COLLECTIONS=1 each collection is written to the error stream, with the step that it came in.
        var log = Environment.GetEnvironmentVariable("BENCH_PAD_COLLECTIONS") == "1" ? Logged(game, () => stage) : null;
        game.FrameEnded += log;
        foreach (var pad in PadClasses.WithPackages)
        {
            stage = $"{pad} first";
            // With BENCH_PAD_LIVE=1 the heap is collected fully around each first opening, to tell what the pad
            // keeps once closed; those collections change the frames measured, so it is off by default.
            var liveCheck = Environment.GetEnvironmentVariable("BENCH_PAD_LIVE") == "1";
            var liveBefore = liveCheck ? GC.GetTotalMemory(forceFullCollection: true) : 0;

            // A pad that has nothing to show a new character, such as a gift bag on no sale, does not open: it is
            // left out, as NaN.
            var processor = ThreadClock.Milliseconds() ?? 0;
            GUIManager.Instance.ShowPad(pad);
            var shows = ShowsWithin(game, pad);
            firstOpenings += (ThreadClock.Milliseconds() ?? 0) - processor;
            if (!shows)
            {
                longest.Add((pad, double.NaN, false, 0));
                continue;
            }

            stage = $"{pad} first shown";
            game.RunFor(1);
            GUIManager.Instance.ClosePad(pad);
            stage = $"{pad} first closed";
            game.RunFor(1);
            if (liveCheck)
                Console.Error.WriteLine($"{pad}\tkept {GC.GetTotalMemory(forceFullCollection: true) - liveBefore}");

            // A pad of the steps before the world, such as the character builder, does not show over it again: it
            // is left out too.
            var slowest = 0.0;
            var collected = false;
            var (allocated, opening) = (GC.GetAllocatedBytesForCurrentThread(), 0L);
            stage = $"{pad} second";
            GUIManager.Instance.ShowPad(pad);
            for (var frame = 0; !game.IsShowing(pad) || frame < 1 / TestEngine.FrameSeconds; frame++)
            {
                if (frame > LongestShowSeconds / TestEngine.FrameSeconds)
                {
                    slowest = double.NaN;
                    break;
                }

                var collections = GC.CollectionCount(0);
                game.Step();
                inSecondOpenings += GC.CollectionCount(0) - collections;
                if (opening == 0 && game.IsShowing(pad))
                    opening = GC.GetAllocatedBytesForCurrentThread() - allocated;
                if (game.LastFrame.Time.TotalMilliseconds > slowest)
                {
                    slowest = game.LastFrame.Time.TotalMilliseconds;
                    collected = GC.CollectionCount(0) != collections;
                }
            }

            GUIManager.Instance.ClosePad(pad);
            stage = $"{pad} second closed";
            game.RunFor(1);
            longest.Add((pad, slowest, collected, opening));
        }

        game.FrameEnded -= log;
        heap =
            watch.Summary()
            + $"; collections in the second openings' measured frames {inSecondOpenings}"
            + $"; the first openings took {firstOpenings / 1000:0.00} s of the main thread's processor time in all";
        return longest;
    }

    /// <summary>After each frame, writes the collection that came in it, if one did.</summary>
    private static Action Logged(TestGame game, Func<string> step)
    {
        var seen = GC.CollectionCount(0);
        return () =>
        {
            if (GC.CollectionCount(0) == seen)
                return;
            seen = GC.CollectionCount(0);
            var info = GC.GetGCMemoryInfo(GCKind.Any);
            Console.Error.WriteLine(
                $"gc {step()}\tframe {game.LastFrame.Time.TotalMilliseconds:0.0} ms\tgeneration {info.Generation} "
                    + $"{(info.Concurrent ? "background" : "blocking")}, pause {info.PauseDurations[0].TotalMilliseconds:0.0} ms, "
                    + $"promoted {info.PromotedBytes / 1e6:0.0} MB, youngest generation {info.GenerationInfo[0].SizeBeforeBytes / 1e6:0.0} MB, "
                    + $"heap {info.HeapSizeBytes / 1e6:0.0} MB"
            );
        };
    }

    private static bool ShowsWithin(TestGame game, string pad)
    {
        for (var frame = 0; !game.IsShowing(pad); frame++)
        {
            if (frame > LongestShowSeconds / TestEngine.FrameSeconds)
                return false;
            game.Step();
        }

        return true;
    }

    /// <summary>Frames drawn and shown in a real window, one after the other as fast as they come.</summary>
    public static Windowed InWindow(TestGame game)
    {
        using var window = GameWindow.Open("Village", Width, Height);
        game.StepFrame = seconds => window.StepFrame(seconds);
        try
        {
            game.RunFor(SettlingSeconds);
            var times = new double[WindowedFrames];
            var (calls, triangles) = (0, 0L);
            using var parts = new FrameParts();
            var (collections, onMain) = (GC.CollectionCount(0), JitInfo.GetCompiledMethodCount(currentThread: true));
            var compiled = CompilerSettling.CompiledDuring(() =>
            {
                for (var frame = 0; frame < WindowedFrames; frame++)
                {
                    parts.Measure(() => game.Step());
                    times[frame] = game.LastFrame.Time.TotalMilliseconds;
                    (calls, triangles) = (
                        Math.Max(calls, DrawStats.DrawCalls),
                        Math.Max(triangles, DrawStats.Triangles)
                    );
                }
            });

            var perSecond = 1000 / times.Average();
            using var process = Process.GetCurrentProcess();
            return new Windowed(
                perSecond,
                Percentile.Of(times, 0.5),
                calls,
                triangles,
                process.WorkingSet64,
                $"{parts.Summary()}; {compiled} methods compiled meanwhile, "
                    + $"{JitInfo.GetCompiledMethodCount(currentThread: true) - onMain} of them on the main thread, "
                    + $"and {GC.CollectionCount(0) - collections} collections"
            );
        }
        finally
        {
            game.StepFrame = FrameLoop.Step;
        }
    }

    /// <param name="FramesPerSecond">Frames of the client alone: the sandbox, which the launcher runs on a thread of its own, works between them here.</param>
    /// <param name="MedianFrame">The client's own frame, drawing and showing included, in milliseconds.</param>
    /// <param name="Parts">Where an average frame's time goes.</param>
    public sealed record Windowed(
        double FramesPerSecond,
        double MedianFrame,
        int DrawCalls,
        long Triangles,
        long ResidentBytes,
        string Parts
    );
}

internal static class Percentile
{
    public static double Of(double[] values, double share)
    {
        var sorted = values.Order().ToArray();
        return sorted[Math.Clamp((int)Math.Ceiling(share * sorted.Length) - 1, 0, sorted.Length - 1)];
    }
}
