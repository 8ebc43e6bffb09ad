/*
 * Converts between server time and dates, and writes dates and durations as text. Numeric times
 * count from TimerManager.GetStartTime, but the unit differs by method: some take seconds, others
 * milliseconds, so check the parameter's name before calling. Unit words for durations come from
 * the "common" language sheet.
 */
namespace QKHF;

// Dates and durations.
public static partial class HotFix_GameHelper
{
    private const int DaysPerWeek = 7;

    /// <summary>The server second of next Monday's daily refresh. The hours before a refresh belong to the day before.</summary>
    [Patch(28, typeof(AcceptPrizeData), nameof(AcceptPrizeData.GetToweekEndTime))]
    public static long GetToweekEndTime(object? self)
    {
        // Taking the refresh hour off first moves the early hours into the day before. With a
        // refresh hour of 5, Monday 03:00 counts as Sunday, six days since Monday, so one day is
        // added and the result is that same Monday at 05:00. Monday 06:00 gives zero days and the
        // Monday a week later.
        var refreshHour = Game.GameConst.RefreshAddHour;
        var today = FromSeconds(APP.Instance.timer.GetServerSeconds()).AddHours(-refreshHour).Date;
        // Sunday is 0 in DayOfWeek, so without the added week it would give -1 instead of 6.
        var daysSinceMonday = (today.DayOfWeek - DayOfWeek.Monday + DaysPerWeek) % DaysPerWeek;
        return (long)
            TimerManager.ConvertDateTimeInt(today.AddDays(DaysPerWeek - daysSinceMonday).AddHours(refreshHour));
    }

    [Patch(5, typeof(UtilityTools), nameof(UtilityTools.ConvertIntToDataTimeHM), Guarded = false)]
    public static string ConvertIntToDataTimeHM(object? self, long seconds) =>
        $"{FromSeconds(seconds):yyyy/MM/dd HH:mm}";

    /// <summary>Reads a date as a server second.</summary>
    public static bool CheckParseTime2(string? text, out long tm)
    {
        // Text that is no date, null included, yields false and 0. Parsing follows the current
        // culture.
        var isDate = DateTime.TryParse(text, out var time);
        tm = isDate ? (long)TimerManager.ConvertDateTimeInt(time) : 0;
        return isDate;
    }

    public static string ConvertIntToDataTime(DateTime time) => $"{time:yyyy/MM/dd  HH:mm}";

    /// <summary>
    /// The DateTime argument selects the one-line overload; passing ms itself would select the
    /// two-line one.
    /// </summary>
    public static string ConvertIntToDataTimeOne(long ms) =>
        ConvertIntToDataTime(TimerManager.GetStartTime().AddMilliseconds(ms));

    /// <summary>The date, and the time on a second line.</summary>
    public static string ConvertIntToDataTime(long ms) =>
        TimerManager.GetStartTime().AddMilliseconds(ms).ToString("yyyy/MM/dd\nHH:mm:ss");

    public static string ConvertIntToDataTimeSeconds(long seconds) => $"{FromSeconds(seconds):yyyy/MM/dd HH:mm:ss}";

    /// <summary>A duration down to its milliseconds.</summary>
    public static string FormatTotalSecondsTow(long ms)
    {
        var span = TimeSpan.FromMilliseconds(ms);
        var text =
            $"{span.Minutes:00}{Unit("Point")}{span.Seconds:00}{Unit("Second")}{span.Milliseconds:000}{Unit("milli")}";
        // Testing TotalHours keeps the hours when whole days leave none over: 86,400,000 ms gives
        // 1 day, 00 hours, 00 minutes, 00 seconds and 000 milliseconds.
        if (span.TotalHours >= 1)
            text = $"{span.Hours:00}{Unit("Hour")}{text}";
        return span.Days >= 1 ? $"{span.Days}{Unit("Day")}{text}" : text;
    }

    private static string Unit(string key) => GameHelper.GetLanText("common", key);

    private static DateTime FromSeconds(long seconds) => TimerManager.GetStartTime().AddSeconds(seconds);
}
