using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

/// <summary>
/// From a character's fourth day the sale window offers the day's one-yuan package, bought once a day through the
/// store; a top-up for money calls the player back to it while today's package is still to be had.
/// </summary>
public sealed class DailySaleScenarios
{
    private const int Whistle = 181301;
    private const int Voucher = 121901;
    private const long Day = 24 * 3600;

    /// <summary>A character on its fourth day, the first of the one-yuan sale.</summary>
    private static TestGame OnFourthDay(int vouchers = 0) =>
        TestGame.EnterWorld(
            (server, player) =>
            {
                player.Level = 20;
                if (vouchers > 0)
                    server.Items.Give(player, Voucher, vouchers);
                server.Advance(3 * Day);
            }
        );

    [Fact]
    public void The_day_s_package_is_bought_once_through_the_store_and_a_top_up_calls_the_player_back_to_it()
    {
        using var game = OnFourthDay();
        game.RunFor(1);
        var main = game.Pad("MainPad").Click("menuBtn");
        main.Click("RightDownMenuComponent/123");
        var sale = game.Pad("AvatarSalePad").WaitFor("Today's top-up package").WaitFor("Today's offer");
        game.RunFor(2);
        game.ScreenshotBothSizes("daily-sale");

        // Seen, the sale's app has no dot until the player tops up for money today.
        GUIManager.Instance.ClosePad("AvatarSalePad");
        game.RunFor(3);
        Assert.False(main.IsShown("RightDownMenuComponent/123/redPoint"));
        var mall = game.Open("ShoppingMallPad").Tab("TabPad_RechargePad");
        mall.Click("DiamondBagList/0/rechargeBtn");
        game.Pad("ToolPad").WaitFor("Buy 60 Diamonds").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => PadDataManager.characterInfo.TodayPayDiamond == 60);
        Assert.Equal(0.99f, PadDataManager.characterInfo.todayPayRealMoney, 0.001f);
        game.Pad("LimitTimeGiftBagPad").Click("OnClosePad");
        GUIManager.Instance.ClosePad("ShoppingMallPad");
        main = game.Pad("MainPad");
        if (!main.IsShown("RightDownMenuComponent/123"))
            main.Click("menuBtn");
        game.RunUntil(() => main.IsShown("RightDownMenuComponent/123/redPoint"));

        // The day's package, through the store.
        main.Click("RightDownMenuComponent/123");
        sale = game.Pad("AvatarSalePad").WaitFor("Today's offer");
        sale.ClickText("Today's offer");
        game.Pad("ToolPad").WaitFor("Buy Today's Top-up Package").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => game.Server.Items.Count(game.Me, Whistle) == 10);
        // With today's package bought the window turns to the day's top-up gift, counting the package's top-up.
        sale.WaitFor("Topped up today: 120/60").WaitFor("Collect");
        Assert.Equal(120, game.Me.PaidToday);

        // A second order of the day is declined by the store, with nothing given or counted.
        QKHF.RechargePayFlow.Pay(SystemManager.database.GetRechargeRewardId(1200)!);
        game.Pad("ToolPad").WaitFor("Buy Today's Top-up Package").Click("ToolDialogTip/sureBtn");
        game.Pad("MainTipPad").WaitFor("The store declined the payment. Nothing was charged.");
        game.RunFor(1);
        Assert.Equal(10, game.Server.Items.Count(game.Me, Whistle));
        Assert.Equal(120, game.Me.PaidToday);
    }

    [Fact]
    public void Yesterday_s_top_up_for_money_does_not_call_the_player_back_to_the_sale_after_the_morning_refresh()
    {
        // The fourth day ends a minute after the start.
        using var game = TestGame.EnterWorld(
            (server, player) =>
            {
                player.Level = 20;
                server.Advance(3 * Day);
            },
            configure: options => options with { StartTime = options.StartTime.AddHours(17).AddSeconds(-60) }
        );
        var mall = game.Open("ShoppingMallPad").Tab("TabPad_RechargePad");
        mall.Click("DiamondBagList/0/rechargeBtn");
        game.Pad("ToolPad").WaitFor("Buy 60 Diamonds").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => PadDataManager.characterInfo.todayPayRealMoney > 0);
        game.Pad("LimitTimeGiftBagPad").Click("OnClosePad");
        GUIManager.Instance.ClosePad("ShoppingMallPad");

        // Seen after the top-up, the sale's app has no dot.
        var main = game.Pad("MainPad").Click("menuBtn");
        main.Click("RightDownMenuComponent/123");
        game.Pad("AvatarSalePad").WaitFor("Today's offer");
        GUIManager.Instance.ClosePad("AvatarSalePad");
        game.RunFor(3);
        Assert.False(main.IsShown("RightDownMenuComponent/123/redPoint"));

        // The new day has no top-up yet, so nothing calls the player back.
        var calendar = game.Server.Area<CalendarArea>();
        var day = calendar.Today;
        game.RunUntil(() => calendar.Today > day, 90);
        game.RunUntil(() => PadDataManager.characterInfo.TodayPayDiamond == 0);
        game.RunFor(4);
        Assert.Equal(0f, PadDataManager.characterInfo.todayPayRealMoney);
        main = game.Pad("MainPad");
        if (!main.IsShown("RightDownMenuComponent/123"))
            main.Click("menuBtn");
        game.RunFor(1);
        Assert.True(main.IsShown("RightDownMenuComponent/123"));
        Assert.False(main.IsShown("RightDownMenuComponent/123/redPoint"));
    }

    [Fact]
    public void A_paid_investment_plan_of_the_sale_s_charge_type_is_joined_and_not_sold_as_the_day_s_package()
    {
        using var game = OnFourthDay();
        QKHF.RechargePayFlow.Pay(SystemManager.database.GetRechargeByGoogleId("lf.invest.second")!);
        game.Pad("ToolPad").WaitFor("Buy").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => game.Me.InvestPlans.Contains(17));
        Assert.Equal(0, game.Server.Items.Count(game.Me, Whistle));
        Assert.True(GameDataManager.FirstCharge.HaveReceiveDailyReward(DailyRechargeSaleData.SaleBit));
    }

    [Fact]
    public void With_enough_cash_vouchers_the_package_is_paid_with_them_after_a_yes_and_counted_as_a_payment()
    {
        using var game = OnFourthDay(vouchers: 2);
        game.RunFor(1);
        game.Pad("MainPad").Click("menuBtn").Click("RightDownMenuComponent/123");
        var sale = game.Pad("AvatarSalePad").WaitFor("Today's offer");

        // No means nothing is taken or given.
        sale.ClickText("Today's offer");
        var dialog = game.Pad("ToolPad")
            .WaitFor(
                "Pay 0.99 for Today's Top-up Package with your vouchers? It takes one voucher for each unit or part of one. You have 2."
            );
        game.ScreenshotBothSizes("voucher-payment");
        dialog.Click("ToolDialogTip/cancelBtn");
        game.RunFor(1);
        Assert.Empty(game.Sandbox.Requests.OfType<C_WELFARE_HALL_SIGN>());
        Assert.Equal(2, game.Server.Items.Count(game.Me, Voucher));
        var diamonds = game.Me.Balance(Currency.Diamond);

        // Yes: one voucher for the package, which counts as the day's top-up.
        sale.ClickText("Today's offer");
        game.Pad("ToolPad").WaitFor("You have 2.").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => game.Server.Items.Count(game.Me, Whistle) == 10);
        Assert.Equal(1, game.Server.Items.Count(game.Me, Voucher));
        game.RunUntil(() => ItemHelper.GetItemCount(Voucher) == 1);
        Assert.Equal(60, game.Me.PaidToday);
        game.RunUntil(() => PadDataManager.characterInfo.TodayPayDiamond == 60);
        Assert.Contains(game.Me.Mails, mail => mail.Content.Contains("for a cash voucher"));

        // A second package of the day is refused, and keeps the voucher.
        QKHF.RechargePayFlow.Pay(SystemManager.database.GetRechargeRewardId(1200)!);
        game.Pad("ToolPad").WaitFor("You have 1.").Click("ToolDialogTip/sureBtn");
        game.Pad("MainTipPad").WaitFor("You have already claimed that gift.");
        // A product dearer than the vouchers held, asked for by hand, is refused with nothing taken or given.
        CServicesWelfareHall.SendWelfareHallSign(QKHF.RechargePayFlow.VoucherPurchase + 2);
        game.Pad("MainTipPad").WaitFor("You do not have enough of the items needed.");
        game.RunFor(1);
        Assert.Equal(1, game.Server.Items.Count(game.Me, Voucher));
        Assert.Equal(10, game.Server.Items.Count(game.Me, Whistle));
        Assert.Equal(60, game.Me.PaidToday);
        Assert.Equal(diamonds, game.Me.Balance(Currency.Diamond));
    }
}
