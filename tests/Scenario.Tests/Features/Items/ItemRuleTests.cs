/*
 * Checks the item rules that lie beneath the pads: pooled bag items, the text entries that name
 * rewards, shortened numbers, source limits, and the cell binder that draws an item. Tests that
 * need only the tables and the client's data start a bare engine with TestEngine.WithConfig; those
 * that need pictures, pads or the server enter a sandbox world, and the two formatting theories
 * start neither. The engine or game is held by a using, so it is torn down even when an assertion
 * throws. Several tests sweep a whole configuration table, so a new row there can fail them
 * without any change of code.
 */
using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

public sealed class ItemRuleTests
{
    /// <summary>
    /// An ordinary material, used where a test needs some plain item; its quality frame is qual_2,
    /// which the reused cell is checked against.
    /// </summary>
    private const int Ore = 120006;

    [Fact]
    public void A_reused_item_is_clean_and_its_copies_stay_whole()
    {
        using var engine = TestEngine.WithConfig();
        // The item is dirtied in its count, two plain fields and a map, so that the reset is tried
        // on values and on a collection alike.
        var item = BagItem.Of(Ore, 5);
        (item.ForgeSuitID1, item.IsLocking) = (7, 1);
        item.addProMapMsg.Add(new IntintMapMsg { Key = 3, Value = 9 });
        var copy = item.CloneBagItem();

        // The copy is taken before the release on purpose: if it shared the map with the item,
        // clearing the item here would empty the copy's map too, and its count of 1 below would
        // fail.
        BagItemEntity.Release(item);
        var reused = BagItem.Create(1, Ore);

        // The pool must hand back the very object just released. Without this check the zeros
        // below would also pass on a newly made item and prove nothing about the reset.
        Assert.Same(item, reused);
        // The count is 0 although Create was given a 1: its first argument is not the count, so a
        // caller has to set Num itself.
        Assert.Equal((0, 0, 0, 0), (reused.Num, reused.ForgeSuitID1, reused.IsLocking, reused.addProMapMsg.Count));
        Assert.Equal((5, 7, 1), (copy.Num, copy.ForgeSuitID1, copy.addProMapMsg.Count));
    }

    [Fact]
    public void A_copy_map_source_is_used_up_with_the_day_s_entries_of_its_copy_map()
    {
        using var engine = TestEngine.WithConfig();
        var tips = GameDataManager.itemTipsData;
        const int EmbersSource = 7; // the copy of experience, type 200, two entries a day

        Assert.True(tips.CheckCopyMapCount(EmbersSource));
        // Two entries made against two a day use the source up. The bought entry added further
        // down lifts the limit to three, so the same two entries leave one again.
        GameDataManager.copyMapData.CopyTimes[200] = new PlayerInsTimesMsg { Type = 200, Times = 2 };
        Assert.False(tips.CheckCopyMapCount(EmbersSource));
        GameDataManager.copyMapData.CopyTimes[200].BuyTimes = 1;
        Assert.True(tips.CheckCopyMapCount(EmbersSource));
        Assert.True(tips.CheckCopyMapCount(6)); // no copy map of that type: never used up
    }

    [Fact]
    public void A_guild_donation_source_is_used_up_with_the_day_s_first_kind_of_donation()
    {
        using var engine = TestEngine.WithConfig();
        var tips = GameDataManager.itemTipsData;
        const int DonationSource = 16;
        // This is the client's own list and not a copy, so the edits below reach the rule without
        // being stored back.
        var donations = GameDataManager.newClanData.MyGuildData.DonationTimes;

        Assert.False(tips.CheckCopyMapCount(DonationSource)); // not in a guild
        Game.CharacterInfo.GuildId = 1;
        Assert.True(tips.CheckCopyMapCount(DonationSource));
        donations.AddRange([5, 0]); // every diamond donation made, no gold one
        Assert.False(tips.CheckCopyMapCount(DonationSource));
        // The first number is the diamond donations and the second the gold ones. Going from 5 to
        // 4 opens the source again while the gold count stays 0 throughout, so only the first kind
        // decides.
        donations[0] = 4;
        Assert.True(tips.CheckCopyMapCount(DonationSource));
    }

    [Fact]
    public void The_client_and_the_sandbox_read_entries_alike()
    {
        // The expected ids hold for career 2: of the two ids in "4,6011204,6012204,2,1" the second
        // is expected, with a count of 2.
        using var game = TestGame.EnterWorld(career: 2);
        (string Entry, int Id, int Count)[] cases =
        [
            ("0,1,500", BagConst.GOLD_TPID, 500),
            ("1,120006,3,1", Ore, 3),
            ("3,20,4,100,1,0", 6012204, 1),
            ("4,6011204,6012204,2,1", 6012204, 2),
            ("3,21,4,100,1,0", 0, 0),
            ("0,1", 0, 0),
            ("9,1,1", 0, 0),
        ];
        // Three readers take the same text, two of the client's and the server's own. If they
        // disagreed, the player would be shown one reward and given another.
        foreach (var (entry, id, count) in cases)
        {
            var parsed = ItemHelper.GetFirstRechargeInfo(entry);
            var info = LoadConfigManager.GetItemInfoData(entry);
            var given = game.Server.Items.Rewards(game.Me, entry).FirstOrDefault();
            // An entry that cannot be read, such as "0,1" with its count missing, yields nothing.
            // The null is turned into id 0 and count 0 here, which is also what the server's empty
            // result defaults to.
            Assert.Equal((id, count), (parsed?.ItemId ?? 0, parsed?.Num ?? 0));
            Assert.Equal((id, count), (info?.Id ?? 0, info?.Num ?? 0));
            Assert.Equal((id, count), (given.ItemId, given.Count));
        }
    }

    /// <summary>
    /// GetItemQualFont returns a format string, not finished text, so the name is put in by
    /// string.Format. A quality without a colour of its own, such as qual_7, must still leave a
    /// place for the name, in white.
    /// </summary>
    [Theory]
    [InlineData("qual_2", "[color=#039014]Fox[/color]")]
    [InlineData("qual_6", "[color=#EB0000]Fox[/color]")]
    [InlineData("qual_7", "[color=#FFFFFF]Fox[/color]")]
    [InlineData("", "[color=#FFFFFF]Fox[/color]")]
    public void A_name_keeps_its_text_in_the_colour_of_any_quality(string quality, string shown) =>
        Assert.Equal(shown, string.Format(ItemHelper.GetItemQualFont(quality), "Fox"));

    /// <summary>
    /// Numbers are shortened from 10000 on and cut, never rounded up: 19999 gives 19.9K with the
    /// cell's one decimal and 19.99K with the bar's two. Decimals that come out as zero are
    /// dropped, so 5,000,960 is 5M in both.
    /// </summary>
    [Theory]
    [InlineData(9999, "9999", "9999")]
    [InlineData(10000, "10K", "10K")]
    [InlineData(19999, "19.9K", "19.99K")]
    [InlineData(5_000_960, "5M", "5M")]
    [InlineData(100_000_000, "100M", "100M")]
    public void Large_numbers_are_written_short_as_an_english_player_writes_them(
        long number,
        string inCell,
        string inBar
    ) => Assert.Equal((inCell, inBar), (ItemHelper.GetSuitBagItemNum(number), ItemHelper.GetSuitBagItemNum2(number)));

    [Fact]
    public void A_reused_cell_keeps_nothing_of_its_last_item()
    {
        using var game = TestGame.EnterWorld();
        var widget = CommonViews.ItemCell.Create().Root;
        var cell = new GUIBagItem(widget);
        // A count above one, stars and a red mark on the right are all set first, because each is
        // something the next item must not inherit.
        cell.SetValue(120012, 2);
        cell.SetVStarUilist(3, 1);
        cell.SetRed(true, right: true);

        widget.Visible = false;
        // A new binder goes over the same widget, so whatever is left over can only come from the
        // widget itself.
        cell = new GUIBagItem(widget);
        // The stars are not touched the second time, so binding the item has to hide them by
        // itself. A count of 1 likewise has to hide the number that the count of 2 had shown.
        cell.SetValue(Ore, 1);
        cell.SetRed(true, right: false);

        Assert.Equal("ui://Common/qual_2", cell.Qual!.Url);
        Assert.Equal(
            (false, false, 0f),
            (cell.Count!.Visible, widget.Child("v_starUilist")!.Visible, widget.Child("red")!.X)
        );
    }

    /// <summary>
    /// A list's renderer may bind one cell object to each cell it draws; every cell still opens the item it shows, and a
    /// click that the owner gave a cell is kept.
    /// </summary>
    [Fact]
    public void One_binder_moved_over_a_list_s_cells_leaves_each_cell_opening_its_own_item()
    {
        // The one item that differs from its neighbours, so that its tip cannot be confused with
        // theirs.
        const int Lantern = 172002;
        using var game = TestGame.EnterWorld();
        Widget[] cells = [.. Enumerable.Range(0, 4).Select(_ => CommonViews.ItemCell.Create().Root)];
        // A tip is placed beside its cell, so the cells stand on the stage.
        var row = new Panel { Position = new(100, 100) };
        for (var i = 0; i < cells.Length; i++)
        {
            cells[i].X = i * 100;
            row.AddChild(cells[i]);
        }
        Stage.Current.AddChild(row);
        var binder = new GUIBagItem();
        var chosen = new List<(int, Widget)>();
        var owners = 0;
        // After the loop the binder stands on the last cell. A click that asked the binder for its
        // present item, and not for the one bound to the clicked cell, would open ore from cell 1
        // where the lantern lies.
        for (var i = 0; i < cells.Length; i++)
        {
            binder.Init(cells[i]);
            binder.SetValue(i == 1 ? Lantern : Ore, i + 1);
            // Null is passed for the other cells, so the action given to cell 2 must neither stay
            // with the binder for cell 3 nor be lost from cell 2 when the binder moves on.
            binder.SetOnClickActionBag(i == 2 ? cell => chosen.Add((cell.BagItem!.ItemId, cell.Self)) : null);
            if (i == 3)
                binder.SetOnClickAction(() => owners++);
        }

        cells[1].Clicked.Raise();
        game.Pad("ItemTipsPad").WaitFor(GameHelper.GetLanText_ItemName(Lantern));
        Assert.DoesNotContain(GameHelper.GetLanText_ItemName(Ore), game.Pad("ItemTipsPad").Texts());
        GUIManager.Instance.ClosePad("ItemTipsPad");
        cells[0].Clicked.Raise();
        game.Pad("ItemTipsPad").WaitFor(GameHelper.GetLanText_ItemName(Ore));

        cells[2].Clicked.Raise();
        cells[3].Clicked.Raise();
        // One entry, with the ore and the widget of cell 2, shows that its action saw its own cell
        // though the binder had moved to cell 3 since. The click on cell 3 went to its owner
        // alone.
        Assert.Equal([(Ore, cells[2])], chosen);
        Assert.Equal(1, owners);
        row.RemoveFromParent();
    }

    /// <summary>
    /// The cell holds 7 from SetValue, and the special text replaces it only where it would be
    /// shown. A plain "1" leaves the 7 unless showone or showStr asks for it, while with showone a
    /// "0" or a text that is no number leaves it as well.
    /// </summary>
    [Theory]
    [InlineData("1", false, false, "7")]
    [InlineData("2", false, false, "2")]
    [InlineData("abc", false, false, "abc")]
    [InlineData("0", true, false, "7")]
    [InlineData("abc", true, false, "7")]
    [InlineData("1", true, false, "1")]
    [InlineData("1", false, true, "1")]
    public void A_special_count_leaves_the_count_alone_for_what_it_would_not_show(
        string text,
        bool showone,
        bool showStr,
        string shown
    )
    {
        using var engine = TestEngine.WithConfig();
        var cell = new GUIBagItem(CommonViews.ItemCell.Create().Root);
        cell.SetValue(Ore, 7);

        cell.SetSpecialNum(text, showone, showStr);

        Assert.Equal(shown, cell.Count!.Text);
    }

    /// <summary>A currency that the pads show with a common icon looks there as its item does in a cell.</summary>
    [Theory]
    [InlineData("crystal", 142106), InlineData("crystal_lock", 142102), InlineData("NewDiamond", 142114)]
    public void A_currency_s_common_icon_is_drawn_as_its_item_s_icon(string common, int itemId)
    {
        using var game = TestGame.EnterWorld();
        Assert.True(DrawnAsItsItem(GUIHelper.GetCommonUrl(common), itemId));
    }

    /// <summary>A token shop's price shows its currency with the icon that the currency's reward cells show.</summary>
    [Fact]
    public void Every_token_shop_s_currency_is_drawn_as_its_item_s_icon()
    {
        using var game = TestGame.EnterWorld();
        var currencies = GameDataManager.tokenData.Dic.Values.Select(goods => goods.CurrencyId).Distinct().ToList();
        Currency[] rewarded = [Currency.Honor, Currency.Contribution, Currency.HomelandGold];
        // The shops must sell for at least these three currencies. Without this check an empty
        // goods table would give an empty list of currencies, and the test would pass having
        // compared nothing.
        Assert.Superset(rewarded.Select(currency => (int)currency).ToHashSet(), currencies.ToHashSet());

        // The failing currencies are collected instead of stopping at the first, so the message of
        // a failure lists them together.
        var unlike = currencies.Where(currency =>
            !DrawnAsItsItem(QKHF.TokenSystem.IconUrl(currency), GameHelper.GetCurrencyItemId(currency))
        );
        Assert.Empty(unlike);
    }

    /// <summary>
    /// Compares what is drawn and not the addresses, so two differently named pictures with equal
    /// pixels count as the same icon. Both are drawn at one size first, since pictures of different
    /// sizes could not be compared pixel by pixel.
    /// </summary>
    private static bool DrawnAsItsItem(string url, int itemId)
    {
        const int Side = 48;
        var icon = LoadConfigManager.ItemContainer.dict[itemId].ICON;
        var (shown, item) = (
            Pictures.Find(url)!.ToTexture(Side, Side),
            Pictures.Find(GUIHelper.GetAllIconUrl(icon))!.ToTexture(Side, Side)
        );
        return item.Pixels.SequenceEqual(shown.Pixels);
    }

    /// <summary>Besides the tab of everything, each thing that lies in the bag is found under one tab of its kind.</summary>
    [Fact]
    public void Every_item_that_lies_in_the_bag_is_listed_under_one_of_its_tabs()
    {
        // Currencies are left out of the sweep, since this type is not expected under any of the
        // three tabs.
        const int CurrencyType = 1000;
        using var engine = TestEngine.WithConfig();
        var rules = Game.GameConst;
        List<int>[] tabs = [rules.BagEquipTogType, rules.BagMaterialTogType, rules.BagOtherTogType];
        // A count other than one catches both mistakes: a type in no tab gives 0, and a type in
        // two tabs gives 2. The id and type are kept so that a failure names the rows to correct.
        var strays = LoadConfigManager
            .ItemContainer.list.Where(row =>
                row.BACK_LOCATION is 0 or (int)BagConst.BagLocation.LOCATION_BAG && row.TYPE != CurrencyType
            )
            .Where(row => tabs.Count(tab => tab.Contains(row.TYPE)) != 1)
            .Select(row => (row.ITEM_ID, row.TYPE));
        Assert.Empty(strays);
    }

    [Fact]
    public void Every_item_has_a_name_a_description_an_icon_and_a_model_that_exist()
    {
        using var game = TestGame.EnterWorld();
        // Assert.All visits the whole table before it fails, so one run reports all the rows that
        // lack something.
        Assert.All(
            LoadConfigManager.ItemContainer.list,
            row =>
            {
                Assert.NotEqual("", GameHelper.GetLanText_ItemName(row.ITEM_ID));
                Assert.NotEqual("", GameHelper.GetLanText_ItemDesc(row.ITEM_ID));
                Assert.True(Pictures.Exists(GUIHelper.GetAllIconUrl(row.ICON)), row.ICON);
                // Only equipment with a style above zero needs a model. Other rows pass by the
                // first half of the condition and are never looked up.
                Assert.True(
                    row is not { TYPE: ItemType.Equipment, STYLE: > 0 }
                        || LoadConfigManager.ModelShowContainer.dict.ContainsKey(row.STYLE)
                );
            }
        );
    }
}
