using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

/// <summary>
/// The glove pad, opened from the menu beside the bag once a glove is worn: the glove fed with stones and forged, its
/// rune pages filled, a rune raised and wished away, a rune word put on a page, and its talents learnt and forgotten.
/// </summary>
public sealed class GlovePadScenarios
{
    private const int Ember = 1;
    private const int Stone = 194111;
    private const int Hammer = 194112;
    private const int Candle = 194121;
    private const int Tide = 194208;
    private static readonly int[] WordOfEmbers = [194201, 194202, 194203, 194204, 194205, 194206];

    private static GloveData Gloves => GameDataManager.GloveData;

    /// <summary>An awakened ember glove, worn, at the given level.</summary>
    private static void Wear(Player me, int level = 1)
    {
        me.Gloves[Ember] = new OwnedGlove { Level = level, Slots = [.. new int[36]] };
        me.GloveWorn = Ember;
    }

    private static UiDriver OpenFromMenu(TestGame game)
    {
        game.TapMenu(91);
        var pad = game.Pad("GlovePad");
        Game.EventSystem.Run("OnMainPad_JoystickMoveStart");
        return pad;
    }

    [Fact]
    public void Sorting_the_rune_bag_keeps_each_rune_at_its_level()
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                server.Items.Give(me, Tide, 5);
                server.Items.Receive(
                    me,
                    new PlayerBackpackMsg
                    {
                        ItemID = Tide,
                        Num = 2,
                        QtRunesLevel = 3,
                    }
                );
            }
        );
        game.RunUntil(() => Gloves.GloveRunesBagItemPackIndexs.Count == 2);

        CServicesBackPack.SendTidyBackPack(GloveArea.RunesLocation);
        game.RunUntil(() => game.Sandbox.Sent.OfType<S_TIDY_BACKPACK>().Any());
        game.RunFor(0.5f);
        (int, int)[] byLevel = [(0, 5), (3, 2)];
        Assert.Equal(
            byLevel,
            game.Me.ItemsIn(GloveArea.RunesLocation).Select(rune => (rune.QtRunesLevel, rune.Num)).Order()
        );
        Assert.Equal(
            byLevel,
            Gloves.GloveRunesBagItemPackIndexs.Values.Select(rune => (rune.GloveRuneLevel, rune.Num)).Order()
        );
    }

    [Fact]
    public void A_rune_the_server_removes_leaves_the_rune_bag_without_being_announced_as_gained()
    {
        using var game = TestGame.EnterWorld((server, me) => server.Items.Give(me, Tide, 5));
        game.RunUntil(() => Gloves.GloveRunesBagItemPackIndexs.Count == 1);
        var held = Gloves.GloveRunesBagItemPackIndexs.Values.Single();
        var gains = EventSpy.On<int, int>("MainTipsPad_SetItemSmallTips");
        var lines = EventSpy.On<string>("MainTipPad_OperationTips");

        game.Sandbox.Push(
            new S_SYN_PLAYER_BACKPACK
            {
                From = FromConstant.OPERATION_BACKPACK_DESTORY,
                BackPackList =
                {
                    new PlayerBackpackMsg
                    {
                        PlayerBackpackID = held.PlayerBackpackID,
                        ItemID = Tide,
                        Num = 5,
                        Location = GloveArea.RunesLocation,
                    },
                },
            }
        );
        game.RunUntil(() => Gloves.GloveRunesBagItemPackIndexs.Count == 0);
        game.RunFor(0.2f);
        Assert.Empty(gains);
        Assert.Empty(lines);
    }

    [Fact]
    public void The_worn_glove_is_fed_glove_stones_and_forged_once_and_until_it_takes()
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                Wear(me);
                server.Items.Give(me, Stone, 4);
            }
        );
        // Stones held for the worn glove's next level light the gloves' app and the menu button that unfolds it.
        var main = game.Pad("MainPad");
        game.RunUntil(() => main.IsShown("menuBtn/red"));
        main.Click("menuBtn");
        game.RunFor(0.5f);
        Assert.True(main.IsShown("RightDownMenuComponent/91/redPoint"));
        main.Click("RightDownMenuComponent/91");
        var pad = game.Pad("GlovePad").WaitFor("Ember Fist").WaitFor("Use all");
        Game.EventSystem.Run("OnMainPad_JoystickMoveStart");
        var requests = game.Sandbox.Requests;
        var me = game.Me;
        var (attack, health) = (me.Attributes[Stat.Attack], me.Attributes[Stat.Health]);

        // The server's dot: stones are held for the next level, and none for a forge.
        game.RunUntil(() => pad.IsShown("TopTag_0/red"));
        Assert.False(pad.IsShown("TopTag_1/red"));

        // The stones sold, the dot goes out until others come in.
        var stones = me.ItemsIn(Pack.Bag).First(stack => stack.ItemID == Stone);
        Requests.Send(
            new C_SELL_BACKPACK_ITEM { PlayerBackpackMap = { new LongIntMapMsg { Key = stones.PlayerBackpackID } } }
        );
        game.RunUntil(() => !pad.IsShown("TopTag_0/red"));
        game.Server.Items.Give(me, Stone, 4);
        game.RunUntil(() => pad.IsShown("TopTag_0/red"));

        // One stone by a click on its cell, then the rest at once; four stones reach the second level. A stone that
        // leaves the glove at its first level only adds experience: no awakening is told again.
        var tips = EventSpy.On<bool, string, bool>("MainTipPad_OnBuildTip");
        pad.Click("UpGradeCom/CostList/0");
        game.RunUntil(() => Gloves.GetGloveUpGradeExpByQTID(Ember) == 50);
        Assert.Equal(1, requests.OfType<C_QUANTAO_UPGRADE>().Single().ItemIdx);
        pad.Click("BatchUseBtn");
        game.RunUntil(() => Gloves.GetGloveLevelByQTID(Ember) == 2);
        Assert.Equal(["The glove rose a level!"], tips.Select(tip => tip.Item2));
        Assert.Equal(4, requests.OfType<C_QUANTAO_UPGRADE>().Last().ItemIdx);
        Assert.Equal(0, game.Server.Items.Count(game.Me, Stone));
        game.RunUntil(() => !pad.IsShown("TopTag_0/red"));
        Assert.Equal(2, Gloves.GetTalentPointByTypeID(Ember));
        pad.WaitFor("Lv.2");

        // The worn glove gives the character what its second level promises: 20 attack and 200 health more.
        game.RunUntil(() => me.Attributes[Stat.Attack] == attack + 20);
        Assert.Equal(health + 200, me.Attributes[Stat.Health]);
        game.RunUntil(() => (long)PadDataManager.characterInfo.GetAttByName(Stat.Attack) == attack + 20);
        game.RunFor(1);
        MountShots.AtBothSizes(game, "glove-upgrade");

        // Without stones their cell counts 0 in red, not the experience a stone gives, and the batch button only says so.
        var count = new GUIBagItem(pad.Find<Widget>("UpGradeCom/CostList/0")).Count!;
        Assert.Equal("0", Markup.ToPlainText(count.Text));
        Assert.True(count.IsShownOnStage);
        pad.Click("BatchUseBtn");
        game.Screen.WaitFor("You have no glove stones.");
        Assert.Equal(2, requests.OfType<C_QUANTAO_UPGRADE>().Count());

        // The cell that fed a stone before takes no click while it counts 0.
        pad.Click("UpGradeCom/CostList/0");
        game.RunFor(0.5f);
        Assert.Equal(2, requests.OfType<C_QUANTAO_UPGRADE>().Count());

        // No hammer: the forge tells of it and offers the bound mall's hammers, and asks nothing.
        pad.Click("TopTag_1").WaitFor("Keep forging");
        pad.Click("ForgeBtn");
        game.Screen.WaitFor("You do not have enough for that.");
        game.Pad("ToolPad").WaitFor("Quick Purchase").WaitFor("Forge Hammer");
        GUIManager.Instance.ClosePad("ToolPad");
        Assert.Empty(requests.OfType<C_QUANTAO_FORGE>());

        // Full luck always takes: the luck bar shows the failures, and forging until it takes stops at the success.
        game.Me.Gloves[Ember].ForgeFails = 750;
        game.Server.Items.Give(game.Me, Hammer, 3);
        pad.Click("TopTag_0").Click("TopTag_1").WaitFor("3/1");
        pad.Click("ForgeBtn");
        game.RunUntil(() =>
            requests.OfType<C_QUANTAO_FORGE>().Any() && game.Sandbox.Sent.OfType<S_QUANTAO_FORGE>().Any()
        );
        var first = game.Sandbox.Sent.OfType<S_QUANTAO_FORGE>().Last();
        game.RunUntil(() => Gloves.GetGloveForgeByQTID(Ember) == first.Level);
        Assert.Equal(first.FailNum, Gloves.GetForgeFailNumByQTID(Ember));
        Assert.Equal(first.FailNum, pad.Find<ProgressBar>("luckValueProgressBar").Value);
        if (first.Succ == 0)
        {
            Assert.Equal(1000, first.FailNum);
            pad.Click("AutoForgeBtn");
            game.RunUntil(() => Gloves.GetGloveForgeByQTID(Ember) == 1);
        }

        Assert.Equal(1, Gloves.GetGloveForgeByQTID(Ember));
        pad.WaitFor("Ember Fist Lv.2");
        game.RunUntil(() => me.Attributes[Stat.Attack] == attack + 20 + 30);
        Assert.Equal(health + 200 + 300, me.Attributes[Stat.Health]);
        game.RunFor(1);
        MountShots.AtBothSizes(game, "glove-forge");

        pad.Click("SeeBtn").WaitFor("What the forge gives");
        game.RunFor(0.5f);
        MountShots.AtBothSizes(game, "glove-forge-all");
        pad.Click("closebtn");

        // The world's notice of the forge waits under the full pad and scrolls on the main screen once it is left.
        Assert.False(game.Pad("MainTipPad").IsShown("RollTip"));
        GUIManager.Instance.ClosePad("GlovePad");
        game.Screen.WaitFor("Rowan has forged Ember Fist!");
    }

    [Fact]
    public void A_glove_forged_to_its_third_level_is_tempered_on_the_hand_in_the_pad_and_for_others()
    {
        const int Tempered = 4321;
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                Wear(me);
                (me.Gloves[Ember].Forge, me.Gloves[Ember].ForgeFails) = (2, 1000);
                server.Items.Give(me, Hammer, 3);
            }
        );
        using var bryn = game.Join("Bryn");
        var pad = OpenFromMenu(game).WaitFor("Ember Fist");
        Assert.Equal(4311, Gloves.GetEquipRightModelID(-1, -1));

        // Full luck: the third forge takes, and the glove on the hand, in the pad and in others' eyes is tempered.
        pad.Click("TopTag_1").WaitFor("3/3").Click("ForgeBtn");
        game.RunUntil(() => Gloves.GetGloveForgeByQTID(Ember) == 3);
        Assert.Equal(Tempered, Gloves.GetEquipRightModelID(-1, -1));
        game.RunUntil(() =>
            bryn.Received<S_SOME_BODY_ENTER_VIEW>()
                .Exists(seen =>
                    seen.PlayerMsg.PlayerID == game.Me.Id
                    && LoadConfigHelper.GetGloveModelID(seen.PlayerMsg.PlayerFacadeMsg.PropertyList) == Tempered
                )
        );
        game.RunFor(1);
        MountShots.AtBothSizes(game, "glove-tempered");
    }

    /// <summary>Chooses a rune in the bag by its name and sets it into a slot of the page shown.</summary>
    private static void Inlay(TestGame game, UiDriver tab, string rune, int position)
    {
        // The bag shows the strongest runes first, then the better quality.
        var index = Gloves
            .GloveRunesBagItemPackIndexs.Values.OrderByDescending(item => item.GloveRuneProScore(1))
            .ThenByDescending(item => item.ItemConfig?.QUALITY ?? 0)
            .ToList()
            .FindIndex(item => item.ItemName == rune);
        tab.Click($"bagList/{index}");
        game.Pad("ItemTipsPad").WaitFor(rune).ClickText("Set");
        tab.Click($"EquipRunesUiList/{position - 1}");
    }

    [Fact]
    public void A_rune_raise_refused_for_want_of_runes_goes_through_once_the_bag_holds_them()
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                Wear(me);
                server.Items.Give(me, WordOfEmbers[0]);
            }
        );
        var tab = OpenFromMenu(game).Tab("TabPad_GloveRunesPad").WaitFor("Rune bag");
        Inlay(game, tab, "Ember Rune", 1);
        game.RunUntil(() => GloveData.GetGloveInlayItemID(Gloves.GetRuneData(Ember, 1, 1)) == WordOfEmbers[0]);

        tab.Click("EquipRunesUiList/0");
        game.Pad("ItemTipsPad").WaitFor("Ember Rune").ClickText("Upgrade");
        var raise = tab.In("RunesUpLevelTip").WaitFor("Raise a rune").WaitFor("0/1");
        raise.Click("UpLevelBtn");
        game.Screen.WaitFor("You do not have enough runes of its kind.");
        Assert.Empty(game.Sandbox.Requests.OfType<C_QUANTAO_RUNES_LEVEL>());
        // The refusal offers the rune from the bound mall.
        game.Pad("ToolPad").WaitFor("Quick Purchase").WaitFor("Ember Rune");
        GUIManager.Instance.ClosePad("ToolPad");

        // A rune of its kind comes into the bag while the tip is open: the cost is covered and the raise goes out.
        game.Server.Items.Give(game.Me, WordOfEmbers[0]);
        raise.WaitFor("1/1").Click("UpLevelBtn");
        game.RunUntil(() => GloveData.GetGloveInlayRunesLevel(Gloves.GetRuneData(Ember, 1, 1)) == 1);
        raise.WaitFor("0/2");

        // With the runes for the next raise in the bag, the raised rune's star stands inside its slot, clear of the
        // arrow that offers the raise.
        raise.Click("closeBtn");
        game.Server.Items.Give(game.Me, WordOfEmbers[0], 2);
        game.RunUntil(() => tab.IsShown("EquipRunesUiList/0/arrow") && tab.IsShown("EquipRunesUiList/0/star"));
        var (slot, star, arrow) = (
            tab.Find("EquipRunesUiList/0").StageBounds,
            tab.Find("EquipRunesUiList/0/star").StageBounds,
            tab.Find("EquipRunesUiList/0/arrow").StageBounds
        );
        Assert.True(star.Top >= slot.Top - 2 && !star.Overlaps(arrow), $"slot {slot}, star {star}, arrow {arrow}");
        MountShots.AtBothSizes(game, "glove-rune-raised");
    }

    [Fact]
    public void Two_rune_pages_are_filled_a_rune_is_raised_and_taken_out_and_runes_are_wished_away()
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                Wear(me);
                foreach (var rune in WordOfEmbers)
                    server.Items.Give(me, rune, 2);
                server.Items.Give(me, WordOfEmbers[0], 1);
            }
        );
        var pad = OpenFromMenu(game);
        var tab = pad.Tab("TabPad_GloveRunesPad").WaitFor("Rune bag");
        var requests = game.Sandbox.Requests;
        var attack = game.Me.Attributes[Stat.Attack];

        // The first page by hand: a rune chosen in the bag goes into the slot clicked next.
        string[] names = ["Ember Rune", "Frost Rune", "Storm Rune", "Stone Rune", "Gale Rune", "Shadow Rune"];
        for (var i = 0; i < names.Length; i++)
        {
            Inlay(game, tab, names[i], i + 1);
            var slot = i + 1;
            game.RunUntil(() =>
                GloveData.GetGloveInlayItemID(Gloves.GetRuneData(Ember, 1, slot)) == WordOfEmbers[slot - 1]
            );
        }

        tab.WaitFor("Word of Embers");
        Assert.True(Gloves.IsSuitInUse(Ember, 1, 1));
        Assert.Equal(2, game.Server.Items.Count(game.Me, WordOfEmbers[0]));

        // The runes of the worn glove's page give the character their attributes: the ember rune 40 attack, the
        // shadow rune 60; the word, not yet raised, gives nothing.
        game.RunUntil(() => game.Me.Attributes[Stat.Attack] == attack + 40 + 60);
        game.RunFor(1);
        MountShots.AtBothSizes(game, "glove-runes");

        // Pages open in order: a click on the third page offers the second, at the second page's price.
        tab.Click("TopTag_2");
        game.Pad("ToolPad").WaitFor("Open the second page for 100 diamonds?").Click("ToolDialogTip/cancelBtn");

        // The second page costs diamonds: refused without them, opened with them.
        tab.Click("TopTag_1");
        game.Pad("ToolPad").WaitFor("Open the second page for 100 diamonds?").Click("ToolDialogTip/sureBtn");
        game.Screen.WaitFor("You do not have enough diamonds.");
        Assert.Empty(requests.OfType<C_QUANTAO_OPEN_PAGE>());
        game.Me.Give(Currency.Diamond, 100);
        game.RunUntil(() => PadDataManager.characterInfo.yb == 100);
        tab.Click("TopTag_1");
        game.Pad("ToolPad").WaitFor("Open the second page for 100 diamonds?").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => Gloves.GetRunePageNum(Ember) == 2);
        Assert.Equal(0, game.Me.Balance(Currency.Diamond));

        // The rune word goes onto the second page in one step, from the bag.
        tab.Click("runeWordBtn");
        var word = tab.In("RuneWordTip").WaitFor("Put on the page");
        MountShots.AtBothSizes(game, "glove-rune-words");
        word.Click("quickSwitchBtn");
        game.RunUntil(() => Gloves.IsSuitInUse(Ember, 2, 1));
        word.WaitFor("Worn").Click("closeBtn");
        Assert.Equal(1, game.Server.Items.Count(game.Me, WordOfEmbers[0]));

        // The second page's ember rune is raised for the last ember rune in the bag, then taken out.
        tab.Click("EquipRunesUiList/0");
        // The tip tells the rune's own level and what that level gives.
        var tip = game.Pad("ItemTipsPad").WaitFor("Ember Rune").In("itemTip");
        Assert.Equal(["Lv.0", "Attack", "40", "Health", "300"], RuneLines(tip));
        // The upgrade is a plain button beside the green removal.
        var upgrade = GameDataManager.itemTipsData.buttonsData.Single(button => button.buttonName == "Upgrade");
        Assert.False(upgrade.isGreenButton);
        game.Pad("ItemTipsPad").ClickText("Upgrade");
        var raise = tab.In("RunesUpLevelTip").WaitFor("Raise a rune");
        MountShots.AtBothSizes(game, "glove-rune-raise");
        raise.Click("UpLevelBtn");
        game.RunUntil(() => GloveData.GetGloveInlayRunesLevel(Gloves.GetRuneData(Ember, 2, 1)) == 1);
        raise.WaitFor("0/2").Click("closeBtn");
        Assert.Equal(0, game.Server.Items.Count(game.Me, WordOfEmbers[0]));
        tab.Click("EquipRunesUiList/0");
        tip = game.Pad("ItemTipsPad").WaitFor("Ember Rune").In("itemTip");
        Assert.Equal(["Lv.1", "Attack", "80", "Health", "600"], RuneLines(tip));
        game.Pad("ItemTipsPad").Click("closeBg");

        tab.Click("EquipRunesUiList/1");
        game.Pad("ItemTipsPad").WaitFor("Frost Rune").ClickText("Remove");
        game.RunUntil(() => Gloves.GetRuneData(Ember, 2, 2) == 0);
        Assert.False(Gloves.IsSuitInUse(Ember, 2, 1));

        // A wish: two runes are too few, three without the candle are refused, and the candle grants one.
        game.Server.Items.Give(game.Me, Tide, 3);
        game.RunUntil(() => Gloves.GloveRunesBagItemPackIndexs.Values.Sum(item => item.Num) == 4);
        tab.Click("runeWishBtn");
        var wish = tab.In("RuneWishTip").WaitFor("Rune wish");
        tab.Click("bagList/0");
        tab.Click("bagList/0");
        wish.Click("wishBtn");
        game.Screen.WaitFor("Choose at least three runes.");
        tab.Click("bagList/0");
        wish.Click("wishBtn");
        game.Screen.WaitFor("You do not have enough for that.");
        game.Pad("ToolPad").WaitFor("Quick Purchase").WaitFor("Wish Candle");
        GUIManager.Instance.ClosePad("ToolPad");
        Assert.Empty(requests.OfType<C_QUANTAO_SYNTHETIZE>());
        MountShots.AtBothSizes(game, "glove-rune-wish");
        game.Server.Items.Give(game.Me, Candle);
        wish.Click("closeRuneWishBtn");
        tab.Click("runeWishBtn");
        for (var i = 0; i < 3; i++)
            tab.Click("bagList/0");
        wish.Click("wishBtn");
        game.RunUntil(() => game.Sandbox.Sent.OfType<S_QUANTAO_SYNTHETIZE>().Any());
        Assert.Equal(3, requests.OfType<C_QUANTAO_SYNTHETIZE>().Single().BackpackIDList.Count);
        game.RunUntil(() => Gloves.GloveRunesBagItemPackIndexs.Values.Sum(item => item.Num) == 2);
        Assert.Equal(0, game.Server.Items.Count(game.Me, Candle));
        wish.Click("closeRuneWishBtn");

        // The word worn on the first page is raised for a set of its runes from the bag; the second page wears none.
        tab.Click("TopTag_1").Click("runeWordBtn");
        word.WaitFor("Runes missing").Click("upGraderBtn");
        game.Screen.WaitFor("This page does not hold that rune word.");
        word.Click("closeBtn");
        foreach (var rune in WordOfEmbers)
            game.Server.Items.Give(game.Me, rune);
        tab.Click("TopTag_0").Click("runeWordBtn");
        word.WaitFor("Worn").Click("upGraderBtn");
        game.RunUntil(() => Gloves.GetRunesSuitLvl(1) == 1);
        Assert.Equal(1, game.Me.GloveSuits[1]);
        Assert.Equal(1, requests.OfType<C_QUANTAO_SUIT_UPGRADE>().Single().Page);
        word.WaitFor("Word of Embers");
        game.RunFor(0.5f);
        MountShots.AtBothSizes(game, "glove-rune-word-raised");
        word.Click("closeBtn");
        // The page's power counts the word's new level.
        Assert.EndsWith($"{Gloves.GetRuneFightValueSingle(Ember, 1)}", tab.Text("combat"));
        Assert.True(Gloves.GetSuitFightValue(1) > 0);

        // A rune taken out needs room in the rune bag: with every cell taken, and no stack of its kind, it stays put.
        foreach (
            var embers in game
                .Me.ItemsIn(GloveArea.RunesLocation)
                .Where(stack => stack.ItemID == WordOfEmbers[0])
                .ToList()
        )
            game.Server.Items.Remove(game.Me, embers, embers.Num);
        for (var level = 1; game.Me.ItemsIn(GloveArea.RunesLocation).Count() < 30; level++)
        {
            foreach (var rune in WordOfEmbers.Skip(1))
            {
                if (game.Me.ItemsIn(GloveArea.RunesLocation).Count() < 30)
                    game.Server.Items.Receive(
                        game.Me,
                        new PlayerBackpackMsg
                        {
                            ItemID = rune,
                            Num = 1,
                            QtRunesLevel = level,
                        }
                    );
            }
        }

        tab.Click("EquipRunesUiList/0");
        game.Pad("ItemTipsPad").WaitFor("Ember Rune").ClickText("Remove");
        game.RunUntil(() =>
            game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>().Any(refusal => refusal.Code == ItemRefusals.BagIsFull)
        );
        game.RunFor(0.5f);
        Assert.Equal(WordOfEmbers[0], GloveData.GetGloveInlayItemID(Gloves.GetRuneData(Ember, 1, 1)));
    }

    /// <summary>The level line of a rune's tip and its attribute lines.</summary>
    private static List<string> RuneLines(UiDriver tip)
    {
        var texts = tip.Texts();
        var attributes = texts.IndexOf("Attack");
        return
        [
            texts.Find(text => text.StartsWith("Lv.", StringComparison.Ordinal))!,
            .. texts[attributes..(attributes + 4)],
        ];
    }

    [Fact]
    public void Runes_chosen_for_a_wish_stay_in_the_rune_bag_until_the_wish_is_made()
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                Wear(me);
                server.Items.Give(me, Tide, 3);
            }
        );
        var tab = OpenFromMenu(game).Tab("TabPad_GloveRunesPad").WaitFor("Rune bag");
        game.RunUntil(() => ItemHelper.GetItemCount(Tide, 0) == 3);
        tab.Click("runeWishBtn");
        tab.In("RuneWishTip").WaitFor("Rune wish");
        tab.Click("bagList/0");
        tab.Click("bagList/0");

        // The choice is the wish's own: the bag still holds all three, and a rune that comes in is told as one.
        Assert.Equal(3, ItemHelper.GetItemCount(Tide, 0));
        var gains = EventSpy.On<int, int>("MainTipsPad_SetItemSmallTips");
        game.Server.Items.Give(game.Me, Tide);
        game.RunUntil(() => gains.Count > 0);
        Assert.Equal([(Tide, 1)], gains.Select(gain => (gain.Item1, gain.Item2)));
        Assert.Equal(4, ItemHelper.GetItemCount(Tide, 0));
    }

    [Fact]
    public void A_rune_word_waits_for_room_in_the_rune_bag_for_the_runes_it_puts_out_of_the_page()
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                Wear(me);
                for (var slot = 0; slot < 6; slot++)
                    me.Gloves[Ember].Slots[slot] = (Tide * 1000) + slot + 1;
                foreach (var rune in WordOfEmbers)
                    server.Items.Give(me, rune, 2);
                for (var level = 11; me.ItemsIn(GloveArea.RunesLocation).Count() < 30; level++)
                    server.Items.Receive(
                        me,
                        new PlayerBackpackMsg
                        {
                            ItemID = Tide,
                            Num = 1,
                            QtRunesLevel = level,
                        }
                    );
            }
        );
        var pad = OpenFromMenu(game);
        var tab = pad.Tab("TabPad_GloveRunesPad").WaitFor("Rune bag");

        // Six tide runes of six levels would come back, each wanting a cell, and the ember runes taken free none.
        tab.Click("runeWordBtn");
        var word = tab.In("RuneWordTip").WaitFor("Put on the page");
        word.Click("quickSwitchBtn");
        game.RunUntil(() =>
            game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>().Any(refusal => refusal.Code == ItemRefusals.BagIsFull)
        );
        Assert.Equal(30, game.Me.ItemsIn(GloveArea.RunesLocation).Count());
        Assert.Equal(2, game.Server.Items.Count(game.Me, WordOfEmbers[0]));
        Assert.All(game.Me.Gloves[Ember].Slots.Take(6), value => Assert.Equal(Tide, value / 1000));

        // With six cells made free the word goes on, and the bag is full again with the tide runes.
        foreach (
            var tide in game.Me.ItemsIn(GloveArea.RunesLocation).Where(stack => stack.ItemID == Tide).Take(6).ToList()
        )
            game.Server.Items.Remove(game.Me, tide, 1);
        word.Click("quickSwitchBtn");
        game.RunUntil(() => Gloves.IsSuitInUse(Ember, 1, 1));
        Assert.Equal(30, game.Me.ItemsIn(GloveArea.RunesLocation).Count());
    }

    [Fact]
    public void A_word_worn_on_an_early_page_is_broken_on_the_fourth_and_the_arrows_walk_the_pages()
    {
        using var game = TestGame.EnterWorld(
            (_, me) =>
            {
                Wear(me);
                me.Gloves[Ember].Pages = 4;
                for (var slot = 0; slot < 6; slot++)
                {
                    me.Gloves[Ember].Slots[slot] = WordOfEmbers[slot] * 1000;
                    me.Gloves[Ember].Slots[18 + slot] = WordOfEmbers[slot] * 1000;
                }
            }
        );
        var pad = OpenFromMenu(game);
        var tab = pad.Tab("TabPad_GloveRunesPad").WaitFor("Rune bag");

        // Showing the tab takes the first rune off the fourth page, whose word the first page wears already.
        game.RunUntil(() => game.Me.Gloves[Ember].Slots[18] == 0);
        game.RunUntil(() => Gloves.GetRuneData(Ember, 4, 1) == 0 && Gloves.GloveRunesBagItemPackIndexs.Count == 1);
        Assert.Equal(19, game.Sandbox.Requests.OfType<C_QUANTAO_UNINLAY>().Single().Pos);
        Assert.True(Gloves.IsSuitInUse(Ember, 1, 1));
        Assert.False(Gloves.IsSuitInUse(Ember, 4, 1));

        // Three tags show at a time: the right arrow walks to the fourth page, the left one back.
        Assert.Equal("Word of Embers", tab.Find<Button>("runeWordBtn").Title);
        Assert.False(tab.IsShown("LeftArr"));
        var runes = GUIManager.Instance.GetActivePad<QKHF.GlovePad>()!.TabPad_GloveRunesPad!;
        foreach (var page in (int[])[2, 3, 4])
        {
            tab.Click("RightArr");
            game.RunUntil(() => runes.CurTopTagType == page);
        }

        // The fourth page wears no word any more; one more step offers the fifth page, and declining stays.
        Assert.Equal("Rune words", tab.Find<Button>("runeWordBtn").Title);
        game.RunFor(0.5f);
        MountShots.AtBothSizes(game, "glove-rune-pages");
        tab.Click("RightArr");
        game.Pad("ToolPad").WaitFor("Open the fifth page for 800 diamonds?").Click("ToolDialogTip/cancelBtn");
        game.RunUntil(() => !game.IsShowing("ToolPad"));
        Assert.Equal(4, runes.CurTopTagType);
        Assert.Empty(game.Sandbox.Requests.OfType<C_QUANTAO_OPEN_PAGE>());
    }

    [Fact]
    public void Without_a_glove_on_the_upgrade_and_talent_tabs_say_where_the_gloves_are()
    {
        using var game = TestGame.EnterWorld(
            (_, me) =>
            {
                Wear(me, level: 2);
                me.GloveWorn = 0;
            }
        );

        // Bare hands have nothing to feed or forge: no empty list, bar, stones or buttons, but the way to the gloves.
        GameHelper.ExecuteUrl("openui_GlovePad");
        var upgrade = game.Pad("GlovePad")
            .WaitFor("Bare hands")
            .WaitFor("Put on a glove to raise its level and forge it.");
        Assert.True(upgrade.IsShown("returnBtn"));
        foreach (var part in new[] { "TopTagList", "ProUiList", "expProgessBar", "CostList", "BatchUseBtn" })
            Assert.False(upgrade.IsShown(part), part);
        MountShots.AtBothSizes(game, "glove-upgrade-none");

        // A link may name the tab of an awakened glove that is not worn.
        GameHelper.ExecuteUrl("openui_GlovePad_1");
        var tab = game.Pad("GlovePad").WaitFor("Put on a glove to learn its talents.");
        Assert.False(tab.IsShown("talentBoxListCom"));
        Assert.False(tab.IsShown("addPontsBtn"));
        MountShots.AtBothSizes(game, "glove-talents-none");
        Assert.Empty(ScreenFaults.BlankFaces(GUIManager.Instance.AllPads["GlovePad"].MainWnd!));

        // Nor are there rune pages to open, at a glove's price, or slots to fill.
        GameHelper.ExecuteUrl("openui_GlovePad_2");
        var runes = game.Pad("GlovePad").WaitFor("Put on a glove to set runes in its pages.");
        foreach (var part in new[] { "TopTagList", "EquipRunesUiList", "runeWordBtn", "runeWishBtn", "bagList" })
            Assert.False(runes.IsShown(part), part);
        MountShots.AtBothSizes(game, "glove-runes-none");
        Assert.Empty(game.Sandbox.Requests.OfType<C_QUANTAO_OPEN_PAGE>());
    }

    [Fact]
    public void Talents_are_learnt_for_the_glove_levels_points_refused_past_their_conditions_and_forgotten()
    {
        const int Knuckles = 9511;
        const int Step = 9513;
        using var game = TestGame.EnterWorld((_, me) => Wear(me, level: 2));

        // A link names the talent tab.
        GameHelper.ExecuteUrl("openui_GlovePad_1");
        var tab = game.Pad("GlovePad").WaitFor("Talent points: 2").WaitFor("Kindled Knuckles");
        var requests = game.Sandbox.Requests;

        // The first talent is chosen when the tab opens; a point learns it.
        var attack = game.Me.Attributes[Stat.Attack];
        tab.WaitFor("Not learnt").Click("addPontsBtn");
        game.RunUntil(() => Gloves.GetCurSkillLvl(Knuckles) == 95111);
        tab.WaitFor("Talent points: 1").WaitFor("Level 1");

        // The knuckles' first level gives 20 attack.
        game.RunUntil(() => game.Me.Attributes[Stat.Attack] == attack + 20);
        game.RunFor(1);
        MountShots.AtBothSizes(game, "glove-talents");

        // The step follows the knuckles at level 1 with a point spent: it is learnt with the last point.
        tab.Click("1_0/talentbox").WaitFor("Cinder Step").WaitFor("Kindled Knuckles at level 1, and 1 point spent");
        MountShots.AtBothSizes(game, "glove-talent-condition");
        tab.Click("addPontsBtn");
        game.RunUntil(() => Gloves.GetCurSkillLvl(Step) == 95131);
        tab.WaitFor("Talent points: 0");

        // No point left: the button says so and asks nothing.
        tab.Click("0_0/talentbox").Click("addPontsBtn");
        game.Screen.WaitFor("The glove has no talent points left.");
        Assert.Equal(2, requests.OfType<C_BD_SKILL_UPGRADE>().Count());

        // The fist needs the step at level 2: the server refuses it even when asked.
        game.Me.Gloves[Ember].Level = 4;
        CServicesSkill.SendBdSkillUpgrade(95151);
        game.RunUntil(() => game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>().Any(refusal => refusal.Code == 4019));
        game.Screen.WaitFor("That talent is not open yet.");

        // Forgetting gives every point back.
        tab.Click("resetBtn");
        game.Pad("ToolPad")
            .WaitFor("Forget every talent of this glove and get its points back?")
            .Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => Gloves.GetCurSkillLvl(Knuckles) == 0 && Gloves.GetCurSkillLvl(Step) == 0);
        Assert.Equal(51, requests.OfType<C_BD_SKILL_RESET>().Single().Type);
        tab.WaitFor("Talent points: 4");
        Assert.Empty(game.Me.GloveTalents);
        // The knuckles' 20 attack are gone; the glove, raised to its fourth level, gives 80 where it gave 40.
        game.RunUntil(() => game.Me.Attributes[Stat.Attack] == attack + 80 - 40);
    }

    [Fact]
    public void A_talent_learnt_on_the_worn_glove_counts_in_the_power_of_every_glove_card()
    {
        using var game = TestGame.EnterWorld((_, me) => Wear(me));
        GameHelper.ExecuteUrl("openui_GlovePad_1");
        var tab = game.Pad("GlovePad").WaitFor("Talent points: 1").WaitFor("Not learnt");
        tab.Click("addPontsBtn");
        game.RunUntil(() => Gloves.GetCurSkillLvl(9511) == 95111);

        // The talent gives the character its attributes whichever glove is worn: the sleeping cards count it too.
        GameHelper.ExecuteUrl("openui_GlovePad_0");
        game.Pad("GlovePad").WaitFor("Ember Fist").Click("returnBtn");
        var gloves = game.Pad("GloveActivePad").WaitFor("Frost Grip");
        var talent = Gloves.GetTalentFightValue(Ember);
        Assert.True(talent > 0);
        gloves.WaitFor($"Power {Gloves.GetFightValue(Ember)}");
        Assert.Equal($"Power {talent}", gloves.Text("GloveShowItemUiList/1/combat"));
        Assert.Equal($"Power {talent}", gloves.Text("GloveShowItemUiList/2/combat"));
        game.RunFor(0.5f);
        MountShots.AtBothSizes(game, "gloves-talent-learnt");
    }
}
