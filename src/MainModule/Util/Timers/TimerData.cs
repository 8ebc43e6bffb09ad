/*
 * Binds a callback to its arguments, so that one queue can hold timers of differing signatures and
 * fire each through DoAction. TimerQueue sets the id, period and due time under its lock when it
 * adds a timer.
 */
namespace Tarn.Util;

/// <summary>A queued timer: its id, period and due time, and the call that it makes.</summary>
internal abstract class AbsTimerData
{
    public uint NTimerId { get; set; }

    public int NInterval { get; set; }

    /// <summary>
    /// Clock reading plus delay plus 1: a delay of 0 added at 500 is due at 501.
    /// </summary>
    public ulong UnNextTick { get; set; }

    public abstract void DoAction();
}

internal sealed class TimerData(Action? action) : AbsTimerData
{
    public override void DoAction() => action?.Invoke();
}

internal sealed class TimerData<T>(Action<T>? action, T arg1) : AbsTimerData
{
    public override void DoAction() => action?.Invoke(arg1);
}

internal sealed class TimerData<T, U>(Action<T, U>? action, T arg1, U arg2) : AbsTimerData
{
    public override void DoAction() => action?.Invoke(arg1, arg2);
}

internal sealed class TimerData<T, U, V>(Action<T, U, V>? action, T arg1, U arg2, V arg3) : AbsTimerData
{
    public override void DoAction() => action?.Invoke(arg1, arg2, arg3);
}
