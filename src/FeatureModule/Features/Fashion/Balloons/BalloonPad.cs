/*
 * Runs the balloon window and holds what its parts share: the open tab, the chosen balloon type
 * and the cost item that is short. Awake builds the parts and wires the clicks, and OnShow loads
 * the list, selects the worn type and draws the open tab. A tab change goes through SelectTab to
 * RefreshComData, which redraws that tab, the centre and the function button's text.
 * RefreshCostList records a missing item, and OnClickFunctionBtnEvent reads that record to choose
 * between performing the tab's action and pointing to the item's source. Balloon type numbers
 * start at 1, with 0 for none worn, whereas list indices start at 0, so the code converts between
 * them by one.
 */
namespace QKHF;

/// <summary>
/// The balloon window: every balloon type at the left with its state, the chosen type with the balloon's power and its
/// eight balls in the middle, and three tabs at the right (ball upgrade, blessing, stage-up) whose action the one
/// function button performs. Nothing is sent while a cost is short: the player is shown where to get it.
/// </summary>
public sealed class BalloonPad : GUIPadBase
{
    public const string Sheet = "balloon";
    public const string Name = "BalloonPad";
    /// <summary>
    /// For this item the cost shows just the needed number, without the owned one; it is still
    /// checked for a shortage.
    /// </summary>
    private const int CountOnlyItem = 1421171;
    /// <summary>
    /// Keys into the price and batch tables of GameConst, also sent as the shop id; GetEneryKey
    /// maps an item to one of them.
    /// </summary>
    private const int EnergyKey = 13;
    private const int EssenceKey = 61;
    private const int MaxPurchase = 10000;
    private const int UpgradeGiftKind = 6;
    private const int TabCount = 3;

    private BalloonPadView view = null!;
    private string _btnHelpTipDes = "";
    private string _btnHelpTipTitle = "";

    /// <summary>
    /// The open tab: 0 upgrade, 1 blessing, 2 stage-up, matching the values of BalloonSubPadType
    /// that RefreshComData switches on.
    /// </summary>
    public int CurTopTagType { get; private set; }

    /// <summary>
    /// Index into BalloonItemDatas, and so one less than the type number sent to the server.
    /// </summary>
    public int curSelectedIndex { get; private set; }

    /// <summary>
    /// The last accepted selection, to which the list returns when a locked type is clicked.
    /// </summary>
    public int lastSelectedIndex { get; private set; }

    public List<BalloonItemData> BalloonItemDatas { get; private set; } = [];

    /// <summary>
    /// Set together with MissBagItemObj by RefreshCostList; both are null when the costs drawn last
    /// are covered.
    /// </summary>
    public BagItem? MissBagItem { get; private set; }

    public GUIBagItem? MissBagItemObj { get; private set; }

    /// <summary>
    /// Indexed by tab number in SetCurTag and SetTopTagRedByKey, so the tabs must be added in their
    /// order in the list.
    /// </summary>
    public List<Button> tagList { get; } = [];

    public UpGradeCom UpGradeCom { get; private set; } = null!;

    public UpSpriteCom UpSpriteCom { get; private set; } = null!;

    public BenedictionCom BenedictionCom { get; private set; } = null!;

    public EffectTip EffectTip { get; private set; } = null!;

    public CenterCom CenterCom { get; private set; } = null!;

    public MakeSureDialogTip MakeSureDialogTip { get; private set; } = null!;

    public SuitTogBgCom? suitTogBgCom { get; private set; }

    private static BalloonData Data => GameDataManager.BalloonData;

    private static string Text(string key) => GameHelper.GetLanText(Sheet, key);

    public override void Awake()
    {
        base.Awake();
        view = new BalloonPadView(Content);
        _btnHelpTipDes = Text("helptipdes");
        _btnHelpTipTitle = Text("helptiptitle");
        view.TagList.ItemClicked.Set(OnClickTopTag);
        view.LeftBalloonUiList.Renderer = itemRendererBalloonItem;
        view.LeftBalloonUiList.ItemClicked.Set(OnClickLeftBalloonListEvent);
        view.FunctionBtn.Clicked.Set(OnClickFunctionBtnEvent);
        view.HelpBtn.Clicked.Set(() =>
            GameHelper.ShowTip_HelpTips(view.HelpBtn, _btnHelpTipDes, _btnHelpTipTitle, TextAlignment.Left)
        );
        // The parts are built before their callbacks are set and before OnShow, which already
        // draws through them. Each gets this window, through which it reaches the shared state.
        UpGradeCom = new UpGradeCom(view.UpGradeCom, this);
        UpSpriteCom = new UpSpriteCom(view.UpSpriteCom, this);
        BenedictionCom = new BenedictionCom(view.BenedictionCom, this);
        EffectTip = new EffectTip(view.EffectTip, this);
        CenterCom = new CenterCom(view.CenterCom, this);
        MakeSureDialogTip = new MakeSureDialogTip(view.MakeSureDialogTip, this);
        CenterCom.SetClickEvent(OnClickProBtn);
        CenterCom.SetDressBtnClick(OnClickDressBtn);
        CenterCom.SetMenuBtnClick(OnMenuBtnClick);
        for (var i = 0; i < view.TagList.Count && i < TabCount; i++)
        {
            if (view.TagList.CellAt(i) is not Button tab)
                continue;

            tab.Data = i;
            tab.Name = $"TopTag_{i}";
            tab.Title = GameHelper.GetLanText(Sheet, $"toptag_{i}");
            tab.Child<TextWidget>("titleup")?.Text = GameHelper.GetLanText(Sheet, $"toptagup_{i}");
            tab.Child<ImageLoader>("icon")?.Url = GUIHelper.GetPackageUrl(Name, $"toptag_icon_{i}");
            tab.Child<ImageLoader>("iconup")?.Url = GUIHelper.GetPackageUrl(Name, $"toptag_iconup_{i}");
            tab.Child<TextWidget>("title")?.Text = tab.Title;
            tagList.Add(tab);
        }

        // The first tab is selected once the tabs are set up. Math.Max turns a SelectedIndex of
        // -1, meaning no selection, into tab 0.
        view.TagList.Select(0, true);
        CurTopTagType = Math.Max(0, view.TagList.SelectedIndex);
    }

    public override void OnShow()
    {
        base.OnShow();
        BalloonItemDatas = Data.balloonItemDatas;
        view.LeftBalloonUiList.Count = BalloonItemDatas.Count;
        // Type 3 worn gives index 2; nothing worn (0) gives the first entry.
        var selected = Data.CurEquipBalloon < 1 ? 0 : Data.CurEquipBalloon - 1;
        if (selected < BalloonItemDatas.Count)
            view.LeftBalloonUiList.Select(selected, true);
        curSelectedIndex = lastSelectedIndex = selected;
        // Needs curSelectedIndex and BalloonItemDatas in place, since the parts may ask the window
        // for the chosen type.
        SetFunctionBtnText(CurTopTagType);
        RefreshComData(CurTopTagType);
        // The tabs fill their row, so there is no background to size to them.
        suitTogBgCom = new SuitTogBgCom(null, tagList);
        // Clears the dots first and then lights those with data, so none is left over from an
        // earlier showing when there is no red data.
        BindAllRed();
        SetAllServiceRed();
        // The callback looks up the active window when it runs instead of holding this one, and
        // OnHide removes it.
        PadDataManager.bagPacks?.SetNormalQuickBuyCallBack(() =>
            GUIManager.Instance.GetActivePad<BalloonPad>()?.RefreshSetCostList()
        );
    }

    public override void OnHide()
    {
        Dispose();
        base.OnHide();
        PadDataManager.bagPacks?.ClearNormalQuickBuyCallBack();
    }

    public override void OnDestroy()
    {
        base.OnDestroy();
        Dispose();
    }

    /// <summary>
    /// Reached from OnHide, OnDestroy and the window's events, so it can run more than once for the
    /// same window and has to bear that. It frees the model and the data's state but doesn't close
    /// the window.
    /// </summary>
    public void Dispose()
    {
        CenterCom.DisposeRenderModel();
        Data.Dispose();
    }

    /// <summary>
    /// Without red data for this window the marks stay as they are. The centre has marks for the
    /// blessing and upgrade tabs here, so only those two are handled before the three tab dots.
    /// </summary>
    public override void SetAllServiceRed()
    {
        if (GameDataManager.Red.GetPadRedData(Name) is null)
            return;

        if (CurTopTagType == (int)BalloonSubPadType.BenedictionCom)
            CenterCom.SetCenterBlessServiceRed();
        else if (CurTopTagType == (int)BalloonSubPadType.UpGradeCom)
            CenterCom.SetCenterUpGradeServiceRed();
        foreach (
            var key in (BalloonRedType[])
                [BalloonRedType.UpGradeRedKey, BalloonRedType.UpBlessRedKey, BalloonRedType.UpSpriteRedKey]
        )
            SetTopTagRedByKey((int)key);
    }

    private void BindAllRed()
    {
        for (var i = 0; i < tagList.Count; i++)
            tagList[i].ShowsDot = false;
    }

    /// <summary>A tab's dot is lit while its key holds values.</summary>
    public void SetTopTagRedByKey(int key)
    {
        if (GameDataManager.Red.GetPadRedData(Name) is not { } red)
            return;

        // The tab is the key's distance from UpGradeRedKey, so the red keys must be consecutive
        // and in tab order: the first key gives tab 0, the next one tab 1. Keys outside the tabs
        // are ignored.
        var tab = key - (int)BalloonRedType.UpGradeRedKey;
        if (tab >= 0 && tab < tagList.Count)
            tagList[tab].ShowsDot = red.Data.GetValueOrDefault(key) is { Count: > 0 };
    }

    /// <summary>
    /// Opens a tab from code: it moves the list's selection and then takes the same path as a
    /// click. An index without a tab is ignored.
    /// </summary>
    public void SetCurTag(int index)
    {
        if (index < 0 || index >= tagList.Count)
            return;

        view.TagList.Select(index, true);
        SelectTab(index);
    }

    private void OnClickTopTag() => SelectTab(Math.Max(0, view.TagList.SelectedIndex));

    /// <summary>
    /// CurTopTagType is set before the redraw, because the parts and the cost list ask the window
    /// which tab is open.
    /// </summary>
    private void SelectTab(int index)
    {
        CurTopTagType = index;
        if (view.TagCtrl.Index != index)
            view.TagCtrl.Index = index;
        RefreshComData(CurTopTagType);
    }

    public void SetFunctionBtnText(int type)
    {
        // At balloon level 0 the stage-up tab offers activation instead of a stage-up. For a value
        // that is not a tab, the text stays unchanged.
        var key = (BalloonSubPadType)type switch
        {
            BalloonSubPadType.UpGradeCom => "upGradeFunBtn",
            BalloonSubPadType.BenedictionCom => "blessFunBtn",
            BalloonSubPadType.UpSpriteCom => Data.CurBalloonLevel != 0 ? "upSpriteFunBtn" : "upSpriteFunBtnActive",
            _ => null,
        };
        if (key is not null)
            SetBtnText(Text(key));
    }

    public void SetBtnText(string text) => view.FunctionBtn.Title = text;

    public void RefreshComData(BalloonSubPadType tab) => RefreshComData((int)tab);

    /// <summary>
    /// For a tab, its own part is drawn first, then the centre with that tab's ball levels, then
    /// the button text. CenterCom redraws the centre alone and leaves the button as it is. This
    /// doesn't change CurTopTagType; SelectTab does that.
    /// </summary>
    public void RefreshComData(int tab)
    {
        switch ((BalloonSubPadType)tab)
        {
            case BalloonSubPadType.UpGradeCom:
                RefreshUpGradeCom();
                CenterCom.InitData(0);
                SetFunctionBtnText(0);
                SetTopTagRedByKey((int)BalloonRedType.UpSpriteRedKey);
                break;
            case BalloonSubPadType.BenedictionCom:
                RefreshBenedictionCom();
                CenterCom.InitData(1);
                SetFunctionBtnText(1);
                SetTopTagRedByKey((int)BalloonRedType.UpBlessRedKey);
                break;
            case BalloonSubPadType.UpSpriteCom:
                RefreshUpSpriteCom();
                CenterCom.InitData(2);
                SetFunctionBtnText(2);
                // A stage-up may have unlocked types.
                view.LeftBalloonUiList.Refresh();
                break;
            case BalloonSubPadType.CenterCom:
                RefreshCenterCom();
                break;
        }
    }

    public void RefreshUpGradeCom() => UpGradeCom.InitData();

    public void RefreshBenedictionCom() => BenedictionCom.InitData();

    // The balls keep the levels of the open tab: on the blessing tab a new blessing or a balloon worn must not turn
    // them to their upgrade levels.
    public void RefreshCenterCom() => CenterCom.InitData(CurTopTagType);

    /// <summary>
    /// At level 0 there is no balloon yet, so the controller is moved to the stage-up page, where
    /// it can be activated.
    /// </summary>
    public void RefreshUpSpriteCom()
    {
        if (Data.CurBalloonLevel == 0)
            view.TagCtrl.Index = (int)BalloonSubPadType.UpSpriteCom;
        UpSpriteCom.InitData();
    }

    /// <summary>
    /// Runs again for each cell on a list refresh, so a changed state shows up only after Refresh.
    /// Any state other than worn or activated is drawn grey as locked.
    /// </summary>
    private void itemRendererBalloonItem(int index, Widget cell)
    {
        if (BalloonItemDatas.ElementAtOrDefault(index) is not { } entry || cell is not Panel panel)
            return;

        var item = new BalloonItem(panel);
        item.SetIcon(GUIHelper.GetAllIconUrl(entry.tbws.ICON));
        item.SetQual(GUIHelper.GetCommonUrl("qual_0"));
        item.SetName(Text($"balloonName{entry.tbws.ID}"));
        var (grey, background, state) = entry.BalloonItemCurrentStateType switch
        {
            BalloonItemCurrentState.Wearing => (false, "蓝底", "wearing"),
            BalloonItemCurrentState.Activated => (false, "黄底", "activated"),
            _ => (true, "红底", "notActive"),
        };
        cell.Greyed = grey;
        item.SetCurrentStateBg(GUIHelper.GetPackageUrl(Name, background));
        item.SetCurrentState(Text(state));
        cell.Data = index;
    }

    private void OnClickLeftBalloonListEvent()
    {
        curSelectedIndex = view.LeftBalloonUiList.SelectedIndex;
        if (BalloonItemDatas.ElementAtOrDefault(curSelectedIndex) is not { } entry)
            return;

        // A locked type can be previewed but not chosen: its model appears in the centre while the
        // selection goes back to the last accepted one.
        if (entry.BalloonItemCurrentStateType == BalloonItemCurrentState.NotActive)
        {
            // Has to precede the reset of curSelectedIndex below, since the tip takes its
            // unlocking stage from the entry at that index.
            ShowNoActiveTip();
            view.LeftBalloonUiList.Select(lastSelectedIndex, true);
            curSelectedIndex = lastSelectedIndex;
            CenterCom.UpdateModelData(entry.tbws.ID);
            // The wear button still acts on the kept selection, so it is labelled for that one.
            if (Chosen is { } kept)
                CenterCom.RefreshDressBtnText(kept.tbws.ID);
            return;
        }

        lastSelectedIndex = curSelectedIndex;
        CenterCom.UpdateModelData(entry.tbws.ID);
        CenterCom.UpdateBalloonName(entry.tbws.ID);
    }

    /// <summary>The tip of a locked type names the stage that unlocks it.</summary>
    public void ShowNoActiveTip(int? index = null)
    {
        // Uses the given index, or the current selection if there is none; an index without an
        // entry gives 0 as the stage.
        var condition = BalloonItemDatas.ElementAtOrDefault(index ?? curSelectedIndex)?.tbws.CONDITION ?? 0;
        Tip(string.Format(Text("balloonLeftItemNotActive"), condition));
    }

    public void ShowNoActiveTipText() => Tip(Text("balloonLeftItemNotActive"));

    private static void Tip(string text) => MainGame.EventSystem.Run(EventNames.MainTipPad_OperationTips, text);

    private BalloonItemData? Chosen => BalloonItemDatas.ElementAtOrDefault(curSelectedIndex);

    /// <summary>The balloon type chosen in the list, whose name the centre shows; none before the list is filled.</summary>
    public int? ChosenTypeId => Chosen?.tbws.ID;

    /// <summary>
    /// Worn and activated both count as active; no chosen entry counts as not active.
    /// </summary>
    public bool CheckBalloonIsActive() =>
        Chosen is { BalloonItemCurrentStateType: not BalloonItemCurrentState.NotActive };

    /// <summary>
    /// Compares the balloon's level with the type's CONDITION, where an equal level is enough. This
    /// is separate from the stored state, so OnClickDressBtn asks for both.
    /// </summary>
    public bool CheckCurSelectIsCanDress() => Chosen is { } entry && Data.CurBalloonLevel >= entry.tbws.CONDITION;

    /// <summary>
    /// The ball is stored first, as the redraw reads it. The stage-up tab has no single ball to
    /// work on, so a click there moves to the upgrade tab; on the other two tabs the open one is
    /// kept.
    /// </summary>
    public void OnClickProBtn(int ballId)
    {
        Data.CurSelectBallId = ballId;
        if (CurTopTagType == (int)BalloonSubPadType.UpSpriteCom)
        {
            CurTopTagType = 0;
            view.TagCtrl.Index = 0;
            view.TagList.Select(0, true);
        }

        RefreshComData(CurTopTagType);
    }

    public void OnClickDressBtn()
    {
        if (!CheckBalloonIsActive())
        {
            ShowNoActiveTip();
            return;
        }

        if (!CheckCurSelectIsCanDress())
        {
            Tip(Text("notDress"));
            return;
        }

        // The button toggles. With index 2 chosen, type 3 is sent, or 0 to take the balloon off
        // when type 3 is the one worn.
        SendDressBalloonData(curSelectedIndex + 1 == Data.CurEquipBalloon ? 0 : curSelectedIndex + 1);
    }

    public static void SendDressBalloonData(int type) => CServicesBalloon.SendBalloonWearData(type);

    public void OnMenuBtnClick()
    {
        if (CheckBalloonIsActive())
            EffectTip.ShowComponent();
        else
            ShowNoActiveTip();
    }

    private void OnClickFunctionBtnEvent()
    {
        // Each tab tests for a missing cost item before acting, so a short cost leads to the
        // source tip and not to a request. The blessing tab keeps its own missing item and also
        // needs the chosen type to be active.
        switch ((BalloonSubPadType)CurTopTagType)
        {
            case BalloonSubPadType.UpGradeCom:
                if (MissBagItemObj is not null)
                    PointToSource();
                else
                    UpGradeCom.OnClickUpGradeBtn();
                break;
            case BalloonSubPadType.BenedictionCom:
                if (BenedictionCom.MissBagItemObj is not null)
                    PointToSource();
                else if (CheckBalloonIsActive())
                    BenedictionCom.OnClickBlessLevelBtn();
                else
                    ShowNoActiveTip();
                CenterCom.SetCenterBlessServiceRed();
                break;
            case BalloonSubPadType.UpSpriteCom:
                if (MissBagItemObj is not null)
                    PointToSource();
                else
                    UpSpriteCom.OnClickUpSpriteBtn();
                break;
        }
    }

    /// <summary>
    /// Static, so it reaches the window's ShowItemSource through the event, which finds the active
    /// window again.
    /// </summary>
    private static void PointToSource()
    {
        Tip(Text("insufficientProps"));
        MainGame.EventSystem.Run(EventNames.BalloonPad_ShowItemSource);
    }

    /// <summary>
    /// Speaks of the costs drawn last by RefreshCostList, so it is valid only after the open tab
    /// has drawn its list.
    /// </summary>
    public bool CheckItemIsAdequate() => MissBagItemObj is null;

    public bool CheckBlessItemIsAdequate() => BenedictionCom.CheckBlessItemIsAdequate();

    /// <summary>Draws a tab's costs, owned against needed; the last short one is remembered for its source.</summary>
    public void RefreshCostList(ListView list, List<BagItem> items)
    {
        list.Count = items.Count;
        // Reset before the loop, or an item that was short earlier would keep blocking the
        // function button after it has been bought.
        MissBagItem = null;
        MissBagItemObj = null;
        for (var i = 0; i < list.Count; i++)
        {
            if (list.CellAt(i) is not Panel cell)
                continue;

            if (i >= items.Count)
            {
                cell.Visible = false;
                continue;
            }

            cell.Visible = true;
            var item = items[i];
            var bagItem = new GUIBagItem(cell);
            bagItem.SetBagItemValue(item);
            var owned = ItemHelper.GetItemCount(item.ItemId);
            var text =
                item.ItemId == CountOnlyItem ? $"{item.Num}" : $"{ItemHelper.GetSuitBagItemNum(owned)}/{item.Num}";
            // The comparison uses the real count and not the display text: with 3 owned and 5
            // needed the text turns red and the item is remembered. If two items are short, the
            // later one overwrites the earlier.
            if (owned < item.Num)
            {
                text = GameHelper.UseTextColor(UIConst.Font_Red, text);
                (MissBagItem, MissBagItemObj) = (item, bagItem);
            }

            bagItem.SetCount(text);
        }

        // The gift offer belongs to the upgrade tab, though the other tabs can draw their costs
        // through this method too.
        if (MissBagItem is not null && CurTopTagType == (int)BalloonSubPadType.UpGradeCom)
            UIUtilityHF.showToolBuyTipGift(UpgradeGiftKind);
    }

    /// <summary>
    /// Called after a quick purchase and by event. Redrawing the open tab's costs also renews the
    /// record of what is missing, which frees the function button once the cost is covered.
    /// </summary>
    public void RefreshSetCostList()
    {
        switch ((BalloonSubPadType)CurTopTagType)
        {
            case BalloonSubPadType.UpSpriteCom:
                UpSpriteCom.SetCostList();
                break;
            case BalloonSubPadType.BenedictionCom:
                BenedictionCom.SetCostList();
                BenedictionCom.SetCheckTip();
                break;
            case BalloonSubPadType.UpGradeCom:
                UpGradeCom.SetCostList();
                break;
        }
    }

    public void ShowItemSource()
    {
        // The blessing tab tracks its missing item itself, so it answers here. For the others
        // nothing opens unless an item is missing and its config names a source.
        if (CurTopTagType == (int)BalloonSubPadType.BenedictionCom)
        {
            BenedictionCom.ShowBlessItemSource();
            return;
        }

        if (
            MissBagItem is { } item
            && MissBagItemObj is { } cell
            && !string.IsNullOrEmpty(item.ItemConfig?.ITEM_SOURCE)
        )
            MainGame.EventSystem.Run(EventNames.ItemTipsPad_ShowTipsSource, item, (Widget?)cell.Self, true);
    }

    public void ShowFunctionBtn(bool show)
    {
        if (view.FunctionBtn.Visible != show)
            view.FunctionBtn.Visible = show;
    }

    /// <summary>After a wear answer: the type worn before is only unlocked now, and the new one is worn.</summary>
    public void RefreshLeftBalloonItemState()
    {
        // The old type is marked before the worn one, so that if both are the same entry it ends
        // up as worn. From type 1 to type 3, index 0 becomes activated and index 2 worn.
        var before = Data.PreEquipBalloon < 1 ? 0 : Data.PreEquipBalloon - 1;
        if (BalloonItemDatas.ElementAtOrDefault(before) is { } old)
            old.BalloonItemCurrentStateType = BalloonItemCurrentState.Activated;
        if (Data.CurEquipBalloon != 0 && BalloonItemDatas.ElementAtOrDefault(Data.CurEquipBalloon - 1) is { } worn)
        {
            worn.BalloonItemCurrentStateType = BalloonItemCurrentState.Wearing;
            var position = Data.CurEquipBalloon - 1;
            // Moves the selection along when the worn type isn't the selected one, so that the
            // wear button and the list speak of the same balloon.
            if (view.LeftBalloonUiList.SelectedIndex != position)
            {
                // Read before Select changes the list's index, which would otherwise overwrite the
                // value to be kept.
                lastSelectedIndex = view.LeftBalloonUiList.SelectedIndex;
                view.LeftBalloonUiList.Select(position, true);
                curSelectedIndex = position;
            }
        }

        view.LeftBalloonUiList.Refresh();
    }

    /// <summary>A new stage gives its balloon type, which is put on at once.</summary>
    public void AutoDressUpSpriteBalloon()
    {
        // Goes from the new stage's model to its balloon type through the data's map. A stage
        // without a row, or with MODEL_ID 0, brings no balloon, and nothing is sent.
        if (Data.GetCurBalloonDataAboutUpSprite() is { MODEL_ID: not 0 } row)
            SendDressBalloonData(Data._modelIdAndBalloonTypeIds.GetValueOrDefault(row.MODEL_ID));
    }

    /// <summary>
    /// Returns 0 for an item that is neither energy nor essence, which ShowToolCommodityBuyTip
    /// takes as not for sale here.
    /// </summary>
    public static int GetEneryKey(int itemId) =>
        itemId == MainGame.GameConst.BalloonEnergyItemId ? EnergyKey
        : itemId == MainGame.GameConst.BalloonEssenceItemId ? EssenceKey
        : 0;

    /// <summary>Energy is bought with bound diamonds (asking first when they fall short), essence with diamonds.</summary>
    public void ShowToolCommodityBuyTip(int itemId)
    {
        var key = GetEneryKey(itemId);
        if (key == 0)
            return;

        var consts = MainGame.GameConst;
        var price = consts.VariousEnergyCostMoneyList.GetValueOrDefault(key);
        var me = PadDataManager.characterInfo;
        var title = Text("buycom");
        // The funds shown depend on the price of one unit: at a price of 10, energy shows bound
        // diamonds from a balance of 10 up and diamonds below that. Essence shows diamonds. The
        // total for the chosen count is checked later, in ConfirmPurchase.
        GameHelper.ShowTip_QuickBuyItemNoDes(
            new BuyCom
            {
                title = $"{title}x1",
                TitleWtihParam = Text($"buycom{itemId}"),
                InitNumberValue = 1,
                MaxNumberValue = MaxPurchase,
                SinglePrice = price,
                SumMoney = key == EnergyKey && me.bndyb >= price ? me.bndyb : me.yb,
                ShopId = key,
                MoneyType = key == EnergyKey ? ShopMoney.BoundDiamond : ShopMoney.Diamond,
                BatchPurchase = consts.VariousEnergyPurchaseNumList.GetValueOrDefault(key),
                IsDefaultPos = true,
                ItemID = itemId,
                SureCallBack2 = (shop, count) => ConfirmPurchase(shop, count, itemId),
            }
        );
    }

    private void ConfirmPurchase(int key, int count, int itemId)
    {
        var consts = MainGame.GameConst;
        // Widened to long before multiplying, so that a high price times a large count can't
        // overflow an int.
        var price = (long)consts.VariousEnergyCostMoneyList.GetValueOrDefault(key) * count;
        var bound = PadDataManager.characterInfo.bndyb;
        // Essence is paid in diamonds and goes out at once, as does energy that the bound diamonds
        // cover in full.
        if (key == EssenceKey || bound >= price)
        {
            CServicesShop.SendBuyConstant(key, count, key == EssenceKey ? 1 : 0);
            return;
        }

        var batch = consts.VariousEnergyPurchaseNumList.GetValueOrDefault(key);
        // Names the diamonds needed on top and the units received: at price 10, count 3 and 12
        // bound diamonds, the total is 30 and the text says 18. With a batch of 5 it promises 15
        // units. The request waits for the player's yes.
        MakeSureDialogTip.SetData(
            Text("tip_title"),
            string.Format(Text($"zsbuycom{itemId}"), price - bound, (long)count * batch),
            () =>
            {
                CServicesShop.SendBuyConstant(key, count, 0);
                MakeSureDialogTip.CloseComponent();
            }
        );
        MakeSureDialogTip.ShowComponent();
    }

    public void RefreshBalloonUIModelData(int typeId) => CenterCom.UpdateModelData(typeId);

    public void RefreshCenterBalloonName(int typeId) => CenterCom.UpdateBalloonName(typeId);

    /// <summary>
    /// Labels the button for the worn type, not the chosen one, so it fits after a wear answer,
    /// when the two are brought together.
    /// </summary>
    public void RefreshCenterDressBtnText() => CenterCom.RefreshDressBtnText(Data.CurEquipBalloon);
}

/// <summary>One cell of the balloon list.</summary>
public sealed class BalloonItem(Panel self)
{
    /// <summary>
    /// The renderer creates a new wrapper each time it draws a cell, so nothing but the panel
    /// itself outlasts a draw.
    /// </summary>
    public Panel Self { get; } = self;

    public void SetQual(string url) => SetImageUiLoader(Self.Child<ImageLoader>("qual"), url);

    public void SetIcon(string url) => SetImageUiLoader(Self.Child<ImageLoader>("icon"), url);

    public void SetCurrentStateBg(string url) => SetImageUiLoader(Self.Child<ImageLoader>("currentStateBg"), url);

    /// <summary>
    /// Accepts a null loader, so a cell without the named image is skipped instead of failing.
    /// </summary>
    public static void SetImageUiLoader(ImageLoader? loader, string url) => loader?.Url = url;

    public void SetRed(bool show) => Self.Child("red")?.Visible = show;

    public void SetCurrentState(string text) => Self.Child<TextWidget>("currentState")?.Text = text;

    public void SetName(string text) => Self.Child<TextWidget>("name")?.Text = text;
}
