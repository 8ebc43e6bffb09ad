namespace Lanternfall.Client.Tests.Features.Trials;

/// <summary>The guide's countdown of a copy map's time left.</summary>
public sealed class GuideTimeLeftTests
{
    [Theory]
    [InlineData(0, "00:00")]
    [InlineData(59, "00:59")]
    [InlineData(3599, "59:59")]
    [InlineData(3600, "60:00")] // the start of an hour-long copy
    [InlineData(3700, "61:40")]
    public void The_time_left_counts_minutes_past_the_hour(int seconds, string shown) =>
        Assert.Equal(shown, QKHF.GuideQuit.TimeLeft(seconds));
}
