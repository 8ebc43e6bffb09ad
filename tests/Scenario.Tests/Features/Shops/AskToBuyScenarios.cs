/*
 * Plays the market's requests to buy against a sandbox server from both sides: the player fills a
 * trader's request, posts and withdraws one of his own, and has one filled by another player. Each
 * test enters a fresh world with a chosen bag or wallet, then acts through the market page or by
 * sending the messages directly. Results are read from the page's texts, the players' balances and
 * market profit, and the server's shared MarketBook. What the player's own client sends takes
 * effect as the game runs, so a wait on a text or a condition comes between such an action and its
 * asserts.
 */
using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

public sealed class AskToBuyScenarios
{
    private const int Pelt = 120002;
    private const int Moonleaf = 120004;

    /// <summary>
    /// Sums over stacks, since pelts may lie in several. Stacks outside the bag do not count, and a
    /// bag without pelts gives 0.
    /// </summary>
    private static int PeltsOf(Player player) =>
        player.ItemsIn(Pack.Bag).Where(stack => stack.ItemID == Pelt).Sum(stack => stack.Num);

    /// <summary>
    /// First throws when the bag holds none of the item, so it must be given beforehand. The stack
    /// is the server's own record and no copy: a test that sets its Location moves the item.
    /// </summary>
    private static PlayerBackpackMsg StackOf(Player player, int itemId) =>
        player.ItemsIn(Pack.Bag).First(stack => stack.ItemID == itemId);

    /// <summary>Opens the market's requests to buy on the goods category.</summary>
    private static UiDriver OpenWanted(TestGame game)
    {
        var market = game.Open("ShoppingMallPad").Tab("TabPad_Market").Click("upList/3");
        // Both texts must appear, so this can be called only while the player has no request of
        // his own standing.
        market.WaitFor("My requests to buy").WaitFor("You have no request to buy");
        return market.ClickText("Goods").WaitFor("Wanted: Materials");
    }

    [Fact]
    public void A_trader_s_request_is_filled_from_the_bag_and_one_of_the_player_s_own_is_posted_and_withdrawn()
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                // The 100 coins pay for the player's own request later. The 12 pelts cover the 10
                // that Odo wants, and with no moonleaf given, Hetty's request cannot be filled.
                me.Wallet[Currency.ShopCoin] = 100;
                server.Items.Give(me, Pelt, 12);
            }
        );
        var market = OpenWanted(game).WaitFor("Wanted by Odo Pennywhistle");
        game.ScreenshotBothSizes("market-wanted");

        // Too few moonleaves for Hetty: the page says so and sends nothing.
        market.Click("askList/1");
        game.Pad("MainTipPad").WaitFor("You have too few of those to fill that request.");

        market.Click("askList/0");
        var question = game.Pad("ToolPad").WaitFor("Odo Pennywhistle").Text("ToolDialogTip/content");
        Assert.Contains("Sell 10 × Wolf Pelt to Odo Pennywhistle for 30 trade tokens?", question);
        game.Pad("ToolPad").Click("ToolDialogTip/sureBtn");
        game.Pad("MainTipPad").WaitFor("Sold for 30 trade tokens. Collect it on My Stall.");
        // Waits on the client's count of the pelts: 12 - 10 = 2.
        game.RunUntil(() => ItemHelper.GetItemCount(Pelt) == 2);
        // The pay goes to the market profit and not to the wallet, so the balances below are still
        // reckoned from 100.
        Assert.Equal(30, game.Me.MarketProfit);
        Assert.DoesNotContain("Odo Pennywhistle", string.Join(" ", market.Texts()));

        market.Click("askBtn").WaitFor("Ask to buy");
        market.Click("wantItemList/1").WaitFor("Wolf Pelt");
        // The number starts at 1, so three clicks ask for 4 pelts, and at 5 tokens each the market
        // holds 4 × 5 = 20.
        foreach (var _ in Enumerable.Range(0, 3))
            market.Click("wantNumPlus");
        market.WaitFor("The market holds 20 trade tokens of yours");
        game.ScreenshotBothSizes("market-ask-post");
        Assert.Empty(ScreenFaults.Of(market.Root));
        market.Click("postBtn");
        game.Pad("MainTipPad").WaitFor("Your request is posted.");
        market.WaitFor("My requests to buy").WaitFor("Wolf Pelt");
        // The price is taken on posting, before anybody has sold: 100 - 20 = 80.
        Assert.Equal(80, game.Me.Balance(Currency.ShopCoin));
        game.ScreenshotBothSizes("market-ask-mine");
        Assert.Empty(ScreenFaults.Of(market.Root));

        market.Click("askList/0/funcBtn");
        market.WaitFor("You have no request to buy");
        // Withdrawing gives back the whole 20.
        Assert.Equal(100, game.Me.Balance(Currency.ShopCoin));
        // A trader's request has the BuyerId 0, so this looks for players' requests alone.
        Assert.DoesNotContain(game.Server.Accounts.Shared<MarketArea.MarketBook>().Wants, want => want.BuyerId != 0);
    }

    /// <summary>The traders' requests stand: one filled is made again when the server next starts, as a stall is stocked.</summary>
    [Fact]
    public void A_trader_s_request_once_filled_stands_again_after_the_server_restarts()
    {
        using var game = TestGame.EnterWorld((server, me) => server.Items.Give(me, Pelt, 10));
        // Single also checks that one request for pelts stands at the start, the same count as is
        // expected after the restart.
        var odo = game.Server.Accounts.Shared<MarketArea.MarketBook>().Wants.Single(want => want.ItemId == Pelt);
        Requests.Send(
            new C_TRADE_MARKET_SELL_TO_ASK
            {
                TradeID = odo.TradeId,
                PlayerBackpackID = StackOf(game.Me, Pelt).PlayerBackpackID,
            }
        );
        game.RunUntil(() => game.Me.MarketProfit == 30);
        // The request must be gone before the restart, or the check after it would pass on the old
        // one left standing.
        Assert.DoesNotContain(game.Server.Accounts.Shared<MarketArea.MarketBook>().Wants, want => want.ItemId == Pelt);

        game.SignInAfterRestart();
        OpenWanted(game).WaitFor("Wanted by Odo Pennywhistle").WaitFor("Wanted by Hetty Bramble");
        Assert.Single(game.Server.Accounts.Shared<MarketArea.MarketBook>().Wants, want => want.ItemId == Pelt);
    }

    [Fact]
    public void Another_player_fills_the_player_s_request_and_the_pelts_come_by_letter()
    {
        using var game = TestGame.EnterWorld((_, me) => me.Wallet[Currency.ShopCoin] = 100);
        // Three pelts are one fewer than the request below asks for, so the first try to fill it
        // falls short.
        using var bryn = game.Join("Bryn", player => game.Server.Items.Give(player, Pelt, 3));
        var market = OpenWanted(game);
        market.ClickText("Wanted by others").WaitFor("Wanted by Odo Pennywhistle");
        game.ScreenshotBothSizes("market-ask-others");
        Assert.Empty(ScreenFaults.Of(market.Root));
        market.ClickText("Goods").WaitFor("Wanted: Materials");
        market.Click("askBtn").Click("wantItemList/1");
        foreach (var _ in Enumerable.Range(0, 3))
            market.Click("wantNumPlus");
        market.Click("postBtn").WaitFor("My requests to buy").WaitFor("Wolf Pelt");
        // Single throws if the client holds any request beside the one just posted.
        var mine = GameDataManager._shopData.MarketAskBuyData.Values.Single().TradeID;

        // The market refuses a price beyond the item's bounds, a request of one's own, and a stack too small.
        NetSocket.Requests.Send(
            new C_TRADE_MARKET_ASK_BUY
            {
                ItemID = Pelt,
                Num = 2,
                Diamond = 17,
            }
        );
        game.Pad("MainTipPad").WaitFor("That price is not allowed for this item.");
        // The player has no pelts at all, yet the answer is about whose request it is: that rule
        // is told whatever stack is named.
        NetSocket.Requests.Send(new C_TRADE_MARKET_SELL_TO_ASK { TradeID = mine, PlayerBackpackID = 1 });
        game.Pad("MainTipPad").WaitFor("That request is your own.");
        bryn.Send(
            new C_TRADE_MARKET_SELL_TO_ASK
            {
                TradeID = mine,
                PlayerBackpackID = StackOf(bryn.Player, Pelt).PlayerBackpackID,
            }
        );
        Assert.Equal(ShopRefusals.TooFewToFill, Assert.Single(bryn.Received<S_EXCEPTION_MSG>()).Code);
        // Still 100 - 20: the refused post took nothing more, and the failed sale released
        // nothing.
        Assert.Equal(80, game.Me.Balance(Currency.ShopCoin));

        // Bryn now has 3 + 2 = 5 pelts, of which the request takes 4 and leaves 1.
        game.Server.Items.Give(bryn.Player, Pelt, 2);
        bryn.Send(
            new C_TRADE_MARKET_SELL_TO_ASK
            {
                TradeID = mine,
                PlayerBackpackID = StackOf(bryn.Player, Pelt).PlayerBackpackID,
            }
        );
        market.WaitFor("You have no request to buy");
        Assert.Equal(1, PeltsOf(bryn.Player));
        Assert.Equal(20, bryn.Player.MarketProfit);
        // The buyer paid when he posted, so the filling takes nothing further from him.
        Assert.Equal(80, game.Me.Balance(Currency.ShopCoin));
        var letter = game.Me.Mails.First();
        Assert.Equal("Your request to buy is filled", letter.Theme);
        Assert.Equal(MailArea.Attachment([new Goods(Pelt, 4)]), letter.Attachment);

        // A filled request has gone for everybody.
        bryn.Send(new C_TRADE_MARKET_SELL_TO_ASK { TradeID = mine, PlayerBackpackID = 1 });
        // The last refusal is read, because the earlier one for too few pelts is still in the
        // list.
        Assert.Equal(ShopRefusals.ListingGone, bryn.Received<S_EXCEPTION_MSG>()[^1].Code);
    }

    [Fact]
    public void A_request_is_filled_only_from_a_stack_the_market_would_list()
    {
        const int MilitiaSword = 6011104;
        using var game = TestGame.EnterWorld(
            (server, me) => server.Items.Give(me, [new Goods(Pelt, 12), new Goods(MilitiaSword)])
        );
        var book = game.Server.Accounts.Shared<MarketArea.MarketBook>();
        var odo = book.Wants.Single(want => want.BuyerName == "Odo Pennywhistle").TradeId;
        var row = game.Server.Tables.item.dict[MilitiaSword];
        // Put straight into the book under the next id, so that it cannot clash with another
        // request. BuyerId stays unset, as for a trader's request.
        var swordWant = new MarketArea.Want
        {
            TradeId = ++book.LastTradeId,
            BuyerName = "Hetty Bramble",
            ItemId = MilitiaSword,
            Num = 1,
            Total = (int)row.MIN_DIAMOND_PRICE,
            State = 0,
        };
        book.Wants.Add(swordWant);
        var pelts = StackOf(game.Me, Pelt);
        var sword = StackOf(game.Me, MilitiaSword);
        C_TRADE_MARKET_SELL_TO_ASK Fill(int tradeId, PlayerBackpackMsg stack) =>
            new() { TradeID = tradeId, PlayerBackpackID = stack.PlayerBackpackID };
        // Pelts of the storehouse, a worn sword and a sword below quality 4 stay where they are.
        pelts.Location = Pack.Storehouse;
        game.SendRefused(Fill(odo, pelts), ItemRefusals.NoSuchItem);
        // The quality is raised before the sword is worn, so that its place alone can be the
        // reason for the refusal. Back in the bag at quality 3, the quality alone is.
        MarketScenarios.WithQuality(game, MilitiaSword, 4);
        sword.Location = Pack.Worn;
        game.SendRefused(Fill(swordWant.TradeId, sword), ItemRefusals.NoSuchItem);
        sword.Location = Pack.Bag;
        MarketScenarios.WithQuality(game, MilitiaSword, 3);
        game.SendRefused(Fill(swordWant.TradeId, sword), ShopRefusals.NotTradable);
        // None of the three refusals may take goods, remove a request or pay anything.
        Assert.Equal((12, 1), (pelts.Num, sword.Num));
        Assert.Equal(2, book.Wants.Count(want => want.TradeId == odo || want == swordWant));
        Assert.Equal(0, game.Me.MarketProfit + game.Me.MarketDiamondProfit);

        // From the bag, and from quality 4, they fill the requests.
        pelts.Location = Pack.Bag;
        MarketScenarios.WithQuality(game, MilitiaSword, 4);
        Requests.Send(Fill(odo, pelts));
        Requests.Send(Fill(swordWant.TradeId, sword));
        game.RunUntil(() => book.Wants.All(want => want.TradeId != odo && want != swordWant));
        Assert.Equal(2, PeltsOf(game.Me));
        Assert.DoesNotContain(game.Me.ItemsIn(Pack.Bag), stack => stack.ItemID == MilitiaSword);
        // Market pay is kept in two sums, and adding them makes the check hold whichever one the
        // sword's price goes to.
        Assert.Equal(30 + swordWant.Total, game.Me.MarketProfit + game.Me.MarketDiamondProfit);
    }
}
