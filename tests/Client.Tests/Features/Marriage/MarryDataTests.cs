/*
 * Checks how the player's marriage data is read from its texts and records, what attributes a sign
 * adds up to, and how the title page measures and words its numbers. Data reaches the MarryData
 * through the static PadDataManager, so a test first fills it and then asks it. The attribute test
 * also puts its own small tables into LoadConfigManager before calling GetAllAtt, while the gift
 * test reads the tables that the engine loaded.
 */
using Lanternfall.Tables;
using QKHF;

namespace Lanternfall.Client.Tests.Features.Marriage;

public sealed class MarryDataTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.WithConfig();

    public void Dispose() => engine.Dispose();

    private static MarryData Data => PadDataManager.MarryData;

    /// <summary>A proposal's gift card has three item cells: a gift that gave more would give what the card hides.</summary>
    [Fact]
    public void Every_betrothal_gift_shows_all_its_items_on_its_card()
    {
        var gifts = LoadConfigManager.MarryBetrothalGiftContainer!.list;
        Assert.NotEmpty(gifts);
        foreach (var gift in gifts)
        {
            // Titles do not count against the cells. An item without a config row gives null here,
            // which is no title, so it stays in the count.
            var items = ItemHelper
                .GetRechargeInfo(gift.REWARD_INFO)
                .Where(item => item.ItemConfig?.SUB_TYPE != Game.GameConst.TITLE_SUB_STYLE);
            Assert.InRange(items.Count(), 1, 3);
        }
    }

    [Fact]
    public void The_property_texts_fill_the_stars_the_charms_and_the_pets_and_an_empty_text_keeps_them()
    {
        // Sign 5 stands at 0 and so does not raise the highest sign, which is 2.
        Data.InitMarryStepLevelDic("1,0;2,3;5,0");
        // A bar parts the signs, and each lists slot,count pairs: sign 3 has 2 in slot 1 and 5 in
        // slot 2.
        Data.InitMarryStepDevelopDic("3:1,2;2,5|4:1,1");
        Data.InitMarryBabyInfo("2;3,40|5;0,0");

        Assert.Equal(2, Data.GetMarryStepMaxId());
        Assert.Equal(
            (2, 5, 1),
            (Data.GetAddCostItemCnt(3, 1), Data.GetAddCostItemCnt(3, 2), Data.GetAddCostItemCnt(4, 1))
        );
        Assert.Equal(2, Data.MarryStepDevelopDic.Count);
        Assert.True(Data.IsActiveBaby(2));
        Assert.False(Data.IsActiveBaby(5));
        Assert.Equal([3, 40], Data.GetBabyInfo(2));

        Data.InitMarryStepLevelDic("");
        Data.InitMarryBabyInfo(null);
        Assert.Equal(3, Data.GetMarryStepInfo(2));
        Assert.True(Data.IsActiveBaby(2));

        // Only the first sign, or none, counts as sign 1.
        Data.InitMarryStepLevelDic("1,2");
        // Sign 2 stood at 3 before this text. Getting 1 shows that a text with entries replaces
        // the old ones instead of merging into them.
        Assert.Equal(1, Data.GetMarryStepMaxId());
    }

    [Fact]
    public void The_mate_is_the_other_side_of_the_record_and_a_proposal_is_no_marriage()
    {
        var me = PadDataManager.characterInfo.cid = 7;
        Assert.False(Data.IsMarried);
        Assert.Equal(0, Data.GetMateId());

        Data.MyMarryInfo = new PlayerMarryMsg
        {
            PlayerID = me,
            MateID = 9,
            Step = 1,
        };
        // Step 1 already names the mate, but the marriage counts only from step 2.
        Assert.False(Data.IsMarried);
        Assert.Equal(9, Data.GetMateId());

        Data.MyMarryInfo = new PlayerMarryMsg
        {
            PlayerID = 9,
            MateID = me,
            Step = 2,
        };
        Assert.True(Data.IsMarried);
        Assert.Equal(9, Data.GetMateId());
    }

    [Fact]
    public void An_inactive_sign_shows_its_first_star_and_the_charms_used_add_to_it()
    {
        LoadConfigManager.MarryStepContainer = TableWriter.Build<Config_marry_stepContainer>(
            "ID STEP_ID STAR PRO",
            "1 1 1 1,100;3,10",
            "2 1 2 1,200;3,20"
        );
        LoadConfigManager.MarryStepDevelopContainer = TableWriter.Build<Config_marry_step_developContainer>(
            "ID STEP_ID ITEM_ID IDX PRO MAX_NUM",
            "1 1 360011 1 1,50;4,5 10",
            "2 1 360012 2 3,7 10"
        );
        Data.InitMarryStepDevelopDic("1:1,2");

        // No star was set for sign 1, so the base is its star 1 row. Slot 1 was used twice: 2 × 50
        // = 100 for attribute 1 and 2 × 5 = 10 for attribute 4. Slot 2 was not used, yet its
        // attribute 3 is still listed, with 0.
        var att = Data.GetAllAtt(1);

        Assert.Equal(new Dictionary<int, float> { [1] = 100, [3] = 10 }, att.BaseAtt);
        Assert.Equal(
            new Dictionary<int, float>
            {
                [1] = 100,
                [3] = 0,
                [4] = 10,
            },
            att.AddAtt
        );
        Assert.Empty(Data.GetAllAtt(2).BaseAtt);
    }

    /// <summary>
    /// A title's progress is half the ring and half the closeness; a title that asks only one of them is measured by
    /// that one alone (no closeness yet is no progress), without dividing by nothing.
    /// </summary>
    [Theory]
    [InlineData(10, 20, 30, 100, 0.4f)]
    [InlineData(30, 20, 200, 100, 1f)]
    [InlineData(0, 0, 5, 10, 0.5f)]
    [InlineData(0, 0, 0, 10, 0f)]
    [InlineData(4, 8, 0, 0, 0.5f)]
    [InlineData(0, 0, 0, 0, 1f)]
    public void A_titles_progress_has_no_zero_divisor(
        int level,
        int needLevel,
        int love,
        int needLove,
        float progress
    ) => Assert.Equal(progress, MarryTitlePage.Progress(level, needLevel, love, needLove), 3);

    /// <summary>
    /// Ten levels make a stage and are numbered 1 to 10, so level 10 still belongs to the first
    /// stage and 11 opens the next. Dividing the level itself by ten would move 10 and 20 a stage
    /// too far.
    /// </summary>
    [Theory]
    [InlineData(10, "Copper Ring", "10")]
    [InlineData(11, "Silver Ring", "1")]
    [InlineData(20, "Silver Ring", "10")]
    public void A_ring_level_reads_as_its_stage_and_its_number(int level, string stage, string number) =>
        Assert.Equal($"{stage} {number}", MarryTitlePage.RingLevelText(level));
}
