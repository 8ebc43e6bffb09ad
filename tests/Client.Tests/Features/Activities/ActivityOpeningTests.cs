using Lanternfall.Tables;
using QKHF;

namespace Lanternfall.Client.Tests.Features.Activities;

/// <summary>The opening line of an activity's entry page, on Monday 4 January 2027 (the refresh hour is 5).</summary>
public sealed class ActivityOpeningTests
{
    private const string Countdown = "Ends in {0}";

    [Theory]
    // Another weekday: its days, whatever the hour; before the refresh hour Monday is still Sunday's game day.
    [InlineData(20, 0, 0, "1,7", 10, 40, "Opens on Sun, Sat, 19:00–22:00.")]
    [InlineData(3, 0, 0, "2", 10, 40, "Opens on Mon, 19:00–22:00.")]
    [InlineData(3, 0, 0, "1", 10, 40, "Opens 19:00–22:00 today.")]
    // The server's age, then the character's level.
    [InlineData(20, 0, 0, "2", 3, 40, "It opens in 2 days.")]
    [InlineData(20, 0, 0, "2", 4, 40, "It opens tomorrow.")]
    [InlineData(20, 0, 0, "2", 10, 29, "It opens at level 30.")]
    [InlineData(20, 0, 0, "2", 10, 81, "It opens at level 30.")]
    // Its hours: from the start second on the time left, one second past the end over.
    [InlineData(18, 59, 59, "2", 10, 40, "Opens 19:00–22:00 today.")]
    [InlineData(19, 0, 0, "2", 10, 80, "Ends in 03:00:00")]
    [InlineData(22, 0, 0, "2", 10, 40, "Ends in 00:00:00")]
    [InlineData(22, 0, 1, "2", 10, 40, "It is over for today.")]
    public void The_line_tells_the_days_the_server_s_age_the_level_and_the_hours_in_that_order(
        int hour,
        int minute,
        int second,
        string days,
        int serverDays,
        int level,
        string line
    )
    {
        using var engine = TestEngine.WithUi();
        var row = TableWriter
            .Build<Config_daily_activityContainer>(
                "ACTIVITY_ID LEVEL LEVEL_MAX OPEN_DAY START_HOUR START_MIN END_HOUR END_MIN DATE",
                $"5 30 80 5 19 0 22 0 {days}"
            )
            .list[0];
        var timer = APP.Instance.timer;
        var monday = timer.createByYMDHMS(2027, 1, 4, 0);
        timer.SetServerTime((monday + hour * 3600 + minute * 60 + second) * 1000L);
        var me = PadDataManager.characterInfo;
        (me.OpenServiceDays, me.level) = (serverDays, (uint)level);
        var window = new ActivitiesTimeData
        {
            activityCof = row,
            StartSeconds = (int)monday + 19 * 3600,
            EndSeconds = (int)monday + 22 * 3600,
            OpenDay = row.DATE,
        };

        Assert.Equal(line, ActivityOpening.Describe(window, Countdown, ActivityOpening.IsOpenDay(window)));
    }
}
