/*
 * Exercises FuyinData, which keeps strengthen records per seal position, the worn seals by
 * backpack id, suit counts and shenghun use counts. The constructor replaces the strengthen, suit
 * and item tables with small ones, so the expected numbers can be worked out from the rows here.
 * Tests then fill a fresh FuyinData directly or through its update methods and read the derived
 * answers. The engine has to exist before the tables are replaced, which the field initializer
 * ensures by running ahead of the constructor body.
 */
using Lanternfall.Tables;

namespace Lanternfall.Client.Tests.Features.Transfiguration;

public sealed class SealDataTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.WithConfig();

    public SealDataTests()
    {
        // Position 1001 has three levels and 1002 a single one; 1003 has no row, so its attribute
        // lists come back empty. PRO holds attribute,value pairs parted by semicolons.
        LoadConfigManager.StrongCostContainer = TableWriter.Build<Config_strong_costContainer>(
            "STRONG_LEVEL POS STRONG_EXP PRO",
            "0 1001 0 -",
            "1 1001 40 3,10",
            "2 1001 80 3,20;1,100",
            "0 1002 0 3,5"
        );
        // SHOW_PRO entries read as piece count, attribute, value: suit 301 gives attributes 101
        // and 102 at two pieces and 103 at four.
        LoadConfigManager.SuitContainer = TableWriter.Build<Config_suitContainer>(
            "SUIT_ID SUIT_TYPE UNIT_ID SHOW_PRO",
            "301 3 900001,900002,900003 2,101,50;2,102,30;4,103,100",
            "302 4 900004,900005 4,104,7"
        );
        LoadConfigManager.ItemContainer = TableWriter.Build<Config_itemContainer>(
            "ITEM_ID TYPE SUB_TYPE SUIT_ID",
            "900001 11000 11001 301",
            "900002 11000 11002 302",
            "900003 11000 11003 301",
            "5001 1110 11100 0",
            "5002 1110 11100 0",
            "5003 6000 6001 0"
        );
    }

    public void Dispose() => engine.Dispose();

    private static BagItem Seal(long id, int itemId, int pos = 0)
    {
        var item = BagItem.Of(itemId);
        (item.PlayerBackpackID, item.ItemIndex) = (id, pos);
        return item;
    }

    [Fact]
    public void Only_the_eleven_seal_positions_keep_their_strengthen_records_and_the_last_row_is_the_top()
    {
        var data = new FuyinData();
        // Positions 1000 and 1012 lie just outside the kept range of 1001 to 1011, and 1001 comes
        // twice: the later record, level 2, wins.
        data.SetAllFuyinPosData([
            new playerPosInfoMsg { Pos = 1000, StrongLevel = 3 },
            new playerPosInfoMsg { Pos = 1001, StrongLevel = 1 },
            new playerPosInfoMsg { Pos = 1011, StrongLevel = 2 },
            new playerPosInfoMsg { Pos = 1012, StrongLevel = 4 },
            new playerPosInfoMsg { Pos = 1001, StrongLevel = 2 },
        ]);
        Assert.Equal(2, data.GetFuyinPosInfoByPos(1001).StrongLevel);
        Assert.Equal(2, data.GetFuyinPosInfoByPos(1011).StrongLevel);
        Assert.Equal(0, data.GetFuyinPosInfoByPos(1000).StrongLevel);

        Assert.Equal([false, false, true], [.. new[] { 0, 1, 2 }.Select(level => data.IsMaxStrongLvl(1001, level))]);
        Assert.False(data.IsMaxStrongLvl(1002, 0)); // a single row is never the top
        // The returned list is that of the level asked for, and the out list that of the level
        // after it: row 1 gives 10, row 2 gives 20 and 100.
        var now = data.GetFuyinStrongProList(1001, 1, out var next);
        Assert.Equal(new Dictionary<int, float> { [3] = 10 }, now);
        Assert.Equal(new Dictionary<int, float> { [3] = 20, [1] = 100 }, next);
        Assert.Empty(data.GetFuyinStrongProList(1003, 0, out var none));
        Assert.Empty(none);
    }

    [Theory]
    [InlineData(5, true)]
    [InlineData(4, false)]
    public void A_position_is_red_when_the_essence_pays_for_the_missing_experience_six_a_point(long points, bool red)
    {
        // Ties sub type 11001, that of item 900001, to position 1001, where the seal is worn.
        LoadConfigManager.PosContainer = TableWriter.Build<Config_posContainer>(
            "SUB_TYPE POS LOCATION",
            "11001 1001 10"
        );
        var data = new FuyinData { shengyuanNum = points, isFirst = false };
        var seal = Seal(7, 900001, pos: 1001);
        data.FuyinEquipmentPackIndexs[7] = seal;
        // The position is at level 0 with 7 experience, so 33 of the 40 in level 1's row are
        // missing. Integer division turns 33 / 6 into 5, which is why 5 points light the mark and
        // 4 do not.
        data.GetFuyinPosInfoByPos(1001).StrongExp = 7;

        data.redCount = 0;
        data.CheckStrongRed(); // (40 - 7) / 6 = 5
        Assert.Equal(red ? 1 : 0, data.redCount);
    }

    [Fact]
    public void Suits_count_worn_pieces_from_two_and_their_tiers_join_the_entries_of_one_piece_count()
    {
        var data = new FuyinData();
        data.FuyinEquipmentPackIndexs[1] = Seal(1, 900001);
        data.FuyinEquipmentPackIndexs[2] = Seal(2, 900002); // listed in 301, but its own suit is 302
        Assert.Equal(new Dictionary<int, int> { [301] = 2 }, data.GetActiveFuyinSuit());
        Assert.Empty(data.SaveHaveAllEquipmentSignetSuitPro());

        // The answer for one suit is kept until another suit is asked for.
        Assert.Equal([2, 3], data.GetSuitActiveNum(301));
        data.FuyinEquipmentPackIndexs[3] = Seal(3, 900003);
        Assert.Equal([2, 3], data.GetSuitActiveNum(301));
        data.GetSuitActiveNum(302);
        Assert.Equal([3, 3], data.GetSuitActiveNum(301));

        // Tiers are keyed by piece count, so the two entries for two pieces share one dictionary.
        // The tier for four is listed although the suit has three pieces.
        var tiers = data.GetSuitAtt(301, 3, 0).EquipDic!;
        Assert.Equal(new Dictionary<int, float> { [101] = 50, [102] = 30 }, tiers[2]);
        Assert.Equal(new Dictionary<int, float> { [103] = 100 }, tiers[4]);
        Assert.Equal(new Dictionary<int, float> { [104] = 7 }, data.GetSuitAtt(302, 0, 0).EquipDic![4]);
    }

    [Fact]
    public void Shenghun_uses_come_as_text_for_known_items_and_announce_the_list_once()
    {
        var heard = 0;
        Game.EventSystem.RegisterEvent(EventNames.UpdateFuyinShenghunList, new EventProxy(_ => heard++));
        var data = new FuyinData();
        data.UpdateShenghunUseTime("5001,3;5002,1;5003,2;junk");
        // Item 5003 differs from the other two in type and sub type, so its count of 2 is not kept
        // and reads 0; the entry without a comma is passed over.
        Assert.Equal((3, 1, 0), (data.ShenghunUseTime[5001], data.ShenghunUseTime[5002], data.ShenghunUseTime[5003]));
        Assert.Equal(1, heard);
        Assert.Equal([5001, 5002], data.ShenghunType.Select(row => row.ITEM_ID));
    }

    [Fact]
    public void Without_a_worn_seal_there_are_no_attributes_to_sum()
    {
        // No seal is put into the worn pieces, so the sums must come back empty or 0 rather than
        // fail.
        var data = new FuyinData();
        Assert.Empty(data.EqpFuyinBaseProNum());
        Assert.Empty(data.GetFuyinStrongProDic());
        Assert.Equal(0, data.GetFuyinEquipTotalScoreBySubType(11001));
    }
}
