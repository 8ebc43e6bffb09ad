using QKHF;

namespace Lanternfall.Client.Tests.Features.Pvp;

/// <summary>What the arena's pages work out for themselves: places, challenges left, rates and a log entry's change.</summary>
public sealed class ArenaPageRulesTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.WithConfig();

    public void Dispose() => engine.Dispose();

    [Theory]
    [InlineData(0, "Unranked")]
    [InlineData(1, "Rank0")]
    [InlineData(3, "Rank2")]
    [InlineData(4, "4")]
    [InlineData(9998, "9998")]
    [InlineData(9999, "9999+")]
    public void The_own_place_shows_the_marks_of_the_first_three_and_caps_at_9999(int rank, string shown) =>
        Assert.Contains(shown, SinglePvpComponent.RankText(rank, "Unranked"));

    [Fact]
    public void Challenges_past_the_free_ones_count_only_tickets_and_rates_are_truncated_whole_percents()
    {
        // Five free, seven used (two of them tickets), three tickets left: three to show.
        Assert.Equal(3, SinglePvpComponent.ShownChallenges(free: 5, used: 7, tickets: 3));
        Assert.Equal(6, SinglePvpComponent.ShownChallenges(free: 5, used: 2, tickets: 3));
        Assert.Equal(
            ("42%", "0%", "100%", "53%", "59%"),
            (
                SinglePvpRewardComponent.Odds(3, 7),
                SinglePvpRewardComponent.Odds(0, 0),
                SinglePvpRewardComponent.Odds(4, 4),
                SinglePvpRewardComponent.Odds(53, 100),
                SinglePvpRewardComponent.Odds(118, 200)
            )
        );

        // Only a won attack moves the points: each side's own change, and none for a lost one.
        var won = new PlayerArenaLogMessage
        {
            Type = 1,
            AttackerIdxLast = 50,
            AttackerIdx = 75,
            DefenderIdxLast = 80,
            DefenderIdx = 60,
        };
        var lost = won.Clone();
        lost.Type = 2;
        Assert.Equal(
            (25, -20, 0),
            (
                SinglePvpLogComponent.ScoreChange(won, isAttacker: true),
                SinglePvpLogComponent.ScoreChange(won, isAttacker: false),
                SinglePvpLogComponent.ScoreChange(lost, isAttacker: true)
            )
        );
    }
}
