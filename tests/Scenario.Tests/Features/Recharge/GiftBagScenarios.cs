using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

public sealed class GiftBagScenarios
{
    private const int DiamondBag = 1201;
    private const int MoneyBag = 1202;
    private const int GuildBag = 1203;

    [Fact]
    public void The_first_payment_opens_the_gift_bags_and_each_is_bought_once_for_diamonds_or_through_the_store()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 10);
        var sent = PaymentScenarios.CaptureOrders(game);
        var mall = game.Open("ShoppingMallPad").Tab("TabPad_RechargePad");
        mall.Click("DiamondBagList/0/rechargeBtn");
        game.Pad("ToolPad").WaitFor("Buy 60 Diamonds").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => game.Me.Balance(Currency.Diamond) == 90);
        mall.Click("return");

        // The bags pop up, the last one offered on top.
        var pad = game.Pad("LimitTimeGiftBagPad").WaitFor("Dawn Traveller's Bag");
        Assert.Equal([DiamondBag, MoneyBag, GuildBag], game.Me.GiftBags.Keys.Order());
        game.Screenshot("gift-bags");

        // Too few diamonds leads to the recharge page; enough buys after a yes.
        pad.Click("LeftTagUiList/0").Click("Buybtn");
        game.Pad("ToolPad").WaitFor("You do not have enough diamonds. Recharge now?").Click("ToolDialogTip/cancelBtn");
        game.Me.Give(Currency.Diamond, 300);
        game.RunUntil(() => PadDataManager.characterInfo.yb == 390);
        pad.Click("Buybtn");
        game.Pad("ToolPad").WaitFor("Buy the Dawn Traveller's Bag for 300 diamonds?").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => !GameDataManager.LimitTimeGiftBagData.Property.ContainsKey(DiamondBag));
        Assert.Equal(90, game.Me.Balance(Currency.Diamond));

        // The server sells a bag once, whatever the client sends.
        CServicesShop.TimeRewardBuy(DiamondBag);
        game.Pad("MainTipPad").WaitFor("That offer is over.");
        Assert.Equal(90, game.Me.Balance(Currency.Diamond));

        // A guild bag is not for a character without a guild, on the client or on the server.
        pad.WaitFor("Lantern-Keeper's Bag").Click("LeftTagUiList/1").WaitFor("Ember Guild Bag").Click("Buybtn");
        game.Pad("MainTipPad").WaitFor("Only guild members can buy this bag.");
        CServicesShop.TimeRewardBuy(GuildBag);
        game.Pad("MainTipPad").WaitFor("That offer is not open to you.");

        // A money bag goes through the store; a declined payment leaves everything as it was.
        game.Server.Area<PaymentArea>().Mode = PaymentMode.Refuse;
        pad.Click("LeftTagUiList/0").WaitFor("USD 4.99").Click("Buybtn");
        game.Pad("ToolPad").WaitFor("Buy Lantern-Keeper's Bag for USD 4.99?").Click("ToolDialogTip/sureBtn");
        game.Pad("MainTipPad").WaitFor("The store declined the payment. Nothing was charged.");
        Assert.Contains(MoneyBag, game.Me.GiftBags.Keys);
        Assert.Equal(90, game.Me.Balance(Currency.Diamond));

        game.Server.Area<PaymentArea>().Mode = PaymentMode.Accept;
        game.RunFor(1);
        pad.Click("Buybtn");
        game.Pad("ToolPad").WaitFor("Buy Lantern-Keeper's Bag").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => !GameDataManager.LimitTimeGiftBagData.Property.ContainsKey(MoneyBag));
        Assert.Equal(390, game.Me.Balance(Currency.Diamond));
        Assert.DoesNotContain(MoneyBag, game.Me.GiftBags.Keys);

        // Bought again through the store, the bag is refused and nothing is given.
        var before = game.Me.Balance(Currency.Diamond);
        var again = new Dictionary<string, string>(sent[^1]) { ["orderId"] = "gift-bag-again" };
        Assert.Equal(System.Net.HttpStatusCode.PaymentRequired, PaymentScenarios.Post(game, again));
        Assert.Equal(before, game.Me.Balance(Currency.Diamond));
        Assert.Equal(360, game.Me.PaidDiamonds);

        // The guild bag is still open, so the main screen keeps its app.
        pad.Click("OnClosePad");
        var main = game.Pad("MainPad").Click("menuBtn");
        game.RunFor(0.5f);
        Assert.True(main.IsShown("RightDownMenuComponent/701"));
    }

    [Fact]
    public void A_bag_that_ends_leaves_the_window_and_the_last_one_ending_closes_it_and_its_app()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 10);
        var pad = OpenBagsByFirstTopUp(game).WaitFor("Dawn Traveller's Bag");

        // The guild bag runs an hour and a half: once it is over its tag goes, and the server sells it no more.
        Pass(game, 5400 + 2);
        game.RunUntil(() => !pad.Shows("Ember Guild Bag"));
        Assert.True(pad.Shows("Dawn Traveller's Bag"));
        Assert.True(pad.Shows("Lantern-Keeper's Bag"));
        game.Me.Give(Currency.Diamond, 500);
        CServicesShop.TimeRewardBuy(GuildBag);
        game.Pad("MainTipPad").WaitFor("That offer is over.");

        // When the last bag is over the window closes by itself and the main screen's app goes with it.
        Pass(game, 10800 - 5400);
        game.RunUntil(() => GUIHelper.GetPadByName("LimitTimeGiftBagPad") is not { IsShowing: true });
        Assert.Equal(0, GameDataManager.LimitTimeGiftBagData.Property.Count);
        var main = game.Pad("MainPad").Click("menuBtn");
        game.RunFor(0.5f);
        Assert.True(main.IsShown("RightDownMenuComponent/74"));
        Assert.False(main.IsShown("RightDownMenuComponent/701"));
    }

    /// <summary>The yes buys the bag whose price the question named, though that bag ends under the question.</summary>
    [Fact]
    public void A_bag_that_ends_while_its_purchase_is_asked_about_is_not_swapped_for_another()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 10);
        var pad = OpenBagsByFirstTopUp(game);
        game.Me.Give(Currency.Diamond, 300);
        game.RunUntil(() => PadDataManager.characterInfo.yb >= 300);
        pad.Click("LeftTagUiList/0").WaitFor("Dawn Traveller's Bag").Click("Buybtn");
        var question = game.Pad("ToolPad").WaitFor("Buy the Dawn Traveller's Bag for 300 diamonds?");

        Pass(game, 7200 + 2);
        game.RunUntil(() => !GameDataManager.LimitTimeGiftBagData.Property.ContainsKey(DiamondBag));
        var diamonds = game.Me.Balance(Currency.Diamond);
        question.Click("ToolDialogTip/sureBtn");
        game.Pad("MainTipPad").WaitFor("That offer is over.");
        Assert.Equal(DiamondBag, game.Sandbox.Requests.OfType<C_BUY_TIME_REWARD>().Single().TimeRewardID);
        Assert.Equal(diamonds, game.Me.Balance(Currency.Diamond));
    }

    [Fact]
    public void A_bag_that_ends_leaves_the_window_also_when_every_bag_has_been_looked_at()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 10);
        var pad = OpenBagsByFirstTopUp(game);
        pad.Click("LeftTagUiList/2").WaitFor("Boots for guild members");
        pad.Click("LeftTagUiList/1").Click("LeftTagUiList/0");

        // The guild bag ends: no bag is new to the player, so nothing pops up, but the window drops the one that ended
        // and a tag chosen afterwards shows its own bag.
        Pass(game, 5400 + 2);
        game.RunUntil(() => !pad.Shows("Ember Guild Bag"));
        Assert.Equal(2, pad.Find<ListView>("LeftTagUiList").Count);
        pad.Click("LeftTagUiList/1").WaitFor("USD 4.99");
        Assert.Equal(MoneyBag, GameDataManager.LimitTimeGiftBagData.Opentype);
    }

    [Fact]
    public void A_bag_offered_into_the_place_of_one_bought_shows_in_the_open_window_though_it_does_not_pop_up()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 10);
        var pad = OpenBagsByFirstTopUp(game);
        pad.Click("LeftTagUiList/2").WaitFor("Boots for guild members");
        game.Me.Give(Currency.Diamond, 300);
        game.RunUntil(() => PadDataManager.characterInfo.yb >= 300);
        pad.Click("LeftTagUiList/0").Click("Buybtn");
        game.Pad("ToolPad").WaitFor("Buy the Dawn Traveller's Bag").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => !pad.Shows("Dawn Traveller's Bag"));

        // The server offers the bag again: it takes the place the purchase freed, before the two bags already looked
        // at, so the window does not pop up for it, but the open window lists it and each tag shows its own bag.
        game.Me.GiftBags[DiamondBag] = game.Server.Now / 1000 + 3600;
        game.Me.SendProperty(
            LimitTimeGiftBagArea.PropertyKey,
            0,
            game.Server.Area<LimitTimeGiftBagArea>().Text(game.Me)
        );
        game.RunUntil(() => GameDataManager.LimitTimeGiftBagData.Property.ContainsKey(DiamondBag));
        pad.WaitFor("Dawn Traveller's Bag");
        Assert.Equal(3, pad.Find<ListView>("LeftTagUiList").Count);
        pad.Click("LeftTagUiList/2").WaitFor("Boots for guild members");
        Assert.Equal(GuildBag, GameDataManager.LimitTimeGiftBagData.Opentype);
    }

    /// <summary>Buys the first diamond pack, which opens the bags, and leaves the mall for the window they pop up.</summary>
    private static UiDriver OpenBagsByFirstTopUp(TestGame game)
    {
        var mall = game.Open("ShoppingMallPad").Tab("TabPad_RechargePad");
        mall.Click("DiamondBagList/0/rechargeBtn");
        game.Pad("ToolPad").WaitFor("Buy 60 Diamonds").Click("ToolDialogTip/sureBtn");
        mall.Click("return");
        return game.Pad("LimitTimeGiftBagPad").WaitFor("Ember Guild Bag");
    }

    /// <summary>Moves the server's clock on and waits until the client's clock has followed.</summary>
    private static void Pass(TestGame game, int seconds)
    {
        game.Server.Advance(seconds);
        Requests.Send(new C_HEARTBEAT_CHECK());
        game.RunUntil(() => APP.Instance.timer.GetServerSeconds() >= game.Server.Now / 1000 - 1);
    }

    [Theory]
    [InlineData(1, 12, new[] { 12, 0 })]
    [InlineData(2, 0, new[] { 21, 22, 0 })]
    [InlineData(2, -1, new[] { 0 })]
    public void A_bag_of_five_entries_or_more_gives_its_career_bound_ones_to_their_career_only(
        int career,
        int transferCareer,
        int[] kept
    )
    {
        List<List<int>> entries = [.. new[] { 11, 12, 21, 22, 0 }.Select(code => new List<int> { 0, 1, 100, 0, code })];

        Assert.Equal(kept, LimitTimeGiftBagArea.ForCareer(entries, career, transferCareer).Select(entry => entry[4]));
        Assert.Equal(4, LimitTimeGiftBagArea.ForCareer(entries[..4], career, transferCareer).Count());
    }
}
