/// <summary>Counts seconds down on a scene object, calling back after each and at the end. Disabling stops it.</summary>
public sealed class TimerBehaviour : Behaviour
{
    private const float MillisecondsPerSecond = 1000;

    private uint m_seconds;
    private Action<uint>? m_onTimer;
    private Action? m_callback;
    private bool timerIsActive;
    private float timeActive;

    /// <param name="seconds">With 0 the callback is called at once.</param>
    /// <param name="onTimer">Gets the seconds left after each second but the last.</param>
    /// <param name="callback">Called at the end.</param>
    public void StartTimer(uint seconds, Action<uint>? onTimer, Action? callback)
    {
        (m_seconds, m_onTimer, m_callback) = (seconds, onTimer, callback);
        StartTimer();
        if (seconds == 0)
            callback?.Invoke();
    }

    /// <summary>Goes on with the seconds that are left, if any.</summary>
    public void StartTimer() => (timerIsActive, timeActive) = (m_seconds > 0, 0);

    public void StopTimer() => (timerIsActive, timeActive) = (false, 0);

    public uint GetSeconds() => m_seconds;

    /// <summary>The milliseconds that have passed of the current second.</summary>
    public float GetCurrentTime() => timeActive;

    public string GetCurrentTimeString() => timeActive.ToString("00.00");

    public bool IsTimerRunning() => timerIsActive;

    protected override void OnFrame()
    {
        if (!timerIsActive)
            return;

        timeActive += Clock.Delta * MillisecondsPerSecond;
        if (timeActive <= MillisecondsPerSecond)
            return;

        m_seconds--;
        StartTimer();
        if (m_seconds == 0)
            m_callback?.Invoke();
        else
            m_onTimer?.Invoke(m_seconds);
    }

    protected override void OnDisabled() => StopTimer();
}
