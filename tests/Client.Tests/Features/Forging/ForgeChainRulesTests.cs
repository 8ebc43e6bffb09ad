/*
 * Checks how the forge store reads the chain grades: which grade is current and which comes next,
 * how far the slots and gems meet a grade, and what attributes and weapon light the grades give.
 * The constructor replaces the chain and item tables with small ones. Activated grades live in the
 * shared character's forgeChain, so it is emptied before and after each case, while the slots'
 * records live in a store made anew for each case.
 */
using Lanternfall.Tables;

namespace Lanternfall.Client.Tests.Features.Forging;

public sealed class ForgeChainRulesTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.WithConfig();
    private readonly BuildEquipData store = new();

    public ForgeChainRulesTests()
    {
        // Three strengthen grades (the middle one is not a target), two compose grades and two gem grades.
        LoadConfigManager.equipmentChainProContainer = TableWriter.Build<Config_equipment_chain_proContainer>(
            "ID TYPE LEVEL NUM MIN_LEVEL PRO IS_SHOW",
            "101 1 1 2 5 3,10 1",
            "102 1 2 2 10 3,20;4,5 0",
            "103 1 3 2 15 3,30 1",
            "201 2 1 2 4 3,7 1",
            "202 2 2 2 6 3,9 1",
            "301 3 1 1 5 4,1 1",
            "302 3 2 1 6 4,2 1"
        );
        LoadConfigManager.ItemContainer = TableWriter.Build<Config_itemContainer>(
            "ITEM_ID TYPE SUB_TYPE LEVEL",
            "92 12000 1 2",
            "93 12000 1 3"
        );
        Me.forgeChain.Clear();
    }

    private static MainRoleAttributeInfo Me => PadDataManager.characterInfo;

    public void Dispose()
    {
        Me.forgeChain.Clear();
        engine.Dispose();
    }

    /// <summary>
    /// With nothing activated the first grade is current, flagged low, and is its own next target.
    /// Once 101 is activated 102 becomes current, but its IS_SHOW of 0 makes 103 the target. The
    /// high flag needs 103 itself activated, not merely current, and then no target is left: -1.
    /// </summary>
    [Theory]
    [InlineData("", 101, true, false, 101)]
    [InlineData("101", 102, false, false, 103)]
    [InlineData("101 102", 103, false, false, 103)]
    [InlineData("101 102 103", 103, false, true, -1)]
    public void The_chain_shows_the_first_grade_not_activated_or_the_top_one_and_the_next_target(
        string activated,
        int current,
        bool isLow,
        bool isHigh,
        int next
    )
    {
        Me.forgeChain.AddRange(activated.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse));

        Assert.Equal(current, store.GetCurChainId(BuildEquipData.StrengthenChain, out var low, out var high));
        Assert.Equal((isLow, isHigh), (low, high));
        Assert.Equal(next, store.GetpreActveId(BuildEquipData.StrengthenChain, current, out var shown, out var lvl));
        // Both out values carry the target's LEVEL, for example 3 for grade 103, and 0 when there
        // is no target.
        Assert.Equal(next == -1 ? 0 : store.GetChainData(0, next)!.LEVEL, lvl);
        Assert.Equal(lvl, shown);
    }

    [Fact]
    public void Slots_are_counted_by_their_level_and_the_gems_by_their_total_level()
    {
        store.EquipPosData[1] = new playerPosInfoMsg { Pos = 1, ComposeLevel = 3 };
        store.EquipPosData[2] = new playerPosInfoMsg
        {
            Pos = 2,
            ComposeLevel = 3,
            Beset = "92,0;0,0",
        };
        store.EquipPosData[3] = new playerPosInfoMsg
        {
            Pos = 3,
            ComposeLevel = 5,
            Beset = "93,1",
        };

        // Keys are compose levels and values the number of slots at exactly that level: two at 3,
        // one at 5.
        Assert.Equal(
            new Dictionary<int, int> { [3] = 2, [5] = 1 },
            store.GetEquipChainDic(BuildEquipData.ComposeChain)
        );
        Assert.Equal(0, store.allEquipGemLevel);
        // Grade 201 has a MIN_LEVEL of 4, which only the slot at level 5 reaches.
        Assert.Equal(1, store.GetCanChainEquipNum(BuildEquipData.ComposeChain, 201));
        // A slot above the asked level counts too, so all three reach 3, but only one reaches 4
        // where two are asked for.
        Assert.True(store.IsAchieveCondition(BuildEquipData.ComposeChain, 3, 3));
        Assert.False(store.IsAchieveCondition(BuildEquipData.ComposeChain, 4, 2));
        // More slots asked for than the store holds records is never reached.
        Assert.False(store.IsAchieveCondition(BuildEquipData.ComposeChain, 1, 4));

        // Gems are not grouped by slot, so the dictionary stays empty and the result is left in
        // allEquipGemLevel: gem 92 of level 2 and gem 93 of level 3 make 5. The field was still 0
        // after the compose count above, so read it only after a gem count.
        Assert.Empty(store.GetEquipChainDic(BuildEquipData.GemChain));
        Assert.Equal(5, store.allEquipGemLevel);
        Assert.Equal(0, store.GetCanChainEquipNum(BuildEquipData.GemChain, 301));
        Assert.True(store.IsAchieveCondition(BuildEquipData.GemChain, 5, 1));
        Assert.False(store.IsAchieveCondition(BuildEquipData.GemChain, 6, 1));
    }

    [Fact]
    public void A_grades_attributes_add_up_those_of_the_grades_below_it()
    {
        Assert.Empty(store.GetChainProDic(BuildEquipData.StrengthenChain, 100));
        // Attribute 3 sums 10 + 20 here and 10 + 20 + 30 for grade 103. Grade 102 adds its share
        // although it is not shown as a target.
        Assert.Equal(
            new Dictionary<int, int> { [3] = 30, [4] = 5 },
            store.GetChainProDic(BuildEquipData.StrengthenChain, 102)
        );
        Assert.Equal(
            new Dictionary<int, int> { [3] = 60, [4] = 5 },
            store.GetChainProDic(BuildEquipData.StrengthenChain, 103)
        );
    }

    /// <summary>
    /// Only compose grades count, so 101 and 301 give 0, and the order of the ids does not matter:
    /// 202 ahead of 201 still gives 2.
    /// </summary>
    [Theory]
    [InlineData("", 0)]
    [InlineData("101 301", 0)]
    [InlineData("202 101 201", 2)]
    [InlineData("201", 1)]
    public void The_weapons_light_follows_the_highest_compose_grade_activated(string ids, int level) =>
        Assert.Equal(
            level,
            store.GetCurStongChainLevel([.. ids.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse)])
        );
}
