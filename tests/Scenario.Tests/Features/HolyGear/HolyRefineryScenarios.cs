using Lanternfall.Sandbox;
using QKHF;

namespace Lanternfall.Scenario.Tests;

/// <summary>
/// The refinery page of the holy-furnishing tab: the veteran activates a holy position, opens its holes in order (and is
/// refused one out of order), refines it for free, keeps a locked property through the next refinery, chooses an extra
/// charm, and once the position has high properties refines it the advanced way, the gain shown on its row.
/// </summary>
public sealed class HolyRefineryScenarios
{
    private const int Blade = 801;
    private const int RefineryStone = 750902;
    private const int AdvancedCrystal = 750905;

    private static HolyFunrnishData Holy => PadDataManager.HolyFunrnishData;

    private static void Transferred(SandboxServer _, Player me) =>
        (me.TransferCareer, me.TransferStage) = (me.Career * 10 + 1, 1);

    /// <summary>The blade's position, activated, with a hole open for each property given.</summary>
    private static void Refined(Player me, params (int Pro, int Value, int Grade, bool Locked)[] properties)
    {
        var slot = me.ForgeSlot(Blade);
        (slot.PosState, slot.SuccinctHoleNum) = (1, properties.Length);
        foreach (var (pro, value, grade, locked) in properties)
        {
            var refined = new SuccinctProMsg
            {
                Pro = pro,
                Value = value,
                ColorID = grade,
            };
            refined.ExtralDataMap.Add(new ExtralDataMapMsg { Key = 1, Value = locked ? 1 : 0 });
            slot.SuccinctPro.Add(refined);
        }
    }

    /// <summary>Refines; a high property left unlocked asks first, and the scenario agrees.</summary>
    private static void Refine(TestGame game, UiDriver pad)
    {
        pad.Click("relfinementBtn");
        game.RunFor(0.5f);
        if (game.IsShowing("ToolPad") && game.Pad("ToolPad").IsShown("ToolDialogTip/sureBtn"))
            game.Pad("ToolPad").Click("ToolDialogTip/sureBtn");
    }

    [Fact]
    public void The_free_refineries_spent_today_are_known_from_the_sign_in_and_come_back_with_the_next_day()
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                Transferred(server, me);
                me.LastDay = server.Area<CalendarArea>().Today;
                me.HolyRefines = 3;
                (me.ForgeSlot(Blade).PosState, me.ForgeSlot(Blade).SuccinctHoleNum) = (1, 1);
            },
            veteran: true
        );
        var pad = game.Open("HolyFurnishPad").WaitFor("Holy bag");
        game.RunUntil(() => Holy.HolySuitEquipmentPackIndexs.Count == 6);
        pad.Click("RefineryBtn").WaitFor("Free today: 0");
        Assert.Equal(3, Holy.RelfineryCount);

        // A new day gives the free refineries back, and the page says so once it is drawn again.
        game.Server.Area<HolyRefineArea>().OnNewDay(game.Me);
        game.RunUntil(() => Holy.RelfineryCount == 0);
        pad.Click("closeBtn").Click("RefineryBtn").WaitFor("Free today: 3");
    }

    [Fact]
    public void A_refined_holy_piece_scores_with_its_refinery_in_its_tip_and_beside_a_piece_of_the_bag()
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                Transferred(server, me);
                Refined(me, (3, 400, 3, false), (7, 300, 2, false));
            },
            veteran: true
        );
        var pad = game.Open("HolyFurnishPad").WaitFor("Holy bag");
        game.RunUntil(() => Holy.HolySuitEquipmentPackIndexs.Count == 6 && Holy.GetRelfineryProCount(Blade) == 2);
        var worn = Holy.GetItemByPos(Blade)!;
        var refined = AttrHelper.GetCombat(Holy.GetPosRelfineryPro(Blade));
        Assert.True(refined > 0);
        var score = GameDataManager.itemTipsData.GetEquipScore(worn, false, false) + refined;

        pad.Click("HolyFurnishCom/0");
        var tips = game.Pad("ItemTipsPad");
        game.RunUntil(() => tips.IsShown("equipmentTip"));
        game.RunFor(0.3f);
        Assert.Equal($"{score}", tips.Text("equipmentTip/score"));
        MountShots.AtBothSizes(game, "holy-refined-piece-own-tip");
        GUIManager.Instance.ClosePad("ItemTipsPad");

        // A blade of the bag stands beside the worn one, which keeps the same score there.
        var bagIndex = Holy
            .HolySuitBagItemPackIndexs.Values.OrderBy(item => item.ItemIndex)
            .ToList()
            .FindIndex(item => item.ItemConfig!.SUB_TYPE == worn.ItemConfig!.SUB_TYPE);
        Assert.True(bagIndex >= 0);
        pad.Click($"bagList/{bagIndex}");
        game.RunUntil(() => tips.IsShown("compareTip"));
        Assert.Equal($"{score}", tips.Text("compareTip/score"));
        MountShots.AtBothSizes(game, "holy-refined-piece-tip");
    }

    [Fact]
    public void A_position_is_activated_its_holes_opened_and_refined_with_a_lock_kept_and_then_the_advanced_way()
    {
        using var game = TestGame.EnterWorld(Transferred, veteran: true);
        var pad = game.Open("HolyFurnishPad").WaitFor("Holy bag");
        game.RunUntil(() => Holy.HolySuitEquipmentPackIndexs.Count == 6);
        pad.Click("RefineryBtn");
        pad.WaitFor("Tap to activate");

        // The first choice opens no dialog; a click on the position asks, and the answer activates it.
        pad.Click("IntensifyItemList/0");
        // The position's long name leads, so the question reads as a sentence.
        game.Pad("ToolPad")
            .WaitFor("Holy blade of rank 1: activate refining for this slot?")
            .Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => Holy.GetEqpPosState(Blade) == 1);
        pad.WaitFor("Refined properties");

        // Holes open in order, for bound diamonds.
        pad.Click("proUilist/1/funBtn");
        game.Screen.WaitFor("Places open in order: open the one before it first.");
        var diamonds = game.Me.Balance(Currency.BoundDiamond) + game.Me.Balance(Currency.Diamond);
        for (var hole = 0; hole < 4; hole++)
        {
            pad.Click($"proUilist/{hole}/funBtn");
            game.Pad("ToolPad").Click("ToolDialogTip/sureBtn");
            var opened = hole + 1;
            game.RunUntil(() => Holy.GetPosInfoByPos(Blade).SuccinctHoleNum == opened);
        }

        Assert.Equal(diamonds - 300, game.Me.Balance(Currency.BoundDiamond) + game.Me.Balance(Currency.Diamond));
        // The position's cell counts the places open before any is refined.
        pad.WaitFor("4 places open");

        // The first refinery of the day is free and fills every hole.
        pad.Click("relfinementBtn");
        game.RunUntil(() => Holy.GetRelfineryProCount(Blade) == 4);
        Assert.Equal(4, game.Me.ForgeSlot(Blade).SuccinctPro.Count);
        pad.WaitFor("Free today: 2");
        // Both tick boxes look like tick boxes, beside their captions.
        Assert.Empty(ScreenFaults.BlankFaces(pad.Find<Widget>("Refinery")));

        // A locked property stays through the next refinery; the stones are not needed while free tries last.
        pad.Click("proUilist/0/funBtn");
        game.RunUntil(() => Holy.GetProIsLock(Blade, 0));
        game.Screen.WaitFor("Property locked.");
        var kept = game.Me.ForgeSlot(Blade).SuccinctPro[0].Clone();
        Refine(game, pad);
        game.RunUntil(() => game.Me.HolyRefines == 2);
        Assert.Equal(
            (kept.Pro, kept.Value),
            (game.Me.ForgeSlot(Blade).SuccinctPro[0].Pro, game.Me.ForgeSlot(Blade).SuccinctPro[0].Value)
        );
        game.RunFor(0.5f);
        MountShots.AtBothSizes(game, "holy-refinery");

        // An extra charm goes with the next refinery.
        pad.Click("costUilist/1");
        pad.WaitFor("An extra material");
        game.RunFor(0.3f);
        MountShots.AtBothSizes(game, "holy-refinery-extra-list");
        // The rows name no item, so each material's description stands whole within its row.
        foreach (var row in pad.Find<ListView>("itemUilist").Children.OfType<Panel>())
        {
            var (cell, words) = (row.StageBounds, row.Child<TextWidget>("extraTitle")!.StageBounds);
            Assert.True(words.Top >= cell.Top && words.Bottom <= cell.Bottom, $"{words} stands out of {cell}");
        }

        pad.Click("itemUilist/0");
        Refine(game, pad);
        game.RunUntil(() => game.Sandbox.Requests.OfType<C_SUCCINCT_PRO>().Any(request => request.ItemID == 750903));
        game.RunUntil(() => game.Me.HolyRefines == 3);

        // With high properties on the position, the advanced refinery raises one of them.
        foreach (var (pro, grade) in game.Me.ForgeSlot(Blade).SuccinctPro.Zip([4, 4, 4, 3]))
            (pro.Pro, pro.Value, pro.ColorID) = (3, grade * 20, grade);
        Holy.SetSuccinctPro(Blade, game.Me.ForgeSlot(Blade).SuccinctPro.Select(pro => pro.Clone()));
        Game.EventSystem.Run(EventNames.HolyFurnishPad_RefreshRelfineryCom);
        pad.Click("tickbtn2");
        pad.WaitFor("Advanced refinery");
        var crystals = ItemHelper.GetItemCount(750905);
        pad.Click("relfinementBtn");
        game.RunUntil(() => ItemHelper.GetItemCount(750905) == crystals - 1);
        game.RunUntil(() => Enumerable.Range(0, 4).Any(row => pad.IsShown($"proUilist/{row}/arrow")));
        Assert.Single(game.Sandbox.Requests.OfType<C_SUCCINCT_HIGH_PRO>());
        game.RunFor(0.5f);
        MountShots.AtBothSizes(game, "holy-refinery-advanced");
    }

    [Fact]
    public void The_advanced_refinery_raises_only_a_property_below_its_top_and_takes_nothing_when_all_stand_there()
    {
        // Attribute 3 tops at 120 (constant 48); every property is of the highest grade.
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                Transferred(server, me);
                Refined(me, [.. Enumerable.Repeat((3, 120, 5, false), 4)]);
            },
            veteran: true
        );
        var pad = game.Open("HolyFurnishPad").WaitFor("Holy bag");
        game.RunUntil(() => Holy.HolySuitEquipmentPackIndexs.Count == 6 && Holy.GetRelfineryProCount(Blade) == 4);
        pad.Click("RefineryBtn").WaitFor("Refined properties");
        pad.Click("tickbtn2").WaitFor("Advanced refinery");
        var crystals = ItemHelper.GetItemCount(750905);
        Assert.True(crystals > 0);

        pad.Click("relfinementBtn");
        game.Screen.WaitFor("Every refined property stands at its top already.");
        game.RunFor(0.5f);
        Assert.Equal(crystals, ItemHelper.GetItemCount(750905));
        Assert.All(game.Me.ForgeSlot(Blade).SuccinctPro, pro => Assert.Equal(120, pro.Value));
        Assert.DoesNotContain(Enumerable.Range(0, 4), row => pad.IsShown($"proUilist/{row}/arrow"));

        // With one property below the top, that one gains a tenth of the range, and the others stay.
        game.Me.ForgeSlot(Blade).SuccinctPro[2].Value = 100;
        pad.Click("relfinementBtn");
        game.RunUntil(() => ItemHelper.GetItemCount(750905) == crystals - 1);
        Assert.Equal([120, 120, 112, 120], game.Me.ForgeSlot(Blade).SuccinctPro.Select(pro => pro.Value));
        game.RunUntil(() => pad.IsShown("proUilist/2/arrow"));
    }

    [Fact]
    public void A_position_of_rank_3_is_activated_and_its_first_hole_opened_as_those_of_the_ranks_before()
    {
        const int TwilightBlade = 750401;
        const int RankThreeBlade = 821;
        using var game = TestGame.EnterWorld(
            HolyFurnishScenarios.Wearing(TwilightBlade, RankThreeBlade),
            veteran: true
        );
        var pad = game.Open("HolyFurnishPad").WaitFor("Holy bag");
        game.RunUntil(() => Holy.GetItemByPos(RankThreeBlade) is not null);
        pad.Click("RefineryBtn").WaitFor("Refinery");
        pad.Click("zzList/2").WaitFor("Tap to activate");
        pad.Click("IntensifyItemList/0");
        game.Pad("ToolPad").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => Holy.GetEqpPosState(RankThreeBlade) == 1);
        pad.Click("proUilist/0/funBtn");
        game.Pad("ToolPad").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => Holy.GetPosInfoByPos(RankThreeBlade).SuccinctHoleNum == 1);
        Assert.Equal(1, game.Me.ForgeSlot(RankThreeBlade).SuccinctHoleNum);
    }

    [Fact]
    public void A_position_not_yet_activated_tells_whether_its_piece_is_worn()
    {
        using var game = TestGame.EnterWorld(Transferred, veteran: true);
        var pad = game.Open("HolyFurnishPad").WaitFor("Holy bag");
        game.RunUntil(() => Holy.GetItemByPos(Blade) is not null);

        // The blade is worn: it only waits to be activated, and no piece needs finding.
        pad.Click("RefineryBtn").WaitFor("Tap the slot at the left to activate its refining.");
        Assert.Equal(0, Holy.GetEqpPosState(Blade));
        Assert.False(pad.IsShown("getEquipBtn"));

        // Nothing is worn on rank 2's blade position.
        pad.Click("zzList/1").WaitFor("Nothing is worn in this slot.");
        Assert.True(pad.IsShown("getEquipBtn"));
    }

    [Theory]
    [InlineData(1, 812, "No holy robe of rank 2 is worn.")]
    [InlineData(2, 823, "No holy bracers of rank 3 are worn.")]
    public void An_activated_position_with_nothing_worn_says_so_and_its_button_finds_a_piece(
        int rank,
        int position,
        string said
    )
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                Transferred(server, me);
                me.ForgeSlot(position).PosState = 1;
            },
            veteran: true
        );
        var pad = game.Open("HolyFurnishPad").WaitFor("Holy bag");
        game.RunUntil(() => Holy.HolySuitEquipmentPackIndexs.Count == 6);
        pad.Click("RefineryBtn").WaitFor("Refinery");
        pad.Click($"zzList/{rank}");
        game.RunUntil(() => Holy.GetEqpPosState(position) == 1);
        pad.Click($"IntensifyItemList/{position % 10 - 1}");
        game.Pad("ToolPad").WaitFor(said);
        game.Screenshot($"holy-refinery-nothing-worn-{rank}");
        game.Pad("ToolPad").Click("ToolDialogTip/sureBtnSingle");
        pad.Click("getEquipBtn");
        game.Pad("BlacksmithPad").WaitFor("Holy furnishings");
    }

    [Fact]
    public void With_three_properties_locked_and_no_free_refinery_left_the_refinery_costs_four_stones()
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                Transferred(server, me);
                me.LastDay = server.Area<CalendarArea>().Today;
                me.HolyRefines = 3;
                Refined(me, (3, 30, 2, true), (3, 30, 2, true), (3, 30, 2, true), (3, 30, 2, false));
            },
            veteran: true
        );
        var pad = game.Open("HolyFurnishPad").WaitFor("Holy bag");
        game.RunUntil(() => Holy.HolySuitEquipmentPackIndexs.Count == 6 && Holy.GetRelfineryProCount(Blade) == 4);
        pad.Click("RefineryBtn").WaitFor("Free today: 0");
        game.RunFor(0.5f);
        MountShots.AtBothSizes(game, "holy-refinery-three-locks");
        var stones = game.Server.Items.Count(game.Me, 750902);

        Refine(game, pad);
        game.RunUntil(() => game.Sandbox.Requests.OfType<C_SUCCINCT_PRO>().Any());
        game.RunUntil(() => game.Me.HolyRefines == 4);
        Assert.Equal(stones - 4, game.Server.Items.Count(game.Me, 750902));
        Assert.Equal([0, 1, 2], game.Sandbox.Requests.OfType<C_SUCCINCT_PRO>().Single().LockProList);

        // A request that leaves the locks out pays for them all the same, and the locked properties stay.
        stones = game.Server.Items.Count(game.Me, 750902);
        var kept = game.Me.ForgeSlot(Blade).SuccinctPro.Take(3).Select(pro => (pro.Pro, pro.Value)).ToList();
        CServicesBuildEquip.SendSuccinctPro(Blade, 0, [], 0);
        game.RunUntil(() => game.Me.HolyRefines == 5);
        Assert.Equal(stones - 4, game.Server.Items.Count(game.Me, 750902));
        Assert.Equal(kept, game.Me.ForgeSlot(Blade).SuccinctPro.Take(3).Select(pro => (pro.Pro, pro.Value)));
    }

    [Fact]
    public void With_the_stones_gone_a_ticked_refinery_is_paid_in_bound_diamonds_and_refused_without_them()
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                Transferred(server, me);
                me.LastDay = server.Area<CalendarArea>().Today;
                me.HolyRefines = 3;
                Refined(me, (3, 30, 2, true), (3, 30, 2, false));
            },
            veteran: true
        );
        game.Server.Items.Take(game.Me, RefineryStone, (int)game.Server.Items.Count(game.Me, RefineryStone));
        var pad = game.Open("HolyFurnishPad").WaitFor("Holy bag");
        game.RunUntil(() => Holy.HolySuitEquipmentPackIndexs.Count == 6 && Holy.GetRelfineryProCount(Blade) == 2);
        pad.Click("RefineryBtn").WaitFor("Free today: 0").WaitFor("Pay 20 bound diamonds when the stones run short");

        // Unticked, the missing stone stops the refinery before anything is sent, and its purchase is offered.
        Refine(game, pad);
        game.Pad("MainTipPad").WaitFor("You have none of these yet.");
        Assert.Empty(game.Sandbox.Requests.OfType<C_SUCCINCT_PRO>());
        game.Pad("ToolPad").WaitFor("Sold in the Bound Mall.").Click("ToolQuicklyBuyTip/cancelBtn");

        // Ticked, the price stands in for the stone, as the box says: the server takes 20 bound diamonds.
        pad.Click("tickbtn1");
        MountShots.AtBothSizes(game, "holy-refinery-ticked");
        var diamonds = game.Me.Balance(Currency.BoundDiamond);
        Refine(game, pad);
        game.RunUntil(() => game.Me.HolyRefines == 4);
        Assert.Equal(1, game.Sandbox.Requests.OfType<C_SUCCINCT_PRO>().Single().Select);
        Assert.Equal(diamonds - 20, game.Me.Balance(Currency.BoundDiamond));

        // Without diamonds enough for the price either, the page says so and sends nothing.
        game.Me.Take(Currency.BoundDiamond, game.Me.Balance(Currency.BoundDiamond) - 5);
        game.Me.Take(Currency.Diamond, game.Me.Balance(Currency.Diamond) - 5);
        game.RunUntil(() => PadDataManager.characterInfo is { bndyb: 5, yb: 5 });
        Refine(game, pad);
        game.Pad("MainTipPad").WaitFor("You do not have enough diamonds or bound diamonds.");
        Assert.Single(game.Sandbox.Requests.OfType<C_SUCCINCT_PRO>());
    }

    [Fact]
    public void The_advanced_refinery_asks_for_its_crystal_even_with_free_refineries_left_or_for_the_ticked_price()
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                Transferred(server, me);
                Refined(me, [.. Enumerable.Repeat((3, 100, 5, false), 4)]);
            },
            veteran: true
        );
        game.Server.Items.Take(game.Me, AdvancedCrystal, (int)game.Server.Items.Count(game.Me, AdvancedCrystal));
        var pad = game.Open("HolyFurnishPad").WaitFor("Holy bag");
        game.RunUntil(() => Holy.HolySuitEquipmentPackIndexs.Count == 6 && Holy.GetRelfineryProCount(Blade) == 4);
        pad.Click("RefineryBtn").WaitFor("Free today: 3");
        pad.Click("tickbtn2").WaitFor("Pay 60 bound diamonds when the crystals run short");

        // The free refineries do not cover the advanced one: the missing crystal shows and stops it, and is offered.
        pad.WaitFor("0/1");
        MountShots.AtBothSizes(game, "holy-refinery-advanced-short");
        pad.Click("relfinementBtn");
        game.Pad("MainTipPad").WaitFor("You have none of these yet.");
        Assert.Empty(game.Sandbox.Requests.OfType<C_SUCCINCT_HIGH_PRO>());
        game.Pad("ToolPad").WaitFor("Sold in the Bound Mall.").Click("ToolQuicklyBuyTip/cancelBtn");

        // Ticked, the advanced refinery goes for its price in bound diamonds.
        pad.Click("tickbtn1");
        var diamonds = game.Me.Balance(Currency.BoundDiamond);
        pad.Click("relfinementBtn");
        game.RunUntil(() => game.Me.Balance(Currency.BoundDiamond) == diamonds - 60);
        Assert.Equal(1, game.Sandbox.Requests.OfType<C_SUCCINCT_HIGH_PRO>().Single().SelcetCost);
        Assert.Equal(0, game.Me.HolyRefines);
    }
}
