/*
 * Drives the jewelry page of the forge pad in a sandbox game: strengthening, awakening and
 * breaking through a jewel slot, with their costs, limits and refusals. A scenario enters the
 * world, often with a callback that first arranges the player or tables, then clicks the pad or
 * sends a request directly to reach the server past the page's own checks. Results are read on two
 * sides, the server's player through game.Me and the client's copy through Store. The client
 * catches up only as game time runs, so RunUntil has to stand between an action and whatever
 * depends on it.
 */
using Lanternfall.Sandbox;
using Lanternfall.Tables;

namespace Lanternfall.Scenario.Tests;

public sealed class JewelryScenarios
{
    /// <summary>
    /// The slot number, which serves alike as the key of ForgeSlots, the POS of the jewelry table
    /// and the ItemIndex of a worn piece.
    /// </summary>
    private const int Earrings = 7;
    private const int AwakeningShard = 170501;
    private const int Filigree = 170502;
    private const int BreakingFlux = 170503;

    /// <summary>
    /// Fetched again at each use, so a condition inside RunUntil sees the client's present data.
    /// </summary>
    private static BuildEquipData Store => GameDataManager.BuildEquip;

    [Theory]
    [InlineData(1280, 720), InlineData(1024, 600)]
    public void The_veteran_strengthens_awakens_and_breaks_through_his_earrings_as_far_as_jewel_and_level_allow(
        int width,
        int height
    )
    {
        using var game = TestGame.EnterWorld(veteran: true);
        Display.Resize(width, height);
        var pad = game.Open("BuildEquipPad").Tab("TabPad_Jewelry");
        pad.WaitFor("Strengthen +0 to +1");
        // Power and gold are read before the first click, as the later checks compare against
        // them.
        var power = game.Me.Attributes[Stat.CombatPower];
        var gold = game.Me.Balance(Currency.Gold);

        pad.Click("StrengthBtn");
        game.RunUntil(() => Store.GetJewelryData(Earrings)?.JewelryLevelup == 1);
        pad.WaitFor("Strengthen +1 to +2");
        // One level costs one filigree of the veteran's 30 and 2000 gold.
        Assert.Equal((29L, gold - 2000), (game.Server.Items.Count(game.Me, Filigree), game.Me.Balance(Currency.Gold)));
        game.RunUntil(() => game.Me.Attributes[Stat.CombatPower] > power);
        pad.WaitFor("Opens at +5");
        game.Screenshot($"jewelry-strengthen-{width}");

        // Awakening goes as far as the worn jewel is listed: three levels for these earrings.
        pad.Click("doubleLeftList/1");
        for (var level = 1; level <= 3; level++)
        {
            pad.Click("JewelryAwake/AwakeBtn");
            // A for loop has a single variable for all its passes, so the lambdas capture this
            // copy, which keeps the level of its own pass.
            var reached = level;
            game.RunUntil(() => game.Me.ForgeSlots[Earrings].AwakenLevel == reached);
            // Waiting on the server alone is not enough: the page shows the client's copy, and the
            // next click should start from the new level.
            game.RunUntil(() => Store.GetJewelryData(Earrings)?.AwakenLevel == reached);
        }

        pad.WaitFor("Wear a finer jewel to awaken this slot further.");
        Assert.False(pad.IsShown("JewelryAwake/AwakeBtn"));
        Assert.Equal(0, game.Server.Items.Count(game.Me, AwakeningShard));
        pad.WaitFor("Critical Chance +1%");

        // The server refuses what the page no longer offers.
        CServicesBlackSmith.SendActiveForgeChain(1, Earrings);
        // The first argument picks the work, 1 for awakening here and 3 for breaking through
        // below.
        game.Screen.WaitFor("The worn jewel is not fine enough for the next level.");
        Assert.Equal(3, game.Me.ForgeSlots[Earrings].AwakenLevel);
        game.Screenshot($"jewelry-awaken-{width}");

        // The strengthen page now counts the awaken bonus.
        pad.Click("doubleLeftList/0");
        pad.WaitFor("Awaken bonus 15.00%");

        // Breaking through needs quality 5 and a character level for each level: two of three at level 50.
        pad.Click("doubleLeftList/2");
        for (var level = 1; level <= 2; level++)
        {
            pad.Click("JewelryBreak/AwakeBtn");
            var reached = level;
            // The break-through level has no field of its own but sits in the extra data under key
            // 9. Before the first success that entry may be missing; the null then differs from
            // the level and the wait goes on.
            game.RunUntil(() =>
                Store.GetJewelryData(Earrings)?.ExtralDataMap.FirstOrDefault(extra => extra.Key == 9)?.Value == reached
            );
        }

        var banner = game.Pad("MainTipPad").Find<TextWidget>("BuildTip/buildTipCom/title");
        game.RunUntil(() => banner.PlainText == "Earrings: the slot breaks through.");
        pad.WaitFor("The next level needs character level 60.");
        Assert.False(pad.IsShown("JewelryBreak/AwakeBtn"));
        Assert.Equal(2, game.Server.Items.Count(game.Me, BreakingFlux));
        CServicesBlackSmith.SendActiveForgeChain(3, Earrings);
        game.Screen.WaitFor("Your level is too low for the next break-through.");
        // The count is taken again after the refusal to show that the refused request spent no
        // flux.
        Assert.Equal(2, game.Server.Items.Count(game.Me, BreakingFlux));
        game.Screenshot($"jewelry-break-{width}");

        // The earrings' tip lists what the slot's strengthening and awakening add.
        pad.Click("JewelryBreak/Equipment");
        game.Pad("ItemTipsPad").WaitFor("Radiant Emberforged Earrings");
        game.RunFor(0.5f);
        game.Screenshot($"jewelry-tip-{width}");
    }

    /// <summary>
    /// Works by difference: health is read with the plain earrings on while the slot holds
    /// break-through level 2, then again with that entry removed. Equal values mean the level added
    /// nothing.
    /// </summary>
    [Fact]
    public void Plainer_earrings_put_on_in_a_broken_through_slot_carry_none_of_its_break_through()
    {
        const int PlainEarrings = 6090404;
        const int BreakKey = 9;
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                me.Level = 50;
                me.ForgeSlot(Earrings).ExtralDataMap.Add(new ExtralDataMapMsg { Key = BreakKey, Value = 2 });
                server.Items.Give(me, PlainEarrings);
            },
            veteran: true
        );
        var health = game.Me.Attributes[Stat.Health];

        // Earrings of quality 4 cannot break through: the slot keeps its level, which they do not carry.
        var plain = PadDataManager.bagPacks.GetPlayerBackPackId(PlainEarrings);
        CServicesEquipment.SendEquipmentPutOn(plain, Pack.Bag);
        game.RunUntil(() => game.Me.ItemsIn(Pack.Worn).Any(piece => piece.ItemID == PlainEarrings));
        // The piece may be in the worn pack before the attributes are recalculated, so health has
        // to move off its old value before it is kept for the comparison.
        game.RunUntil(() => game.Me.Attributes[Stat.Health] != health);
        var worn = game.Me.Attributes[Stat.Health];
        var slot = game.Me.ForgeSlots[Earrings].ExtralDataMap;
        Assert.Equal(2, slot.First(extra => extra.Key == BreakKey).Value);
        // This edits the server's live slot, and no request tells the server of it: without the
        // Refresh below, health would still be the sum made before the removal and the comparison
        // would prove nothing.
        slot.RemoveAt(slot.IndexOf(slot.First(extra => extra.Key == BreakKey)));
        game.Server.Area<CharacterArea>().Refresh(game.Me);
        Assert.Equal(worn, game.Me.Attributes[Stat.Health]);
    }

    /// <summary>
    /// Ids in NEED_ITEM must be compared whole: the text "60904051" contains "6090405", so a plain
    /// substring search would wrongly accept the worn earrings. Both the client's check and the
    /// server's answer are tried.
    /// </summary>
    [Fact]
    public void A_level_that_lists_a_longer_id_holding_the_worn_jewel_s_digits_does_not_take_that_jewel()
    {
        const int WornEarrings = 6090405;
        // The first awakening lists 60904051, whose digits hold the worn earrings' id, but not the earrings.
        var first = TableWriter
            .Build<Config_jewelryContainer>(
                "POS LEVEL NEED_ITEM COST_ITEM PRO",
                $"{Earrings} 1 60904051,60904061 170501,2 40,15;1,150"
            )
            .list[0];
        // Replaces the row of the same slot and level in place, so the order of levels stays. With
        // no such row FindIndex gives -1 and the indexer throws, which stops the scenario at once.
        static void Swap(List<Config_jewelry> rows, Config_jewelry row) =>
            rows[rows.FindIndex(level => level.POS == row.POS && level.LEVEL == row.LEVEL)] = row;
        using var game = TestGame.EnterWorld((server, me) => Swap(server.Tables.jewelry.list, first), veteran: true);
        // Client and server read separate tables, so the row is swapped in both. The client's is
        // static and outlives this game, hence the finally block that puts the old row back.
        var rows = LoadConfigManager.JewelryContainer!.dic[Earrings];
        // Has to be taken before the swap; afterwards the search would find the replacement.
        var kept = rows.First(level => level.LEVEL == 1);
        Swap(rows, first);
        try
        {
            Assert.False(Store.CheckJewelryCanAwaken(Earrings, WornEarrings, 0, 0, out _, out _));
            Assert.Null(Store.GetLocalJewelryDataByItemIdAndPos(Earrings, WornEarrings, 0));
            var shards = game.Server.Items.Count(game.Me, AwakeningShard);
            CServicesBlackSmith.SendActiveForgeChain(1, Earrings);
            game.Screen.WaitFor("The worn jewel is not fine enough for the next level.");
            Assert.Equal(0, game.Me.ForgeSlot(Earrings).AwakenLevel);
            // A refused awakening must leave the shards as they were, not only the level.
            Assert.Equal(shards, game.Server.Items.Count(game.Me, AwakeningShard));
        }
        finally
        {
            Swap(rows, kept);
        }
    }

    [Fact]
    public void A_strengthen_short_of_filigree_offers_it_from_the_bound_mall_and_a_slot_without_a_jewel_says_what_to_wear()
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                // Takes all 30, so that even the first level, which costs one, cannot be paid.
                server.Items.Take(me, Filigree, 30);
                var bracelet = me.ItemsIn(Pack.Worn).First(piece => piece.ItemIndex == 10);
                // Slot 10 is left without a jewel for the second half of the scenario.
                server.Items.Move(me, bracelet, Pack.Bag, 0);
            },
            veteran: true
        );
        var pad = game.Open("BuildEquipPad").Tab("TabPad_Jewelry");
        pad.WaitFor("Strengthen +0 to +1").WaitFor("Radiant Emberforged Earrings");
        pad.Click("StrengthBtn");
        game.Screen.WaitFor("You do not have enough materials.");
        // The client stops by itself when materials are short: no request may have reached the
        // server.
        Assert.Empty(game.Sandbox.Requests.OfType<C_BLACKSMITH_AWAKEN_JEWELRY>());

        // The filigree's one source, the bound mall, sells it at once for its table price.
        var buy = game.Pad("ToolPad").In("ToolQuicklyBuyTip");
        Assert.Equal("Jeweller's Filigree", buy.Text("nameText"));
        game.ScreenshotBothSizes("jewelry-filigree-quick-buy");
        var (bound, filigree) = (game.Me.Balance(Currency.BoundDiamond), game.Server.Items.Count(game.Me, Filigree));
        buy.Click("sureBtn");
        game.RunUntil(() => game.Server.Items.Count(game.Me, Filigree) == filigree + 1);
        Assert.Equal(bound - 10, game.Me.Balance(Currency.BoundDiamond));
        pad.Click("jewelryItemUiList/1");
        pad.WaitFor("Wear a jewel in this slot to strengthen it.");
        // The page offers no strengthening for the empty slot, so the request is sent directly to
        // see the server refuse it too.
        CServicesBlackSmith.SendActiveForgeChain(2, 10);
        game.Screen.WaitFor("That is not a jewelry slot, or no jewel is worn in it.");
    }

    /// <summary>
    /// The special property grows at +8 and never after: below that its line names the level, from there on it is at
    /// its top while the other properties still rise.
    /// </summary>
    [Theory]
    [InlineData(6, "Grows at +8")]
    [InlineData(8, "Highest")]
    public void A_special_property_names_the_level_it_grows_at_and_is_at_its_top_once_it_grows_no_more(
        int level,
        string shown
    )
    {
        const int DamageBonus = 17;
        using var game = TestGame.EnterWorld((_, me) => me.ForgeSlot(Earrings).JewelryLevelup = level, veteran: true);
        var pad = game.Open("BuildEquipPad").Tab("TabPad_Jewelry");
        pad.WaitFor($"Strengthen +{level} to +{level + 1}");
        var list = pad.Find<ListView>("JewelryStrength/baseProUilist");
        // Maps each property's shown name to its next value. ToDictionary throws on a repeated
        // name, so each property may have only one line.
        var nexts = Enumerable
            .Range(0, list.Count)
            .Select(list.CellAt)
            .OfType<Panel>()
            .ToDictionary(
                cell => cell.Child<TextWidget>("name")!.PlainText,
                cell => cell.Child<TextWidget>("next")!.PlainText
            );
        Assert.Equal(shown, nexts[AttrHelper.GetAttName(DamageBonus)]);
        // This property still rises by 8 a level: the next value is 56 from level 6 and 72 from
        // level 8, even where the special one is at its top.
        Assert.Equal($"{(level + 1) * 8}", nexts[AttrHelper.GetAttName(40)]);
        game.ScreenshotBothSizes($"jewelry-special-{level}");
    }

    /// <summary>The jewelry tab's links: 998 opens the awaken page, 999 the strengthen page.</summary>
    [Theory]
    [InlineData(998, "Special properties")]
    [InlineData(999, "Strengthen +0 to +1")]
    public void The_jewelry_links_open_the_page_they_name(int position, string shown)
    {
        using var game = TestGame.EnterWorld(veteran: true);
        // The pad is not opened first: running the link must both open it and pick the page by the
        // last number.
        GameHelper.ExecuteUrl($"<a href='openui_BuildEquipPad_5_{position}'></a>");
        game.Pad("BuildEquipPad").WaitFor(shown);
    }
}
