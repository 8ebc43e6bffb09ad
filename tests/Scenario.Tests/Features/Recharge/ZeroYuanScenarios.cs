using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

public sealed class ZeroYuanScenarios
{
    private const int DrakeWhistle = 181004;
    private const int Outfit = 190105;

    [Fact]
    public void Too_few_diamonds_lead_to_the_recharge_page_and_the_tab_gives_way_once_its_last_offer_is_bought()
    {
        using var game = TestGame.EnterWorld(
            (_, player) =>
            {
                player.Level = 12;
                player.Give(Currency.Diamond, 300);
            }
        );
        var pad = NewServerScenarios.OpenApp(game, "ZeroYuanBtn");
        pad = game.Pad("ZeroYuanPurchasePad").WaitFor("Sky drake for nothing").WaitFor("328");
        // The time left reads in days, hours, minutes and seconds, two digits each.
        pad.WaitFor("Ends in 06:16:");

        // 300 diamonds do not buy the drake: the player is offered the recharge page, and nothing is sent.
        pad.Click("BuyBtn");
        game.Pad("ToolPad")
            .WaitFor("You do not have enough diamonds. Would you like to recharge?")
            .ClickText("Not now");
        game.RunFor(0.5f);
        Assert.DoesNotContain(game.Sandbox.Requests, request => request is C_RECEIVE_OPEN_ACT_REWARD);

        game.Me.Give(Currency.Diamond, 300);
        game.RunUntil(() => PadDataManager.characterInfo.yb == 600);
        pad.Click("BuyBtn");
        game.Pad("ToolPad").WaitFor("come back to you by mail after 7 days").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => game.Server.Items.Count(game.Me, DrakeWhistle) == 1);
        game.RunUntil(() => !pad.Find<Button>("BuyBtn").Enabled);

        // The outfit is the tab's last offer: once it is bought the tab goes, and the other offers show.
        pad.ClickText("Outfit for nothing").WaitFor("198");
        pad.Click("BuyBtn");
        game.Pad("ToolPad").WaitFor("come back to you by mail after 5 days").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => game.Server.Items.Count(game.Me, Outfit) == 1);
        pad.WaitFor("Drake egg deal");
        Assert.Equal(600 - 328 - 198, game.Me.Balance(Currency.Diamond));
        // The offer the other tab opens on is not bought: its button stays open to buy it.
        game.RunFor(0.5f);
        Assert.True(pad.Find<Button>("BuyBtn").Enabled);
    }
}
