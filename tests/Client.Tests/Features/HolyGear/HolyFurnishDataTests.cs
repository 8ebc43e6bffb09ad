/*
 * Checks the holy gear's data object against small tables: its positions by rank, the attributes,
 * cost and level cap of strengthening, and the refined lines kept for each position. The
 * constructor sets the tables first, and each test then makes its own HolyFunrnishData, so no
 * records pass from one test to another. The last test needs neither, as it checks only the bag's
 * cell arithmetic.
 */
using Lanternfall.Tables;
using QKHF;

namespace Lanternfall.Client.Tests.Features.HolyGear;

public sealed class HolyFurnishDataTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.WithConfig();

    public HolyFurnishDataTests()
    {
        // The row of position 1, with another LOCATION, is there to be left out of the holy
        // positions.
        LoadConfigManager.PosContainer = TableWriter.Build<Config_posContainer>(
            "SUB_TYPE POS LOCATION",
            "75011 801 8",
            "75012 802 8",
            "75021 811 8",
            "1 1 2"
        );
        // A row belongs to the level being reached: its COST_ITEM and RATE are the price and
        // chance of getting there, and PRO holds attribute and value pairs, so 1,60;3,6 gives 60
        // of attribute 1 and 6 of attribute 3.
        LoadConfigManager.StrongCostContainer = TableWriter.Build<Config_strong_costContainer>(
            "STRONG_LEVEL RATE COST_ITEM POS PRO",
            "1 1000 750901,1 801 1,60;3,6",
            "2 900 750901,2;142101,500 801 1,120;3,12",
            "3 800 750901,3 801 1,180",
            "1 1000 750901,1 802 1,60"
        );
        LoadConfigManager.ConfigStrongCheckContainer = TableWriter.Build<Config_strong_checkContainer>(
            "POS QUALITY MAX_LEVEL",
            "801 4 2",
            "801 5 0"
        );
    }

    public void Dispose() => engine.Dispose();

    [Fact]
    public void Positions_group_by_rank_and_an_index_outside_a_rank_gives_no_position()
    {
        var data = new HolyFunrnishData();
        Assert.Equal([801, 802, 811], data.HolyEquipPosInt);
        Assert.Equal([801, 802], data.HolyEquipPosIntDic[0]);
        Assert.Equal([811], data.HolyEquipPosIntDic[1]);
        // The rank counts from 1 and the index from 0, while the dictionary above is keyed from 0.
        // Rank 1, index 1 is thus the second position under key 0, and 0 stands for no position.
        Assert.Equal(802, data.GetPos(1, 1));
        Assert.Equal(0, data.GetPos(1, 2));
        Assert.Equal(0, data.GetPos(5, 0));
        Assert.False(data.IsHolyFunrnishPos(1));
    }

    [Fact]
    public void A_level_gives_its_attributes_the_next_ones_and_the_cost_and_chance_of_reaching_it()
    {
        var data = new HolyFunrnishData();
        Assert.Equal(new Dictionary<int, float> { [1] = 60, [3] = 6 }, data.GetStrongProList(801, 1, out var next));
        Assert.Equal(new Dictionary<int, float> { [1] = 120, [3] = 12 }, next);
        // Level 3 is the last row, so it has attributes but no next ones; level 4 has no row, and
        // both results are empty rather than null.
        Assert.Equal(new Dictionary<int, float> { [1] = 180 }, data.GetStrongProList(801, 3, out var last));
        Assert.Empty(last);
        Assert.Empty(data.GetStrongProList(801, 4, out var none));
        Assert.Empty(none);

        // The cost is asked for by sub type, not by position: 75011 leads to position 801. A level
        // without a row gives an empty list and a rate of 0.
        var cost = data.GetStrongCostList(75011, 2, out var rate);
        Assert.Equal(900, rate);
        Assert.Equal([(750901, 2), (142101, 500)], cost.Select(item => (item.ItemId, item.Num)));
        Assert.Empty(data.GetStrongCostList(75011, 9, out rate));
        Assert.Equal(0, rate);
    }

    /// <summary>
    /// Position 801 has rows up to level 3, so quality 4 stops at its MAX_LEVEL of 2, while quality
    /// 5 goes on to 3.
    /// </summary>
    [Theory]
    [InlineData(801, 4, 2, true)] // the quality's cap
    [InlineData(801, 4, 1, false)]
    [InlineData(801, 5, 2, false)] // a cap of 0 falls back to the last row's level
    [InlineData(801, 5, 3, true)]
    [InlineData(802, 4, 1, false)] // a single row is never a cap
    public void A_position_stops_at_its_quality_cap_or_else_at_its_last_row(
        int pos,
        int quality,
        int level,
        bool top
    ) => Assert.Equal(top, new HolyFunrnishData().IsMaxStrongLvl(pos, quality, level));

    [Fact]
    public void A_refined_line_is_locked_by_its_first_lock_entry_and_unknown_positions_answer_nothing()
    {
        var data = new HolyFunrnishData();
        // Nothing is recorded for 801 yet, so the lock reads as open and the lines as null.
        Assert.False(data.GetProIsLock(801, 0));
        Assert.Null(data.GetRelfineryPro(801));
        data.SetSuccinctPro(
            801,
            [
                new SuccinctProMsg
                {
                    Pro = 1,
                    Value = 10,
                    ExtralDataMap =
                    {
                        new ExtralDataMapMsg { Key = 1, Value = 1 },
                    },
                },
                new SuccinctProMsg { Pro = 3, Value = 5 },
            ]
        );
        // The index picks the line: the first has an entry with value 1, the second has no entry,
        // and index 2 lies past the end, which reads as not locked instead of throwing.
        Assert.True(data.GetProIsLock(801, 0));
        Assert.False(data.GetProIsLock(801, 1));
        Assert.False(data.GetProIsLock(801, 2));
        Assert.Equal(2, data.GetRelfineryProCount(801));

        // A new set of records keeps only holy positions.
        data.SetAllHolyFurnishPosData([
            new playerPosInfoMsg { Pos = 1, StrongLevel = 4 },
            new playerPosInfoMsg { Pos = 802, StrongLevel = 3 },
        ]);
        // The new set replaces the old one whole: 801 is not in it, so its two refined lines are
        // gone.
        Assert.Equal(3, data.GetPosInfoByPos(802).StrongLevel);
        Assert.Equal(0, data.GetRelfineryProCount(801));
    }

    /// <summary>
    /// A row has five cells. 23 open cells fill four rows, and one more makes 25; 25 fill five and
    /// give 30. 200 would give 41 rows, but the limit of 40 keeps it at 200.
    /// </summary>
    [Theory]
    [InlineData(23, 40, 25)]
    [InlineData(25, 40, 30)]
    [InlineData(200, 40, 200)]
    public void The_bag_shows_its_open_rows_and_one_row_of_locked_cells_up_to_its_most_rows(
        int open,
        int rowMax,
        int cells
    ) => Assert.Equal(cells, TabPad_HolyFunrnishBag.CellCount(open, rowMax));
}
