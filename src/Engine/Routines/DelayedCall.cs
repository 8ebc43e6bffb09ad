namespace Lanternfall.Engine;

/// <summary>An action that waits for a moment of game time, once or repeatedly. It dies with its behaviour.</summary>
public sealed class DelayedCall
{
    private static readonly List<DelayedCall> Scheduled = [];

    private readonly Behaviour? host;
    private readonly Action action;
    private readonly float interval;
    private double dueTime;
    private bool over;

    private DelayedCall(Behaviour? host, Action action, float delay, float interval)
    {
        this.host = host;
        this.action = action;
        this.interval = interval;
        dueTime = Clock.PreciseTime + delay;
    }

    /// <summary>How many calls are still to come.</summary>
    public static int PendingCount => Scheduled.Count(call => call.IsPending);

    public bool IsPending => !over && host is not { IsDestroyed: true };

    /// <summary>Schedules a call that belongs to no object.</summary>
    public static DelayedCall After(float seconds, Action action) => Schedule(null, action, seconds, 0);

    public void Cancel() => over = true;

    internal static DelayedCall Schedule(Behaviour? host, Action action, float delay, float interval)
    {
        var call = new DelayedCall(host, action, delay, interval);
        Scheduled.Add(call);
        return call;
    }

    internal static void Cancel(Behaviour host, Action? action)
    {
        foreach (var call in Scheduled)
        {
            call.over |= call.host == host && (action is null || call.action == action);
        }
    }

    internal static void CancelAll() => Scheduled.ForEach(call => call.Cancel());

    internal static bool IsPendingFor(Behaviour host, Action action) =>
        Scheduled.Exists(call => call.IsPending && call.host == host && call.action == action);

    internal static void RunDue()
    {
        Scheduled.RemoveAll(static call => !call.IsPending);
        for (int i = 0, count = Scheduled.Count; i < count; i++)
        {
            var call = Scheduled[i];
            if (call.IsPending && Clock.HasReached(call.dueTime))
            {
                // Beats that a slow frame has missed are dropped, not made up in a burst.
                call.dueTime = Math.Max(call.dueTime + call.interval, Clock.PreciseTime);
                call.over = call.interval <= 0;
                EngineLog.Guard(call.action);
            }
        }
    }
}
