namespace QK;

// The game's day changes at the refresh hour, not at midnight. Times are server seconds.
public static partial class GameHelper
{
    private const int MaxOfflineSecondsConstant = 2200;
    private const int HoursPerOfflineItem = 5;

    /// <summary>Whether a time falls on the current game day.</summary>
    public static bool IsSameDay(int tm) => GameDayStart(tm) == GameDayStart(APP.Instance.timer.GetServerSeconds());

    /// <summary>The number of the current game day, that of the given time being 1; 0 for no time.</summary>
    public static int GetNowDay(int time)
    {
        if (time < 1)
            return 0;

        var elapsed = APP.Instance.timer.GetServerTime() - GameDayStart(time);
        return (int)Math.Floor(elapsed.TotalDays) + 1;
    }

    /// <summary>The number of the current game day, that of the character's creation being 1.</summary>
    public static int GetCurCreateDay() => GetNowDay(Game.CharacterInfo.CreateRoleTime);

    /// <summary>When the game day of a time began; 0 for no time.</summary>
    public static int GetTimeInt(int time) => time < 1 ? 0 : (int)TimerManager.ConvertDateTimeInt(GameDayStart(time));

    /// <summary>How many offline-time items the character can still use.</summary>
    public static int GetNeedOfflineCount()
    {
        var seconds = LoadConfigManager.GetCommonConstant(MaxOfflineSecondsConstant) - Game.CharacterInfo.OfflineTime;
        var hours = Math.Max(0, (seconds + Seconds.PerHour / 2) / Seconds.PerHour);
        return (hours + HoursPerOfflineItem - 1) / HoursPerOfflineItem;
    }

    private static DateTime GameDayStart(int time)
    {
        var refreshHour = Game.GameConst.RefreshAddHour;
        return APP.Instance.timer.ConvertIntDateTime(time).AddHours(-refreshHour).Date.AddHours(refreshHour);
    }
}
