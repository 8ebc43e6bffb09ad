using com.game.data.bean;
using Lanternfall.Sandbox;
using Lanternfall.Tables;

namespace Lanternfall.Scenario.Tests;

public sealed class PrizeCentreScenarios
{
    private const int WeekCardReward = 601;
    private const int FirstWeekCard = 603;
    private const int Scroll = 130008;
    private const int SilverCardReward = 702;
    private const int Sigil = 145325;

    [Fact]
    public void A_week_card_bought_in_the_prize_centre_gives_its_daily_reward_once_and_an_extra_gold_wish()
    {
        using var game = TestGame.EnterWorld();
        PaymentScenarios.CaptureOrders(game);
        game.Pad("MainPad").Click("35");
        var pad = game.Pad("AcceptPrizePad");
        pad.Click("AcceptPrize_Tog_6").WaitFor("Usually USD 4.99");
        game.Screenshot("prize-week-card-unbought");
        Assert.False(pad.IsShown("funBtn1"));

        // The first purchase sells the cheaper product; the card then runs for a week.
        pad.Click("WeekCardCom/funBtn");
        game.Pad("ToolPad").WaitFor("Buy Week Card for USD 1.99?").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => GameDataManager.AcceptPrizeData.CheckIsHaveWeekCardPower());
        var claim = pad.WaitFor("Take").Find<Button>("funBtn1");
        game.Screenshot("prize-week-card");
        var scrolls = game.Server.Items.Count(game.Me, Scroll);
        pad.Click("funBtn1");
        game.RunUntil(() => game.Server.Items.Count(game.Me, Scroll) == scrolls + 1);
        pad.WaitFor("Taken today");
        Assert.False(claim.Enabled);

        CServicesVip.SendReceivePayActivityReward(WeekCardReward, 0);
        ExpectRefusal(game, WelfareRefusals.NoneLeft);

        // The first-price card is no second daily reward, and is not sold again once the card was had.
        CServicesVip.SendReceivePayActivityReward(FirstWeekCard, 0);
        ExpectRefusal(game, WelfareRefusals.NotForSale);
        QKHF.RechargePayFlow.Pay(GameDataManager.AcceptPrizeData.GetWeekCardData()[1].rechargeinfo!);
        game.Pad("ToolPad").WaitFor("Buy Week Card for USD 1.99?").Click("ToolDialogTip/sureBtn");
        game.Pad("MainTipPad").WaitFor("The store declined the payment. Nothing was charged.");
        Assert.Single(game.Me.PaidOrders);

        // The card adds a gold wish a day; the card's price raised the VIP level, which adds one more.
        Assert.Equal(1, PadDataManager.characterInfo.viplvl);
        pad.Click("AcceptPrize_Tog_2").WaitFor("Wishes left today: 5/5");

        game.SignInAgain();
        Assert.True(GameDataManager.AcceptPrizeData.CheckIsHaveWeekCardPower());
    }

    [Fact]
    public void Wishes_are_free_once_then_priced_by_the_day_and_refused_past_the_day_unless_the_free_one_is_back()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Give(Currency.Diamond, 1000));
        var pad = game.Open("AcceptPrizePad");
        pad.Click("AcceptPrize_Tog_2").WaitFor("Free wish");
        game.ScreenshotBothSizes("prize-gold-wish");

        // The free wish goes at once, and comes back in four hours.
        var gold = game.Me.Balance(Currency.Gold);
        pad.Click("DailyWishingCom/funBtn");
        game.RunUntil(() => game.Me.Balance(Currency.Gold) == gold + 20000);
        pad.WaitFor("Wishes left today: 2/3");
        Assert.Equal(1000, game.Me.Balance(Currency.Diamond));
        Assert.StartsWith("Free wish in 0", pad.Text("DailyWishingCom/time"));

        // A priced wish asks first; the tick skips the question for the rest of the day. Gold wishes cost bound
        // crystals, 20 for the second of the day and 40 for the third.
        var bound = game.Me.Balance(Currency.BoundDiamond);
        pad.Click("DailyWishingCom/funBtn");
        var dialog = game.Pad("ToolPad").WaitFor("Make a gold wish for 20 bound diamonds?");
        dialog.Click("ToolDialogTip/tickBox").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => game.Me.Balance(Currency.BoundDiamond) == bound - 20);
        pad.WaitFor("Wishes left today: 1/3");
        pad.Click("DailyWishingCom/funBtn");
        game.RunUntil(() => game.Me.Balance(Currency.BoundDiamond) == bound - 60);
        pad.WaitFor("Wishes left today: 0/3");

        // None left: the pad says so and sends nothing, and the server refuses a priced wish all the same.
        var sent = game.Sandbox.Requests.OfType<C_RECEIVE_PAY_ACTIVITY>().Count();
        pad.Click("DailyWishingCom/funBtn");
        game.RunFor(1);
        Assert.Equal(sent, game.Sandbox.Requests.OfType<C_RECEIVE_PAY_ACTIVITY>().Count());
        CServicesVip.SendReceivePayActivityReward(401, 0);
        ExpectRefusal(game, WelfareRefusals.NoneLeft);
        Assert.Equal(bound - 60, game.Me.Balance(Currency.BoundDiamond));

        // Four hours on the free wish comes back, offered and dotted whatever the count, so a click makes it at once
        // and its dot goes out.
        game.Server.Advance(PrizeCentreArea.FreeWishSeconds + 60);
        // The client hears of the server's clock with the next heartbeat.
        game.RunUntil(() => pad.Find<Button>("DailyWishingCom/funBtn").Title == "Free wish", 100);
        gold = game.Me.Balance(Currency.Gold);
        sent = game.Sandbox.Requests.OfType<C_RECEIVE_PAY_ACTIVITY>().Count();
        pad.Click("DailyWishingCom/funBtn");
        game.RunUntil(() => game.Me.Balance(Currency.Gold) == gold + 20000);
        Assert.False(game.IsShowing("ToolPad"));
        Assert.Equal(sent + 1, game.Sandbox.Requests.OfType<C_RECEIVE_PAY_ACTIVITY>().Count());
        Assert.Equal(bound - 60, game.Me.Balance(Currency.BoundDiamond));
        pad.WaitFor("Wishes left today: 0/3");
        game.RunUntil(() => !QKHF.AcceptPrizeSystem.CheckDailyWishRed(out _));

        // The bound-crystal wishes keep their own count and price.
        pad.Click("AcceptPrize_Tog_13").WaitFor("Wish for Bound Diamonds");
        pad.Click("BindingDrillDailyWishingCom/funBtn");
        game.RunUntil(() => game.Me.Balance(Currency.BoundDiamond) == bound - 10);
        game.ScreenshotBothSizes("prize-bound-wish");
    }

    [Theory]
    [InlineData(15000, false, false)]
    [InlineData(25000, true, false)]
    [InlineData(25000, true, true)]
    public void The_vip_coffer_beside_the_bound_wishes_is_sold_at_half_price_once_a_day_from_vip_eight(
        int paid,
        bool offered,
        bool weekCard
    )
    {
        const int Offer = 9999;
        const int Coffer = 89999;
        // A running week card leaves the coffer at the price its row shows.
        using var game = TestGame.EnterWorld(
            (server, player) =>
            {
                player.PaidDiamonds = paid;
                player.Give(Currency.Diamond, 1000);
                player.WeekCardEnd = weekCard ? server.Now / 1000 + 86_400 : 0;
            }
        );
        var pad = game.Open("AcceptPrizePad");
        pad.Click("AcceptPrize_Tog_13").WaitFor("Wish for Bound Diamonds");
        game.RunFor(0.5f);
        if (!offered)
        {
            // Below VIP 8 the pad offers nothing, and the shop refuses the row whatever the client sends.
            Assert.False(pad.IsShown("BindingDrillDailyWishingCom/WishingBuyItem"));
            CServicesShop.SendShopBuy(Offer, 1, (int)Currency.Diamond, 0, 0);
            ExpectRefusal(game, WelfareRefusals.VipTooLow);
            Assert.Equal(1000, game.Me.Balance(Currency.Diamond));
            Assert.Equal(0, game.Server.Items.Count(game.Me, Coffer));
            return;
        }

        pad.WaitFor("300");
        Assert.Equal("600", pad.Text("BindingDrillDailyWishingCom/WishingBuyItem/MoneyShow"));
        game.ScreenshotBothSizes("prize-bound-wish-vip-offer");
        // A purchase of other goods while the page shows leaves the row as it is, and the row's own purchase hides it.
        var diamonds = game.Me.Balance(Currency.Diamond);
        CServicesShop.SendShopBuy(1001, 1, ShopMoney.Diamond, 0, 0);
        game.RunUntil(() => game.Me.Balance(Currency.Diamond) < diamonds);
        game.RunFor(0.3f);
        Assert.True(pad.IsShown("BindingDrillDailyWishingCom/WishingBuyItem"));
        var paidBefore = 1000 - game.Me.Balance(Currency.Diamond);
        pad.Click("BindingDrillDailyWishingCom/WishingBuyItem/BuyBtn");
        game.Pad("ToolPad").WaitFor("Buy this VIP gift box for 300 diamonds?").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => game.Server.Items.Count(game.Me, Coffer) == 1);
        Assert.Equal(700 - paidBefore, game.Me.Balance(Currency.Diamond));
        game.RunUntil(() => !pad.IsShown("BindingDrillDailyWishingCom/WishingBuyItem"));
        // Opened, the coffer gives its bound crystals.
        var bound = game.Me.Balance(Currency.BoundDiamond);
        game.RunUntil(() => PadDataManager.bagPacks.GetBagItemByItemId(Coffer) is not null);
        PadDataManager.bagPacks.UseItem(PadDataManager.bagPacks.GetBagItemByItemId(Coffer)!, 1);
        game.RunUntil(() => game.Me.Balance(Currency.BoundDiamond) == bound + 300);

        // Once a day: a second is refused, and the next day the offer is back.
        CServicesShop.SendShopBuy(Offer, 1, (int)Currency.Diamond, 0, 0);
        ExpectRefusal(game, ShopRefusals.LimitReached);
        Assert.Equal(700 - paidBefore, game.Me.Balance(Currency.Diamond));
        game.Server.Advance(86400f);
        game.SkipGreetingToday(game.Me.Id);
        game.SignInAgain();
        WelfareHallScenarios.CloseGreetings(game);
        pad = game.Open("AcceptPrizePad");
        pad.Click("AcceptPrize_Tog_13").WaitFor("Wish for Bound Diamonds");
        pad.WaitFor("300");
        Assert.True(pad.IsShown("BindingDrillDailyWishingCom/WishingBuyItem"));
    }

    [Fact]
    public void The_manual_gains_points_from_tasks_and_purchases_and_gives_the_gold_lane_only_with_the_gold_manual()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Give(Currency.Diamond, 500));
        PaymentScenarios.CaptureOrders(game);
        var pad = game.Open("AcceptPrizePad");
        pad.Click("AcceptPrize_Tog_9").WaitFor("Silver Manual");
        game.ScreenshotBothSizes("prize-manual");

        // Coming into the game finished today's first task; its points are taken from the task list.
        pad.Click("TopTogUiList/1").WaitFor("Come into the game");
        game.ScreenshotBothSizes("prize-manual-tasks");
        pad.ClickText("Collect");
        game.RunUntil(() => GameDataManager.AcceptPrizeData.ManualExp == 20);

        // A level bought after a word; the silver reward of level 1 is then taken from its lane.
        pad.Click("addExpBtn");
        game.Pad("ToolPad").WaitFor("Buy a manual level for 50 diamonds?").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => GameDataManager.AcceptPrizeData.ManualLevel == 1);
        Assert.Equal(450, game.Me.Balance(Currency.Diamond));
        pad.Click("TopTogUiList/0");
        var gold = game.Me.Balance(Currency.Gold);
        // The level-up notice stands over the first rewards until it goes by itself.
        game.RunUntil(() => !pad.Shows("Manual level up!"));
        pad.Click("AdvManualAwardUiList/0/lvlAward1UiList/0/GUIBagItem");
        game.RunUntil(() => game.Me.Balance(Currency.Gold) == gold + 10000);

        CServicesVip.SendReceivePrivilege(4001);
        ExpectRefusal(game, WelfareRefusals.GoldManualNeeded);
        CServicesVip.SendReceivePrivilege(3001);
        ExpectRefusal(game, WelfareRefusals.Taken);

        // The gold manual, bought through the store, opens the gold lane of the levels reached.
        pad.Click("buybtn");
        pad.WaitFor("The gold manual opens").Click("BuyBtn");
        game.Pad("ToolPad").WaitFor("Buy Gold Manual for USD 9.99?").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => GameDataManager.AcceptPrizeData.IsBuyAdvManual);
        pad.WaitFor("Gold Manual");
        var bound = game.Me.Balance(Currency.BoundDiamond);
        pad.Click("AdvManualAwardUiList/0/lvlAward2UiList/0/GUIBagItem");
        game.RunUntil(() => game.Me.Balance(Currency.BoundDiamond) == bound + 100);
        game.ScreenshotBothSizes("prize-manual-gold");

        game.SignInAgain();
        Assert.True(GameDataManager.AcceptPrizeData.IsBuyAdvManual);
    }

    /// <summary>The manual's highest points are those of its last level: no level is sold past it.</summary>
    [Fact]
    public void A_manual_at_its_last_level_sells_no_more_levels()
    {
        using var game = TestGame.EnterWorld(
            (_, player) =>
            {
                player.Give(Currency.Diamond, 500);
                player.Manual.Points = 1000;
            }
        );
        var pad = game.Open("AcceptPrizePad");
        pad.Click("AcceptPrize_Tog_9").WaitFor("Level 10");
        var asked = game.Sandbox.Requests.OfType<C_BUY_PRIVILEGE_LEVEL>().Count();
        pad.Click("addExpBtn");
        game.Pad("ToolPad").WaitFor("Buy a manual level for 50 diamonds?").Click("ToolDialogTip/sureBtn");
        game.Screen.WaitFor("Your manual is at its highest level.");
        Assert.Equal(asked, game.Sandbox.Requests.OfType<C_BUY_PRIVILEGE_LEVEL>().Count());

        CServicesVip.SendBuyPrivilegeLevel();
        ExpectRefusal(game, WelfareRefusals.ManualFull);
        Assert.Equal(500, game.Me.Balance(Currency.Diamond));
    }

    /// <summary>
    /// Near the last level, a level bought and a task's points stop at the last level's points: the manual never
    /// reads a level it has not got.
    /// </summary>
    [Fact]
    public void A_manual_near_its_last_level_stops_at_the_last_level_s_points()
    {
        using var game = TestGame.EnterWorld(
            (_, player) =>
            {
                player.Give(Currency.Diamond, 500);
                player.Manual.Points = 980;
            }
        );
        var pad = game.Open("AcceptPrizePad");
        pad.Click("AcceptPrize_Tog_9").WaitFor("Level 9");
        pad.Click("addExpBtn");
        game.Pad("ToolPad").WaitFor("Buy a manual level for 50 diamonds?").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => GameDataManager.AcceptPrizeData.ManualLevel == 10);
        game.RunFor(0.5f);
        Assert.Equal((1000, 1000), (GameDataManager.AcceptPrizeData.ManualExp, game.Me.Manual.Points));
        Assert.Equal(450, game.Me.Balance(Currency.Diamond));

        // The day's login task is still taken at the top, for no points past it.
        pad.Click("TopTogUiList/1").WaitFor("Come into the game");
        pad.ClickText("Collect");
        game.RunUntil(() => game.Me.Manual.Taken.Contains(1001));
        game.RunFor(0.5f);
        Assert.Equal((1000, 1000), (GameDataManager.AcceptPrizeData.ManualExp, game.Me.Manual.Points));
    }

    [Fact]
    public void A_manual_task_in_progress_goes_where_it_is_done_and_the_centre_comes_back_to_the_page_it_left()
    {
        using var game = TestGame.EnterWorld();
        var pad = game.Open("AcceptPrizePad");
        pad.Click("AcceptPrize_Tog_9").WaitFor("Silver Manual");
        pad.Click("TopTogUiList/1").WaitFor("Make a daily wish");
        pad.Click("AdvanceTaskList/1/goToBtn").WaitFor("Free wish");
        Assert.Equal(PrizeTab.GoldWish, GUIManager.Instance.GetActivePad<QKHF.AcceptPrizePad>()!.ShownTab);

        // The top-up task leads to the recharge page; the prize centre, shown again, is back on the manual.
        pad.Click("AcceptPrize_Tog_9").WaitFor("Silver Manual");
        pad.Click("TopTogUiList/1").WaitFor("Top up diamonds");
        pad.Click("AdvanceTaskList/3/goToBtn");
        game.Pad("ShoppingMallPad").WaitFor("60");
        GUIManager.Instance.ClosePad("ShoppingMallPad");
        GUIManager.Instance.ClosePad("AcceptPrizePad");
        game.RunFor(0.5f);
        game.Open("AcceptPrizePad").WaitFor("Silver Manual");
    }

    [Fact]
    public void A_player_in_the_game_at_the_refresh_has_come_into_the_game_on_the_new_day()
    {
        using var game = TestGame.EnterWorld();
        var pad = game.Open("AcceptPrizePad");
        pad.Click("AcceptPrize_Tog_9").WaitFor("Silver Manual");
        pad.Click("TopTogUiList/1").WaitFor("Come into the game");
        pad.ClickText("Collect");
        game.RunUntil(() => GameDataManager.AcceptPrizeData.ManualExp == 20);
        GUIManager.Instance.ClosePad("AcceptPrizePad");

        // Five in the morning comes while the player is still in the game: the new day's task is done already.
        game.Server.Advance(17 * 3600f + 60);
        game.RunFor(3);
        WelfareHallScenarios.CloseGreetings(game);
        pad = game.Open("AcceptPrizePad");
        pad.Click("AcceptPrize_Tog_9").WaitFor("Silver Manual");
        pad.Click("TopTogUiList/1").WaitFor("Come into the game");
        game.RunUntil(() =>
            pad.Find<Button>("AdvanceTaskList/0/taskGetBtn") is { Enabled: true, IsShownOnStage: true }
        );
        pad.ClickText("Collect");
        game.RunUntil(() => GameDataManager.AcceptPrizeData.ManualExp == 40);
    }

    [Fact]
    public void The_gold_month_card_revives_on_the_spot_three_times_a_day_without_a_wick()
    {
        var cardEnd = new DateTimeOffset(TestEngine.StartTime).ToUnixTimeSeconds() + 30 * 86400;
        using var game = TestGame.EnterWorld((_, player) => player.GoldMonthCardEnd = cardEnd);
        var deaths = game.Sandbox.Server.Area<DeathArea>();
        for (var revival = 1; revival <= 3; revival++)
        {
            deaths.Kill(game.Me, game.SpawnMonster(10201));
            game.Pad("PlayerDeadPad").WaitFor($"Free revivals left today: {4 - revival}").Click("rebuildBtn");
            game.RunUntil(() => game.Me.IsAlive);
            Assert.Equal(revival, game.Me.Daily.RevivalTimes);
        }

        deaths.Kill(game.Me, game.SpawnMonster(10201));
        game.Pad("PlayerDeadPad").Click("rebuildBtn");
        game.Screen.WaitFor("You need a Rekindling Wick to revive on the spot.");
    }

    [Fact]
    public void The_investment_plan_is_joined_for_diamonds_and_pays_out_at_each_level_reached()
    {
        using var game = TestGame.EnterWorld(
            (_, player) =>
            {
                player.Level = 15;
                player.Give(Currency.Diamond, 700);
            }
        );
        var pad = game.Open("AcceptPrizePad");
        pad.Click("AcceptPrize_Tog_3").WaitFor("Join for 680 diamonds");
        // Before joining, a level reached and one still ahead both compare the character's level with the row's.
        pad.WaitFor("Your level: 15 (needs 10)").WaitFor("Your level: 15 (needs 20)");
        pad.Click("InvestmentPlanCom/funBtn");
        game.Pad("ToolPad").WaitFor("Join the investment plan").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => GameDataManager.AcceptPrizeData.IsJoinInvestPlan);
        pad.WaitFor("Joined");
        Assert.Equal(20, game.Me.Balance(Currency.Diamond));
        game.ScreenshotBothSizes("prize-invest");

        var bound = game.Me.Balance(Currency.BoundDiamond);
        pad.Click("awardUiList/0/funBtn");
        game.RunUntil(() => game.Me.Balance(Currency.BoundDiamond) == bound + 300);
        CServicesVip.SendReceivePayActivityReward(1102, 0);
        ExpectRefusal(game, WelfareRefusals.NotReached);
        CServicesVip.SendBuyInvest();
        ExpectRefusal(game, WelfareRefusals.PlanJoined);
    }

    /// <summary>The diamond plan's levels all taken, the second plan is offered, for money.</summary>
    [Fact]
    public void The_second_plan_is_bought_for_money_once_the_first_is_done_and_pays_out_at_its_levels()
    {
        using var game = TestGame.EnterWorld(
            (_, player) =>
            {
                player.Level = 45;
                player.InvestPlans.Add(11);
                foreach (var level in new[] { 1101, 1102, 1103 })
                    player.PayGifts[level] = new GiftCount { Period = 0, Count = 1 };
            }
        );
        PaymentScenarios.CaptureOrders(game);
        var pad = game.Open("AcceptPrizePad");
        pad.Click("AcceptPrize_Tog_3").WaitFor("Level 30").WaitFor("USD 19.99");
        pad.Click("InvestmentPlanCom/funBtn");
        game.Pad("ToolPad").WaitFor("Buy Second Investment Plan for USD 19.99?").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => GameDataManager.AcceptPrizeData.IsJoinInvestPlanA);
        pad.WaitFor("Joined");

        var bound = game.Me.Balance(Currency.BoundDiamond);
        pad.Click("awardUiList/0/funBtn");
        game.RunUntil(() => game.Me.Balance(Currency.BoundDiamond) == bound + 800);
        pad.WaitFor("Taken");
        game.ScreenshotBothSizes("prize-invest-second");

        // The third plan's levels are not this plan's.
        CServicesVip.SendReceivePayActivityReward(1801, 0);
        ExpectRefusal(game, WelfareRefusals.PlanNotJoined);
        Assert.Equal(bound + 800, game.Me.Balance(Currency.BoundDiamond));
    }

    [Fact]
    public void A_spending_tier_is_taken_once_it_is_reached_and_only_once()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Give(Currency.Diamond, 300));
        CServicesHaoli.SendGetLeiChongReward(4001);
        ExpectRefusal(game, WelfareRefusals.NotReached);
        game.Me.Take(Currency.Diamond, 120);
        game.RunUntil(() => PadDataManager.characterInfo.totalCostDiamond == 120);

        var pad = game.Open("AcceptPrizePad");
        pad.Click("AcceptPrize_Tog_5").WaitFor("Spend 100 diamonds");
        game.ScreenshotBothSizes("prize-spending");
        var gold = game.Me.Balance(Currency.Gold);
        pad.Click("AwardUiList/0/getBtn");
        game.RunUntil(() => game.Me.Balance(Currency.Gold) == gold + 20000);
        CServicesHaoli.SendGetLeiChongReward(4001);
        ExpectRefusal(game, WelfareRefusals.Taken);

        // A row of the continuous spending, reached by today's spending, is not the prize centre's to give.
        CServicesHaoli.SendGetLeiChongReward(4102);
        ExpectRefusal(game, WelfareRefusals.NoSuchReward);
        Assert.Equal(0, game.Server.Items.Count(game.Me, 120012));

        pad.Click("AcceptPrize_Tog_11").WaitFor("Spend 50 diamonds today");
        game.ScreenshotBothSizes("prize-daily-spending");
        pad.Click("AwardUiList/0/getBtn");
        game.RunUntil(() => game.Me.Balance(Currency.Gold) == gold + 20000 + 10000);

        // Both stay taken at the next sign-in, though the day's tiers are asked for after the main ones: a taken tier
        // goes to the end of its list, and the tab offers the next.
        GUIManager.Instance.ClosePad("AcceptPrizePad");
        game.SignInAgain();
        pad = game.Open("AcceptPrizePad");
        pad.Click("AcceptPrize_Tog_5").WaitFor("Spend 500 diamonds");
        Assert.True(pad.In("AwardUiList/0").Shows("Spend 500 diamonds"));
        pad.Click("AcceptPrize_Tog_11").WaitFor("Spend 200 diamonds today");
        Assert.True(pad.In("AwardUiList/0").Shows("Spend 200 diamonds today"));
    }

    /// <summary>The top-up tiers in all are the prize centre's but shown in the recharge gift window.</summary>
    [Fact]
    public void A_top_up_tier_taken_in_the_recharge_gift_window_goes_behind_the_tiers_still_to_reach()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 10);
        var pad = RechargeGiftScenarios.OpenGifts(game).Click("LeftTog/Tog_5").WaitFor("Top-up total");
        Assert.True(pad.In("CostAndTopUpCom/AwardUiList/0").Shows("Top up 60 diamonds"));

        pad.Click("CostAndTopUpCom/AwardUiList/0/getBtn");
        game.RunUntil(() => pad.In("CostAndTopUpCom/AwardUiList/0").Shows("Top up 300 diamonds"));
        Assert.False(pad.Find<Button>("CostAndTopUpCom/AwardUiList/0/getBtn").Enabled);
    }

    [Fact]
    public void A_tier_naming_a_reward_for_each_day_gives_the_one_its_row_shows()
    {
        // The server opened at three this morning, so this is its second game day but the page's first top-up day.
        // The spending tier in all, the day's crystal spending and the day's top-up each name two rewards: the page
        // shows the first of the first two, and the top-up's by its day.
        var tiers = TableWriter
            .Build<Config_pay_rewardContainer>(
                "ID PAY_NUM TYPE REWARD_ID DAY_COUNT",
                "4001 100 4 94001,94002 0",
                "6021 50 6 96001,96002 2",
                "7021 60 7 97001,97002 2"
            )
            .list;
        using var game = TestGame.EnterWorld(
            (server, player) =>
            {
                const long Day = 86_400_000L;
                server.Accounts.Shared<CalendarArea.Opening>().Time = server.Now - server.Now % Day + Day / 8;
                var table = server.Tables.pay_reward;
                foreach (var tier in tiers)
                {
                    table.list[table.list.FindIndex(row => row.ID == tier.ID)] = tier;
                    table.dict[tier.ID] = tier;
                }

                player.Give(Currency.Diamond, 300);
            }
        );
        Assert.Equal(2, game.Server.Area<CalendarArea>().OpenDays);
        Assert.Equal(1, QKHF.AcceptPrizeSystem.GetTotalOpenServerTime().Days + 1);
        game.Me.Take(Currency.Diamond, 120);
        game.Me.PaidToday = 60;
        game.RunUntil(() => PadDataManager.characterInfo.totalCostDiamond == 120);
        var (gold, bound) = (game.Me.Balance(Currency.Gold), game.Me.Balance(Currency.BoundDiamond));
        CServicesHaoli.SendGetLeiChongReward(4001);
        game.RunUntil(() => game.Me.Balance(Currency.Gold) == gold + 20000);
        CServicesHaoli.SendGetLeiChongReward(6021);
        game.RunUntil(() => game.Me.Balance(Currency.Gold) == gold + 30000);
        Assert.Equal(bound, game.Me.Balance(Currency.BoundDiamond));
        CServicesHaoli.SendGetLeiChongReward(7021);
        game.RunUntil(() => game.Me.Balance(Currency.BoundDiamond) != bound);
        Assert.Equal(bound + 60, game.Me.Balance(Currency.BoundDiamond));
    }

    [Fact]
    public void Bound_crystals_spent_today_reach_the_days_bound_spending_tiers_and_count_afresh_the_next_day()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Give(Currency.BoundDiamond, 300));
        int Tier(int payNum) =>
            game
                .Server.Tables.pay_reward.list.First(row =>
                    row.TYPE == 5 && row.PAY_NUM == payNum && row.DAY_COUNT == game.Server.Area<CalendarArea>().OpenDays
                )
                .ID;
        CServicesHaoli.SendGetLeiChongReward(Tier(100));
        ExpectRefusal(game, WelfareRefusals.NotReached);

        // Bound crystals spent are told at once.
        game.Me.Take(Currency.BoundDiamond, 120);
        game.RunUntil(() => PadDataManager.characterInfo.DailyCostBndDiamond == 120);
        var pad = game.Open("AcceptPrizePad");
        pad.Click("AcceptPrize_Tog_10").WaitFor("Spend 100 bound diamonds today");
        pad.WaitFor("Bound diamonds spent today: 120");
        game.ScreenshotBothSizes("prize-daily-bound-spending");
        var gold = game.Me.Balance(Currency.Gold);
        pad.Click("AwardUiList/0/getBtn");
        game.RunUntil(() => game.Me.Balance(Currency.Gold) == gold + 15000);
        CServicesHaoli.SendGetLeiChongReward(Tier(100));
        ExpectRefusal(game, WelfareRefusals.Taken);
        CServicesHaoli.SendGetLeiChongReward(Tier(500));
        ExpectRefusal(game, WelfareRefusals.NotReached);

        // The count is the day's: told again at sign-in, and nothing on the next day.
        GUIManager.Instance.ClosePad("AcceptPrizePad");
        PadDataManager.characterInfo.DailyCostBndDiamond = 0;
        game.SignInAgain();
        game.RunUntil(() => PadDataManager.characterInfo.DailyCostBndDiamond == 120);
        game.Server.Advance(24 * 3600f);
        game.SkipGreetingToday(game.Me.Id);
        game.SignInAgain();
        WelfareHallScenarios.CloseGreetings(game);
        game.RunUntil(() => PadDataManager.characterInfo.DailyCostBndDiamond == 0);
        CServicesHaoli.SendGetLeiChongReward(Tier(100));
        ExpectRefusal(game, WelfareRefusals.NotReached);
    }

    [Fact]
    public void A_player_in_the_game_at_five_in_the_morning_is_offered_the_new_days_spending_tiers()
    {
        // The server opens a minute before the refresh, so its second day begins while the player is in the game.
        using var game = TestGame.EnterWorld(
            (_, player) => player.Give(Currency.BoundDiamond, 300),
            configure: options =>
                options with
                {
                    StartTime = new DateTimeOffset(
                        options.StartTime.UtcDateTime.Date.AddHours(4).AddMinutes(59),
                        TimeSpan.Zero
                    ),
                }
        );
        var calendar = game.Server.Area<CalendarArea>();
        Assert.Equal((1, 1), (calendar.OpenDays, PadDataManager.characterInfo.OpenServiceDays));
        game.RunUntil(() => calendar.OpenDays == 2, seconds: 90);
        game.RunUntil(() => game.Sandbox.Sent.OfType<S_REQ_DAILY_DATA>().Any());
        WelfareHallScenarios.CloseGreetings(game);
        Assert.Equal(2, PadDataManager.characterInfo.OpenServiceDays);

        // What is spent on the new day reaches its first tier, which the page offers and the server gives.
        game.Me.Take(Currency.BoundDiamond, 120);
        game.RunUntil(() => PadDataManager.characterInfo.DailyCostBndDiamond == 120);
        var pad = game.Open("AcceptPrizePad");
        pad.Click("AcceptPrize_Tog_10").WaitFor("Spend 100 bound diamonds today");
        var gold = game.Me.Balance(Currency.Gold);
        pad.Click("AwardUiList/0/getBtn");
        game.RunUntil(() => game.Me.Balance(Currency.Gold) == gold + 15000);
    }

    [Fact]
    public void A_days_tier_is_taken_only_within_its_kinds_days_from_the_servers_opening()
    {
        // The bound spending runs from the second day, the crystal spending on the first day only.
        var windows = Lanternfall
            .Tables.TableWriter.Build<Config_common_constant_extContainer>("KEY VALUE", "377 2,999;1,1;1,999")
            .list[0];
        using var game = TestGame.EnterWorld(
            (server, player) =>
            {
                server.Tables.common_constant_ext.Dic[377] = windows;
                player.Give(Currency.BoundDiamond, 300);
                player.Give(Currency.Diamond, 300);
            }
        );
        int Tier(int type, int payNum) =>
            game
                .Server.Tables.pay_reward.list.First(row =>
                    row.TYPE == type
                    && row.PAY_NUM == payNum
                    && row.DAY_COUNT == game.Server.Area<CalendarArea>().OpenDays
                )
                .ID;
        game.Me.Take(Currency.BoundDiamond, 120);
        game.Me.Take(Currency.Diamond, 60);
        game.RunUntil(() => PadDataManager.characterInfo.DailyCostBndDiamond == 120);
        var gold = game.Me.Balance(Currency.Gold);
        CServicesHaoli.SendGetLeiChongReward(Tier(5, 100));
        ExpectRefusal(game, WelfareHallRefusals.OfferOver);
        Assert.Equal(gold, game.Me.Balance(Currency.Gold));
        CServicesHaoli.SendGetLeiChongReward(Tier(6, 50));
        game.RunUntil(() => game.Me.Balance(Currency.Gold) > gold);

        // The next day the bound spending has begun and the crystal spending is over.
        game.Server.Advance(24 * 3600f);
        game.SkipGreetingToday(game.Me.Id);
        game.SignInAgain();
        WelfareHallScenarios.CloseGreetings(game);
        game.Me.Take(Currency.BoundDiamond, 120);
        game.Me.Take(Currency.Diamond, 60);
        gold = game.Me.Balance(Currency.Gold);
        CServicesHaoli.SendGetLeiChongReward(Tier(6, 50));
        ExpectRefusal(game, WelfareHallRefusals.OfferOver);
        Assert.Equal(gold, game.Me.Balance(Currency.Gold));
        CServicesHaoli.SendGetLeiChongReward(Tier(5, 100));
        game.RunUntil(() => game.Me.Balance(Currency.Gold) > gold);
    }

    [Fact]
    public void The_spending_tiers_close_with_the_characters_seventh_day()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Give(Currency.Diamond, 300));
        game.Me.Take(Currency.Diamond, 120);
        game.RunUntil(() => PadDataManager.characterInfo.totalCostDiamond == 120);

        // Created on Wednesday at noon, the character's seven days end at the refresh of the next Wednesday.
        game.Server.Advance((6 * 24 + 18) * 3600f);
        game.SkipGreetingToday(game.Me.Id);
        game.SignInAgain();
        WelfareHallScenarios.CloseGreetings(game);
        var pad = game.Open("AcceptPrizePad");
        pad.WaitFor("Newcomer Gifts");
        Assert.False(pad.IsShown("AcceptPrize_Tog_5"));
        var gold = game.Me.Balance(Currency.Gold);
        CServicesHaoli.SendGetLeiChongReward(4001);
        ExpectRefusal(game, WelfareHallRefusals.OfferOver);
        Assert.Equal(gold, game.Me.Balance(Currency.Gold));
    }

    [Fact]
    public void Gifts_are_taken_free_bought_for_crystals_or_money_and_the_weekly_bundle_opens_the_weekly_gift()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Give(Currency.Diamond, 200));
        PaymentScenarios.CaptureOrders(game);
        var pad = game.Open("AcceptPrizePad");

        // The new-player bundles: the second waits for level 20.
        pad.Click("AcceptPrize_Tog_0").WaitFor("Newcomer's Bundle");
        game.ScreenshotBothSizes("prize-newcomer");
        Assert.False(pad.Find<Widget>("NewPeopleGiftCom/GiftUiList/1").Enabled);
        var packs = game.Server.Items.Count(game.Me, 130001);
        pad.Click("NewPeopleGiftCom/GiftUiList/0/funBtn");
        game.Pad("ToolPad").WaitFor("Buy Newcomer's Bundle for USD 0.99?").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => game.Server.Items.Count(game.Me, 130001) == packs + 1);
        // Bought out, it sorts after the bundle still on offer.
        game.RunUntil(() => !pad.Find<Button>("NewPeopleGiftCom/GiftUiList/1/funBtn").Enabled);

        // The daily gifts: one free, one for crystals after a word.
        pad.Click("AcceptPrize_Tog_1").WaitFor("Daily Gift");
        game.ScreenshotBothSizes("prize-offers");
        var gold = game.Me.Balance(Currency.Gold);
        pad.Click("PreferentialGiftCom/GiftUiList/0/funBtn");
        game.RunUntil(() => game.Me.Balance(Currency.Gold) == gold + 10000);
        // Taken, the free gift sorts last.
        pad.Click("PreferentialGiftCom/GiftUiList/0/funBtn");
        game.Pad("ToolPad").WaitFor("Buy this gift for 60").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => game.Me.Balance(Currency.Diamond) == 140);
        CServicesVip.SendReceivePayActivityReward(201, 0);
        ExpectRefusal(game, WelfareRefusals.NoneLeft);
        CServicesVip.SendReceivePayActivityReward(211, 0);
        ExpectRefusal(game, WelfareRefusals.NotForSale);

        // The weekly bundle, bought for money, lets the weekly gift be taken under its other id.
        Assert.Equal(
            "The weekly bundle opens every weekly gift marked with it for seven days: USD4.99",
            pad.Text("PreferentialGiftCom/buytxt")
        );
        pad.Click("PreferentialGiftCom/buyBtn");
        game.Pad("ToolPad").WaitFor("Buy Weekly Bundle for USD 4.99?").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => GameDataManager.AcceptPrizeData.IsBuyWeekPreferentialGift);
        // Bought on Wednesday at noon, it runs to the refresh that closes the seventh day.
        pad.Click("topTog_1").WaitFor("Days left: 7");
        Assert.Equal(
            new DateTimeOffset(2026, 3, 11, 5, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds(),
            game.Me.WeekBundleEnd
        );
        var sigils = game.Server.Items.Count(game.Me, 145325);
        pad.Click("PreferentialGiftCom/GiftUiList/0/funBtn");
        game.RunUntil(() => game.Server.Items.Count(game.Me, 145325) == sigils + 2);
        game.ScreenshotBothSizes("prize-offers-weekly");
    }

    [Fact]
    public void A_free_daily_gift_lights_the_offers_tab_its_period_and_its_button_until_it_is_taken()
    {
        using var game = TestGame.EnterWorld();
        var pad = game.Open("AcceptPrizePad");
        game.RunUntil(() => pad.IsShown("AcceptPrize_Tog_1/red"));

        pad.Click("AcceptPrize_Tog_1").WaitFor("Daily Gift");
        game.RunUntil(() => pad.IsShown("topTog_0/red"));
        Assert.False(pad.IsShown("topTog_1/red"));
        // The free gift's button shines; the one sold for crystals does not.
        Assert.True(pad.IsShown("PreferentialGiftCom/GiftUiList/0/funBtn/effect"));
        Assert.False(pad.IsShown("PreferentialGiftCom/GiftUiList/1/funBtn/effect"));

        var gold = game.Me.Balance(Currency.Gold);
        pad.Click("PreferentialGiftCom/GiftUiList/0/funBtn");
        game.RunUntil(() => game.Me.Balance(Currency.Gold) == gold + 10000);
        game.RunUntil(() => !pad.IsShown("AcceptPrize_Tog_1/red"));
        Assert.False(pad.IsShown("topTog_0/red"));
        Assert.False(pad.IsShown("PreferentialGiftCom/GiftUiList/0/funBtn/effect"));
        Assert.False(pad.IsShown("PreferentialGiftCom/GiftUiList/1/funBtn/effect"));
    }

    [Fact]
    public void The_weekly_gift_bought_for_money_is_not_taken_again_that_week_under_the_bundle()
    {
        using var game = TestGame.EnterWorld();
        PaymentScenarios.CaptureOrders(game);
        var pad = game.Open("AcceptPrizePad");
        pad.Click("AcceptPrize_Tog_1").WaitFor("Daily Gift");
        pad.Click("topTog_1").WaitFor("Weekly Gift");
        var sigils = game.Server.Items.Count(game.Me, Sigil);
        pad.Click("PreferentialGiftCom/GiftUiList/0/funBtn");
        game.Pad("ToolPad").WaitFor("Buy Weekly Gift for USD 2.99?").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => game.Server.Items.Count(game.Me, Sigil) == sigils + 2);

        // The bundle bought after it shows the same gift, taken this week, in its row of days.
        pad.Click("PreferentialGiftCom/buyBtn");
        game.Pad("ToolPad").WaitFor("Buy Weekly Bundle for USD 4.99?").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => GameDataManager.AcceptPrizeData.IsBuyWeekPreferentialGift);
        pad.Click("topTog_1").WaitFor("Days left: 6").WaitFor("Sold out");
        Assert.False(pad.Find<Button>("PreferentialGiftCom/GiftUiList/0/funBtn").Enabled);
        CServicesVip.SendReceivePayActivityReward(212, 0);
        ExpectRefusal(game, WelfareRefusals.NoneLeft);
        Assert.Equal(sigils + 2, game.Server.Items.Count(game.Me, Sigil));

        // Next week the gift comes back, once, under the bundle.
        game.Server.Advance(5 * 86400f);
        game.SkipGreetingToday(game.Me.Id);
        game.SignInAgain();
        WelfareHallScenarios.CloseGreetings(game);
        pad = game.Open("AcceptPrizePad");
        pad.Click("AcceptPrize_Tog_1").WaitFor("Daily Gift");
        pad.Click("topTog_1").WaitFor("Weekly Gift");
        game.ScreenshotBothSizes("prize-offers-weekly-bundle");
        pad.Click("PreferentialGiftCom/GiftUiList/0/funBtn");
        game.RunUntil(() => game.Server.Items.Count(game.Me, Sigil) == sigils + 4);
        game.RunUntil(() => !pad.Find<Button>("PreferentialGiftCom/GiftUiList/0/funBtn").Enabled);
        QKHF.RechargePayFlow.Pay(GameDataManager.AcceptPrizeData.GetSinglePreferentialGiftData(1)[0].rechargeinfo!);
        game.Pad("ToolPad").WaitFor("Buy Weekly Gift for USD 2.99?").Click("ToolDialogTip/sureBtn");
        game.Pad("MainTipPad").WaitFor("The store declined the payment. Nothing was charged.");
        Assert.Equal(sigils + 4, game.Server.Items.Count(game.Me, Sigil));
    }

    [Fact]
    public void A_gift_whose_window_has_not_begun_is_refused_and_keeps_the_crystals()
    {
        // The daily crystal gift's rewards and limit come from the second day of the character on.
        const int CrystalGiftType = 9302;
        var windows = TableWriter
            .Build<Config_common_rewardContainer>(
                "REWARD_ID REWARD_TYPE REQUIREMENT_STR REWARD",
                "93021 9302 2,999,2 0,14,120;1,130008,1"
            )
            .list;
        using var game = TestGame.EnterWorld(
            (server, player) =>
            {
                player.Give(Currency.Diamond, 200);
                server.Tables.common_reward.list.RemoveAll(row => row.REWARD_TYPE == CrystalGiftType);
                server.Tables.common_reward.list.AddRange(windows);
            }
        );
        var client = LoadConfigManager.CommonRewardContainer!.TypeDic;
        var kept = client[CrystalGiftType];
        client[CrystalGiftType] = windows;
        try
        {
            // On the first day the gift would give nothing: the crystals are kept.
            var pad = game.Open("AcceptPrizePad");
            pad.Click("AcceptPrize_Tog_1").WaitFor("Daily Crystal Gift");
            pad.Click("PreferentialGiftCom/GiftUiList/1/funBtn");
            game.Pad("ToolPad").WaitFor("Buy this gift for 60").Click("ToolDialogTip/sureBtn");
            game.Pad("MainTipPad").WaitFor("That offer has ended.");
            Assert.Equal(200, game.Me.Balance(Currency.Diamond));
            Assert.Equal(0, game.Server.Items.Count(game.Me, Scroll));

            // From the second day its window holds: it is sold with its rewards.
            game.Server.Advance(86400f);
            game.SkipGreetingToday(game.Me.Id);
            game.SignInAgain();
            WelfareHallScenarios.CloseGreetings(game);
            pad = game.Open("AcceptPrizePad");
            pad.Click("AcceptPrize_Tog_1").WaitFor("Daily Crystal Gift");
            pad.Click("PreferentialGiftCom/GiftUiList/1/funBtn");
            game.Pad("ToolPad").WaitFor("Buy this gift for 60").Click("ToolDialogTip/sureBtn");
            game.RunUntil(() => game.Server.Items.Count(game.Me, Scroll) == 1);
            Assert.Equal(140, game.Me.Balance(Currency.Diamond));
        }
        finally
        {
            client[CrystalGiftType] = kept;
        }
    }

    [Fact]
    public void The_monthly_gift_is_sold_once_a_month_which_begins_at_the_refresh_of_its_first_day()
    {
        using var game = TestGame.EnterWorld();
        PaymentScenarios.CaptureOrders(game);
        var pad = game.Open("AcceptPrizePad");
        pad.Click("AcceptPrize_Tog_1").WaitFor("Daily Gift");
        pad.Click("topTog_2").WaitFor("Monthly Gift");
        // Wednesday 4 March at noon: the month's gifts come back on 1 April at five.
        game.RunFor(1.5f);
        Assert.Matches(@"^New gifts in 27d (17:0:0|16:59:\d+)$", pad.Text("PreferentialGiftCom/time"));
        game.ScreenshotBothSizes("prize-offers-monthly");
        pad.Click("PreferentialGiftCom/GiftUiList/0/funBtn");
        game.Pad("ToolPad").WaitFor("Buy Monthly Gift for USD 9.99?").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => game.Me.PaidOrders.Count == 1);

        // Three in the night of 1 April still belongs to the last day of March.
        game.Server.Advance((27 * 24 + 15) * 3600f);
        game.SkipGreetingToday(game.Me.Id);
        game.SignInAgain();
        WelfareHallScenarios.CloseGreetings(game);
        pad = game.Open("AcceptPrizePad");
        pad.Click("AcceptPrize_Tog_1").WaitFor("Daily Gift");
        pad.Click("topTog_2").WaitFor("Monthly Gift");
        game.RunFor(1.5f);
        Assert.Matches(@"^New gifts in (02:00:00|01:59:\d\d)$", pad.Text("PreferentialGiftCom/time"));
        Assert.False(pad.Find<Button>("PreferentialGiftCom/GiftUiList/0/funBtn").Enabled);
        // The store asked all the same is told the gift is had for this month.
        QKHF.RechargePayFlow.Pay(GameDataManager.AcceptPrizeData.GetSinglePreferentialGiftData(2)[0].rechargeinfo!);
        game.Pad("ToolPad").WaitFor("Buy Monthly Gift for USD 9.99?").Click("ToolDialogTip/sureBtn");
        game.Pad("MainTipPad").WaitFor("The store declined the payment. Nothing was charged.");
        Assert.Single(game.Me.PaidOrders);
    }

    [Theory]
    [InlineData(6, 0, true)]
    [InlineData(7, 0, false)]
    // Made at 02:00, before the refresh: still the day before's game day, but the offer is dated by the calendar.
    [InlineData(6, 10, true)]
    [InlineData(7, 10, false)]
    public void The_newcomer_bundle_is_sold_for_the_first_seven_days_of_the_character_only(
        int daysLater,
        int madeHoursEarlier,
        bool sold
    )
    {
        const int Pack = 130001;
        using var game = TestGame.EnterWorld(configure: options =>
            options with
            {
                StartTime = options.StartTime.AddHours(-madeHoursEarlier),
            }
        );
        PaymentScenarios.CaptureOrders(game);
        game.Server.Advance(daysLater * 86400f + madeHoursEarlier * 3600f);
        game.SkipGreetingToday(game.Me.Id);
        game.SignInAgain();
        WelfareHallScenarios.CloseGreetings(game);
        var packs = game.Server.Items.Count(game.Me, Pack);

        var pad = game.Open("AcceptPrizePad");
        pad.Click("AcceptPrize_Tog_0").WaitFor("Newcomer's Bundle");
        pad.Click("NewPeopleGiftCom/GiftUiList/0/funBtn");
        game.Pad("ToolPad").WaitFor("Buy Newcomer's Bundle for USD 0.99?").Click("ToolDialogTip/sureBtn");
        if (sold)
        {
            game.RunUntil(() => game.Server.Items.Count(game.Me, Pack) == packs + 1);
            return;
        }

        // Past its days the offer is over: the store is told so, and nothing is given or counted as paid.
        game.Pad("MainTipPad").WaitFor("The store declined the payment. Nothing was charged.");
        Assert.Equal(packs, game.Server.Items.Count(game.Me, Pack));
        Assert.Empty(game.Me.PaidOrders);
    }

    [Fact]
    public void A_free_newcomer_gift_asked_for_past_the_newcomer_days_is_refused()
    {
        // A free newcomer gift, which the pad never lists: asked for all the same, it holds to the newcomer's days.
        var free = TableWriter
            .Build<Config_pay_activityContainer>(
                "PAY_ACTIVITY_ID TYPE REQUIREMENT LEVEL REWARD_INFO SAVE_TYPE SOURCE",
                "101 1 1,7 1 0,1,777 3 1"
            )
            .list[0];
        using var game = TestGame.EnterWorld(
            (server, _) =>
            {
                var rows = server.Tables.pay_activity.list;
                rows[rows.FindIndex(gift => gift.PAY_ACTIVITY_ID == free.PAY_ACTIVITY_ID)] = free;
            }
        );
        game.Server.Advance(7 * 86400f);
        game.SkipGreetingToday(game.Me.Id);
        game.SignInAgain();
        WelfareHallScenarios.CloseGreetings(game);
        var gold = game.Me.Balance(Currency.Gold);
        CServicesVip.SendReceivePayActivityReward(free.PAY_ACTIVITY_ID, 0);
        ExpectRefusal(game, WelfareHallRefusals.OfferOver);
        Assert.Equal(gold, game.Me.Balance(Currency.Gold));
    }

    [Fact]
    public void A_gift_for_crystals_with_a_full_bag_is_refused_and_keeps_the_crystals()
    {
        const int Sword = 6011011;
        using var game = TestGame.EnterWorld(
            (server, player) =>
            {
                player.Give(Currency.Diamond, 200);
                server.Items.Give(player, Sword, player.FreeBagCells);
            }
        );
        var pad = game.Open("AcceptPrizePad");
        pad.Click("AcceptPrize_Tog_1").WaitFor("Daily Gift");
        int Refused() =>
            game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>().Count(refusal => refusal.Code == ItemRefusals.BagIsFull);
        pad.Click("PreferentialGiftCom/GiftUiList/1/funBtn");
        game.Pad("ToolPad").WaitFor("Buy this gift for 60").Click("ToolDialogTip/sureBtn");
        game.Pad("MainTipPad").WaitFor("Your bag is full.");
        Assert.Equal(1, Refused());
        Assert.Equal(200, game.Me.Balance(Currency.Diamond));
        Assert.Equal(0, game.Server.Items.Count(game.Me, Scroll));

        // With a cell free the same gift is bought once.
        game.Server.Items.Take(game.Me, Sword, 1);
        pad.Click("PreferentialGiftCom/GiftUiList/1/funBtn");
        game.Pad("ToolPad").WaitFor("Buy this gift for 60").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => game.Me.Balance(Currency.Diamond) == 140);
        Assert.Equal(1, game.Server.Items.Count(game.Me, Scroll));
    }

    [Fact]
    public void A_gift_bought_for_money_with_a_full_bag_is_declined_by_the_store_and_the_player_told_why()
    {
        const int Sword = 6011011;
        const int Pack = 130001;
        using var game = TestGame.EnterWorld((server, player) => server.Items.Give(player, Sword, player.FreeBagCells));
        PaymentScenarios.CaptureOrders(game);
        var packs = game.Server.Items.Count(game.Me, Pack);
        var pad = game.Open("AcceptPrizePad");
        pad.Click("AcceptPrize_Tog_0").WaitFor("Newcomer's Bundle");
        pad.Click("NewPeopleGiftCom/GiftUiList/0/funBtn");
        game.Pad("ToolPad").WaitFor("Buy Newcomer's Bundle for USD 0.99?").Click("ToolDialogTip/sureBtn");
        game.Pad("MainTipPad").WaitFor("The store declined the payment. Nothing was charged.");
        Assert.Single(game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>(), refusal => refusal.Code == ItemRefusals.BagIsFull);
        Assert.Empty(game.Me.PaidOrders);
        Assert.Equal(packs, game.Server.Items.Count(game.Me, Pack));
        Assert.Equal(0, game.Me.PaidDiamonds);

        // With a cell free the same bundle is sold.
        game.Server.Items.Take(game.Me, Sword, 1);
        pad.Click("NewPeopleGiftCom/GiftUiList/0/funBtn");
        game.Pad("ToolPad").WaitFor("Buy Newcomer's Bundle for USD 0.99?").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => game.Server.Items.Count(game.Me, Pack) == packs + 1);
        Assert.Single(game.Me.PaidOrders);
    }

    [Fact]
    public void The_gold_and_silver_month_cards_are_bought_and_give_their_daily_rewards_once_each()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Give(Currency.Diamond, 100));
        PaymentScenarios.CaptureOrders(game);
        var pad = game.Open("AcceptPrizePad");
        pad.Click("AcceptPrize_Tog_7").WaitFor("Buy for USD 9.99");
        pad.WaitFor("Buy for USD 4.99");
        Assert.False(pad.IsShown("WeekCardCom"));
        Assert.False(pad.IsShown("GoldMonthCardComponent/funBtn1"));
        Assert.False(pad.IsShown("GoldMonthCardComponent/timeicon"));
        game.ScreenshotBothSizes("prize-month-cards-unbought");

        // Neither card's reward is given before the card is bought.
        CServicesVip.SendReceivePayActivityReward(SilverCardReward, 0);
        ExpectRefusal(game, WelfareRefusals.CardNotRunning);

        pad.Click("GoldMonthCardComponent/funBtn");
        game.Pad("ToolPad").WaitFor("Buy Gold Month Card for USD 9.99?").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => GameDataManager.AcceptPrizeData.CheckIsHaveMonthCardGoldPower());
        pad.WaitFor("Take");
        Assert.Matches(@"^Ends in (30d 00:00:00|29d 23:59:\d\d)$", pad.Text("GoldMonthCardComponent/time"));
        Assert.True(pad.IsShown("SilverMonthCardComponent/funBtn"));
        Assert.False(GameDataManager.AcceptPrizeData.CheckIsHaveMonthCardSilverPower());

        // The silver card runs on its own end; its reward is taken once a day.
        pad.Click("SilverMonthCardComponent/funBtn");
        game.Pad("ToolPad").WaitFor("Buy Silver Month Card for USD 4.99?").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => GameDataManager.AcceptPrizeData.CheckIsHaveMonthCardSilverPower());
        var sigils = game.Server.Items.Count(game.Me, Sigil);
        pad.Click("SilverMonthCardComponent/funBtn1");
        game.RunUntil(() => game.Server.Items.Count(game.Me, Sigil) == sigils + 1);
        pad.WaitFor("Taken today");
        Assert.False(pad.Find<Button>("SilverMonthCardComponent/funBtn1").Enabled);
        Assert.True(pad.Find<Button>("GoldMonthCardComponent/funBtn1").Enabled);
        CServicesVip.SendReceivePayActivityReward(SilverCardReward, 0);
        ExpectRefusal(game, WelfareRefusals.NoneLeft);
        game.ScreenshotBothSizes("prize-month-cards");

        pad.Click("GoldMonthCardComponent/linkTxt")
            .WaitFor("Month card powers")
            .WaitFor("One more dream boss challenge a day");
        game.ScreenshotBothSizes("prize-power-tip");
        pad.Click("closebtn");
        game.SignInAgain();
        Assert.True(GameDataManager.AcceptPrizeData.CheckIsHaveMonthCardSilverPower());
        pad = game.Open("AcceptPrizePad");
        pad.Click("AcceptPrize_Tog_7").WaitFor("Taken today");

        // The gold card adds a crystal wish a day, and the VIP level 3 that the two cards' price reached adds its own.
        Assert.Equal(3, PadDataManager.characterInfo.viplvl);
        pad.Click("AcceptPrize_Tog_13").WaitFor("Wishes left today: 6/6");

        pad.Click("AcceptPrize_Tog_9").Click("buybtn").WaitFor("The gold manual opens");
        game.ScreenshotBothSizes("prize-buy-manual");
        pad.Click("CloseBtn");
        pad.Click("addExpBtn");
        game.Pad("ToolPad").WaitFor("Buy a manual level").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => pad.IsShown("ManualUpLevelTip"));
        game.ScreenshotBothSizes("prize-manual-level-up");
    }

    [Fact]
    public void A_gold_manual_bought_after_the_season_turned_is_kept_for_the_new_season()
    {
        using var game = TestGame.EnterWorld();
        PaymentScenarios.CaptureOrders(game);
        var pad = game.Open("AcceptPrizePad");
        pad.Click("AcceptPrize_Tog_9").WaitFor("Silver Manual");

        // The character's manual is still last season's: the season turned since the server last looked at it.
        var season = game.Me.Manual.Season;
        game.Me.Manual.Season--;
        pad.Click("buybtn");
        pad.WaitFor("The gold manual opens").Click("BuyBtn");
        game.Pad("ToolPad").WaitFor("Buy Gold Manual for USD 9.99?").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => GameDataManager.AcceptPrizeData.IsBuyAdvManual);
        Assert.Equal((season, true), (game.Me.Manual.Season, game.Me.Manual.Gold));

        game.SignInAgain();
        Assert.True(GameDataManager.AcceptPrizeData.IsBuyAdvManual);
    }

    internal static void ExpectRefusal(TestGame game, int code)
    {
        var before = game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>().Count();
        game.RunUntil(() => game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>().Count() > before);
        Assert.Equal(code, game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>().Last().Code);
    }
}
