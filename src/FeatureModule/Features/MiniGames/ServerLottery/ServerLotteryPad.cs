/*
 * Shows the server lotteries and turns a press on a draw button into an event. The chosen tab sets
 * _curType, and the display methods look up data and prices by it, so a tab change sets the type
 * and then calls Refresh. SetCost also leaves the ticket item and the rates that the click sends
 * along. With the skip toggle on, the click asks for the draw directly; otherwise it asks for the
 * animation, PlayLotteryAni spins the wheel around the cached draw, and LotteryFinish shows the
 * items won. UpdateLF counts _leftTm down, and draws are refused once it is negative.
 */
using System.Globalization;

namespace QKHF;

/// <summary>
/// The server lotteries shown today: up to four tabs, a ring of sixteen prizes, draws of one, ten and fifty with their
/// prices, the score and luck bar, the time left, the skip toggle and the exchange. The pad keeps no lottery state; the
/// draws go through the system's events.
/// </summary>
public sealed class ServerLotteryPad : GUIPadBase
{
    private const string Sheet = ServerLotterySystem.Sheet;
    private const string SkipKey = "serverSkipLotteryAnimi";
    /// <summary>
    /// Rates are in ten-thousandths: 10000 is the full price and 8000 is 80 per cent of it.
    /// </summary>
    private const int FullRate = 10000;
    private const int Tabs = 4;

    private ServerLotteryPadView view = null!;
    /// <summary>
    /// Keyed from 0 by place on the ring, whereas a prize's IDX starts at 1.
    /// </summary>
    private readonly Dictionary<int, ServerLotteryItem> _awds = [];
    /// <summary>
    /// Shares its index with _clickBtn and _disCount: entry 1 is the ten-draw button, its rate and
    /// its count.
    /// </summary>
    private readonly int[] _clickNum = [1, 10, 50];
    private readonly int[] _disCount = new int[3];
    private ServerLotteryPadViews.DrawButton[] _clickBtn = [];
    private Widget[] _rightTogs = [];
    private int _curType;
    private const int _maxItemCnt = 16;
    /// <summary>
    /// The item that can pay for draws, sent along with each of them; 0 when the lottery names
    /// none.
    /// </summary>
    private int _costItemId;
    /// <summary>
    /// Seconds left; 0 still lets a draw through and -1 means over.
    /// </summary>
    private int _leftTm;
    private LotteryWheel _wheel = null!;
    private ServerLotteryExchangePage _exchangePage = null!;
    /// <summary>
    /// The red-dot values by menu id, merged from both pad names; SetAllServiceRed rebuilds it and
    /// SetExchangeBtnRed reads it.
    /// </summary>
    private readonly Dictionary<int, List<long>> redcacheDic = [];

    private static ServerLotteryData Data => PadDataManager.ServerLotteryData;

    private static string Text(string key) => GameHelper.GetLanText(Sheet, key);

    public override void Awake()
    {
        base.Awake();
        view = new ServerLotteryPadView(Content);
        // The wheel knows no widgets: it gets the ring's size and the callbacks that mark a cell,
        // lock the buttons and clear the marks.
        _wheel = new LotteryWheel(_maxItemCnt, SelectCell, SetBtnTouch)
        {
            SpinStarted = ClearAllSelect,
            SpinEnded = ClearAllSelect,
        };
        BindObject();
        BindLanguage();
        BindEvent();
    }

    private void BindObject()
    {
        _clickBtn =
        [
            .. new[] { view.Btn0, view.Btn1, view.Btn2 }.Select(btn => new ServerLotteryPadViews.DrawButton(btn)),
        ];
        _rightTogs = [.. view.RightTogList.Children.Take(Tabs)];
        InitItem();
        _exchangePage = new ServerLotteryExchangePage(view.ExchangePage, this);
        _exchangePage.Init();
        _exchangePage.OnClickClose();
    }

    /// <summary>Numbers the cells once round the ring: along lists 0 and 1, then back along lists 2 and 3.</summary>
    private void InitItem()
    {
        // The last two lists are reversed so that the numbers run on around the ring. If each list
        // holds four cells, list 2 is numbered 11 to 8 in its own order, and list 3 runs 15 to 12.
        List<Widget> ring =
        [
            .. view.List0.Children,
            .. view.List1.Children,
            .. view.List2.Children.Reverse(),
            .. view.List3.Children.Reverse(),
        ];
        for (var i = 0; i < ring.Count; i++)
        {
            // The place on the ring is both the name and the key, so SelectCell can compare it
            // with the number the wheel gives.
            ring[i].Name = $"{i}";
            _awds[i] = new ServerLotteryItem((Panel)ring[i]);
            _awds[i].Init();
        }
    }

    private void BindLanguage()
    {
        view.ExchangeBtn.Title = GameHelper.GetLanText("Lottery", "Exchange");
        view.AniBtn.Title = GameHelper.GetLanText("Lottery", "CloseAni");
        view.ScoreTip.Text = Text("CurScore");
        view.RateBtn.Text = GameHelper.GetLanText("Random", "info");
        for (var i = 0; i < _clickBtn.Length; i++)
            _clickBtn[i].Title.Text = string.Format(Text("LotteryTimes"), _clickNum[i]);
    }

    private void BindEvent()
    {
        view.CloseBtn.Clicked.Set(Close);
        view.RightTogList.ItemClicked.Set(OnClickRightTog);
        view.ExchangeBtn.Clicked.Set(OnClickExchange);
        view.QuestionBtn.Clicked.Set(() => GameHelper.ShowTip_HelpTips(view.QuestionBtn, Text("HelpTip"), ""));
        view.ScoreIcon.Clicked.Set(() => GameHelper.ShowTip_HelpTips(view.ScoreIcon, Text("ScoreHelpTip"), ""));
        view.ItemIcon.Clicked.Set(() =>
        {
            if (LoadConfigManager.ItemContainer.dict.ContainsKey(_costItemId))
                MainGame.EventSystem.Run(
                    EventNames.ItemTipsPad_ShowTipsSource,
                    BagItem.Of(_costItemId),
                    view.ItemIcon,
                    true
                );
        });
        view.AniBtn.Clicked.Set(OnChangeCloseAni);
        foreach (var btn in _clickBtn)
            btn.Root.Clicked.Set(OnClickBtn);
    }

    public override void OnShow()
    {
        base.OnShow();
        // Must come before the dots are set: SetRightTog gives the tabs their types as names, and
        // the dots find their tab by that name.
        Init();
        SetAllServiceRed();
        PadDataManager.bagPacks.SetNormalQuickBuyCallBack(RefreshItem);
    }

    public override void OnHide()
    {
        base.OnHide();
        PadDataManager.bagPacks.SetNormalQuickBuyCallBack(null);
    }

    public override void UpdateLF()
    {
        base.UpdateLF();
        SetTimer();
    }

    /// <summary>
    /// The order matters: SetRightTog picks _curType, and Refresh reads everything by it.
    /// </summary>
    public void Init()
    {
        SetRightTog();
        Refresh();
        SetSkipAni();
        _wheel.CurIndex = 0;
    }

    public void Refresh()
    {
        SetAwdItems();
        SetMyLotteryCnt();
        SetCost();
        SetActEndTime();
        SetExchangeBtnRed();
    }

    /// <summary>
    /// The tab's name carries its lottery type; a name that is not a number gives 0, for which
    /// SetActEndTime does nothing.
    /// </summary>
    private static int TypeOf(Widget tab) => int.TryParse(tab.Name, out var type) ? type : 0;

    /// <summary>Selects a tab by its place and shows its lottery.</summary>
    public void SetCurTag(int index)
    {
        // Hidden tabs are refused as well, since they stand for no lottery shown today.
        if (index < 0 || index >= _rightTogs.Length || !_rightTogs[index].Visible)
            return;
        view.RightTogList.SelectedIndex = index;
        _curType = TypeOf(_rightTogs[index]);
        Refresh();
    }

    private void OnClickRightTog()
    {
        if (_rightTogs.ElementAtOrDefault(view.RightTogList.SelectedIndex) is not { } tab)
            return;
        _curType = TypeOf(tab);
        Refresh();
    }

    /// <summary>
    /// Runs after a quick purchase and touches only an open exchange page, where the amount of the
    /// coin may have changed.
    /// </summary>
    private void RefreshItem()
    {
        if (_exchangePage.IsShow())
        {
            _exchangePage.SetCionType();
            _exchangePage.SetCion();
        }
    }

    private void SetRightTog()
    {
        if (Data.CurShowActivity is { Count: > 0 } shown)
        {
            for (var i = 0; i < Tabs; i++)
            {
                _rightTogs[i].Visible = i < shown.Count;
                if (i >= shown.Count || shown[i].Msg is not { } msg)
                    continue;
                // TypeOf, the red dots and SetExchangeBtnRed all find the tab again by this name.
                _rightTogs[i].Name = $"{msg.AppType}";
                _rightTogs[i].Text = Text($"RightTog{msg.AppType}");
            }
        }
        else
            foreach (var tab in _rightTogs)
                tab.Visible = false;
        view.RightTogList.SelectedIndex = 0;
        _curType = TypeOf(_rightTogs[0]);
    }

    private void SetAwdItems()
    {
        if (!Data.CurShowActivityDailyConfigList.TryGetValue(_curType, out var prizes))
            return;
        foreach (var prize in prizes)
        {
            // IDX 1 goes to cell 0; a prize whose place is not on the ring is skipped.
            if (_awds.TryGetValue(prize.IDX - 1, out var cell))
                cell.SetItem(ItemParsing.GetBagItem(prize.ITEM.Split(',')), prize.IS_SHOW == 1);
        }
    }

    /// <summary>
    /// Draws the score and the luck bar from the client info; without it the error is logged and
    /// the old figures stay.
    /// </summary>
    private void SetMyLotteryCnt()
    {
        if (Data.GetClientInfo(_curType) is not { Msg: { } msg } info)
        {
            LoggerHelper.Error(string.Format("数据错误 找不到当type={0}的数据", _curType));
            return;
        }
        view.Score.Text = msg.IntegralValue.ToString(CultureInfo.InvariantCulture);
        view.Slider.Max = info.MaxLuck;
        view.Slider.Value = msg.LuckValue;
        view.SliderView.Title.Text = $"{msg.LuckValue}/{info.MaxLuck}";
    }

    /// <summary>
    /// Three steps that build on each other: the lottery's rates, then the buttons that the held
    /// tickets can pay for, then money prices for the remaining ones.
    /// </summary>
    private void SetCost()
    {
        if (!IsShowing || ServerLotteryData.GetConfigByType(_curType) is not { } config)
            return;
        view.MiddleTip.Text = Text($"ScoreMax{_curType}");
        // Entries are matched to the buttons by position, and only the second field is read:
        // 1,10000;10,9000;50,8000 gives the rates 10000, 9000 and 8000. An entry with fewer than
        // two fields keeps the rate already there.
        if (!config.DISCOUNT.IsNullOrEmpty())
        {
            var entries = config.DISCOUNT.Split(';');
            for (var i = 0; i < entries.Length && i < _disCount.Length; i++)
            {
                if (entries[i].Split(',') is [_, var rate, ..])
                    _disCount[i] = GameHelper.StrToInt(rate);
            }
            for (var i = 0; i < _clickBtn.Length; i++)
                ShowRate(_clickBtn[i], _disCount[i]);
        }

        // Marks the buttons that tickets cover in full. With 12 tickets, one and ten draws are
        // paid by item, while fifty keeps its money price.
        var paidByItem = new bool[_clickBtn.Length];
        view.ItemCost.Visible = !config.NEED_ITEM.IsNullOrEmpty();
        if (ItemHelper.GetListItemByStr(config.NEED_ITEM)?.FirstOrDefault() is { } ticket)
        {
            _costItemId = ticket.ItemId;
            var have = ItemHelper.GetItemCount(_costItemId);
            if (LoadConfigManager.ItemContainer.dict.TryGetValue(_costItemId, out var row))
            {
                var icon = GUIHelper.GetAllIconUrl(row.ICON);
                view.ItemIcon.Icon = icon;
                view.ItemNum.Text = have.ToString(CultureInfo.InvariantCulture);
                for (var i = 0; i < _clickBtn.Length; i++)
                {
                    if (have < _clickNum[i])
                        continue;
                    // A ticket draw has no discount, so the rate is put back to full; this hides
                    // the badge and is also the rate that the click sends.
                    _disCount[i] = FullRate;
                    ShowRate(_clickBtn[i], FullRate);
                    _clickBtn[i].Icon.Url = icon;
                    _clickBtn[i].Num.Text = $"{_clickNum[i]}";
                    paidByItem[i] = true;
                }
            }
        }
        else
            _costItemId = 0;

        // Writes a money price on the buttons that tickets do not cover, as rate times draws times
        // single price: at 8000, ten draws of 100 cost 0.8 * 10 * 100 = 800.
        void Price(string picture, int price, Func<float, string> write)
        {
            for (var i = 0; i < _clickBtn.Length; i++)
            {
                if (paidByItem[i])
                    continue;
                _clickBtn[i].Icon.Url = $"ui://Common/{picture}";
                _clickBtn[i].Num.Text = write(_disCount[i] / (float)FullRate * _clickNum[i] * price);
            }
        }
        string Decimal(float value) => value.ToString(CultureInfo.InvariantCulture);
        // Each call overwrites the one before it, so a lottery with both prices ends up showing
        // the bound diamonds.
        if (config.NEED_DIAMOND > 0)
            Price("crystal", config.NEED_DIAMOND, Decimal);
        if (config.NEED_BIND_DIAMOND > 0)
            Price("crystal_lock", config.NEED_BIND_DIAMOND, Decimal);
        // Comes last because the bound-diamond price was already written to the same buttons; for
        // this sub type the same figure is shown as gold, without its fraction.
        if (config.SUB_TYPE == 9 && config.NEED_BIND_DIAMOND > 0)
            Price("gold", config.NEED_BIND_DIAMOND, value => ItemHelper.GetSuitBagItemNum((long)value));
    }

    /// <summary>The discount badge of a button: the rate in tenths, or in per cent in English.</summary>
    private static void ShowRate(ServerLotteryPadViews.DrawButton btn, int rate)
    {
        btn.DisCountBg.Visible = rate < FullRate;
        if (rate >= FullRate)
        {
            btn.DisCount.Text = "";
            return;
        }
        // 8000 reads 80% in English and 8 in other languages; the tenths are cut, not rounded, so
        // 8500 reads 85% or 8.
        var label =
            GameManager.Instance.CurrentLanguege == "en"
                ? $"{MathF.Round(rate / (float)FullRate * 100)}%"
                : $"{rate / 1000}";
        btn.DisCount.Text = string.Format(Text("Discount"), label);
    }

    private void SetActEndTime()
    {
        if (_curType < 1 || Data.GetClientInfo(_curType) is not { Msg: { } msg } info)
            return;
        // The end comes from the message when the server sets the times, and from the client info
        // otherwise.
        var end = info.OpenType == ServerActivityMsgClientInfo.SetByServer ? msg.EndTm : info.CloseTm;
        var now = APP.Instance.timer.GetServerSeconds();
        if (end < now)
        {
            view.Timer.Text = GameHelper.GetLanText("RichmanTip", "ActiveEnd");
            _leftTm = -1;
            return;
        }
        // Taken from server time on every Refresh, which corrects whatever SetTimer's own counting
        // has drifted.
        _leftTm = end - now;
        view.Timer.Text = string.Format(
            GameHelper.GetLanText("LuckyEgg", "ActTime"),
            GameHelper.FormatTotalSeconds(_leftTm)
        );
    }

    /// <summary>Counts the time left down; once it is spent the lottery reads over and takes no more draws.</summary>
    private void SetTimer()
    {
        // Each call takes off one, so the text is right only if UpdateLF comes once a second. From
        // 1 the count goes to 0, and the next call sets -1, which makes OnClickBtn refuse.
        if (_leftTm < 1)
        {
            _leftTm = -1;
            view.Timer.Text = GameHelper.GetLanText("RichmanTip", "ActiveEnd");
            return;
        }
        _leftTm -= 1;
        view.Timer.Text = string.Format(
            GameHelper.GetLanText("LuckyEgg", "ActTime"),
            GameHelper.FormatTotalDay(_leftTm)
        );
    }

    /// <summary>
    /// Restores the player's saved choice to both the data and the toggle, as the click reads the
    /// toggle itself.
    /// </summary>
    private void SetSkipAni()
    {
        Data.SkipAni = Preferences.GetInt(SkipKey) != 0;
        view.AniBtn.Selected = Data.SkipAni;
    }

    private void OnChangeCloseAni()
    {
        Data.SkipAni = view.AniBtn.Selected;
        // Saved at once, so that the choice is still there when the pad is next shown.
        Preferences.SetInt(SkipKey, Data.SkipAni ? 1 : 0);
    }

    private void OnClickBtn(UiEvent e)
    {
        if (_leftTm < 0)
        {
            GameHelper.ShowTip_OperationTips("NewServerPad", "CantOpen");
            return;
        }
        if (e.Sender is not Button btn)
            return;
        // The last character of the button's name is its index: a name ending in 1 means ten
        // draws. The button names must therefore end in 0, 1 or 2, in the order of _clickNum.
        var i = GameHelper.StrToInt(btn.Name[^1..]);
        if (_wheel.Spinning)
        {
            GameHelper.ShowTip_OperationTips("Lottery", "WaitLastChange");
            return;
        }
        // Both events carry the same four values: the type, the number of draws, the ticket item
        // and the rate last worked out by SetCost.
        MainGame.EventSystem.Run(
            view.AniBtn.Selected
                ? EventNames.ServerLotterySystem_DoServerLuckDraw
                : EventNames.ServerLotterySystem_PlayLotteryAni,
            _curType,
            _clickNum[i],
            _costItemId,
            _disCount[i]
        );
    }

    /// <summary>Spins the ring for the draw that the system has cached, which goes out halfway.</summary>
    public void PlayLotteryAni()
    {
        // Without a cached draw that has a valid type there is nothing to send, so the ring does
        // not spin.
        if (Data.SendMsgCache is not { AppType: > 0 } draw)
            return;
        // Ten draws use a fixed 2; the others get a value that varies from one spin to the next.
        var time = draw.Cnt == 10 ? 2 : Dice.Range(4, 8);
        // The request is handed over as a callback, so the wheel decides when it goes out, and
        // LotteryFinish is called at the end.
        _wheel.Spin(time, Data.PurposeList, () => CServicesLotteryNormal.SendDoServerLuckDraw(draw), LotteryFinish);
    }

    private void SelectCell(int cell)
    {
        // Goes through the whole ring, so marking one cell also unmarks the one before it.
        foreach (var (number, item) in _awds)
            item.SetSelect(number == cell);
    }

    private void ClearAllSelect()
    {
        foreach (var item in _awds.Values)
            item.SetSelect(false);
    }

    /// <summary>
    /// The wheel's lock. Blocking the tabs matters as much as the draw buttons, because a tab
    /// change would alter _curType and the prizes in mid-spin.
    /// </summary>
    private void SetBtnTouch(bool flag)
    {
        foreach (var btn in _clickBtn)
            btn.Root.Touchable = flag;
        foreach (var tab in _rightTogs)
            tab.Touchable = flag;
        view.CloseBtn.Touchable = flag;
        view.ExchangeBtn.Touchable = flag;
        view.AniBtn.Touchable = flag;
    }

    /// <summary>
    /// Reached from the wheel and from the ServerLotteryPad_LotteryFinish event. It updates only
    /// what a draw changes, the score, the luck and the cost, and leaves the prizes and tabs alone.
    /// </summary>
    public void LotteryFinish()
    {
        MainGame.EventSystem.Run(EventNames.MainTipsPad_SetItemBigTips_Simple, Data.CurLotteryItems, 1);
        SetMyLotteryCnt();
        SetCost();
    }

    /// <summary>
    /// The pad's own score and tickets come along with the page, since an exchange can spend
    /// either.
    /// </summary>
    public void RefreshExchange()
    {
        SetMyLotteryCnt();
        SetCost();
        _exchangePage.RefreshExchange();
    }

    /// <summary>The dots of both pad names: a tab is lit when any menu lists its type, the exchange by its own menu.</summary>
    public override void SetAllServiceRed()
    {
        redcacheDic.Clear();
        // A menu listed under both names keeps the values of the second.
        foreach (var name in new[] { Sheet, $"{Sheet}1" })
        foreach (var (menu, values) in GameDataManager.Red.GetPadRedData(name)?.Data ?? [])
            redcacheDic[menu] = values;
        // The dots are all put out first, because the loop below only lights them.
        foreach (var tab in _rightTogs)
            RedOf(tab)?.Visible = false;
        foreach (var (menu, values) in redcacheDic)
        {
            if (menu is < 15601 or > 15608)
                continue;
            // The values are lottery types: a menu in the range that holds 3 lights the tab named
            // 3, and a type without a tab is ignored.
            foreach (var value in values)
                if (Array.Find(_rightTogs, tab => tab.Name == $"{value}") is { } tab)
                    RedOf(tab)?.Visible = true;
        }
        SetExchangeBtnRed();
    }

    private static Widget? RedOf(Widget widget) => (widget as Panel)?.Child("red");

    /// <summary>
    /// Looks up the exchange menu of the current lottery in redcacheDic, so SetAllServiceRed must
    /// have filled it. The dot is lit only if the first value is above 0, and then the tab is lit
    /// too.
    /// </summary>
    private void SetExchangeBtnRed()
    {
        view.ExchangeBtnView.Red.Visible = false;
        if (LoadConfigManager.ServerLuckDrawInfoContainer?.list.FindLast(row => row.TYPE == _curType) is not { } row)
            return;
        if (!redcacheDic.TryGetValue(ExchangeMenu(row), out var values))
            return;
        var lit = values is [> 0, ..];
        view.ExchangeBtnView.Red.Visible = lit;
        if (lit && Array.Find(_rightTogs, tab => tab.Name == $"{_curType}") is { } tab)
            RedOf(tab)?.Visible = true;
    }

    /// <summary>
    /// The sub types 8 and 9 have menus of their own and are tested first; the others are told
    /// apart by who sets their times.
    /// </summary>
    private static int ExchangeMenu(com.game.data.bean.Config_s_luck_draw_info row) =>
        row.SUB_TYPE switch
        {
            8 => 15606,
            9 => 15608,
            _ => row.OPEN_TYPE == ServerActivityMsgClientInfo.SetByServer ? 15604 : 15603,
        };

    private void OnClickExchange()
    {
        _exchangePage.SetInfo(_curType);
        foreach (var name in new[] { Sheet, $"{Sheet}1" })
        {
            // Opening the exchange counts as having seen it, so its entries are dropped under both
            // names. The list must hold the same menus that ExchangeMenu can return, or a dot
            // would stay lit.
            if (GameDataManager.Red.GetPadRedData(name) is not { } red)
                continue;
            foreach (var menu in (int[])[15603, 15604, 15606, 15608])
                red.Data.Remove(menu);
        }
        // Rebuilds the cache from the reduced data, which puts out the exchange dot and the tabs
        // that only those menus had lit.
        SetAllServiceRed();
    }
}

/// <summary>One cell of the ring: its prize, the rare badge, and whether the selection is on it.</summary>
public sealed class ServerLotteryItem(Panel self) : UIComponentBase(self)
{
    private ServerLotteryPadViews.ServerLotteryCell view = null!;
    private GUIBagItem _item = null!;

    protected override void Init_BindingComponent()
    {
        view = new ServerLotteryPadViews.ServerLotteryCell(Self);
        _item = new GUIBagItem(view.Item);
        view.Tip.Text = GameHelper.GetLanText(ServerLotterySystem.Sheet, "OutOfPrint");
        view.LeftFlag.Visible = false;
    }

    /// <summary>
    /// A null item leaves the prize in the cell as it is; the badge follows showTip either way.
    /// </summary>
    public void SetItem(BagItem? item, bool showTip)
    {
        if (item is not null)
            _item.SetBagItemValue(item);
        view.LeftFlag.Visible = showTip;
    }

    public void SetSelect(bool select) => view.State.Index = select ? 1 : 0;
}

/// <summary>
/// Lets the system end a draw on the pad without the wheel, through the same LotteryFinish that a
/// spin ends in.
/// </summary>
[Event(EventNames.ServerLotteryPad_LotteryFinish)]
public sealed class ServerLotteryPad_LotteryFinish : AEvent
{
    public override void Run() => GUIManager.Instance.GetShowingPad<ServerLotteryPad>()?.LotteryFinish();
}

[Event(EventNames.ServerLotteryPad_LotteryRefresh)]
public sealed class ServerLotteryPad_LotteryRefresh : AEvent
{
    public override void Run() => GUIManager.Instance.GetShowingPad<ServerLotteryPad>()?.Refresh();
}

/// <summary>
/// Carries no data: PlayLotteryAni takes the draw from SendMsgCache, which must be set before this
/// event is raised.
/// </summary>
[Event(EventNames.ServerLotteryPad_PlayLotteryAni)]
public sealed class ServerLotteryPad_PlayLotteryAni : AEvent
{
    public override void Run() => GUIManager.Instance.GetShowingPad<ServerLotteryPad>()?.PlayLotteryAni();
}

/// <summary>
/// Serves only as a signal; the page fetches its client info again instead of reading the message.
/// </summary>
[Event(EventNames.ServerLotteryPad_RefreshExchange)]
public sealed class ServerLotteryPad_RefreshExchange : AEvent<LuckDrawExchangeMsg>
{
    public override void Run(LuckDrawExchangeMsg exchange) =>
        GUIManager.Instance.GetShowingPad<ServerLotteryPad>()?.RefreshExchange();
}
