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
}
