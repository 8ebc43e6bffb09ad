/*
 * Opens, fills, refreshes and closes the four work pages of the tab: strengthening, refinery,
 * jewelry and recolouring. BindPages creates their components and has to run before the rest.
 * Opening a page sets view.State.Index and then shows its component; most later calls compare Page
 * to decide which component is addressed. FillSlots fills the shared slot row and attaches the two
 * click handlers, which pass a click on to the strengthening or recolouring page.
 */
namespace QKHF;

// The four work pages of the holy-furnishing tab and the slot row they share.
public sealed partial class TabPad_HolyFunrnishBag
{
    public HolyFunrnishStrong StrongCom { get; private set; } = null!;

    /// <summary>Where the strengthen page shows its chain tip, above the whole tab.</summary>
    public Panel ChainTipPanel => view.ChainTip;

    public HolyFurnishJewelry JewelryCom { get; private set; } = null!;

    public HolyFunrnishHuancai HuancaiCom { get; private set; } = null!;

    public HolyFurnishRefinery RefineryCom { get; private set; } = null!;

    /// <summary>The slot row's list.</summary>
    public ListView EquipList => view.IntensifyItemList;

    /// <summary>
    /// Strengthening and recolouring are closed right after Init, so that they start out closed;
    /// RefreshPages later asks these two whether they are shown. The refinery page gets its father
    /// before Init runs, so keep that order.
    /// </summary>
    private void BindPages()
    {
        StrongCom = new HolyFunrnishStrong(view.HolyFunrnishStrong, this);
        StrongCom.Init();
        StrongCom.CloseComponent();
        JewelryCom = new HolyFurnishJewelry(view.Jewelry, this);
        JewelryCom.Init();
        HuancaiCom = new HolyFunrnishHuancai(view.HolyFunrnishHuancai, this);
        HuancaiCom.Init();
        HuancaiCom.CloseComponent();
        RefineryCom = new HolyFurnishRefinery(view.Refinery, this);
        RefineryCom.SetFather(this);
        RefineryCom.Init();
    }

    public void OnClickStrong()
    {
        // The state changes before the page is shown, because slot clicks and red marks are routed
        // by the open page.
        view.State.Index = StrongPage;
        StrongCom.SubShow();
    }

    private void OnClickRefinery()
    {
        view.State.Index = RefineryPage;
        RefineryCom.OnSubShow();
        // Refinery and jewelry have their red marks set right after opening, through a call that
        // takes no data.
        RefineryCom.SetEquipRed();
    }

    private void OnClickJewelry()
    {
        view.State.Index = JewelryPage;
        JewelryCom.OnSubShow();
        JewelryCom.SetEquipRed();
    }

    private void OnClickHuancai()
    {
        view.State.Index = HuancaiPage;
        HuancaiCom.SubShow();
    }

    /// <summary>
    /// Starts a page from its first grade: the grade choice goes back to 0 before the slots are
    /// filled, since the fill reads SelectedZz.
    /// </summary>
    private void OnClickTopValuChange()
    {
        view.ZzList.ScrollToIndex(0);
        view.ZzList.SelectedIndex = 0;
        ResetTog(null, 0);
        // The slots are shared, so the former page's handlers must go before SetEquipList or
        // SetEquipListRed attaches new ones.
        ClearAllEvent();
        switch (Page)
        {
            case StrongPage:
                view.PageTitle.Text = GameHelper.GetLanText("TabPad_HolyFunrnishStrong", "HolyFurnishStrong");
                SetEquipList();
                break;
            case RefineryPage:
                view.PageTitle.Text = GameHelper.GetLanText("TabPad_HolyFunrnishStrong", "Refinery");
                SetEquipList();
                break;
            // Jewelry sets only its title here and does not fill the slot row; its own list is
            // filled in ResetPageTog.
            case JewelryPage:
                view.PageTitle.Text = GameHelper.GetLanText("TabPad_HolyFunrnishStrong", "Jewelry");
                break;
            case HuancaiPage:
                view.PageTitle.Text = GameHelper.GetLanText("TabPad_HolyFunrnishHuancai", "Huancai");
                SetEquipListRed();
                break;
        }

        RefreshRed();
    }

    /// <summary>
    /// Strengthening and recolouring handle the toggle themselves. For refinery and jewelry the
    /// steps are here: the list is set and the stored position is back at 0 before DefaultClick
    /// chooses, and the red marks come last.
    /// </summary>
    private void ResetPageTog(UiEvent? context, int index)
    {
        switch (Page)
        {
            case StrongPage:
                StrongCom.OnClickLefTog(context);
                break;
            case RefineryPage:
                RefineryCom.eqppos = 0;
                RefineryCom.SetRefineryEquipList();
                RefineryCom.IsShowTip = false;
                RefineryCom.DefaultClick();
                RefineryCom.SetEquipRed();
                break;
            case JewelryPage:
                JewelryCom.SetJewelryUiList();
                JewelryCom.curEquipPos = 0;
                JewelryCom.DefaultClick();
                JewelryCom.SetEquipRed();
                break;
            case HuancaiPage:
                HuancaiCom.OnClickLefTog(context);
                break;
        }
    }

    /// <summary>The slots of the row that the chosen grade fills.</summary>
    public IEnumerable<IntensifyItem> VisibleSlots => EquipItems.Where(slot => slot.Self.Visible);

    /// <summary>Marks the clicked slot alone as chosen, an empty one as well as a filled one.</summary>
    public void MarkSelected(Widget? clicked)
    {
        // A null widget matches no slot, so it clears the mark on the whole row.
        foreach (var slot in EquipItems)
            slot.Button.Selected = slot.Self == clicked;
    }

    /// <summary>Clicks the slot of this position, or the row's first where it is 0 or not in the row's names.</summary>
    public void ClickSlot(int pos)
    {
        // Only a position below 1 falls to the first visible slot. A higher one must match a
        // slot's name; if no visible slot bears it, nothing is clicked.
        var slot =
            pos < 1 ? VisibleSlots.FirstOrDefault() : VisibleSlots.FirstOrDefault(slot => slot.Self.Name == $"{pos}");
        slot?.Button.Clicked.Raise();
    }

    /// <summary>Shows the piece at this position anew in its slot and chooses it again, as after a change to it.</summary>
    public void ShowAgain(int pos)
    {
        // No position or no piece there means that there is nothing to draw again.
        if (pos <= 0 || Data.GetItemByPos(pos) is not { } piece)
            return;

        // Slots are matched by the piece they hold, not by name. ToList fixes the matches before
        // the loop, because the clicks raised in it may change the slots that the query reads.
        foreach (var slot in VisibleSlots.Where(slot => slot.CurBagItem?.ItemIndex == pos).ToList())
        {
            slot.SetShowItem(piece, IntensifyItem.HolyStrengthenMode);
            slot.Button.Clicked.Raise();
        }
    }

    /// <summary>Frees the slot row of every page's click handlers.</summary>
    private void ClearAllEvent()
    {
        foreach (var item in EquipItems)
        {
            // Both the button's own handlers and those kept by the slot are removed, so that a
            // click cannot reach a page that has been left.
            item.Button.Clicked.Clear();
            item.ClearAllClick();
        }
    }

    /// <summary>The slot row for strengthening: the worn pieces of the chosen grade, or its eight empty positions.</summary>
    public void SetEquipList() => FillSlots(Data.GetShowHolyEquip(SelectedZz + BaseGrade));

    /// <summary>The slot row for recolouring: the worn pieces of the chosen grade that have or had another colour.</summary>
    public void SetEquipListRed() =>
        FillSlots(HotFixGameData.AddData.GetShowCanHuanCaiHolyEquip(SelectedZz + BaseGrade));

    /// <summary>
    /// Gives each slot the piece that belongs to its place, or the empty look. Handlers are
    /// attached on each call, and the grade is needed only to find the position of an empty slot.
    /// </summary>
    private void FillSlots(List<BagItem> pieces)
    {
        var grade = SelectedZz + BaseGrade;
        foreach (var (i, slot) in EquipItems.Index())
        {
            if (i >= MaxItemCnt)
            {
                slot.Self.Visible = false;
                continue;
            }

            // The last digit of a piece's index is its place in the row, counted from 1: the slot
            // with i = 2 takes a piece whose index ends in 3, such as 23.
            if (pieces.FirstOrDefault(piece => piece.ItemIndex % 10 == i + 1) is { } piece)
            {
                slot.SetName($"{piece.ItemIndex}");
                slot.SetShowItem(piece, IntensifyItem.HolyStrengthenMode);
                slot.SetData(piece.PlayerBackpackID);
                slot.Self.Visible = true;
                slot.SetOnClickEvent(OnClickPosEquip);
            }
            else
            {
                // The name 0 keeps ClickSlot from finding an empty slot by position; the position
                // itself goes into Data for the click handler.
                slot.SetName("0");
                slot.Self.Data = Data.GetPos(grade, i);
                slot.SetHolyEmptyItem(i + 1, IntensifyItem.HolyEmptyMode);
                slot.SetOnClickEvent(OnClickEmptyEquip);
                // Empty slots appear only when the grade has no piece at all: with 3 pieces just
                // those 3 slots show, with none all places up to MaxItemCnt do.
                slot.Self.Visible = pieces.Count == 0;
            }
        }

        view.IntensifyItemList.ScrollToIndex(0);
    }

    /// <summary>
    /// Only strengthening and recolouring act on slot clicks. The refinery page also has the row
    /// filled by SetEquipList, and there a click ends here without effect; the same holds for
    /// OnClickPosEquip.
    /// </summary>
    private void OnClickEmptyEquip(UiEvent click)
    {
        if (Page == StrongPage)
            StrongCom.OnClickEmptyEquip(click);
        else if (Page == HuancaiPage)
            HuancaiCom.OnClickEmptyEquip(click);
    }

    private void OnClickPosEquip(UiEvent click)
    {
        if (Page == StrongPage)
            StrongCom.OnClickPosEquip(click);
        else if (Page == HuancaiPage)
            HuancaiCom.OnClickPosEquip(click);
    }

    /// <summary>
    /// Only the open page is marked. The data reaches strengthening and recolouring; the other two
    /// are called without it.
    /// </summary>
    private void SetPageRed(Dictionary<int, List<long>>? data)
    {
        if (Page == StrongPage)
            StrongCom.SetRed(data);
        else if (Page == JewelryPage)
            JewelryCom.SetEquipRed();
        else if (Page == RefineryPage)
            RefineryCom.SetEquipRed();
        else if (Page == HuancaiPage)
            HuancaiCom.SetEquipRed(data);
    }

    private void UpdatePagesLF()
    {
        if (Page == RefineryPage)
            RefineryCom.UpdateLF();
    }

    /// <summary>After a strengthen or recolour answer: the open page shows its position afresh.</summary>
    public void RefreshPages()
    {
        // Asks each component whether it is shown instead of comparing Page, and the two tests are
        // independent of each other.
        if (StrongCom.IsShow())
            StrongCom.RefreshPad();
        if (HuancaiCom.IsShow())
            HuancaiCom.RefreshPad();
    }

    public void RefreshRefinery()
    {
        if (Page == RefineryPage)
            RefineryCom.RefreshCom();
    }

    /// <summary>
    /// Unlike the overload without arguments, this passes the value on whichever page is open.
    /// </summary>
    public void RefreshRefinery(int key, int value) => RefineryCom.SetRelfineryAddPro(key, value);

    public void RefreshJewelryPad()
    {
        if (Page == JewelryPage)
            JewelryCom.RefreshJewelryPad();
    }

    public void RunPendingLock() => RefineryCom.RunAct();

    private void OnClickCloseBtn()
    {
        if (Page == BagPage)
            return;

        // Noted before the state changes below, after which the page that was open can no longer
        // be told.
        var recolour = Page == HuancaiPage;
        if (Page == StrongPage)
            StrongCom.OnClickClose();
        else if (Page == JewelryPage)
            JewelryCom.OnClickClose();
        else if (Page == HuancaiPage)
            HuancaiCom.OnClickClose();
        else if (Page == RefineryPage)
            RefineryCom.OnClickClose();
        // The page's own close handler runs first, while the state still names that page; only
        // then does the tab return to the bag.
        view.State.Index = BagPage;
        // Leaving the recolouring page sets the holy equipment view again, so that it does not
        // keep what that page showed.
        if (recolour)
            holyFurnishCom.SetHolyEquipment(0);
    }
}
