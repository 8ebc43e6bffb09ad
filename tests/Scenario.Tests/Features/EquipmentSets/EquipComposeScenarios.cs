using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

public sealed class EquipComposeScenarios
{
    private const int Weapon = 1;
    private const int Helm = 11;
    private const int TemperingOre = 170601;
    private const int TemperingCharm = 170602;
    private const int RunedSword = 6011014;
    private const int FineRunedSword = 6011015;
    private const int KeenSword = 6011204;
    private const int OtherCareersSword = 6012204;
    private const int OffHand = 6031204;

    /// <summary>
    /// A character whose weapon slot stands at compose tier 2, before tier 3 (80%, which a piece of quality 4 to 6
    /// from the market makes certain), with 200 trade tokens, the ore and the items named.
    /// </summary>
    private static TestGame AtTierTwo(params int[] held) =>
        TestGame.EnterWorld(
            (server, me) =>
            {
                me.Level = 30;
                me.ForgeSlot(Weapon).ComposeLevel = 2;
                me.Wallet[Currency.ShopCoin] = 200;
                server.Items.Give(me, TemperingOre, 6);
                foreach (var item in held)
                    server.Items.Give(me, item);
            }
        );

    /// <summary>The character at tier 2, and another player who offers a sword for 80 trade tokens.</summary>
    private static (TestGame Game, TestPeer Seller) TierThreeWithAListing(int sword = RunedSword)
    {
        var game = AtTierTwo();
        var seller = game.OfferOnMarket("Bryn", sword, 80);
        return (game, seller);
    }

    private static UiDriver AutoBuyOn(TestGame game)
    {
        var pad = game.Open("BuildEquipPad").Tab("TabPad_EquipCompose");
        pad.WaitFor("Compose Tier 3").WaitFor("80%").WaitFor("Buy missing pieces on the market");
        pad.Click("autoUseYb");
        return pad.WaitFor("Buy the pieces on the market for 80; chance 100%");
    }

    /// <summary>
    /// The slot's rate rows take pieces from level 1 to 100: a level 20 sword counts as one of level 1. The page chooses
    /// among all the market's equipment by the rate rows alone, so a sword of another career or an off-hand is bought
    /// and counted as well.
    /// </summary>
    [Theory]
    [InlineData(RunedSword)]
    [InlineData(KeenSword)]
    [InlineData(OtherCareersSword)]
    [InlineData(OffHand)]
    public void Auto_buy_takes_a_market_piece_that_makes_the_compose_certain(int sword)
    {
        var (game, seller) = TierThreeWithAListing(sword);
        using var _ = game;
        using var __ = seller;
        var pad = AutoBuyOn(game);
        if (sword == RunedSword)
            game.ScreenshotBothSizes("forge-compose-auto-buy");

        pad.Click("composeBtn");
        game.RunUntil(() => game.Me.ForgeSlot(Weapon).ComposeLevel == 3);
        var sent = game.Sandbox.Requests.OfType<C_BLACKSMITH_COMPOSE_ENCHANT>().Single();
        Assert.Equal(1, sent.AutoFlag);
        Assert.Single(sent.TradeMarketList);
        Assert.Equal(120, game.Me.Balance(Currency.ShopCoin));
        Assert.Equal(80, seller.Player.MarketProfit);
        Assert.Equal(0, game.Server.Items.Count(game.Me, sword));
        Assert.Equal(0, game.Server.Items.Count(game.Me, TemperingOre));
    }

    /// <summary>
    /// Each combination names the pieces to buy: with swords of quality 4 and 5 on offer, one makes the compose certain
    /// and only the cheaper is bought, not one of each quality.
    /// </summary>
    [Fact]
    public void Auto_buy_takes_no_more_pieces_than_make_the_compose_certain()
    {
        var (game, seller) = TierThreeWithAListing();
        using var _ = game;
        using var __ = seller;
        using var other = game.OfferOnMarket("Cora", FineRunedSword, 150);
        var pad = AutoBuyOn(game);

        pad.Click("composeBtn");
        game.RunUntil(() => game.Me.ForgeSlot(Weapon).ComposeLevel == 3);
        Assert.Single(game.Sandbox.Requests.OfType<C_BLACKSMITH_COMPOSE_ENCHANT>().Single().TradeMarketList);
        Assert.Equal(
            (120L, 80L, 0L),
            (game.Me.Balance(Currency.ShopCoin), seller.Player.MarketProfit, other.Player.MarketProfit)
        );
    }

    /// <summary>
    /// The market offers no one his own listing to buy: the character's own sword, listed first, is passed over and
    /// Bryn's is bought.
    /// </summary>
    [Fact]
    public void Auto_buy_passes_over_the_players_own_listing()
    {
        using var game = AtTierTwo(RunedSword);
        Requests.Send(MarketSteps.Listing(game.Me, RunedSword, 80));
        game.RunUntil(() => game.Sandbox.Sent.OfType<S_TRADE_MARKET_SELL>().Any());
        using var seller = game.OfferOnMarket("Bryn", RunedSword, 80);
        var pad = AutoBuyOn(game);

        pad.Click("composeBtn");
        game.RunUntil(() => game.Me.ForgeSlot(Weapon).ComposeLevel == 3);
        Assert.Equal(80, seller.Player.MarketProfit);
        Assert.Equal(120, game.Me.Balance(Currency.ShopCoin));
    }

    [Fact]
    public void A_market_piece_gone_before_the_compose_is_refused_and_nothing_is_spent()
    {
        var (game, seller) = TierThreeWithAListing();
        using var _ = game;
        using var __ = seller;
        var pad = AutoBuyOn(game);
        game.TakeOfferBack(seller, RunedSword);

        pad.Click("composeBtn");
        game.Screen.WaitFor("That listing has gone.");
        Assert.Equal(2, game.Me.ForgeSlot(Weapon).ComposeLevel);
        Assert.Equal(200, game.Me.Balance(Currency.ShopCoin));
        Assert.Equal(6, game.Server.Items.Count(game.Me, TemperingOre));

        // A level that offers no purchase is refused one all the same.
        game.Me.ForgeSlot(Weapon).ComposeLevel = 1;
        Requests.Send(
            new C_BLACKSMITH_COMPOSE_ENCHANT
            {
                Type = 1,
                Pos = Weapon,
                AutoFlag = 3,
            }
        );
        game.Screen.WaitFor("This compose buys nothing on the way.");
        Assert.Equal(1, game.Me.ForgeSlot(Weapon).ComposeLevel);
    }

    [Fact]
    public void A_compose_whose_ore_is_gone_is_refused_before_its_market_piece_is_bought()
    {
        var (game, seller) = TierThreeWithAListing();
        using var _ = game;
        using var __ = seller;
        var pad = AutoBuyOn(game);
        game.Server.Items.Take(game.Me, TemperingOre, 6);

        pad.Click("composeBtn");
        game.RunUntil(() => game.Sandbox.Requests.OfType<C_BLACKSMITH_COMPOSE_ENCHANT>().Any());
        game.Screen.WaitFor("You do not have enough of the items needed.");
        Assert.Equal(2, game.Me.ForgeSlot(Weapon).ComposeLevel);
        Assert.Equal((200L, 0L), (game.Me.Balance(Currency.ShopCoin), seller.Player.MarketProfit));
        Assert.Equal(0, game.Server.Items.Count(game.Me, RunedSword));
    }

    [Theory]
    [InlineData(1280, 720), InlineData(1024, 600)]
    public void The_veteran_composes_the_weapon_slot_and_raises_a_less_than_certain_compose_with_a_charm(
        int width,
        int height
    )
    {
        using var game = TestGame.EnterWorld(veteran: true);
        Display.Resize(width, height);
        var pad = game.Open("BuildEquipPad").Tab("TabPad_EquipCompose");
        pad.WaitFor("Compose Tier 0").WaitFor("Compose Tier 1").WaitFor("100%");
        // Tier 0 gives nothing yet, and its card says so.
        pad.WaitFor("No compose attributes yet.");
        game.Screenshot($"forge-compose-{width}");
        var power = game.Me.Attributes[Stat.CombatPower];

        // The first level takes no spare pieces, so the materials page speaks of the charms alone.
        pad.Click("upBtn");
        pad.WaitFor("Rate materials").WaitFor("Tempering charms raise the chance.");
        pad.Click("selectPage/CloseBtn");

        // The first level is certain: the compose goes at once and the slot's row and attributes follow.
        pad.Click("composeBtn");
        game.RunUntil(() => game.Me.ForgeSlot(Weapon).ComposeLevel == 1);
        pad.WaitFor("Compose Tier 2").WaitFor("90%");
        Assert.False(pad.IsShown("curNoAtt"));
        game.RunUntil(() => game.Me.Attributes[Stat.CombatPower] > power);
        Assert.Equal(28, game.Server.Items.Count(game.Me, TemperingOre));

        // Below certain the forge offers materials first.
        pad.Click("composeBtn");
        game.Pad("ToolPad").WaitFor("The compose succeeds 90% of the time.").Click("ToolDialogTip/sureBtn");
        pad.WaitFor("Rate materials").WaitFor("Chosen 0/3");
        pad.Click("selectPage/list/0");
        pad.WaitFor("Chosen 1/3").WaitFor("90%+15%");
        pad.Click("selectPage/list/1");
        game.Screen.WaitFor("The chance is already certain.");
        pad.WaitFor("Chosen 1/3");
        game.Screenshot($"forge-compose-materials-{width}");
        pad.Click("sureBtn");
        pad.WaitFor("100%");

        pad.Click("composeBtn");
        game.RunUntil(() => game.Me.ForgeSlot(Weapon).ComposeLevel == 2);
        var sent = game.Sandbox.Requests.OfType<C_BLACKSMITH_COMPOSE_ENCHANT>().Last();
        Assert.Equal([(TemperingCharm, 1)], sent.ExtraItemList.Select(pair => (pair.Key, pair.Value)));
        Assert.Equal(2, game.Server.Items.Count(game.Me, TemperingCharm));
        pad.WaitFor("Compose Tier 3");
    }

    [Fact]
    public void A_charm_raises_the_chance_shown_and_paid_where_no_spare_piece_fits_the_level()
    {
        using var game = WithACharmBeforeTierTwo();
        // The client's tables without the spare pieces' rows of the weapon's tier 2.
        var rates = LoadConfigManager.ForgeComposeRateContainer!.list;
        var tier2 = rates.FindAll(row => row.POS == Weapon && row.LEVEL == 2);
        rates.RemoveAll(tier2.Contains);
        try
        {
            var pad = game.Open("BuildEquipPad").Tab("TabPad_EquipCompose");
            pad.WaitFor("Compose Tier 2").WaitFor("90%");
            pad.Click("upBtn");
            pad.WaitFor("Tempering charms raise the chance.").Click("selectPage/list/0");
            pad.WaitFor("Chosen 1/3").WaitFor("90%+15%");
            // The charm's tip stands beside the page, whole on the screen, and covers none of it.
            game.AtBothSizes(() =>
            {
                pad.Click("selectPage/list/0").Click("selectPage/list/0").WaitFor("Chosen 1/3");
                var tip = game.Pad("ItemTipsPad").WaitFor("Tempering Charm").Find("itemTip").StageBounds;
                foreach (var part in new[] { "sureBtn", "CloseBtn", "list", "rate" })
                    Assert.False(tip.Overlaps(pad.Find($"selectPage/{part}").StageBounds), $"the tip lies on {part}");
                var screen = Stage.Current.Size;
                Assert.True(tip.Left >= 0 && tip.Top >= 0 && tip.Right <= screen.X && tip.Bottom <= screen.Y);
                game.Screenshot($"compose-charm-tip-{Display.Width}");
            });
            // Its confirmation is free to take the choice.
            pad.Click("selectPage/sureBtn");
            pad.WaitFor("100%");

            // Certain as shown, the compose goes without a question and takes the charm.
            pad.Click("composeBtn");
            game.RunUntil(() => game.Me.ForgeSlot(Weapon).ComposeLevel == 2);
            Assert.Equal(0, game.Server.Items.Count(game.Me, TemperingCharm));
        }
        finally
        {
            rates.AddRange(tier2);
        }
    }

    private static TestGame WithACharmBeforeTierTwo() =>
        TestGame.EnterWorld(
            (server, me) =>
            {
                BeforeTierTwo(server, me);
                server.Items.Give(me, TemperingCharm, 1);
            }
        );

    /// <summary>A character whose weapon slot stands at compose tier 1, with the ore of tier 2 (90%).</summary>
    private static void BeforeTierTwo(SandboxServer server, Player me)
    {
        me.Level = 25;
        me.ForgeSlot(Weapon).ComposeLevel = 1;
        server.Items.Give(me, TemperingOre, 10);
    }

    /// <summary>
    /// A charm chosen stays chosen over a look at the soul infusion, and the chance shown on coming back is the one it
    /// makes.
    /// </summary>
    [Fact]
    public void A_chosen_charm_still_counts_in_the_chance_after_a_look_at_the_soul_infusion()
    {
        using var game = WithACharmBeforeTierTwo();
        var pad = game.Open("BuildEquipPad").Tab("TabPad_EquipCompose");
        pad.WaitFor("Compose Tier 2").WaitFor("90%");
        pad.Click("upBtn");
        pad.WaitFor("Chosen 0/3").Click("selectPage/list/0").WaitFor("Chosen 1/3");
        pad.Click("selectPage/sureBtn").WaitFor("100%");

        pad.Click("doubleLeftList/1");
        pad.Click("doubleLeftList/0");
        pad.WaitFor("Compose Tier 2").WaitFor("100%");
        Assert.False(pad.Shows("90%"));

        // Certain as shown, the compose goes without a question and takes the charm.
        pad.Click("composeBtn");
        game.RunUntil(() => game.Me.ForgeSlot(Weapon).ComposeLevel == 2);
        Assert.Equal(0, game.Server.Items.Count(game.Me, TemperingCharm));
    }

    [Fact]
    public void Without_materials_the_selection_says_where_pieces_are_found()
    {
        using var game = TestGame.EnterWorld(BeforeTierTwo);
        var pad = game.Open("BuildEquipPad").Tab("TabPad_EquipCompose");
        pad.WaitFor("Compose Tier 2").WaitFor("90%");
        pad.Click("composeBtn");
        game.Pad("ToolPad").WaitFor("The compose succeeds 90% of the time.").Click("ToolDialogTip/sureBtn");
        pad.WaitFor("You hold no pieces or charms that this compose can take.").WaitFor("Hunting grounds");
        game.Screenshot("forge-compose-nomaterials");
        pad.Click("CloseBtn");
        Assert.Empty(game.Sandbox.Requests.OfType<C_BLACKSMITH_COMPOSE_ENCHANT>());
    }

    [Fact]
    public void The_compose_link_of_the_first_slot_never_composed_passes_over_a_composed_weapon()
    {
        using var game = TestGame.EnterWorld((_, me) => me.ForgeSlot(Weapon).ComposeLevel = 1, veteran: true);
        GameHelper.ExecuteUrl("<a href='openui_BuildEquipPad_1_999'></a>");
        var pad = game.Pad("BuildEquipPad").WaitFor("Compose Tier 0");
        // The rows stand in the slots' order: the weapon first, then the helm.
        var (weapon, helm) = (pad.Find<Button>("doubleItemList/0"), pad.Find<Button>("doubleItemList/1"));
        Assert.Equal(($"{Weapon}", $"{Helm}"), (weapon.Name, helm.Name));
        Assert.True(helm.Selected && !weapon.Selected);
    }

    [Fact]
    public void A_compose_level_above_the_characters_level_is_refused_with_the_level_it_needs()
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                me.Level = 5;
                server.Items.Give(me, TemperingOre, 10);
            }
        );
        var pad = game.Open("BuildEquipPad").Tab("TabPad_EquipCompose");
        pad.WaitFor("Compose Tier 1");
        pad.Click("composeBtn");
        game.Screen.WaitFor("Reach level 10 first.");
        Assert.Empty(game.Sandbox.Requests.OfType<C_BLACKSMITH_COMPOSE_ENCHANT>());
    }
}
