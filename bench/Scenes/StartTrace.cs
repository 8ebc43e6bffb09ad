using System.Diagnostics;
using System.Runtime;
using Lanternfall.Engine;

namespace Lanternfall.Bench.Scenes;

/// <summary>
/// With BENCH_START_TRACE set, the timed start writes to its error stream when each stage began and every long frame,
/// in seconds since the process started.
/// </summary>
internal static class StartTrace
{
    private const double LongFrameSeconds = 0.045;
    private static readonly bool On = Environment.GetEnvironmentVariable("BENCH_START_TRACE") is { Length: > 0 };
    private static readonly Stopwatch SinceFrame = new();
    private static DateTime processStart;
    private static int frames;
    private static int mainThread;

    public static void Begin()
    {
        if (!On)
            return;
        using var process = Process.GetCurrentProcess();
        processStart = process.StartTime;
        mainThread = Environment.CurrentManagedThreadId;
        EngineLog.Written += entry => Mark($"{entry.Severity} {entry.Message}");
    }

    /// <summary>Writes what the timed process traced to this one's error stream, where it would be lost.</summary>
    public static void Forward(string trace)
    {
        if (On)
            Console.Error.Write(trace);
    }

    /// <summary>On the main thread, the line also gives its processor time and the methods compiled on it so far.</summary>
    public static void Mark(string what)
    {
        if (!On)
            return;
        var main =
            Environment.CurrentManagedThreadId == mainThread && ThreadClock.Milliseconds() is { } used
                ? $" [{used:0} ms, {JitInfo.GetCompiledMethodCount(true)} compiled]"
                : "";
        Console.Error.WriteLine($"{(DateTime.Now - processStart).TotalSeconds:0.000} f{frames}{main} {what}");
    }

    /// <summary>
    /// The main thread's processor time, which the load changes less than the time it takes, and the methods that the
    /// runtime compiled on it, which the start profile had not compiled ahead on other threads.
    /// </summary>
    public static void MarkProcessorTime()
    {
        if (On && ThreadClock.Milliseconds() is { } used)
        {
            var (compiled, compiling) = (JitInfo.GetCompiledMethodCount(true), JitInfo.GetCompilationTime(true));
            Mark(
                $"main thread's processor time {used / 1000:0.000} s; it compiled {compiled} methods "
                    + $"in {compiling.TotalSeconds:0.000} s"
            );
        }
    }

    public static bool Frame()
    {
        if (!On)
            return true;
        var seconds = SinceFrame.Elapsed.TotalSeconds;
        if (frames > 0 && seconds > LongFrameSeconds)
            Mark($"long frame {seconds * 1000:0} ms");
        frames++;
        SinceFrame.Restart();
        return true;
    }
}
