using QKHF;

namespace Lanternfall.Client.Tests.Features.WeaponSouls;

public sealed class FightRecordTests
{
    private static readonly KeyValuePair<int, int>[] Limits = [new(10, 30), new(20, 60), new(30, 90)];

    /// <summary>The stars asked before the fight record's soul rises to a level: the last limit at or below it.</summary>
    [Theory]
    [InlineData(20, 60)]
    [InlineData(19, 30)]
    [InlineData(9, 0)]
    [InlineData(10, 30)]
    [InlineData(45, 90)]
    public void The_star_limit_is_that_of_the_last_level_reached(int nextLevel, int stars) =>
        Assert.Equal(stars, TabPad_FightRecord.StarLimit(nextLevel, Limits));
}
