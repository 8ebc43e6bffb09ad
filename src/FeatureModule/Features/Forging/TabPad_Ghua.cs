/*
 * Lists the worn pieces of the remake slots and shows the chosen one on a remake page or a
 * recolour page. Awake builds the rows, toggles and two page objects once; each show then draws
 * the rows, picks a default and sets the tip. A choice writes the slot and piece to the shared
 * G_EquipData and raises GhuaSystem_EquipSelect with the page. SetEquip is the way back: it takes
 * the piece to work on, or null, and draws it on the page now open. Rows must be drawn before a
 * default is picked, because only visible rows count.
 */
namespace QKHF;

/// <summary>
/// The remake tab: the worn pieces of the remake slots at the left, and two pages: the remake (tizheng), which rolls a
/// piece's G properties, and the recolouring (huancai), which gives a piece with G properties its slot's attributes.
/// </summary>
public sealed class TabPad_Ghua : GUIPadBase
{
    private const int RemakePage = 0;
    private const string LockMark = "[img]ui://Common/物品框锁[/img]";
    /// <summary>
    /// Dot list ids by page index: the remake page reads the first, the recolour page the second.
    /// </summary>
    private static readonly int[] PageDots = [10071, 10072];

    private BuildEquipPad? _father;
    private BuildEquipPadViews.TabPadGhua view = null!;
    private TizhengCom _tizhenCom = null!;
    private HuanCaiCom _huancaiCom = null!;
    private readonly List<Button> _doubleLeftBtn = [];
    /// <summary>
    /// The last dots received, kept so a page switch can redraw them; null until SetEquipRed has
    /// run.
    /// </summary>
    private Dictionary<int, List<long>>? red;
    /// <summary>
    /// The last page that could be entered, to which a tap on a locked toggle returns.
    /// </summary>
    private int selectIdx;
    /// <summary>
    /// Rows by slot number, filled in Awake. Each row's widget name is that number as text, which
    /// SetDefaultItem and OnClickEquip rely on.
    /// </summary>
    private readonly Dictionary<int, IntensifyItem> _equipDic = [];

    private static G_EquipData State => PadDataManager.GHuaEquipData;

    private static BuildEquipData Store => GameDataManager.BuildEquip;

    public int Page => view.Page.Index;

    public override void Awake()
    {
        base.Awake();
        _father = GUIManager.Instance.GetActivePad<BuildEquipPad>();
        _father?.TabPadGhua = this;
        view = new BuildEquipPadViews.TabPadGhua(Content);
        _tizhenCom = new TizhengCom(view.Tizhen, this);
        _tizhenCom.Init();
        _huancaiCom = new HuanCaiCom(view.Huancai, this);
        _huancaiCom.Init();
        view.Page.Changed.Add(OnDoubleValeChange);
        view.Tip.Clicked.Set(OnClickQuestion);
        IntensifyItem.CreateRows(view.DoubleItemList, Store.GhuaEquipPosInt, this, _equipDic);
        // Toggles are kept in page order, so a page index also finds its toggle.
        _doubleLeftBtn.AddRange(
            GhuaTog.Fill(view.DoubleLeftList, 2, i => GameHelper.GetLanText("padGhua", $"leftTog_{i}"))
        );
    }

    public override void OnSubShow()
    {
        base.OnSubShow();
        // Set silently to keep OnDoubleValeChange from choosing an item before the rows below are
        // drawn.
        view.Page.SetSilently(RemakePage);
        selectIdx = RemakePage;
        view.DoubleLeftList.Select(0, true);
        SetDoubleItemListByTab();
        SetDefaultItem();
        SetDifferentTip();
        // After a quick purchase the costs are drawn again. OnSubHide removes the callback, so a
        // hidden tab is not redrawn.
        PadDataManager.bagPacks.SetNormalQuickBuyCallBack(RefreshCost);
    }

    public override void OnSubHide()
    {
        base.OnSubHide();
        // The selection lives in shared pad data and not in this tab, so hiding the tab has to
        // dispose of it explicitly.
        State.Dispose();
        PadDataManager.bagPacks.ClearNormalQuickBuyCallBack();
    }

    /// <summary>The link's side: the remake for the left toggle, the recolouring for the right.</summary>
    public void SetTogIndex(bool isLeft) => _doubleLeftBtn[isLeft ? 0 : 1].Click();

    public Widget? GetDoubleRed(bool left) => _doubleLeftBtn[left ? 0 : 1].Child("red");

    public void SetEquipRed(Dictionary<int, List<long>> redIds)
    {
        red = redIds;
        RefreshEquipRed();
    }

    private void RefreshEquipRed()
    {
        // Page 1, for example, reads list 10072. With no dots received, or no list for the page,
        // slots is null and the rows below go dark.
        var slots = red?.GetValueOrDefault(PageDots[Math.Clamp(Page, 0, 1)]);
        foreach (var (pos, row) in _equipDic)
            row.SetRed(slots?.Contains(pos) ?? false);
    }

    private void SetDoubleItemListByTab()
    {
        IntensifyItem.ShowWorn(_equipDic, IntensifyItem.GhuaMode, OnClickEquip);
        view.DoubleItemList.Scroller?.ScrollToStart();
    }

    /// <summary>
    /// Evaluated anew at each use, so it follows the visibility that ShowWorn has just set.
    /// </summary>
    private IEnumerable<IntensifyItem> VisibleRows => _equipDic.Values.Where(row => row.Self.Visible);

    private void SetDefaultItem()
    {
        // A remembered slot is taken only if its row is visible; otherwise nothing is chosen here.
        // The first row with a piece is the choice only when no slot is remembered.
        if (State.GhuaSelectEquipPos >= 1)
        {
            if (VisibleRows.FirstOrDefault(row => row.Self.Name == $"{State.GhuaSelectEquipPos}") is { } kept)
            {
                Mark(kept);
                SelectItem(State.GhuaSelectEquipPos);
            }

            return;
        }

        if (VisibleRows.FirstOrDefault(row => row.CurBagItem is not null) is { } first)
        {
            Mark(first);
            SelectItem(first.CurBagItem!.ItemIndex);
        }
    }

    /// <summary>
    /// Sets the selected state directly, leaving one row lit; callers follow it with SelectItem to
    /// make the choice take effect.
    /// </summary>
    private void Mark(IntensifyItem chosen)
    {
        foreach (var row in _equipDic.Values)
            row.Button.Selected = row == chosen;
    }

    private void SelectItem(int slot)
    {
        State.GhuaSelectEquipPos = slot;
        if (!_equipDic.TryGetValue(slot, out var row))
            return;

        // The piece is looked up again by its backpack id, so the shared state gets the current
        // entry and not the one the row was drawn with.
        if (row.CurBagItem is { } item)
            State.CurEqpBagItem = PadDataManager.bagPacks.GetItemInfoFromBody(item.PlayerBackpackID);
        MainGame.EventSystem.Run(EventNames.GhuaSystem_EquipSelect, State.CurEqpBagItem, slot, Page);
    }

    private void OnClickEquip(UiEvent click)
    {
        // The "is var slot" part matches whatever the parse gives and only names the number;
        // ContainsKey is what rejects a name that is no slot.
        if (click.Sender is Button button && GUIHelper.StrToInt(button.Name) is var slot && _equipDic.ContainsKey(slot))
        {
            Mark(_equipDic[slot]);
            SelectItem(slot);
        }
    }

    /// <summary>A toggle whose title carries the lock cannot be entered; the page goes back.</summary>
    private void OnDoubleValeChange()
    {
        // Page has already changed when this runs, while selectIdx still holds the page before it.
        if (_doubleLeftBtn.ElementAtOrDefault(Page)?.Text.Contains(LockMark) == true)
        {
            // Silent, so going back does not run this handler a second time.
            view.Page.SetSilently(selectIdx);
            return;
        }

        selectIdx = Page;
        _tizhenCom.LastPackId = 0;
        SetDefaultItem();
        if (red is not null)
            RefreshEquipRed();
        SetDifferentTip();
    }

    private void SetDifferentTip() =>
        view.Tip.Text =
            Page == RemakePage
                ? GameHelper.GetLanText("BuildEquip", "GhuaTip")
                : GameHelper.GetLanText("buildHuanCai", "destext_0");

    private void OnClickQuestion(UiEvent click) =>
        GameHelper.ShowTip_HelpTips(click.Sender as Widget, GameHelper.GetLanText("BuildEquip", $"GhuaTip_{Page}"));

    /// <summary>Shows the piece that the check let through, or the reason why nothing can be done.</summary>
    public void SetEquip(BagItem? piece)
    {
        if (Page == RemakePage)
            SetTizhenData(piece);
        else
            SetHuanCaiData(piece);
    }

    private void SetTizhenData(BagItem? piece)
    {
        if (piece is not null)
        {
            // Index 0 goes with a piece that can be worked on, index 1 with nothing to do: no
            // piece here, or an already coloured one on the recolour page.
            view.Max.Index = 0;
            _tizhenCom.SetIcon(piece);
            _tizhenCom.SetEmptyTip("");
            _tizhenCom.SetShowModel(1);
            _tizhenCom.SetCurrnItemData(piece);
            return;
        }

        view.Max.Index = 1;
        // Cleared before the icon and the reason are set, or they would be wiped too. Without a
        // current piece the page stays empty.
        _tizhenCom.Clear();
        if (State.CurEqpBagItem is { } current)
        {
            _tizhenCom.SetIcon(current);
            _tizhenCom.SetEmptyTip(GameHelper.GetLanText("padGhua", "NoWayToG2"));
            _tizhenCom.SetShowModel(0);
        }
    }

    private void SetHuanCaiData(BagItem? piece)
    {
        if (piece is not null)
        {
            // An id of 1 or more means the piece is already recoloured: model 2 and a reason text.
            // At 0 it gets model 1 and no text.
            var coloured = piece.HuanCaiId >= 1;
            view.Max.Index = coloured ? 1 : 0;
            _huancaiCom.SetEmptyTip2(coloured ? GameHelper.GetLanText("padGhua", "NoWayToH3") : "");
            _huancaiCom.SetShowModel(coloured ? 2 : 1);
            _huancaiCom.SetIcon(piece);
            _huancaiCom.SetCurrnItemData(piece);
            return;
        }

        view.Max.Index = 1;
        _huancaiCom.ClearRightShow();
        // Its cells are empty now, so the recolour button turns grey instead of offering what it cannot do.
        _huancaiCom.RefreshState();
        if (State.CurEqpBagItem is { } current)
        {
            _huancaiCom.SetShowModel(0);
            _huancaiCom.SetIcon(current);
            _huancaiCom.SetEmptyTip(GameHelper.GetLanText("padGhua", "NoWayToH2"));
        }
    }

    /// <summary>After a reply: the rows again, and the chosen slot with its piece as it is now.</summary>
    public void RefreshSelectEquip()
    {
        // The order matters: the rows are redrawn, SetDefaultItem fetches the chosen piece again
        // into the shared state, and only then can the row below show that fresh piece.
        SetDoubleItemListByTab();
        SetDefaultItem();
        if (
            State.GhuaSelectEquipPos >= 1
            && VisibleRows.FirstOrDefault(row => row.Self.Name == $"{State.GhuaSelectEquipPos}") is { } row
        )
        {
            Mark(row);
            row.SetShowItem(State.CurEqpBagItem, IntensifyItem.GhuaMode);
        }
    }

    public void SetTizhenBtn(bool can) => _tizhenCom.SetTizhenBtn(can);

    public void SetOtherMaterialSelect(int idx) => _tizhenCom.SetOtherMaterialSelect(idx);

    public void RefreshSetRate() => _tizhenCom.RefreshRate();

    public void RefreshHuancaiAddEquip(string index, BagItem? piece)
    {
        // The added pieces belong to the recolour page, so a call that arrives while the remake
        // page is open is dropped.
        if (Page == 1)
            _huancaiCom.RefreshHuancaiAddEquip(index, piece);
    }

    public void RefreshCost()
    {
        if (Page == RemakePage)
            _tizhenCom.RefreshCost();
        else
            _huancaiCom.RefreshCost();
    }
}

/// <summary>The sub-tab toggles of a forge tab: named "TogBtn_" and their index, titled, their dots hidden.</summary>
public static class GhuaTog
{
    /// <summary>
    /// Setting the count first makes the cells exist for CellAt. The returned list is in cell
    /// order, so a toggle's list position equals its index.
    /// </summary>
    public static List<Button> Fill(ListView list, int count, Func<int, string> title)
    {
        list.Count = count;
        var toggles = new List<Button>(count);
        for (var i = 0; i < count; i++)
        {
            var toggle = (Button)list.CellAt(i)!;
            toggle.Name = $"TogBtn_{i}";
            toggle.Text = title(i);
            // Toggles without a "titleup" or "red" child are accepted; the assignment is then
            // skipped.
            toggle.Child("titleup")?.Text = toggle.Text;
            toggle.Child("red")?.Visible = false;
            toggles.Add(toggle);
        }

        return toggles;
    }
}
