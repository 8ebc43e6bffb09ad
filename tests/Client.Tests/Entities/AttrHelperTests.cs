/*
 * Checks how attribute values are shown, turned into power and merged. The constructor swaps the
 * static property table for four rows, one for each IS_RATE from 0 to 3, and the expected results
 * rest on those rows.
 */
using Lanternfall.Tables;

namespace Lanternfall.Client.Tests.Entities;

public sealed class AttrHelperTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.WithConfig();

    public AttrHelperTests() =>
        LoadConfigManager.FighterPropertyContainer = TableWriter.Build<Config_fighter_propertyContainer>(
            "TYPE BATTLE_RATE IS_RATE",
            "3 1.5 0",
            "5 0.5 1",
            "6 1 2",
            "40 9 3"
        );

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// IS_RATE 0 shows the plain number without an exponent, 1 divides by ten (125 gives 12.5%) and
    /// 2 by a hundred (5 gives 0.05%). 3 or a missing row gives an empty text.
    /// </summary>
    [Theory]
    [InlineData(3, 12.5f, "12.5")]
    [InlineData(3, 120_000_000, "120000000")]
    [InlineData(5, 125, "12.5%")]
    [InlineData(5, 120, "12%")]
    [InlineData(6, 5, "0.05%")]
    [InlineData(40, 5, "")]
    [InlineData(99, 5, "")]
    public void A_value_is_shown_as_its_attribute_asks(int key, float value, string text) =>
        Assert.Equal(text, AttrHelper.GetAttStrByKey(key, value));

    /// <summary>
    /// -3 × 1.5 is -4.5, cut to -4 where rounding down would give -5. Key 40 gives 5 and not 3 × 9,
    /// and key 390 has no row and gives 0.
    /// </summary>
    [Theory]
    [InlineData(3, -3, -4)]
    [InlineData(40, 3, 5)]
    [InlineData(390, 3, 0)]
    public void Power_is_cut_towards_zero_and_a_compound_needs_its_own_row(int key, int value, int power) =>
        Assert.Equal(power, AttrHelper.GetOneAttCombat(key, value));

    [Fact]
    public void Maps_keep_the_first_entry_of_a_key_and_merge_in_key_order()
    {
        List<List<int>> pairs =
        [
            [1, 10],
            [0, 5],
            [1, 7],
            [2, 3, 4],
        ];
        // An empty part and a lone "4" are skipped. In the lists, key 0 and the entry of three
        // numbers are dropped; 1500 scales 10 to 15 as a float but leaves the int form at 10.
        Assert.Equal(new Dictionary<int, float> { [1] = 10, [2] = 20 }, AttrHelper.GetAtt("1,10;2,20;;1,30;4"));
        Assert.Equal(new Dictionary<int, float> { [1] = 15 }, AttrHelper.GetAttByList2D(pairs, 1500));
        Assert.Equal(new Dictionary<int, int> { [1] = 10 }, AttrHelper.GetAttByList2DInt(pairs, 1500));
        Assert.Equal(
            [(1, 5f), (2, 4f), (3, 4f)],
            AttrHelper
                .MinusAtt(AttrHelper.GetAtt("2,3;1,5"), AttrHelper.GetAtt("3,4;1,-5;2,1"))
                .Select(pair => (pair.Key, pair.Value))
        );
    }
}
