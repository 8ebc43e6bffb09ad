using System.Collections.Concurrent;

namespace Lanternfall.Engine;

/// <summary>The points of a frame at which other layers do their work, in the order they come.</summary>
public enum FramePhase
{
    /// <summary>Right after this frame's input has been read: the UI handles the pointer here.</summary>
    Input,

    /// <summary>After the per-frame steps and the routines.</summary>
    Timelines,
    Animators,

    /// <summary>
    /// After the after-frame steps, in which the cameras follow what they watch: what the interface keeps over the
    /// world is placed here, by the camera of the frame that is drawn.
    /// </summary>
    Overlays,

    /// <summary>Then tweens and layout.</summary>
    Ui,
    Drawing,
}

/// <summary>Steps the whole engine by one frame. The window calls it, or a test.</summary>
public static class FrameLoop
{
    private static readonly Action?[] Hooks = new Action?[Enum.GetValues<FramePhase>().Length];
    private static readonly ConcurrentQueue<Action> Posted = new();
    private static double nextFixedStep = Clock.FixedStep;

    internal static StepList Starts { get; } = new(static behaviour => behaviour.RunStart());
    internal static StepList FixedSteps { get; } = new(static behaviour => behaviour.RunFixedStep());
    internal static StepList Frames { get; } = new(static behaviour => behaviour.RunFrame());
    internal static StepList AfterFrames { get; } = new(static behaviour => behaviour.RunAfterFrame());

    /// <summary>Calls a hook in every frame until it is removed. Adding it again changes nothing.</summary>
    public static void Add(FramePhase phase, Action hook) => Hooks[(int)phase] = Hooks[(int)phase] - hook + hook;

    public static void Remove(FramePhase phase, Action hook) => Hooks[(int)phase] -= hook;

    /// <summary>From any thread: has the main thread run an action at the start of the next frame.</summary>
    public static void Post(Action action) => Posted.Enqueue(action);

    /// <summary>Runs one frame that covers the given real time.</summary>
    public static void Step(float realSeconds)
    {
        Clock.Advance(realSeconds);
        Input.BeginFrame();
        RunPosted();
        Run(FramePhase.Input);
        RunFixedSteps();
        Triggers.Update();
        Starts.RunIncludingNewcomers();
        Frames.Run();
        DelayedCall.RunDue();
        Routine.ResumeAll(atFrameEnd: false);
        Run(FramePhase.Timelines);
        Run(FramePhase.Animators);
        Starts.RunIncludingNewcomers();
        AfterFrames.Run();
        Run(FramePhase.Overlays);
        Run(FramePhase.Ui);
        Run(FramePhase.Drawing);
        Routine.ResumeAll(atFrameEnd: true);
        Destructible.DestroyDue();
    }

    internal static void Reset()
    {
        nextFixedStep = Clock.FixedStep;
        Posted.Clear();
    }

    private static void RunPosted()
    {
        for (var left = Posted.Count; left > 0 && Posted.TryDequeue(out var action); left--)
        {
            EngineLog.Guard(action);
        }
    }

    private static void RunFixedSteps()
    {
        var frameDelta = Clock.Delta;
        Clock.Delta = Clock.FixedStep;
        for (; Clock.HasReached(nextFixedStep); nextFixedStep += Clock.FixedStep)
        {
            FixedSteps.Run();
        }

        Clock.Delta = frameDelta;
    }

    private static void Run(FramePhase phase)
    {
        foreach (var hook in Delegate.EnumerateInvocationList(Hooks[(int)phase]))
        {
            EngineLog.Guard(hook);
        }
    }
}
