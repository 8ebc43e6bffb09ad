using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

/// <summary>
/// The holy-furnishing window, opened from the menu beside the bag: the veteran's worn set of the first rank around
/// the hero and the holy bag; a piece put on from the bag and taken off again; holy bag cells bought for bound
/// diamonds, and a purchase beyond the bag's limit refused.
/// </summary>
public sealed class HolyFurnishScenarios
{
    private const int Earrings = 750107;
    private const int SunfireBlade = 750201;
    private const int Whetstone = 750901;
    private const int AwakeningStone = 170501;
    private const int GildedBlade = 750301;
    private const int DawnGreaves = 750104;
    private const int SunfireGreaves = 750204;
    private const int DawnPendant = 750108;
    private const int StarCrystal = 750905;

    private static HolyFunrnishData Holy => PadDataManager.HolyFunrnishData;

    private static List<long> Dotted(int menu) =>
        GameDataManager.Red.GetPadRedData("HolyFurnishPad")?.Data.GetValueOrDefault(menu) ?? [];

    /// <summary>Holy furnishings are worn from the first career transfer on, each rank from its own.</summary>
    private static void Transferred(SandboxServer _, Player me) =>
        (me.TransferCareer, me.TransferStage) = (me.Career * 10 + 1, 1);

    /// <summary>A transferred character given a holy piece that it wears in a position, whatever its rank.</summary>
    internal static Action<SandboxServer, Player> Wearing(int itemId, int position) =>
        (server, me) =>
        {
            Transferred(server, me);
            server.Items.Give(me, itemId, 1);
            var piece = me.ItemsIn(HolyFurnishArea.Bag).First(stack => stack.ItemID == itemId);
            (piece.Location, piece.ItemIndex) = (HolyFurnishArea.Worn, position);
        };

    /// <summary>The bag cell of a piece: the bag shows its pieces by their cell numbers.</summary>
    private static int BagIndex(int itemId) =>
        Holy
            .HolySuitBagItemPackIndexs.Values.OrderBy(item => item.ItemIndex)
            .ToList()
            .FindIndex(item => item.ItemId == itemId);

    private static UiDriver OpenFromMenu(TestGame game)
    {
        game.TapMenu(188);
        var pad = game.Pad("HolyFurnishPad");
        Game.EventSystem.Run("OnMainPad_JoystickMoveStart");
        return pad;
    }

    [Fact]
    public void The_worn_set_and_the_bag_show_and_a_piece_goes_on_and_off_by_its_tip()
    {
        using var game = TestGame.EnterWorld(Transferred, veteran: true);
        var pad = OpenFromMenu(game).WaitFor("Holy bag");
        game.RunUntil(() => Holy.HolySuitEquipmentPackIndexs.Count == 6 && Holy.HolySuitBagItemPackIndexs.Count == 8);
        var tab = pad;
        tab.WaitFor("8/40").WaitFor("Rank 1").WaitFor("Rank 3");
        game.RunFor(1);
        MountShots.AtBothSizes(game, "holy-furnish-bag");

        // The earrings position of rank 1 stands empty: a click tells where such pieces come from.
        tab.Click("HolyFurnishCom/6");
        game.Pad("ToolPad").WaitFor("Holy earrings are composed at the smithy.").Click("ToolDialogTip/cancelBtn");
        Assert.False(game.IsShowing("BlacksmithPad"));

        // The earrings go on from the bag through their tip.
        tab.Click($"bagList/{BagIndex(Earrings)}");
        game.Pad("ItemTipsPad").ClickText("Put on");
        game.RunUntil(() => Holy.GetItemByPos(807)?.ItemId == Earrings);
        Assert.Contains(
            game.Me.ItemsIn(HolyFurnishArea.Worn),
            stack => stack.ItemID == Earrings && stack.ItemIndex == 807
        );
        tab.WaitFor("7/40");

        // And come off again into the holy bag.
        tab.Click("HolyFurnishCom/6");
        game.Pad("ItemTipsPad").ClickText("Take off");
        game.RunUntil(() =>
            Holy.GetItemByPos(807) is null && Holy.HolySuitBagItemPackIndexs.Values.Any(item => item.ItemId == Earrings)
        );
        Assert.Contains(game.Me.ItemsIn(HolyFurnishArea.Bag), stack => stack.ItemID == Earrings);
        tab.WaitFor("8/40");
        GUIManager.Instance.ClosePad("ItemTipsPad");

        // A piece of the second rank waits for the second career rank.
        tab.Click($"bagList/{BagIndex(SunfireBlade)}");
        game.Pad("ItemTipsPad").ClickText("Put on");
        game.Screen.WaitFor("That holy furnishing is for a later career rank.");
        Assert.DoesNotContain(game.Me.ItemsIn(HolyFurnishArea.Worn), stack => stack.ItemID == SunfireBlade);
        GUIManager.Instance.ClosePad("ItemTipsPad");

        // The empty position's dialog confirmed leads to the smithy's page that composes holy furnishings.
        tab.Click("HolyFurnishCom/6");
        var source = game.Pad("ToolPad").WaitFor("Holy earrings are composed at the smithy.");
        game.ScreenshotBothSizes("holy-furnish-slot-source");
        source.Click("ToolDialogTip/sureBtn");
        game.Pad("BlacksmithPad").WaitFor("Holy furnishings").WaitFor("Sunfire set");
        game.ScreenshotBothSizes("holy-furnish-slot-source-smithy");
    }

    /// <summary>The bag's "Smithy" leads a character of the first rank to the smithy's holy page; before it, it says why not.</summary>
    [Fact]
    public void The_holy_bag_s_smithy_button_opens_the_holy_page_from_the_first_rank_on()
    {
        void BelowLevel45(SandboxServer server, Player me)
        {
            Transferred(server, me);
            me.Level = 44;
        }

        using (var game = TestGame.EnterWorld(BelowLevel45, veteran: true))
        {
            OpenFromMenu(game).WaitFor("Holy bag").ClickText("Smithy");
            game.Screen.WaitFor("Rank 1: Opens at level 45.");
            Assert.Null(GUIManager.Instance.GetActivePad("BlacksmithPad"));
        }

        using (var game = TestGame.EnterWorld(Transferred, veteran: true))
        {
            OpenFromMenu(game).WaitFor("8/40").ClickText("Smithy");
            game.Pad("BlacksmithPad").WaitFor("Holy furnishings").WaitFor("Dawn set").WaitFor("Dawn Holy Earrings");
        }
    }

    /// <summary>A holy piece for an empty position, gained into the holy bag, waits on the quick-use card until put on.</summary>
    [Fact]
    public void A_holy_piece_for_an_empty_position_is_offered_on_the_quick_use_card_and_put_on_from_it()
    {
        void AtLevel50(SandboxServer server, Player me)
        {
            Transferred(server, me);
            me.Level = 50;
        }

        using var game = TestGame.EnterWorld(AtLevel50);
        game.CloseLoginOffers();
        game.Server.Items.Give(game.Me, Earrings);
        var tips = game.Pad("MainTipPad").WaitFor("Put on");
        Assert.Equal(GameHelper.GetLanText_ItemName(Earrings), tips.Text("ItemuseTip/Title"));
        tips.Click("ItemuseTip/UseBtn");
        game.RunUntil(() => Holy.GetItemByPos(807)?.ItemId == Earrings);
        Assert.Contains(
            game.Me.ItemsIn(HolyFurnishArea.Worn),
            stack => stack.ItemID == Earrings && stack.ItemIndex == 807
        );
        Assert.False(tips.IsShown("ItemuseTip/UseBtn"));
    }

    /// <summary>
    /// Without the veteran's gift the whetstone is bought: short of one, the strengthen page offers it from the bound
    /// mall, and the worn earrings' position is strengthened with it.
    /// </summary>
    [Fact]
    public void A_character_without_the_veteran_s_gift_buys_the_whetstone_that_strengthens_a_position()
    {
        void Earringed(SandboxServer server, Player me)
        {
            Wearing(Earrings, 807)(server, me);
            me.Level = 50;
            me.Give(Currency.BoundDiamond, 100);
        }

        using var game = TestGame.EnterWorld(Earringed);
        game.CloseLoginOffers();
        var pad = OpenFromMenu(game).WaitFor("Holy bag");
        pad.Click("StrongBtn").WaitFor("Chance: 100%");
        Assert.Equal(0, game.Server.Items.Count(game.Me, Whetstone));
        var diamonds = game.Me.Balance(Currency.BoundDiamond);
        pad.Click("HolyFunrnishStrong/strongBtn");
        game.Pad("ToolPad")
            .WaitFor("Holy Whetstone")
            .WaitFor("Sold in the Bound Mall.")
            .Click("ToolQuicklyBuyTip/sureBtn");
        game.RunUntil(() => game.Server.Items.Count(game.Me, Whetstone) == 1);
        var row = game.Server.Tables.shop.list.Single(shop => shop.ITEM_ID == Whetstone && shop.PAGE == 1);
        Assert.Equal(diamonds - row.BIND_DIAMOND, game.Me.Balance(Currency.BoundDiamond));

        pad.WaitFor("1/1").Click("HolyFunrnishStrong/strongBtn");
        game.RunUntil(() => Holy.GetPosInfoByPos(807).StrongLevel == 1);
        Assert.Equal(1, game.Me.ForgeSlot(807).StrongLevel);
    }

    [Fact]
    public void Holy_bag_cells_are_bought_for_bound_diamonds_up_to_the_limit()
    {
        using var game = TestGame.EnterWorld(Transferred, veteran: true);
        var pad = OpenFromMenu(game);
        var tab = pad.WaitFor("8/40");
        var diamonds = game.Me.Balance(Currency.BoundDiamond);

        // The third locked cell buys three cells, each at the price of cell 43.
        tab.Click("bagList/42");
        var dialog = game.Pad("ToolPad").WaitFor("Buy 3 cells of the holy bag");
        game.Screenshot("holy-furnish-buy-cells");
        dialog.Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => Holy.HolyFurnishbagOpenCount == 43);
        tab.WaitFor("8/43");
        Assert.Equal(43, game.Me.HolyBagCells);
        Assert.Equal(diamonds - 3 * 10, game.Me.Balance(Currency.BoundDiamond));

        // The server refuses more cells than the bag may hold, and takes nothing.
        diamonds = game.Me.Balance(Currency.BoundDiamond);
        CServicesBackPack.SendOpenBackPack(500, HolyFurnishArea.Bag);
        game.Screen.WaitFor("No more cells can be unlocked.");
        Assert.Equal(43, game.Me.HolyBagCells);
        Assert.Equal(diamonds, game.Me.Balance(Currency.BoundDiamond));
    }

    /// <summary>
    /// With the limit at cell 44 and that cell dearer, a click past the limit asks the price that the server takes:
    /// the limit's cell, the last one bought.
    /// </summary>
    [Fact]
    public void A_click_past_the_holy_bag_s_limit_asks_the_price_of_the_last_cell_bought_as_the_server_takes()
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                Transferred(server, me);
                me.HolyBagCells = 43;
            },
            veteran: true
        );
        BagCells.BuyPastTheLimit(
            game,
            () => OpenFromMenu(game),
            "bagList",
            "Buy 1 cell of the holy bag for 7 bound diamonds? 1 more can be bought.",
            "8"
        );
    }

    [Fact]
    public void The_holy_bag_goes_on_selling_the_cells_that_its_question_says_are_left()
    {
        using var game = TestGame.EnterWorld(
            (server, me) => (me.TransferCareer, me.TransferStage, me.HolyBagCells) = (me.Career * 10 + 1, 1, 195),
            veteran: true
        );
        var tab = OpenFromMenu(game).WaitFor("8/195");

        BagCells.BuyPastTwoHundred(
            game,
            tab,
            "bagList",
            "Buy 5 cells of the holy bag for 50 bound diamonds? {0} more can be bought.",
            "8"
        );
        Assert.Equal(205, game.Me.HolyBagCells);
    }

    [Fact]
    public void A_holy_position_is_strengthened_for_whetstones_up_to_its_cap()
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                Transferred(server, me);
                me.ForgeSlot(802).StrongLevel = 6;
            },
            veteran: true
        );
        var pad = OpenFromMenu(game).WaitFor("8/40");
        // The server marks the positions whose next level the whetstones pay for, not the robe's at its cap.
        game.RunUntil(() => pad.IsShown("StrongBtn/red"));
        Assert.Contains(801, Dotted(16101));
        Assert.DoesNotContain(802, Dotted(16101));
        pad.Click("StrongBtn").WaitFor("Chance: 100%");
        Assert.Equal(801, Strong(game).lastSelectPos);
        Assert.True(pad.IsShown("IntensifyItemList/0/red"));
        Assert.False(pad.IsShown("IntensifyItemList/1/red"));
        // A name of one line ends clear of the dot in the cell's corner.
        var title = pad.Find<TextWidget>("IntensifyItemList/0/title");
        var dot = pad.Find("IntensifyItemList/0/red").StageBounds;
        Assert.True(title.StageBounds.Left + title.TextSize.X + 4 <= dot.Left, $"{title.TextSize} runs into {dot}");
        var stones = game.Server.Items.Count(game.Me, Whetstone);
        var power = Holy.GetAllEqpScore();
        game.RunFor(0.5f);
        MountShots.AtBothSizes(game, "holy-furnish-strengthen");

        pad.Click("HolyFunrnishStrong/strongBtn");
        game.RunUntil(() => Holy.GetPosInfoByPos(801).StrongLevel == 1);
        game.Screen.WaitFor("Strengthened!");
        Assert.Equal(1, game.Me.ForgeSlot(801).StrongLevel);
        Assert.Equal(stones - 1, game.Server.Items.Count(game.Me, Whetstone));
        Assert.True(Holy.GetAllEqpScore() > power);
        pad.WaitFor("Strengthened +1");

        // A failed attempt comes back at the level held: it reads as a failure, not as the seals' success.
        game.Me.Send(
            new S_BLACKSMITH_STRONG
            {
                Type = 1,
                Pos = 801,
                StrongLevel = 1,
            }
        );
        game.Screen.WaitFor("The strengthening failed.");
        game.RunFor(0.2f);
        Assert.False(game.Screen.Shows("Strengthened!"));
        Assert.Equal(0, GameDataManager.FuyinData.GetFuyinPosInfoByPos(801).StrongLevel);

        // The robe's position stands at the cap that its piece's quality allows: nothing more is offered.
        pad.Click("IntensifyItemList/1");
        game.RunUntil(() => Strong(game).State == 1);
        pad.WaitFor("of legend quality rises to level 8");
        game.RunFor(0.5f);
        game.Screenshot("holy-furnish-strengthen-top");

        // The server refuses a position at its cap and one with nothing worn, and takes nothing.
        stones = game.Server.Items.Count(game.Me, Whetstone);
        CServicesBlackSmith.SendBlacksmithStrong(802, 1, 0);
        game.Screen.WaitFor("That position is as strong as its piece allows.");
        CServicesBlackSmith.SendBlacksmithStrong(807, 1, 0);
        game.Screen.WaitFor("Nothing is worn in that holy position.");
        Assert.Equal(stones, game.Server.Items.Count(game.Me, Whetstone));
        Assert.Equal(6, game.Me.ForgeSlot(802).StrongLevel);

        // An empty position tells where its pieces come from.
        pad.Click("zzList/1");
        game.RunUntil(() => Strong(game).State == 2);
        pad.WaitFor("Nothing is worn in this position.");
        // The chosen empty slot is the one marked, not the robe's slot chosen on the first rank.
        Assert.True(pad.Find<Button>("IntensifyItemList/0").Selected);
        Assert.False(pad.Find<Button>("IntensifyItemList/1").Selected);
        game.RunFor(0.5f);
        game.ScreenshotBothSizes("holy-furnish-strengthen-empty");
        // The smithy opens on the pieces that would fill it: the weapon of the second rank's set.
        pad.Click("HolyFunrnishStrong/getBtn");
        game.Pad("BlacksmithPad").WaitFor("Holy furnishings").WaitFor("Sunfire Holy Blade");
    }

    [Fact]
    public void The_strengthen_chain_adds_up_the_worn_levels_and_activates_a_grade_once_reached()
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                Transferred(server, me);
                me.ForgeSlot(802).StrongLevel = 6;
            },
            veteran: true
        );
        var pad = OpenFromMenu(game).WaitFor("8/40");
        pad.Click("StrongBtn").WaitFor("Chance: 100%");
        pad.Click("HolyFunrnishStrong/chain").WaitFor("Holy strengthen chain");
        var tip = Strong(game).ChainTip;

        // Nothing activated yet: the first grade alone, as what to reach.
        Assert.Equal(0, tip.Level);
        Assert.Equal(401, tip.activeId);
        pad.WaitFor("Grade 1").WaitFor("Worn holy pieces strengthened +5 in all");
        pad.Click("ChainTip/activeBtn");
        game.RunUntil(() => game.Me.ForgeChains.Contains(401));

        // The robe's six levels reach the first grade but not the second's fifteen, which the server refuses.
        game.RunUntil(() => tip.Level == 1);
        Assert.Equal(402, tip.activeId);
        pad.WaitFor("(6/15)");
        MountShots.AtBothSizes(game, "holy-furnish-chain");
        pad.Click("ChainTip/activeBtn");
        game.Screen.WaitFor("That grade of the forge chain is not reached yet.");
        Assert.DoesNotContain(402, game.Me.ForgeChains);

        // A grade is taken once only.
        Assert.Contains(401, Game.CharacterInfo.forgeChain);
        game.Refused("That grade is already active.", () => CServicesBlackSmith.SendActiveForgeChain(401));
    }

    private static QKHF.HolyFunrnishStrong Strong(TestGame game) =>
        GUIManager.Instance.GetActivePad<QKHF.HolyFurnishPad>()!.TabPadHolyFunrnishBag!.StrongCom;

    [Fact]
    public void The_earrings_position_is_awakened_from_the_holy_tab()
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                Transferred(server, me);
                var earrings = me.ItemsIn(HolyFurnishArea.Bag).First(stack => stack.ItemID == Earrings);
                (earrings.Location, earrings.ItemIndex) = (HolyFurnishArea.Worn, 807);
            },
            veteran: true
        );
        var pad = OpenFromMenu(game).WaitFor("7/40");
        pad.Click("JewelryBtn");
        pad.Click("IntensifyItemList/6");
        game.RunUntil(() => Jewelry(game).curEquipPos == 807);
        var stones = game.Server.Items.Count(game.Me, AwakeningStone);
        game.RunFor(0.5f);
        MountShots.AtBothSizes(game, "holy-furnish-awaken");
        // The help beside the awakening page names itself and tells how awakening works.
        Assert.Equal("Help", pad.Text("Jewelry/Tip"));
        pad.Click("Jewelry/Tip");
        game.Screen.WaitFor("The earrings and pendant positions of each rank are awakened level by level.");
        game.Pad("ToolPad").Click("OnCloseBtn");
        // The effect of the third level waits under its lock line, behind the holy page's grey point.
        Assert.StartsWith(
            "[img]ui://HolyFurnishPad/greyPoint[/img]",
            pad.Find<TextWidget>("JewelryAwake/SpecialProUiList/1/cont").Text
        );

        // What the awakened level gives, the character gains, as much as the page offers: the first level's power
        // alone, not the earrings' own beside it.
        var offered = pad.Text("JewelryAwake/nextCombat");
        var power = Game.CharacterInfo.combpt;
        pad.Click("JewelryAwake/AwakeBtn");
        game.RunUntil(() => Holy.GetPosInfoByPos(807).AwakenLevel == 1);
        Assert.Equal(1, game.Me.ForgeSlot(807).AwakenLevel);
        game.RunUntil(() => Game.CharacterInfo.combpt > power);
        Assert.Equal($"Power +{Game.CharacterInfo.combpt - power}", offered);
        Assert.Equal(stones - 1, game.Server.Items.Count(game.Me, AwakeningStone));

        // The banner that tells of it keeps the position's long name whole, on a second line.
        var banner = game.Pad("MainTipPad").Find<TextWidget>("BuildTip/buildTipCom/title");
        game.RunUntil(() => banner.Text.Contains("awakened"));
        Assert.Equal("Holy earrings of rank 1: the slot is awakened.", banner.PlainText);
        Assert.False(banner.IsCut);

        // The pendant's position holds nothing: the page says so, and the server refuses it.
        pad.Click("IntensifyItemList/7");
        game.RunUntil(() => Jewelry(game).curEquipPos == 808);
        pad.WaitFor("Wear holy earrings or a holy pendant");
        CServicesBlackSmith.SendActiveForgeChain(1, 808);
        game.Screen.WaitFor("no jewel is worn in it");
        Assert.Equal(0, game.Me.ForgeSlot(808).AwakenLevel);
    }

    [Theory]
    [InlineData(0, 807, 750307)] // the Dawn earrings recoloured to gilded
    [InlineData(2, 827, 750407)] // the Twilight earrings of rank 3
    public void Every_holy_earrings_position_awakens_with_the_earrings_worn_there(int rank, int position, int itemId)
    {
        using var game = TestGame.EnterWorld(Wearing(itemId, position), veteran: true);
        var pad = OpenFromMenu(game).WaitFor("Holy bag");
        game.RunUntil(() => Holy.GetItemByPos(position) is not null);
        pad.Click("JewelryBtn");
        pad.Click($"zzList/{rank}");
        pad.Click("IntensifyItemList/6");
        game.RunUntil(() => Jewelry(game).curEquipPos == position);
        pad.WaitFor(GameHelper.GetLanText_ItemName(itemId));
        pad.Click("JewelryAwake/AwakeBtn");
        game.RunUntil(() => Holy.GetPosInfoByPos(position).AwakenLevel == 1);
        Assert.Equal(1, game.Me.ForgeSlot(position).AwakenLevel);
    }

    [Fact]
    public void The_jewelry_page_leads_to_the_smithy_s_holy_page_which_makes_pieces_and_refuses_a_worn_one()
    {
        using var game = TestGame.EnterWorld(Transferred, veteran: true);
        var pad = OpenFromMenu(game).WaitFor("8/40");
        pad.Click("JewelryBtn");
        pad.Click("IntensifyItemList/7");
        pad.WaitFor("Wear holy earrings or a holy pendant").Click("Jewelry/goComposeBtn");
        var smithy = game.Pad("BlacksmithPad").WaitFor("Holy furnishings").WaitFor("Dawn set").WaitFor("Sunfire set");
        smithy.WaitFor("Jewelry").WaitFor("Dawn Holy Earrings").WaitFor("Dawn Holy Pendant");
        game.ScreenshotBothSizes("smithy-holy");

        // Ten whetstones make a Dawn pendant, which goes to the holy bag.
        var (whetstones, gold) = (game.Server.Items.Count(game.Me, Whetstone), game.Me.Balance(Currency.Gold));
        var pendants = game.Server.Items.Count(game.Me, DawnPendant);
        smithy.Click("propsList/1/onClickBg").WaitFor("Ten holy whetstones make");
        smithy.Click("syntheticBtn");
        game.RunUntil(() => game.Server.Items.Count(game.Me, DawnPendant) == pendants + 1);
        Assert.Equal(whetstones - 10, game.Server.Items.Count(game.Me, Whetstone));
        Assert.Equal(gold - 20_000, game.Me.Balance(Currency.Gold));

        // The spare Dawn greaves of the holy bag and a star crystal make the Sunfire greaves.
        smithy.ClickText("Sunfire set").WaitFor("Sunfire Holy Pendant");
        smithy.ClickText("Arms and armour").WaitFor("Sunfire Holy Greaves");
        var crystals = game.Server.Items.Count(game.Me, StarCrystal);
        smithy.Click("propsList/3/onClickBg").WaitFor("A Dawn piece from the holy bag");
        game.ScreenshotBothSizes("smithy-holy-formula");
        smithy.Click("syntheticBtn");
        game.RunUntil(() => game.Server.Items.Count(game.Me, SunfireGreaves) == 1);
        Assert.Equal(0, game.Server.Items.Count(game.Me, DawnGreaves));
        Assert.Equal(crystals - 1, game.Server.Items.Count(game.Me, StarCrystal));
        Assert.Contains(game.Me.ItemsIn(HolyFurnishArea.Bag), stack => stack.ItemID == SunfireGreaves);
        game.RunUntil(() => Holy.HolySuitBagItemPackIndexs.Values.Any(item => item.ItemId == SunfireGreaves));

        // The worn Dawn robe is not taken: the refusal is read at once, and nothing is spent.
        crystals = game.Server.Items.Count(game.Me, StarCrystal);
        smithy.Click("backBtn").Click("propsList/1/onClickBg").Click("syntheticBtn");
        game.RunUntil(() => game.Pad("MainTipPad").Shows("You do not have enough of the items needed."), seconds: 1);
        Assert.Empty(game.Screen.Covering("You do not have enough of the items needed."));
        Assert.Equal(crystals, game.Server.Items.Count(game.Me, StarCrystal));
        Assert.Contains(game.Me.ItemsIn(HolyFurnishArea.Worn), stack => stack.ItemID == 750102);

        // With the holy bag full, a piece made of whetstones is refused, and one made of a piece takes its cell.
        game.Me.HolyBagCells = game.Me.ItemsIn(HolyFurnishArea.Bag).Count();
        whetstones = game.Server.Items.Count(game.Me, Whetstone);
        CServicesBlackSmith.SendBlacksmithCompose(3001, 1, []);
        game.Screen.WaitFor("Your holy bag has no free cell.");
        Assert.Equal(whetstones, game.Server.Items.Count(game.Me, Whetstone));
        var blades = game.Server.Items.Count(game.Me, SunfireBlade);
        CServicesBlackSmith.SendBlacksmithCompose(3011, 1, []);
        game.RunUntil(() => game.Server.Items.Count(game.Me, SunfireBlade) == blades + 1);
        Assert.Equal(game.Me.HolyBagCells, game.Me.ItemsIn(HolyFurnishArea.Bag).Count());
    }

    private static QKHF.HolyFurnishJewelry Jewelry(TestGame game) =>
        GUIManager.Instance.GetActivePad<QKHF.HolyFurnishPad>()!.TabPadHolyFunrnishBag!.JewelryCom;

    [Fact]
    public void The_suits_window_shows_the_worn_steps_and_a_tip_strengthens_in_the_sub_pad()
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                // A rank-2 blade worn from before (the sandbox lets rank 2 be worn from the second rank on).
                Transferred(server, me);
                var blade = me.ItemsIn(HolyFurnishArea.Bag).First(stack => stack.ItemID == SunfireBlade);
                (blade.Location, blade.ItemIndex) = (HolyFurnishArea.Worn, 811);
            },
            veteran: true
        );
        var pad = OpenFromMenu(game).WaitFor("7/40");
        pad.Click("SuitBtn");
        var sub = game.Pad("HolyFurnishSubPad").WaitFor("Holy Suits").WaitFor("Dawn (6/10)");
        Assert.Equal(7501, SubPad().HolyFurnishSuitPreviewCom.SuitId);
        sub.WaitFor("6 pieces (worn)").WaitFor("8 pieces");
        game.RunFor(0.5f);
        MountShots.AtBothSizes(game, "holy-furnish-suits");

        // A worn piece of the preview tells what it is; an empty slot tells what the chosen suit puts there.
        sub.Click("HolyFurnishSuitPreviewCom/HolyFurnishCom/0");
        game.Pad("ItemTipsPad").WaitFor("Dawn Holy Blade");
        GUIManager.Instance.ClosePad("ItemTipsPad");
        sub.Click("HolyFurnishSuitPreviewCom/HolyFurnishCom/6");
        game.Pad("ItemTipsPad").WaitFor("Dawn Holy Earrings");
        game.RunFor(0.5f);
        game.ScreenshotBothSizes("holy-furnish-suits-slot-tip");
        GUIManager.Instance.ClosePad("ItemTipsPad");
        sub.Click("suit_7502");
        game.RunUntil(() => SubPad().HolyFurnishSuitPreviewCom.SuitId == 7502);
        sub.WaitFor("Sunfire (1/10)");
        sub.Click("HolyFurnishSuitPreviewCom/HolyFurnishCom/6");
        game.Pad("ItemTipsPad").WaitFor("Sunfire Holy Earrings");
        GUIManager.Instance.ClosePad("ItemTipsPad");
        sub.Click("CloseBtn");

        // A worn piece's tip offers strengthening, which turns the tab to its strengthen page.
        pad.Click("HolyFurnishCom/1");
        game.Pad("ItemTipsPad").ClickText("Strengthen");
        game.RunUntil(() => Strong(game).IsShow());
        GUIManager.Instance.ClosePad("ItemTipsPad");

        // A link opens the sub pad's strengthening, which lists the second rank's pieces, on a position.
        GameHelper.ExecuteUrl("openui_HolyFurnishSubPad_0_811");
        sub = game.Pad("HolyFurnishSubPad").WaitFor("Holy Strengthening");
        game.RunUntil(() => SubPad().HolyFurnishStrongCom.lastSelectPos == 811);
        var stones = game.Server.Items.Count(game.Me, Whetstone);
        sub.Click("HolyFurnishStrongCom/StrongBtn");
        game.RunUntil(() => game.Me.ForgeSlot(811).StrongLevel == 1);
        Assert.Equal(stones - 3, game.Server.Items.Count(game.Me, Whetstone));
        game.RunUntil(() => Holy.GetPosInfoByPos(811).StrongLevel == 1);
        sub.WaitFor("+2");
        game.RunFor(0.5f);
        MountShots.AtBothSizes(game, "holy-furnish-subpad-strengthen");
    }

    [Fact]
    public void Once_the_sub_pad_closes_a_purchase_refreshes_the_strengthen_page_beneath_it_again()
    {
        using var game = TestGame.EnterWorld(Transferred, veteran: true);
        var pad = OpenFromMenu(game).WaitFor("8/40");
        pad.Click("HolyFurnishCom/1");
        game.Pad("ItemTipsPad").ClickText("Strengthen");
        game.RunUntil(() => Strong(game).IsShow());
        GUIManager.Instance.ClosePad("ItemTipsPad");
        Assert.Same(Strong(game), PadDataManager.bagPacks.NormalBuyCallBack?.Target);

        GameHelper.ExecuteUrl("openui_HolyFurnishSubPad_0");
        game.Pad("HolyFurnishSubPad").WaitFor("Holy Strengthening");
        Assert.Same(SubPad().HolyFurnishStrongCom, PadDataManager.bagPacks.NormalBuyCallBack?.Target);
        game.Pad("HolyFurnishSubPad").Click("CloseBtn");
        game.RunUntil(() => GUIManager.Instance.GetActivePad<QKHF.HolyFurnishSubPad>() is not { IsShowing: true });

        Assert.Same(Strong(game), PadDataManager.bagPacks.NormalBuyCallBack?.Target);
    }

    [Fact]
    public void The_sub_pad_s_strengthening_without_a_piece_of_the_second_rank_asks_for_nothing()
    {
        using var game = TestGame.EnterWorld(Transferred, veteran: true);
        game.RunUntil(() => Holy.HolySuitEquipmentPackIndexs.Count == 6);
        GameHelper.ExecuteUrl("openui_HolyFurnishSubPad_0");
        var sub = game.Pad("HolyFurnishSubPad").WaitFor("Holy Strengthening");
        sub.Click("HolyFurnishStrongCom/StrongBtn");
        game.RunFor(1);
        Assert.Empty(game.Sandbox.Requests.OfType<C_BLACKSMITH_STRONG>());
    }

    [Fact]
    public void Leaving_the_holy_tab_on_the_strengthen_page_closes_the_page_so_it_opens_anew_on_the_first_rank()
    {
        using var game = TestGame.EnterWorld(Wearing(SunfireBlade, 811), veteran: true);
        var pad = OpenFromMenu(game).WaitFor("8/40");
        pad.Click("StrongBtn").WaitFor("Chance: 100%");
        pad.Click("zzList/1");
        pad.WaitFor("Sunfire Holy Blade");
        Assert.Equal(811, Strong(game).lastSelectPos);

        // The soul stones and back: the bag shows, and nothing of the page stays behind, not even its purchase refresh.
        pad.Tab(QKHF.TabPad_SoulStonePad.Name).WaitFor("Soul-stone bag");
        Assert.Equal(0, Strong(game).lastSelectPos);
        Assert.Null(PadDataManager.bagPacks.NormalBuyCallBack);
        pad.Tab(QKHF.TabPad_HolyFunrnishBag.Name).WaitFor("8/40");
        Assert.False(Strong(game).Self.Visible);

        // The page opens again on the rank shown, the first, with its first position chosen.
        pad.Click("StrongBtn");
        game.RunUntil(() => Strong(game).lastSelectPos == 801);
        pad.WaitFor("Dawn Holy Blade");
        pad.Click("HolyFunrnishStrong/strongBtn");
        game.RunUntil(() => game.Me.ForgeSlot(801).StrongLevel == 1);
        Assert.Equal(0, game.Me.ForgeSlot(811).StrongLevel);
    }

    private static QKHF.HolyFurnishSubPad SubPad() => GUIManager.Instance.GetActivePad<QKHF.HolyFurnishSubPad>()!;

    [Fact]
    public void A_worn_blade_is_recoloured_and_keeps_its_position()
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                Transferred(server, me);
                me.ForgeSlot(801).StrongLevel = 2;
            },
            veteran: true
        );
        var pad = OpenFromMenu(game).WaitFor("8/40");
        pad.Click("HuancaiBtn");
        game.RunUntil(() => Recolour(game).lastSelectPos == 801);
        pad.WaitFor("Recoloured");
        var stones = game.Server.Items.Count(game.Me, Whetstone);
        var gold = game.Me.Balance(Currency.Gold);
        game.RunFor(0.5f);
        MountShots.AtBothSizes(game, "holy-furnish-recolour");

        pad.Click("HolyFunrnishHuancai/strongBtn");
        game.RunUntil(() => Holy.GetItemByPos(801)?.ItemId == GildedBlade);
        game.Screen.WaitFor("Recoloured!");
        var worn = game.Me.ItemsIn(HolyFurnishArea.Worn).Single(stack => stack.ItemIndex == 801);
        Assert.Equal(GildedBlade, worn.ItemID);
        Assert.Equal(2, game.Me.ForgeSlot(801).StrongLevel);
        Assert.Equal(stones - 5, game.Server.Items.Count(game.Me, Whetstone));
        Assert.Equal(gold - 20_000, game.Me.Balance(Currency.Gold));
        game.RunUntil(() => Recolour(game).State == 1);
        pad.WaitFor("This piece has been recoloured.");

        // The server refuses to recolour a piece twice, and takes nothing.
        stones = game.Server.Items.Count(game.Me, Whetstone);
        QKHF.CServicesBlackSmith2.SendHolyHuancai(1, 75011, worn.PlayerBackpackID);
        game.Screen.WaitFor("That piece cannot be recoloured so.");
        Assert.Equal(stones, game.Server.Items.Count(game.Me, Whetstone));

        // An empty position of the next rank chosen is the one marked, not the blade's slot chosen before.
        pad.Click("zzList/1");
        game.RunUntil(() => Recolour(game).State == 2);
        pad.Click("IntensifyItemList/2");
        game.RunFor(0.2f);
        Assert.Equal(
            [false, false, true],
            [.. Enumerable.Range(0, 3).Select(i => pad.Find<Button>($"IntensifyItemList/{i}").Selected)]
        );
        game.RunFor(0.5f);
        game.ScreenshotBothSizes("holy-furnish-recolour-empty");
        pad.Click("HolyFunrnishHuancai/getBtn");
        game.Pad("BlacksmithPad").WaitFor("Holy furnishings");
    }

    private static QKHF.HolyFunrnishHuancai Recolour(TestGame game) =>
        GUIManager.Instance.GetActivePad<QKHF.HolyFurnishPad>()!.TabPadHolyFunrnishBag!.HuancaiCom;

    [Fact]
    public void Ten_worn_pieces_of_the_Sunfire_suit_awaken_its_fight_soul_which_the_bonuses_then_count()
    {
        const int FightSoul = 901;
        const int TwilightRobe = 750402;
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                // The third career rank wears the Sunfire pieces of rank 2 and the Twilight blade of rank 3.
                (me.TransferCareer, me.TransferStage) = (me.Career * 10 + 1, 3);
                foreach (var itemId in new[] { 750204, 750206, 750207, 750208, 750401, TwilightRobe })
                    server.Items.Give(me, itemId, 1);
                foreach (var piece in me.ItemsIn(HolyFurnishArea.Bag).ToList())
                {
                    var row = server.Tables.item.dict[piece.ItemID];
                    var pos = server.Tables.pos.list.First(slot => slot.SUB_TYPE == row.SUB_TYPE).POS;
                    if (
                        row.SUIT_ID == 7502
                        && piece.ItemID != TwilightRobe
                        && me.ItemsIn(HolyFurnishArea.Worn).All(worn => worn.ItemIndex != pos)
                    )
                        (piece.Location, piece.ItemIndex) = (HolyFurnishArea.Worn, pos);
                }
            },
            veteran: true
        );
        var pad = OpenFromMenu(game).WaitFor("Holy bag");
        game.RunUntil(() => Holy.GetActiveNumBySuitId(7502) == 9);

        // Nine pieces: the soul stays locked, and a forged request is refused.
        pad.Click("SuitBtn");
        var sub = game.Pad("HolyFurnishSubPad").WaitFor("Holy Suits");
        sub.Click("suit_7502").WaitFor("Sunfire (9/10)").WaitFor("Locked");
        CServicesFashion.SendFashionActivate(FightSoul);
        game.Screen.WaitFor("That fashion comes from elsewhere: it cannot be activated here.");
        Assert.DoesNotContain(game.Me.Fashions, owned => owned.FashionId == FightSoul);
        sub.Click("CloseBtn");

        // The tenth goes on from the bag; the suit is complete and the soul is awakened from the window.
        pad.Click($"bagList/{BagIndex(TwilightRobe)}");
        game.Pad("ItemTipsPad").ClickText("Put on");
        game.RunUntil(() => Holy.GetActiveNumBySuitId(7502) == 10);
        GUIManager.Instance.ClosePad("ItemTipsPad");
        pad.Click("SuitBtn");
        sub = game.Pad("HolyFurnishSubPad").WaitFor("Holy Suits");
        sub.Click("suit_7502").WaitFor("Sunfire (10/10)").WaitFor("Awaken").WaitFor("10 pieces (worn)");
        game.RunFor(0.5f);
        MountShots.AtBothSizes(game, "holy-furnish-fight-soul-complete");
        // The soul's state stands at the foot of its cell, clear of the middle of its icon.
        game.AtBothSizes(() =>
        {
            var state = sub.Find<TextWidget>("AwardItem/extraTitle");
            var icon = sub.Find("AwardItem/icon").StageBounds;
            Assert.Equal("Awaken", state.PlainText);
            Assert.False(state.IsCut);
            Assert.True(
                state.StageBounds.Top > icon.Center.Y,
                $"the state {state.StageBounds} lies over the icon {icon}"
            );
        });
        var power = Game.CharacterInfo.combpt;
        sub.Click("AwardItem");
        game.RunUntil(() => game.Me.Fashions.Exists(owned => owned.FashionId == FightSoul));
        game.RunUntil(() => Holy.CheckFightSoulActive(FightSoul));
        game.RunUntil(() => Game.CharacterInfo.combpt > power);
        sub.Click("suit_7501").Click("suit_7502").WaitFor("Active");
        game.RunFor(0.5f);
        MountShots.AtBothSizes(game, "holy-furnish-fight-soul");
        sub.Click("CloseBtn");

        // The bonuses list the fight soul's attributes in a section of their own, each section under its title.
        pad.Click("BonusesBtn").WaitFor("Base attributes").WaitFor("Fight souls").WaitFor("+3000");
        game.RunFor(0.5f);
        MountShots.AtBothSizes(game, "holy-furnish-fight-soul-bonuses");
        pad.Click("closebtn");

        // The soul is a pair of footprints of the wardrobe, owned and worn first among them, and shown on its stand.
        GUIManager.Instance.ClosePad("HolyFurnishPad");
        var wardrobe = game.Open("FashionPad");
        wardrobe.Click("topTog/5").WaitFor("Sunfire Soul Steps");
        wardrobe.Click("fashionList/0").WaitFor("Sunfire Soul Steps");
        game.RunFor(1);
        MountShots.AtBothSizes(game, "holy-furnish-fight-soul-wardrobe");
    }

    [Fact]
    public void The_steps_of_a_holy_suit_that_the_worn_pieces_reach_count_in_the_character()
    {
        using var game = TestGame.EnterWorld(Transferred, veteran: true);
        var tab = OpenFromMenu(game).WaitFor("Holy bag");
        game.RunUntil(() => Holy.HolySuitEquipmentPackIndexs.Count == 6 && Holy.HolySuitBagItemPackIndexs.Count == 8);
        tab.WaitFor("8/40");
        game.RunFor(1);

        // The seventh Dawn piece reaches no step: only its own attack counts.
        var attack = game.Me.Attributes[Stat.Attack];
        tab.Click($"bagList/{BagIndex(Earrings)}");
        game.Pad("ItemTipsPad").ClickText("Put on");
        game.RunUntil(() => Holy.GetItemByPos(807)?.ItemId == Earrings);
        game.RunUntil(() => game.Me.Attributes[Stat.Attack] != attack);
        Assert.Equal(attack + 100, game.Me.Attributes[Stat.Attack]);
        GUIManager.Instance.ClosePad("ItemTipsPad");

        // The eighth reaches the suit's 8-piece step, attack 160, beside its own 110.
        attack = game.Me.Attributes[Stat.Attack];
        tab.Click($"bagList/{BagIndex(DawnPendant)}");
        game.Pad("ItemTipsPad").ClickText("Put on");
        game.RunUntil(() => Holy.GetItemByPos(808)?.ItemId == DawnPendant);
        game.RunUntil(() => game.Me.Attributes[Stat.Attack] != attack);
        Assert.Equal(attack + 110 + 160, game.Me.Attributes[Stat.Attack]);
    }

    [Fact]
    public void Holy_bag_cells_and_position_records_come_back_at_the_next_sign_in_and_after_a_restart()
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                Transferred(server, me);
                me.HolyBagCells = 45;
                var slot = me.ForgeSlot(801);
                (slot.PosState, slot.SuccinctHoleNum, slot.StrongLevel) = (1, 1, 3);
                var pro = new SuccinctProMsg
                {
                    Pro = 3,
                    Value = 90,
                    ColorID = 4,
                };
                pro.ExtralDataMap.Add(new ExtralDataMapMsg { Key = 1, Value = 1 });
                slot.SuccinctPro.Add(pro);
            },
            veteran: true
        );
        OpenFromMenu(game).WaitFor("8/45");
        Assert.Equal(45, Holy.HolyFurnishbagOpenCount);
        game.RunUntil(() => Holy.GetRelfineryProCount(801) == 1);
        Assert.Equal((3, true), (Holy.GetPosInfoByPos(801).StrongLevel, Holy.GetProIsLock(801, 0)));

        // A server started again on the same saves keeps them.
        game.Server.Accounts.Save();
        using var restarted = new SandboxServer(game.Server.Options);
        var me = restarted.Accounts.Characters.Single(character => character.Id == game.Me.Id);
        var kept = me.ForgeSlots[801];
        Assert.Equal((45, 3, 90), (me.HolyBagCells, kept.StrongLevel, kept.SuccinctPro.Single().Value));
        Assert.Contains(kept.SuccinctPro.Single().ExtralDataMap, extra => extra.Key == 1 && extra.Value == 1);
    }
}
