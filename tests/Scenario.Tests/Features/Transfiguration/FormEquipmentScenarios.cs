using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

public sealed class FormEquipmentScenarios
{
    private const int EmberFox = 1;
    private const int Fang = 271001;
    private const int RunedFang = 271011;

    private static TransfigurationData Forms => GameDataManager.transfigurationData;

    private static TransformEquipMsg? Slot(int pos) => Forms.GetTransformEquipMsg(EmberFox, pos);

    /// <summary>The ember fox worn, its box open and a fang of that strengthen level in the first slot.</summary>
    private const int SmallStone = 270022;
    private const int WashCrystal = 270021;

    /// <summary>The fang at level 6 with both second attributes, five small refining stones and the gold to use them.</summary>
    private static void WearRefinableFang(SandboxServer server, Player player)
    {
        WearFang(player, 6)
            .SecondPro.AddRange([
                new IntIntMapMsg { Key = 101, Value = 120 },
                new IntIntMapMsg { Key = 102, Value = 120 },
            ]);
        server.Items.Give(player, SmallStone, 5);
        player.Give(Currency.Gold, 100_000);
    }

    private static TransformEquipMsg WearFang(Player player, int level)
    {
        (player.Forms, player.WornForm) = ([new OwnedForm { Id = EmberFox }], EmberFox);
        var box = new TransformEquipInfoMsg { TransformID = EmberFox };
        box.TransformEquipMsg.AddRange(Enumerable.Range(1, 6).Select(pos => new TransformEquipMsg { Pos = pos }));
        (box.TransformEquipMsg[0].ItemID, box.TransformEquipMsg[0].StrongLevel) = (Fang, level);
        player.FormEquipment.Add(box);
        return box.TransformEquipMsg[0];
    }

    [Fact]
    public void The_veteran_opens_a_forms_box_puts_on_the_best_pieces_strengthens_one_and_washes_it()
    {
        using var game = TestGame.EnterWorld(
            (_, player) => (player.Forms, player.WornForm) = ([new OwnedForm { Id = EmberFox }], EmberFox),
            veteran: true
        );
        var me = game.Me;
        var pad = game.Open("TransfigurationPad");
        var strong = pad.Tab("TabPad_TransformStrong");
        game.RunFor(1);
        game.Screenshot("transfiguration-equipment-closed");
        strong.WaitFor(
            "This form wears nothing yet. Put on transform equipment from the bag, or go and win some on the crypt floors."
        );
        // Each locked slot shows the lock over the picture of its position.
        foreach (var slot in Enumerable.Range(1, 6))
            Assert.True(strong.IsShown($"LeftModel/{slot}/icon") && strong.IsShown($"LeftModel/{slot}/specialIcon"));

        // A locked slot opens the box for its cost.
        strong.Click("LeftModel/1");
        game.Pad("ToolPad").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => Forms.IsTransfromEquipOpen(EmberFox));
        Assert.Equal(190, game.Server.Items.Count(me, 270020));

        // The bag's column marks the fox, whose open box the bag has pieces for, as the strengthen tab's would.
        var bag = pad.Tab("TabPad_TransformBag");
        var fox = $"TransfromIconList/{Forms.GetTransfromCofData.FindIndex(form => form.TransformId == EmberFox)}/red";
        game.RunUntil(() => bag.IsShown(fox));

        // The bag puts on the strongest piece of each position: the runed fang over the worn one.
        bag.WaitFor("8/120").Click("sortBtn");
        game.RunUntil(() => Slot(1)?.ItemID == RunedFang && Slot(6)?.ItemID > 0);
        bag.WaitFor("2/120");
        game.Screenshot("transfiguration-equipment-bag");

        // Strengthening takes forge dust; the second level opens a second attribute.
        strong = pad.Tab("TabPad_TransformStrong");
        strong.WaitFor("Strengthen level");
        for (var level = 1; level <= 3; level++)
        {
            strong.Click("upLevelBtn");
            game.RunUntil(() => Slot(1)?.StrongLevel == level);
        }

        Assert.Single(Slot(1)!.SecondPro);
        Assert.Equal(190 - 2 - 4 - 6, game.Server.Items.Count(me, 270020));
        // The column frames the slot whose piece the page works on, and a tap on another moves the frame there.
        Assert.Equal([1], MarkedSlots(strong));
        strong.Click("LeftModel/6");
        game.RunUntil(() => MarkedSlots(strong).SequenceEqual([6]));
        strong.Click("LeftModel/1");
        game.RunUntil(() => MarkedSlots(strong).SequenceEqual([1]));
        game.Screenshot("transfiguration-strengthen");

        // A wash waits until it is kept; washing with no lock costs half. The wash page tells when the extra
        // attribute and the second slot open, as the level-up page does.
        strong.Click("TogList/1");
        strong.WaitFor("Opens at +5").WaitFor("Opens at +6");
        Assert.False(strong.Shows("Not on this piece"));
        var before = Slot(1)!.SecondPro.Single().Clone();
        var crystals = game.Server.Items.Count(me, 270021);
        strong.Click("washBtn");
        game.RunUntil(() => Slot(1)!.SaveSecondPro.Count == 1);
        Assert.Equal(crystals - 1, game.Server.Items.Count(me, 270021));
        Assert.Equal(before, Slot(1)!.SecondPro.Single());
        game.RunFor(0.5f);
        game.Screenshot("transfiguration-wash");
        Display.Resize(1024, 600);
        game.RunFor(0.5f);
        game.Screenshot("transfiguration-wash-1024");
        Display.Resize(Display.DefaultWidth, Display.DefaultHeight);
        game.RunFor(0.5f);
        var washed = Slot(1)!.SaveSecondPro.Single().Clone();
        strong.Click("saveBtn");
        game.RunUntil(() => Slot(1)!.SaveSecondPro.Count == 0);
        Assert.Equal(washed, Slot(1)!.SecondPro.Single());
        Assert.Equal(washed, me.FormEquipment[0].TransformEquipMsg.First(slot => slot.Pos == 1).SecondPro.Single());
    }

    /// <summary>The slots of the left column that show their selection frame.</summary>
    private static List<int> MarkedSlots(UiDriver tab) =>
        [
            .. Enumerable
                .Range(1, 6)
                .Where(slot =>
                    tab.Find($"LeftModel/{slot}") is Button { Selected: true } cell
                    && cell.Controller("selectC")?.Index == 1
                ),
        ];

    /// <summary>Short of forge dust, the strengthen page offers it from the mall, and shows what was bought.</summary>
    [Fact]
    public void Without_forge_dust_the_strengthen_page_leads_to_the_bound_mall_that_sells_it()
    {
        using var game = TestGame.EnterWorld(
            (_, player) =>
            {
                WearFang(player, level: 0);
                player.Give(Currency.BoundDiamond, 100);
            }
        );
        var me = game.Me;
        var strong = game.Open("TransfigurationPad").Tab("TabPad_TransformStrong");
        strong.WaitFor("Strengthen level").WaitFor("0/2").Click("upLevelBtn");

        var buy = game.Pad("ToolPad").In("ToolQuicklyBuyTip");
        Assert.Equal(("Forge Dust", "Sold in the Bound Mall."), (buy.Text("nameText"), buy.Text("pathText")));
        Assert.DoesNotContain(game.Sandbox.Requests.OfType<C_TRANSFORM_EQUIP_FUN>(), ask => ask.Type == 4);
        buy.Click("addBtn").Click("sureBtn");
        game.RunUntil(() => game.Server.Items.Count(me, 270020) == 2);
        strong.WaitFor("2/2").Click("upLevelBtn");
        game.RunUntil(() => Slot(1)?.StrongLevel == 1);
        Assert.Equal(0, game.Server.Items.Count(me, 270020));
    }

    /// <summary>
    /// Short of wash crystals and refining stones, the wash and refine pages offer them from the mall; what is bought
    /// counts on the page at once, and the wash then goes through.
    /// </summary>
    [Fact]
    public void Crystals_and_stones_bought_from_the_wash_and_refine_pages_count_at_once()
    {
        using var game = TestGame.EnterWorld(
            (server, player) =>
            {
                WearRefinableFang(server, player);
                server.Items.Take(player, SmallStone, 5);
                player.Give(Currency.BoundDiamond, 100);
            }
        );
        var me = game.Me;
        var strong = game.Open("TransfigurationPad").Tab("TabPad_TransformStrong").WaitFor("Strengthen level");

        // Washing without a lock takes half of the six crystals of level 6: three, bought from the offer.
        strong.Click("TogList/1").WaitFor("0/3").Click("washBtn");
        var buy = game.Pad("ToolPad").In("ToolQuicklyBuyTip");
        Assert.Equal("Wash Crystal", buy.Text("nameText"));
        buy.Click("addBtn").Click("addBtn").Click("sureBtn");
        game.RunUntil(() => game.Server.Items.Count(me, WashCrystal) == 3);
        strong.WaitFor("3/3").Click("washBtn");
        game.RunUntil(() => Slot(1)!.SaveSecondPro.Count == 2);
        Assert.Equal(0, game.Server.Items.Count(me, WashCrystal));

        // The refine page's stone, bought from its cell's sources, is counted and chosen.
        strong.Click("TogList/2").Click("refinePage/tick1").WaitFor("0/1").Click("refinePage/cost0");
        game.Pad("ToolPad").In("ToolQuicklyBuyTip").Click("sureBtn");
        game.RunUntil(() => game.Server.Items.Count(me, SmallStone) == 1);
        strong.WaitFor("1/1").Click("refinePage/refineBtn");
        game.RunUntil(() => Slot(1)?.SecondProAdd.Count == 1);
        Assert.Equal(0, game.Server.Items.Count(me, SmallStone));
    }

    [Fact]
    public void A_pieces_tip_wears_it_on_the_chosen_form_only_once_the_forms_box_is_open()
    {
        using var game = TestGame.EnterWorld(
            (_, player) => (player.Forms, player.WornForm) = ([new OwnedForm { Id = EmberFox }], EmberFox),
            veteran: true
        );
        var pad = game.Open("TransfigurationPad");
        var bag = pad.Tab("TabPad_TransformBag").WaitFor("8/120");
        var asked = game.Sandbox.Requests.OfType<C_TRANSFORM_EQUIP_FUN>().Count();

        // With the box still closed the tip says what is missing and asks the server nothing.
        bag.Click("bagList/0");
        game.Pad("ItemTipsPad").WaitFor("Wear").ClickText("Wear");
        game.Screen.WaitFor("Activate this form, and open its equipment box, to wear transform equipment.");
        game.ScreenshotBothSizes("transform-piece-box-closed");
        game.RunFor(0.5f);
        Assert.Equal(asked, game.Sandbox.Requests.OfType<C_TRANSFORM_EQUIP_FUN>().Count());

        // So does "Put on the best", which otherwise did nothing at all.
        const string boxClosed = "Activate this form, and open its equipment box, to wear transform equipment.";
        game.RunUntil(() => !game.Screen.Shows(boxClosed));
        bag.Click("sortBtn");
        game.Screen.WaitFor(boxClosed);
        game.RunFor(0.5f);
        Assert.Equal(asked, game.Sandbox.Requests.OfType<C_TRANSFORM_EQUIP_FUN>().Count());

        var strong = pad.Tab("TabPad_TransformStrong");
        strong.Click("LeftModel/1");
        game.Pad("ToolPad").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => Forms.IsTransfromEquipOpen(EmberFox));

        // Once it is open the same button puts the piece on.
        bag = pad.Tab("TabPad_TransformBag").WaitFor("8/120");
        bag.Click("bagList/0");
        game.Pad("ItemTipsPad").WaitFor("Wear").ClickText("Wear");
        bag.WaitFor("7/120");
        Assert.Contains(Enumerable.Range(1, 6), pos => Slot(pos)?.ItemID > 0);
    }

    [Fact]
    public void An_empty_slot_and_the_empty_boxs_button_lead_to_the_floors_whose_first_clearing_wins_a_piece()
    {
        const int WornMantle = 271002;
        // The ember fox worn, its box open and empty.
        using var game = TestGame.EnterWorld((_, player) => WearFang(player, 0).ItemID = 0);
        var strong = game.Open("TransfigurationPad").Tab("TabPad_TransformStrong");
        strong.WaitFor(
            "This form wears nothing yet. Put on transform equipment from the bag, or go and win some on the crypt floors."
        );
        // The form is already active, so the heading does not ask to activate it.
        Assert.Equal("Nothing to strengthen yet", strong.Text("title"));
        game.ScreenshotBothSizes("transfiguration-equipment-empty");

        // An empty slot asks whether to go where the pieces are won, and goes there.
        strong.Click("LeftModel/2");
        game.Pad("ToolPad")
            .WaitFor("Transform equipment is won by clearing the crypt's on-hook floors. Go there?")
            .Click("ToolDialogTip/sureBtn");
        game.Pad("CopyMapPad").WaitFor("The Crypt Depths");

        // So does the button of a box that holds nothing; the floor's first clearing gives the piece it shows.
        game.Open("TransfigurationPad").Tab("TabPad_TransformStrong").Click("activateBtn");
        game.Pad("CopyMapPad").WaitFor("The Crypt Depths").Click("enterBtn");
        game.WaitForMap(200001);
        var run = game.Run()!;
        run.Kills = 19;
        game.Beat(run.Alive[0]);
        game.RunUntil(() => Forms.TransformEquipIndexs.Values.Any(item => item.ItemId == WornMantle));
        Assert.Equal(1, game.Server.Items.Count(game.Me, WornMantle));
    }

    [Theory]
    [InlineData(1280, 720), InlineData(1024, 600)]
    public void Decomposing_a_refined_piece_gives_back_its_shards_its_strengthening_and_its_refine_values_as_stones(
        int width,
        int height
    )
    {
        const int Shards = 241015;
        const int Dust = 270020;
        const int LargeStone = 270023;
        using var game = TestGame.EnterWorld(
            (server, player) =>
            {
                player.Level = 60;
                player.Forms.Add(new OwnedForm { Id = EmberFox });
                var piece = server.Items.Give(player, Fang).Last();
                piece.TransformStrongLevel = 6;
                piece.SecondProAdd.Add(new IntIntMapMsg { Key = 1, Value = 135 });
                piece.SecondProAdd.Add(new IntIntMapMsg { Key = 2, Value = 40 });
                server.Items.Give(player, RunedFang);
            }
        );
        Display.Resize(width, height);
        var me = game.Me;
        var gold = me.Balance(Currency.Gold);
        var pad = game.Open("TransfigurationPad");
        pad.Tab("TabPad_TransformBag").WaitFor("2/120").Click("decomposeBtn");
        var panel = pad.In("DecomposeTip").WaitFor("Decomposing gives back");

        // Both pieces are picked at first; the plain one, of the higher quality and so listed first, is let go.
        panel.WaitFor("2/120").Click("leftList/0");
        game.RunFor(0.5f);
        game.Screenshot($"transfiguration-decompose-{width}");

        // 135 and 40 refined: one large stone and seven small, each with its gold; the 5 left over are lost.
        panel.Click("btn");
        game.Pad("ToolPad").WaitFor("Decompose the chosen equipment?").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => game.Server.Items.Count(me, Fang) == 0);
        Assert.Equal(1, game.Server.Items.Count(me, RunedFang));
        Assert.Equal(5, game.Server.Items.Count(me, Shards));
        Assert.Equal(2 + 4 + 6 + 8 + 10 + 12, game.Server.Items.Count(me, Dust));
        Assert.Equal(1, game.Server.Items.Count(me, LargeStone));
        Assert.Equal(7, game.Server.Items.Count(me, SmallStone));
        Assert.Equal(gold + 8 * 15000, me.Balance(Currency.Gold));

        // The piece left is broken down alone from its tip, for its shards.
        // Its tip names no slot, for transform equipment has no position name: no empty "Slot:" line.
        pad.Tab("TabPad_TransformBag").WaitFor("1/120").Click("bagList/0");
        var tip = game.Pad("ItemTipsPad").WaitFor("Runed Fang");
        Assert.False(tip.In("equipmentTip").IsShown("type"));
        tip.ClickText("Break down");
        game.Pad("ToolPad").WaitFor("Decompose the chosen equipment?").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => game.Server.Items.Count(me, RunedFang) == 0);
        Assert.Equal(5 + 8, game.Server.Items.Count(me, Shards));
    }

    [Fact]
    public void Refining_a_worn_pieces_second_attribute_adds_the_bonus_that_the_refine_page_shows()
    {
        using var game = TestGame.EnterWorld(
            (server, player) =>
            {
                WearRefinableFang(server, player);
            }
        );
        var me = game.Me;
        var attack = me.Attributes[Stat.Attack];
        var strong = game.Open("TransfigurationPad").Tab("TabPad_TransformStrong").WaitFor("Strengthen level");
        strong.Click("TogList/2").Click("refinePage/tick1").Click("refinePage/refineBtn");
        game.RunUntil(() => Slot(1)?.SecondProAdd.Count == 1);

        // A stone of 10 of the 200 a full refine takes: a twentieth of the attack bonus of 60, rounded up.
        Assert.Equal(10, me.FormEquipment[0].TransformEquipMsg[0].SecondProAdd.Single(pair => pair.Key == 1).Value);
        game.RunUntil(() => me.Attributes[Stat.Attack] == attack + 3);
        Assert.True(strong.Find<Button>("refinePage/tick1").Selected, "The tick stays for the next stone.");
        game.RunFor(0.5f);
        game.ScreenshotBothSizes("transfiguration-refine");
    }

    /// <summary>Of two stones held, the one that the refine will spend is the one marked, and a tap on the other moves it.</summary>
    [Fact]
    public void The_refine_page_marks_the_stone_it_spends_and_spends_the_one_tapped()
    {
        const int LargeStone = 270023;
        using var game = TestGame.EnterWorld(
            (server, player) =>
            {
                WearRefinableFang(server, player);
                server.Items.Give(player, LargeStone, 2);
            }
        );
        var me = game.Me;
        var strong = game.Open("TransfigurationPad").Tab("TabPad_TransformStrong").WaitFor("Strengthen level");
        strong.Click("TogList/2").Click("refinePage/tick1").WaitFor("2/1");
        bool Marked(int cell) => strong.Find<Button>($"refinePage/cost{cell}").Selected;
        Assert.True(Marked(0) && !Marked(1), "The first stone held is chosen at first.");

        strong.Click("refinePage/cost1");
        GUIManager.Instance.ClosePad("ItemTipsPad");
        Assert.True(Marked(1) && !Marked(0), "The tapped stone is chosen instead.");
        strong.Click("refinePage/refineBtn");
        game.RunUntil(() => game.Server.Items.Count(me, LargeStone) == 1);
        Assert.Equal(5, game.Server.Items.Count(me, SmallStone));
    }

    [Fact]
    public void A_refine_takes_as_many_stones_as_the_refine_row_asks_for_each_ticked_attribute()
    {
        using var game = TestGame.EnterWorld(
            (server, player) =>
            {
                foreach (var refine in server.Tables.transform_equip_refine.list)
                    refine.COST_ITEM.ForEach(pair => pair[1] = 2);
                WearRefinableFang(server, player);
            }
        );
        var me = game.Me;
        var strong = game.Open("TransfigurationPad").Tab("TabPad_TransformStrong").WaitFor("Strengthen level");
        strong.Click("TogList/2").Click("refinePage/tick1").Click("refinePage/tick2").Click("refinePage/refineBtn");
        game.RunUntil(() => Slot(1)?.SecondProAdd.Count == 2);

        Assert.Equal(5 - 2 * 2, game.Server.Items.Count(me, SmallStone));
    }

    [Fact]
    public void A_piece_at_strengthen_level_0_gives_its_base_attack_once_and_the_first_level_adds_its_row()
    {
        const int Dust = 270020;
        using var game = TestGame.EnterWorld(
            (server, player) =>
            {
                WearFang(player, 0);
                server.Items.Give(player, Dust, 2);
            }
        );
        var me = game.Me;
        var worn = me.Attributes[Stat.Attack];
        var strong = game.Open("TransfigurationPad").Tab("TabPad_TransformStrong").WaitFor("Strengthen level");

        // The fang's 60 attack count once at +0; at +1 its row's 84 stand beside them, as the pad's power counts.
        strong.Click("upLevelBtn");
        game.RunUntil(() => Slot(1)?.StrongLevel == 1);
        game.RunUntil(() => me.Attributes[Stat.Attack] != worn);
        Assert.Equal(worn + 84, me.Attributes[Stat.Attack]);

        game.Pad("TransfigurationPad").Tab("TabPad_TransformBag").Click("LeftModel/1");
        game.Pad("ItemTipsPad").WaitFor("Fang").ClickText("Take off");
        game.RunUntil(() => Slot(1)?.ItemID == 0);
        Assert.Equal(worn + 84 - 60 - 84, me.Attributes[Stat.Attack]);
    }

    [Fact]
    public void With_the_equipment_bag_full_a_worn_piece_stays_on_and_a_swap_returns_it_with_all_it_had()
    {
        using var game = TestGame.EnterWorld(
            (server, player) =>
            {
                var fang = WearFang(player, 6);
                fang.SecondPro.Add(new IntIntMapMsg { Key = 101, Value = 120 });
                fang.SecondProAdd.Add(new IntIntMapMsg { Key = 1, Value = 40 });
                server.Items.Give(player, RunedFang);
                server.Items.Give(player, Fang, 119);
            }
        );
        var me = game.Me;
        var mails = me.Mails.Count;
        var pad = game.Open("TransfigurationPad");
        var bag = pad.Tab("TabPad_TransformBag").WaitFor("120/120");

        // No cell is free: the piece is refused its way off, and nothing of it goes by mail.
        bag.Click("LeftModel/1");
        game.Pad("ItemTipsPad").WaitFor("Fang").ClickText("Take off");
        game.Screen.WaitFor("Your bag is full.");
        game.ScreenshotBothSizes("transfiguration-take-off-bag-full");
        var worn = me.FormEquipment[0].TransformEquipMsg[0];
        Assert.Equal((Fang, 6), (worn.ItemID, worn.StrongLevel));
        Assert.Equal(Fang, Slot(1)?.ItemID);
        Assert.Equal(mails, me.Mails.Count);

        // Putting on the runed fang frees its cell, which the worn fang takes with its level and attributes.
        bag.Click("bagList/0");
        game.Pad("ItemTipsPad").WaitFor("Runed Fang").ClickText("Wear");
        game.RunUntil(() => Slot(1)?.ItemID == RunedFang);
        var back = Assert.Single(me.ItemsIn(TransfigurationArea.EquipPack), stack => stack.TransformStrongLevel == 6);
        Assert.Equal(Fang, back.ItemID);
        Assert.Equal([new IntIntMapMsg { Key = 101, Value = 120 }], back.SecondPro);
        Assert.Equal([new IntIntMapMsg { Key = 1, Value = 40 }], back.SecondProAdd);
        Assert.Equal(mails, me.Mails.Count);
        bag.WaitFor("120/120");
    }

    [Fact]
    public void The_bags_arrows_weigh_a_piece_against_what_the_form_wears_after_a_swap_and_a_take_off()
    {
        using var game = TestGame.EnterWorld(
            (server, player) =>
            {
                WearFang(player, 0);
                server.Items.Give(player, RunedFang);
            }
        );
        var pad = game.Open("TransfigurationPad");
        var bag = pad.Tab("TabPad_TransformBag").WaitFor("1/120");
        string Arrow(int cell) =>
            bag.Find<ImageLoader>($"bagList/{cell}/arrow") is { Visible: true } arrow ? arrow.Url : "";
        Assert.Equal("ui://Common/PromoteArrow", Arrow(0));

        // The fang that the runed fang replaces is worse than what is worn now.
        bag.Click("bagList/0");
        game.Pad("ItemTipsPad").WaitFor("Runed Fang").ClickText("Wear");
        game.RunUntil(() => Slot(1)?.ItemID == RunedFang);
        game.RunFor(0.5f);
        Assert.Equal("ui://Common/ReduceArrow", Arrow(0));

        // Taken off, the runed fang beats the empty slot it leaves, and so does the fang.
        bag.Click("LeftModel/1");
        game.Pad("ItemTipsPad").WaitFor("Runed Fang").ClickText("Take off");
        game.RunUntil(() => Slot(1)?.ItemID == 0);
        game.RunFor(0.5f);
        bag.WaitFor("2/120");
        game.ScreenshotBothSizes("transform-bag-arrows-after-take-off");
        Assert.Equal(["ui://Common/PromoteArrow", "ui://Common/PromoteArrow"], [Arrow(0), Arrow(1)]);
    }

    [Fact]
    public void A_piece_that_went_on_bound_comes_back_bound_and_one_that_went_on_unbound_comes_back_unbound()
    {
        using var game = TestGame.EnterWorld(
            (server, player) =>
            {
                WearFang(player, 0);
                server.Items.Give(player, RunedFang, bound: true);
            }
        );
        var me = game.Me;
        var pad = game.Open("TransfigurationPad");
        var bag = pad.Tab("TabPad_TransformBag");

        // The bound runed fang takes the slot; the fang, worn unbound, comes back as it went on.
        bag.Click("bagList/0");
        game.Pad("ItemTipsPad").WaitFor("Runed Fang").ClickText("Wear");
        game.RunUntil(() => Slot(1)?.ItemID == RunedFang);
        Assert.Equal(0, Assert.Single(me.ItemsIn(TransfigurationArea.EquipPack)).IsBinding);

        bag.Click("LeftModel/1");
        game.Pad("ItemTipsPad").WaitFor("Runed Fang").ClickText("Take off");
        game.RunUntil(() => Slot(1)?.ItemID == 0);
        var back = Assert.Single(me.ItemsIn(TransfigurationArea.EquipPack), stack => stack.ItemID == RunedFang);
        Assert.Equal(1, back.IsBinding);
    }

    [Fact]
    public void The_server_keeps_washing_shut_below_the_strengthen_level_at_which_the_tab_opens()
    {
        const int Crystal = 270021;
        using var game = TestGame.EnterWorld(
            (server, player) =>
            {
                WearFang(player, 2).SecondPro.Add(new IntIntMapMsg { Key = 101, Value = 60 });
                server.Items.Give(player, Crystal, 5);
            }
        );
        var me = game.Me;
        var strong = game.Open("TransfigurationPad").Tab("TabPad_TransformStrong").WaitFor("Strengthen level");
        // The wash tab's lock lies on that tab, at both sizes, and a tap there tells when it opens.
        game.AtBothSizes(() =>
            Assert.Equal(strong.Find<Widget>("TogList/1").StageBounds, strong.Find<Widget>("togBox").StageBounds)
        );
        game.ScreenshotBothSizes("transfiguration-tab-locks");
        strong.Click("togBox");
        game.Screen.WaitFor("Washing opens at strengthen level 3.");

        // A locked tab keeps the strengthen page and tells, as its lock does, the level that opens it.
        strong.Click("TogList/2");
        game.Screen.WaitFor("Refining opens at strengthen level 6.");
        game.RunFor(0.2f);
        Assert.True(strong.IsShown("levelPage") && !strong.IsShown("washPage") && !strong.IsShown("refinePage"));

        // Asked all the same, as a client of its own could: refused, and nothing is taken or drawn.
        CServicesTransform.SendTransfromEquipFun(QKHF.TransfigurationSystem.Wash, EmberFox, 1, 0, [1]);
        game.Screen.WaitFor("Strengthen the piece further to open that.");
        Assert.Equal(5, game.Server.Items.Count(me, Crystal));
        Assert.Empty(me.FormEquipment[0].TransformEquipMsg[0].SaveSecondPro);
    }

    [Fact]
    public void A_wash_left_waiting_while_the_piece_opens_its_second_attribute_keeps_both_at_the_new_level()
    {
        const int Dust = 270020;
        using var game = TestGame.EnterWorld(
            (server, player) =>
            {
                var fang = WearFang(player, 5);
                fang.SecondPro.Add(new IntIntMapMsg { Key = 101, Value = 105 });
                fang.SaveSecondPro.Add(new IntIntMapMsg { Key = 104, Value = 17 });
                server.Items.Give(player, Dust, 12);
            }
        );
        var me = game.Me;
        var strong = game.Open("TransfigurationPad").Tab("TabPad_TransformStrong").WaitFor("Strengthen level");

        // Level 6 opens the second attribute while the washed first one still waits to be kept.
        strong.Click("upLevelBtn");
        game.RunUntil(() => Slot(1)?.StrongLevel == 6);
        var opened = me.FormEquipment[0].TransformEquipMsg[0].SecondPro[1].Clone();
        game.RunUntil(() => Slot(1)!.SaveSecondPro.Count == 2);
        Assert.Equal([new IntIntMapMsg { Key = 104, Value = 20 }, opened], Slot(1)!.SaveSecondPro);
        strong.Click("TogList/1");
        game.RunFor(0.5f);
        game.ScreenshotBothSizes("transfiguration-wash-grown");
        strong.Click("saveBtn");
        game.RunUntil(() => Slot(1)!.SaveSecondPro.Count == 0);

        // The kept result holds the washed attribute at level 6's value, and the one just opened.
        var kept = me.FormEquipment[0].TransformEquipMsg[0].SecondPro;
        Assert.Equal([new IntIntMapMsg { Key = 104, Value = 20 }, opened], kept);
        Assert.Equal(kept, Slot(1)!.SecondPro);
    }

    [Fact]
    public void A_kept_wash_whose_answer_carries_no_attributes_keeps_the_result_waiting_instead_of_losing_it()
    {
        using var engine = TestEngine.WithClient();
        var waiting = new IntIntMapMsg { Key = 104, Value = 9 };
        Forms.TransformEquipInfoMsgs.Add(
            new TransformEquipInfoMsg
            {
                TransformID = EmberFox,
                TransformEquipMsg =
                {
                    new TransformEquipMsg
                    {
                        Pos = 1,
                        ItemID = Fang,
                        SecondPro =
                        {
                            new IntIntMapMsg { Key = 101, Value = 30 },
                        },
                        SaveSecondPro = { waiting },
                    },
                },
            }
        );

        QKHF.TransfigurationSystem.TransfromEquipFunHandler(
            new S_TRANSFORM_EQUIP_FUN
            {
                Type = QKHF.TransfigurationSystem.KeepWash,
                TransformID = EmberFox,
                Pos = 1,
            }
        );

        Assert.Equal([waiting], Slot(1)!.SecondPro);
        Assert.Empty(Slot(1)!.SaveSecondPro);
    }
}
