using System.Diagnostics;

namespace Lanternfall.Engine;

/// <summary>
/// Game time, real time and the calendar. A manual clock moves only when a frame is stepped, so a test owns all three;
/// a live one reads real time and the calendar from the machine.
/// </summary>
public static class Clock
{
    /// <summary>Seconds of game time between two fixed steps.</summary>
    public const float FixedStep = 0.02f;

    /// <summary>A longer frame counts as this long in game time, so that a stall does not make the world jump.</summary>
    public const float LongestFrame = 1 / 3f;

    private static long startedAt;
    private static double steppedSeconds;
    private static DateTime? manualStart = DateTime.UtcNow;

    /// <summary>Scaled seconds since the start, as of this frame.</summary>
    public static float Time => (float)PreciseTime;

    public static double PreciseTime { get; private set; }

    /// <summary>Scaled seconds that this frame covers; <see cref="FixedStep"/> during a fixed step.</summary>
    public static float Delta { get; internal set; }

    /// <summary>Unscaled seconds since the start. On a live clock it also moves during a frame.</summary>
    public static float RealTime => (float)PreciseRealTime;

    public static double PreciseRealTime =>
        IsManual ? steppedSeconds : Stopwatch.GetElapsedTime(startedAt).TotalSeconds;

    /// <summary>Unscaled milliseconds since the start.</summary>
    public static long Milliseconds => (long)Math.Round(PreciseRealTime * 1000);

    /// <summary>Unscaled seconds that this frame covers.</summary>
    public static float RealDelta { get; private set; }

    /// <summary>How fast game time runs: 1 is normal and 0 stands still.</summary>
    public static float TimeScale
    {
        get;
        set => field = MathF.Max(value, 0);
    } = 1;

    public static int FrameCount { get; private set; }

    /// <summary>Frames a second that the window aims for; 0 or less for the display's own rate.</summary>
    public static int TargetFrameRate { get; set; }

    public static bool IsManual => manualStart.HasValue;

    public static DateTime UtcNow => manualStart?.AddSeconds(steppedSeconds) ?? DateTime.UtcNow;

    /// <summary>The date and time in the device's time zone.</summary>
    public static DateTime Now => UtcNow.ToLocalTime();

    /// <summary>Turns a manual clock's calendar, leaving game time and real time as they are.</summary>
    public static void SetCalendar(DateTime utcNow) =>
        manualStart = IsManual
            ? DateTime.SpecifyKind(utcNow, DateTimeKind.Utc).AddSeconds(-steppedSeconds)
            : throw new InvalidOperationException("Only a manual clock can be set.");

    internal static void Reset(DateTime? manualUtcStart)
    {
        manualStart = manualUtcStart is { } start ? DateTime.SpecifyKind(start, DateTimeKind.Utc) : null;
        startedAt = Stopwatch.GetTimestamp();
        steppedSeconds = PreciseTime = 0;
        Delta = RealDelta = 0;
        FrameCount = TargetFrameRate = 0;
        TimeScale = 1;
    }

    internal static void Advance(float realSeconds)
    {
        FrameCount++;
        RealDelta = realSeconds;
        steppedSeconds += realSeconds;
        Delta = MathF.Min(realSeconds, LongestFrame) * TimeScale;
        PreciseTime += Delta;
    }

    /// <summary>Whether game time has reached a moment, forgiving the rounding of summed frames.</summary>
    internal static bool HasReached(double gameTime) => PreciseTime + Maths.Tolerance >= gameTime;
}
