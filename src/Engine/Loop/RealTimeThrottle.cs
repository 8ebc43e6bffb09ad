namespace Lanternfall.Engine;

/// <summary>
/// Lets a check run at most once in a span of real time. A clock behind the last run, as in a game started again in
/// the same process, lets it run at once: otherwise it would wait until the new clock passed the old one's time.
/// </summary>
public sealed class RealTimeThrottle(float seconds)
{
    private float lastRun;

    /// <summary>Whether the span since the last run is over, or the clock has gone back behind it.</summary>
    public bool IsDue
    {
        get
        {
            var now = Clock.RealTime;
            return now < lastRun || now - lastRun > seconds;
        }
    }

    /// <summary>Counts the span from now.</summary>
    public void Mark() => lastRun = Clock.RealTime;

    /// <summary>When the check is due, counts the span from now and answers true.</summary>
    public bool TryPass()
    {
        if (!IsDue)
            return false;
        Mark();
        return true;
    }
}
