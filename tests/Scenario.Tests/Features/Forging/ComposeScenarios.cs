using Lanternfall.Sandbox;
using Lanternfall.Tables;

namespace Lanternfall.Scenario.Tests;

public sealed class ComposeScenarios
{
    private const int ForgingStone = 160001;
    private const int RefiningCrystal = 160002;
    private const int RemakeScroll = 160004;
    private const int RunedSword = 6011014;
    private const int AwakeningShard = 170501;

    /// <summary>A character of the salvage's level with one worn-out sword, one forging stone of the two it asks and
    /// the gold; another player offers a second sword on the market for 80 trade tokens.</summary>
    private static (TestGame Game, TestPeer Seller) SalvageWithAListing()
    {
        var game = TestGame.EnterWorld(
            (server, me) =>
            {
                me.Level = 20;
                me.Wallet[Currency.ShopCoin] = 200;
                me.Give(Currency.BoundDiamond, 50);
                me.Give(Currency.Gold, 10000);
                server.Items.Give(me, ForgingStone, 1);
                server.Items.Give(me, RunedSword, 1);
            }
        );
        var seller = game.OfferOnMarket("Bryn", RunedSword, 80);
        return (game, seller);
    }

    /// <summary>A character of the salvage's level with its two forging stones, its gold and one worn-out sword.</summary>
    private static TestGame ReadyToSalvage(Action<SandboxServer, Player>? more = null) =>
        TestGame.EnterWorld(
            (server, me) =>
            {
                me.Level = 20;
                me.Give(Currency.Gold, 10000);
                server.Items.Give(me, ForgingStone, 2);
                server.Items.Give(me, RunedSword, 1);
                more?.Invoke(server, me);
            }
        );

    private static UiDriver OpenSalvage(TestGame game, string chance = "Chance: 50%")
    {
        var pad = game.Open("BlacksmithPad");
        pad.ClickText("Stones").ClickText("Salvage");
        pad.WaitFor("Pieces given: 0/2").Click("onekeyAddBtn").WaitFor(chance);
        return pad;
    }

    [Theory]
    [InlineData(1280, 720), InlineData(1024, 600)]
    public void The_veteran_composes_a_batch_of_crystals_and_salvages_old_pieces_into_a_scroll(int width, int height)
    {
        using var game = TestGame.EnterWorld(veteran: true);
        Display.Resize(width, height);
        var pad = game.Open("BlacksmithPad");
        pad.ClickText("Stones").ClickText("Refining Crystal");
        pad.WaitFor("Refining Crystal");
        var stones = game.Server.Items.Count(game.Me, ForgingStone);
        var crystals = game.Server.Items.Count(game.Me, RefiningCrystal);
        var gold = game.Me.Balance(Currency.Gold);

        pad.Click("addBtn").Click("addBtn");
        Assert.Equal("3", pad.Text("inputNum"));
        pad.Click("minusBtn");
        Assert.Equal("2", pad.Text("inputNum"));
        game.Screenshot($"smithy-compose-{width}");
        pad.Click("syntheticBtn");
        game.RunUntil(() => game.Server.Items.Count(game.Me, RefiningCrystal) == crystals + 2);
        Assert.Equal(stones - 10, game.Server.Items.Count(game.Me, ForgingStone));
        Assert.Equal(gold - 4000, game.Me.Balance(Currency.Gold));
        game.Screen.WaitFor("Composed!");

        // Salvage takes worn-out pieces from the bag: "Add all" gives two, which make the scroll certain.
        pad.ClickText("Salvage");
        pad.WaitFor("Pieces given: 0/2");
        // The count alone takes the colour: red while places are empty, green once all are given.
        Assert.Equal("Pieces given: [color=#E62E1B]0/2[/color]", pad.Find<TextWidget>("addNum").Text);
        pad.Click("onekeyAddBtn");
        pad.WaitFor("Chance: 100%");
        Assert.Equal("Pieces given: [color=#4B9647]2/2[/color]", pad.Find<TextWidget>("addNum").Text);
        game.Screenshot($"smithy-salvage-{width}");
        var pieces = game.Me.ItemsIn(Pack.Bag).Count();
        var scrolls = game.Server.Items.Count(game.Me, RemakeScroll);
        pad.Click("syntheticBtn");
        game.RunUntil(() => game.Server.Items.Count(game.Me, RemakeScroll) == scrolls + 1);
        Assert.True(game.Me.ItemsIn(Pack.Bag).Count() < pieces);
    }

    [Theory]
    [InlineData(1280, 720), InlineData(1024, 600)]
    public void What_bound_stones_make_is_bound_as_the_target_shows_and_what_free_stones_make_is_free(
        int width,
        int height
    )
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                me.Give(Currency.Gold, 10000);
                server.Items.Give(me, ForgingStone, 5);
            }
        );
        Display.Resize(width, height);
        var pad = game.Open("BlacksmithPad");
        pad.ClickText("Stones").ClickText("Refining Crystal");
        pad.WaitFor("Refining Crystal");
        Assert.False(pad.IsShown("curBagItem/bnd"));
        pad.Click("syntheticBtn");
        game.RunUntil(() => game.Server.Items.Count(game.Me, RefiningCrystal) == 1);
        Assert.Equal(0, game.Me.ItemsIn(Pack.Bag).Single(stack => stack.ItemID == RefiningCrystal).IsBinding);

        // Bound stones mark the crystal bound, and the crystal made of them comes bound: it cannot be sold as free.
        game.Server.Items.Give(game.Me, ForgingStone, 5, bound: true);
        game.RunUntil(() => pad.IsShown("curBagItem/bnd"));
        game.RunFor(3);
        game.Screenshot($"smithy-bound-target-{width}");
        pad.Click("syntheticBtn");
        game.RunUntil(() => game.Server.Items.Count(game.Me, RefiningCrystal) == 2);
        Assert.Equal(
            [0, 1],
            game.Me.ItemsIn(Pack.Bag)
                .Where(stack => stack.ItemID == RefiningCrystal)
                .Select(stack => stack.IsBinding)
                .Order()
        );
    }

    [Fact]
    public void Salvage_takes_a_piece_kept_in_the_pet_equipment_bag_as_one_in_the_bag()
    {
        const int PetEquipmentBag = 5;
        using var game = ReadyToSalvage(
            (server, me) => server.Items.Give(me, RunedSword, 1).Single().Location = PetEquipmentBag
        );
        var pad = OpenSalvage(game, chance: "Chance: 100%");
        Assert.Equal("Pieces given: 2/2", pad.Texts().First(text => text.StartsWith("Pieces given")));
        var scrolls = game.Server.Items.Count(game.Me, RemakeScroll);
        pad.Click("syntheticBtn");
        game.RunUntil(() => game.Server.Items.Count(game.Me, RemakeScroll) == scrolls + 1);
        Assert.DoesNotContain(game.Me.Items, stack => stack.ItemID == RunedSword);

        // A tap on the open folder shuts it, rather than its first formula opening it again.
        var folder = pad.Find<TreeView>("leftTreeList")
            .Root.Children.First(node => node.Expanded && node.Children.Count > 0);
        pad.Click(folder.Cell!.Name);
        game.RunFor(0.3f);
        Assert.False(folder.Expanded);
    }

    /// <summary>
    /// A salvage with fewer pieces than its least has no chance at all: the forge refuses it rather than take the
    /// stones and gold for a certain failure, and composes it once a piece is given.
    /// </summary>
    [Fact]
    public void A_salvage_with_no_piece_given_is_refused_and_takes_nothing()
    {
        using var game = ReadyToSalvage();
        var pad = game.Open("BlacksmithPad");
        pad.ClickText("Stones").ClickText("Salvage");
        pad.WaitFor("Pieces given: 0/2");
        var gold = game.Me.Balance(Currency.Gold);
        pad.Click("syntheticBtn");
        game.Screen.WaitFor("Give this formula more pieces first.");
        Assert.Equal(2, game.Server.Items.Count(game.Me, ForgingStone));
        Assert.Equal(gold, game.Me.Balance(Currency.Gold));
        Assert.Equal(1, game.Server.Items.Count(game.Me, RunedSword));

        pad.Click("onekeyAddBtn").WaitFor("Chance: 50%");
        pad.Click("syntheticBtn");
        game.RunUntil(() => game.Server.Items.Count(game.Me, ForgingStone) == 0);
        Assert.Equal(0, game.Server.Items.Count(game.Me, RunedSword));
    }

    /// <summary>
    /// The jewelry tab's "Make jewelry" leads to the smithy's jewels: runed earrings out of shards and stones, and a
    /// radiant jewel of the bag made mythic, while the radiant earrings that are worn stay on.
    /// </summary>
    [Fact]
    public void Make_jewelry_leads_to_the_smithy_s_jewels_which_make_earrings_the_slot_awakens_with()
    {
        const int RunedEarrings = 6090404;
        const int RadiantBracelet = 6110405;
        const int MythicBracelet = 6110406;
        using var game = TestGame.EnterWorld((server, me) => server.Items.Give(me, RadiantBracelet, 1), veteran: true);
        var tab = game.Open("BuildEquipPad").Tab("TabPad_Jewelry").WaitFor("Strengthen +0 to +1");
        var (shards, stones, gold) = (
            game.Server.Items.Count(game.Me, AwakeningShard),
            game.Server.Items.Count(game.Me, ForgingStone),
            game.Me.Balance(Currency.Gold)
        );
        tab.Click("goComposeBtn");
        var smithy = game.Pad("BlacksmithPad")
            .WaitFor("Jewels")
            .WaitFor("Runed jewels")
            .WaitFor("Runed Emberforged Earrings")
            .WaitFor("Runed Emberforged Bracelet");
        game.ScreenshotBothSizes("smithy-jewels");
        smithy.Click("propsList/0/onClickBg").WaitFor("Shards and stones make the runed jewels");
        game.ScreenshotBothSizes("smithy-jewel-formula");
        smithy.Click("syntheticBtn");
        game.RunUntil(() => game.Server.Items.Count(game.Me, RunedEarrings) == 1);
        Assert.Equal(
            (shards - 2, stones - 20, gold - 20000),
            (
                game.Server.Items.Count(game.Me, AwakeningShard),
                game.Server.Items.Count(game.Me, ForgingStone),
                game.Me.Balance(Currency.Gold)
            )
        );

        // The mythic bracelet takes the radiant one of the bag; the worn jewels are no material.
        var worn = game.Me.ItemsIn(Pack.Worn).Select(piece => piece.ItemID).Order().ToList();
        smithy.ClickText("Mythic jewels").Click("propsList/1/onClickBg").WaitFor("1/1").Click("syntheticBtn");
        game.RunUntil(() => game.Server.Items.Count(game.Me, MythicBracelet) == 1);
        Assert.Equal(0, game.Server.Items.Count(game.Me, RadiantBracelet));
        Assert.Equal(worn, game.Me.ItemsIn(Pack.Worn).Select(piece => piece.ItemID).Order().ToList());
    }

    [Fact]
    public void A_batch_beyond_the_materials_is_not_offered_and_a_short_compose_is_refused()
    {
        using var game = TestGame.EnterWorld((server, me) => server.Items.Give(me, ForgingStone, 6));
        var pad = game.Open("BlacksmithPad");
        pad.ClickText("Stones").ClickText("Refining Crystal");
        pad.Click("addBtn");
        game.Screen.WaitFor("You do not have the materials for one more.");
        Assert.Equal("1", pad.Text("inputNum"));
        pad.Click("maxBtn");
        Assert.Equal("1", pad.Text("inputNum"));

        game.Server.Items.Take(game.Me, ForgingStone, 2);
        game.RunFor(1);
        pad.Click("syntheticBtn");
        game.RunUntil(() => game.Sandbox.Requests.OfType<C_BLACKSMITH_COMPOSE>().Any());
        game.Screen.WaitFor("You do not have enough of the items needed.");
        Assert.Equal(0, game.Server.Items.Count(game.Me, RefiningCrystal));
    }

    /// <summary>
    /// A holy piece goes into the holy bag: with that bag full the compose is refused before anything is bought on the
    /// way, here its essence from a row of the mall that sells it for this game.
    /// </summary>
    [Fact]
    public void A_compose_whose_piece_has_no_room_in_its_own_bag_buys_nothing_on_the_way()
    {
        const int HolyPiece = 750101;
        const int Essence = 750901;
        const int EssenceRow = 9911;
        var row = TableWriter
            .Build<Config_shopContainer>("SHOP_ID PAGE BIND_DIAMOND ITEM_ID SHOW", $"{EssenceRow} 5 10 {Essence} 1")
            .list[0];
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                server.Tables.shop.dict[EssenceRow] = row;
                me.Level = 40;
                me.Give(Currency.BoundDiamond, 100);
                me.Give(Currency.Gold, 20000);
                server.Items.Give(me, Essence, 8);
                server.Items.Give(me, HolyPiece, me.HolyBagCells);
            }
        );
        var bound = game.Me.Balance(Currency.BoundDiamond);

        Requests.Send(
            new C_BLACKSMITH_COMPOSE
            {
                ComposeID = 3001,
                Num = 1,
                AutoFlag = 2,
                ShopIDList =
                {
                    new IntIntStringMsg { Key = EssenceRow, Value = 2 },
                },
            }
        );
        game.Screen.WaitFor("Your holy bag has no free cell.");
        Assert.Equal((bound, 8L), (game.Me.Balance(Currency.BoundDiamond), game.Server.Items.Count(game.Me, Essence)));
    }

    [Fact]
    public void A_compose_buys_its_missing_stones_at_the_shop_s_own_prices_and_within_its_limits()
    {
        const int OncePerCharacter = 2369;
        const int BoundDiamondMall = 2601;
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                me.Give(Currency.BoundDiamond, 100);
                me.Give(Currency.Gold, 10000);
                server.Items.Give(me, ForgingStone, 3);
            }
        );
        var bound = game.Me.Balance(Currency.BoundDiamond);
        C_BLACKSMITH_COMPOSE Crystal(int shopId) =>
            new()
            {
                ComposeID = 1001,
                Num = 1,
                AutoFlag = 2,
                ShopIDList =
                {
                    new IntIntStringMsg
                    {
                        Key = shopId,
                        Value = 2,
                        StrValue = "0",
                    },
                },
            };

        // The stone's gift row sells one to a character: two on the way are refused, and nothing is bought or spent.
        Requests.Send(Crystal(OncePerCharacter));
        game.Screen.WaitFor("You have bought as many of those as you may for now.");
        Assert.Equal(3, game.Server.Items.Count(game.Me, ForgingStone));
        Assert.Equal(bound, game.Me.Balance(Currency.BoundDiamond));
        Assert.Equal(0, game.Server.Items.Count(game.Me, RefiningCrystal));

        // The mall's row has no limit: the two stones cost its price, whatever price the request names.
        var price = LoadConfigManager.ShopContainer!.list.First(row => row.SHOP_ID == BoundDiamondMall).BIND_DIAMOND;
        Requests.Send(Crystal(BoundDiamondMall));
        game.RunUntil(() => game.Server.Items.Count(game.Me, RefiningCrystal) == 1);
        Assert.Equal(bound - 2 * price, game.Me.Balance(Currency.BoundDiamond));
        Assert.Equal(0, game.Server.Items.Count(game.Me, ForgingStone));
        Assert.Equal(2, game.Me.ShopPurchases[BoundDiamondMall].Count);
    }

    /// <summary>
    /// A range of the substitute constant names the mystic stone for the crystal's formula: the stones the bag lacks
    /// come out of it, as the pad counts them, and a bag short of both is refused and keeps what it has.
    /// </summary>
    [Fact]
    public void A_substitute_stands_in_for_the_stones_the_bag_lacks_and_is_taken_for_them()
    {
        const int MysticStone = 160003;
        var substitute = TableWriter
            .Build<Config_common_constant_extContainer>("KEY VALUE", $"469 2001,2005,160006;1000,1001,{MysticStone}")
            .list[0];
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                server.Tables.common_constant_ext.Dic[469] = substitute;
                me.Give(Currency.Gold, 10000);
                server.Items.Give(me, ForgingStone, 3);
                server.Items.Give(me, MysticStone, 6);
            }
        );
        var gold = game.Me.Balance(Currency.Gold);
        C_BLACKSMITH_COMPOSE Crystals(int num) => new() { ComposeID = 1001, Num = num };

        // Two crystals ask ten stones: three and six mystic stones are short of them.
        Requests.Send(Crystals(2));
        game.Screen.WaitFor("You do not have enough of the items needed.");
        Assert.Equal(
            (3L, 6L, gold),
            (
                game.Server.Items.Count(game.Me, ForgingStone),
                game.Server.Items.Count(game.Me, MysticStone),
                game.Me.Balance(Currency.Gold)
            )
        );

        // One crystal takes the three stones first and two mystic stones for the rest.
        Requests.Send(Crystals(1));
        game.RunUntil(() => game.Server.Items.Count(game.Me, RefiningCrystal) == 1);
        Assert.Equal(
            (0L, 4L, gold - 2000),
            (
                game.Server.Items.Count(game.Me, ForgingStone),
                game.Server.Items.Count(game.Me, MysticStone),
                game.Me.Balance(Currency.Gold)
            )
        );
    }

    [Fact]
    public void Shop_rows_that_each_fit_the_purse_but_not_together_are_refused_before_any_is_bought()
    {
        const int OncePerCharacter = 2369;
        const int BoundDiamondMall = 2601;
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                (me.Wallet[Currency.BoundDiamond], me.Wallet[Currency.Diamond]) = (15, 0);
                me.ShopPurchases.Clear();
                me.Give(Currency.Gold, 10000);
                server.Items.Give(me, ForgingStone, 3);
            }
        );
        IntIntStringMsg OneFrom(int shopId) =>
            new()
            {
                Key = shopId,
                Value = 1,
                StrValue = "10",
            };

        // Ten bound diamonds a stone, from two rows: each fits the fifteen held, the two do not.
        Requests.Send(
            new C_BLACKSMITH_COMPOSE
            {
                ComposeID = 1001,
                Num = 1,
                AutoFlag = 2,
                ShopIDList = { OneFrom(OncePerCharacter), OneFrom(BoundDiamondMall) },
            }
        );
        game.Screen.WaitFor("You do not have enough bound diamonds.");
        Assert.Equal(15, game.Me.Balance(Currency.BoundDiamond));
        Assert.Equal(3, game.Server.Items.Count(game.Me, ForgingStone));
        Assert.Empty(game.Me.ShopPurchases);
        Assert.Equal(0, game.Server.Items.Count(game.Me, RefiningCrystal));
    }

    [Fact]
    public void Auto_buy_takes_the_market_s_sword_and_the_shop_s_missing_stone_with_the_salvage()
    {
        var (game, seller) = SalvageWithAListing();
        using var _ = game;
        using var __ = seller;
        var pad = OpenSalvage(game);

        // The market's sword fills the empty place and the shop the stone short: bound diamonds, tokens, a sure chance.
        var stone = LoadConfigManager.ShopContainer!.list.First(row => row.ITEM_ID == ForgingStone).BIND_DIAMOND;
        var bound = game.Me.Balance(Currency.BoundDiamond);
        pad.Click("AutoBuyTog");
        pad.WaitFor($"Buy for {stone} bound diamonds, and on the market for 80; chance 100%");
        game.ScreenshotBothSizes("smithy-auto-buy");
        var scrolls = game.Server.Items.Count(game.Me, RemakeScroll);
        pad.Click("syntheticBtn");
        game.RunUntil(() => game.Server.Items.Count(game.Me, RemakeScroll) == scrolls + 1);

        var compose = game.Sandbox.Requests.OfType<C_BLACKSMITH_COMPOSE>().Single();
        Assert.Equal(2, compose.AutoFlag);
        Assert.Single(compose.TradeMarketList);
        Assert.Equal(120, game.Me.Balance(Currency.ShopCoin));
        Assert.Equal(bound - stone, game.Me.Balance(Currency.BoundDiamond));
        Assert.Equal(80, seller.Player.MarketProfit);
        Assert.Equal(0, game.Server.Items.Count(game.Me, ForgingStone));
        Assert.Equal(0, game.Server.Items.Count(game.Me, RunedSword));
    }

    [Fact]
    public void A_listing_taken_back_before_the_compose_is_refused_and_nothing_is_spent()
    {
        var (game, seller) = SalvageWithAListing();
        using var _ = game;
        using var __ = seller;
        var pad = OpenSalvage(game);
        var bound = game.Me.Balance(Currency.BoundDiamond);
        pad.Click("AutoBuyTog").WaitFor("on the market for 80");

        // The seller takes the sword back while the offer is shown: the server will not sell what is gone.
        game.TakeOfferBack(seller, RunedSword);
        pad.Click("syntheticBtn");
        game.Screen.WaitFor("That listing has gone.");
        Assert.Equal(200, game.Me.Balance(Currency.ShopCoin));
        Assert.Equal(bound, game.Me.Balance(Currency.BoundDiamond));
        Assert.Equal(1, game.Server.Items.Count(game.Me, ForgingStone));
        Assert.Equal(1, game.Server.Items.Count(game.Me, RunedSword));
        Assert.Equal(0, game.Server.Items.Count(game.Me, RemakeScroll));
    }

    [Fact]
    public void A_listing_locked_with_a_code_is_never_bought_on_the_way_though_it_is_the_cheapest()
    {
        var (game, seller) = SalvageWithAListing();
        using var _ = game;
        using var __ = seller;
        using var cora = game.Join("Cora", player => game.Server.Items.Give(player, RunedSword, 1));
        var locked = MarketSteps.Listing(cora.Player, RunedSword, 60);
        locked.Password = 4321;
        cora.Send(locked);
        game.RunUntil(() => cora.Received<S_TRADE_MARKET_SELL>().Count == 1);
        var pad = OpenSalvage(game);

        // Cora's sword is the cheaper, but it is for the buyer she gives the code to: Bryn's open one is offered.
        pad.Click("AutoBuyTog").WaitFor("on the market for 80");

        // A compose that names the locked listing all the same buys nothing.
        var tradeId = cora.Received<S_TRADE_MARKET_SELL>()[^1].TradeMarketMsg.TradeID;
        Requests.Send(
            new C_BLACKSMITH_COMPOSE
            {
                ComposeID = 1005,
                Num = 1,
                AutoFlag = 1,
                TradeMarketList =
                {
                    new IntIntMapMsg { Key = tradeId, Value = RunedSword },
                },
            }
        );
        game.Screen.WaitFor("That listing is locked with a code.");
        Assert.Equal(200, game.Me.Balance(Currency.ShopCoin));
        Assert.Equal(0, cora.Player.MarketProfit);
        Assert.Equal(1, game.Server.Items.Count(game.Me, RunedSword));
    }

    [Fact]
    public void An_auto_buy_the_purse_cannot_pay_is_refused_and_nothing_is_bought_or_spent()
    {
        var (game, seller) = SalvageWithAListing();
        using var _ = game;
        using var __ = seller;
        game.Me.Wallet[Currency.ShopCoin] = 50;
        game.Server.Items.Give(game.Me, ForgingStone, 1);
        var pad = OpenSalvage(game);
        var bound = game.Me.Balance(Currency.BoundDiamond);

        // The stones are all there, so only the market's sword is bought: its 80 tokens are more than the 50 held.
        pad.Click("AutoBuyTog").WaitFor("Buy the pieces on the market for 80; chance 100%");
        pad.Click("syntheticBtn");
        game.Screen.WaitFor("You do not have enough shop coins.");
        Assert.Equal(50, game.Me.Balance(Currency.ShopCoin));
        Assert.Equal(bound, game.Me.Balance(Currency.BoundDiamond));
        Assert.Equal(0, seller.Player.MarketProfit);
        Assert.Equal(2, game.Server.Items.Count(game.Me, ForgingStone));
        Assert.Equal(1, game.Server.Items.Count(game.Me, RunedSword));
        Assert.Equal(0, game.Server.Items.Count(game.Me, RemakeScroll));
    }

    [Fact]
    public void With_every_place_filled_the_auto_buy_rests_for_fifteen_seconds_and_then_can_be_turned_on_again()
    {
        var (game, seller) = SalvageWithAListing();
        using var _ = game;
        using var __ = seller;
        game.Server.Items.Give(game.Me, RunedSword, 1);
        game.Server.Items.Give(game.Me, ForgingStone, 1);
        var pad = OpenSalvage(game, chance: "Chance: 100%");

        // Both places hold a sword of the bag: there is nothing to buy, so the toggle turns itself off and rests.
        pad.Click("AutoBuyTog").WaitFor("Nothing to buy on the market for this. Try again in 15 s.");
        var toggle = pad.Find<Button>("AutoBuyTog");
        Assert.False(toggle.Selected);
        Assert.False(toggle.Enabled);
        game.RunFor(5);
        pad.WaitFor("Try again in 10 s.");
        game.ScreenshotBothSizes("smithy-auto-buy-resting");
        game.RunUntil(() => toggle.Enabled, seconds: 15);
        pad.WaitFor("Buy missing pieces on the market");
        Assert.False(toggle.Selected);

        // A compose with the toggle off buys nothing: the two swords of the bag go in.
        var scrolls = game.Server.Items.Count(game.Me, RemakeScroll);
        pad.Click("syntheticBtn");
        game.RunUntil(() => game.Server.Items.Count(game.Me, RemakeScroll) == scrolls + 1);
        Assert.Empty(game.Sandbox.Requests.OfType<C_BLACKSMITH_COMPOSE>().Single().TradeMarketList);
        Assert.Equal(0, seller.Player.MarketProfit);
    }

    [Fact]
    public void Another_formula_chosen_in_the_tree_composes_as_it_is_and_its_page_buys_nothing_on_the_way()
    {
        var (game, seller) = SalvageWithAListing();
        using var _ = game;
        using var __ = seller;
        game.Server.Items.Give(game.Me, ForgingStone, 4);
        var pad = OpenSalvage(game);
        pad.Click("AutoBuyTog").WaitFor("on the market for 80");

        // The crystal's formula has no pieces to buy and no toggle: its compose is sent as it stands.
        pad.ClickText("Stones").ClickText("Refining Crystal").WaitFor("Refining Crystal");
        Assert.False(pad.IsShown("AutoBuyTog"));
        pad.Click("syntheticBtn");
        game.RunUntil(() => game.Server.Items.Count(game.Me, RefiningCrystal) == 1);

        // Back at the salvage, the toggle is off until it is turned on again.
        pad.ClickText("Salvage").WaitFor("Pieces given: 0/2");
        Assert.False(pad.Find<Button>("AutoBuyTog").Selected);
        Assert.Equal(0, seller.Player.MarketProfit);
    }

    [Fact]
    public void A_compose_sent_by_hand_buys_no_listing_unless_the_whole_compose_can_go_through()
    {
        const int SlimeJelly = 120001;
        var (game, seller) = SalvageWithAListing();
        using var _ = game;
        using var __ = seller;
        using var jellySeller = game.OfferOnMarket("Cora", SlimeJelly, 5);
        using var dearSeller = game.OfferOnMarket("Dag", RunedSword, 150);
        int TradeOf(TestPeer peer) => peer.Received<S_TRADE_MARKET_SELL>()[^1].TradeMarketMsg.TradeID;
        C_BLACKSMITH_COMPOSE Salvage(params (TestPeer Seller, int ItemId)[] offers) =>
            new()
            {
                ComposeID = 1005,
                Num = 1,
                AutoFlag = 1,
                TradeMarketList =
                {
                    offers.Select(offer => new IntIntMapMsg { Key = TradeOf(offer.Seller), Value = offer.ItemId }),
                },
            };

        // A jelly is no piece of the salvage, and two swords cost 230 tokens of the 200 held: in neither case is a
        // listing bought, though the first of each could have been.
        Requests.Send(Salvage((seller, RunedSword), (jellySeller, SlimeJelly)));
        game.Screen.WaitFor("That piece cannot go into this formula.");
        Requests.Send(Salvage((seller, RunedSword), (dearSeller, RunedSword)));
        game.Screen.WaitFor("You do not have enough shop coins.");
        // Nor when the bag holds one stone of the two the salvage asks, and no shop row is named to bring the other.
        Requests.Send(Salvage((seller, RunedSword)));
        game.Screen.WaitFor("You do not have enough of the items needed.");

        Assert.Equal(200, game.Me.Balance(Currency.ShopCoin));
        Assert.Equal(0, game.Server.Items.Count(game.Me, SlimeJelly));
        Assert.Equal(1, game.Server.Items.Count(game.Me, RunedSword));
        Assert.All(new[] { seller, jellySeller, dearSeller }, peer => Assert.Equal(0, peer.Player.MarketProfit));
        Assert.Equal(0, game.Server.Items.Count(game.Me, RemakeScroll));
    }

    [Fact]
    public void A_page_without_a_first_kind_shows_no_formulas_rather_than_those_of_the_page_left()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        var pad = game.Open("BlacksmithPad");
        pad.ClickText("Holy furnishings").WaitFor("Dawn Holy Earrings");

        // The soul-stone page opens no kind by itself: its list stands empty until one is chosen.
        pad.ClickText("Soul stones").WaitFor("Composed stones");
        game.RunFor(0.5f);
        Assert.False(pad.Shows("Dawn Holy Earrings"));
        Assert.Equal(0, pad.Find<ListView>("propsList").Count);
    }
}
