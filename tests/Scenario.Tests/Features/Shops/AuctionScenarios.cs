/*
 * Plays the auction against a sandbox server: bids, purchases outright, the end of the day, a
 * guild's own lots and the page that shows them. A bid moves diamonds from the wallet into
 * HeldDiamonds, where they stay until a higher bid returns them or the day's end turns them into
 * the price. Bryn, a second player, competes by sending messages directly. The client's lots in
 * GameDataManager.newClanData and the server's shared AuctionBook are matched by tender id.
 * HoldABid plants a bid made before the sign-in, and At sets the clock for tests of the auction's
 * hours.
 */
using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

public sealed class AuctionScenarios
{
    [Fact]
    public void A_bid_holds_diamonds_until_another_player_beats_it()
    {
        using var game = TestGame.EnterWorld((_, me) => me.Wallet[Currency.BoundDiamond] = 1000);
        var auction = game.Open("ShoppingMallPad").Tab("TabPad_Auction").WaitFor("Bid");
        game.ScreenshotBothSizes("auction");
        auction.Click("tenderList/0/offerBtn");
        // Read before the bid is sent, since the dialog offers a higher price once a bid leads.
        var offer = int.Parse(auction.Text("outPrice"));
        game.ScreenshotBothSizes("auction-bid");
        auction.Click("AuctionInputTip/sureBtn");
        game.Pad("MainTipPad").WaitFor("Your bid is in.");
        auction.WaitFor("Leading");
        game.ScreenshotBothSizes("auction-leading");
        // The tag takes no room from the lot's name, which keeps the width of the others'.
        Assert.Equal(
            auction.Find("tenderList/1/itemName").StageBounds.Width,
            auction.Find("tenderList/0/itemName").StageBounds.Width
        );
        Assert.Equal(1000 - offer, game.Me.Balance(Currency.BoundDiamond));
        Assert.Equal(offer, game.Me.HeldDiamonds);

        using var bryn = game.Join("Bryn", player => player.Wallet[Currency.BoundDiamond] = 5000);
        // Finds the lot by its top bidder, which works once the player's bid has come back to the
        // client; the wait for "Leading" sees to that. Without such a lot the result is null and
        // the next line fails.
        var lot = GameDataManager.newClanData.TenderItemInfoList.Find(tender => tender.ReqPlayer == game.Me.Id)!;
        bryn.Send(new C_SUBMIT_TENDER { TenderID = lot.TenderID, Price = offer + 50 });
        auction.WaitFor("Bid on");
        // The beaten bid comes back whole, without waiting for the day to end.
        Assert.Equal(1000, game.Me.Balance(Currency.BoundDiamond));
        Assert.Equal(0, game.Me.HeldDiamonds);
    }

    [Fact]
    public void A_bid_is_paid_in_bound_diamonds_and_diamonds_together_and_refused_when_they_fall_short()
    {
        // 200 + 119 = 319, one short of the 320 that the first lot asks.
        using var game = TestGame.EnterWorld(
            (_, me) => (me.Wallet[Currency.BoundDiamond], me.Wallet[Currency.Diamond]) = (200, 119)
        );
        var auction = game.Open("ShoppingMallPad").Tab("TabPad_Auction").WaitFor("Bid");
        auction.Click("tenderList/0/offerBtn");
        var offer = int.Parse(auction.Text("outPrice"));
        // The wallet above is chosen around this price, so a change in the first lot or its price
        // must show here and not as a puzzling failure further down.
        Assert.Equal(320, offer);
        auction.Click("AuctionInputTip/sureBtn");
        game.Pad("MainTipPad").WaitFor("You do not have enough diamonds for that bid.");
        // The client refuses by itself: no bid has gone to the server.
        Assert.Empty(game.Sandbox.Requests.OfType<C_SUBMIT_TENDER>());

        game.Me.Give(Currency.Diamond, 1);
        // The client judges by its own copy of the balance, so the new diamond must arrive there
        // before the second try.
        game.RunUntil(() => PadDataManager.characterInfo.yb == 120);
        auction.Click("tenderList/0/offerBtn").Click("AuctionInputTip/sureBtn");
        auction.WaitFor("Leading");
        // Both wallets are emptied into one held sum: 200 + 120 = 320.
        Assert.Equal(
            (0L, 0L, 320L),
            (game.Me.Balance(Currency.BoundDiamond), game.Me.Balance(Currency.Diamond), game.Me.HeldDiamonds)
        );
    }

    [Fact]
    public void A_bid_must_raise_the_top_one_by_the_step_that_the_bid_dialog_adds()
    {
        using var game = TestGame.EnterWorld((_, me) => me.Wallet[Currency.BoundDiamond] = 1000);
        var auction = game.Open("ShoppingMallPad").Tab("TabPad_Auction").WaitFor("Bid");
        auction.Click("tenderList/0/offerBtn");
        var offer = int.Parse(auction.Text("outPrice"));
        auction.Click("AuctionInputTip/sureBtn");
        auction.WaitFor("Leading");

        // The dialog now offers the top bid and its step.
        auction.Click("tenderList/0/offerBtn");
        // The dialog now shows the top bid plus the step, so the difference is the step: were the
        // first price 320 and the second 350, it would be 30.
        var step = int.Parse(auction.Text("outPrice")) - offer;
        // With a step of 1, the bid of offer + step - 1 below would merely equal the top bid and
        // would not test the size of the raise.
        Assert.True(step > 1);
        // Closed without bidding, so the top bid stays at offer for Bryn to beat.
        auction.Click("AuctionInputTip/closeBtn");

        using var bryn = game.Join("Bryn", player => player.Wallet[Currency.BoundDiamond] = 5000);
        var lot = GameDataManager.newClanData.TenderItemInfoList.Find(tender => tender.ReqPlayer == game.Me.Id)!;
        // One less than the least raise allowed, though still above the top bid.
        bryn.Send(new C_SUBMIT_TENDER { TenderID = lot.TenderID, Price = offer + step - 1 });
        game.RunUntil(() => bryn.Received<S_EXCEPTION_MSG>().Count > 0);
        Assert.Equal(ShopRefusals.RaiseTooSmall, Assert.Single(bryn.Received<S_EXCEPTION_MSG>()).Code);
        // A refused bid takes and holds nothing, and the leader's diamonds stay held.
        Assert.Equal((5000, 0L), (bryn.Player.Balance(Currency.BoundDiamond), bryn.Player.HeldDiamonds));
        Assert.Equal(offer, game.Me.HeldDiamonds);

        bryn.Send(new C_SUBMIT_TENDER { TenderID = lot.TenderID, Price = offer + step });
        auction.WaitFor("Bid on");
        // A raise of exactly the step is enough, and it frees the first bidder's diamonds.
        Assert.Equal((5000 - offer - step, 0L), (bryn.Player.Balance(Currency.BoundDiamond), game.Me.HeldDiamonds));
    }

    [Fact]
    public void The_top_bid_wins_its_lot_by_letter_when_the_auction_day_ends()
    {
        using var game = TestGame.EnterWorld((_, me) => me.Wallet[Currency.BoundDiamond] = 1000);
        var auction = game.Open("ShoppingMallPad").Tab("TabPad_Auction").WaitFor("Bid");
        auction.Click("tenderList/0/offerBtn");
        var offer = int.Parse(auction.Text("outPrice"));
        auction.Click("AuctionInputTip/sureBtn");
        auction.WaitFor("Leading");
        // The client refills this same list, so the waits below see the new day's lots through it.
        var lots = GameDataManager.newClanData.TenderItemInfoList;
        var lot = lots.Find(tender => tender.ReqPlayer == game.Me.Id)!;

        // 86400 seconds are a whole day, so the auction day ends whatever the hour at the start.
        game.Server.Advance(86400);
        // A list that is empty for a moment would also lack the lot; asking for Count > 0 waits
        // until the new day's lots are there.
        game.RunUntil(() => lots.Count > 0 && !lots.Exists(tender => tender.TenderID == lot.TenderID));
        var letter = Assert.Single(game.Me.Mails, mail => mail.Theme == "Your auction lot");
        Assert.Equal(MailArea.Attachment([new Goods(lot.ItemId, lot.ItemNum, Bound: true)]), letter.Attachment);
        // The held sum falls to 0 while the balance stays at 1000 - offer: what was held has
        // become the price.
        Assert.Equal((1000 - offer, 0L), (game.Me.Balance(Currency.BoundDiamond), game.Me.HeldDiamonds));
        Assert.DoesNotContain(
            game.Server.Accounts.Shared<AuctionArea.AuctionBook>().Lots,
            other => other.TenderId == lot.TenderID
        );
        auction.WaitFor("Bid").WaitFor($"{1000 - offer}");
    }

    [Fact]
    public void The_diamonds_held_in_a_bid_are_shown_after_entering_the_game_again()
    {
        // The bid is planted while the world is set up, so the held sum has to reach the client on
        // entering and not through a bid made in this session.
        using var game = TestGame.EnterWorld((server, me) => HoldABid(server, me));
        game.Open("ShoppingMallPad").Tab("TabPad_Auction").WaitFor("Held in bids: 450");
        Assert.Equal(450, GameDataManager.newClanData.BlockedDiamond);
    }

    [Fact]
    public void A_beaten_bid_made_up_with_diamonds_gives_the_diamonds_back()
    {
        // With just 10 bound diamonds, the bid must draw on both kinds.
        using var game = TestGame.EnterWorld(
            (_, me) => (me.Wallet[Currency.BoundDiamond], me.Wallet[Currency.Diamond]) = (10, 1000)
        );
        var auction = game.Open("ShoppingMallPad").Tab("TabPad_Auction").WaitFor("Bid");
        auction.Click("tenderList/0/offerBtn");
        var offer = int.Parse(auction.Text("outPrice"));
        auction.Click("AuctionInputTip/sureBtn");
        auction.WaitFor("Leading");
        // Bound diamonds go first, all 10 of them, and diamonds make up the rest: a bid of 320
        // takes 310 and leaves 690.
        Assert.Equal(
            (0, 1000 - (offer - 10)),
            (game.Me.Balance(Currency.BoundDiamond), game.Me.Balance(Currency.Diamond))
        );

        using var bryn = game.Join("Bryn", player => player.Wallet[Currency.BoundDiamond] = 5000);
        var lot = GameDataManager.newClanData.TenderItemInfoList.Find(tender => tender.ReqPlayer == game.Me.Id)!;
        bryn.Send(new C_SUBMIT_TENDER { TenderID = lot.TenderID, Price = offer + 50 });
        auction.WaitFor("Bid on");
        game.ScreenshotBothSizes("auction-bid-refunded");
        // Each kind gets its own share back; the refund is not paid in one kind alone.
        Assert.Equal((10, 1000), (game.Me.Balance(Currency.BoundDiamond), game.Me.Balance(Currency.Diamond)));
        Assert.Equal(0, game.Me.HeldDiamonds);

        // Given back, the bid no longer counts among the diamonds and bound diamonds spent, today or in all.
        game.RunUntil(() =>
            PadDataManager.characterInfo.CostDiamond == 0 && PadDataManager.characterInfo.totalCostDiamond == 0
        );
        // The server's own counters, after the client's two: the day's diamonds, the sum over the
        // days and the day's bound diamonds are all back at zero.
        Assert.Equal(
            (0, 0L, 0L),
            (game.Me.Daily.CostDiamond, game.Me.SpentByDay.Values.Sum(), game.Me.BoundSpentToday)
        );
    }

    [Fact]
    public void A_bid_held_from_before_lots_kept_their_day_is_still_given_back_when_beaten()
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                // Of the 450 held, 50 were diamonds, which leaves 450 - 50 = 400 bound ones.
                HoldABid(server, me, diamonds: 50);
                (me.Wallet[Currency.BoundDiamond], me.Wallet[Currency.Diamond]) = (0, 0);
                // Spending of another day, put here to show that the refund leaves it alone.
                me.SpentByDay[1] = 300;
            }
        );
        game.Open("ShoppingMallPad").Tab("TabPad_Auction").WaitFor("Held in bids: 450");
        using var bryn = game.Join("Bryn", player => player.Wallet[Currency.BoundDiamond] = 5000);
        var lot = game.Server.Accounts.Shared<AuctionArea.AuctionBook>().Lots.Single(lot => lot.Bidder == game.Me.Id);
        bryn.Send(new C_SUBMIT_TENDER { TenderID = lot.TenderId, Price = 1000 });
        game.RunUntil(() => GameDataManager.newClanData.BlockedDiamond == 0);
        // The wallet was emptied at the start, so these sums are the refund and nothing else.
        Assert.Equal((400, 50), (game.Me.Balance(Currency.BoundDiamond), game.Me.Balance(Currency.Diamond)));
        // The lot does not tell on which day the bid was made, so the refund must neither lower
        // the 300 nor add an entry for another day.
        Assert.Equal(new Dictionary<int, long> { [1] = 300 }, game.Me.SpentByDay);
    }

    [Fact]
    public void A_bid_below_the_top_one_is_refused_and_nothing_is_held()
    {
        using var game = TestGame.EnterWorld((_, me) => me.Wallet[Currency.BoundDiamond] = 1000);
        game.Open("ShoppingMallPad").Tab("TabPad_Auction").WaitFor("Bid");
        var lot = GameDataManager.newClanData.TenderItemInfoList[0];
        // Sent without the dialog, which fills in a sufficient price by itself.
        CServicesAuction.SendSubmitTender(lot.TenderID, 1);
        game.Pad("MainTipPad").WaitFor("Your bid must beat the current one.");
        Assert.Equal(1000, game.Me.Balance(Currency.BoundDiamond));
    }

    [Fact]
    public void A_lot_bought_outright_is_paid_from_the_free_bound_diamonds_shown_and_sold_on_the_guild_page_too()
    {
        using var game = TestGame.EnterWorld((_, me) => me.Wallet[Currency.BoundDiamond] = 5000);
        var auction = game.Open("ShoppingMallPad").Tab("TabPad_Auction").WaitFor("Bid").WaitFor("5000");
        // The weapons are shown first: the rod has no fixed price, the sword beside it has.
        var lots = GameDataManager.newClanData.TenderItemInfoList;
        // The page sorts its rows, so a row's index is no index into the client's list. The lot is
        // found by its name instead, and Single requires that one lot alone bears it.
        var name = auction.Text("tenderList/1/itemName");
        var lot = lots.Single(tender => GameHelper.GetLanText_ItemName(tender.ItemId) == name);
        // FORCE_PRICE is for one piece, so a lot costs it times the number of pieces.
        var price = lot.ItemNum * lot.itemCof!.FORCE_PRICE;
        auction.Click("tenderList/1/fixedBtn");
        var tip = game.Pad("ToolPad").WaitFor($"Buy {GameHelper.GetLanText_ItemName(lot.ItemId)} outright");
        game.ScreenshotBothSizes("auction-outright");
        tip.Click("ToolAuctionTip/sureBtn");
        game.RunUntil(() => !lots.Exists(tender => tender.TenderID == lot.TenderID));

        // The piece comes bound, as the dialog showed it. Nothing was held for the lot, and the shown balance follows
        // the purchase all the same.
        Assert.Equal(1, Assert.Single(game.Me.Items, item => item.ItemID == lot.ItemId).IsBinding);
        // Paid at once from the wallet, without passing through the held sum.
        Assert.Equal(5000 - price, game.Me.Balance(Currency.BoundDiamond));
        game.RunUntil(() => auction.Text("freeDiamond").Contains($"{5000 - price}"));
        auction.ClickText("History");
        game.RunUntil(() => auction.Find<ListView>("logList").Count == 1);
        // The log tells the price in what it was paid with.
        Assert.Equal($"{price} bound diamonds", auction.Text("logList/0/buyDes"));
        game.ScreenshotBothSizes("auction-log");
    }

    /// <summary>
    /// A guild's spoils are lots of its own auction: its members find them and bid on them; a player outside the guild
    /// finds none of them, and a bid or a purchase he sends for one is refused as for a lot that is gone.
    /// </summary>
    [Fact]
    public void A_guild_s_spoils_are_shown_and_sold_to_its_members_only()
    {
        const int StarShard = 120012;
        using var game = GuildFixture.Veteran();
        var (_, guild) = GuildFixture.Found(game);
        game.Me.Wallet[Currency.BoundDiamond] = 5000;
        using var bryn = game.Join("Bryn", player => player.Wallet[Currency.BoundDiamond] = 5000);
        // The guild's id makes this a lot of that guild's auction, and the lot is found again by
        // it below.
        game.Server.Area<AuctionArea>().Consign(StarShard, 2, guild.Id);
        var book = game.Server.Accounts.Shared<AuctionArea.AuctionBook>();
        var spoils = book.Lots.Single(lot => lot.GuildId == guild.Id);

        bryn.Send(new C_GET_TENDER());
        game.RunUntil(() => bryn.Received<S_GET_TENDER>().Count == 1);
        var seen = bryn.Received<S_GET_TENDER>()[0].TenderList.Select(tender => tender.TenderID).ToList();
        // Bryn is sent every lot in the book but one, the spoils.
        Assert.Equal(book.Lots.Count - 1, seen.Count);
        Assert.DoesNotContain(spoils.TenderId, seen);
        bryn.Send(new C_SUBMIT_TENDER { TenderID = spoils.TenderId, Price = 1000 });
        bryn.Send(new C_BUY_TENDER_ITEM { TenderID = spoils.TenderId });
        // Two refusals are awaited, one for the bid and one for the purchase.
        game.RunUntil(() =>
            bryn.Received<S_EXCEPTION_MSG>().Count(refusal => refusal.Code == ShopRefusals.LotGone) == 2
        );
        // A Bidder of 0 means that nobody has bid.
        Assert.Equal((0L, 5000L), (spoils.Bidder, bryn.Player.Balance(Currency.BoundDiamond)));

        game.Open("ShoppingMallPad").Tab("TabPad_Auction").WaitFor("Bid");
        var tenders = GameDataManager.newClanData.TenderItemInfoList;
        game.RunUntil(() => tenders.Exists(tender => tender.TenderID == spoils.TenderId));
        // The least price is for one piece and the lot has 2. A first bid of exactly that much is
        // accepted.
        var price = 2 * game.Server.Tables.item.dict[StarShard].AUCTION_MINPRICE;
        CServicesAuction.SendSubmitTender(spoils.TenderId, price);
        game.Pad("MainTipPad").WaitFor("Your bid is in.");
        Assert.Equal((game.Me.Id, price), (spoils.Bidder, spoils.Bid));
        // Bryn, who never saw the lot, hears nothing of the bid.
        Assert.Empty(bryn.Received<S_SYN_TENDER_NUM>());
    }

    /// <summary>
    /// A guild's spoils left unsold stay in its auction, and take no place of the world auction's lots: when the day
    /// ends, a world lot won is made up for all the same. Those of a guild that is gone go then.
    /// </summary>
    [Fact]
    public void A_guild_s_unsold_spoils_leave_the_world_auction_its_full_stock()
    {
        using var game = GuildFixture.Veteran();
        var (_, guild) = GuildFixture.Found(game);
        using var bryn = game.Join("Bryn", player => player.Wallet[Currency.BoundDiamond] = 5000);

        // Counting the answers before asking makes the wait end on the answer to this request;
        // otherwise an earlier list could be read. Bryn is in no guild here, so the ids are those
        // of the world's lots.
        List<int> Seen()
        {
            var answers = bryn.Received<S_GET_TENDER>().Count;
            bryn.Send(new C_GET_TENDER());
            game.RunUntil(() => bryn.Received<S_GET_TENDER>().Count == answers + 1);
            return [.. bryn.Received<S_GET_TENDER>()[^1].TenderList.Select(tender => tender.TenderID)];
        }

        // Taken before anything is consigned, as the stock to compare with after the day has
        // ended.
        var world = Seen();
        game.Server.Area<AuctionArea>().Consign(120012, 2, guild.Id);
        // The spoils of a guild that is no more are seen by nobody, and go when the day ends.
        game.Server.Area<AuctionArea>().Consign(120012, 2, guild.Id + 1);
        var book = game.Server.Accounts.Shared<AuctionArea.AuctionBook>();
        // A GuildId of 0 marks a lot of the world auction.
        var won = book.Lots.First(lot => lot.GuildId == 0);
        var price = game.Server.Tables.item.dict[won.ItemId].AUCTION_MINPRICE * won.Num;
        bryn.Send(new C_SUBMIT_TENDER { TenderID = won.TenderId, Price = price });
        game.RunUntil(() => won.Bidder == bryn.Player.Id);

        game.Server.Advance(86400);
        game.RunUntil(() => !book.Lots.Contains(won));
        var after = Seen();
        Assert.DoesNotContain(won.TenderId, after);
        // The lot won is gone and yet the count is the same, so another has taken its place,
        // although the guild's spoils were still in the book.
        Assert.Equal(world.Count, after.Count);
        // One guild lot is left, that of the living guild; the one consigned for guild.Id + 1 has
        // gone with the day.
        Assert.Equal([guild.Id], book.Lots.Where(lot => lot.GuildId != 0).Select(lot => lot.GuildId));
    }

    [Fact]
    public void A_lot_bought_outright_into_a_full_bag_is_refused_though_an_unbound_stack_of_its_kind_has_room()
    {
        const int Herb = 120011;
        const int MageStaff = 6012012;
        using var game = TestGame.EnterWorld((_, me) => me.Wallet[Currency.BoundDiamond] = 5000);
        game.Server.Items.Give(game.Me, Herb);
        // The free cells are counted after the herb has taken its own, so the staffs fill exactly
        // the rest. In the other order no cell would be left for the herb.
        game.Server.Items.Give(game.Me, MageStaff, game.Me.FreeBagCells);
        var book = game.Server.Accounts.Shared<AuctionArea.AuctionBook>();
        Requests.Send(new C_GET_TENDER());
        // First below throws when no herb lot is there, so the book is waited on.
        game.RunUntil(() => book.Lots.Exists(lot => lot.ItemId == Herb));
        var lot = book.Lots.First(lot => lot.ItemId == Herb);

        // The lot comes bound, so it cannot join the unbound herb: it needs a cell of its own, and there is none.
        game.SendRefused(new C_BUY_TENDER_ITEM { TenderID = lot.TenderId }, ItemRefusals.BagIsFull);
        Assert.Contains(lot, book.Lots);
        Assert.Equal(5000L, game.Me.Balance(Currency.BoundDiamond));
        // The refused piece must not come by letter instead.
        Assert.DoesNotContain(game.Me.Mails, mail => mail.Attachment.Contains($"{Herb}"));
        Assert.Equal(1L, game.Server.Items.Count(game.Me, Herb));
    }

    [Fact]
    public void A_lots_countdown_tells_the_hours_that_are_left()
    {
        using var game = TestGame.EnterWorld();
        var auction = game.Open("ShoppingMallPad").Tab("TabPad_Auction").WaitFor("Bid");
        var window = GameDataManager.newClanData.CurnClanAuctionTimeData!;
        // The seconds left by the client's own clock, against which the text on the page is
        // measured.
        var left = window.EndSeconds - APP.Instance.timer.GetServerSeconds();
        var shown = auction.Find<RichText>("tenderList/0/countdown").PlainText.Replace("Ends in ", "");
        // Reads hours, minutes and seconds as digits of base 60: 23:10:05 gives (23 × 60 + 10) ×
        // 60 + 5 = 83405.
        var seconds = shown.Split(':').Aggregate(0, (total, part) => total * 60 + int.Parse(part));
        // The text may be up to two seconds behind the clock, but must not promise more time than
        // is left.
        Assert.InRange(seconds, left - 2, left);
    }

    [Fact]
    public void The_auction_sorts_its_lots_into_classes_of_goods_the_best_first()
    {
        using var game = TestGame.EnterWorld();
        var auction = game.Open("ShoppingMallPad").Tab("TabPad_Auction").WaitFor("Everything");
        var tab = QKHF.TabPad_Auction.Active!;
        // Everything, the first class, shows every lot.
        game.RunUntil(() => tab.ShownTenders.Count == 6);
        game.ScreenshotBothSizes("auction-classes");

        // The weapons by quality, and of one quality the highest item first.
        auction.ClickText("Weapons");
        game.RunUntil(() => tab.ShownTenders.Count == 4);
        // Compared in the order shown, since the sorting itself is tested here.
        Assert.Equal([6014206, 6013205, 6012205, 6011205], tab.ShownTenders.Select(lot => lot.ItemId));

        // Whatever is no equipment is among the other goods.
        auction.ClickText("Other goods").WaitFor("Star Shard");
        // Sorted before comparing, so this checks which lots are in the class and not their order
        // on the page.
        Assert.Equal([120012, 120011], tab.ShownTenders.Select(lot => lot.ItemId).Order().Reverse());
        auction.ClickText("Armour").WaitFor("Nothing is up for auction.");
        Assert.Empty(tab.ShownTenders);
    }

    [Fact]
    public void An_empty_class_and_an_empty_log_show_their_notes_on_the_notes_background_on_the_world_page()
    {
        using var game = TestGame.EnterWorld();
        var auction = game.Open("ShoppingMallPad").Tab("TabPad_Auction").WaitFor("Everything");
        auction.Click("togList/1").WaitFor("Everything");
        auction.ClickText("Armour").WaitFor("Nothing is up for auction.");
        // The note on an empty class and the note on an empty log share this background, so the
        // one that does not apply must be hidden or both would show at once.
        Assert.True(auction.IsShown("noLogDesBg"));
        Assert.False(auction.IsShown("noLogDes"));
        game.ScreenshotBothSizes("auction-world-empty-class");

        auction.ClickText("History").WaitFor("Nothing has been sold yet.");
        Assert.True(auction.IsShown("noLogDesBg"));
        // The other way round: now the note on the empty class must be hidden.
        Assert.False(auction.IsShown("noItemDes"));
        game.ScreenshotBothSizes("auction-world-empty-log");

        // On the guild page an empty class tells it on the list alone.
        auction.Click("togList/0").ClickText("Lots").ClickText("Armour").WaitFor("Nothing is up for auction.");
        Assert.False(auction.IsShown("noLogDesBg"));
    }

    /// <summary>The server's clock set to a time of the current day.</summary>
    private static SandboxOptions At(SandboxOptions options, TimeSpan time) =>
        options with
        {
            StartTime = new DateTimeOffset(options.StartTime.UtcDateTime.Date + time, TimeSpan.Zero),
        };

    [Fact]
    public void A_bid_sent_by_hand_on_a_delayed_lot_is_refused_until_the_first_minutes_of_the_auction_have_passed()
    {
        // Two minutes after the auction opened at midnight; the ember cores are a delayed lot.
        using var game = TestGame.EnterWorld(configure: options => At(options, TimeSpan.FromMinutes(2)));
        var auction = game.Open("ShoppingMallPad").Tab("TabPad_Auction").WaitFor("Bid");
        auction.WaitFor("Bids open in");
        game.ScreenshotBothSizes("auction-delayed-lot");
        using var bryn = game.Join("Bryn", player => player.Wallet[Currency.BoundDiamond] = 5000);
        var lots = game.Server.Accounts.Shared<AuctionArea.AuctionBook>().Lots;
        var embers = lots.Single(lot => lot.ItemId == 120011);
        var shards = lots.Single(lot => lot.ItemId == 120012);

        // 120 seconds after the opening, still within the delay of 300.
        bryn.Send(new C_SUBMIT_TENDER { TenderID = embers.TenderId, Price = 1000 });
        Assert.Equal(ShopRefusals.BiddingNotOpen, Assert.Single(bryn.Received<S_EXCEPTION_MSG>()).Code);
        // Sent at the same time for a lot without a delay and accepted, which shows that the
        // refusal concerns the ember lot and not the auction as a whole.
        bryn.Send(new C_SUBMIT_TENDER { TenderID = shards.TenderId, Price = 1000 });
        Assert.Equal((0L, bryn.Player.Id), (embers.Bidder, shards.Bidder));

        // The delay of 300 seconds from the opening has passed.
        game.Server.Advance(181);
        bryn.Send(new C_SUBMIT_TENDER { TenderID = embers.TenderId, Price = 1000 });
        Assert.Equal(bryn.Player.Id, embers.Bidder);
        // Two bids of 1000 are held, and the refused one cost nothing: 5000 - 2000 = 3000.
        Assert.Equal(3000, bryn.Player.Balance(Currency.BoundDiamond));
    }

    [Fact]
    public void Entering_the_game_while_the_auction_runs_lights_its_dot_before_its_page_is_opened()
    {
        using var game = TestGame.EnterWorld();
        game.RunUntil(() => AuctionDots().Contains(QKHF.ShoppingSystem.WorldAuctionDot));
        Assert.NotEmpty(GameDataManager.newClanData.TenderItemInfoList);
        // No shop window is open, so the lots were asked for on entering the game.
        Assert.Null(GUIManager.Instance.GetActivePad<QKHF.ShoppingMallPad>());

        // The guild's record asked for again, as its window does, asks for no lots again.
        CServicesGuild.SendGuildGetInfo();
        // Gives a second request time to go out. The one counted below is then the one made on
        // entering.
        game.RunFor(1);
        Assert.Single(game.Sandbox.Requests.OfType<C_GET_TENDER>());
    }

    /// <summary>
    /// Gives an empty list both when the window has no dots recorded yet and when its auction menu
    /// has none, so a wait can ask from the start.
    /// </summary>
    private static List<long> AuctionDots() =>
        GameDataManager.Red.GetPadRedData("ShoppingMallPad")?.Data.GetValueOrDefault(QKHF.ShoppingSystem.AuctionMenu)
        ?? [];

    /// <summary>The auction's hours end at 23:59: from that second on, as the client shows it, it takes no bid.</summary>
    [Theory]
    [InlineData(0.5)]
    [InlineData(20)]
    public void A_bid_or_a_purchase_sent_by_hand_after_the_auction_hours_is_refused(double secondsPastEnd)
    {
        // One minute before the auction's hours end, so that they are still running when Bryn
        // joins.
        using var game = TestGame.EnterWorld(configure: options => At(options, new TimeSpan(23, 58, 0)));
        using var bryn = game.Join("Bryn", player => player.Wallet[Currency.BoundDiamond] = 5000);
        bryn.Send(new C_GET_TENDER());
        var day = DateTimeOffset.FromUnixTimeMilliseconds(game.Server.Now).UtcDateTime.Date;
        // 23 × 60 + 59 = 1439 minutes after midnight UTC of the server's current day, in
        // milliseconds like the server's Now.
        var end = new DateTimeOffset(day, TimeSpan.Zero).AddMinutes(23 * 60 + 59).ToUnixTimeMilliseconds();
        // Advance takes seconds, so the milliseconds left are divided by 1000: from 23:58:10, with
        // 0.5 past the end, it moves 50.5 seconds. Even 20 past the end is before midnight, so the
        // day's lots are still the same.
        game.Server.Advance((float)((end - game.Server.Now) / 1000.0 + secondsPastEnd));
        var lots = game.Server.Accounts.Shared<AuctionArea.AuctionBook>().Lots;
        var sword = lots.Single(lot => lot.ItemId == 6011205);

        bryn.Send(new C_SUBMIT_TENDER { TenderID = sword.TenderId, Price = 1000 });
        bryn.Send(new C_BUY_TENDER_ITEM { TenderID = sword.TenderId });
        Assert.Equal(
            [ShopRefusals.AuctionClosed, ShopRefusals.AuctionClosed],
            bryn.Received<S_EXCEPTION_MSG>().Select(refusal => refusal.Code)
        );
        // Neither message changed anything: the sword has no bidder and Bryn has his 5000.
        Assert.Equal((0L, 5000), (sword.Bidder, bryn.Player.Balance(Currency.BoundDiamond)));
    }

    /// <summary>
    /// A bid of 450 on five of the first lot's goods, held from an earlier sign-in, of which <paramref name="diamonds"/>
    /// were diamonds, in today's auction; the lot keeps no day of the bid, as lots stored before they kept one.
    /// </summary>
    private static void HoldABid(SandboxServer server, Player me, int diamonds = 0)
    {
        var book = server.Accounts.Shared<AuctionArea.AuctionBook>();
        // Dated today so that the bid stands in a running auction; the end of a day settles the
        // bids of that day.
        book.Day = server.Area<CalendarArea>().Today;
        // Takes the next tender id, so the planted lot cannot be mistaken for one in stock.
        book.Lots.Add(
            new AuctionArea.Lot
            {
                TenderId = ++book.LastTenderId,
                ItemId = 120011,
                Num = 5,
                Bidder = me.Id,
                Bid = 450,
                BidDiamonds = diamonds,
            }
        );
        // The player's held sum is kept apart from the lot's Bid, so the two must be set to the
        // same 450 here. The wallet is left as it is, as if the bid had been paid long before.
        me.HeldDiamonds = 450;
    }
}
