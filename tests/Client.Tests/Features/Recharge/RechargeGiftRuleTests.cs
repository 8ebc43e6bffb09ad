/*
 * Checks the rules behind the rank list, the charge lottery, single top-ups and the spending
 * rewards. Most tests fill a RechargeGiftData or AllRankData by hand and ask one rule at a time.
 * The last test goes through RechargeGiftSystem's static handlers, which write to
 * GameDataManager.RechargeGiftData, so it must assign its own object there first. For spending,
 * amounts are stored by day in ServerCostValueDic, taken tiers by day in ServerCostDicByDay and
 * taken targets in ServerCostList; the dot rules compare these with the table rows.
 */
using com.game.data.bean;
using QKHF;
using static Lanternfall.Tables.TableWriter;

namespace Lanternfall.Client.Tests.Features.Recharge;

public sealed class RechargeGiftRuleTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.WithConfig();

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// ExpandBands turns a band into one row per place, so bands 1-1, 2-3 and 4-10 become ten rows
    /// whose StartRank is the place itself.
    /// </summary>
    private static AllRankData Ranked(int myRank, params (int First, int Last)[] bands) =>
        new()
        {
            MyRank = myRank,
            BaseAllRank = BackStageAppSystem.ExpandBands([
                .. bands.Select(band => new BaseAllRechargeRankMsg { StartRank = band.First, EndRank = band.Last }),
            ]),
        };

    /// <summary>
    /// Place 5 leads to 4 even though both lie in one band, because the rows are single places. An
    /// unranked player (0) and one below the list (15) both aim at its last place, 10, and the
    /// first place has nothing above it.
    /// </summary>
    [Theory]
    [InlineData(5, 4)]
    [InlineData(2, 1)]
    [InlineData(15, 10)]
    [InlineData(0, 10)]
    [InlineData(1, null)]
    public void The_next_rank_is_the_nearest_better_rewarded_place(int myRank, int? next)
    {
        var data = Ranked(myRank, (1, 1), (2, 3), (4, 10));
        Assert.Equal(10, data.BaseAllRank.Count);
        Assert.Equal(next, data.GetNextLevelBaseRank()?.StartRank);
    }

    /// <summary>
    /// Places 4 and 5 have no row, so from 6 the next rank is 3.
    /// </summary>
    [Theory]
    [InlineData(7, 6)]
    [InlineData(6, 3)]
    public void Places_no_band_covers_are_passed_over(int myRank, int next) =>
        Assert.Equal(next, Ranked(myRank, (1, 3), (6, 10)).GetNextLevelBaseRank()?.StartRank);

    [Fact]
    public void An_empty_place_holds_nobody_so_the_band_s_need_counts()
    {
        var data = Ranked(0, (1, 5));
        data.AllRankInfo =
        [
            new AllRechargeRankMsg { Idx = 4, PlayerID = 0 },
            new AllRechargeRankMsg { Idx = 5, PlayerID = 9 },
        ];
        // Player id 0 marks an empty place. Asked for 4 alone the answer is null; asked for 4 to 5
        // the search passes it and finds player 9.
        Assert.Null(data.GetRankMsg(4, 4));
        Assert.Equal(9, data.GetRankMsg(4, 5)?.PlayerID);
    }

    /// <summary>
    /// Keys 1, 2, 4, 12 and 13 give race, job, sex, face and hair. A piece without a readable pair
    /// is skipped and leaves its field at 0, and a repeated key keeps the later value, so 2,1;2,4
    /// gives job 4.
    /// </summary>
    [Theory]
    [InlineData("1,2;2,3;4,1;12,15;13,24", 2, 3, 1, 15, 24)]
    [InlineData("1,2;7;2,3;4,x;", 2, 3, 0, 0, 0)]
    [InlineData("2,1;2,4", 0, 4, 0, 0, 0)]
    public void A_ranked_player_s_look_is_read_pair_by_pair(string text, int race, int job, int sex, int face, int hair)
    {
        var look = AllRankPad.GetModelInfoByStr(text);
        Assert.Equal(
            (race, job, sex, face, hair, 0),
            (look.Race, look.Job, look.Sex, look.FaceStyle, look.ToufaStyle, look.ZzLevel)
        );
    }

    /// <summary>
    /// The container must be replaced before the data is asked, since steps are looked up there.
    /// OUT_VALUE lists pairs whose first numbers, 50 and 100, are the multiples.
    /// </summary>
    private static RechargeGiftData WithSteps(params int[] ids)
    {
        LoadConfigManager.ChargeLotteryContainer = Build<Config_charge_lotteryContainer>(
            "ID CHARGE_VALUE IN_VALUE OUT_VALUE",
            [.. ids.Select(id => $"{id} 60 20 50,1;100,1")]
        );
        return new RechargeGiftData();
    }

    /// <summary>
    /// State 1 is earned and waiting, 2 is already played. Without an earned step the one after
    /// those played is used, and if no such row exists, the last row: steps 2 and 3 with no states
    /// give 3, as there is no step 1. The second number counts the steps that have no state yet.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2, 3 }, "", 1, 3)]
    [InlineData(new[] { 2, 3 }, "", 3, 2)]
    [InlineData(new[] { 1, 2, 3 }, "1,2;2,1", 2, 1)]
    [InlineData(new[] { 1, 2, 3 }, "1,2;2,2", 3, 1)]
    [InlineData(new[] { 1, 2 }, "1,2;2,2", 2, 0)]
    public void The_lottery_plays_the_earned_step_else_the_next_else_the_last(
        int[] steps,
        string states,
        int step,
        int ahead
    )
    {
        var data = WithSteps(steps);
        data.LotteryStateMap = RechargeGiftData.ParseLotteryStates(states);
        Assert.Equal(step, data.GetLotteryStepNum());
        Assert.Equal(ahead, data.GetChargeLotteryCount());
    }

    [Fact]
    public void A_state_piece_without_its_state_is_left_out()
    {
        var states = RechargeGiftData.ParseLotteryStates("1,2;3;4,1");
        Assert.Equal([1, 4], states.Keys);
        Assert.Equal([50, 100], WithSteps(1).GetCurnMultiple(1));
        // A step without a row gives an empty list rather than null.
        Assert.Empty(WithSteps(1).GetCurnMultiple(9));
    }

    /// <summary>
    /// Taking one more needs (taken + 1) times the amount: after one, 700 covers 2 x 300 = 600 but
    /// 500 does not. An amount of 0 is never ready to receive, however much was recharged. The
    /// count is checked first, so a used-up row is exhausted in both cases where taken equals
    /// count.
    /// </summary>
    [Theory]
    [InlineData(2, 2, 0, 2, SingleRechargeComponent.Exhausted)]
    [InlineData(1, 700, 300, 3, SingleRechargeComponent.Receive)]
    [InlineData(1, 500, 300, 3, SingleRechargeComponent.GoRecharge)]
    [InlineData(0, 900, 0, 3, SingleRechargeComponent.GoRecharge)]
    [InlineData(3, 1000, 100, 3, SingleRechargeComponent.Exhausted)]
    public void A_single_top_up_row_is_taken_per_top_up_up_to_its_count(
        int taken,
        int recharged,
        int amount,
        int count,
        int state
    ) => Assert.Equal(state, SingleRechargeComponent.StateOf(taken, recharged, amount, count));

    /// <summary>
    /// The rate is in hundredths. A positive bound stake selects the first template, otherwise the
    /// diamonds are used with the second, a negative stake counting as 0. Halves round to the even
    /// number: 5 x 1.5 = 7.5 becomes 8, while 1 x 2.5 = 2.5 becomes 2.
    /// </summary>
    [Theory]
    [InlineData(0, 200, 150, "logMsgDes1 Ann 200 1.5 300")]
    [InlineData(5, 0, 150, "logMsgDes Ann 5 1.5 8")]
    [InlineData(1, 0, 250, "logMsgDes Ann 1 2.5 2")]
    [InlineData(0, -3, 200, "logMsgDes1 Ann 0 2 0")]
    [InlineData(0, 20, 120, "logMsgDes1 Ann 20 1.2 24")]
    [InlineData(0, 50, 80, "logMsgDes1 Ann 50 0.8 40")]
    public void A_log_line_names_the_stake_and_rounds_the_win_to_even(int bound, int diamonds, int rate, string line)
    {
        var entry = new ChargeLotteryLog
        {
            Name = "Ann",
            InDindDiamond = bound,
            InDiamond = diamonds,
            Rate = rate,
        };
        Assert.Equal(line, TreasureComponent.LogLine(entry, "logMsgDes {0} {1} {2} {3}", "logMsgDes1 {0} {1} {2} {3}"));
        Assert.Equal("X1.5", TreasureComponent.MultipleText(150));
        Assert.Equal("X2", TreasureComponent.MultipleText(200));
    }

    [Fact]
    public void A_target_counts_the_days_whose_amount_reached_it_until_taken()
    {
        var data = new RechargeGiftData();
        var target = Build<Config_s_cost_awdContainer>("ID TYPE SUB_TYPE DAY RECHARGE", "7 1 1 3 100").list[0];
        // The target asks for 3 days of at least 100. Day 2 with 80 misses and day 3 with exactly
        // 100 counts, which makes two; day 4 completes the three, so the days need not be
        // consecutive.
        foreach (var (day, amount) in new[] { (1, 150), (2, 80), (3, 100) })
            data.ServerCostValueDic[day] = amount;
        Assert.False(data.CalCostTargetRewardRed(target));
        data.ServerCostValueDic[4] = 120;
        Assert.True(data.CalCostTargetRewardRed(target));
        data.ServerCostList.Add(7);
        Assert.False(data.CalCostTargetRewardRed(target));
    }

    [Fact]
    public void A_day_s_tier_box_is_lit_while_a_reached_tier_is_not_taken()
    {
        var data = new RechargeGiftData
        {
            CurCostDay = 2,
            SCostDic = new()
            {
                [2] = [.. Build<Config_s_costContainer>("ID TYPE DAY RECHARGE", "21 1 2 300", "22 1 2 600").list],
            },
        };
        data.ServerCostValueDic[2] = 500;
        // The 500 reaches tier 21, but with no entry for the day in ServerCostDicByDay the box
        // stays dark. An empty entry, meaning nothing taken, lights it.
        Assert.False(data.CalCostTreasureBoxBtnRed(2));
        data.ServerCostDicByDay[2] = [];
        Assert.True(data.CalCostTreasureBoxBtnRed(2));
        data.ServerCostDicByDay[2].Add(21);
        // Tier 22 needs 600 and is out of reach, so once 21 is taken nothing is left to light the
        // box.
        Assert.False(data.CalCostTreasureBoxBtnRed(2));
        data.CurCostDay = 1;
        Assert.False(data.CalCostTreasureBoxBtnRed(2));
    }

    private static ServerCostMsg Day(int day, int value, int taken, int loginFlag) =>
        new()
        {
            Day = day,
            Value = value,
            Aux = 1,
            Flag = { taken },
            LoginFlag = loginFlag,
        };

    [Fact]
    public void The_whole_state_keeps_a_day_s_first_amount_and_the_money_answer_files_its_login_flag()
    {
        var data = GameDataManager.RechargeGiftData = new RechargeGiftData { CurCostDay = 4 };
        RechargeGiftSystem.ServerCostRechargeInfoHandler(
            new S_DO_SERVER_COST_RECHARGE_INFO
            {
                Type = 1,
                ServerCost =
                {
                    Day(4, 30, 41, 1),
                    Day(4, 50, 42, 0),
                    new ServerCostMsg { Aux = 2, Flag = { 7 } },
                },
            }
        );
        // Two entries for day 4 merge: the amount stays at the first 30 while the taken tiers are
        // joined. The entry with Aux 2 fills the targets instead. The login list receives the day
        // number, and only from the entry whose flag is 1.
        Assert.Equal(30, data.ServerCostValueDic[4]);
        Assert.Equal([41, 42], data.ServerCostDicByDay[4]);
        Assert.Equal([7], data.ServerCostList);
        Assert.Equal([4], data.CostLoginFlags);

        // Today's tiers, a target, and the amounts with the answer's own login flag; other types change nothing.
        RechargeGiftSystem.ServerCostRechargeInfoHandler(new() { Type = 2, Flag = { 42 } });
        // Types 2 and 3 replace their lists instead of adding to them; type 2 names no day and
        // applies to CurCostDay, here 4.
        RechargeGiftSystem.ServerCostRechargeInfoHandler(new() { Type = 3, Flag = { 7, 8 } });
        RechargeGiftSystem.ServerCostRechargeInfoHandler(new() { Type = 9, Flag = { 9 } });
        Assert.Equal([42], data.ServerCostDicByDay[4]);
        Assert.Equal([7, 8], data.ServerCostList);
        RechargeGiftSystem.ServerCostRechargeInfoHandler(new() { Type = 6, ServerCost = { Day(4, 60, 41, 0) } });
        // Unlike the whole state, type 6 overwrites the day's amount and taken tiers.
        Assert.Equal(60, data.ServerCostValueDic[4]);
        Assert.Equal([41], data.ServerCostDicByDay[4]);
        // What type 6 appends is the flag value itself, 0, and not a day number as type 1 does.
        Assert.Equal([4, 0], data.CostLoginFlags);

        // The accumulated recharge applies its answers to its own records.
        data.CurCumulativeDay = 2;
        // Type 4 files CurCumulativeDay, so that day must be set before the answer is handled.
        RechargeGiftSystem.ServerCumulativeRechargeInfoHandler(new() { Type = 4 });
        Assert.Equal([2], data.CumulateLoginFlags);
        Assert.Equal([4, 0], data.CostLoginFlags);
    }
}
