using System.Globalization;
using System.Numerics;
using com.game.data.bean;
using Lanternfall.Sandbox;
using Lanternfall.Tables;

namespace Lanternfall.Scenario.Tests;

public sealed class RechargeGiftScenarios
{
    private const int Dust = 120006;
    private const int Scroll = 120012;

    private static long Count(TestGame game, int item) => game.Server.Items.Count(game.Me, item);

    /// <summary>Buys the 60-diamond pack through the desktop store, from the mall's recharge tab.</summary>
    private static void PayForSixty(TestGame game, UiDriver mall, int diamondsAfter)
    {
        mall.Click("DiamondBagList/0/rechargeBtn");
        game.Pad("ToolPad").WaitFor("Buy 60 Diamonds").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => game.Me.Balance(Currency.Diamond) == diamondsAfter);
    }

    internal static UiDriver OpenGifts(TestGame game)
    {
        var mall = game.Open("ShoppingMallPad").Tab("TabPad_RechargePad");
        PayForSixty(game, mall, 90);
        // The first diamond pack opens the limited-time gift bags, which pop up.
        game.Pad("LimitTimeGiftBagPad").Click("OnClosePad");
        game.RunFor(1);
        PayForSixty(game, mall, 160);
        mall.Click("giftsBtn");
        return game.Pad("RechargeGiftPad").WaitFor("Charge wheel");
    }

    [Fact]
    public void The_top_up_total_of_the_first_days_counts_the_diamonds_topped_up_and_gives_each_reached_tier_once()
    {
        const int Insight = 130008;
        using var game = TestGame.EnterWorld((_, player) => player.Level = 10);
        var mall = game.Open("ShoppingMallPad").Tab("TabPad_RechargePad");
        PayForSixty(game, mall, 90);
        game.Pad("LimitTimeGiftBagPad").Click("OnClosePad");
        game.RunFor(1);
        mall.Click("giftsBtn");
        var pad = game.Pad("RechargeGiftPad")
            .Click("LeftTog/Tog_5")
            .WaitFor("Top-up total")
            .WaitFor("You have topped up 60 diamonds in the event.");
        game.ScreenshotBothSizes("top-up-total");
        Assert.True(pad.Find<Button>("CostAndTopUpCom/AwardUiList/0/getBtn").Enabled);
        Assert.False(pad.Find<Button>("CostAndTopUpCom/AwardUiList/1/getBtn").Enabled);

        var scrolls = Count(game, Insight);
        pad.Click("CostAndTopUpCom/AwardUiList/0/getBtn");
        game.RunUntil(() => Count(game, Insight) == scrolls + 1);

        // A tier not reached, and one taken, are refused whatever the client asks.
        game.Refused("You have not reached that yet.", () => CServicesHaoli.SendGetLeiChongReward(3002));
        game.Refused("You have taken that already.", () => CServicesHaoli.SendGetLeiChongReward(3001));
        Assert.Equal(scrolls + 1, Count(game, Insight));
    }

    [Fact]
    public void Two_payments_earn_two_spins_of_the_wheel_whose_draw_is_collected_and_logged()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 10);
        var pad = OpenGifts(game);
        pad.Click("LeftTog/Tog_0");
        pad.WaitFor("Spins: 2");
        Assert.Equal("20", pad.Find<Button>("TreasureComponent/StarBtn").Title);

        pad.Click("TreasureComponent/StarBtn");
        game.RunUntil(() => game.Sandbox.Requests.OfType<C_CHARGE_LOTTERY>().Any(r => r.Type == 2));
        game.RunUntil(() => game.Me.ChargeLottery.Spins == 1);
        pad.WaitFor("Spins: 1").WaitFor("Rowan staked 20 diamonds");
        var segment = GameDataManager.RechargeGiftData.RateIndex;
        Assert.Equal(segment * 36f + 1800, pad.Find("TreasureComponent/ArrowImg").Rotation, 0.5f);
        // The second step costs 50: the wheel shows the next price.
        Assert.Equal("50", pad.Find<Button>("TreasureComponent/StarBtn").Title);

        // A collect with nothing drawn is refused, and the spin count stays.
        game.Refused("You have no spin of the charge wheel.", () => CservicesRebateHall.SendChargeLottery(2));
        Assert.Equal(1, game.Me.ChargeLottery.Spins);
        game.Screenshot("recharge-gifts-wheel");
    }

    [Fact]
    public void A_wheel_left_while_it_turns_collects_its_draw_once_and_shows_where_it_stopped()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 10);
        var pad = OpenGifts(game);
        pad.Click("LeftTog/Tog_0").WaitFor("Spins: 2").Click("TreasureComponent/StarBtn");
        game.RunUntil(() => GameDataManager.RechargeGiftData.HaveLotteryIn);

        // Another tab is chosen before the wheel stops, and the wheel's time runs out behind it.
        pad.Click("LeftTog/Tog_3");
        game.RunUntil(() => game.Me.ChargeLottery.Spins == 1);
        game.RunFor(5);
        Assert.Single(game.Sandbox.Requests.OfType<C_CHARGE_LOTTERY>(), request => request.Type == 2);
        Assert.Empty(game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>());
        Assert.False(GameDataManager.RechargeGiftData.HaveLotteryIn);

        // Back on the wheel, the arrow points at the segment drawn, and the next spin turns it again.
        var segment = GameDataManager.RechargeGiftData.RateIndex;
        pad.Click("LeftTog/Tog_0").WaitFor("Spins: 1");
        Assert.Equal(segment * 36f + 1800, pad.Find("TreasureComponent/ArrowImg").Rotation, 0.5f);
        pad.Click("TreasureComponent/StarBtn");
        game.RunUntil(() => game.Me.ChargeLottery.Spins == 0);
        Assert.Equal(2, game.Sandbox.Requests.OfType<C_CHARGE_LOTTERY>().Count(request => request.Type == 2));
        Assert.Empty(game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>());
    }

    [Fact]
    public void A_draw_answered_while_the_wheel_is_not_showing_is_collected_as_soon_as_it_comes()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 10);
        PayForOneSpin(game);

        // The wheel's window is closed when the draw's answer comes: nothing else would collect it.
        CservicesRebateHall.SendChargeLottery(1);
        game.RunUntil(() => game.Me.ChargeLottery.Spins == 0);
        Assert.Single(game.Sandbox.Requests.OfType<C_CHARGE_LOTTERY>(), request => request.Type == 2);
        var won = Won(game, 1, GameDataManager.RechargeGiftData.RateIndex);
        game.RunUntil(() => PadDataManager.characterInfo.yb == 70 + won);
        Assert.False(GameDataManager.RechargeGiftData.HaveLotteryIn);
        Assert.Equal(0, GameDataManager.RechargeGiftData.LotteryCount);
        Assert.Empty(game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>());
    }

    /// <summary>The first diamond pack of 90, which earns the wheel's first spin; the mall stays open.</summary>
    private static UiDriver PayForOneSpin(TestGame game)
    {
        var mall = game.Open("ShoppingMallPad").Tab("TabPad_RechargePad");
        PayForSixty(game, mall, 90);
        game.Pad("LimitTimeGiftBagPad").Click("OnClosePad");
        game.RunUntil(() => GameDataManager.RechargeGiftData.LotteryCount == 1);
        return mall;
    }

    /// <summary>The diamonds that a 20-diamond spin of a step wins on a segment.</summary>
    private static int Won(TestGame game, int step, int segment)
    {
        var rate = InventoryArea.Numbers(game.Server.Tables.charge_lottery.dict[step].OUT_VALUE)[segment][0];
        return (int)Math.Round(20 * rate / 100m, MidpointRounding.ToEven);
    }

    [Fact]
    public void A_draw_left_uncollected_when_the_game_closed_is_paid_out_at_the_next_sign_in()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 10);
        var mall = PayForOneSpin(game);

        // The server has made the draw, and the game closes before its answer is handled.
        game.Me.Take(Currency.Diamond, 20);
        (game.Me.ChargeLottery.PendingStep, game.Me.ChargeLottery.PendingSegment) = (1, 0);
        var won = Won(game, 1, 0);
        game.SignInAgain();

        Assert.Equal(70 + won, game.Me.Balance(Currency.Diamond));
        game.RunUntil(() => PadDataManager.characterInfo.yb == 70 + won);
        Assert.Equal(0, game.Me.ChargeLottery.Spins);
        Assert.Equal(0, GameDataManager.RechargeGiftData.LotteryCount);

        // The next payment's spin turns the wheel again instead of waiting for the old draw.
        PayForSixty(game, mall = game.Open("ShoppingMallPad").Tab("TabPad_RechargePad"), 140 + won);
        mall.Click("giftsBtn");
        var pad = game.Pad("RechargeGiftPad").WaitFor("Charge wheel");
        pad.Click("LeftTog/Tog_0").WaitFor("Spins: 1").Click("TreasureComponent/StarBtn");
        game.RunUntil(() => game.Sandbox.Requests.OfType<C_CHARGE_LOTTERY>().Count(r => r.Type == 2) == 1);
        game.RunUntil(() => game.Me.ChargeLottery.Spins == 0);
    }

    [Fact]
    public void A_new_period_of_the_charge_wheel_starts_afresh_for_a_player_in_the_game()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 10);
        PayForOneSpin(game);

        // The spin unused at the period's end is gone in the next period, and the wheel says so without a new sign-in.
        var period = game.Server.Tables.Constant(2707);
        var days = period - (game.Server.Area<CalendarArea>().OpenDays - game.Server.Tables.Constant(2706)) % period;
        game.Server.Advance(days * 86_400f);
        game.RunUntil(() => GameDataManager.RechargeGiftData.LotteryCount == 0);
        Assert.Empty(GameDataManager.RechargeGiftData.LotteryStateMap);
        game.Open("ShoppingMallPad").Tab("TabPad_RechargePad").Click("giftsBtn");
        game.Pad("RechargeGiftPad").WaitFor("Charge wheel").Click("LeftTog/Tog_0").WaitFor("Spins: 0");
        game.Refused("You have no spin of the charge wheel.", () => CservicesRebateHall.SendChargeLottery(1));
        Assert.Equal(90, game.Me.Balance(Currency.Diamond));
    }

    [Fact]
    public void A_server_opened_before_the_morning_turn_keeps_the_wheel_s_spins_to_the_end_of_the_period_it_shows()
    {
        // Opened at 03:00, before the turn of its calendar day: the wheel's first period runs from that day's 05:00.
        const float Hour = BeforeDawn.Hour;
        using var game = BeforeDawn.EnterWorld();
        var mall = game.Open("ShoppingMallPad").Tab("TabPad_RechargePad");
        PayForSixty(game, mall, 90);
        game.Pad("LimitTimeGiftBagPad").Click("OnClosePad");
        game.RunUntil(() => GameDataManager.RechargeGiftData.LotteryCount == 1);
        GUIManager.Instance.ClosePad("ShoppingMallPad");

        // Six game days on, the wheel counts down the last day of its period, and the spin earned is still held.
        BeforeDawn.AdvanceDays(game, 6);
        game.RunFor(2);
        var left = GameDataManager.RechargeGiftData.LotteryEndTime() - APP.Instance.timer.GetServerSeconds();
        Assert.InRange(left, 22 * Hour, 24 * Hour);
        Assert.Equal(1, GameDataManager.RechargeGiftData.LotteryCount);
        game.Open("ShoppingMallPad").Tab("TabPad_RechargePad").Click("giftsBtn");
        game.Pad("RechargeGiftPad")
            .WaitFor("Charge wheel")
            .Click("LeftTog/Tog_0")
            .WaitFor("Spins: 1")
            .Click("TreasureComponent/StarBtn");
        game.RunUntil(() => game.Sandbox.Requests.OfType<C_CHARGE_LOTTERY>().Any(r => r.Type == 2));
        game.RunUntil(() => game.Me.ChargeLottery.Steps.GetValueOrDefault(1) == 2);
        Assert.Equal(0, game.Me.ChargeLottery.Spins);

        // At the turn the window counted down to, the next period begins afresh.
        game.Server.Advance(24 * Hour);
        game.RunUntil(() => game.Me.ChargeLottery.Steps.Count == 0);
        game.RunUntil(() => GameDataManager.RechargeGiftData.LotteryStateMap.Count == 0);
    }

    [Fact]
    public void Each_reached_tier_is_claimed_once_and_a_repeated_claim_is_refused()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 10);
        var pad = OpenGifts(game);

        // Each top-up of 60 earns the first single-top-up row once, up to its two takes.
        pad.Click("LeftTog/Tog_2").WaitFor("One top-up of 60 diamonds");
        var scrolls = Count(game, Scroll);
        pad.Click("SingleRechargeComponent/RewardList/0/GetBtn");
        game.RunUntil(() => Count(game, Scroll) == scrolls + 1);
        game.TapRewardsAway();
        pad.WaitFor("Taken 1/2").Click("SingleRechargeComponent/RewardList/0/GetBtn");
        game.RunUntil(() => Count(game, Scroll) == scrolls + 2);
        game.TapRewardsAway();
        pad.WaitFor("Taken 2/2");
        Assert.False(pad.Find<Button>("SingleRechargeComponent/RewardList/0/GetBtn").Enabled);
        Assert.Equal("Top up", pad.Find<Button>("SingleRechargeComponent/RewardList/1/GetBtn").Title);
        game.Screenshot("recharge-gifts-single");
        game.Refused(
            "You have already claimed that reward.",
            () => CServicesBackStageApp.SendOneRechargeInf(2, 2601, 1)
        );
        Assert.Equal(scrolls + 2, Count(game, Scroll));

        // A row not yet reached leads to the mall's top-ups, which come up in the window's place; leaving the mall
        // brings the window back.
        pad.Click("SingleRechargeComponent/RewardList/1/GetBtn");
        game.RunUntil(() => !game.IsShowing("RechargeGiftPad"));
        var mall = game.Pad("ShoppingMallPad");
        game.RunUntil(() => mall.IsShown("DiamondBagList/0/rechargeBtn"));
        game.Screenshot("recharge-gifts-top-up");
        mall.Click("FullMainFrame/return");
        pad = game.Pad("RechargeGiftPad").WaitFor("Charge wheel");
        Assert.False(game.IsShowing("ShoppingMallPad"));

        // The top-up streak: today's 120 diamonds reach the 60 tier, not the 300.
        pad.Click("LeftTog/Tog_4").WaitFor("Top up 60 diamonds");
        game.RunUntil(() => pad.Text("NewAccumulatedRechargeComponent/ItemList/0/money") == "120/60");
        pad.Click("NewAccumulatedRechargeComponent/ItemList/0/ReceiveBtn");
        game.RunUntil(() => Count(game, Scroll) == scrolls + 3);
        pad.WaitFor("Claimed");
        game.Refused(
            "You have already claimed that gift.",
            () => CServicesBackStageApp.SendServerCumulativeRechargeInfo(2, 2011)
        );
        game.Refused(
            "You have not reached that reward yet.",
            () => CServicesBackStageApp.SendServerCumulativeRechargeInfo(2, 2012)
        );
        Assert.Equal(scrolls + 3, Count(game, Scroll));

        // Its free gift of the day, once.
        pad.Click("NewAccumulatedRechargeComponent/CumulativeRewardList/0/receiveBtn");
        game.RunUntil(() => Count(game, Scroll) == scrolls + 4);
        game.RunUntil(() =>
            !pad.Find<Button>("NewAccumulatedRechargeComponent/CumulativeRewardList/0/receiveBtn").Enabled
        );
        game.Screenshot("recharge-gifts-streak");

        // Each top-up was told at once: the day's record, and its amount by the day's award.
        var push = game.Sandbox.Sent.OfType<S_DO_APP_CONTINUOUS_CHARGING_INFO>().Last(told => told.Type == 4);
        Assert.Equal(120, Assert.Single(push.PlayerContinuousChargingList).Value);
        var amount = Assert.Single(push.Values);
        Assert.Equal((1, 120), (amount.Key, amount.Value));

        // The daily top-ups: day 1's 60 row and the day's free gift, each once.
        pad.Click("LeftTog/Tog_1").WaitFor("Top up 60 diamonds");
        var dust = Count(game, Dust);
        pad.Click("ContinuousRechargeComponent/ItemList/0/ReceiveBtn");
        game.RunUntil(() => Count(game, Dust) == dust + 3);
        game.TapRewardsAway();
        pad.Click("ContinuousRechargeComponent/Award");
        game.RunUntil(() => Count(game, Dust) == dust + 5);
        pad.Click("ContinuousRechargeComponent/Award");
        game.Pad("MainTipPad").WaitFor("You have taken today's free gift.");
        game.Refused(
            "You have already claimed that reward.",
            () => CServicesBackStageApp.SendContinuityRechargeInfo(2, 2701, 1)
        );
        Assert.Equal(dust + 5, Count(game, Dust));
        // The target's days stand under its cell on the card, in the card's ink rather than a count's outlined white.
        var days = pad.Find<TextWidget>("ContinuousRechargeComponent/CumulativeRewardList/0/RewardsList/0/extraTitle");
        Assert.Equal("0/3d", days.Text);
        Assert.Equal((0f, "795350".HexToColor()), (days.Stroke, days.Colour));
        game.Screenshot("recharge-gifts-daily");
    }

    /// <summary>The streak's target asks 180 a day to the third day: reached as its cell shows it, and only then.</summary>
    [Theory]
    [InlineData(0, 0, 180, true)]
    [InlineData(60, 60, 60, false)]
    public void The_streak_s_target_is_taken_when_its_cell_shows_the_days_kept(
        int first,
        int second,
        int third,
        bool reached
    )
    {
        const int Hall = 140101;
        using var game = TestGame.EnterWorld(
            (server, player) =>
            {
                player.Level = 10;
                server.Advance(2 * 86400);
                var today = server.Area<CalendarArea>().Today;
                (player.RechargedByDay[today - 2], player.RechargedByDay[today - 1], player.RechargedByDay[today]) = (
                    first,
                    second,
                    third
                );
            }
        );
        var pad = game.Open("RechargeGiftPad");
        pad.Click("LeftTog/Tog_1").WaitFor("180 a day").WaitFor(reached ? "3/3d" : "0/3d");
        // The days stand beneath the reward's picture, inside the target's box, not across the picture.
        var box = pad.Find<Widget>("ContinuousRechargeComponent/CumulativeRewardList/0");
        var cell = pad.Find<Panel>("ContinuousRechargeComponent/CumulativeRewardList/0/RewardsList/0");
        var days = cell.Child("extraTitle")!;
        Assert.True(days.LocalToStage(Vector2.Zero).Y >= cell.LocalToStage(new Vector2(0, cell.Height)).Y);
        Assert.True(days.LocalToStage(new Vector2(0, days.Height)).Y <= box.LocalToStage(new Vector2(0, box.Height)).Y);
        var halls = Count(game, Hall);
        if (reached)
        {
            pad.Click("ContinuousRechargeComponent/CumulativeRewardList/0/RewardsList/0");
            game.RunUntil(() => Count(game, Hall) == halls + 2);
        }
        else
        {
            game.Refused(
                "You have not reached that reward yet.",
                () => CServicesBackStageApp.SendContinuityRechargeInfo(3, 2701, 1)
            );
            Assert.Equal(halls, Count(game, Hall));
        }
    }

    /// <summary>
    /// A streak with a day left out: the third day's award is reached after sign-in as it was when its recharge came,
    /// its day marked.
    /// </summary>
    [Fact]
    public void A_streak_day_after_a_missed_day_stays_reached_after_sign_in()
    {
        using var game = TestGame.EnterWorld(
            (server, player) =>
            {
                player.Level = 10;
                server.Advance(2 * 86400);
                var today = server.Area<CalendarArea>().Today;
                (player.RechargedByDay[today - 2], player.RechargedByDay[today]) = (60, 60);
            }
        );
        var pad = game.Open("RechargeGiftPad");
        pad.Click("LeftTog/Tog_1").WaitFor("180 a day");
        game.RunUntil(() => pad.IsShown("ContinuousRechargeComponent/TotalDayList/2/red"));
        Assert.Equal(3, GameDataManager.RechargeGiftData.AccumlatedRechargeDays);
    }

    /// <summary>The daily top-ups run the six days that their tab shows: the sixth day's award is taken on that day.</summary>
    [Fact]
    public void The_daily_top_ups_give_the_award_of_their_sixth_day()
    {
        using var game = TestGame.EnterWorld(
            (server, player) =>
            {
                player.Level = 10;
                server.Advance(5 * 86400);
                player.RechargedByDay[server.Area<CalendarArea>().Today] = 60;
            }
        );
        var pad = game.Open("RechargeGiftPad");
        pad.Click("LeftTog/Tog_1").WaitFor("180 a day");
        game.RunUntil(() => pad.IsShown("ContinuousRechargeComponent/TotalDayList/5/red"));
        var dust = Count(game, Dust);
        pad.Click("ContinuousRechargeComponent/ItemList/0/ReceiveBtn");
        game.RunUntil(() => Count(game, Dust) == dust + 3);
        game.TapRewardsAway();
        pad.WaitFor("Claimed");
        game.Screenshot("recharge-gifts-daily-sixth-day");
        game.Refused(
            "You have not reached that reward yet.",
            () => CServicesBackStageApp.SendContinuityRechargeInfo(2, 2701, 5)
        );
    }

    [Fact]
    public void Spent_diamonds_reach_the_daily_spending_tier_and_the_spending_rewards()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 10);
        var pad = OpenGifts(game);
        pad.Click("LeftTog/Tog_3").WaitFor("Spend 20 diamonds");
        Assert.Equal("0/20", pad.Text("ContinuousConsumeComponent/ItemList/0/money"));

        // A spin of the wheel spends 20 diamonds.
        pad.Click("LeftTog/Tog_0").Click("TreasureComponent/StarBtn");
        game.RunUntil(() => game.Me.ChargeLottery.Spins == 1);
        pad.Click("LeftTog/Tog_3");
        game.RunUntil(() => pad.Text("ContinuousConsumeComponent/ItemList/0/money") == "20/20");
        var dust = Count(game, Dust);
        pad.Click("ContinuousConsumeComponent/ItemList/0/ReceiveBtn");
        game.RunUntil(() => Count(game, Dust) == dust + 1);
        game.Refused(
            "You have already claimed that gift.",
            () => CServicesBackStageApp.SendServerCostRechargeInfo(2, 1011)
        );
        game.Refused(
            "You have not reached that reward yet.",
            () => CServicesBackStageApp.SendServerCostRechargeInfo(2, 1012)
        );
        Assert.Equal(dust + 1, Count(game, Dust));
        game.Screenshot("recharge-gifts-spending");

        // The continuous spending window opens from under the tabs.
        pad.Click("CostBtn");
        var cost = game.Pad("CommonContinuCostPad").WaitFor("Spent today:");
        cost.Click("shopCost");
        game.RunUntil(() => Count(game, Dust) == dust + 3);
        // With one reward taken the window turns to the next amount; the first reads as taken.
        game.RunUntil(() => cost.Find<ListView>("chargeRankList").SelectedIndex == 1);
        cost.WaitFor("To the mall").Click("chargeRankList/0").WaitFor("Taken");
        // Today counts as a day of spending: the one-day reward, once.
        cost.Click("dayRankList/0/receiveBtn");
        game.RunUntil(() => Count(game, Dust) == dust + 8);
        game.Refused(
            "You have already claimed that gift.",
            () => CservicesRebateHall.SendReceiveContinuCostDayCountReward(4111)
        );
        game.Refused(
            "Reach that amount on more days to claim it.",
            () => CservicesRebateHall.SendReceiveContinuCostDayCountReward(4112)
        );
        game.Refused(
            "You have not reached that reward yet.",
            () => CservicesRebateHall.SendReceiveContinuCostDailyReward(4102)
        );
        Assert.Equal(dust + 8, Count(game, Dust));
        game.Screenshot("recharge-gifts-continuous-spending");

        // Below the next amount the button leads to the mall, and the window makes way for it.
        cost.Click("chargeRankList/1").WaitFor("To the mall").Click("shopCost");
        game.RunUntil(() => game.IsShowing("ShoppingMallPad") && !game.IsShowing("CommonContinuCostPad"));
    }

    [Fact]
    public void The_spending_rewards_lose_their_dot_once_every_reached_reward_is_taken()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 10);
        var pad = OpenGifts(game);
        // A spin of the wheel spends 20 diamonds: today's first amount, and a day of spending.
        pad.Click("LeftTog/Tog_0").Click("TreasureComponent/StarBtn");
        game.RunUntil(() => game.Me.ChargeLottery.Spins == 1);
        GUIManager.Instance.ClosePad("RechargeGiftPad");
        game.RunFor(3);
        pad = game.Open("ShoppingMallPad").Tab("TabPad_RechargePad").Click("giftsBtn");
        pad = game.Pad("RechargeGiftPad").WaitFor("Charge wheel");
        Assert.True(pad.IsShown("CostBtn/red"));

        pad.Click("CostBtn");
        var cost = game.Pad("CommonContinuCostPad").WaitFor("Spent today:");
        cost.Click("shopCost");
        game.RunUntil(() => cost.Find<ListView>("chargeRankList").SelectedIndex == 1);
        cost.Click("dayRankList/0/receiveBtn");
        game.RunUntil(() => GameDataManager.CommonContinuCostData.DayCountRewardIds.Contains(4111));
        // Back on the gift window, still open under it, the button's dot has gone out with the last claim.
        cost.Click("OnClosePad");
        game.RunFor(3);
        Assert.False(pad.IsShown("CostBtn/red"));
        GUIManager.Instance.ClosePad("RechargeGiftPad");
        game.RunFor(3);

        // Nothing else is reached, so the button under the tabs has no dot.
        pad = game.Open("ShoppingMallPad").Tab("TabPad_RechargePad").Click("giftsBtn");
        pad = game.Pad("RechargeGiftPad").WaitFor("Charge wheel");
        game.RunFor(1);
        Assert.False(GameDataManager.CommonContinuCostData.CheckPointState());
        Assert.False(pad.IsShown("CostBtn/red"));
    }

    /// <summary>
    /// Yesterday's spending reached a tier of the daily spending that was left: its day is marked, and its tier is
    /// taken by a click on that day, once; a tier that the day did not reach stays refused.
    /// </summary>
    [Fact]
    public void A_spending_tier_reached_on_an_earlier_day_of_the_window_is_taken_on_that_day_s_row()
    {
        using var game = TestGame.EnterWorld(
            (server, player) =>
            {
                player.Level = 10;
                server.Advance(86400);
                player.SpentByDay[server.Area<CalendarArea>().Today - 1] = 50;
            }
        );
        var pad = game.Open("RechargeGiftPad");
        pad.Click("LeftTog/Tog_3").WaitFor("Spend 20 diamonds");
        game.RunUntil(() => pad.IsShown("ContinuousConsumeComponent/TotalDayList/0/red"));
        Assert.False(pad.IsShown("ContinuousConsumeComponent/TotalDayList/1/red"));

        pad.Click("ContinuousConsumeComponent/TotalDayList/0");
        game.RunUntil(() => pad.Text("ContinuousConsumeComponent/ItemList/0/money") == "50/20");
        var dust = Count(game, Dust);
        pad.Click("ContinuousConsumeComponent/ItemList/0/ReceiveBtn");
        game.RunUntil(() => Count(game, Dust) == dust + 1);
        // The day's mark goes with its last tier reached, and today's tiers are untouched.
        game.RunUntil(() => !pad.IsShown("ContinuousConsumeComponent/TotalDayList/0/red"));
        Assert.Equal([1011], GameDataManager.RechargeGiftData.ServerCostDicByDay[1]);
        Assert.Empty(GameDataManager.RechargeGiftData.ServerCostDicByDay[2]);
        game.Refused(
            "You have already claimed that gift.",
            () => CServicesBackStageApp.SendServerCostRechargeInfo(2, 1011)
        );
        game.Refused(
            "You have not reached that reward yet.",
            () => CServicesBackStageApp.SendServerCostRechargeInfo(2, 1012)
        );
        game.Refused(
            "That reward belongs to another day.",
            () => CServicesBackStageApp.SendServerCostRechargeInfo(2, 1031)
        );
        Assert.Equal(dust + 1, Count(game, Dust));
    }

    /// <summary>
    /// A spending window that opens at a later level asks for the day's state when the level is reached, as the
    /// windows open at sign-in do, so what was spent today before it opened shows.
    /// </summary>
    [Fact]
    public void A_spending_window_that_a_level_up_opens_shows_what_was_spent_before_it_opened()
    {
        using var game = TestGame.EnterWorld(
            (server, player) =>
            {
                player.Level = 10;
                player.SpentByDay[server.Area<CalendarArea>().Today] = 20;
                // The daily spending from level 12; the top-up streak from level 1, as shipped.
                LoadConfigManager.ServerLuckDrawInfoContainer = TableWriter.Build<Config_s_luck_draw_infoContainer>(
                    "TYPE SUB_TYPE LEVEL_MIN LEVEL_MAX OPEN_TYPE START END NEED_ITEM",
                    "1 6 12 999 1 1 6 120006,1;120012,1;120006,1;120012,1;120006,1;140101,1",
                    "1 4 1 999 1 1 6 120012,1;120006,1;120012,1;120006,1;120012,1;140101,1"
                );
            }
        );
        var data = GameDataManager.RechargeGiftData;
        Assert.Null(data.GetCurShowCostSLuckDrawInfo());

        var characters = game.Server.Area<CharacterArea>();
        while (game.Me.Level < 12)
            characters.GiveExp(game.Me, characters.ExpToLevelUp(game.Me));
        game.RunUntil(() => data.GetServerCostMoneyByDay(data.CurCostDay) == 20);

        // The new level brings the first top-up's advert, which the player puts away first.
        var pad = game.Open("RechargeGiftPad");
        var tips = game.Pad("MainTipPad");
        if (tips.IsShown("CharegeSkipComponent"))
            tips.Click("CharegeSkipComponent/CloseBtn");
        pad.Click("LeftTog/Tog_3").WaitFor("Spend 20 diamonds");
        game.RunUntil(() => pad.Text("ContinuousConsumeComponent/ItemList/0/money") == "20/20");
    }
}

public sealed class RechargeRankScenarios
{
    /// <summary>Two players of the realm who have paid and spent during the rankings' week.</summary>
    /// <summary>A character of level 10 in a realm where Isolde and Corwin have topped up and spent today.</summary>
    private static TestGame EnterWithRivals() =>
        TestGame.EnterWorld(
            (server, player) =>
            {
                player.Level = 10;
                AddRivals(server);
            }
        );

    private static void AddRivals(SandboxServer server)
    {
        var today = server.Area<CalendarArea>().Today;
        (string Name, long Cents, long Spent)[] rivals = [("Isolde", 1999, 2500), ("Corwin", 499, 300)];
        foreach (var (name, cents, spent) in rivals)
        {
            var rival = server
                .Area<LoginArea>()
                .Create(
                    server.Accounts.FindOrCreate(name.ToLowerInvariant()),
                    new C_SELECT_GENDER
                    {
                        Name = name,
                        Career = 2,
                        Race = 1,
                    }
                );
            rival.PaidCentsByDay[today] = cents;
            rival.SpentByDay[today] = spent;
            rival.TailWorn = 1;
        }
    }

    [Theory]
    [InlineData(1280, 720), InlineData(1024, 600)]
    public void The_money_rankings_list_the_realm_s_players_and_hide_a_name_on_request(int width, int height)
    {
        using var game = TestGame.EnterWorld(
            (server, player) =>
            {
                player.Level = 10;
                AddRivals(server);
                player.PaidCentsByDay[server.Area<CalendarArea>().Today] = 99;
                player.SpentByDay[server.Area<CalendarArea>().Today] = 90;
            }
        );
        Display.Resize(width, height);
        game.Open("ShoppingMallPad").Tab("TabPad_RechargePad").Click("giftsBtn");
        var gifts = game.Pad("RechargeGiftPad").WaitFor("Charge wheel");
        game.Screenshot($"recharge-gifts-{width}");

        gifts.Click("CrossRankBtn");
        var cross = game.Pad("CrossRichManPad").WaitFor("Isolde");
        // A place is held only by one who reaches its band: Corwin's 4.99 is short of places 2 and 3.
        game.RunUntil(() => cross.Text("page/myRank") == "Your place: 5");
        Assert.Equal("S1.Isolde", cross.Text("page/list/0/playerName"));
        Assert.Equal("USD 19.99", cross.Text("page/list/0/money"));
        Assert.Equal("Needs USD 5", cross.Text("page/list/1/tip"));
        // The place above needs what its holder has: 4.99 against 0.99.
        Assert.Contains("USD 4", cross.Text("page/tip"));
        Assert.Equal("Isolde", cross.Text("page/playerName"));
        // The holder's figure wears what the holder wears, the first piece by its place first.
        var isolde = game.Server.Accounts.Characters.First(character => character.Name == "Isolde");
        var look = game.Sandbox.Sent.OfType<S_GET_ALL_RECHARGE_RANK_INFO>().Last().AllRechargeRank[0].Model;
        Assert.Contains($"5,{isolde.ItemsIn(Pack.Worn).MinBy(piece => piece.ItemIndex)!.ItemID}", look.Split(';'));
        Assert.Contains("21,4111", look.Split(';'));
        // The chosen place is marked on a plain row as on a striped one.
        Assert.True(cross.IsShown("page/list/0/selection"));
        cross.Click("page/list/1");
        game.RunUntil(() => cross.Text("page/playerName") == "Not ranked");
        Assert.True(cross.IsShown("page/list/1/selection"));
        Assert.False(cross.IsShown("page/list/0/selection"));
        game.RunFor(1);
        game.Screenshot($"cross-recharge-rank-second-place-{width}");
        cross.Click("page/list/0");
        game.RunFor(1);
        game.Screenshot($"cross-recharge-rank-{width}");

        cross.Click("page/tickBtn");
        game.RunUntil(() => game.Me.HiddenOnRanks.Count == 1);
        game.RunUntil(() => cross.Find<Button>("page/tickBtn").Selected);
        cross.Click("OnClosePad");

        gifts.Click("SpendRankBtn");
        var spending = game.Pad("RichManRechargePad").WaitFor("Isolde");
        Assert.Equal("Your place: Not ranked", spending.Text("page/myRank"));
        // Unplaced, the player's own 90 still counts: 10 more reach the last place's 100.
        Assert.Equal("Spent: 90 diamonds", spending.Text("page/myMoney"));
        Assert.Contains("10 diamonds", spending.Text("page/tip"));
        Assert.Equal("2500 diamonds", spending.Text("page/list/0/money"));
        Assert.False(spending.IsShown("page/chargeBtn"));
        game.RunFor(1);
        game.Screenshot($"spending-rank-{width}");
        spending.Click("OnClosePad");

        // The rich man's list: its rules and time, then this server's list, where the name can be hidden.
        gifts.Click("RichRankBtn");
        var rich = game.Pad("RichManPad").WaitFor("The Rich Man's List").WaitFor("Activity time:");
        game.Screenshot($"rich-man-help-{width}");
        // The realm's players by the diamonds spent in the run: 2500, 300 and the player's own 90.
        rich.Click("leftTogList/1").WaitFor("Rowan");
        Assert.Equal("Isolde", rich.Text("rankList/0/playerName"));
        Assert.Equal("Corwin", rich.Text("rankList/1/playerName"));
        rich.WaitFor("Your score: 90  Place 3");
        rich.Click("hideNameBtn");
        game.RunUntil(() =>
            game.Sandbox.Requests.OfType<C_GET_APP_RICHEST_WORLD_INFO>().Any(r => r.Type == 4 && r.IsShow == 1)
        );
        game.RunUntil(() => rich.Find<Button>("hideNameBtn").Selected);
        game.Screenshot($"rich-man-list-{width}");
    }

    [Fact]
    public void A_ranked_player_s_name_shows_on_the_money_rankings_as_it_was_written()
    {
        using var game = EnterWithRivals();
        game.Server.Accounts.Characters.First(character => character.Name == "Isolde").Name = "[b]Isolde[/b]";
        var gifts = RechargeGiftScenarios.OpenGifts(game);

        gifts.Click("CrossRankBtn");
        var cross = game.Pad("CrossRichManPad").WaitFor("[b]Isolde[/b]");
        Assert.Equal("S1.[b]Isolde[/b]", cross.Text("page/list/0/playerName"));
        Assert.Equal("[b]Isolde[/b]", cross.Text("page/playerName"));
        cross.Click("OnClosePad");

        gifts.Click("SpendRankBtn");
        var spending = game.Pad("RichManRechargePad").WaitFor("[b]Isolde[/b]");
        Assert.Equal("S1.[b]Isolde[/b]", spending.Text("page/list/0/playerName"));
        spending.Click("OnClosePad");

        gifts.Click("RichRankBtn");
        var rich = game.Pad("RichManPad").WaitFor("The Rich Man's List");
        rich.Click("leftTogList/1").WaitFor("[b]Isolde[/b]");
        Assert.Equal("[b]Isolde[/b]", rich.Text("rankList/0/playerName"));
    }

    [Fact]
    public void A_money_ranking_opened_after_a_recharge_shows_the_new_amount_and_place()
    {
        using var game = EnterWithRivals();
        // Two packs paid for: the ranking the client holds from the sign-in knows nothing of them.
        var gifts = RechargeGiftScenarios.OpenGifts(game);
        var paid = game.Me.PaidCentsByDay.Values.Sum() / 100m;
        gifts.Click("CrossRankBtn");
        var cross = game.Pad("CrossRichManPad").WaitFor("Isolde");
        // The pad asks for the ranking as it opens, and shows the answer.
        var shown = $"Topped up: USD {paid.ToString("0.##", CultureInfo.InvariantCulture)}";
        game.RunUntil(() => cross.Text("page/myMoney") == shown, seconds: 5);
        Assert.Equal("Your place: 5", cross.Text("page/myRank"));
        // The answer tells a ranked player his place in the chat's system lines; unranked at sign-in, he was told none.
        Assert.Equal(
            ["You stand at place 5 of the all-server recharge ranking."],
            GameDataManager
                .talkData._message_Syst.Select(line => line.Condition)
                .Where(text => text.StartsWith("You stand at place", StringComparison.Ordinal))
        );
        game.RunFor(1);
        game.ScreenshotBothSizes("cross-recharge-rank-after-recharge");
    }

    [Fact]
    public void A_money_ranking_opened_after_its_first_place_changed_hands_shows_the_new_holder_on_the_chosen_row()
    {
        using var game = EnterWithRivals();
        // Isolde held the first place at sign-in; the player has since paid past her, which the client was not told.
        game.Me.PaidCentsByDay[game.Server.Area<CalendarArea>().Today] = 5000;
        GameHelper.ExecuteUrl("openui_CrossRichManPad");
        var cross = game.Pad("CrossRichManPad");
        game.RunUntil(() => cross.Text("page/list/0/playerName") == "S1.Rowan");
        // The chosen first row's holder beside the list follows the answer, not the ranking the pad opened on.
        game.RunUntil(() => cross.Text("page/playerName") == "Rowan");
    }

    [Fact]
    public void The_rich_man_s_list_shown_again_after_spending_shows_the_new_score_and_place()
    {
        using var game = TestGame.EnterWorld(
            (server, player) =>
            {
                player.Level = 10;
                AddRivals(server);
                player.SpentByDay[server.Area<CalendarArea>().Today] = 90;
                player.Wallet[Currency.Diamond] = 400;
            }
        );
        game.Open("ShoppingMallPad").Tab("TabPad_RechargePad").Click("giftsBtn");
        var gifts = game.Pad("RechargeGiftPad").WaitFor("Charge wheel");
        gifts.Click("RichRankBtn");
        var rich = game.Pad("RichManPad").WaitFor("The Rich Man's List");
        rich.Click("leftTogList/1").WaitFor("Rowan").WaitFor("Your score: 90  Place 3");
        rich.Click("closeBtn");
        game.RunUntil(() => !game.IsShowing("RichManPad"));

        // Spent while the list is closed: shown again, it asks for both lists and shows their answers.
        game.Me.Take(Currency.Diamond, 400);
        gifts.Click("RichRankBtn");
        rich = game.Pad("RichManPad").WaitFor("The Rich Man's List");
        rich.Click("leftTogList/1");
        game.RunUntil(() => rich.Text("myRank") == "Your score: 490  Place 2", seconds: 5);
        Assert.Equal("Isolde", rich.Text("rankList/0/playerName"));
        Assert.Equal("Rowan", rich.Text("rankList/1/playerName"));
        game.ScreenshotBothSizes("rich-man-list-after-spending");
    }

    private const int CrossRechargeRankApp = 2901;

    [Fact]
    public void A_name_hidden_on_a_money_ranking_or_the_rich_man_s_list_reaches_no_other_player()
    {
        using var game = TestGame.EnterWorld(
            (server, player) =>
            {
                player.Level = 10;
                AddRivals(server);
                server
                    .Accounts.Characters.Single(rival => rival.Name == "Isolde")
                    .HiddenOnRanks.AddRange([CrossRechargeRankApp, BackStageCatalog.RichManApp]);
                player.SpentByDay[server.Area<CalendarArea>().Today] = 90;
            }
        );
        game.Open("ShoppingMallPad").Tab("TabPad_RechargePad").Click("giftsBtn");
        var gifts = game.Pad("RechargeGiftPad").WaitFor("Charge wheel");

        gifts.Click("CrossRankBtn");
        var cross = game.Pad("CrossRichManPad").WaitFor("Corwin");
        game.RunUntil(() => cross.Text("page/list/0/playerName").Contains("(hidden)", StringComparison.Ordinal));
        var crossRows = game
            .Sandbox.Sent.OfType<S_GET_ALL_RECHARGE_RANK_INFO>()
            .SelectMany(answer => answer.AllRechargeRank)
            .ToList();
        Assert.Contains(crossRows, row => row.ShowFlag == 1 && row.Name == "");
        Assert.DoesNotContain(crossRows, row => row.Name == "Isolde");
        game.RunFor(1);
        game.Screenshot("cross-recharge-rank-hidden");
        cross.Click("OnClosePad");

        gifts.Click("RichRankBtn");
        var rich = game.Pad("RichManPad").WaitFor("The Rich Man's List");
        rich.Click("leftTogList/1").WaitFor("Corwin");
        Assert.Equal("(hidden)", rich.Text("rankList/0/playerName"));
        var richRows = game
            .Sandbox.Sent.OfType<S_GET_APP_RICHEST_WORLD_INFO>()
            .SelectMany(answer => answer.RichestWorldRankMsgArray)
            .ToList();
        Assert.Contains(richRows, row => row.IsShow == 1 && row.Name == "");
        Assert.DoesNotContain(richRows, row => row.Name == "Isolde");
        // The name stays on the list of all servers, where it is not hidden.
        Assert.Contains(
            game.Sandbox.Sent.OfType<S_GET_APP_RICHEST_WORLD_INFO>().SelectMany(a => a.RichestWorldAllRankMsgArray),
            row => row.Name == "Isolde"
        );
    }

    [Fact]
    public void A_place_of_the_rich_man_s_list_past_the_rewarded_places_shows_no_rewards_when_scrolled_to()
    {
        using var game = EnterWithRivals();
        game.Open("ShoppingMallPad").Tab("TabPad_RechargePad").Click("giftsBtn");
        game.Pad("RechargeGiftPad").WaitFor("Charge wheel").Click("RichRankBtn");
        var rich = game.Pad("RichManPad").WaitFor("Activity time:");
        // All servers' list shows fifty places; only the first ten are rewarded.
        rich.Click("leftTogList/2").WaitFor("Isolde");
        Assert.Equal(1, rich.Find<ListView>("rankList/0/list").Count);
        rich.Find<ListView>("rankList").Scroller!.ScrollToEnd();
        game.RunFor(0.2f);
        Assert.Equal("50", rich.Text("rankList/49/rankTitle"));
        Assert.Equal(0, rich.Find<ListView>("rankList/49/list").Count);
        game.ScreenshotBothSizes("rich-man-all-servers-last-places");
    }

    [Fact]
    public void When_a_money_ranking_or_the_rich_man_s_list_ends_each_rewarded_place_is_paid_by_mail_once()
    {
        using var game = TestGame.EnterWorld(
            (server, player) =>
            {
                player.Level = 10;
                AddRivals(server);
                player.PaidCentsByDay[server.Area<CalendarArea>().Today] = 1200;
                player.SpentByDay[server.Area<CalendarArea>().Today] = 90;
            }
        );
        var realm = game.Server.Accounts.Characters.ToList();
        List<MailInboxMsg> Rewards(string name, string ranking = "ranking is over") =>
            realm
                .Single(player => player.Name == name)
                .Mails.FindAll(mail => mail.Theme == "Ranking reward" && mail.Content.Contains(ranking));
        game.RunFor(1);
        Assert.Empty(Rewards(game.Me.Name));

        // Five seconds before the week's run ends, with the client's clock in step with the server's.
        var end = game.Server.Area<BackStageArea>().App(CrossRechargeRankApp)!.Window().End;
        game.Server.Advance((end - game.Server.Now) / 1000f - 5);
        Requests.Send(new C_HEARTBEAT_CHECK());
        game.RunUntil(() => APP.Instance.timer.GetServerSeconds() >= game.Server.Now / 1000 - 1);
        Assert.Empty(Rewards(game.Me.Name));

        // The run ends: Isolde holds the first place of both, the player the second of the recharge one, and Corwin's
        // 4.99 and 300 diamonds fall to the fourth places; the player's 90 diamonds reach no place.
        game.RunUntil(() => Rewards(game.Me.Name).Count > 0);
        var mine = Assert.Single(Rewards(game.Me.Name));
        Assert.Contains("all-server recharge ranking", mine.Content);
        Assert.Contains("place 2", mine.Content);
        Assert.Contains(",120012,3,", mine.Attachment);
        var first = Rewards("Isolde");
        Assert.Equal(2, first.Count(mail => mail.Content.Contains("place 1")));
        Assert.Contains(first, mail => mail.Attachment.Contains(",120012,5,"));
        Assert.Contains(first, mail => mail.Attachment.Contains(",140101,5,"));
        Assert.Equal(2, Rewards("Corwin").Count(mail => mail.Content.Contains("place 4")));

        // The rich man's list of the same week pays its band, places 1 to 10 by the diamonds spent, on this server's
        // list and on all servers': Isolde's 2500, Corwin's 300, then the player's 90.
        game.RunUntil(() => Rewards(game.Me.Name, "rich man's list").Count > 0);
        (string Name, int Place)[] rich = [("Isolde", 1), ("Corwin", 2), (game.Me.Name, 3)];
        foreach (var (name, place) in rich)
        {
            var paid = Rewards(name, "rich man's list");
            Assert.Equal(2, paid.Count);
            Assert.All(paid, mail => Assert.Contains($"place {place}.", mail.Content));
            Assert.All(paid, mail => Assert.Contains(",120012,1,", mail.Attachment));
            Assert.Single(paid, mail => mail.Content.Contains("of all servers"));
        }

        // The next week's run opens on the client that stayed in the game, and the player's place starts from nothing.
        // The week turns with the day, whose greeting is closed first.
        game.RunFor(3);
        WelfareHallScenarios.CloseGreetings(game);
        game.Open("ShoppingMallPad").Tab("TabPad_RechargePad").Click("giftsBtn");
        game.Pad("RechargeGiftPad").WaitFor("Charge wheel").Click("CrossRankBtn");
        var cross = game.Pad("CrossRichManPad");
        game.RunUntil(() => cross.Text("page/myRank") == "Your place: Not ranked");

        // The old runs are not paid again.
        game.Server.Advance(86_400);
        game.RunFor(1);
        Assert.Single(Rewards(game.Me.Name));
        Assert.Equal(2, Rewards(game.Me.Name, "rich man's list").Count);
    }
}

public sealed class ProudGiftScenarios
{
    [Theory]
    [InlineData(1280, 720), InlineData(1024, 600)]
    public void A_bag_bought_lets_one_outfit_be_picked_once_and_the_next_needs_three(int width, int height)
    {
        using var game = TestGame.EnterWorld(
            (_, player) =>
            {
                player.Level = 10;
                player.ProudGiftBagsBought = 1;
            }
        );
        Display.Resize(width, height);
        game.Open("ShoppingMallPad").Tab("TabPad_RechargePad").Click("giftsBtn");
        var pad = game.Pad("RechargeGiftPad").WaitFor("Proud gifts");
        pad.Click("LeftTog/Tog_7").WaitFor("Gift bags bought: 1/1");
        game.RunFor(2);
        game.Screenshot($"proud-gift-{width}");
        Assert.True(pad.Shows("Dragonscale Armour"));

        pad.Click("AccumulateBuyProudGiftComponent/GetBtn");
        game.Pad("MainTipPad").WaitFor("Pick a reward first.");
        pad.Click("AccumulateBuyProudGiftComponent/RewardUiList/1/item");
        game.RunFor(0.5f);
        game.Pad("ItemTipsPad").Click("closeBg");
        pad.Click("AccumulateBuyProudGiftComponent/GetBtn");
        game.RunUntil(() => game.Me.ProudGiftsTaken.SequenceEqual([75502]));
        pad.WaitFor("Gift bags bought: 1/3");
        Assert.True(pad.IsShown("AccumulateBuyProudGiftComponent/GoToBtn"));
        // The next step's rewards hold no outfit: the figures and names of the four taken outfits are gone.
        Assert.False(pad.Shows("Dragonscale Armour"));
        Assert.False(pad.IsShown("AccumulateBuyProudGiftComponent/FashionItemUiList/0"));
        game.Screenshot($"proud-gift-next-{width}");
        game.Refused("You have already claimed that gift.", () => CServicesVip.SendReceivePayActivityReward(75503, 3));
        game.Refused(
            "You have not reached that reward yet.",
            () => CServicesVip.SendReceivePayActivityReward(75505, 3)
        );
        Assert.Single(game.Me.ProudGiftsTaken);

        pad.Click("CostBtn");
        game.Pad("CommonContinuCostPad").WaitFor("Spent today:");
        game.Screenshot($"continuous-spending-{width}");
    }

    [Fact]
    public void The_last_reward_taken_closes_the_proud_gifts()
    {
        using var game = TestGame.EnterWorld(
            (_, player) =>
            {
                player.Level = 10;
                player.ProudGiftBagsBought = 3;
                player.ProudGiftsTaken = [75502];
            }
        );
        game.Open("ShoppingMallPad").Tab("TabPad_RechargePad").Click("giftsBtn");
        var pad = game.Pad("RechargeGiftPad").WaitFor("Proud gifts");
        pad.Click("LeftTog/Tog_7").WaitFor("Gift bags bought: 3/3");
        pad.Click("AccumulateBuyProudGiftComponent/RewardUiList/0/item");
        game.RunFor(0.5f);
        GUIManager.Instance.ClosePad("ItemTipsPad");
        pad.Click("AccumulateBuyProudGiftComponent/GetBtn");
        game.RunUntil(() => game.Me.ProudGiftsTaken.SequenceEqual([75502, 75505]));
        game.RunFor(1);
        game.Screenshot("proud-gift-done");

        // Every step is taken: the tab and its rewards are gone, and nothing more is offered.
        Assert.False(pad.Shows("Proud gifts"));
        Assert.False(pad.IsShown("AccumulateBuyProudGiftComponent"));
    }
}
