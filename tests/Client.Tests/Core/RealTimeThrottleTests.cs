using QKHF;

namespace Lanternfall.Client.Tests;

/// <summary>Checks that run at most once in a span of real time, across games of one process.</summary>
public sealed class RealTimeThrottleTests
{
    [Fact]
    public void A_check_runs_once_a_span_and_at_once_when_a_new_game_starts_the_clock_again()
    {
        var throttle = new RealTimeThrottle(1);
        using (var first = TestEngine.WithConfig())
        {
            first.RunFor(30);
            Assert.True(throttle.TryPass());
            Assert.False(throttle.TryPass());
            first.RunFor(0.5f);
            Assert.False(throttle.IsDue);
            first.RunFor(0.6f);
            Assert.True(throttle.TryPass());
        }

        using var again = TestEngine.WithConfig();
        again.RunFor(0.5f);
        Assert.True(throttle.TryPass());
        Assert.False(throttle.TryPass());
    }

    [Fact]
    public void The_closed_pet_tower_ranking_is_told_to_the_menu_within_the_first_second_of_a_game_started_again()
    {
        // A long first game leaves the check's last run far ahead of the next game's clock.
        using (var first = TestEngine.WithConfig())
        {
            first.RunFor(30);
            CloseTheRanking();
            PetTowerSystem.CheckEndTime();
        }

        using var again = TestEngine.WithConfig();
        CloseTheRanking();
        var told = EventSpy.On(EventNames.SevenTargetSystem_RefreshApp);
        again.RunFor(1.5f);
        PetTowerSystem.CheckEndTime();
        Assert.Single(told);

        static void CloseTheRanking()
        {
            APP.Instance.timer.SetServerTime(APP.Instance.timer.createByYMDHMS(2026, 3, 4, 9, 5) * 1000L);
            GameDataManager.rankData.InitServerTime();
        }
    }
}
