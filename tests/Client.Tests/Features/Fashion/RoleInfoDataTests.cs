/*
 * Covers the titles from the server's messages to what the client shows, and the attribute groups
 * of the character sheet. Each test has a fresh RoleInfoData, fills it through its message
 * handlers and reads TitleOwnedList or a query. The worn list is different: it sits on the shared
 * character, and the handlers keep it in step with the titles' own slots. A change to wearing must
 * therefore update both places.
 */
namespace Lanternfall.Client.Tests.Features.Fashion;

/// <summary>The titles' slots and worn list, the full list's limits, star costs, colours and the end of a title.</summary>
public sealed class RoleInfoDataTests : IDisposable
{
    private const int Starred = 1001;
    private const int Other = 2001;

    private readonly TestEngine engine = TestEngine.WithConfig();
    private readonly RoleInfoData titles = new();

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// Creates the list on the character when there is none, so that a test can clear or read it at
    /// any time.
    /// </summary>
    private static List<IntIntMapMsg> Worn => PadDataManager.characterInfo.achs ??= [];

    /// <summary>
    /// The star count does not have a field of its own: it travels as the extra entry with key 1.
    /// State 1 marks the title as worn, and an end of 0 means that it lasts.
    /// </summary>
    private static PlayerTitleMsg Title(int id, int slot = 0, int state = 0, int end = 0, int stars = 0)
    {
        var msg = new PlayerTitleMsg
        {
            TitleID = id,
            Idx = slot,
            State = state,
            AvoidTime = end,
        };
        msg.ExtralDataMap.Add(new ExtralDataMapMsg { Key = 1, Value = stars });
        return msg;
    }

    [Fact]
    public void A_title_worn_into_a_taken_slot_frees_the_one_there_and_moves_its_own_entry_without_doubling_it()
    {
        // Entries left on the shared character would show up among the expected pairs.
        Worn.Clear();
        titles.OnSynTitleData(new S_SYN_PLAYER_TITLE { TitleMsg = { Title(Starred, 1, 1), Title(Other, 2, 1) } });
        Assert.Equal([(1, Starred), (2, Other)], Worn.Select(entry => (entry.Key, entry.Value)));

        // Other moves from slot 2 to slot 1. Its old entry must go and Starred must fall back to
        // index 0, which leaves the single pair (1, Other).
        titles.SPutOnTitle(new S_PUT_ON_TITLE { TitleID = Other, Idx = 1 });

        var first = titles.TitleOwnedList[Starred];
        Assert.Equal((0, false), (first.index, first.isTakeOn));
        Assert.Equal([(1, Other)], Worn.Select(entry => (entry.Key, entry.Value)));
        Assert.Equal(Other, titles.GetNowShowTitleId());
    }

    [Fact]
    public void The_full_list_changes_only_the_slot_and_wear_of_a_known_title()
    {
        titles.OnGetTitleData(
            new S_GET_TITLE_DATA { TitleCnt = 2, TitleMsg = { Title(Starred, 0, 0, end: 0, stars: 1) } }
        );
        // The second list differs in every value, which shows what is taken over: slot 2 and the
        // wear are, while the end stays 0 and the star stays 1.
        titles.OnGetTitleData(
            new S_GET_TITLE_DATA { TitleCnt = 2, TitleMsg = { Title(Starred, 2, 1, end: 999_999, stars: 3) } }
        );

        var title = titles.TitleOwnedList[Starred];
        Assert.Equal((2, true, 0, 1), (title.index, title.isTakeOn, title.endTime, title.starLv));
        // The number comes from TitleCnt, not from the titles sent: the message holds only one.
        Assert.Equal(2, titles.titleOpened);
    }

    [Fact]
    public void The_next_star_costs_the_next_row_and_nothing_at_the_top_or_when_not_owned()
    {
        Assert.Empty(titles.GetUpStarNeedItem(Starred));
        titles.SetNewTitleData(new S_GET_NEW_TITLE { TitleMsg = Title(Starred, stars: 1) });
        // A cost is a pair of item id and count. The title has star 1, so this is the price of the
        // row after it.
        Assert.Equal(
            [
                [191901, 2],
            ],
            titles.GetUpStarNeedItem(Starred)
        );
        titles.TitleOwnedList[Starred].starLv = RoleInfoData.TitleStarMaxNum(Starred);
        Assert.Empty(titles.GetUpStarNeedItem(Starred));
    }

    [Fact]
    public void A_quality_outside_one_to_six_takes_the_colour_of_the_nearest()
    {
        // Shows first that the two ends differ; if all qualities shared one colour, the
        // comparisons below would pass without proving the limits.
        Assert.NotEqual(RoleInfoData.GetColorByQual(1), RoleInfoData.GetColorByQual(6));
        Assert.Equal(RoleInfoData.GetColorByQual(1), RoleInfoData.GetColorByQual(0));
        Assert.Equal(RoleInfoData.GetColorByQual(6), RoleInfoData.GetColorByQual(9));
    }

    [Fact]
    public void A_title_is_not_owned_from_its_end_second_and_a_lasting_one_never_ends()
    {
        var now = APP.Instance.timer.GetServerSeconds();
        // The three ends are the current second, none, and a minute ahead. Only the first has run
        // out, because the end second itself no longer counts as owned.
        titles.OnSynTitleData(
            new S_SYN_PLAYER_TITLE
            {
                TitleMsg = { Title(Starred, end: now), Title(Other, end: 0), Title(2002, end: now + 60) },
            }
        );

        Assert.Equal([false, true, true], new[] { Starred, Other, 2002 }.Select(titles.IsOwnTitle));
    }

    /// <summary>Each group of the character sheet gives the attributes of its list that the character's level shows.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(5)]
    [InlineData(9)]
    public void A_group_of_the_sheet_gives_the_shown_attributes_of_its_list(int group)
    {
        PadDataManager.characterInfo.level = 1;
        var rows = LoadConfigManager.FighterPropertyContainer.dict;
        // Builds the expectation in the order of the group's list, leaving out ids without a row
        // and rows shown above level 1. The order matters, since the keys are compared as a
        // sequence.
        var shown = RoleInfoData
            .GetAttListByType(group)
            .Where(id => rows.TryGetValue(id, out var row) && row.SHOW_LEVEL <= 1)
            .Select(id => rows[id].TYPE)
            .ToList();

        // An empty expectation would let a group without any shown attribute go unnoticed.
        Assert.NotEmpty(shown);
        Assert.Equal(shown, titles.GetAtt(group)?.Keys);
    }
}
