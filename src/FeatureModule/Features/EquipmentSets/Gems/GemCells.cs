/*
 * Draws the gem holes of an equipment slot: a cell for a hole with a gem, a cell for one without,
 * and a wrapper that shows one of the two. The wrapper's SetInfo sends a GemInfo to the gem cell
 * only when the hole is both open and filled, and otherwise to the empty cell. The gem cell keeps
 * the slot and hole of its last fill, because its take-off button sends them to the server. The
 * empty cell also serves as a cost box through SetBox1. The wrapper creates and initialises both
 * cells before either can be filled.
 */
namespace QKHF;

/// <summary>One hole as the gem tab shows it.</summary>
public sealed class GemInfo
{
    public int Pos;
    public int Index;
    public bool IsOpen;
    /// <summary>
    /// Shows or hides the improve button on a filled hole.
    /// </summary>
    public bool IsCanUp;
    public bool IsInlay;
    /// <summary>
    /// When false, the gem loses its background and takes the round quality frame; when true, the
    /// item cell's own look stays.
    /// </summary>
    public bool IsSp;
    public int OpenLevel;
    public int GemItemID;

    /// <summary>The gem tab's page when the hole was built: 0 inlay, 1 extraction, 2 polishing.</summary>
    public int GemPadType;

    /// <summary>What the polishing page shows under the gem.</summary>
    public string PolishRate = "";

    /// <summary>
    /// Null leaves the cell without a click handler of this kind.
    /// </summary>
    public Action<UiEvent>? OnClickEvent;
}

/// <summary>A hole holding a gem: the gem, its name, the mark that it can be improved and the button that takes it off.</summary>
public sealed class GemCom(Panel self, GUIPadBase? pad = null) : UIComponentBase(self, pad)
{
    private const int PolishPage = 2;
    private const int TipsPage = 1;
    private const string NormalHoleFrames = "HolyFurnishPad";

    private BuildEquipPadViews.GemCell view = null!;
    private GUIBagItem cell = null!;
    /// <summary>
    /// Slot and hole of the last fill. The take-off button reads them when clicked, so changing
    /// them redirects it without setting its handler again.
    /// </summary>
    private int pos;
    private int index;

    public Widget Collider => view.Collider;

    protected override void Init_BindingComponent() => view = new BuildEquipPadViews.GemCell(Self);

    protected override void InitExtra()
    {
        cell = new GUIBagItem(view.Item);
        view.UnloadBtn.Clicked.Set(() => CServicesBuildEquip.SendBlackSmithBesetClear(pos, index, 0));
    }

    public void SetGemData(GemInfo info)
    {
        (pos, index) = (info.Pos, info.Index);
        SetUnloadBtn(true);
        // A display item made from the item id alone, not the one in the bag.
        var gem = BagItem.Create(0, info.GemItemID);
        gem.posType = PositionType.StoneInlay;
        cell.SetValue(gem);
        // Comes after SetValue so that these settings override what the item cell drew itself.
        if (!info.IsSp)
        {
            // A normal hole draws its gem bare, in the round frame of its quality.
            cell.SetBg("");
            cell.SetQual(NormalHoleFrames, ItemHelper.GetItemQualColorName(gem.ItemConfig?.QUALITY ?? 0));
        }

        cell.SetItemEff(false);
        view.Name.Text = info.GemPadType == PolishPage ? info.PolishRate : gem.ItemName;
        // The page is tested at click time from the captured info; on pages other than extraction
        // the click on the gem does nothing.
        cell.SetOnClickAction(() =>
        {
            if (info.GemPadType != TipsPage)
                return;

            // Set before the tip is asked for, so that it is already in force when the tip opens.
            GameDataManager.itemTipsData.SetShowBtnFlag(false);
            MainGame.EventSystem.Run<BagItem, Widget?>(EventNames.ItemTipsPad_ShowTips, gem, view.Item);
        });
        view.N7.Visible = true;
        SetOnClcikEevent(info.OnClickEvent);
        SetUpBtn(info.IsCanUp);
        // The same cell may have shown a locked hole through SetNullGemData, whose lock would
        // otherwise stay.
        view.Lock.Visible = false;
    }

    /// <summary>
    /// Empties a cell that may have held a gem. The slot and hole are still recorded, while both
    /// click actions are replaced or cleared so that the previous gem's tip and callback cannot
    /// fire.
    /// </summary>
    public void SetNullGemData(int slot, int hole, bool isOpen)
    {
        (pos, index) = (slot, hole);
        SetUnloadBtn(false);
        SetUpBtn(false);
        SetLock(isOpen);
        cell.ClearAllData();
        cell.SetBg("");
        cell.SetItemEff(false);
        cell.SetOnClickAction(() => { });
        view.N7.Visible = false;
        view.Name.Text = "";
        view.Collider.Clicked.Clear();
    }

    /// <summary>
    /// Takes whether the hole is open, so true hides the lock.
    /// </summary>
    public void SetLock(bool isOpen) => view.Lock.Visible = !isOpen;

    public void SetData(int hole) => view.Collider.Data = hole;

    public void SetSelect(bool on) => view.Select.Index = on ? 1 : 0;

    public void SetSelect1(bool on) => view.Select1.Index = on ? 1 : 0;

    /// <summary>
    /// Clears first, so passing null removes the old callback.
    /// </summary>
    public void SetOnClcikEevent(Action<UiEvent>? callback)
    {
        view.Collider.Clicked.Clear();
        if (callback is not null)
            view.Collider.Clicked.Set(callback);
    }

    public void SetUnloadBtn(bool visible) => view.UnloadBtn.Visible = visible;

    public void SetUpBtn(bool visible) => view.Upbtn.Visible = visible;

    public void SetEquipPos(int slot) => pos = slot;

    public void SetGemIndex(int hole) => index = hole;
}

/// <summary>A hole without a gem: open, locked with its level, or kept for VIP players; also a cost box.</summary>
public sealed class EmptyGemCom(Panel self, GUIPadBase? pad = null) : UIComponentBase(self, pad)
{
    private BuildEquipPadViews.EmptyGem view = null!;

    protected override void Init_BindingComponent() => view = new BuildEquipPadViews.EmptyGem(Self);

    /// <summary>
    /// Leaves the cell untouched for an open hole that holds a gem, since GemCom draws that one.
    /// For the rest LockC is 1 when open and 0 when locked, and only a locked hole shows its level.
    /// </summary>
    public void SetEmptyGemData(GemInfo info)
    {
        if (info.IsOpen && info.IsInlay)
            return;

        view.EmptyMode.Index = 0;
        if (info.IsOpen)
        {
            view.LockC.Index = 1;
            view.Level.Text = "";
        }
        else
        {
            view.LockC.Index = 0;
            view.Level.Text = string.Format(GameHelper.GetLanText("buildinlay", "level"), info.OpenLevel);
        }

        SetClick(info.OnClickEvent);
    }

    /// <summary>
    /// Writes the same label as SetEmptyGemData, so it must come after it for the VIP level to
    /// stay. Passing false changes only the controller and leaves the label's text.
    /// </summary>
    public void SetVipCtrl(bool visible)
    {
        view.VipCtrl.Index = visible ? 1 : 0;
        if (visible)
            view.Level.Text = string.Format(
                GameHelper.GetLanText("buildinlay", "level"),
                TabPad_StonePad.vipGemInalyLevel
            );
    }

    /// <summary>
    /// Page 0 is the selected look here, the reverse of GemCom's SetSelect.
    /// </summary>
    public void ShowSelect(bool on) => view.SelectMode.Index = on ? 0 : 1;

    public void SetEmpty(bool empty) => view.EmptyMode.Index = empty ? 0 : 1;

    public void SetLock(bool open) => view.LockC.Index = open ? 1 : 0;

    public void SetData(int hole) => Self.Data = hole;

    public void SetClick(Action<UiEvent>? callback)
    {
        Self.Clicked.Clear();
        if (callback is not null)
            Self.Clicked.Set(callback);
    }

    public void SetLevel(string text) => view.Level.Text = text;

    /// <summary>A cost box: the item, and the count held against the count needed.</summary>
    public void SetBox1(bool open, int itemId, int needed)
    {
        // Puts the box in the unselected and filled looks, whatever the cell showed before.
        view.SelectMode.Index = 1;
        view.EmptyMode.Index = 1;
        view.LockC.Index = open ? 1 : 0;
        SetLoader(itemId);
        // Item id 0 stands for no cost, so no count is shown.
        if (itemId == 0)
            view.Level.Text = "";
        else
            SetLevel1((int)ItemHelper.GetItemCount(itemId, 0), needed);
    }

    public void SetLoader(int itemId)
    {
        view.Icon.Data = itemId;
        // Cleared first, so an id without a config row leaves the icon blank instead of keeping
        // the last one.
        view.Icon.Url = "";
        if (LoadConfigHelper.GetItemConfig(itemId) is { } row)
            view.Icon.Url = GUIHelper.GetPackageUrl("AllIcon", row.ICON);
        view.Icon.Clicked.Set(() =>
        {
            // Reads the id stored on the icon at click time and ignores 0, so an empty box opens
            // no tip.
            if (view.Icon.Data is int id and not 0)
                MainGame.EventSystem.Run<BagItem, Widget?>(
                    EventNames.ItemTipsPad_ShowTips,
                    BagItem.Create(0, id),
                    view.Icon
                );
        });
    }

    public void SetLevel1(int have, int needed)
    {
        // Having exactly enough counts as enough: 3/3 takes Font_C1, 2/3 takes Font_C10.
        var colour = have < needed ? UIConst.Font_C10 : UIConst.Font_C1;
        view.Level.Text = GameHelper.UseTextColor(colour, $"{have}/{needed}");
    }
}

/// <summary>One normal hole: its empty cell and its gem cell, one shown at a time.</summary>
public sealed class GemHoleInalyCom(Panel self, GUIPadBase? pad = null) : UIComponentBase(self, pad)
{
    private BuildEquipPadViews.GemHoleCell view = null!;
    public EmptyGemCom Empty = null!;
    public GemCom Gem = null!;

    protected override void Init_BindingComponent() => view = new BuildEquipPadViews.GemHoleCell(Self);

    protected override void InitExtra()
    {
        Empty = new EmptyGemCom((Panel)view.PosItem, PadBase);
        Empty.Init();
        Gem = new GemCom((Panel)view.StoneItem, PadBase);
        Gem.Init();
    }

    /// <summary>
    /// The hole's number goes on the wrapper and on both cells, so a click handler can read it from
    /// whichever widget was hit.
    /// </summary>
    public void SetData(int index)
    {
        Self.Data = index;
        Gem.SetData(index);
        Empty.SetData(index);
    }

    /// <summary>
    /// Fills only the cell it shows; the hidden one keeps its earlier content until its own turn.
    /// </summary>
    public void SetInfo(GemInfo info)
    {
        if (info.IsOpen && info.IsInlay)
        {
            view.Status.Index = 1;
            Gem.SetGemData(info);
        }
        else
        {
            view.Status.Index = 0;
            Empty.SetEmptyGemData(info);
        }
    }

    public void SetVipVisible(bool visible) => Empty.SetVipCtrl(visible);

    public void SetGemSelect(bool on) => Gem.SetSelect(on);

    public void SetEmptyGemSelect(bool on) => Empty.ShowSelect(on);

    /// <summary>
    /// Switches the visible cell without filling it; SetOpenStatus and SetNoOpenStatus fill a cell
    /// without switching. A caller using these instead of SetInfo has to pair them itself.
    /// </summary>
    public void SetModel(bool open) => view.Status.Index = open ? 1 : 0;

    public void SetOpenStatus(GemInfo info) => Gem.SetGemData(info);

    public void SetNoOpenStatus(GemInfo info) => Empty.SetEmptyGemData(info);
}
