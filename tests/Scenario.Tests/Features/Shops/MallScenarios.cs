using Lanternfall.Sandbox;
using Lanternfall.Tables;

namespace Lanternfall.Scenario.Tests;

public sealed class MallScenarios
{
    private const int Potion = 112103;
    private const int PotionPrice = 3;
    private const int Feather = 140001;
    private const int Insight = 130008;

    private static void Rich(Player me, long diamonds = 500, long bound = 500, long gold = 5000)
    {
        me.Wallet[Currency.Diamond] = diamonds;
        me.Wallet[Currency.BoundDiamond] = bound;
        me.Wallet[Currency.Gold] = gold;
    }

    [Fact]
    public void A_mall_row_is_bought_by_clicks_and_its_price_taken()
    {
        using var game = TestGame.EnterWorld((_, me) => Rich(me));
        var mall = game.Open("ShoppingMallPad");
        mall.Click("upList/3");
        Assert.False(mall.Find("buyBtn").Enabled);
        mall.Click("leftList/0").Click("Add");
        Assert.True(mall.Find("buyBtn").Enabled);
        Assert.Equal("2", mall.Text("buyNum"));
        Assert.Equal($"{2 * PotionPrice}", mall.Text("totalCost"));
        game.ScreenshotBothSizes("mall-diamonds");

        mall.Click("buyBtn");
        game.Pad("ToolPad").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => ItemHelper.GetItemCount(Potion) == 2);
        Assert.Equal(500 - 2 * PotionPrice, game.Me.Balance(Currency.Diamond));

        mall.Click("giveBtn").WaitFor("Choose a friend");
        game.ScreenshotBothSizes("mall-gift");
        mall.Click("GivePlayerComponent/closeBtn");
        mall.Tab("TabPad_BindingOfDiamondMall").Click("upList/2").WaitFor("Wolf Pelt");
        game.ScreenshotBothSizes("mall-bound");

        // Back on the diamond mall, which shares its page with the bound mall, the rows show again.
        mall.Tab("TabPad_DiamondMall").Click("upList/3").Click("leftList/0");
        Assert.Equal($"{PotionPrice}", mall.Text("totalCost"));

        // A row that both malls sell stays chosen from one to the other, priced in the currency of the mall shown.
        mall.Click("upList/0").ClickText("Wayfarer's Feather");
        Assert.EndsWith(GUIHelper.GetCommonUrl("crystal"), mall.Find<ImageLoader>("moneyIcon").Url);
        mall.Tab("TabPad_BindingOfDiamondMall");
        Assert.EndsWith(GUIHelper.GetCommonUrl("crystal_lock"), mall.Find<ImageLoader>("moneyIcon").Url);

        // The total follows each digit typed on the number keyboard, before it closes.
        mall.Tab("TabPad_DiamondMall").Click("upList/3").Click("leftList/0").Click("buyNum");
        var keys = game.Pad("ToolPad");
        keys.Click("NumKeyList/4").Click("NumKeyList/1");
        Assert.Equal("52", mall.Text("buyNum"));
        Assert.Equal($"{52 * PotionPrice}", mall.Text("totalCost"));
        game.ScreenshotBothSizes("mall-typing");
        keys.Click("NumKeyList/11");
        Assert.Equal($"{52 * PotionPrice}", mall.Text("totalCost"));

        // A 0 typed first is the start of the count, not a 1 that the next digit follows.
        mall.Click("buyNum");
        keys.Click("NumKeyList/10").Click("NumKeyList/6");
        Assert.Equal("7", mall.Text("buyNum"));
        Assert.Equal($"{7 * PotionPrice}", mall.Text("totalCost"));
        keys.Click("NumKeyList/11");
        Assert.Equal("7", mall.Text("buyNum"));
    }

    [Fact]
    public void A_link_opens_a_mall_tab_on_its_item_and_a_row_bought_up_for_the_day_goes_last_greyed()
    {
        const int Glowcap = 120005;
        const int DailyTwo = 130002;
        using var game = TestGame.EnterWorld((_, me) => Rich(me));
        string NameIn(UiDriver mall, int cell) => mall.Text($"leftList/{cell}/itemName");
        int CellOf(UiDriver mall, int itemId) =>
            Enumerable
                .Range(0, mall.Find<ListView>("leftList").Count)
                .Single(cell => NameIn(mall, cell) == GameHelper.GetLanText_ItemName(itemId));

        GameHelper.ExecuteUrl($"openui_ShoppingMallPad_1_4_{Glowcap}");
        var mall = game.Pad("ShoppingMallPad").WaitFor(GameHelper.GetLanText_ItemName(Glowcap));
        game.RunUntil(() => mall.Text("itemName") == GameHelper.GetLanText_ItemName(Glowcap));
        Assert.Equal(2, mall.Find<ListView>("upList").SelectedIndex);
        Assert.True(mall.Find<Button>($"leftList/{CellOf(mall, Glowcap)}").Selected);

        // The first tab's row of two a day: bought up, it moves behind the others and greys.
        mall.Click("upList/0");
        var first = CellOf(mall, DailyTwo);
        mall.Click($"leftList/{first}").Click("Add10");
        Assert.Equal("2", mall.Text("buyNum"));
        mall.Click("buyBtn");
        game.Pad("ToolPad").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => ItemHelper.GetItemCount(DailyTwo) == 2);
        var last = mall.Find<ListView>("leftList").Count - 1;
        game.RunUntil(() => NameIn(mall, last) == GameHelper.GetLanText_ItemName(DailyTwo));
        Assert.True(mall.Find($"leftList/{last}").Greyed);
        Assert.NotEqual(GameHelper.GetLanText_ItemName(DailyTwo), NameIn(mall, first));

        // Greyed, it can still be chosen to read what it sells; buying more is the server's to refuse.
        mall.Click("upList/1").Click("upList/0");
        mall.Click($"leftList/{last}");
        Assert.Equal(GameHelper.GetLanText_ItemName(DailyTwo), mall.Text("itemName"));
        Assert.True(mall.Find<Button>($"leftList/{last}").Selected);
        mall.Click("buyBtn");
        game.Pad("ToolPad").Click("ToolDialogTip/sureBtn");
        game.Screen.WaitFor("You have bought as many of those as you may for now.");
        Assert.Equal(2, ItemHelper.GetItemCount(DailyTwo));
    }

    [Fact]
    public void A_present_goes_to_a_friend_chosen_from_the_list_and_never_to_a_stranger()
    {
        using var game = TestGame.EnterWorld((_, me) => Rich(me));
        using var bryn = game.Join("Bryn");
        using var maren = game.Join("Maren");
        var relations = game.Server.Area<RelationArea>();
        relations.Befriend(game.Me, bryn.Player);
        relations.Befriend(bryn.Player, game.Me);
        CServicesRelation.SendRelationGetList();
        game.RunUntil(() => GameDataManager.friendData.GetFriendList(0)?.Count == 1);

        var mall = game.Open("ShoppingMallPad");
        mall.Click("upList/3").Click("leftList/0");
        mall.Click("giveBtn").WaitFor("Choose a friend").WaitFor("Bryn");
        // The row shows the friend's portrait beside the name.
        Assert.NotEmpty(mall.Find<ImageLoader>("GivePlayerComponent/playerList/0/HeadIconItem/icon/icon").Url ?? "");
        game.ScreenshotBothSizes("mall-gift-friends");
        mall.Click("GivePlayerComponent/playerList/0/callBtn");
        game.Pad("ToolPad").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => game.Server.Items.Count(bryn.Player, Potion) == 1);
        Assert.Equal(500 - PotionPrice, game.Me.Balance(Currency.Diamond));

        // Maren is no friend of the player's: a present named for her is refused, and nothing is taken.
        var present = game.Sandbox.Requests.OfType<C_SHOP_BUY_FOR_PLAYER>().Single().Clone();
        present.FriendID = maren.Player.Id;
        Requests.Send(present);
        game.Screen.WaitFor("A present can only go to one of your friends.");
        Assert.Equal(500 - PotionPrice, game.Me.Balance(Currency.Diamond));
        Assert.Equal(0, game.Server.Items.Count(maren.Player, Potion));

        // Only the rows with a give button make presents: a feather of the bound mall, which a present would hand over
        // unbound, is refused even for a friend, and the bound diamonds stay.
        var feathers = game.Server.Items.Count(bryn.Player, Feather);
        present.FriendID = bryn.Player.Id;
        (present.ShopID, present.Type) = (2001, (int)Currency.BoundDiamond);
        Requests.Send(present);
        game.Screen.WaitFor("That cannot be given as a present.");
        Assert.Equal(500, game.Me.Balance(Currency.BoundDiamond));
        Assert.Equal(feathers, game.Server.Items.Count(bryn.Player, Feather));
    }

    /// <summary>
    /// A present paid in bound diamonds comes unbound, so it finds room beside the friend's unbound stack of its kind even
    /// when her bag has no free cell; here the potions' gift row is sold for bound diamonds too.
    /// </summary>
    [Fact]
    public void A_present_paid_in_bound_diamonds_joins_the_friend_s_unbound_stack_in_a_full_bag()
    {
        const int PotionRow = 1031;
        const int Sword = 6011011;
        var row = TableWriter
            .Build<Config_shopContainer>(
                "SHOP_ID PAGE PAGING BIND_DIAMOND DIAMOND ITEM_ID OPEN_LEVEL SHOW",
                $"{PotionRow} 0 3 {PotionPrice} {PotionPrice} {Potion} 1 1"
            )
            .list[0];
        using var game = TestGame.EnterWorld((server, _) => server.Tables.shop.dict[PotionRow] = row);
        using var bryn = game.Join("Bryn", player => Rich(player));
        using var maren = game.Join(
            "Maren",
            player =>
            {
                game.Server.Items.Give(player, Potion, 2);
                while (player.FreeBagCells > 0)
                    game.Server.Items.Give(player, Sword);
            }
        );
        var relations = game.Server.Area<RelationArea>();
        relations.Befriend(bryn.Player, maren.Player);
        relations.Befriend(maren.Player, bryn.Player);

        bryn.Send(
            new C_SHOP_BUY_FOR_PLAYER
            {
                ShopID = PotionRow,
                Num = 3,
                Type = (int)Currency.BoundDiamond,
                FriendID = maren.Player.Id,
            }
        );

        Assert.Empty(bryn.Received<S_EXCEPTION_MSG>());
        Assert.Single(bryn.Received<S_SHOP_BUY_FOR_PLAYER>());
        Assert.Equal(500 - 3 * PotionPrice, bryn.Player.Balance(Currency.BoundDiamond));
        var potions = maren.Player.ItemsIn(Pack.Bag).Where(stack => stack.ItemID == Potion).ToList();
        Assert.Equal((1, 5, 0), (potions.Count, potions[0].Num, potions[0].IsBinding));
    }

    [Fact]
    public void A_running_week_card_takes_a_tenth_off_a_diamond_row_on_the_server_too()
    {
        // The row sells at 15 diamonds; the card's price is 13, nine tenths cut down to a whole diamond.
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                Rich(me);
                me.WeekCardEnd = server.Now / 1000 + 86_400;
            }
        );
        game.RunFor(1f);
        var mall = game.Open("ShoppingMallPad");
        mall.Click("upList/1").ClickText("Scroll of Insight");
        Assert.Equal("13", mall.Text("totalCost"));

        // The row shows the full price struck through before the card's.
        var cell = Enumerable
            .Range(0, mall.Find<ListView>("leftList").Count)
            .Single(index => mall.Text($"leftList/{index}/itemName") == "Scroll of Insight");
        Assert.Equal("15 13", mall.Text($"leftList/{cell}/weekGroup"));
        Assert.True(mall.IsShown($"leftList/{cell}/fullStrike"));
        Assert.True(
            mall.Find<Widget>($"leftList/{cell}/fullStrike")
                .StageBounds.Overlaps(mall.Find<Widget>($"leftList/{cell}/fullPrice").StageBounds)
        );
        game.ScreenshotBothSizes("mall-week-card");

        mall.Click("buyBtn");
        game.Pad("ToolPad").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => ItemHelper.GetItemCount(Insight) == 1);
        Assert.Equal(500 - 13, game.Me.Balance(Currency.Diamond));

        // Bound diamonds keep their price: the card lowers diamond prices only.
        GameHelper.ShowTip_QuickBuyItem(2002, true, false, 1);
        game.Pad("ToolPad").Click("ToolQuicklyBuyTip/sureBtn");
        game.RunUntil(() => ItemHelper.GetItemCount(145010) == 1);
        Assert.Equal(500 - 20, game.Me.Balance(Currency.BoundDiamond));
    }

    [Fact]
    public void Too_few_diamonds_offer_the_recharge_tab_and_buy_nothing()
    {
        using var game = TestGame.EnterWorld((_, me) => Rich(me, diamonds: 1));
        var mall = game.Open("ShoppingMallPad");
        mall.Click("upList/3").Click("leftList/0").Click("buyBtn");
        var tools = game.Pad("ToolPad").WaitFor("You do not have enough diamonds. Would you like to recharge?");
        tools.Click("ToolDialogTip/sureBtn");
        game.RunUntil(() =>
            GUIManager.Instance.GetShowingPad<QKHF.ShoppingMallPad>()?.Frame?.GetCurTabPad() == "TabPad_RechargePad"
        );
        Assert.Equal(1, game.Me.Balance(Currency.Diamond));
        Assert.Equal(0, ItemHelper.GetItemCount(Potion));
    }

    [Theory]
    [InlineData(20, true)]
    [InlineData(5, false)]
    public void Diamonds_make_up_for_missing_bound_diamonds_or_the_recharge_tab_is_offered(long diamonds, bool buys)
    {
        const int BoundRow = 2004;
        using var game = TestGame.EnterWorld((_, me) => Rich(me, diamonds: diamonds, bound: 30));
        var row = LoadConfigManager.ShopContainer.dict[BoundRow];
        var name = GameHelper.GetLanText_ItemName(row.ITEM_ID);
        var mall = game.Open("ShoppingMallPad").Tab("TabPad_BindingOfDiamondMall").WaitFor(name);
        var cell = Enumerable
            .Range(0, mall.Find<ListView>("leftList").Count)
            .Single(index => mall.Text($"leftList/{index}/itemName") == name);
        mall.Click($"leftList/{cell}").Click("buyBtn");

        var tools = game.Pad("ToolPad");
        if (buys)
        {
            tools.WaitFor("You have 30 bound diamonds; 10 diamonds will make up the rest. Buy anyway?");
            tools.Click("ToolDialogTip/sureBtn");
            game.RunUntil(() => ItemHelper.GetItemCount(row.ITEM_ID) == 1);
            Assert.Equal((0L, 10L), (game.Me.Balance(Currency.BoundDiamond), game.Me.Balance(Currency.Diamond)));
            return;
        }

        tools.WaitFor("You do not have enough diamonds. Would you like to recharge?");
        tools.Click("ToolDialogTip/sureBtn");
        game.RunUntil(() =>
            GUIManager.Instance.GetShowingPad<QKHF.ShoppingMallPad>()?.Frame?.GetCurTabPad() == "TabPad_RechargePad"
        );
        Assert.Equal((30L, 5L), (game.Me.Balance(Currency.BoundDiamond), game.Me.Balance(Currency.Diamond)));
        Assert.Equal(0, ItemHelper.GetItemCount(row.ITEM_ID));
    }

    [Fact]
    public void A_row_kept_chosen_in_the_other_mall_offers_a_present_only_where_that_mall_gives_it()
    {
        using var game = TestGame.EnterWorld((_, me) => Rich(me));
        var mall = game.Open("ShoppingMallPad").WaitFor("Rekindling Wick");
        mall.ClickText("Rekindling Wick");
        Assert.True(mall.IsShown("giveBtn"), "the diamond mall's wick is a gift row");

        // The bound mall keeps the wick chosen; its row there is not one of the gift rows.
        mall.Tab("TabPad_BindingOfDiamondMall").WaitFor("Crypt Sweep Scroll");
        Assert.Equal("Rekindling Wick", mall.Text("itemName"));
        Assert.False(mall.IsShown("giveBtn"));
        mall.Tab("TabPad_DiamondMall").WaitFor("Wayfarer's Feather");
        Assert.True(mall.IsShown("giveBtn"));
    }

    [Fact]
    public void A_row_the_other_mall_does_not_sell_is_not_left_chosen_there()
    {
        using var game = TestGame.EnterWorld((_, me) => Rich(me));
        var mall = game.Open("ShoppingMallPad");
        mall.Click("upList/3").ClickText("Hearty Health Potion");
        Assert.Equal("Hearty Health Potion", mall.Text("itemName"));

        // The bound mall opens on a list without the potion: nothing is chosen, nothing priced, and buy waits.
        mall.Tab("TabPad_BindingOfDiamondMall").WaitFor("Crypt Sweep Scroll");
        Assert.Equal("", mall.Text("itemName"));
        Assert.Equal("0", mall.Text("totalCost"));
        Assert.False(mall.Find("buyBtn").Enabled);
        game.ScreenshotBothSizes("mall-bound-unchosen");

        // A row chosen there is bought in bound diamonds.
        var feathers = ItemHelper.GetItemCount(Feather);
        mall.ClickText("Wayfarer's Feather").Click("buyBtn");
        game.Pad("ToolPad").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => ItemHelper.GetItemCount(Feather) == feathers + 1);
        Assert.Equal(500 - 5, game.Me.Balance(Currency.BoundDiamond));
        Assert.Equal(500, game.Me.Balance(Currency.Diamond));
    }

    [Fact]
    public void A_full_bag_is_refused_with_a_message_and_the_price_kept()
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                Rich(me);
                while (me.FreeBagCells > 0)
                    server.Items.Give(me, 6011012);
            }
        );
        var mall = game.Open("ShoppingMallPad");
        mall.Click("upList/3").Click("leftList/0").Click("buyBtn");
        game.Pad("ToolPad").Click("ToolDialogTip/sureBtn");
        game.Pad("MainTipPad").WaitFor("Your bag is full.");
        Assert.Equal(500, game.Me.Balance(Currency.Diamond));
        Assert.Equal(0, ItemHelper.GetItemCount(Potion));
    }

    [Fact]
    public void The_malls_new_currency_is_bought_from_its_own_button_and_the_token_button_opens_the_token_shops()
    {
        using var game = TestGame.EnterWorld((_, me) => Rich(me));
        var mall = game.Open("ShoppingMallPad");
        mall.Click("other");
        // The box tells what the currency is for, and how many tokens the count buys: ten a diamond.
        var box = game.Pad("ToolPad").WaitFor("10 Trade Tokens").WaitFor("The player market's money");
        box.Click("ToolQuicklyBuyTipNoDes/addBtn").WaitFor("20 Trade Tokens");
        game.ScreenshotBothSizes("mall-new-currency");
        Assert.False(game.IsShowing("TokenEntrancePad"));
        game.Pad("ToolPad").Click("ToolQuicklyBuyTipNoDes/cancelBtn");
        game.RunUntil(() => !game.IsShowing("ToolPad"));

        mall.Click("token");
        game.RunUntil(() => game.IsShowing("TokenEntrancePad"));
        Assert.False(game.IsShowing("ToolPad"));
    }

    [Fact]
    public void A_quick_buy_box_buys_a_feather_and_keeps_its_limit()
    {
        using var game = TestGame.EnterWorld((_, me) => Rich(me, bound: 0));
        GameHelper.ShowTip_QuickBuyItem(2002, true, false, 1);
        var tools = game.Pad("ToolPad").WaitFor("You can buy 5 more.");
        tools.Click("ToolQuicklyBuyTip/addBtn").Click("ToolQuicklyBuyTip/maxBtn");
        Assert.Equal("5", tools.Text("ToolQuicklyBuyTip/numberTextValue"));
        game.ScreenshotBothSizes("quick-buy");
        tools.Click("ToolQuicklyBuyTip/sureBtn");
        game.RunUntil(() => ItemHelper.GetItemCount(145010) == 5);
        Assert.Equal(500 - 5 * 20, game.Me.Balance(Currency.Diamond));
        game.RunUntil(() => GameDataManager._shopData.GetItemLeftCanBuyCnt(2002) == 5);
    }

    /// <summary>
    /// The box counts a row's purchases under the row: purchases under another row whose number is the row's item
    /// leave its limit whole.
    /// </summary>
    [Fact]
    public void A_quick_buy_box_takes_from_its_limit_only_what_its_own_row_has_sold()
    {
        const int Feathers = 145010;
        using var game = TestGame.EnterWorld((_, me) => Rich(me, bound: 0));
        game.Me.Send(
            new S_SHOP_BUY_LOG
            {
                LogMsg =
                {
                    new IntIntMapMsg { Key = Feathers, Value = 4 },
                },
            }
        );
        game.RunUntil(() => GameDataManager._shopData.GetItemLeftCanBuyCnt(Feathers) == 4);
        Assert.Equal(Feathers, LoadConfigManager.ShopContainer.dict[2002].ITEM_ID);

        GameHelper.ShowTip_QuickBuyItem(2002, true, true, 1);
        var tools = game.Pad("ToolPad").WaitFor("You can buy 5 more.");
        Assert.Equal("5", tools.Text("ToolQuicklyBuyTip/numberTextValue"));
    }

    /// <summary>
    /// A feather bought from the box that a flight without feathers opens is used at once for the flight; one whose
    /// purchase is refused is not, and a later purchase of feathers elsewhere sends nobody flying.
    /// </summary>
    [Fact]
    public void A_refused_feather_from_the_quick_buy_box_is_not_flown_on_when_feathers_are_bought_later()
    {
        const int FeatherRow = 1001;
        const int FlightRow = 2001;
        const int Filler = 6011012;
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                Rich(me);
                WithoutFeathers(server, me);
                while (me.FreeBagCells > 0)
                    server.Items.Give(me, Filler);
            }
        );
        var village = Game.CurrentMapInfo.CurrentMapID;
        OfferTheFlightToTheScout();
        GameHelper.ShowTip_QuickBuyItem(FlightRow, true, false, 1);
        game.Pad("ToolPad").Click("ToolQuicklyBuyTip/sureBtn");
        game.Pad("MainTipPad").WaitFor("Your bag is full.");

        game.Server.Items.Remove(game.Me, game.Me.ItemsIn(Pack.Bag).First(stack => stack.ItemID == Filler), 1);
        CServicesShop.SendShopBuy(FeatherRow, 3, ShopMoney.Diamond, 0, 0);
        game.RunUntil(() => ItemHelper.GetItemCount(Feather) == 3);
        game.RunFor(3);
        Assert.Equal((village, 3), (Game.CurrentMapInfo.CurrentMapID, ItemHelper.GetItemCount(Feather)));

        game.Server.Items.Remove(game.Me, game.Me.ItemsIn(Pack.Bag).First(stack => stack.ItemID == Feather), 3);
        GameHelper.ShowTip_QuickBuyItem(FlightRow, true, false, 1);
        game.Pad("ToolPad").Click("ToolQuicklyBuyTip/sureBtn");
        game.WaitForMap(TestGame.Wilderness);
    }

    /// <summary>
    /// A refusal of another request, which comes while a feather bought from the box is on its way, leaves its flight:
    /// the feather comes, and the hero flies on it.
    /// </summary>
    [Fact]
    public void A_feather_from_the_quick_buy_box_is_flown_on_though_another_request_is_refused_meanwhile()
    {
        const int FlightRow = 2001;
        const int LockedEmotion = 7;
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                Rich(me);
                WithoutFeathers(server, me);
            }
        );
        OfferTheFlightToTheScout();
        GameHelper.ShowTip_QuickBuyItem(FlightRow, true, false, 1);
        var box = game.Pad("ToolPad").WaitFor("Quick Purchase");
        // The emotion goes out in the same frame as the purchase, just before it, so its refusal comes while the
        // feather is awaited.
        CServicesPlayer.CSendEmoticon(LockedEmotion, 0);
        box.Find("ToolQuicklyBuyTip/sureBtn").Clicked.Raise();

        game.Pad("MainTipPad").WaitFor("That emotion is not yours yet.");
        game.WaitForMap(TestGame.Wilderness);
    }

    private static void WithoutFeathers(SandboxServer server, Player me)
    {
        foreach (var stack in me.ItemsIn(Pack.Bag).Where(stack => stack.ItemID == Feather).ToList())
            server.Items.Remove(me, stack, stack.Num);
    }

    /// <summary>The quick travel to the scout in the wilds, as a task offers it, which a feather bought on the spot takes.</summary>
    private static void OfferTheFlightToTheScout() =>
        Game.EventSystem.Run(
            "OnCheckTaskFlyShoes",
            new TaskFlyData
            {
                NpcID = 1021,
                TaskMapId = TestGame.Wilderness,
                IsTalkToNpc = true,
            },
            true
        );

    /// <summary>A box asked for more than the day still allows opens at what is left, which is what it says it sells.</summary>
    [Fact]
    public void A_quick_buy_box_wanting_more_than_is_left_today_opens_at_what_is_left()
    {
        using var game = TestGame.EnterWorld((_, me) => Rich(me, bound: 0));
        GameHelper.ShowTip_QuickBuyItem(2002, true, false, 3);
        var tools = game.Pad("ToolPad").WaitFor("You can buy 5 more.");
        Assert.Equal("3", tools.Text("ToolQuicklyBuyTip/numberTextValue"));
        tools.Click("ToolQuicklyBuyTip/sureBtn");
        game.RunUntil(() => GameDataManager._shopData.GetItemLeftCanBuyCnt(2002) == 3);

        GameHelper.ShowTip_QuickBuyItem(2002, true, false, 4);
        tools.WaitFor("You can buy 2 more.");
        Assert.Equal(
            ("2", "40"),
            (tools.Text("ToolQuicklyBuyTip/numberTextValue"), tools.Text("ToolQuicklyBuyTip/totalTextValue"))
        );
        tools.Click("ToolQuicklyBuyTip/sureBtn");
        game.RunUntil(() => ItemHelper.GetItemCount(145010) == 5);
        Assert.Equal(500 - 5 * 20, game.Me.Balance(Currency.Diamond));
    }

    /// <summary>
    /// A box that starts at the most opens at none once the day's limit is bought up, as the arena's tickets do; its
    /// purchase is refused for the limit, and nothing is taken.
    /// </summary>
    [Fact]
    public void A_quick_buy_box_opened_at_the_most_after_the_limit_is_bought_up_is_refused_for_the_limit()
    {
        using var game = TestGame.EnterWorld((_, me) => Rich(me, bound: 0));
        GameHelper.ShowTip_QuickBuyItem(2002, true, true, 1);
        var tools = game.Pad("ToolPad").WaitFor("You can buy 5 more.");
        Assert.Equal("5", tools.Text("ToolQuicklyBuyTip/numberTextValue"));
        tools.Click("ToolQuicklyBuyTip/sureBtn");
        game.RunUntil(() => GameDataManager._shopData.GetItemLeftCanBuyCnt(2002) == 5);

        GameHelper.ShowTip_QuickBuyItem(2002, true, true, 1);
        tools.WaitFor("You can buy 0 more.");
        Assert.Equal("0", tools.Text("ToolQuicklyBuyTip/numberTextValue"));
        tools.Click("ToolQuicklyBuyTip/sureBtn");
        game.Pad("MainTipPad").WaitFor("You have bought as many of those as you may for now.");
        Assert.Equal(500 - 5 * 20, game.Me.Balance(Currency.Diamond));
        Assert.Equal(5, ItemHelper.GetItemCount(145010));
    }

    /// <summary>The box opens in the first seconds on a map: the map's name waits under it rather than run over it.</summary>
    [Fact]
    public void A_quick_buy_box_opened_on_arrival_is_not_drawn_over_by_the_maps_name()
    {
        using var game = TestGame.EnterWorld((_, me) => Rich(me, bound: 0));
        var tips = game.Pad("MainTipPad");
        Game.EventSystem.Run(EventNames.MainTipPad_OnSceneMapName, true);
        game.RunUntil(() => tips.IsShown("SceneMapNameTip"));
        GameHelper.ShowTip_QuickBuyItem(2002, true, false, 1);
        game.Pad("ToolPad").WaitFor("You can buy 5 more.");
        game.RunFor(0.2f);
        Assert.False(tips.IsShown("SceneMapNameTip"));
        game.ScreenshotBothSizes("quick-buy-on-arrival");
    }

    /// <summary>
    /// A weekly row bought up to its limit stays bought out until the week turns, on Monday morning as every weekly
    /// count of the game: not at Thursday's reset, which is only a new day.
    /// </summary>
    [Theory]
    [InlineData(DayOfWeek.Thursday, false)]
    [InlineData(DayOfWeek.Monday, true)]
    public void A_weekly_row_is_sold_again_only_when_the_week_turns(DayOfWeek morning, bool soldAgain)
    {
        const int WeeklyRow = 1004;
        const int Fire = 130007;
        // The game starts on a Wednesday at noon; a day begins at 05:00.
        var daysOn = ((int)morning - (int)DayOfWeek.Wednesday + 7) % 7;
        using var game = TestGame.EnterWorld(
            (_, me) => Rich(me, diamonds: 1000),
            configure: options =>
                options with
                {
                    StartTime = options.StartTime.AddDays(daysOn).AddHours(-7).AddSeconds(-20),
                }
        );
        CServicesShop.SendShopBuy(WeeklyRow, 3, 15, 0, 0);
        game.RunUntil(() => ItemHelper.GetItemCount(Fire) == 3);
        CServicesShop.SendShopBuy(WeeklyRow, 1, 15, 0, 0);
        game.Pad("MainTipPad").WaitFor("You have bought as many of those as you may for now.");

        var calendar = game.Server.Area<CalendarArea>();
        var day = calendar.Today;
        game.RunUntil(() => calendar.Today > day, 60);
        CServicesShop.SendShopBuy(WeeklyRow, 1, 15, 0, 0);
        game.RunFor(2);
        Assert.Equal(soldAgain ? 4 : 3, ItemHelper.GetItemCount(Fire));
        Assert.Equal(1000 - (soldAgain ? 4 : 3) * 120, game.Me.Balance(Currency.Diamond));
    }

    [Theory]
    [InlineData(int.MaxValue)]
    [InlineData(0)]
    [InlineData(-3)]
    public void A_count_that_could_wrap_the_price_round_is_refused_and_nothing_taken(int count)
    {
        using var game = TestGame.EnterWorld((_, me) => Rich(me));
        CServicesShop.SendShopBuy(1031, count, 15, 0, 0);
        game.Pad("MainTipPad").WaitFor("That amount is not allowed.");
        Assert.Equal(500, game.Me.Balance(Currency.Diamond));
    }

    /// <summary>
    /// Rows that wait for the server's third day and for the second career transfer: the mall lists the one from that day
    /// only and lets the other be bought after that transfer only, and the server keeps to both. The rows are the
    /// server's alone here, so the client can only ask for them.
    /// </summary>
    [Fact]
    public void A_row_of_a_later_server_day_or_a_further_transfer_is_not_sold_before_them()
    {
        const int OfTheThirdDay = 9901;
        const int OfTheSecondTransfer = 9902;
        var rows = TableWriter.Build<Config_shopContainer>(
            "SHOP_ID PAGE DIAMOND ITEM_ID SHOW OPEN_DAY CARR_LEVEL",
            $"{OfTheThirdDay} 5 20 {Feather} 1 3 0",
            $"{OfTheSecondTransfer} 5 20 {Feather} 1 0 2"
        );
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                Rich(me);
                foreach (var row in rows.list)
                    server.Tables.shop.dict[row.SHOP_ID] = row;
            }
        );
        var (diamond, feathers) = ((int)Currency.Diamond, game.Server.Items.Count(game.Me, Feather));

        CServicesShop.SendShopBuy(OfTheThirdDay, 1, diamond, 0, 0);
        game.Pad("MainTipPad").WaitFor("That is not on sale.");
        CServicesShop.SendShopBuy(OfTheSecondTransfer, 1, diamond, 0, 0);
        game.Pad("MainTipPad").WaitFor("Your career transfer is not far enough along for that.");
        Assert.Equal((500, feathers), (game.Me.Balance(Currency.Diamond), game.Server.Items.Count(game.Me, Feather)));

        game.Server.Accounts.Shared<CalendarArea.Opening>().Time = game.Server.Now - 2 * 86_400_000L;
        game.Me.TransferStage = 2;
        CServicesShop.SendShopBuy(OfTheThirdDay, 1, diamond, 0, 0);
        CServicesShop.SendShopBuy(OfTheSecondTransfer, 1, diamond, 0, 0);
        game.RunUntil(() => game.Server.Items.Count(game.Me, Feather) == feathers + 2);
        Assert.Equal(460, game.Me.Balance(Currency.Diamond));
    }

    [Fact]
    public void A_new_rows_dot_once_seen_stays_gone_after_entering_the_game_again()
    {
        // Row 1025 of the Materials tab opens at level 15, so it comes with a dot on the diamond mall.
        const int NewRow = 1025;
        using var game = TestGame.EnterWorld((_, me) => me.Level = 15);
        game.RunUntil(() => DotLit(QKHF.ShoppingSystem.ShopStoreMenu));
        Assert.Contains(NewRow, GameDataManager._shopData.DiamondMallPoints);

        var mall = game.Open("ShoppingMallPad");
        game.RunUntil(() => DotLit(QKHF.ShoppingSystem.DiamondMallMenu));
        mall.Click("upList/2").ClickText(GameHelper.GetLanText_ItemName(120012));
        game.RunUntil(() => !DotLit(QKHF.ShoppingSystem.DiamondMallMenu) && !DotLit(QKHF.ShoppingSystem.ShopStoreMenu));
        mall.Click("return");
        game.RunUntil(() => game.Sandbox.Requests.OfType<C_PLAYER_PANEL_GUIDE>().Any(save => save.Type == 32));

        game.SignInAgain();
        game.RunFor(3);
        Assert.Contains(NewRow, GameDataManager._shopData.RecordedRedPointData1);
        Assert.DoesNotContain(NewRow, GameDataManager._shopData.DiamondMallPoints);
        Assert.False(DotLit(QKHF.ShoppingSystem.DiamondMallMenu));
        Assert.False(DotLit(QKHF.ShoppingSystem.ShopStoreMenu));
    }

    [Fact]
    public void The_vip_free_gifts_dot_goes_out_when_the_gift_is_taken_and_lights_again_on_the_next_morning()
    {
        // The game starts twenty seconds before the morning refresh.
        using var game = TestGame.EnterWorld(
            (_, me) => me.Level = 20,
            configure: options => options with { StartTime = options.StartTime.AddHours(17).AddSeconds(-20) }
        );
        var mall = game.Open("ShoppingMallPad");
        var dot = "tabs/TabPad_RechargePad/red";
        game.RunUntil(() => mall.IsShown(dot));
        var recharge = mall.Tab("TabPad_RechargePad");
        recharge.Click("checkPowerBtn").WaitFor("Today's free VIP gift").Click("buyVipGiftBtn");
        game.RunUntil(() => GameDataManager.VipData.IsGetVipFreeGift());
        game.RunUntil(() => !mall.IsShown(dot));

        var calendar = game.Server.Area<CalendarArea>();
        var day = calendar.Today;
        game.RunUntil(() => calendar.Today > day, 60);
        game.RunUntil(() => mall.IsShown(dot));
        Assert.False(GameDataManager.VipData.IsGetVipFreeGift());
    }

    /// <summary>
    /// The Offers tab's chest (row 1041, 100 diamonds) sells at eight tenths in the server's first two days, with the
    /// sale's countdown on its row; later it is back at its full price, on the server as on the row. With the week
    /// card the sale takes its eight tenths of the card's price, which the row strikes through.
    /// </summary>
    [Theory]
    [InlineData(0, false, 80)]
    [InlineData(3, false, 100)]
    [InlineData(0, true, 72)]
    public void A_rows_sale_in_the_servers_first_days_is_its_price_and_then_ends(int daysOpen, bool weekCard, int price)
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                Rich(me);
                server.Accounts.Shared<CalendarArea.Opening>().Time = server.Now - daysOpen * 86_400_000L;
                if (weekCard)
                    me.WeekCardEnd = server.Now / 1000 + 86_400;
            }
        );
        var mall = game.Open("ShoppingMallPad");
        mall.Click("upList/4").ClickText(GameHelper.GetLanText_ItemName(130003));
        Assert.Equal(daysOpen == 0, mall.IsShown("leftList/0/discountGroup"));
        Assert.Equal(weekCard, mall.IsShown("leftList/0/weekStrike"));
        Assert.Equal($"{price}", mall.Text("totalCost"));
        if (daysOpen == 0)
            game.ScreenshotBothSizes(weekCard ? "mall-sale-week-card" : "mall-sale");

        mall.Click("buyBtn");
        game.Pad("ToolPad").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => ItemHelper.GetItemCount(130003) == 1);
        Assert.Equal(500 - price, game.Me.Balance(Currency.Diamond));
    }

    private static bool DotLit(int menu) =>
        GameDataManager.Red.GetPadRedData("ShoppingMallPad")?.Data.GetValueOrDefault(menu) is { Count: > 0 };
}
