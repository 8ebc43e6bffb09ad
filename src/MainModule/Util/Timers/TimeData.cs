/// <summary>The lengths of the units of time.</summary>
public static class Seconds
{
    public const int PerMinute = 60;
    public const int PerHour = 60 * PerMinute;
    public const int PerDay = 24 * PerHour;
}

/// <summary>A duration in days, hours, minutes and seconds that a pad counts down and shows.</summary>
public sealed class TimeData
{
    public TimeData(int seconds) => SetTime(seconds);

    public int Day { get; set; }
    public int Hour { get; set; }
    public int Min { get; set; }
    public int Sec { get; set; }

    public void SetTime(int seconds)
    {
        Day = seconds / Seconds.PerDay;
        Hour = seconds % Seconds.PerDay / Seconds.PerHour;
        Min = seconds % Seconds.PerHour / Seconds.PerMinute;
        Sec = seconds % Seconds.PerMinute;
    }

    /// <summary>Counts one second down, and stops at zero.</summary>
    public void MinusSec() => SetTime((int)Math.Max(0, ToSeconds() - 1));

    public long ToSeconds() => (long)Day * Seconds.PerDay + Hour * Seconds.PerHour + Min * Seconds.PerMinute + Sec;

    /// <param name="digit">How many parts to show from the seconds up, the largest holding the rest; else all four.</param>
    /// <param name="chinese">Writes unit words in place of colons.</param>
    /// <param name="showzerounit">Also writes the parts above the seconds that are zero.</param>
    public string ToFormatString(int digit, bool chinese = false, bool showzerounit = true)
    {
        string Unit(string key, string mark) => chinese ? GameHelper.GetLanText("common", key) : mark;
        string Part(long value, string key) => value != 0 || showzerounit ? $"{value:00}{Unit(key, ":")}" : "";

        var text = digit switch
        {
            1 => $"{ToSeconds():00}",
            2 => $"{Part(Min + Hour * 60 + Day * 24 * 60, "Min")}{Sec:00}",
            3 => $"{Part(Hour + Day * 24, "Hour")}{Part(Min, "Min")}{Sec:00}",
            _ => $"{Part(Day, "Day")}{Part(Hour, "Hour")}{Part(Min, "Min")}{Sec:00}",
        };
        return text + Unit("Second", "");
    }
}
