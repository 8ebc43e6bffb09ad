/*
 * Shows what one server lottery offers in exchange and sends the exchange that the player
 * confirms. SetInfo opens the window for a lottery type and loads its rows and client info;
 * ItemRender then draws each row through one shared ServerLotteryExhangeItem. SetCionType must run
 * before SetCion, as it finds the coin item whose amount SetCion shows. Because the row object is
 * shared, a click works only from the Offer stored on its button, and leads through the cost
 * dialog to the request.
 */
using System.Globalization;
using com.game.data.bean;

namespace QKHF;

/// <summary>The exchange of the selected server lottery: its rows, the coin held and the score.</summary>
public sealed class ServerLotteryExchangePage(Panel self, GUIPadBase pad) : UIComponentBase(self, pad)
{
    private ServerLotteryPadViews.ServerLotteryExchangePage view = null!;
    private readonly WindowFrame1 WndFrame = new();
    /// <summary>
    /// Kept so that RefreshExchange can fetch the client info again without being told the type.
    /// </summary>
    private int _curType;
    private List<Config_s_luck_draw_exchange>? _exchangesList;
    private ServerActivityMsgClientInfo? _info;
    /// <summary>
    /// 0 means that no row is priced in a usable item; SetCion then switches to the state without a
    /// coin.
    /// </summary>
    private int _costItemId;
    private BagItem? _bagitem;
    /// <summary>
    /// One object serves all the cells, so its fields describe whichever row was drawn last.
    /// </summary>
    private readonly ServerLotteryExhangeItem _item = new();

    private static ServerLotteryData Data => PadDataManager.ServerLotteryData;

    protected override void Init_BindingComponent()
    {
        view = new ServerLotteryPadViews.ServerLotteryExchangePage(Self);
        WndFrame.Init(this, null, OnClickClose);
        WndFrame.SetTitle(GameHelper.GetLanText("Festival", "Exchange"));
        view.CloseBtn.Clicked.Set(OnClickClose);
        view.Have.Text = GameHelper.GetLanText("Festival", "BagHave");
        view.ScoreTip.Text = GameHelper.GetLanText(ServerLotterySystem.Sheet, "Score");
        view.Icon.Clicked.Set(OnClickTip);
        view.List.Renderer = ItemRender;
    }

    public void SetInfo(int curType)
    {
        Self.Visible = true;
        _curType = curType;
        _exchangesList = Data.GetExchangeListByType(curType);
        // The rows and the info are both set before the list gets its count, since ItemRender
        // leaves a cell undrawn while either is missing.
        _info = Data.GetClientInfo(curType);
        if (_exchangesList is not null)
        {
            view.List.Count = _exchangesList.Count;
            // Only opening goes back to the top; RefreshExchange leaves the scroll alone, so an
            // exchange does not move the list under the player.
            view.List.ScrollToIndex(0, false, true);
        }
        SetCionType();
        SetCion();
    }

    /// <summary>
    /// Takes the coin from the first row that has an item price: 1001,5 makes it item 1001, and the
    /// amount is ignored here. The fields are reset first, so a lottery priced in score alone does
    /// not keep the coin of the one before.
    /// </summary>
    public void SetCionType()
    {
        _costItemId = 0;
        _bagitem = null;
        if (_exchangesList?.Find(row => !row.COST_ITEM.IsNullOrEmpty()) is { } first)
        {
            var parts = first.COST_ITEM.Split(',');
            if (parts.Length >= 2)
            {
                var id = GameHelper.StrToInt(parts[0]);
                if (id >= 1)
                {
                    _costItemId = id;
                    // An id without a config row still has its amount shown, but _bagitem stays
                    // null and the icon opens no tip.
                    if (LoadConfigManager.ItemContainer.dict.TryGetValue(id, out var row))
                    {
                        view.Icon.Icon = GUIHelper.GetAllIconUrl(row.ICON);
                        _bagitem = BagItem.Of(id);
                    }
                }
            }
            else
                LoggerHelper.Error($"serverlotteryExhange id{first.ID}COST_ITEM={first.COST_ITEM}");
        }
        view.Score.Text = (_info?.Msg?.IntegralValue ?? 0).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Relies on _costItemId, so call SetCionType first whenever the rows or the lottery have
    /// changed.
    /// </summary>
    public void SetCion()
    {
        if (_costItemId < 1)
        {
            view.EnptyCost.Index = 1;
            return;
        }
        view.EnptyCost.Index = 0;
        view.Number.Text = ItemHelper.GetItemCount(_costItemId).ToString(CultureInfo.InvariantCulture);
    }

    public void RefreshExchange()
    {
        if (_exchangesList is not null)
            view.List.Count = _exchangesList.Count;
        _info = Data.GetClientInfo(_curType);
        SetCionType();
        SetCion();
    }

    public void OnClickClose() => Self.Visible = false;

    private void OnClickTip()
    {
        if (_bagitem is not null)
            MainGame.EventSystem.Run(EventNames.ItemTipsPad_ShowTips, _bagitem, view.Icon);
    }

    /// <summary>
    /// Called for each cell by the list; an index past the rows or missing client info leaves the
    /// cell as it is.
    /// </summary>
    private void ItemRender(int index, Widget cell)
    {
        if (_exchangesList?.ElementAtOrDefault(index) is not { } row || _info?.Msg is not { } msg)
            return;
        _item.Bind((Panel)cell);
        _item.SetItem(row, msg);
    }
}

/// <summary>
/// One exchange row, re-bound to each cell as it is drawn. Its button carries what a click needs: the row, the
/// lottery's message, whether the player can pay and whether the price is an item.
/// </summary>
public sealed class ServerLotteryExhangeItem
{
    /// <summary>
    /// The MoneyType handed to the cost dialog for a row that is priced in score; an item price
    /// passes the item's id in that place.
    /// </summary>
    private const int ScoreMoney = 100;

    private ServerLotteryPadViews.ServerLotteryExhangeItem view = null!;
    private int _leftCnt;
    private int _costTpid;
    private BagItem? _bagitem;

    /// <summary>
    /// Fixed when the row is drawn: CanPay holds the funds of that moment, while the number left is
    /// counted again from Msg on the click.
    /// </summary>
    private sealed record Offer(Config_s_luck_draw_exchange Row, ServerActivityMsg Msg, bool CanPay, bool ItemCost);

    /// <summary>
    /// Must come before SetItem for each cell, as it points view at the widgets that SetItem
    /// writes.
    /// </summary>
    public void Bind(Panel cell)
    {
        view = new ServerLotteryPadViews.ServerLotteryExhangeItem(cell);
        view.Btn.Title = GameHelper.GetLanText("common", "exchange");
        view.Btn.Clicked.Set(OnClickBuy);
    }

    /// <summary>How often the player has made a row, from the lottery's record.</summary>
    private static int UsedCount(Config_s_luck_draw_exchange row, ServerActivityMsg msg) =>
        msg.LuckDrawExchange.FirstOrDefault(entry => entry.Key == row.ID)?.Value ?? 0;

    public void SetItem(Config_s_luck_draw_exchange row, ServerActivityMsg msg)
    {
        // A row allowing 5 with 2 already made leaves 3; a row absent from the record counts as
        // unused.
        _leftCnt = row.CNT - UsedCount(row, msg);
        var canPay = false;
        var itemCost = false;
        // Cleared first because the cell may have shown another row, and not every path below
        // writes an icon and a price.
        view.Icon.Url = null;
        view.Number.Text = "";
        // An item price wins: the score price is looked at only if COST_ITEM is empty.
        if (!row.COST_ITEM.IsNullOrEmpty())
        {
            if (row.COST_ITEM.Split(',') is [var id, var count])
            {
                view.Number.Text = count;
                _costTpid = GameHelper.StrToInt(id);
                if (LoadConfigManager.ItemContainer.dict.TryGetValue(_costTpid, out var item))
                {
                    view.Icon.Url = GUIHelper.GetAllIconUrl(item.ICON);
                    _bagitem = BagItem.Of(_costTpid);
                    // Enough for a single exchange: at 1001,5 the player needs to hold 5 of item
                    // 1001, and 4 is too few.
                    canPay = ItemHelper.GetItemCount(_costTpid) >= GameHelper.StrToInt(count);
                    itemCost = true;
                }
            }
        }
        else if (row.COST_INTEGRAL > 0)
        {
            view.Icon.Url = GUIHelper.GetCommonUrl("jifen");
            view.Number.Text = $"{row.COST_INTEGRAL}";
            canPay = msg.IntegralValue >= row.COST_INTEGRAL;
        }
        view.Btn.Data = new Offer(row, msg, canPay, itemCost);
        // The state of index 1 covers both reasons for refusal, too little to pay and none left.
        view.C1.Index = !canPay || _leftCnt < 1 ? 1 : 0;

        // The first match decides the text: a level not yet reached, then nothing for more than
        // 999 left, then the count. So 1000 left shows no limit and 999 shows the number.
        if (
            HotFixGameConst.ExtraServerLotteryLimit.TryGetValue(row.ID, out var level)
            && PadDataManager.characterInfo.level < level
        )
            view.Limit.Text = string.Format(GameHelper.GetLanText("BagTitle", "OpenBox"), level);
        else if (_leftCnt > 999)
            view.Limit.Text = "";
        else
            view.Limit.Text =
                GameHelper.GetLanText("Festival", _leftCnt < 1 ? "ExchangeCntRed" : "ExchangeCnt")
                + _leftCnt.ToString(CultureInfo.InvariantCulture);

        // A cell is drawn again for whatever row stands in it now: a row without a known reward keeps nothing of the
        // row before.
        var cell = new GUIBagItem(view.Item);
        if (ItemHelper.GetFirstRechargeInfo(row.REWARD) is { } reward && reward.ItemConfig is not null)
        {
            view.ItemName.Text = GameHelper.GetLanText_ItemName(reward.ItemId);
            cell.SetBagItemValue(reward);
        }
        else
        {
            view.ItemName.Text = "";
            cell.ClearAllData();
        }
    }

    /// <summary>
    /// Static, so that it cannot read the shared fields, which may belong to a different row than
    /// the one clicked.
    /// </summary>
    private static void OnClickBuy(UiEvent e)
    {
        if (e.Sender is not Button { Data: Offer offer })
            return;
        // Counted anew from the record, so exchanges that were added to this message since the row
        // was drawn are taken into account.
        var left = offer.Row.CNT - UsedCount(offer.Row, offer.Msg);
        if (left < 1)
        {
            GameHelper.ShowTip_OperationTips("Festival", "IsLimit");
            return;
        }
        if (!offer.CanPay)
        {
            GameHelper.ShowTip_OperationTips("common", offer.ItemCost ? "NoEngoughExchangeItem" : "NoEngoughScore");
            return;
        }
        // A row priced in items is priced in them in the dialog too, not in score.
        var (money, price) =
            offer.ItemCost && offer.Row.COST_ITEM.Split(',') is [var id, var count]
                ? (GameHelper.StrToInt(id), GameHelper.StrToInt(count))
                : (ScoreMoney, offer.Row.COST_INTEGRAL);
        // The dialog's upper bound is the number left, and CanPay above vouched for one exchange
        // only. The request is sent from the callback, with the count chosen there and the row's
        // own id and type.
        GameHelper.ShowTip_CostTip(
            new BuyCom
            {
                title = GameHelper.GetLanText(ServerLotterySystem.Sheet, "ExhangeItemTip"),
                InitNumberValue = 1,
                MaxNumberValue = left,
                MoneyType = money,
                SinglePrice = price,
                SureCallBack4 = count =>
                    CServicesLotteryNormal.SendDoServerLuckDraw(
                        new ServerLuckDrawMsg
                        {
                            Type = 4,
                            Cnt = count,
                            ExchangeID = offer.Row.ID,
                            AppType = offer.Row.TYPE,
                        }
                    ),
            }
        );
    }
}
