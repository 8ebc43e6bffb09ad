/*
 * Plays the mall's market page through the running client and checks what it shows against what
 * the server holds. A scenario enters a world of its own, often joins further peers who list goods
 * by sending the request directly, then clicks through the tab and waits with WaitFor or RunUntil
 * until the answer has arrived. Results are read from two sides: the page and ItemHelper on the
 * client, the shared market book and the players' balances on the server. Set-up goes into the
 * callbacks of EnterWorld and Join, and peers list their goods before the group that should show
 * them is opened.
 */
using Lanternfall.Sandbox;
using Lanternfall.Tables;

namespace Lanternfall.Scenario.Tests;

/// <summary>
/// The price arithmetic rests on the server's item table: ore may cost 5 to 20 apiece and is
/// offered at 12 at first, so a changed table row changes the numbers expected here.
/// </summary>
public sealed class MarketScenarios
{
    /// <summary>
    /// The two stackable goods and a sword that takes a bag cell for itself. The client shows the
    /// first two as "Wolf Pelt" and "Iron Ore", the names the scenarios wait for.
    /// </summary>
    private const int Pelt = 120002;
    private const int Ore = 120006;
    private const int WornSword = 6011011;

    /// <summary>
    /// Counts in the server's book by seller, whatever the state of the listing, so one that has
    /// run out but was not taken back still counts.
    /// </summary>
    private static int ListingsOf(TestGame game, params Player[] sellers) =>
        game
            .Server.Accounts.Shared<MarketArea.MarketBook>()
            .Listings.Count(listing => sellers.Any(seller => seller.Id == listing.SellerId));

    /// <summary>
    /// Gives the server's own stack, not a picture of it: a change to its fields moves the real
    /// item. It looks in the bag alone and throws when no such stack lies there, so it has to be
    /// called before the stack is sold or moved.
    /// </summary>
    private static PlayerBackpackMsg StackOf(Player player, int itemId) =>
        player.ItemsIn(Pack.Bag).First(stack => stack.ItemID == itemId);

    /// <summary>
    /// Puts goods up for another player without a client. The total is the price of the whole lot,
    /// so 5 pieces at 10 are 2 apiece, and a code of 0 leaves the listing unlocked. Nothing is
    /// checked here: a refusal reaches the seller as S_EXCEPTION_MSG, an acceptance as
    /// S_TRADE_MARKET_SELL, and the caller looks for the one it expects.
    /// </summary>
    private static void List(TestPeer seller, int itemId, int count, int total, int code = 0) =>
        seller.Send(
            new C_TRADE_MARKET_SELL
            {
                Diamond = total,
                Num = count,
                PlayerBackpackID = StackOf(seller.Player, itemId).PlayerBackpackID,
                Location = Pack.Bag,
                Password = code,
                RewardType = 6,
            }
        );

    /// <summary>A character of a level with ten pieces of ore to put up.</summary>
    private static TestGame SellerOfOre(int level) =>
        TestGame.EnterWorld(
            (server, me) =>
            {
                // Ten pieces are the ceiling for the amount to sell, and the ore is the first cell
                // of the stall's bag list, which the callers click as bagList/0.
                server.Items.Give(me, Ore, 10);
                // The level decides whether a listing can be announced: world chat opens at 20, so
                // callers pass 45 to announce and 19 to be turned down.
                me.Level = level;
            }
        );

    /// <summary>Opens the market on the goods category and the listings of its first item group.</summary>
    private static UiDriver OpenMaterials(TestGame game)
    {
        // The tab opens on the arms and armour of the player's career, not on goods, hence the
        // change of category that follows.
        var market = game.Open("ShoppingMallPad").Tab("TabPad_Market");
        // The wait for "Materials" matters: the same grid showed the gear groups a moment before,
        // and a click made too early would open "Swords". The listings themselves are not waited
        // for, so callers wait for the name they need.
        market.ClickText("Goods").WaitFor("Materials").Click("typeList/0");
        return market;
    }

    /// <summary>
    /// Five tokens against a price of ten. The client turns the purchase down by itself, so the
    /// proof is both the message lying uncovered over the open item tip and the absence of a
    /// request to the server. It runs at two screen sizes because what covers what depends on the
    /// layout.
    /// </summary>
    [Theory]
    [InlineData(1280, 720), InlineData(1024, 600)]
    public void A_buyer_short_of_trade_tokens_reads_why_over_the_item_tip(int width, int height)
    {
        using var game = TestGame.EnterWorld((_, me) => me.Wallet[Currency.ShopCoin] = 5);
        using var bryn = game.Join("Bryn", player => game.Server.Items.Give(player, Pelt, 10));
        List(bryn, Pelt, 5, 10);
        // The size is set before the mall opens, so the page is laid out for it from the start.
        Display.Resize(width, height);

        var market = OpenMaterials(game).WaitFor("Wolf Pelt");
        market.Click("itemList/0");
        game.Pad("ItemTipsPad").WaitFor("Wolf Pelt");
        market.Click("buyBtn");
        game.Screen.WaitFor("You do not have enough trade tokens.");
        game.Screenshot($"market-short-of-tokens-{width}");
        Assert.Empty(game.Screen.Covering("You do not have enough trade tokens."));
        // Sandbox.Requests holds what the client sent; an empty list shows that the refusal did
        // not come from the server.
        Assert.Empty(game.Sandbox.Requests.OfType<C_TRADE_MARKET_BUY>());
    }

    /// <summary>
    /// Follows one sale through both sides: the buyer's bag and tokens, the seller's stock, profit
    /// and messages, then the log and the search on the same page.
    /// </summary>
    [Fact]
    public void One_player_lists_pelts_and_another_buys_them_by_clicks()
    {
        using var game = TestGame.EnterWorld((_, me) => me.Wallet[Currency.ShopCoin] = 100);
        using var bryn = game.Join("Bryn", player => game.Server.Items.Give(player, Pelt, 10));
        List(bryn, Pelt, 5, 10);

        var market = OpenMaterials(game).WaitFor("Wolf Pelt");
        game.ScreenshotBothSizes("market-listings");
        // Each price, with its coin, stands in the middle of its column, under its sort button.
        game.AtBothSizes(() =>
        {
            foreach (
                var (icon, price, header) in new[]
                {
                    ("unitIcon", "unitPrice", "unitSortBtn"),
                    ("totalIcon", "totalPrice", "totalSortBtn"),
                }
            )
            {
                // Icon and price count as one block, from the icon's left edge to the price's
                // right edge. A block from 100 to 160 has its middle at 130; under a header from
                // 90 to 180, whose middle is 135, it is 5 off and passes the limit of 8.
                var (left, right) = (
                    market.Find($"itemList/0/{icon}").StageBounds.Left,
                    market.Find($"itemList/0/{price}").StageBounds.Right
                );
                var column = market.Find(header).StageBounds;
                Assert.InRange((left + right) / 2 - (column.Left + column.Right) / 2, -8, 8);
            }
        });
        market.Click("itemList/0");
        game.ScreenshotBothSizes("market-buy");
        market.Click("buyBtn");
        game.Pad("ToolPad").WaitFor("10 trade tokens").Click("ToolDialogTip/sureBtn");
        // The client's own count is awaited, because the goods reach the bag after the server's
        // answer; the server's figures below are read once that has happened.
        game.RunUntil(() => ItemHelper.GetItemCount(Pelt) == 5);

        // 100 tokens less the 10 asked for the lot, not 10 for each of the five pelts.
        Assert.Equal(90, game.Me.Balance(Currency.ShopCoin));
        Assert.Equal(1, game.Me.Active.Joined[ActivePointsArea.MarketActivity]);
        // Bryn had ten pelts and put five up; the listed ones left his bag when he listed them,
        // and the sale takes no more.
        Assert.Equal(5, bryn.Player.ItemsIn(Pack.Bag).Where(stack => stack.ItemID == Pelt).Sum(stack => stack.Num));
        // The price waits as market profit until the seller collects it and does not go straight
        // into his wallet.
        Assert.Equal(10, bryn.Player.MarketProfit);
        Assert.Contains(bryn.Received<S_SYN_TRADE_MARKET_UPDATE>(), update => update.Type == 2);
        // The last message counts, since the profit may be reported more than once and the newest
        // figure is the one that holds.
        Assert.Equal(10, bryn.Received<S_SYN_TRADE_MARKET_DIAMOND>()[^1].Diamond);

        market.Click("upList/2").WaitFor("Wolf Pelt *5");
        game.ScreenshotBothSizes("market-log");
        // Nobody sells ore in this scenario, yet the search lists it: it looks through item names,
        // not through what is on sale.
        market.Click("searchBtn").Type("searchInput", "Ore").Click("doSearchBtn").WaitFor("Iron Ore");
        game.ScreenshotBothSizes("market-search");
    }

    /// <summary>
    /// The player lists all ten pelts and then meets them among the goods. The client recognises
    /// the seller and stops the purchase before a request leaves, though the 100 tokens would be
    /// there to pay with.
    /// </summary>
    [Fact]
    public void The_players_own_listing_is_among_the_others_but_is_not_sold_to_him()
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                server.Items.Give(me, Pelt, 10);
                me.Wallet[Currency.ShopCoin] = 100;
            }
        );
        var market = game.Open("ShoppingMallPad").Tab("TabPad_Market").Click("upList/1").Click("bagList/0");
        // "1/18" is stalls in use over stalls owned. Waiting for it makes sure the server has
        // taken the listing before the buying page is asked for it.
        market.Click("numMax").Click("upBtn").WaitFor("1/18");

        market.Click("upList/0").ClickText("Goods").WaitFor("Materials").Click("typeList/0").WaitFor("Wolf Pelt");
        market.Click("itemList/0").Click("buyBtn");
        game.Pad("MainTipPad").WaitFor("That is your own listing.");
        Assert.Empty(game.Sandbox.Requests.OfType<C_TRADE_MARKET_BUY>());
        Assert.Equal(100, game.Me.Balance(Currency.ShopCoin));
    }

    /// <summary>
    /// Three answers of the search in a row: nothing typed, a part of a name in small letters, and
    /// a known item without sellers. "iron o" has to match "Iron Ore" both inside the name and
    /// regardless of case.
    /// </summary>
    [Fact]
    public void A_search_asks_for_a_name_first_finds_it_in_any_case_and_says_so_when_nobody_sells_what_it_found()
    {
        using var game = TestGame.EnterWorld();
        var market = game.Open("ShoppingMallPad").Tab("TabPad_Market").WaitFor("Swords");
        // The search is started with the field still empty, which has to bring the hint and no
        // results.
        market.Click("searchBtn").Click("doSearchBtn");
        game.Pad("MainTipPad").WaitFor("Type part of an item's name first.");

        market.Type("searchInput", "iron o").Click("doSearchBtn").WaitFor("Iron Ore").Click("resultList/0");
        game.Pad("MainTipPad").WaitFor("Nobody is selling that at the moment.");
        // With no listings to turn to, the page must stay on the results, or the player would have
        // to search again.
        Assert.True(market.IsShown("resultList"), "the results stay for another choice");
    }

    /// <summary>
    /// The way from a search to a purchase: a result leads to the same list and buy button as a
    /// group of the grid does. Five pieces cost 60 in all, which leaves 40 of 100 tokens.
    /// </summary>
    [Fact]
    public void An_item_chosen_among_the_search_results_shows_its_listings_to_buy()
    {
        using var game = TestGame.EnterWorld((_, me) => me.Wallet[Currency.ShopCoin] = 100);
        using var bryn = game.Join("Bryn", player => game.Server.Items.Give(player, Ore, 10));
        List(bryn, Ore, 5, 60);
        var market = game.Open("ShoppingMallPad").Tab("TabPad_Market").WaitFor("Swords");

        market.Click("searchBtn").Type("searchInput", "Iron Ore").Click("doSearchBtn").WaitFor("Iron Ore");
        market.Click("resultList/0");
        // "Total price" heads the list of listings, so its appearance tells that the page has left
        // the search results.
        market.WaitFor("Total price");
        game.ScreenshotBothSizes("market-search-listings");
        Assert.True(market.IsShown("itemList/0"), "the listing of the ore is shown");
        Assert.Contains("60", market.Text("itemList/0"));
        market.Click("itemList/0").Click("buyBtn");
        game.Pad("ToolPad").WaitFor("60 trade tokens").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => ItemHelper.GetItemCount(Ore) == 5);
        Assert.Equal(40, game.Me.Balance(Currency.ShopCoin));
    }

    /// <summary>
    /// Guards against a list left over from a search. After a purchase the page refreshes what it
    /// last showed, and that must not carry over into a group chosen later. Two ore listings are
    /// needed so that one remains after the first is bought.
    /// </summary>
    [Fact]
    public void A_group_chosen_after_a_purchase_among_search_results_shows_its_own_listings()
    {
        using var game = TestGame.EnterWorld((_, me) => me.Wallet[Currency.ShopCoin] = 100);
        using var bryn = game.Join("Bryn", player => game.Server.Items.Give(player, Ore, 10));
        List(bryn, Ore, 5, 60);
        List(bryn, Ore, 5, 70);
        var market = game.Open("ShoppingMallPad").Tab("TabPad_Market").WaitFor("Swords");

        market.Click("searchBtn").Type("searchInput", "Iron Ore").Click("doSearchBtn").WaitFor("Iron Ore");
        market.Click("resultList/0").WaitFor("Total price");
        market.Click("itemList/0").Click("buyBtn");
        // The question is awaited without a figure, as it may ask 60 or 70 depending on which
        // listing stands first; 100 tokens pay for either.
        game.Pad("ToolPad").WaitFor("trade tokens").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => ItemHelper.GetItemCount(Ore) == 5);
        // The refreshed list has to arrive before the page is left, with one of the two listings
        // gone. Otherwise the scenario would not reach the state it is about.
        game.RunUntil(() => market.Find<ListView>("itemList").Count == 1);

        // Back on the grid, a group chosen shows that group's listings, not what is left of the search.
        market.Click("returnBtn").Click("typeList/0").WaitFor("Runed Militia Sword");
        // The sword awaited above comes from a villager's stall, so the group has a listing of its
        // own and the first row can be checked for ore.
        Assert.DoesNotContain("Iron Ore", market.Text("itemList/0"));
    }

    /// <summary>
    /// The search panel can be left in two ways, by its close button and by choosing a result, and
    /// searchBtn must bring it back after both.
    /// </summary>
    [Fact]
    public void The_search_opens_again_after_it_was_closed_and_after_it_found_listings()
    {
        using var game = TestGame.EnterWorld();
        using var bryn = game.Join("Bryn", player => game.Server.Items.Give(player, Ore, 10));
        List(bryn, Ore, 5, 60);
        var market = game.Open("ShoppingMallPad").Tab("TabPad_Market").WaitFor("Swords");

        market.Click("searchBtn");
        Assert.True(market.IsShown("searchInput"));
        market.Click("PageMarketSearch/closeBtn");
        Assert.False(market.IsShown("searchInput"));
        market.Click("searchBtn");
        Assert.True(market.IsShown("searchInput"), "the search shows again after its close button");

        market.Type("searchInput", "Iron Ore").Click("doSearchBtn").WaitFor("Iron Ore").Click("resultList/0");
        market.WaitFor("Total price");
        market.Click("searchBtn");
        Assert.True(market.IsShown("searchInput"), "the search shows again after its results");
        // After a search that led somewhere the field comes back empty, so the next name is not
        // typed behind the old one.
        Assert.Equal("", market.Text("searchInput"));
    }

    /// <summary>
    /// Three listings are chosen so that the orders differ: by unit they rise as 10, 60, 40 (2, 12
    /// and 13 each), by total as 10, 40, 60. A sort by the wrong column therefore shows at once.
    /// </summary>
    [Fact]
    public void A_groups_listings_sort_by_the_unit_and_the_total_price_and_filter_by_code_and_quality()
    {
        using var game = TestGame.EnterWorld();
        using var bryn = game.Join(
            "Bryn",
            player =>
            {
                game.Server.Items.Give(player, Ore, 10);
                game.Server.Items.Give(player, Pelt, 10);
            }
        );
        // Units of 12, of 13 and a third (shown "<14", sorted as 13) and of 2; the pelts are locked.
        List(bryn, Ore, 5, 60);
        // 40 for three does not divide evenly, which is what brings out the "<14" on the page.
        List(bryn, Ore, 3, 40);
        List(bryn, Pelt, 5, 10, code: 4321);
        // All three have to be accepted before the page asks for the group, or it could open on a
        // part of them.
        game.RunUntil(() => bryn.Received<S_TRADE_MARKET_SELL>().Count == 3);
        var market = OpenMaterials(game).WaitFor("Wolf Pelt").WaitFor("<14");
        // Reads the totals in the order in which the client's page shows them, not from the
        // server's book, so sorting and filtering are really what is measured.
        int[] Totals() => [.. QKHF.TabPad_Market.Shown!.BuyPage.ShownListings.Select(listing => listing.TotalDiamond)];
        // The options open outside the market's own widgets, so they are looked for on the whole
        // screen.
        void Choose(string box, string option)
        {
            market.Click(box);
            game.Screen.ClickText(option);
        }

        market.Click("unitSortBtn");
        // The first click on a sort button sorts upwards and the second downwards; another button
        // starts upwards again, as the totals show.
        Assert.Equal([10, 60, 40], Totals());
        market.Click("unitSortBtn");
        Assert.Equal([40, 60, 10], Totals());
        market.Click("totalSortBtn");
        Assert.Equal([10, 40, 60], Totals());

        Choose("codeBox", "With a code");
        Assert.Equal([10], Totals());
        Choose("codeBox", "Without a code");
        // The filter's list no longer follows the rising totals picked before: 60 comes ahead of
        // 40, as they were put up and as their unit prices rise.
        Assert.Equal([60, 40], Totals());
        // The code filter is opened up again first, so that it is the quality alone that leaves
        // the locked pelts out in the next check.
        Choose("codeBox", "Any");
        Choose("qualityBox", "Fine");
        Assert.Equal([60, 40], Totals());
        Choose("qualityBox", "Rare");
        market.WaitFor("Nothing of this kind is for sale.");
        // The message by itself is not enough: the list behind it must be empty too.
        Assert.Empty(Totals());
    }

    /// <summary>
    /// The lock is tried with a wrong code and then with the right one; the buy button stays hidden
    /// until the right one was entered. With the code given, the purchase goes like any other and
    /// costs 10 of 100 tokens.
    /// </summary>
    [Fact]
    public void A_locked_listing_opens_only_to_its_code()
    {
        using var game = TestGame.EnterWorld((_, me) => me.Wallet[Currency.ShopCoin] = 100);
        using var bryn = game.Join("Bryn", player => game.Server.Items.Give(player, Pelt, 10));
        List(bryn, Pelt, 5, 10, code: 4321);
        var market = OpenMaterials(game).WaitFor("Wolf Pelt");

        // Clicking a locked listing brings up the number keys instead of the item, so the helper
        // begins with that click for each attempt.
        void Enter(string code)
        {
            market.Click("itemList/0");
            // The string mirrors the order of the keys on the pad, and a digit's place in it is
            // the key's index: "4" is key 3 and "0" would be key 10. The code 4321 thus clicks
            // keys 3, 2, 1 and 0.
            foreach (var key in code)
                game.Pad("ToolPad").Click($"NumKeyList/{"123456789<0=".IndexOf(key)}");
            // A click near the screen's corner, away from the keys, ends the entry; the "=" key is
            // not pressed.
            game.ClickAt(new Vector2(10, 10));
        }

        Enter("1111");
        game.Pad("MainTipPad").WaitFor("That code is wrong.");
        Assert.False(market.IsShown("buyBtn"));
        Enter("4321");
        game.Pad("MainTipPad").WaitFor("That is the right code.");
        market.Click("buyBtn");
        game.Pad("ToolPad").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => ItemHelper.GetItemCount(Pelt) == 5);
        Assert.Equal(90, game.Me.Balance(Currency.ShopCoin));
    }

    /// <summary>
    /// The buyer's page still shows a listing that its seller has just taken back. Purchase and
    /// confirmation go through on the client, and it is the server that refuses.
    /// </summary>
    [Fact]
    public void A_listing_that_has_gone_is_refused_with_a_message_and_nothing_is_lost()
    {
        using var game = TestGame.EnterWorld((_, me) => me.Wallet[Currency.ShopCoin] = 100);
        using var bryn = game.Join("Bryn", player => game.Server.Items.Give(player, Pelt, 10));
        List(bryn, Pelt, 10, 20);
        var market = OpenMaterials(game).WaitFor("Wolf Pelt").Click("itemList/0");

        // The id is known from the server's reply to the seller; the last reply belongs to the
        // listing just made.
        var tradeId = bryn.Received<S_TRADE_MARKET_SELL>()[^1].TradeMarketMsg.TradeID;
        // Sent after the buyer opened the listing, since the stale page is the point. Type 0 takes
        // back goods on sale, while a request to buy is taken back with 1.
        bryn.Send(new C_TRADE_MARKET_GET_BACK { TradeID = tradeId, Type = 0 });
        market.Click("buyBtn");
        game.Pad("ToolPad").Click("ToolDialogTip/sureBtn");
        game.Pad("MainTipPad").WaitFor("That listing has gone.");

        Assert.Equal(100, game.Me.Balance(Currency.ShopCoin));
        Assert.Equal(0, ItemHelper.GetItemCount(Pelt));
        // Ten again shows that the seller got the lot back exactly once, neither lost nor doubled
        // by the late purchase.
        Assert.Equal(10, bryn.Player.ItemsIn(Pack.Bag).Where(stack => stack.ItemID == Pelt).Sum(stack => stack.Num));
    }

    /// <summary>
    /// A full bag is no reason to refuse goods that fit on a stack already there. One ore is put
    /// up, the bag is filled with swords, then five pelts are bought and the ore is taken back;
    /// both must join their stacks. A sword, which needs a free cell, is refused.
    /// </summary>
    [Fact]
    public void A_stack_bought_or_taken_back_joins_its_kind_and_a_full_bag_takes_only_what_its_stacks_hold()
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                me.Wallet[Currency.ShopCoin] = 100;
                // Both kinds must lie in the bag beforehand, or there would be no stack to join.
                // Five pelts and five bought make ten; nine ore and the one taken back make ten.
                server.Items.Give(me, [new Goods(Ore, 10), new Goods(Pelt, 5)]);
            }
        );
        var market = game.Open("ShoppingMallPad").Tab("TabPad_Market").Click("upList/1").Click("bagList/0");
        // The amount starts at one, so nine pieces of ore stay behind and hold their cell.
        market.Click("upBtn");
        game.Pad("MainTipPad").WaitFor("Your listing is up.");
        // Each sword fills one cell, which brings the loop to its end with no cell free.
        while (game.Me.FreeBagCells > 0)
            game.Server.Items.Give(game.Me, WornSword);
        using var bryn = game.Join("Bryn", player => game.Server.Items.Give(player, Pelt, 10));
        List(bryn, Pelt, 5, 10);
        const int MilitiaSword = 6011104;
        // Gear under quality four may not be traded, so the sword is raised in the table before
        // Cara lists it.
        WithQuality(game, MilitiaSword, 4);
        using var cara = game.Join("Cara", player => game.Server.Items.Give(player, MilitiaSword));
        // The price comes from the table's lower bound, so the listing stays acceptable if the
        // row's prices change.
        var swordPrice = (int)game.Server.Tables.item.dict[MilitiaSword].MIN_DIAMOND_PRICE;
        cara.Send(MarketSteps.Listing(cara.Player, MilitiaSword, swordPrice));
        game.RunUntil(() => cara.Received<S_TRADE_MARKET_SELL>().Count == 1);
        // Counts stacks and not pieces: two stacks of five would give the right item count but
        // fail here.
        int StacksOfKind(int itemId) => game.Me.ItemsIn(Pack.Bag).Count(stack => stack.ItemID == itemId);

        // The bag is full, yet the pelts and the ore join the stacks already there.
        market.Click("upList/0").ClickText("Goods").WaitFor("Materials").Click("typeList/0");
        market.WaitFor("Wolf Pelt").ClickText("Wolf Pelt").Click("buyBtn");
        game.Pad("ToolPad").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => ItemHelper.GetItemCount(Pelt) == 10);
        market.Click("upList/1").Click("soldList/0");
        game.Pad("ShoppingMallPad").Click("dropBtn");
        game.Pad("MainTipPad").WaitFor("You have taken your listing back.");
        game.RunUntil(() => ItemHelper.GetItemCount(Ore) == 10);
        Assert.Equal((1, 1), (StacksOfKind(Pelt), StacksOfKind(Ore)));
        Assert.Equal(90, game.Me.Balance(Currency.ShopCoin));

        // A sword never stacks: it needs a cell of its own, and a full bag refuses it.
        var swordListing = cara.Received<S_TRADE_MARKET_SELL>()[0].TradeMarketMsg.TradeID;
        // The request goes to the server directly, so the refusal tested is the server's own and
        // not one of the page.
        game.SendRefused(new C_TRADE_MARKET_BUY { TradeID = swordListing }, ItemRefusals.BagIsFull);
        Assert.Equal(0, StacksOfKind(MilitiaSword));
        // The bag holds exactly as many stacks as it has cells; more would mean that the sword was
        // squeezed in.
        Assert.Equal(game.Me.BagCells, game.Me.ItemsIn(Pack.Bag).Count());
        Assert.Equal(90, game.Me.Balance(Currency.ShopCoin));
        Assert.Equal(1, ListingsOf(game, cara.Player));
    }

    /// <summary>Gives an item of the server's table another quality, its other traded columns kept.</summary>
    internal static void WithQuality(TestGame game, int itemId, int quality)
    {
        // Builds a new row and swaps it into the server's table. Values have to stand in the order
        // of the header above them, and a column of the old row that is not named there is not
        // carried over. Stacks already in a bag are judged by the new row as well, because the
        // rule reads the table when the listing is made.
        var row = game.Server.Tables.item.dict[itemId];
        game.Server.Tables.item.dict[itemId] = TableWriter
            .Build<Config_itemContainer>(
                "ITEM_ID TYPE SUB_TYPE QUALITY MIN_DIAMOND_PRICE MAX_DIAMOND_PRICE",
                $"{itemId} {row.TYPE} {row.SUB_TYPE} {quality} {row.MIN_DIAMOND_PRICE} {row.MAX_DIAMOND_PRICE}"
            )
            .list[0];
    }

    /// <summary>
    /// Checks the server's own rules for a listing, with requests the page would not have to offer.
    /// First a stack that lies elsewhere than the request says, then gear of quality three, and at
    /// last the same gear at four, which is accepted.
    /// </summary>
    [Fact]
    public void Only_stacks_of_the_characters_own_bags_and_gear_from_quality_four_are_put_up()
    {
        const int MilitiaSword = 6011104;
        using var game = TestGame.EnterWorld(
            (server, me) => server.Items.Give(me, [new Goods(Pelt, 10), new Goods(MilitiaSword)])
        );
        // Fetched before the move below, because StackOf finds stacks in the bag alone.
        var pelts = StackOf(game.Me, Pelt);
        var sword = StackOf(game.Me, MilitiaSword);
        // Asks the lowest price for the full stack, so neither price nor amount can be the reason
        // for a refusal and the cause is the one under test.
        C_TRADE_MARKET_SELL Listing(PlayerBackpackMsg stack) =>
            new()
            {
                Diamond = (int)game.Server.Tables.item.dict[stack.ItemID].MIN_DIAMOND_PRICE * stack.Num,
                Num = stack.Num,
                PlayerBackpackID = stack.PlayerBackpackID,
                Location = Pack.Bag,
                RewardType = 6,
            };

        // The request says the bag, but the stack lies in the storehouse.
        pelts.Location = Pack.Storehouse;
        // The server goes by where the stack really lies and not by the place the request names.
        game.SendRefused(Listing(pelts), ItemRefusals.NoSuchItem);
        WithQuality(game, MilitiaSword, 3);
        game.SendRefused(Listing(sword), ShopRefusals.NotTradable);
        Assert.Equal(0, ListingsOf(game, game.Me));
        // A refused request must leave the stack as it was, in number and in place.
        Assert.Equal((10, Pack.Storehouse), (pelts.Num, pelts.Location));

        WithQuality(game, MilitiaSword, 4);
        Requests.Send(Listing(sword));
        game.RunUntil(() => ListingsOf(game, game.Me) == 1);
        // A listed item leaves the bag at once; it is held by the listing until it is sold or
        // taken back.
        Assert.DoesNotContain(game.Me.ItemsIn(Pack.Bag), stack => stack.ItemID == MilitiaSword);
    }

    /// <summary>
    /// Villagers sell through the same book as players, so their stock is bought by clicks, leaves
    /// the book and can be refused for want of tokens.
    /// </summary>
    [Fact]
    public void The_villagers_stalls_are_on_sale_and_bought_by_the_rules_of_any_listing()
    {
        const int HeartyPotion = 112103;
        using var game = TestGame.EnterWorld((_, me) => me.Wallet[Currency.ShopCoin] = 200);
        var book = game.Server.Accounts.Shared<MarketArea.MarketBook>();
        Assert.True(book.Listings.Select(listing => listing.Stack.ItemID).Distinct().Count() >= 3);
        // Single also demands that one stall alone sells these potions, which the click on their
        // name on the page depends on.
        var potions = book.Listings.Single(listing => listing.Stack.ItemID == HeartyPotion);
        Assert.Equal(TownsfolkArea.IdOf(0), potions.SellerId);

        // Ten potions at half-way between the least and the most price for ten (6 and 30 each).
        var market = game.Open("ShoppingMallPad").Tab("TabPad_Market");
        market.ClickText("Goods").WaitFor("Potions").ClickText("Potions").Click("typeList/0");
        market.WaitFor("Hearty Health Potion").ClickText("Hearty Health Potion").Click("buyBtn");
        // Half-way between 6 and 30 is 18, and ten potions make 180, which leaves 20 of the 200
        // tokens.
        game.Pad("ToolPad").WaitFor("180 trade tokens").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => ItemHelper.GetItemCount(HeartyPotion) == 10);
        Assert.Equal(20, game.Me.Balance(Currency.ShopCoin));
        Assert.DoesNotContain(potions, book.Listings);

        // A buyer short of the price is refused, and nothing is taken.
        using var bryn = game.Join("Bryn", player => player.Wallet[Currency.ShopCoin] = 20);
        // Any stall dearer than the twenty tokens in Bryn's wallet will do, so the scenario does
        // not depend on one ware of the villagers.
        var stall = book.Listings.First(listing => listing.SellerId != game.Me.Id && listing.Total > 20);
        bryn.Send(new C_TRADE_MARKET_BUY { TradeID = stall.TradeId });
        game.RunUntil(() => bryn.Received<S_EXCEPTION_MSG>().Count == 1);
        // Refusal comes before anything is moved: the stall stays in the book and the wallet is
        // untouched.
        Assert.Contains(stall, book.Listings);
        Assert.Equal(20, bryn.Player.Balance(Currency.ShopCoin));
    }

    /// <summary>
    /// The grid is one list that is filled anew, so a mark left from an earlier choice could show
    /// up on a group nobody chose. An index of -1 means no cell is marked.
    /// </summary>
    [Fact]
    public void Back_from_a_groups_listings_the_grid_marks_no_group_until_one_is_chosen()
    {
        using var game = TestGame.EnterWorld();
        var market = game.Open("ShoppingMallPad").Tab("TabPad_Market").WaitFor("Swords");
        var grid = market.Find<ListView>("typeList");
        market.Click("typeList/0").WaitFor("Runed Militia Sword");
        // "Body armour" is a group's name and not a listing in "Swords", so it tells that the grid
        // is back.
        market.Click("returnBtn").WaitFor("Body armour");
        Assert.Equal(-1, grid.SelectedIndex);

        // Another category's grid opens unmarked too.
        market.ClickText("Goods").WaitFor("Materials");
        Assert.Equal(-1, grid.SelectedIndex);
    }

    /// <summary>
    /// While a listing is looked at, the question to buy has to stand over the item's tips. That
    /// order must not outlast the visit: afterwards a dialog of the tool pad lies below the message
    /// tips again. Both ways out are tried, closing the mall and changing to another of its tabs.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Leaving_the_market_from_a_listing_puts_the_tool_pad_back_under_the_tips(bool closesTheMall)
    {
        using var game = TestGame.EnterWorld();
        var market = game.Open("ShoppingMallPad").Tab("TabPad_Market").WaitFor("Swords");
        market.Click("typeList/0").WaitFor("Runed Militia Sword").ClickText("Runed Militia Sword");
        game.Pad("ItemTipsPad").WaitFor("Runed Militia Sword");
        // The tab's change is followed by a wait for goods of the other tab, so the market has
        // really been left before the dialog is raised.
        if (closesTheMall)
            GUIManager.Instance.ClosePad("ShoppingMallPad");
        else
            game.Pad("ShoppingMallPad").Tab("TabPad_DiamondMall").WaitFor("Wayfarer's Feather");

        GameHelper.ShowTip_Dialog("", "Leave the village?", sure: null);
        game.Pad("ToolPad").WaitFor("Leave the village?");
        var tools = GUIManager.Instance.GetActivePad("ToolPad")!;
        var tips = GUIManager.Instance.GetActivePad("MainTipPad")!;
        // The lower sorting order is drawn underneath, so a message stays readable over an open
        // dialog.
        Assert.True(tools.MainWnd!.SortingOrder < tips.MainWnd!.SortingOrder);
    }

    /// <summary>
    /// What a newcomer sees without choosing anything: his career's gear with something on sale in
    /// each group, an item tip next to the one he wears, and a question above both. The layout is
    /// checked at two sizes, and the purchase is carried through.
    /// </summary>
    [Fact]
    public void A_new_player_finds_the_villagers_gear_of_his_career_on_the_market_s_first_page_and_buys_it()
    {
        const int MilitiaSword = 6011104;
        using var game = TestGame.EnterWorld((_, me) => me.Wallet[Currency.ShopCoin] = 200);
        // The first page follows the career, so the sword expected below is right for career 1
        // alone; this line says so should the starting career change.
        Assert.Equal(1, game.Me.Career);
        var market = game.Open("ShoppingMallPad").Tab("TabPad_Market");
        market.WaitFor("Swords").WaitFor("Body armour").WaitFor("Other armour");
        Assert.DoesNotContain("On sale: 0", market.Texts());
        game.ScreenshotBothSizes("market-first-page");
        market.Click("typeList/0").WaitFor("Runed Militia Sword");
        game.ScreenshotBothSizes("market-gear-listings");
        // The filters read in one size: none is set smaller for want of room in its box.
        game.AtBothSizes(() =>
            Assert.Single(
                new[] { "levelBox", "qualityBox", "codeBox" }
                    .Select(box => MathF.Round(market.Find<TextWidget>($"{box}/title").StageLines[0].Height))
                    .Distinct()
            )
        );
        market.ClickText("Runed Militia Sword");
        game.ScreenshotBothSizes("market-gear-buy");
        // Beside his worn sword, the listed one's tip is read whole on the screen and leaves the card's price clear.
        var tips = game.Pad("ItemTipsPad").WaitFor("Worn Wayfarer Sword").WaitFor("1496");
        game.AtBothSizes(() =>
        {
            var screen = new Rect(Vector2.Zero, Stage.Current.Size);
            // Single requires the number to stand on the tips once, so the bounds measured are
            // those of the listed sword and not of the worn one.
            var listed = tips.TextBounds().Where(text => text.Text == "1496").Select(text => text.Bounds).Single();
            Assert.True(listed.X >= 0 && listed.Right <= screen.Right, $"the listed sword's power at {listed}");
            // The tips may lie over the page, but the price and the buy button have to stay free
            // of them.
            Assert.Empty(market.Covering("Unit price"));
            Assert.Empty(market.Covering("Buy"));
        });
        market.Click("buyBtn");
        // The question stands over both tips, its buttons too.
        var question = game.Pad("ToolPad").WaitFor("180 trade tokens");
        game.ScreenshotBothSizes("market-gear-buy-question");
        game.AtBothSizes(() =>
        {
            Assert.Empty(game.Screen.Covering("180 trade tokens"));
            Assert.Empty(game.Screen.Covering("Confirm"));
            Assert.Empty(game.Screen.Covering("Cancel"));
        });
        question.Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => ItemHelper.GetItemCount(MilitiaSword) == 1);
        Assert.Equal(20, game.Me.Balance(Currency.ShopCoin));
    }

    /// <summary>
    /// The extra attributes are fixed when the villager's sword is made. The tip has to show those
    /// and not a range of possible ones, and the sword bought must carry the same.
    /// </summary>
    [Fact]
    public void A_villagers_sword_shows_the_extra_attributes_it_was_made_with_and_the_buyer_gets_those()
    {
        const int MilitiaSword = 6011104;
        using var game = TestGame.EnterWorld((_, me) => me.Wallet[Currency.ShopCoin] = 200);
        // Taken before the purchase, as the listing leaves the book with it and could not be
        // looked up afterwards.
        var listed = game
            .Server.Accounts.Shared<MarketArea.MarketBook>()
            .Listings.Single(listing => listing.Stack.ItemID == MilitiaSword)
            .Stack;
        // Without at least one attribute the loop below would check nothing and still pass.
        Assert.NotEmpty(listed.AddProMapMsg);
        var market = game.Open("ShoppingMallPad").Tab("TabPad_Market").WaitFor("Swords");
        market.Click("typeList/0").WaitFor("Runed Militia Sword").ClickText("Runed Militia Sword");

        var tips = game.Pad("ItemTipsPad").WaitFor("Worn Wayfarer Sword").WaitFor("Extra attributes");
        Assert.DoesNotContain("Possible extra attributes", tips.Texts());
        foreach (var roll in listed.AddProMapMsg)
            Assert.Contains(AttrHelper.GetAttStrByKey(roll.Key, roll.Value), tips.Texts());

        market.Click("buyBtn");
        game.Pad("ToolPad").WaitFor("180 trade tokens").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => ItemHelper.GetItemCount(MilitiaSword) == 1);
        Assert.Equal(listed.AddProMapMsg, StackOf(game.Me, MilitiaSword).AddProMapMsg);
    }

    /// <summary>
    /// The count on a group's cell must be fetched again on the way back. "Swords" starts at 1, and
    /// the purchase brings it to 0.
    /// </summary>
    [Fact]
    public void Back_from_a_group_bought_out_its_cell_counts_what_is_left_on_sale()
    {
        const int MilitiaSword = 6011104;
        using var game = TestGame.EnterWorld((_, me) => me.Wallet[Currency.ShopCoin] = 200);
        var market = game.Open("ShoppingMallPad").Tab("TabPad_Market").WaitFor("Swords");
        Assert.Equal("Swords On sale: 1", market.Text("typeList/0"));
        market.Click("typeList/0").WaitFor("Runed Militia Sword").ClickText("Runed Militia Sword");
        market.Click("buyBtn");
        game.Pad("ToolPad").WaitFor("180 trade tokens").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => ItemHelper.GetItemCount(MilitiaSword) == 1);
        // The empty group has to be shown first; it proves that the page knows of the sale before
        // it is left.
        market.WaitFor("Nothing of this kind is for sale.");

        market.Click("returnBtn").WaitFor("On sale: 0");
        Assert.Equal("Swords On sale: 0", market.Text("typeList/0"));
        // The neighbouring group keeps its count, so the refresh does not clear cells that had no
        // sale.
        Assert.Equal("Body armour On sale: 1", market.Text("typeList/1"));
    }

    /// <summary>
    /// A link opens the market without a click on the tree, so the tree has to mark its leaf by
    /// itself. One mark is allowed: a second one under another folder would contradict the page
    /// shown.
    /// </summary>
    [Fact]
    public void A_link_to_the_market_marks_the_careers_arms_and_armour_and_no_leaf_of_another_folder()
    {
        using var game = TestGame.EnterWorld();
        GameHelper.ExecuteUrl("<a href='openui_ShoppingMallPad_2'></a>");
        var market = game.Pad("ShoppingMallPad").WaitFor("Swords").WaitFor("Body armour");
        var tree = market.Find<TreeView>("tree");
        // Nodes without a button as their cell drop out of the pattern, so folded or unbuilt ones
        // do no harm here.
        var marked = tree.Root.Descendants.Where(node => node.Cell is Button { Selected: true }).ToList();
        var leaf = Assert.IsType<QKHF.MarketSmallBtnInfo>(Assert.Single(marked).Data);
        Assert.Equal((1, game.Me.Career), (leaf.Type, leaf.subType));
        // A mark inside a closed folder would not be seen, so the leaf's cell must be visible too.
        Assert.True(marked[0].Cell!.IsShown);
    }

    /// <summary>
    /// The tree's mark and the page must agree after a change of mode, and the jewellery folder
    /// must answer to a second click although it was the last one chosen before.
    /// </summary>
    [Fact]
    public void The_featured_mode_shows_the_category_marked_in_the_tree()
    {
        using var game = TestGame.EnterWorld();
        var market = game.Open("ShoppingMallPad").Tab("TabPad_Market").WaitFor("Swords");
        var nodes = market.Find<TreeView>("tree").Root.Descendants.ToList();
        // Picks the first folder after arms and armour by its data and not by its name; the place
        // among the descendants is also the index that the click on the tree uses.
        var jewellery = nodes.FindIndex(node => node.Data is QKHF.MarketLeftTopBtnInfo { Type: > 1 });
        market.Click($"tree/{jewellery}").WaitFor("Necklaces");

        // The mode marks the career's arms and armour again, and the page follows the marks.
        market.Click("upList/4").WaitFor("Swords");
        market.Click($"tree/{jewellery}").WaitFor("Necklaces");
    }

    /// <summary>
    /// The folders for requests belong to the wanted mode alone. Leaving it for the stall or for
    /// the log has to hide them, and each of these modes is tried from a fresh page.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_folders_of_requests_to_buy_leave_the_tree_with_the_wanted_mode(int mode)
    {
        using var game = TestGame.EnterWorld();
        var market = game.Open("ShoppingMallPad").Tab("TabPad_Market").WaitFor("Swords");
        var tree = market.Find<TreeView>("tree");
        // Folders with a negative type are those for requests. A folder whose cell has not been
        // built counts as hidden.
        bool AskFoldersShown() =>
            tree.Root.Children.Any(node =>
                node.Data is QKHF.MarketLeftTopBtnInfo { Type: < 0 } && node.Cell is { IsShown: true }
            );

        market.Click("upList/3").WaitFor("My requests");
        Assert.True(AskFoldersShown());
        market.Click($"upList/{mode}");
        Assert.False(AskFoldersShown());
    }

    /// <summary>
    /// The seller's whole round: price and amount, the listing, its announcement in world chat, the
    /// box over it and the way back into the bag. Three pieces leave seven, and taking them back
    /// makes ten again.
    /// </summary>
    [Fact]
    public void Ore_is_put_up_from_the_stall_and_taken_back()
    {
        using var game = SellerOfOre(level: 45);
        var market = game.Open("ShoppingMallPad").Tab("TabPad_Market").Click("upList/1").Click("bagList/0");
        // The price starts half-way between the bounds, rounded down: 5 and 20 give 12.5 and so
        // 12.
        Assert.Equal("12", market.Text("priceText"));
        market.Click("numPlus").Click("numPlus");
        // The amount starts at one, two clicks make it three, and three at 12 are 36.
        Assert.Equal("36", market.Text("totalText"));
        game.ScreenshotBothSizes("market-sell");
        market.Click("upBtn");
        game.Pad("MainTipPad").WaitFor("Your listing is up.");
        market.WaitFor("1/18");
        Assert.Equal(7, ItemHelper.GetItemCount(Ore));
        game.ScreenshotBothSizes("market-stall");

        market.Click("loudBtn");
        game.Pad("MainTipPad").WaitFor("Your listing has been announced.");
        // The announcement travels through the server into the chat's data; "asksell_" is the
        // start of the link that a reader can tap.
        game.RunUntil(() => GameDataManager.talkData._message_World.Any(line => line.Condition.Contains("asksell_")));
        // The line names the price's currency, as the question of a reader who taps it does.
        Assert.Contains(
            GameDataManager.talkData._message_World,
            line => line.Condition.Contains("*3 for 36 trade tokens!")
        );
        // The second click comes straight after the first and runs into the cool-down.
        market.Click("loudBtn");
        game.Pad("MainTipPad").WaitFor("You can announce again in");

        // The box over one's own listing stays inside the screen, though the listing ends at the pad's right edge.
        market.Click("soldList/0");
        var box = game.Pad("ShoppingMallPad").Find<Widget>("SelectPop");
        // The box's own size taken to stage coordinates is its lower right corner, the one that
        // would leave the screen first for a listing at the right edge.
        var corner = box.LocalToStage(box.Size);
        Assert.True(corner.X <= Stage.Current.Size.X && corner.Y <= Stage.Current.Size.Y, $"the box ends at {corner}");
        // It hangs just under the listing, clear of its "Announce" button and inside the list's frame.
        var row = game.Pad("ShoppingMallPad").Find<Widget>("soldList/0");
        var list = game.Pad("ShoppingMallPad").Find<Widget>("soldList");
        var (top, rowBottom) = (box.LocalToStage(Vector2.Zero).Y, row.LocalToStage(row.Size).Y);
        // The box may begin between 0 and 16 units below the row: a smaller value would cover the
        // button, a larger one would leave a gap.
        Assert.InRange(top, rowBottom, rowBottom + 16);
        Assert.True(corner.X <= list.LocalToStage(list.Size).X, $"the box ends at {corner}, past the list");
        game.ScreenshotBothSizes("market-stall-box");
        game.Pad("ShoppingMallPad").Click("dropBtn");
        game.Pad("MainTipPad").WaitFor("You have taken your listing back.");
        game.RunUntil(() => ItemHelper.GetItemCount(Ore) == 10);
        Assert.Equal(0, ListingsOf(game, game.Me));
    }

    /// <summary>
    /// The list of other offers is a help in pricing, so the player's own listing, made first, must
    /// not appear in it.
    /// </summary>
    [Fact]
    public void Pricing_ore_shows_what_the_other_sellers_ask_and_leaves_out_the_players_own_listing()
    {
        using var game = SellerOfOre(level: 45);
        using var bryn = game.Join("Bryn", player => game.Server.Items.Give(player, Ore, 5));
        List(bryn, Ore, 2, 30);
        game.RunUntil(() => bryn.Received<S_TRADE_MARKET_SELL>().Count == 1);

        var market = game.Open("ShoppingMallPad").Tab("TabPad_Market").Click("upList/1").Click("bagList/0");
        market.Click("upBtn").WaitFor("1/18");
        // The same ore is chosen again now that an own listing exists; a list that included it
        // would hold two entries.
        market.Click("bagList/0");
        var others = market.Find<ListView>("otherList");
        game.RunUntil(() => others.Count == 1 && others.Visible);
        // Bryn's two pieces at 30 in all: 15 apiece, with his count on the cell.
        Assert.Equal("15", market.Text("otherList/0/money"));
        Assert.Equal("2", market.Text("otherList/0/bagitem/count"));
        game.ScreenshotBothSizes("market-other-sellers");
    }

    /// <summary>
    /// From 12, six clicks down give 6 and the seventh reaches the bound of 5 with the message; one
    /// more changes nothing. The amount is bounded in the same way by the ten pieces held. The
    /// listing in the server's book must match what the page showed.
    /// </summary>
    [Fact]
    public void The_price_and_the_amount_of_a_listing_stop_at_their_bounds_and_say_so()
    {
        // Ore sells for 5 to 20 apiece, and the player holds ten.
        using var game = SellerOfOre(level: 45);
        var market = game.Open("ShoppingMallPad").Tab("TabPad_Market").Click("upList/1").Click("bagList/0");
        var tips = game.Pad("MainTipPad");
        for (var press = 0; press < 6; press++)
            market.Click("priceMinus");
        Assert.Equal("6", market.Text("priceText"));
        market.Click("priceMinus");
        tips.WaitFor("That is the lowest it can go.");
        market.Click("priceMinus");
        Assert.Equal("5", market.Text("priceText"));

        // Fifteen clicks lead from 5 to 20, and the sixteenth must have no effect.
        for (var press = 0; press < 16; press++)
            market.Click("pricePlus");
        Assert.Equal("20", market.Text("priceText"));
        market.Click("numMax").Click("numPlus");
        tips.WaitFor("That is the highest it can go.");
        // Ten pieces at the highest price of 20 make 200 in all.
        Assert.Equal(("10", "200"), (market.Text("numText"), market.Text("totalText")));

        market.Click("upBtn");
        game.RunUntil(() => ListingsOf(game, game.Me) == 1 && ItemHelper.GetItemCount(Ore) == 0);
        var listing = game
            .Server.Accounts.Shared<MarketArea.MarketBook>()
            .Listings.Single(listing => listing.SellerId == game.Me.Id);
        Assert.Equal((10, 200), (listing.Stack.Num, listing.Total));
    }

    /// <summary>
    /// Level 19 is the last one below the chat's opening at 20. The listing itself is accepted; it
    /// is the announcement that is turned down, on the client and without a chat request.
    /// </summary>
    [Fact]
    public void A_listing_is_not_announced_before_world_chat_opens_to_the_seller()
    {
        using var game = SellerOfOre(level: 19);
        var market = game.Open("ShoppingMallPad").Tab("TabPad_Market").Click("upList/1").Click("bagList/0");
        market.Click("upBtn").WaitFor("1/18");

        // Twice: no announcement went out, so none waits out its cool-down.
        for (var press = 0; press < 2; press++)
        {
            market.Click("loudBtn");
            game.Pad("MainTipPad").WaitFor("Listings are announced in world chat, which opens at level 20.");
        }

        // Runs on a little so that a request or message that came late would still be seen by the
        // checks below.
        game.Step(10);
        Assert.Empty(game.Sandbox.Requests.OfType<C_SEND_CHAT>());
        Assert.DoesNotContain("Your listing has been announced.", game.Pad("MainTipPad").Texts());
    }

    /// <summary>
    /// Follows one listing through expiry, a refused purchase, a second time on sale and the final
    /// sale. The message for putting a listing up must appear for that act alone, so the scenario
    /// lets the old one fade before it looks for its absence.
    /// </summary>
    [Fact]
    public void A_listing_that_ran_out_is_put_up_again_from_its_box_and_one_still_on_sale_is_not()
    {
        using var game = TestGame.EnterWorld((server, me) => server.Items.Give(me, Ore, 10));
        var market = game.Open("ShoppingMallPad").Tab("TabPad_Market").Click("upList/1").Click("bagList/0");
        market.Click("upBtn").WaitFor("1/18");
        // This is the server's own listing, so setting its end below makes it run out without
        // waiting.
        var listing = game
            .Server.Accounts.Shared<MarketArea.MarketBook>()
            .Listings.Single(listing => listing.SellerId == game.Me.Id);

        // The stall's time runs out: the server tells the seller, whose stall marks the listing and says nothing of
        // a listing put up.
        var tips = game.Pad("MainTipPad");
        game.RunUntil(() => !tips.Shows("Your listing is up."), 10);
        // One step before the server's clock, so the time is over at the next look.
        listing.Until = game.Server.Now - 1;
        market.WaitFor("Expired");
        // Leaves time for a message that would come after the mark on the stall.
        game.RunFor(0.5f);
        Assert.False(tips.Shows("Your listing is up."));
        using var bryn = game.Join("Bryn", player => player.Wallet[Currency.ShopCoin] = 100);
        bryn.Send(new C_TRADE_MARKET_BUY { TradeID = listing.TradeId });
        game.RunUntil(() => bryn.Received<S_EXCEPTION_MSG>().Any(refusal => refusal.Code == ShopRefusals.ListingGone));
        // The refused purchase takes nothing, although the listing still stands in the book until
        // its seller acts.
        Assert.Equal(100, bryn.Player.Balance(Currency.ShopCoin));
        market.Click("soldList/0");
        game.Pad("ShoppingMallPad").Click("resellBtn");
        // State 0 is a listing on sale. Both sides are awaited, as the page loses its mark later
        // than the server's listing changes.
        game.RunUntil(() => listing.State == 0 && !market.Shows("Expired"));
        tips.WaitFor("Your listing is up.");
        Assert.True(listing.Until > game.Server.Now);

        // A listing still on sale is not put up again: the box says so and asks nothing.
        market.Click("soldList/0");
        game.Pad("ShoppingMallPad").Click("resellBtn");
        game.Pad("MainTipPad").WaitFor("That listing is still on sale.");
        // The one request is that of the earlier, rightful renewal; the second click added none.
        Assert.Single(game.Sandbox.Requests.OfType<C_TRADE_MARKET_SELL_AGAIN>());

        // Once it sells, the seller hears of the sale alone.
        game.RunUntil(() => !tips.Shows("Your listing is up."), 10);
        // The same id that was refused as gone can be bought now: putting it up again renews the
        // listing and does not make a new one.
        bryn.Send(new C_TRADE_MARKET_BUY { TradeID = listing.TradeId });
        tips.WaitFor("Your listing has sold.");
        Assert.False(tips.Shows("Your listing is up."));
    }

    /// <summary>
    /// The eighteen ordinary stalls are filled beforehand, so the next listing needs the extra one
    /// and the one after that finds no room. It checks the count on the page and in the book at
    /// each step.
    /// </summary>
    [Fact]
    public void A_vip_s_extra_stall_takes_a_listing_and_a_full_stall_is_refused_on_the_page()
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                // VIP level 2 adds one stall to the eighteen.
                me.PaidDiamonds = 300;
                server.Items.Give(me, Ore, 10);
                var book = server.Accounts.Shared<MarketArea.MarketBook>();
                // The listings are written into the book directly, without the sell request, so
                // the ten pieces of ore in the bag stay for the clicks below. Raising LastTradeId
                // for each keeps the ids distinct from those given out later.
                for (var i = 0; i < MarketArea.Booths; i++)
                    book.Listings.Add(
                        new MarketArea.Listing
                        {
                            TradeId = ++book.LastTradeId,
                            SellerId = me.Id,
                            Stack = new PlayerBackpackMsg
                            {
                                ItemID = Ore,
                                Num = 1,
                                PlayerID = me.Id,
                            },
                            Total = 12,
                            Until = long.MaxValue,
                        }
                    );
            }
        );
        var market = game.Open("ShoppingMallPad").Tab("TabPad_Market").Click("upList/1").WaitFor("18/19");
        market.Click("bagList/0").WaitFor("Stalls added at VIP 2: 1");
        game.ScreenshotBothSizes("market-put-up-vip");
        market.Click("upBtn");
        game.Pad("MainTipPad").WaitFor("Your listing is up.");
        // The nineteenth stall is in use, the extra one included; the refusal that follows is thus
        // due to full stalls.
        market.WaitFor("19/19");
        Assert.Equal(19, ListingsOf(game, game.Me));

        market.Click("bagList/0").Click("upBtn");
        game.Pad("MainTipPad").WaitFor("Your stalls are full. Take something back first.");
        Assert.Equal(19, ListingsOf(game, game.Me));
    }

    /// <summary>
    /// The profit exists before the client enters, so no sale message of this session can have told
    /// the page of it. It must come with the stall's own data, and collecting it moves the 40 from
    /// the profit to the wallet.
    /// </summary>
    [Fact]
    public void Diamonds_earned_on_the_market_before_entering_the_game_are_shown_and_collected()
    {
        using var game = TestGame.EnterWorld(
            (_, me) => (me.MarketDiamondProfit, me.Wallet[Currency.Diamond]) = (40, 0)
        );
        var market = game.Open("ShoppingMallPad").Tab("TabPad_Market").Click("upList/1");
        game.RunUntil(() => market.Text("ybProfit") == "40");
        market.Click("getBtn");
        game.RunUntil(() => game.Me.Balance(Currency.Diamond) == 40);
        Assert.Equal(0, game.Me.MarketDiamondProfit);
    }

    /// <summary>
    /// The dot on the stall's button has to light from the profit that waits and go out once it is
    /// paid. The wallet starts at 0, so the 25 found there afterwards come from the profit.
    /// </summary>
    [Fact]
    public void Profit_waiting_lights_the_stalls_dot_until_it_is_collected()
    {
        using var game = TestGame.EnterWorld(
            (_, me) => (me.Level, me.MarketProfit, me.Wallet[Currency.ShopCoin]) = (15, 25, 0)
        );
        var market = game.Open("ShoppingMallPad").Tab("TabPad_Market");
        game.RunUntil(() => market.IsShown("upList/1/red"));
        market.Click("upList/1").WaitFor("25").Click("getBtn");
        // Tokens and dot are awaited together, because the server pays before the page has redrawn
        // its button.
        game.RunUntil(() => game.Me.Balance(Currency.ShopCoin) == 25 && !market.IsShown("upList/1/red"));
        Assert.Equal(0, game.Me.MarketProfit);
    }

    /// <summary>
    /// Buying and selling share the item page, so looking at a listing must not leave it moved when
    /// it next serves to put goods up.
    /// </summary>
    [Fact]
    public void The_item_page_keeps_its_place_after_a_listing_was_looked_at_and_left()
    {
        using var game = TestGame.EnterWorld((server, me) => server.Items.Give(me, Ore, 10));
        using var bryn = game.Join("Bryn", player => game.Server.Items.Give(player, Pelt, 10));
        List(bryn, Pelt, 5, 10);
        var market = OpenMaterials(game).WaitFor("Wolf Pelt").Click("itemList/0");
        var page = game.Pad("ShoppingMallPad").Find<Widget>("PageMarketNormal");
        // The position is taken on the stage, so a shift of a parent widget would be noticed as
        // well.
        var place = page.LocalToStage(Vector2.Zero);

        market.Click("cancelBtn").Click("upList/1").Click("bagList/0");
        Assert.Equal(place, page.LocalToStage(Vector2.Zero));
        market.Click("numPlus");
        // The page still works after the change: two pieces at the first price of 12 are 24.
        Assert.Equal("24", market.Text("totalText"));
    }

    /// <summary>
    /// The text of a link can be altered by whoever writes it, so the client asks the server for
    /// the listing by its id and builds the question from the answer. The link here claims 1 for 1,
    /// while the question names the 4 for 8 that are on sale.
    /// </summary>
    [Fact]
    public void A_chat_link_offers_what_the_server_holds_not_what_the_link_says()
    {
        using var game = TestGame.EnterWorld((_, me) => me.Wallet[Currency.ShopCoin] = 100);
        using var bryn = game.Join("Bryn", player => game.Server.Items.Give(player, Pelt, 10));
        List(bryn, Pelt, 4, 8);
        var tradeId = bryn.Received<S_TRADE_MARKET_SELL>()[^1].TradeMarketMsg.TradeID;

        // A link without its price is no offer.
        GameHelper.ExecuteUrl($"asksell_{tradeId}_{Pelt}_4");
        game.RunFor(0.5f);
        // The link lacks its last part, and the client drops it without asking the server.
        Assert.Empty(game.Sandbox.Requests.OfType<C_TRADE_MARKET_SEARCH>());

        GameHelper.ExecuteUrl($"asksell_{tradeId}_{Pelt}_1_1");
        var question = game.Pad("ToolPad").WaitFor("*4").Text("ToolDialogTip/content");
        // Pelts trade in trade tokens, and the question says so.
        Assert.EndsWith("*4 for 8 trade tokens?", question);
        game.Screenshot("market-chat-link");
        game.Pad("ToolPad").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => ItemHelper.GetItemCount(Pelt) == 4);
        // 100 less the real price of 8, not the 1 that the link named.
        Assert.Equal(92, game.Me.Balance(Currency.ShopCoin));

        // This link tells the truth about amount and price, but the listing was sold a moment ago,
        // so it ends in the message and costs nothing.
        GameHelper.ExecuteUrl($"asksell_{tradeId}_{Pelt}_4_8");
        game.Pad("MainTipPad").WaitFor("That listing has gone.");
        Assert.Equal(92, game.Me.Balance(Currency.ShopCoin));
    }

    /// <summary>
    /// A link leads around the page where the code is asked for, so for a locked listing it must
    /// end in a message, with no question to buy and no request sent.
    /// </summary>
    [Fact]
    public void A_chat_link_to_a_listing_locked_with_a_code_sells_nothing_past_its_code()
    {
        using var game = TestGame.EnterWorld((_, me) => me.Wallet[Currency.ShopCoin] = 100);
        using var bryn = game.Join("Bryn", player => game.Server.Items.Give(player, Pelt, 10));
        List(bryn, Pelt, 4, 8, code: 4321);
        var tradeId = bryn.Received<S_TRADE_MARKET_SELL>()[^1].TradeMarketMsg.TradeID;

        GameHelper.ExecuteUrl($"asksell_{tradeId}_{Pelt}_4_8");
        game.Pad("MainTipPad").WaitFor("That listing is locked with a code");
        game.ScreenshotBothSizes("market-chat-link-locked");
        game.RunFor(0.5f);
        // The pad is looked at for the offer only if it is showing; a tool pad open for some other
        // reason would not fail the check.
        Assert.False(game.IsShowing("ToolPad") && game.Pad("ToolPad").Shows("*4"));
        Assert.Empty(game.Sandbox.Requests.OfType<C_TRADE_MARKET_BUY>());
        Assert.Equal(100, game.Me.Balance(Currency.ShopCoin));
        Assert.Equal(0, ItemHelper.GetItemCount(Pelt));
    }

    /// <summary>
    /// A request to buy takes its price from the wallet when it is posted and gives it back when it
    /// is withdrawn. The list of others' requests leaves the own one out, and nobody can withdraw
    /// what is not his.
    /// </summary>
    [Fact]
    public void Requests_to_buy_are_kept_by_the_server_and_an_own_one_is_withdrawn_with_its_price()
    {
        using var game = TestGame.EnterWorld((_, me) => me.Wallet[Currency.ShopCoin] = 100);
        using var bryn = game.Join("Bryn", player => player.Wallet[Currency.ShopCoin] = 100);
        // Listening starts before the tab is opened, so the first list that arrives is caught.
        var others = EventSpy.On<List<TradeMarketMsg>>("OnSetNearListAskBuyList");
        var market = game.Server.Area<MarketArea>();
        var theirs = market.PlaceWant(bryn.Player, Ore, 10, 60);
        var mine = market.PlaceWant(game.Me, Pelt, 10, 40);
        game.Pad("MainTipPad").WaitFor("Your request is posted.");
        // The 40 offered for the pelts are held back from the 100 at once.
        Assert.Equal(60, game.Me.Balance(Currency.ShopCoin));

        var tab = game.Open("ShoppingMallPad").Tab("TabPad_Market").Click("upList/3");
        tab.ClickText("Wanted by others");
        game.RunUntil(() => others.Count == 1);
        // Three villagers' requests come first and Bryn's last; the player's own is missing
        // although it was posted after his.
        Assert.Equal(
            ["Odo Pennywhistle", "Hetty Bramble", "Rosalind Tapp", "Bryn"],
            others[0].Select(want => want.Name)
        );
        Assert.All(others[0], want => Assert.Equal(1, want.BuyOrSell));
        Assert.Equal(theirs.TradeId, others[0][^1].TradeID);
        Assert.True(GameDataManager._shopData.IsMyAskData(new TradeMarketMsg { TradeID = mine.TradeId }));

        // A request runs out like a listing, and the server says so.
        mine.Until = game.Server.Now;
        // The client's copy is watched here, as the change has to reach the player without his
        // asking.
        game.RunUntil(() => GameDataManager._shopData.MarketAskBuyData[mine.TradeId].State == 1);

        CservicesTradeMarket.SendTradeMarketGetBack(mine.TradeId, 1);
        game.RunUntil(() => !GameDataManager._shopData.MarketAskBuyData.ContainsKey(mine.TradeId));
        // 60 left in the wallet and the 40 held back make 100, even though the request had run out
        // before it was withdrawn.
        Assert.Equal(100, game.Me.Balance(Currency.ShopCoin));

        // Someone else's request cannot be taken down, and keeps its price.
        CservicesTradeMarket.SendTradeMarketGetBack(theirs.TradeId, 1);
        game.Pad("MainTipPad").WaitFor("That listing has gone.");
        // Bryn keeps 40 of his 100, so the 60 he offered are still held for his request.
        Assert.Equal(40, bryn.Player.Balance(Currency.ShopCoin));
    }

    /// <summary>
    /// Three ways out of bounds: the largest int asked for two pelts, a thousand pieces from a
    /// stack of ten, and 4 for three, which is a third over 1 apiece where other scenarios sell at
    /// 2. The large numbers must not slip through the price check by overflowing.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue, 2)]
    [InlineData(2147483, 1000)]
    [InlineData(4, 3)]
    public void A_listing_priced_beyond_its_bounds_is_refused_and_the_stack_kept(int total, int count)
    {
        using var game = TestGame.EnterWorld();
        using var bryn = game.Join("Bryn", player => game.Server.Items.Give(player, Pelt, 10));
        List(bryn, Pelt, count, total);
        // The refusal is read straight after the request; exactly one message means that one
        // request brought one answer.
        Assert.Single(bryn.Received<S_EXCEPTION_MSG>());
        Assert.Equal(10, bryn.Player.ItemsIn(Pack.Bag).Where(stack => stack.ItemID == Pelt).Sum(stack => stack.Num));
    }
}
