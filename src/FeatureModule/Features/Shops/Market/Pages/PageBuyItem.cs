/*
 * Shows the market in three modes: 0 is the grid of groups, 1 a list of listings and 2 the notice
 * for an empty list. A tapped group or a search fills _tradeItemList, Filter derives
 * _SorttradeItemList from it, and the item list draws only the derived one. Sorting reorders that
 * derived list. MarketItem and MarketPrice are shared with the page of requests to buy, so a
 * change to them shows on both pages. Init must run first, since it fills the filter boxes and
 * connects the buttons.
 */
using com.game.data.bean;

namespace QKHF;

/// <summary>
/// The market's browsing page: the item groups of a category, then the listings of a group or a search, filtered and
/// sorted; a tap opens a listing, after its purchase code when it has one.
/// </summary>
public sealed class PageBuyItem(ShoppingMallPadViews.PageBuyItem view, TabPad_Market tab)
    : UIComponentBase(view.Root, tab)
{
    private const string Sheet = "Market";
    private const int LevelFilterConstant = 40;
    private const int QualityFilterConstant = 39;
    /// <summary>
    /// The grid has a fixed number of cells, and DrawType hides the spare ones; a category with
    /// more than 14 groups would not show them all.
    /// </summary>
    private const int TypeCells = 14;
    /// <summary>
    /// Stands in as the upper end when a level range is open or no level filter is chosen.
    /// </summary>
    private const int HighestLevel = 9999;
    /// <summary>
    /// The largest number the keypad accepts as a purchase code.
    /// </summary>
    private const int MostCode = 99999;

    /// <summary>
    /// The listings as received, before filtering. Filters always start from here, so loosening one
    /// brings listings back without asking the server.
    /// </summary>
    private readonly List<TradeMarketMsg> _tradeItemList = [];
    /// <summary>
    /// Keyed by the label shown in the box, because the box uses the same texts as options and as
    /// values. Two ranges therefore need different labels.
    /// </summary>
    private readonly Dictionary<string, (int Low, int High)> _levelFilter = [];
    private readonly Dictionary<string, int> _qualityFilter = [];
    /// <summary>
    /// What the list draws: replaced as a whole by Filter and by Sort, never edited in place.
    /// </summary>
    private List<TradeMarketMsg> _SorttradeItemList = [];
    private List<Config_trade_market> typeRows = [];
    /// <summary>
    /// Remembered so that the return button can ask for the counts of the same category again.
    /// </summary>
    private (int Type, int SubType) shownCategory;
    /// <summary>
    /// True while the listings come from a search. RefreshSearch depends on it to tell a thinned
    /// search from a group.
    /// </summary>
    private bool _search;

    /// <summary>
    /// The listing last tapped; CheckCode reads it after the keypad closes. A tap that finds no
    /// listing sets it to null.
    /// </summary>
    public TradeMarketMsg? Select { get; private set; }

    public IReadOnlyList<TradeMarketMsg> ShownListings => _SorttradeItemList;

    private static ShoppingMallData Shop => GameDataManager._shopData;

    public override void Init()
    {
        base.Init();
        BuildFilters();
        view.TypeList.Count = TypeCells;
        view.TypeList.Renderer = DrawType;
        view.TypeList.ItemClicked.Add(OnClickType);
        view.TypeHelpBtn.Clicked.Add(() =>
            GameHelper.ShowTip_HelpTips(view.TypeHelpBtn, GameHelper.UseTextColor(UIConst.Font_C21, Text("HelpTip1")))
        );
        view.HelpBtn.Clicked.Add(() =>
            GameHelper.ShowTip_HelpTips(view.HelpBtn, GameHelper.UseTextColor(UIConst.Font_C21, Text("HelpTip2")))
        );
        view.ItemList.Renderer = DrawListing;
        view.ItemList.ItemClicked.Add(OnClickListing);
        view.ReturnBtn.Clicked.Add(BackToGroups);
        // Sorts by the whole part of the price per piece: 37 for 12 pieces counts as 3, the same
        // as 36 for 12. The count is raised to at least 1, so that a missing or zero number cannot
        // divide by zero.
        view.UnitSortBtn.Clicked.Add(() =>
            Sort(listing => listing.TotalDiamond / Math.Max(listing.PbMsg?.Num ?? 1, 1), view.UnitSortBtn.Selected)
        );
        view.TotalSortBtn.Clicked.Add(() => Sort(listing => listing.TotalDiamond, view.TotalSortBtn.Selected));
        foreach (var box in (ComboBox[])[view.LevelBox, view.QualityBox, view.CodeBox])
            box.Changed.Add(Filter);
        view.PasswordGroup.Visible = false;
    }

    /// <summary>
    /// Fills the three filter boxes. The first option of each means no filter and is left out of
    /// the dictionaries, so looking it up later gives the default that lets everything through.
    /// </summary>
    private void BuildFilters()
    {
        List<string> levels = [Text("alllevelfilter")];
        foreach (var part in LoadConfigManager.GetCommonConstantExt(LevelFilterConstant).Split(';'))
        {
            var ends = GameHelper.StrToIntList(part);
            // Two numbers make a closed range, so 10 and 20 give (10, 20); a single 80 gives (80,
            // 9999). Any other count of numbers gives null.
            var label = ends switch
            {
                [var low, var high] => (string.Format(Text("levelfilter1"), low, high), (low, high)),
                [var low] => (string.Format(Text("levelfilter2"), low), (low, HighestLevel)),
                _ => default((string, (int, int))?),
            };
            // The pattern does not match null, so a malformed part of the constant is skipped and
            // adds no option.
            if (label is var (name, range))
            {
                _levelFilter[name] = range;
                levels.Add(name);
            }
        }

        List<string> qualities = [Text("allqualityfilter")];
        foreach (var quality in GameHelper.StrToIntList(LoadConfigManager.GetCommonConstantExt(QualityFilterConstant)))
        {
            var name = Text($"Quality_{quality}");
            _qualityFilter[name] = quality;
            qualities.Add(name);
        }

        (view.LevelBox.Options, view.LevelBox.Values) = (levels, levels);
        (view.QualityBox.Options, view.QualityBox.Values) = (qualities, qualities);
        List<string> codes = [Text("allqualitycodefilter"), Text("codefilter1"), Text("codefilter2")];
        (view.CodeBox.Options, view.CodeBox.Values) = (codes, codes);
    }

    /// <summary>Back to the category grid, no group marked on it, with the filters and sorting cleared.</summary>
    public void InitMode()
    {
        view.Mode.Index = 0;
        view.TypeList.ClearSelection();
        view.PasswordGroup.Visible = false;
        view.LevelBox.SelectedIndex = view.QualityBox.SelectedIndex = view.CodeBox.SelectedIndex = 0;
        view.UnitSortBtn.Selected = view.TotalSortBtn.Selected = false;
    }

    /// <summary>
    /// The return button: back to the grid, whose counts are asked for again, since a purchase or another player's
    /// listing may have changed them while the listings showed.
    /// </summary>
    private void BackToGroups()
    {
        InitMode();
        // With no groups on the grid there is no category to ask about.
        if (typeRows.Count > 0)
            MainGame.EventSystem.Run(
                EventNames.MarketSystem_SendGetItemMarketInfo,
                0,
                shownCategory.Type,
                shownCategory.SubType
            );
    }

    public void ShowSelectType(int type, int subType)
    {
        InitMode();
        SetSelectTypeValue(type, subType);
    }

    public void SetSelectTypeValue(int type, int subType)
    {
        // An unknown category gives an empty list, which hides all the cells instead of failing.
        typeRows = [.. Shop.GetSubType2Dic(type, subType)?.Values ?? Enumerable.Empty<Config_trade_market>()];
        shownCategory = (type, subType);
        view.TypeList.Refresh();
    }

    private void DrawType(int index, Panel cell)
    {
        cell.Visible = index < typeRows.Count;
        if (index >= typeRows.Count)
            return;

        var row = typeRows[index];
        cell.Data = row;
        var item = new ShoppingMallPadViews.MarketTypeItem(cell);
        // An icon text that is not a number falls back to item 0.
        new GUIBagItem(item.Bagitem).SetValue(BagItem.Of(int.TryParse(row.SUBTYPE_ICON, out var icon) ? icon : 0));
        item.TypeName.Text = Text($"SubType_{row.TYPE}_{row.SUBTYPE}_{row.SUBTYPE2}");
        item.Count.Text = Text("Onselling") + Shop.GetTradeCntMsg(row);
    }

    /// <summary>
    /// A group chosen on the grid: the answer shows that group's listings, and not what is left of an earlier search
    /// that a purchase thinned.
    /// </summary>
    private void OnClickType()
    {
        if (view.TypeList.CellAt(view.TypeList.SelectedIndex)?.Data is not Config_trade_market row)
            return;

        _search = false;
        MainGame.EventSystem.Run(EventNames.MarketSystem_SetShowBuyItemList, row);
    }

    public void OnShowBuyItemList(Config_trade_market? row)
    {
        // After a purchase within search results the page stays on those results, less the listing
        // bought, and the group passed in is not shown. A tap on a group gets past this because
        // OnClickType clears _search first.
        if (RefreshSearch())
            return;

        _search = false;
        _tradeItemList.Clear();
        if (row is null)
            return;

        // A group with nothing cached leaves the list empty, and Filter then shows the empty
        // notice.
        if (Shop.GetTradeMsg(row) is { } listings)
            _tradeItemList.AddRange(listings);
        Filter();
    }

    public void OnShowSearchList(List<TradeMarketMsg>? listings)
    {
        _search = true;
        _tradeItemList.Clear();
        if (listings is null)
            return;

        _tradeItemList.AddRange(listings);
        Filter();
    }

    /// <summary>After a purchase among search results, drops the listing bought; false when it has nothing to do.</summary>
    public bool RefreshSearch()
    {
        // Needs a bought listing's id, which starts at 1, a search on show and something in it;
        // otherwise the caller carries on with its own work.
        if (Shop.removeId < 1 || !_search || _tradeItemList.Count == 0)
            return false;

        // The remaining listings must be a new list: OnShowSearchList clears _tradeItemList before
        // it reads its argument, so passing that same list would lose them all.
        OnShowSearchList([.. _tradeItemList.Where(listing => listing.TradeID != Shop.removeId)]);
        return true;
    }

    /// <summary>
    /// Rebuilds the shown list from the received one under all three filters together, then picks
    /// the mode. It runs after each new set of listings and each change of a box.
    /// </summary>
    private void Filter()
    {
        // A label missing from the dictionaries, such as the one for all levels, gives 0 to 9999
        // here and quality 0 below, which switches the quality check off.
        var (low, high) = _levelFilter.GetValueOrDefault(view.LevelBox.Value ?? "", (0, HighestLevel));
        var quality = _qualityFilter.GetValueOrDefault(view.QualityBox.Value ?? "");
        // 1 keeps only listings with a code, 2 only those without, and 0 keeps both.
        var code =
            view.CodeBox.Value == Text("codefilter1") ? 1
            : view.CodeBox.Value == Text("codefilter2") ? 2
            : 0;
        // Both ends of the level range count as inside. A listing whose item has no configuration
        // row is dropped, since its level and quality cannot be checked.
        _SorttradeItemList =
        [
            .. _tradeItemList.Where(listing =>
                LoadConfigHelper.GetItemConfig(listing.PbMsg?.ItemID ?? 0) is { } item
                && item.LEVEL >= low
                && item.LEVEL <= high
                && (quality <= 0 || item.QUALITY == quality)
                && (code != 1 || listing.Password != 0)
                && (code != 2 || listing.Password == 0)
            ),
        ];
        view.Mode.Index = _SorttradeItemList.Count == 0 ? 2 : 1;
        view.ItemList.Count = _SorttradeItemList.Count;
        view.ItemList.Refresh();
    }

    /// <summary>
    /// Reorders only the filtered list, so the next Filter starts again from the order received.
    /// Listings with equal keys keep their places, because LINQ ordering is stable.
    /// </summary>
    private void Sort(Func<TradeMarketMsg, int> key, bool ascending)
    {
        _SorttradeItemList = ascending
            ? [.. _SorttradeItemList.OrderBy(key)]
            : [.. _SorttradeItemList.OrderByDescending(key)];
        view.ItemList.Refresh();
    }

    private void DrawListing(int index, Panel cell)
    {
        cell.Visible = index < _SorttradeItemList.Count;
        if (!cell.Visible)
            return;

        var listing = _SorttradeItemList[index];
        (cell.Name, cell.Data) = ($"{index}", listing);
        MarketItem.SetItem(new ShoppingMallPadViews.MarketItem(cell), listing);
    }

    private void OnClickListing(UiEvent click)
    {
        // The listing is taken from the cell's data, set by DrawListing, so it is the right one
        // whatever the filter and order.
        var cell = view.ItemList.CellAt(view.ItemList.SelectedIndex);
        Select = cell?.Data as TradeMarketMsg;
        if (Select is null)
            return;

        if (Select.Password == 0)
        {
            MainGame.EventSystem.Run(EventNames.MarketSystem_OpenBuyItemPage, Select);
            return;
        }

        view.PasswordGroup.Visible = true;
        // Emptied so that a code typed for an earlier listing does not carry over.
        view.PasswordInput.Text = "";
        GameHelper.ShowTip_NumKeyBoardTip(view.PasswordInput, view.PasswordInput, 0, MostCode, null, CheckCode);
    }

    /// <summary>The code typed for a locked listing. Codes are compared, never shown or written to the log.</summary>
    private void CheckCode()
    {
        view.PasswordGroup.Visible = false;
        // Text that is no number becomes -1, which is outside the keypad's range of 0 to 99999 and
        // so counts as a wrong code. It has to be read before the field is cleared.
        var typed = int.TryParse(view.PasswordInput.Text, out var code) ? code : -1;
        view.PasswordInput.Text = "";
        if (Select is { } listing && listing.Password == typed)
        {
            MainGame.EventSystem.Run(EventNames.MarketSystem_OpenBuyItemPage, listing);
            GameHelper.ShowTip_OperationTips(Sheet, "CorrectPass");
        }
        else
        {
            GameHelper.ShowTip_OperationTips(Sheet, "errorpass");
        }
    }

    private static string Text(string key) => GameHelper.GetLanText(Sheet, key);
}

/// <summary>Fills one listing row of the market.</summary>
public static class MarketItem
{
    /// <summary>
    /// PageAskBuy fills its rows with this as well and then writes its own text into Combat, so it
    /// must call this first.
    /// </summary>
    public static void SetItem(ShoppingMallPadViews.MarketItem row, TradeMarketMsg listing)
    {
        var item = LoadConfigHelper.GetItemConfig(listing.PbMsg?.ItemID ?? 0);
        // At least 1, so that the price per piece can be divided.
        var count = Math.Max(listing.PbMsg?.Num ?? 1, 1);
        row.ItemName.Text = GameHelper.GetLanText_ItemName(item?.ITEM_ID ?? 0);
        row.Level.Text = string.Format(GameHelper.GetLanText("Market", "LevelOf"), item?.LEVEL ?? 0);
        row.Quality.Text = GameHelper.GetLanText("Market", $"Quality_{item?.QUALITY ?? 0}");
        row.UnitPrice.Text = MarketPrice.Unit(listing.TotalDiamond, count, count);
        row.TotalPrice.Text = $"{listing.TotalDiamond}";
        var cell = new GUIBagItem(row.Bagitem);
        if (
            listing.PbMsg is { } stack
            && PadDataManager.bagPacks.GetBagItem(stack, (int)PositionType.Market) is { } shown
        )
        {
            cell.SetValue(shown);
            cell.SetErrorImg(!ItemHelper.IsSuitEquip(shown));
            // Only items of type 6000 show a score. The others get an empty text, which also wipes
            // what a reused row showed before.
            row.Combat.Text =
                item?.TYPE == 6000
                    ? string.Format(GameHelper.GetLanText("Market", "zhanli"), shown.GetBaseEquipScore())
                    : "";
        }

        row.UnitIcon.Url = row.TotalIcon.Url = MarketPrice.IconOf(item?.ITEM_ID ?? 0);
        // An offer for sale gives 2 when it has a code and 0 when it has none; a request to buy
        // gives 1 when it is the player's own and 0 when it is another's.
        row.Mode.Index =
            listing.BuyOrSell == 0
                ? listing.Password != 0
                    ? 2
                    : 0
                : GameDataManager._shopData.IsMyAskData(listing)
                    ? 1
                    : 0;
    }
}

/// <summary>The market's price rules: in crystals or in the new currency, and the price of one piece.</summary>
public static class MarketPrice
{
    /// <summary>
    /// The item alone decides the currency, not the listing. Icons, amounts in texts and the
    /// balance checked when a request is posted all follow from this, so they agree with each
    /// other.
    /// </summary>
    public static bool IsCrystal(int itemId) => HotFixGameData.AddData.IsUseYBItem(itemId);

    public static string IconOf(int itemId) => GUIHelper.GetCommonUrl(IsCrystal(itemId) ? "crystal" : "NewDiamond");

    /// <summary>An amount with the name of the currency the item trades in: "36 trade tokens", "20 diamonds".</summary>
    public static string Named(int itemId, long amount) =>
        string.Format(
            GameHelper.GetLanText("Market", IsCrystal(itemId) ? "AmountInDiamonds" : "AmountInTradeTokens"),
            amount
        );

    /// <summary>A total over a count: exact when it divides, else "&lt;" and the next whole number.</summary>
    public static string Unit(long total, int listed, int pieces)
    {
        // Both counts are raised to 1, so zero or negative numbers cannot break the division.
        listed = Math.Max(listed, 1);
        pieces = Math.Max(pieces, 1);
        // With 12 pieces listed and counted, a total of 36 gives "3", while 37 leaves a remainder
        // and gives "<4", from 37 / 12 = 3 plus 1.
        return total % listed == 0 ? $"{total / pieces}" : $"<{total / listed + 1}";
    }
}
