/*
 * Draws two lists, the items that may be sold and the player's running listings, together with the
 * profit to collect. InitMsg asks the server for the listings, while InitOnShow rebuilds the page
 * from what ShoppingMallData and the bags hold at that moment. The sellable items are copies
 * gathered from four bags, and a click on one passes it on by event to the pricing page. Listings
 * are a snapshot taken by UpdateSoldItem, which DrawListing reads by index.
 */
namespace QKHF;

/// <summary>
/// The player's own side of the market: the items that may be sold, the player's listings, the booths and the profit
/// waiting to be collected.
/// </summary>
public sealed class PageSellItem(ShoppingMallPadViews.PageSellItem view, TabPad_Market tab)
    : UIComponentBase(view.Root, tab)
{
    private const string Sheet = "Market";
    private const int _maxCount = 400;
    /// <summary>
    /// The least profit that can be collected, applied to each of the two profits by itself: 20
    /// goes through, 19 is refused.
    /// </summary>
    private const int _canGetMinProfit = 20;

    private readonly List<BagItem> _canSoldItemList = [];
    private List<TradeMarketMsg> listings = [];

    public IReadOnlyList<BagItem> Sellable => _canSoldItemList;

    private static ShoppingMallData Shop => GameDataManager._shopData;

    public override void Init()
    {
        base.Init();
        view.BagList.Renderer = DrawCell;
        // The grid has a fixed number of cells, and those past the sellable items are drawn empty.
        // That is why InitOnShow only refreshes it and leaves the count alone.
        view.BagList.Count = _maxCount;
        view.SoldList.Renderer = DrawListing;
        view.ProfitIcon.Url = GUIHelper.GetCommonUrl("NewDiamond");
        view.YbProfitIcon.Url = GUIHelper.GetCommonUrl("crystal");
        view.GetBtn.Clicked.Add(Collect);
        view.HelpBtn.Clicked.Add(() =>
            GameHelper.ShowTip_HelpTips(view.HelpBtn, GameHelper.UseTextColor(UIConst.Font_C21, Text("HelpTip3")))
        );
    }

    public void SetMode(int index) => view.Model.Index = index;

    public void InitMsg() => CservicesTradeMarket.SendTradeMarketPlayerList();

    public void InitOnShow()
    {
        // The filter comes before the refresh, because the cells are drawn from the list it
        // rebuilds.
        FilterCanSoldItem();
        view.BagList.Refresh();
        UpdateSoldItem();
        UpdateProfit();
    }

    private void FilterCanSoldItem()
    {
        _canSoldItemList.Clear();
        var tradable = LoadConfigManager.TradeMarketContainer.AllSubtype;
        // An item passes if it has a config row, is not bound, has a tradable SUB_TYPE and has a
        // least price of at least 1. With checkGear on, an item of TYPE 6000 also needs quality 4:
        // at quality 3 it is dropped, while other types pass at any quality.
        bool Sellable(BagItem item, bool checkGear) =>
            item.ItemConfig is { } row
            && item.IsBinding == 0
            && tradable.Contains(row.SUB_TYPE)
            && row.MIN_DIAMOND_PRICE >= 1
            && (!checkGear || row.TYPE != 6000 || row.QUALITY >= 4);
        // Only the first source, the ordinary bag, has the gear rule applied. The order here is
        // also the order of the items in the grid.
        IEnumerable<(IEnumerable<BagItem> Items, bool Gear)> sources =
        [
            (PadDataManager.bagPacks.BagItemPackIndexs.Values, true),
            (GameDataManager.BuildEquip.EnchantGemBagItemPackIndexs.Values, false),
            (PadDataManager.HolyFunrnishData.HolySuitBagItemPackIndexs.Values, false),
            (GameDataManager.FuyinData.FuyinBagItemPackIndexs.Values, false),
        ];
        foreach (var (items, gear) in sources)
        foreach (var item in items)
            if (Sellable(item, gear))
            {
                // The position is changed on a clone, so that the item in the player's bag keeps
                // its own posType.
                var copy = item.CloneBagItem();
                copy.posType = PositionType.Market;
                _canSoldItemList.Add(copy);
            }
    }

    private void DrawCell(int index, Panel widget)
    {
        widget.Name = $"{index}";
        var cell = new GUIBagItem(widget);
        if (index < _canSoldItemList.Count)
        {
            cell.SetValue(_canSoldItemList[index]);
            cell.SetItemGrey();
            cell.ActionOnClick = _ => OnClickItem(index);
        }
        else
        {
            // Cells are drawn again on a refresh, so one that held an item before must lose its
            // value and its click action here.
            cell.SetValue(null);
            cell.SetBg("qual_empty");
            cell.ActionOnClick = _ => { };
        }
    }

    private void OnClickItem(int index)
    {
        // The index is checked again at the click, as the list may have been rebuilt and become
        // shorter since the cell was drawn.
        if (index < _canSoldItemList.Count && _canSoldItemList[index] is { ItemConfig: not null } item)
            MainGame.EventSystem.Run(EventNames.MarketSystem_OpenSetPricePage, item);
    }

    private void UpdateSoldItem()
    {
        // Copied into a list because the rows are fetched by index, and so that changes to
        // MarketSoldData don't reach the rows until the next update.
        listings = [.. Shop.MarketSoldData.Values];
        view.Model.Index = listings.Count > 0 ? 1 : 0;
        var booths = $"{listings.Count}/{Shop.MaxBoxCount}";
        // Green while a booth is free, red once all are taken: 3/8 is green, 8/8 is red.
        view.Booth.Text =
            listings.Count < Shop.MaxBoxCount ? $"[color=#4B9647]{booths}[/color]" : $"[color=#E62E1B]{booths}[/color]";
        view.SoldList.Count = listings.Count;
    }

    private void DrawListing(int index, Panel widget)
    {
        // Set in both directions, so a row hidden earlier comes back when it has a listing again.
        widget.Visible = index < listings.Count;
        if (!widget.Visible || listings[index].PbMsg is not { } stack)
            return;

        var listing = listings[index];
        (widget.Data, widget.Name) = (listing, $"{index}");
        var row = new ShoppingMallPadViews.MarketSellItem(widget);
        row.ItemName.Text = GameHelper.GetLanText_ItemName(stack.ItemID);
        var cell = new GUIBagItem(row.Bagitem);
        if (PadDataManager.bagPacks.GetBagItem(stack, (int)PositionType.Market) is { } item)
        {
            cell.SetValue(item);
            cell.SetSpecialNum(listing.Num > 1 ? $"{listing.Num}" : "");
        }

        row.Money.Text = $"{listing.TotalDiamond}";
        row.MoneyIcon.Url = MarketPrice.IconOf(stack.ItemID);
        row.TimeMode.Index = listing.State != 0 ? 1 : 0;
        // Offered only for a listing in state 0 without a password; either a password or another
        // state hides the button.
        row.LoudBtn.Visible = listing.State == 0 && listing.Password == 0;
        row.Mode.Index = listing.Password != 0 ? 1 : 0;
        row.LoudBtn.Clicked.Set(click =>
        {
            // The button lies within the row, which has a click action of its own. Stopping the
            // click here keeps it from also opening the control box.
            click.Stop();
            MainGame.EventSystem.Run(EventNames.MarketSystem_Loud, listing);
        });
        // The event receives the row itself, so the listing has to be in widget.Data by then.
        widget.Clicked.Set(() => MainGame.EventSystem.Run(EventNames.OnShowSellControlBox, true, widget));
    }

    private void UpdateProfit()
    {
        view.Profit.Text = $"{Shop.MyProfit}";
        // Amounts below 1 are shown as a plain 0.
        var crystals = HotFixGameData.AddData.MyYbProfit;
        view.YbProfit.Text = crystals < 1 ? "0" : $"{crystals}";
    }

    /// <summary>Collects each profit that has reached the least; the other is refused on its own.</summary>
    private static void Collect()
    {
        if (Shop.MyProfit < _canGetMinProfit)
            GameHelper.ShowTip_OperationTips(Sheet, "NewProfitMin");
        else
            CservicesTradeMarket.SendTradeMarketReceiveDiamond();

        if (HotFixGameData.AddData.MyYbProfit >= _canGetMinProfit)
            CservicesTradeMarket2.SendTradeMarketReceiveDiamond2(0);
        else
            GameHelper.ShowTip_OperationTips(Sheet, "NewProfitMin");
    }

    private static string Text(string key) => GameHelper.GetLanText(Sheet, key);
}
