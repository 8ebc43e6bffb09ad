using static Lanternfall.Tables.TableWriter;

namespace Lanternfall.Client.Tests.Features.Trials;

/// <summary>The sacred vessel's and the holy seal's rules: what entering costs, and the energy a stay has left.</summary>
public sealed class CrossGroundRuleTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.WithConfig();

    public void Dispose() => engine.Dispose();

    private static Config_zldt Row(string prices) =>
        Build<Config_zldtContainer>("ZLDT_ID ITEM_NUM", $"1 {prices}").list[0];

    [Theory]
    [InlineData("1,2,4", 5, 1, 4)] // past the list, the last price
    [InlineData("1,2,4", 1, 3, 10)] // three entries at once: 2 + 4 + 4
    [InlineData("1,2,4", 0, 1, 1)]
    [InlineData("1,2,4", 0, 0, 0)] // no entry, no cost
    public void Entering_costs_each_entry_at_the_count_of_entries_used_before_it(
        string prices,
        int used,
        int count,
        int cost
    ) => Assert.Equal(cost, QKHF.CrossGroundTab.EnterCost(Row(prices), used, count));

    [Theory]
    [InlineData(125, 60, 3)]
    [InlineData(120, 60, 2)]
    [InlineData(0, 60, 0)]
    [InlineData(-5, 60, 0)]
    [InlineData(7, 0, 1)] // without a rate, one point while any time is left
    [InlineData(0, 0, 0)]
    public void The_energy_left_counts_begun_stretches(int secondsLeft, int secondsPerPoint, int energy) =>
        Assert.Equal(energy, QKHF.CopyGuide17Component.EnergyLeft(secondsLeft, secondsPerPoint));

    [Theory]
    [InlineData(600, 6, 100, 100)] // a fresh stay of 100 points, six seconds each
    [InlineData(601, 6, 100, 100)] // the same, seen with the client's clock a second behind the server's
    [InlineData(1130, 6, 188, 188)] // topped up at 89: the bar is full at the whole points it began with
    [InlineData(1800, 6, 300, 300)] // three entries merged
    [InlineData(300, 6, 100, 50)]
    [InlineData(0, 0, 100, 0)]
    public void The_energy_bar_is_full_at_the_stay_s_whole_points_and_never_reads_above_it(
        int secondsLeft,
        int secondsPerPoint,
        int maximum,
        int shown
    )
    {
        Assert.Equal(maximum, QKHF.CopyGuide17Component.EnergyMaximum(secondsLeft, secondsPerPoint));
        Assert.Equal(shown, QKHF.CopyGuide17Component.EnergyShown(secondsLeft, secondsPerPoint, maximum));
    }
}
