namespace Tarn.Util;

/// <summary>
/// Timers on a clock of their own, which only advances when the heap is ticked.
/// Delays and periods are milliseconds; a period of 0 or less fires once.
/// </summary>
public static class TimerHeap
{
    private static readonly TimerQueue timers = new(() => m_unTick);
    private static ulong m_unTick;
    private static long? lastReading;

    /// <summary>How many timers are pending.</summary>
    public static int Count => timers.Count;

    public static uint AddTimer(uint start, int interval, Action action) => timers.Add(start, interval, action);

    public static uint AddTimer<T>(uint start, int interval, Action<T> action, T arg1) =>
        timers.Add(start, interval, action, arg1);

    public static uint AddTimer<T, U>(uint start, int interval, Action<T, U> action, T arg1, U arg2) =>
        timers.Add(start, interval, action, arg1, arg2);

    public static uint AddTimer<T, U, V>(uint start, int interval, Action<T, U, V> action, T arg1, U arg2, V arg3) =>
        timers.Add(start, interval, action, arg1, arg2, arg3);

    public static void DelTimer(uint timerId) => timers.Remove(timerId);

    /// <inheritdoc cref="FrameTimerHeap.IsPending"/>
    public static bool IsPending(uint timerId) => timers.IsPending(timerId);

    /// <summary>Fires every due timer, once for each period that it has missed.</summary>
    public static void Tick()
    {
        var reading = Clock.Milliseconds;
        m_unTick += (ulong)Math.Max(0, reading - (lastReading ?? reading));
        lastReading = reading;
        timers.FireDue();
    }

    /// <summary>Drops every timer. An id from before deletes nothing afterwards, since ids are not handed out again.</summary>
    public static void Reset()
    {
        m_unTick = 0;
        timers.Clear();
    }
}

/// <summary>
/// Timers on the engine's real time since start.
/// Delays and periods are milliseconds; a period of 0 or less fires once.
/// </summary>
public static class FrameTimerHeap
{
    private static readonly TimerQueue timers = new(() => (ulong)Clock.Milliseconds);

    /// <summary>How many timers are pending.</summary>
    public static int Count => timers.Count;

    public static uint AddTimer(uint start, int interval, Action action) => timers.Add(start, interval, action);

    public static uint AddTimer<T>(uint start, int interval, Action<T> action, T arg1) =>
        timers.Add(start, interval, action, arg1);

    public static uint AddTimer<T, U>(uint start, int interval, Action<T, U> action, T arg1, U arg2) =>
        timers.Add(start, interval, action, arg1, arg2);

    public static uint AddTimer<T, U, V>(uint start, int interval, Action<T, U, V> action, T arg1, U arg2, V arg3) =>
        timers.Add(start, interval, action, arg1, arg2, arg3);

    public static void DelTimer(uint timerId) => timers.Remove(timerId);

    /// <inheritdoc cref="TimerHeap.Tick"/>
    public static void Tick() => timers.FireDue();

    /// <summary>
    /// Whether the timer of this id is still to fire: not once it has fired or been deleted, nor after a reset, so an
    /// owner that keeps the id of its one timer across leaving the world can tell that it must set it again.
    /// </summary>
    public static bool IsPending(uint timerId) => timers.IsPending(timerId);

    /// <inheritdoc cref="TimerHeap.Reset"/>
    public static void Reset() => timers.Clear();
}
