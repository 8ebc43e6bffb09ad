// Durations as texts. A negative duration reads as zero.
public static partial class ExtensionMethods
{
    private static readonly (int Length, string Key)[] ElapsedUnits =
    [
        (365 * Seconds.PerDay, "time6"),
        (30 * Seconds.PerDay, "time5"),
        (Seconds.PerDay, "time4"),
        (Seconds.PerHour, "time3"),
        (Seconds.PerMinute, "time2"),
    ];

    /// <summary>01:01:01; the hours are not wrapped at a day.</summary>
    public static string TimeFormat(this int allSeconds_) =>
        GameHelper.FormatTotalSeconds2((uint)Math.Max(0, allSeconds_));

    /// <inheritdoc cref="TimeFormat(int)"/>
    public static string TimeFormat(this float time_) => ((int)time_).TimeFormat();

    /// <summary>62:05.</summary>
    public static string TimeFormatNoHour(this int time_) => GameHelper.TimeToMMSS(Math.Max(0, time_));

    /// <inheritdoc cref="TimeFormatNoHour(int)"/>
    public static string TimeFormatNoHour(this float time_) => ((int)time_).TimeFormatNoHour();

    /// <summary>Hours, minutes and seconds with their words, from the largest that is not zero.</summary>
    public static string TimeFormatTwo(this int allSeconds_)
    {
        static string Part(string key, int value) => string.Format(GameHelper.GetLanText("Time", key), value);

        var total = Math.Max(0, allSeconds_);
        var hours = total >= Seconds.PerHour ? Part("timeh", total / Seconds.PerHour) : "";
        var minutes = total >= Seconds.PerMinute ? Part("timem", total % Seconds.PerHour / Seconds.PerMinute) : "";
        return hours + minutes + Part("times", total % Seconds.PerMinute);
    }

    /// <summary>How long ago a time in server seconds was, in the largest whole unit.</summary>
    public static string TimeGoOverFormat(this int time)
    {
        var elapsed = APP.Instance.timer.GetServerSeconds() - time;
        foreach (var (length, key) in ElapsedUnits)
        {
            if (elapsed >= length)
                return elapsed / length + GameHelper.GetLanText("Time", key);
        }

        return GameHelper.GetLanText("Time", "time1");
    }
}
