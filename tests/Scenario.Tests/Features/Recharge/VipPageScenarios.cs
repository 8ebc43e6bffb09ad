/*
 * Plays the recharge window's VIP page through its widgets and compares what it shows with the
 * client's data and the server's player. The tests enter a fresh world, open the recharge tab of
 * ShoppingMallPad and reach the page by checkPowerBtn; toRechargeBtn leads back. Requests are
 * answered some frames later, so the game is run with WaitFor or RunUntil before a result is
 * checked. Some requests are also sent straight through CServicesVip, to show that the server
 * keeps the rules without the page's help.
 */
using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

public sealed class VipPageScenarios
{
    private const int SignInNotice = 4420;

    [Fact]
    public void The_vip_page_offers_the_free_gift_first_then_sells_a_level_s_box_once_to_that_level()
    {
        using var game = TestGame.EnterWorld(
            (_, player) =>
            {
                player.Level = 20;
                // Given diamonds pay for the box later but do not count as topped up: the page
                // still starts 60 short of VIP 1.
                player.Give(Currency.Diamond, 2000);
            }
        );
        var recharge = game.Open("ShoppingMallPad").Tab("TabPad_RechargePad");
        recharge.WaitFor("Top up 60 more diamonds to reach VIP 1");

        // A VIP 0 player opens the page on level 1, where the day's free gift comes first.
        recharge.Click("checkPowerBtn").WaitFor("VIP 1 powers").WaitFor("Today's free VIP gift");
        game.Screenshot("vip-free-gift");
        recharge.Click("buyVipGiftBtn");
        game.RunUntil(() => GameDataManager.VipData.IsGetVipFreeGift());
        recharge.WaitFor("VIP 1 gift box").WaitFor("For VIP 1 and up; each box is sold once.");
        // The same button serves the free gift and the box. At VIP 0 the level 1 box is on show
        // but cannot be bought yet, so the button is disabled.
        Assert.False(recharge.Find<Button>("buyVipGiftBtn").Enabled);

        // Paging goes as far as the table: there is no level below 1. The cards stand still as the arrows come and go.
        Assert.False(recharge.IsShown("leftBtn"));
        var cards = (recharge.Find<Widget>("lTitle").StageBounds, recharge.Find<Widget>("rTitle").StageBounds);
        recharge.Click("rightBtn").WaitFor("VIP 2 powers");
        Assert.True(recharge.IsShown("leftBtn"));
        Assert.Equal(cards, (recharge.Find<Widget>("lTitle").StageBounds, recharge.Find<Widget>("rTitle").StageBounds));
        recharge.Click("leftBtn").WaitFor("VIP 1 powers");

        // A payment raises the level; the level's box is then sold once, after a yes.
        recharge.Click("toRechargeBtn").Click("DiamondBagList/0/rechargeBtn");
        game.Pad("ToolPad").WaitFor("Buy 60 Diamonds").Click("ToolDialogTip/sureBtn");
        // The 60 diamonds paid for meet the VIP 1 threshold exactly; the page then counts 240 more
        // to VIP 2, a total of 300.
        game.RunUntil(() => PadDataManager.characterInfo.viplvl == 1);
        game.Pad("LimitTimeGiftBagPad").Click("OnClosePad");
        recharge.WaitFor("Top up 240 more diamonds to reach VIP 2").Click("checkPowerBtn").WaitFor("VIP 1 gift box");
        Assert.Equal("For VIP 1 and up; each box is sold once.", recharge.Text("buyTip"));
        // Read after the top-up, so that the diamonds just bought cannot mask the price of the
        // box.
        var diamonds = game.Me.Balance(Currency.Diamond);
        recharge.Click("buyVipGiftBtn");
        game.Pad("ToolPad").WaitFor("Buy this VIP gift box for").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => GameDataManager.VipData.CheckVipGiftBagIsBuy(1));
        recharge.WaitFor("Bought");
        Assert.True(game.Me.Balance(Currency.Diamond) < diamonds);
        game.Screenshot("vip-box-bought");
        // A second purchase is sent past the page; after a second to answer it, the player must
        // still have one box on record.
        CServicesVip.SendBuyVipBox(1);
        game.RunFor(1);
        Assert.Single(game.Me.VipBoxes);

        // Level 10 shows its picture line.
        for (var level = 2; level <= 10; level++)
            recharge.Click("rightBtn");
        recharge.WaitFor("VIP 10 powers").WaitFor("The VIP title");
        game.Screenshot("vip-top-level");
    }

    [Fact]
    public void The_vip_powers_dot_goes_out_on_the_open_recharge_tab_once_the_free_gift_is_claimed()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 20);
        var recharge = game.Open("ShoppingMallPad").Tab("TabPad_RechargePad");
        game.RunUntil(() => recharge.IsShown("checkPowerBtn/red"));

        recharge.Click("checkPowerBtn").WaitFor("Today's free VIP gift").Click("buyVipGiftBtn");
        game.RunUntil(() => GameDataManager.VipData.IsGetVipFreeGift());
        recharge.Click("toRechargeBtn");
        game.RunUntil(() => !recharge.IsShown("checkPowerBtn/red"));
        game.ScreenshotBothSizes("vip-dot-out");
    }

    [Fact]
    public void Only_a_vip_with_the_power_switches_on_the_sign_in_notice_which_then_tells_everybody_of_each_sign_in()
    {
        // The VIP level follows from the paid total: 40000 makes VIP 9 here, and 60000 makes VIP
        // 10 further down.
        using var game = TestGame.EnterWorld((_, player) => player.PaidDiamonds = 40000);
        using var bryn = game.Join("Bryn");
        // Searches everything Bryn has received so far, so a false result means something only
        // before the first notice arrives.
        bool Told() =>
            bryn.Received<S_WORLD_NOTICE_INFO>()
                .Exists(notice => notice.Id == SignInNotice && notice.NoticeData[0].EndsWith(game.Me.Name));

        // VIP 9 has no notice to the whole server: the page has no tick, and the switch sent anyway is refused.
        var recharge = game.Open("ShoppingMallPad").Tab("TabPad_RechargePad");
        recharge.Click("checkPowerBtn").WaitFor("VIP 9 powers");
        Assert.False(recharge.IsShown("tick"));
        CServicesVip.SendVipOpenFlag(1, 1);
        game.Pad("MainTipPad").WaitFor("Your VIP level is too low for that.");
        Assert.False(game.Me.AnnouncesSignIn);
        Assert.False(GameDataManager.VipData.LoginServerNotice);

        // At VIP 10 the tick switches it on, and the next sign-in is told to everybody, the VIP too.
        game.Me.PaidDiamonds = 60000;
        // The switch is still off here, so this sign-in shows that reaching VIP 10 sends no notice
        // by itself.
        game.SignInAgain();
        Assert.False(Told(), "no notice while the switch is off");
        recharge = game.Open("ShoppingMallPad").Tab("TabPad_RechargePad");
        recharge.Click("checkPowerBtn").WaitFor("VIP 10 powers").Click("tick");
        game.RunUntil(() => game.Me.AnnouncesSignIn && GameDataManager.VipData.LoginServerNotice);
        game.SignInAgain();
        game.RunUntil(Told);
        bool Said(string text) =>
            GameDataManager.talkData._message_Syst.Exists(line => Markup.ToPlainText(line.Condition).Contains(text));
        game.RunUntil(() => Said($"VIP 10 {game.Me.Name} has come into the game."));
        game.ScreenshotBothSizes("vip-sign-in-notice");
        game.RunUntil(() => !game.Pad("MainTipPad").IsShown("RollTip"), seconds: 60);
        recharge = game.Open("ShoppingMallPad").Tab("TabPad_RechargePad");
        // The tab was opened anew after signing in, so the tick comes from the loaded switch and
        // not from the earlier click.
        Assert.True(recharge.Click("checkPowerBtn").WaitFor("VIP 10 powers").Find<Button>("tick").Selected);
    }
}
