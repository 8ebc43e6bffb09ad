using System.Globalization;
using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

/// <summary>The experience bubble: offered once in the copy of experience's second mode, sold once for diamonds.</summary>
public sealed class ExpBubbleScenarios
{
    private const int Bubble = 6120110;
    private const int BubbleShopRow = 2052;
    private const int Price = 88;
    private const int EmbersMap = 3103;

    private static void ForgetTheOffer(TestGame game) =>
        Preferences.Remove("buyExpbbOpenState" + game.Me.Id.ToString(CultureInfo.InvariantCulture));

    /// <summary>A running week card leaves the bubble at the price its button shows.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_blazing_hall_offers_the_bubble_once_and_the_server_sells_it_once(bool weekCard)
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                me.Level = 25;
                me.Wallet[Currency.Diamond] = 200;
                me.WeekCardEnd = weekCard ? server.Now / 1000 + 86_400 : 0;
            }
        );
        ForgetTheOffer(game);
        var window = game.Open("CopyMapPad", "TabPad_CopyMapTest");
        window.ClickText("The Hall of Embers");
        window.WaitFor("The embers blaze higher");
        game.ScreenshotBothSizes("copymap-embers-second-mode");
        window.Click("enterBtn");
        game.WaitForMap(EmbersMap);
        Assert.Equal(1001, game.Run()!.Row.INSTANCE_ID);

        var offer = game.Pad("BuyBuffPad").WaitFor("Experience Bubble");
        Assert.Equal(Price.ToString(CultureInfo.InvariantCulture), offer.Text("buyExpbbComponent/buybbButton"));
        game.ScreenshotBothSizes("copymap-exp-bubble");

        var main = game.Pad("MainPad");
        Assert.True(main.IsShown("child_FunctionList/helpBtn3"));
        offer.Click("buyExpbbComponent/buybbButton");
        game.Pad("ToolPad").WaitFor("Buy the experience bubble?").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => ItemHelper.GetItemCount(Bubble) == 1);
        game.RunUntil(() => !game.IsShowing("BuyBuffPad"));
        Assert.Equal(200 - Price, game.Me.Balance(Currency.Diamond));

        // With the bubble in the bag the guide no longer offers it.
        game.RunUntil(() => !main.IsShown("child_FunctionList/helpBtn3"));

        // It is sold once: a second request is refused and costs nothing.
        CServicesShop.SendShopBuy(BubbleShopRow, 1, (int)Currency.Diamond, 0, 0);
        game.Pad("MainTipPad").WaitFor("You have bought as many of those as you may for now.");
        Assert.Equal(200 - Price, game.Me.Balance(Currency.Diamond));
        Assert.Equal(1, game.Me.Items.Where(stack => stack.ItemID == Bubble).Sum(stack => stack.Num));
    }

    [Fact]
    public void In_the_first_hall_the_bubble_button_opens_the_offer_and_too_few_diamonds_lead_to_the_mall()
    {
        using var game = TestGame.EnterWorld(
            (_, me) =>
            {
                me.Level = 10;
                me.Wallet[Currency.Diamond] = 10;
            }
        );
        ForgetTheOffer(game);
        CServicesInstance.SendEnterInstance(Crypt.Embers, 0);
        game.WaitForMap(EmbersMap);
        var main = game.Pad("MainPad");
        game.RunUntil(() => main.IsShown("child_FunctionList/helpBtn3"));
        game.RunFor(1);
        Assert.False(game.IsShowing("BuyBuffPad"));

        main.Click("child_FunctionList/helpBtn3");
        game.Pad("BuyBuffPad").WaitFor("Experience Bubble").Click("buyExpbbComponent/buybbButton");
        game.Pad("ToolPad").WaitFor("You need more diamonds. Visit the shop?").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => game.IsShowing("ShoppingMallPad"));
        Assert.False(game.IsShowing("BuyBuffPad"));

        // A request that goes round the pad is refused by the server all the same.
        CServicesShop.SendShopBuy(BubbleShopRow, 1, (int)Currency.Diamond, 0, 0);
        game.Pad("MainTipPad").WaitFor("You do not have enough diamonds.");
        Assert.Equal(10, game.Me.Balance(Currency.Diamond));
        Assert.Equal(0, ItemHelper.GetItemCount(Bubble));

        // The pet aid beside it leads to the pets, whose companion fights beside the player in the hall: a player
        // with none is told so.
        GUIManager.Instance.ClosePad("ShoppingMallPad");
        main.Click("child_FunctionList/helpBtn0");
        game.Screen.WaitFor("You have no pet yet.");
    }
}
