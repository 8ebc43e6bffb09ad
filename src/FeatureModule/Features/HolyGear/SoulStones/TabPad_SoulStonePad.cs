/*
 * Shows the hero's worn soul stones, the soul-stone bag and two currency counts, and opens the
 * panels and dialogs that act on them. Awake runs once to find the widgets, wire the clicks, wrap
 * the child panels and prepare the slots. OnSubShow then fills everything from
 * GameDataManager.SoulStoneData, which this class reads but does not change. After that the event
 * classes at the end push updates through Showing, so they do nothing while the tab is hidden, and
 * the next OnSubShow catches up. Purchases and decompositions are only sent to the server from a
 * dialog's confirm callback.
 */
namespace QKHF;

/// <summary>
/// The soul-stone tab of the holy-furnishing pad: the seven slots with their stones, the soul force and the fragments,
/// the stone bag with its cells to buy, and the buttons that open the collection, the decomposition, all the effects,
/// the help and the blacksmith's synthesis.
/// </summary>
public sealed class TabPad_SoulStonePad : GUIPadBase
{
    public const string Name = "TabPad_SoulStonePad";
    private const string Sheet = "soulstone";
    private const string Package = "HolyFurnishPad";
    /// <summary>
    /// Cells in one row. ResetCount works in whole rows, so the cell count it gives the list is
    /// always a multiple of this.
    /// </summary>
    private const int Columns = 4;
    /// <summary>
    /// Row limit used by InitNumber when the data gives a maximum bag size of 0.
    /// </summary>
    private const int DefaultRows = 120;
    /// <summary>
    /// The one item id whose bag cell shows an amount; RenderListItem passes 0 for others. It is
    /// fixed here, apart from GameConst.SoulStoneFragment, which InitData counts.
    /// </summary>
    private const int FragmentShown = 910000;
    /// <summary>
    /// Diamonds for one cell when the price table is missing or has no row for the clicked cell.
    /// </summary>
    private const int UsualCellPrice = 10;

    private HolyFurnishPad? _father;
    /// <summary>
    /// Slot buttons in position order, index 0 for slot 1; hence the pos - 1 and i + 1 conversions
    /// below.
    /// </summary>
    private readonly List<Button> itemBtns = [];
    private Widget? _attributeBonusBtn;
    private Widget? _collectBtn;
    private Widget? _instructions;
    private TextWidget? _soulStoneBagName;
    private TextWidget? _bagCount;
    /// <summary>
    /// Assigned by BindObject; nothing may touch the list before that has run.
    /// </summary>
    private ListView _bagList = null!;
    private Widget? _soulStoneSynthesisBtn;
    private Widget? _decompositionBtn;
    private string _unlockStr = "";
    private string _openBagPack = "";
    /// <summary>
    /// Row limit worked out once by InitNumber and read by ResetCount at each refresh.
    /// </summary>
    private int _rowMax;
    /// <summary>
    /// Cell count last given to the list. It is null until the first ResetCount, so the first call
    /// always sets the count.
    /// </summary>
    private int? _shownCells;
    /// <summary>
    /// One wrapper shared by all bag cells: RenderListItem points it at the cell being drawn. A
    /// click handler must therefore capture the item and the cell, not this object, which by then
    /// may wrap another cell.
    /// </summary>
    private readonly SoulStoneGUIBagItem _selectItem = new();
    private const string bgName = "特殊装备底开启";
    private int num;

    public SoulStoneCollectCom? SoulStoneCollectCom { get; private set; }
    public SoulStoneDecompositionCom? SoulStoneDecompositionCom { get; private set; }
    public SoulStoneUpGradeSoulTip? SoulStoneUpGradeSoulTip { get; private set; }
    public SoulStoneDisassembleTip? SoulStoneDisassembleTip { get; private set; }
    public SoulStoneAllEffectTip? SoulStoneAllEffectTip { get; private set; }
    public SoulStoneNumericalValueCom? SoulStoneEnergyNumCom { get; private set; }
    public SoulStoneNumericalValueCom? SoulStoneRoughNumCom { get; private set; }

    /// <summary>Slot position to its cell, and to the dot of its button.</summary>
    public Dictionary<int, SoulStoneItem> EquipSoulStoneItemDic { get; } = [];
    public Dictionary<int, Widget> RedBtnDic { get; } = [];
    public Widget? RedCollectBtn { get; private set; }

    /// <summary>Backpack ids of chosen cells; this tab chooses none.</summary>
    public List<long> currentSelect { get; } = [];

    /// <summary>The bag's stones in the order shown.</summary>
    public List<BagItem> baglist { get; private set; } = [];

    private static SoulStoneData Data => GameDataManager.SoulStoneData;

    private static string Text(string key) => GameHelper.GetLanText(Sheet, key);

    public override void Awake()
    {
        base.Awake();
        // The owner is taken when it is a holy-furnishing pad, otherwise the active one. With
        // neither, Awake stops before any widget is bound.
        _father = Owner as HolyFurnishPad ?? HolyFurnishPad.Active();
        if (_father is null)
            return;

        _father.TabPadSoulStonePad = this;
        // BindObject must come first, as the later steps use the widgets it finds, and
        // InitItemBtns walks the button list it fills. BindEvent may precede InitExtra because its
        // handlers read the panel properties when clicked, not when wired.
        BindObject();
        BindLanguage();
        BindEvent();
        InitExtra();
        InitDefaultData();
        InitSoulStoneBagUiList();
        InitItemBtns();
    }

    private void BindObject()
    {
        for (var pos = 1; pos <= SoulStoneData.SlotCount; pos++)
        {
            if (Content.Child<Button>($"itemBtn{pos}") is not { } button)
                continue;
            itemBtns.Add(button);
            // The dot is optional: a slot without one is left out of RedBtnDic, and SetRed passes
            // over it.
            if (button.Child("red") is { } red)
                RedBtnDic[pos] = red;
        }

        _attributeBonusBtn = Content.Child("AttributeBonusBtn");
        _collectBtn = Content.Child("CollectBtn");
        RedCollectBtn = (_collectBtn as Panel)?.Child("red");
        _instructions = Content.Child("instructions");
        _soulStoneBagName = Content.Child<TextWidget>("soulStoneBagName");
        _bagCount = Content.Child<TextWidget>("bagCount");
        _bagList = Content.Child<ListView>("bagList")!;
        _soulStoneSynthesisBtn = Content.Child("SoulStoneSynthesisBtn");
        _decompositionBtn = Content.Child("DecompositionBtn");
    }

    private void BindLanguage()
    {
        // The bag's own question has other placeholders: this one names the count, the price and the cells left.
        _unlockStr = Text("UnLock");
        _openBagPack = Text("OpenBackPack");
    }

    private void BindEvent()
    {
        _instructions?.Clicked.Set(() =>
            GameHelper.ShowTip_HelpTips(
                _instructions,
                Text("soulstonepadhelptipdes"),
                Text("soulstonepadhelptiptitle"),
                TextAlignment.Left
            )
        );
        _decompositionBtn?.Clicked.Set(() => SoulStoneDecompositionCom?.ShowComponent());
        _soulStoneSynthesisBtn?.Clicked.Set(() =>
            MainGame.EventSystem.Run(EventNames.BlacksmithPad_OpenOtherPad, 2, 4, 1)
        );
        _collectBtn?.Clicked.Set(() => SoulStoneCollectCom?.ShowComponent());
        _attributeBonusBtn?.Clicked.Set(() => SoulStoneAllEffectTip?.ShowComponent());
    }

    private Panel? Part(string name) => Content.Child<Panel>(name);

    /// <summary>
    /// Wraps each child panel that the layout contains. A missing panel leaves its property null,
    /// and callers use ?. or a null check, so that feature just does not open.
    /// </summary>
    private void InitExtra()
    {
        if (Part("SoulStoneCollectCom") is { } collect)
            SoulStoneCollectCom = new SoulStoneCollectCom(collect, this);
        if (Part("SoulStoneDecompositionCom") is { } decompose)
            SoulStoneDecompositionCom = new SoulStoneDecompositionCom(decompose, this);
        if (Part("SoulStoneUpGradeSoulTip") is { } upgrade)
            SoulStoneUpGradeSoulTip = new SoulStoneUpGradeSoulTip(upgrade);
        if (Part("SoulStoneDisassembleTip") is { } disassemble)
            SoulStoneDisassembleTip = new SoulStoneDisassembleTip(disassemble);
        if (Part("SoulStoneAllEffectTip") is { } all)
            SoulStoneAllEffectTip = new SoulStoneAllEffectTip(all);
        SoulStoneEnergyNumCom = NumberOn(
            Content.Child<Panel>("SoulStoneEnergyNumCom"),
            "soulstoneenergynumicon",
            "soulstoneenergynumcomtipdes",
            "soulstoneenergynumcomtiptitle"
        );
        SoulStoneRoughNumCom = NumberOn(
            Content.Child<Panel>("SoulStoneRoughNumCom"),
            "soulstoneroughnumicon",
            "soulstoneroughnumcomtipdes",
            "soulstoneroughnumcomtiptitle"
        );
    }

    /// <summary>A number with its icon whose click explains it; the decomposition panel has two of its own.</summary>
    internal static SoulStoneNumericalValueCom? NumberOn(
        Panel? component,
        string iconKey,
        string desKey,
        string titleKey
    )
    {
        // Without the panel there is no number, and SetSoulStoneEnergyNum and SetSoulStoneRoughNum
        // then do nothing.
        if (component is null)
            return null;

        var number = new SoulStoneNumericalValueCom(component);
        number.SetIcon(GUIHelper.GetPackageUrl(Package, Text(iconKey)));
        // Zero stands until InitData writes the real amount when the tab is shown.
        number.SetNum("0");
        number.SetOnClickEvent(() =>
            GameHelper.ShowTip_AutomaticallyHeightHelpTip(component, Text(desKey), Text(titleKey), TextAlignment.Left)
        );
        return number;
    }

    private void InitDefaultData()
    {
        SetBagName(Text("soulStoneBagName"));
        SetSoulStoneSynthesisBtnTitle(Text("SoulStoneSynthesisBtnTitle"));
        SetDecompositionBtnTitle(Text("SoulStoneDecompositionBtnTitle"));
        SetAttributeBonusBtnTitle(Text("SoulStoneAttributeBonusBtnTitle"));
        SetCollectBtnTitle(Text("SoulStoneCollectBtnTitle"));
    }

    private void InitSoulStoneBagUiList()
    {
        // The renderer is in place before InitNumber gives the list its first count.
        _bagList.Renderer = RenderListItem;
        InitNumber();
        InitBagList();
    }

    private void InitItemBtns()
    {
        for (var i = 0; i < itemBtns.Count; i++)
        {
            // Declared inside the loop so that each click handler keeps its own position;
            // capturing i instead would leave all handlers with its final value.
            var pos = i + 1;
            var cell = new SoulStoneItem();
            cell.Init(itemBtns[i]);
            cell.SetData(pos);
            cell.SetValue(null);
            cell.SetDes(Text(pos == 1 ? "soulstoneitemdes1" : "soulstoneitemdes"));
            cell.SetType(0);
            // Slots begin empty and locked. RefreshEquipSoulStoneData replaces this with the true
            // state on each show.
            cell.SetLock(true);
            cell.SetBnd(false);
            cell.SetOnClickAction(() => OnClickSlot(pos));
            EquipSoulStoneItemDic[pos] = cell;
        }
    }

    private void OnClickSlot(int pos)
    {
        // The slot is highlighted even when it is empty; only a worn stone also opens the item
        // tips, placed by its button.
        SetItemBtnSelected(pos);
        if (Data.GetEquipSoulStoneDicByPos(pos) is { } stone)
            MainGame.EventSystem.Run<BagItem, Widget>(EventNames.ItemTipsPad_ShowTips, stone, itemBtns[pos - 1]);
    }

    public override void OnSubShow()
    {
        base.OnSubShow();
        // Read afresh on each show, since events that arrive while the tab is hidden are dropped
        // by Showing.
        SetSoulStoneBagUiList();
        InitData();
        RefreshEquipSoulStoneData();
    }

    private void SetSoulStoneBagUiList()
    {
        RefreshAllItem(false);
        _bagList.ScrollToIndex(0, false);
    }

    public override void OnSubHide()
    {
        base.OnSubHide();
        // Closes the child panels too, so none is still open when the tab is next shown.
        CloseAllComponet();
    }

    private void CloseAllComponet()
    {
        SoulStoneCollectCom?.CloseComponent();
        SoulStoneDecompositionCom?.CloseComponent();
        SoulStoneUpGradeSoulTip?.CloseComponent();
        SoulStoneDisassembleTip?.CloseComponent();
        SoulStoneAllEffectTip?.CloseComponent();
    }

    private void InitData()
    {
        // Both amounts are read again on each call: the soul force from the character info, the
        // fragments by counting that item in the soul-stone bag.
        SetSoulStoneEnergyNum($"{PadDataManager.characterInfo.SoulForceValue}");
        SetSoulStoneRoughNum($"{ItemHelper.GetSoulStoneBagItemCount(MainGame.GameConst.SoulStoneFragment, 0)}");
    }

    // The slots.

    public void RefreshEquipSoulStoneData()
    {
        // Goes through the cells, not the worn stones, so a slot whose stone was taken off is
        // reset as well.
        foreach (var (pos, cell) in EquipSoulStoneItemDic)
        {
            if (Data.EquipSoulStoneDic.GetValueOrDefault(pos) is { } stone)
            {
                // Falls back to the item table when the stone carries no config. If that has no
                // row either, quality 0 and an empty icon are used, so the slot still draws.
                var row = stone.ItemConfig ?? LoadConfigManager.ItemContainer.dict.GetValueOrDefault(stone.ItemId);
                cell.SetValue(stone);
                cell.SetQual(ItemHelper.GetItemQualColorName(row?.QUALITY ?? 0));
                cell.SetLock(false);
                cell.SetIcon(row?.ICON ?? "");
                // In the words of the bag's cells, where the same stone reads "Lv.N"; "+N" is a seal's strengthening.
                cell.SetLevel(string.Format(GameHelper.GetLanText("common", "itemLv"), stone.SoulStoneLevel));
                cell.SetTitle(stone.ItemName);
                cell.SetBnd(stone.IsLocking == 1);
                continue;
            }

            // An empty slot is either open or locked. Only a locked one with an entry in
            // EquipSoulStoneLevelLimit gets the text naming the level that opens it.
            cell.SetValue(null);
            cell.SetBnd(false);
            cell.SetDes(Text(pos == 1 ? "soulstoneitemdes1" : "soulstoneitemdes"));
            cell.SetType(0);
            var locked = Data.IsEquipSoulStoneItemLock(pos);
            cell.SetLock(locked);
            if (locked && MainGame.GameConst.EquipSoulStoneLevelLimit.TryGetValue(pos, out var level))
                cell.SetLevel(string.Format(Text("opensoulstoneitemlevel"), level));
        }
    }

    public void SetItemBtnSelected(int pos)
    {
        // At most one button stays selected: position 3 selects itemBtns[2] and clears the rest,
        // while a position with no button, such as 0, clears them all.
        for (var i = 0; i < itemBtns.Count; i++)
            itemBtns[i].Selected = i + 1 == pos;
    }

    // The red dots.

    public void SetRed(Dictionary<int, List<long>>? red)
    {
        // All dots go off first, since the loop below only turns dots on. A null dictionary thus
        // clears every slot.
        foreach (var dot in RedBtnDic.Values)
            dot.Visible = false;
        foreach (var id in new[] { (int)SoulStoneRedType.SoulStoneInlay, (int)SoulStoneRedType.SoulStoneUpLevel })
        {
            // For these two types the list holds slot positions. With inlay [1, 3] and level-up
            // [3], the dots of slots 1 and 3 light; a position without a dot is skipped.
            foreach (var pos in red?.GetValueOrDefault(id) ?? [])
                RedBtnDic.GetValueOrDefault((int)pos)?.Visible = true;
        }

        // For the collection only the presence of entries counts, not their values. The whole
        // dictionary is then handed on to the collection panel.
        RedCollectBtn?.Visible = red?.GetValueOrDefault((int)SoulStoneRedType.SoulStoneCollect) is { Count: > 0 };
        SoulStoneCollectCom?.SetRed(red);
    }

    // The bag.

    private void InitNumber()
    {
        var max = Data.SoulStoneBagMaxSize;
        // A maximum of 200 gives 200 / 4 = 50 rows. This is not worked out again after Awake.
        _rowMax = max == 0 ? DefaultRows : max / Columns;
        ResetCount();
    }

    private void ResetCount()
    {
        var open = Data.SoulStoneBagOpenCount;
        // Below the row limit one row beyond the full ones is shown, so there are locked cells to
        // click. With 10 cells open, 10 / 4 = 2 full rows, so 12 cells show and the last two are
        // locked; with 12 open, 16 show and the last four are. At the limit no row is added.
        var cells = open / Columns < _rowMax ? Columns * (open / Columns + 1) : Columns * (open / Columns);
        if (_shownCells != cells)
        {
            _shownCells = cells;
            _bagList.Count = cells;
        }
        else
        {
            // The number of cells is unchanged but their contents may not be, so the cells are
            // only redrawn.
            _bagList.Refresh();
        }
    }

    /// <summary>
    /// Builds a new list, highest quality first and then highest level: quality 4 level 1 comes
    /// before quality 3 level 9. A stone without config sorts as quality 0. Stones equal in both
    /// keep the order of the source, as LINQ sorting is stable.
    /// </summary>
    private void InitBagList() =>
        baglist = [
            .. Data
                .SoulStoneBagItemPackIndexs.Values.OrderByDescending(item => item.ItemConfig?.QUALITY ?? 0)
                .ThenByDescending(item => item.SoulStoneLevel),
        ];

    /// <summary>
    /// Rebuilds the order only; cells already drawn do not change until ResetCount or
    /// RefreshAllItem runs.
    /// </summary>
    public void RefreshBagList() => InitBagList();

    public void RefreshAllItem(bool drag)
    {
        // The list comes before the count, because ResetCount redraws cells and RenderListItem
        // looks up baglist by index.
        InitBagList();
        ResetCount();
        // True returns the list to the top. The bag event passes false, so the player's scroll
        // position is not reset by an update.
        if (drag)
            _bagList.ScrollToIndex(0, false);
        RefreshCapCount();
    }

    private void RefreshCapCount() =>
        _bagCount?.Text = string.Format("{0}/{1}", Data.SoulStoneBagItemPackIndexs.Count, Data.SoulStoneBagOpenCount);

    private void RenderListItem(int index, Widget cell)
    {
        cell.Name = $"{index}";
        // Each of the three outcomes below (stone, locked cell, empty open cell) sets the look and
        // the click handler again, so a widget drawn before does not keep its earlier action.
        _selectItem.Init(cell);
        if (baglist.ElementAtOrDefault(index) is { } item)
        {
            // The bag position is written on a clone, leaving the stone held by the data as it is.
            // The click handler passes on the original.
            var copy = item.CloneBagItem();
            (copy.posType, copy.Location) = (PositionType.SoulStoneBag, BagConst.BagLocation.LOCATION_SOULSTONE_BAG);
            _selectItem.SetValue(copy);
            _selectItem.SetCount(item.ItemId == FragmentShown ? item.Num : 0);
            _selectItem.SetBg(Package, bgName);
            _selectItem.SetQual(Package, ItemHelper.GetItemQualColorName(copy.ItemConfig?.QUALITY ?? 0));
            // A stone of a type that cannot be equipped gets -1, the same value as a cell without
            // a stone.
            _selectItem.SetItemLevel(Data.IsSoulStoneTypeCanEquip(copy) ? copy.SoulStoneLevel : -1);
            _selectItem.SetExtraTitle(copy.ItemName);
            _selectItem.SetBnd(item.IsLocking == 1);
            _selectItem.SetItemEff(false);
            _selectItem.SetScoreArrow(Data.CompareSoulStoneItem(copy) ? "PromoteArrow" : "");
            cell.Clicked.Set(() =>
            {
                if (item.ItemConfig is not null)
                    MainGame.EventSystem.Run<BagItem, Widget>(EventNames.ItemTipsPad_ShowTips, item, cell);
            });
            return;
        }

        _selectItem.ClearAllData();
        _selectItem.SetBg(Package, bgName);
        _selectItem.SetItemLevel(-1);
        // Indexes count from 0, so with 10 cells open, indexes 0 to 9 are usable and 10 is the
        // first locked one.
        if (index >= Data.SoulStoneBagOpenCount)
        {
            _selectItem.SetSpecialIcon("未开启灰", "Common");
            cell.Clicked.Set(() => OnClickUnLockBox(index));
        }
        else
        {
            cell.Clicked.Set(() => { });
        }
    }

    /// <summary>Offers to open every cell up to the one clicked, at the price of that cell each.</summary>
    private void OnClickUnLockBox(int index)
    {
        var (n, open, max) = (index + 1, Data.SoulStoneBagOpenCount, Data.SoulStoneBagMaxSize);
        // The sizes are read at the click, not when the cell was drawn, so a cell opened in the
        // meantime asks for nothing.
        if (open >= n)
            return;
        // With a maximum of 0 each locked cell ends here, since n is at least 1.
        if (n > max && open >= max)
        {
            // The bag is as large as it grows: the player is told, not only the log.
            GameHelper.ShowTip_OperationTips(Sheet, "openBagMax");
            return;
        }

        // With 10 open of 120, a click on index 13 gives n = 14 and offers 14 - 10 = 4 cells.
        // Without a table row for 14 the price is 10 each, so the dialog names 4 cells, 40
        // diamonds and 110 left. A cell past the maximum offers only what is left up to it.
        num = Math.Min(max, n) - open;
        var price = LoadConfigManager.SoulStoneBagOpenContainer?.GetValueOrDefault(n)?.DIAMOND is { } diamonds
            ? diamonds
            : UsualCellPrice;
        // The confirm callback runs later and must send the amount the player was shown; num is a
        // field that another click can overwrite.
        var count = num;
        GameHelper.ShowTip_Dialog(
            _openBagPack,
            string.Format(count == 1 ? Text("UnLockOne") : _unlockStr, count, price * count, max - open),
            () => CServicesBackPack.SendOpenBackPack(count, SoulStoneData.BagLocation)
        );
    }

    // What the tab shows on request.

    public void RefreshSoulStoneDecompositionComBagData()
    {
        if (SoulStoneDecompositionCom?.IsShow() == true)
            SoulStoneDecompositionCom.RefreshData();
    }

    public void RefreshSoulForceValueAndSoulStoneFragmentData()
    {
        // The tab's own amounts are always updated, the decomposition panel's only while it is
        // open.
        InitData();
        if (SoulStoneDecompositionCom?.IsShow() == true)
            SoulStoneDecompositionCom.RefreshSoulForceValueAndSoulStoneFragmentData();
    }

    public void ShowSoulStoneUpLevelTipComponent(BagItem item)
    {
        if (SoulStoneUpGradeSoulTip is null)
            return;

        // The stone is set before the panel is shown, so the panel has it when it opens. The
        // disassembly tip below keeps the same order for its stone and type.
        SoulStoneUpGradeSoulTip.bagItem = item;
        SoulStoneUpGradeSoulTip.ShowComponent();
    }

    public void RefreshSoulStoneUpLevelTipData(BagItem item)
    {
        // Only an open tip takes the new data; a closed one gets its stone when it is next shown.
        if (SoulStoneUpGradeSoulTip?.IsShow() == true)
            SoulStoneUpGradeSoulTip.RefreshData(item);
    }

    public void ShowSoulStoneDisassembleTipComponent(BagItem item, int type)
    {
        if (SoulStoneDisassembleTip is null)
            return;

        SoulStoneDisassembleTip.bagItem = item;
        SoulStoneDisassembleTip.Type = type;
        SoulStoneDisassembleTip.ShowComponent();
    }

    /// <summary>
    /// Asks first; the request, a list holding this one stone's backpack id, leaves only if the
    /// player confirms.
    /// </summary>
    public void SoulStoneDecomposeTip(BagItem item) =>
        GameHelper.ShowTip_Dialog(
            Text("tip_title"),
            Text("SingleSoulStoneDecomposeTip"),
            () => CServiceSoulStone.SendSoulStoneDecompose([item.PlayerBackpackID])
        );

    public void SetBagName(string text) => _soulStoneBagName?.Text = text;

    public void SetSoulStoneSynthesisBtnTitle(string text) => _soulStoneSynthesisBtn?.Text = text;

    public void SetDecompositionBtnTitle(string text) => _decompositionBtn?.Text = text;

    public void SetAttributeBonusBtnTitle(string text) => _attributeBonusBtn?.Text = text;

    public void SetCollectBtnTitle(string text) => _collectBtn?.Text = text;

    public void SetSoulStoneEnergyNum(string text) => SoulStoneEnergyNumCom?.SetNum(text);

    public void SetSoulStoneRoughNum(string text) => SoulStoneRoughNumCom?.SetNum(text);

    /// <summary>The tab of the open pad, while it shows.</summary>
    public static TabPad_SoulStonePad? Showing() =>
        GUIHelper.GetSubPad(HolyFurnishPad.Name, Name) is TabPad_SoulStonePad { IsShowing: true } tab ? tab : null;
}

// The soul-stone events reach the tab only while it shows.

[Event(EventNames.SoulStonePad_RefreshCollectData)]
public sealed class SoulStonePad_RefreshCollectData : AEvent
{
    public override void Run()
    {
        // The collection is rebuilt only while both the tab and its collection panel are showing.
        if (TabPad_SoulStonePad.Showing()?.SoulStoneCollectCom is { } collect && collect.IsShow())
        {
            collect.InitRightItemUiList();
            collect.InitProUiList();
            collect.RefreshCollectTipData();
        }
    }
}

[Event(EventNames.SoulStonePad_RefreshEquipSoulStoneData)]
public sealed class SoulStonePad_RefreshEquipSoulStoneData : AEvent
{
    public override void Run() => TabPad_SoulStonePad.Showing()?.RefreshEquipSoulStoneData();
}

[Event(EventNames.SoulStonePad_RefreshSoulForceValueAndSoulStoneFragmentData)]
public sealed class SoulStonePad_RefreshSoulForceValueAndSoulStoneFragmentData : AEvent
{
    public override void Run() => TabPad_SoulStonePad.Showing()?.RefreshSoulForceValueAndSoulStoneFragmentData();
}

[Event(EventNames.SoulStonePad_RefreshSoulStoneBagItem)]
public sealed class SoulStonePad_RefreshSoulStoneBagItem : AEvent
{
    public override void Run()
    {
        if (TabPad_SoulStonePad.Showing() is not { } tab)
            return;

        // The bag is refreshed without scrolling, then the decomposition panel if it is open,
        // since a bag change affects both.
        tab.RefreshAllItem(false);
        tab.RefreshSoulStoneDecompositionComBagData();
    }
}

[Event(EventNames.SoulStonePad_RefreshUpLevelTipData)]
public sealed class SoulStonePad_RefreshUpLevelTipData : AEvent<BagItem>
{
    public override void Run(BagItem item) => TabPad_SoulStonePad.Showing()?.RefreshSoulStoneUpLevelTipData(item);
}

[Event(EventNames.SoulStonePad_ShowDisassembleTip)]
public sealed class SoulStonePad_ShowDisassembleTip : AEvent<BagItem, int>
{
    public override void Run(BagItem item, int type) =>
        TabPad_SoulStonePad.Showing()?.ShowSoulStoneDisassembleTipComponent(item, type);
}

[Event(EventNames.SoulStonePad_ShowUpLevelTip)]
public sealed class SoulStonePad_ShowUpLevelTip : AEvent<BagItem>
{
    public override void Run(BagItem item) => TabPad_SoulStonePad.Showing()?.ShowSoulStoneUpLevelTipComponent(item);
}

[Event(EventNames.SoulStonePad_SoulStoneDecompose)]
public sealed class SoulStonePad_SoulStoneDecompose : AEvent<BagItem>
{
    public override void Run(BagItem item) => TabPad_SoulStonePad.Showing()?.SoulStoneDecomposeTip(item);
}
