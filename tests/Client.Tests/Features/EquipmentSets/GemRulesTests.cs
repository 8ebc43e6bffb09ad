/*
 * Checks the gem and hole rules of BuildEquipData on small config tables. The constructor puts the
 * item and compose tables in LoadConfigManager; tests about holes, extraction or polishing add
 * their own tables and a slot record before they ask the store. Bags are dictionaries from item id
 * to count, and amounts are compared in lowest gems: a level 2 gem is worth 3 and a level 3 gem 9.
 */
using Lanternfall.Tables;

namespace Lanternfall.Client.Tests.Features.EquipmentSets;

public sealed class GemRulesTests : IDisposable
{
    // A ladder of four levels, three of each making one of the next, and a sub-type of one gem.
    private const int Level1 = 91;
    private const int Level2 = 92;
    private const int Level3 = 93;
    private const int Level4 = 94;
    private const int Lonely = 95;

    private readonly TestEngine engine = TestEngine.WithConfig();
    private readonly BuildEquipData store = new();

    public GemRulesTests()
    {
        LoadConfigManager.ItemContainer = TableWriter.Build<Config_itemContainer>(
            "ITEM_ID TYPE SUB_TYPE LEVEL PRO",
            "91 12000 1 1 40,10",
            "92 12000 1 2 40,30",
            "93 12000 1 3 40,90",
            "94 12000 1 4 40,270",
            "95 12000 2 1 1,100"
        );
        LoadConfigManager.ComposeGemContainer = TableWriter.Build<Config_compose_gemContainer>(
            "COMPOSE_ITEM_ID ITEM_ID NEED_CNT",
            "92 91 3",
            "93 92 3",
            "94 93 3"
        );
    }

    public void Dispose() => engine.Dispose();

    [Fact]
    public void The_ladder_ends_at_both_sides_and_a_missing_gem_counts_as_both_ends()
    {
        Assert.Equal((true, false), (store.IsMinGem(Level1), store.IsMaxGem(Level1)));
        Assert.Equal((false, true), (store.IsMinGem(Level4), store.IsMaxGem(Level4)));
        Assert.Equal((true, true), (store.IsMinGem(Lonely), store.IsMaxGem(Lonely)));
        Assert.Equal((true, true), (store.IsMinGem(12345), store.IsMaxGem(12345)));
        // The flag picks the direction: true gives the gem one level up, false the one below, and
        // past the top there is null.
        Assert.Equal(Level3, store.GetGem(Level2, true)?.ITEM_ID);
        Assert.Equal(Level1, store.GetGem(Level2, false)?.ITEM_ID);
        Assert.Null(store.GetGem(Level4, true));
        Assert.Equal(Level1, store.CreateSameSubTypeLowGem(1)?.ItemId);
        Assert.Null(store.CreateSameSubTypeLowGem(77));
    }

    [Fact]
    public void An_upgrade_counts_in_lowest_gems_with_the_inlaid_gem_as_one_of_its_inputs()
    {
        // Making level 3 takes 9 lowest gems, and the inlaid level 2 gem already gives 3 of them,
        // so 6 are needed; for level 2 it is 3 - 1 = 2. The answer is left in curNeedGemCount, so
        // it is read before the next call.
        store.GetNeedLowGemNum(Level3, 1, 1);
        Assert.Equal(6, store.curNeedGemCount);
        store.GetNeedLowGemNum(Level2, 1, 1);
        Assert.Equal(2, store.curNeedGemCount);

        // The bag's gems of the kind up to the gem's level, in lowest gems; higher ones and other kinds do not count.
        var bag = new Dictionary<int, int>
        {
            [Level1] = 4,
            [Level2] = 2,
            [Level3] = 1,
            [Lonely] = 9,
        };
        // Up to level 2 the bag holds 4 x 1 + 2 x 3 = 10; up to level 3 the one gem worth 9 joins
        // in and makes 19.
        Assert.Equal(10, store.GetBagLowGemNum(bag, Level2));
        Assert.Equal(19, store.GetBagLowGemNum(bag, Level3));
        Assert.Equal(0, store.GetBagLowGemNum([], Level3));
    }

    [Theory]
    [InlineData("92:2", true)]
    [InlineData("92:1 91:3", true)]
    [InlineData("92:1 91:2", false)]
    [InlineData("91:6", true)]
    [InlineData("91:5", false)]
    [InlineData("", false)]
    public void The_bag_can_compose_the_next_level_of_an_inlaid_gem(string held, bool can)
    {
        // RemoveEmptyEntries turns the empty text into an empty bag; without it one empty pair
        // would remain and int.Parse would fail on it.
        var bag = held.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(pair => pair.Split(':'))
            .ToDictionary(pair => int.Parse(pair[0]), pair => int.Parse(pair[1]));
        // Level 3 is the gem to be made, for which the bag must hold 6 lowest gems: 92:1 91:3 is 3
        // + 3 and enough, 92:1 91:2 is 5 and too few.
        Assert.Equal(can, store.CheckBackpacketGemCanCompose(Level3, bag));
    }

    [Fact]
    public void The_better_bag_gem_is_the_highest_above_the_level_of_the_same_kind()
    {
        var bag = new Dictionary<int, int>
        {
            [Level2] = 1,
            [Level3] = 1,
            [Lonely] = 1,
        };
        // The arguments are sub-type and level, and only a strictly higher gem counts: asked from
        // level 3, the bag's own level 3 gem gives 0.
        Assert.Equal(Level3, store.GetBagMaxLevelStone(bag, 1, 1));
        Assert.Equal(0, store.GetBagMaxLevelStone(bag, 1, 3));
        Assert.Equal(0, store.GetBagMaxLevelStone(bag, 2, 1));
        Assert.True(store.CheckCanReplaceGem(bag, Level1));
        Assert.False(store.CheckCanReplaceGem(bag, Level3));
    }

    /// <summary>
    /// HOLE_NEED_LEVEL opens hole 0 at level 1, hole 1 at 30 and hole 2 at 60, so level 45 gives 2
    /// and level 70 gives 3. In these cases the largest of the three sources is the answer, not
    /// their sum: four holes in the text give 4.
    /// </summary>
    [Theory]
    [InlineData(45, "", 0, 2)]
    [InlineData(45, "91,0,0", 2, 2)]
    [InlineData(45, "91,0,0;0,0,0;0,0,0;0,0,0", 0, 4)]
    [InlineData(70, "", 0, 3)]
    public void Open_holes_come_from_the_level_the_gem_text_and_the_server_count(
        int level,
        string beset,
        int holeNum,
        int open
    )
    {
        LoadConfigManager.BesetContainer = TableWriter.Build<Config_besetContainer>(
            "POS GEM_SUBTYPE CORE_SUBTYPE HOLE_NEED_LEVEL",
            "1 1 2 0,1;1,30;2,60"
        );
        Game.CharacterInfo.level = (uint)level;
        store.EquipPosData[1] = new playerPosInfoMsg
        {
            Pos = 1,
            Beset = beset,
            HoleNum = holeNum,
        };

        store.SetOpenHoleAndInlayGemNum(1, out var opened, out var inlaid);

        Assert.Equal(open, opened);
        Assert.Equal(beset == "" ? 0 : 1, inlaid);
    }

    [Fact]
    public void Polishing_and_extraction_raise_a_gem_and_the_extraction_power_leaves_polishing_out()
    {
        LoadConfigManager.StoneCuiQuContainer = TableWriter.Build<Config_stone_cuiquContainer>(
            "LEVEL COST_ITEM PRO POLISHING_DEGREE",
            "1 1,1 40,150 150"
        );
        var record = ExtractedSlot("0,0,0;93,1,0", rate: 200);

        // The base is 90, polishing adds 15% of it, 13.5 cut to 13, and extraction adds 200
        // thousandths, 18.
        Assert.Equal(90 + 13 + 18, BuildEquipData.StoneAllPro(record)[40]);
        Assert.Equal(new Dictionary<int, int> { [40] = 90 }, store.GetCurrnPosEqpStonePro(record));
        Assert.Equal(
            store.GetEqpStoneCuiquCombatByPosInfoAndLvl(new playerPosInfoMsg { Beset = "0,0,0;93,0,0" }, 1),
            store.GetEqpStoneCuiquCombatByPosInfoAndLvl(record, 1)
        );
        Assert.Equal(("15.00%", "0%"), (store.GetHolePolishRate(1), store.GetHolePolishRate(2)));
        Assert.Equal(3, store.GetCurrnPosEqpGemLevel(1));
    }

    [Fact]
    public void The_own_slot_keeps_the_extraction_s_fractions_until_the_sum_where_another_s_card_cuts_each()
    {
        // Two small gems, each raised by half a point: together they give one more.
        var record = ExtractedSlot("91,0,0;91,0,0", rate: 50);

        // 50 thousandths of 10 is 0.5 a gem: kept until the sum it makes 20 + 1 = 21, cut gem by
        // gem it leaves 20.
        Assert.Equal(21, store.GetCurrnPosEqpStoneAllPro(1)[40]);
        Assert.Equal(20, BuildEquipData.StoneAllPro(record)[40]);
        Assert.Empty(store.GetCurrnPosEqpStoneAllPro(2));
    }

    /// <summary>Slot 1 with these holes, at extraction level 1 of the given rate in thousandths.</summary>
    private playerPosInfoMsg ExtractedSlot(string beset, int rate)
    {
        LoadConfigManager.SuccinctAddContainer = TableWriter.Build<Config_succinct_addContainer>(
            "SUCCINCT_ADD_ID LEVEL EXP TYPE POS RATE",
            $"1 1 10 3 1 {rate}"
        );
        var record = new playerPosInfoMsg
        {
            Pos = 1,
            Beset = beset,
            ExtralDataMap =
            {
                new ExtralDataMapMsg { Key = 4, Value = 1 },
            },
        };
        // The stored and the returned record are one object, so methods that take a slot and
        // methods that take a record work on the same data.
        store.EquipPosData[1] = record;
        return record;
    }
}
