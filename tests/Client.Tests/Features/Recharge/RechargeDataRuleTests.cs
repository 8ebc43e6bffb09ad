/*
 * Checks the day, limit, reward and dot rules of the recharge data classes against small tables
 * built in memory. The classes read static state: the role in PadDataManager.characterInfo, the
 * server clock in APP.Instance.timer and the containers in LoadConfigManager. A test therefore
 * sets the role, clock and tables it needs first, and only then builds or asks the data object. A
 * new engine is started for each test case and disposed after it. Dates lie in January 2027 and
 * most hours are given relative to the day boundary, so the expected results follow that constant.
 */
using com.game.data.bean;
using static Lanternfall.Tables.TableWriter;

namespace Lanternfall.Client.Tests.Features.Recharge;

public sealed class RechargeDataRuleTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.WithConfig();

    public void Dispose() => engine.Dispose();

    private static MainRoleAttributeInfo Me => PadDataManager.characterInfo;

    private static TimerManager Timer => APP.Instance.timer;

    private static int At(int day, int hour, int minute = 0) => Timer.createByYMDHMS(2027, 1, day, hour, minute);

    /// <summary>
    /// At gives seconds while the server clock is set in milliseconds, hence the factor of 1000.
    /// </summary>
    private static void Now(int day, int hour, int minute = 0) => Timer.SetServerTime(At(day, hour, minute) * 1000L);

    /// <summary>
    /// The hour at which a game day turns; a time before it still belongs to the previous day.
    /// </summary>
    private static int Boundary => Game.GameConst.RefreshAddHour;

    /// <summary>
    /// Bits 2, 3 and 4 are counted rather than searched for the highest one: 0b10100 has a gap and
    /// still gives 2. Bit 0 does not count, so a flag of 1 gives 0.
    /// </summary>
    [Theory]
    [InlineData(0b11100, 3)]
    [InlineData(0b01100, 2)]
    [InlineData(0b10100, 2)]
    [InlineData(1, 0)]
    [InlineData(0, 0)]
    public void The_first_charge_day_counts_the_three_claimed_bits(int flag, int day)
    {
        Me.ExtFlagList = flag.ToBinaryList();
        Assert.Equal(day, new FirstChargeData().CalcCurrDay());
    }

    /// <summary>
    /// Hours are written as if the boundary were 5 and then shifted to the real one. A payment at
    /// 10 on the 1st is still day 0 at 4 on the 2nd and day 1 at 6. A payment at 3 belongs to the
    /// day before, so day 1 starts at 6 on the same date.
    /// </summary>
    [Theory]
    [InlineData(10, 2, 4, 0)]
    [InlineData(10, 2, 6, 1)]
    [InlineData(3, 1, 4, 0)]
    [InlineData(3, 1, 6, 1)]
    public void The_pay_day_turns_at_the_day_boundary(int paidHour, int today, int nowHour, int payDay)
    {
        Me.payTime = Timer.createByYMDHMS(2027, 1, 1, paidHour + Boundary - 5);
        Now(today, nowHour + Boundary - 5);
        Assert.Equal(payDay, new FirstChargeData().GetFirstChargePayDay());
        // A pay time of 0 means no payment yet and gives -1, which keeps it apart from day 0, the
        // day of the payment.
        Me.payTime = 0;
        Assert.Equal(-1, new FirstChargeData().GetFirstChargePayDay());
    }

    /// <summary>
    /// The blank piece and the x are dropped rather than read as 0. A null builds the table without
    /// key 383, and the missing constant gives an empty list.
    /// </summary>
    [Theory]
    [InlineData("6,30,x,,98.5", new[] { 6f, 30f, 98.5f })]
    [InlineData(null, new float[0])]
    public void The_recharge_points_are_the_numbers_of_their_constant(string? value, float[] points)
    {
        LoadConfigManager.CommonConstantExtContainer = Build<Config_common_constant_extContainer>(
            "KEY VALUE",
            value is null ? [] : [$"383 {value}"]
        );
        Assert.Equal(points, new QKHF.SGetPlayerWealthExtHandler().RechargePointList);
    }

    /// <summary>
    /// Both tables must be in place before InitData, which reads them. Rewards 1, 2 and 3 differ in
    /// count (100, 200, 300) and need (0, 60, 90), so a test can tell which one was used.
    /// </summary>
    private static FirstChargeData Configured(string value)
    {
        LoadConfigManager.CommonConstantExtContainer = Build<Config_common_constant_extContainer>(
            "KEY VALUE",
            $"{FirstChargeData.ConfigKey} {value}"
        );
        LoadConfigManager.CommonRewardContainer = Build<Config_common_rewardContainer>(
            "REWARD_ID REWARD_TYPE REQUIREMENT REWARD",
            "1 0 0 0,1,100",
            "2 0 60 0,1,200",
            "3 0 90 0,1,300"
        );
        var data = new FirstChargeData();
        data.InitData();
        return data;
    }

    [Fact]
    public void A_repeated_key_takes_the_later_rewards_but_keeps_the_first_model_and_need()
    {
        Me.ZzCAREER = 12;
        // An entry's second number is the reward id. Key 6 comes twice: reward 3 replaces reward
        // 2, so the count is 300, yet the need stays 60 and the model is still the first entry's.
        // Career 12 picks the piece 2_8, giving model 2000 with special model 8. Key 7 names
        // reward 9, which has no row, so neither its rewards nor its icon are kept.
        var data = Configured("3,1,1,5;6,2,2,1|2_8|3;6,3,4,9;7,9,1,1");
        Assert.Equal([100], data.rewardData[3].Select(item => item.Num));
        Assert.Equal([300], data.rewardData[6].Select(item => item.Num));
        Assert.Equal([1, 2, 4], data.iconType);
        Assert.Equal(2000, data.modelID[6]);
        Assert.Equal(8, data.specialModelID[2000]);
        Assert.Equal(60, data.maxRequit[6]);
        Assert.False(data.rewardData.ContainsKey(7));
        // Reward 1 has a need of 0, and such a key gets no entry in maxRequit, so a reader must
        // not index it blindly.
        Assert.False(data.maxRequit.ContainsKey(3));

        // Four entries are not six: the daily top-up tab stays shut even for a paying player.
        Me.totalPayDiamond = 60;
        Assert.False(data.GetRewardChange2State());
        Assert.True(Configured("3,1,1,5;4,1,1,5;5,1,1,5;6,2,2,5;7,2,2,5;8,2,2,5").GetRewardChange2State());
    }

    /// <summary>
    /// Despite its name, HaveReceiveDailyReward returns true while the reward can still be taken,
    /// that is while the bit is clear. Bits are numbered from 0 and looked up exactly: with only
    /// bit 22 set, bit 23 is still open.
    /// </summary>
    [Theory]
    [InlineData(0, 23, true)]
    [InlineData(1 << 22, 23, true)]
    [InlineData(1 << 23, 23, false)]
    [InlineData(1 << 23 | 1 << 24, 24, false)]
    public void A_daily_bit_is_open_until_it_is_set(int word, int bit, bool open)
    {
        var data = new FirstChargeData { flagList = word.ToBinaryList() };
        Assert.Equal(open, data.HaveReceiveDailyReward(bit));
    }

    [Fact]
    public void The_claimed_pay_day_rewards_follow_the_text_and_the_same_text_again_empties_them()
    {
        var data = new DailyChargeData();
        Assert.True(data.UpdateReceiveState("101,102"));
        Assert.Equal([101, 102], data._receiveList);
        // An unchanged text returns false and also clears the list, so the result says whether the
        // text changed, not whether ids are held.
        Assert.False(data.UpdateReceiveState("101,102"));
        Assert.Empty(data._receiveList);
        Assert.True(data.UpdateReceiveState("101"));
        Assert.True(data.UpdateReceiveState(""));
        // Empty text becomes a single id of 0 rather than an empty list, so a count of 1 here does
        // not mean that something was claimed.
        Assert.Equal([0], data._receiveList);
    }

    /// <summary>
    /// The role is created five hours after the boundary on the 1st, so its first game day is
    /// January 1 and role day N falls on January N.
    /// </summary>
    private static void DailyChargeOpensOnDay(int day)
    {
        LoadConfigManager.CommonConstantContainer = Build<Config_common_constantContainer>(
            "KEY VALUE",
            $"{DailyChargeData.OpenDayConstant} {day}"
        );
        Timer.CreateRoleTime = At(1, Boundary + 5);
    }

    /// <summary>
    /// Opening on day 3 makes the first week run to the boundary on the 10th and the second to the
    /// 17th; before day 3 the end time is negative. Exactly at the boundary on the 10th the end has
    /// already moved to the 17th while the app still shows, and an hour later the app is gone.
    /// </summary>
    [Theory]
    [InlineData(2, 12, 0, false)]
    [InlineData(3, 0, 10, true)]
    [InlineData(9, 1, 10, true)]
    [InlineData(10, 0, 17, true)]
    [InlineData(10, 1, 17, false)]
    public void The_daily_charge_runs_in_weeks_from_its_opening_day_and_its_app_shows_the_first(
        int day,
        int hoursAfterBoundary,
        int endDay,
        bool appShown
    )
    {
        DailyChargeOpensOnDay(3);
        Now(day, Boundary + hoursAfterBoundary);
        var data = new DailyChargeData();
        var end = data.GetEndTime();
        if (endDay == 0)
            Assert.True(end < 0);
        else
            Assert.Equal(At(endDay, Boundary), end);
        Assert.Equal(appShown, data.IsAppShow());
    }

    /// <summary>
    /// Only the highest tier reached today counts. At 300 with tier two taken the dot is off even
    /// though tier one is open, and with tier two open it is lit. 60 reaches tier one, 59 reaches
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(59, false, false, false)]
    [InlineData(60, false, false, true)]
    [InlineData(300, false, true, false)]
    [InlineData(300, true, false, true)]
    public void The_daily_charge_dot_follows_today_s_tier(int today, bool tierOne, bool tierTwo, bool lit)
    {
        LoadConfigManager.DayPayRewardContainer = Build<Config_day_pay_rewardContainer>(
            "PAY_REWARD_ID TYPE MIN_LEVEL MAX_LEVEL REQUIREMENT REWARD_INFO",
            "31 3 1 1 2 0,1,100"
        );
        // The box and pay-day reward 31 are marked as taken so that the two tier flags alone
        // decide the first assertion.
        var data = new DailyChargeData
        {
            BoxReceive = true,
            DailyReceive = tierOne,
            WeekReceive = tierTwo,
        };
        data.UpdateReceiveState("31");
        Me.TodayPayDiamond = today;
        Assert.Equal(lit, data.CheckPointState());

        // A reached pay-day reward not yet taken lights it whatever today's top-up.
        data.UpdatePayDays(2);
        // Row 31 needs 2 pay days, which were just set, and the empty text removes its claim, so
        // it is now reached and open.
        data.UpdateReceiveState("");
        Me.TodayPayDiamond = 0;
        Assert.True(data.CheckPointState());
    }

    /// <summary>
    /// The server opens at midnight on the 1st. That date counts as day 0 even though midnight lies
    /// before the boundary, and the index moves to 1 only at the boundary on the 2nd, not a full 24
    /// hours after opening.
    /// </summary>
    [Theory]
    [InlineData(1, 10, 0)]
    [InlineData(2, -1, 0)]
    [InlineData(2, 1, 1)]
    public void The_server_day_index_turns_at_the_day_boundary(int day, int hoursAfterBoundary, int index)
    {
        Timer.ServerOpenTime = At(1, 0) * 1000L;
        Now(day, Boundary + hoursAfterBoundary);
        Assert.Equal(index, new DailyRechargeSaleData().GetTotalOpenServerTime().Days);
    }

    /// <summary>
    /// Periods turn at 5:00 on day 3 and every 7 days after it, so on the 10th and the 17th. At
    /// 4:00 on the 10th the running period still ends that morning, although OpenServiceDays is
    /// already 10. A length of 0 gives no further period: the end stays on day 3, which is past by
    /// day 8.
    /// </summary>
    [Theory]
    [InlineData(3, 7, 10, -1, 10)]
    [InlineData(3, 7, 10, 1, 17)]
    [InlineData(3, 7, 3, 1, 10)]
    [InlineData(3, 0, 8, 1, 3)]
    public void The_lottery_period_ends_at_the_morning_turn_every_period_s_days(
        int start,
        int length,
        int serverDay,
        int hoursAfterTurn,
        int endDay
    )
    {
        Me.OpenServerTimeInt = At(1, 12);
        Me.OpenServiceDays = serverDay;
        Now(serverDay, 5 + hoursAfterTurn);
        var data = new RechargeGiftData { StarOpenServiceDay = start, RestLotteryDay = length };
        Assert.Equal(At(endDay, 5), (int)data.LotteryEndTime());
    }

    [Fact]
    public void The_proud_gift_moves_to_the_next_requirement_and_closes_after_the_last()
    {
        LoadConfigManager.CommonRewardContainer = Build<Config_common_rewardContainer>(
            "REWARD_ID REWARD_TYPE REQUIREMENT REWARD",
            "75501 755 1 0,1,100",
            "75502 755 1 0,1,100",
            "75511 755 3 0,1,100",
            "75521 755 6 0,1,100"
        );
        var data = new RechargeGiftData();
        data.UpdateReceivedRewardIdsData("");
        Assert.Equal((1, 0, 6), (data.TargetRequirement, data.CurReceivedRequirement, data.EndRequirement));
        // Two rows share requirement 1, and taking either of them is enough to move the target on
        // to 3.
        data.UpdateReceivedRewardIdsData("75502");
        Assert.Equal((3, 1), (data.TargetRequirement, data.CurReceivedRequirement));
        data.UpdateReceivedRewardIdsData("75502,99");
        Assert.Equal((3, 1), (data.TargetRequirement, data.CurReceivedRequirement));
        data.UpdateReceivedRewardIdsData("75502,75511,75521");
        // After the last requirement there is no next target, so the target keeps 3. The received
        // requirement equals the end value of 6, and the tab is hidden.
        Assert.Equal((3, 6), (data.TargetRequirement, data.CurReceivedRequirement));
        Assert.False(data.CheckBuyProudGiftTabShow());
    }

    [Fact]
    public void Continuous_spending_offers_the_rows_of_its_bands_and_lists_claimed_days_last()
    {
        LoadConfigManager.CommonRewardContainer = Build<Config_common_rewardContainer>(
            "REWARD_ID REWARD_TYPE REQUIREMENT REWARD",
            "900 0 0 0,1,100"
        );
        // The level saved in the daily data picks the rows. Level 30 fits row 1 (30 to 40) but not
        // row 2 (31 to 40), and day level 1 fits rows 11 to 14.
        LoadConfigManager.PayRewardContainer = Build<Config_pay_rewardContainer>(
            "ID TYPE PAY_NUM REWARD_ID MIN_LVL MAX_LVL DAY_COUNT",
            "1 10 20 900 30 40 0",
            "2 10 100 900 31 40 0",
            "11 11 20 900 1 9 1",
            "12 11 20 900 1 9 3",
            "13 11 20 900 1 9 5",
            "14 11 20 900 1 9 7"
        );
        var daily = new PlayerDailyDataMsg
        {
            SumConsumeLevel = 30,
            SumConsumeDayCountLevel = 1,
            SumConsumeDayCountRewardIds = { 11 },
            SumConsumeDayCount =
            {
                new IntIntMapMsg { Key = 12, Value = 3 },
            },
        };
        var data = new CommonContinuCostData();
        data.LoadData(daily);
        // The daily data of a sign-in comes before the rows are built, and the dot worked out then found none.
        var asked = EventSpy.On<PadRedDataNeedCalc>(EventNames.Red_AddNeedCalcPadRedMenuDatas);
        data.InitData();
        Assert.Equal([CommonContinuCostData.DotMenu], Assert.Single(asked).Datas[CommonContinuCostData.PadName]);
        Assert.Equal([1], data.CostNum.Keys);
        Assert.Equal([12, 13, 14, 11], data.DayRewardData.Keys);
        Assert.Equal(20, data.CountDayNum);

        // With nothing spent, the dot comes from row 12 alone: its count of 3 meets the 3 days it
        // asks for. Claiming it puts the dot out, and spending 20 then reaches row 1.
        Me.CostDiamond = 0;
        Assert.True(data.CheckPointState());
        data.DayCountRewardIds.Add(12);
        Assert.False(data.CheckPointState());
        Me.CostDiamond = 20;
        Assert.True(data.CheckPointState());
    }

    /// <summary>
    /// GiftData works out its limit, period and rewards from the clock, role and tables, so these
    /// must be set before the call. A later change of the clock needs a new gift.
    /// </summary>
    private static GiftData Gift(string requirement, int saveType, string rewards, int id = 9, int rewardType = 0)
    {
        var row = Build<Config_pay_activityContainer>(
            "PAY_ACTIVITY_ID TYPE REQUIREMENT LEVEL REWARD_INFO REWARD_TYPE SAVE_TYPE SOURCE MARK",
            $"{id} 2 {requirement} 1 {rewards} {rewardType} {saveType} 2 -"
        ).list[0];
        return new GiftData(row);
    }

    [Fact]
    public void A_gift_s_limit_comes_from_its_requirement_and_the_gold_wish_gains_the_week_card_s_wishes()
    {
        var single = Gift("3", 0, "0,1,100");
        // A requirement of one number is a plain limit of 3 without a period: the end time is 0,
        // and CheckTime still accepts it.
        Assert.Equal((3, 0, 0L), (single.BuyCount, single.curCount, single.EndTime));
        Assert.True(single.CheckTime());

        var prizes = GameDataManager.AcceptPrizeData;
        var extra = Game.GameConst.WeekCardExtraGoldWishCnt;
        var vip = GameDataManager.VipData.GetCurVipPowerInfo().GoldWishCount;
        prizes.WeekCardEndTime = Timer.GetServerSeconds() + 3600;
        var wish = Gift("2,15,0,0,0", 0, "0,1,100", GiftData.GoldWishId);
        // The first number is the base limit, the second the currency, and the fifth makes the
        // wish free when it is 2 but not when it is 0. The week card and VIP wishes are added to
        // the base; a negative VIP count adds nothing.
        Assert.Equal((2 + extra + Math.Max(vip, 0), 15, false), (wish.BuyCount, wish.CurrencyType, wish.IsFree));
        prizes.WeekCardEndTime = 0;
        wish.RefreshWeekCardPower();
        wish.RefreshVipPower();
        Assert.Equal((2 + Math.Max(vip, 0), false), (wish.BuyCount, wish.isBuyWeekCard));
        Assert.True(Gift("2,15,0,0,2", 0, "0,1,100", GiftData.GoldWishId).IsFree);
    }

    [Fact]
    public void Rotating_rewards_follow_the_period_count_after_the_first_period()
    {
        // Created on Wednesday the 6th: the weekly row's first period ends on Monday the 11th at the day boundary.
        Timer.CreateRoleTime = At(6, Boundary + 5);
        Me.CreateRoleTime = (int)Timer.CreateRoleTime;
        Now(8, 12);
        var weekly = Gift("1,0", 1, "0,1,100|0,1,200|0,1,300");
        Assert.Equal(At(11, Boundary), weekly.EndTime);
        Assert.Equal(100, weekly.RewardItems![0].Num);
        // Mondays the 11th and 18th have both turned by the 19th, so this is the third period, and
        // the third list with its 300 applies.
        Now(19, Boundary + 1);
        weekly = Gift("1,0", 1, "0,1,100|0,1,200|0,1,300");
        Assert.Equal(3, weekly.curCount);
        Assert.Equal(300, weekly.RewardItems![0].Num);

        // A daily row turns its lists by the day number: the second on the first day, the first on the second.
        Now(6, Boundary + 6);
        Assert.Equal(200, Gift("1,0", 0, "0,1,100|0,1,200").RewardItems![0].Num);
        Now(7, Boundary + 1);
        Assert.Equal(100, Gift("1,0", 0, "0,1,100|0,1,200").RewardItems![0].Num);
    }

    [Theory]
    [InlineData(5, 2, 2, 4, 7)]
    [InlineData(0, 0, 1, 1, 3)]
    public void A_common_reward_window_of_the_period_count_sets_the_limit_and_rewards(
        int day,
        int index,
        int limit,
        int fromDay,
        int toDay
    )
    {
        // REQUIREMENT_STR holds first day, last day and limit, so 4,7,2 allows two purchases from
        // day 4 to day 7. The gift reaches these rows through its reward type 6100.
        LoadConfigManager.CommonRewardContainer = Build<Config_common_rewardContainer>(
            "REWARD_ID REWARD_TYPE REQUIREMENT REQUIREMENT_STR REWARD",
            "61 6100 0 1,3,1 0,1,100",
            "62 6100 0 4,7,2 0,1,200"
        );
        Timer.CreateRoleTime = At(1, Boundary + 5);
        Me.CreateRoleTime = (int)Timer.CreateRoleTime;
        Now(day == 0 ? 1 : day, Boundary + 6);
        // Day 0 stands for a requirement without a period. The count is then 0, and the first
        // window applies with index 0, while day 5 falls in the second window and gives index 2.
        var gift = Gift(day == 0 ? "1" : "1,0", 0, "-", rewardType: 6100);
        Assert.Equal((index, limit), (gift.RewardIndex, gift.BuyCount));
        // The last day is included, so a window ends at the boundary of the day after it: days 4
        // to 7 end on the 8th.
        Assert.Equal((At(fromDay, Boundary), At(toDay + 1, Boundary)), (gift.StartTime, gift.EndTime));
    }

    /// <summary>
    /// A tier's rewards: a tier of one id always shows, even of id 0; of several ids the day picks one (day 0 the
    /// first, past the end the last), and a picked 0 hides the tier.
    /// </summary>
    [Theory]
    [InlineData("", 0, 0)]
    [InlineData("0", 0, 0)]
    [InlineData("11", 3, 1)]
    [InlineData("11,0", 0, 1)]
    [InlineData("0,11", 0, -1)]
    [InlineData("11,12,0", 3, -1)]
    [InlineData("11,12", 5, 2)]
    public void A_tier_is_hidden_only_when_the_day_picks_an_id_of_0_among_several(string ids, int day, int items)
    {
        LoadConfigManager.CommonRewardContainer = Build<Config_common_rewardContainer>(
            "REWARD_ID REWARD_TYPE REQUIREMENT REWARD",
            "11 1 0 0,1,100",
            "12 1 0 0,1,100;0,2,5"
        );
        // -1 stands for null, a hidden tier, and 0 for a tier that shows with no items. Day 5 of
        // 11,12 falls back to reward 12, which holds two items.
        Assert.Equal(items, QKHF.CostAndTopUpCom.Rewards(ids, day)?.Count ?? -1);
    }
}
