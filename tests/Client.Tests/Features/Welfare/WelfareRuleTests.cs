/*
 * Checks the welfare rules: manual seasons, sign-in, online and level gifts, the survey, seven-day
 * targets and feedback reports. Most tests fill a config container with a few rows, hand the data
 * object a server value and compare what it derives; the pure rules are called directly on their
 * static methods. The containers, the timer and the character are shared static state, so a test
 * sets what it needs before it calls the code.
 */
using static Lanternfall.Tables.TableWriter;

namespace Lanternfall.Client.Tests.Features.Welfare;

public sealed class WelfareRuleTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.WithConfig();

    public void Dispose() => engine.Dispose();

    /// <summary>Five totals of signed days, as the sign-in tab's examples have them.</summary>
    private static WelfareData WithTotals()
    {
        LoadConfigManager.CommonRewardContainer = Build<Config_common_rewardContainer>(
            "REWARD_ID REWARD_TYPE REQUIREMENT REQUIREMENT_STR REWARD",
            "1 16 3 - 0,1,100",
            "2 16 7 - 0,1,100",
            "3 16 15 - 0,1,100",
            "4 16 21 - 0,1,100",
            "5 16 28 - 0,1,100",
            "11 14 5 30,40 0,1,100",
            "12 14 10 - 0,1,100"
        );
        return new WelfareData();
    }

    /// <summary>Seasons of the manual's 30 days from a server opened on 1 June at 10:00 end at that hour.</summary>
    [Theory]
    [InlineData(6, 1, 11, 7, 1)]
    [InlineData(6, 15, 12, 7, 1)]
    [InlineData(7, 1, 9, 7, 1)]
    [InlineData(7, 1, 11, 7, 31)]
    public void A_manual_season_ends_a_whole_period_after_the_opening_at_its_hour(
        int month,
        int day,
        int hour,
        int endMonth,
        int endDay
    )
    {
        // The timer takes milliseconds while createByYMDHMS gives seconds, hence the factor 1000.
        // Thirty days from 1 June 10:00 is 1 July 10:00: at 9:00 that day the first season still
        // runs, at 11:00 the second does and ends on 31 July.
        var timer = APP.Instance.timer;
        timer.ServerOpenTime = timer.createByYMDHMS(2027, 6, 1, 10) * 1000L;
        timer.SetServerTime(timer.createByYMDHMS(2027, month, day, hour) * 1000L);
        Assert.Equal(30, Game.GameConst.ManualRefreshPeriod);
        Assert.Equal(
            new DateTime(2027, endMonth, endDay, 10, 0, 0),
            timer.ConvertIntDateTime(GameDataManager.AcceptPrizeData.GetManualEndTime())
        );
    }

    [Fact]
    public void The_sign_masks_read_as_days_of_the_month_and_the_totals_light_in_order()
    {
        var data = WithTotals();
        // The lowest bit is day 1 and the list ends at the highest set bit: 0b1011 gives days 1, 2
        // and 4 as signed and day 3 as missed, so Day is 4.
        data.SetSignInfoList(0b1011);
        Assert.Equal([1, 1, 0, 1], data.SignInfoList);
        Assert.Equal(4, data.Day);
        Assert.True(data.CanGetSignDay(4));
        Assert.False(data.CanGetSignDay(3));

        // Bit 30 is day 31, the longest month, and still fits in an int without touching the sign
        // bit.
        data.SetSignReward(1 << 30);
        Assert.Equal(31, data.SignReward.Count);
        Assert.Equal(1, data.SignReward[30]);

        // Seven signed days with the 3-day total taken: the 7-day total is lit, the rest wait.
        data.SetSignInfoList(0b111_1111);
        // The mask of taken totals is indexed by the day count, not by the row: bit 2 is the 3-day
        // total and bit 6 the 7-day one. SetCanGetcnt comes after the signed days, which it counts
        // against the totals: 3 and 7 are reached, so 2. One of the two is taken and the red dot
        // shows; once both are, it goes out.
        data.SetSignAllReward(1 << 2);
        data.SetCanGetcnt();
        Assert.Equal([1, 0, 0, 0, 0], data.SignAllReward);
        Assert.Equal(2, data.CanGetcnt);
        Assert.True(data.IsShowSigninRed());
        data.SetSignAllReward((1 << 2) | (1 << 6));
        Assert.False(data.IsShowSigninRed());
    }

    /// <summary>
    /// Both ends of the range "30,40" belong to it. Gift 12 has no range and must stay out at all
    /// four levels.
    /// </summary>
    [Theory]
    [InlineData(30, true)]
    [InlineData(40, true)]
    [InlineData(41, false)]
    [InlineData(29, false)]
    public void An_online_gift_belongs_to_its_level_range_and_one_without_a_range_to_none(int level, bool listed)
    {
        var data = WithTotals();
        var rows = data.GetAwdConfigByType(WelfareConst.ONLINE_AWD_TYPE, level);
        Assert.Equal(listed, rows.Exists(award => award.Config.REWARD_ID == 11));
        Assert.DoesNotContain(rows, award => award.Config.REWARD_ID == 12);
    }

    /// <summary>
    /// Every online gift of a level range taken stops the online dot's count, but a new range's gifts of other
    /// minutes are not taken: a level that reaches them counts the dot again.
    /// </summary>
    [Fact]
    public void A_level_into_a_range_with_other_minutes_counts_the_online_gifts_again()
    {
        LoadConfigManager.CommonRewardContainer = Build<Config_common_rewardContainer>(
            "REWARD_ID REWARD_TYPE REQUIREMENT REQUIREMENT_STR REWARD",
            "31 14 5 1,9 0,1,100",
            "32 14 10 10,20 0,1,100"
        );
        // RefreshOnlineRward takes no argument and works on the shared data, so the instance under
        // test has to be the one in GameDataManager.
        GameDataManager.WelfareData = new WelfareData();
        var data = GameDataManager.WelfareData;
        Game.CharacterInfo.level = 5;
        // Fifteen minutes, in seconds, is enough for the 5-minute gift and the 10-minute gift
        // alike, so only the level decides which one is on offer.
        Game.CharacterInfo.setOnlineTime = 15 * 60;
        data.SetOnlineAwdList([31]);
        Assert.True(data.IsGetAllOnLineReward);

        Game.CharacterInfo.level = 10;
        QKHF.WelfareSystem.RefreshOnlineRward();
        Assert.False(data.IsGetAllOnLineReward);
        Assert.True(data.HaveOnlineRwardCanReceive());
    }

    [Fact]
    public void The_lists_sort_by_state_first_and_by_requirement_within_a_state()
    {
        // Called only for the container it fills; the returned data is not needed.
        WithTotals();
        var rows = LoadConfigManager.CommonRewardContainer.list.Take(5).ToList();
        // Rows at even places get order 2 and the others 1: 3, 15 and 28 fall behind 7 and 21, and
        // requirements rise within both groups.
        var awards = rows.Select((row, i) => new SignAwardConfig(row, []) { Order = i % 2 == 0 ? 2 : 1 }).ToList();
        WelfareData.CustomSort(awards);
        Assert.Equal([7, 21, 3, 15, 28], awards.Select(award => award.Config.REQUIREMENT));
    }

    [Fact]
    public void A_buy_start_in_milliseconds_is_cut_to_seconds_and_only_priced_level_gifts_keep_one()
    {
        LoadConfigManager.CommonRewardContainer = Build<Config_common_rewardContainer>(
            "REWARD_ID REWARD_TYPE REQUIREMENT REWARD REWARD_PRICE COUNTDOWN",
            "21 121 10 0,1,100 60 24",
            "22 121 20 0,1,100 0 0"
        );
        // SendLevelAndLoginAwdId names the gift that the next buy time belongs to, so it is set
        // before each update.
        var data = new WelfareData { SendLevelAndLoginAwdId = 21 };
        data.UpdataLevelAndLoginAwdBuyTimeList(1_772_625_600_123);
        Assert.Equal(1_772_625_600, data.LevelAndLoginAwdBuyTimeList![21]);
        data.SendLevelAndLoginAwdId = 22;
        // This time is already in seconds. Gift 22 has neither a price nor a countdown, so no time
        // is stored for it.
        data.UpdataLevelAndLoginAwdBuyTimeList(1_772_625_600);
        Assert.False(data.LevelAndLoginAwdBuyTimeList.ContainsKey(22));
    }

    [Fact]
    public void Survey_answers_keep_ascending_numbers_once_each_and_join_into_the_answer_text()
    {
        var answers = new QuestionnaireSurveyData();
        // Numbers sort by value, so "2" comes before "10", where text order would turn them round.
        // The second "2" is dropped, and removing from a question without answers does nothing.
        answers.AddItemToDic(2, "10");
        answers.AddItemToDic(2, "2");
        answers.AddItemToDic(2, "2");
        answers.AddItemToDic(1, "3");
        answers.RemoveItemToDic(9, "1");
        Assert.Equal(["2", "10"], answers.GetItemByKeyFormDic(2));
        Assert.Equal("", answers.GetStrByKeyFromDic(2));
        Assert.Null(answers.GetItemByKeyFormDic(5));

        LoadConfigManager.QuestionnaireContainer = Build<Config_questionnaireContainer>(
            "ID TYPE ASTRICT MAX OTHER",
            "1 1 0 4 0",
            "2 4 2 11 0"
        );
        // A question becomes type|id,answers; with several answers joined by "-". Question 2 of
        // type 4 with answers 2 and 10 reads "4|2,2-10;".
        var text = QKHF.QuestionCom.BuildAnswerText(
            answers.SortDic(),
            [1, 2],
            new Dictionary<int, TextInput>(),
            new Dictionary<int, int>(),
            out var counted
        );
        Assert.Equal("1|1,3;4|2,2-10;", text);
        Assert.Equal(2, counted);

        // A typed answer cannot begin another: its ";" and "|" go into the text as spaces.
        LoadConfigManager.QuestionnaireContainer = Build<Config_questionnaireContainer>(
            "ID TYPE ASTRICT MAX OTHER",
            "1 1 0 4 0",
            "3 2 0 0 0"
        );
        // Question 1 keeps its answer from above. The comma in the typed text stays as it is; only
        // ";" and "|" would break the answer up.
        answers.ClearItmeDicByKey(2);
        answers.AddItemToDic(3, "fine;1|2,4");
        text = QKHF.QuestionCom.BuildAnswerText(
            answers.SortDic(),
            [1, 3],
            new Dictionary<int, TextInput>(),
            new Dictionary<int, int>(),
            out counted
        );
        Assert.Equal("1|1,3;2|3,fine 1 2,4;", text);
        Assert.Equal(2, counted);
    }

    /// <summary>
    /// Score 25 lies one whole gap and a half past the first threshold: 10 + 5 steps on top of 1
    /// gives 16. Score 60 is five gaps: 50 + 1 = 51. The first threshold itself reads 3, and a
    /// score below it 1.
    /// </summary>
    [Theory]
    [InlineData(5, 1)]
    [InlineData(10, 3)]
    [InlineData(25, 16)]
    [InlineData(60, 51)]
    public void The_score_bar_takes_ten_steps_between_two_thresholds(int score, float value) =>
        Assert.Equal(value, QKHF.SevenTargetPad.ScoreBarValue(score, [10, 20, 30, 40, 50, 60]));

    /// <summary>
    /// A type 25 target holds a tail level that is looked up in the table; 999 is beyond it and
    /// falls to the last row, level 131. A type 3 target carries its step and star itself, as
    /// "5,7".
    /// </summary>
    [Theory]
    [InlineData("1 25 130", "Tail step 3, star 2")]
    [InlineData("2 25 999", "Tail step 4, star 1")]
    [InlineData("4 3 5,7", "Tail step 5, star 7")]
    public void A_tail_target_reads_as_the_step_and_star_of_its_level(string target, string text)
    {
        LoadConfigManager.TailContainer = Build<Config_tailContainer>(
            "TAIL_LEVEL TAIL_STEPS TAIL_STAR",
            "129 3 1",
            "130 3 2",
            "131 4 1"
        );
        var row = Build<Config_sevendayContainer>("SEVENDAY_ID TYPE REQUIREMENT", target).list[0];
        Assert.Equal(text, QKHF.SevenTargetCom.Describe(row, "Tail step {0}, star {1}"));
    }

    /// <summary>
    /// Reports of state 0 come before those of state 1, whatever their times. An object in place of
    /// a list, or text that is no JSON, gives an empty list instead of an exception.
    /// </summary>
    [Theory]
    [InlineData(
        "[{\"createTime\":\"2026-03-04 10:00:00\",\"state\":\"1\"},{\"createTime\":\"2026-03-04 12:00:00\",\"state\":\"0\"},{\"createTime\":\"2026-03-05 09:00:00\",\"state\":\"0\"}]",
        "2026-03-05 09:00:00,2026-03-04 12:00:00,2026-03-04 10:00:00"
    )]
    [InlineData("{\"error\":\"unknown player\"}", "")]
    [InlineData("not json", "")]
    public void Earlier_reports_list_waiting_first_and_newest_first_within_a_state(string answer, string times) =>
        Assert.Equal(
            times,
            string.Join(",", QKHF.Welfare_FeedBack.ParseReports(answer).Select(report => report.TimeStr))
        );

    /// <summary>
    /// Only an error entry makes a refusal; an empty body does not count as one.
    /// </summary>
    [Theory]
    [InlineData("{\"result\":0}", false)]
    [InlineData("{\"error\":\"busy\"}", true)]
    [InlineData("", false)]
    public void A_feedback_answer_that_names_an_error_is_a_failure(string body, bool refused) =>
        Assert.Equal(refused, QKHF.Welfare_FeedBack.SubmitProblem_PostUrl.IsRefusal(body));
}
