using Lanternfall.Sandbox;
using QKHF;

namespace Lanternfall.Scenario.Tests;

/// <summary>
/// The seal tab of the holy-furnishing window, opened from the menu beside the bag: the veteran's worn seals and seal
/// bag; a seal put on by its tip; decomposing the weakest seals for essence; buying seal-bag cells; a position
/// strengthened; a mark engraved and taken apart; a shenghun item used; and the suits.
/// </summary>
public sealed class SealPadScenarios
{
    private const int GaleWings = 110507;
    private const int ThunderWeapon = 110701;
    private const int SoulOfWind = 111001;
    private const int Ink = 111020;
    private const int Shard = 111010;
    private const int WornWeapon = 110301;
    private const int GaleTail = 110510;
    private const int GaleWeapon = 110501;

    private static FuyinData Seals => GameDataManager.FuyinData;

    private static UiDriver OpenSeals(TestGame game)
    {
        game.TapMenu(188);
        var pad = game.Pad("HolyFurnishPad");
        Game.EventSystem.Run("OnMainPad_JoystickMoveStart");
        pad.Tab(TabPad_SealPad.Name);
        game.RunUntil(() => Seals.FuyinEquipmentPackIndexs.Count == 6);
        return pad;
    }

    private static int Refusals(TestGame game) =>
        game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>().Count(refusal => refusal.Code == SealRefusals.BagFull);

    private static TabPad_SealPad Tab => HolyFurnishPad.Active()!.Fuyin!;

    private static int GridIndex(int itemId) => Tab.Bag.Shown.ToList().FindIndex(item => item.ItemId == itemId);

    [Fact]
    public void The_bag_page_puts_a_seal_on_decomposes_the_weakest_and_buys_cells()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        var tab = OpenSeals(game).WaitFor("Seal Bag").WaitFor("15/52");
        game.RunFor(1);
        MountShots.AtBothSizes(game, "seals-bag");
        Assert.Equal("Lv.60", tab.Text("FuyinBag/core_10/level"));

        // The wings position stands open and empty: a click tells where wing seals come from, and leads to the forge.
        tab.Click("FuyinBag/core_7");
        game.Pad("ToolPad").WaitFor("Seal slot Wings").WaitFor("Wings seals drop").Click("ToolDialogTip/sureBtnSingle");
        game.Pad("BlacksmithPad").Click("return");
        game.RunUntil(() => HolyFurnishPad.Active()?.Fuyin is { IsShowing: true });
        tab = game.Pad("HolyFurnishPad").WaitFor("15/52");

        // The gale wings go on from the bag through their tip.
        tab.Click($"FuyinBag/bagList/{GridIndex(GaleWings)}");
        game.Pad("ItemTipsPad").ClickText("Put on");
        game.RunUntil(() => Seals.GetFuyinItemByPos(1007)?.ItemId == GaleWings);
        tab.WaitFor("14/52");
        Assert.Equal(SealArea.SealWorn, game.Me.Items.First(stack => stack.ItemID == GaleWings).Location);

        // Decomposition shows what the filters let through, all chosen: the blue seals and the shards.
        var essence = game.Me.Balance(Currency.SealEssence);
        tab.Click("FuyinBag/resolveBtn");
        tab.WaitFor("Decomposing gives");
        Assert.Equal(4, Tab.Bag.Shown.Count);
        Assert.Equal(Tab.Bag.Shown.Select(item => item.PlayerBackpackID), Tab.Bag.Chosen);
        game.Screenshot("seals-decompose");
        tab.Click("FuyinBag/bagList/0"); // the first is left out
        var left = Tab.Bag.Shown[0];

        // A chosen seal that leaves the bag meanwhile is not sent, so that the others still go.
        var gone = game.Me.RequireItem(Tab.Bag.Chosen[0]);
        game.Me.Items.Remove(gone);
        game.Sandbox.Push(new S_SYN_PLAYER_BACKPACK_DELETE { IdList = { gone.PlayerBackpackID } });
        game.RunUntil(() => !Seals.FuyinBagItemPackIndexs.ContainsKey(gone.PlayerBackpackID));
        tab.Click("FuyinBag/confirmBtn");
        game.Pad("ToolPad").WaitFor("seal essence?").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => Seals.FuyinBagItemPackIndexs.Count == 11);
        Assert.DoesNotContain(
            gone.PlayerBackpackID,
            game.Sandbox.Requests.OfType<C_FUYIN_DESCOMPOSE>().Single().PlayerbackIDList
        );
        game.TapRewardsAway();
        Assert.True(Seals.FuyinBagItemPackIndexs.ContainsKey(left.PlayerBackpackID));
        Assert.True(game.Me.Balance(Currency.SealEssence) > essence);
        game.RunUntil(() => Seals.shengyuanNum == game.Me.Balance(Currency.SealEssence));

        // A locked cell sells the cells up to it, each at the bag's price.
        tab.WaitFor("11/52");
        var diamonds = game.Me.Balance(Currency.BoundDiamond) + game.Me.Balance(Currency.Diamond);
        tab.Click("FuyinBag/bagList/54");
        game.Pad("ToolPad").WaitFor("Unlock 3 cells").Click("ToolDialogTip/sureBtn");
        tab.WaitFor("11/55");
        Assert.Equal(55, game.Me.SealBagCells);
        Assert.True(game.Me.Balance(Currency.BoundDiamond) + game.Me.Balance(Currency.Diamond) < diamonds);

        // The seal left out breaks down from its own tip; a worn seal's tip leads to the strengthen page.
        tab.Click($"FuyinBag/bagList/{GridIndex(left.ItemId)}");
        game.Pad("ItemTipsPad").ClickText("Break down");
        game.Pad("ToolPad").WaitFor("seal essence?").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => !Seals.FuyinBagItemPackIndexs.ContainsKey(left.PlayerBackpackID));
        game.TapRewardsAway();
        tab.Click("FuyinBag/core_1");
        game.Pad("ItemTipsPad").ClickText("Strengthen");
        game.RunUntil(() => Tab.Page == TabPad_SealPad.StrongPage);
    }

    [Fact]
    public void Widening_the_decomposition_filters_ticks_every_seal_that_they_let_through()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        var tab = OpenSeals(game).WaitFor("15/52");
        tab.Click("FuyinBag/resolveBtn");
        tab.WaitFor("Decomposing gives");
        var before = Tab.Bag.Shown.Count;

        void Choose(string box, string option)
        {
            tab.Click($"FuyinBag/{box}");
            game.Screen.ClickText(option);
            game.RunFor(0.3f);
        }

        Choose("chooseQuality", "Up to red");
        Choose("chooseLevel", "Up to 15 stars");
        Assert.True(Tab.Bag.Shown.Count > before);
        Assert.Equal(Tab.Bag.Shown.Select(item => item.PlayerBackpackID), Tab.Bag.Chosen);
        // What the grid ticks is what the confirmation sends.
        var grid = tab.Find<ListView>("FuyinBag/bagList");
        for (var i = 0; i < Tab.Bag.Shown.Count; i++)
            Assert.True(grid.CellAt(i) is Button { Selected: true }, $"cell {i} is not ticked");
    }

    [Fact]
    public void A_seal_for_a_closed_position_stays_in_the_bag_one_over_a_worn_seal_swaps_cells_and_the_sort_joins_stacks()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        var tab = OpenSeals(game).WaitFor("15/52");

        // The tail position opens at level 60: its seal's tip says so and asks nothing of the server.
        var putOns = game.Sandbox.Requests.OfType<C_EQUIPMENT_PUT_ON>().Count();
        tab.Click($"FuyinBag/bagList/{GridIndex(GaleTail)}");
        game.Pad("ItemTipsPad").ClickText("Put on");
        game.Screen.WaitFor("That seal position is not open at your level yet.");
        Assert.Equal(putOns, game.Sandbox.Requests.OfType<C_EQUIPMENT_PUT_ON>().Count());
        Assert.Equal(SealArea.SealBag, game.Me.Items.First(stack => stack.ItemID == GaleTail).Location);

        // The gale weapon goes on over the thunder weapon, which takes the gale weapon's cell in the bag.
        var thunder = Seals.GetFuyinItemByPos(1001)!;
        var cell = Seals.FuyinBagItemPackIndexs.Values.First(item => item.ItemId == GaleWeapon).ItemIndex;
        tab.Click($"FuyinBag/bagList/{GridIndex(GaleWeapon)}");
        game.Pad("ItemTipsPad").ClickText("Put on");
        game.RunUntil(() => Seals.GetFuyinItemByPos(1001)?.ItemId == GaleWeapon);
        var back = Seals.FuyinBagItemPackIndexs[thunder.PlayerBackpackID];
        Assert.Equal((PositionType.SignetBag, cell), (back.posType, back.ItemIndex));
        Assert.Equal(cell, game.Me.RequireItem(thunder.PlayerBackpackID).ItemIndex);
        tab.WaitFor("15/52");

        // Shards split over two cells come together when the bag is sorted.
        var shards = game.Me.Items.First(stack => stack.ItemID == Shard && stack.Location == SealArea.SealBag);
        var total = shards.Num;
        var split = shards.Clone();
        (split.PlayerBackpackID, split.Num, split.ItemIndex) = (game.Server.Accounts.NewId(), 1, 40);
        shards.Num -= 1;
        game.Me.Items.Add(split);
        game.Sandbox.Push(new S_SYN_PLAYER_BACKPACK { BackPackList = { shards.Clone(), split.Clone() } });
        tab.WaitFor("16/52");
        tab.Click("FuyinBag/sortBtn");
        tab.WaitFor("15/52");
        var held = Seals.FuyinBagItemPackIndexs.Values.Where(item => item.ItemId == Shard).ToList();
        Assert.Equal(total, Assert.Single(held).Num);
    }

    [Fact]
    public void The_seal_bag_goes_on_selling_the_cells_that_its_question_says_are_left()
    {
        using var game = TestGame.EnterWorld((_, me) => me.SealBagCells = 195, veteran: true);
        var tab = OpenSeals(game).WaitFor("15/195");
        var (bound, diamonds) = (game.Me.Balance(Currency.BoundDiamond), game.Me.Balance(Currency.Diamond));

        BagCells.BuyPastTwoHundred(
            game,
            tab,
            "FuyinBag/bagList",
            "Unlock 5 cells of the seal bag for 50 bound diamonds? {0} more can be bought.",
            "15"
        );
        Assert.Equal(205, game.Me.SealBagCells);
        // The question names the bound diamonds, which the cells are paid with.
        Assert.Equal(
            (bound - 100, diamonds),
            (game.Me.Balance(Currency.BoundDiamond), game.Me.Balance(Currency.Diamond))
        );
    }

    [Fact]
    public void A_click_past_the_seal_bag_s_limit_asks_the_price_of_the_last_cell_bought_as_the_server_takes()
    {
        using var game = TestGame.EnterWorld((_, me) => me.SealBagCells = 43, veteran: true);
        BagCells.BuyPastTheLimit(
            game,
            () => OpenSeals(game),
            "FuyinBag/bagList",
            "Unlock 1 cell of the seal bag for 7 bound diamonds? 1 more can be bought.",
            "15"
        );
    }

    [Fact]
    public void An_empty_position_leads_to_the_smithy_s_seal_page_which_makes_a_worn_seal_out_of_shards()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        var tab = OpenSeals(game).WaitFor("15/52");
        var seals = game.Server.Items.Count(game.Me, WornWeapon);
        var gold = game.Me.Balance(Currency.Gold);

        tab.Click("FuyinBag/core_7");
        game.Pad("ToolPad").WaitFor("Seal slot Wings").WaitFor("Wings seals drop").Click("ToolDialogTip/sureBtnSingle");
        var smithy = game.Pad("BlacksmithPad").WaitFor("Seals").WaitFor("From shards").WaitFor("Gale seals");
        game.ScreenshotBothSizes("smithy-seals");
        smithy.Click("propsList/0/onClickBg").WaitFor("Ten seal shards make a worn seal");
        game.ScreenshotBothSizes("smithy-seal-formula");
        smithy.Click("syntheticBtn");
        game.RunUntil(() => game.Server.Items.Count(game.Me, WornWeapon) == seals + 1);
        Assert.Equal(2, game.Server.Items.Count(game.Me, Shard));
        Assert.Equal(gold - 1000, game.Me.Balance(Currency.Gold));
        Assert.All(
            game.Me.Items.Where(stack => stack.ItemID is WornWeapon or Shard),
            stack => Assert.Equal(SealArea.SealBag, stack.Location)
        );

        // The gale seals wait for the shards that are left, and the player reads why at once.
        smithy.ClickText("Gale seals").Click("propsList/0/onClickBg").Click("syntheticBtn");
        game.RunUntil(() => game.Pad("MainTipPad").Shows("You do not have enough of the items needed."), seconds: 1);
        Assert.Empty(game.Screen.Covering("You do not have enough of the items needed."));
        Assert.Equal(seals + 1, game.Server.Items.Count(game.Me, WornWeapon));
    }

    [Fact]
    public void A_full_seal_bag_refuses_a_seal_made_at_the_smithy_and_mails_one_that_is_given()
    {
        using var game = TestGame.EnterWorld(
            (_, me) => me.SealBagCells = me.ItemsIn(SealArea.SealBag).Count(),
            veteran: true
        );
        var tab = OpenSeals(game).WaitFor("15/15");
        var (shards, gold) = (game.Server.Items.Count(game.Me, Shard), game.Me.Balance(Currency.Gold));

        // The shards make a seal that the bag has no cell for: nothing is spent, and the player reads why.
        tab.Click("FuyinBag/core_7");
        game.Pad("ToolPad").WaitFor("Seal slot Wings").WaitFor("Wings seals drop").Click("ToolDialogTip/sureBtnSingle");
        var smithy = game.Pad("BlacksmithPad").WaitFor("From shards");
        smithy.Click("propsList/0/onClickBg").WaitFor("Ten seal shards make a worn seal").Click("syntheticBtn");
        game.Screen.WaitFor("Your seal bag is full.");
        game.ScreenshotBothSizes("smithy-seal-bag-full");
        Assert.Equal((shards, gold), (game.Server.Items.Count(game.Me, Shard), game.Me.Balance(Currency.Gold)));
        Assert.Equal(15, game.Me.ItemsIn(SealArea.SealBag).Count());

        // A seal given when the bag is full comes by mail, and the bag keeps to its cells.
        var seals = game.Server.Items.Count(game.Me, WornWeapon);
        game.Server.Items.Give(game.Me, WornWeapon);
        Assert.Equal(15, game.Me.ItemsIn(SealArea.SealBag).Count());
        Assert.Equal(seals, game.Server.Items.Count(game.Me, WornWeapon));
        Assert.Contains(
            $",{WornWeapon},1,",
            game.Me.Mails.First(letter => letter.Theme == "Your bag was full").Attachment
        );

        // A worn seal is not taken off into the full bag.
        var worn = game.Me.ItemsIn(SealArea.SealWorn).First();
        var refusals = Refusals(game);
        CServicesEquipment.SendEquipmentPutDown(worn.PlayerBackpackID, SealArea.SealWorn);
        game.RunUntil(() => Refusals(game) == refusals + 1);
        Assert.Equal(SealArea.SealWorn, worn.Location);

        // Taking it out of the mail waits for a free cell too.
        GameHelper.ExecuteUrl("<a href='openui_SocialPad_0'></a>");
        game.Pad("SocialPad").WaitFor("Your bag was full").Click("Receive");
        game.Screen.WaitFor("Your seal bag is full.");
        Assert.Equal(seals, game.Server.Items.Count(game.Me, WornWeapon));
    }

    /// <summary>Short of ink, the marks page shows where it is sold; bought there, the mark is engraved.</summary>
    [Fact]
    public void Without_its_ink_a_mark_leads_to_the_bound_mall_that_sells_it()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        game.Server.Items.Take(game.Me, Ink, 5);
        var tab = OpenSeals(game);
        tab.Click("leftIconList/4");
        tab.Click("FuyinKeyin/core_1");
        tab.WaitFor("1/2").Click("FuyinKeyin/costBtn");

        var buy = game.Pad("ToolPad").In("ToolQuicklyBuyTip");
        Assert.Equal(("Engraving Ink", "Sold in the Bound Mall."), (buy.Text("nameText"), buy.Text("pathText")));
        Assert.Empty(game.Sandbox.Requests.OfType<C_FUYIN_MARK>());
        var bound = game.Me.Balance(Currency.BoundDiamond);
        buy.Click("sureBtn");
        game.RunUntil(() => game.Server.Items.Count(game.Me, Ink) == 2);
        Assert.Equal(bound - 40, game.Me.Balance(Currency.BoundDiamond));

        // The bag's change redraws the page, which chooses no seal until one is tapped again.
        tab.Click("FuyinKeyin/core_1").WaitFor("2/2").Click("FuyinKeyin/costBtn");
        tab.WaitFor("Engraved");
        Assert.Equal(0, game.Server.Items.Count(game.Me, Ink));
    }

    [Fact]
    public void The_other_pages_strengthen_a_position_engrave_a_mark_use_shenghun_and_show_the_suits()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        var tab = OpenSeals(game);

        // Strengthening: the first worn position is chosen; once buys the next level's thirty experience.
        tab.Click("leftIconList/1");
        tab.WaitFor("Strengthen").WaitFor("Level 1");
        Assert.Equal(1001, Tab.Strong.SelectedPos);
        var essence = game.Me.Balance(Currency.SealEssence);
        tab.Click("FuyinStrong/strongBtn");
        game.RunUntil(() => Seals.GetFuyinPosInfoByPos(1001).StrongLevel == 1);
        Assert.Equal(essence - 5, game.Me.Balance(Currency.SealEssence));
        tab.WaitFor("Level 2").WaitFor("Strengthened +1");
        game.RunFor(0.5f);
        MountShots.AtBothSizes(game, "seals-strengthen");

        // Marks: only a quality-7 seal takes one; the thunder weapon does, for two inks.
        tab.Click("leftIconList/4");
        tab.Click("FuyinKeyin/core_2");
        game.Screen.WaitFor("Only seals of quality 7 can be engraved.");
        tab.Click("FuyinKeyin/core_1");
        tab.WaitFor("6/2");
        // A seal's star level reads as it does in the bag and on the strengthen page.
        Assert.Equal("Tier 12", tab.Find<TextWidget>("FuyinKeyin/core_1/grade").PlainText);
        game.RunFor(0.5f);
        MountShots.AtBothSizes(game, "seals-mark");
        tab.Click("FuyinKeyin/costBtn");
        tab.WaitFor("Engraved");
        var thunder = Seals.GetFuyinItemByPos(1001)!;
        Assert.NotEqual(0, Seals.FuyinMarkPackIndexs[thunder.PlayerBackpackID]);
        Assert.Equal(4, game.Server.Items.Count(game.Me, Ink));
        Assert.False(tab.Find<Button>("FuyinKeyin/costBtn").Enabled);

        // The bag page's bonuses list the mark first, and the five elements of the worn seals with their sums.
        tab.Click("leftIconList/0");
        tab.Click("FuyinBag/bonusesBtn").WaitFor("Marks").WaitFor("Base attributes");
        var wind = Seals.GetAllEqpFiveAtt()[243];
        var texts = tab.Texts();
        Assert.Equal($"+{wind}", texts[texts.IndexOf("Wind") + 1]);
        tab.Click("closebtn");

        // Taken off, the marked seal's tip in the bag takes the mark apart: the window shows what comes back.
        tab.Click("leftIconList/0");
        tab.Click("FuyinBag/core_1");
        game.Pad("ItemTipsPad").ClickText("Take off");
        game.RunUntil(() => Seals.FuyinBagItemPackIndexs.ContainsKey(thunder.PlayerBackpackID));
        tab.Click($"FuyinBag/bagList/{GridIndex(ThunderWeapon)}");
        // The tip names what the mark adds once: the attribute is a bonus already.
        game.Pad("ItemTipsPad").WaitFor("Attack Bonus").WaitFor("5%");
        Assert.False(game.Pad("ItemTipsPad").Shows("Bonus bonus"));
        game.Pad("ItemTipsPad").ClickText("Remove mark");
        tab.WaitFor("Take Apart");
        game.Screenshot("seals-mark-apart");
        tab.Click("DisassembleTip/makeSureBtn");
        game.RunUntil(() => Seals.FuyinMarkPackIndexs[thunder.PlayerBackpackID] == 0);
        game.RunUntil(() => game.Server.Items.Count(game.Me, Ink) == 6);

        // Shenghun: a use adds the item's attributes once more.
        tab.Click("leftIconList/3");
        tab.WaitFor("Soul of Wind");
        game.RunFor(0.5f);
        MountShots.AtBothSizes(game, "seals-shenghun");
        tab.Click("FuyinShenghun/shenghunList/0/useBtn");
        game.RunUntil(() => Seals.ShenghunUseTime.GetValueOrDefault(SoulOfWind) == 1);
        Assert.Equal(1, game.Me.ShenghunUses[SoulOfWind]);

        // Suits: four of the five gale pieces are worn; the steps up to four are active.
        tab.Click("leftIconList/2");
        tab.WaitFor("Gale Warden").WaitFor("(4/5)");
        game.RunFor(0.5f);
        MountShots.AtBothSizes(game, "seals-suits");
        Assert.Equal(4, Tab.Suit.Shown!.EquipActiveCnt);
        Assert.False(Tab.RedBtnDic[TabPad_SealPad.SuitPage].Visible);
        // A kind's arrow points down only while the kind is open.
        Assert.All(
            tab.Find<TreeView>("FuyinSuit/tree_left").Root.Children,
            folder => Assert.Equal(folder.Expanded ? 1 : 0, ((Panel)folder.Cell!).Controller("expanded")?.Index)
        );

        // A tap on the open kind shuts it, rather than its first suit opening it again.
        var open = tab.Find<TreeView>("FuyinSuit/tree_left").Root.Children.First(folder => folder.Expanded);
        tab.In("FuyinSuit/tree_left").ClickText(((FuyinSuitTopBtnInfo)open.Data!).Name);
        game.RunFor(0.3f);
        Assert.False(open.Expanded);
    }

    [Fact]
    public void Without_essence_the_strengthen_page_refuses_and_without_the_item_the_shenghun_row_says_so()
    {
        using var game = TestGame.EnterWorld(
            (_, player) =>
            {
                player.Wallet[Currency.SealEssence] = 0;
                player.Items.RemoveAll(stack => stack.ItemID == SoulOfWind);
            },
            veteran: true
        );
        var tab = OpenSeals(game);
        game.RunUntil(() => Seals.shengyuanNum == 0);

        tab.Click("leftIconList/1");
        tab.WaitFor("Level 1");
        var sent = game.Sandbox.Requests.OfType<C_BLACKSMITH_STRONG>().Count();
        tab.Click("FuyinStrong/strongBtn");
        game.Screen.WaitFor("Not enough seal essence.");
        tab.Click("FuyinStrong/strongAllBtn");
        game.Screen.WaitFor("Not enough seal essence.");
        Assert.Equal(sent, game.Sandbox.Requests.OfType<C_BLACKSMITH_STRONG>().Count());

        // A link names the seal tab and its page.
        GameHelper.ExecuteUrl("<a href='openui_HolyFurnishPad_4_3'></a>");
        game.RunUntil(() => Tab.Page == TabPad_SealPad.ShenghunPage);
        tab.WaitFor("0/1");
        var used = game.Sandbox.Requests.OfType<C_USE_FUYIN_ITEM>().Count();
        tab.Click("FuyinShenghun/shenghunList/0/useBtn");
        game.Screen.WaitFor("You have none of that holy-soul item.");
        Assert.Equal(used, game.Sandbox.Requests.OfType<C_USE_FUYIN_ITEM>().Count());
    }
}
