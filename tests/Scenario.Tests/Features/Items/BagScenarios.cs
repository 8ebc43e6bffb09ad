/*
 * Plays the bag, the storehouse and the packs beside them through a client and a sandbox server. A
 * scenario enters a world, often with a setup that changes the server's player before the client
 * receives its packs, then taps pads or sends requests through the client's services and waits for
 * the answer to show. Many scenarios end in AssertInStep, which lets open requests settle and
 * compares the server's stacks with the client's. The client's tables and data managers are
 * static, so scenarios that put rows of their own into the client's tables take them out again in
 * a finally block.
 */
using Lanternfall.Sandbox;
using Lanternfall.Tables;

namespace Lanternfall.Scenario.Tests;

public sealed class BagScenarios
{
    private const int Potion = 112101;
    private const int Ore = 120006;
    private const int GoldPouch = 130002;
    private const int ChoiceBox = 130007;
    /// <summary>
    /// A new player already wears this sword: when another is put on, this one goes back to the
    /// bag, where the wearing scenario counts it.
    /// </summary>
    private const int WornSword = 6011011;
    private const int EpicSword = 6011204;
    private const int MageStaff = 6012012;

    /// <summary>
    /// Looked up again at each use, so no scenario holds on to the packs of a game before it.
    /// </summary>
    private static BagPacks Packs => PadDataManager.bagPacks;

    /// <summary>
    /// Slot 1 leads to the world map and slot 11 to the mall. A null for the last value skips the
    /// check of the opened page, since the map has no ware to look for.
    /// </summary>
    [Theory]
    [InlineData(1, "Monsters of the wilds drop helms.", "WorldMapPad", null)]
    [InlineData(11, "Sprites are sold in the mall.", "ShoppingMallPad", "Glimmer Sprite")]
    public void An_empty_equipment_slot_confirmed_leads_to_where_its_pieces_come_from(
        int cell,
        string hint,
        string to,
        string? sold
    )
    {
        using var game = TestGame.EnterWorld();
        game.Open("BagPad").Click($"leftRole/{cell}");
        game.Pad("ToolPad").WaitFor(hint).Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => game.IsShowing(to));
        Assert.False(game.IsShowing("BagPad"));
        // The page it opens sells what the hint promised.
        if (sold is not null)
            game.Pad(to).WaitFor(sold);
    }

    [Fact]
    public void The_veteran_sees_its_outfit_and_its_bag_by_category()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        // The spy has to listen before the first tap. It records the item that the pad hands to
        // the tip, so the last record tells which item lay in the tapped cell.
        var tips = EventSpy.On<BagItem, Widget>("ItemTipsPad_ShowTips");
        var pad = game.Open("BagPad");
        game.RunFor(1);
        game.ScreenshotBothSizes("bag");
        // The count is of stacks, one to a cell, and not of pieces: a stack of many potions adds
        // one.
        Assert.Equal($"{game.Me.ItemsIn(Pack.Bag).Count()}/{game.Me.BagCells}", pad.Text("bagCount"));
        Assert.Equal($"{game.Me.Attributes[Stat.CombatPower]}", pad.Text("combat/title"));

        pad.Click("topTogs/2").Click("bagList/0");
        Assert.Equal(120001, tips[^1].Item1.ItemId);

        // The pets' tab lists the pet bag, where the creature cards lie.
        game.Pad("ItemTipsPad").Click("closeBg");
        pad.Click("topTogs/3");
        game.ScreenshotBothSizes("bag-pets-tab");
        pad.Click("bagList/0");
        Assert.Equal(SlimeCard, tips[^1].Item1.ItemId);
    }

    private const int SlimeCard = 227401;

    [Fact]
    public void An_item_is_stored_in_its_cell_and_fetched_and_the_storehouse_grows()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        var pad = game.Open("BagPad").Tab("TabPad_Storehouse");
        // Index 0 is the first stack still in the bag, so the same tap stores another stack on
        // each pass. Waiting for the count keeps the next tap from coming before the server has
        // answered and the bag has closed up.
        for (var stored = 1; stored <= 3; stored++)
            pad.Click("bagList/0").WaitFor($"{stored}/30");

        game.ScreenshotBothSizes("storehouse");

        // An item put into the cell that a fetch freed is shown in that cell, not after the last.
        pad.Click("storeList/1").WaitFor("2/30");
        pad.Click("bagList/0").WaitFor("3/30");
        // Fetching index 1 from cells 1, 2, 3 leaves 1 and 3, and the next item stored gets 2. The
        // client's list must be in the order of the cells: one that merely appended would read 1,
        // 3, 2.
        Assert.Equal([1, 2, 3], GameDataManager.itemData.StorageList.Select(item => item.ItemIndex));
        // The same order is checked against the server by stack id, so right cell numbers on the
        // wrong stacks fail too.
        Assert.Equal(
            game.Me.ItemsIn(Pack.Storehouse).OrderBy(stack => stack.ItemIndex).Select(stack => stack.PlayerBackpackID),
            GameDataManager.itemData.StorageList.Select(item => item.PlayerBackpackID)
        );

        pad.Click("storeList/0").WaitFor("2/30").Click("getAllBtn").WaitFor("0/30");

        var diamonds = game.Me.Balance(Currency.BoundDiamond);
        pad.Find<ListView>("storeList").Scroller!.ScrollToEnd();
        // With 30 cells open, index 30 is the first locked one: 1 cell for 10, with 120 - 30 = 90
        // still to unlock. That question is cancelled. Index 31 asks for the cells up to and
        // including it, 2 for 20, and confirming that gives the 32 cells and the balance 20 lower
        // that are checked below.
        pad.Click("storeList/30");
        game.Pad("ToolPad")
            .WaitFor("Unlock 1 more cell for 10 bound diamonds?\n90 cells can still be unlocked.")
            .Click("ToolDialogTip/cancelBtn");
        pad.Click("storeList/31");
        game.Pad("ToolPad").WaitFor("Unlock 2 more cells for 20 bound diamonds?").Click("ToolDialogTip/sureBtn");
        pad.WaitFor("0/32");
        Assert.Equal(diamonds - 20, game.Me.Balance(Currency.BoundDiamond));
        AssertInStep(game);
    }

    [Fact]
    public void A_storehouse_grown_to_its_greatest_shows_a_locked_row_that_tells_it_can_grow_no_larger()
    {
        using var game = TestGame.EnterWorld((_, me) => me.StorehouseCells = BagConst.STOREHOUSE_MAX_COUNT);
        var pad = game.Open("BagPad").Tab("TabPad_Storehouse").WaitFor("0/120");
        var grid = pad.Find<ListView>("storeList");
        // The 120 open cells and six locked ones, shown although nothing is left to buy. Index
        // 125, tapped below, is the last of the six.
        Assert.Equal(126, grid.Count);

        grid.Scroller!.ScrollToEnd();
        // Gives the list a few frames to follow the scroll before a cell at its end is tapped.
        game.RunFor(0.2f);
        pad.Click("storeList/125");
        game.Screen.WaitFor("The storehouse cannot grow any larger.");
        Assert.Equal(BagConst.STOREHOUSE_MAX_COUNT, game.Me.StorehouseCells);
    }

    /// <summary>Lays a stack in the next cell of a pack, apart from any stack of its kind.</summary>
    private static PlayerBackpackMsg StackApart(SandboxServer server, Player me, int itemId, int count, int location)
    {
        // Builds the stack by hand instead of through Items.Give, so that it is not poured into a
        // stack already held. The cell is one past the highest taken: cells 1 and 4 give 5, and an
        // empty pack gives 1 through DefaultIfEmpty. Gaps are not filled, and the pack's size is
        // not checked.
        var stack = new PlayerBackpackMsg
        {
            PlayerBackpackID = server.Accounts.NewId(),
            PlayerID = me.Id,
            ItemID = itemId,
            Num = count,
            Location = location,
            ItemIndex = me.ItemsIn(location).Select(held => held.ItemIndex).DefaultIfEmpty(0).Max() + 1,
        };
        // Only the server's list changes here. Call this in the setup, before the client gets its
        // packs, or follow it with Items.Sync as the scenario of the pets' tab does; otherwise the
        // two sides differ.
        me.Items.Add(stack);
        return stack;
    }

    [Fact]
    public void Sorting_pours_like_stacks_together_in_the_bag_and_in_the_storehouse()
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                // Like stacks left apart, as moves between the bag and the storehouse leave them: two of ore in each.
                foreach (
                    var (count, location) in new[]
                    {
                        (5, Pack.Bag),
                        (3, Pack.Bag),
                        (4, Pack.Storehouse),
                        (6, Pack.Storehouse),
                    }
                )
                    StackApart(server, me, Ore, count, location);
            }
        );
        var pad = game.Open("BagPad");
        // Shows that the setup took hold: without two stacks at the start, the sort would have
        // nothing to prove.
        Assert.Equal(2, Packs.GetItemBagItemPackIndexs(Ore).Count);
        pad.Click("sortBtn");
        // The pattern fits only a single stack of 5 + 3 = 8, so the wait does not end on a sort
        // that loses pieces or leaves a second stack.
        game.RunUntil(() => Packs.GetItemBagItemPackIndexs(Ore) is [{ Num: 8 }]);

        // The storehouse still has its two stacks after the bag was sorted, and its own button
        // pours them into 4 + 6 = 10. A total of 18 would mean that the packs had been mixed.
        var store = pad.Tab("TabPad_Storehouse").WaitFor("2/30");
        store.Click("storeSortBtn").WaitFor("1/30");
        Assert.Equal(10, Assert.Single(GameDataManager.itemData.StorageList).Num);
        AssertInStep(game);
    }

    [Fact]
    public void Sorting_the_pets_tab_pours_like_cards_together_and_the_tab_shows_the_sorted_pet_bag()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        // A card of its own stack, beside the one the veteran has.
        var apart = StackApart(game.Server, game.Me, SlimeCard, 2, (int)BagConst.BagLocation.LOCATION_PET_STONE);
        // The game is already running, so the new stack has to be sent to the client, which does
        // not learn of it from the server's list.
        game.Server.Items.Sync(game.Me, [apart]);
        var cards = PadDataManager.PadPetData.PetStoneBagItem;
        // Both cards must have reached the client before the sort. Otherwise the later wait for
        // one card could be met by the old card alone.
        game.RunUntil(() => cards.Values.Count(card => card.ItemId == SlimeCard) == 2);

        var pad = game.Open("BagPad").Click("topTogs/3");
        pad.Click("sortBtn");
        game.RunUntil(() => cards.Values.Count(card => card.ItemId == SlimeCard) == 1);
        var merged = Assert.Single(
            game.Me.ItemsIn((int)BagConst.BagLocation.LOCATION_PET_STONE),
            stack => stack.ItemID == SlimeCard
        );
        // Looked up by the id of the stack that the server kept, so the client must have dropped
        // the same one of the two as the server.
        Assert.Equal(merged.Num, cards[merged.PlayerBackpackID].Num);
        // The list behind the tab and the grid on the pad share their order, so the card's place
        // in the list is also its cell in the grid.
        var shown = Packs.GetBagListByIndex(BagPacks.PetTab).FindIndex(card => card.ItemId == SlimeCard);
        Assert.Equal($"{merged.Num}", pad.Text($"bagList/{shown}/count"));
        AssertInStep(game);
    }

    [Fact]
    public void Letters_of_thanks_stay_apart_when_the_bag_is_sorted_and_each_thanks_its_own_helpers()
    {
        using var game = TestGame.EnterWorld();
        using var bryn = game.Join("Bryn");
        using var corwin = game.Join("Corwin");
        var assistance = game.Server.Area<AssistanceArea>();
        // The two letters are one item with different helpers. Pouring them together would lose
        // track of whom a letter thanks.
        assistance.GiveLetter(game.Me, 10101, [bryn.Player]);
        assistance.GiveLetter(game.Me, 10102, [corwin.Player]);
        game.RunUntil(() => Packs.GetItemBagItemPackIndexs(AssistanceArea.LetterItem).Count == 2);

        game.Open("BagPad").Click("sortBtn");
        // Letters that stay apart leave nothing in the packs to wait for, so the server's answer
        // is the sign that the sort is over. The second that follows gives the client time to
        // apply it.
        game.RunUntil(() => game.Sandbox.Sent.OfType<S_TIDY_BACKPACK>().Any());
        game.RunFor(1);
        var letters = game.Me.Items.Where(stack => stack.ItemID == AssistanceArea.LetterItem).ToList();
        Assert.Equal([1, 1], letters.Select(stack => stack.Num));
        Assert.Equal(2, Packs.GetItemBagItemPackIndexs(AssistanceArea.LetterItem).Count);

        foreach (var letter in letters)
            Requests.Send(new C_USE_HELP_MAIL { PlayerBackpackID = letter.PlayerBackpackID, ContentID = 1545 });
        // The server forgets a letter's helpers once the letter is used, so an empty list means
        // that both requests went through. The mails then show that each helper was reached.
        game.RunUntil(() => game.Me.ThanksLetters.Count == 0);
        Assert.Contains(bryn.Player.Mails, mail => mail.Theme == $"Thanks from {game.Me.Name}");
        Assert.Contains(corwin.Player.Mails, mail => mail.Theme == $"Thanks from {game.Me.Name}");
    }

    [Fact]
    public void A_pack_whose_cells_are_slots_is_not_sorted_so_set_soul_stones_keep_their_slots()
    {
        using var game = TestGame.EnterWorld(
            (_, me) =>
            {
                // The slots 3 and 6 are chosen with gaps before and between them: a sort would
                // number the two stones 1 and 2, which the last check would catch.
                foreach (var (slot, stone) in new[] { (3, 180301), (6, 180201) })
                {
                    // First throws if the veteran's bag lacks the stone, so this setup depends on
                    // what the veteran is given.
                    var set = me.ItemsIn(SoulStoneArea.Bag).First(stack => stack.ItemID == stone);
                    (set.Location, set.ItemIndex) = (SoulStoneArea.Slots, slot);
                }
            },
            veteran: true
        );

        // The slots are asked for first. When the answer for the bag arrives, the earlier request
        // has had its turn, and Assert.Single below fails if it was answered as well.
        CServicesBackPack.SendTidyBackPack(SoulStoneArea.Slots);
        CServicesBackPack.SendTidyBackPack(SoulStoneArea.Bag);
        game.RunUntil(() => game.Sandbox.Sent.OfType<S_TIDY_BACKPACK>().Any());

        Assert.Equal(SoulStoneArea.Bag, Assert.Single(game.Sandbox.Sent.OfType<S_TIDY_BACKPACK>()).Location);
        Assert.Equal([3, 6], game.Me.ItemsIn(SoulStoneArea.Slots).Select(stone => stone.ItemIndex).Order());
    }

    [Fact]
    public void A_full_storehouse_takes_nothing_more_and_a_full_bag_fetches_nothing()
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                // Gives one sword more than the storehouse holds, 31 for 30 cells. Index counts
                // from 0 and cells from 1, so swords 0 to 29 go to cells 1 to 30 and sword 30 is
                // left in the bag.
                foreach (var (index, sword) in server.Items.Give(me, WornSword, me.StorehouseCells + 1).Index())
                {
                    if (index < me.StorehouseCells)
                        (sword.Location, sword.ItemIndex) = (Pack.Storehouse, index + 1);
                }
            }
        );
        var pad = game.Open("BagPad").Tab("TabPad_Storehouse").WaitFor("30/30");
        // Taken before the refused tap, for two uses: the bag must still hold this many stacks
        // afterwards, and later it becomes the bag's size, which leaves no cell free.
        var bag = game.Me.ItemsIn(Pack.Bag).Count();

        // The last sword stays in the bag.
        pad.Click("bagList/0");
        game.Screen.WaitFor("Your storehouse is full.");
        Assert.Equal(bag, game.Me.ItemsIn(Pack.Bag).Count());
        pad.WaitFor("30/30");

        // With every bag cell taken, a stored sword stays where it is.
        game.Me.BagCells = bag;
        pad.Click("storeList/0");
        game.Screen.WaitFor("Your bag is full.");
        game.ScreenshotBothSizes("storehouse-full-bag");
        Assert.Equal(30, game.Me.ItemsIn(Pack.Storehouse).Count());
        pad.WaitFor("30/30");
        AssertInStep(game);
    }

    [Fact]
    public void Taking_all_from_the_storehouse_into_too_small_a_bag_moves_nothing()
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                foreach (var (index, sword) in server.Items.Give(me, WornSword, 2).Index())
                    (sword.Location, sword.ItemIndex) = (Pack.Storehouse, index + 1);
                // Has to come after the swords are moved, since it counts what is left in the bag.
                // One free cell for two swords means that either would fit alone, but not both.
                me.BagCells = me.ItemsIn(Pack.Bag).Count() + 1;
            }
        );
        var pad = game.Open("BagPad").Tab("TabPad_Storehouse").WaitFor("2/30");
        pad.Click("getAllBtn");
        game.Screen.WaitFor("Your bag has no room for all of that.");
        game.ScreenshotBothSizes("storehouse-take-all-too-many");
        // A request that is never sent gives nothing to wait for, so some time is let pass before
        // looking. The refusal comes from the client: no move reaches the server at all.
        game.RunFor(0.5f);
        Assert.DoesNotContain(game.Sandbox.Requests, request => request is C_MOVE_ITEM_STORAGE_TO_BAG);
        Assert.Equal(2, game.Me.ItemsIn(Pack.Storehouse).Count());
    }

    /// <summary>Breaking down keeps to gear, and is left when the pad shows again.</summary>
    [Fact]
    public void Breaking_down_keeps_to_gear_and_the_pad_reopens_on_the_page_it_should()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        var pad = game.Open("BagPad");
        // The pad and its tab controller are held across the closings below, so the checks read
        // the state that the same pad carries from one opening to the next.
        var bag = GUIManager.Instance.GetShowingPad<QKHF.BagPad>()!;
        var kinds = ((Panel)pad.Find("rightBag")).Controller("bagType")!;

        pad.Click("composeBtn");
        Assert.True(bag.isComposeOpen);
        // Breaking down moves the pad to the gear tab by itself, and the tap on another tab below
        // must leave it there.
        Assert.Equal(BagPacks.EquipmentTab, kinds.Index);
        pad.Click("topTogs/2");
        game.Screen.WaitFor("Only gear can be broken down.");
        game.ScreenshotBothSizes("break-down-only-gear");
        Assert.Equal(BagPacks.EquipmentTab, kinds.Index);

        // Reopened after breaking down or the storehouse, the pad shows the bag; after the titles, the titles.
        foreach (var (tab, isBag) in new[] { ("", true), ("TabPad_Storehouse", true), ("TabPad_Title", false) })
        {
            // The empty name leaves the pad as it stands, still breaking down from the tap on
            // composeBtn, so the first pass closes it from that page.
            if (tab != "")
                pad.Tab(tab);
            game.RunFor(0.2f);
            GUIManager.Instance.ClosePad("BagPad");
            game.RunUntil(() => !game.IsShowing("BagPad"));
            pad = game.Open("BagPad");
            game.RunFor(0.2f);
            Assert.False(bag.isComposeOpen);
            Assert.Equal(isBag, bag.IsBagOpen);
            // The tab matters only where the bag is shown again, and there it must be the one with
            // everything. For the titles the index is compared with itself, so this line asks
            // nothing of it.
            Assert.Equal(isBag ? BagPacks.AllTab : kinds.Index, kinds.Index);
        }

        Assert.True(GUIManager.Instance.GetShowingPad<QKHF.BagPad>()!.GetSubPad<QKHF.TabPad_Title>()!.IsShowing);
    }

    /// <summary>
    /// The plain diamonds are set to 0 in the setup, so the price can come only from the 100 bound
    /// ones and the balance checked below is the whole cost.
    /// </summary>
    [Fact]
    public void Unlocking_bag_cells_across_a_change_of_price_takes_what_the_box_shows()
    {
        // Cells up to 120 cost 5, the later ones 10: from 118 open, four more cost 5 + 5 + 10 + 10.
        using var game = TestGame.EnterWorld(
            (_, me) => (me.BagCells, me.Wallet[Currency.BoundDiamond], me.Wallet[Currency.Diamond]) = (118, 100, 0)
        );
        var pad = game.Open("BagPad");
        pad.Find<ListView>("bagList").Scroller!.ScrollToEnd();
        game.RunFor(0.2f);
        // With 118 cells open, index 119 is the second locked one, yet the box starts at a single
        // cell for 5. Three taps on the plus make it four cells, 119 to 122.
        pad.Click("bagList/119");
        var box = game.Pad("ToolPad").In("ToolCommodityBuyCom").WaitFor("From 5 a cell (132 left)");
        Assert.Equal("5", box.Text("totalTextValue"));
        box.Click("addBtn").Click("addBtn").Click("addBtn");
        Assert.Equal("30", box.Text("totalTextValue"));
        game.ScreenshotBothSizes("bag-unlock");
        box.Click("sureBtn");
        pad.WaitFor($"/122");
        Assert.Equal(70, game.Me.Balance(Currency.BoundDiamond));

        // Past what the wallet holds the server refuses, and nothing is opened or taken.
        pad.Find<ListView>("bagList").Scroller!.ScrollToEnd();
        game.RunFor(0.2f);
        // 122 cells are open now, so index 124 is locked again. The 70 left would pay for seven
        // cells at 10, and the greatest amount is beyond that.
        pad.Click("bagList/124");
        box = game.Pad("ToolPad").In("ToolCommodityBuyCom");
        box.Click("maxBtn").Click("sureBtn");
        // A refused purchase changes nothing that could be waited for, so a fixed time passes
        // before cells and balance are compared with what they were: 118 + 4 = 122 and 100 - 30 =
        // 70.
        game.RunFor(0.5f);
        Assert.Equal((122, 70L), (game.Me.BagCells, game.Me.Balance(Currency.BoundDiamond)));
        AssertInStep(game);
    }

    [Fact]
    public void Breaking_down_selects_useless_gear_and_yields_energy()
    {
        // A gift is written as entries parted by semicolons, here a 1, the item and the amount:
        // two staves and one sword.
        using var game = TestGame.EnterWorld((server, me) => server.Items.Give(me, $"1,{MageStaff},2;1,6011012,1"));
        var pad = game.Open("BagPad").Click("composeBtn");
        Assert.Equal("8", pad.Text("SellValue"));

        // The pad opens with useless gear already chosen. The first tap puts a chosen piece back
        // and the second adds one from the bag that beats what is worn, which is why the button
        // asks before it sends. One of the two staves must be left at the end.
        pad.Click("BagItemList/0").Click("bagList/2");
        game.Screenshot("break-down");
        pad.Click("ComposeBtn");
        game.Pad("ToolPad").WaitFor("better than what you wear").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => PadDataManager.characterInfo.Energy == 8);
        Assert.Equal(1, ItemHelper.GetItemCount(MageStaff));
        AssertInStep(game);
    }

    /// <summary>A worn piece, or a potion that yields no energy, spoils the whole break-down.</summary>
    [Theory]
    [InlineData(Pack.Worn, 0)]
    [InlineData(Pack.Bag, Potion)]
    public void A_break_down_that_names_a_piece_it_may_not_take_is_refused_whole_and_spends_nothing(
        int location,
        int itemId
    )
    {
        using var game = TestGame.EnterWorld(
            (server, me) => server.Items.Give(me, $"1,{MageStaff},2;1,{Potion},1"),
            veteran: true
        );
        // A spare staff that could be broken down on its own. It is named first in the request, so
        // a server that worked piece by piece would have taken it before it came to the wrong one.
        var spare = game.Me.ItemsIn(Pack.Bag).First(stack => stack.ItemID == MageStaff).PlayerBackpackID;
        // An item id of 0 stands for any stack at the location, which the case with worn gear
        // uses.
        var wrong = game.Me.ItemsIn(location).First(stack => itemId == 0 || stack.ItemID == itemId);
        var energy = game.Me.Balance(Currency.Energy);

        CServicesBackPack.SendBackPackDecompose([spare, wrong.PlayerBackpackID]);
        game.RunUntil(() =>
            game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>().Any(refusal => refusal.Code == ItemRefusals.CannotSell)
        );
        Assert.Equal(2, ItemHelper.GetItemCount(MageStaff));
        Assert.Equal(energy, game.Me.Balance(Currency.Energy));
        Assert.Contains(game.Me.ItemsIn(location), stack => stack.PlayerBackpackID == wrong.PlayerBackpackID);
        AssertInStep(game);
    }

    [Fact]
    public void Wearing_changes_the_power_and_the_look_and_outlasts_a_new_login()
    {
        // A tuple assignment puts both steps into one expression. The right side is worked out
        // first, so the sword is given before the level becomes 20; nothing here may rely on the
        // level during the gift.
        using var game = TestGame.EnterWorld((server, me) => (me.Level, _) = (20, server.Items.Give(me, EpicSword)));
        var pad = game.Open("BagPad");
        var power = long.Parse(pad.Text("combat/title"));

        // The sword is named by its stack id and the pack it lies in. The power was read before
        // this, so the wait ends only when the pad shows more than the old sword gave.
        CServicesEquipment.SendEquipmentPutOn(Packs.GetPlayerBackPackId(EpicSword), Pack.Bag);
        game.RunUntil(() => long.Parse(pad.Text("combat/title")) > power);
        Assert.Equal(1, ItemHelper.GetItemCount(WornSword));
        Assert.Equal("ui://AllIcon/sword3", pad.Find<ImageLoader>("leftRole/0/icon").Url);

        game.SignInAgain();
        game.RunFor(1);
        // Read after the new login, so the look comes from what the server kept and not from what
        // the client remembered of the change.
        Assert.Equal(3102, Game.Scene.MainPlayerEntity!.GetRightModelStyle().RightWeaponStyle);
    }

    [Fact]
    public void The_amount_and_the_choice_reach_the_server()
    {
        using var game = TestGame.EnterWorld((server, me) => server.Items.Give(me, $"1,{GoldPouch},5;1,{ChoiceBox},3"));
        var (box, pouch) = (Packs.GetBagItemByItemId(ChoiceBox)!, Packs.GetBagItemByItemId(GoldPouch)!);
        var gold = game.Me.Balance(Currency.Gold);

        GameHelper.ShowTip_UseItemTip(pouch, count => Packs.UseItem(pouch, count), null);
        // The amount starts at the whole stack of 5, where the plus cannot raise it, and the minus
        // makes it 4. The gold must therefore rise by 4 × 5000 = 20000; an amount lost on the way
        // would give another sum.
        var tool = game.Pad("ToolPad").In("ToolUseItem").Click("addBtn").Click("minusBtn");
        game.Screenshot("use-amount");
        tool.Click("sureBtn");
        game.RunUntil(() => ItemHelper.GetItemCount(BagConst.GOLD_TPID) == gold + 4 * 5000);
        GUIManager.Instance.ClosePad("MainTipPad");

        GameHelper.ShowTip_UseSelectItemTip(
            box,
            (count, index) => CServicesBackPack.SendUseBackPackItem(box.PlayerBackpackID, count, index),
            null
        );
        // Three boxes less one are two, and the second entry gives 5 essences a box, so the text
        // says 10. The entries count from 0, and that index is what the client sends.
        tool = game.Pad("ToolPad")
            .In("ToolUseSelectItem")
            .Click("minusBtn")
            .Click("itemList/1")
            .WaitFor("Wisp Essence × 10");
        game.Screenshot("use-choice");
        // The entry's tip stands over the choice: Escape closes the tip first, then the choice as its close button
        // does, and nothing is opened.
        game.Pad("ItemTipsPad");
        game.PressKey(Key.Escape);
        game.RunUntil(() => !game.IsShowing("ItemTipsPad"));
        Assert.True(game.IsShowing("ToolPad"));
        game.PressKey(Key.Escape);
        game.RunUntil(() => !game.IsShowing("ToolPad"));
        Assert.Equal(3, ItemHelper.GetItemCount(ChoiceBox));

        // Closing dropped the choice, so the tip is opened again and both the amount and the entry
        // are set anew.
        GameHelper.ShowTip_UseSelectItemTip(
            box,
            (count, index) => CServicesBackPack.SendUseBackPackItem(box.PlayerBackpackID, count, index),
            null
        );
        tool = game.Pad("ToolPad").In("ToolUseSelectItem").Click("minusBtn").Click("itemList/1");
        game.Pad("ItemTipsPad");
        game.PressKey(Key.Escape);
        game.RunUntil(() => !game.IsShowing("ItemTipsPad"));
        tool.Click("selectBtn");
        game.RunUntil(() => ItemHelper.GetItemCount(120010) == 10);
        AssertInStep(game);
    }

    [Fact]
    public void The_last_gift_of_a_stack_opens_in_a_full_bag_into_the_cell_it_leaves()
    {
        using var game = TestGame.EnterWorld((server, me) => server.Items.Give(me, $"1,{ChoiceBox},2"));
        // Runs after the boxes have their cell and fills all the others, so the only cell that can
        // come free is the one under the boxes.
        game.Server.Items.Give(game.Me, MageStaff, game.Me.FreeBagCells);
        var box = Packs.GetBagItemByItemId(ChoiceBox)!;

        // Works for 1 and 2 only: the amount starts at the whole stack of two, and one tap on the
        // minus makes it 1. Tapping the entry also opens its item tip over the choice, so that is
        // closed with Escape before the select button is tapped.
        void Choose(int count)
        {
            GameHelper.ShowTip_UseSelectItemTip(
                box,
                (count, index) => CServicesBackPack.SendUseBackPackItem(box.PlayerBackpackID, count, index),
                null
            );
            var tool = game.Pad("ToolPad").In("ToolUseSelectItem");
            if (count == 1)
                tool.Click("minusBtn");
            tool.Click("itemList/1");
            game.Pad("ItemTipsPad");
            game.PressKey(Key.Escape);
            game.RunUntil(() => !game.IsShowing("ItemTipsPad"));
            tool.Click("selectBtn");
        }

        // One of two leaves the stack where it lies, so its essence finds no cell.
        Choose(1);
        // The refusal is whole: no box is spent, and the second attempt starts from both.
        game.Screen.WaitFor("Your bag is full.");
        Assert.Equal(2, game.Server.Items.Count(game.Me, ChoiceBox));

        // Both at once empty the stack's cell, and the essence lies down in it.
        Choose(2);
        // Two boxes give 2 × 5 = 10 essences, which lie in one cell, so the bag has as many cells
        // free afterwards as before: none.
        game.RunUntil(() => ItemHelper.GetItemCount(120010) == 10);
        Assert.Equal(0, game.Server.Items.Count(game.Me, ChoiceBox));
        Assert.Equal(0, game.Me.FreeBagCells);
        AssertInStep(game);
    }

    [Fact]
    public void An_empty_piece_of_a_gift_to_choose_from_keeps_its_place_so_the_entry_after_it_is_the_one_given()
    {
        // The box's contents with an empty piece between the first entry and the next, on both sides.
        var package = TableWriter
            .Build<Config_item_packageContainer>("PACKAGE_ID ITEM_INFO", $"{ChoiceBox} 1,120007,10;;1,120010,5")
            .list[0];
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                server.Tables.item_package.dict[ChoiceBox] = package;
                server.Items.Give(me, $"1,{ChoiceBox},1");
            }
        );
        // The client's row is static and outlives this game, so the shipped one is kept here and
        // put back in the finally block, even when a check fails.
        var shipped = LoadConfigManager.ItemPackageContainer.dict[ChoiceBox];
        LoadConfigManager.ItemPackageContainer.dict[ChoiceBox] = package;
        try
        {
            var box = Packs.GetBagItemByItemId(ChoiceBox)!;
            GameHelper.ShowTip_UseSelectItemTip(
                box,
                (count, index) => CServicesBackPack.SendUseBackPackItem(box.PlayerBackpackID, count, index),
                null
            );
            // The contents split into three pieces: index 0 is the first item, 1 is empty and 2
            // the essence. If one side dropped the empty piece, the essence would be at 1 there
            // and index 2 would no longer name it on both sides.
            var tool = game.Pad("ToolPad").In("ToolUseSelectItem").Click("itemList/2").WaitFor("Wisp Essence × 5");
            game.Pad("ItemTipsPad");
            game.PressKey(Key.Escape);
            game.RunUntil(() => !game.IsShowing("ItemTipsPad"));
            tool.Click("selectBtn");
            game.RunUntil(() => game.Server.Items.Count(game.Me, 120010) == 5);
            Assert.Equal(0, game.Server.Items.Count(game.Me, ChoiceBox));
        }
        finally
        {
            LoadConfigManager.ItemPackageContainer.dict[ChoiceBox] = shipped;
        }
    }

    /// <summary>
    /// Plays with one piece of an item whose row the sandbox and the client know for this game only, once the client
    /// holds it.
    /// </summary>
    private static void PlayWithItem(
        string header,
        string values,
        Action<TestGame, BagItem> play,
        Action<SandboxServer, Player>? setup = null
    )
    {
        // Only the first row built is used, so the values must describe one item.
        var row = TableWriter.Build<Config_itemContainer>(header, values).list[0];
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                // The row goes into the dictionary for lookups by id and into the list for
                // searches. The caller's setup runs afterwards, so it may already use the item.
                server.Tables.item.dict[row.ITEM_ID] = row;
                server.Tables.item.list.Add(row);
                setup?.Invoke(server, me);
            }
        );
        // Must come before the gift below: the client skips an item that it has no row for, and
        // the wait for it would not end.
        LoadConfigManager.ItemContainer.dict[row.ITEM_ID] = row;
        // The row is made up and brings no name text, so the error about the missing name is let
        // pass.
        game.Errors.Ignore($"ItemName/{row.ITEM_ID}");
        try
        {
            game.Server.Items.Give(game.Me, row.ITEM_ID);
            game.RunUntil(() => Packs.GetBagItemByItemId(row.ITEM_ID) is not null);
            play(game, Packs.GetBagItemByItemId(row.ITEM_ID)!);
        }
        finally
        {
            // The row is removed, not replaced by an earlier one. The id must therefore be one
            // that the shipped table does not use, or later scenarios would miss that item.
            LoadConfigManager.ItemContainer.dict.Remove(row.ITEM_ID);
        }
    }

    [Fact]
    public void A_gift_to_choose_from_is_opened_only_at_the_career_rank_that_it_asks_for()
    {
        // The row below names ChoiceBox as its effect, so this box offers the same entries and one
        // of it gives 5 of the second. Its ZZ_LEVEL of 1 is the rank asked for.
        const int RankedBox = 130099;
        // A box like the artisan's, for the first career rank.
        PlayWithItem(
            "ITEM_ID TYPE SUB_TYPE QUALITY LEVEL ZZ_LEVEL SEX CAMP USE_TYPE EFFECT_VALUE ICON",
            $"{RankedBox} 4000 4009 5 1 1 2 2 2 {ChoiceBox} choice_box",
            (game, box) =>
            {
                // Using it says what the box asks for and sends nothing; a request sent anyway is refused.
                QKHF.ItemTipsSystem.UseItem(box);
                game.Screen.WaitFor("Opens at level 1, transfer rank 1.");
                // Goes past the client's own check in UseItem straight to the server, which must
                // refuse by itself.
                CServicesBackPack.SendUseBackPackItem(box.PlayerBackpackID, 1, 1);
                game.Screen.WaitFor("That cannot be used now.");
                Assert.Equal(1, game.Server.Items.Count(game.Me, RankedBox));
                Assert.Equal(0, game.Server.Items.Count(game.Me, 120010));

                // Raises the rank on the server's player, and the request is again sent directly,
                // so the server's rule alone decides here.
                game.Me.TransferStage = 1;
                CServicesBackPack.SendUseBackPackItem(box.PlayerBackpackID, 1, 1);
                game.RunUntil(() => game.Server.Items.Count(game.Me, 120010) == 5);
                Assert.Equal(0, game.Server.Items.Count(game.Me, RankedBox));
            }
        );
    }

    [Fact]
    public void Gear_of_a_transfer_career_is_worn_only_in_that_career_from_its_rank()
    {
        const int Cuirass = 6039901;
        // A cuirass of the warrior's first transfer career, from its first rank.
        PlayWithItem(
            "ITEM_ID TYPE SUB_TYPE QUALITY LEVEL CAREER ZZ_CAREER ZZ_LEVEL SEX CAMP ICON PRO",
            $"{Cuirass} 6000 200 4 1 0 11 1 2 2 cuirass1 1,300",
            (game, cuirass) =>
            {
                // Putting it on before the transfer is refused.
                QKHF.ItemTipsSystem.PutOnEquip(cuirass);
                game.Screen.WaitFor("You cannot wear that.");
                Assert.Contains(game.Me.ItemsIn(Pack.Bag), stack => stack.ItemID == Cuirass);

                // Another transfer career at that rank is refused too; its own is not.
                (game.Me.TransferCareer, game.Me.TransferStage) = (12, 1);
                QKHF.ItemTipsSystem.PutOnEquip(cuirass);
                // The first refusal is already in the list, so waiting for any refusal would end
                // at once. The count of 2 waits for the second one.
                game.RunUntil(() =>
                    game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>()
                        .Count(refusal => refusal.Code == ItemRefusals.CannotWear) == 2
                );
                // Only the career changes, from 12 to 11, and the rank stays 1, so the piece is
                // worn now because the career fits.
                game.Me.TransferCareer = 11;
                QKHF.ItemTipsSystem.PutOnEquip(cuirass);
                game.RunUntil(() => game.Me.ItemsIn(Pack.Worn).Any(piece => piece.ItemID == Cuirass));
            },
            (_, me) => me.Career = 1
        );
    }

    [Theory]
    // Gear named by level, quality and sub type: a garment of that description and the other transfer career's
    // cuirass come first in the table; before the transfer either career's piece is the first that fits.
    [InlineData("3,33,4,200,1,0", 12, 6039903)]
    [InlineData("3,33,4,200,1,0", 0, 6039902)]
    // Several pieces, the first that suits: the garment is passed over for its kind, the other career's cuirass
    // for its career.
    [InlineData("4,7039901,6039902,6039903,1,0", 12, 6039903)]
    public void A_reward_gives_the_piece_that_its_cell_shows(string entry, int transferCareer, int shown)
    {
        // The order of the rows is part of the test: the garment shares level, quality and sub
        // type with the cuirasses but has another type, and the cuirass for career 11 comes before
        // the one for 12. Taking simply the first match would give the wrong piece.
        var rows = TableWriter
            .Build<Config_itemContainer>(
                "ITEM_ID TYPE SUB_TYPE QUALITY LEVEL CAREER ZZ_CAREER ZZ_LEVEL SEX CAMP ICON",
                "7039901 15000 200 4 33 0 0 0 2 2 cuirass1",
                "6039902 6000 200 4 33 1 11 0 2 2 cuirass1",
                "6039903 6000 200 4 33 1 12 0 2 2 cuirass1"
            )
            .list;
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                // Put in front of the shipped rows, so a search through the list meets these three
                // before any shipped piece that also fits.
                server.Tables.item.list.InsertRange(0, rows);
                foreach (var row in rows)
                    server.Tables.item.dict[row.ITEM_ID] = row;
                (me.TransferCareer, me.TransferStage) = (transferCareer, transferCareer == 0 ? 0 : 1);
            }
        );
        // The client's table must have the same rows in the same order as the server's, because
        // both sides search their own list for the piece.
        LoadConfigManager.ItemContainer.list.InsertRange(0, rows);
        foreach (var row in rows)
            LoadConfigManager.ItemContainer.dict[row.ITEM_ID] = row;
        try
        {
            foreach (var row in rows)
                game.Errors.Ignore($"ItemName/{row.ITEM_ID}");
            // The client works out the piece for its reward cell from the entry alone. The gift
            // below makes the server work it out too, and both must come to the same one.
            Assert.Equal(shown, ItemParsing.GetBagItem(entry.Split(','))?.ItemId);

            game.Server.Items.Give(game.Me, entry);
            game.RunUntil(() => Packs.GetBagItemByItemId(shown) is not null);
            Assert.All(
                rows.Where(row => row.ITEM_ID != shown),
                row => Assert.Equal(0, game.Server.Items.Count(game.Me, row.ITEM_ID))
            );
        }
        finally
        {
            LoadConfigManager.ItemContainer.list.RemoveAll(rows.Contains);
            foreach (var row in rows)
                LoadConfigManager.ItemContainer.dict.Remove(row.ITEM_ID);
        }
    }

    [Fact]
    public void A_cost_is_taken_whole_or_not_at_all_and_a_full_bag_has_no_room()
    {
        using var game = TestGame.EnterWorld();
        var (items, me) = (game.Server.Items, game.Me);
        items.Give(me, Ore, 1500);

        // Either part alone could be paid from 1500, but together they ask for 1501, so the parts
        // of one item have to be added up before the check.
        Assert.Throws<Refusal>(() => items.Take(me, $"{Ore},1000;{Ore},501"));
        // The ore is there and the gold is not. If the ore went before the gold was checked, the
        // count below would be 299 and not 1500 - 1200 = 300.
        Assert.Throws<Refusal>(() => items.Take(me, $"{Ore},1;{BagConst.GOLD_TPID},999999"));
        items.Take(me, Ore, 1200);
        Assert.Equal(300, items.Count(me, Ore));

        items.Give(me, MageStaff, me.FreeBagCells);
        // No cell is free, so only the stack of 300 can take more: 300 + 699 = 999 just fits, and
        // one more does not.
        Assert.True(items.HasRoom(me, [new(Ore, 699)]));
        Assert.False(items.HasRoom(me, [new(Ore, 700)]));
        AssertInStep(game);
    }

    [Fact]
    public void A_full_bag_sells_its_weak_gear_but_not_what_cannot_be_sold()
    {
        const int Sprite = 6120013;
        using var game = TestGame.EnterWorld((server, me) => server.Items.Give(me, $"1,{Sprite},1;1,{EpicSword},1"));
        GameDataManager.systemSetData.AutoSell = true;

        // Fills the last free cells while the setting is on, which is what sets off the sale.
        game.Server.Items.Give(game.Me, MageStaff, game.Me.FreeBagCells);
        game.RunFor(1);

        Assert.Equal([0, 1, 1], new[] { MageStaff, Sprite, EpicSword }.Select(id => ItemHelper.GetItemCount(id)));
    }

    /// <summary>
    /// The story's new weapon, kept from every sale until it is put on, stays in a full bag while the rest of its weak
    /// gear sells, and the automatic sale says nothing of it.
    /// </summary>
    [Fact]
    public void A_full_bag_sells_its_weak_gear_around_the_piece_a_task_needs_worn()
    {
        const int SmithsSword = ItemTipScenarios.SmithsSword;
        using var game = ItemTipScenarios.AtTheWearingStep();
        GameDataManager.systemSetData.AutoSell = true;

        game.Server.Items.Give(game.Me, MageStaff, game.Me.FreeBagCells);
        game.RunFor(1);

        Assert.Equal([0, 1], new[] { MageStaff, SmithsSword }.Select(id => ItemHelper.GetItemCount(id)));
        // No refusal may have been sent: the client has to leave the sword out of its sale, not
        // offer it and be turned down.
        Assert.Empty(game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>());
    }

    [Fact]
    public void Gains_that_arrive_together_in_a_full_bag_sell_its_weak_gear_once()
    {
        // One of each is held from the start, so the two later gains have a stack to join although
        // the bag has no free cell.
        using var game = TestGame.EnterWorld((server, me) => server.Items.Give(me, $"1,{Ore},1;1,{Potion},1"));
        var (items, me) = (game.Server.Items, game.Me);
        items.Give(me, MageStaff, me.FreeBagCells);
        game.RunFor(1);
        // Turned on only after the bag has filled and a second has passed, so the sale falls
        // together with the two gains below.
        GameDataManager.systemSetData.AutoSell = true;

        // Two gains in one burst: the second comes before the server has answered the sale that the first began.
        items.Give(me, Ore, 1);
        items.Give(me, Potion, 1);
        game.RunFor(1);

        var asked = game
            .Sandbox.Requests.OfType<C_SELL_BACKPACK_ITEM>()
            .SelectMany(sale => sale.PlayerBackpackMap, (_, entry) => entry.Key)
            .ToList();
        // The list holds the stack ids of all sales asked for, in order. It equals its distinct
        // values only if no stack was offered twice, be it in one request or in two.
        Assert.Equal(asked.Distinct(), asked);
        Assert.Equal(0, ItemHelper.GetItemCount(MageStaff));
        Assert.Empty(game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>());
    }

    [Fact]
    public void A_deletion_takes_its_items_out_of_every_pack_that_holds_them()
    {
        // Given to the veteran for the scenario's sake, so that the pack of glove runes is not
        // empty when the wait below looks at all five.
        const int TideRune = 194208;
        using var game = TestGame.EnterWorld((server, me) => server.Items.Give(me, TideRune), veteran: true);
        Dictionary<long, BagItem>[] packs =
        [
            Packs.BagItemPackIndexs,
            GameDataManager.SoulStoneData.SoulStoneBagItemPackIndexs,
            GameDataManager.GloveData.GloveRunesBagItemPackIndexs,
            GameDataManager.FuyinData.FuyinBagItemPackIndexs,
            PadDataManager.HolyFunrnishData.HolySuitBagItemPackIndexs,
        ];
        // Keys.First would throw on an empty pack, so all five must be filled before an id is
        // taken from each.
        game.RunUntil(() => packs.All(pack => pack.Count > 0));
        var gone = packs.Select(pack => pack.Keys.First()).ToList();

        // One message carries an id from each of the five packs, so the client has to look for
        // them beyond the bag. The server's player still holds the stacks, which is why this
        // scenario does not end in AssertInStep.
        game.Sandbox.Push(new S_SYN_PLAYER_BACKPACK_DELETE { IdList = { gone } });

        Assert.All(packs.Zip(gone), held => Assert.DoesNotContain(held.Second, held.First.Keys));
    }

    [Fact]
    public void An_unknown_item_is_skipped_and_stored_gear_keeps_its_suit()
    {
        using var game = TestGame.EnterWorld();
        var piece = new PlayerBackpackMsg
        {
            PlayerBackpackID = 2,
            ItemID = EpicSword,
            Num = 1,
            Location = Pack.Storehouse,
        };
        piece.ExtralDataMap.Add(new ExtralDataMapMsg { Key = 5, Value = 77 });

        // The item without a row comes first in the list, so the client must carry on after it to
        // reach the sword. The count of 1 then shows that only the sword was taken in.
        game.Sandbox.Push(
            new S_GET_BACKPACK_LOCATION_LIST
            {
                Location = Pack.Storehouse,
                BackPackList =
                {
                    new PlayerBackpackMsg { PlayerBackpackID = 1, ItemID = 999 },
                    piece,
                },
            }
        );

        game.Open("BagPad").Tab("TabPad_Storehouse").WaitFor("1/30");
        game.Errors.Expect("itemid：999");
        Assert.Equal(77, GameDataManager.itemData.StorageList[0].ForgeSuitID1);
    }

    [Fact]
    public void A_holy_piece_and_a_seal_are_bound_once_worn_and_their_packs_show_it()
    {
        const int HolyBag = 7;
        using var game = TestGame.EnterWorld(veteran: true);
        var holy = PadDataManager.HolyFunrnishData;
        var seals = GameDataManager.FuyinData;
        var piece = holy.HolySuitBagItemPackIndexs.Values.First(item => item.IsBinding == 0);
        var seal = seals.FuyinBagItemPackIndexs.Values.First(item =>
            item.IsBinding == 0 && item.ItemConfig?.TYPE == ItemType.Signet
        );
        // Putting the pieces on moves them from one dictionary to another, so the ids are noted
        // first and used to find them again.
        var (pieceId, sealId) = (piece.PlayerBackpackID, seal.PlayerBackpackID);

        QKHF.ItemTipsSystem.PutOnEquip(piece);
        QKHF.ItemTipsSystem.PutOnEquip(seal);
        game.RunUntil(() => holy.HolySuitEquipmentPackIndexs.ContainsKey(pieceId));
        game.RunUntil(() => seals.FuyinEquipmentPackIndexs.ContainsKey(sealId));
        // A few more frames after the pieces have changed packs, before their binding is read.
        game.Step(4);
        Assert.Equal(1, holy.HolySuitEquipmentPackIndexs[pieceId].IsBinding);
        Assert.Equal(1, seals.FuyinEquipmentPackIndexs[sealId].IsBinding);

        // Taken off, the piece keeps its binding in its bag.
        QKHF.ItemTipsSystem.PutOffEquip(holy.HolySuitEquipmentPackIndexs[pieceId]);
        game.RunUntil(() => holy.HolySuitBagItemPackIndexs.ContainsKey(pieceId));
        Assert.Equal(
            (HolyBag, 1),
            ((int)holy.HolySuitBagItemPackIndexs[pieceId].Location, holy.HolySuitBagItemPackIndexs[pieceId].IsBinding)
        );
        AssertInStep(game);
    }

    [Theory]
    [InlineData(18)]
    [InlineData(3)]
    public void The_packs_equal_the_servers_after_a_long_random_run(int seed)
    {
        // The seed fixes the whole run, so a failure can be played again. Gifts, moves and their
        // draws share one sequence: adding, removing or reordering any of them gives different
        // runs for the same seeds.
        using var game = TestGame.EnterWorld(veteran: true);
        var (items, me, dice) = (game.Server.Items, game.Me, new Random(seed));
        int[] gifts = [Potion, Ore, GoldPouch, EpicSword, WornSword, MageStaff, 6020204, 130005];
        // The stack is drawn from whatever the player holds, so many moves do not suit it, such as
        // wearing ore or fetching what is already in the bag. That is intended: after a refusal
        // the two sides must agree as well. A sale may also name an amount of 0.
        Action<PlayerBackpackMsg>[] moves =
        [
            _ => items.Give(me, gifts[dice.Next(gifts.Length)], dice.Next(1, 3), dice.Next(2) == 0),
            _ => items.Give(me, Ore, dice.Next(1, 900)),
            stack => CServicesEquipment.SendEquipmentPutOn(stack.PlayerBackpackID, stack.Location),
            stack => CServicesEquipment.SendEquipmentPutDown(stack.PlayerBackpackID, stack.Location),
            stack => CServicesBackPack.SendMoveItemBagToStorage(stack.PlayerBackpackID),
            stack => CServicesBackPack.SendMoveItemStorageToBag(stack.PlayerBackpackID),
            stack => CServicesBackPack.SendUseBackPackItem(stack.PlayerBackpackID, 1),
            stack =>
                CServicesBackPack.SendSellBackPackItem(
                    new() { [stack.PlayerBackpackID] = dice.Next(3) },
                    stack.Location
                ),
            stack => CServicesBackPack.SendBackPackDecompose([stack.PlayerBackpackID]),
            stack => CServicesBackPack.SendTidyBackPack(stack.Location),
        ];

        for (var turn = 0; turn < 400; turn++)
        {
            moves[dice.Next(moves.Length)](me.Items[dice.Next(me.Items.Count)]);
            // Compared after every turn, so a failure points to the move that parted the two sides
            // and not to the end of 400.
            AssertInStep(game);
        }
    }

    /// <summary>
    /// Fails unless the client's packs hold exactly the stacks that the server's player has. It
    /// first lets the game run until no new request is made, so it can be called straight after a
    /// tap or a send.
    /// </summary>
    private static void AssertInStep(TestGame game)
    {
        // The loop after this ends once four steps bring no new request. With 12 requests made it
        // notes 12 and steps; if a 13th was sent meanwhile it goes round again, and otherwise it
        // stops.
        game.Step(4);
        // The quick-use card may put a piece on by itself meanwhile: its answer is awaited too.
        for (var asked = 0; asked != game.Sandbox.Requests.Count; game.Step(4))
            asked = game.Sandbox.Requests.Count;
        // The client spreads over many packs what the server keeps in one list. A pack missing
        // from this chain would make its stacks look lost, so a scenario that fills another pack
        // needs it added here.
        var client = Packs
            .BagItemPackIndexs.Values.Concat(Packs.EquipmentPackIndexs.Values)
            .Concat(GameDataManager.itemData.StorageList)
            .Concat(PadDataManager.AscensionData.FeishengBagItemPackIndexs.Values)
            .Concat(PadDataManager.AscensionData.FeishengEquipmentPackIndexs.Values)
            .Concat(PadDataManager.AscensionData.FieldBagItemPackIndexs.Values)
            .Concat(PadDataManager.AscensionData.FieldEquipmentPackIndexs.Values)
            .Concat(GameDataManager.transfigurationData.TransformEquipIndexs.Values)
            .Concat(GameDataManager.FuyinData.FuyinBagItemPackIndexs.Values)
            .Concat(GameDataManager.FuyinData.FuyinEquipmentPackIndexs.Values)
            .Concat(PadDataManager.HolyFunrnishData.HolySuitBagItemPackIndexs.Values)
            .Concat(PadDataManager.HolyFunrnishData.HolySuitEquipmentPackIndexs.Values)
            .Concat(GameDataManager.SoulStoneData.SoulStoneBagItemPackIndexs.Values)
            .Concat(PadDataManager.PadPetData.PetStoneBagItem.Values);
        // Both sides are sorted, the stack id first, so the order within the packs does not
        // matter. A stack left behind in two client packs appears twice and fails. Of the added
        // properties only the number is compared, not their values.
        Assert.Equal(
            game.Me.Items.Select(stack =>
                    (
                        stack.PlayerBackpackID,
                        stack.ItemID,
                        stack.Num,
                        stack.Location,
                        stack.ItemIndex,
                        stack.IsBinding,
                        stack.AddProMapMsg.Count
                    )
                )
                .Order(),
            client
                .Select(item =>
                    (
                        item.PlayerBackpackID,
                        item.ItemId,
                        item.Num,
                        (int)item.Location,
                        item.ItemIndex,
                        item.IsBinding,
                        item.addProMapMsg.Count
                    )
                )
                .Order()
        );
    }
}
