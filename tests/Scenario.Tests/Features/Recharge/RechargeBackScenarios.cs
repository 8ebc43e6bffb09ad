/*
 * Plays a 60-diamond top-up in the mall, then claims the first tier of the recharge-back window
 * and checks that the server pays it only once. The top-up comes first because the tier's target
 * is measured against it, and it closes the mall so that the main menu can be clicked.
 */
using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

public sealed class RechargeBackScenarios
{
    /// <summary>Buys the first diamond bag, 60 diamonds, in the mall and leaves it, past the gift bag it offers.</summary>
    internal static void TopUpSixty(TestGame game)
    {
        var mall = game.Open("ShoppingMallPad").Tab("TabPad_RechargePad");
        mall.Click("DiamondBagList/0/rechargeBtn");
        game.Pad("ToolPad").WaitFor("Buy 60 Diamonds").Click("ToolDialogTip/sureBtn");
        // Waits for a total, not a gain, so the helper suits only a player whose first purchase
        // ends at exactly 90.
        game.RunUntil(() => game.Me.Balance(Currency.Diamond) == 90);
        game.Pad("LimitTimeGiftBagPad").Click("OnClosePad");
        mall.Click("return");
    }

    [Fact]
    public void A_reached_tier_returns_its_diamonds_once_and_the_others_wait_for_more_recharge()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 10);
        TopUpSixty(game);

        game.Pad("MainPad").Click("menuBtn").Click("RightDownMenuComponent/33");
        var pad = game.Pad("RechargeBackPad").WaitFor("Recharge 60 diamonds").WaitFor("30 diamonds");
        Assert.Equal("60", pad.Text("rechargeValue"));
        Assert.False(pad.IsShown("row3"));
        game.Screenshot("recharge-back");

        pad.Click("row0/getBtn");
        // The 90 held after the top-up plus the tier's 30.
        game.RunUntil(() => game.Me.Balance(Currency.Diamond) == 120);
        pad.WaitFor("Claimed");
        Assert.True(pad.IsShown("row1/getBtnGrey"));

        // The server gives a tier once, and none before its target.
        CServicesBackStageApp.SendGetTotalRechargeAwd(702, 1);
        CServicesBackStageApp.SendGetTotalRechargeAwd(702, 2);
        // Gives both requests time to be answered; a payout for either would move the balance off
        // 120.
        game.RunFor(1);
        Assert.Equal(120, game.Me.Balance(Currency.Diamond));
    }
}
