/*
 * Serves two uses with one card, told apart by the view's mode: 0 for buying a listing, 1 for
 * pricing and listing an item of one's own. SetBuy or SetUpItem fills the card and keeps its
 * subject in _buySellItem or _upItem, which Buy and PutUp later read. In selling, the price, count
 * and code fields are edited as text, and the Check methods read that text back into the numbers
 * that are sent. UpdateItemDetail supplies the rival listings drawn beside the card. Both uses end
 * in Close, which hides the page and undoes its layout shift.
 */
namespace QKHF;

/// <summary>
/// One thing at a time on the market: buying another player's listing, or pricing an item of one's own and putting it
/// up, with the other sellers' listings of that item beside it.
/// </summary>
public sealed class PageMarketNormal(ShoppingMallPadViews.PageMarketNormal view, TabPad_Market tab)
    : UIComponentBase(view.Root, tab)
{
    private const string Sheet = "Market";
    private const int VipTipConstant = 95;
    /// <summary>
    /// The largest code a seller may type; OnCodeChanged empties the field above it.
    /// </summary>
    private const int MostCode = 99999;

    /// <summary>The reward type of an item put up for sale.</summary>
    private const int ItemReward = 6;

    /// <summary>The card's width beside a pair of compared tips, which leaves them the rest of the screen.</summary>
    private const float NarrowCard = 340;

    private const float WideCard = 430;

    private TabPad_Market? _faher = tab;
    private TradeMarketMsg? _buySellItem;
    private BagItem? _upItem;
    /// <summary>
    /// The price of one piece, despite the name; UpTotal multiplies it by the count. CheckPrice
    /// keeps it from passing Max.
    /// </summary>
    private int _upTotalPrice;
    private int _upCurNum;
    /// <summary>
    /// The size of the stack being sold, set by SetUpItem and at least 1. CheckCount holds
    /// _upCurNum between 1 and this.
    /// </summary>
    private int _upMaxNum = 99;
    private List<TradeMarketMsg> _otherPlayerSellMsg = [];
    private GUIBagItem cell = null!;

    private static MainRoleAttributeInfo Me => PadDataManager.characterInfo;

    /// <summary>
    /// Min and Max follow _upItem at each reading and both fall back to 1 when there is no item or
    /// it has no config row. _upItem must therefore be set before a price is worked out.
    /// </summary>
    private int Min => _upItem?.ItemConfig?.MIN_DIAMOND_PRICE ?? 1;

    private int Max => _upItem?.ItemConfig?.MAX_DIAMOND_PRICE ?? 1;

    public override void Init()
    {
        base.Init();
        cell = new GUIBagItem(view.Bagitem);
        view.CloseBtn.Clicked.Add(Close);
        view.CloseBtn2.Clicked.Add(Close);
        view.CancelBtn.Clicked.Add(Close);
        view.PriceMinus.Clicked.Add(() => StepPrice(-1));
        view.PricePlus.Clicked.Add(() => StepPrice(1));
        // The bounds sit inside the click handler because Init runs before an item is chosen;
        // worked out here once, they would stay at the fallback of 1. The product is made as a
        // long and capped: a Max of 1,000,000 times 3,000 pieces is 3,000,000,000, which would
        // overflow an int, so 2,147,483,647 is passed. CheckPrice then brings what was typed
        // within Min and Max.
        view.PriceText.Clicked.Add(() =>
            GameHelper.ShowTip_NumKeyBoardTip(
                view.PriceText,
                view.PriceText,
                Min,
                (int)Math.Min((long)Max * Math.Max(_upCurNum, 1), int.MaxValue),
                CheckPrice,
                CheckPrice
            )
        );
        view.NumMinus.Clicked.Add(() => StepCount(-1));
        view.NumPlus.Clicked.Add(() => StepCount(1));
        view.NumMax.Clicked.Add(() => SetCount(_upMaxNum));
        view.NumText.Clicked.Add(() =>
            GameHelper.ShowTip_NumKeyBoardTip(view.NumText, view.NumText, 1, _upMaxNum, CheckCount, CheckCount)
        );
        // The field is emptied before the keypad opens, so a code has to be typed anew at each
        // click.
        view.CodeText.Clicked.Add(() =>
        {
            view.CodeText.Text = "";
            GameHelper.ShowTip_NumKeyBoardTip(view.CodeText, view.CodeText, 0, MostCode, OnCodeChanged, OnCodeClosed);
        });
        view.UpBtn.Clicked.Add(PutUp);
        view.OtherList.Renderer = DrawOther;
        view.BuyUnitView.Title.Text = Text("NormalUnitPrice");
        view.BuyNumView.Title.Text = Text("NormalNumber");
        view.BuyTotalView.Title.Text = Text("NormalTotalPrice");
        view.BuyNumView.Icon.Visible = false;
    }

    public override void OnShow()
    {
        MainGame.EventSystem.Run(EventNames.MarketSystem_ChangeTipSort, false);
        base.OnShow();
    }

    /// <summary>
    /// Mirrors OnShow: the tip order switched off there is switched on again here. The tab also
    /// goes back to sell mode 0, so the hiding of this page has to come through here for the tab to
    /// return to its own content.
    /// </summary>
    public override void OnHide()
    {
        base.OnHide();
        MainGame.EventSystem.Run(EventNames.OnHideShopPadFullMainFrame, false);
        _faher?.SetSellMode(0);
        MainGame.EventSystem.Run(EventNames.MarketSystem_ChangeTipSort, true);
    }

    public void SetMode(int index) => view.Mode.Index = index;

    public void Close()
    {
        // OnHide is called directly, so the tab and tip order are restored first; what follows
        // undoes what SetBuy may have done. The shift must go back to zero because SetBuy sets it
        // only when a worn piece is compared, and a later card without one relies on finding the
        // page in its place. The event takes down the item tips that SetBuy raised.
        OnHide();
        view.Root.Shift = Vector2.Zero;
        MainGame.EventSystem.Run(EventNames.ItemTipsPad_HideAddPointTips);
    }

    /// <summary>
    /// Fills the card for buying. A listing that is null or carries no PbMsg clears the tip line
    /// and changes nothing else.
    /// </summary>
    public void SetBuy(TradeMarketMsg? listing)
    {
        view.TipLine.Text = "";
        if (listing?.PbMsg is not { } stack)
            return;

        // Set wide again on each call, since the previous listing may have left the card narrowed
        // for a comparison.
        view.Card.Width = WideCard;
        view.BuyBtn.Text = Text("Buy");
        view.BuyBtn.Clicked.Set(Buy);
        _buySellItem = listing;
        view.Mode.Index = 0;
        view.BuyUnitView.Icon.Url = view.BuyTotalView.Icon.Url = MarketPrice.IconOf(stack.ItemID);
        if (PadDataManager.bagPacks.GetBagItem(stack, (int)PositionType.Market) is { } item)
        {
            cell.SetValue(item);
            cell.SetSpecialNum("");
            view.ItemName.Text = GameHelper.GetLanText_ItemName(item.ItemId);
            // The listed item is compared with what the player wears in the same position, looked
            // up by SUB_TYPE. The answer decides the layout: one tip beside a wide card, or two
            // tips beside a narrow one.
            var worn = PadDataManager.bagPacks.GetSamePosEquip(item.ItemConfig?.SUB_TYPE ?? 0);
            if (worn is null)
            {
                // The tip stands in the page's right half, from its top left corner.
                MainGame.EventSystem.Run(
                    EventNames.ItemTipsPad_ShowPureTips,
                    item,
                    view.TipsPos.LocalToStage(Vector2.Zero),
                    true
                );
            }
            else
            {
                // The worn piece's tip and the listed one's beside it need two tips' width: the card, narrowed,
                // moves to the page's right end and the pair stands from the screen's left edge.
                view.Card.Width = NarrowCard;
                // Moves the page right by all of its width but the card's, so the card ends at the
                // page's right edge: with a width of 1000 the shift is 660 and the card covers 660
                // to 1000.
                view.Root.Shift = new Vector2(view.Root.Width - NarrowCard, 0);
                var top = view.Card.LocalToStage(Vector2.Zero).Y;
                MainGame.EventSystem.Run(
                    EventNames.ItemTipsPad_ShowOtherPlayerEquipOlnyBase,
                    item,
                    new Vector2(2 * Widget.StageMargin, top),
                    true
                );
            }
        }

        view.BuyUnitView.Value.Text = MarketPrice.Unit(listing.TotalDiamond, listing.Num, stack.Num);
        view.BuyNumView.Value.Text = $"{listing.Num}";
        view.BuyTotalView.Value.Text = $"{listing.TotalDiamond}";
    }

    /// <summary>
    /// Checks the listing, asks for confirmation and only then sends the purchase. A refusal before
    /// the question leaves the page open, while either answer to the question closes it.
    /// </summary>
    private void Buy()
    {
        if (_buySellItem?.PbMsg is not { } stack)
            return;

        var listing = _buySellItem;
        if (stack.PlayerID == Me.playerid)
        {
            Tip("Cantbuyself");
            return;
        }

        var shop = GameDataManager._shopData;
        var row = LoadConfigHelper.GetItemConfig(stack.ItemID);
        var name = GameHelper.UseTextColor(
            LoadConfigHelper.GetTextHintColor($"ItemQual_{row?.QUALITY ?? 0}"),
            GameHelper.GetLanText_ItemName(stack.ItemID)
        );
        // Kept apart from the listing because the crystal branch may replace it. The confirm
        // handler sends whatever id stands here at the end.
        var tradeId = listing.TradeID;
        string question;
        if (MarketPrice.IsCrystal(stack.ItemID))
        {
            if (!shop.CanUseYbReplace && Me.yb < listing.TotalDiamond)
            {
                Tip("NoDiamond");
                return;
            }

            question = string.Format(Text("quickbuyconfirm2"), name, stack.Num, listing.TotalDiamond);
            // A crystal listing that carries a name gives way to the first other listing of the
            // same item in tmpTradeList that has none. If there is no such listing, the chosen id
            // is kept.
            if (!string.IsNullOrEmpty(listing.Name))
                tradeId =
                    shop.tmpTradeList.Values.SelectMany(list => list)
                        .FirstOrDefault(other =>
                            other.PbMsg?.ItemID == stack.ItemID
                            && string.IsNullOrEmpty(other.Name)
                            && other.TradeID != tradeId
                        )
                        ?.TradeID
                    ?? tradeId;
        }
        else
        {
            if (shop.CanUseYbReplace && Me.N_YB < listing.TotalDiamond)
            {
                Tip("NoNewDiamond");
                return;
            }

            question = string.Format(Text("NewQuickbuyconfirm"), name, stack.Num, listing.TotalDiamond);
        }

        // A CAREER of 0 on the item never brings the warning. An item of career 2 warns a player
        // of career 1, who may still go on and buy.
        if (row is { CAREER: not 0 } && row.CAREER != Me.CAREER)
            question += "\n\n" + Text("IsOtherCarrerEquip");
        GameHelper.ShowTip_Dialog(
            "",
            question,
            () =>
            {
                CservicesTradeMarket.SendTradeMarketBuy(tradeId);
                Close();
            },
            Close
        );
    }

    /// <summary>
    /// Prepares the card for selling the item. _upItem is cleared first, so a null item leaves
    /// nothing for PutUp to send.
    /// </summary>
    public void SetUpItem(BagItem? item)
    {
        view.TipLine.Text = "";
        _upItem = null;
        if (item is null)
            return;

        var vipTips = LoadConfigManager
            .GetCommonConstantExt(VipTipConstant)
            .Split(',', StringSplitOptions.RemoveEmptyEntries);
        // The player's VIP level is the index into the comma-separated constant: with three
        // entries, level 2 shows the third and level 3 shows no line at all.
        if (Me.viplvl < vipTips.Length)
            view.TipLine.Text = string.Format(Text("ItemDetailTips"), Me.viplvl, vipTips[Me.viplvl]);
        view.PriceIcon.Url = view.TotalIcon.Url = MarketPrice.IconOf(item.ItemId);
        // Has to stand before the price lines below, because Min and Max read their range from
        // _upItem.
        _upItem = item;
        view.Card.Width = WideCard;
        CservicesTradeMarket.SendSearchItem(item.ItemId, 1, 0);
        view.Mode.Index = 1;
        cell.SetValue(item);
        cell.SetSpecialNum("");
        view.ItemName.Text = GameHelper.GetLanText_ItemName(item.ItemId);
        // The price starts halfway through the range: 10 to 31 gives 41 / 2 = 20. Should the
        // config's Max lie below Min, as with 10 and 0, the middle of 5 is passed over and the
        // start is 10.
        var middle = (Min + Max) / 2;
        _upTotalPrice = Min >= middle ? Min : middle;
        view.PriceText.Text = $"{_upTotalPrice}";
        _upCurNum = 1;
        _upMaxNum = Math.Max(item.Num, 1);
        view.NumText.Text = "1";
        ShowTotal();
        view.CodeText.Text = "";
    }

    /// <summary>Reads the price field back within the item's least and most price.</summary>
    private void CheckPrice()
    {
        // Text that is no number counts as Min. With a range of 10 to 30, "5" and an empty field
        // both become 10, and "50" becomes 30. The corrected figure is written back so that field
        // and _upTotalPrice agree.
        var price = int.TryParse(view.PriceText.Text, out var typed) ? Math.Max(typed, Min) : Min;
        _upTotalPrice = Math.Min(price, Max);
        view.PriceText.Text = $"{_upTotalPrice}";
        ShowTotal();
    }

    /// <summary>
    /// Writes the stepped price into the field and lets CheckPrice make it final. In a range of 10
    /// to 30, a step down from 10 writes 9 and CheckPrice returns it to 10. The lower tip already
    /// shows on arriving at Min, the upper one only on trying to pass Max.
    /// </summary>
    private void StepPrice(int step)
    {
        var price = _upTotalPrice + step;
        if (step < 0 && price <= Min)
            GameHelper.ShowTip_OperationTips("textmsg", "text61");
        if (step > 0 && price > Max)
        {
            price = Max;
            GameHelper.ShowTip_OperationTips("textmsg", "text60");
        }

        view.PriceText.Text = $"{price}";
        CheckPrice();
    }

    /// <summary>
    /// Reads the count back from its field. Text that is no number, zero and negatives become 1,
    /// and a count beyond the stack is cut to _upMaxNum: with 20 in the stack, "35" becomes 20.
    /// </summary>
    private void CheckCount()
    {
        if (int.TryParse(view.NumText.Text, out var count) && count > 0)
        {
            _upCurNum = Math.Min(count, _upMaxNum);
        }
        else
        {
            _upCurNum = 1;
        }

        view.NumText.Text = $"{_upCurNum}";
        ShowTotal();
    }

    private void StepCount(int step)
    {
        var count = _upCurNum + step;
        if (count < 1)
        {
            count = 1;
            GameHelper.ShowTip_OperationTips("textmsg", "text61");
        }
        else if (count > _upMaxNum)
        {
            count = _upMaxNum;
            GameHelper.ShowTip_OperationTips("textmsg", "text60");
        }

        SetCount(count);
    }

    /// <summary>
    /// Goes through the text field so that buttons and keypad share the same check in CheckCount,
    /// which also redraws the total.
    /// </summary>
    private void SetCount(int count)
    {
        view.NumText.Text = $"{count}";
        CheckCount();
    }

    /// <summary>The total of the listing, which a count times a price can make larger than an int32.</summary>
    public long UpTotal => ShopMoney.Total(_upTotalPrice, _upCurNum);

    private void ShowTotal() => view.TotalText.Text = $"{UpTotal}";

    /// <summary>
    /// Rewrites the code as a plain number, so "007" becomes "7". Text that is no number empties
    /// the field, and so does a code above MostCode, with a tip.
    /// </summary>
    private void OnCodeChanged()
    {
        if (!int.TryParse(view.CodeText.Text, out var code))
        {
            view.CodeText.Text = "";
        }
        else if (code > MostCode)
        {
            view.CodeText.Text = "";
            Tip("Passwordmaxtip");
            return;
        }
        else
        {
            view.CodeText.Text = $"{code}";
        }

        OnCodeClosed();
    }

    private void OnCodeClosed()
    {
        // A code of 0 is shown as an empty field, since PutUp sends 0 for an empty one: both mean
        // that no code is set.
        if (view.CodeText.Text == "0")
            view.CodeText.Text = "";
    }

    /// <summary>
    /// Sends the listing if there is an item, a free booth and a total that can be sent. A refusal
    /// leaves the page open with the entries intact, so the seller can correct them.
    /// </summary>
    private void PutUp()
    {
        if (_upItem is not { } item)
            return;

        if (GameDataManager._shopData.IsMaxBoxCount())
        {
            Tip("BoxMaxCount");
            return;
        }

        // Must come before the cast to int in the call below. 1,000,000 each for 3,000 pieces
        // makes 3,000,000,000, which the cast would turn into a wrong, negative total.
        if (UpTotal > int.MaxValue)
        {
            Tip("PriceTooHigh");
            return;
        }

        var code = int.TryParse(view.CodeText.Text, out var typed) ? typed : 0;
        CservicesTradeMarket.SendTradeMarketSell(
            (int)UpTotal,
            _upCurNum,
            item.PlayerBackpackID,
            (int)item.Location,
            code,
            ItemReward
        );
        Close();
    }

    public void UpdateItemDetail(List<TradeMarketMsg> listings)
    {
        view.SellEmptyMode.Index = listings.Count > 0 ? 1 : 0;
        view.OtherList.Scroller?.ScrollToStart();
        // DrawOther reads this list by index, so it is replaced before the count that calls for
        // the rows.
        _otherPlayerSellMsg = listings;
        view.OtherList.Count = listings.Count;
    }

    private void DrawOther(int index, Panel row)
    {
        if (index >= _otherPlayerSellMsg.Count || _otherPlayerSellMsg[index].PbMsg is not { } stack)
            return;

        var listing = _otherPlayerSellMsg[index];
        var other = new ShoppingMallPadViews.MarketBaseItem2(row);
        var shown = new GUIBagItem(other.Bagitem);
        if (PadDataManager.bagPacks.GetBagItem(stack, (int)PositionType.Market) is { } item)
        {
            shown.SetValue(item);
            shown.SetSpecialNum(listing.Num > 1 ? $"{listing.Num}" : "");
        }

        other.ItemName.Text = GameHelper.GetLanText_ItemName(stack.ItemID);
        // The price of one piece, not of the whole listing; the number of pieces stands on the
        // item cell, and only when it is above 1.
        other.Money.Text = $"{listing.Diamond}";
        other.MoneyIcon.Url = MarketPrice.IconOf(stack.ItemID);
    }

    private static void Tip(string key) => GameHelper.ShowTip_OperationTips(Sheet, key);

    private static string Text(string key) => GameHelper.GetLanText(Sheet, key);
}
