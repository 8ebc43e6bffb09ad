/*
 * Exercises ShuraData: which bag items a slot can wear, how items sort, when a type opens, what
 * shards yield and how skills build on each other. The constructor writes small item, slot, star
 * limit and skill tables, and WithBag fills a bag with known backpack ids. Wear choices go by item
 * id while the sorted list goes by quality and level, and the item rows are laid out so that the
 * two orders disagree. Skill data is set up by InitAbilityData, and tests then write learnt levels
 * straight into SkillData.
 */
using static Lanternfall.Tables.TableWriter;

namespace Lanternfall.Client.Tests.Features.WeaponSouls;

public sealed class ShuraDataTests : TableFixture
{
    private const int FlameBlade = 101;
    private const int Shard = 800;
    private const int SoulHarvest = 9806;

    public ShuraDataTests()
    {
        // Item 700 has the highest id but the lowest quality among the tools, so it is the best to
        // wear yet sorts last. EFFECT_VALUE1 holds the stars: 1, 2 and 3.
        LoadConfigManager.ItemContainer = Build<Config_itemContainer>(
            "ITEM_ID TYPE SUB_TYPE QUALITY LEVEL EFFECT_VALUE EFFECT_VALUE1",
            "300 19000 19001 3 10 5 1",
            "500 19000 19001 3 5 5 2",
            "700 19000 19001 2 90 5 3",
            "800 13000 13028 3 1 7 0"
        );
        LoadConfigManager.ShuraContainer = Build<Config_xiuluoContainer>(
            "XIULUO_ID TYPE GEZI SUB_TYPE MIN_TYPE",
            "101 1 1 19001 1",
            "201 2 1 19001 1",
            "401 4 1 19001 1"
        );
        // Type 2 opens at 3 stars on type 1, and type 3 at 60 stars on type 2. Type 4 has no
        // entry.
        LoadConfigManager.CommonConstantExtContainer = Build<Config_common_constant_extContainer>(
            "KEY VALUE",
            "165 2,3;3,60"
        );
        // Skill 9806 names 98013 as its prerequisite, and 9807 names 99999, which has no row.
        LoadConfigManager.BdSkillContainer = Build<Config_bd_skillContainer>(
            "SKILL_ID BASE_SKILL_ID NEW_TYPE MINI_TYPE BEFORE_SKILL_ID SKILL_LEVEL SKILL_EFFECT3",
            "98011 9801 8 1 0 1 3,15",
            "98012 9801 8 1 0 2 3,30",
            "98013 9801 8 1 0 3 3,45",
            "98061 9806 8 2 98013 1 295,50",
            "98062 9806 8 2 0 2 295,100",
            "98063 9806 8 2 0 3 295,150",
            "98071 9807 8 3 99999 1 3,30"
        );
    }

    /// <summary>A shura bag of the given item ids, in this order, with backpack ids 1, 2, 3, …</summary>
    private static ShuraData WithBag(params int[] itemIds)
    {
        var data = new ShuraData();
        for (var i = 0; i < itemIds.Length; i++)
        {
            var item = BagItem.Create(0, itemIds[i]);
            (item.PlayerBackpackID, item.Num) = (i + 1, 1);
            data.ShuraBagItemPackIndexs[i + 1] = item;
        }

        return data;
    }

    /// <summary>
    /// Bag items of ids 500, 300, 700, 500: an unreported slot takes the first and every later one above it; a
    /// reported one those above its item, the equal ones apart; the best is the highest id, the first of equals.
    /// </summary>
    [Theory]
    [InlineData(null, new long[] { 1, 3 }, new long[0], 3)]
    [InlineData(500, new long[] { 3 }, new long[] { 1, 4 }, 3)]
    [InlineData(0, new long[] { 1, 2, 3, 4 }, new long[0], 3)]
    [InlineData(700, new long[0], new long[] { 3 }, 0)]
    public void Wear_candidates_of_a_slot_follow_the_item_ids(int? worn, long[] better, long[] equal, long best)
    {
        var data = WithBag(500, 300, 700, 500);
        // Null leaves the slot without a record, while 0 records it as empty. The two differ:
        // without a record only items above the best so far are taken, but with 0 all four count
        // as better.
        if (worn is { } itemId)
            data.SetShuraData(FlameBlade, itemId, 1, 0, 0);

        var candidates = data.GetCanWearPlayerbackpackId(FlameBlade);
        Assert.Equal(better, candidates.CacheCanWearItem);
        Assert.Equal(equal, candidates.CacheCanWearItem2);
        Assert.Equal(best, data.GetBestWearPlayerbackpackId(FlameBlade));
    }

    [Fact]
    public void Items_of_a_sub_type_go_by_quality_then_level_and_a_type_opens_by_the_stars_of_the_one_before()
    {
        var data = WithBag(300, 700, 500);
        Assert.Equal([300, 500, 700], data.GetItemBySubType(19001).Select(item => item.ItemId));

        Assert.True(data.CheckCanShuraTypeOpen(1));
        Assert.False(data.CheckCanShuraTypeOpen(2));
        // -1 leaves a field as it is, so only the item changes. Item 500 brings 2 stars, one short
        // of the limit; item 700 then brings the third.
        data.SetShuraData(FlameBlade, 500, -1, -1, -1);
        Assert.False(data.CheckCanShuraTypeOpen(2));
        data.SetShuraData(FlameBlade, 700, -1, -1, -1);
        Assert.Equal(3, data.GetShuraEquipTotalStar(1));
        Assert.True(data.CheckCanShuraTypeOpen(2));
        // Nothing is worn in type 2, so type 3 stays shut, while type 4, having no limit, is open.
        Assert.False(data.CheckCanShuraTypeOpen(3));
        Assert.True(data.CheckCanShuraTypeOpen(4));

        // A lock answer changes the lock alone.
        data.SetShuraData(FlameBlade, -1, 0, -1, -1);
        Assert.Equal((700, 0), (data.AllShuraData[FlameBlade].ItemId, data.AllShuraData[FlameBlade].LockState));
    }

    [Fact]
    public void Shards_yield_more_by_the_thousandths_of_soul_harvest_truncated()
    {
        var data = WithBag(Shard, 300);
        data.ShuraBagItemPackIndexs[1].Num = 3;
        // Three shards at 7 each make 21, and the one tool adds its 5.
        Assert.Equal(26, data.GetExquisiteSoulNum(data.ShuraBagItemPackIndexs.Values));

        // 7 × 3 × 1.15 = 24.15, and the tool's 5 beside.
        data.InitAbilityData();
        // Level 3 of the skill carries 150 thousandths, the factor 1.15 that is applied to the
        // shards but not to the tool.
        data.SkillData[SoulHarvest] = 98063;
        Assert.Equal(29, data.GetExquisiteSoulNum(data.ShuraBagItemPackIndexs.Values));
    }

    [Fact]
    public void A_skill_unlearnt_answers_with_its_first_level_stops_at_its_top_and_waits_for_its_prerequisite()
    {
        var data = new ShuraData();
        data.InitAbilityData();
        // Pages are keyed by MINI_TYPE, so page 1 holds only base skill 9801.
        Assert.Equal([9801], data.AbilityPageData[1]);
        Assert.Equal(98011, data.GetNextSkillData(9801)!.SKILL_ID);
        Assert.Equal(98011, data.GetCurSkillData(9801)!.SKILL_ID);

        // Soul Harvest needs Battle Scar at level 3; a prerequisite without a row asks for nothing.
        data.SkillData[9801] = 98011;
        Assert.False(data.CheckBeforeSkill(9806, out var before));
        Assert.Equal(98013, before);
        Assert.True(data.CheckBeforeSkill(9807, out before));
        Assert.Equal(0, before);

        data.SkillData[9801] = 98013;
        Assert.True(data.CheckBeforeSkill(9806));
        // No row follows level 3, so the next skill is null and the current level is also the
        // highest.
        Assert.Null(data.GetNextSkillData(9801));
        Assert.Equal(3, data.GetCurSkillLvl(9801));
        Assert.Equal(98013, data.GetMaxSkillData(9801)!.SKILL_ID);
    }
}
