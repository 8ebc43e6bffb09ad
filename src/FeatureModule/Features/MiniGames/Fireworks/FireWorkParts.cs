/*
 * Holds the parts from which the fireworks pads are built: the stock panel, the exchange page with
 * its rows, and the ranking page. Each finds its view in Init_BindingComponent, so a component
 * must be initialised before its setters are called. The exchange page and the ranking page give
 * their list a count and fill rows in a renderer, where one row object is bound to each row in
 * turn. A click on an exchange row sends its request straight from the data stored on that row's
 * button. Nothing here changes the stock itself; the pad calls the setters again after a result.
 */
using System.Globalization;

namespace QKHF;

/// <summary>What the player holds to pay the fireworks with: crystals, bound crystals or an item, or the exchange coin.</summary>
public sealed class FireWorkOwner(Panel self, GUIPadBase pad) : UIComponentBase(self, pad)
{
    private FireWorkPadViews.FireWorkOwner view = null!;
    /// <summary>
    /// The item whose tip the icon opens, null until a price item or coin has been set.
    /// </summary>
    private BagItem? _bagitem;
    /// <summary>
    /// The item whose tip the add button opens when an item is the price; only SetOwn sets it.
    /// </summary>
    private BagItem? _bagitem2;
    /// <summary>
    /// What the add button does at present. SetOwn exchanges it with the kind of price, and null
    /// makes the button do nothing.
    /// </summary>
    private Action? addClicked;

    private static BackStageAppData Store => PadDataManager.BackStageAppData;

    protected override void Init_BindingComponent()
    {
        view = new FireWorkPadViews.FireWorkOwner(Self);
        view.Owner.Text = GameHelper.GetLanText("Festival", "Own");
        view.Icon.Clicked.Set(OnClickTip);
        // Bound once through a lambda that reads addClicked at the click, so SetClick can change
        // the action without binding again.
        view.Add.Clicked.Set(() => addClicked?.Invoke());
    }

    public void SetClick(Action? clicked) => addClicked = clicked;

    public void ShowAddButton(bool show) => view.Add.Visible = show;

    public void RefreshItem() => SetOwn();

    public void RefreshFireItem() => SetOwnItem();

    /// <summary>The stock of the price: the item held, or the crystals or bound crystals.</summary>
    public void SetOwn()
    {
        // A kind other than 1, 2 or 3 matches no case and leaves the panel as it was.
        Store.GetFireworkCost(out var kind, out var value);
        var me = Game.CharacterInfo;
        switch (kind)
        {
            case 3:
                // The count is written before the item is looked up, so an id missing from the
                // table still shows its number but changes neither the icon nor the add button.
                view.Title.Text = ItemHelper.GetItemCount(value).ToString(CultureInfo.InvariantCulture);
                if (LoadConfigManager.ItemContainer.dict.GetValueOrDefault(value) is not { } row)
                    return;
                _bagitem = _bagitem2 = BagItem.Of(value);
                view.Icon.Icon = GUIHelper.GetAllIconUrl(row.ICON);
                // An item has no top-up page here, so the add button opens its tip.
                SetClick(OnClickTip2);
                break;
            case 2:
                view.Title.Text = me.bndyb.ToString(CultureInfo.InvariantCulture);
                view.Icon.Icon = GUIHelper.GetCommonUrl("crystal_lock");
                SetClick(OnClickGetBndYb);
                break;
            case 1:
                view.Title.Text = me.yb.ToString(CultureInfo.InvariantCulture);
                view.Icon.Icon = GUIHelper.GetCommonUrl("crystal");
                SetClick(OnClickGetYb);
                break;
        }
    }

    /// <summary>The exchange coin held.</summary>
    public void SetOwnItem()
    {
        var coin = Store.fireworksExchangeNeedItemId;
        // A coin missing from the item table changes nothing at all, not even the number, unlike
        // the item case of SetOwn.
        if (LoadConfigManager.ItemContainer.dict.GetValueOrDefault(coin) is not { } row)
            return;
        view.Icon.Icon = GUIHelper.GetAllIconUrl(row.ICON);
        view.Title.Text = ItemHelper.GetItemCount(coin).ToString(CultureInfo.InvariantCulture);
        _bagitem = BagItem.Of(coin);
    }

    public void OnClickTip() => ShowTip(_bagitem);

    public void OnClickTip2() => ShowTip(_bagitem2);

    private void ShowTip(BagItem? item)
    {
        if (item is not null)
            MainGame.EventSystem.Run<BagItem, Widget?>(EventNames.ItemTipsPad_ShowTips, item, view.Icon);
    }

    /// <summary>Crystals are topped up in the mall, a full pad, which opens beneath windows: the fireworks make way.</summary>
    public void OnClickGetYb() => PadBase.LeaveForTab("ShoppingMallPad", "TabPad_RechargePad");

    /// <summary>
    /// Bound crystals lead to the same recharge tab as crystals.
    /// </summary>
    public void OnClickGetBndYb() => PadBase.LeaveForTab("ShoppingMallPad", "TabPad_RechargePad");
}

/// <summary>The fireworks' exchange: the coin held and the goods it buys, each with its price and uses left.</summary>
public class FireExchangePad(Panel self) : UIComponentBase(self)
{
    private FireWorkPadViews.FireExchangePage view = null!;
    private readonly WindowFrame1 WndFrame = new();
    /// <summary>
    /// Serves all rows in turn and after drawing holds only the last one, so a click must not read
    /// its fields.
    /// </summary>
    private readonly FireExchangeItem _item = new();
    /// <summary>
    /// Activity id taken when the page is filled; each row stores it on its buttons, and an
    /// exchange is sent with it.
    /// </summary>
    private int _appId;
    private BagItem? _bagitem;
    /// <summary>
    /// The pad to return to; while it is null, closing does nothing.
    /// </summary>
    private FireWorkPadBase? father;

    protected static BackStageAppData Store => PadDataManager.BackStageAppData;

    protected FireWorkPadViews.FireExchangePage View => view;

    protected override void Init_BindingComponent()
    {
        view = new FireWorkPadViews.FireExchangePage(Self);
        WndFrame.Init(this, null, OnClickClose);
        WndFrame.SetTitle(GameHelper.GetLanText("Festival", "Exchange"));
        view.BackBtn.Clicked.Set(OnClickClose);
        view.Have.Text = GameHelper.GetLanText("Festival", "BagHave");
        view.Icon.Clicked.Set(OnClickTip);
        // Set before SetInfo gives the list a count, since the rows are filled through it.
        view.List.Renderer = ItemRender;
    }

    public void SetFather(FireWorkPadBase pad) => father = pad;

    public override void OnShow()
    {
        base.OnShow();
        view.List.ScrollToIndex(0, false, true);
    }

    /// <summary>Fills the page; a refill after an exchange keeps where the list was.</summary>
    public virtual void SetInfo(bool refresh)
    {
        // Taken before the list gets its count, because ItemRender passes it on to each row.
        _appId = Store.FireWorkAppId;
        SetExchangeInfo();
        view.List.Count = Store.fireworksItemComposes.Count;
        SetExchangeInfo();
    }

    public void SetExchangeInfo()
    {
        SetCionType();
        SetCion();
    }

    public void SetCionType()
    {
        var coin = Store.fireworksExchangeNeedItemId;
        // An unknown coin keeps the former icon and tip; SetCion writes the number regardless.
        if (LoadConfigManager.ItemContainer.dict.GetValueOrDefault(coin) is not { } row)
            return;
        view.Icon.Icon = GUIHelper.GetAllIconUrl(row.ICON);
        _bagitem = BagItem.Of(coin);
    }

    public void SetCion() =>
        view.Number.Text = ItemHelper
            .GetItemCount(Store.fireworksExchangeNeedItemId)
            .ToString(CultureInfo.InvariantCulture);

    private void ItemRender(int index, Widget row)
    {
        // An index beyond the goods hides its row and does not fail.
        if (Store.fireworksItemComposes.ElementAtOrDefault(index) is not { } entry)
        {
            row.Visible = false;
            return;
        }

        // The same widget may have been hidden by an earlier drawing, so it has to be shown again.
        row.Visible = true;
        // Binding comes first, as SetItem writes into whichever row was bound last.
        _item.BindInit((Panel)row);
        _item.SetItem(entry, _appId);
    }

    private void OnClickTip()
    {
        if (_bagitem is not null)
            MainGame.EventSystem.Run<BagItem, Widget?>(EventNames.ItemTipsPad_ShowTips, _bagitem, view.Icon);
    }

    /// <summary>
    /// The page does not hide itself: the pad turns its controller back to the main page and counts
    /// the coin again.
    /// </summary>
    public void OnClickClose() => father?.ResetController();
}

/// <summary>The drift bottles' exchange, which opens at its first row and keeps its place when refilled.</summary>
public sealed class DriftBottlExchangePad(Panel self) : FireExchangePad(self)
{
    public override void SetInfo(bool refresh)
    {
        // The list must have its new count before it is scrolled.
        base.SetInfo(refresh);
        // Only an opening goes to the top; a refill after an exchange leaves the player at the row
        // just used.
        if (!refresh)
            View.List.ScrollToIndex(0, false, true);
    }
}

/// <summary>One good of the exchange. One row object serves all rows, so what its button needs is kept on the row's widgets.</summary>
public sealed class FireExchangeItem
{
    /// <summary>
    /// Above this many uses left the row shows no limit: 1000 gives an empty text, 999 is still
    /// written out.
    /// </summary>
    private const int Unlimited = 999;
    /// <summary>
    /// Pages of the row's controller C1: 0 shows the good as available, 1 as greyed.
    /// </summary>
    private const int Open = 0;
    private const int Greyed = 1;
    /// <summary>
    /// Operation sent with SendDoFireworks for an exchange, where the pad sends 1 to set off.
    /// </summary>
    private const int SwapOne = 2;

    private FireWorkPadViews.FireExchangeItem view = null!;
    private string _exchangeStr = "";
    /// <summary>
    /// Uses left of the row now bound. SetCost reads it for the greying, so SetItem works it out
    /// first.
    /// </summary>
    private int _leftCnt;
    private int _costTpid;
    private BagItem? _bagitem;

    public void BindInit(Panel row)
    {
        view = new FireWorkPadViews.FireExchangeItem(row);
        Init();
    }

    private void Init()
    {
        _exchangeStr = GameHelper.GetLanText("common", "exchange");
        view.Btn.Title = view.GreyBtn.Title = _exchangeStr;
        // The greyed button gets the same handler, so a click on it still tells the player why the
        // exchange is refused.
        view.Btn.Clicked.Set(OnClickBuy);
        view.GreyBtn.Clicked.Set(OnClickBuy);
    }

    public void SetItem(FireworksItemComposeMsg? entry, int appId)
    {
        if (entry is null)
            return;
        // A good with no record counts as unused: a limit of 5 with 2 used leaves 3, without a
        // record 5.
        var used = PadDataManager.BackStageAppData.fireworksItemsState.GetValueOrDefault(entry.ID);
        _leftCnt = entry.LimitCnt - used;
        // Both buttons get the data, as either may be the one clicked. The uses left sit on the
        // button, the good's id on its title and the activity id on its red dot; SetCost adds to
        // the icon whether the price can be paid.
        foreach (var button in (ReadOnlySpan<Button>)[view.Btn, view.GreyBtn])
        {
            button.Data = _leftCnt;
            button.Child("title")!.Data = entry.ID;
            // A button without this child is tolerated here, but OnClickBuy then finds no activity
            // id and sends nothing.
            button.Child("red")?.Data = appId;
        }

        // Of a reward with several items only the first is shown.
        var good = ItemHelper.GetRechargeInfo(entry.Reward).FirstOrDefault();
        SetLimit(_leftCnt);
        SetCost(entry.CostItem);
        SetItemName(good);
    }

    /// <summary>
    /// Below 1 the text comes from the ExchangeCntRed key, and the number follows it in both cases.
    /// </summary>
    public void SetLimit(int left) =>
        view.Limit.Text =
            left > Unlimited
                ? ""
                : GameHelper.GetLanText("Festival", left < 1 ? "ExchangeCntRed" : "ExchangeCnt") + left;

    public void SetCost(string? price)
    {
        // The price must be exactly two parts, item id and amount, as in "5001,20"; anything else
        // returns before the row's cost is touched.
        if (string.IsNullOrEmpty(price) || price.Split(',') is not [var item, var amount])
            return;
        view.Number.Text = amount;
        _costTpid = item.ToInt();
        if (LoadConfigManager.ItemContainer.dict.GetValueOrDefault(_costTpid) is not { } row)
            return;
        view.Icon.Url = GUIHelper.GetAllIconUrl(row.ICON);
        _bagitem = BagItem.Of(_costTpid);
        var enough = ItemHelper.GetItemCount(_costTpid) >= amount.ToInt();
        // Kept on the icons of both buttons for OnClickBuy, which cannot use the fields of the
        // shared row object.
        view.Btn.Child("icon")!.Data = view.GreyBtn.Child("icon")!.Data = enough;
        // Greyed if either the items or the uses run short: 20 held of 20 needed with no use left
        // is still grey.
        view.C1.Index = !enough || _leftCnt < 1 ? Greyed : Open;
    }

    public void SetItemName(BagItem? good)
    {
        if (good?.ItemConfig is null)
            return;
        view.ItemName.Text = ItemHelper.GetItemNameByItemId(good.ItemConfig.ITEM_ID);
        new GUIBagItem(view.Item.Child("cell")!).SetBagItemValue(good);
    }

    /// <summary>
    /// Static, so that it works only from the clicked button's data and not from the row object,
    /// which by then stands for the last row drawn.
    /// </summary>
    private static void OnClickBuy(UiEvent click)
    {
        if (click.Sender is not Button button)
            return;
        // The limit is reported before the missing items, so a row short of both shows only the
        // limit's tip. Data that is no number counts as used up.
        if (button.Data is not int left || left < 1)
        {
            GameHelper.ShowTip_OperationTips("Festival", "IsLimit");
            return;
        }

        // Passes only if SetCost stored true; false, no value or a missing icon all end in the
        // tip.
        if (button.Child("icon")?.Data is not true)
        {
            GameHelper.ShowTip_OperationTips("common", "NoEngoughExchangeItem");
            return;
        }

        // One exchange per click. The row is not changed here; it is drawn again when
        // RefreshExchange refills the list.
        if (button.Child("title")?.Data is int id && button.Child("red")?.Data is int appId)
            CServicesBackStageApp.SendDoFireworks(SwapOne, 1, id, appId);
    }

    public void OnClickTip()
    {
        if (_bagitem is not null)
            MainGame.EventSystem.Run<BagItem, Widget?>(EventNames.ItemTipsPad_ShowTips, _bagitem, view.Icon);
    }
}

/// <summary>The ranking of the fireworks (and of the golden eggs): the places with their rewards, and one's own place.</summary>
public sealed class FireWorkRankPage(Panel self) : UIComponentBase(self)
{
    private LotteryPadViews.LotterRankPage view = null!;
    /// <summary>
    /// One row object for all places, bound anew to each row as it is drawn.
    /// </summary>
    private readonly LotterRankItem _tempItem = new();
    /// <summary>
    /// Filled anew for each vacant place, so the entries of the ranking itself are never altered.
    /// </summary>
    private readonly AppRankMsg _tempInfo = new();
    /// <summary>
    /// Number of rows backed by a real entry; rows from this index on are drawn as vacant.
    /// </summary>
    private int _minCnt;

    /// <summary>1 the fireworks' ranking, 2 the golden eggs'.</summary>
    public int ShowType { get; init; } = 1;

    private static HotFixBackStageAppData Ranks => HotFixGameData.HotFixBackStageAppData;

    protected override void Init_BindingComponent()
    {
        view = new LotteryPadViews.LotterRankPage(Self);
        view.List.Renderer = ItemRenderer;
        view.CloseBtn.Clicked.Set(OnClickClose);
        // The labels take their texts by position: the first gets RankTip0, the next RankTip1.
        foreach (var (lab, i) in view.AllLab.Select((lab, i) => (lab, i)))
            lab.Text = GameHelper.GetLanText("Lottery", $"RankTip{i}");
        view.Title.Text = GameHelper.GetLanText("Lottery", "RankTitle");
    }

    public void OpenRank()
    {
        OnShow();
        SetItem();
        SetMyRank();
    }

    public void SetItem()
    {
        var entries = ShowType == 1 ? Ranks.FireAwdPlayerInfo : Ranks.EggAwdPlayerInfo;
        var show = ShowType == 1 ? HotFixGameConst.FireWorkShowCnt : HotFixGameConst.EggShowCnt;
        // With 10 places to show and 3 entries this is 3: rows 0 to 2 are players and rows 3 to 9
        // vacant. It is set before the list gets its count, because the renderer compares against
        // it.
        _minCnt = Math.Min(show, entries.Count);
        // The list always has the full number of places, so that the rewards of vacant ones can be
        // seen as well.
        view.List.Count = show;
        view.List.ScrollToIndex(0, false, true);
    }

    private void ItemRenderer(int index, Widget row)
    {
        _tempItem.BindCom(row as Panel);
        row.Name = index.ToString(CultureInfo.InvariantCulture);
        // Rows count from 0 and places from 1: a vacant row 3 stands for place 4 and shows that
        // place's reward, with the no-player text for both name and server.
        if (index >= _minCnt)
        {
            _tempInfo.Idx = index + 1;
            _tempInfo.Name = _tempInfo.ServerName = GameHelper.GetLanText("Lottery", "NoPlayer");
            _tempItem.SetInfo(_tempInfo, Ranks.GetPlayerAwdByType(index + 1, ShowType));
            return;
        }

        var entries = ShowType == 1 ? Ranks.FireAwdPlayerInfo : Ranks.EggAwdPlayerInfo;
        // A real entry looks up its reward by its own Idx, not by its position in the list.
        _tempItem.SetInfo(entries[index], Ranks.GetPlayerAwdByType(entries[index].Idx, ShowType));
    }

    public void SetMyRank()
    {
        // A rank below 1 means no place, and the no-rank text stands in for the number.
        var rank = Ranks.GetMyRankByType(ShowType);
        view.BottomLab.Text =
            GameHelper.GetLanText("Lottery", "MyRankTip")
            + " "
            + (rank >= 1 ? rank.ToString(CultureInfo.InvariantCulture) : GameHelper.GetLanText("Lottery", "NoRank"));
    }

    public void OnClickClose() => OnHide();
}
