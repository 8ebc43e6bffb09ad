/*
 * Checks where soul stones are worn, which level row they read, whether they may be taken apart
 * and what they give back. The constructor supplies item rows and level rows that the tests tie
 * together by item id, and Stone makes a bag item of such an id. Level lookups are asked both of
 * SoulStoneData and of its HotFix_SoulStoneData patch, since the two differ at level 0.
 */
using Lanternfall.Tables;
using QKHF;

namespace Lanternfall.Client.Tests.Features.HolyGear;

public sealed class SoulStoneDataTests : TableFixture
{
    private const int Core = 90101;
    private const int Flame = 90201;
    private const int OtherFlame = 90202;
    private const int Frost = 90301;

    /// <summary>
    /// Core alone has two level rows, so it is the one stone here with room to rise. Both flames
    /// share SUB_TYPE 2 but differ in TYPE, and item 60 has no soul-stone row, which makes it the
    /// outsider of the tests.
    /// </summary>
    public SoulStoneDataTests()
    {
        LoadConfigManager.ItemContainer = TableWriter.Build<Config_itemContainer>(
            "ITEM_ID TYPE SUB_TYPE QUALITY EFFECT_VALUE EFFECT_VALUE1",
            "90101 18000 18001 3 5 2",
            "90201 18000 18002 2 5 1",
            "90202 18000 18002 3 5 1",
            "90301 18000 18002 2 5 1",
            "60 2000 2001 2 0 0"
        );
        LoadConfigManager.SoulStoneContainer = TableWriter.Build<Config_soul_stoneContainer>(
            "TYPE SUB_TYPE ITEM_ID LEVEL COST_SOUL_STONE PRO",
            "1 1 90101 1 10 3,1",
            "1 1 90101 2 20 3,2",
            "1 2 90201 1 10 3,1",
            "2 2 90202 1 10 3,1",
            "1 3 90301 1 10 4,1"
        );
    }

    private static BagItem Stone(int itemId, int level = 0, int locked = 0)
    {
        var stone = BagItem.Create(0, itemId);
        (stone.SoulStoneLevel, stone.IsLocking) = (level, locked);
        return stone;
    }

    /// <summary>
    /// Slot 1 takes the core and ordinary stones start at slot 2. A worn stone of the same kind
    /// comes before a free slot: OtherFlame is sent to 2, where Flame sits, while Frost gets the
    /// free 3.
    /// </summary>
    [Fact]
    public void A_stone_goes_to_the_slot_of_its_kind_else_to_the_first_free_slot_of_its_sort()
    {
        var data = new SoulStoneData();
        Assert.Equal(1, data.GetCanEquipSoulStonePos(Stone(Core)));
        Assert.Equal(2, data.GetCanEquipSoulStonePos(Stone(Flame)));

        // Entries are parted by | and read as position;item,level,lock. Item 0 means an empty
        // slot, so position 1 gets no key.
        data.UpdataEquipSoulStoneDicData("1;0,0,0|2;90201,3,1");
        Assert.Equal([2], data.EquipSoulStoneDic.Keys);
        Assert.Equal(
            (Flame, 3, 1),
            (
                data.EquipSoulStoneDic[2].ItemId,
                data.EquipSoulStoneDic[2].SoulStoneLevel,
                data.EquipSoulStoneDic[2].IsLocking
            )
        );
        Assert.Equal(BagConst.BagLocation.LOCATION_SOULSTONE_EQUIP, data.EquipSoulStoneDic[2].Location);

        // A stone of the flame kind (a composed one of another row type, too) takes the flame stone's slot.
        Assert.Equal(2, data.GetCanEquipSoulStonePos(Stone(OtherFlame)));
        Assert.Equal(3, data.GetCanEquipSoulStonePos(Stone(Frost)));
        Assert.Equal(1, data.GetCanEquipSoulStonePos(Stone(Core)));

        // This update names slot 1 only, and the flame in slot 2 must outlast it: with 3 to 7
        // filled below, the answer 0 for "no free slot" holds only if 2 is still taken.
        data.UpdataEquipSoulStoneDicData("1;90101,0,0");
        for (var pos = 3; pos <= 7; pos++)
            data.EquipSoulStoneDic[pos] = Stone(Frost);
        Assert.Equal(0, data.GetEquipSoulStoneEmptyPosBySubType(SoulStoneData.OrdinarySubType));
    }

    /// <summary>
    /// Unpatched, levels 0 and 1 both read Core's first row, which costs 10, and level 3 is past
    /// its two rows and gives null. The patch gives null at level 0 but agrees at level 2.
    /// </summary>
    [Fact]
    public void Levels_are_rows_by_position_and_the_patch_gives_no_row_to_a_stone_never_raised()
    {
        var data = new SoulStoneData();
        Assert.Equal(10, data.GetSoulStoneDataByItemIDAndLevel(Core, 0)!.COST_SOUL_STONE);
        Assert.Equal(10, data.GetSoulStoneDataByItemIDAndLevel(Core, 1)!.COST_SOUL_STONE);
        Assert.Null(data.GetSoulStoneDataByItemIDAndLevel(Core, 3));
        Assert.Null(HotFix_SoulStoneData.GetSoulStoneDataByItemIDAndLevel(data, Core, 0));
        Assert.Equal(20, HotFix_SoulStoneData.GetSoulStoneDataByItemIDAndLevel(data, Core, 2)!.COST_SOUL_STONE);
        Assert.True(data.IsSoulStoneTop(Core, 2));
        Assert.False(data.IsSoulStoneTop(Core, 1));
        Assert.True(data.IsSoulStoneCanUpLvl(Stone(Core)));
        // Flame has a single row, so even at level 0 it is already at its top.
        Assert.False(data.IsSoulStoneCanUpLvl(Stone(Flame)));
    }

    /// <summary>
    /// The flames part the two ways: TYPE 1 decomposes, TYPE 2 disassembles. A lock bars both, and
    /// so does being no soul stone, as item 60 shows.
    /// </summary>
    [Theory]
    [InlineData(Flame, 0, false, true)]
    [InlineData(Flame, 1, false, false)]
    [InlineData(OtherFlame, 0, true, false)]
    [InlineData(OtherFlame, 1, false, false)]
    [InlineData(60, 0, false, false)]
    public void Only_composed_unlocked_stones_come_apart_and_only_plain_unlocked_stones_decompose(
        int itemId,
        int locked,
        bool disassemble,
        bool decompose
    )
    {
        var data = new SoulStoneData();
        var stone = Stone(itemId, locked: locked);
        Assert.Equal(disassemble, data.IsSoulStoneCanDisassemble(stone));
        Assert.Equal(decompose, data.IsCanDecomposition(stone));
    }

    [Fact]
    public void What_a_stone_gives_back_counts_its_own_soul_force_and_each_level_once_the_forces_added_to_one_entry()
    {
        var info = new SoulStoneDecomposeInfo();
        // Currency 413 comes back under its item id, plain item 60 keeps its own, and the force of
        // 35 follows as an entry of its own.
        info.SetBackItem("413,2;60,1", "", 35);
        Assert.Equal(
            [(GameHelper.GetCurrencyItemId(413), 2), (60, 1), (Game.GameConst.SoulStoneForceValueId, 35)],
            info.BackItem
        );

        // Without the feature module's patch, levels 0 and 1 both count the first row.
        var data = new SoulStoneData();
        // The item's own 5 comes first, then the rows for levels 0, 1 and 2, which makes 45. At
        // level -1 no row is counted and only the 5 is left.
        Assert.Equal(5 + 10 + 10 + 20, data.CalculateSoulStoneForceValue(Stone(Core, level: 2)));
        Assert.Equal(5, data.CalculateSoulStoneForceValue(Stone(Core, level: -1)));
        Assert.Equal(2, data.CalculateSoulStoneRoughValue(Stone(Core)));
    }
}
