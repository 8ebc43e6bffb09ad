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
}
