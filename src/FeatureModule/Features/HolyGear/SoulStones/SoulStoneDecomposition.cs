/*
 * Runs the window that decomposes many soul stones at once, and a smaller tip that takes apart or
 * decomposes a single one. In the window, the quality filter decides which bag stones are listed,
 * the list decides the first choice, and the choice decides the totals, so a change has to pass
 * through them in that order. The choice is kept as backpack ids and not as items, which lets it
 * outlast a rebuild of the list. Both classes send their requests through CServiceSoulStone after
 * the user confirms, and RefreshData redraws the window from the current bag.
 */
namespace QKHF;

/// <summary>
/// Decomposing a batch of stones: the stones of the bag up to a quality, all chosen at first and toggled by a click,
/// what the choice gives, the confirmation, and the choice to decompose the low stones by themselves.
/// </summary>
public sealed class SoulStoneDecompositionCom : UIComponentBase
{
    private const string Sheet = "soulstone";
    private const string Package = "HolyFurnishPad";
    private const int Columns = 5;
    private const int DefaultRows = 120;
    private const string bgName = "特殊装备底开启";

    private ListView? bagList;
    private Button? checkBoxBtn;
    private TextWidget? decompositionObtainTitle;
    private Widget? makeSureBtn;
    private ComboBox? qualityComboBox;
    /// <summary>
    /// Upper limit for the rows of the grid, set by InitNumber and used by ResetCount to decide
    /// whether a further row may be added.
    /// </summary>
    private int _rowMax;
    /// <summary>
    /// Cell count last given to the list, null before the first time. ResetCount compares with it
    /// to tell a resize from a plain redraw.
    /// </summary>
    private int? _shownCells;
    /// <summary>
    /// A single wrapper that RenderListItem points at the cell being drawn, so it holds no state
    /// that can be relied on between two cells.
    /// </summary>
    private readonly SoulStoneGUIBagItem _selectItem = new();

    public SoulStoneNumericalValueCom? SoulStoneEnergyNumCom { get; private set; }
    public SoulStoneNumericalValueCom? SoulStoneRoughNumCom { get; private set; }

    public int selectedQualType { get; private set; } = 2;

    /// <summary>The chosen stones, in the order they were chosen.</summary>
    public List<long> currentSelect { get; } = [];

    public List<BagItem> baglist { get; private set; } = [];

    private static SoulStoneData Data => GameDataManager.SoulStoneData;

    private static string Text(string key) => GameHelper.GetLanText(Sheet, key);

    public SoulStoneDecompositionCom(Panel component, GUIPadBase? pad)
        : base(component, pad) => Init();

    public override void Init()
    {
        base.Init();
        currentSelect.Clear();
        if (bagList is null)
            return;

        // The renderer is set before InitNumber because that call sets the list's Count, and the
        // cells need a renderer to be drawn.
        bagList.Renderer = RenderListItem;
        InitNumber();
        InitBagList();
    }

    protected override void Init_BindingComponent()
    {
        bagList = Self.Child<ListView>("bagList");
        checkBoxBtn = Self.Child<Button>("CheckBoxBtn");
        decompositionObtainTitle = Self.Child<TextWidget>("decompositionObtainTitle");
        makeSureBtn = Self.Child("MakeSureBtn");
        qualityComboBox = Self.Child<ComboBox>("QualityComboBox");
    }

    protected override void InitEvent()
    {
        checkBoxBtn?.Clicked.Set(OnCheckBoxBtnEvent);
        makeSureBtn?.Clicked.Set(OnMakeSureBtnEvent);
        qualityComboBox?.Changed.Set(OnChangeComboBox);
    }

    protected override void InitExtra()
    {
        SoulCellLook.Popup(Self, "SoulStoneDecompositionComTitle", CloseComponent);
        SoulStoneEnergyNumCom = TabPad_SoulStonePad.NumberOn(
            Self.Child<Panel>("SoulStoneEnergyNumCom"),
            "soulstoneenergynumicon",
            "soulstoneenergynumcomtipdes",
            "soulstoneenergynumcomtiptitle"
        );
        SoulStoneRoughNumCom = TabPad_SoulStonePad.NumberOn(
            Self.Child<Panel>("SoulStoneRoughNumCom"),
            "soulstoneroughnumicon",
            "soulstoneroughnumcomtipdes",
            "soulstoneroughnumcomtiptitle"
        );
    }

    /// <summary>
    /// Opening the window chooses the listed stones afresh: InitData reaches OnChangeComboBox
    /// through InitComboBox, and that replaces the choice. Toggles made before closing are
    /// therefore not kept when the quality box exists.
    /// </summary>
    public override void ShowComponent()
    {
        base.ShowComponent();
        InitData();
        RefreshAllItem(false);
        bagList?.ScrollToIndex(0, false);
    }

    private void InitData()
    {
        SetMakeSureBtnTitle(Text("MakeSureBtnTitle"));
        SetCheckBoxTitle(Text("SoulStoneDecompositionComCheckBoxTitle"));
        SetDecompositionObtainTitle(Text("SoulStoneDecompositionComDecompositionObtainTitle"));
        // Placeholders until the totals are worked out; InitComboBox below ends in
        // CalculateDecomposeObtail, which overwrites both.
        SetSoulStoneEnergyNum("0");
        SetSoulStoneRoughNum("0");
        InitComboBox();
        checkBoxBtn?.Selected = Data.GetAutoDecomposeCheck();
    }

    private void InitComboBox()
    {
        if (qualityComboBox is null)
            return;

        var types = Data.GetSoulStoneTypes();
        // Options and Values are built from the same types in the same order, so the selected
        // position yields the type number that OnChangeComboBox parses.
        qualityComboBox.Options = [.. types.Select(type => Text($"soulstonequaltype{type}"))];
        qualityComboBox.Values = [.. types.Select(type => $"{type}")];
        var stored = Data.GetDropDownOptionSelect();
        // A stored 0 means no choice yet and selects the first entry. Otherwise the position is
        // the distance from the first type, which relies on the types rising by one: with types 2
        // to 5, a stored 4 gives index 2 and a stored 9 is clamped to 3.
        qualityComboBox.SelectedIndex = stored != 0 ? Math.Clamp(stored - types[0], 0, types.Count - 1) : 0;
        // Called directly so that the list, the choice and the totals are built on opening,
        // without the user having to change the box.
        OnChangeComboBox();
    }

    private void OnChangeComboBox()
    {
        // If the value is missing or not a number, the type in use is kept.
        selectedQualType = int.TryParse(qualityComboBox?.Value, out var type) ? type : selectedQualType;
        Data.SetDropDownOptionSelect(selectedQualType);
        qualityComboBox?.Text = Text($"soulstonequaltype{selectedQualType}") + Text("soulstonequaltypeother");
        // The order matters: the list is rebuilt for the new quality, then its ids become the
        // choice, then the choice is summed. Choosing first would take the stones of the old
        // filter.
        RefreshAllItem(false);
        SetCurSelectList();
        CalculateDecomposeObtail();
    }

    private void SetCurSelectList()
    {
        currentSelect.Clear();
        currentSelect.AddRange(baglist.Select(item => item.PlayerBackpackID));
        // The cells were drawn by RefreshAllItem while the old choice was in place, so they are
        // drawn once more to show the new marks.
        bagList?.Refresh();
    }

    private void OnCheckBoxBtnEvent() => Data.SetAutoDecomposeCheck(checkBoxBtn?.Selected == true);

    /// <summary>
    /// Lists unlocked stones of an equippable type up to the chosen quality, so type 3 admits
    /// quality 3 but not 4. Stones that can still be taken apart are kept out. An item without
    /// config counts as the highest possible quality and is thereby excluded.
    /// </summary>
    private bool IsCanDisplay(BagItem item) =>
        !Data.IsSoulStoneCanDisassemble(item)
        && item.IsLocking != 1
        && Data.IsSoulStoneTypeCanEquip(item)
        && (item.ItemConfig?.QUALITY ?? int.MaxValue) <= selectedQualType;

    private void InitBagList() =>
        baglist = [
            .. Data
                .SoulStoneBagItemPackIndexs.Values.Where(IsCanDisplay)
                .OrderByDescending(item => item.ItemConfig?.QUALITY ?? 0)
                .ThenByDescending(item => item.SoulStoneLevel),
        ];

    private void InitNumber()
    {
        var max = Data.SoulStoneBagMaxSize;
        // With no maximum size given, DefaultRows is the limit, so the grid is not capped at zero
        // rows.
        _rowMax = max == 0 ? DefaultRows : max / 10;
        ResetCount();
    }

    /// <summary>
    /// Sizes the grid by the opened bag slots, not by the stones listed, so cells past the end of
    /// baglist are drawn empty. 52 open slots give 10 full rows by whole division, one more is
    /// added while below the limit, and 11 rows make 55 cells.
    /// </summary>
    private void ResetCount()
    {
        if (bagList is null)
            return;

        var rows = Data.SoulStoneBagOpenCount / Columns;
        if (rows < _rowMax)
            rows++;
        var cells = rows * Columns;
        if (_shownCells != cells)
        {
            _shownCells = cells;
            bagList.Count = cells;
        }
        else
        {
            // The size is the same but the stones may differ, so the cells are redrawn explicitly.
            bagList.Refresh();
        }
    }

    public void RefreshAllItem(bool drag)
    {
        InitBagList();
        ResetCount();
        if (drag)
            bagList?.ScrollToIndex(0, false);
    }

    /// <summary>
    /// Keeps the choice as it is. Ids that have left the bag may remain in it, and the sum passes
    /// over them.
    /// </summary>
    public void RefreshData()
    {
        RefreshAllItem(false);
        CalculateDecomposeObtail();
    }

    public void RefreshSoulForceValueAndSoulStoneFragmentData() => CalculateDecomposeObtail();

    private void RenderListItem(int index, Widget cell)
    {
        // The index is written into the cell's name, and OnClickShowTip reads it back at click
        // time. A cell drawn again for another index thus answers for the stone it shows now.
        cell.Name = $"{index}";
        _selectItem.Init(cell);
        if (baglist.ElementAtOrDefault(index) is { } item)
        {
            // The position fields are set on the clone and not on the item held in baglist.
            var copy = item.CloneBagItem();
            (copy.posType, copy.Location) = (PositionType.SoulStoneBag, BagConst.BagLocation.LOCATION_SOULSTONE_BAG);
            _selectItem.SetValue(copy);
            _selectItem.SetBg(Package, bgName);
            _selectItem.SetQual(Package, ItemHelper.GetItemQualColorName(copy.ItemConfig?.QUALITY ?? 0));
            _selectItem.SetItemLevel(copy.SoulStoneLevel);
            _selectItem.SetExtraTitle(copy.ItemName);
            _selectItem.SetBnd(item.IsLocking == 1);
            var chosen = currentSelect.Contains(item.PlayerBackpackID);
            _selectItem.SetSelectModel(chosen);
            _selectItem.SetSelect(chosen);
            _selectItem.SetIsChooseBG(false);
            _selectItem.SetSelectPos(1);
            _selectItem.SetOnClickAction(() => OnClickShowTip(cell));
            return;
        }

        // A cell beyond the last stone is emptied and unmarked, so that nothing of a stone drawn
        // there earlier remains. A click on it finds no item at its index and does nothing.
        _selectItem.ClearAllData();
        _selectItem.SetBg(Package, bgName);
        _selectItem.SetItemLevel(-1);
        _selectItem.SetSelect(false);
    }

    private void OnClickShowTip(Widget cell)
    {
        if (
            !int.TryParse(cell.Name, out var index)
            || baglist.ElementAtOrDefault(index) is not { ItemConfig: not null } item
        )
            return;

        // Remove reports whether the id was there, which makes this a toggle. From a choice of 7
        // and 9, a click on 7 leaves 9, and a second click adds 7 back at the end.
        if (!currentSelect.Remove(item.PlayerBackpackID))
            currentSelect.Add(item.PlayerBackpackID);
        RefreshAllItem(false);
        CalculateDecomposeObtail();
    }

    /// <summary>What the chosen stones still in the bag give, beside what the character has.</summary>
    private void CalculateDecomposeObtail()
    {
        long energy = 0;
        long rough = 0;
        foreach (var id in currentSelect)
        {
            // A chosen id that is no longer in the bag, or whose item has no config, adds nothing
            // to either total.
            if (Data.SoulStoneBagItemPackIndexs.GetValueOrDefault(id) is not { ItemConfig: { } row } stone)
                continue;
            // A stone raised in a slot gives back the soul force its levels cost too, as its own tip says.
            energy += Data.CalculateSoulStoneForceValue(stone);
            rough += row.EFFECT_VALUE1;
        }

        SetSoulStoneEnergyNum(
            string.Format(
                Text("decompositionComsoulforcevalue"),
                ItemHelper.GetSuitBagItemNum(PadDataManager.characterInfo.SoulForceValue),
                ItemHelper.GetSuitBagItemNum(energy)
            )
        );
        SetSoulStoneRoughNum(
            string.Format(
                Text("decompositionComsoulstonerough"),
                ItemHelper.GetSuitBagItemNum(
                    ItemHelper.GetSoulStoneBagItemCount(MainGame.GameConst.SoulStoneFragment, 0)
                ),
                ItemHelper.GetSuitBagItemNum(rough)
            )
        );
    }

    /// <summary>
    /// Sends the chosen stones after a confirmation. Those sent leave the choice at once: a second confirmation before
    /// the bag answers would otherwise send them again.
    /// </summary>
    private void OnMakeSureBtnEvent()
    {
        // An empty choice stops here with a message, before a dialog is opened.
        if (currentSelect.Count == 0)
        {
            GameHelper.ShowTip_OperationTips(Sheet, "makesuredecompositiontip");
            return;
        }

        GameHelper.ShowTip_Dialog(
            Text("tip_title"),
            Text("makesuredecomposition"),
            () =>
            {
                // The ids are read when the user confirms, not when the dialog opens. The copy is
                // needed because Clear would otherwise empty the very list that is being sent.
                var sent = currentSelect.ToList();
                currentSelect.Clear();
                CServiceSoulStone.SendSoulStoneDecompose(sent);
                RefreshAllItem(false);
                CalculateDecomposeObtail();
            }
        );
    }

    public void SetMakeSureBtnTitle(string text) => makeSureBtn?.Text = text;

    public void SetCheckBoxTitle(string text) => checkBoxBtn?.Text = text;

    public void SetDecompositionObtainTitle(string text) => decompositionObtainTitle?.Text = text;

    public void SetSoulStoneEnergyNum(string text) => SoulStoneEnergyNumCom?.SetNum(text);

    public void SetSoulStoneRoughNum(string text) => SoulStoneRoughNumCom?.SetNum(text);
}

/// <summary>Taking one stone apart (type 0) or decomposing it (type 1): what comes back, and the confirmation.</summary>
public sealed class SoulStoneDisassembleTip : UIComponentBase
{
    private const string Sheet = "soulstone";

    private TextWidget? title;
    private TextWidget? des;
    private TextWidget? tip;
    private Widget? makeSureBtn;
    private Widget? cancelBtn;
    private ListView? obtainList;

    /// <summary>
    /// This and Type must be set before ShowComponent, which reads both. With no item the tip opens
    /// without filling its texts or its list.
    /// </summary>
    public BagItem? bagItem { get; set; }

    public int Type { get; set; }

    private static string Text(string key) => GameHelper.GetLanText(Sheet, key);

    public SoulStoneDisassembleTip(Panel component)
        : base(component) => Init();

    public override void Init()
    {
        base.Init();
        SetMakeSureBtnTitle(Text("SoulStoneDisassembleTipMakeSureBtnTitle"));
        SetCancelBtnTitle(Text("SoulStoneDisassembleTipCancelBtnTitle"));
    }

    protected override void Init_BindingComponent()
    {
        title = Self.Child<TextWidget>("title");
        des = Self.Child<TextWidget>("des");
        tip = Self.Child<TextWidget>("tip");
        makeSureBtn = Self.Child("makeSureBtn");
        cancelBtn = Self.Child("cancelBtn");
        obtainList = Self.Child<ListView>("DisassemObtainUiList");
    }

    protected override void InitEvent()
    {
        cancelBtn?.Clicked.Set(CloseComponent);
        makeSureBtn?.Clicked.Set(OnMakeSureEvent);
    }

    protected override void InitExtra()
    {
        SoulCellLook.Popup(Self, "SoulStoneDisassembleTipTitle", CloseComponent);
    }

    public override void ShowComponent()
    {
        base.ShowComponent();
        InitData();
    }

    public void SetBagItem(BagItem item) => bagItem = item;

    public void SetType(int type) => Type = type;

    private void InitData()
    {
        if (bagItem is null)
            return;

        SetTitle(bagItem.ItemName);
        // The type number is part of the text key, so a further type needs its own "des" and "tip"
        // texts.
        SetDes(Text($"SoulStoneDisassembleTipdes{Type}"));
        SetTip(Text($"SoulStoneDisassembleTiptip{Type}"));
        var data = GameDataManager.SoulStoneData;
        switch (Type)
        {
            // Taking apart shows the items recorded for this stone. Without such a record no case
            // matches and the list keeps its earlier content.
            case 0 when data.GetSoulStoneDecomposeInfo(bagItem) is { } info:
                ShowBack(info.BackItem, alwaysCount: false);
                break;
            case 1:
                List<(int, int)> back =
                [
                    (MainGame.GameConst.SoulStoneForceValueId, data.CalculateSoulStoneForceValue(bagItem)),
                ];
                // Soul force is listed even when it is 0, but rough stones get a cell just when
                // there are some to give back.
                if (data.CalculateSoulStoneRoughValue(bagItem) is var rough and not 0)
                    back.Add((MainGame.GameConst.SoulStoneFragment, rough));
                ShowBack(back, alwaysCount: true);
                break;
        }
    }

    /// <summary>
    /// Draws one cell per returned item. The item is set with a count of 1 and the true amount is
    /// then written as formatted text; alwaysCount is passed on as showStr.
    /// </summary>
    private void ShowBack(List<(int ItemId, int Count)> back, bool alwaysCount)
    {
        if (obtainList is null)
            return;

        obtainList.Count = back.Count;
        var cell = new GUIBagItem();
        for (var i = 0; i < back.Count && i < obtainList.Children.Count; i++)
        {
            cell.Init(obtainList.Children[i]);
            cell.SetValue(back[i].ItemId, 1);
            cell.SetSpecialNum(ItemHelper.GetSuitBagItemNum(back[i].Count), showStr: alwaysCount);
        }
    }

    private void OnMakeSureEvent()
    {
        if (bagItem is not null)
        {
            if (Type == 1)
                CServiceSoulStone.SendSoulStoneDecompose([bagItem.PlayerBackpackID]);
            else if (Type == 0 && GameDataManager.SoulStoneData.IsSoulStoneCanDisassemble(bagItem))
                CServiceSoulStone.SendSoulStoneDisassemble(bagItem.PlayerBackpackID);
        }

        // Reached on all paths, so the tip closes even when no request was sent.
        CloseComponent();
    }

    public void SetTitle(string text) => title?.Text = text;

    public void SetDes(string text) => des?.Text = text;

    public void SetTip(string text) => tip?.Text = text;

    public void SetMakeSureBtnTitle(string text) => makeSureBtn?.Text = text;

    public void SetCancelBtnTitle(string text) => cancelBtn?.Text = text;
}
