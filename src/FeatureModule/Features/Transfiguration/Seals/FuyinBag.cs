/*
 * Draws the worn seals and the seal bag from the shared FuyinData, and sends requests to sort,
 * widen and decompose. Init binds everything and must run before any other call. The resolve
 * controller holds the mode, and InitBagList consults it to build baglist, whose order is the
 * grid's order. Filters, ticks and refreshes all pass through RefreshAllItem. Requests change
 * nothing here, so the grid and the slots need the public refresh methods once the data has
 * changed.
 */
namespace QKHF;

/// <summary>
/// The seal tab's first page: the eleven worn seals and the seal bag, sorted and widened by bought cells, with a
/// decomposition mode filtered by quality and stars, the summary of all seal attributes and the way to composition.
/// </summary>
public sealed class FuyinBag : FuyinBase
{
    private const int CellsPerRow = 5;
    /// <summary>
    /// Used when the data gives no maximum: 120 rows of 5 are 600 cells.
    /// </summary>
    private const int DefaultRows = 120;
    private const int NormalMode = 0;
    private const int DecomposeMode = 1;
    private const int ComposeLink = 2215;

    private ListView _bagList = null!;
    private Widget? _bagText;
    private Widget? _resolveReceive;
    private Widget? _bagCount;
    private ComboBox? _chooseQuality;
    private ComboBox? _chooseLevel;
    private Panel? _propertyTip;
    private PropertyTipCom? propertyTipCom;
    private Controller _resolve = null!;
    private Widget? _shengyuanTip;
    private Widget? _instructionsBtn;
    private string insTitle = "";
    private string insContent = "";
    private string syTipTitle = "";
    private string syTipContent = "";
    /// <summary>
    /// Cells to buy, set by OnClickUnLockBox and read by OnClickBuy once the dialog is confirmed.
    /// </summary>
    private int num;
    private string _unlockStr = "";
    private string _openBagPack = "";
    private int _rowMax;
    /// <summary>
    /// Backpack ids rather than grid positions, so a choice survives sorting. An id may outlast its
    /// seal, which is why OnClickConfirm checks each against the bag.
    /// </summary>
    private List<long> currentSelect = [];
    /// <summary>
    /// Entry i is drawn in cell i; cells beyond its count are empty or not yet opened.
    /// </summary>
    private List<BagItem> baglist = [];
    /// <summary>
    /// Keyed by the slot number that GetSuitEquipSvrPosBySubType gives for a seal's SUB_TYPE.
    /// </summary>
    private Dictionary<int, SealSlotItem> fuyinCoreDic = [];
    /// <summary>
    /// This and the next starting value last only until InitComboBox reads the first options.
    /// </summary>
    private int selectedQualType = 2;
    private int selectedLevelType = 13;
    /// <summary>
    /// Passes from the caller to AskDecompose, which picks its text by it and clears it.
    /// </summary>
    private bool isBetter;
    private int[] qualities = [];
    private int[] levels = [];

    private static FuyinData Data => GameDataManager.FuyinData;

    private UIModelComponent? model;

    private bool Decomposing => _resolve.Index == DecomposeMode;

    /// <summary>The seal bag's entries in the order the grid shows them.</summary>
    public IReadOnlyList<BagItem> Shown => baglist;

    /// <summary>
    /// SetCurSelectList replaces the list, so read this anew rather than hold on to it.
    /// </summary>
    public IReadOnlyList<long> Chosen => currentSelect;

    /// <summary>
    /// The grid, the mode controller and the slots panel are required; the other children may be
    /// absent. The renderer is set before the first count, and the combo boxes come last because
    /// their handlers redraw the grid and work out the yield.
    /// </summary>
    public override void Init(Panel component)
    {
        base.Init(component);
        _bagList = component.Child<ListView>("bagList")!;
        _bagText = component.Child("bagText");
        _resolveReceive = component.Child("resolveReceive");
        _bagCount = component.Child("bagCount");
        _chooseQuality = component.Child<ComboBox>("chooseQuality");
        _chooseLevel = component.Child<ComboBox>("chooseLevel");
        _propertyTip = component.Child<Panel>("PropertyTip");
        _resolve = component.Controller("resolve")!;
        _shengyuanTip = component.Child("shengyuanTip");
        _instructionsBtn = component.Child("instructionsBtn");
        var cores = component.Child<Panel>("cores")!;
        fuyinCoreDic = SealSlotItem.Build(cores, OnClickItem);
        if (cores.Child<Panel>("model") is { } host)
            model = new UIModelComponent(host);
        SetTexts();
        BindButtons();
        currentSelect = [];
        _bagList.Renderer = RenderListItem;
        InitNumber();
        InitBagList();
        if (_propertyTip is not null)
            propertyTipCom = new PropertyTipCom(_propertyTip);
        _chooseLevel?.Changed.Set(OnChangeLevelComboBox);
        _chooseQuality?.Changed.Set(OnChangeQualityComboBox);
        InitComboBox();
    }

    private static string Text(string key) => GameHelper.GetLanText("fuyinbag", key);

    private void SetTexts()
    {
        _bagText?.Text = Text("bagtext");
        Self.Child("sortBtn")?.Text = Text("sort");
        Self.Child("resolveBtn")?.Text = Text("resolve");
        Self.Child("backBtn")?.Text = Text("back");
        Self.Child("confirmBtn")?.Text = Text("confirm");
        Self.Child("bonusesBtn")?.Text = Text("bonuses");
        Self.Child("composeBtn")?.Text = Text("compose");
        (insTitle, insContent) = (Text("tipTitle"), Text("Content"));
        (syTipTitle, syTipContent) = (Text("syTipTitle"), Text("syTipContent"));
        (_unlockStr, _openBagPack) = (Text("UnLock2"), Text("OpenBackPack"));
    }

    private void BindButtons()
    {
        _instructionsBtn?.Clicked.Set(OpenHelpTip);
        Self.Child("bonusesBtn")?.Clicked.Set(OnClickBonusesBtn);
        Self.Child("sortBtn")?.Clicked.Set(OnClickSort);
        Self.Child("resolveBtn")?.Clicked.Set(OnClickResolve);
        Self.Child("backBtn")?.Clicked.Set(OnClickBack);
        Self.Child("confirmBtn")?.Clicked.Set(OnClickConfirm);
        Self.Child("composeBtn")?.Clicked.Set(OnClickCompose);
        _shengyuanTip?.Clicked.Set(OpenShengyuanTip);
    }

    // The worn seals, around the hero.

    public void ShowHero() => model?.SetModel(LeftRole.BuildModel);

    public void UpdateModel() => model?.Update();

    public void DisposeModel() => model?.Dispose();

    public void RefreshEquipList()
    {
        foreach (var cell in fuyinCoreDic.Values)
        {
            cell.ShowEmpty(true);
            cell.Button.Selected = false;
        }
    }

    public void SetFuyinEquipItem()
    {
        // Every slot is emptied first, so a seal no longer worn does not stay drawn.
        RefreshEquipList();
        foreach (var seal in Data.FuyinEquipmentPackIndexs.Values)
            ShowWorn(seal, seal.ItemIndex);
    }

    private void ShowWorn(BagItem seal, int pos)
    {
        // The seal's own sub type picks the slot, not pos; a seal that maps to no slot built here
        // is not drawn.
        var cell = EquipConst.GetSuitEquipSvrPosBySubType(seal.ItemConfig?.SUB_TYPE ?? 0);
        if (!fuyinCoreDic.TryGetValue(cell, out var slot))
            return;
        Data.GetFuyinPosInfoByPos(pos);
        slot.ShowSeal(seal);
    }

    public void OnPutOnEquipment(BagItem seal, int pos, int index)
    {
        ShowWorn(seal, pos);
        MainGame.EventSystem.Run(EventNames.SealPad_RefreshFuyinItem);
    }

    public void OnRemoveEquipment(long id)
    {
        // Only the id is known, so the slot is found by the seal it shows. The event is raised
        // even when no slot matches.
        var cell = 0;
        foreach (var (number, slot) in fuyinCoreDic)
        {
            if (slot.bagitem?.PlayerBackpackID == id)
                cell = number;
        }

        if (fuyinCoreDic.TryGetValue(cell, out var emptied))
            emptied.ShowEmpty(false);
        MainGame.EventSystem.Run(EventNames.SealPad_RefreshFuyinItem);
    }

    private void OnClickItem(SealSlotItem slot)
    {
        // Selection comes before the lock test, so a locked slot is highlighted too but opens
        // nothing. A worn seal opens its tip, and an empty slot a dialog on where its seal comes
        // from.
        SealSlotItem.Select(fuyinCoreDic, slot.Data);
        if (slot.isLock)
            return;
        if (slot.bagitem is { } seal)
        {
            MainGame.EventSystem.Run(EventNames.ItemTipsPad_ShowTips, seal, (Widget?)slot.Button);
            return;
        }

        var text =
            GameHelper.GetLanText("SealPad", "FuyinPos")
            + GameHelper.GetLanText("common", $"pos_{slot.Data}")
            + "\n\n"
            + GameHelper.GetLanText("SealPad", $"FuyinPosSource{slot.Data}");
        GameHelper.ShowTip_Dialog(
            "",
            text,
            () => MainGame.EventSystem.Run(EventNames.URLTrigger_ExecuteId, ComposeLink, ""),
            isShowCancel: false
        );
    }

    // The grid.

    private void InitNumber()
    {
        _rowMax = Data.FuyinbagMaxSize / CellsPerRow;
        if (Data.FuyinbagMaxSize == 0)
            _rowMax = DefaultRows;
        ResetCount(true);
    }

    /// <summary>
    /// Shows every opened cell and up to one row beyond, so there are locked cells to buy. With 52
    /// open, 52 / 5 = 10 rows and one more make 55 cells, 3 of them locked; with 50 open all 5
    /// cells of the last row are locked. At _rowMax no row is added.
    /// </summary>
    private void ResetCount(bool isInit)
    {
        var rows = Data.FuyinbagOpenCount / CellsPerRow;
        if (rows < _rowMax)
            rows++;
        var cells = rows * CellsPerRow;
        // The count is set only at the start or when it differs; otherwise the cells are just
        // redrawn.
        if (isInit || _bagList.Count != cells)
            _bagList.Count = cells;
        else
            _bagList.Refresh();
    }

    private void InitBagList()
    {
        // Highest stars first, then highest quality; the sort is stable, so equal seals keep the
        // order of the pack. An entry without config sorts as 0.
        IEnumerable<BagItem> entries = Data
            .FuyinBagItemPackIndexs.Values.OrderByDescending(item => item.ItemConfig?.STAR_LEVEL ?? 0)
            .ThenByDescending(item => item.ItemConfig?.QUALITY ?? 0);
        if (Decomposing)
            entries = entries.Where(IsCanDisplay);
        baglist = [.. entries];
    }

    private bool IsCanDisplay(BagItem item)
    {
        // Marked and locked seals are left out of decomposition, which also keeps them from being
        // chosen by default.
        if (Data.FuyinMarkPackIndexs.GetValueOrDefault(item.PlayerBackpackID) != 0 || item.IsLocking == 1)
            return false;
        // Both filters are upper limits and not exact matches: a star choice of 5 lets through 5
        // and everything below. Quality must also stay within MarkQuality, whatever the filter
        // says.
        return item.ItemConfig is { } row
            && row.QUALITY <= FuyinData.MarkQuality
            && row.QUALITY <= selectedQualType
            && row.SUB_TYPE != FuyinData.ShenghunSubType
            && row.STAR_LEVEL <= selectedLevelType
            && (row.TYPE == FuyinData.SealType || row.SUB_TYPE == FuyinData.MaterialSubType);
    }

    private void RenderListItem(int index, Widget cell)
    {
        // OnClickShowTip reads the index back from the name.
        cell.Name = $"{index}";
        var view = new GUIBagItem(cell);
        if (baglist.ElementAtOrDefault(index) is { } entry)
        {
            // Position and location are set on a clone for display, so the bag's own entry is not
            // changed by drawing.
            var shown = entry.CloneBagItem();
            (shown.posType, shown.Location) = (PositionType.SignetBag, BagConst.BagLocation.LOCATION_FUYIN_BAG);
            view.SetValue(shown);
            view.SetItemGrey();
            view.SetSelectModel(Decomposing);
            view.SetSelectPos(1);
            view.SetSelect(Decomposing && currentSelect.Contains(entry.PlayerBackpackID));
            cell.Clicked.Set(() => OnClickShowTip(cell));
            return;
        }

        // A cell may have shown a seal before, so picture, stars, tick and click are all reset.
        view.SetValue(null);
        view.SetBg("qual_empty");
        view.SetHolyEquipStar(0);
        view.SetSelectModel(false);
        view.SetSelect(false);
        // Indexes start at 0: with 52 cells open, 51 is the last open one and 52 the first that
        // can be bought.
        if (index >= Data.FuyinbagOpenCount)
        {
            view.SetSpecialIcon("未开启灰", "Common");
            view.SetSpecialIconVisible(true);
            cell.Clicked.Set(() => OnClickUnLockBox(index));
        }
        else
        {
            view.SetSpecialIconVisible(false);
            cell.Clicked.Set(() => { });
        }
    }

    private void OnClickShowTip(Widget cell)
    {
        if (!int.TryParse(cell.Name, out var index) || baglist.ElementAtOrDefault(index) is not { } entry)
            return;
        if (!Decomposing)
        {
            MainGame.EventSystem.Run(EventNames.ItemTipsPad_ShowTips, entry, (Widget?)cell);
            return;
        }

        // Remove returns false when the id was not chosen, so one tap ticks and the next unticks.
        if (!currentSelect.Remove(entry.PlayerBackpackID))
            currentSelect.Add(entry.PlayerBackpackID);
        RefreshAllItem(true);
        CalculateDecomposeObtail();
    }

    /// <summary>
    /// Rebuilds the list for the current mode without touching currentSelect; drag also scrolls
    /// back to the top. The count text shows all seals in the bag, even when filters hide some.
    /// </summary>
    public void RefreshAllItem(bool drag)
    {
        ResetCount(false);
        baglist.Clear();
        InitBagList();
        // ResetCount ran before the list was rebuilt, so this refresh is the one that draws the
        // new entries.
        _bagList.Refresh();
        if (drag)
            _bagList.Scroller.ScrollToStart();
        _bagCount?.Text = $"{Data.FuyinBagItemPackIndexs.Count}/{Data.FuyinbagOpenCount}";
    }

    public void RefreshBagPad(bool drag)
    {
        // The mode is set first because InitBagList filters by it; the other way round the grid
        // would keep the decomposition filter.
        _resolve.Index = NormalMode;
        RefreshAllItem(drag);
    }

    // Decomposition.

    private void InitComboBox()
    {
        qualities = Data.GetQualityTypes();
        levels = Data.GetLevelTypes();
        Fill(_chooseQuality, qualities, "qualitype");
        Fill(_chooseLevel, levels, "leveltype");
        // Called directly so that the filters and their texts start from the first options. Both
        // boxes are filled by then, and the second call settles the list.
        OnChangeQualityComboBox();
        OnChangeLevelComboBox();
    }

    private static void Fill(ComboBox? box, int[] values, string key)
    {
        if (box is null)
            return;
        box.Options = [.. values.Select(value => Text($"{key}{value}"))];
        box.Values = [.. values.Select(value => $"{value}")];
        // With no values nothing is selected, and Selected then yields 0.
        box.SelectedIndex = values.Length > 0 ? 0 : -1;
    }

    private void OnChangeQualityComboBox()
    {
        selectedQualType = Selected(_chooseQuality);
        _chooseQuality?.Text = Text($"qualitype{selectedQualType}");
        AfterFilter();
    }

    private void OnChangeLevelComboBox()
    {
        selectedLevelType = Selected(_chooseLevel);
        _chooseLevel?.Text = Text($"leveltype{selectedLevelType}");
        AfterFilter();
    }

    private static int Selected(ComboBox? box) => int.TryParse(box?.Value, out var value) ? value : 0;

    /// <summary>The grid is drawn again once the filtered seals are chosen, so that every tick shows what goes.</summary>
    private void AfterFilter()
    {
        // The order matters: this rebuilds baglist, from which SetCurSelectList takes its ids. It
        // replaces any ticks made by hand. In normal mode the choice is made too, but no tick is
        // drawn.
        RefreshAllItem(false);
        SetCurSelectList();
        _bagList.Refresh();
        CalculateDecomposeObtail();
    }

    private void OnClickResolve()
    {
        // Set before AfterFilter, which would otherwise choose from the unfiltered bag.
        _resolve.Index = DecomposeMode;
        AfterFilter();
    }

    /// <summary>Every seal that the filters show starts out chosen.</summary>
    private void SetCurSelectList() => currentSelect = [.. baglist.Select(item => item.PlayerBackpackID)];

    /// <summary>
    /// Ids no longer in the bag count for nothing. The value is widened to long before the
    /// multiplication, so a large stack cannot overflow an int: 20 each for a stack of 3 gives 60.
    /// </summary>
    private long Yield(IEnumerable<long> ids) =>
        ids.Select(id => Data.FuyinBagItemPackIndexs.GetValueOrDefault(id))
            .OfType<BagItem>()
            .Sum(item => (long)(item.ItemConfig?.EFFECT_VALUE ?? 0) * item.Num);

    private void CalculateDecomposeObtail() =>
        _resolveReceive?.Text = string.Format(
            Text("decompositionComsoulforcevalue"),
            Data.shengyuanNum,
            Yield(currentSelect)
        );

    public void UpdataCurrShengyuan() => CalculateDecomposeObtail();

    private void OnClickBack()
    {
        _resolve.Index = NormalMode;
        currentSelect.Clear();
        RefreshAllItem(true);
    }

    /// <summary>
    /// Strictly greater, so a seal equal to the worn score is not better.
    /// </summary>
    private static bool IsBetter(BagItem item) =>
        item.GetBaseEquipScore() > Data.GetFuyinEquipTotalScoreBySubType(item.ItemConfig?.SUB_TYPE ?? 0);

    /// <summary>
    /// Decomposes the chosen seals that are still in the seal bag. One that has left it since it was chosen is not
    /// sent: the server would turn the whole request down for it.
    /// </summary>
    private void OnClickConfirm()
    {
        if (currentSelect.Count == 0)
            return;
        var still = currentSelect.Where(Data.FuyinBagItemPackIndexs.ContainsKey).ToList();
        if (still.Count == 0)
            return;
        var yield = Yield(still);
        // One better seal among the chosen is enough for the stronger wording of the dialog.
        isBetter = still.Select(id => Data.FuyinBagItemPackIndexs[id]).Any(IsBetter);
        Dictionary<long, int> chosen = [];
        // The value sent with each id is its place in the list, counted from 0, and not an amount.
        foreach (var (index, id) in still.Index())
            chosen[id] = index;
        AskDecompose(yield, chosen);
    }

    /// <summary>
    /// Callers set isBetter beforehand. The text is formatted before the dialog opens, so the flag
    /// can be cleared at once and does not colour the next question.
    /// </summary>
    private void AskDecompose(long yield, Dictionary<long, int> chosen)
    {
        GameHelper.ShowTip_Dialog(
            "",
            string.Format(Text(isBetter ? "surecompose_better" : "surecompose"), yield),
            () => CServicesBuildEquip.SendFuYinDescompose(chosen)
        );
        isBetter = false;
    }

    /// <summary>
    /// Decomposes one seal outside the grid's choice; neither the mode nor currentSelect plays a
    /// part.
    /// </summary>
    public void DecomposeSingleFuyin(BagItem item)
    {
        var entry = Data.FuyinBagItemPackIndexs.GetValueOrDefault(item.PlayerBackpackID);
        var yield = (long)(entry?.ItemConfig?.EFFECT_VALUE ?? 0) * item.Num;
        isBetter = entry is not null && IsBetter(entry);
        AskDecompose(yield, new() { [item.PlayerBackpackID] = 1 });
    }

    // Bag cells.

    private void OnClickUnLockBox(int index)
    {
        // Opening cell index means having index + 1 cells open. With 50 open, a click on index 52
        // has target 53 and buys 3, each at the price of cell 53.
        var target = index + 1;
        var open = Data.FuyinbagOpenCount;
        // The cell was opened after it was drawn, so there is nothing left to buy.
        if (open >= target)
            return;
        var cap = Data.Common_2469 - Data.Common_2470;
        var remaining = cap - open;
        // Past the cap only the rest is offered: with a cap of 100 and 98 open, a click on index
        // 101 buys 2 cells. At the cap the click does nothing.
        if (target > cap)
        {
            if (open >= cap)
                return;
            num = remaining;
        }
        else
            num = target - open;

        // A click past the limit buys the cells up to it, each at the price of the last one bought, as the server takes.
        var total = LoadConfigHelper.GetOpenBoxPrice(Math.Min(target, cap)) * num;
        GameHelper.ShowTip_Dialog_Param(
            _openBagPack,
            string.Format(num == 1 ? Text("UnLock2One") : _unlockStr, num, total, remaining),
            OnClickBuy,
            null,
            "",
            ""
        );
    }

    private void OnClickBuy(UiEvent _) =>
        CServicesBackPack.SendOpenBackPack(num, (int)BagConst.BagLocation.LOCATION_FUYIN_BAG);

    // Other buttons.

    private static void OnClickSort() =>
        CServicesBackPack.SendTidyBackPack((int)BagConst.BagLocation.LOCATION_FUYIN_BAG);

    private void OpenHelpTip() => GameHelper.ShowTip_HelpTips(_instructionsBtn, insContent, insTitle);

    private void OpenShengyuanTip() =>
        GameHelper.ShowTip_AutomaticallyHeightHelpTip(_shengyuanTip, syTipContent, syTipTitle);

    private static void OnClickCompose() => MainGame.EventSystem.Run(EventNames.BlacksmithPad_OpenOtherPad, 4, 1, 1);

    private void OnClickBonusesBtn()
    {
        var marks = Data.GetMarkProProDic();
        var bases = Data.EqpFuyinBaseProNum();
        var strength = Data.GetFuyinStrongProDic();
        var suits = Data.SaveHaveAllEquipmentSignetSuitPro();
        // Base attributes alone decide: without them the tip is shown, whatever the other three
        // sets hold.
        if (bases.Count == 0)
        {
            GameHelper.ShowTip_OperationTips("TabPad_HolyFunrnishBag", "Nopro");
            return;
        }

        propertyTipCom?.ShowComponent();
        propertyTipCom?.SetFuyinProData(marks, bases, strength, suits);
    }

    public void SetSelectedIndex()
    {
        // Changes only the mode and closes the summary; the grid keeps its entries until
        // RefreshAllItem or RefreshBagPad runs.
        _resolve.Index = NormalMode;
        propertyTipCom?.CloseComponent();
    }

    /// <summary>A better seal than the worn one of its position lies in the grid.</summary>
    public bool SetRed()
    {
        // Looks at baglist and not the whole bag, so in decomposition mode only the seals that
        // pass the filters count.
        if (baglist.FirstOrDefault(item => item.ItemConfig?.TYPE == FuyinData.SealType && IsBetter(item)) is null)
            return false;
        // Adds one per call however many better seals there are, and adds again at each further
        // call.
        Data.redCount++;
        return true;
    }

    public void SetCombat(long combat) { }
}
