/*
 * Plays the avatar sale from the menu to the outfit in the bag, for diamonds, bound diamonds or
 * money, along with the day's top-up package that opens in the same window. A purchase goes
 * through OpenSale, the button receiveBtn and a yes in ToolPad, and is then checked on the
 * server's items and balances as well as on the window. Goods other than the sample's are made by
 * Outfit and must be set on the server while the world is entered, before the window reads them.
 * DeclineToTopUpThenGet leaves the window open, so the purchase can go on from there.
 */
using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

public sealed class AvatarSaleScenarios
{
    private const int OutfitItem = 190105;

    [Fact]
    public void The_avatar_sale_s_outfit_is_shown_on_the_character_and_sold_once_for_its_diamonds()
    {
        using var game = TestGame.EnterWorld(
            (_, player) =>
            {
                player.Level = 10;
                // With a price of 680, these 500 fall 180 short. The 300 given later make 800, and
                // the purchase leaves the 120 checked below.
                player.Give(Currency.Diamond, 500);
            }
        );
        var pad = OpenSale(game, "680");
        game.RunFor(2);
        game.Screenshot("avatar-sale");
        // The character is framed with its feet near the alcove's bottom, and its pedestal stands there.
        Assert.InRange(PedestalRise(pad), 0, 0.05f);

        // Too few diamonds leads to the recharge page instead.
        DeclineToTopUpThenGet(game, pad, 300);

        pad.Click("receiveBtn");
        game.Pad("ToolPad").WaitFor("Buy Dragonscale Outfit").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => game.Server.Items.Count(game.Me, OutfitItem) == 1);
        pad.WaitFor("Sold out");
        Assert.False(pad.Find<Button>("receiveBtn").Enabled);
        Assert.Equal(120, game.Me.Balance(Currency.Diamond));

        // Once sold, the sale is over for the character, whatever the client asks, and its app leaves.
        CServicesBackStageApp.SendBuyItemAwd(101, BackStageArea.AvatarSaleApp, 1);
        // The request goes past the window, whose button is already disabled. The server gets a
        // second to act on it, and the unchanged count and balance show that it refused.
        game.RunFor(1);
        Assert.Equal(1, game.Server.Items.Count(game.Me, OutfitItem));
        Assert.Equal(120, game.Me.Balance(Currency.Diamond));
        Assert.False(GameDataManager.AvatarSaleData.ShowApp());
        pad.Click("OnClosePad");
        var main = game.Pad("MainPad");
        // Entry 74 is the sign that the menu is open. Without it, the missing entry 83 would prove
        // nothing, as a closed menu shows no entries either.
        if (!main.IsShown("RightDownMenuComponent/74"))
            main.Click("menuBtn");
        game.RunUntil(() => main.IsShown("RightDownMenuComponent/74"));
        Assert.False(main.IsShown("RightDownMenuComponent/83"));
    }

    [Fact]
    public void The_outfit_bought_at_the_sale_goes_into_the_wardrobe_when_used_from_the_bag()
    {
        // Two are given: the first is used up by putting it into the wardrobe, and the second is
        // there to be refused.
        using var game = TestGame.EnterWorld((server, me) => server.Items.Give(me, OutfitItem, 2));
        var bag = game.Open("BagPad");
        var figure = GUIManager.Instance.GetShowingPad<QKHF.BagPad>()!.LeftRole.Figure;
        // The figure's image may not exist yet. The comparison is then false, so the wait goes on
        // until a model has been loaded.
        game.RunUntil(() => figure._renderImage?.modelRoot.Children.Count > 0);
        // Checked before the outfit is used, so that seeing it later is known to come from using
        // it.
        Assert.False(WearsScales(figure));
        UseFromBag(game, bag);
        game.RunUntil(() => PadDataManager._fasionData.CheckFashionIsActiveByItemId(OutfitItem));
        Assert.Equal(1, game.Server.Items.Count(game.Me, OutfitItem));

        // The open bag's figure puts the outfit on with the hero.
        game.RunUntil(() => WearsScales(figure));
        game.ScreenshotBothSizes("bag-outfit-worn");

        // A second outfit of the same look is refused and kept.
        UseFromBag(game, bag);
        game.Screen.WaitFor("That fashion is yours already.");
        Assert.Equal(1, game.Server.Items.Count(game.Me, OutfitItem));
    }

    /// <summary>
    /// Each career gets an item of its own for the same sale: 190106 for career 2 and 190108 for
    /// career 4. Item 190105, which the other tests receive, must not turn up in its place.
    /// </summary>
    [Theory]
    [InlineData(2, 190106)]
    [InlineData(4, 190108)]
    public void Every_career_buys_the_outfit_cut_for_it(int career, int outfit)
    {
        using var game = TestGame.EnterWorld(
            (_, player) =>
            {
                player.Level = 10;
                // Exactly the price, so the purchase goes through without a detour to the recharge
                // page.
                player.Give(Currency.Diamond, 680);
            },
            career: career
        );
        var pad = OpenSale(game, "680");
        pad.Click("receiveBtn");
        game.Pad("ToolPad").WaitFor("Buy Dragonscale Outfit").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => game.Server.Items.Count(game.Me, outfit) == 1);
        Assert.Equal(0, game.Server.Items.Count(game.Me, OutfitItem));
    }

    /// <summary>
    /// Tells whether the figure wears the outfit and the outfit is being drawn. A model without the
    /// part, or a part without a renderer, gives false rather than an error.
    /// </summary>
    private static bool WearsScales(UIModelComponent figure) =>
        figure._renderImage!.modelRoot.FindDescendant("fashion_dragonscale")?.GetInChildren<Renderer>()
            is { IsRunning: true };

    private static void UseFromBag(TestGame game, UiDriver bag)
    {
        var shown = PadDataManager.bagPacks.GetBagListByIndex(BagPacks.AllTab).ToList();
        // The place in the client's own list serves as the row in the window, so the two must be
        // in the same order. A missing item gives -1, which the check below turns into a readable
        // failure.
        var index = shown.FindIndex(item => item.ItemId == OutfitItem);
        Assert.True(index >= 0, "The outfit is not in the bag");
        // A row further down may be out of view, so it is brought into view before the click.
        bag.Find<ListView>("bagList").ScrollToIndex(index, false, true);
        bag.Click($"bagList/{index}");
        game.RunFor(0.3f);
        game.Pad("ItemTipsPad").ClickText("Use");
    }

    [Fact]
    public void A_bound_diamond_price_is_made_up_with_diamonds_after_a_yes()
    {
        using var game = TestGame.EnterWorld(
            (server, player) =>
            {
                player.Level = 10;
                // Taking all but 60 leaves exactly 60, whatever a new character starts with.
                player.Take(Currency.BoundDiamond, player.Balance(Currency.BoundDiamond) - 60);
                // The price is 100, so 60 bound and 30 unbound fall 10 short. After 20 more, the
                // 50 diamonds cover the missing 40 and leave 10.
                player.Give(Currency.Diamond, 30);
                server.Area<BackStageArea>().AvatarGoods =
                [
                    Outfit(goods => (goods.Type, goods.CostBindDiamond) = (2, 100)),
                ];
            }
        );
        var pad = OpenSale(game, "100");

        // Bound diamonds and diamonds together fall short.
        DeclineToTopUpThenGet(game, pad, 20);

        // With enough of both, the player is told how many diamonds make up the rest.
        pad.Click("receiveBtn");
        game.Pad("ToolPad")
            .WaitFor("You have 60 bound diamonds; 40 diamonds will make up the rest.")
            .Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => game.Server.Items.Count(game.Me, OutfitItem) == 1);
        pad.WaitFor("Sold out");
        Assert.Equal(0, game.Me.Balance(Currency.BoundDiamond));
        Assert.Equal(10, game.Me.Balance(Currency.Diamond));
    }

    [Fact]
    public void An_outfit_sold_for_money_is_paid_through_the_store_and_delivered_once()
    {
        using var game = TestGame.EnterWorld(
            (server, player) =>
            {
                player.Level = 10;
                // Replaces the goods on sale with a single outfit of type 3, which is bought as
                // store product 902 rather than with a balance.
                server.Area<BackStageArea>().AvatarGoods = [Outfit(goods => (goods.Type, goods.ProductID) = (3, 902))];
            }
        );
        var pad = OpenSale(game, "USD  9.99");
        pad.Click("receiveBtn");
        game.Pad("ToolPad").WaitFor("Buy Dragonscale Outfit for USD 9.99?").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => game.Server.Items.Count(game.Me, OutfitItem) == 1);
        pad.WaitFor("Sold out");
        // The payment counts as 680 diamonds towards the total paid, yet the balance stays at 0:
        // the money buys the outfit and no diamonds with it.
        game.RunUntil(() => PadDataManager.characterInfo.totalPayDiamond == 680);
        Assert.Equal(0, game.Me.Balance(Currency.Diamond));

        // Paid for again, the outfit is refused and nothing is counted.
        QKHF.RechargePayFlow.Pay(SystemManager.database!.RechargesAll.Single(row => row.RewardId == 902));
        // The window is sold out, so the payment is started directly. The question still appears,
        // and the refusal comes only after the yes.
        game.Pad("ToolPad").WaitFor("Buy Dragonscale Outfit for USD 9.99?").Click("ToolDialogTip/sureBtn");
        game.RunFor(1);
        Assert.Equal(1, game.Server.Items.Count(game.Me, OutfitItem));
        // A second payment that counted would have made this 1,360.
        Assert.Equal(680, game.Me.PaidDiamonds);
    }

    [Fact]
    public void Today_s_package_taken_below_the_level_of_the_top_up_gifts_ends_the_day_s_sale_app()
    {
        using var game = TestGame.EnterWorld(
            (server, player) =>
            {
                player.Level = 15;
                server.Advance(3 * 24 * 3600);
            }
        );
        game.RunFor(1);
        var main = game.Pad("MainPad").Click("menuBtn");
        main.Click("RightDownMenuComponent/123");
        var sale = game.Pad("AvatarSalePad").WaitFor("Today's offer");
        Assert.Equal("Today's Offer", sale.Text("windowTitle"));
        sale.ClickText("Today's offer");
        game.Pad("ToolPad").WaitFor("Buy Today's Top-up Package").Click("ToolDialogTip/sureBtn");
        // Below level 20 the day's top-up gifts are not offered here, so the window has nothing more today.
        sale.WaitFor("A new package comes tomorrow");
        // The button stays in the window but takes no more clicks.
        Assert.False(sale.Find<Button>("receiveBtn").Touchable);

        // Its app goes with it: left in the menu it would open nothing.
        sale.Click("OnClosePad");
        main = game.Pad("MainPad");
        // As above, entry 74 has to be seen first, or a closed menu would pass for one without
        // entry 123.
        if (!main.IsShown("RightDownMenuComponent/74"))
            main.Click("menuBtn");
        game.RunUntil(() => main.IsShown("RightDownMenuComponent/74"));
        Assert.False(main.IsShown("RightDownMenuComponent/123"));
    }

    /// <summary>The sample's outfit, sold another way.</summary>
    private static BuyItemMsg Outfit(Action<BuyItemMsg> change)
    {
        // The sample is shared by all tests, so the change is made to a copy; altering it in place
        // would carry over into other sales.
        var goods = BackStageArea.AvatarSale[0].Clone();
        change(goods);
        return goods;
    }

    /// <summary>Buys with too few diamonds, says no to the recharge page, and is then given some.</summary>
    private static void DeclineToTopUpThenGet(TestGame game, UiDriver pad, int diamonds)
    {
        pad.Click("receiveBtn");
        game.Pad("ToolPad")
            .WaitFor("You do not have enough diamonds. Would you like to recharge?")
            .ClickText("Not now");
        // Read before the gift, so the wait ends only when the client knows of it. Clicking sooner
        // could let the window judge by the old balance and offer the recharge page again.
        var held = PadDataManager.characterInfo.yb;
        game.Me.Give(Currency.Diamond, diamonds);
        game.RunUntil(() => PadDataManager.characterInfo.yb == held + diamonds);
    }

    /// <summary>How high the sale's pedestal stands above the bottom of its alcove, as a share of its height.</summary>
    internal static float PedestalRise(UiDriver sale)
    {
        // For an alcove 400 high whose bottom lies at 600, a pedestal ending at 590 gives 10 / 400
        // = 0.025, within the 0 to 0.05 asked for above. A pedestal reaching below the alcove
        // gives a negative share. Single fails unless exactly one image's Url ends in pedestal.
        var alcove = sale.Find("modelHolder").Host!;
        var ring = Descendants(alcove).OfType<ImageWidget>().Single(image => image.Url.EndsWith("pedestal"));
        return (alcove.StageBounds.Bottom - ring.StageBounds.Bottom) / alcove.StageBounds.Height;

        // Gives the widget itself and then everything under it, branch by branch. A widget that is
        // no container gives only itself, which ends the recursion.
        static IEnumerable<Widget> Descendants(Widget widget) =>
            ((widget as Container)?.Members.SelectMany(Descendants) ?? []).Prepend(widget);
    }

    private static UiDriver OpenSale(TestGame game, string price)
    {
        // Expects the menu to be closed, as it is on entering the world.
        game.Pad("MainPad").Click("menuBtn").Click("RightDownMenuComponent/83");
        // Waiting for the price as well as the name makes sure the goods set by the test are the
        // ones on show before anything is clicked.
        var sale = game.Pad("AvatarSalePad").WaitFor("Dragonscale Outfit").WaitFor(price);
        Assert.Equal("A Look for Sale", sale.Text("windowTitle"));
        return sale;
    }
}
