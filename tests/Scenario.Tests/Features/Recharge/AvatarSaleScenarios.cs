using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

public sealed class AvatarSaleScenarios
{
    private const int Outfit = 190105;

    [Fact]
    public void The_avatar_sale_s_outfit_is_shown_on_the_character_and_sold_once_for_its_diamonds()
    {
        using var game = TestGame.EnterWorld(
            (_, player) =>
            {
                player.Level = 10;
                player.Give(Currency.Diamond, 500);
            }
        );
        game.Pad("MainPad").Click("menuBtn").Click("RightDownMenuComponent/83");
        var pad = game.Pad("AvatarSalePad").WaitFor("Dragonscale Outfit").WaitFor("680");
        game.RunFor(2);
        game.Screenshot("avatar-sale");

        // Too few diamonds leads to the recharge page instead.
        pad.Click("receiveBtn");
        game.Pad("ToolPad")
            .WaitFor("You do not have enough diamonds. Would you like to recharge?")
            .ClickText("Not now");
        game.Me.Give(Currency.Diamond, 300);
        game.RunUntil(() => PadDataManager.characterInfo.yb == 800);

        pad.Click("receiveBtn");
        game.Pad("ToolPad").WaitFor("Buy Dragonscale Outfit").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => game.Server.Items.Count(game.Me, Outfit) == 1);
        pad.WaitFor("Sold out");
        Assert.False(pad.Find<Button>("receiveBtn").Enabled);
        Assert.Equal(120, game.Me.Balance(Currency.Diamond));

        // Once sold, the sale is over for the character, whatever the client asks, and its app leaves.
        CServicesBackStageApp.SendBuyItemAwd(101, BackStageArea.AvatarSaleApp, 1);
        game.RunFor(1);
        Assert.Equal(1, game.Server.Items.Count(game.Me, Outfit));
        Assert.Equal(120, game.Me.Balance(Currency.Diamond));
        Assert.False(GameDataManager.AvatarSaleData.ShowApp());
    }
}
