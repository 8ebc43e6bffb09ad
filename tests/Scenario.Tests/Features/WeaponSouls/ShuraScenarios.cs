using Lanternfall.Sandbox;
using QKHF;

namespace Lanternfall.Scenario.Tests;

/// <summary>
/// The weapon tools: a type filled from the shura bag with one-key wear, a taken-off tool back in the bag, and more
/// tools decomposed than the panel's first cells hold, each of them shown and one kept back by a tap.
/// </summary>
public sealed class ShuraScenarios
{
    private const int CinderBlade = 196301;
    private const int BlazingBlade = 196401;
    private const int CinderTools = 6;
    private const int Spares = 45;
    private const int CinderSoul = 5;
    private const int Shard = 196621;
    private const int SoulHarvest = 9806;
    private const int SoulEmber = 196601;

    private static ShuraData Shura => GameDataManager.ShuraData;

    private static UiDriver OpenTools(TestGame game)
    {
        game.TapMenu(190);
        Game.EventSystem.Run("OnMainPad_JoystickMoveStart");
        return game.Pad("ShuraPad");
    }

    private static string VisibleArrow(UiDriver panel, string cell) =>
        panel.Find<ImageLoader>(cell + "/arrow") is { Visible: true } arrow ? arrow.Url : "";

    [Fact]
    public void A_type_is_filled_by_one_key_wear_and_more_than_forty_spares_are_decomposed_each_one_shown()
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                for (var slot = 2; slot <= CinderTools; slot++)
                    server.Items.Give(me, 196300 + slot);
                server.Items.Give(me, BlazingBlade);
                for (var spare = 0; spare < Spares; spare++)
                    server.Items.Give(me, CinderBlade + spare % 2 * 4);
            }
        );
        var pad = OpenTools(game).WaitFor("Flame Shura").WaitFor("Locked").WaitFor("No attributes yet.");
        game.RunFor(1);
        MountShots.AtBothSizes(game, "shura-empty");
        // The empty list says so in its middle.
        var (notice, attributes) = (pad.Find("noProTip").StageBounds, pad.Find("weaponProUilist").StageBounds);
        Assert.InRange(notice.Top + notice.Height / 2 - (attributes.Top + attributes.Height / 2), -2, 2);
        Assert.InRange(notice.X + notice.Width / 2 - (attributes.X + attributes.Width / 2), -2, 2);

        // The six empty slots have tools in the bag: their plus marks fade in and out.
        var tab = GUIManager.Instance.GetActivePad<ShuraPad>()!.TabPad_WeaponTool!;
        game.RunUntil(() => tab.PlusFades.Count == CinderTools);
        var mark = pad.Find<ImageLoader>("item0/specialIcon");
        game.RunUntil(() => mark.Alpha < 0.5f);
        game.RunUntil(() => mark.Alpha > 0.9f);

        // Frost opens only with six stars of flame tools: the tip says so and Flame stays the chosen one.
        pad.Click("weaponUiList/1");
        game.Screen.WaitFor("Wear 6 stars of Flame Shura tools first.");
        Assert.Equal(1, Shura.CurSelectShuraType);
        Assert.True(pad.Find<Button>("weaponUiList/0").Selected);
        Assert.False(pad.Find<Button>("weaponUiList/1").Selected);

        // One-key wear puts the best of each sub-type in its slot: the blazing blade, not the cinder ones.
        pad.Click("bagBtn");
        var bag = pad.In("weaponTool_BagCom").WaitFor("Wear the best");
        game.RunFor(0.5f);
        MountShots.AtBothSizes(game, "shura-bag");
        bag.Click("quickWearBtn");
        game.RunUntil(() => Shura.AllShuraData.Values.Count(slot => slot.ItemId != 0) == CinderTools);
        Assert.Equal(BlazingBlade, game.Me.ShuraSlots[101].ItemId);
        Assert.DoesNotContain(game.Me.ItemsIn(19), stack => stack.ItemID == BlazingBlade);
        game.Screen.WaitFor("Tool worn.");
        Assert.Equal(7, Shura.GetShuraEquipTotalStar(1));
        Assert.False(pad.Shows("No attributes yet."));
        game.RunUntil(() => tab.PlusFades.Count == 0);
        Assert.True(Shura.CheckCanShuraTypeOpen(2));

        // Nothing better is left: the button says so and sends nothing.
        var asked = game.Sandbox.Requests.OfType<C_XIULUO_BESET>().Count();
        bag.Click("quickWearBtn");
        game.Screen.WaitFor("Nothing in the bag is better than what is worn.");
        Assert.Equal(asked, game.Sandbox.Requests.OfType<C_XIULUO_BESET>().Count());
        bag.Click("OnClosePad");
        game.RunFor(0.5f);
        MountShots.AtBothSizes(game, "shura-worn");

        // A socket opens with the stars; a forged request for the other, which needs eight, is refused.
        pad.Click("gem0");
        game.RunUntil(() => Shura.AllShuraData[107].LockState == 1);
        CServicesShura.SendXiuLuoLock(108);
        game.Screen.WaitFor("The type's tools need more stars for that socket.");

        // Every spare is listed, past the fortieth cell too, and chosen; one is kept back by a tap.
        pad.Click("decomposeBtn");
        var decompose = pad.In("weaponTool_DecomposeCom").WaitFor("Up to purple");
        var panel = GUIManager.Instance.GetActivePad<ShuraPad>()!.WeaponTool_DecomposeCom;
        game.RunUntil(() => panel.Listed.Count == Spares);
        decompose.WaitFor($"+{Spares * CinderSoul}");

        // No spare is marked as better than the tool the type wears in its place.
        foreach (var index in (int[])[0, 1])
            Assert.NotEqual("ui://Common/PromoteArrow", VisibleArrow(decompose, $"ItemUiList/{index}"));
        game.RunFor(0.5f);
        MountShots.AtBothSizes(game, "shura-decompose");
        var list = decompose.Find<ListView>("ItemUiList");
        Assert.True(list.Count >= Spares);
        var last = $"ItemUiList/{Spares - 1}";
        decompose.Click(last);
        var kept = panel.Listed[Spares - 1].PlayerBackpackID;
        decompose.Click("quickDecomposeBtn");
        game.Pad("ToolPad").WaitFor("Decompose the chosen tools?").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => game.Me.ExquisiteSoul > 0);
        var sent = game.Sandbox.Requests.OfType<C_XIULUO_DECOMPOSE>().Last().PlayerBackID;
        Assert.Equal(Spares - 1, sent.Count);
        Assert.DoesNotContain(kept, sent);
        Assert.Equal([kept], game.Me.ItemsIn(19).Select(stack => stack.PlayerBackpackID));
        game.Screen.WaitFor("Decomposed into exquisite soul.");
        game.RunUntil(() => Shura.ExquisiteSoul == game.Me.ExquisiteSoul);

        // Another character's items are not this one's to decompose.
        CServicesShura.SendXiuluoDecompose([kept + 100000]);
        game.Screen.WaitFor("You no longer have that item.");
    }

    [Fact]
    public void The_shura_bag_refuses_a_closed_type_and_its_empty_slot_leads_to_the_rift_whose_bosses_drop_its_tool()
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                (me.Level, me.Wallet[Currency.Diamond]) = (40, 50);
                server.Items.Give(me, CinderBlade + 1);
            }
        );
        var pad = OpenTools(game).WaitFor("Flame Shura");
        pad.Click("bagBtn");
        var bag = pad.In("weaponTool_BagCom").WaitFor("Wear the best").WaitFor("6 stars of Flame Shura tools open");

        // Frost is not open: the box says what opens it and stays on Flame.
        var box = bag.Find<ComboBox>("overviewChild");
        bag.Click("overviewChild");
        game.Screen.ClickText("Frost Shura");
        game.Screen.WaitFor("Wear 6 stars of Flame Shura tools first.");
        Assert.Equal("Flame Shura", box.Title);
        Assert.Equal(1, Shura.CurBagSelectShuraType);

        // The server reports every slot, the empty ones with no item: the blade's slot still offers the hunt.
        game.RunUntil(() => Shura.AllShuraData.GetValueOrDefault(101) is { ItemId: 0 });
        bag.Click("gem0/collider");
        game.Pad("ToolPad")
            .WaitFor("No blade in the shura bag. Hunt the Beili Rift's bosses for one?")
            .ClickText("To the bosses");
        var bosses = game.Pad("BossPad").WaitFor("Challenges left today").WaitFor("Rift Golem");

        // The shura pad gave way with its bag open: the bag's type goes with it, so the decomposition's arrows
        // measure against the type shown when the pad comes back.
        game.RunUntil(() => GUIManager.Instance.GetActivePad<ShuraPad>() is null);
        Assert.Equal(0, Shura.CurBagSelectShuraType);

        // The rift's golem drops a blade, a guard, a gem and soul embers: swept, the tools come to the shura bag.
        bosses.Click("MonstList/0/SweepBtn");
        game.Pad("ToolPad").In("ToolEnterCopyUseItem").WaitFor("Rift Sweep Seal").Click("sureBtn");
        game.TapRewardsAway();
        Assert.Contains(game.Me.ItemsIn(19), stack => stack.ItemID == CinderBlade);
        Assert.Equal(5, game.Server.Items.Count(game.Me, SoulEmber));
        bosses.Click("FullMainFrame/return");

        // Back at the tools, one-key wear fills the blade's and the guard's slots from what the golem dropped.
        pad = game.Pad("ShuraPad").WaitFor("Flame Shura");
        pad.Click("bagBtn");
        pad.In("weaponTool_BagCom").WaitFor("Wear the best").Click("quickWearBtn");
        game.RunUntil(() => Shura.AllShuraData.GetValueOrDefault(101)?.ItemId == CinderBlade);
        game.RunUntil(() => Shura.AllShuraData.GetValueOrDefault(102)?.ItemId == CinderBlade + 1);
    }

    [Fact]
    public void Boxes_of_the_shura_bag_are_bought_up_to_its_largest_size_and_stay_bought()
    {
        using var game = TestGame.EnterWorld((server, me) => server.Items.Give(me, CinderBlade));
        var pad = OpenTools(game).WaitFor("Flame Shura");
        pad.Click("bagBtn");
        var bag = pad.In("weaponTool_BagCom").WaitFor("Wear the best").WaitFor("1/60");
        var diamonds = game.Me.Balance(Currency.BoundDiamond);

        // The fifth locked box buys the five up to it, each at the common bag's price of the sixty-fifth.
        bag.Click("itemUiList/64");
        var ask = game.Screen.WaitFor("Open 5 boxes for 50 bound diamonds? 10 more can be opened.");
        game.RunFor(0.5f);
        MountShots.AtBothSizes(game, "shura-bag-boxes");
        ask.ClickText("Confirm");
        bag.WaitFor("1/65");
        Assert.Equal(65, game.Me.ShuraBagCells);
        Assert.Equal(diamonds - 50, game.Me.Balance(Currency.BoundDiamond));

        // An open box asks nothing; the server refuses more than the bag may hold, and takes nothing.
        bag.Click("itemUiList/63");
        game.RunFor(0.3f);
        Assert.DoesNotContain("Open boxes", game.Screen.Texts());
        diamonds = game.Me.Balance(Currency.BoundDiamond);
        CServicesBackPack.SendOpenBackPack(6, 19);
        game.Screen.WaitFor("No more cells can be unlocked.");
        Assert.Equal((65, diamonds), (game.Me.ShuraBagCells, game.Me.Balance(Currency.BoundDiamond)));

        // The boxes are the character's: signed in again, the bag has them.
        game.SignInAgain();
        game.RunUntil(() => Shura.ShuraBagOpenCount == 65);
    }

    [Fact]
    public void A_character_made_while_the_whole_shura_bag_stood_open_keeps_it_open()
    {
        using var game = TestGame.EnterWorld((_, me) => me.ShuraBagCells = 0);
        game.RunUntil(() => Shura.ShuraBagOpenCount == 70);
        OpenTools(game).WaitFor("Flame Shura").Click("bagBtn").In("weaponTool_BagCom").WaitFor("0/70");
    }

    [Fact]
    public void A_tool_swapped_in_a_full_shura_bag_comes_back_into_the_cell_the_new_one_left()
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                me.ShuraSlots[101] = new OwnedShuraSlot { ItemId = CinderBlade };
                server.Items.Give(me, BlazingBlade);
                server.Items.Give(me, CinderBlade + 1, 59);
            }
        );
        Assert.Equal(60, game.Me.ItemsIn(19).Count());
        var blazing = game.Me.ItemsIn(19).Single(stack => stack.ItemID == BlazingBlade).PlayerBackpackID;

        CServicesShura.SendXiuLuoBeset(101, blazing);
        game.RunUntil(() => Shura.AllShuraData[101].ItemId == BlazingBlade);
        Assert.Contains(game.Me.ItemsIn(19), stack => stack.ItemID == CinderBlade);
        Assert.Equal(60, game.Me.ItemsIn(19).Count());
        Assert.DoesNotContain(game.Me.Mails, mail => mail.Theme == "Your bag was full");
    }

    [Fact]
    public void Shards_decompose_into_the_more_soul_that_the_fight_records_soul_harvest_promises()
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                me.FightRecordSkills[SoulHarvest] = SoulHarvest * 10 + 3;
                server.Items.Give(me, Shard, 3);
            }
        );
        var pad = OpenTools(game).WaitFor("Flame Shura");

        // Three shards of ten soul, and fifteen per cent more for the third level of Soul Harvest: 34, not 30.
        pad.Click("decomposeBtn");
        var decompose = pad.In("weaponTool_DecomposeCom").WaitFor("Up to purple").WaitFor("+34");
        game.RunFor(0.5f);
        MountShots.AtBothSizes(game, "shura-shards");
        decompose.Click("quickDecomposeBtn");
        game.Pad("ToolPad").WaitFor("Decompose the chosen tools?").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => game.Me.ExquisiteSoul > 0);
        Assert.Equal(34, game.Me.ExquisiteSoul);
        Assert.Empty(game.Me.ItemsIn(19));
        game.RunUntil(() => Shura.ExquisiteSoul == 34);
    }

    [Fact]
    public void A_worn_tool_is_strengthened_once_then_automatically_until_the_exquisite_soul_runs_short()
    {
        using var game = TestGame.EnterWorld(
            (_, me) =>
            {
                me.ShuraSlots[101] = new OwnedShuraSlot { ItemId = BlazingBlade };
                me.ExquisiteSoul = 100;
            }
        );
        var pad = OpenTools(game).WaitFor("Flame Shura");
        pad.Click("strongBtn");
        var strong = pad.In("weaponTool_StrongCom").WaitFor("Blazing Shura Blade").WaitFor("100/20");

        // One level for 20; then auto strengthening goes on on the server while the soul lasts: 40 for the second.
        strong.Click("strongBtn");
        game.RunUntil(() => Shura.AllShuraData[101].StrongLevel == 1);
        Assert.Equal(80, game.Me.ExquisiteSoul);
        strong.WaitFor("80/40");
        strong.Click("autoStrongBtn");
        game.RunUntil(() => Shura.AllShuraData[101].StrongLevel == 2);
        Assert.Equal(2, game.Sandbox.Requests.OfType<C_XIULUO_STRONG>().Last().Type);
        Assert.Equal(40, game.Me.ExquisiteSoul);
        game.Screen.WaitFor("Strengthened!");
        strong.WaitFor("Auto strengthen").WaitFor("40/60");
        game.RunFor(0.5f);
        MountShots.AtBothSizes(game, "shura-strong");

        // Short of soul, the button asks nothing of the server; an empty slot is refused by it.
        var asked = game.Sandbox.Requests.OfType<C_XIULUO_STRONG>().Count();
        strong.Click("strongBtn");
        game.Screen.WaitFor("You do not have enough items.");
        Assert.Equal(asked, game.Sandbox.Requests.OfType<C_XIULUO_STRONG>().Count());
        // The soul's tip counts the soul held, not a stack of its item in a bag.
        game.Pad("ItemTipsPad").WaitFor("Exquisite Soul").WaitFor("Owned: 40");
        GUIManager.Instance.ClosePad("ItemTipsPad");
        CServicesShura.SendXiuluoStrong(102, 1);
        game.Screen.WaitFor("Nothing is worn there.");
    }

    [Fact]
    public void A_tools_tip_puts_on_and_strengthens_for_the_type_in_sight_in_the_tab_or_the_bag()
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                // Six stars of flame tools open frost, which wears a guard of its own; a spare blade in the bag.
                server.Items.Give(me, CinderBlade);
                me.ShuraSlots[101] = new OwnedShuraSlot { ItemId = BlazingBlade };
                me.ShuraSlots[102] = new OwnedShuraSlot { ItemId = 196402, StrongLevel = 1 };
                me.ShuraSlots[103] = new OwnedShuraSlot { ItemId = 196403 };
                me.ShuraSlots[202] = new OwnedShuraSlot { ItemId = 196402 };
                me.ExquisiteSoul = 100;
            }
        );
        var pad = OpenTools(game).WaitFor("Flame Shura");
        var shura = GUIManager.Instance.GetActivePad<ShuraPad>()!;

        // The second tool's tip: its Strengthen opens the panel on that tool, not on the first one listed.
        pad.Click("item1");
        game.Pad("ItemTipsPad").WaitFor("Blazing Shura Guard").ClickText("Strengthen");
        game.RunUntil(() => shura.SubPad == ShuraPad.StrongChild);
        var strong = pad.In("weaponTool_StrongCom").WaitFor("+1").WaitFor("+2");
        Assert.Equal(102, shura.WeaponTool_StrongCom.nowSelectShuraId);

        strong.Click("strongBtn");
        game.RunUntil(() => game.Me.ShuraSlots[102].StrongLevel == 2);
        Assert.Equal(0, game.Me.ShuraSlots[101].StrongLevel);
        strong.Click("OnClosePad");
        game.RunUntil(() => shura.SubPad == ShuraPad.NoChild);

        // The bag shows another type than the tab: the tip of a tool worn there strengthens that type's tool.
        pad.Click("bagBtn");
        var bag = pad.In("weaponTool_BagCom").WaitFor("Wear the best");
        bag.Click("overviewChild");
        game.Screen.ClickText("Frost Shura");
        game.RunUntil(() => Shura.CurBagSelectShuraType == 2);
        bag.Click("itemUiList/0");
        game.Pad("ItemTipsPad").WaitFor("Cinder Shura Blade").ClickText("Put on");
        game.RunUntil(() => game.Me.ShuraSlots.GetValueOrDefault(201)?.ItemId == CinderBlade);
        Assert.Equal(BlazingBlade, game.Me.ShuraSlots[101].ItemId);
        bag.Click("gem0/item");
        game.Pad("ItemTipsPad").WaitFor("Cinder Shura Blade").ClickText("Take off");
        game.RunUntil(() => game.Me.ShuraSlots[201].ItemId == 0);
        Assert.Equal(BlazingBlade, game.Me.ShuraSlots[101].ItemId);
        bag.Click("gem1/item");
        game.Pad("ItemTipsPad").WaitFor("Blazing Shura Guard").ClickText("Strengthen");
        game.RunUntil(() => shura.SubPad == ShuraPad.StrongChild);
        game.RunFor(0.2f);
        Assert.Equal(202, shura.WeaponTool_StrongCom.nowSelectShuraId);

        // So does the tip of a tool of the type chosen on the tab.
        strong.Click("OnClosePad");
        game.RunUntil(() => shura.SubPad == ShuraPad.NoChild);
        pad.Click("weaponUiList/1");
        game.RunUntil(() => Shura.CurSelectShuraType == 2);
        pad.Click("item1");
        game.Pad("ItemTipsPad").WaitFor("Blazing Shura Guard").ClickText("Strengthen");
        game.RunUntil(() => shura.SubPad == ShuraPad.StrongChild);
        game.RunFor(0.2f);
        Assert.Equal(202, shura.WeaponTool_StrongCom.nowSelectShuraId);
    }

    [Fact]
    public void A_tool_at_the_cap_of_its_quality_shows_max_and_is_strengthened_no_further()
    {
        using var game = TestGame.EnterWorld(
            (_, me) =>
            {
                me.ShuraSlots[101] = new OwnedShuraSlot { ItemId = CinderBlade, StrongLevel = 5 };
                me.ExquisiteSoul = 500;
            }
        );
        var pad = OpenTools(game).WaitFor("Flame Shura");
        pad.Click("strongBtn");
        var strong = pad.In("weaponTool_StrongCom").WaitFor("Cinder Shura Blade").WaitFor("500/0").WaitFor("max");

        // A cinder tool strengthens to five: both buttons say so and send nothing; the server refuses a forged one.
        var asked = game.Sandbox.Requests.OfType<C_XIULUO_STRONG>().Count();
        strong.Click("strongBtn");
        game.Screen.WaitFor("This tool's slot is strengthened as far as its quality allows.");
        strong.Click("autoStrongBtn");
        Assert.Equal(asked, game.Sandbox.Requests.OfType<C_XIULUO_STRONG>().Count());
        CServicesShura.SendXiuluoStrong(101, 2);
        game.Screen.WaitFor("That slot is strengthened to its highest level.");
        Assert.Equal((5, 500L), (game.Me.ShuraSlots[101].StrongLevel, game.Me.ExquisiteSoul));
    }

    [Fact]
    public void The_compose_button_leads_to_the_smithys_weapon_tools_where_three_cinder_blades_make_a_blazing_one()
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                server.Items.Give(me, CinderBlade, 5);
                me.Give(Currency.Gold, 20000);
            }
        );
        var gold = game.Me.Balance(Currency.Gold);
        var pad = OpenTools(game).WaitFor("Flame Shura").WaitFor("Compose");
        game.RunFor(0.5f);
        MountShots.AtBothSizes(game, "shura-compose-button");

        // The tab's Compose opens the smithy on its weapon-tool page, at the blade.
        pad.Click("composeBtn");
        var smithy = game.Pad("BlacksmithPad").WaitFor("Weapon tools").WaitFor("Blazing Shura Hammer").WaitFor("Gems");
        smithy.WaitFor("Three cinder tools of a kind");
        game.ScreenshotBothSizes("smithy-weapon-tools");

        // Three blades of the shura bag and the gold make the blazing blade, which goes into the shura bag.
        smithy.Click("syntheticBtn");
        game.RunUntil(() => game.Server.Items.Count(game.Me, BlazingBlade) == 1);
        Assert.Equal(2, game.Server.Items.Count(game.Me, CinderBlade));
        Assert.Equal(gold - 5000, game.Me.Balance(Currency.Gold));
        Assert.All(
            game.Me.Items.Where(stack => stack.ItemID is CinderBlade or BlazingBlade),
            stack => Assert.Equal(19, stack.Location)
        );
        game.RunUntil(() => Shura.ShuraBagItemPackIndexs.Values.Any(item => item.ItemId == BlazingBlade));

        // Two blades are not enough: the smithy says so, and the server refuses the same when asked.
        smithy.Click("syntheticBtn");
        game.RunUntil(() => game.Pad("MainTipPad").Shows("You do not have enough of the items needed."), seconds: 1);
        Requests.Send(new C_BLACKSMITH_COMPOSE { ComposeID = 6001, Num = 1 });
        game.RunUntil(() => game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>().Any());
        game.RunFor(0.5f);
        Assert.Equal(
            (2L, 1L),
            (game.Server.Items.Count(game.Me, CinderBlade), game.Server.Items.Count(game.Me, BlazingBlade))
        );
    }

    [Fact]
    public void A_strengthened_slot_gives_its_strengthening_only_while_a_tool_is_worn_in_it()
    {
        using var game = TestGame.EnterWorld(
            (_, me) => me.ShuraSlots[101] = new OwnedShuraSlot { ItemId = BlazingBlade, StrongLevel = 3 }
        );
        var worn = game.Me.Attributes[Stat.Attack];
        var pad = OpenTools(game).WaitFor("Flame Shura").WaitFor("104");

        // Taken off through its tip, the blade goes back to the bag; the slot keeps its +3 but gives nothing now.
        pad.Click("item0");
        game.Pad("ItemTipsPad").ClickText("Take off");
        game.RunUntil(() => game.Me.ShuraSlots[101].ItemId == 0);
        pad.WaitFor("No attributes yet.");
        game.RunUntil(() => game.Me.Attributes[Stat.Attack] == worn - 80 - 24);
        Assert.Equal(3, game.Me.ShuraSlots[101].StrongLevel);

        // Worn again, the blade brings the slot's strengthening back with it.
        CServicesShura.SendXiuLuoBeset(
            101,
            game.Me.ItemsIn(19).Single(stack => stack.ItemID == BlazingBlade).PlayerBackpackID
        );
        game.RunUntil(() => game.Me.Attributes[Stat.Attack] == worn);
        pad.WaitFor("104");
    }

    [Fact]
    public void A_type_closed_again_keeps_its_tools_but_neither_strengthens_a_slot_nor_opens_a_socket()
    {
        using var game = TestGame.EnterWorld(
            (_, me) =>
            {
                me.ShuraSlots[201] = new OwnedShuraSlot { ItemId = BlazingBlade };
                me.ShuraSlots[202] = new OwnedShuraSlot { ItemId = 196402 };
                me.ExquisiteSoul = 100;
            }
        );

        // Frost wears four stars, but without the flame tools' six it is closed: the tab does not let it be chosen.
        var pad = OpenTools(game).WaitFor("Flame Shura");
        pad.Click("weaponUiList/1");
        game.Screen.WaitFor("Wear 6 stars of Flame Shura tools first.");
        Assert.False(Shura.CheckCanShuraTypeOpen(2));

        // Asked all the same, the server grows none of it.
        CServicesShura.SendXiuluoStrong(201, 1);
        CServicesShura.SendXiuLuoLock(207);
        game.RunUntil(() =>
            game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>().Count(no => no.Code == ShuraRefusals.TypeClosed) == 2
        );
        Assert.Equal((0, 100L), (game.Me.ShuraSlots[201].StrongLevel, game.Me.ExquisiteSoul));
        Assert.False(game.Me.ShuraSlots.GetValueOrDefault(207)?.Unlocked ?? false);
    }
}
