/*
 * Shows the panels of the G remake and the recolouring: assist items, the bag of candidates, the
 * preview and the result. They read the shared State in PadDataManager.GHuaEquipData, which
 * G_EquipSystem fills and clears, so it has to be up to date before a panel is opened. Clicks on
 * assist items only raise events and leave the change to the listener, while G_BagCom adds the
 * chosen piece to State itself and then announces it. G_AssistCom also writes the success rate
 * that G_EquipSystem.SendGhuaMsg later reads.
 */
using System.Text;

namespace QKHF;

/// <summary>The assist items of a remake: six slots for those added, the held ones to add, and the points they make.</summary>
public sealed class G_AssistCom(Panel self, GUIPadBase pad) : UIComponentBase(self, pad)
{
    /// <summary>
    /// The number of cells laid out in the view's list; the book row may allow fewer, and the rest
    /// are then hidden.
    /// </summary>
    private const int Slots = 6;

    private BuildEquipPadViews.GAssistCom view = null!;
    private readonly G_AssistItem[] _items = new G_AssistItem[Slots];
    /// <summary>
    /// A single wrapper serves all rows of the cost list and is bound anew for each one drawn, so
    /// it must not be relied on to remember a row.
    /// </summary>
    private readonly G_AssistIEquip _row = new();
    /// <summary>
    /// Item id to the count still free to add, after the added ones are taken off.
    /// </summary>
    private Dictionary<int, int> bagItems = [];
    /// <summary>
    /// The same pairs as bagItems in a fixed order, since the list asks for its rows by index.
    /// </summary>
    private List<KeyValuePair<int, int>> rows = [];

    private static G_EquipData State => PadDataManager.GHuaEquipData;

    protected override void Init_BindingComponent()
    {
        view = new BuildEquipPadViews.GAssistCom(Self);
        view.CostList.Renderer = CostEquipItemRender;
        // The cells are fixed parts of the view and are wrapped once; afterwards only their
        // visibility and content change.
        for (var i = 0; i < Slots; i++)
        {
            _items[i] = new G_AssistItem((Panel)view.List.CellAt(i)!);
            _items[i].Init();
        }

        view.EmptyTxt.Text = GameHelper.GetLanText("BuildEquip", "PtAddHelp");
    }

    protected override void InitExtra()
    {
        view.Title.Text = GameHelper.GetLanText("BuildEquip", "AssistMaterial");
        view.HelpBtn.Text = GameHelper.GetLanText("BuildEquip", "AssistMaterialTitle");
        view.HelpBtn.Clicked.Set(OnClickQuestion);
        view.CloseBg.Clicked.Set(OnClickClose);
        view.CloseBtn.Clicked.Set(OnClickClose);
    }

    public void OpenAssistCom()
    {
        // Without a selected piece there is nothing to assist, so the panel stays closed.
        if (!State.IsSelect)
            return;

        ShowComponent();
        UpDateBagItems();
        SetDefAddItemData();
        view.CostList.Scroller.ScrollToStart();
    }

    /// <summary>The held assist items less those added, the points and the rate they make.</summary>
    public void UpDateBagItems()
    {
        bagItems = PadDataManager.bagPacks.GetItemIdsByPt();
        // Decided before the added items are taken off, so a player who has added all that he
        // holds still sees the normal state and not the one for holding none.
        view.State.Index = bagItems.Count == 0 ? 1 : 0;
        foreach (var added in State.GhuaAddItem)
        {
            if (!bagItems.TryGetValue(added.Key, out var count))
                continue;

            // Each entry takes off one unit: of 3 held, two entries leave 1, and a third removes
            // the row instead of showing a count of 0. Added ids that are no longer held are
            // skipped above.
            if (count > 1)
                bagItems[added.Key] = count - 1;
            else
                bagItems.Remove(added.Key);
        }

        // Replaced before Count is set, because CostEquipItemRender reads rows by index.
        rows = [.. bagItems];
        view.CostList.Count = rows.Count;
        SetAddPtNum();
        SetDefAddItemData();
    }

    /// <summary>
    /// Does more than show the points: it stores the new rate in State, on which the dialog in
    /// SendGhuaMsg and the limit in AddGhuaItem depend, and then has the rate redrawn.
    /// </summary>
    private void SetAddPtNum()
    {
        // Summed by entry without looking at its Value, which holds because AddGhuaItem always
        // adds one unit: two entries of a 10 point item give 20.
        var points = State.GhuaAddItem.Sum(added => ItemPoints(added.Key));
        var piecePoints = State.CurEqpBagItem?.ItemConfig?.G_PT ?? 0;
        view.Pt.Text = string.Format(GameHelper.GetLanText("BuildEquip", "AssistPt"), points, piecePoints);
        State.GhuaRate = G_EquipSystem.AssistRate(points, piecePoints);
        MainGame.EventSystem.Run(EventNames.GhuaPad_RefreshRate);
    }

    /// <summary>
    /// An item without a config row is worth 0 points.
    /// </summary>
    private static int ItemPoints(int itemId) => LoadConfigHelper.GetItemConfig(itemId)?.PT ?? 0;

    private void SetDefAddItemData()
    {
        // With MAX_NUM 4 the slots 0 to 3 are visible, with 8 all six are, and without a book row
        // none.
        var most = Math.Min(State.BookData?.MAX_NUM ?? 0, Slots);
        for (var i = 0; i < Slots; i++)
        {
            _items[i].Self.Visible = i < most;
            // Slots past the last added item get id 0, which SetValue treats as empty.
            _items[i].SetValue(State.GhuaAddItem.ElementAtOrDefault(i)?.Key ?? 0);
        }
    }

    private void CostEquipItemRender(int index, Panel row)
    {
        // Guards against a row being drawn for an index that the shortened list no longer has.
        if (index >= rows.Count)
            return;

        _row.BindCom(row);
        _row.SetEquip(rows[index].Key, rows[index].Value);
    }

    private void OnClickQuestion(UiEvent click) =>
        GameHelper.ShowTip_HelpTips(
            click.Sender as Widget,
            GameHelper.GetLanText("BuildEquip", "AssistMaterialTip"),
            null,
            TextAlignment.Left
        );

    private void OnClickClose() => CloseComponent();
}

/// <summary>A held assist item: a click adds one of it to the remake.</summary>
public sealed class G_AssistIEquip() : UIComponentBase(null!)
{
    private GUIBagItem item = null!;

    /// <summary>
    /// Runs Init for each row bound, so that the item view and the click belong to that row; a null
    /// component leaves the former binding.
    /// </summary>
    public void BindCom(Panel? component)
    {
        if (component is null)
            return;

        Self = component;
        Init();
    }

    /// <summary>
    /// The row itself must be a Button, as the cast below requires.
    /// </summary>
    protected override void InitExtra()
    {
        item = new GUIBagItem(Self.Child("item")!);
        ((Button)Self).Clicked.Set(OnClickAdd);
    }

    public void SetEquip(int itemId, int num)
    {
        // The id is kept in the row's name because this wrapper moves on to the next row;
        // OnClickAdd reads it back from there.
        Self.Name = $"{itemId}";
        if (ItemHelper.CreatSpecialItemBi(itemId, num) is not { } shown)
            return;

        item.SetValue(shown);
        item.SetCount(num);
        Self.Child("title")!.Text = shown.ItemName;
        Self.Child("pt")!.Text = $"{GameHelper.GetLanText("BuildEquip", "PtValue")} + {shown.ItemConfig?.PT ?? 0}";
    }

    private void OnClickAdd(UiEvent click)
    {
        // Takes the id from the clicked row and not from a field, which would belong to the row
        // bound last. A name that does not give a number above 0 is ignored.
        if (click.Sender is Widget row && GUIHelper.StrToInt(row.Name) is > 0 and var itemId)
            MainGame.EventSystem.Run(EventNames.GhuaSystem_AddTizhenItem, itemId);
    }
}

/// <summary>One of the six assist slots: the item added, and its minus button.</summary>
public sealed class G_AssistItem(Panel self) : UIComponentBase(self)
{
    /// <summary>
    /// The item shown, or 0 for an empty slot, in which case the minus button is hidden and does
    /// nothing.
    /// </summary>
    private int _itemId;

    protected override void Init_BindingComponent() => Self.Child<Button>("minusBtn")!.Clicked.Set(OnClickMinus);

    public void SetValue(int itemId)
    {
        _itemId = itemId;
        Self.Child("minusBtn")!.Visible = itemId > 0;
        var icon = Self.Child<ImageLoader>("icon")!;
        // An emptied slot must drop its picture explicitly, or the icon of the removed item would
        // stay.
        if (itemId < 1)
            icon.Url = "";
        else if (LoadConfigHelper.GetItemConfig(itemId) is { } row)
            icon.Url = GUIHelper.GetPackageUrl("AllIcon", row.ICON);
    }

    private void OnClickMinus()
    {
        if (_itemId > 0)
            MainGame.EventSystem.Run(EventNames.GhuaSystem_RemoveTizhenItem, _itemId);
    }
}

/// <summary>The bag's pieces that a recolouring may take; a click gives the chosen one to the cell that opened it.</summary>
public sealed class G_BagCom(Panel self, GUIPadBase pad) : UIComponentBase(self, pad)
{
    private BuildEquipPadViews.GBagCom view = null!;
    /// <summary>
    /// Shared by all rows and initialised again for each, like the wrapper in G_AssistCom.
    /// </summary>
    private readonly GUIBagItem cell = new();
    /// <summary>
    /// The cell that asked for the bag; it is sent back with the choice so that the listener knows
    /// which cell to fill.
    /// </summary>
    private string _selectIndex = "";

    private static G_EquipData State => PadDataManager.GHuaEquipData;

    protected override void InitComponentPath()
    {
        view = new BuildEquipPadViews.GBagCom(Self);
        view.CloseBg.Clicked.Set(CloseComponent);
        view.CloseBtn.Clicked.Set(CloseComponent);
        view.Title.Text = GameHelper.GetLanText("buildHuanCai", "BagTitle");
        view.EmptyTxt.Text = GameHelper.GetLanText("BuildEquip", "NoGhuaEquip");
        view.List.Renderer = RenderListItem;
    }

    /// <summary>
    /// Shows State.HuanCaibagItems as it stands, so GetHuancaiBag must have run before, as it does
    /// in OpenHuancaiBag. With no candidates the hint is shown and the scrolling is skipped.
    /// </summary>
    public void OpenBag(string index)
    {
        _selectIndex = index;
        ShowComponent();
        var n = State.HuanCaibagItems.Count;
        view.List.Count = n;
        view.EmptyTxt.Visible = n < 1;
        if (n > 0)
            view.List.Scroller.ScrollToStart();
    }

    private void RenderListItem(int i, Panel row)
    {
        row.Name = $"{i}";
        cell.Init(row);
        if (State.HuanCaibagItems.ElementAtOrDefault(i) is { } candidate)
        {
            // The row displays a clone, while a click passes on the list's own item.
            cell.SetValue(candidate.CloneBagItem());
            row.Data = candidate.PlayerBackpackID;
            cell.SetOnClickAction(OnClickAdd);
        }
        else
        {
            // Rows may be reused, so one without a candidate is cleared in full, and its id
            // becomes 0, the value that stands for no piece elsewhere.
            cell.ClearAllData();
            cell.SetBg("qual_empty");
            row.Data = 0L;
        }
    }

    private void OnClickAdd(UiEvent click)
    {
        // The candidate is found by the row's place in the list; an index outside it, negative
        // ones included, gives null and the click is ignored.
        var i = view.List.IndexOfCell(click.Sender as Widget);
        if (State.HuanCaibagItems.ElementAtOrDefault(i) is not { ItemConfig: not null } candidate)
            return;

        // Added to State before the event, so that listeners count it among the given pieces and
        // the next GetHuancaiBag leaves it out.
        State.HuanCaiAddEquip.Add(candidate);
        MainGame.EventSystem.Run(EventNames.GhuaPad_RefreshHuancaiAddEquip, _selectIndex, (BagItem?)candidate);
        CloseComponent();
    }
}

/// <summary>The best G properties that a remake of the piece can roll.</summary>
public sealed class G_PreviewCom(Panel self, GUIPadBase pad) : UIComponentBase(self, pad)
{
    private BuildEquipPadViews.GPreviewCom view = null!;

    protected override void Init_BindingComponent()
    {
        view = new BuildEquipPadViews.GPreviewCom(Self);
        view.CloseBg.Clicked.Set(CloseComponent);
        view.CloseBtn.Clicked.Set(CloseComponent);
        view.KnwoBtn.Clicked.Set(CloseComponent);
        view.Heading.Text = GameHelper.GetLanText("BuildEquip", "PreviewTitle");
        view.Tip.Text = GameHelper.GetLanText("BuildEquip", "PreviewTitle2");
        view.KnwoBtn.Text = GameHelper.GetLanText("Common", "Confirm");
    }

    public void OpenPreview()
    {
        // The preview belongs to a book row and does not open without one.
        if (PadDataManager.GHuaEquipData.BookData is not { } row)
            return;

        ShowComponent();
        view.Content.Scroller?.ScrollToStart();
        // The text key is built from the row's id, so G_ID 12 reads MaxProHelp12; a new row needs
        // its own text under that pattern.
        view.MaxPro.Text = GameHelper.GetLanText("padGhua", $"MaxProHelp{row.G_ID}");
    }
}

/// <summary>After a successful remake: the piece's properties and the new ones, to keep the old or take the new.</summary>
public sealed class GTizhenSuccCom(Panel self, GUIPadBase pad) : UIComponentBase(self, pad)
{
    private BuildEquipPadViews.GTizhenSuccCom view = null!;
    /// <summary>
    /// Both builders are reused by each call of Lines, which turns them into strings before it
    /// returns, so the second call cannot change the first one's result.
    /// </summary>
    private readonly StringBuilder names = new();
    private readonly StringBuilder values = new();

    /// <summary>Whether the piece holds a new set beside its own, for the player to keep or take.</summary>
    private bool choosing;

    private static G_EquipData State => PadDataManager.GHuaEquipData;

    protected override void Init_BindingComponent()
    {
        view = new BuildEquipPadViews.GTizhenSuccCom(Self);
        view.Title.Text = GameHelper.GetLanText("BuildEquip", "GhuaSuccess");
        view.CancelBtn.Text = GameHelper.GetLanText("BuildEquip", "QuitAtt");
        view.ReplaceBtn.Text = GameHelper.GetLanText("BuildEquip", "ReplaceAtt");
        view.CloseBtn.Clicked.Set(OnClickQuit);
        view.CancelBtn.Clicked.Set(OnClickQuit);
        view.ReplaceBtn.Clicked.Set(OnClickSave);
    }

    /// <summary>
    /// Reads the piece again from the worn equipment, since the one in State may be older than the
    /// remake's answer. If it is not found, the panel keeps its content.
    /// </summary>
    public void SetGhuaRes()
    {
        if (
            State.CurEqpBagItem is { } current
            && PadDataManager.bagPacks.GetItemInfoFromBody(current.PlayerBackpackID) is { } fresh
        )
            SetNormalSucData(fresh);
    }

    public void SetNormalSucData(BagItem piece)
    {
        view.Cur.Text = view.CurName.Text = view.CurValue.Text = "";
        view.NextName.Text = view.NextValue.Text = "";
        names.Clear();
        values.Clear();
        // A piece that had no G properties took the new ones at once: there is nothing to choose, only to see.
        choosing = piece.gHuaProPreMsg.Count > 0;
        view.ReplaceBtn.Visible = choosing;
        view.CancelBtn.Text = choosing
            ? GameHelper.GetLanText("BuildEquip", "QuitAtt")
            : GameHelper.GetLanText("Common", "Confirm");
        // With a choice, the left column shows the piece's own set and the right one the waiting
        // set. Without one, the new properties are already the piece's own, so they go to the
        // right, without cap marks, and the left says that there were none.
        if (choosing)
        {
            (view.CurName.Text, view.CurValue.Text) = Lines(piece.gHuaProMsg, true, false);
            (view.NextName.Text, view.NextValue.Text) = Lines(piece.gHuaProPreMsg, true, true);
        }
        else
        {
            (view.NextName.Text, view.NextValue.Text) = Lines(piece.gHuaProMsg, false, false);
            view.Cur.Text = GameHelper.GetLanText("BuildEquip", "NoProLable");
        }

        view.Cur.Visible = view.Cur.Text != "";
    }

    /// <summary>One line a property: its name, and "+value", marked where it reached its cap.</summary>
    private (string Names, string Values) Lines(List<IntintMapMsg> set, bool markCap, bool skipUnknown)
    {
        names.Clear();
        values.Clear();
        foreach (var pro in set)
        {
            // A property without a config row is left out of the waiting set only; in the piece's
            // own set it is named by its key.
            var row = LoadConfigManager.FighterPropertyContainer?.dict.GetValueOrDefault(pro.Key);
            if (row is null && skipUnknown)
                continue;

            // Both columns get their line break on the same test, so that they keep the same
            // number of lines and each value stands beside its name.
            if (names.Length > 0)
            {
                names.Append('\n');
                values.Append('\n');
            }

            names.Append(AttrHelper.GetAttName(row?.TYPE ?? pro.Key));
            values.Append(string.Format("+{0}", AttrHelper.GetAttStrByData(row, pro.Value)));
            // A value equal to the cap already counts: with PRO_MAX 100, 100 is marked and 99 is
            // not. A property without a cap entry is never marked.
            if (
                markCap
                && LoadConfigManager.GProAddContainer?.Dic.GetValueOrDefault(pro.Key) is { } cap
                && pro.Value >= cap.PRO_MAX
            )
                values.Append(GameHelper.GetLanText("common", "isMax"));
        }

        return (names.ToString(), values.ToString());
    }

    /// <summary>
    /// Sends nothing to the server. The tip about giving up the new set appears only if there was
    /// one to give up.
    /// </summary>
    private void OnClickQuit()
    {
        if (choosing)
            GameHelper.ShowTip_OperationTips("BuildEquip", "TizhenQuitSuccess");
        CloseComponent();
    }

    private void OnClickSave()
    {
        CloseComponent();
        // The request names the selected position, not the piece, so the selection must still be
        // that of the piece shown.
        CServicesBuildEquip.SendEquipMentGComfirm(State.GhuaSelectEquipPos);
        GameHelper.ShowTip_OperationTips("BuildEquip", "TizhenSaveSuccess");
    }
}
