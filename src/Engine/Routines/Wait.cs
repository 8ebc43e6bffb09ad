namespace Lanternfall.Engine;

/// <summary>
/// What a routine yields to pause. It may also yield null (one frame), another enumerator (run in place), a
/// <see cref="Routine"/>, an <see cref="Operation"/> or a <see cref="Task"/>. A wait has no state and can be reused.
/// </summary>
public sealed class Wait
{
    private Wait() { }

    /// <summary>Until the frame has been drawn.</summary>
    public static Wait FrameEnd { get; } = new();

    internal float Duration { get; private init; }
    internal bool InRealTime { get; private init; }
    internal Func<bool>? Condition { get; private init; }

    /// <summary>For game seconds, and at least until the next frame.</summary>
    public static Wait Seconds(float seconds) => new() { Duration = seconds };

    public static Wait RealSeconds(float seconds) => new() { Duration = seconds, InRealTime = true };

    /// <summary>Until a condition holds; it is tested once a frame, from the next frame on.</summary>
    public static Wait Until(Func<bool> condition) => new() { Condition = condition };
}
