using System.Diagnostics;
using System.Runtime;

namespace Lanternfall.Bench.Scenes;

/// <summary>
/// Runs a scene's frames until the runtime has stopped compiling its code. Each game loads the feature module afresh,
/// and the runtime first compiles a method quickly and only later, on a background thread, compiles it well; a scene
/// measured before that measures the compiler, about three times the frame that a player sees after the first minute.
/// </summary>
internal static class CompilerSettling
{
    /// <summary>Time without a method compiled that counts as settled.</summary>
    private static readonly TimeSpan Quiet = TimeSpan.FromSeconds(1);

    /// <summary>Where a scene stops waiting: some code runs too rarely ever to be left alone for long.</summary>
    private static readonly TimeSpan Longest = TimeSpan.FromSeconds(20);

    /// <summary>
    /// Steps the game until no method has been compiled for a second, or for twenty at the most. The frames come at the
    /// game's own pace, as in play, so that the scene's clock runs no further than the waiting.
    /// </summary>
    public static void Wait(TestGame game)
    {
        var started = Stopwatch.GetTimestamp();
        var (compiled, quietSince) = (JitInfo.GetCompiledMethodCount(), started);
        for (var frame = 1; Stopwatch.GetElapsedTime(quietSince) < Quiet; frame++)
        {
            game.Step();
            if (JitInfo.GetCompiledMethodCount() is var now && now != compiled)
                (compiled, quietSince) = (now, Stopwatch.GetTimestamp());

            var due = TimeSpan.FromSeconds(frame * TestEngine.FrameSeconds) - Stopwatch.GetElapsedTime(started);
            if (Stopwatch.GetElapsedTime(started) >= Longest)
                return;
            if (due > TimeSpan.Zero)
                Thread.Sleep(due);
        }
    }

    /// <summary>How many methods were compiled while an action ran: a note beside a figure, since each costs time.</summary>
    public static long CompiledDuring(Action measured)
    {
        var before = JitInfo.GetCompiledMethodCount();
        measured();
        return JitInfo.GetCompiledMethodCount() - before;
    }
}
