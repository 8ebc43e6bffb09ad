public sealed partial class TimerManager
{
    // The "time away" texts run this many seconds behind.
    private const int AwayAllowance = 2;

    /// <summary>A duration without its zero parts, with unit words or, with <paramref name="symbol"/>, colons.</summary>
    public static string get_time_ydms(uint sec, bool symbol = false)
    {
        string Part(int value, string unit, string mark) => value == 0 ? "" : value + (symbol ? mark : Word(unit));

        var span = TimeSpan.FromSeconds(sec);
        return Part(span.Days, "Day", ":")
            + Part(span.Hours, "Hour", ":")
            + Part(span.Minutes, "Min", ":")
            + Part(span.Seconds, "Second", "");
    }

    /// <summary>Date and time of some server seconds, in the language's short format.</summary>
    public string GetTimeStrSimple(double seconds)
    {
        var time = ConvertIntDateTime(seconds);
        return string.Format(Word("datetimeformat_simple"), time.Year, time.Month, time.Day, time.Hour, time.Minute);
    }

    /// <summary>Year, month, day, hour and minute, each with its word.</summary>
    public string GetTimeStr(double seconds)
    {
        var time = ConvertIntDateTime(seconds);
        return $"{time.Year}{Word("Year")}{GetTimeStr3(seconds)}{time.Hour}{Word("Hour")}{time.Minute}{Word("Min")}";
    }

    /// <summary>Month and day with their words, then the clock time.</summary>
    public string GetTimeStr2(double seconds) => $"{GetTimeStr3(seconds)}{ConvertIntDateTime(seconds):HH:mm}";

    /// <summary>Month and day with their words.</summary>
    public string GetTimeStr3(double seconds)
    {
        var time = ConvertIntDateTime(seconds);
        return $"{time.Month}{Word("Month")}{time.Day}{Word("Day2")}";
    }

    /// <summary>The whole days of a duration.</summary>
    public string GetTimeStr4(int seconds) => seconds / Seconds.PerDay + (Word("Day") is [_, ..] word ? word : "天");

    /// <summary>How far a server time is from now: as a clock up to a day, then as days offline.</summary>
    public string GetRemainTime2(long time) =>
        SecondsAway(time) is var away && away <= Seconds.PerDay
            ? GameHelper.FormatTotalSeconds((int)away)
            : DaysOffline(away);

    /// <summary>How far a server time is from now, in the largest whole unit.</summary>
    public string GetRemainTimeNoDesc(long time) =>
        SecondsAway(time) switch
        {
            < Seconds.PerMinute and var away => away + Word("Second"),
            < Seconds.PerHour and var away => away / Seconds.PerMinute + Word("minute"),
            < Seconds.PerDay and var away => away / Seconds.PerHour + Word("hour"),
            var away => DaysOffline(away),
        };

    private static string Word(string key) => GameHelper.GetLanText("common", key);

    private static string DaysOffline(long seconds) => $"{Word("offline")}{seconds / Seconds.PerDay}{Word("Day")}";

    private long SecondsAway(long time) => Math.Max(0, Math.Abs(time - GetServerSeconds()) - AwayAllowance);
}
