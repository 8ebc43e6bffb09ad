/*
 * Exercises the collection data in two ways. The tests of views, stars, cards and skills build
 * their own CollectData and write its dictionaries directly, then query it. The tests of dots and
 * card levels send messages or text through CollectSystem and read the result from the shared
 * store in GameDataManager. The constructor fixes the character and sets up the red dots first,
 * since the views depend on sex and level. Expected ids and counts come from the configured
 * tables, so a change there can move them.
 */
using QKHF;

namespace Lanternfall.Client.Tests.Features.Fashion;

/// <summary>The collection's views of the tables, its star and skill rules, and its dots.</summary>
public sealed class CollectDataTests : IDisposable
{
    private const int SlimeBook = 1001;
    private const int ToadstoolBook = 1002;
    private const int CoatBook = 3001;
    private const int GownBook = 3002;

    private readonly TestEngine engine = TestEngine.WithUi();

    public CollectDataTests()
    {
        // Sex 0 is what brings the coat into the view and keeps the gown out, and level 10 is
        // enough for all nine types to be listed.
        var me = PadDataManager.characterInfo;
        (me.sex, me.CAREER, me.ZzCAREER, me.level) = (0, 1, 0, 10);
        GameDataManager.Red.InitWithConfig();
    }

    public void Dispose() => engine.Dispose();

    private static CollectData Data => GameDataManager.collectData;

    private static HandBookMsg Book(int id, int star, int track) =>
        new()
        {
            HandbookID = id,
            Star = star,
            CurrentTrack = track,
        };

    [Fact]
    public void The_views_follow_the_character_sex_and_level_and_start_with_the_totals()
    {
        var data = new CollectData();
        Assert.Equal([0, 1, 2, 3, 4, 5, 6, 7, 8], data.GetTypes());
        // The result is dropped on purpose: the assertions after it read a repeated request, which
        // must still give the same filtered books.
        data.GetBaseHandBookData(3, 1);
        Assert.Contains(CoatBook, data.GetBaseHandBookData(3, 1));
        Assert.DoesNotContain(GownBook, data.GetBaseHandBookData(3, 1));

        // The same instance is asked again, so the list of types has to follow the level at the
        // time of the call. At level 0 only the totals, type 0, remain.
        PadDataManager.characterInfo.level = 0;
        Assert.Equal([0], data.GetTypes());
        Assert.Equal(CollectData.SkillMenu, data.GetMenuIdByType(0));
        Assert.Equal(11321, data.GetMenuIdByType(1));
    }

    [Fact]
    public void Star_rows_and_readiness_depend_on_the_tracked_record()
    {
        var data = new CollectData();
        data.GetTypes();

        // Not tracked: no current row, the first star next, and never ready.
        Assert.Null(data.GetHandBookCofByHandBookId(SlimeBook, next: false));
        Assert.Equal(1, data.GetHandBookCofByHandBookId(SlimeBook, next: true)!.STAR);
        Assert.Equal(-1, data.GetHandBookTrack(SlimeBook));
        Assert.False(data.isUpStar(SlimeBook));

        // Tracked with no star: ready once its track reaches the first star's count.
        data.HeadBookData[SlimeBook] = Book(SlimeBook, 0, 2);
        // The first star needs a track of 3, so 2 is one short and 3 is just enough.
        Assert.False(data.isUpStar(SlimeBook));
        data.HeadBookData[SlimeBook].CurrentTrack = 3;
        Assert.True(data.isUpStar(SlimeBook));

        // At its highest star there is no next row.
        data.HeadBookData[SlimeBook] = Book(SlimeBook, 3, 99);
        // Star 3 is this book's highest. A track of 99 must not make it ready, because without a
        // next row there is no count to reach.
        Assert.Null(data.GetHandBookCofByHandBookId(SlimeBook, next: true));
        Assert.False(data.isUpStar(SlimeBook));
        Assert.Equal(3, data.GetHandBookActivatCountByType(1));

        // The totals add every type's stars to the card levels, skipping the totals and the cards.
        data.CardLevel[101] = 2;
        // The book's 3 stars and the card's level 2 make 5.
        Assert.Equal(5, data.GetHandBookActivatCountByType(0));
        // Type 7 is the one left out of the sum: the cards come in through CardProgressAllCount,
        // and adding their type as well would count them twice.
        Assert.Equal(
            data.CardProgressAllCount()
                + data.GetHandBookCountByType(1)
                + data.GetHandBookCountByType(2)
                + data.GetHandBookCountByType(3)
                + data.GetHandBookCountByType(4)
                + data.GetHandBookCountByType(5)
                + data.GetHandBookCountByType(6)
                + data.GetHandBookCountByType(8),
            data.GetHandBookCountByType(0)
        );
    }

    [Fact]
    public void Cards_are_split_by_page_and_ownership_and_a_card_at_its_top_has_no_next_row()
    {
        var data = new CollectData();
        // Level 5 is the top for card 101, so it has no next row. Card 102 has no level yet: its
        // next row is level 1 and it has no current one.
        data.CardLevel[101] = 5;
        Assert.Equal([101], data.AllActivatCardIds(1));
        Assert.Equal([102, 103, 104], data.AllNoActivatCardIds(1));
        Assert.Equal([7101], data.GetAllBaseCardIdsByPage(71));
        Assert.Null(data.GetCardCofById(101, next: true));
        Assert.Equal(1, data.GetCardCofById(102, next: true)!.LEVEL);
        Assert.Null(data.GetCardCofById(102, next: false));
    }

    [Fact]
    public void A_skill_opens_once_the_level_it_follows_is_reached_and_has_no_next_level_at_its_top()
    {
        var data = new CollectData();
        data.InitAbilityData();
        Assert.Equal(10, data.AbilityPageData[1].Count);
        Assert.True(data.CheckBeforeSkill(9401));
        Assert.Equal(940101, data.GetNextSkillData(9401)!.SKILL_ID);

        Assert.False(data.CheckBeforeSkill(9402, out var before));
        Assert.Equal(940102, before);
        // SkillData holds the id of the level reached, not a level number. Skill 9402 waits for
        // 940102, so 940101 leaves it closed and 940102 opens it.
        data.SkillData[9401] = 940101;
        Assert.False(data.CheckBeforeSkill(9402));
        data.SkillData[9401] = 940102;
        Assert.True(data.CheckBeforeSkill(9402));

        data.SkillData[9401] = 940103;
        Assert.Null(data.GetNextSkillData(9401));
        Assert.Equal(3, data.GetCurSkillLvl(9401));
        Assert.Equal(3, data.GetTotalSkillLevel(1));
    }

    [Fact]
    public void A_page_stays_lit_while_any_of_its_handbooks_can_take_a_star()
    {
        // The handlers write to the shared store, so a private CollectData would never see their
        // changes.
        var data = Data;
        data.GetTypes();
        CollectSystem.GetHandBookListHandler(
            new S_GET_HANDBOOK_LIST { HandBookMsg = { Book(SlimeBook, 0, 3), Book(ToadstoolBook, 0, 3) } }
        );
        var red = GameDataManager.Red.GetPadRedData(CollectSystem.PadName)!;
        Assert.Equal([1L, 1L], red.Data[11321]);

        // The page holds one entry for each ready book. The first star takes away one of the two,
        // and the page goes dark only with the second.
        CollectSystem.HandBookUpStarHandler(new S_HANDBOOK_UP_STAR { HandbookID = SlimeBook, Star = 1 });
        Assert.Equal([1L], red.Data[11321]);

        CollectSystem.HandBookUpStarHandler(new S_HANDBOOK_UP_STAR { HandbookID = ToadstoolBook, Star = 1 });
        Assert.Empty(red.Data[11321]);
    }

    [Theory]
    [InlineData("101,2;;102,x", 2, 0)]
    [InlineData("", 0, 0)]
    public void Card_levels_come_as_pairs_and_a_broken_level_reads_as_nothing(string text, int slime, int boar)
    {
        CollectSystem.UpdateCardLevel(text);
        Assert.Equal(slime, Data.GetCardLevelById(101));
        Assert.Equal(boar, Data.GetCardLevelById(102));
        // The count is of the cards listed, not of levels above zero: "101,2;;102,x" skips the
        // empty part, reads 102 as level 0 and still counts both cards.
        Assert.Equal(text == "" ? 0 : 2, Data.AllActivatCardCount());
    }
}
