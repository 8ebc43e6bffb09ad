namespace Tarn.Util;

/// <summary>The timers of one heap, by due time. Actions run outside the lock, so they may add and delete timers.</summary>
internal sealed class TimerQueue(Func<ulong> readClock)
{
    private readonly KeyedPriorityQueue<uint, AbsTimerData, ulong> m_queue = new();
    private readonly Lock m_queueLock = new();
    private uint m_nNextTimerId;

    public int Count => m_queue.Count;

    public uint Add(uint start, int interval, Action action) => Add(new TimerData(action), start, interval);

    public uint Add<T>(uint start, int interval, Action<T> action, T arg1) =>
        Add(new TimerData<T>(action, arg1), start, interval);

    public uint Add<T, U>(uint start, int interval, Action<T, U> action, T arg1, U arg2) =>
        Add(new TimerData<T, U>(action, arg1, arg2), start, interval);

    public uint Add<T, U, V>(uint start, int interval, Action<T, U, V> action, T arg1, U arg2, V arg3) =>
        Add(new TimerData<T, U, V>(action, arg1, arg2, arg3), start, interval);

    private uint Add(AbsTimerData timer, uint start, int interval)
    {
        lock (m_queueLock)
        {
            timer.NTimerId = unchecked(++m_nNextTimerId);
            timer.NInterval = interval;
            timer.UnNextTick = readClock() + start + 1;
            m_queue.Enqueue(timer.NTimerId, timer, timer.UnNextTick);
            return timer.NTimerId;
        }
    }

    /// <summary>Whether the timer of this id is still to fire; none is after a reset, nor is id 0.</summary>
    public bool IsPending(uint timerId)
    {
        lock (m_queueLock)
            return timerId != 0 && m_queue.Keys.Contains(timerId);
    }

    public void Remove(uint timerId)
    {
        lock (m_queueLock)
            m_queue.Remove(timerId);
    }

    /// <summary>
    /// Drops every timer. The ids go on counting: an owner that outlives the timers may still delete its own by an id
    /// kept from before, and that id must not name a timer added since.
    /// </summary>
    public void Clear()
    {
        lock (m_queueLock)
            m_queue.Clear();
    }

    /// <summary>A failing action ends the pass; the other due timers fire in the next one.</summary>
    public void FireDue()
    {
        while (TakeDue() is { } timer)
            timer.DoAction();
    }

    /// <summary>A repeating timer is queued again before it fires, so that it can delete itself.</summary>
    private AbsTimerData? TakeDue()
    {
        lock (m_queueLock)
        {
            if (m_queue.Peek() is not { } timer || timer.UnNextTick > readClock())
                return null;

            m_queue.Dequeue();
            if (timer.NInterval > 0)
            {
                timer.UnNextTick += (ulong)timer.NInterval;
                m_queue.Enqueue(timer.NTimerId, timer, timer.UnNextTick);
            }

            return timer;
        }
    }
}
