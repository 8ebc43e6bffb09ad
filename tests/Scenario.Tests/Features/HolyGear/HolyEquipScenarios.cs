using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

/// <summary>
/// The relics window, opened from the menu beside the bag: a holy relic awakened, raised and starred, the relic that
/// follows it awakening by itself, soul infused; a magic weapon bound, refined, starred and its soul raised; a hidden
/// weapon won, sharpened, starred and fed a soul stone. Each refuses what the veteran lacks.
/// </summary>
public sealed class HolyEquipScenarios
{
    private const int Chalice = 1;
    private const int Orb = 3;
    private const int Bell = 101;
    private const int Darts = 1;
    private const int StarShard = 194002;
    private const int Ember = 194001;
    private const int SpareRelic = 194041;
    private const int SpiritJade = 194011;
    private const int WeaponStarStone = 194014;
    private const int ShadowStarStone = 194025;
    private const int Whetstone = 194022;

    private static Pad_HolyEquipData Holy => PadDataManager.HolyEquipData;

    private static long Power => Game.CharacterInfo.combpt;

    /// <summary>Whether the window's tab of that index (0 relics, 1 magic weapons, 2 hidden weapons) shows its dot.</summary>
    private static bool TabDot(int tab) =>
        GUIManager.Instance.GetActivePad<QKHF.HolyEquipPad>()?.Frame?.RedList.ElementAtOrDefault(tab)?.Visible == true;

    private static List<long> Dotted(int menu) =>
        GameDataManager.Red.GetPadRedData("HolyEquipPad")?.Data.GetValueOrDefault(menu) ?? [];

    /// <summary>Whether an item cell shows the selection frame, which wants both its choice look and its selection.</summary>
    private static bool Framed(UiDriver pad, string path) =>
        pad.Find<Button>(path) is { Selected: true } cell && cell.Controller("selectC")?.Index == 1;

    private static UiDriver OpenFromMenu(TestGame game)
    {
        game.TapMenu(2);
        return game.Pad("HolyEquipPad");
    }

    [Fact]
    public void A_relic_is_awakened_raised_starred_and_infused_by_clicks_and_its_follower_awakens_by_itself()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        var pad = OpenFromMenu(game).WaitFor("Dawn Chalice").WaitFor("Relics of Dawn");
        // The server marks what the veteran can pay for: the chalice to awaken, on its cell and the relics tab.
        game.RunUntil(() => pad.IsShown("c_1/red") && TabDot(0));
        Assert.Contains(Chalice, Dotted(14801));
        game.RunFor(1);
        MountShots.AtBothSizes(game, "holy-relic-asleep");

        // What the relic gives, the character gains: each step below raises his own power too.
        var character = Power;
        pad.Click("Page_HolyBaseAtt/ActiveBtn");
        game.RunUntil(() => Holy.GetUpgradeLvlByID(Chalice) == 1);
        game.Screen.WaitFor("It awakened!");
        game.RunUntil(() => Power > character);
        var power = Holy.GetTotalFightValue(Chalice);

        // Two more levels awaken the orb that follows the chalice; the client asks for it as soon as it sees level 3.
        pad.Click("Page_HolyEquip/washBtn");
        game.RunUntil(() => Holy.GetUpgradeLvlByID(Chalice) == 2);
        pad.Click("Page_HolyEquip/washBtn");
        game.RunUntil(() => Holy.IsActiveByID(Orb));
        Assert.Equal(3, game.Me.HolyPieces[Chalice].Level);
        Assert.True(Holy.GetTotalFightValue(Chalice) > power);
        game.RunFor(1);
        MountShots.AtBothSizes(game, "holy-relic-upgrade");

        // Three stars take the veteran's six shards; the fourth wants level 55, and nothing is asked.
        pad.Click("upTogList/2");
        Assert.Contains(Chalice, Dotted(14803));
        Assert.True(pad.IsShown("upTogList/2/red"));
        for (var star = 1; star <= 3; star++)
        {
            character = Power;
            pad.Click("Page_HolyUpStar/UpStarBtn");
            var wanted = star;
            game.RunUntil(() => Holy.GetStarByID(Chalice) == wanted);
            game.RunUntil(() => Power > character);
        }

        Assert.Equal(0, game.Server.Items.Count(game.Me, StarShard));
        game.RunUntil(() => !pad.IsShown("upTogList/2/red"));
        Assert.DoesNotContain(Chalice, Dotted(14803));
        var asked = game.Sandbox.Requests.OfType<C_SHENGQI_STAR>().Count();
        pad.Click("Page_HolyUpStar/UpStarBtn");
        game.Screen.WaitFor("Reach level 55 first.");
        Assert.Equal(asked, game.Sandbox.Requests.OfType<C_SHENGQI_STAR>().Count());
        MountShots.AtBothSizes(game, "holy-relic-stars");

        // An infusion raises every attribute's soul and the power with it.
        power = Holy.GetTotalFightValue(Chalice);
        character = Power;
        pad.Click("upTogList/1").Click("Page_HolySoul/washBtn");
        game.RunUntil(() => Holy.GetFulingMinValue(Chalice) > 0);
        game.Screen.WaitFor("Soul infused.");
        Assert.True(Holy.GetTotalFightValue(Chalice) > power);
        game.RunUntil(() => Power > character);
        pad.WaitFor("%)");
        MountShots.AtBothSizes(game, "holy-relic-soul");
    }

    [Fact]
    public void A_relic_from_the_bag_is_broken_down_by_its_tip_for_what_it_gives_back()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        var embers = game.Server.Items.Count(game.Me, Ember);
        game.RunUntil(() => PadDataManager.bagPacks.GetBagItemByItemId(SpareRelic) is not null);
        var cell = PadDataManager
            .bagPacks.GetBagListByIndex(BagPacks.AllTab)
            .ToList()
            .FindIndex(item => item.ItemId == SpareRelic);
        game.Open("BagPad").Click($"bagList/{cell}");
        game.Pad("ItemTipsPad").ClickText("Break down");

        // The dialog offers what the row gives back; confirming takes the relic and gives it.
        var dialog = game.Pad("ToolPad").WaitFor("Break this relic down for what it gives back?");
        game.RunFor(0.5f);
        MountShots.AtBothSizes(game, "holy-relic-break-down");
        dialog.Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => game.Server.Items.Count(game.Me, Ember) == embers + 3);
        Assert.DoesNotContain(game.Me.Items, stack => stack.ItemID == SpareRelic);
        game.RunUntil(() => PadDataManager.bagPacks.GetBagItemByItemId(SpareRelic) is null);
        Assert.Single(game.Sandbox.Requests.OfType<C_SHENGQI_FENJIE>());
    }

    [Fact]
    public void A_relic_that_awakens_by_itself_is_asked_for_once_when_the_window_opens_on_it()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        // Were the chalice to follow the orb from its level 0, the window that opens on it would awaken it by itself.
        LoadConfigManager.ShengqiContainer!.AutoAcitvcedic[Chalice] = [Orb, 0];
        OpenFromMenu(game).WaitFor("Dawn Chalice");
        game.RunUntil(() => Holy.GetUpgradeLvlByID(Chalice) >= 1);
        game.RunFor(1);

        Assert.Single(game.Sandbox.Requests.OfType<C_SHENGQI_STRONG>());
        Assert.Equal(1, game.Me.HolyPieces[Chalice].Level);
    }

    [Fact]
    public void A_relic_waits_for_its_star_and_then_for_its_ember()
    {
        using var game = TestGame.EnterWorld((_, me) => me.HolyPieces[Chalice] = new HolyPiece { Level = 4 });
        var pad = game.Open("HolyEquipPad").WaitFor("Dawn Chalice");

        // Level 5 wants a star first: the button gives way to the reason.
        pad.WaitFor("Reach star 1 first.");
        Assert.False(pad.IsShown("Page_HolyEquip/washBtn"));

        game.Me.HolyPieces[Chalice].Star = 1;
        game.Sandbox.Push(new S_SHENGQI_STAR { Id = Chalice, Star = 1 });
        game.RunUntil(() => Holy.GetStarByID(Chalice) == 1);
        pad.Click("upTogList/2").Click("upTogList/0").Click("Page_HolyEquip/washBtn");
        game.Screen.WaitFor("You lack what the next level costs.");
        game.Pad("ItemTipsPad").WaitFor("Holy Ember");
        Assert.Empty(game.Sandbox.Requests.OfType<C_SHENGQI_STRONG>());
    }

    [Fact]
    public void A_soul_at_a_break_through_waits_there_for_the_others_and_all_pass_it_once_it_is_paid_for()
    {
        using var game = TestGame.EnterWorld(
            (_, me) =>
                me.HolyPieces[Chalice] = new HolyPiece
                {
                    Level = 3,
                    Star = 1,
                    Souls = [5000, 4200],
                },
            veteran: true
        );
        var pad = OpenFromMenu(game).WaitFor("Dawn Chalice");
        pad.Click("upTogList/1");
        game.RunUntil(() => Holy.GetFulingPercent(Chalice, 1) == 4200);

        // The first soul stands at the break-through at 50%: it waits there, the second rises to it.
        pad.Click("Page_HolySoul/washBtn");
        game.RunUntil(() => Holy.GetFulingPercent(Chalice, 1) == 5000);
        Assert.Equal([5000, 5000], game.Me.HolyPieces[Chalice].Souls);
        var seals = game.Server.Items.Count(game.Me, 194004);

        // Both at it, the next infusion pays the break-through and takes both past.
        pad.Click("Page_HolySoul/washBtn");
        game.RunUntil(() => Holy.GetFulingMinValue(Chalice) > 5000);
        Assert.Equal(seals - 1, game.Server.Items.Count(game.Me, 194004));
    }

    [Fact]
    public void A_relic_rises_through_all_ten_stars_that_its_page_marks()
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                (me.Level, me.HolyPieces[Chalice]) = (70, new HolyPiece { Level = 1, Star = 6 });
                server.Items.Give(me, StarShard, 7);
            }
        );
        var pad = OpenFromMenu(game).WaitFor("Dawn Chalice");
        pad.Click("upTogList/2");

        // Six of the ten marks are lit, and the seventh star is offered for seven shards.
        pad.WaitFor("2100");
        pad.Click("Page_HolyUpStar/UpStarBtn");
        game.RunUntil(() => Holy.GetStarByID(Chalice) == 7);
        Assert.Equal(0, game.Server.Items.Count(game.Me, StarShard));
    }

    [Fact]
    public void A_magic_weapon_is_bound_refined_starred_and_its_soul_raised_and_the_second_is_refused_its_jade()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        var pad = OpenFromMenu(game).Tab("TabPad_FaBao").WaitFor("Thunder Bell");
        game.RunFor(1);
        MountShots.AtBothSizes(game, "magic-weapon-unbound");

        var data = GameDataManager.FaBaoData;
        game.RunUntil(() => TabDot(1));
        Assert.Contains(Bell, Dotted(14806));
        var character = Power;
        pad.Click("Page_FabaoBaseAtt/ActiveBtn");
        game.RunUntil(() => data.IsActiveByID(Bell));
        game.RunUntil(() => Power > character);
        // Bound, the bell leaves the binding dots; its ores and its soul's stones mark it to refine and the soul to raise.
        game.RunUntil(() => !Dotted(14806).Contains(Bell));
        Assert.Contains(Bell, Dotted(14807));
        Assert.Contains(1, Dotted(14809));
        var power = data.GetTotalFightValue(Bell);

        // Refining without an ore chosen is refused; one ore, then all that the star allows.
        pad.Click("Page_FabaoStrongAtt/LevelUpBtn");
        game.Screen.WaitFor("Choose what to feed it first.");
        Assert.DoesNotContain(game.Sandbox.Requests.OfType<C_DO_MAGIC_WEAPON_FUN>(), sent => sent.Type == 3);
        pad.Click("Page_FabaoStrongAtt/CostItemList/1");
        game.Pad("ItemTipsPad").WaitFor("Refining Ingot");
        GUIManager.Instance.ClosePad("ItemTipsPad");
        // The ingot chosen wears the selection frame, and the ore beside it does not.
        Assert.True(Framed(pad, "Page_FabaoStrongAtt/CostItemList/1"));
        Assert.False(Framed(pad, "Page_FabaoStrongAtt/CostItemList/0"));
        pad.Click("Page_FabaoStrongAtt/LevelUpBtn");
        game.RunUntil(() => data.GetUpgradeLvlByID(Bell) == 1);
        pad.Click("Page_FabaoStrongAtt/LevelUpAllBtn");
        game.RunUntil(() => data.GetUpgradeLvlByID(Bell) == 4);
        pad.WaitFor("Reach star 1 first.");
        Assert.True(data.GetTotalFightValue(Bell) > power);
        game.RunFor(1);
        MountShots.AtBothSizes(game, "magic-weapon-refined");

        pad.Click("upTogList/1").Click("Page_FabaoUpStarAtt/ActiveBtn");
        game.RunUntil(() => data.GetStarByID(Bell) == 1);
        game.Screen.WaitFor("It gained a star!");

        character = Power;
        pad.Click("diamondList/0");
        game.RunUntil(() => data.GetSoulLvlByID(1) == 1);
        game.RunUntil(() => Power > character);
        MountShots.AtBothSizes(game, "magic-weapon-stars");

        // The gourd wants three jades, and two are left.
        pad.Click("LeftList/2").WaitFor("Jade Gourd").Click("Page_FabaoBaseAtt/ActiveBtn");
        game.Screen.WaitFor("You lack what binds it.");
        Assert.False(data.IsActiveByID(103));
    }

    [Fact]
    public void A_hidden_weapon_is_won_sharpened_starred_and_takes_in_a_soul_stone()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        var pad = OpenFromMenu(game).Tab("TabPad_HiddenWeapon").WaitFor("Swallow Darts");
        game.RunFor(1);
        MountShots.AtBothSizes(game, "hidden-weapon-unwon");

        var data = QKHF.HotFixGameData.HotFixHolyEquipData;
        game.RunUntil(() => TabDot(2));
        Assert.Contains(Darts, Dotted(19501));
        var character = Power;
        pad.Click("Page_BaseAtt/ActiveBtn");
        game.RunUntil(() => data.HiddenIsActiveByID(Darts));
        game.RunUntil(() => Power > character);
        // Won, the darts are marked to sharpen: the upgrade toggle and the hidden weapons' tab show it.
        game.RunUntil(() => Dotted(19501).Contains(Darts) && TabDot(2));
        Assert.True(pad.IsShown("upTogList/0/red"));

        // Sharpening all takes the weapon to the last level that star 0 allows, and no further; the whetstones picked
        // give more than that, so the player is asked first.
        pad.Click("Page_StrongAtt/LevelUpAllBtn");
        game.Pad("ToolPad")
            .WaitFor("This uses more whetstones than the level needs. Use them all?")
            .Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => data.GetHiddenUpgradeLvlByID(Darts) == 3);
        Assert.Equal(3, game.Me.HiddenWeapons[Darts].Level);
        pad.WaitFor("Reach star 1 first.");
        game.RunFor(1);
        MountShots.AtBothSizes(game, "hidden-weapon-sharpened");
        pad.Click("Page_StrongAtt/LevelUpBtn");
        game.Screen.WaitFor("Choose what to feed it first.");

        pad.Click("upTogList/1").Click("Page_UpStarAtt/ActiveBtn");
        game.RunUntil(() => data.GetHiddenGetStarByID(Darts) == 1);
        game.RunFor(1);
        MountShots.AtBothSizes(game, "hidden-weapon-stars");

        // A soul level opens the soul stones, and one is taken in.
        pad.Click("upTogList/2").Click("Page_Soul/washBtn");
        game.RunUntil(() => data.GetHiddenFuLingLvlByID(Darts) == 1);
        var power = data.GetHiddenTotalFightValue(Darts);
        character = Power;
        pad.Click("diamondList/0");
        game.RunUntil(() => data.GetHiddenFuLingSoulStoneByID(Darts) is [{ Key: 194031, Value: 1 }]);
        Assert.True(data.GetHiddenTotalFightValue(Darts) > power);
        game.RunUntil(() => Power > character);
        game.RunFor(1);
        MountShots.AtBothSizes(game, "hidden-weapon-soul");

        // The soul page's help names itself, as the relics' pages do, and tells how souls and stones work.
        Assert.Equal("How souls work", pad.Text("Page_Soul/questionBtn"));
        pad.Click("Page_Soul/questionBtn");
        game.Screen.WaitFor("Each soul level adds to the weapon and lets it take in more of each soul stone.");
    }

    [Fact]
    public void Sharpening_all_with_the_last_whetstones_asks_first_when_they_give_more_than_the_star_allows()
    {
        // Three master whetstones (200 each) and no other: star 0 takes the darts 560 further, so the third overshoots.
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                server.Items.Take(me, [new(194022, 20), new(194023, 10)]);
                server.Items.Give(me, 194024, 1);
            },
            veteran: true
        );
        var pad = OpenFromMenu(game).Tab("TabPad_HiddenWeapon").WaitFor("Swallow Darts");
        pad.Click("Page_BaseAtt/ActiveBtn");
        game.RunUntil(() => QKHF.HotFixGameData.HotFixHolyEquipData.HiddenIsActiveByID(Darts));
        pad.Click("Page_StrongAtt/LevelUpAllBtn");
        var dialog = game.Pad("ToolPad").WaitFor("This uses more whetstones than the level needs. Use them all?");
        game.RunFor(0.5f);
        Assert.DoesNotContain(game.Sandbox.Requests.OfType<C_DO_HIDDEN_WEAPON_FUN>(), sent => sent.Type == 2);
        dialog.Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => game.Me.HiddenWeapons[Darts] is { Level: 3, Exp: 200 });
        Assert.Equal(0, game.Server.Items.Count(game.Me, 194024));

        // Whetstones the player has none of count a red 0, where a cell without a count reads as one held.
        game.RunUntil(() => pad.Text("Page_StrongAtt/CostItemList/2/count") == "0");
        Assert.Equal(
            ["0", "0"],
            [pad.Text("Page_StrongAtt/CostItemList/0/count"), pad.Text("Page_StrongAtt/CostItemList/1/count")]
        );
    }

    [Fact]
    public void What_binds_raises_and_stars_the_weapons_is_bought_from_their_pages_and_counted_at_once()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        var pad = OpenFromMenu(game).Tab("TabPad_FaBao").WaitFor("Thunder Bell");
        var magic = GameDataManager.FaBaoData;

        // The jade gourd wants three jades: its binding page offers more, and the bought jade is counted at once.
        pad.Click("LeftList/2").WaitFor("Jade Gourd");
        var jades = game.Server.Items.Count(game.Me, SpiritJade);
        Buy(game, pad, "Page_FabaoBaseAtt", SpiritJade);
        pad.WaitFor($"{jades + 1}/3");

        // A bound weapon's star page offers its star stone.
        pad.Click("LeftList/0").WaitFor("Thunder Bell").Click("Page_FabaoBaseAtt/ActiveBtn");
        game.RunUntil(() => magic.IsActiveByID(Bell));
        pad.Click("upTogList/1");
        Buy(game, pad, "Page_FabaoUpStarAtt", WeaponStarStone);
        game.RunFor(0.5f);
        MountShots.AtBothSizes(game, "magic-weapon-buy-more");

        // So does a hidden weapon's, once it is won.
        var hidden = QKHF.HotFixGameData.HotFixHolyEquipData;
        pad = game.Pad("HolyEquipPad").Tab("TabPad_HiddenWeapon").WaitFor("Swallow Darts");
        pad.Click("Page_BaseAtt/ActiveBtn");
        game.RunUntil(() => hidden.HiddenIsActiveByID(Darts));
        pad.Click("upTogList/1");
        Buy(game, pad, "Page_UpStarAtt", ShadowStarStone);

        // A whetstone of the sharpening page is bought from its tip's sources.
        pad.Click("upTogList/0").Click("Page_StrongAtt/CostItemList/0");
        var tip = game.Pad("ItemTipsPad").WaitFor("Whetstone");
        var whetstones = game.Server.Items.Count(game.Me, Whetstone);
        tip.ClickText("Where to get").ClickText("Buy in the bound mall");
        game.Pad("ToolPad").Click("ToolQuicklyBuyTip/sureBtn");
        game.RunUntil(() => game.Server.Items.Count(game.Me, Whetstone) == whetstones + 1);
    }

    /// <summary>Buys one of the page's cost item through its "Buy more", for the bound mall's price.</summary>
    private static void Buy(TestGame game, UiDriver pad, string page, int itemId)
    {
        var (held, diamonds) = (game.Server.Items.Count(game.Me, itemId), game.Me.Balance(Currency.BoundDiamond));
        var row = game.Server.Tables.shop.list.Single(shop => shop.ITEM_ID == itemId && shop.PAGE == 1);
        pad.WaitFor("Buy more").Click($"{page}/GoToBuyTxt");
        game.Pad("ToolPad").Click("ToolQuicklyBuyTip/sureBtn");
        game.RunUntil(() => game.Server.Items.Count(game.Me, itemId) == held + 1);
        Assert.Equal(diamonds - row.BIND_DIAMOND, game.Me.Balance(Currency.BoundDiamond));
        game.RunUntil(() => ItemHelper.GetItemCount(itemId, 0) == held + 1);
    }

    [Fact]
    public void Relics_magic_weapons_and_hidden_weapons_come_back_at_the_next_sign_in_and_after_a_restart()
    {
        using var game = TestGame.EnterWorld(
            (_, me) =>
            {
                me.HolyPieces[Chalice] = new HolyPiece
                {
                    Level = 3,
                    Star = 1,
                    Souls = [5000, 4200],
                };
                me.MagicWeapons[Bell] = new OwnedMagicWeapon
                {
                    Id = 7,
                    Level = 3,
                    Exp = 40,
                    Star = 1,
                };
                me.MagicSouls[1] = 2;
                me.HiddenWeapons[Darts] = new OwnedHiddenWeapon
                {
                    Level = 2,
                    Exp = 30,
                    Star = 1,
                    SoulLevel = 1,
                    Stones = { [194031] = 1 },
                };
            }
        );
        OpenFromMenu(game).WaitFor("Dawn Chalice");
        game.RunUntil(() => Holy.IsActiveByID(Chalice) && GameDataManager.FaBaoData.IsActiveByID(Bell));
        Assert.Equal(
            (3, 1, 4200),
            (Holy.GetUpgradeLvlByID(Chalice), Holy.GetStarByID(Chalice), Holy.GetFulingMinValue(Chalice))
        );
        var magic = GameDataManager.FaBaoData.MagicWeaponInfos[Bell];
        Assert.Equal((3, 40, 1, 2), (magic.Lvl, magic.Exp, magic.Star, GameDataManager.FaBaoData.GetSoulLvlByID(1)));
        var hidden = QKHF.HotFixGameData.HotFixHolyEquipData;
        game.RunUntil(() => hidden.HiddenIsActiveByID(Darts));
        Assert.Equal(
            (2, 30, 1, 1),
            (
                hidden.GetHiddenUpgradeLvlByID(Darts),
                hidden.GetHiddenExpByID(Darts),
                hidden.GetHiddenGetStarByID(Darts),
                hidden.GetHiddenFuLingLvlByID(Darts)
            )
        );
        Assert.Equal(1, hidden.GetHiddenFuLingSoulStoneByID(Darts)!.Single(stone => stone.Key == 194031).Value);

        // A server started again on the same saves keeps all of it.
        game.Server.Accounts.Save();
        using var restarted = new SandboxServer(game.Server.Options);
        var me = restarted.Accounts.Characters.Single(character => character.Id == game.Me.Id);
        Assert.Equal([5000, 4200], me.HolyPieces[Chalice].Souls);
        var (bell, darts) = (me.MagicWeapons[Bell], me.HiddenWeapons[Darts]);
        Assert.Equal((3, 40, 1, 7, 2), (bell.Level, bell.Exp, bell.Star, bell.Id, me.MagicSouls[1]));
        Assert.Equal((2, 30, 1, 1), (darts.Level, darts.Exp, darts.Star, darts.SoulLevel));
        Assert.Equal(1, me.HiddenWeapons[Darts].Stones[194031]);
    }

    [Fact]
    public void Asking_for_the_magic_weapons_brings_every_weapon_and_soul_and_no_refusal()
    {
        using var game = TestGame.EnterWorld();
        game.RunUntil(() => game.Sandbox.Sent.OfType<S_DO_MAGIC_WEAPON_FUN>().Any(sent => sent.Type == 1));

        // The client asks for the list as it enters the game, with nothing but the operation: the server never
        // sends it unasked.
        var asked = Assert.Single(game.Sandbox.Requests.OfType<C_DO_MAGIC_WEAPON_FUN>());
        Assert.Equal((1, 0, 0, 0), (asked.Type, asked.MagicWeaponID, asked.ItemID, asked.MagicWeaponSoulID));

        // Bound on the server since the list of the sign-in went out.
        game.Me.MagicWeapons[Bell] = new OwnedMagicWeapon { Id = 9, Level = 2 };
        game.Me.MagicSouls[1] = 3;
        CServicesPlayer.SendDoMagicWeaponFun(1, 0, 0, 0);
        game.RunUntil(() => GameDataManager.FaBaoData.IsActiveByID(Bell));
        Assert.Equal(
            (2, 3),
            (GameDataManager.FaBaoData.MagicWeaponInfos[Bell].Lvl, GameDataManager.FaBaoData.GetSoulLvlByID(1))
        );
        Assert.Empty(game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>());
    }
}
