/*
 * Loads small hand-written tables into their containers and checks the lookups that the containers
 * derive from the rows. Build takes the column names as one spaced string, then one string per
 * row, and the tests query the finished container. A number column left out of the header reads as
 * 0. Containers settle a repeated key differently (first row kept, last row kept, rows gathered,
 * or load refused), so the expected values pin the rule of the lookup they read.
 */
using static Lanternfall.Tables.TableWriter;

namespace Lanternfall.Content.Tests;

public class ContainerTests
{
    [Fact]
    public void Each_key_rule_settles_a_repeated_key()
    {
        var items = Build<Config_itemContainer>("ITEM_ID SUB_TYPE LEVEL", "1 14005 1", "2 3 2", "1 14005 3");
        // Item 1 comes twice and the later row wins here, while subtypeDict keeps both of its rows
        // in file order.
        Assert.Equal(3, items.GetItemData(1)!.LEVEL);
        Assert.Equal([14005, 3], items.subtypeDict.Keys);
        Assert.Equal([1, 3], items.subtypeDict[14005].Select(row => row.LEVEL));
        Assert.Equal(items.subtypeDict[14005], items.ComposeRatelist);

        // The key is TYPE, not ID, and the first row of type 7 stays.
        Assert.Equal(1, Build<Config_buffpriceContainer>("ID TYPE", "1 7", "2 7").Dic[7].ID);
        Assert.Throws<InvalidDataException>(() => Build<Config_g_pro_addContainer>("PRO_ADD_ID PRO", "1 7", "2 7"));
    }

    [Fact]
    public void The_forge_tables_settle_their_repeated_levels_as_the_forge_expects()
    {
        // Rows 1 and 3 share type 2 and level 1 but differ in POS, so they collide in DicType and
        // stay apart in Dict.
        var addOns = Build<Config_succinct_addContainer>(
            "SUCCINCT_ADD_ID LEVEL EXP TYPE POS",
            "1 1 10 2 4",
            "2 3 30 2 4",
            "3 1 99 2 5",
            "4 2 20 2 5"
        );
        // The highest level of a type is the last of its first-seen levels; a repeated level keeps its first row.
        Assert.Equal([1, 3, 2], addOns.DicType[2].Keys);
        Assert.Equal(10, addOns.DicType[2][1].EXP);
        // Dict goes by TYPE and then POS, and still holds row 3, whose level row 1 had already
        // taken in DicType.
        Assert.Equal([3, 4], addOns.Dict[2][5].Select(row => row.SUCCINCT_ADD_ID));

        Assert.Equal("B", Build<Config_zhuling_proContainer>("POS NAME", "1 A", "1 B").dict[1].NAME);
        // The ids differ, so the refusal comes from the repeated pair of type and level.
        Assert.Throws<InvalidDataException>(() =>
            Build<Config_zhuling_costContainer>("ZHULING_ID TYPE ZHULING_LEVEL", "1 1 1", "2 1 1")
        );
        Assert.Throws<InvalidDataException>(() => Build<Config_strongeffectContainer>("ID STRONG_LEVEL", "1 5", "2 5"));

        var costs = Build<Config_strong_costContainer>("STRONG_ID STRONG_LEVEL POS", "1 1 3", "2 1 4", "3 2 3");
        Assert.Equal([1, 3], costs.dict[3].Select(row => row.STRONG_ID));
    }

    [Fact]
    public void Keys_can_be_pairs_computed_nested_or_filtered()
    {
        // The key is career first, then level. The second row has the two numbers swapped, so a
        // reversed key would find EXP 9.
        Assert.Equal("50", Build<Config_playerContainer>("LEVEL CAREER EXP", "10 2 50", "2 10 9").dict[(2, 10)].EXP);
        // Id 3 and level 12 give 30012, which is 3 * 10000 + 12.
        Assert.Equal([30012], Build<Config_quantaoContainer>("QT_ID LEVEL", "3 12").Dic.Keys);
        Assert.Equal(["3_5"], Build<Config_shengqi_starContainer>("ID STAR", "3 5").dic.Keys);
        // The key is the second number of the list.
        Assert.Equal([5005], Build<Config_composeContainer>("TARGET_ITEM", "1,5005,1").dic.Keys);
        // The row with ID 0 gets no entry.
        Assert.Equal([5], Build<Config_npcdartcarContainer>("ID", "0", "5").Dict.Keys);

        var copies = Build<Config_instanceContainer>("INSTANCE_ID MINITYPE TYPE", "1 1 350", "2 1 5", "1 2 10");
        Assert.Equal([350, 5], copies.CopyDic[1].Keys);
        Assert.Equal((true, false), (copies.IsMarryInstatnce(1), copies.IsMarryInstatnce(2)));

        // With PAGE left out both shops fall on page 0, where the first shop to sell item 5 is
        // kept. The same repeat on page 3 fails the load.
        Assert.Equal(11, Build<Config_shopContainer>("SHOP_ID ITEM_ID", "11 5", "12 5").ShopItemIDList[0][5]);
        Assert.Throws<InvalidDataException>(() =>
            Build<Config_shopContainer>("SHOP_ID PAGE ITEM_ID", "11 3 5", "12 3 5")
        );
    }

    [Fact]
    public void A_suit_gathers_its_members_and_steps()
    {
        var suits = Build<Config_suitContainer>(
            "SUIT_ID SUIT_TYPE UNIT_ID SHOW_PRO",
            "1 4 31,32 2,101,50;4,102,80;2,103,10",
            "2 5 - x"
        );

        Assert.Equal([31, 32], suits.GetSuitAllEqpId(1));
        // The first number of a step is the count of pieces it needs, so three open pieces reach
        // both steps of 2 but not the step of 4.
        Assert.Equal(
            [
                [2, 101, 50],
                [2, 103, 10],
            ],
            suits.GetSuitProByOpenNum(1, 3)!.Select(step => step.data)
        );
        // Too few pieces give an empty list, whereas a suit whose SHOW_PRO holds no steps gives
        // null.
        Assert.Empty(suits.GetSuitProByOpenNum(1, 1)!);
        Assert.Null(suits.GetSuitAllPro(2));
        // The closing semicolon leaves an empty step, which is refused rather than skipped.
        Assert.Throws<InvalidDataException>(() => Build<Config_suitContainer>("SHOW_PRO", "2,101,50;"));
    }

    [Fact]
    public void Text_columns_become_records()
    {
        // One row yields one record per boss id. Skills are split by semicolon in step with the
        // ids, and boss 102 has no second icon group, so its icons are empty. The row without a
        // boss id yields nothing.
        var bosses = Build<Config_monster_showContainer>(
            "BOSS_ID SKILL_ID ICON",
            "101,102 1,2;3 a,b",
            "- 1 a"
        ).listData;
        Assert.Equal(
            ["101:1,2:a,b", "102:3:"],
            bosses.Select(boss => $"{boss.BossId}:{string.Join(',', boss.SkillId)}:{string.Join(',', boss.SkillIcon)}")
        );

        // The first part has three numbers instead of four and is skipped. In the second, item,
        // count and bnd are the last three numbers.
        var rewards = Build<Config_fishingContainer>("ID AWD_ITEM", "1 1,2,3;1,1002,2,1").GetRewards(1)!;
        Assert.Equal([(1002, 2, 1)], rewards.Select(reward => (reward.itemID, reward.num, reward.bnd)));

        // Of the two fonts under key 1 the first stays, and the part without a colon is dropped.
        // Both rows have attack type 2, so the list has two styles, the second with no font.
        var styles = Build<Config_damage_head_effectContainer>(
            "ATKTYPE SPECIAL_FONT",
            "2 1:a;1:b;x",
            "2 -"
        ).GetHeadWorldSplitData;
        Assert.Equal(["a", null], styles.GetHeadEffectList(2)!.Select(style => style.SpecialFont?.Single().Value));
    }

    [Fact]
    public void A_holy_furnishing_position_of_one_digit_does_not_fail_the_table()
    {
        // The list takes the middle digit of a three-digit POS once: 381 and 382 give 8, 391 gives
        // 9. POS 5 has no such digit, and its row is the one that supplies AllItemSubType.
        var positions = Build<Config_posContainer>("LOCATION POS SUB_TYPE", "8 381 1", "8 382 2", "8 5 3", "8 391 4");

        Assert.Equal([8, 9], positions.HolyFurnishList);
        Assert.Equal([3], positions.AllItemSubType);
    }

    [Fact]
    public void The_pet_tower_ends_at_its_first_hidden_floor() =>
        Assert.Equal(
            [1],
            Build<Config_pet_stageContainer>("STAGE_ID SHOW", "1 1", "2 0", "3 1").list.Select(row => row.STAGE_ID)
        );

    [Fact]
    public void Titles_heads_and_pushes_gather_their_lists_while_loading()
    {
        var titles = Build<Config_titleContainer>("TITLE_ID SUB_TYPE NAME", "1 3 a", "2 4 b", "1 3 c", "3 5 d");
        // Sub types 3 and 4 are gathered under key 3; sub type 5 is not.
        Assert.Equal(["a", "b", "c"], titles.SuitDic[3].Select(row => row.NAME));
        Assert.Equal(["a", "c"], titles.GetMarryList().Select(row => row.NAME));
        // The two lookups disagree on repeated title 1: GetTitle keeps the first row, dict the
        // last.
        Assert.Equal(("a", "c"), (titles.GetTitle(1)!.NAME, titles.dict[1].NAME));

        var heads = Build<Config_headshowContainer>("headshow_ID TYPE", "40 2", "41 2", "42 1");
        // Of the two rows of type 2, the later one supplies the custom head.
        Assert.Equal((true, 41), (heads.CanCustom, heads.CustomHeadShowId));
        Assert.False(Build<Config_headshowContainer>("headshow_ID TYPE", "40 1").CanCustom);

        var pushes = Build<Config_giftbag_pushContainer>(
            "ID LOGIN_PUSH REPEATE_PUSH REQID",
            "1 2 0 7",
            "2 0 1 0",
            "3 1 -1 7"
        );
        Assert.Equal([1, 3], pushes.LoginPushList);
        // A REPEATE_PUSH of -1 does not count as set.
        Assert.Equal([2], pushes.RepeatePushList);
        // A REQID of 0 is left out, but a repeated one is kept twice.
        Assert.Equal([7, 7], pushes.ReqPushList);
        Assert.Throws<InvalidDataException>(() => Build<Config_giftbag_pushContainer>("ID", "1", "1"));
    }

    [Fact]
    public void Market_weapon_tool_and_holy_tables_derive_their_lookups()
    {
        // Sub types are listed once, in the order first seen; the two cells without a number add a
        // single 0.
        Assert.Equal(
            [3, 1, 4, 0],
            Build<Config_trade_marketContainer>("ID ITEM_SUBTYPE", "1 3,1", "2 1,4", "3 -", "4 x").AllSubtype
        );

        var cells = Build<Config_xiuluoContainer>(
            "XIULUO_ID TYPE SUB_TYPE MIN_TYPE",
            "101 1 20001 1",
            "102 1 20002 1",
            "103 1 20100 2",
            "201 2 20001 1",
            "301 3 20300 0"
        );
        Assert.Equal([20001, 20002, 20100, 20300], cells.subtypeList);
        // Lists 1 and 2 split the sub types by MIN_TYPE, and 20001 appears once although types 1
        // and 2 both have it.
        Assert.Equal([20001, 20002], cells.subtypeList1);
        Assert.Equal([20100], cells.subtypeList2);
        Assert.Equal(201, cells.subTypeDic[2][20001].XIULUO_ID);
        Assert.False(cells.subTypeDic.ContainsKey(3));
        Assert.Equal([101, 102], cells.dic1[1][1].Keys);

        // Item and level form the key, so a different TYPE does not save the second row.
        Assert.Throws<InvalidDataException>(() =>
            Build<Config_soul_homeContainer>("ITEM_ID LEVEL TYPE", "5001 1 1", "5001 1 2")
        );

        var holy = Build<Config_shengqiContainer>(
            "ID LEVEL NEED_ID NEED_LEVEL",
            "7 1 0 0",
            "7 2 3 10",
            "7 3 3 20",
            "8 1 3 0"
        );
        Assert.Equal([7], holy.AutoAcitvcedic.Keys);
        // The first level with a non-zero NEED_LEVEL decides: level 2 gives 3 and 10, and level 3
        // does not replace it. Id 8 asks for level 0 and gets no entry.
        Assert.Equal([3, 10], holy.AutoAcitvcedic[7]);

        var blessings = Build<Config_tail_blessContainer>("ID PRO", "1 1,50");
        Assert.Equal(
            [
                [1, 50],
            ],
            blessings.GetPro(1)
        );
        // An unknown id gives a fresh empty list, so adding to it must not show up in the next
        // call.
        blessings.GetPro(2).Add([9]);
        Assert.Empty(blessings.GetPro(2));
    }
}
