/*
 * Shows a lottery's ranking, its exchange and its rewards for a number of draws, filled from the
 * shared PadDataManager.BackStageAppData. Both pages find their widgets and set their list
 * renderers in Init_BindingComponent, which must run before OpenRank or SetInfo sets a list's
 * Count. Each page binds one reused row object to whichever row is being drawn, so that object's
 * fields describe only the last row bound. Row clicks therefore take their values from the widget
 * tapped: its Data, or the name of a parent. Exchanges and claims are only requested here; nothing
 * in the store is changed.
 */
using System.Globalization;

namespace QKHF;

/// <summary>The lottery's ranking: as many places as the activity shows, empty ones still with their rewards.</summary>
public sealed class LotterRankPage(Panel self, GUIPadBase pad) : UIComponentBase(self, pad)
{
    private LotteryPadViews.LotterRankPage view = null!;
    private readonly LotterRankItem _tempItem = new();
    private readonly AppRankMsg _tempInfo = new();
    /// <summary>
    /// Rows below this index have a real entry, the rest are placeholders: with 10 places to show
    /// and 3 entries, rows 0 to 2 are players and rows 3 to 9 are empty.
    /// </summary>
    private int _minCnt;

    private static BackStageAppData Store => PadDataManager.BackStageAppData;

    protected override void Init_BindingComponent()
    {
        view = new LotteryPadViews.LotterRankPage(Self);
        view.List.Renderer = ItemRenderer;
        view.CloseBtn.Clicked.Set(OnClickClose);
        Widget[] labs = [view.Lab0, view.Lab1, view.Lab2, view.Lab3, view.Lab4, view.Lab5];
        for (var i = 0; i < labs.Length; i++)
            labs[i].Text = GameHelper.GetLanText(LotteryPad.Sheet, $"RankTip{i}");
        view.Title.Text = GameHelper.GetLanText(LotteryPad.Sheet, "RankTitle");
    }

    public void OpenRank()
    {
        OnShow();
        SetItem();
        SetMyRank();
    }

    /// <summary>
    /// Sets _minCnt before Count, because ItemRenderer reads it to tell a player's row from an
    /// empty one. The smaller of the two numbers also keeps entries beyond the places shown out of
    /// the list.
    /// </summary>
    public void SetItem()
    {
        var show = Store.GetShowRankCnt;
        _minCnt = Math.Min(show, Store.LotteryAwdPlayerInfo.Count);
        view.List.Count = show;
        view.List.ScrollToIndex(0, false, true);
    }

    private void ItemRenderer(int index, Widget row)
    {
        _tempItem.BindCom((Panel)row);
        row.Name = $"{index}";
        if (index < _minCnt)
        {
            var entry = Store.LotteryAwdPlayerInfo[index];
            // The rewards are looked up by the entry's own place, not by the row's index, which
            // starts at 0.
            _tempItem.SetInfo(entry, Store.GetPlayerAwd(entry.Idx));
            return;
        }
        var nobody = GameHelper.GetLanText(LotteryPad.Sheet, "NoPlayer");
        // Places count from 1, so the empty row at index 3 shows place 4 and the rewards of place
        // 4. The same message object is refilled for each empty row, and its Value is not set
        // here.
        _tempInfo.Idx = index + 1;
        _tempInfo.Name = nobody;
        _tempInfo.ServerName = nobody;
        _tempItem.SetInfo(_tempInfo, Store.GetPlayerAwd(index + 1));
    }

    public void SetMyRank()
    {
        // A rank below 1 means that the player has no place, and the text for that is shown
        // instead of a number.
        var rank = Store.GetMyRank();
        view.BottomLab.Text =
            GameHelper.GetLanText(LotteryPad.Sheet, "MyRankTip")
            + " "
            + (rank >= 1 ? $"{rank}" : GameHelper.GetLanText(LotteryPad.Sheet, "NoRank"));
    }

    public void OnClickClose() => Self.Visible = false;
}

/// <summary>One place of a ranking: medal or number, name, server, rewards and value.</summary>
public sealed class LotterRankItem
{
    private LotteryPadViews.LotterRankItem view = null!;
    /// <summary>
    /// RenderReward reads the rewards from here by cell index, so the list is replaced before
    /// view.List.Count is set.
    /// </summary>
    private List<BagItem> _bgiList = [];

    /// <summary>
    /// Wraps the row in a new view each time, since one object serves many rows. It must run before
    /// SetInfo; a null component leaves the earlier binding in place.
    /// </summary>
    public void BindCom(Panel? component)
    {
        if (component is null)
            return;
        view = new LotteryPadViews.LotterRankItem(component);
        view.List.Renderer = RenderReward;
    }

    public void SetInfo(AppRankMsg row, AppRankAwdMsg? band)
    {
        SetRank(row.Idx);
        // Names come from other players and servers: they show as written, never as markup.
        view.PlayerName.Text = Markup.Escape(row.Name);
        view.Area.Text = Markup.Escape(row.ServerName);
        view.Cnt.Text = row.Value < 1 ? GameHelper.GetLanText(LotteryPad.Sheet, "NoPlayer") : $"{row.Value}";
        // Without rewards both the list and its count are emptied, or the reused row would go on
        // showing the rewards of the place it showed before.
        if (band is null || band.Reward.IsNullOrEmpty())
        {
            _bgiList = [];
            view.List.Count = 0;
            return;
        }
        SetItem(band.Reward);
    }

    /// <summary>
    /// Places 1 to 3 show a medal and later ones a number. The medal images count from 0, so place
    /// 1 loads Rank0 and place 3 loads Rank2, while place 4 shows the text 4.
    /// </summary>
    private void SetRank(int idx)
    {
        var medal = idx < 4;
        view.RankLoader.Visible = medal;
        view.Rank.Visible = !medal;
        if (medal)
            view.RankLoader.Url = GUIHelper.GetCommonUrl($"Rank{idx - 1}");
        else
            view.Rank.Text = $"{idx}";
    }

    public void SetItem(string reward)
    {
        _bgiList = ItemHelper.GetRechargeInfo(reward);
        view.List.Count = _bgiList.Count;
        view.List.ScrollToIndex(0, false, true);
    }

    private void RenderReward(int index, Widget cell)
    {
        if (_bgiList.ElementAtOrDefault(index) is not { } item)
        {
            cell.Visible = false;
            return;
        }
        cell.Visible = true;
        cell.Data = item;
        new GUIBagItem(cell).SetBagItemValue(item);
        // The handler reads cell.Data when tapped, so a cell that has since been given another
        // reward shows the tip of the one it holds now.
        cell.Clicked.Set(e => MainGame.EventSystem.Run(EventNames.ItemTipsPad_ShowTips, cell.Data, cell));
    }
}

/// <summary>The lottery's exchange: the coin held and the rows, each exchanged once a click.</summary>
public sealed class LotteryExchangePage(Panel self, GUIPadBase pad) : UIComponentBase(self, pad)
{
    private LotteryPadViews.LotteryExchangePage view = null!;
    private readonly WindowFrame1 WndFrame = new();
    private readonly LotteryExchangeItem _item = new();
    private int _appId;
    /// <summary>
    /// The coin as an item for its tip. It stays null until SetCionType finds the coin in the item
    /// table, and OnClickTip does nothing while it is null.
    /// </summary>
    private BagItem? _bagitem;

    private static BackStageAppData Store => PadDataManager.BackStageAppData;

    protected override void Init_BindingComponent()
    {
        view = new LotteryPadViews.LotteryExchangePage(Self);
        WndFrame.Init(this, null, OnClickClose);
        WndFrame.SetTitle(GameHelper.GetLanText("Festival", "Exchange"));
        view.CloseBtn.Clicked.Set(OnClickClose);
        view.Have.Text = GameHelper.GetLanText("Festival", "BagHave");
        view.Icon.Clicked.Set(OnClickTip);
        view.List.Renderer = ItemRender;
    }

    public void SetInfo()
    {
        Self.Visible = true;
        // Taken from the store before the rows are drawn, because each row's button is given this
        // id to send with its exchange.
        _appId = Store.LotteryAppId;
        view.List.Count = Store.ExchangeItem.Count;
        view.List.ScrollToIndex(0, false, true);
        SetExchangeInfo();
    }

    public void SetExchangeInfo()
    {
        SetCionType();
        SetCion();
    }

    private void SetCionType()
    {
        if (!LoadConfigManager.ItemContainer.dict.TryGetValue(Store.CionTpid, out var row))
            return;
        view.Icon.Icon = GUIHelper.GetAllIconUrl(row.ICON);
        _bagitem = BagItem.Of(Store.CionTpid);
    }

    private void SetCion() =>
        view.Number.Text = ItemHelper.GetItemCount(Store.CionTpid).ToString(CultureInfo.InvariantCulture);

    private void ItemRender(int index, Widget row)
    {
        // An index past the end of the offers hides the row instead of throwing; a row used again
        // for a real offer has to be made visible once more.
        if (Store.ExchangeItem.ElementAtOrDefault(index) is not { } offer)
        {
            row.Visible = false;
            return;
        }
        row.Visible = true;
        _item.BindInit((Panel)row);
        _item.SetItem(offer, _appId);
    }

    /// <summary>
    /// Sets the row count and the coin held again, without scrolling, so the player is not sent
    /// back to the top as SetInfo does.
    /// </summary>
    public void RefreshExchange(LuckDrawExchangeMsg exchange)
    {
        view.List.Count = Store.ExchangeItem.Count;
        SetCion();
    }

    private void OnClickTip()
    {
        if (_bagitem is not null)
            MainGame.EventSystem.Run(EventNames.ItemTipsPad_ShowTips, _bagitem, view.Icon);
    }

    public void OnClickClose() => Self.Visible = false;
}

/// <summary>One exchange row; its button carries what the click needs.</summary>
public sealed class LotteryExchangeItem
{
    private LotteryPadViews.LotteryExchangeItem view = null!;
    /// <summary>
    /// SetCost reads this to choose the price's look, so SetItem assigns it before calling SetCost.
    /// </summary>
    private int _leftCnt;

    /// <summary>
    /// What a click needs, fixed when the row is drawn and kept on its button, since _leftCnt may
    /// already belong to another row by then.
    /// </summary>
    private sealed record Offer(int LeftCnt, int Id, int AppId, bool Enough);

    public void BindInit(Panel component)
    {
        view = new LotteryPadViews.LotteryExchangeItem(component);
        view.Btn.Title = GameHelper.GetLanText("common", "exchange");
        view.Btn.Clicked.Set(OnClickBuy);
        view.Icon.Clicked.Set(OnClickTip);
    }

    public void SetItem(LuckDrawExchangeMsg? row, int appId)
    {
        if (row is null)
            return;
        _leftCnt = row.LeftCnt;
        // Cleared first because SetCost returns early on a price it cannot read or an item it does
        // not know; the icon would otherwise still offer the tip of the row's earlier price.
        view.Icon.Data = null;
        SetLimit(row.LeftCnt);
        var enough = SetCost(row.CostItem);
        view.Btn.Data = new Offer(row.LeftCnt, row.Id, appId, enough);
        if (ItemHelper.GetFirstRechargeInfo(row.Reward) is { } reward)
            SetItemName(reward);
    }

    /// <summary>
    /// More than 999 left shows no limit at all, so 1000 gives an empty text and 999 still shows
    /// its number. With none left, the ExchangeCntRed text is used, followed by the number.
    /// </summary>
    private void SetLimit(int left) =>
        view.Limit.Text =
            left > 999
                ? ""
                : GameHelper.GetLanText("Festival", left < 1 ? "ExchangeCntRed" : "ExchangeCnt") + $"{left}";

    /// <summary>Shows the price "item,count"; true when the player holds enough.</summary>
    private bool SetCost(string price)
    {
        // Only a price of exactly two parts is accepted: "5,10" asks for 10 of item 5. Any other
        // form counts as not enough, so the click is refused.
        if (price.IsNullOrEmpty() || price.Split(',') is not [var id, var count])
            return false;
        view.Number.Text = count;
        var costTpid = GameHelper.StrToInt(id);
        if (!LoadConfigManager.ItemContainer.dict.TryGetValue(costTpid, out var row))
            return false;
        view.Icon.Icon = GUIHelper.GetAllIconUrl(row.ICON);
        view.Icon.Data = BagItem.Of(costTpid);
        var enough = ItemHelper.GetItemCount(costTpid) >= GameHelper.StrToInt(count);
        // State 1 covers both too few items and no exchanges left. The result tells only of the
        // items: holding 10 for a price of 10 with none left sets state 1 but still returns true,
        // and OnClickBuy checks the limit itself.
        view.C1.Index = !enough || _leftCnt < 1 ? 1 : 0;
        return enough;
    }

    private void SetItemName(BagItem item)
    {
        if (item.ItemConfig is null)
            return;
        view.ItemName.Text = GameHelper.GetLanText_ItemName(item.ItemId);
        new GUIBagItem(view.Item).SetBagItemValue(item);
    }

    /// <summary>The price of the row tapped, beside its icon: this object was last bound to whichever row was drawn last.</summary>
    private static void OnClickTip(UiEvent e)
    {
        if (e.Sender is Widget { Data: BagItem price } icon)
            MainGame.EventSystem.Run<BagItem, Widget?>(EventNames.ItemTipsPad_ShowTips, price, icon);
    }

    private static void OnClickBuy(UiEvent e)
    {
        if (e.Sender is not Button { Data: Offer offer })
            return;
        // The limit is checked before the price, so a player short of both is told about the
        // limit. Only an offer that passes both checks is sent.
        if (offer.LeftCnt < 1)
            GameHelper.ShowTip_OperationTips("Festival", "IsLimit");
        else if (!offer.Enough)
            GameHelper.ShowTip_OperationTips("common", "NoEngoughExchangeItem");
        else
            CServicesBackStageApp.SendDoLuckDraw(4, 1, offer.Id, offer.AppId, false);
    }
}

/// <summary>One count reward of the lottery, re-bound to each row: the draws it needs, its item and its claim.</summary>
public sealed class LotteryCntReward
{
    private LotteryPadViews.LotteryCntReward view = null!;
    private GUIBagItem _item = null!;
    private Panel? _self;

    private static BackStageAppData Store => PadDataManager.BackStageAppData;

    public void BindCom(Panel component)
    {
        _self = component;
        view = new LotteryPadViews.LotteryCntReward(component);
        _item = new GUIBagItem(view.Item);
        view.GetBtn.Clicked.Set(OnClickGet);
    }

    public void SetItem(BagItem item, int threshold)
    {
        // The row's name carries its threshold: ThresholdOf reads it back when a button inside the
        // row is tapped, so renaming the row would break the claims.
        _self!.Name = $"{threshold}";
        _item.SetBagItemValue(item);
        _item.SetOnClickAction(OnClickGet2);
        view.Cnt.Text = string.Format(
            GameHelper.GetLanText(LotteryPad.Sheet, threshold == 1 ? "FormatCntOne" : "FormatCnt"),
            threshold
        );
        SetState(Store.GetLotteryCntAwdState, threshold, Store.LotteryCnt);
    }

    private void SetState(Dictionary<int, bool> flags, int threshold, int draws)
    {
        // A flag of true marks a reward not yet claimed and false one already claimed; a threshold
        // without a flag shows neither the claimed mark nor the effect and red dot.
        if (!flags.TryGetValue(threshold, out var waiting))
        {
            view.Got.Visible = view.Eff.Visible = view.GetBtnView.Red.Visible = false;
            return;
        }
        view.Got.Visible = !waiting;
        view.GetBtn.Visible = waiting;
        // The server is not asked for a reward still out of reach, so its button says so.
        view.GetBtn.Enabled = draws >= threshold;
        // Both conditions are needed: at 30 draws an unclaimed reward for 50 shows a disabled
        // button and no effect, and at 50 draws the button is enabled and the effect and red dot
        // appear.
        view.Eff.Visible = view.GetBtnView.Red.Visible = waiting && draws >= threshold;
    }

    /// <summary>
    /// Climbs from the sender's parent to the nearest ancestor whose name is a whole number, which
    /// is the row named by SetItem: a button in the row named 50 gives 50. The sender's own name is
    /// not looked at, and 0 means that no such ancestor was found.
    /// </summary>
    private static int ThresholdOf(Widget sender)
    {
        for (var widget = sender.Parent; widget is not null; widget = widget.Parent)
            if (int.TryParse(widget.Name, out var threshold))
                return threshold;
        return 0;
    }

    private static void OnClickGet(UiEvent e)
    {
        if (e.Sender is Button button)
            MainGame.EventSystem.Run(
                EventNames.LotterySystem_SendGetCntRewardMsg,
                ThresholdOf(button),
                Store.LotteryAppId
            );
    }

    private void OnClickGet2(UiEvent e)
    {
        if (e.Sender is not Button button)
            return;
        var threshold = ThresholdOf(button);
        // A missing flag reads as false, so only an unclaimed reward within reach is claimed;
        // otherwise the tap shows the item's tip, if the store has an item for that threshold.
        if (Store.GetLotteryCntAwdState.GetValueOrDefault(threshold) && Store.LotteryCnt >= threshold)
            MainGame.EventSystem.Run(EventNames.LotterySystem_SendGetCntRewardMsg, threshold, Store.LotteryAppId);
        else if (Store.GetLotteryCntAwdData.TryGetValue(threshold, out var item))
            // Beside the cell tapped: the shared row object was last bound to whichever row was drawn last.
            MainGame.EventSystem.Run<BagItem, Widget?>(EventNames.ItemTipsPad_ShowTips, item, button);
    }
}
