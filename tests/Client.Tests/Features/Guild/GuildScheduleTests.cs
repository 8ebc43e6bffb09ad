using static Lanternfall.Tables.TableWriter;

namespace Lanternfall.Client.Tests.Features.Guild;

/// <summary>
/// The guild's counted prices and its clock: the escort's tier prices, the task board's reset price, the fief boss's
/// slots and the count of bars on its blood.
/// </summary>
public sealed class GuildScheduleTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.WithConfig();

    public void Dispose() => engine.Dispose();

    [Theory]
    [InlineData(0, 100)]
    [InlineData(2, 100)]
    [InlineData(3, 200)]
    [InlineData(9, 300)]
    [InlineData(10, 300)] // no tier reaches 11: the last one's price
    public void An_escort_price_is_that_of_the_first_tier_above_the_count_done(int done, int price) =>
        Assert.Equal(price, QKHF.EscortComponent.PriceFor([(3, 100), (6, 200), (10, 300)], done));

    [Fact]
    public void An_escort_price_without_tiers_is_nothing() => Assert.Equal(0, QKHF.EscortComponent.PriceFor([], 4));

    [Theory]
    [InlineData(0, 10)]
    [InlineData(4, 10)]
    [InlineData(5, 20)]
    [InlineData(9, 20)]
    [InlineData(10, 50)]
    public void The_task_board_costs_more_from_the_fifth_and_from_the_tenth_reset_of_the_day(int resets, int price)
    {
        LoadConfigManager.CommonConstantContainer = Build<Config_common_constantContainer>(
            "KEY VALUE",
            "1679 10",
            "1680 20",
            "1681 50"
        );
        var clan = new NewClanData { CurnRestTaskCount = resets };
        clan.InitOtherData();
        Assert.Equal(price, QKHF.ClanTaskComponent.ResetPrice(clan));
    }

    [Theory]
    [InlineData(0, "X100")]
    [InlineData(1, "X99")]
    [InlineData(6, "X99")]
    [InlineData(7, "X98")]
    [InlineData(594, "X1")]
    [InlineData(595, "X0")]
    [InlineData(600, "X0")]
    public void The_fief_boss_loses_a_bar_every_six_seconds_of_its_slot(double seconds, string counter) =>
        Assert.Equal(counter, QKHF.ClanBossBloodComponent.Counter(QKHF.ClanBossBloodComponent.TiersAfter(seconds)));

    /// <summary>The first slot (activity 86) at 12:30, the second (85) at 20:10, ten minutes each.</summary>
    [Theory]
    [InlineData(10, 0, 86, 12 * 60 + 30, 12 * 60 + 40)]
    [InlineData(12, 40, 85, 20 * 60 + 10, 20 * 60 + 20)] // at its very end a slot is over
    [InlineData(20, 15, 85, 20 * 60 + 10, 20 * 60 + 20)]
    [InlineData(20, 20, 86, 36 * 60 + 30, 36 * 60 + 40)] // after the last, tomorrow's first
    public void The_fief_boss_comes_in_the_first_slot_not_yet_over(
        int hour,
        int minute,
        int slot,
        int comesAt,
        int endsAt
    )
    {
        LoadConfigManager.DailyActivityContainer = Build<Config_daily_activityContainer>(
            "ACTIVITY_ID START_HOUR START_MIN END_HOUR END_MIN",
            "85 20 10 20 20",
            "86 12 30 12 40"
        );
        var timer = APP.Instance.timer;
        var midnight = timer.createByYMDHMS(2027, 1, 4);
        timer.SetServerTime((midnight + (hour * 60 + minute) * 60) * 1000L);
        var boss = new ClanBossData();
        boss.Init();

        Assert.Equal(slot, boss.CurnClanBossCof?.ACTIVITY_ID);
        Assert.Equal(midnight + comesAt * 60, boss.ClanBossReviveOrEndTime(0));
        Assert.Equal(midnight + endsAt * 60, boss.ClanBossReviveOrEndTime(1));
        Assert.Equal(0, boss.ClanBossReviveOrEndTime(2));
    }
}
