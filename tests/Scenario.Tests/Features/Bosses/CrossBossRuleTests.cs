using Lanternfall.Sandbox;
using Lanternfall.Tables;

namespace Lanternfall.Scenario.Tests;

public sealed class CrossBossRuleTests
{
    private static readonly Dictionary<int, Config_daily_activity> Windows = TableWriter
        .Build<Config_daily_activityContainer>(
            "ACTIVITY_ID LEVEL LEVEL_MAX OPEN_DAY",
            "1 40 60 3",
            "2 40 0 0",
            "3 40 999 0"
        )
        .list.ToDictionary(row => row.ACTIVITY_ID);

    [Theory]
    [InlineData(1, 40, 3, 0)]
    [InlineData(1, 60, 9, 0)]
    [InlineData(1, 61, 9, CrossBossRefusals.Closed)]
    [InlineData(1, 39, 9, Player.NotEnough)]
    [InlineData(1, 50, 2, CrossArea.NotOpen)]
    [InlineData(2, 40, 1, 0)]
    [InlineData(2, 41, 1, CrossBossRefusals.Closed)]
    [InlineData(3, 999, 1, 0)]
    public void A_rift_hall_admits_only_the_window_s_levels_once_the_server_has_its_days(
        int window,
        int level,
        int openDays,
        int refusal
    )
    {
        var refused = Record.Exception(() => CrossBossArea.Admit(Windows[window], level, openDays));
        Assert.Equal(refusal, (refused as Refusal)?.Code ?? 0);
    }

    private static readonly Dictionary<int, Config_daily_activity> Hours = TableWriter
        .Build<Config_daily_activityContainer>(
            "ACTIVITY_ID DATE START_HOUR START_MIN END_HOUR END_MIN",
            "10 2 12 0 13 0",
            "11 1,2,3,4,5,6,7 2 0 4 0"
        )
        .list.ToDictionary(row => row.ACTIVITY_ID);

    /// <summary>With the game day beginning at five, 4 January 2027 being a Monday.</summary>
    [Theory]
    [InlineData(10, "2027-01-04T12:30:00", true)]
    [InlineData(10, "2027-01-04T13:00:01", false)]
    [InlineData(10, "2027-01-05T12:30:00", false)]
    // Before five on Tuesday the game day is still Monday, whose hours are over.
    [InlineData(10, "2027-01-05T03:00:00", false)]
    // A window before five lies before its game day begins: the page never opens it, and nor do the halls.
    [InlineData(11, "2027-01-04T03:00:00", false)]
    public void A_rift_hall_runs_on_the_game_day_s_weekday_and_its_hours(int window, string at, bool runs)
    {
        var now = DateTimeOffset.Parse(at + "Z", System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(runs, CrossBossArea.Runs(Hours[window], now.ToUnixTimeMilliseconds(), TimeSpan.FromHours(5)));
    }
}
