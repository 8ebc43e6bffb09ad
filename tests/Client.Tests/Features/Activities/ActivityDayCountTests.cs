namespace Lanternfall.Client.Tests.Features.Activities;

/// <summary>The character's day count that the advance notice goes by (the refresh hour is 5).</summary>
public sealed class ActivityDayCountTests
{
    [Theory]
    // Only the dates count: the refresh hour does not start a new day.
    [InlineData(3, 0, 6, 1)]
    [InlineData(23, 1, 1, 2)]
    [InlineData(4, 1, 4, 2)]
    [InlineData(10, 2, 23, 3)]
    public void A_day_count_goes_by_the_dates_alone(int madeAt, int daysLater, int nowAt, int expected)
    {
        using var engine = TestEngine.WithUi();
        var made = new DateTime(2027, 1, 4, madeAt, 0, 0);
        var now = new DateTime(2027, 1, 4 + daysLater, nowAt, 0, 0);

        Assert.Equal(expected, ActivitiesData.GetDayCount(made, now));
    }

    [Theory]
    // Made on Monday 4 January 2027: the week runs to one second before 05:00 on Monday the 11th, whatever the hour.
    [InlineData(4, 3, 11, 4, false)]
    [InlineData(4, 3, 4, 6, false)]
    [InlineData(4, 20, 11, 5, true)]
    // Made on Sunday the 10th: its week ends the next morning.
    [InlineData(10, 3, 11, 4, false)]
    [InlineData(10, 3, 11, 5, true)]
    public void The_first_week_ends_before_the_refresh_hour_of_the_monday_after_the_date_of_making(
        int madeOn,
        int madeAt,
        int nowOn,
        int nowAt,
        bool over
    )
    {
        using var engine = TestEngine.WithUi();
        var timer = APP.Instance.timer;
        timer.CreateRoleTime = timer.createByYMDHMS(2027, 1, madeOn, madeAt);
        timer.SetServerTime(timer.createByYMDHMS(2027, 1, nowOn, nowAt) * 1000L);

        Assert.Equal(over, GameDataManager.activitiesData.IsWeekEnd());
    }
}
