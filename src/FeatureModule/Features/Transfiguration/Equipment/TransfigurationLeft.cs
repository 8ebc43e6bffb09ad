/*
 * Draws the forms, the chosen form's model and its six equipment slots, and tells the strengthen
 * and bag tabs what is chosen. SetData must run before a selection, because forms are looked up in
 * transCofData. Choosing a form goes through OnClickTransItem: RefreshForm draws the slots and
 * finds the first filled one, SetDefaultEquipPos selects it, and an event refreshes the bag. The
 * chosen form and piece live in the shared TransfigurationData, so other code sees the same
 * choice. Slots are numbered 1 to 6 in the data but 0 to 5 in the cell array.
 */
namespace QKHF;

/// <summary>
/// The column beside the equipment tabs: the forms, the chosen form's model and the six slots of its box, empty, locked
/// or holding a piece. A click on a piece chooses it for the strengthen tab.
/// </summary>
public sealed class TransfigurationLeft(Panel self) : UIComponentBase(self)
{
    private const string Sheet = TransfigurationSystem.PadName;
    private const int Slots = 6;
    private const int EquipmentLink = 2514;

    /// <summary>The picture of each empty slot, by cell.</summary>
    private static readonly int[] _equipPos = [201, 203, 211, 202, 205, 206];

    /// <summary>
    /// Filled in Init_BindingComponent; until then the elements are null, which is why Mark and the
    /// red dot methods accept a missing cell.
    /// </summary>
    private readonly GUIBagItem[] _leftEquipArrays = new GUIBagItem[Slots];
    /// <summary>
    /// One instance serves the whole list: the renderer binds it to each cell in turn, so it must
    /// not be relied on to keep a cell between calls.
    /// </summary>
    private readonly TransfromIconItem transfromIconItem = new();
    /// <summary>
    /// Runs parallel to transCofData by position; a form without an entry yet is drawn without a
    /// red dot.
    /// </summary>
    private readonly List<bool> transfromIconReds = [];
    private List<TransformCofData> transCofData = [];
    private UIModelComponent? model;
    private int _curSelectTransPos = 1;
    /// <summary>
    /// Lowest cell that holds a piece, or -1 for none. RefreshForm sets it and SetDefaultEquipPos
    /// reads it, so they must run in that order.
    /// </summary>
    private int firstIndex = -1;
    private string _leveDes = "";
    /// <summary>
    /// MODEL_SHOW of the model on display, or 0 for none; lets RefreshForm leave an unchanged model
    /// alone.
    /// </summary>
    private int _modelId;

    /// <summary>
    /// Null until the tab registers itself through SetTabPad, so the column also works before the
    /// tab exists.
    /// </summary>
    public TabPad_TransformStrong? StrongTab { get; private set; }

    public TabPad_TransformBag? BagTab { get; private set; }

    /// <summary>The chosen slot, 1 to 6.</summary>
    public int CurSelectTransPos => _curSelectTransPos;

    public ListView? TransfromIconList => Self.Child<ListView>("TransfromIconList");

    private static TransfigurationData Data => GameDataManager.transfigurationData;

    public void SetTabPad(TabPad_TransformStrong tab) => StrongTab = tab;

    public void SetTabPadBag(TabPad_TransformBag tab) => BagTab = tab;

    public void SetData()
    {
        transCofData = [.. Data.GetTransfromCofData];
        TransfromIconList?.Count = transCofData.Count;
    }

    public void SetSelectFirstTransfrom()
    {
        // Id 0 means no choice yet. An existing choice is kept, and with no forms at all the id
        // stays 0 and SelectTransfrom does nothing.
        if (Data.CurSelectTransId == 0 && transCofData.FirstOrDefault() is { } first)
            Data.CurSelectTransId = first.TransformId;
        SelectTransfrom(Data.CurSelectTransId);
    }

    public void SelectTransfrom(int transId)
    {
        // An id that is not in the list leaves the present selection untouched.
        if (transId == 0 || transCofData.FindIndex(form => form.TransformId == transId) is not (>= 0 and var index))
            return;
        TransfromIconList?.SelectedIndex = index;
        OnClickTransItem(transId);
    }

    public void SetTopList(int position, int page)
    {
        // A position outside the list, or a form of level -1, is ignored, so neither the form nor
        // the page changes.
        if (transCofData.ElementAtOrDefault(position) is not { } form || Data.GetTransfromLevel(form.TransformId) == -1)
            return;
        TransfromIconList?.SelectedIndex = position;
        OnClickTransItem(form.TransformId);
        StrongTab?.SelectTog(page);
    }

    /// <summary>
    /// After an answer: the strengthen tab redraws itself; the bag tab, the column and its grid, whose arrows weigh
    /// each piece against what the form wears now (the bag's own message comes before the answer).
    /// </summary>
    public void RefreshSelect()
    {
        if (StrongTab is { IsShowing: true } strong)
            strong.RefreshSelect();
        else if (BagTab is { IsShowing: true } bag)
        {
            SetData();
            RefreshForm();
            bag.RefreshAllItem(false);
        }
    }

    public void RefreshSelectItem()
    {
        RefreshForm();
        if (StrongTab is not { IsShowing: true } strong)
            return;
        // TransfigurationSystem keeps a slot's entry after its piece is taken off and sets ItemID
        // to 0, so the id is tested as well as the entry. If the slot has been emptied, the
        // selection moves to the first filled one.
        if (Data.GetTransformEquipMsg(Data.CurSelectTransId, _curSelectTransPos) is { ItemID: > 0 })
            strong.SetTransfrom();
        else
            SetDefaultEquipPos();
    }

    public void ClearAllSelect()
    {
        foreach (var cell in _leftEquipArrays)
            Mark(cell, false);
    }

    /// <summary>Marks the slot whose piece the strengthen tab works on, and no other.</summary>
    public void SetEquipSelect(int index)
    {
        ClearAllSelect();
        Mark(_leftEquipArrays.ElementAtOrDefault(index), true);
    }

    /// <summary>A cell shows its selection frame only in select mode and while it is selected.</summary>
    private static void Mark(GUIBagItem? cell, bool on)
    {
        cell?.SetSelectModel(on);
        cell?.SetSelect(on);
    }

    public void ClearAllEquipRed()
    {
        foreach (var cell in _leftEquipArrays)
            cell?.Self.Child("red")?.Visible = false;
    }

    public void SetEquipRed(int index) =>
        (_leftEquipArrays.ElementAtOrDefault(index)?.Self.Child("red"))?.Visible = true;

    /// <summary>A form is red when its menu, or one of its slots, is listed.</summary>
    public void SetTransfromIconRed()
    {
        if (GameDataManager.Red.GetPadRedData(Sheet) is not { } red)
            return;

        // Cleared only once red data is found; without it the earlier marks stay.
        transfromIconReds.Clear();
        foreach (var form in transCofData)
        {
            // The strengthen and refine menus list slots under a combined key, form id times 10000
            // plus slot: form 12, slot 3 is 120003. The equipment menu lists plain form ids.
            var keys = Enumerable.Range(1, Slots).Select(slot => (long)(form.TransformId * 10000 + slot)).ToList();
            bool Lists(int menu, Func<List<long>, bool> test) => red.Data.TryGetValue(menu, out var ids) && test(ids);
            transfromIconReds.Add(
                Lists(TransfigurationPad.EquipMenu, ids => ids.Contains(form.TransformId))
                    || Lists(TransfigurationPad.StrengthenMenu, ids => ids.Exists(keys.Contains))
                    || Lists(TransfigurationPad.RefineMenu, ids => ids.Exists(keys.Contains))
            );
        }

        TransfromIconList?.Refresh();
    }

    /// <summary>The pad is hidden: the model goes, and it opens again with no form chosen.</summary>
    public void Dispose()
    {
        DisposeModel();
        // Id 0 makes the next SetSelectFirstTransfrom fall back to the first form of the list.
        Data.CurSelectTransId = 0;
        Data.CurSelectItem = null;
    }

    public void DisposeModel()
    {
        model?.Dispose();
        // Forgetting the id makes the next RefreshForm show the model again, even for the same
        // form.
        _modelId = 0;
    }

    protected override void Init_BindingComponent()
    {
        _leveDes = GameHelper.GetLanText("common", "lvllimit");
        model = Self.Child<Panel>("Model") is { } holder ? new UIModelComponent(holder) : null;
        for (var i = 0; i < Slots; i++)
        {
            // A blank panel stands in for a missing one, so after this loop each of the six cells
            // exists and RefreshForm can use them without checks.
            var cell = new GUIBagItem(Self.Find($"equip{i}") ?? new Panel());
            // The name is the slot number, and OnClickGetEquip builds its text key from it: the
            // cell equip0 asks for EquipEmptyTip_1.
            cell.Self.Name = $"{i + 1}";
            _leftEquipArrays[i] = cell;
        }

        if (TransfromIconList is { } list)
        {
            list.Renderer = (index, cell) =>
            {
                if (transCofData.ElementAtOrDefault(index) is not { } form)
                    return;
                transfromIconItem.Init(cell);
                transfromIconItem.Show(form, transfromIconReds.ElementAtOrDefault(index), _leveDes);
            };
            list.ItemClicked.Add(() =>
            {
                if (transCofData.ElementAtOrDefault(list.ClickedIndex) is { } form)
                    OnClickTransItem(form.TransformId);
            });
        }
    }

    protected override void InitEvent() =>
        Self.Child("modelClick")?.Clicked.Set(() => model?._generator?.PlayFunidle());

    private void OnClickTransItem(int transId)
    {
        // Set first, because RefreshForm and the slot selection both read the form from the shared
        // data. The bag event goes last, when form and slot are settled.
        Data.CurSelectTransId = transId;
        RefreshForm();
        SetDefaultEquipPos();
        MainGame.EventSystem.Run(EventNames.TransfigurationSystem_RefreshBag);
    }

    /// <summary>The chosen form's name, power and model, and its six slots.</summary>
    private void RefreshForm()
    {
        var transId = Data.CurSelectTransId;
        var star = Data.GetTransfromLevel(transId);
        // The row of the next level is preferred, and the current one serves when there is no
        // next. At level -1 this looks up level 0, so such a form can have a model too.
        var next =
            Data.GetTransfromBaseCofDataByLv(transId, star + 1) ?? Data.GetTransfromBaseCofDataByLv(transId, star);
        Self.Child("MilitaryNum")?.Text = HotFix_GameHelper.GetCombatNum(Data.GetTransformCombatById(transId));
        Self.Child("ModleName")?.Text = GameHelper.GetLanText(Sheet, $"{transId}");
        // RefreshForm runs after many answers; comparing ids avoids disposing and rebuilding the
        // same model each time.
        if (next is not null && next.cof.MODEL_SHOW != _modelId)
        {
            model?.Dispose();
            _modelId = next.cof.MODEL_SHOW;
            TransformModelPreview.Show(model, next);
        }

        var isOpen = Data.IsTransfromEquipOpen(transId);
        // First pass: each slot is reset to its empty or locked look and click action, so nothing
        // of the form shown before remains. Filled slots are drawn over this below.
        for (var i = 0; i < Slots; i++)
        {
            var cell = _leftEquipArrays[i];
            cell.SetValue(null);
            cell.SetBg("qual_0");
            if (isOpen)
            {
                cell.SetSpecialIcon($"pos_{_equipPos[i]}", "Common");
                cell.SetOnClickAction(() => OnClickGetEquip(cell));
            }
            else
            {
                cell.SetSpecialIcon("lock", Sheet);
                cell.SetEquipIcon($"pos_{_equipPos[i]}", "Common");
                cell.SetOnClickAction(() => OnClickLockOpenEquip(cell));
            }
        }

        ClearAllEquipRed();
        firstIndex = -1;
        var pieces = Data.GetTransfromEquip(transId);
        if (pieces is null or [])
        {
            // With no pieces, the item chosen for the previous form must not stay selected.
            Data.CurSelectItem = null;
            return;
        }

        for (var i = 0; i < Slots; i++)
        {
            // EFFECT_VALUE of a piece is its slot number, so the piece with value 3 goes into cell
            // 2.
            if (pieces.Find(piece => piece.ItemConfig?.EFFECT_VALUE == i + 1) is not { } piece)
                continue;
            var cell = _leftEquipArrays[i];
            cell.SetValue(piece);
            // Removes the picture that marks the slot as empty.
            cell.SetSpecialIcon("", "Common");
            cell.Self.Data = i;
            if (firstIndex < 0)
                firstIndex = i;
            // Copied because a for loop has a single variable that its lambdas share; without the
            // copy each click would pass 6, the value after the loop.
            var index = i;
            cell.SetOnClickAction(() => OnClickIPosItem(index));
        }
    }

    public void SetDefaultEquipPos()
    {
        if (firstIndex < 0)
        {
            ClearAllSelect();
            // The strengthen tab is still told to redraw, so it does not go on showing the piece
            // of another form.
            StrongTab?.SetTransfrom();
            return;
        }

        // Marks the coming selection as automatic, so OnClickIPosItem does not open the item tips;
        // that method resets the flag after use.
        Data.AutoShowEquip = true;
        OnClickIPosItem(firstIndex);
    }

    private void OnClickIPosItem(int index)
    {
        if (Data.CurSelectTransId < 1)
            return;

        Data.CurSelectItem = null;
        var pieces = Data.GetTransfromEquip(Data.CurSelectTransId) ?? [];
        // Stored before the lookup, which searches by the slot number and not by the cell index.
        _curSelectTransPos = index + 1;
        Data.CurSelectItem = pieces.LastOrDefault(piece => piece.ItemConfig?.EFFECT_VALUE == _curSelectTransPos);
        var strongShowing = StrongTab?.IsShowing == true;
        // Tips open only for a real click, on a slot with a piece, while the strengthen tab is not
        // showing; with that tab open a click chooses the piece for it instead.
        if (!Data.AutoShowEquip && !strongShowing && Data.CurSelectItem is { } item)
            MainGame.EventSystem.Run(EventNames.ItemTipsPad_ShowTips, item, (Widget?)_leftEquipArrays[index].Self);
        Data.AutoShowEquip = false;
        if (!strongShowing || Data.CurSelectItem is null)
        {
            ClearAllSelect();
            return;
        }

        // CurSelectItem and the slot are already set here, so the tab redraws with the new choice.
        SetEquipSelect(index);
        StrongTab!.SetTransfrom();
    }

    /// <summary>A locked slot asks to open the form's box.</summary>
    private void OnClickLockOpenEquip(GUIBagItem cell)
    {
        if (Data.CurSelectTransId > 0)
            MainGame.EventSystem.Run(EventNames.TransfigurationSystem_OpenEquipBox, Data.CurSelectTransId);
        // Runs whether or not a request was made: a locked slot has no piece to work on and must
        // not keep a selection frame.
        Mark(cell, false);
    }

    /// <summary>An empty open slot tells where its pieces come from.</summary>
    private void OnClickGetEquip(GUIBagItem cell)
    {
        if (Data.CurSelectTransId > 0)
            GameHelper.ShowTip_Dialog(
                "",
                GameHelper.GetLanText(Sheet, $"EquipEmptyTip_{cell.Self.Name}"),
                () => MainGame.EventSystem.Run(EventNames.URLTrigger_ExecuteId, EquipmentLink, (Widget?)null)
            );
        Mark(cell, false);
    }
}
