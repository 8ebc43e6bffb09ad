using static Lanternfall.Tables.TableWriter;

namespace Lanternfall.Client.Tests.Features.Guild;

/// <summary>Which band of the goddess defence's rank rewards a player's level and damage rank take.</summary>
public sealed class GoddessRewardTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.WithConfig();

    public void Dispose() => engine.Dispose();

    private static readonly List<Config_guild_shouwei_reward> Bands = Build<Config_guild_shouwei_rewardContainer>(
        "ID MIN_LEVEL MAX_LEVEL RANK_MIN RANK_MAX REWARD_INFO",
        "1 1 59 1 1 1,120012,3",
        "2 1 59 2 3 1,120012,2",
        "3 1 59 4 10 1,120011,3",
        "4 60 999 1 1 1,120012,6",
        "5 60 999 2 10 1,120011,6"
    ).list;

    [Theory]
    [InlineData(25, 1, 1)]
    [InlineData(25, 3, 2)]
    [InlineData(59, 10, 3)]
    [InlineData(25, 11, 3)] // past every rank of the level: its last band
    [InlineData(25, 0, 3)] // no damage dealt
    [InlineData(60, 1, 4)] // the next level's bands
    [InlineData(80, 50, 5)]
    [InlineData(0, 1, 0)] // a level without bands has no reward
    public void A_rank_takes_its_band_of_the_level_and_past_every_range_the_last(int level, int rank, int band) =>
        Assert.Equal(band, QKHF.CopyMapSystem.GoddessRankReward(Bands, level, rank)?.ID ?? 0);
}
