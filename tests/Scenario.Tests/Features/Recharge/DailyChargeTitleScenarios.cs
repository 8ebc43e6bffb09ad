using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

/// <summary>
/// A veteran with no one-yuan sale today has the daily top-up gift with a figure in the sale window: today's top-up
/// against the gift's need, and a button to top up, which leads to the mall's diamond packs, or, once the need is
/// reached, to collect the gift in the prize centre, once a day.
/// </summary>
public sealed class DailyChargeTitleScenarios
{
    [Theory]
    [InlineData(1280, 720), InlineData(1024, 600)]
    public void The_daily_top_up_gift_shows_today_s_top_up_against_its_need(int width, int height)
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 20);
        Display.Resize(width, height);
        game.RunFor(1);
        var main = game.Pad("MainPad").Click("menuBtn");
        game.RunFor(0.5f);
        Assert.True(main.IsShown("RightDownMenuComponent/123"));
        game.Screenshot($"daily-charge-app-{width}");
        main.Click("RightDownMenuComponent/123");
        var window = game.Pad("AvatarSalePad").WaitFor("Topped up today: 0/60").WaitFor("Top up");
        // The window is named as the menu entry that opened it, not as the look sold in the same window.
        Assert.Equal("Top-up Gift", window.Text("windowTitle"));
        game.RunFor(2);
        game.Screenshot($"daily-charge-title-{width}");
        // The gift's horse is framed by its display row, with its feet a tenth of the alcove up: the pedestal is
        // there, not at the bottom where the character of the outfit sale stands.
        Assert.InRange(AvatarSaleScenarios.PedestalRise(window), 0.08f, 0.12f);
    }

    [Fact]
    public void Once_today_s_top_up_reaches_the_need_the_window_leads_to_the_gift_in_the_prize_centre()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 20);
        Display.Resize(1024, 600); // the smaller screen, where the menu's dots sit closest
        game.RunFor(1);

        // Nothing is topped up today: the sale's app has no dot.
        game.Pad("MainPad").Click("menuBtn");
        game.RunFor(3);
        Assert.True(game.Pad("MainPad").IsShown("RightDownMenuComponent/123"));
        Assert.False(game.Pad("MainPad").IsShown("RightDownMenuComponent/123/redPoint"));
        game.Pad("MainPad").Click("menuBtn");

        // Today's top-up of 60, bought in the mall.
        var mall = game.Open("ShoppingMallPad").Tab("TabPad_RechargePad");
        mall.Click("DiamondBagList/0/rechargeBtn");
        game.Pad("ToolPad").WaitFor("Buy 60 Diamonds").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => game.Me.PaidToday == 60 && PadDataManager.characterInfo.TodayPayDiamond == 60);
        game.Pad("LimitTimeGiftBagPad").Click("OnClosePad");
        GUIManager.Instance.ClosePad("ShoppingMallPad");
        game.RunFor(1);

        // The need reached, the gift waits to be collected, and the app says so.
        var main = game.Pad("MainPad").Click("menuBtn");
        game.RunUntil(() => main.IsShown("RightDownMenuComponent/123/redPoint"));
        game.RunFor(1);
        Assert.True(main.IsShown("RightDownMenuComponent/123/redPoint"));
        game.Screenshot("daily-sale-app-dot");
        main.Click("RightDownMenuComponent/123");
        var window = game.Pad("AvatarSalePad").WaitFor("Topped up today: 60/60").WaitFor("Collect");
        game.ScreenshotBothSizes("daily-charge-title-reached");
        // The window makes way for the prize centre, open on the daily top-up page.
        window.Click("receiveBtn");
        game.RunUntil(() => game.IsShowing("AcceptPrizePad") && !game.IsShowing("AvatarSalePad"));
        game.Pad("AcceptPrizePad").WaitFor("Diamonds topped up today: 60").WaitFor("Top up 60 diamonds today");
        game.ScreenshotBothSizes("daily-charge-title-prize-centre");
    }

    [Fact]
    public void The_window_s_top_up_leads_to_the_mall_s_diamonds_and_its_gift_is_collected_only_once()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 20);
        game.RunFor(1);
        game.Pad("MainPad").Click("menuBtn").Click("RightDownMenuComponent/123");
        var sale = game.Pad("AvatarSalePad").WaitFor("Topped up today: 0/60");

        // Its Top up leads to the mall's diamond packs; sixty diamonds reach the gift's need.
        sale.ClickText("Top up");
        var mall = game.Pad("ShoppingMallPad");
        mall.Click("DiamondBagList/0/rechargeBtn");
        game.Pad("ToolPad").WaitFor("Buy 60 Diamonds").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => game.Me.PaidToday == 60);
        game.RunUntil(() => Game.CharacterInfo.TodayPayDiamond == 60);
        Assert.False(game.IsShowing("AvatarSalePad"));
        game.Pad("LimitTimeGiftBagPad").Click("OnClosePad");
        mall.Click("return");
        game.RunUntil(() => !game.IsShowing("ShoppingMallPad"));

        game.Pad("MainPad").Click("menuBtn").Click("RightDownMenuComponent/123");
        sale = game.Pad("AvatarSalePad").WaitFor("Topped up today: 60/60");
        game.ScreenshotBothSizes("daily-charge-title-collect");
        var bound = game.Me.Balance(Currency.BoundDiamond);
        sale.ClickText("Collect");
        var prizes = game.Pad("AcceptPrizePad").WaitFor("Top up 60 diamonds today");
        Assert.False(game.IsShowing("AvatarSalePad"));
        game.ScreenshotBothSizes("daily-charge-prize-page");
        prizes.Click("AwardUiList/0/getBtn");
        game.RunUntil(() => game.Me.Balance(Currency.BoundDiamond) == bound + 60);
        var gift = game.Sandbox.Requests.OfType<C_GET_LEICHONG_REWARD>().Last().Num;
        Assert.True(game.Me.DailyRewardTiers.ContainsKey(gift));

        // Taken, the gift is not given twice: the page's button is spent, and a second ask is refused.
        game.RunUntil(() => !prizes.Find<Button>("AwardUiList/0/getBtn").Enabled);
        CServicesHaoli.SendGetLeiChongReward(gift);
        PrizeCentreScenarios.ExpectRefusal(game, WelfareRefusals.Taken);
        Assert.Equal(bound + 60, game.Me.Balance(Currency.BoundDiamond));

        // Nothing waits now: the sale's app has lost its dot, and its window shows the next gift, not the one taken.
        GUIManager.Instance.ClosePad("AcceptPrizePad");
        var main = game.Pad("MainPad").Click("menuBtn");
        game.RunFor(3);
        Assert.False(main.IsShown("RightDownMenuComponent/123/redPoint"));
        main.Click("RightDownMenuComponent/123");
        game.Pad("AvatarSalePad").WaitFor("Topped up today: 60/300");
    }
}
