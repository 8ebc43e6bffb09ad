/*
 * Runs the compose page from reading a slot to sending the request. SelectItem has ReadSlot cache
 * the slot's rows and cost in fields, and the Set methods draw from them; AddRate then adds the
 * materials picked on the selection page. With the buying toggle on, AskPrice raises an event and
 * the answer returns through SetCostTip, which shows the price or pauses the toggle until
 * OnUpdateLF has counted down. The compose button makes its checks according to
 * Store.UseComposeFlag before SendCompose. Rates are in tenths of a percent.
 */
namespace QKHF;

/// <summary>
/// Composes the chosen slot to its next level: the piece at this level and the next with what each gives, the ore it
/// costs, the chance with the materials chosen, the toggle that buys what is short, and the compose button.
/// </summary>
public sealed class Compose_Compose(Panel self, GUIPadBase pad) : UIComponentBase(self, pad)
{
    /// <summary>
    /// Both attribute lists in the view need at least this many rows, as SetAtts indexes them up to
    /// it.
    /// </summary>
    private const int AttRows = 6;
    /// <summary>
    /// The rate of a sure success: divided by 10 for display, it reads 100%.
    /// </summary>
    private const int Certain = 1000;
    private const string Green = "4b9647";
    private const string GreenRate = "[color=#4B9647]{0}[/color]";
    private const string RedRate = "[color=#E62E1B]{0}[/color]";

    private BuildEquipPadViews.ComposeCompose view = null!;
    private readonly List<ComposeAtt> curAtts = [];
    private readonly List<ComposeAtt> nextAtts = [];
    private readonly List<GUIBagItem> costCells = [];
    private GUIBagItem curItem = null!;
    private GUIBagItem nextItem = null!;

    private long _playerBackId;
    private BagItem? _equipMent;
    private playerPosInfoMsg? _posInfo;
    private Config_forge_compose? _data;
    private Config_forge_compose? _nextdata;
    private Dictionary<int, float>? _curatt;
    private Dictionary<int, float>? _nextatt;
    private string _nextTip = "";
    private List<BagItem>? _costItemData;
    /// <summary>
    /// Worked out by ReadSlot and again by SetCost, so it follows the items owned.
    /// </summary>
    private bool _canUp;
    private string _errTips = "";
    /// <summary>
    /// The first cost item found short, with its cell below, for the source tip; both are null when
    /// nothing is short.
    /// </summary>
    public BagItem? MissBagItem;
    public Widget? MissBagItemObj;
    /// <summary>
    /// The next level's own rate without materials; AddRate builds _totalRate on it.
    /// </summary>
    private int _baseRate;
    private int _totalRate;
    /// <summary>
    /// Kept across SelectItem; AddRate replaces it and Clear empties it.
    /// </summary>
    private List<BagItem> _selectItems = [];
    private int _addedRate;
    private bool _max;
    private bool _showAutoTog;
    /// <summary>
    /// Seconds left in the market pause: above 0 it is running, 0 makes OnUpdateLF reset the
    /// toggle, and -1 is idle.
    /// </summary>
    private int _leftTm;

    private static BuildEquipData Store => GameDataManager.BuildEquip;

    private static string Text(string key) => GameHelper.GetLanText("BuildEquip", key);

    protected override void Init_BindingComponent()
    {
        view = new BuildEquipPadViews.ComposeCompose(Self);
        curItem = new GUIBagItem(view.CurItem);
        nextItem = new GUIBagItem(view.NextItem);
        // The cells are collected once here, so this has to run before a piece is selected.
        foreach (var cell in view.CurAttList.Children.OfType<Panel>())
            curAtts.Add(new ComposeAtt(cell));
        foreach (var cell in view.NextAttList.Children.OfType<Panel>())
            nextAtts.Add(new ComposeAtt(cell));
        foreach (var cell in view.CostList.Children)
            costCells.Add(new GUIBagItem(cell));
        view.RateTitle.Text = Text("Rate");
        view.HelpBtn.Text = Text("ComposeHelpTitle");
        view.ComposeBtn.Text = Text("Compose");
        view.UpBtn.Clicked.Set(OnClickOpenSelectPage);
        view.ComposeBtn.Clicked.Set(OnClickCompose);
        view.HelpBtn.Clicked.Set(click =>
            GameHelper.ShowTip_HelpTips(click.Sender as Widget, Text("ComposeHelpTip"), "", TextAlignment.Left)
        );
        view.AutoUseYb.Clicked.Set(OnClickAutoTog);
    }

    /// <summary>
    /// The price and rate values in the Store are reset with each selection, so a price asked for
    /// the former piece is not sent with this one. An id without equipment stops before the piece's
    /// widgets are drawn.
    /// </summary>
    public void SelectItem(long playerBackId)
    {
        view.SuccessClip.Visible = false;
        _playerBackId = playerBackId;
        ReadSlot();
        (Store.TradeMarketList, Store.RateData, Store.SelectEquipNeedItemCost) = (null, null, [0, 0]);
        (Store.SelectEquipTotalRate, Store.UseComposeFlag) = (0, 0);
        if (_equipMent is null || _posInfo is null)
            return;

        view.MaxC.Index = _max ? 1 : 0;
        curItem.SetValue(_equipMent);
        nextItem.SetValue(_equipMent);
        SetNames();
        SetAtts();
        SetCost();
        SetButtons();
        // Sets the base rate, which AddRate at the end builds on.
        SetRate();
        SetCost();
        view.AutoUseYb.Visible = _showAutoTog;
        // The materials still chosen go with the next compose, so the chance shown is the one they make.
        if (_selectItems.Count > 0)
            AddRate(_selectItems, _addedRate);
        else
            EvaluateToggle();
    }

    /// <summary>
    /// The cached fields are cleared first, so an early return can't leave values of another piece
    /// behind.
    /// </summary>
    private void ReadSlot()
    {
        (_equipMent, _posInfo, _data, _nextdata, _curatt, _nextatt) = (null, null, null, null, null, null);
        (_nextTip, _costItemData, _canUp, _errTips, _max, _showAutoTog) = ("", null, false, "", false, false);
        _equipMent = Store.GetEquipByPlayerBackId(_playerBackId);
        if (_equipMent is null)
            return;

        _posInfo = Store.GetPosInfo(_equipMent.ItemIndex);
        var level = _posInfo.ComposeLevel;
        _data = Store.GetForeComposeData(_posInfo.Pos, level);
        _nextdata = Store.GetForeComposeData(_posInfo.Pos, level + 1);
        if (_data is not null)
        {
            _curatt = Store.GetPosLevelAtt(_data);
            _nextTip = Store.GetNextAddTip(_data);
        }

        if (_nextdata is not null)
        {
            _nextatt = Store.GetPosLevelAtt(_nextdata);
            _costItemData = Store.GetUpCost(_nextdata);
            _canUp = Store.LevePosCanUp(_posInfo.Pos, level, _costItemData, out _, out _errTips);
        }

        // The highest level has a row of its own and none after it. A slot at level 0 with no row
        // of its own, but with one for level 1, is therefore not at the top.
        _max = _data is not null && _nextdata is null;
        _showAutoTog = !_max && _nextdata is { MARKET_QUALITY: not "" };
    }

    private void SetNames()
    {
        var level = _posInfo!.ComposeLevel;
        view.CurName.Text = Name(level);
        view.NextName.Text = Name(level + 1);
    }

    private static string Name(int level) =>
        Text("composeTog0")
        + GameHelper.UseTextColor(Green, string.Format(GameHelper.GetLanText("common", "grade"), level));

    private void SetAtts()
    {
        var current = _curatt?.ToList() ?? [];
        var next = _nextatt?.ToList() ?? [];
        // The height page follows the number of lines: one line gives page 0, four or more give
        // page 3. With no lines the page stays as it was.
        if (current.Count > 0)
            view.CurheightC.Index = Math.Clamp(current.Count - 1, 0, 3);
        view.CurNoAtt.Visible = current.Count == 0;
        for (var i = 0; i < AttRows; i++)
        {
            curAtts[i].Self.Visible = i < current.Count;
            if (i < current.Count)
                curAtts[i].SetAtt(current[i].Key, current[i].Value);
        }

        // Without next attributes the right side is emptied and the method ends, which is why
        // _nextatt can be read further down without a null check.
        if (next.Count == 0)
        {
            view.NextCombat.Text = "";
            foreach (var row in nextAtts)
                row.Self.Visible = false;
            return;
        }

        // The tip counts as one more line: two attributes and a tip give page 2.
        view.PreheightC.Index = Math.Clamp(next.Count + (_nextTip != "" ? 1 : 0) - 1, 0, 3);
        for (var i = 0; i < AttRows; i++)
        {
            nextAtts[i].Self.Visible = i < next.Count;
            if (i < next.Count)
                nextAtts[i].SetAtt(next[i].Key, next[i].Value);
        }

        // The tip takes the first free row, so with all six rows filled it is not shown.
        if (_nextTip != "" && next.Count < AttRows)
        {
            nextAtts[next.Count].Self.Visible = true;
            nextAtts[next.Count].SetTip(_nextTip);
        }

        // A slot without current attributes is compared with an empty set.
        var gain = AttrHelper.GetCombat(_nextatt!) - AttrHelper.GetCombat(_curatt ?? []);
        view.NextCombat.Text = string.Format(GameHelper.GetLanText("common", "upcombat"), gain);
    }

    /// <summary>The next level's items, each held against its need; the first one short is remembered.</summary>
    private void SetCost()
    {
        (MissBagItem, MissBagItemObj) = (null, null);
        // A missing cost list counts as empty and hides the cells.
        var cost = _costItemData ?? [];
        for (var i = 0; i < costCells.Count; i++)
        {
            var cell = costCells[i];
            cell.Self.Visible = i < cost.Count;
            if (i >= cost.Count)
                continue;

            var (id, need) = (cost[i].ItemId, cost[i].Num);
            var owned = ItemHelper.GetItemCount(id, 0);
            cell.SetValue(id, 1);
            var count = $"{owned}/{need}";
            // Owning exactly the need counts as enough. If the second and third items are short,
            // the second is the one remembered.
            if (owned < need)
            {
                count = GameHelper.UseTextColor("E62E1B", count);
                if (MissBagItem is null)
                    (MissBagItem, MissBagItemObj) = (BagItem.Create(0, id), cell.Self);
            }

            cell.SetCount(count);
        }

        if (MissBagItem is not null)
            UIUtilityHF.showToolBuyTipGift(2);
        // RefreshCost comes here without ReadSlot, so the check is repeated; otherwise the compose
        // button would act on old counts.
        if (_posInfo is not null && _nextdata is not null)
            _canUp = Store.LevePosCanUp(_posInfo.Pos, _posInfo.ComposeLevel, _costItemData, out _, out _errTips);
    }

    private void SetButtons()
    {
        view.ComposeBtn.Visible = !_max;
        view.GreycomposeBtn.Visible = _max;
        view.GreycomposeBtn.Text = Text("ComposeMax");
        view.MaxTitle.Text = _max ? Text("ComposeMax") : "";
        view.Rate.Visible = view.RateTitle.Visible = view.UpBtn.Visible = !_max;
    }

    private void SetRate()
    {
        // With no next level the rate reads 100%, and the Store gets the matching value.
        if (_max || _nextdata is not { } next)
        {
            view.Rate.Text = string.Format(GreenRate, "100%");
            Store.SelectEquipTotalRate = Certain;
            return;
        }

        _baseRate = _totalRate = next.RATE;
        Store.SelectEquipTotalRate = _totalRate;
        Store.LeftSelectEquipCnt = next.MAX_ITEM_CNT;
        // Only a full 1000 or more is green: 999 shows as 99% in red.
        view.Rate.Text = string.Format(_totalRate > 999 ? GreenRate : RedRate, $"{_totalRate / 10}%");
    }

    /// <summary>The materials chosen on the selection page, and the chance they make.</summary>
    public void AddRate(List<BagItem> items, int added)
    {
        (_selectItems, _addedRate) = (items, added);
        // Built from the base each time, so choosing again doesn't pile up: 300 with 150 added
        // makes 450, shown as 45%.
        _totalRate = _baseRate + added;
        ShowTotalRate();
        Store.SelectEquipTotalRate = _totalRate;
        // Places left for materials: a limit of 5 with 2 chosen leaves 3.
        Store.LeftSelectEquipCnt = (_nextdata?.MAX_ITEM_CNT ?? 0) - items.Count;
        EvaluateToggle();
    }

    private void ShowTotalRate()
    {
        // Materials can carry the sum past 1000, so 1050 is shown as 100%.
        var percent = Math.Min(_totalRate / 10, 100);
        view.Rate.Text = GameHelper.UseTextColor(percent < 100 ? "E62E1B" : Green, $"{percent}%");
    }

    public override void Refresh()
    {
        // The chosen materials go first, or SelectItem would add their rate again.
        Clear();
        SelectItem(_playerBackId);
    }

    /// <summary>
    /// Draws again only if a piece was found at the last selection, and reads the slot from the
    /// Store.
    /// </summary>
    public void RefreshPos(playerPosInfoMsg record)
    {
        Clear();
        if (_equipMent is not null)
            SelectItem(_playerBackId);
    }

    /// <summary>
    /// Changes the fields only; the shown rate follows with the next selection.
    /// </summary>
    public void Clear() => (_selectItems, _addedRate) = ([], 0);

    public void RefreshCost() => SetCost();

    public void PlaySuccessClip()
    {
        view.SuccessClip.Visible = true;
        view.SuccessClip.Play(() => view.SuccessClip.Visible = false);
    }

    /// <summary>
    /// Runs at the end of each selection and after each change of materials, since both change what
    /// a price would be asked for.
    /// </summary>
    private void EvaluateToggle()
    {
        if (!_showAutoTog)
            return;

        view.AutoUseYb.Selected = Store._autoUseYbComposeFlag;
        if (!Store._autoUseYbComposeFlag)
        {
            view.AutoUseYb.Text = Text("ComposeBndTip0");
            return;
        }

        // The end of the pause is kept in the Store, so it holds for the next piece too: with the
        // next try at second 1000 and the server at 970, 30 seconds remain, and the toggle is
        // paused if the full delay is longer than that.
        var wait = Store.NextTradeMarketLastTime - (int)APP.Instance.timer.GetServerSeconds();
        if (Store.CheckTradeMarketFalse && wait > 0 && wait < Store.CheckTradeMarkerCd)
        {
            PauseToggle(wait);
            return;
        }

        ReevaluateRate();
    }

    private void ReevaluateRate()
    {
        if (!_showAutoTog || !Store._autoUseYbComposeFlag)
        {
            ShowTotalRate();
            if (_showAutoTog)
                view.AutoUseYb.Text = Text("ComposeBndTip0");
            return;
        }

        AskPrice();
    }

    /// <summary>
    /// Nothing is returned here: the price comes back later by event, through SetCostBndYbTip or
    /// SetCostBndYbAndNybTip.
    /// </summary>
    private void AskPrice()
    {
        if (_nextdata is { } next && _posInfo is not null)
            MainGame.EventSystem.Run(EventNames.BuildSystem_CheckUseBndYbItemCost, next, _posInfo.Pos, _costItemData);
    }

    private void OnClickAutoTog()
    {
        if (!_showAutoTog)
        {
            ShowTotalRate();
            return;
        }

        // The flag lives in the Store, so the choice carries over to the next piece; the widget is
        // then set to match it.
        Store._autoUseYbComposeFlag = !Store._autoUseYbComposeFlag;
        view.AutoUseYb.Selected = Store._autoUseYbComposeFlag;
        if (Store._autoUseYbComposeFlag)
        {
            AskPrice();
            return;
        }

        // Turning the toggle off takes the bought share out of the shown rate, and clearing
        // UseComposeFlag makes the compose button check the owned materials again.
        ShowTotalRate();
        Store.UseComposeFlag = 0;
        view.AutoUseYb.Text = Text("ComposeBndTip0");
    }

    /// <summary>
    /// A market amount of 0 leads to one of the first two texts in SetCostTip.
    /// </summary>
    public void SetCostBndYbTip(int bound, int diamonds, int state) => SetCostTip(bound, diamonds, 0, state);

    public void SetCostBndYbAndNybTip(int bound, int diamonds, int market, int state) =>
        SetCostTip(bound, diamonds, market, state);

    /// <summary>The forging system's price of what is short: the toggle says what it buys and the chance it makes.</summary>
    private void SetCostTip(int bound, int diamonds, int market, int state)
    {
        // An answer that arrives during the pause is ignored, so it can't overwrite the countdown.
        if (_leftTm > 0)
            return;

        view.AutoUseYb.Selected = Store._autoUseYbComposeFlag;
        // State 1 brings no price: the time of the next try is stored and the toggle pauses for
        // the full delay.
        if (state == 1)
        {
            Store.NextTradeMarketLastTime = (int)APP.Instance.timer.GetServerSeconds() + Store.CheckTradeMarkerCd;
            if (Store.CheckTradeMarkerCd > 0)
                PauseToggle(Store.CheckTradeMarkerCd);
            return;
        }

        // Idle rather than 0, which OnUpdateLF would take for the end of a pause and switch the
        // toggle off.
        _leftTm = -1;
        // Chosen and bought rates together, capped at certain: 600 and 250 make 85%, 600 and 500
        // make 100%. _totalRate stays without the bought share.
        var rate = string.Format(
            GreenRate,
            $"{Math.Min(Store.SelectEquipTotalRate + Store.MarketItemTotalRate, Certain) / 10}%"
        );
        view.Rate.Text = rate;
        // The arms are tried from the top, and the first two cover a price without a market part.
        // Market 5 with bound 20 and no diamonds gives NYB_ComposeBndTip1_3; market 5 with neither
        // reaches the last arm.
        view.AutoUseYb.Text = (market, bound, diamonds) switch
        {
            (< 1, _, < 1) => string.Format(Text("ComposeBndTip1"), bound, rate),
            (< 1, _, _) => string.Format(Text("ComposeBndTip1_1"), bound, diamonds, rate),
            (_, >= 1, >= 1) => string.Format(Text("NYB_ComposeBndTip1_2"), bound, diamonds, market, rate),
            (_, >= 1, _) => string.Format(Text("NYB_ComposeBndTip1_3"), bound, market, rate),
            (_, _, >= 1) => string.Format(Text("NYB_ComposeBndTip1_5"), diamonds, market, rate),
            _ => string.Format(Text("NYB_ComposeBndTip1_4"), market, rate),
        };
    }

    private void PauseToggle(int seconds)
    {
        // The toggle is locked even if a countdown is already running, which then goes on instead
        // of starting over.
        view.AutoUseYb.Enabled = false;
        view.AutoUseYb.Touchable = false;
        if (_leftTm > 0)
            return;

        _leftTm = seconds;
        // Called at once so that the text appears without a wait, which uses up one step: a pause
        // of 30 starts at 29.
        OnUpdateLF();
    }

    /// <summary>Once a second: the market pause counts down, and at its end the toggle is off again.</summary>
    public void OnUpdateLF()
    {
        // The step that brings the count to 0 goes straight on to the reset below.
        if (_leftTm > 0)
        {
            _leftTm--;
            view.AutoUseYb.Text = string.Format(Text("ComposeBndTip2"), _leftTm);
        }

        if (_leftTm != 0)
            return;

        // Cleared along with the toggle flag, so that EvaluateToggle does not start the pause
        // again.
        Store.CheckTradeMarketFalse = false;
        Store._autoUseYbComposeFlag = false;
        view.AutoUseYb.Text = Text("ComposeBndTip0");
        view.AutoUseYb.Selected = false;
        view.AutoUseYb.Enabled = true;
        view.AutoUseYb.Touchable = true;
        ShowTotalRate();
        // Back to idle, so later calls don't reset the toggle again.
        _leftTm = -1;
    }

    private void OnClickCompose()
    {
        // Flag 0 composes with owned items: a failed check shows its reason, and the sources of a
        // short item, and a rate below 1000 asks the player first. With another flag the item
        // check is skipped; what counts then is whether N_YB covers CostAddDiamond, and if not,
        // the mall's purchase opens instead.
        if (Store.UseComposeFlag == 0)
        {
            if (!_canUp)
            {
                if (MissBagItem is not null)
                    MainGame.EventSystem.Run(EventNames.ItemTipsPad_ShowTipsSource, MissBagItem, MissBagItemObj, true);
                MainGame.EventSystem.Run(EventNames.MainTipPad_OperationTips, _errTips);
                return;
            }

            if (_totalRate < Certain)
            {
                // A rate below 1 ends the click without a dialog or a request.
                if (_totalRate < 1)
                    return;

                // The dialog leads either to the selection page or to composing at the present
                // chance; a rate of 450 reads 45%.
                GameHelper.ShowTip_Dialog_TickBoxNew(
                    "",
                    string.Format(Text("RateTip"), $"{_totalRate / 10}%"),
                    null,
                    null,
                    VerticalAlignment.Middle,
                    OnClickOpenSelectPage,
                    SendCompose,
                    0,
                    Text("ComStr1"),
                    Text("ComStr2"),
                    true
                );
                return;
            }

            SendCompose();
            return;
        }

        if (Store.CostAddDiamond > 0 && PadDataManager.characterInfo.N_YB < Store.CostAddDiamond)
        {
            ShoppingMallPad.OnClickBuyNewCurrenCy();
            return;
        }

        SendCompose();
    }

    private void SendCompose()
    {
        if (_posInfo is null)
            return;

        // The market list goes along only when UseComposeFlag is set.
        var compose = new BlacnSmithComposeMsg
        {
            Type = CServicesBlackSmith.ComposeEquipment,
            Pos = _posInfo.Pos,
            AutoFlag = Store.UseComposeFlag,
            TradeMarketList = Store.UseComposeFlag != 0 ? Store.TradeMarketList : null,
            ShopIDList = Store.BuildItemCostShopIds,
        };
        // Rate items are counted by item id, so three of one id go as a count of 3. Other pieces
        // go by their own backpack id, once each; DistinctBy is needed there because ToDictionary
        // throws on a repeated key.
        if (_selectItems.Count > 0)
        {
            var rateItems = _selectItems.Where(item =>
                item.ItemConfig?.SUB_TYPE == Config_itemContainer.ComposeRateSubType
            );
            compose.ItemList = _selectItems
                .Where(item => item.ItemConfig?.SUB_TYPE != Config_itemContainer.ComposeRateSubType)
                .DistinctBy(item => item.PlayerBackpackID)
                .ToDictionary(item => item.PlayerBackpackID, _ => 1);
            compose.RateItemList = rateItems
                .GroupBy(item => item.ItemId)
                .ToDictionary(group => group.Key, group => group.Count());
        }

        CServicesBlackSmith.SendDoCompose(compose);
    }

    /// <summary>
    /// The level handed over is the one aimed at, and the present choice goes along with it. The
    /// new choice returns through AddRate.
    /// </summary>
    private void OnClickOpenSelectPage()
    {
        if (_max || _nextdata is not { } next || _posInfo is null)
            return;

        MainGame.EventSystem.Run(
            EventNames.OnBuildEquipPad_SendOpenSelectAddRateSelectPage,
            new EquipAddRateInfo
            {
                Level = _posInfo.ComposeLevel + 1,
                Pos = _posInfo.Pos,
                SubTypes = GameHelper.StrToIntList(next.COMPOSE_SUBTYPE),
                Rate = next.RATE,
                MaxItemCnt = next.MAX_ITEM_CNT,
                Last = _selectItems,
            }
        );
    }
}

/// <summary>One attribute line of the compose and suit pages, or a line of text.</summary>
public sealed class ComposeAtt(Panel self)
{
    /// <summary>
    /// BindCom can point the line at another panel, so one object can serve several cells.
    /// </summary>
    public Panel Self { get; private set; } = self;

    /// <summary>
    /// Looked up at each use, so it follows Self; on a panel without this controller the mode
    /// change is skipped.
    /// </summary>
    private Controller? Mode => Self.Controller("modeC");

    public void BindCom(Panel element) => Self = element;

    public void SetAtt(int key, float value) => Fill(key, "+" + AttrHelper.GetAttStrByKey(key, value), "4b9647");

    public void SetAttWithoutPlus(int key, float value) => Fill(key, AttrHelper.GetAttStrByKey(key, value), "4b9647");

    /// <summary>
    /// An active line has name and value in green; an inactive one greys the value and leaves the
    /// name uncoloured.
    /// </summary>
    public void SetSuitAtt(int key, float value, bool active) =>
        Fill(key, AttrHelper.GetAttStrByKey(key, value), active ? "4b9647" : "7D7D7D", active);

    private void Fill(int key, string value, string colour, bool colourName = false)
    {
        // The same line may have shown a tip before, so it is turned back to the attribute page.
        Mode?.Index = 0;
        var name = AttrHelper.GetAttName(key);
        Self.Child("attName")!.Text = colourName ? GameHelper.UseTextColor(colour, name) : name;
        Self.Child("attValue")!.Text = GameHelper.UseTextColor(colour, value);
    }

    /// <summary>
    /// Turns the line to its text page; the panel must have a tip child.
    /// </summary>
    public void SetTip(string text)
    {
        Mode?.Index = 1;
        Self.Child("tip")!.Text = text;
    }

    public void SetMode(bool normal) => Mode?.Index = normal ? 0 : 1;
}
