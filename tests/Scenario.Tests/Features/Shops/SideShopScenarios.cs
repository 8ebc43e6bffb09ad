/*
 * Plays through the side shops (gold, token, mystical and diamond packs) from the client's pads
 * down to the server's balances. Each scenario enters a game of its own, with a purse chosen so
 * that the prices leave a telling remainder, then opens a pad by link, event or name and clicks
 * through it. Purchases confirmed on screen go through the shared ToolPad dialog. Where the client
 * would stand in the way, a request is sent by hand, either from the player's own client or from a
 * second player, Bryn, so that the server's answer is seen alone. Results arrive as the game runs,
 * so most checks wait for a text or a condition first.
 */
using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

public sealed class SideShopScenarios
{
    private const int Potion = 112101;

    [Fact]
    public void The_gold_shop_sells_for_gold_and_a_lack_of_gold_leads_elsewhere()
    {
        // One unit costs 50, so 120 gold pays for two (100) and not for three (150). The 20 left
        // over cannot pay for even one more, which brings up the last dialog.
        using var game = TestGame.EnterWorld((_, me) => me.Wallet[Currency.Gold] = 120);
        GameHelper.ExecuteUrl("openui_GoldShopPad_1");
        var shop = game.Pad("GoldShopPad").WaitFor("Potion Shop").Click("leftList/0").Click("addBtn");
        Assert.Equal("100", shop.Text("totalCost"));

        // The total follows each digit typed on the number keyboard, before it closes.
        shop.Click("buyNum");
        // Keys count from 0 while the digits start at 1, so key 2 types a 3 and the total becomes
        // 3 x 50 = 150. Key 11 then closes the keyboard.
        var keys = game.Pad("ToolPad").Click("NumKeyList/2");
        Assert.Equal(("3", "150"), (shop.Text("buyNum"), shop.Text("totalCost")));
        game.ScreenshotBothSizes("gold-shop-typing");
        keys.Click("NumKeyList/11");
        shop.Click("minusBtn");
        Assert.Equal("100", shop.Text("totalCost"));
        game.ScreenshotBothSizes("gold-shop");
        shop.Click("buyBtn");
        game.Pad("ToolPad").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => ItemHelper.GetItemCount(Potion) == 12);
        Assert.Equal(20, game.Me.Balance(Currency.Gold));

        shop.Click("buyBtn");
        game.Pad("ToolPad").WaitFor("You do not have enough gold. Get more?");
    }

    [Fact]
    public void The_gold_shop_buys_nothing_once_its_chosen_goods_are_no_longer_shown()
    {
        // Far more gold than any step needs, so an empty purse cannot be the reason that nothing
        // is bought.
        using var game = TestGame.EnterWorld((_, me) => me.Wallet[Currency.Gold] = 10_000);
        GameHelper.ExecuteUrl("openui_GoldShopPad_1");
        var shop = game.Pad("GoldShopPad").WaitFor("Potion Shop").Click("leftList/0");
        Assert.True(shop.IsShown("itemInfoGroup"));

        // Another page of the shop, opened over the first by its link.
        GameHelper.ExecuteUrl("openui_GoldShopPad_2");
        shop.WaitFor("Material Shop");
        Assert.False(shop.IsShown("itemInfoGroup"));
        shop.Click("buyBtn");
        // An absent dialog cannot be waited for, so the game runs half a second to give a wrongly
        // opened one time to appear before the check.
        game.RunFor(0.5f);
        Assert.False(game.IsShowing("ToolPad"));

        // The same page again after closing the shop.
        shop.Click("leftList/0").Click("OnClosePad");
        // The link must find the pad closed. Followed too early, it would only repeat the change
        // of page tested above instead of a fresh opening after a choice was made.
        game.RunUntil(() => !game.IsShowing("GoldShopPad"));
        GameHelper.ExecuteUrl("openui_GoldShopPad_2");
        game.Pad("GoldShopPad").WaitFor("Material Shop").Click("buyBtn");
        game.RunFor(0.5f);
        Assert.False(game.IsShowing("ToolPad"));
        Assert.Equal(10_000, game.Me.Balance(Currency.Gold));
    }

    [Fact]
    public void A_token_shop_exchanges_merit_for_goods_within_their_limit()
    {
        // At 120 apiece, 250 merit pays for two (240) and leaves 10. A third would come to 360, so
        // the purse binds before the weekly limit of 3 does.
        using var game = TestGame.EnterWorld((_, me) => me.Wallet[Currency.Honor] = 250);
        GameHelper.ExecuteUrl("openui_TokenPad_4_0");
        var shop = game.Pad("TokenPad").WaitFor("Honour Goods").Click("ItemUiList/1");

        // The total follows each digit typed on the number keyboard, before it closes.
        shop.Click("KeyBoardEnterBtn");
        var keys = game.Pad("ToolPad").Click("NumKeyList/1");
        Assert.Equal("2", shop.Text("num"));
        Assert.Equal("240", shop.Text("TotalPriceCom/price"));
        keys.Click("NumKeyList/11");
        // The number goes from 2 to 1, back to 2, and stays there on AddMoreBtn because the purse
        // allows no third piece.
        shop.Click("MinusBtn").Click("AddBtn").Click("AddMoreBtn");
        Assert.Equal("2", shop.Text("num"));
        game.ScreenshotBothSizes("token-shop");
        shop.Click("BuysBtn");
        game.Pad("ToolPad").WaitFor("Pay 240").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => ItemHelper.GetItemCount(120011) == 2);
        Assert.Equal(10, game.Me.Balance(Currency.Honor));
        // The first figure is what may still be bought, not what has been: 3 less the 2 just
        // bought leaves 1.
        shop.WaitFor("1/3 this week");

        // A tap on the open kind of shop shuts it, rather than its first shop opening it again.
        var kind = shop.Find<TreeView>("LeftTree")
            .Root.Children.First(node => node.Expanded && node.Children.Count > 0);
        shop.Click(kind.Cell!.Name);
        // The short run leaves time for the branch to open again by itself, which a check straight
        // after the click would miss.
        game.RunFor(0.3f);
        Assert.False(kind.Expanded);
    }

    [Fact]
    public void A_token_shops_daily_limit_comes_back_at_the_morning_refresh_without_entering_again()
    {
        const int DailyGoods = 10411;
        // The refresh is at 05:00, so 17 hours less 20 seconds after the usual start puts the
        // clock at 04:59:40: time enough to use up the limit first, without a long wait after it.
        // The 1000 merit covers all six purchases at 80 each.
        using var game = TestGame.EnterWorld(
            (_, me) => (me.Level, me.Wallet[Currency.Honor]) = (10, 1000),
            configure: options => options with { StartTime = options.StartTime.AddHours(17).AddSeconds(-20) }
        );
        CServicesShop.SendShopExchange(DailyGoods, 5);
        // The refresh is only proved if the limit was really used up before it, hence the wait for
        // the count of 5 here and for "0/5 today" on the pad.
        game.RunUntil(() => GameDataManager.tokenData.GetTokenItemInfoData(DailyGoods)!.UsedLimitNum == 5);
        GameHelper.ExecuteUrl("openui_TokenPad_4_1");
        var shop = game.Pad("TokenPad").WaitFor("0/5 today");

        // At 05:00 the server tells the day's counts afresh, and the goods may be bought again.
        game.RunUntil(() => GameDataManager.tokenData.GetTokenItemInfoData(DailyGoods)!.UsedLimitNum == 0, 60);
        GameHelper.ExecuteUrl("openui_TokenPad_4_1");
        shop.WaitFor("5/5 today");
        shop.Click("ItemUiList/0").Click("BuysBtn");
        game.Pad("ToolPad").WaitFor("Pay 80").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => ItemHelper.GetItemCount(130009) == 6);
    }

    [Fact]
    public void Goods_for_the_rider_of_a_mount_are_refused_to_a_character_without_it_also_when_asked_for_by_hand()
    {
        const int GoldenOats = 181302;
        const int WolfOats = 11504;
        // The purse covers the price of 200, so only the missing mount can cause the refusal.
        using var game = TestGame.EnterWorld((_, me) => me.Wallet[Currency.HomelandGold] = 500);
        GameHelper.ExecuteUrl("openui_TokenPad_15_0");
        game.Pad("TokenPad").WaitFor("Golden Oats").ClickText("Golden Oats").Click("BuysBtn");
        game.Pad("ToolPad").Click("ToolDialogTip/sureBtn");
        game.Pad("MainTipPad").WaitFor("You need the right mount for that.");

        using var bryn = game.Join("Bryn", player => player.Wallet[Currency.HomelandGold] = 500);
        // Bryn's request goes to the server without any pad, so the refusal must come from the
        // server's own check. The results are read straight after Send, with no run of the game
        // between.
        bryn.Send(new C_SHOP_EXCHANGE { ShopID = WolfOats, Num = 1 });
        Assert.Equal(MountRefusals.NotOwned, Assert.Single(bryn.Received<S_EXCEPTION_MSG>()).Code);
        Assert.Equal(500, bryn.Player.Balance(Currency.HomelandGold));

        bryn.Player.Mounts.Add(new OwnedMount { Id = 1, MountId = 3 });
        bryn.Send(new C_SHOP_EXCHANGE { ShopID = WolfOats, Num = 1 });
        // One exchange takes 200 of the 500 and gives two oats. ShopID names the offer (11504),
        // while the bag is counted by the item's own id (181302).
        Assert.Equal(300, bryn.Player.Balance(Currency.HomelandGold));
        Assert.Equal(2L, game.Server.Items.Count(bryn.Player, GoldenOats));
    }

    [Fact]
    public void A_token_shop_that_the_character_may_not_see_yet_sells_him_nothing_when_asked_by_hand()
    {
        // The arena's second shop asks here for a career-transfer stage beside its level; its pad is never listed
        // before, so only a request made by hand reaches the server.
        const int HonourHelm = 10411;
        // The second entry sets shop 1 of group 4 to level 10 and transfer stage 1. It is put into
        // the server's tables as the world is entered, before Bryn joins.
        var shops = Lanternfall
            .Tables.TableWriter.Build<Config_generalContainer>("KEY VALUE", "TokenLeftTreeShow 4,0,1,0;4,1,10,1")
            .dict["TokenLeftTreeShow"];
        using var game = TestGame.EnterWorld((server, _) => server.Tables.general.dict["TokenLeftTreeShow"] = shops);
        using var bryn = game.Join("Bryn", player => (player.Level, player.Wallet[Currency.Honor]) = (30, 200));
        var exchange = new C_SHOP_EXCHANGE { ShopID = HonourHelm, Num = 1 };

        // Bryn's level 30 is well above the 10 asked for, so it is the missing stage that refuses
        // him, although the code returned is the one for a low level.
        Assert.Equal(ShopRefusals.LevelTooLow, bryn.Refusal(exchange));
        Assert.Equal(200, bryn.Player.Balance(Currency.Honor));

        // The stage is the only thing changed before the same request is sent again, and it now
        // goes through for 80: 200 becomes 120.
        bryn.Player.TransferStage = 1;
        bryn.Send(exchange);
        Assert.Equal(120, bryn.Player.Balance(Currency.Honor));
    }

    [Fact]
    public void The_token_entrance_introduces_a_currency_and_opens_its_shop()
    {
        using var game = TestGame.EnterWorld((_, me) => me.Wallet[Currency.Honor] = 250);
        var entrance = game.Open("TokenEntrancePad").WaitFor("Honour").ClickText("Honour");
        entrance.WaitFor("Fight in the arena.");
        game.ScreenshotBothSizes("token-entrance");

        // The champions' goods open at level 10: below it the entrance says so and stays.
        entrance.Click("ModuleEntranceList/2/exchangeBtn");
        game.Pad("MainTipPad").WaitFor("Your level is too low for that shop.");
        Assert.False(game.IsShowing("TokenPad"));
        entrance.Click("ModuleEntranceList/1/exchangeBtn");
        game.RunFor(1);
        game.ScreenshotBothSizes("token-from-entrance");
        game.Pad("TokenPad").WaitFor("Honour Goods");
        Assert.False(game.IsShowing("TokenEntrancePad"));
    }

    [Fact]
    public void The_mystical_shop_sells_from_a_stock_that_the_server_keeps_within_the_purchases_it_counts()
    {
        const int WispEssence = 120010;
        // Each purchase costs 40 and gives five essences, so the two made here leave 20 of the 100
        // and ten essences in the bag.
        using var game = TestGame.EnterWorld((_, me) => me.Wallet[Currency.BoundDiamond] = 100);

        // The stock is asked for once as the game starts, before the shop is ever shown.
        game.RunUntil(() => game.Sandbox.Requests.OfType<C_CROSS_SINGLE_GET_MYSSHOP>().Any());

        // Bought before the shop was ever shown here, as in an earlier session.
        CServicesShop.SendShopExchange(11102, 1);
        game.RunUntil(() => ItemHelper.GetItemCount(WispEssence) == 5);

        // The merchant of the village square keeps it.
        var merchant = LoadConfigManager.NpcContainer.dict[1002].LINK.ToInt();
        Game.EventSystem.Run<int, object?>("URLTrigger_ExecuteId", merchant, null);
        // One purchase is already counted, so the pad must open at 19 of 20 in stock and 4 of 5
        // allowed. A pad that counted only its own sales would show 20 and 5.
        var shop = game.Pad("MysticalShopPad").WaitFor("In stock: 19").WaitFor("You may buy: 4");
        game.ScreenshotBothSizes("mystical-shop");
        shop.Click("ShopItem/1/buybtn");
        game.Pad("ToolPad").Click("ToolDialogTip/sureBtn");
        shop.WaitFor("In stock: 18").WaitFor("You may buy: 3");
        Assert.Equal(20, game.Me.Balance(Currency.BoundDiamond));
        Assert.Equal(10, ItemHelper.GetItemCount(WispEssence));
    }

    [Fact]
    public void The_mystical_stock_is_filled_again_at_the_morning_refresh()
    {
        using var game = TestGame.EnterWorld(
            (_, me) => me.Wallet[Currency.BoundDiamond] = 100,
            configure: options => options with { StartTime = options.StartTime.AddHours(17).AddSeconds(-20) }
        );
        CServicesShop.SendShopExchange(11102, 1);
        game.RunUntil(() => ItemHelper.GetItemCount(120010) == 5);
        var merchant = LoadConfigManager.NpcContainer.dict[1002].LINK.ToInt();
        Game.EventSystem.Run<int, object?>("URLTrigger_ExecuteId", merchant, null);
        var shop = game.Pad("MysticalShopPad").WaitFor("In stock: 19");

        // At 05:00 the client asks for the stock again, and the day's sales no longer count.
        game.RunUntil(() => shop.Text("ShopItem/1/surplus") == "In stock: 20", 60);
        Assert.False(shop.Shows("In stock: 19"));
    }

    [Fact]
    public void A_diamond_pack_is_paid_by_the_sandbox_with_its_first_bonus()
    {
        using var game = TestGame.EnterWorld();
        var recharge = game.Open("ShoppingMallPad").Tab("TabPad_RechargePad").WaitFor("60 Diamonds".Split(' ')[0]);
        game.Screenshot("recharge");
        recharge.Click("DiamondBagList/0/rechargeBtn");
        game.Pad("ToolPad").Click("ToolDialogTip/sureBtn");
        // The 60 diamonds of the pack and its first bonus of 30 make 90. From then on the list
        // offers the smaller bonus of 10.
        game.RunUntil(() => game.Me.Balance(Currency.Diamond) == 90);
        recharge.WaitFor("+10 bonus");

        // The packs bought come with the next login, so the list still offers the second purchase's bonus.
        game.SignInAgain();
        // Another pad comes up after the login and is closed before the mall is opened. The
        // recharge page is then looked up anew, since the earlier handle belongs to the session
        // before.
        game.Pad("LimitTimeGiftBagPad").Click("OnClosePad");
        recharge = game.Open("ShoppingMallPad").Tab("TabPad_RechargePad").WaitFor("+10 bonus");
        Assert.False(recharge.Shows("+30 bonus"));
    }
}
