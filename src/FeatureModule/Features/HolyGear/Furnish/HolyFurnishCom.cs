namespace QKHF;

/// <summary>The worn holy furnishings of one grade: eight position cells around the hero.</summary>
public sealed class HolyFurnishCom : UIComponentBase
{
    public const int SlotCount = 8;

    /// <summary>An empty slot's dialog leads to the link of this number plus the slot.</summary>
    public const int SlotSourceLinkBase = 2200;

    private Panel _list = null!;
    private readonly Dictionary<int, GUIBagItem> _items = new(SlotCount);
    private UIModelComponent? _modelCom;

    public HolyFurnishCom(Panel? component, GUIPadBase? pad = null)
        : base(component!, pad)
    {
        if (component is not null)
            Init();
    }

    /// <summary>Set by the suit preview, whose cells only tell what they show or what its suit puts there.</summary>
    public int Model { get; set; }

    /// <summary>The suit a preview shows (0 = none).</summary>
    public int PreviewSuitId { get; private set; }

    private static HolyFunrnishData Data => PadDataManager.HolyFunrnishData;

    private static int BaseGrade => LoadConfigManager.PosContainer.HolyFurnishStarZzLevel;

    protected override void Init_BindingComponent()
    {
        // A plain box of cells is looked through: its cells are the component's own.
        _list = Self.Child<Panel>("list") ?? Self;
        if (Self.Child<Panel>("model") is { } model)
            _modelCom = new UIModelComponent(model);
        for (var i = 0; i < SlotCount; i++)
        {
            if (_list.Child($"{i}") is not { } cell)
                continue;

            var slot = i + 1;
            cell.Data = slot;
            _items[slot] = new GUIBagItem(cell) { ActionOnClick = OnClickItem };
        }
    }

    public void ShowHero() => _modelCom?.SetModel(LeftRole.BuildModel);

    public void UpdateModel() => _modelCom?.Update();

    public void DisposeModel() => _modelCom?.Dispose();

    public void SetHolyEquipmentBg()
    {
        foreach (var (slot, cell) in _items)
            ShowEmpty(slot, cell);
    }

    /// <summary>Shows the worn pieces of the grade of a tab index (from 0).</summary>
    public void SetHolyEquipment(int index)
    {
        ShowComponent();
        SetHolyEquipmentBg();
        foreach (var piece in Data.HolySuitEquipmentPackIndexs.Values)
        {
            if (piece.ItemConfig is not { } row)
                continue;

            var slot = EquipConst.GetSuitEquipNewSvrPosBySubType(row.SUB_TYPE, row.ZZ_LEVEL, index + BaseGrade);
            if (_items.TryGetValue(slot, out var cell))
                Show(cell, piece);
        }
    }

    /// <summary>The suit whose pieces a preview's empty cells tell of.</summary>
    public void SetTypeHolyEquipment(int suitid) => PreviewSuitId = suitid;

    /// <summary>The first piece of the previewed suit that is worn in a slot, as an item to show.</summary>
    private BagItem? SuitPiece(int slot)
    {
        var id =
            LoadConfigManager
                .SuitContainer.GetSuitAllEqpId(PreviewSuitId)
                ?.Find(member =>
                    LoadConfigManager.ItemContainer.dict.GetValueOrDefault(member) is { } row
                    && EquipConst.GetSuitEquipExcelPosBySubType(row.SUB_TYPE) % 10 == slot
                )
            ?? 0;
        return id == 0 ? null : BagItem.Create(0, id);
    }

    public void OnPutOnEquipment(BagItem piece, int position, int index)
    {
        var slot = position % 10;
        if (
            EquipConst.GetHolyEquipZzLevelByPos(position) == index + BaseGrade
            && _items.TryGetValue(slot, out var cell)
        )
            Show(cell, piece);
        Game.EventSystem.Run(EventNames.HolyFurnishPad_RefreshHolyFurnishItem);
    }

    public void OnRemoveEquipment(long backpackId)
    {
        var slot = 0;
        foreach (var (key, cell) in _items)
            if (cell.BagItem is { ItemConfig: not null } shown && shown.PlayerBackpackID == backpackId)
                slot = key;
        if (_items.TryGetValue(slot, out var emptied))
            ShowEmpty(slot, emptied);
        Game.EventSystem.Run(EventNames.HolyFurnishPad_RefreshHolyFurnishItem);
    }

    private static void Show(GUIBagItem cell, BagItem piece)
    {
        cell.SetValue(piece);
        cell.SetBnd(false);
    }

    private static void ShowEmpty(int slot, GUIBagItem cell)
    {
        ShowEmptyPosition(cell, slot);
        cell.SetHolyEquipStar(0);
    }

    /// <summary>
    /// An empty holy position: a plain cell with the picture of what its slot takes drawn large where the piece would
    /// be, as the worn-pieces view, the strengthen and recolour pages and their slot rows all show it.
    /// </summary>
    public static void ShowEmptyPosition(GUIBagItem cell, long position)
    {
        cell.ClearAllData();
        cell.SetBg("qual_0");
        cell.SetSpecialIconVisible(false);
        cell.SetEquipIcon($"holy_pos_{position % 10}", "Common");
    }

    private void OnClickItem(GUIBagItem cell)
    {
        var slot = cell.Self.Data is int value ? value : 0;
        // A suit preview tells what a cell shows, or for an empty one the previewed suit's piece of that slot.
        if (Model != 0)
        {
            var shown = cell.BagItem is { ItemConfig: not null } worn
                ? BagItem.Create(0, worn.ItemId)
                : SuitPiece(slot);
            if (shown is not null)
                Game.EventSystem.Run<BagItem, Widget?>(EventNames.ItemTipsPad_ShowTips, shown, cell.Self);
            return;
        }

        if (cell.BagItem is { ItemConfig: not null } piece)
        {
            Game.EventSystem.Run<BagItem, Widget?>(EventNames.ItemTipsPad_ShowTips, piece, cell.Self);
            return;
        }

        var text =
            GameHelper.GetLanText("HolyFurnishPad", "HolyFurnishPos")
            + GameHelper.GetLanText("common", $"pos_{slot}")
            + "\n\n"
            + GameHelper.GetLanText("HolyFurnishPad", $"HolyPosSource{slot}");
        GameHelper.ShowTip_Dialog(
            "",
            text,
            () => Game.EventSystem.Run<int, object?>(EventNames.URLTrigger_ExecuteId, SlotSourceLinkBase + slot, null)
        );
    }
}
