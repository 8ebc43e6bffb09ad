/*
 * Checks the look-ups of HotFixAddData: skill and tail levels parsed from text, the break of a
 * jewel and the highest skill level. Each test gets its own data object and engine, fills the data
 * or the config containers, and then asks. The last test also depends on the level of the shared
 * character.
 */
using Lanternfall.Tables;
using QKHF;

namespace Lanternfall.Client.Tests;

/// <summary>The feature module's loose player state and the look-ups made on it.</summary>
public sealed class AddDataTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.WithUi();
    private readonly HotFixAddData data = new();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void Skill_attribute_levels_are_updated_by_name_while_tail_levels_are_replaced_whole()
    {
        // A piece without a level, like "9", is skipped, and an unknown skill answers -1. The
        // second call changes 5 to 4 and leaves 7 at 3; the name "x" is no number and is stored
        // under 0.
        data.SetFakerSkillPro("5,2;7,3;9");
        data.SetFakerSkillPro("5,4;x,1");
        Assert.Equal((4, 3, -1, 1), (Skill(5), Skill(7), Skill(9), Skill(0)));

        data.SetTailStrongDic("1,6;2,8");
        data.SetTailStrongDic("2,9");
        Assert.Equal((-1, 9), (data.GetTailStrongLevel(1), data.GetTailStrongLevel(2)));

        int Skill(int baseId) => data.GetFakerSkillProLevel(baseId);
    }

    [Theory]
    // Item 50 is of quality 5 and grade 2, item 51 of quality 4; position 7 has break levels 1 to 3.
    [InlineData(50, 40, 1, true, 20, false)]
    [InlineData(50, 19, 1, false, 20, false)]
    [InlineData(50, 99, 2, false, 90, false)] // the third level asks for grade 3
    [InlineData(50, 99, 3, false, 0, true)]
    [InlineData(51, 99, 1, false, 0, false)] // only a jewel above quality 4 breaks, whatever the table says
    public void A_jewel_breaks_to_its_positions_next_row_by_level_and_grade(
        int itemId,
        int playerLevel,
        int level,
        bool canBreak,
        int nextLevel,
        bool isMax
    )
    {
        LoadConfigManagerHF.JewelryBreakContainer = TableWriter.Build<Config_jewelry_tupoContainer>(
            "POS LEVEL NEED_LEVEL NEED_GRADE",
            "7 1 10 1",
            "7 2 20 1",
            "7 3 90 3"
        );
        LoadConfigManager.ItemContainer = TableWriter.Build<Config_itemContainer>(
            "ITEM_ID QUALITY GRADE",
            "50 5 2",
            "51 4 2"
        );

        // The row after the current break level decides. From level 1 that is row 2, which needs
        // character level 20: 40 passes and 19 does not. After level 3 no row is left, so the
        // jewel is at its maximum and the next level is 0.
        var result = data.CheckJewelryCanBreak(7, BagItem.Of(itemId), playerLevel, level, out var next, out var max);

        Assert.Equal((canBreak, nextLevel, isMax), (result, next, max));
        // Item 50 is asked about in all cases. Even at character level 99 its grade 2 stops it at
        // break level 2.
        Assert.Equal(playerLevel >= 20 ? 2 : 1, data.GetShowJewelryMaxBeakLevel(7, BagItem.Of(50), playerLevel));
    }

    [Theory]
    [InlineData(5, false, 0)]
    [InlineData(10, false, 20)]
    [InlineData(35, false, 40)]
    [InlineData(5, true, 10)]
    [InlineData(10, true, 30)]
    [InlineData(99, true, 30)] // above every threshold: the last one
    public void The_highest_skill_level_and_the_level_at_which_it_next_rises_follow_the_character(
        int characterLevel,
        bool next,
        int expected
    )
    {
        // Pairs of character level and highest skill level. Level 35 has reached 10 and 30, so it
        // gets 40; at 10 the next rise comes at 30. Below the first pair the highest skill level
        // is 0.
        data.MiniType1SkillMax =
        [
            [10, 20],
            [30, 40],
        ];
        Game.CharacterInfo.level = (uint)characterLevel;
        Assert.Equal(expected, data.GetMaxSkillLvl(next));
    }
}
