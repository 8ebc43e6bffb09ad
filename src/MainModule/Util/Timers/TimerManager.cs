/// <summary>
/// The client's picture of the server's clock. Date-times are the server's local time; second and millisecond counts
/// run from the Unix epoch.
/// </summary>
public sealed partial class TimerManager
{
    private const int DaysInWeek = 7;

    private static readonly DateTime dtBegin = new(1970, 1, 1);

    private DateTime _serverTime;

    // The engine's real time at the last setting of the clock.
    private double _runTime;

    /// <summary>The server time at the last setting of the clock.</summary>
    public long ServerMilliseconds { get; private set; }

    /// <summary>When the server opened, in milliseconds.</summary>
    public long ServerOpenTime { get; set; }

    /// <summary>When the character was created, in seconds.</summary>
    public long CreateRoleTime { get; set; }

    private double SecondsSinceSetting => Clock.PreciseRealTime - _runTime;

    /// <summary>The Unix epoch in the server's time zone.</summary>
    public static DateTime GetStartTime() => dtBegin.AddHours(SystemManager.timeOffset);

    public static double ConvertDateTimeInt(DateTime time) => (time - GetStartTime()).TotalSeconds;

    public void SetServerTime(long milliseconds)
    {
        _serverTime = GetStartTime().AddMilliseconds(milliseconds);
        ServerMilliseconds = milliseconds;
        _runTime = Clock.PreciseRealTime;
        NetworkManager.ClientHandle.SetServerTimeDiff(ServerMilliseconds);
    }

    public DateTime GetServerTime() => _serverTime.AddSeconds(SecondsSinceSetting);

    /// <summary>Advances in whole seconds between two settings.</summary>
    public long GetServerMilliseconds() => ServerMilliseconds + (long)SecondsSinceSetting * 1000;

    public int GetServerSeconds() => (int)(GetServerMilliseconds() / 1000);

    public int GetServerTimeHour() => GetServerTime().Hour;

    public int GetServerTimeMinute() => GetServerTime().Minute;

    /// <summary>The device's local time in milliseconds, with no time-zone shift.</summary>
    public long getTime() => (long)(Clock.Now - dtBegin).TotalMilliseconds;

    public DateTime ConvertIntDateTime(double seconds) => GetStartTime().AddSeconds(seconds);

    public DateTime StampToDateTime(int seconds) => ConvertIntDateTime(seconds);

    /// <summary>The server seconds of a date-time. Hour 24 stands for the midnight that ends the day.</summary>
    public int createByYMDHMS(int y, int m, int d, int h = 0, int min = 0, int s = 0, int ms = 0) =>
        (int)ConvertDateTimeInt(
            h == 24 ? new DateTime(y, m, d, 0, 0, 0, ms).AddDays(1) : new DateTime(y, m, d, h, min, s, ms)
        );

    public DateTime GetOpenServerTime() => GetStartTime().AddMilliseconds(ServerOpenTime);

    public DateTime GetCreateRoleTime() => ConvertIntDateTime(CreateRoleTime);

    /// <summary>The calendar days since the server opened, its opening day being day 1.</summary>
    public TimeSpan GetTotalOpenServerTime() => GetServerTime().Date.AddDays(1) - GetOpenServerTime().Date;

    /// <summary>The calendar days since the character was created, that day being day 1.</summary>
    public int GetCreateRoleDay() => (GetServerTime().Date - GetCreateRoleTime().Date).Days + 1;

    /// <summary>Moves a date to the Sunday of its week and adds a day less one second.</summary>
    public DateTime CalculateLastDateOfWeek(DateTime date) =>
        date.AddDays((DaysInWeek - (int)date.DayOfWeek) % DaysInWeek + 1).AddSeconds(-1);

    /// <summary>The server seconds of the next Monday, 00:00.</summary>
    public int GetLocalWeekEndTime() => (int)ConvertDateTimeInt(CalculateLastDateOfWeek(GetServerTime().Date)) + 1;
}
