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
}
