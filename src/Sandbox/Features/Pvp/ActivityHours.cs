using com.game.data.bean;

namespace Lanternfall.Sandbox;

/// <summary>
/// Whether a battle of the daily calendar runs for a player, as its page shows it: his level in the row's range, one of
/// its weekdays, and the time of day from its start to its end, the end's own second the last one open.
/// </summary>
internal static class ActivityHours
{
    private const int DaySeconds = 24 * 3600;

    public static bool IsOpenFor(Player player, Config_daily_activity row, long now)
    {
        var weekday = (int)DateTimeOffset.FromUnixTimeMilliseconds(now).UtcDateTime.DayOfWeek + 1;
        var second = SecondOfDay(now);
        return player.Level >= row.LEVEL
            && player.Level <= Math.Max(row.LEVEL, row.LEVEL_MAX)
            && (row.DATE.Count == 0 || row.DATE.Contains(weekday))
            && second >= (row.START_HOUR * 60 + row.START_MIN) * 60
            && second <= EndOf(row);
    }

    /// <summary>Whether today's hours are over.</summary>
    public static bool IsOverToday(Config_daily_activity row, long now) => SecondOfDay(now) > EndOf(row);

    private static int EndOf(Config_daily_activity row) => (row.END_HOUR * 60 + row.END_MIN) * 60;

    private static int SecondOfDay(long now) => (int)(now / 1000 % DaySeconds);
}
