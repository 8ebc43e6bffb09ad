using Lanternfall.Sandbox;
using Lanternfall.Tables;
using QKHF;

namespace Lanternfall.Scenario.Tests;

/// <summary>
/// The soul-stone tab of the holy-furnishing window: the veteran sets a core stone and others by their tips, one of a
/// kind taking another's place; raises a set stone with soul force until it cannot pay; decomposes a batch once, the
/// sent stones leaving the choice; takes a composed stone apart; locks a stone, which stays locked once set; collects
/// into the soul home, one by one and all at once, and is refused a give-back with nothing collected; and buys cells
/// of the stone bag.
/// </summary>
public sealed class SoulStoneScenarios
{
    private const int SunHeart = 180101;
    private const int Ember = 180201;
    private const int BlazingEmber = 180202;
    private const int Frost = 180301;
    private const int Stone = 180401;
    private const int Gale = 180501;
    private const int Thorn = 180601;
    private const int TwinTide = 180701;
    private const int Fragment = 910000;

    private static SoulStoneData Stones => GameDataManager.SoulStoneData;

    private static List<long> Dotted(int menu) =>
        GameDataManager.Red.GetPadRedData("HolyFurnishPad")?.Data.GetValueOrDefault(menu) ?? [];

    private static UiDriver OpenTab(TestGame game)
    {
        var pad = game.Open("HolyFurnishPad");
        pad.Tab(TabPad_SoulStonePad.Name);
        return pad.WaitFor("Soul-stone bag");
    }

    private static TabPad_SoulStonePad Tab() =>
        (TabPad_SoulStonePad)GUIHelper.GetSubPad(HolyFurnishPad.Name, TabPad_SoulStonePad.Name)!;

    /// <summary>The bag cell of the first stone of an item, in the order the tab shows them.</summary>
    private static string Cell(int itemId) => $"bagList/{Tab().baglist.FindIndex(item => item.ItemId == itemId)}";

    private static void PutOn(TestGame game, UiDriver tab, int itemId)
    {
        tab.Click(Cell(itemId));
        game.Pad("ItemTipsPad").ClickText("Put on");
        game.RunUntil(() => Stones.EquipSoulStoneDic.Values.Any(stone => stone.ItemId == itemId));
        GUIManager.Instance.ClosePad("ItemTipsPad");
    }

    [Fact]
    public void Stones_are_set_one_of_a_kind_and_a_set_stone_rises_with_soul_force_until_it_cannot_pay()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        var tab = OpenTab(game);
        game.RunUntil(() => Stones.SoulStoneBagItemPackIndexs.Count == 15);
        tab.WaitFor("15/100").WaitFor("3000").WaitFor("Lv.60");
        // The server marks the open slots that a bag stone fits, the core's among them.
        game.RunUntil(() => tab.IsShown("itemBtn1/red"));
        Assert.Contains(2, Dotted(15103));

        PutOn(game, tab, SunHeart);
        PutOn(game, tab, Ember);
        PutOn(game, tab, Frost);
        // Set, the core's slot is no longer marked to fill but to raise: the soul force pays for its next level.
        game.RunUntil(() => !Dotted(15103).Contains(1) && Dotted(15105).Contains(1));
        Assert.True(tab.IsShown("itemBtn1/red"));
        Assert.Equal(SunHeart, Stones.EquipSoulStoneDic[1].ItemId);
        Assert.Equal(Ember, Stones.EquipSoulStoneDic[2].ItemId);
        Assert.Equal(Frost, Stones.EquipSoulStoneDic[3].ItemId);
        // A set stone's level reads as the bag's cells read it.
        game.RunUntil(() => tab.IsShown("itemBtn1/level") && tab.Text("itemBtn1/level") == "Lv.0");

        // A stone of a kind already set takes that stone's slot, and the other goes back to the bag.
        PutOn(game, tab, BlazingEmber);
        Assert.Equal(BlazingEmber, Stones.EquipSoulStoneDic[2].ItemId);
        game.RunUntil(() => Stones.SoulStoneBagItemPackIndexs.Values.Count(stone => stone.ItemId == Ember) == 2);
        Assert.Contains(
            game.Me.ItemsIn(SoulStoneArea.Slots),
            stone => stone.ItemID == BlazingEmber && stone.ItemIndex == 2
        );
        // The bag's other stones of that kind are drawn against it: no better than it, they carry no arrow.
        game.RunFor(1);
        Assert.False(tab.IsShown($"{Cell(BlazingEmber)}/arrow"));
        MountShots.AtBothSizes(game, "soulstone-tab");
        // A long name stands whole beneath its stone's icon, never over it.
        game.AtBothSizes(() =>
        {
            var name = tab.Find<TextWidget>($"{Cell(BlazingEmber)}/extraTitle");
            var icon = tab.Find($"{Cell(BlazingEmber)}/icon").StageBounds;
            Assert.Equal("Blazing Ember Stone", name.PlainText);
            Assert.False(name.IsCut);
            Assert.True(name.StageBounds.Top >= icon.Bottom, $"the name {name.StageBounds} lies over the icon {icon}");
        });

        // The core stone rises a level through its tip.
        tab.Click("itemBtn1");
        game.Pad("ItemTipsPad").ClickText("Upgrade");
        tab.WaitFor("Raise the soul stone").WaitFor("Soul force: 3000/50");
        MountShots.AtBothSizes(game, "soulstone-upgrade");
        tab.Click("upGradeBtn");
        game.RunUntil(() => Stones.EquipSoulStoneDic[1].SoulStoneLevel == 1);
        game.Screen.WaitFor("The soul stone rose a level!");
        tab.WaitFor("Soul force: 2950/120");
        Assert.Equal(2950, game.Me.SoulForce);
        Assert.Equal(1, SoulStoneArea.Level(game.Me.ItemsIn(SoulStoneArea.Slots).First(s => s.ItemIndex == 1)));

        // Short of soul force, the tip says so and sends nothing.
        game.Me.SoulForce = 40;
        game.Me.SendProperty(SoulStoneArea.SoulForceProperty, 40, "40");
        game.RunUntil(() => PadDataManager.characterInfo.SoulForceValue == 40);
        var sent = game.Sandbox.Requests.OfType<C_SOUL_STONE_LEVELUP>().Count();
        tab.Click("upGradeBtn");
        game.Screen.WaitFor("You do not have enough soul force.");
        Assert.Equal(sent, game.Sandbox.Requests.OfType<C_SOUL_STONE_LEVELUP>().Count());

        // A set stone comes out again into the bag.
        tab.Click("SoulStoneUpGradeSoulTip/closeBtn");
        tab.Click("itemBtn3");
        game.Pad("ItemTipsPad").ClickText("Take off");
        game.RunUntil(() => !Stones.EquipSoulStoneDic.ContainsKey(3));
        Assert.Contains(game.Me.ItemsIn(SoulStoneArea.Bag), stone => stone.ItemID == Frost);
        // Back in the bag, it is drawn against the slots as they are now: its own slot is free for it again.
        game.RunFor(1);
        Assert.True(tab.IsShown($"{Cell(Frost)}/arrow"));
    }

    [Fact]
    public void A_set_stone_that_rises_a_level_is_drawn_anew_against_the_bag()
    {
        using var game = TestGame.EnterWorld(
            (_, me) =>
            {
                var embers = me.ItemsIn(SoulStoneArea.Bag).Where(stack => stack.ItemID == Ember).ToList();
                (embers[0].Location, embers[0].ItemIndex) = (SoulStoneArea.Slots, 2);
                embers[1].ExtralDataMap.Add(new ExtralDataMapMsg { Key = 2, Value = 1 });
            },
            veteran: true
        );
        var tab = OpenTab(game);
        game.RunUntil(() => Stones.EquipSoulStoneDic.ContainsKey(2));
        // The bag's Ember, a level above the one set, is better.
        game.RunUntil(() => tab.IsShown($"{Cell(Ember)}/arrow"));

        tab.Click("itemBtn2");
        game.Pad("ItemTipsPad").ClickText("Upgrade");
        tab.Click("upGradeBtn");
        game.RunUntil(() => Stones.EquipSoulStoneDic[2].SoulStoneLevel == 1);
        // Of one level now, the two are alike, and the bag's is better no more.
        game.RunUntil(() => !tab.IsShown($"{Cell(Ember)}/arrow"));
    }

    [Fact]
    public void A_stone_whose_slot_has_not_opened_is_refused_with_a_tip()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        var tips = EventSpy.On<string>("MainTipPad_OperationTips");
        var tab = OpenTab(game);
        game.RunUntil(() => Stones.SoulStoneBagItemPackIndexs.Count == 15);
        foreach (var stone in new[] { Ember, Frost, Stone, Gale, Thorn })
            PutOn(game, tab, stone);

        // The seventh kind goes to the last slot, which opens at level 60.
        var sent = game.Sandbox.Requests.OfType<C_SOUL_STONE_DECOMPOSE>().Count();
        tab.Click(Cell(TwinTide));
        game.Pad("ItemTipsPad").ClickText("Put on");
        Assert.Equal("That slot opens at a higher level.", tips[^1]);
        game.RunFor(0.5f);
        Assert.Equal(sent, game.Sandbox.Requests.OfType<C_SOUL_STONE_DECOMPOSE>().Count());
        Assert.False(Stones.EquipSoulStoneDic.ContainsKey(7));
    }

    [Fact]
    public void A_batch_is_decomposed_once_a_composed_stone_taken_apart_and_stones_fed_to_the_soul_home()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        var tab = OpenTab(game);
        game.RunUntil(() => Stones.SoulStoneBagItemPackIndexs.Count == 15);

        // A locked stone stays out of the batch.
        tab.Click(Cell(Frost));
        game.Pad("ItemTipsPad").ClickText("Lock");
        game.RunUntil(() => Stones.SoulStoneBagItemPackIndexs.Values.Any(s => s.ItemId == Frost && s.IsLocking == 1));
        GUIManager.Instance.ClosePad("ItemTipsPad");
        // Its cell shows the lock clear of the level written at its foot.
        var level = tab.Find<TextWidget>($"{Cell(Frost)}/level");
        var levelWords = new Rect(level.StageBounds.Left, level.StageBounds.Top, level.TextSize.X, level.TextSize.Y);
        game.RunUntil(() => tab.IsShown($"{Cell(Frost)}/bnd"));
        var mark = tab.Find($"{Cell(Frost)}/bnd").StageBounds;
        Assert.False(mark.Overlaps(levelWords), $"the lock {mark} lies over {levelWords}");

        // The green stones are all chosen; one is taken out of the choice; the rest go at one confirmation.
        tab.Click("DecompositionBtn");
        var panel = Tab().SoulStoneDecompositionCom!;
        Assert.Equal(5, panel.currentSelect.Count);
        tab.WaitFor("3000 +100");
        game.RunFor(0.5f);
        MountShots.AtBothSizes(game, "soulstone-decompose");
        // A chosen stone's tick leaves its name readable.
        var title = tab.Find<TextWidget>("SoulStoneDecompositionCom/bagList/0/extraTitle");
        var words = new Rect(
            title.StageBounds.Center.X - title.TextSize.X / 2,
            title.StageBounds.Top,
            title.TextSize.X,
            title.TextSize.Y
        );
        var tick = tab.Find("SoulStoneDecompositionCom/bagList/0/selectTick").StageBounds;
        Assert.False(tick.Overlaps(words), $"the tick {tick} lies over {words}");
        tab.Click("SoulStoneDecompositionCom/bagList/0");
        Assert.Equal(4, panel.currentSelect.Count);
        tab.WaitFor("3000 +80");
        tab.Click("MakeSureBtn");
        game.Pad("ToolPad").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => game.Me.SoulForce == 3080);
        game.RunUntil(() => PadDataManager.characterInfo.SoulForceValue == 3080);
        Assert.Equal(1, game.Me.ItemsIn(SoulStoneArea.Bag).Count(s => s.ItemID is Ember or Gale));
        Assert.Equal(38, game.Me.ItemsIn(SoulStoneArea.Bag).Where(s => s.ItemID == Fragment).Sum(s => s.Num));

        // A second confirmation has nothing to send: what was sent left the choice.
        tab.Click("MakeSureBtn");
        game.Screen.WaitFor("Choose the stones to decompose first.");
        Assert.Single(game.Sandbox.Requests.OfType<C_SOUL_STONE_DECOMPOSE>(), request => request.Type == 2);
        tab.Click("SoulStoneDecompositionCom/closeBtn");

        // The composed stone comes apart into what made it, and the fragments.
        tab.Click(Cell(TwinTide));
        game.Pad("ItemTipsPad").ClickText("Take apart");
        tab.WaitFor("Take this composed stone apart? You receive:");
        game.RunFor(0.5f);
        MountShots.AtBothSizes(game, "soulstone-take-apart");
        tab.Click("SoulStoneDisassembleTip/makeSureBtn");
        game.RunUntil(() => game.Me.ItemsIn(SoulStoneArea.Bag).Count(s => s.ItemID == BlazingEmber) == 5);
        Assert.DoesNotContain(game.Me.Items, s => s.ItemID == TwinTide);
        Assert.Equal(58, game.Me.ItemsIn(SoulStoneArea.Bag).Where(s => s.ItemID == Fragment).Sum(s => s.Num));

        // The soul home: one stone collected by its detail, then all that can be at once.
        tab.Click("CollectBtn");
        tab.WaitFor("Attack stones");
        game.RunFor(0.5f);
        MountShots.AtBothSizes(game, "soulstone-collect");
        Assert.Empty(ScreenFaults.CutTexts(tab.Find<Widget>("SoulStoneCollectCom")));
        tab.Click("RightItemUiList/1/onClickBg");
        tab.WaitFor("This level").Click("DisassembleCollectTip/CollectBtn");
        game.RunUntil(() => game.Me.SoulHome.GetValueOrDefault(BlazingEmber) == 1);
        Assert.Equal(4, game.Me.ItemsIn(SoulStoneArea.Bag).Count(s => s.ItemID == BlazingEmber));
        MountShots.AtBothSizes(game, "soulstone-collect-tip");
        tab.Click("DisassembleCollectTip/closeBtn");
        tab.Click("OneClickCollectBtn");
        game.RunUntil(() => game.Me.SoulHome.GetValueOrDefault(BlazingEmber) == 2);
        Assert.Equal(1, game.Me.SoulHome.GetValueOrDefault(SunHeart));

        // Giving back a stone never collected is refused before anything is sent.
        tab.Click("RightItemUiList/3/onClickBg");
        tab.Click("DisassembleCollectTip/DisassembleBtn");
        game.Screen.WaitFor("Nothing of this stone is collected yet.");
        Assert.DoesNotContain(game.Sandbox.Requests.OfType<C_SOULBAG_SOULHOME>(), request => request.Type == 2);
        tab.Click("DisassembleCollectTip/closeBtn");
        tab.Click("SoulStoneCollectCom/closeBtn");

        // The locked stone, set, shows locked in its slot too, and its tip offers to unlock it.
        PutOn(game, tab, Frost);
        var slot = Stones.EquipSoulStoneDic.Single(pair => pair.Value.ItemId == Frost).Key;
        game.RunUntil(() => Stones.EquipSoulStoneDic[slot].IsLocking == 1);
        tab.Click($"itemBtn{slot}");
        game.Pad("ItemTipsPad").ClickText("Unlock");
        game.RunUntil(() => Stones.EquipSoulStoneDic[slot].IsLocking == 0);
        Assert.Contains(
            game.Me.ItemsIn(SoulStoneArea.Slots).Single(s => s.ItemIndex == slot).ExtralDataMap,
            extra => extra.Key == 3 && extra.Value == 0
        );
    }

    /// <summary>
    /// The soul home's stones and attributes, longer names among them ("Blazing Ember Stone", "Defence:"), are written at
    /// one size, none shrunk to fit.
    /// </summary>
    [Fact]
    public void The_soul_home_s_stones_and_attributes_are_written_at_one_size()
    {
        using var game = TestGame.EnterWorld(
            (_, me) => (me.SoulHome[Frost], me.SoulHome[Ember]) = (2, 3),
            veteran: true
        );
        var tab = OpenTab(game);
        tab.Click("CollectBtn");
        tab.WaitFor("Attack stones").WaitFor("Defence:").WaitFor("Attack:");
        game.ScreenshotBothSizes("soul-home");
        game.AtBothSizes(() =>
        {
            var names = tab.Find<ListView>("SoulStoneCollectCom/ProUiList")
                .Children.Where(row => row.IsShownOnStage)
                .Select(row => ((Panel)row).Child<RichText>("attName")!)
                .ToList();
            Assert.Equal(2, names.Count);
            Assert.All(names, name => Assert.True(name.TextSize.X <= name.StageBounds.Width + 1, name.PlainText));
            var stones = tab.Find<ListView>("SoulStoneCollectCom/RightItemUiList")
                .Children.Where(card => card.IsShownOnStage)
                .Select(card => ((Panel)card).Child<TextWidget>("title")!)
                .ToList();
            Assert.Contains(stones, stone => stone.PlainText == "Blazing Ember Stone");
            Assert.All(
                stones,
                stone =>
                    Assert.True(stone.TextSize.Y <= stone.StageBounds.Height + 1, $"{stone.PlainText} {stone.TextSize}")
            );
        });
    }

    [Fact]
    public void All_effects_add_up_the_set_stones_with_their_levels_and_the_soul_home()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        var tab = OpenTab(game);
        game.RunUntil(() => Stones.SoulStoneBagItemPackIndexs.Count == 15);

        // Nothing set and nothing collected: both sections say so.
        tab.Click("AttributeBonusBtn");
        tab.WaitFor("All soul-stone effects");
        Assert.Equal(2, tab.Texts().Count(text => text == "Nothing yet."));
        tab.Click("SoulStoneAllEffectTip/closebtn");

        PutOn(game, tab, SunHeart);
        PutOn(game, tab, Ember);
        tab.Click("itemBtn1");
        game.Pad("ItemTipsPad").ClickText("Upgrade");
        tab.WaitFor("Raise the soul stone").Click("upGradeBtn");
        game.RunUntil(() => Stones.EquipSoulStoneDic[1].SoulStoneLevel == 1);
        tab.Click("SoulStoneUpGradeSoulTip/closeBtn");
        tab.Click("CollectBtn");
        tab.WaitFor("Attack stones").Click("RightItemUiList/1/onClickBg");
        tab.WaitFor("This level").Click("DisassembleCollectTip/CollectBtn");
        game.RunUntil(() => game.Me.SoulHome.GetValueOrDefault(BlazingEmber) == 1);
        tab.Click("DisassembleCollectTip/closeBtn");
        tab.Click("SoulStoneCollectCom/closeBtn");

        // What the server counts for the set stones (their own first group and their level's row) and the soul home.
        var tables = game.Server.Tables;
        var set = new Dictionary<int, long>();
        foreach (var stone in game.Me.ItemsIn(SoulStoneArea.Slots))
        {
            List<List<int>> pairs = tables.item.dict[stone.ItemID].PRO?.FirstOrDefault() ?? [];
            var level = SoulStoneArea.Level(stone);
            if (level >= 1)
                pairs = [.. pairs, .. AttrPairs(tables.soul_stone.dict[stone.ItemID][level - 1].PRO)];
            foreach (var pair in pairs)
                set[pair[0]] = set.GetValueOrDefault(pair[0]) + pair[1];
        }

        var home = tables
            .soul_home.list.Single(row => row.ITEM_ID == BlazingEmber && row.LEVEL == 1)
            .PRO.Where(pair => pair.Count >= 2)
            .ToDictionary(pair => pair[0], pair => (long)pair[1]);
        Assert.NotEmpty(set);
        Assert.NotEmpty(home);

        tab.Click("AttributeBonusBtn");
        tab.WaitFor("All soul-stone effects");
        game.RunFor(0.5f);
        MountShots.AtBothSizes(game, "soulstone-all-effects");
        Assert.DoesNotContain("Nothing yet.", tab.Texts());
        Assert.Equal(Shown(set), Section(tab, 0));
        Assert.Equal(Shown(home), Section(tab, 1));
        var union = new Dictionary<int, float>(set.ToDictionary(pair => pair.Key, pair => (float)pair.Value));
        foreach (var (id, value) in home)
            union[id] = union.GetValueOrDefault(id) + value;
        tab.WaitFor($"Power: {AttrHelper.GetCombat(union)}");
        game.AtBothSizes(() => Assert.Empty(ScreenFaults.CutTexts(tab.Find<Widget>("SoulStoneAllEffectTip"))));
    }

    [Fact]
    public void A_single_stone_is_broken_down_from_its_tip_for_what_the_tip_promises()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        var tab = OpenTab(game);
        game.RunUntil(() => Stones.SoulStoneBagItemPackIndexs.Count == 15);
        var row = game.Server.Tables.item.dict[Gale];
        var (force, fragments) = (game.Me.SoulForce, FragmentsHeld(game));
        var gales = game.Me.ItemsIn(SoulStoneArea.Bag).Count(stone => stone.ItemID == Gale);

        tab.Click(Cell(Gale));
        game.Pad("ItemTipsPad").ClickText("Break down");
        tab.WaitFor("Gale Stone");
        game.RunFor(0.5f);
        MountShots.AtBothSizes(game, "soulstone-break-down");
        // The tip lists the soul force and the fragments that the stone gives, with their counts.
        var cells = tab.Find<ListView>("SoulStoneDisassembleTip/DisassemObtainUiList");
        Assert.Equal(row.EFFECT_VALUE1 > 0 ? 2 : 1, cells.Count);
        var texts = tab.In("SoulStoneDisassembleTip/DisassemObtainUiList").Texts();
        Assert.Contains($"{row.EFFECT_VALUE}", texts);
        if (row.EFFECT_VALUE1 > 0)
            Assert.Contains($"{row.EFFECT_VALUE1}", texts);

        tab.Click("SoulStoneDisassembleTip/makeSureBtn");
        game.RunUntil(() => game.Me.ItemsIn(SoulStoneArea.Bag).Count(stone => stone.ItemID == Gale) == gales - 1);
        Assert.False(tab.IsShown("SoulStoneDisassembleTip"));
        Assert.Equal(
            (force + row.EFFECT_VALUE, fragments + row.EFFECT_VALUE1),
            (game.Me.SoulForce, FragmentsHeld(game))
        );
        Assert.Single(
            game.Sandbox.Requests.OfType<C_SOUL_STONE_DECOMPOSE>(),
            request => request.Type == 2 && request.PlayerbackIDList.Count == 1
        );
        game.RunUntil(() => PadDataManager.characterInfo.SoulForceValue == game.Me.SoulForce);
        tab.WaitFor($"{game.Me.SoulForce}");

        // A locked stone is not offered to break down.
        tab.Click(Cell(Gale));
        game.Pad("ItemTipsPad").ClickText("Lock");
        game.RunUntil(() => Stones.SoulStoneBagItemPackIndexs.Values.Any(s => s.ItemId == Gale && s.IsLocking == 1));
        GUIManager.Instance.ClosePad("ItemTipsPad");
        var locked = Tab().baglist.FindIndex(item => item.ItemId == Gale && item.IsLocking == 1);
        tab.Click($"bagList/{locked}");
        game.Pad("ItemTipsPad").WaitFor("Unlock");
        Assert.False(game.Pad("ItemTipsPad").Shows("Break down"));
    }

    private static long FragmentsHeld(TestGame game) =>
        game.Me.ItemsIn(SoulStoneArea.Bag).Where(stone => stone.ItemID == Fragment).Sum(stone => (long)stone.Num);

    private static List<List<int>> AttrPairs(string pro) =>
        [
            .. pro.Split(';', StringSplitOptions.RemoveEmptyEntries)
                .Select(piece => piece.Split(',').Select(int.Parse).ToList())
                .Where(pair => pair.Count >= 2),
        ];

    private static List<string> Shown(Dictionary<int, long> attributes) =>
        [
            .. attributes.Select(pair =>
                $"{AttrHelper.GetAttName(pair.Key)} {AttrHelper.GetAttStrByKey(pair.Key, pair.Value)}"
            ),
        ];

    /// <summary>The rows of one section of the all-effects tip, as "name value".</summary>
    private static List<string> Section(UiDriver tab, int index)
    {
        var list = tab.Find<ListView>($"SoulStoneAllEffectTip/AllEffectUiList/{index}/infoList");
        return
        [
            .. list
                .Children.Take(list.Count)
                .OfType<Panel>()
                .Select(row =>
                    $"{row.Child<TextWidget>("name")!.PlainText} {row.Child<TextWidget>("data")!.PlainText}"
                ),
        ];
    }

    [Fact]
    public void A_batch_with_a_raised_stone_promises_the_soul_force_its_levels_cost_and_gives_that()
    {
        using var game = TestGame.EnterWorld(
            (_, me) =>
                me.ItemsIn(SoulStoneArea.Bag)
                    .First(stack => stack.ItemID == Ember)
                    .ExtralDataMap.Add(new ExtralDataMapMsg { Key = 2, Value = 2 }),
            veteran: true
        );
        var tab = OpenTab(game);
        game.RunUntil(() => Stones.SoulStoneBagItemPackIndexs.Count == 15);

        // Six green stones of 20 each, and the Ember's two levels of 50 and 120.
        tab.Click("DecompositionBtn");
        Assert.Equal(6, Tab().SoulStoneDecompositionCom!.currentSelect.Count);
        tab.WaitFor("3000 +290");
        tab.Click("MakeSureBtn");
        game.Pad("ToolPad").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => PadDataManager.characterInfo.SoulForceValue == 3290);
        Assert.Equal(3290, game.Me.SoulForce);
    }

    [Fact]
    public void A_full_stone_bag_refuses_a_stone_taken_off_and_takes_a_composed_one_apart_once_its_stones_fit()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        var tab = OpenTab(game);
        game.RunUntil(() => Stones.SoulStoneBagItemPackIndexs.Count == 15);
        PutOn(game, tab, SunHeart);
        game.Me.SoulStoneCells = game.Me.ItemsIn(SoulStoneArea.Bag).Count();

        // The set stone has no cell to go back to.
        Requests.Send(new C_SOUL_STONE_DECOMPOSE { Type = 4, Pos = 1 });
        game.RunUntil(() => BagIsFull(game) == 1);
        Assert.Contains(game.Me.ItemsIn(SoulStoneArea.Slots), stone => stone.ItemID == SunHeart);

        // The twin-tide stone comes apart into two blazing embers: its own cell and one more are needed, while the
        // fragments join their stack.
        TakeApart(game, tab, TwinTide);
        game.RunUntil(() => BagIsFull(game) == 2);
        Assert.Contains(game.Me.Items, stone => stone.ItemID == TwinTide);
        game.Me.SoulStoneCells++;
        TakeApart(game, tab, TwinTide);
        game.RunUntil(() => game.Me.ItemsIn(SoulStoneArea.Bag).Count(s => s.ItemID == BlazingEmber) == 5);
        Assert.Equal(game.Me.SoulStoneCells, game.Me.ItemsIn(SoulStoneArea.Bag).Count());
    }

    [Fact]
    public void A_composed_stone_taken_apart_gives_back_the_wealth_of_its_recipe_too()
    {
        // The recipe asks 5,000 gold and 300 soul force besides the stones and fragments; all of it comes back.
        using var game = TestGame.EnterWorld(
            (server, _) => TwinTideRecipe(server, "142101,5000;413,300"),
            veteran: true
        );
        var tab = OpenTab(game);
        game.RunUntil(() => Stones.SoulStoneBagItemPackIndexs.Count == 15);
        var (gold, force) = (game.Me.Balance(Currency.Gold), game.Me.SoulForce);
        var embers = game.Me.ItemsIn(SoulStoneArea.Bag).Count(stone => stone.ItemID == BlazingEmber);
        var levels = Stones.CalculateSoulStoneForceValue(Tab().baglist.First(item => item.ItemId == TwinTide));

        TakeApart(game, tab, TwinTide);
        game.RunUntil(() => game.Me.Items.TrueForAll(stone => stone.ItemID != TwinTide));
        Assert.Equal(
            (gold + 5000, force + levels + 300, embers + 2),
            (
                game.Me.Balance(Currency.Gold),
                game.Me.SoulForce,
                game.Me.ItemsIn(SoulStoneArea.Bag).Count(stone => stone.ItemID == BlazingEmber)
            )
        );
    }

    [Fact]
    public void A_stone_whose_recipe_asks_soul_force_is_composed_for_it_and_refused_without_it()
    {
        // The recipe asks 2,000 soul force besides the stones and fragments: the first compose pays it from the 3,000
        // held, the second finds 1,000 and is refused with nothing taken.
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                TwinTideRecipe(server, "413,2000");
                server.Items.Give(me, BlazingEmber, 4);
                server.Items.Give(me, Fragment, 40);
            },
            veteran: true
        );
        OpenTab(game);
        game.RunUntil(() => Stones.SoulStoneBagItemPackIndexs.Count > 0);
        var composeId = game.Server.Tables.compose.list.Single(row => row.TARGET_ITEM == $"1,{TwinTide}").COMPOSE_ID;
        int Count(int itemId) => game.Me.ItemsIn(SoulStoneArea.Bag).Where(s => s.ItemID == itemId).Sum(s => s.Num);
        var (force, twins, embers) = (game.Me.SoulForce, Count(TwinTide), Count(BlazingEmber));
        Assert.Equal(3000, force);

        Requests.Send(new C_BLACKSMITH_COMPOSE { ComposeID = composeId, Num = 1 });
        game.RunUntil(() => Count(TwinTide) == twins + 1);
        Assert.Equal((1000L, embers - 2), (game.Me.SoulForce, Count(BlazingEmber)));

        Requests.Send(new C_BLACKSMITH_COMPOSE { ComposeID = composeId, Num = 1 });
        game.Screen.WaitFor("You do not have enough soul force.");
        Assert.Equal((1000L, twins + 1, embers - 2), (game.Me.SoulForce, Count(TwinTide), Count(BlazingEmber)));
    }

    /// <summary>The twin-tide stone's recipe: two blazing embers, 20 fragments and this wealth (soul force as 413).</summary>
    private static void TwinTideRecipe(SandboxServer server, string wealth)
    {
        var rows = server.Tables.compose.list;
        var index = rows.FindIndex(row => row.TARGET_ITEM == $"1,{TwinTide}");
        rows[index] = TableWriter
            .Build<Config_composeContainer>(
                "COMPOSE_ID COST_ITEM TARGET_ITEM RATE COST_WEALTH MAX_COST_NUM",
                $"{rows[index].COMPOSE_ID} {BlazingEmber},2;{Fragment},20 1,{TwinTide} 1000 {wealth} 2"
            )
            .list[0];
    }

    private static int BagIsFull(TestGame game) =>
        game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>().Count(refused => refused.Code == ItemRefusals.BagIsFull);

    private static void TakeApart(TestGame game, UiDriver tab, int itemId)
    {
        tab.Click(Cell(itemId));
        game.Pad("ItemTipsPad").ClickText("Take apart");
        tab.WaitFor("Take this composed stone apart? You receive:").Click("SoulStoneDisassembleTip/makeSureBtn");
    }

    [Fact]
    public void Cells_of_the_stone_bag_are_bought_up_to_the_one_clicked()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        var tab = OpenTab(game);
        tab.WaitFor("15/100");
        var diamonds = game.Me.Balance(Currency.BoundDiamond);
        tab.Click("bagList/101");
        game.Pad("ToolPad").WaitFor("Open 2 cells for 10 bound diamonds?").Click("ToolDialogTip/sureBtn");
        tab.WaitFor("15/102");
        Assert.Equal(102, game.Me.SoulStoneCells);
        Assert.Equal(diamonds - 10, game.Me.Balance(Currency.BoundDiamond));
    }

    /// <summary>The veteran with ten more embers: 25 of the bag's 100 cells hold something, fewer than 80 are free.</summary>
    private static TestGame WithTenMoreEmbers() =>
        TestGame.EnterWorld(
            (server, me) =>
            {
                for (var ember = 0; ember < 10; ember++)
                    server.Items.Give(me, Ember, 1);
            },
            veteran: true
        );

    [Fact]
    public void Ticked_automatic_decomposition_decomposes_the_low_stones_of_a_nearly_full_bag_when_a_stone_comes_in()
    {
        using var game = WithTenMoreEmbers();
        var tab = OpenTab(game);
        game.RunUntil(() => Stones.SoulStoneBagItemPackIndexs.Count == 25);

        // Unticked, a stone that comes in decomposes nothing.
        game.Server.Items.Give(game.Me, Frost, 1);
        game.RunUntil(() => Stones.SoulStoneBagItemPackIndexs.Count == 26);
        game.RunFor(0.5f);
        Assert.Empty(game.Sandbox.Requests.OfType<C_SOUL_STONE_DECOMPOSE>());

        tab.Click("DecompositionBtn");
        tab.WaitFor("Auto-decompose low stones once fewer than 80 cells are free");
        tab.Click("SoulStoneDecompositionCom/CheckBoxBtn");
        Assert.True(Stones.GetAutoDecomposeCheck());
        tab.Click("SoulStoneDecompositionCom/closeBtn");

        // Ticked, the next stone sends every unlocked stone of green or blue quality, and only those.
        game.Server.Items.Give(game.Me, Frost, 1);
        game.RunUntil(() => game.Sandbox.Requests.OfType<C_SOUL_STONE_DECOMPOSE>().Any());
        game.RunUntil(() => game.Me.SoulForce == 3650 + 20);
        Assert.Equal(
            [180302, TwinTide, Fragment],
            game.Me.ItemsIn(SoulStoneArea.Bag).Select(stone => stone.ItemID).Order()
        );
        game.RunUntil(() => Stones.SoulStoneBagItemPackIndexs.Count == 3);
        tab.WaitFor("3/100");
    }

    [Fact]
    public void Stones_that_come_in_together_are_each_sent_to_automatic_decomposition_once()
    {
        using var game = WithTenMoreEmbers();
        game.RunUntil(() => Stones.SoulStoneBagItemPackIndexs.Count == 25);
        Stones.SetAutoDecomposeCheck(true);

        // Two kills' stones in one burst: the second comes before the server has answered the first's decomposition.
        game.Server.Items.Give(game.Me, Frost, 1);
        game.Server.Items.Give(game.Me, Frost, 1);
        game.RunFor(2);

        var sent = game
            .Sandbox.Requests.OfType<C_SOUL_STONE_DECOMPOSE>()
            .SelectMany(request => request.PlayerbackIDList)
            .ToList();
        Assert.Equal(sent.Distinct(), sent);
        Assert.Empty(game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>());
        Assert.DoesNotContain(game.Me.ItemsIn(SoulStoneArea.Bag), stone => stone.ItemID == Frost);
    }

    [Fact]
    public void A_set_stone_with_its_level_and_lock_the_soul_home_and_the_cells_bought_come_back_at_sign_in_and_after_a_restart()
    {
        using var game = TestGame.EnterWorld(
            (_, me) =>
            {
                var stone = me.ItemsIn(SoulStoneArea.Bag).First(stack => stack.ItemID == Frost);
                (stone.Location, stone.ItemIndex) = (SoulStoneArea.Slots, 2);
                stone.ExtralDataMap.Add(new ExtralDataMapMsg { Key = 2, Value = 2 });
                stone.ExtralDataMap.Add(new ExtralDataMapMsg { Key = 3, Value = 1 });
                me.SoulHome[Ember] = 1;
                me.SoulStoneCells = 104;
            },
            veteran: true
        );
        OpenTab(game).WaitFor("14/104");
        game.RunUntil(() => Stones.EquipSoulStoneDic.ContainsKey(2));
        var set = Stones.EquipSoulStoneDic[2];
        Assert.Equal((Frost, 2, 1), (set.ItemId, set.SoulStoneLevel, set.IsLocking));
        Assert.Equal(1, Stones.SoulStoneHomeDic.GetValueOrDefault(Ember));

        // A server started again on the same saves keeps them.
        game.Server.Accounts.Save();
        using var restarted = new SandboxServer(game.Server.Options);
        var me = restarted.Accounts.Characters.Single(character => character.Id == game.Me.Id);
        var kept = me.ItemsIn(SoulStoneArea.Slots).Single();
        Assert.Equal((Frost, 2, 2), (kept.ItemID, kept.ItemIndex, SoulStoneArea.Level(kept)));
        Assert.Contains(kept.ExtralDataMap, extra => extra.Key == 3 && extra.Value == 1);
        Assert.Equal((1, 104, 3000L), (me.SoulHome[Ember], me.SoulStoneCells, me.SoulForce));
    }
}
