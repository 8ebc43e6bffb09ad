using Lanternfall.Sandbox;
using Lanternfall.Tables;

namespace Lanternfall.Scenario.Tests;

public sealed class BlessingSpringRuleTests
{
    private static readonly Config_scene_monster Spring = TableWriter
        .Build<Config_scene_monsterContainer>("SCENE_MONSTER_ID REFRESH_TIME", "1 6,0;12,0;18,0")
        .list[0];

    /// <summary>Windows from six, noon and six in the evening; the blessing lasts the given hours.</summary>
    [Theory]
    [InlineData("12:00:00", 0.5, "12:30:00")]
    [InlineData("12:29:59", 0.5, "12:30:00")]
    [InlineData("12:30:00", 0.5, null)]
    [InlineData("17:59:59", 0.5, null)]
    [InlineData("18:10:00", 0.5, "18:30:00")]
    // A blessing longer than the gap to the next refresh ends there.
    [InlineData("13:00:00", 8, "18:00:00")]
    // Before the day's first refresh the guide counts no window, and no spring stands.
    [InlineData("03:00:00", 8, null)]
    public void A_spring_stands_from_each_refresh_for_its_blessing_and_no_later_than_the_next(
        string at,
        double blessingHours,
        string? ends
    )
    {
        var day = new DateTimeOffset(2027, 1, 4, 0, 0, 0, TimeSpan.Zero);
        var now = day + TimeSpan.Parse(at, System.Globalization.CultureInfo.InvariantCulture);
        var end = CrossGroundsArea.BlessingEnds(
            Spring,
            now.ToUnixTimeMilliseconds(),
            (long)TimeSpan.FromHours(blessingHours).TotalMilliseconds
        );
        var expected = ends is null
            ? (long?)null
            : (day + TimeSpan.Parse(ends, System.Globalization.CultureInfo.InvariantCulture)).ToUnixTimeMilliseconds();
        Assert.Equal(expected, end);
    }

    /// <summary>
    /// A sacred-vessel boss (show type 5) rises at the first of its marks after its fall, the next day's first after the
    /// day's last; without marks, or of another show type, its RELIVE_TIME after it.
    /// </summary>
    [Theory]
    [InlineData(5, "0,0;0,7;23,55", "00:03:00", "00:07:00")]
    [InlineData(5, "0,0;0,7;23,55", "00:07:00", "23:55:00")]
    [InlineData(5, "0,0;0,7;23,55", "23:58:00", "1.00:00:00")]
    [InlineData(5, "", "12:00:00", "12:07:00")]
    [InlineData(6, "0,0;0,7;23,55", "12:00:00", "12:07:00")]
    public void A_boss_rises_by_the_clock_or_after_its_time(int showType, string marks, string fell, string rises)
    {
        var boss = TableWriter
            .Build<Config_scene_monsterContainer>(
                "SCENE_MONSTER_ID BOSS_SHOW_TYPE RELIVE_TIME REFRESH_TIME",
                $"1 {showType} 420000 {marks}"
            )
            .list[0];
        var day = new DateTimeOffset(2027, 1, 4, 0, 0, 0, TimeSpan.Zero);
        var at = (string text) => day + TimeSpan.Parse(text, System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(at(rises).ToUnixTimeMilliseconds(), MonsterArea.RisesAt(boss, at(fell).ToUnixTimeMilliseconds()));
    }
}
