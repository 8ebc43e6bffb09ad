/*
 * Drives the item tip as a player would, against a sandbox server that runs in the same process. A
 * typical test gives the hero items before he enters, opens the bag, clicks the item's cell
 * through ClickInBag, presses a button of the tip by its title and runs the game until the client
 * or the server shows the result. Tips of items that are not in the bag are opened by raising the
 * pad's events directly. Client state is read through static managers and server state through the
 * game's hero, and the server's word takes time to arrive, so tests wait on a condition before
 * they assert. A test that opens several tips closes one before it opens the next, unless the tip
 * closes itself.
 */
using System.Text.RegularExpressions;
using Lanternfall.Sandbox;
using static Lanternfall.Harness.SampleIds;

namespace Lanternfall.Scenario.Tests;

public sealed class ItemTipScenarios
{
    private const int Pelt = 120002;
    private const int GoldPouch = 130002;
    private const int WornSword = 6011011;
    private const int EpicSword = 6011204;
    private const int Potion = 112101;

    /// <summary>
    /// Read anew at each use, so that a test which signs in again does not go on reading packs it
    /// fetched before.
    /// </summary>
    private static BagPacks Packs => PadDataManager.bagPacks;

    /// <summary>
    /// One long walk through a piece of loot's life. The steps depend on each other: the wolf pelts
    /// sold at the end come from the kill at the start, and the sword that is stored is the one
    /// taken off when the epic one goes on.
    /// </summary>
    [Fact]
    public void Loot_is_picked_up_compared_worn_stored_used_and_sold_by_clicks()
    {
        using var game = TestGame.EnterWorld((server, me) => me.Level = 20);
        DropScenarios.Slay(game, Elite);
        // Slay returns as soon as loot lies on the ground. The pelts reach the bag only when the
        // last drop has been picked up, so this wait has to come before the bag is used.
        game.RunUntil(() => Game.Scene.DropItemMgr!.DropItems.Count == 0);
        game.Server.Items.Give(game.Me, EpicSword);
        game.Server.Items.Give(game.Me, GoldPouch, 2);
        game.RunFor(4);

        var bag = game.Open("BagPad");
        var tips = ClickInBag(game, bag, EpicSword);
        // A sword is worn already, so the bag's sword is shown beside it. For the worn piece
        // itself, further down, there is nothing to compare and this part stays hidden.
        Assert.True(tips.IsShown("compareTip"));
        Assert.Contains("Worn", tips.In("compareTip").Texts());
        Assert.Contains("Extra attributes", tips.In("equipmentTip").Texts());
        game.ScreenshotBothSizes("equipment-tip-compare");
        // Taken before the click, since the server may raise the power in any frame after it. The
        // client's pack and the server's attribute are then waited for one after the other, as
        // they need not change together.
        var power = game.Me.Attributes[Stat.CombatPower];
        tips.In("equipmentTip").ClickText("Put on");
        game.RunUntil(() => Packs.EquipmentPackIndexs.Values.Any(piece => piece.ItemId == EpicSword));
        game.RunUntil(() => game.Me.Attributes[Stat.CombatPower] > power);

        var worn = bag.Click("leftRole/0");
        tips = game.Pad("ItemTipsPad");
        game.RunFor(0.3f);
        game.Screenshot("character-panel-tip");
        Assert.False(tips.IsShown("compareTip"));
        Assert.Equal(["Forge", "Take off"], ButtonTitles(tips));
        // The forge opens on the worn piece's own slot.
        tips.ClickText("Forge");
        game.Pad("BuildEquipPad").Tab("TabPad_IntensityPad").WaitFor("Runed Duskwatch Sword");
        // Slots and the character panel's cells are numbered apart: the weapon is cell 0 of the
        // panel but slot 1 of the forge.
        Assert.Equal(1, GUIManager.Instance.GetActivePad<QKHF.BuildEquipPad>()!.TabPadIntensifyPad!.CurEquipPos);
        GUIManager.Instance.ClosePad("BuildEquipPad");
        GUIManager.Instance.ClosePad("ItemTipsPad");

        var store = worn.Tab("TabPad_Storehouse");
        // With the storehouse page open a click in the bag stores the item and opens no tip, so
        // this uses ClickIndex and not ClickInBag, which goes on to look for a tip.
        ClickIndex(store, WornSword);
        store.WaitFor("1/30");
        // What lies in the storehouse is not counted as owned here, so storing the only one brings
        // the count to 0.
        Assert.Equal(0, ItemHelper.GetItemCount(WornSword));
        bag.Tab("TabPad_Bag");

        var gold = game.Me.Balance(Currency.Gold);
        ClickInBag(game, bag, GoldPouch).ClickText("Use");
        // A stack of two opens the dialog of amounts. It is confirmed as it stands and both
        // pouches are gone, so the whole stack is what it offers at first.
        var amount = game.Pad("ToolPad").In("ToolUseItem");
        game.Screenshot("use-from-tip");
        amount.Click("sureBtn");
        game.RunUntil(() => ItemHelper.GetItemCount(GoldPouch) == 0);
        Assert.True(game.Me.Balance(Currency.Gold) > gold);
        GUIManager.Instance.ClosePad("MainTipPad");

        var pelts = ItemHelper.GetItemCount(Pelt);
        Assert.True(pelts > 0);
        // Read again because the pouches have just raised it; against the older balance the sale
        // would seem to pay even if it gave nothing.
        gold = game.Me.Balance(Currency.Gold);
        var peltTip = ClickInBag(game, bag, Pelt);
        game.ScreenshotBothSizes("item-tip");
        peltTip.ClickText("Sell");
        game.Pad("ToolPad").In("ToolUseItem").Click("sureBtn");
        game.RunUntil(() => ItemHelper.GetItemCount(Pelt) == 0);
        Assert.True(game.Me.Balance(Currency.Gold) > gold);
    }

    [Fact]
    public void The_veterans_worn_weapon_is_one_of_his_transfer_career_and_its_tip_says_he_may_wear_it()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        game.CloseLoginOffers();
        var bag = game.Open("BagPad");
        bag.Click("leftRole/0");
        var tips = game.Pad("ItemTipsPad");
        game.RunFor(0.3f);
        // The weapon is looked up by its kind and not by an id, so the test holds whatever weapon
        // the veteran is made with.
        var weapon = Packs.EquipmentPackIndexs.Values.First(piece =>
            piece.ItemConfig!.SUB_TYPE == ItemSubType.RightWeapon
        );
        Assert.Equal(PadDataManager.characterInfo.ZzCAREER, weapon.ItemConfig!.ZZ_CAREER);
        var line = tips.Find<RichText>("equipmentTip/bottomDes").Text;
        // The colour at the head of the line is what says he may wear it. The words are checked
        // apart, since they only name what is needed.
        Assert.StartsWith("[color=#4B9647]", line);
        Assert.Contains("Needs Knight, rank 1", tips.In("equipmentTip").Texts());
        Assert.Contains("Take off", ButtonTitles(tips));
        game.ScreenshotBothSizes("veteran-weapon-tip");
    }

    [Fact]
    public void A_sprite_offers_no_sale_since_sprites_are_kept()
    {
        const int Sprite = 6120013;
        using var game = TestGame.EnterWorld((server, me) => server.Items.Give(me, Sprite));
        var tips = ClickInBag(game, game.Open("BagPad"), Sprite);
        Assert.Equal(["Put on"], ButtonTitles(tips));
        // A sprite has no slot: no empty line stands between its name and its level, and one that gives no combat
        // power keeps no empty band for its score.
        Assert.False(tips.IsShown("equipmentTip/type"));
        Assert.True(tips.IsShown("equipmentTip/level"));
        Assert.False(tips.IsShown("equipmentTip/scoreRow"));
        game.ScreenshotBothSizes("sprite-tip");

        // Sold all the same, it stays.
        CServicesBackPack.SendSellBackPackItem(new() { [Packs.GetPlayerBackPackId(Sprite)] = 1 }, Pack.Bag);
        // The request was sent past the tip, which has no button for it, so keeping the sprite
        // rests on the refusal and not merely on a missing button.
        game.Screen.WaitFor("That cannot be sold or broken down.");
        Assert.Equal(1, ItemHelper.GetItemCount(Sprite));
    }

    [Fact]
    public void A_potion_tip_shows_its_kind_count_sources_and_buttons()
    {
        using var game = TestGame.EnterWorld((server, me) => server.Items.Give(me, Potion, 7));
        var bag = game.Open("BagPad");
        var tip = ClickInBag(game, bag, Potion).In("itemTip");
        Assert.Equal("Potion", tip.Text("type"));
        // Compared with the client's count and not with 7, because the hero enters with potions of
        // his own and the gift is added to them.
        Assert.Equal($"Owned: {ItemHelper.GetItemCount(Potion)}", tip.Text("haveNum"));
        Assert.Equal(["Use", "Where to get", "Sell"], ButtonTitles(game.Pad("ItemTipsPad")));

        tip.ClickText("Where to get");
        Assert.True(tip.IsShown("sourceBtnList"));
        Assert.Contains("Buy in the potion shop", tip.Texts());
        game.ScreenshotBothSizes("item-tip-sources");

        // The bound mall's source buys more on the spot.
        var bound = game.Me.Balance(Currency.BoundDiamond);
        tip.ClickText("Buy in the bound mall");
        var buy = game.Pad("ToolPad").In("ToolQuicklyBuyTip");
        buy.Click("addBtn");
        Assert.Equal("2", buy.Text("numberTextValue"));
        game.Screenshot("item-tip-quick-buy");
        // Counted just before the purchase is confirmed: the add button has raised the amount from
        // 1 to 2, so two more potions are awaited, at one bound diamond each.
        var potions = ItemHelper.GetItemCount(Potion);
        buy.Click("sureBtn");
        game.RunUntil(() => ItemHelper.GetItemCount(Potion) == potions + 2);
        Assert.Equal(bound - 2, game.Me.Balance(Currency.BoundDiamond));
    }

    /// <summary>A fruit has no limit: its tip counts the ones eaten, which is none before the first.</summary>
    [Fact]
    public void A_fruit_s_tip_counts_the_fruits_of_its_kind_eaten()
    {
        const int Cherry = 123001;
        using var game = TestGame.EnterWorld((server, me) => server.Items.Give(me, Cherry, 3));
        game.CloseLoginOffers();
        var bag = game.Open("BagPad");
        var tip = ClickInBag(game, bag, Cherry).In("itemTip");
        Assert.Equal(("Owned: 3", "Eaten: 0"), (tip.Text("haveNum"), tip.Text("Uselimit")));

        tip.ClickText("Use");
        game.RunUntil(() => game.Me.FruitsEaten.GetValueOrDefault(1) == 1);
        // The server counts the fruit first and the client hears of it later. The tip shows the
        // client's number, so opening it after the first wait alone could still read 0. A kind
        // never eaten has no entry and reads as 0.
        game.RunUntil(() => PadDataManager.characterInfo.RoleFruitNumber.GetValueOrDefault(1) == 1);
        game.RunFor(0.5f);
        // The cell is clicked again to get a tip built from the new numbers: one of three cherries
        // eaten leaves 2 owned and 1 eaten.
        tip = ClickInBag(game, bag, Cherry).In("itemTip");
        Assert.Equal(("Owned: 2", "Eaten: 1"), (tip.Text("haveNum"), tip.Text("Uselimit")));
        game.ScreenshotBothSizes("item-tip-fruit");
    }

    [Fact]
    public void A_bound_mall_source_of_an_item_the_mall_has_no_row_for_opens_the_mall()
    {
        const int ChippedGarnet = 170101;
        using var game = TestGame.EnterWorld((server, me) => server.Items.Give(me, ChippedGarnet));
        // The mall's goods as a table that does not sell the gem would leave them.
        var goods = LoadConfigManager.ShopContainer.list;
        // The index is kept so that the row can go back to its old place. If the table had no such
        // row, the read on the next line would throw before anything was removed.
        var at = goods.FindIndex(row => row.ITEM_ID == ChippedGarnet);
        var sold = goods[at];
        goods.RemoveAt(at);
        try
        {
            var tip = ClickInBag(game, game.Open("BagPad"), ChippedGarnet).In("itemTip");
            tip.ClickText("Where to get");
            tip.ClickText("Buy in the bound mall");
            // The pattern is false for null as well, so the wait also covers the time before the
            // mall's pad has been made at all.
            game.RunUntil(() => GUIManager.Instance.GetActivePad("ShoppingMallPad") is { IsShowing: true });
            Assert.False(GUIManager.Instance.GetActivePad("ItemTipsPad") is { IsShowing: true });
        }
        finally
        {
            // The table is static and other code reads it, so the row is put back at its own index
            // even when an assertion above has thrown.
            goods.Insert(at, sold);
        }
    }

    /// <summary>A gem above the first level is not sold: its tip leads to the smithy's page that composes its kind.</summary>
    [Fact]
    public void A_higher_gem_s_source_opens_the_smithy_on_its_kind()
    {
        const int Garnet = 170102;
        using var game = TestGame.EnterWorld((server, me) => server.Items.Give(me, Garnet), veteran: true);
        var tip = ClickInBag(game, game.Open("BagPad"), Garnet).In("itemTip");
        tip.ClickText("Where to get");
        Assert.DoesNotContain("Buy in the bound mall", tip.Texts());
        game.ScreenshotBothSizes("item-tip-gem-source");
        tip.ClickText("Compose at the smithy");
        // The sentence names garnets, so finding it shows that the smithy opened on this gem's
        // kind and not merely on its first page.
        game.Pad("BlacksmithPad").WaitFor("Three garnets of a level make one of the next.");
        Assert.False(GUIManager.Instance.GetActivePad("ItemTipsPad") is { IsShowing: true });
    }

    [Fact]
    public void A_potion_is_not_drunk_at_full_health_and_nothing_cools_down()
    {
        using var game = TestGame.EnterWorld();
        var potions = ItemHelper.GetItemCount(Potion);
        ClickInBag(game, game.Open("BagPad"), Potion).ClickText("Use");
        game.Screen.WaitFor("You are already at full health.");
        Assert.Equal(potions, ItemHelper.GetItemCount(Potion));
        // The cooldown is kept twice, by the server for the hero and by the client for its
        // buttons. A refused drink must start neither.
        Assert.Empty(game.Me.PotionsCoolUntil);
        Assert.False(GameDataManager.mainArticleData.isBloodBteCD);
    }

    [Fact]
    public void A_potion_drunk_from_the_bag_cools_down_there_too_and_after_a_new_sign_in()
    {
        using var game = TestGame.EnterWorld((server, me) => server.Items.Give(me, Potion, 5));
        var potions = ItemHelper.GetItemCount(Potion);
        // A potion is refused at full health, so the hero is hurt first. Half health also leaves
        // room for the healing to show.
        game.Me.Hp = game.Me.MaxHp / 2;
        var bag = game.Open("BagPad");
        ClickInBag(game, bag, Potion).ClickText("Use");
        game.RunUntil(() => ItemHelper.GetItemCount(Potion) == potions - 1);
        // Read after the first drink, so that the same health after the second attempt shows that
        // it healed nothing.
        var hp = game.Me.Hp;
        Assert.True(hp > game.Me.MaxHp / 2);
        game.RunUntil(() => GameDataManager.mainArticleData.isBloodBteCD);

        // A second drink while the bag's cell counts down is refused and heals nothing.
        ClickInBag(game, bag, Potion).ClickText("Use");
        game.Screen.WaitFor("That cannot be used now.");
        Assert.Equal(potions - 1, ItemHelper.GetItemCount(Potion));
        Assert.Equal(hp, game.Me.Hp);

        // The potion's cell counts the seconds down, and a cell of anything else does not.
        GUIManager.Instance.ClosePad("ItemTipsPad");
        // The bag's page lists the items in this same order, so the potion's place in the list is
        // also the number of its cell.
        var cell = Packs.GetBagListByIndex(BagPacks.AllTab).ToList().FindIndex(item => item.ItemId == Potion);
        var seconds = int.Parse(bag.Text($"bagList/{cell}/cdTime"));
        Assert.True(bag.IsShown($"bagList/{cell}/cdTime") && seconds > 0);
        // Any cell but the potion's will do for the comparison: the second if the potion lies
        // first, otherwise the first.
        Assert.False(bag.IsShown($"bagList/{(cell == 0 ? 1 : 0)}/cdTime"));
        game.ScreenshotBothSizes("bag-potion-cooling");
        // The cell shows whole seconds, and more than one second has to pass before the number is
        // certain to have fallen.
        game.RunFor(1.2f);
        Assert.True(int.Parse(bag.Text($"bagList/{cell}/cdTime")) < seconds);

        // The client hears of the cooldown again at the next sign-in.
        game.SignInAgain();
        // The flag must come back after the sign-in from what the server still knows; only then
        // does waiting for its end prove that it runs out.
        game.RunUntil(() => GameDataManager.mainArticleData.isBloodBteCD);
        game.RunUntil(() => !GameDataManager.mainArticleData.isBloodBteCD, seconds: 15);
        // The hero must be hurt again, or the drink could be refused for full health and say
        // nothing about the cooldown.
        game.Me.Hp = game.Me.MaxHp / 2;
        // Sent directly, as no bag has been opened since the sign-in. It is the second potion
        // used, hence two fewer than at the start.
        CServicesBackPack.SendUseBackPackItem(Packs.GetPlayerBackPackId(Potion), 1);
        game.RunUntil(() => ItemHelper.GetItemCount(Potion) == potions - 2);
    }

    [Fact]
    public void A_worn_piece_shows_what_its_position_adds_and_a_piece_in_the_bag_shows_none_of_it()
    {
        const int ClothesSlot = 2;
        const int Jerkin = 6031011;
        // Filled in while the world is set up and read again at the end, so it is declared outside
        // the setup. The position with this number gets level 5, so a tip that took a bag cell for
        // a position would show forging on the spare jerkin.
        var cell = 0;
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                me.ForgeSlot(ClothesSlot).ComposeLevel = 1;
                // The spare jerkin's cell has the number of a strengthened and composed position.
                cell = server.Items.Give(me, Jerkin)[0].ItemIndex;
                (me.ForgeSlot(cell).Level, me.ForgeSlot(cell).ComposeLevel) = (5, 2);
            }
        );
        var bag = game.Open("BagPad");

        // The character panel's third slot holds the clothes; composing their position adds 100 health and 30 to
        // all defence, each on its line.
        bag.Click("leftRole/2");
        var tips = game.Pad("ItemTipsPad");
        game.RunUntil(() => tips.IsShown("equipmentTip"));
        game.RunFor(0.3f);
        Assert.Equal("Slot: Armor", tips.In("equipmentTip").Text("type"));
        var texts = tips.In("equipmentTip").Texts();
        // The two bonuses are looked for as separate texts, since each belongs to its own
        // attribute line.
        Assert.Contains(texts, text => text.Contains("+100"));
        Assert.Contains(texts, text => text.Contains("+30"));
        Assert.Equal("Forged +1", tips.In("equipmentTip").Text("other"));
        MountShots.AtBothSizes(game, "equipment-tip-composed");
        GUIManager.Instance.ClosePad("ItemTipsPad");

        // The same jerkin in the bag lies in a cell, not at a position: its base attributes alone, and no forging.
        tips = ClickInBag(game, bag, Jerkin);
        Assert.DoesNotContain("Forged", tips.In("equipmentTip").Text("other"));
        GUIManager.Instance.ClosePad("ItemTipsPad");
        var spare = Packs.GetBagItemByItemId(Jerkin)!;
        // Makes sure that the client has the spare in the very cell whose number was forged.
        // Otherwise the checks on its tip would pass without having tried the mix-up.
        Assert.Equal(cell, spare.ItemIndex);
        // False asks for all sections and not only the base ones, so a single base section means
        // that there was nothing more to list.
        var sections = GameDataManager.itemTipsData.GetEquipAttribute(spare, false);
        Assert.Equal([AttType.BaseAtt], sections.Select(section => section.attType));
        Assert.DoesNotContain(sections[0].attData, line => line.Value.Contains('+'));
    }

    /// <summary>
    /// Refining and gems belong to the slot: the jerkin worn there lists them, and once taken off, in the bag, its tip
    /// lists neither, as it lists no strengthening of the slot.
    /// </summary>
    [Fact]
    public void A_piece_taken_off_leaves_its_slot_s_refining_and_gems_behind()
    {
        const int ClothesSlot = 2;
        const int Jerkin = 6031011;
        const int Garnet = 170102;
        using var game = TestGame.EnterWorld(
            (_, me) =>
            {
                // The refining and the gem are written to the slot and never to the jerkin, which
                // is why the worn piece lists them and the same piece in the bag must not.
                var slot = me.ForgeSlot(ClothesSlot);
                (slot.PosState, slot.SuccinctHoleNum, slot.Beset) = (1, 1, $"{Garnet},0,0");
                slot.SuccinctPro.Add(new SuccinctProMsg { Pro = Stat.Attack, Value = 40 });
                slot.ExtralDataMap.Add(new ExtralDataMapMsg { Key = 7, StrValue = $"1;{Stat.Attack},40,0" });
            }
        );
        var bag = game.Open("BagPad");
        bag.Click("leftRole/2");
        var tips = game.Pad("ItemTipsPad").WaitFor("Refining").WaitFor("Gems");

        tips.ClickText("Take off");
        // The lookup covers the bag and not what is worn, so it stays null until the jerkin has
        // come off.
        game.RunUntil(() => Packs.GetBagItemByItemId(Jerkin) is not null);
        // The old tip has to be gone first, or the search for texts below could read the worn
        // jerkin's lines.
        game.RunUntil(() => !game.IsShowing("ItemTipsPad"));
        tips = ClickInBag(game, bag, Jerkin).WaitFor("Base attributes");
        Assert.DoesNotContain(tips.Texts(), text => text is "Refining" or "Gems");
        MountShots.AtBothSizes(game, "equipment-tip-taken-off");
        var sections = GameDataManager.itemTipsData.GetEquipAttribute(Packs.GetBagItemByItemId(Jerkin)!, false);
        Assert.Equal([AttType.BaseAtt], sections.Select(section => section.attType));
    }

    [Fact]
    public void A_token_tip_owns_the_balance_that_the_server_keeps_of_its_currency()
    {
        // Each currency at its own amount, sent at login, in the login record or as a property afterwards.
        (Currency Currency, int ItemId)[] tokens =
        [
            (Currency.Honor, 142115),
            (Currency.HomelandGold, 142104),
            (Currency.RedDiamond, 142107),
            (Currency.Prestige, 142108),
            (Currency.GemEnergy, 142109),
            (Currency.SkillPoint, 142113),
            (Currency.ShopCoin, 142114),
            (Currency.HeroMedal, 142118),
            (Currency.TalentPoint, 142119),
            (Currency.BonusDiamond, 142120),
        ];
        using var game = TestGame.EnterWorld(
            (_, me) =>
            {
                // The amounts run from 1000 to 1009, one for each currency, so a tip that showed
                // another currency's balance would be told by its number.
                foreach (var (index, (currency, _)) in tokens.Index())
                    me.Wallet[currency] = 1000 + index;
            }
        );
        // The hero medal is eighth in the list, at index 7, hence 1007. The wait lets balances
        // that arrive after the login reach the client before the tips are read.
        game.RunUntil(() => ItemHelper.GetItemCount(142118) == 1007);

        foreach (var (index, (_, itemId)) in tokens.Index())
        {
            // A token lies in no bag cell that could be clicked, so the tip is opened by its
            // event, with no cell to stand beside.
            Game.EventSystem.Run<BagItem, Widget?>("ItemTipsPad_ShowTips", BagItem.Of(itemId), null);
            var tip = game.Pad("ItemTipsPad").In("itemTip");
            game.RunFor(0.3f);
            Assert.Equal($"Owned: {1000 + index}", tip.Text("haveNum"));
            GUIManager.Instance.ClosePad("ItemTipsPad");
        }

        // Honor is first in the list and began at 1000. Given as an item it goes to the balance,
        // so five more make 1005.
        game.Server.Items.Give(game.Me, 142115, 5);
        game.RunUntil(() => ItemHelper.GetItemCount(142115) == 1005);
    }

    [Fact]
    public void A_timed_item_counts_its_time_down_in_its_tip_until_it_is_over()
    {
        // The server's clock counts milliseconds and the item's end is kept in seconds, so the
        // clock is divided by 1000 before the 90 seconds are added.
        using var game = TestGame.EnterWorld(
            (server, me) => server.Items.Give(me, Pelt)[0].AvoidTime = (int)(server.Now / 1000) + 90
        );
        var tip = ClickInBag(game, game.Open("BagPad"), Pelt).In("itemTip");
        // A function and not a stored text, so that each check reads what the tip shows at that
        // moment.
        string Description() => tip.Text("middleDesCom/middleDes");
        // Ninety seconds are 00:01:30. The pattern allows down to 00:01:20 for the time that
        // opening the tip takes, and the end mark refuses anything written after the time.
        Assert.Matches(@"Expires in 00:01:(2\d|30)$", Description());
        game.ScreenshotBothSizes("item-tip-timed");

        // Left open, the tip keeps one line of time, and says so once the time is up.
        game.RunFor(60);
        Assert.Matches(@"Expires in 00:00:(2\d|30)$", Description());
        // Each tick has to replace the line and not add another, which a check for the text alone
        // would not notice.
        Assert.Single(Regex.Matches(Description(), "Expires in"));
        // With the 60 seconds above this makes 100, well past the 90 that the item had.
        game.RunFor(40);
        Assert.EndsWith("\nTime left: expired", Description());
        Assert.DoesNotContain("Expires in", Description());
    }

    [Fact]
    public void Gold_shows_no_count_and_a_gem_set_away_from_the_forge_opens_it_on_its_gems()
    {
        const int Garnet = 170101;
        using var game = TestGame.EnterWorld((server, me) => server.Items.Give(me, Garnet));
        Game.EventSystem.Run<BagItem, Widget?>("ItemTipsPad_ShowTips", BagItem.Of(BagConst.GOLD_TPID, 500), null);
        var tips = game.Pad("ItemTipsPad");
        game.RunFor(0.3f);
        Assert.False(tips.In("itemTip").IsShown("haveNum"));
        Assert.Empty(ButtonTitles(tips));
        // Nor does it keep empty bands for the lines it lacks: its last words end the tip.
        var tip = tips.Find("itemTip").StageBounds;
        var last = tips.In("itemTip").TextBounds().Max(text => text.Bounds.Bottom);
        Assert.InRange(tip.Bottom - last, 0, 24);
        game.ScreenshotBothSizes("item-tip-currency");
        GUIManager.Instance.ClosePad("ItemTipsPad");

        tips = ClickInBag(game, game.Open("BagPad"), Garnet);
        Assert.Equal(["Set", "Where to get", "Sell"], ButtonTitles(tips));
        game.ScreenshotBothSizes("item-tip-gem");
        tips.In("itemTip").ClickText("Set");
        // The forge was not open, so Set has to open it, and the tip has to give way to it.
        game.RunUntil(() => GUIManager.Instance.GetActivePad("BuildEquipPad") is { IsShowing: true });
        Assert.False(GUIManager.Instance.GetActivePad("ItemTipsPad") is { IsShowing: true });
    }

    [Fact]
    public void A_tip_below_a_cell_stays_whole_on_the_screen_when_its_sources_show()
    {
        const int IronOre = 120006;
        using var game = TestGame.EnterWorld((server, me) => server.Items.Give(me, IronOre, 3));
        var bag = game.Open("BagPad");

        // A cell of the second row: the short tip opens below it, and its sources would reach past the bottom.
        var low = bag.Find("bagList/5");
        var ore = Packs.BagItemPackIndexs.Values.First(item => item.ItemId == IronOre);
        // The sixth cell serves only as the anchor; the ore may lie in any other cell. The tip's
        // place follows the cell it is handed and not the item's own.
        Game.EventSystem.Run<BagItem, Widget?>("ItemTipsPad_ShowTips", ore, low);
        var tip = game.Pad("ItemTipsPad").In("itemTip");
        game.RunFor(0.5f);
        tip.ClickText("Where to get");
        tip.WaitFor("Buy in the material shop");
        // The list of sources makes the tip taller, so its place is measured only after it has had
        // time to settle.
        game.RunFor(0.3f);
        Rect shown = game.Pad("ItemTipsPad").Find("itemTip").StageBounds;
        // Half a unit is allowed for rounding of the layout.
        Assert.True(shown.Bottom <= Stage.Current.Height + 0.5f, $"the tip runs off the screen: {shown}");
        game.Screenshot("item-tip-sources-low");
    }

    [Fact]
    public void A_single_item_is_sold_after_a_question_and_a_tip_without_buttons_stays_so_until_it_hides()
    {
        using var game = TestGame.EnterWorld((server, me) => server.Items.Give(me, EpicSword));
        var bag = game.Open("BagPad");
        var gold = game.Me.Balance(Currency.Gold);
        ClickInBag(game, bag, EpicSword).ClickText("Sell");
        // A single item is sold after a yes or no question; the dialog of amounts is for stacks.
        game.Pad("ToolPad").WaitFor("Sell this item?").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => ItemHelper.GetItemCount(EpicSword) == 0);
        Assert.True(game.Me.Balance(Currency.Gold) > gold);

        var data = GameDataManager.itemTipsData;
        var sword = BagItem.Of(WornSword);
        // The sword is made here and lies in no pack, so it is marked as lying in the bag, which
        // is where its buttons would be offered.
        sword.posType = PositionType.Bag;
        data.SetShowBtnFlag(false);
        Assert.Empty(data.GetButtonList(sword));
        // Asked twice on purpose: reading the list must not use up the flag, or the buttons would
        // come back while the tip is still open.
        Assert.Empty(data.GetButtonList(sword));
        Game.EventSystem.Run<BagItem, Widget?>("ItemTipsPad_ShowTips", sword, null);
        game.RunFor(0.5f);
        GUIManager.Instance.ClosePad("ItemTipsPad");
        // Closing the tip has lifted the flag, so the next tip has its buttons again. A caller
        // that hides the buttons and never shows a tip would leave them hidden for the next one.
        Assert.NotEmpty(data.GetButtonList(sword));
    }

    /// <summary>
    /// The id of the story task whose step asks for a weapon to be put on; the same id is looked
    /// for among the finished tasks.
    /// </summary>
    internal const int KeenerEdge = 10003;
    internal const int SmithsSword = 6011012;

    /// <summary>A hero at the story's wearing step, with the smith's weapon in his bag.</summary>
    internal static TestGame AtTheWearingStep() =>
        TestGame.EnterWorld(
            (server, me) =>
            {
                StoryScenarios.StartAt(server, me, KeenerEdge);
                server.Items.Give(me, SmithsSword, bound: true);
            }
        );

    /// <summary>
    /// The smith's weapon is the only piece that does for the story's wearing step: it is not sold or broken down
    /// before it is put on, so the story cannot be left with nothing to wear. Once on, the old one sells.
    /// </summary>
    [Fact]
    public void The_story_s_new_weapon_is_kept_from_a_sale_until_it_is_put_on()
    {
        using var game = AtTheWearingStep();
        var bag = game.Open("BagPad");
        ClickInBag(game, bag, SmithsSword).ClickText("Sell");
        game.Refused(
            "Your task needs that piece: put it on first.",
            () => game.Pad("ToolPad").WaitFor("Sell this item?").Click("ToolDialogTip/sureBtn")
        );
        // Broken down for energy, it is refused alike.
        var piece = game.Me.ItemsIn(Pack.Bag).Single(stack => stack.ItemID == SmithsSword);
        // The refused sale has already left a message in the record, so a wait for any refusal
        // would end at once. Only a count above this one shows an answer to the breaking down.
        var refusals = game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>().Count();
        CServicesBackPack.SendBackPackDecompose([piece.PlayerBackpackID]);
        game.RunUntil(() => game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>().Count() > refusals);
        Assert.Equal(ItemRefusals.NeededToWear, game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>().Last().Code);
        Assert.Equal(1, ItemHelper.GetItemCount(SmithsSword));

        // The worn sword stands beside the new one, so the click is kept to the new sword's own
        // part of the tip.
        ClickInBag(game, bag, SmithsSword).In("equipmentTip").ClickText("Put on");
        game.RunUntil(() => game.Me.FinishedTasks.Contains(KeenerEdge), seconds: 5);
        // Putting the new sword on has sent the old one to the bag. It sells now, since the rule
        // held only the piece that the task needed.
        ClickInBag(game, bag, WornSword).ClickText("Sell");
        game.Pad("ToolPad").WaitFor("Sell this item?").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => ItemHelper.GetItemCount(WornSword) == 0);
    }

    /// <summary>
    /// The offline time's hourglasses are used only while the offline time has room, but they sell whenever: the sale
    /// offers the whole stack, and a sale of none sells nothing.
    /// </summary>
    [Fact]
    public void A_stack_of_hourglasses_sells_as_many_as_the_player_chooses_with_the_offline_time_full()
    {
        const int Hourglass = 145011;
        using var game = TestGame.EnterWorld((server, me) => server.Items.Give(me, Hourglass, 4));
        // Confirms the starting point: the offline time has no room, so what the sale offers below
        // cannot be taken from the amount that could be used.
        Assert.Equal(0, GameHelper.GetNeedOfflineCount());
        var gold = game.Me.Balance(Currency.Gold);
        ClickInBag(game, game.Open("BagPad"), Hourglass).ClickText("Sell");
        var amount = game.Pad("ToolPad").In("ToolUseItem");
        Assert.Equal("4", amount.Text("numberTextValue"));
        // One step down from 4 sells three. One hourglass stays, and the gold rises by 3 times 10.
        amount.Click("minusBtn").Click("sureBtn");
        game.RunUntil(() => ItemHelper.GetItemCount(Hourglass) == 1);
        Assert.Equal(gold + 3 * 10, game.Me.Balance(Currency.Gold));
        Assert.Equal(1, game.Server.Items.Count(game.Me, Hourglass));

        // The sending call takes only a count, so the item has to be chosen first by opening its
        // sale. The zero then goes past the dialog, whose buttons might not allow it.
        QKHF.ItemTipsSystem.SaleItem(Packs.GetBagItemByItemId(Hourglass)!);
        QKHF.ItemTipsSystem.SendSellItem(0);
        // Nothing should happen, so there is no condition to wait for. The second gives a mistaken
        // sale time to arrive before the count is read.
        game.RunFor(1);
        Assert.Equal(1, game.Server.Items.Count(game.Me, Hourglass));
    }

    /// <summary>Twenty minutes of room round to no whole hour, yet one hourglass still fills them.</summary>
    [Fact]
    public void Hourglasses_are_offered_for_use_while_the_offline_time_has_any_room()
    {
        const int Hourglass = 145011;
        // Twenty hours in seconds. Taking 1200 off leaves a third of an hour of room.
        const int Full = 72000;
        using var game = TestGame.EnterWorld((server, me) => server.Items.Give(me, Hourglass, 3));
        (game.Me.OfflineSecondsLeft, Game.CharacterInfo.OfflineTime) = (Full - 1200, Full - 1200);
        // A third of an hour gives 0 whole hours. A tip that trusted this number would not offer
        // the hourglass, yet the dialog below has to offer one.
        Assert.Equal(0, GameHelper.GetNeedOfflineCount());

        ClickInBag(game, game.Open("BagPad"), Hourglass).ClickText("Use");
        var amount = game.Pad("ToolPad").In("ToolUseItem");
        Assert.Equal("1", amount.Text("numberTextValue"));
        amount.Click("sureBtn");
        game.RunUntil(() => ItemHelper.GetItemCount(Hourglass) == 2);
        // The time stops at its limit: what the hourglass holds beyond the missing 1200 seconds is
        // not added on top.
        Assert.Equal(Full, game.Me.OfflineSecondsLeft);
    }

    [Fact]
    public void Another_players_piece_stands_beside_ones_own_with_an_arrow_and_without_the_background()
    {
        using var game = TestGame.EnterWorld();
        // Only the kind of item is given and it is in no pack of the hero, as with a piece seen on
        // somebody else.
        var theirs = BagItem.Of(EpicSword);
        Game.EventSystem.Run("ItemTipsPad_ShowOtherPlayerEquip2", theirs, new Vector2(100, 80), true);
        var tips = game.Pad("ItemTipsPad");
        game.RunFor(0.5f);
        Assert.False(tips.IsShown("closeBg"));
        Assert.True(tips.IsShown("compareTip"));
        // The arrow is checked by its picture: the epic sword scores above the worn one, so it is
        // marked as the better piece.
        Assert.Equal("ui://Common/PromoteArrow", tips.Find<ImageLoader>("compareTip/compareArrow").Url);
        Assert.Equal(new Vector2(100, 80), tips.Find("equipmentTip").Position);
        game.Screenshot("other-player-compare");
    }

    [Fact]
    public void A_notice_tip_stands_right_of_its_anchor_unless_the_screen_ends_there()
    {
        using var game = TestGame.EnterWorld();
        // Builds notices that differ only in where they are anchored across the screen, so that
        // nothing else can explain a different place.
        NoticeItemInfo Notice(float x) =>
            new()
            {
                tipBg = 4,
                icon = "adviceGear",
                name = "Better gear",
                type = "Advice",
                middleDes = "Forge your weapon.",
                pos = new Vector2(x, 360),
            };

        Game.EventSystem.Run("ItemTipsPad_ShowSmipleTips", Notice(200));
        var tips = game.Pad("ItemTipsPad");
        var tip = tips.Find("SimpleTip");
        Assert.Equal("Better gear", tips.Text("SimpleTip/itemName"));
        // The position behaves as the tip's right edge: at 200 plus its width the tip begins at
        // the anchor and reaches to the right.
        Assert.Equal(200 + tip.Width, tip.Position.X, 1);

        Game.EventSystem.Run("ItemTipsPad_ShowSmipleTips", Notice(1200));
        // There is no room right of 1200, so the right edge itself lies on the anchor and the tip
        // reaches to the left. The height does not depend on the side: the tip is centred on 360.
        Assert.Equal(1200, tip.Position.X, 1);
        Assert.Equal(360 - tip.Height / 2, tip.Position.Y, 1);
    }

    [Fact]
    public void Scores_compare_and_only_base_leaves_out_the_extras()
    {
        using var game = TestGame.EnterWorld();
        var data = GameDataManager.itemTipsData;
        var (epic, worn) = (BagItem.Of(EpicSword), BagItem.Of(WornSword));
        // The result is a sign and not a difference: 0 for equal scores, 1 when the first piece is
        // better and -1 when it is worse.
        Assert.Equal(0, data.GetEquipCompareScore(epic, epic));
        Assert.Equal(1, data.GetEquipCompareScore(epic, worn));
        Assert.Equal(-1, data.GetEquipCompareScore(worn, epic));

        // Unrolled, the epic sword counts the best of its group's extra attributes.
        Assert.True(data.GetEquipScore(epic, false, false) > data.GetEquipScore(epic, false, true));
        // This sword has no extra attributes, so leaving them out changes nothing. It shows that
        // the gap for the epic sword comes from the extras alone.
        Assert.Equal(data.GetEquipScore(worn, false, false), data.GetEquipScore(worn, false, true));
        Assert.Equal(AttType.SubsidiaryAttMax, data.GetSubsidiaryAtt(epic).attType);

        // The best possible extras are listed even when only the base is asked for, because this
        // sword's own have not been rolled.
        var first = data.GetEquipAttribute(epic, onlyBase: true);
        Assert.Equal([AttType.BaseAtt, AttType.SubsidiaryAttMax], first.Select(section => section.attType));
        // The result is thrown away because the call is made for its effect on the list returned
        // before it.
        data.GetEquipAttribute(worn, onlyBase: false);
        // The first list now holds the second sword's sections: the method fills and returns one
        // list that it keeps. A caller has to finish with a result, or copy it, before it asks for
        // another piece.
        Assert.Equal([AttType.BaseAtt], first.Select(section => section.attType));
    }

    /// <summary>A jewel's Combine leads to the forge page that raises it, on its own slot.</summary>
    [Theory]
    [InlineData(6090011, 8, "TabPad_Jewelry", 7)]
    [InlineData(6110011, 10, "TabPad_Jewelry", 10)]
    [InlineData(6100011, 9, "TabPad_EquipCompose", 9)]
    public void A_worn_jewel_s_combine_opens_the_forge_on_its_slot(int jewel, int cell, string tab, int slot)
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                me.Level = 60;
                // Put on by the server during the setup, so the jewel is worn from the start and
                // its tip is reached through the character panel and not the bag.
                server.Area<EquipmentArea>().PutOn(me, server.Items.Give(me, jewel).Single());
                server.Items.Give(me, WornSword);
            }
        );
        var bag = game.Open("BagPad");
        // The panel's cell and the forge's slot do not differ by a fixed step, as 8 goes with 7
        // but 10 with 10, so both numbers are given with each case.
        bag.Click($"leftRole/{cell}");
        var tips = game.Pad("ItemTipsPad");
        game.RunFor(0.3f);
        Assert.Contains("Combine", ButtonTitles(tips));
        // Only one of the cases takes the picture, since they would all save it under the same
        // name.
        if (slot == 7)
            game.ScreenshotBothSizes("jewel-tip");
        tips.In("equipmentTip").ClickText("Combine");
        game.Pad("BuildEquipPad").Tab(tab);
        game.RunFor(0.3f);
        var forge = GUIManager.Instance.GetActivePad<QKHF.BuildEquipPad>()!;
        // Each forge page keeps the chosen slot in a field of its own, so the tab decides which of
        // the two is read.
        Assert.Equal(
            slot,
            tab == "TabPad_Jewelry" ? forge.TabPadJewelry!.curEquipPos : forge.TabPadEquipCompose!._lastSelectPos
        );
        if (slot == 7)
            game.ScreenshotBothSizes("jewel-combine-forge");
    }

    /// <summary>A tip without buttons, such as the market's, shows the body of its own item, not the last tip's.</summary>
    [Fact]
    public void A_tip_without_buttons_shows_its_own_item_s_contents_and_attributes()
    {
        const int ChoiceBox = 130007;
        using var game = TestGame.EnterWorld((server, me) => server.Items.Give(me, ChoiceBox));
        var tip = ClickInBag(game, game.Open("BagPad"), ChoiceBox).In("itemTip");
        // The box is opened first to leave the tip with its list of contents showing, the state
        // that the potion's tip must not take over.
        Assert.True(tip.IsShown("itemList"));
        GUIManager.Instance.ClosePad("ItemTipsPad");
        game.RunFor(0.3f);

        // Shows a tip at a given place with no cell beside it. The item is made on the spot, so
        // its tip can be shown whether or not the hero owns one.
        void ShowPure(int itemId)
        {
            var item = BagItem.Of(itemId);
            Game.EventSystem.Run<BagItem, Vector2, bool>("ItemTipsPad_ShowPureTips", item, new Vector2(200, 100), true);
            game.RunFor(0.3f);
        }

        ShowPure(Potion);
        tip = game.Pad("ItemTipsPad").In("itemTip");
        Assert.False(tip.IsShown("itemList"));
        Assert.False(tip.IsShown("attitemList"));
        Assert.False(tip.IsShown("menuGroup"));

        GUIManager.Instance.ClosePad("ItemTipsPad");
        game.RunFor(0.3f);
        // The box comes back in the same kind of tip, to show that its contents are hidden for the
        // potion only and not for all tips without buttons.
        ShowPure(ChoiceBox);
        Assert.True(game.Pad("ItemTipsPad").In("itemTip").IsShown("itemList"));
    }

    /// <summary>A worn jewel's Awaken leads to the forge's awakening of jewelry, on the jewel's own slot.</summary>
    [Theory]
    [InlineData(6090011, 8, 7)]
    [InlineData(6110011, 10, 10)]
    public void A_worn_jewel_s_awaken_opens_the_forge_s_awakening_on_its_slot(int jewel, int cell, int slot)
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                me.Level = 60;
                server.Area<EquipmentArea>().PutOn(me, server.Items.Give(me, jewel).Single());
            }
        );
        game.Open("BagPad").Click($"leftRole/{cell}");
        var tips = game.Pad("ItemTipsPad");
        game.RunFor(0.3f);
        tips.In("equipmentTip").ClickText("Awaken");
        var forge = game.Pad("BuildEquipPad");
        // Strengthening and awakening share the jewelry tab, so an open forge is not enough: the
        // awakening part must show and the other must not.
        game.RunUntil(() => forge.IsShown("JewelryAwake"));
        Assert.False(forge.IsShown("JewelryStrength"));
        Assert.Equal(slot, GUIManager.Instance.GetActivePad<QKHF.BuildEquipPad>()!.TabPadJewelry!.curEquipPos);
        if (slot == 7)
            game.ScreenshotBothSizes("jewel-awaken-forge");
    }

    /// <summary>
    /// Opens the tip of an item in the bag and gives it a moment to settle. The driver of the whole
    /// pad is returned, so callers choose between the item's part, the equipment's and the compared
    /// piece themselves.
    /// </summary>
    private static UiDriver ClickInBag(TestGame game, UiDriver bag, int itemId)
    {
        ClickIndex(bag, itemId);
        var tips = game.Pad("ItemTipsPad");
        game.RunFor(0.3f);
        return tips;
    }

    /// <summary>
    /// Clicks the first cell that holds the item. The cell number is taken from the list of
    /// everything in the bag, so it fits only while the bag shows the tab of everything.
    /// </summary>
    private static void ClickIndex(UiDriver bag, int itemId)
    {
        var shown = Packs.GetBagListByIndex(BagPacks.AllTab).ToList();
        var index = shown.FindIndex(item => item.ItemId == itemId);
        // An item that is not found gives -1. Stopping here names the missing item, where a click
        // on a cell of that number would fail with less to go on.
        Assert.True(index >= 0, $"{itemId} is not in the bag");
        // The bag may hold more than its page shows, so the cell is brought into view before it is
        // clicked.
        bag.Find<ListView>("bagList").ScrollToIndex(index, false, true);
        bag.Click($"bagList/{index}");
    }

    /// <summary>
    /// Reads the titles from whichever of the two tips is showing, in the order of the buttons.
    /// Tests that compare the whole list therefore check the order too.
    /// </summary>
    private static List<string> ButtonTitles(UiDriver tips) =>
        [
            .. tips.Find<ListView>(tips.IsShown("itemTip") ? "itemTip/buttonList" : "equipmentTip/buttonList")
                .Children.Select(cell => cell.Text),
        ];
}
