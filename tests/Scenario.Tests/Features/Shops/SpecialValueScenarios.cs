/*
 * Plays the special-offers pad against a running game in which client and server are both within
 * reach. Each scenario enters its own world, then either presses buttons through a UiDriver or
 * pushes server messages straight to the client with Sandbox.Push. Results arrive later, so a
 * scenario polls with RunUntil or WaitFor before it asserts on pad texts, client stores or the
 * server's player. A pushed message changes only what the client believes, while a confirmed click
 * also moves the server's wallet and purchase counts.
 */
using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

public sealed class SpecialValueScenarios
{
    /// <summary>
    /// One purchase of the first offer brings ten of these, so a count of 0 shows that nothing was
    /// delivered.
    /// </summary>
    private const int Potion = 112102;
    private const int SweepScroll = 140101;

    /// <summary>
    /// Finds the icon by its title, as its place among the six cells is not fixed here; First
    /// throws when no shown cell reads "Offers". Waiting for the first offer's name means callers
    /// get a pad whose rows are already filled.
    /// </summary>
    private static UiDriver OpenFromMenu(TestGame game)
    {
        game.Screenshot("special-offers-app");
        var main = game.Pad("MainPad");
        var app = Enumerable
            .Range(0, 6)
            .First(i => main.IsShown($"AppIcon_03/{i}") && main.Find($"AppIcon_03/{i}/title").Text == "Offers");
        main.Click($"AppIcon_03/{app}");
        return game.Pad("SpecailValuePad").WaitFor("Adventurer's Supplies");
    }

    /// <summary>A list with one centre that holds the sale; the sale is typed twice, first as <paramref name="typeFirst"/>.</summary>
    private static S_GET_APP_TIMES SaleList(long centreEnd, long saleEnd, int typeFirst) =>
        new()
        {
            Type = 1,
            AppTimesCenterList =
            {
                new AppTimesCenterMsg
                {
                    // Both spans open 70,000 before their end, so an end up to 70,000 ahead of the
                    // server's clock gives one already running: an end at now + 60,000 started at
                    // now - 10,000.
                    AppTimesStart = centreEnd - 70_000,
                    AppTimesEnd = centreEnd,
                    AppTimesList =
                    {
                        new AppTimesMsg
                        {
                            AppID = BackStageArea.FlashSaleApp,
                            AppShape = 1,
                            AppShowStart = saleEnd - 70_000,
                            AppShowEnd = saleEnd,
                        },
                    },
                },
            },
            AppTimeModelType =
            {
                new IntIntMapMsg { Key = BackStageArea.FlashSaleApp, Value = typeFirst },
                new IntIntMapMsg { Key = BackStageArea.FlashSaleApp, Value = 11 },
            },
        };

    [Fact]
    public void Offers_are_bought_from_the_main_menu_until_their_limit()
    {
        // The purse is set so that diamonds cover every step, while 50 bound diamonds fall 70
        // short of the second offer's price.
        using var game = TestGame.EnterWorld(
            (_, me) =>
            {
                me.Wallet[Currency.Diamond] = 500;
                me.Wallet[Currency.BoundDiamond] = 50;
            }
        );
        var offers = OpenFromMenu(game);
        Assert.Equal("2 left today", offers.Text("shopList/0/tip"));
        Assert.Equal("80% of the price", offers.Text("shopList/0/discount"));
        Assert.Equal(1, offers.Find<Panel>("shopList/1").Controller("type")!.Index);
        game.Screenshot("special-offers");

        offers.Click("shopList/0/costBtn");
        var tools = game.Pad("ToolPad");
        // The row's button only raises the question; the purchase goes out on the confirming
        // click. The balance and the item count are read after the row's tip changes, which shows
        // that the answer has arrived.
        tools.WaitFor("Buy Adventurer's Supplies ×1 for 60 diamonds?").Click("ToolDialogTip/sureBtn");
        offers.WaitFor("1 left today");
        Assert.Equal(10, ItemHelper.GetItemCount(Potion));
        Assert.Equal(440, game.Me.Balance(Currency.Diamond));

        offers.Click("shopList/0/costBtn");
        tools.Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => offers.Text("shopList/0/costBtn") == "Sold out");
        Assert.False(offers.Find("shopList/0/costBtn").Enabled);
        Assert.Equal("0 left today", offers.Text("shopList/0/tip"));

        // Too few bound diamonds: diamonds make up the rest, and the question says so.
        offers.Click("shopList/1/costBtn");
        tools.WaitFor("You have 50 bound diamonds; 70 diamonds will make up the rest.").Click("ToolDialogTip/sureBtn");
        offers.WaitFor("4 left");
        Assert.Equal(0, game.Me.Balance(Currency.BoundDiamond));
        // 500 less two purchases at 60 leaves 380, and the 70 that topped up the bound diamonds
        // leaves 310.
        Assert.Equal(440 - 60 - 70, game.Me.Balance(Currency.Diamond));
        game.Screenshot("special-offers-bought");
    }

    [Fact]
    public void An_offer_sold_out_for_the_day_is_on_sale_again_when_the_day_turns_while_the_pad_is_open()
    {
        using var game = TestGame.EnterWorld((_, me) => me.Wallet[Currency.Diamond] = 500);
        var offers = OpenFromMenu(game);
        for (var bought = 0; bought < 2; bought++)
        {
            offers.Click("shopList/0/costBtn");
            game.Pad("ToolPad").WaitFor("Buy Adventurer's Supplies ×1 for 60 diamonds?").Click("ToolDialogTip/sureBtn");
            // Waits for 440 on the first pass and 380 on the second, so the next click never
            // overtakes an unfinished purchase.
            game.RunUntil(() => game.Me.Balance(Currency.Diamond) == 440 - 60 * bought);
        }

        // Seeing the row sold out first matters: otherwise "2 left today" below could be matched
        // by the text from before the purchases.
        game.RunUntil(() => offers.Text("shopList/0/costBtn") == "Sold out");
        game.Server.Area<BackStageArea>().OnNewDay(game.Me);

        // The offer is back at the head of the list with its price, and its button can be pressed again.
        game.RunUntil(() => offers.Text("shopList/0/tip") == "2 left today");
        Assert.Equal("Adventurer's Supplies", offers.Text("shopList/0/titile"));
        Assert.True(offers.Find("shopList/0/costBtn").Enabled);
        offers.Click("shopList/0/costBtn");
        game.Pad("ToolPad").WaitFor("Buy Adventurer's Supplies ×1 for 60 diamonds?").Click("ToolDialogTip/sureBtn");
        offers.WaitFor("1 left today");
        // The new day gives back the limit, not the money: three purchases at 60 leave 320.
        Assert.Equal(500 - 3 * 60, game.Me.Balance(Currency.Diamond));
    }

    [Fact]
    public void Too_few_diamonds_lead_to_the_recharge_page_and_nothing_is_bought()
    {
        using var game = TestGame.EnterWorld((_, me) => me.Wallet[Currency.Diamond] = 10);
        OpenFromMenu(game).Click("shopList/2/costBtn");
        // Until the mall pad is showing and has its frame, the null-conditional chain yields null,
        // which differs from the tab's name, so polling simply goes on.
        game.RunUntil(() =>
            GUIManager.Instance.GetShowingPad<QKHF.ShoppingMallPad>()?.Frame?.GetCurTabPad() == "TabPad_RechargePad"
        );
        Assert.Equal(10, game.Me.Balance(Currency.Diamond));

        // A request that goes round the pad is refused by the server all the same.
        CServicesBackStageApp.SendBuyItemAwd(3, BackStageArea.FlashSaleApp, 1);
        game.Pad("MainTipPad").WaitFor("You do not have enough diamonds.");
        Assert.Equal(0, ItemHelper.GetItemCount(120012));
    }

    [Fact]
    public void A_full_bag_is_refused_with_a_message_and_the_diamonds_kept()
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                // Ample diamonds leave the full bag as the only reason to refuse. The loop below
                // ends only because the gifts use up the free cells.
                me.Wallet[Currency.Diamond] = 500;
                while (me.FreeBagCells > 0)
                    server.Items.Give(me, 6011012);
            }
        );
        OpenFromMenu(game).Click("shopList/0/costBtn");
        game.Pad("ToolPad").Click("ToolDialogTip/sureBtn");
        game.Pad("MainTipPad").WaitFor("Your bag is full.");
        Assert.Equal(500, game.Me.Balance(Currency.Diamond));
        Assert.Equal(0, ItemHelper.GetItemCount(Potion));
        // A refused purchase must leave no record either, or it would eat into the offer's limit.
        Assert.Empty(game.Me.FlashSales);
    }

    [Fact]
    public void A_real_money_offer_is_paid_through_the_platform_and_delivered_once()
    {
        using var game = TestGame.EnterWorld();
        var offers = OpenFromMenu(game);
        Assert.Equal("USD  4.99", offers.Text("shopList/3/costBtn"));
        offers.Click("shopList/3/costBtn");
        game.Pad("ToolPad").WaitFor("Buy Crypt Runner's Pack for USD 4.99?").Click("ToolDialogTip/sureBtn");
        // Delivery and the row's new text are awaited one by one, so the scenario does not depend
        // on which comes first.
        game.RunUntil(() => ItemHelper.GetItemCount(SweepScroll) == 10);
        game.RunUntil(() => offers.Text("shopList/3/costBtn") == "Sold out");
        // The tip lacks "today" because this limit is not a daily one.
        Assert.Equal("0 left", offers.Text("shopList/3/tip"));
    }

    [Fact]
    public void When_the_sale_ends_while_the_pad_is_open_every_offer_is_disabled()
    {
        using var game = TestGame.EnterWorld();
        var offers = OpenFromMenu(game);
        Assert.StartsWith("Ends in", offers.Text("specialTip"));
        var now = game.Server.Now;
        // The centre stays open for another 60,000 while the sale ends after 2,000, within the
        // four seconds run below. The rows are therefore disabled by the sale's own end, not by
        // the centre closing.
        game.Sandbox.Push(SaleList(centreEnd: now + 60_000, saleEnd: now + 2000, typeFirst: 11));
        game.RunFor(4);
        for (var i = 0; i < 4; i++)
            Assert.False(offers.Find($"shopList/{i}").Enabled);
    }

    /// <summary>
    /// Entries are parted by semicolons, and a language from its name by the first comma only, so
    /// "Tea, and cake" keeps its own comma. A language without an entry gives an empty string, with
    /// no fallback to another.
    /// </summary>
    [Theory]
    [InlineData("sc,冒险者补给;en,Adventurer's Supplies", "en", "Adventurer's Supplies")]
    [InlineData("sc,冒险者补给;en,Adventurer's Supplies", "th", "")]
    [InlineData("en,Tea, and cake", "en", "Tea, and cake")]
    public void An_offer_is_named_in_the_client_s_language_or_not_at_all(string names, string language, string shown)
    {
        Assert.Equal(shown, QKHF.SpecialItem.NameIn(names, language));
    }

    [Fact]
    public void Sold_out_goods_move_behind_the_others_and_a_closed_centre_hides_its_apps()
    {
        using var game = TestGame.EnterWorld();
        var store = PadDataManager.BackStageAppData;
        // No pad is opened here, so the scenario must wait for the goods to reach the client;
        // indexing the list from its end would throw while it is empty.
        game.RunUntil(() => GameDataManager.SpecailValueData.itemInfo.Count == 4);
        Assert.Equal(BackStageArea.FlashSaleApp, GameDataManager.SpecailValueData.AppID);
        Assert.True(store.GetflashSaleEndTime() > APP.Instance.timer.GetServerSeconds());

        // Cnt 2 uses up the first goods' daily limit of two, on the client alone.
        game.Sandbox.Push(
            new S_BUY_ITEM_AWD
            {
                AppID = BackStageArea.FlashSaleApp,
                Id = 1,
                Cnt = 2,
            }
        );
        game.RunUntil(() => GameDataManager.SpecailValueData.itemInfo[^1].Id == 1);
        Assert.Equal([2, 3, 4, 1], GameDataManager.SpecailValueData.itemInfo.Select(goods => goods.Id));

        // A second goods sold out joins the first behind the others, each in its own order, however many purchases.
        game.Sandbox.Push(
            new S_BUY_ITEM_AWD
            {
                AppID = BackStageArea.FlashSaleApp,
                Id = 3,
                Cnt = 1,
            }
        );
        game.RunUntil(() => GameDataManager.SpecailValueData.itemInfo[^1].Id != 1);
        // From [2, 3, 4, 1], goods 3 leaves its place and lands after 1. Ordering by purchases
        // would put 3, bought once, before 1, bought twice.
        Assert.Equal([2, 4, 1, 3], GameDataManager.SpecailValueData.itemInfo.Select(goods => goods.Id));
        // The store's own list keeps its order; only the list shown to the player is rearranged.
        Assert.Equal(
            [1, 2, 3, 4],
            store.flashSaleInfoListByAppid[BackStageArea.FlashSaleApp].Select(goods => goods.Idx)
        );

        var now = game.Server.Now;
        // Here the centre is already over while its sale has 60,000 left, so the app can vanish
        // only because of the centre.
        game.Sandbox.Push(SaleList(centreEnd: now - 1000, saleEnd: now + 60_000, typeFirst: 3));
        game.RunUntil(() => store.AllAppMsg.Count == 0);
        Assert.Equal(0, store.GetflashSaleEndTime());
        // The list typed the sale as 3 and then as 11: a repeated key must not throw, and the
        // later entry wins.
        Assert.Equal(11, store.GetAppTimeType(BackStageArea.FlashSaleApp));
    }

    [Fact]
    public void A_purchase_at_the_avatar_sale_leaves_the_special_offers_goods_as_they_are()
    {
        using var game = TestGame.EnterWorld();
        var store = PadDataManager.BackStageAppData;
        // The avatar sale's key must be present before the wait below, which indexes the
        // dictionary directly and would throw without it.
        game.RunUntil(() =>
            GameDataManager.SpecailValueData.itemInfo.Count == 4
            && store.flashSaleStateByAppid.ContainsKey(BackStageArea.AvatarSaleApp)
        );

        game.Sandbox.Push(
            new S_BUY_ITEM_AWD
            {
                AppID = BackStageArea.AvatarSaleApp,
                Id = 101,
                Cnt = 1,
            }
        );
        game.RunUntil(() => store.flashSaleStateByAppid[BackStageArea.AvatarSaleApp].GetValueOrDefault(101) == 1);
        // Gives a mistaken change to the special offers time to show itself before they are
        // checked.
        game.RunFor(0.2f);
        Assert.Equal([1, 2, 3, 4], GameDataManager.SpecailValueData.itemInfo.Select(goods => goods.Id));
        Assert.Equal(4, GameDataManager.SpecailValueData.itemReward.Count);
    }

    [Fact]
    public void The_sale_s_day_turn_frees_the_daily_goods_and_keeps_the_counts_of_the_others()
    {
        using var game = TestGame.EnterWorld((_, me) => me.Wallet[Currency.BoundDiamond] = 500);
        var offers = OpenFromMenu(game);
        var state = PadDataManager.BackStageAppData.flashSaleStateByAppid;
        // This marks goods 1 sold out for the client only; the server has no record of it, which
        // is why one is written by hand further down.
        game.Sandbox.Push(
            new S_BUY_ITEM_AWD
            {
                AppID = BackStageArea.FlashSaleApp,
                Id = 1,
                Cnt = 2,
            }
        );
        offers.WaitFor("0 left today");
        // Row 1 is still goods 2 although goods 1 is sold out: the open pad keeps its rows in
        // place. This purchase is a real one, so both sides count it.
        offers.Click("shopList/1/costBtn");
        game.Pad("ToolPad").Click("ToolDialogTip/sureBtn");
        offers.WaitFor("4 left");

        // The counts start afresh as soon as the notice comes, before the server's new list of goods.
        game.Sandbox.Push(new S_APP_DAILY_UPDATE { AppID = BackStageArea.FlashSaleApp });
        // The daily count is removed rather than set to zero, and the inner dictionary is looked
        // up afresh on each poll.
        game.RunUntil(() => !state[BackStageArea.FlashSaleApp].ContainsKey(1));
        offers.WaitFor("2 left today");
        Assert.Equal(1, state[BackStageArea.FlashSaleApp][2]);

        // The server's own day turn says the same.
        game.Me.FlashSales[1] = new PurchaseCount { Count = 2, Period = game.Server.Area<CalendarArea>().Today };
        // Counted before the day is turned, so that only a notice sent afterwards ends the wait.
        var notices = game.Sandbox.Sent.OfType<S_APP_DAILY_UPDATE>().Count();
        // Setting the player's last day back by one makes the server find a new day on its own as
        // the game runs, without a direct call to its day turn.
        game.Me.LastDay--;
        game.RunUntil(() => game.Sandbox.Sent.OfType<S_APP_DAILY_UPDATE>().Count() > notices);
        Assert.False(game.Me.FlashSales.ContainsKey(1));
        Assert.Equal(1, game.Me.FlashSales[2].Count);
        offers.WaitFor("2 left today");
    }
}
