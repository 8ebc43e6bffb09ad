using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

public sealed class GemScenarios
{
    private const int Weapon = 1;
    private const int ChippedGarnet = 170101;
    private const int Garnet = 170102;
    private const int FlawlessGarnet = 170103;
    private const int RoyalGarnet = 170104;
    private const int ChippedSapphire = 170201;
    private const int DimStarheart = 170301;
    private const int Starheart = 170302;
    private const int BlazingStarheart = 170303;
    private const int ExtractionDust = 170401;
    private const int LustreEssence = 170402;
    private const int PolishingPaste = 170403;

    private static BuildEquipData Store => GameDataManager.BuildEquip;

    /// <summary>The gem in each hole of the weapon, as the server keeps it.</summary>
    private static int[] Holes(TestGame game) =>
        [
            .. (game.Me.ForgeSlots.GetValueOrDefault(Weapon)?.Beset ?? "")
                .Split(';', StringSplitOptions.RemoveEmptyEntries)
                .Select(hole => int.Parse(hole.Split(',')[0])),
        ];

    private static int Gem(TestGame game, int hole) => Holes(game).ElementAtOrDefault(hole);

    /// <summary>The veteran with these gems in his weapon's holes, and these items taken from his bag.</summary>
    private static TestGame WithWeaponGems(
        string beset,
        (int Item, int Count)[] taken,
        Action<SandboxServer, Player>? more = null
    ) =>
        TestGame.EnterWorld(
            (server, me) =>
            {
                me.ForgeSlot(Weapon).Beset = beset;
                foreach (var (item, count) in taken)
                    server.Items.Take(me, item, count);
                more?.Invoke(server, me);
            },
            veteran: true
        );

    private static void Inlay(TestGame game, UiDriver pad, int hole, int gem)
    {
        pad.Click($"model1_Pos{hole}/posItem");
        pad.Click($"StoneList/gem{gem}");
        game.RunUntil(() => Gem(game, hole) == gem);
        game.RunUntil(() =>
            GameHelper.StrToIntList2d(Store.GetPosInfo(Weapon).Beset).ElementAtOrDefault(hole)?[0] == gem
        );
    }

    [Theory]
    [InlineData(1280, 720), InlineData(1024, 600)]
    public void The_veteran_fills_the_holes_of_his_weapon_upgrades_a_gem_opens_the_core_hole_and_polishes(
        int width,
        int height
    )
    {
        using var game = TestGame.EnterWorld(veteran: true);
        Display.Resize(width, height);
        var pad = game.Open("BuildEquipPad").Tab("TabPad_StonePad");
        pad.WaitFor("Gems for this hole");
        pad.WaitFor("Chipped Garnet");
        // A gem's row has its name alone, which stands in the middle of the row beside the gem.
        var row = pad.Find($"StoneList/gem{ChippedGarnet}").StageBounds;
        var name = pad.Find($"StoneList/gem{ChippedGarnet}/title").StageBounds;
        Assert.InRange(name.Center.Y - row.Center.Y, -4, 4);
        var power = game.Me.Attributes[Stat.CombatPower];

        Inlay(game, pad, 1, ChippedGarnet);
        game.Screen.WaitFor("Chipped Garnet is set in its hole.");
        Assert.Equal(11, game.Server.Items.Count(game.Me, ChippedGarnet));
        game.RunUntil(() => game.Me.Attributes[Stat.CombatPower] > power);
        // A gem in a normal hole stands bare in the round frame of its quality.
        Assert.False(pad.IsShown("model1_Pos1/stoneItem/Item/bg"));
        Assert.Equal("ui://HolyFurnishPad/qual_2", pad.Find<ImageLoader>("model1_Pos1/stoneItem/Item/qual").Url);
        Inlay(game, pad, 2, Garnet);

        // The chipped garnet is marked as one to improve, the mark beside its level and not over it.
        game.RunUntil(() => pad.IsShown("model1_Pos1/stoneItem/upbtn"));
        var hole = pad.Find("model1_Pos1/stoneItem").StageBounds;
        var mark = pad.Find("model1_Pos1/stoneItem/upbtn").StageBounds;
        var level = pad.TextBounds().Single(text => text.Text == "Lv.1" && text.Bounds.Overlaps(hole)).Bounds;
        Assert.False(mark.Overlaps(level), $"the upgrade mark {mark} lies over the gem's level {level}");

        // The garnet of the first hole goes up a level for two chipped ones.
        pad.Click("model1_Pos1/stoneItem/collider");
        pad.WaitFor("Upgrade");
        Assert.Equal("11/2", pad.Text("NeedCostItem/count"));
        game.Screenshot($"gems-upgrade-{width}");
        pad.Click("upGradeBtn");
        game.RunUntil(() => Gem(game, 1) == Garnet);
        Assert.Equal(9, game.Server.Items.Count(game.Me, ChippedGarnet));

        // The VIP hole asks for the mall, the locked one names its level, the core hole its gem levels.
        pad.Click("model1_Pos4/posItem");
        game.Pad("ToolPad").WaitFor("A VIP hole").Click("ToolDialogTip/cancelBtn");
        pad.Click("model1_Pos5/posItem");
        game.Screen.WaitFor("This hole opens at level 60.");
        pad.Click("Equipment/collider");
        game.Screen.WaitFor("The core hole opens once the gems of this slot reach level 5 in all.");
        Assert.DoesNotContain(game.Sandbox.Requests.OfType<C_BLACKSMITH_BESET>(), sent => sent.Gezi is 0 or 4 or 5);

        // The second garnet takes its last garnet and three chipped ones, which brings the gems to level 5 in all: the
        // core hole opens with the upgrade.
        pad.Click("model1_Pos2/stoneItem/collider");
        pad.Click("upGradeBtn");
        game.RunUntil(() => Gem(game, 2) == FlawlessGarnet);
        Assert.Equal(
            (6, 0L),
            (game.Server.Items.Count(game.Me, ChippedGarnet), game.Server.Items.Count(game.Me, Garnet))
        );
        game.RunUntil(() => Store.IsOpenCurPosSpecailHole(Weapon));
        Inlay(game, pad, 3, ChippedSapphire);
        pad.Click("Equipment/collider");
        pad.Click($"StoneList/gem{DimStarheart}");
        game.RunUntil(() => Gem(game, 0) == DimStarheart);
        game.RunFor(0.5f);
        game.Screenshot($"gems-inlay-{width}");
        // The gems' name strips stand apart, as their holes do.
        var strips = Enumerable
            .Range(1, 3)
            .Select(hole => pad.Find($"model1_Pos{hole}/stoneItem/n7").StageBounds)
            .ToList();
        Assert.True(strips[0].Right < strips[1].Left && strips[1].Right < strips[2].Left, string.Join(" ", strips));

        pad.Click("backInlayButton");
        pad.Click("StonePropertyBtn");
        pad.WaitFor("Gem properties").WaitFor("All Attack");
        game.Screenshot($"gems-properties-{width}");
        // The values are bright green, which reads on the panel's dark ground.
        Assert.StartsWith("[color=#68ff54]", pad.Find<TextWidget>("PropertyPad/infoList/0/attValue").Text);
        Assert.Equal("window", pad.Find("PropertyPad").Skin?.Name);
        pad.Click("PropertyPad/closebtn");

        // Polishing the first hole spends a paste and adds a share of the garnet's attack.
        pad.Click("threeLeftList/2");
        pad.Click("model1_Pos1/stoneItem/collider");
        pad.WaitFor("Next 5.00%");
        pad.Click("polishBtn");
        game.Screen.WaitFor("Polished!");
        game.RunUntil(() => game.Me.ForgeSlots[Weapon].Beset.Split(';')[1].StartsWith($"{Garnet},1,"));
        Assert.Equal(9, game.Server.Items.Count(game.Me, PolishingPaste));
        pad.WaitFor("Polish 5.00%");
        game.Screenshot($"gems-polish-{width}");

        // Taking a gem off gives it back.
        pad.Click("threeLeftList/0");
        pad.Click("model1_Pos3/stoneItem/unloadBtn");
        game.RunUntil(() => Gem(game, 3) == 0);
        Assert.Equal(6, game.Server.Items.Count(game.Me, ChippedSapphire));

        // The weapon's gems stand too low for extraction.
        pad.Click("threeLeftList/1");
        pad.WaitFor("Extraction opens once the gems of this slot reach level 15 in all.");
    }

    [Fact]
    public void The_server_sets_a_gem_only_in_an_open_free_hole_that_takes_its_kind()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        var pad = game.Open("BuildEquipPad").Tab("TabPad_StonePad");
        pad.WaitFor("Chipped Garnet");
        Inlay(game, pad, 1, ChippedGarnet);

        // The locked hole of level 60, the VIP hole without its power, the shut core hole, a taken hole, a core gem.
        (int Code, int Hole, int Gem)[] refused =
        [
            (GemArea.HoleShut, 5, ChippedGarnet),
            (GemArea.HoleShut, 4, ChippedGarnet),
            (GemArea.HoleShut, 0, DimStarheart),
            (GemArea.HoleTaken, 1, ChippedGarnet),
            (GemArea.GemDoesNotFit, 2, DimStarheart),
        ];
        foreach (var (code, hole, gem) in refused)
        {
            var before = game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>().Count();
            CServicesBuildEquip.SendBlackSmithbeset(Weapon, hole, PadDataManager.bagPacks.GetPlayerBackPackId(gem));
            game.RunUntil(() => game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>().Count() > before);
            Assert.Equal(code, game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>().Last().Code);
        }

        game.Screen.WaitFor("That gem does not fit that hole.");
        Assert.Equal([0, ChippedGarnet], Holes(game).Take(2));
        Assert.Equal(
            (11, 1),
            (game.Server.Items.Count(game.Me, ChippedGarnet), game.Server.Items.Count(game.Me, DimStarheart))
        );
    }

    [Theory]
    [InlineData(1280, 720), InlineData(1024, 600)]
    public void Extraction_feeds_a_slot_with_high_gems_and_a_polish_without_paste_is_refused(int width, int height)
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                me.ForgeSlot(Weapon).Beset =
                    $"{BlazingStarheart},0,0;{RoyalGarnet},0,0;{RoyalGarnet},0,0;{RoyalGarnet},0,0";
                me.ForgeSlot(Weapon).BesetFlag = 1;
                server.Items.Take(me, PolishingPaste, 10);
            },
            veteran: true
        );
        Display.Resize(width, height);
        var pad = game.Open("BuildEquipPad").Tab("TabPad_StonePad");
        pad.Click("threeLeftList/1");
        pad.WaitFor("Extraction level 0");
        pad.WaitFor("Feeding Gem Dust");
        var power = game.Me.Attributes[Stat.CombatPower];

        pad.Click("upLevelBtn");
        game.RunUntil(() => game.Server.Items.Count(game.Me, ExtractionDust) == 29);
        pad.Click("autoUpLevelBtn");
        game.RunUntil(() => game.Server.Items.Count(game.Me, LustreEssence) == 0);
        pad.WaitFor("Extraction level 3");
        Assert.Equal(0, game.Server.Items.Count(game.Me, ExtractionDust));
        game.RunUntil(() => game.Me.Attributes[Stat.CombatPower] > power);
        Assert.Equal(3, Store.GetValueByPosInfoAndType(Store.GetPosInfo(Weapon), 4));
        Assert.Equal(400, Store.GetValueByPosInfoAndType(Store.GetPosInfo(Weapon), 5));
        // The three garnets' extraction shares are a half each: the character gains what the gem pages show, the
        // shares added up before the fractions go.
        var gained = new AttributeSheet();
        game.Server.Area<GemArea>().AddAttributes(game.Me, gained);
        var shown = new AttributeSheet();
        foreach (var pos in game.Me.ItemsIn(Pack.Worn).Select(piece => piece.ItemIndex).Distinct())
        foreach (var (attribute, value) in Store.GetCurrnPosEqpStoneAllPro(pos))
            shown.Add(attribute, value);
        Assert.All(shown.Keys.Union(gained.Keys), key => Assert.Equal(shown[key], gained[key]));
        game.RunFor(2.5f);
        game.Screenshot($"gems-extraction-{width}");

        pad.Click("threeLeftList/2");
        pad.Click("model1_Pos1/stoneItem/collider");
        pad.Click("polishBtn");
        game.Screen.WaitFor("You do not have enough");
        Assert.Equal($"{RoyalGarnet},0,0", game.Me.ForgeSlots[Weapon].Beset.Split(';')[1]);
    }

    [Fact]
    public void The_compose_row_of_a_gem_kind_opens_the_smithy_on_that_kind_where_three_make_one_of_the_next()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        var pad = game.Open("BuildEquipPad").Tab("TabPad_StonePad");
        pad.WaitFor("Compose Garnets");
        pad.Click("StoneList/compose12001");

        var smithy = game.Pad("BlacksmithPad").WaitFor("Three garnets of a level make one of the next.");
        Assert.Equal("Garnet", smithy.Text("itemName"));
        var (chipped, garnets) = (
            game.Server.Items.Count(game.Me, ChippedGarnet),
            game.Server.Items.Count(game.Me, Garnet)
        );
        smithy.Click("addBtn");
        Assert.Equal("2", smithy.Text("inputNum"));
        smithy.Click("syntheticBtn");
        game.RunUntil(() => game.Server.Items.Count(game.Me, Garnet) == garnets + 2);
        Assert.Equal(chipped - 6, game.Server.Items.Count(game.Me, ChippedGarnet));
    }

    [Fact]
    public void An_upgrade_short_of_gems_buys_the_missing_ones_for_bound_diamonds_once_confirmed()
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                me.ForgeSlot(Weapon).Beset = $"{DimStarheart},0,0;{Garnet},0,0;0,0,0;0,0,0";
                me.ForgeSlot(Weapon).BesetFlag = 1;
                server.Items.Take(me, ChippedGarnet, 11);
                server.Items.Take(me, Garnet, 2);
                server.Items.Give(me, Starheart);
            },
            veteran: true
        );
        var pad = game.Open("BuildEquipPad").Tab("TabPad_StonePad");

        // The core gem is marked as one to improve: the bag holds a better core gem.
        game.RunUntil(() => pad.IsShown("Equipment/upbtn"));
        Assert.False(pad.IsShown("model1_Pos1/stoneItem/upbtn"));
        pad.Click("model1_Pos1/stoneItem/collider");
        pad.WaitFor("Upgrade");
        Assert.Equal("1/6", pad.Text("NeedCostItem/count"));

        // Buying is offered at once since the bound diamonds cover it; without it the upgrade cannot go.
        Assert.True(pad.Find<Button>("tick").Selected);
        pad.WaitFor("Upgrade for 100");
        Assert.Equal("Upgrade for [img]ui://Common/crystal_lock[/img]100", pad.Find<Button>("upGradeBtn").Text);
        pad.Click("tick");
        Assert.False(pad.Find<Button>("upGradeBtn").Enabled);
        var bound = game.Me.Balance(Currency.BoundDiamond);
        pad.Click("tick");
        pad.WaitFor("Upgrade for 100");
        pad.Click("upGradeBtn");
        game.Pad("ToolPad")
            .WaitFor("Buy the missing gems for 100 bound diamonds and upgrade?")
            .Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => Gem(game, 1) == FlawlessGarnet);
        Assert.Equal(bound - 100, game.Me.Balance(Currency.BoundDiamond));
        Assert.Equal(0, game.Server.Items.Count(game.Me, ChippedGarnet));
        Assert.Equal($"{FlawlessGarnet},0,1", game.Me.ForgeSlots[Weapon].Beset.Split(';')[1]);
    }

    [Fact]
    public void A_free_gem_upgraded_with_bound_gems_is_bound_and_comes_off_bound()
    {
        using var game = WithWeaponGems(
            $"0,0,0;{Garnet},0,0;0,0,0;0,0,0",
            [(ChippedGarnet, 11), (Garnet, 2)],
            (server, me) => server.Items.Give(me, ChippedGarnet, 5, bound: true)
        );
        var pad = game.Open("BuildEquipPad").Tab("TabPad_StonePad");
        pad.Click("model1_Pos1/stoneItem/collider");
        pad.WaitFor("Upgrade");
        Assert.Equal("6/6", pad.Text("NeedCostItem/count"));
        pad.Click("upGradeBtn");
        game.RunUntil(() => Gem(game, 1) == FlawlessGarnet);
        Assert.Equal(0, game.Server.Items.Count(game.Me, ChippedGarnet));

        // Taken off, the garnet made of bound chips is bound: it cannot go to the market as a free one.
        pad.Click("model1_Pos1/stoneItem/unloadBtn");
        game.RunUntil(() => Gem(game, 1) == 0);
        var stack = game.Me.Items.Single(held => held.ItemID == FlawlessGarnet);
        Assert.Equal(1, stack.IsBinding);
    }

    [Fact]
    public void A_gem_set_from_its_tips_with_every_open_hole_filled_takes_the_place_of_the_lowest_gem()
    {
        using var game = WithWeaponGems(
            $"0,0,0;{Garnet},0,0;{ChippedSapphire},0,0;{Garnet},0,0",
            [(ChippedGarnet, 12), (Garnet, 2), (ChippedSapphire, 5), (DimStarheart, 1)]
        );
        var pad = game.Open("BuildEquipPad").Tab("TabPad_StonePad");

        // Nothing to improve and no free hole: the tab shows the gem of the smallest id, the first garnet, but a gem set
        // from its tips takes the place of the lowest gem, the chipped sapphire, and leaves the garnets be.
        pad.WaitFor("Upgrade");
        pad.Click("backInlayButton");
        pad.Click($"StoneList/gem{ChippedSapphire}");
        game.Pad("ItemTipsPad").ClickText("Set");
        game.RunUntil(() => game.Sandbox.Requests.OfType<C_BLACKSMITH_BESET_REPLACE>().Any());
        Assert.Equal(2, game.Sandbox.Requests.OfType<C_BLACKSMITH_BESET_REPLACE>().Single().Gezi);
        game.RunUntil(() => game.Sandbox.Sent.OfType<S_BLACKSMITH_BESET>().Any());
        Assert.Equal([0, Garnet, ChippedSapphire, Garnet], Holes(game).Take(4));
    }

    [Fact]
    public void A_gem_in_its_hole_is_replaced_by_the_best_of_its_kind_in_the_bag_and_taken_off_from_its_upgrade_view()
    {
        using var game = WithWeaponGems($"0,0,0;{ChippedGarnet},0,0;0,0,0;0,0,0", []);
        var pad = game.Open("BuildEquipPad").Tab("TabPad_StonePad");
        var chipped = game.Server.Items.Count(game.Me, ChippedGarnet);
        var garnets = game.Server.Items.Count(game.Me, Garnet);

        // The bag holds garnets, a level above the chipped one: the view offers them in its place.
        pad.Click("model1_Pos1/stoneItem/collider");
        pad.WaitFor("Upgrade");
        Assert.Equal(1, pad.Find<Panel>("InlayPad").Controller("replaceCtrl")!.Index);
        pad.Click("replaceBtn");
        game.RunUntil(() => Gem(game, 1) == Garnet);
        Assert.Equal(
            (chipped + 1, garnets - 1),
            (game.Server.Items.Count(game.Me, ChippedGarnet), game.Server.Items.Count(game.Me, Garnet))
        );

        // The garnet left in the bag is no better than the one set: nothing is offered, and the gem comes off.
        game.RunUntil(() => GameHelper.StrToIntList2d(Store.GetPosInfo(Weapon).Beset)[1][0] == Garnet);
        pad.Click("model1_Pos1/stoneItem/collider");
        pad.WaitFor("Upgrade");
        Assert.Equal(0, pad.Find<Panel>("InlayPad").Controller("replaceCtrl")!.Index);
        pad.Click("unloadGemBtn");
        game.RunUntil(() => Gem(game, 1) == 0);
        Assert.Equal(garnets, game.Server.Items.Count(game.Me, Garnet));
    }

    [Fact]
    public void The_VIP_hole_takes_a_gem_below_its_free_level_from_a_player_with_its_VIP_power()
    {
        using var game = TestGame.EnterWorld((_, player) => player.PaidDiamonds = 8000, veteran: true);
        Assert.True(game.Me.Level < 60);
        var pad = game.Open("BuildEquipPad").Tab("TabPad_StonePad");
        pad.WaitFor("Chipped Garnet");
        Inlay(game, pad, 4, ChippedGarnet);
        game.Screen.WaitFor("Chipped Garnet is set in its hole.");
        game.Shots("gems-vip-hole");
    }

    [Fact]
    public void The_holes_past_the_third_take_no_gem_before_their_layout_opens()
    {
        using var game = TestGame.EnterWorld((_, player) => player.PaidDiamonds = 8000, veteran: true);
        var levels = (game.Server.Tables.Constant(2599), game.Server.Tables.Constant(2670));
        Assert.Equal((45, 4), levels);
        var gem = PadDataManager.bagPacks.GetPlayerBackPackId(ChippedGarnet);

        // At level 44 the fourth hole, open by its level and the VIP power, is not yet among the slot's holes.
        game.Me.Level = 44;
        CServicesBuildEquip.SendBlackSmithbeset(Weapon, 4, gem);
        game.RunUntil(() =>
            game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>().Any(refusal => refusal.Code == GemArea.HoleShut)
        );
        Assert.Equal(0, Gem(game, 4));

        game.Me.Level = 45;
        CServicesBuildEquip.SendBlackSmithbeset(Weapon, 4, gem);
        game.RunUntil(() => Gem(game, 4) == ChippedGarnet);
    }
}
