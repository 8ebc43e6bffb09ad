/*
 * Covers GloveData: reading the level, forge and rune texts, choosing which bag runes pay a cost,
 * and summing talent power. The texts carry glove types by position, counted from 1, and a rune
 * slot is one packed number that static helpers take apart. Each test starts from a new GloveData
 * and fills it through the update methods or the rune bag; the talent test also replaces the skill
 * table before InitTalentData reads it.
 */
using static Lanternfall.Tables.TableWriter;

namespace Lanternfall.Client.Tests.Features.WeaponSouls;

public sealed class GloveDataTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.WithConfig();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void Property_texts_give_one_value_per_glove_type_and_nothing_is_active_before_a_level()
    {
        var data = new GloveData();
        Assert.False(data.IsActive);
        Assert.Equal(0, data.GetEquipRightModelID(-1, -1));
        // The third value belongs to type 3, which alone has a level and is enough to make the
        // gloves active. Type 4 lies past the list and reads 0.
        data.UpdateLevel("0,0,3");
        Assert.True(data.IsActive);
        Assert.Equal(3, data.GetGloveLevelByQTID(3));
        Assert.Equal(0, data.GetGloveLevelByQTID(4));
        // Text that is no number, such as the x for type 2, counts as 0.
        data.UpdateForge("2,x");
        Assert.Equal((2, 0), (data.GetGloveForgeByQTID(1), data.GetGloveForgeByQTID(2)));
    }

    [Fact]
    public void Rune_slots_decode_page_by_page_and_a_slot_past_the_list_is_refused()
    {
        var data = new GloveData();
        // The packed value is 190001105: dividing by 1000 gives item 190001, the hundreds digit
        // gives binding 1 and the last two digits give level 5. The twelve slots make two pages of
        // six.
        data.UpdateRuneData($"{(190001 * 1000) + 105},0,0,0,0,0,0,0,0,0,0,0;");
        var value = data.GetRuneData(1, 1, 1);
        Assert.Equal(
            (190001, 1, 5),
            (
                GloveData.GetGloveInlayItemID(value),
                GloveData.GetGloveInlayItemBind(value),
                GloveData.GetGloveInlayRunesLevel(value)
            )
        );
        // Page 3 would start at slot 13, so reading it gives 0. The text's closing semicolon still
        // opens a list of one entry for type 2.
        Assert.Equal(0, data.GetRuneData(1, 3, 1));
        Assert.Single(data.RuneData[2]);
        Assert.Equal(-1, data.GetMaxLevelRuneInEquip(3, 1, 190001));
        // A write past the twelve slots, or to a type that has no list, returns false and does not
        // lengthen the list.
        Assert.False(data.UpdateRuneData(1, 13, 7));
        Assert.False(data.UpdateRuneData(9, 1, 7));
        Assert.Equal(12, data.RuneData[1].Count);

        // Five runes never make a suit in use, whatever the suit needs.
        Assert.False(data.IsSuitInUse(1, 1, 1));

        // A later whole state stands in place of the slots it names; the types it leaves out keep theirs.
        data.UpdateRuneData($"0,{(190002 * 1000) + 3},0,0,0,0");
        Assert.Equal(6, data.RuneData[1].Count);
        Assert.Equal(
            (0, 190002),
            (data.GetRuneData(1, 1, 1), GloveData.GetGloveInlayItemID(data.GetRuneData(1, 1, 2)))
        );
        Assert.Single(data.RuneData[2]);
    }

    [Fact]
    public void The_runes_used_are_the_lowest_levels_first_and_a_levelled_one_is_reported()
    {
        var data = new GloveData();
        foreach (var (id, level) in new[] { (1L, 2), (2L, 0) })
        {
            var rune = BagItem.Of(190001, 1);
            (rune.PlayerBackpackID, rune.GloveRuneLevel) = (id, level);
            data.GloveRunesBagItemPackIndexs[id] = rune;
        }
        // True reports that a levelled rune is among those picked, not that the need is met: two
        // single runes are picked here for a need of three. With nothing to pick, or a need of 0,
        // the answer is false.
        Assert.True(data.GetNeedRuneItem(190001, 3, out var ids));
        Assert.Equal([2L, 1L], ids);
        Assert.False(data.GetNeedRuneItem(190002, 1, out _));
        Assert.False(data.GetNeedRuneItem(190001, 0, out ids));
        Assert.Empty(ids);
    }

    [Fact]
    public void A_stack_of_plain_runes_that_covers_the_cost_leaves_a_raised_rune_out()
    {
        var data = new GloveData();
        foreach (var (id, level, count) in new[] { (1L, 2, 1), (2L, 0, 2) })
        {
            var rune = BagItem.Of(190001, count);
            (rune.PlayerBackpackID, rune.GloveRuneLevel) = (id, level);
            data.GloveRunesBagItemPackIndexs[id] = rune;
        }

        // The level 0 stack of two covers a need of 2 by itself. A need of 3 also takes rune 1,
        // and its level 2 turns the answer to true.
        Assert.False(data.GetNeedRuneItem(190001, 2, out var ids));
        Assert.Equal([2L], ids);
        Assert.True(data.GetNeedRuneItem(190001, 3, out ids));
        Assert.Equal([2L, 1L], ids);
    }

    /// <summary>
    /// Every glove talent learnt gives the character its attributes whichever glove is worn, so each card's power
    /// counts the talents of every tree, a glove still asleep among them.
    /// </summary>
    [Fact]
    public void A_glove_s_power_counts_the_talents_of_every_tree()
    {
        LoadConfigManager.BdSkillContainer = Build<Config_bd_skillContainer>(
            "SKILL_ID BASE_SKILL_ID NEW_TYPE MINI_TYPE SKILL_LEVEL SKILL_EFFECT3",
            "95111 9511 5 1 1 3,20",
            "95112 9511 5 1 2 3,40",
            "95211 9521 5 2 1 3,20"
        );
        var data = new GloveData();
        data.InitTalentData();
        // Tree 1 goes to level 2, worth 40 of attribute 3, and tree 2 stands at level 1, worth 20.
        // The two make the 60 that the expected power is worked out from.
        data.UpdateCurSkillLvl(95111, 95112);
        data.UpdateCurSkillLvl(95211, 95211);

        var talent = AttrHelper.GetCombatList([
            [3, 60],
        ]);
        Assert.True(talent > 0);
        Assert.Equal((talent, talent), (data.GetTalentFightValue(1), data.GetTalentFightValue(2)));
        // Glove 3 has neither a level nor talents of its own, so its power is the shared talent
        // power alone.
        Assert.Equal(talent, data.GetFightValue(3));
    }
}
