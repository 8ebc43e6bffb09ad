/*
 * Drives enumerators across frames. Start runs the steps at once up to their first wait, and
 * ResumeAll later carries on the routines whose wait is over. Both go through Advance, which stops
 * a routine that ends or throws. Stop only marks a routine as done; the shared list drops it at
 * the start of the next ResumeAll, so indexes hold while routines run.
 */
using System.Collections;

namespace Lanternfall.Engine;

/// <summary>A procedure spread over frames: an enumerator that yields what it waits for (see <see cref="Wait"/>).</summary>
public sealed class Routine : Operation
{
    private static readonly List<Routine> Running = [];

    /// <summary>
    /// Nested enumerators, the innermost on top; only that one is stepped.
    /// </summary>
    private readonly Stack<IEnumerator> calls = new();
    private readonly Behaviour? host;
    private object? awaited;
    private double resumeTime;
    private int pausedInFrame;
    private bool done;

    private Routine(Behaviour? host) => this.host = host;

    /// <summary>How many routines are under way.</summary>
    public static int RunningCount => Running.Count(routine => !routine.done);

    /// <summary>Whether it has ended, thrown or been stopped.</summary>
    public override bool IsDone => done;

    /// <summary>Starts a routine that belongs to no object and runs until it ends or is stopped.</summary>
    public static Routine Start(IEnumerator steps) => Start(steps, null);

    /// <summary>Ends the routine. Called from inside, it lets the code run on to its next yield.</summary>
    public void Stop()
    {
        // The test keeps a second Stop from lowering the host's count twice.
        if (!done)
        {
            done = true;
            host?.RoutineCount -= 1;
        }
    }

    internal static Routine Start(IEnumerator steps, Behaviour? host)
    {
        var routine = new Routine(host);
        if (host is not null && (host.IsDestroyed || !host.Object.ActiveInHierarchy))
        {
            EngineLog.Warning($"A routine cannot start on {host}, which is not active.");
            routine.done = true;
            return routine;
        }

        // Counted before the first advance, which may already end the routine and take the count
        // down again.
        host?.RoutineCount += 1;
        routine.calls.Push(steps);
        Running.Add(routine);
        EngineLog.Guard(routine, static started => started.Advance());
        return routine;
    }

    internal static void StopAll(Behaviour host)
    {
        // The host's count of unfinished routines lets the search end early.
        for (var i = 0; host.RoutineCount > 0 && i < Running.Count; i++)
        {
            if (Running[i].host == host)
            {
                Running[i].Stop();
            }
        }
    }

    internal static void StopAll() => Running.ForEach(routine => routine.Stop());

    internal static void ResumeAll(bool atFrameEnd)
    {
        Running.RemoveAll(static routine => routine.done);
        // The count is taken beforehand, so routines started during this pass, which already ran
        // to their first wait, are left for a later one.
        for (int i = 0, count = Running.Count; i < count; i++)
        {
            var routine = Running[i];
            try
            {
                if (!routine.done && (atFrameEnd ? routine.awaited == Wait.FrameEnd : routine.IsWaitOver()))
                {
                    routine.Advance();
                }
            }
            catch (Exception exception)
            {
                // Advance stops a routine whose steps throw, but a wait's condition can throw
                // before Advance is reached.
                routine.Stop();
                EngineLog.Exception(exception);
            }
        }
    }

    /// <summary>
    /// Never true in the frame of the pause. A frame-end wait stays false here, as only the
    /// frame-end pass resumes it; null falls to the last case and is over in the next frame.
    /// </summary>
    private bool IsWaitOver() =>
        pausedInFrame != Clock.FrameCount
        && awaited switch
        {
            Wait { Condition: { } condition } => condition(),
            Wait { InRealTime: true } => Clock.PreciseRealTime + Maths.Tolerance >= resumeTime,
            Wait wait => wait != Wait.FrameEnd && Clock.HasReached(resumeTime),
            Operation operation => operation.IsDone,
            Task task => task.IsCompleted,
            _ => true,
        };

    private void Advance()
    {
        var paused = false;
        try
        {
            paused = RunToNextWait();
        }
        finally
        {
            // Reached by an exception too, which then goes on to the caller.
            if (!paused)
            {
                Stop();
            }
        }
    }

    private bool RunToNextWait()
    {
        while (!done && calls.TryPeek(out var steps))
        {
            if (!steps.MoveNext())
            {
                calls.Pop();
            }
            else if (steps.Current is IEnumerator inner)
            {
                // The inner enumerator starts in this same pass, and its caller goes on as soon as
                // it ends, without losing a frame.
                calls.Push(inner);
            }
            else if (steps.Current is not Routine { done: true })
            {
                Pause(steps.Current);
                return true;
            }
        }

        return false;
    }

    private void Pause(object? reason)
    {
        awaited = reason;
        pausedInFrame = Clock.FrameCount;
        if (reason is Wait wait)
        {
            // Two real seconds yielded at 10 give 12.
            resumeTime = wait.Duration + (wait.InRealTime ? Clock.PreciseRealTime : Clock.PreciseTime);
        }
    }
}
