/*
 * Shows the worn tools and the bag for the type picked in the combo box. Every selection, from
 * SetSelectShuraType or from the box itself, passes through OnChangeQualityComboBox, which turns
 * down a type that is not open yet and otherwise updates the shared selection, the tip, the slots
 * and the grid. RenderCell reads baglist by index, so the grid has to be refreshed after that list
 * is refilled. RefreshBagCom redraws from current data without changing the selection. Wearing and
 * buying boxes only send requests from here.
 */
namespace QKHF;

/// <summary>
/// The shura bag: the chosen type's six worn tools at the left, the bag's boxes at the right, one-key wear of the best
/// tool for every slot of the type, and the purchase of further boxes.
/// </summary>
public sealed class WeaponTool_BagCom : WeaponTool_ChildCom
{
    private const string Sheet = "TabPad_WeaponTool";
    private const int Slots = 6;
    /// <summary>
    /// Boxes in one row of the grid; CellCount rounds up to a multiple of it.
    /// </summary>
    private const int Row = 7;
    private const int ShuraBagLocation = 19;

    private readonly ComboBox _overviewChild;
    private readonly TextWidget _tip;
    private readonly Button _quickWearBtn;
    private readonly ListView _bagList;
    private readonly TextWidget _count;
    private readonly List<BagItem> baglist = [];
    /// <summary>
    /// Keyed by XIULUO_ID, which is also the key into AllShuraData, so DrawSlots finds the worn
    /// item directly.
    /// </summary>
    private readonly Dictionary<int, WeaponTool_BagCom_GemGUIBagItem> gemGuiBagItems = [];
    /// <summary>
    /// Slot id to backpack id of the tool to wear; refilled on each one-key wear.
    /// </summary>
    private readonly Dictionary<int, long> cacheOneKeyWearInfo = [];
    private readonly string unlockStr;
    private readonly string openBagPackStr;
    /// <summary>
    /// Title of the last accepted type, put back when a pick is turned down.
    /// </summary>
    private string hisComboxTitle = "";
    private int num;

    public int nowSelectShuraId { get; private set; } = 2;

    private static ShuraData Data => GameDataManager.ShuraData;

    public WeaponTool_BagCom(Panel self)
        : base(self)
    {
        // A child that is missing or of another kind is replaced by a new, unattached widget, so
        // the code below needs no null checks.
        _overviewChild = self.Find("overviewChild") as ComboBox ?? new ComboBox();
        _tip = self.Find("tip") as TextWidget ?? new TextWidget();
        _quickWearBtn = self.Find("quickWearBtn") as Button ?? new Button();
        _bagList = self.Find("itemUiList") as ListView ?? new ListView();
        _count = self.Find("count") as TextWidget ?? new TextWidget();
        unlockStr = GameHelper.GetLanText(Sheet, "BagCom_OpenBox");
        openBagPackStr = GameHelper.GetLanText(Sheet, "BagCom_OpenBoxTitle");
        // Has to be set before ResetCount gives the list its first cells.
        _bagList.Renderer = (index, cell) => RenderCell(index, (Panel)cell);
        _quickWearBtn.Clicked.Set(() => OneKeyWearHandle(nowSelectShuraId));
        _quickWearBtn.Text = GameHelper.GetLanText(Sheet, "BagCom_quickWearBtn");
        var types = LoadConfigManager.ShuraContainer?.dic1.Keys.ToList() ?? [];
        // Options and Values come from the same list in the same order, so one index yields both
        // the name and the type's number.
        _overviewChild.Options =
        [
            .. types.Select(type => GameHelper.GetLanText(ShuraPad.Name, "ShuraTypeName_" + type)),
        ];
        _overviewChild.Values =
        [
            .. types.Select(type => type.ToString(System.Globalization.CultureInfo.InvariantCulture)),
        ];
        _overviewChild.Changed.Add(OnChangeQualityComboBox);
        ResetCount(initial: true);
        RefreshBagList();
    }

    /// <summary>
    /// Kind 1 holds the equipment slots. Null when the config or the type is missing.
    /// </summary>
    private static Dictionary<int, Config_xiuluo>? EquipmentSlots(int type) =>
        LoadConfigManager.ShuraContainer?.dic1.GetValueOrDefault(type)?.GetValueOrDefault(1);

    public void SetSelectShuraType(int type)
    {
        var index = _overviewChild
            .Values.ToList()
            .IndexOf(type.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // A type that is not in the box leaves the selection alone; the handler below then runs
        // for the current value.
        if (index >= 0)
            _overviewChild.SelectedIndex = index;
        // Called directly so that the panel is redrawn even when the index was already the
        // selected one.
        OnChangeQualityComboBox();
    }

    private void OnChangeQualityComboBox()
    {
        var type = (_overviewChild.Value ?? "").ToInt();
        // The message names the type before the refused one and the limit to reach: picking type 3
        // too early names type 2. nowSelectShuraId keeps its old value.
        if (!Data.CheckCanShuraTypeOpen(type))
        {
            GameHelper.ShowTip_OperationTipsText(
                string.Format(
                    GameHelper.GetLanText(Sheet, "BagCom_NotOpen"),
                    GameHelper.GetLanText(ShuraPad.Name, "ShuraTypeName_" + (type - 1)),
                    Data.GetTypeOpenLimit().GetValueOrDefault(type)
                )
            );
            _overviewChild.Title = hisComboxTitle;
            return;
        }

        nowSelectShuraId = type;
        // Mirrors the selection into the shared data; ClearData resets both together.
        Data.CurBagSelectShuraType = type;
        hisComboxTitle = _overviewChild.Options.ElementAtOrDefault(_overviewChild.SelectedIndex) ?? "";
        _overviewChild.Title = hisComboxTitle;
        SetTip(type);
        // DrawSlots walks the dictionary that BuildSlots fills, so this order matters.
        BuildSlots(type);
        DrawSlots();
        RefreshGrid();
    }

    private void SetTip(int type)
    {
        _tip.Text = "";
        var types = LoadConfigManager.ShuraContainer?.dic1.Keys.ToList() ?? [];
        // The last type has no successor to announce, so its tip stays blank.
        if (types.Count == 0 || types[^1] == type)
            return;
        if (Data.GetTypeOpenLimit().TryGetValue(type + 1, out var stars))
            _tip.Text = string.Format(
                GameHelper.GetLanText(Sheet, "bagWearTips"),
                GameHelper.GetLanText(ShuraPad.Name, "ShuraTypeName_" + type),
                stars,
                GameHelper.GetLanText(ShuraPad.Name, "ShuraTypeName_" + (type + 1))
            );
    }

    private void BuildSlots(int type)
    {
        gemGuiBagItems.Clear();
        var slots = EquipmentSlots(type)?.Values.ToList() ?? [];
        // Pairs cell i with the i-th config row and stops at the shorter of the two. A row whose
        // cell is missing gets no entry and is not drawn.
        for (var i = 0; i < Slots && i < slots.Count; i++)
        {
            if (Self.Find($"gem{i}") is not Panel element)
                continue;
            var cell = new WeaponTool_BagCom_GemGUIBagItem(element);
            var slot = slots[i];
            cell.SetColliderData(slot.XIULUO_ID);
            cell.SetOnClickCollider(() => OnClickEmptySlot(slot));
            gemGuiBagItems[slot.XIULUO_ID] = cell;
        }
    }

    private void DrawSlots()
    {
        foreach (var (slot, cell) in gemGuiBagItems)
        {
            var worn = Data.AllShuraData.GetValueOrDefault(slot);
            // A worn item unknown to the tables gives null here and is drawn like an empty slot.
            var row = worn is null ? null : LoadConfigHelper.GetItemConfig(worn.ItemId);
            cell.Item.ClearAllData(holdaction: true);
            cell.Item.SetBg("");
            if (worn is not null && row is not null)
            {
                // The click area lies over the item, so it has to go for the worn tool to receive
                // the click.
                cell.SetColliderEnabled(false);
                cell.Item.Self.Data = worn.ItemId;
                cell.Item.SetValue(worn.ItemId, 1);
                cell.Item.SetVStarUilist(row.EFFECT_VALUE1, -9);
                cell.Item.SetQual(ItemHelper.GetItemQualColorName(row.QUALITY));
                // Copied so that the click shows the item drawn here, even if the record changes
                // later.
                var itemId = worn.ItemId;
                cell.Item.ActionOnClick = _ => ShowWornTip(itemId, cell.Item.Self);
            }
            else
            {
                // An empty slot, or one whose item the tables do not know, takes the click that offers the bosses.
                cell.SetColliderEnabled(true);
                cell.Item.SetVStarUilist(0, -7);
                cell.Item.ActionOnClick = null;
            }
        }
    }

    private static void ShowWornTip(int itemId, Widget at)
    {
        var item = BagItem.Create(0, itemId);
        item.posType = PositionType.ShuraBody;
        item.Location = BagConst.BagLocation.LOCATION_SHURA_EQUIP;
        MainGame.EventSystem.Run<BagItem, Widget>(EventNames.ItemTipsPad_ShowTips, item, at);
    }

    /// <summary>Whole rows of boxes up to the bag's largest size, so that the locked ones can be bought.</summary>
    private int CellCount() => Math.Max(Data.ShuraBagOpenCount, (Data.ShuraBagMaxNum + Row - 1) / Row * Row);

    private void ResetCount(bool initial = false)
    {
        // Rounding example: with a largest size of 100, (100 + 6) / 7 * 7 gives 105 cells, which
        // is 15 full rows.
        var n = CellCount();
        // A new count makes the list lay out its cells again; with the same count they have to be
        // refreshed explicitly.
        if (initial || n != _bagList.Count)
            _bagList.Count = n;
        else
            _bagList.Refresh();
        _count.Text = $"{Data.ShuraBagItemPackIndexs.Count}/{Data.ShuraBagOpenCount}";
    }

    private void RefreshBagList()
    {
        baglist.Clear();
        // Lowest quality first, with unknown items counted as 0. The sort is stable, so equal
        // qualities keep the order of the source.
        baglist.AddRange(Data.ShuraBagItemPackIndexs.Values.OrderBy(item => item.ItemConfig?.QUALITY ?? 0));
    }

    private void RefreshGrid()
    {
        ResetCount();
        RefreshBagList();
        // ResetCount may already have drawn cells from the old baglist, so they are drawn again
        // after the refill.
        _bagList.Refresh();
        _bagList.ScrollToIndex(0);
    }

    public void RefreshBagCom()
    {
        DrawSlots();
        RefreshGrid();
    }

    private void RenderCell(int index, Panel cell)
    {
        // The name carries the index, and the click handler reads it back.
        cell.Name = index.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var binder = new GUIBagItem(cell);
        if (baglist.ElementAtOrDefault(index) is { } item)
        {
            binder.SetValue(item, holdaction: true);
            binder.SetVStarUilist(item.ItemConfig?.EFFECT_VALUE1 ?? 0, -9);
            binder.SetItemGrey();
            binder.ActionOnClick = _ =>
            {
                // Looks the item up again at the click, so the tip fits what the list holds at
                // that moment; an index past its end does nothing.
                if (baglist.ElementAtOrDefault(cell.Name.ToInt()) is { ItemConfig: not null } shown)
                    MainGame.EventSystem.Run<BagItem, Widget>(EventNames.ItemTipsPad_ShowTips, shown, cell);
            };
            return;
        }

        FashengBag.ShowEmpty(binder);
        binder.SetVStarUilist(0, -7);
        // Indexes count from 0: with 50 open boxes, index 49 is the last open one and 50 the first
        // locked one.
        if (index >= Data.ShuraBagOpenCount)
        {
            binder.SetSpecialIcon("未开启灰", "Common");
            binder.ActionOnClick = _ => OnClickLockedBox(index);
        }
    }

    private void OnClickLockedBox(int index)
    {
        num = 0;
        var (position, open, max) = (index + 1, Data.ShuraBagOpenCount, Data.ShuraBagMaxNum);
        // Cells that exist only to fill the last row lie beyond the largest size and cannot be
        // bought: with a size of 100, these are positions 101 to 105.
        if (position <= open || position > max)
            return;
        // Buys every box up to the tapped one: with 50 open, a tap on index 52 is position 53 and
        // asks for 3 boxes.
        num = position - open;
        var price = LoadConfigHelper.GetOpenBoxPrice(position);
        // A copy for the dialog's callback, which runs later, when another tap may have changed
        // num.
        var boxes = num;
        GameHelper.ShowTip_Dialog(
            openBagPackStr,
            string.Format(
                boxes == 1 ? GameHelper.GetLanText(Sheet, "BagCom_OpenBoxOne") : unlockStr,
                boxes,
                price * boxes,
                max - open
            ),
            () => CServicesBackPack.SendOpenBackPack(boxes, ShuraBagLocation)
        );
    }

    public void OneKeyWearHandle(int type)
    {
        if (!Data.CheckCanShuraTypeOpen(type))
        {
            GameHelper.ShowTip_OperationTips(ShuraPad.Name, "NoActive");
            return;
        }

        if (EquipmentSlots(type) is not { Count: > 0 } slots)
            return;
        cacheOneKeyWearInfo.Clear();
        foreach (var slot in slots.Keys)
        {
            // An id of 0 means that no tool was found for this slot, so the slot is left out of
            // the request.
            if (Data.GetBestWearPlayerbackpackId(slot) is not 0 and var best)
                cacheOneKeyWearInfo[slot] = best;
        }

        // All slots go out in one request; if no slot has a better tool, only a tip is shown.
        if (cacheOneKeyWearInfo.Count > 0)
            CServicesShura.SendXiuLuoBeset(cacheOneKeyWearInfo);
        else
            GameHelper.ShowTip_OperationTips(Sheet, "NoWearItem");
    }

    /// <summary>
    /// Confirming opens the boss pad; cancelling has no action of its own.
    /// </summary>
    private static void OnClickEmptySlot(Config_xiuluo slot)
    {
        var name = GameHelper.GetLanText(Sheet, "ShuraEquipPosByGeziName_" + slot.GEZI);
        GameHelper.ShowTip_Dialog_NoParam(
            "",
            string.Format(GameHelper.GetLanText(Sheet, "dialogTip4"), name),
            () => GameHelper.ExecuteUrl("openui_BossPad_5"),
            null,
            GameHelper.GetLanText(Sheet, "sureBtn4"),
            GameHelper.GetLanText(Sheet, "cancelBtn4")
        );
    }

    public override void ClearData()
    {
        nowSelectShuraId = 0;
        Data.CurBagSelectShuraType = 0;
    }

    /// <summary>A worn slot of the bag panel: its item, and a click area over it while it is empty.</summary>
    public sealed class WeaponTool_BagCom_GemGUIBagItem
    {
        /// <summary>
        /// Null when the panel has no "collider" child; the setters below then do nothing.
        /// </summary>
        private readonly Button? _collider;

        public WeaponTool_BagCom_GemGUIBagItem(Panel self)
        {
            Item = new GUIBagItem(self.Child("item")!);
            _collider = self.Child<Button>("collider");
        }

        public GUIBagItem Item { get; }

        public void SetColliderData(int slot) => _collider?.Data = slot;

        public void SetOnClickCollider(Action click) => _collider?.Clicked.Set(click);

        /// <summary>
        /// Switches visibility, so a disabled area disappears and no longer covers the item.
        /// </summary>
        public void SetColliderEnabled(bool enabled) => _collider?.Visible = enabled;
    }
}
