namespace Lanternfall.Sandbox;

/// <summary>Beats once every so many seconds of the ticks that it is given.</summary>
internal sealed class Pulse(float seconds)
{
    private float since;

    /// <summary>Adds the seconds of a tick; true when a beat falls in it, which starts the count again.</summary>
    public bool Beats(float tick)
    {
        since += tick;
        if (since < seconds)
            return false;

        since = 0;
        return true;
    }
}
