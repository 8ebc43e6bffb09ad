// Timers keyed by their action: registering an action again replaces its timer.
public sealed partial class TimerManager
{
    private const double MillisecondsPerFrameUnit = 0.03;
    private const int NoTimer = -1;

    private readonly OrderedMap<object, TimerHandler> _handlers = new();
    private readonly List<object> delllst = new(100);
    private readonly long SinceStartUp = Clock.Milliseconds;

    /// <summary>How many timers are set.</summary>
    public int Count => _handlers.Count;

    /// <summary>The seconds that the game has run.</summary>
    public float GameRunTime { get; set; }

    /// <summary>The seconds that the game has run since the daily reset.</summary>
    public float DailyGameRunTime { get; set; }

    private long Elapsed => Clock.Milliseconds - SinceStartUp;

    /// <summary>The milliseconds since this manager was created.</summary>
    public int getTimer() => (int)Elapsed;

    /// <summary>Calls the action after a delay in milliseconds; at once, returning -1, when that is below 1.</summary>
    public object doOnce(int delay, Action method) => create(useFrame: false, repeat: false, delay, 0, method);

    /// <summary>Calls the action every so many milliseconds; a count of 0 means until it is cleared.</summary>
    public object doLoop(int delay, int maxRepeatCount, Action method) =>
        create(useFrame: false, repeat: true, delay, maxRepeatCount, method);

    /// <summary>As <see cref="doOnce"/>, in units of 0.03 ms: a small delay means the next frame.</summary>
    public object doFrameOnce(int delay, Action method) => create(useFrame: true, repeat: false, delay, 0, method);

    /// <summary>As <see cref="doLoop"/>, in units of 0.03 ms: a small delay means every frame.</summary>
    public object doFrameLoop(int delay, int maxRepeatCount, Action method) =>
        create(useFrame: true, repeat: true, delay, maxRepeatCount, method);

    public bool hasTimer(Action method) => _handlers.ContainsKey(method);

    public void clearTimer(Action method) => _handlers.Remove(method);

    /// <summary>Removes the timer under a key that one of the <c>do</c> operations returned.</summary>
    public void clearTimer(object key) => _handlers.Remove(key);

    public void ClearAll() => _handlers.Clear();

    /// <summary>Fires the due timers. A late one fires once and loses its lateness.</summary>
    public void update()
    {
        CollectDue();
        foreach (var key in delllst)
        {
            if (_handlers.TryGetValue(key, out var handler))
                Fire(key, handler);
        }

        delllst.Clear();
        GameRunTime += Clock.RealDelta;
        DailyGameRunTime += Clock.RealDelta;
    }

    private object create(bool useFrame, bool repeat, int delay, int maxRepeatCount, Action method)
    {
        if (delay < 1)
        {
            method();
            return NoTimer;
        }

        var period = useFrame ? delay * MillisecondsPerFrameUnit : delay;
        _handlers[method] = new TimerHandler(method, period, repeat, maxRepeatCount) { exeTime = Elapsed + period };
        return method;
    }

    private void CollectDue()
    {
        var now = Elapsed;
        foreach (var (key, handler) in _handlers)
        {
            if (handler.exeTime > now)
                continue;

            handler.exeTime = handler.repeat ? now + handler.delay : double.PositiveInfinity;
            delllst.Add(key);
        }
    }

    private void Fire(object key, TimerHandler handler)
    {
        try
        {
            handler.method();
            var isDone = !handler.repeat || ++handler.CurrepeatCount == handler.MaxrepeatCount;

            // An action that has put itself off again left a new timer under its key, which stays.
            if (isDone && _handlers.TryGetValue(key, out var current) && ReferenceEquals(current, handler))
                _handlers.Remove(key);
        }
        catch (Exception error)
        {
            LoggerHelper.Warning($"{error}Method Has Error + {key}");
        }
    }

    private sealed record TimerHandler(Action method, double delay, bool repeat, int MaxrepeatCount)
    {
        public double exeTime { get; set; }

        public int CurrepeatCount { get; set; }
    }
}
