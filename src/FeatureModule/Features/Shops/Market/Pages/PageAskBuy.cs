using com.game.data.bean;

namespace QKHF;

/// <summary>
/// The market's requests to buy: the player's own, withdrawn from their rows; everybody else's, or those of one kind
/// of goods, which a tap fills from the bag; and a request of one's own posted for an item of the kind on show.
/// </summary>
public sealed class PageAskBuy(ShoppingMallPadViews.PageAskBuy view, TabPad_Market tab)
    : UIComponentBase(view.Root, tab)
{
    private const string Sheet = "askbuy";
    private const int Mine = 0;
    private const int Near = 1;
    private const int Kind = 2;

    /// <summary>The most that one request may ask for, as the market holds it.</summary>
    private const int MostAtOnce = 999;

    private List<TradeMarketMsg> wants = [];
    private List<Config_item> wantable = [];
    private Config_item? wanted;
    private int unitPrice;
    private int count = 1;

    public IReadOnlyList<TradeMarketMsg> Shown => wants;

    /// <summary>The items that a request may be posted for in the kind on show.</summary>
    public IReadOnlyList<Config_item> Wantable => wantable;

    private static ShoppingMallData Shop => GameDataManager._shopData;

    private static MainRoleAttributeInfo Me => PadDataManager.characterInfo;

    private int Least => wanted?.MIN_DIAMOND_PRICE ?? 1;

    private int Most => wanted?.MAX_DIAMOND_PRICE ?? 1;

    private long Total => ShopMoney.Total(unitPrice, count);

    public override void Init()
    {
        base.Init();
        view.AskList.Renderer = DrawWant;
        view.AskList.ItemClicked.Add(OnClickWant);
        view.AskHelpBtn.Clicked.Add(() =>
            GameHelper.ShowTip_HelpTips(view.AskHelpBtn, GameHelper.UseTextColor(UIConst.Font_C21, Text("HelpTip")))
        );
        view.AskBtn.Clicked.Add(OpenPost);
        view.PostGroup.Visible = false;
        view.PostCloseBtn.Clicked.Add(ClosePost);
        view.PostCancelBtn.Clicked.Add(ClosePost);
        view.WantItemList.Renderer = DrawWantable;
        view.WantPriceMinus.Clicked.Add(() => SetPrice(unitPrice - 1));
        view.WantPricePlus.Clicked.Add(() => SetPrice(unitPrice + 1));
        view.WantPriceText.Clicked.Add(() =>
            GameHelper.ShowTip_NumKeyBoardTip(view.WantPriceText, view.WantPriceText, Least, Most, ReadPrice, ReadPrice)
        );
        view.WantNumMinus.Clicked.Add(() => SetCount(count - 1));
        view.WantNumPlus.Clicked.Add(() => SetCount(count + 1));
        view.WantNumText.Clicked.Add(() =>
            GameHelper.ShowTip_NumKeyBoardTip(view.WantNumText, view.WantNumText, 1, MostAtOnce, ReadCount, ReadCount)
        );
        view.PostBtn.Clicked.Add(Post);
    }

    /// <summary>The player's own requests, newest last.</summary>
    public void ShowMine() =>
        Show(Mine, Text("MineTitle"), [.. Shop.MarketAskBuyData.Values.OrderBy(want => want.TradeID)]);

    /// <summary>Everybody else's requests, as the market sent them.</summary>
    public void ShowNear(List<TradeMarketMsg> list) => Show(Near, Text("NearTitle"), list);

    /// <summary>Asks the market for the requests of one kind of goods of the tree.</summary>
    public void RequestKind(int type, int subType)
    {
        if (Shop.GetSubType2Dic(type, subType) is not { } rows)
            return;

        List<int> subTypes = [.. rows.Values.SelectMany(row => MarketSubTypes.Split(row.ITEM_SUBTYPE)).Distinct()];
        if (subTypes.Count > 0)
            CservicesTradeMarket.SendTradeMarketList(TabPad_Market.AskBuyType, subTypes, 0);
    }

    /// <summary>The requests of one kind of goods, from the cache that the market's answer filled.</summary>
    public void ShowKind(int type, int subType)
    {
        var rows = Shop.GetSubType2Dic(type, subType)?.Values.ToList() ?? [];
        HashSet<int> subTypes = [.. rows.SelectMany(row => MarketSubTypes.Split(row.ITEM_SUBTYPE))];
        wantable =
        [
            .. LoadConfigManager
                .ItemContainer.list.Where(item =>
                    subTypes.Contains(item.SUB_TYPE) && item.MIN_DIAMOND_PRICE >= 1 && Fits(item, rows)
                )
                .OrderBy(item => item.ITEM_ID),
        ];
        var name = GameHelper.GetLanText("Market", $"SubType_{type}_{subType}");
        Show(
            Kind,
            string.Format(Text("KindTitle"), name),
            [.. Shop.tmpTradeList.Where(pair => subTypes.Contains(pair.Key)).SelectMany(pair => pair.Value)]
        );
    }

    /// <summary>A request filled from this side leaves the list on show.</summary>
    public void OnSold(int tradeId)
    {
        if (wants.RemoveAll(want => want.TradeID == tradeId) > 0)
            Redraw();
    }

    /// <summary>Whether an item may be asked for under a category's rows: its career and sex fit one of them.</summary>
    private static bool Fits(Config_item item, List<Config_trade_market> rows) =>
        rows.Any(row =>
            MarketSubTypes.Split(row.ITEM_SUBTYPE).Contains(item.SUB_TYPE)
            && (row.CAREER == 0 || item.CAREER == 0 || item.CAREER == row.CAREER)
            && (row.GENDER == 2 || item.SEX == 2 || item.SEX == row.GENDER)
        );

    private void Show(int shown, string title, List<TradeMarketMsg> list)
    {
        ClosePost();
        view.View.Index = shown;
        view.AskTitle.Text = title;
        view.AskEmptyView.Title.Text = Text(
            shown switch
            {
                Mine => "MineEmpty",
                Near => "NearEmpty",
                _ => "KindEmpty",
            }
        );
        wants = list;
        view.AskList.Scroller?.ScrollToStart();
        Redraw();
    }

    private void Redraw()
    {
        view.Mode.Index = wants.Count > 0 ? 1 : 0;
        view.AskList.Count = wants.Count;
        view.AskList.Refresh();
    }

    private void DrawWant(int index, Panel cell)
    {
        cell.Visible = index < wants.Count;
        if (!cell.Visible)
            return;

        var want = wants[index];
        (cell.Name, cell.Data) = ($"{index}", want);
        var row = new ShoppingMallPadViews.MarketItem(cell);
        MarketItem.SetItem(row, want);
        var mine = Shop.IsMyAskData(want);
        row.Combat.Text =
            !mine ? string.Format(Text("By"), want.Name)
            : want.State != 0 ? GameHelper.GetLanText("Market", "Expired")
            : "";
        row.FuncBtn.Clicked.Set(() =>
            CservicesTradeMarket.SendTradeMarketGetBack(want.TradeID, TabPad_Market.AskBuyType)
        );
    }

    /// <summary>A tap on another's request offers to fill it from an unbound stack of the bag that holds enough.</summary>
    private void OnClickWant()
    {
        if (view.AskList.CellAt(view.AskList.SelectedIndex)?.Data is not TradeMarketMsg want || Shop.IsMyAskData(want))
            return;

        var itemId = want.PbMsg?.ItemID ?? 0;
        var stack = PadDataManager.bagPacks.BagItemPackIndexs.Values.FirstOrDefault(item =>
            item.ItemId == itemId && item.IsBinding == 0 && item.Num >= want.Num
        );
        if (stack is null)
        {
            Tip("NoneToSell");
            return;
        }

        var row = LoadConfigHelper.GetItemConfig(itemId);
        var name = GameHelper.UseTextColor(
            ItemHelper.GetItemColorbyQual(row?.QUALITY ?? 0),
            GameHelper.GetLanText_ItemName(itemId)
        );
        GameHelper.ShowTip_Dialog(
            "",
            string.Format(Text("SellConfirm"), name, want.Num, want.Name, MarketPrice.Named(itemId, want.TotalDiamond)),
            () => CservicesTradeMarket2.SendTradeMarketSellToAsk(want.TradeID, stack.PlayerBackpackID)
        );
    }

    private void OpenPost()
    {
        if (wantable.Count == 0)
        {
            Tip("NoItems");
            return;
        }

        view.PostGroup.Visible = true;
        view.WantItemList.Count = wantable.Count;
        view.WantItemList.Refresh();
        view.WantItemList.SelectedIndex = 0;
        Choose(0);
    }

    private void ClosePost() => view.PostGroup.Visible = false;

    private void DrawWantable(int index, Panel widget)
    {
        widget.Name = $"{index}";
        if (index >= wantable.Count)
            return;

        var cell = new GUIBagItem(widget);
        cell.SetValue(BagItem.Of(wantable[index].ITEM_ID));
        cell.SetOnClickActionBag(_ => Choose(index));
    }

    /// <summary>An item chosen for the request starts at one piece for the middle of its price range.</summary>
    private void Choose(int index)
    {
        if (index < 0 || index >= wantable.Count)
            return;

        wanted = wantable[index];
        view.WantItemList.SelectedIndex = index;
        view.WantItemName.Text = GameHelper.GetLanText_ItemName(wanted.ITEM_ID);
        view.WantPriceIcon.Url = view.WantTotalIcon.Url = MarketPrice.IconOf(wanted.ITEM_ID);
        count = 1;
        view.WantNumText.Text = "1";
        SetPrice(Math.Max(Least, (Least + Most) / 2));
    }

    private void ReadPrice() => SetPrice(int.TryParse(view.WantPriceText.Text, out var typed) ? typed : Least);

    private void ReadCount() => SetCount(int.TryParse(view.WantNumText.Text, out var typed) ? typed : 1);

    private void SetPrice(int price)
    {
        if (price < Least || price > Most)
            GameHelper.ShowTip_OperationTips("textmsg", price < Least ? "text61" : "text60");
        unitPrice = Math.Clamp(price, Least, Math.Max(Least, Most));
        view.WantPriceText.Text = $"{unitPrice}";
        ShowTotal();
    }

    private void SetCount(int pieces)
    {
        if (pieces < 1 || pieces > MostAtOnce)
            GameHelper.ShowTip_OperationTips("textmsg", pieces < 1 ? "text61" : "text60");
        count = Math.Clamp(pieces, 1, MostAtOnce);
        view.WantNumText.Text = $"{count}";
        ShowTotal();
    }

    private void ShowTotal()
    {
        view.WantTotalText.Text = $"{Total}";
        view.WantHeld.Text = string.Format(
            Text("Held"),
            wanted is { } item ? MarketPrice.Named(item.ITEM_ID, Total) : $"{Total}"
        );
    }

    /// <summary>The market holds the total of a request, so the player must have it in the item's currency.</summary>
    private void Post()
    {
        if (wanted is not { } item)
        {
            Tip("ChooseItem");
            return;
        }

        if (Total > int.MaxValue)
        {
            GameHelper.ShowTip_OperationTips("Market", "PriceTooHigh");
            return;
        }

        var crystal = MarketPrice.IsCrystal(item.ITEM_ID);
        if ((crystal ? Me.yb : Me.N_YB) < Total)
        {
            GameHelper.ShowTip_OperationTips("Market", crystal ? "NoDiamond" : "NoNewDiamond");
            return;
        }

        CservicesTradeMarket2.SendTradeMarketAskBuy(item.ITEM_ID, count, (int)Total);
        ClosePost();
    }

    private static void Tip(string key) => GameHelper.ShowTip_OperationTips(Sheet, key);

    private static string Text(string key) => GameHelper.GetLanText(Sheet, key);
}
