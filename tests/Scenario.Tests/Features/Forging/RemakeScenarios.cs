using com.game.data.bean;
using Lanternfall.Sandbox;
using Lanternfall.Tables;

namespace Lanternfall.Scenario.Tests;

public sealed class RemakeScenarios
{
    private const int Weapon = 1;
    private const int RemakeScroll = 160004;
    private const int LuckyHammer = 160006;
    private const int SteadyingRune = 160003;
    private const int BestSword = 6011605;
    private const int WeaponColour = 801;
    private const int SwordRemake = 701;

    /// <summary>A character of level 60 who wears the bag's level-60 weapon, of the best quality.</summary>
    private static void WearTheBestWeapon(SandboxServer server, Player me)
    {
        me.Level = 60;
        var weapon = me.ItemsIn(Pack.Bag)
            .First(stack => server.Items.Row(stack.ItemID) is { SUB_TYPE: ItemSubType.RightWeapon, LEVEL: 60 });
        server.Area<EquipmentArea>().PutOn(me, weapon);
        server.Items.Give(me, RemakeScroll, 12);
    }

    /// <summary>The slots that a dot of the forge marks, as the server last sent them.</summary>
    private static List<long> Dots(int menu) =>
        GameDataManager.Red.GetPadRedData("BuildEquipPad")?.Data.GetValueOrDefault(menu) ?? [];

    private static PlayerBackpackMsg WornWeapon(TestGame game) =>
        game.Me.ItemsIn(Pack.Worn).First(piece => piece.ItemIndex == Weapon);

    [Theory]
    [InlineData(1280, 720), InlineData(1024, 600)]
    public void The_veteran_remakes_the_weapon_until_it_takes_and_its_G_properties_raise_the_power(
        int width,
        int height
    )
    {
        using var game = TestGame.EnterWorld(WearTheBestWeapon, veteran: true);
        Display.Resize(width, height);
        var pad = game.Open("BuildEquipPad").Tab("TabPad_Ghua");
        pad.WaitFor("None yet: a remake rolls three.");
        pad.WaitFor("80%");
        var power = game.Me.Attributes[Stat.CombatPower];
        // The scrolls and gold pay for a remake: the weapon is marked on the remake page, and not for a colour yet.
        game.RunUntil(() => Dots(10071).Contains(Weapon));
        Assert.Empty(Dots(10072));
        game.RunUntil(() => pad.IsShown("TogBtn_0/red"));
        Assert.False(pad.IsShown("TogBtn_1/red"));
        game.Screenshot($"forge-remake-{width}");

        for (var tries = 0; tries < 12 && WornWeapon(game).GHuaProMsg.Count == 0; tries++)
        {
            var scrolls = game.Server.Items.Count(game.Me, RemakeScroll);
            pad.Click("tizhenBtn");
            // Below a certain chance the forge offers assist items first; the player remakes at once.
            game.Pad("ToolPad").WaitFor("The remake succeeds 80 times in a hundred.").Click("ToolDialogTip/cancelBtn");
            game.RunUntil(() => game.Server.Items.Count(game.Me, RemakeScroll) == scrolls - 1);
            game.RunFor(0.5f);
        }

        Assert.Equal(3, WornWeapon(game).GHuaProMsg.Count);
        game.RunUntil(() =>
            PadDataManager.bagPacks.GetItemInfoFromBody(WornWeapon(game).PlayerBackpackID)?.gHuaProMsg.Count == 3
        );
        game.RunUntil(() => game.Me.Attributes[Stat.CombatPower] > power);
        pad.Click("TizhenSuccCom/cancelBtn");
        pad.WaitFor("Remake");
        Assert.DoesNotContain("None yet: a remake rolls three.", pad.Texts());

        // The remade weapon can take its slot's colour.
        pad.Click("TogBtn_1");
        pad.WaitFor("The colour's attributes");
        game.Screenshot($"forge-recolour-{width}");
    }

    [Fact]
    public void A_piece_below_level_60_can_be_neither_remade_nor_recoloured()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        var pad = game.Open("BuildEquipPad").Tab("TabPad_Ghua");
        game.Screen.WaitFor("Only a piece of the best qualities from level 60 can be remade.");
        Assert.Empty(game.Sandbox.Requests.OfType<C_EQUIPMENT_G>());
        Assert.False(pad.IsShown("tizhenBtn"));

        // The recolour page greys its button for a piece it cannot work on.
        pad.Click("TogBtn_1");
        game.Screen.WaitFor("Only a remade piece can be recoloured.");
        Assert.False(pad.IsShown("huancaiBtn"));
        Assert.True(pad.IsShown("greyHuancaiBtn"));
        Assert.Empty(game.Sandbox.Requests.OfType<C_EQUIPMENT_HUANCAI>());
    }

    [Fact]
    public void A_piece_of_quality_5_without_a_next_step_is_refused_by_the_pad_and_by_the_server()
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                me.Level = 60;
                server.Area<EquipmentArea>().PutOn(me, server.Items.Give(me, BestSword).Single());
            },
            veteran: true
        );
        game.Open("BuildEquipPad").Tab("TabPad_Ghua");
        game.Screen.WaitFor("Only a piece of the best qualities from level 60 can be remade.");
        var scrolls = game.Server.Items.Count(game.Me, RemakeScroll);

        CServicesBuildEquip.SendEquipMentG(Weapon, SwordRemake, [], 0);
        game.RunUntil(() =>
            game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>().Any(refusal => refusal.Code == RemakeArea.CannotRemake)
        );
        Assert.Equal(scrolls, game.Server.Items.Count(game.Me, RemakeScroll));
        Assert.Empty(WornWeapon(game).GHuaProMsg);
    }

    [Fact]
    public void The_server_prices_a_remake_from_the_pieces_own_row_and_refuses_another_that_the_client_names()
    {
        // A cheaper, certain row of the same sub-type and levels, after the sword's own in the table.
        var cheap = TableWriter
            .Build<Config_g_infoContainer>(
                "G_ID ITEM_ID MIN_LEVEL MAX_LEVEL MAX_NUM SUCC PRO_INFO COST_ITEM COST_MONEY PT SUB_TYPE",
                "799 160005 60 100 3 1000 3,999,999;5,999,999;1,999,999 160004,1 0 0 100"
            )
            .list[0];
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                WearTheBestWeapon(server, me);
                server.Tables.g_info.list.Add(cheap);
            },
            veteran: true
        );
        game.Open("BuildEquipPad").Tab("TabPad_Ghua").WaitFor("80%");
        var gold = game.Me.Balance(Currency.Gold);
        var scrolls = game.Server.Items.Count(game.Me, RemakeScroll);

        CServicesBuildEquip.SendEquipMentG(Weapon, cheap.G_ID, [], 0);
        game.RunUntil(() =>
            game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>().Any(refusal => refusal.Code == RemakeArea.CannotRemake)
        );
        Assert.Equal(gold, game.Me.Balance(Currency.Gold));
        Assert.Equal(scrolls, game.Server.Items.Count(game.Me, RemakeScroll));
        Assert.Empty(WornWeapon(game).GHuaProMsg);

        // The sword's own row still remakes it, at its own price.
        CServicesBuildEquip.SendEquipMentG(Weapon, SwordRemake, [], 0);
        game.RunUntil(() => game.Server.Items.Count(game.Me, RemakeScroll) == scrolls - 1);
        Assert.Equal(gold - 50000, game.Me.Balance(Currency.Gold));
    }

    /// <summary>Adds the three lucky hammers that make a remake certain, through the assist items.</summary>
    private static void AddHammers(TestGame game, UiDriver pad)
    {
        pad.Click("addBtn");
        pad.WaitFor("Assist items").WaitFor("Lucky Hammer");
        pad.Click("assistCom/costList/0");
        pad.WaitFor("Assist points 40/120").WaitFor("86%");
        pad.Click("assistCom/costList/0");
        pad.Click("assistCom/list/1/minusBtn");
        pad.WaitFor("Assist points 40/120");
        pad.Click("assistCom/costList/0");
        pad.Click("assistCom/costList/0");
        pad.WaitFor("Assist points 120/120").WaitFor("100%");
        // The last hammer leaves the held list, which stays in place of the empty text.
        Assert.Equal(0, pad.Find<ListView>("assistCom/costList").Count);
        Assert.False(pad.IsShown("assistCom/emptyTxt"));
    }

    [Theory]
    [InlineData(1280, 720), InlineData(1024, 600)]
    public void Assist_items_make_a_remake_certain_and_a_second_remake_waits_for_the_players_choice(
        int width,
        int height
    )
    {
        using var game = TestGame.EnterWorld(WearTheBestWeapon, veteran: true);
        Display.Resize(width, height);
        var pad = game.Open("BuildEquipPad").Tab("TabPad_Ghua");
        pad.WaitFor("80%");

        pad.Click("previewBtn");
        pad.WaitFor("At its best a remake of this piece rolls:").WaitFor("Attack +240");
        game.Screenshot($"forge-remake-best-{width}");
        pad.Click("knwoBtn");

        AddHammers(game, pad);
        game.Screenshot($"forge-remake-assist-{width}");
        pad.Click("assistCom/closeBtn");

        // A certain remake is sent at once, with the hammer; a piece without G properties takes the new ones.
        pad.Click("tizhenBtn");
        game.RunUntil(() => WornWeapon(game).GHuaProMsg.Count == 3);
        var sent = game.Sandbox.Requests.OfType<C_EQUIPMENT_G>().Single();
        Assert.Equal([LuckyHammer, LuckyHammer, LuckyHammer], sent.ItemList.Select(item => item.Key));
        Assert.Equal(0, game.Server.Items.Count(game.Me, LuckyHammer));
        pad.WaitFor("Remade").WaitFor("The piece had no G properties before.");
        // The new set is the piece's already: the window only shows it, with nothing to keep or take.
        Assert.False(pad.IsShown("TizhenSuccCom/replaceBtn"));
        Assert.Equal("Confirm", pad.Text("TizhenSuccCom/cancelBtn"));
        game.Screenshot($"forge-remake-first-{width}");
        pad.Click("TizhenSuccCom/cancelBtn");
        game.RunFor(0.5f);
        Assert.DoesNotContain("The piece keeps its properties.", game.Screen.Texts());
        Assert.Empty(game.Sandbox.Requests.OfType<C_G_COMFIRM>());

        // The second remake holds its roll beside the piece's own until the player takes it.
        var before = WornWeapon(game).GHuaProMsg.Select(pro => (pro.Key, pro.Value)).ToList();
        game.Server.Items.Give(game.Me, LuckyHammer, 3);
        game.RunUntil(() => ItemHelper.GetItemCount(LuckyHammer) == 3);
        AddHammers(game, pad);
        pad.Click("assistCom/closeBtn");
        pad.Click("tizhenBtn");
        game.RunUntil(() => WornWeapon(game).GHuaPreMsg.Count == 3);
        pad.WaitFor("Now").WaitFor("New");
        game.RunUntil(() => pad.Text("TizhenSuccCom/nextName") != "");
        Assert.True(pad.IsShown("TizhenSuccCom/replaceBtn"));
        Assert.Equal("Keep the old", pad.Text("TizhenSuccCom/cancelBtn"));
        Assert.Equal(before, WornWeapon(game).GHuaProMsg.Select(pro => (pro.Key, pro.Value)));
        game.Screenshot($"forge-remake-result-{width}");
        var rolled = WornWeapon(game).GHuaPreMsg.Select(pro => (pro.Key, pro.Value)).ToList();
        pad.Click("TizhenSuccCom/replaceBtn");
        game.Screen.WaitFor("The new properties are the piece's now.");
        game.RunUntil(() => WornWeapon(game).GHuaPreMsg.Count == 0);
        Assert.Equal(rolled, WornWeapon(game).GHuaProMsg.Select(pro => (pro.Key, pro.Value)));
        Assert.Equal(Weapon, game.Sandbox.Requests.OfType<C_G_COMFIRM>().Single().Pos);
    }

    [Theory]
    [InlineData(1280, 720), InlineData(1024, 600)]
    public void A_remade_weapon_is_recoloured_with_two_pieces_chosen_from_the_bag(int width, int height)
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                WearTheBestWeapon(server, me);
                me.ItemsIn(Pack.Worn)
                    .First(piece => piece.ItemIndex == Weapon)
                    .GHuaProMsg.Add(new IntIntMapMsg { Key = 3, Value = 120 });
                server.Items.Give(me, BestSword);
                server.Items.Give(me, BestSword);
                server.Items.Give(me, SteadyingRune, 2);
            },
            veteran: true
        );
        Display.Resize(width, height);
        var pad = game.Open("BuildEquipPad").Tab("TabPad_Ghua");
        // Two swords to give and the runes: the remade weapon is marked on the recolour page until it has its colour.
        game.RunUntil(() => Dots(10072).Contains(Weapon));
        pad.Click("TogBtn_1");
        pad.WaitFor("The colour's attributes").WaitFor("A piece from level 60");
        // Both empty cells are marked while the bag has a piece to give; the cost cells never are.
        Assert.True(pad.IsShown("huancai/2/red") && pad.IsShown("huancai/3/red"));
        Assert.False(pad.IsShown("huancai/0/red"));
        game.Screenshot($"forge-recolour-marked-{width}");

        pad.Click("huancai/2");
        pad.WaitFor("Pieces to give");
        game.Screenshot($"forge-recolour-bag-{width}");
        pad.Click("bagCom/list/0");
        Assert.False(pad.IsShown("huancaiBtn"));
        // The cell that took a piece loses its mark; the other still has a sword to take.
        game.RunUntil(() => !pad.IsShown("huancai/2/red"));
        Assert.True(pad.IsShown("huancai/3/red"));

        // A chosen piece is not offered again; the second cell takes the other sword.
        pad.Click("huancai/3");
        pad.WaitFor("Pieces to give");
        Assert.Equal(1, pad.Find<ListView>("bagCom/list").Count);
        pad.Click("bagCom/list/0");
        game.RunUntil(() => !pad.IsShown("huancai/3/red"));
        game.Screenshot($"forge-recolour-chosen-{width}");

        // A chosen piece's cell opens the bag with that piece back in it; closed without a choice, the cell is empty.
        pad.Click("huancai/3");
        pad.WaitFor("Pieces to give");
        Assert.Equal(1, pad.Find<ListView>("bagCom/list").Count);
        pad.Click("bagCom/closeBtn");
        game.RunUntil(() => pad.IsShown("huancai/3/red"));
        Assert.Equal("A piece from level 60", pad.Text("huancai/3/count"));
        Assert.False(pad.IsShown("huancaiBtn"));
        Assert.Single(PadDataManager.GHuaEquipData.HuanCaiAddEquip);
        game.Screenshot($"forge-recolour-given-back-{width}");
        pad.Click("huancai/3");
        pad.WaitFor("Pieces to give");
        pad.Click("bagCom/list/0");
        game.RunUntil(() => pad.IsShown("huancaiBtn"));
        pad.Click("huancaiBtn");
        game.RunUntil(() => WornWeapon(game).HuancaiID == WeaponColour);
        game.Screen.WaitFor("Recoloured!");
        game.RunUntil(() => !Dots(10072).Contains(Weapon));
        Assert.Equal(0, game.Server.Items.Count(game.Me, BestSword));
        var sent = game.Sandbox.Requests.OfType<C_EQUIPMENT_HUANCAI>().Single();
        Assert.Equal(2, sent.PlayerbackIDList.Distinct().Count());
    }

    [Fact]
    public void The_colour_of_a_piece_in_the_bag_comes_off_from_its_tip_and_gives_back_a_rune()
    {
        using var game = TestGame.EnterWorld(
            (server, me) => server.Items.Give(me, BestSword).Single().HuancaiID = WeaponColour,
            veteran: true
        );
        var runes = game.Server.Items.Count(game.Me, SteadyingRune);
        var bag = game.Open("BagPad");
        var index = PadDataManager
            .bagPacks.GetBagListByIndex(BagPacks.AllTab)
            .ToList()
            .FindIndex(item => item.ItemId == BestSword);
        bag.Find<ListView>("bagList").ScrollToIndex(index, false, true);
        bag.Click($"bagList/{index}");
        game.Pad("ItemTipsPad").ClickText("Remove colouring");
        game.Pad("ToolPad").WaitFor("The piece loses its colour").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => game.Me.ItemsIn(Pack.Bag).Single(stack => stack.ItemID == BestSword).HuancaiID == 0);
        game.RunUntil(() => game.Server.Items.Count(game.Me, SteadyingRune) == runes + 1);
        game.RunUntil(() =>
            PadDataManager
                .bagPacks.GetBagListByIndex(BagPacks.AllTab)
                .Single(item => item.ItemId == BestSword)
                .HuanCaiId == 0
        );
    }
}
