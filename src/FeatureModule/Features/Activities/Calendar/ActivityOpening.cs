namespace QKHF;

/// <summary>
/// When a calendar activity opens, as its entry pages tell it: on another day its days, before the server's day or the
/// level it opens at, before its hours today its hours, after them that it is over, and while it runs the time left.
/// </summary>
public static class ActivityOpening
{
    private static string Text(string key) => GameHelper.GetLanText("ActivityState", key);

    /// <param name="countdown">The format of the time left, with the time as {0}.</param>
    /// <param name="openToday">Whether today is one of the activity's days.</param>
    public static string Describe(ActivitiesTimeData window, string countdown, bool openToday)
    {
        if (window.activityCof is not { } row)
            return "";
        var me = PadDataManager.characterInfo;
        var (startHour, startMin, endHour, endMin) = (
            row.START_HOUR.ToString("d2"),
            row.START_MIN.ToString("d2"),
            row.END_HOUR.ToString("d2"),
            row.END_MIN.ToString("d2")
        );
        var now = APP.Instance.timer.GetServerSeconds();
        if (!openToday)
        {
            var days = window.OpenDay.Select(day => (day - 1).ToWeekDay()).JoinAsList();
            return string.Format(Text("openWeekDay"), days, startHour, startMin, endHour, endMin);
        }
        if (me.OpenServiceDays < row.OPEN_DAY)
            return string.Format(
                Text(row.OPEN_DAY - me.OpenServiceDays == 1 ? "opendayOne" : "openday"),
                row.OPEN_DAY - me.OpenServiceDays
            );
        if (me.level_ < row.LEVEL || me.level_ > row.LEVEL_MAX)
            return string.Format(Text("openlevel"), row.LEVEL);
        if (now < window.StartSeconds)
            return string.Format(Text("opentime"), startHour, startMin, endHour, endMin);
        if (now > window.EndSeconds)
            return Text("OutOpenTime");
        return string.Format(countdown, (window.EndSeconds - now).TimeFormat());
    }

    /// <summary>Whether the game day (which begins at the refresh hour) is one of the window's days.</summary>
    public static bool IsOpenDay(ActivitiesTimeData window)
    {
        var now = APP.Instance.timer.GetServerTime();
        var refresh = MainGame.GameConst?.RefreshAddHour ?? 0;
        var day = refresh > 0 && now.Hour < refresh ? now.Date.AddDays(-1) : now.Date;
        return window.OpenDay.Contains((int)day.DayOfWeek + 1);
    }

    /// <summary>
    /// The row's window on the calendar day, the day by which the way in and the server open it: the window taken on
    /// the game day is yesterday's before the refresh hour, where a mode that runs from midnight would read as over.
    /// </summary>
    public static ActivitiesTimeData OnCalendarDay(ActivitiesTimeData window) =>
        window.activityCof is { } row ? ActivitiesTimeData.Today(row) : window;

    /// <summary>Whether it runs now for the player: its day, the server's age, the levels, its hours.</summary>
    public static bool IsRunning(ActivitiesTimeData window) => IsRunning(window, IsOpenDay(window));

    /// <param name="openToday">Whether today is one of the activity's days.</param>
    public static bool IsRunning(ActivitiesTimeData window, bool openToday)
    {
        if (window.activityCof is not { } row)
            return false;
        var me = PadDataManager.characterInfo;
        var now = APP.Instance.timer.GetServerSeconds();
        return openToday
            && me.OpenServiceDays >= row.OPEN_DAY
            && me.level_ >= row.LEVEL
            && me.level_ <= row.LEVEL_MAX
            && now >= window.StartSeconds
            && now <= window.EndSeconds;
    }
}
