/*
 * Runs the rune tab of the glove pad: six pages of six slots, the rune bag and three tips for
 * wishing, rune words and raising. Awake binds the view, builds the tips and fills the tags, and
 * OnSubShow redraws bag, slots, arrows and red dots each time the tab is shown. CurTopTagType
 * holds the page and the mask holds the mode; together they decide what a click on a slot or a bag
 * cell does. Inlaying takes two steps, since InlayRunes keeps the chosen rune and the next slot
 * click sends it. Requests go to the server through CServicesGlove, and the public Refresh methods
 * redraw the parts that changed.
 */
namespace QKHF;

/// <summary>The rune pages that the enumeration names; the tab offers six.</summary>
public static class TabPad_GloveRunesPadTopTagType
{
    public const int FirstPage = 1;
    public const int SecondPage = 2;
    public const int ThirdPage = 3;
}

/// <summary>
/// The worn glove's runes: the pages as tags, the six slots of the page shown round the character, its power, and the
/// rune bag. A rune chosen in the bag is set into the slot clicked next; an inlaid rune's tip takes it out or raises
/// it. The wish and the rune words open over the tab.
/// </summary>
public sealed class TabPad_GloveRunesPad : GUIPadBase
{
    private const string Sheet = "glove";
    private const string RuneSheet = "glove_rune";
    /// <summary>
    /// The three pages of the mask. Normal lets clicks open item tips, Inlay waits for a slot for
    /// the chosen rune, and Wish turns the bag over to the wish tip.
    /// </summary>
    private const int Normal = 0;
    private const int Inlay = 1;
    private const int Wish = 2;
    private const int SlotsPerPage = 6;
    private const int RowCells = 5;
    private const int DefaultRows = 120;
    /// <summary>
    /// The right arrow is offered only when more tags than this are visible.
    /// </summary>
    private const int VisibleTags = 3;
    private const int DuplicatePage = 4;
    /// <summary>
    /// Slots are numbered on through the pages, six to each, so page 4 starts at 3 * 6 + 1 = 19.
    /// </summary>
    private const int FirstSlotOfDuplicatePage = 19;

    public const int TogCount = 6;

    private GlovePadViews.TabPadGloveRunesPad view = null!;
    private GlovePad? _father;
    private UIModelComponent? m_model;
    /// <summary>
    /// Keyed by position on the page, 1 to 6, and not by slot number; the same six cells serve
    /// every page.
    /// </summary>
    private readonly Dictionary<int, GUIBagItem> equipRuneItems = [];
    /// <summary>
    /// What the bag cells are drawn from and what a click looks up by index: the sorted bag, or the
    /// wish tip's list under the Wish mask.
    /// </summary>
    private List<BagItem> baglist = [];
    /// <summary>
    /// The rows the bag can grow to; SetBagCount adds no further row once this is reached.
    /// </summary>
    private int _rowMax;
    /// <summary>
    /// One wrapper pointed at cell after cell during drawing, so it says nothing about which cell
    /// is selected.
    /// </summary>
    private readonly GUIBagItem _selectItem = new();
    /// <summary>
    /// The backpack id of the rune chosen for inlaying, sent with the slot clicked next.
    /// </summary>
    private long curBagId;
    /// <summary>
    /// The slot last clicked in Normal mode; taking a rune out works on this one.
    /// </summary>
    private int curUnInlayEquipRunePos;
    /// <summary>
    /// True for one call of SetArrows after the tab is shown, which then offers the right arrow
    /// without asking the scroller.
    /// </summary>
    private bool fromShow;

    /// <summary>
    /// Counted from 1, while the tag list and the tags' Data count from 0; hence the + 1 and - 1
    /// wherever the two meet.
    /// </summary>
    public int CurTopTagType { get; set; } = TabPad_GloveRunesPadTopTagType.FirstPage;

    public List<Widget> TopTagRedList { get; } = [];

    public Widget? RuneWordBtnRed { get; private set; }

    /// <summary>
    /// One flag per page, telling whether the word button wears its red dot while that page is
    /// chosen.
    /// </summary>
    public List<bool> RuneWordBtnRedShow { get; } = [];

    public GloveRuneWishTip RuneWishTip { get; private set; } = null!;

    public GloveRuneWordTip RuneWordTip { get; private set; } = null!;

    public GloveRunesUpLevelTip RunesUpLevelTip { get; private set; } = null!;

    public int MaskPage => view.MaskTypeCtrl.Index;

    private static GloveData Data => GameDataManager.GloveData;

    public override void Awake()
    {
        base.Awake();
        _father = Owner as GlovePad ?? GlovePad.Active();
        // The pad is given this tab so that the event classes below can reach it through
        // GlovePad.Active().
        _father?.TabPad_GloveRunesPad = this;
        view = new GlovePadViews.TabPadGloveRunesPad(Content);
        // The cells must exist before any slot refresh, which looks them up by position without a
        // check.
        InitEquipRunesData();
        SetRuneWordBtnTitle(GameHelper.GetLanText(Sheet, "runewordbtntitle"));
        SetRuneWishBtnTitle(GameHelper.GetLanText(Sheet, "runewishbtntitle"));
        SetRuneBagName(GameHelper.GetLanText(RuneSheet, "runeBagName"));
        SetTip(GameHelper.GetLanText(RuneSheet, "tip"));
        RuneWordBtnRed = view.RuneWordBtn.Child("red");
        view.Mask.Clicked.Set(OnMaskClick);
        view.LeftArr.Clicked.Set(() => StepPage(-1));
        view.RightArr.Clicked.Set(() => StepPage(1));
        view.TopTagList.Scroller.ScrollEnded.Add(SetArrows);
        view.RuneWordBtn.Clicked.Set(OnRuneWordBtn);
        view.RuneWishBtn.Clicked.Set(OnRuneWishBtn);
        view.Instructions.Clicked.Set(() =>
            GameHelper.ShowTip_HelpTips(
                view.Instructions,
                GameHelper.GetLanText(RuneSheet, "helptipdes"),
                GameHelper.GetLanText(RuneSheet, "helptiptitle"),
                TextAlignment.Left
            )
        );
        RuneWishTip = new GloveRuneWishTip(view.RuneWishTip, this);
        RuneWordTip = new GloveRuneWordTip(view.RuneWordTip, this);
        RunesUpLevelTip = new GloveRunesUpLevelTip(view.RunesUpLevelTip, this);
        RuneWishTip.SetOnClickRuneWishCloseBtnEvent(OnRuneWishClosed);
        RuneWordTip.SetOnClickRuneWordCloseBtnEvent(() => RuneWordTip.CloseComponent());
        m_model = new UIModelComponent((Panel)view.Model);
        InitTopTags();
        // A size of 0 falls back to the default rows; otherwise a bag of 200 makes 200 / 5 = 40
        // rows.
        var max = Data.GloveRunesBagMaxSize;
        _rowMax = max == 0 ? DefaultRows : max / RowCells;
        view.BagList.Renderer = RenderBagCell;
        SetBagCount(force: true);
        SetBagList();
        m_model.SetModel(TabPad_GloveUpGradePad.LoadGloveAct, canDrag: true, autoRotate: false);
    }

    public override void OnSubShow()
    {
        base.OnSubShow();
        // Bare hands have no rune pages to open or fill: the page says where the gloves are instead.
        view.GloveState.Index = Data.CurEquipTypeId != 0 ? 0 : 1;
        RefreshAllItem(false);
        view.BagList.ScrollToIndex(0);
        RefreshEquipGloveRunesUiListData();
        m_model?.SetModel(TabPad_GloveUpGradePad.LoadGloveAct, canDrag: true, autoRotate: false);
        m_model?.ChangeGlove(Data.GetEquipRightModelID(-1, -1));
        // Must be set before SetArrows, which uses the flag up.
        fromShow = true;
        SetArrows();
        CheckDuplicateSuits();
        SetRed();
    }

    public override void OnDestroy()
    {
        base.OnDestroy();
        Dispose();
    }

    /// <summary>Lets go of the model; runes chosen for a wish go back to the bag's list.</summary>
    public void Dispose()
    {
        m_model?.Dispose();
        // The tip is null until Awake has built it, hence the null check here.
        if (RuneWishTip?.IsShow() == true)
            OnRuneWishClosed();
    }

    /// <summary>The six position cells, each knowing its position.</summary>
    private void InitEquipRunesData()
    {
        view.EquipRunesUiList.Count = SlotsPerPage;
        for (var pos = 1; pos <= SlotsPerPage; pos++)
        {
            var cell = new GUIBagItem(view.EquipRunesUiList.Children[pos - 1]);
            // Clicks read the position from Data. Name starts as the same number but becomes the
            // slot number at each refresh, so it cannot serve for that.
            cell.Self.Data = pos;
            cell.Self.Name = $"{pos}";
            cell.SetBg("");
            cell.SetQual("");
            cell.SetOnClickAction(OnClickPosition);
            equipRuneItems[pos] = cell;
        }
    }

    private void InitTopTags()
    {
        view.TopTagList.Count = TogCount;
        for (var i = 0; i < TogCount; i++)
        {
            var tag = (Panel)view.TopTagList.Children[i];
            tag.Data = i;
            tag.Name = $"TopTag_{i}";
            tag.Text = GameHelper.GetLanText(Sheet, $"runesToptag_{i}");
            tag.Child("titleup")?.Text = GameHelper.GetLanText(Sheet, $"runesToptagup_{i}");
            tag.Clicked.Set(OnClickTag);
            // SetRed finds a dot by its page's index in this list, so the order holds only while
            // each tag has a "red" child.
            if (tag.Child("red") is { } red)
                TopTagRedList.Add(red);
            RuneWordBtnRedShow.Add(false);
        }

        view.TopTagList.SelectedIndex = 0;
        CurTopTagType = TabPad_GloveRunesPadTopTagType.FirstPage;
    }

    private void OnClickTag(UiEvent click)
    {
        if ((click.Sender as Widget)?.Data is int index)
            SelectPage(index);
        SetArrows();
    }

    private void StepPage(int step)
    {
        // The step is held within the visible tags: with six of them, a step right from index 5
        // stays at 5.
        var visible = view.TopTagList.Children.Count(tag => tag.Visible);
        var index = Math.Clamp(view.TopTagList.SelectedIndex + step, 0, Math.Max(0, visible - 1));
        view.TopTagList.SelectedIndex = index;
        view.TopTagList.ScrollToIndex(index);
        SetArrows();
        // Comes last, because it may open a dialog whose refusal puts the selection back to the
        // page shown.
        SelectPage(index);
    }

    /// <summary>
    /// A page not yet open offers the next page to open, at its own cost: the server opens pages in order, so a click
    /// further on names and prices the page the confirmation will really open. An open page is shown.
    /// </summary>
    private void SelectPage(int index)
    {
        var type = Data.CurEquipTypeId;
        var opened = Data.GetRunePageNum(type);
        // The count of open pages is compared with a page number: with 2 open, index 1 is shown
        // and index 2 asks for payment.
        if (opened < index + 1)
        {
            // With 2 pages open and a click on index 4, next is 2, so the dialog reads openpage3.
            // The cap keeps it on the last page.
            var next = Math.Min(opened, TogCount - 1);
            // The costs lie in runs of six per glove type: for type 2 and next 2 the index is 2 +
            // 6 * 1 = 8.
            var cost = Game.GameConst.GloveRuneOpenPageCostList.ElementAtOrDefault(next + (TogCount * (type - 1)));
            GameHelper.ShowTip_Dialog(
                GameHelper.GetLanText(RuneSheet, "tip_title"),
                string.Format(GameHelper.GetLanText(RuneSheet, $"openpage{next + 1}"), cost),
                () =>
                {
                    // The balance is read at the confirmation and not when the dialog opens;
                    // without character data it counts as 0.
                    if ((PadDataManager.characterInfo?.yb ?? 0) >= cost)
                    {
                        CServicesGlove.SendGloveOpenPage(type);
                    }
                    else
                    {
                        GameHelper.ShowTip_OperationTips(RuneSheet, "runeopenpagecostinsufficienttip");
                        // CurTopTagType has not moved, so it gives the tag to select again, here
                        // and when the dialog is refused.
                        view.TopTagList.SelectedIndex = CurTopTagType - 1;
                    }
                },
                () => view.TopTagList.SelectedIndex = CurTopTagType - 1
            );
        }
        else
        {
            CurTopTagType = index + 1;
            RefreshEquipGloveRunesUiListData();
        }

        RuneWordBtnRed?.Visible = RuneWordBtnRedShow.ElementAtOrDefault(index);
    }

    private void SetArrows()
    {
        var visible = view.TopTagList.Children.Count(tag => tag.Visible);
        var scroller = view.TopTagList.Scroller;
        // Right after the tab is shown the scroller's end is not asked about, only the number of
        // tags.
        view.RightArr.Visible = visible > VisibleTags && (fromShow || !scroller.IsAtEnd);
        fromShow = false;
        view.LeftArr.Visible = scroller.Position.X != 0;
    }

    /// <summary>The page just opened is shown; a page the tab does not offer is passed over.</summary>
    public void RefreshOpenPageTopTagData(int page)
    {
        // Only the page and its tag are set here; the slots are drawn by
        // RefreshEquipGloveRunesUiListData.
        if (page is < 1 or > TogCount)
            return;

        CurTopTagType = page;
        view.TopTagList.SelectedIndex = page - 1;
    }

    /// <summary>The six slots of the page shown, the word button's title, the mask off and the page's power.</summary>
    public void RefreshEquipGloveRunesUiListData()
    {
        var type = Data.CurEquipTypeId;
        var page = CurTopTagType;
        for (var pos = 1; pos <= SlotsPerPage; pos++)
        {
            // Position 3 on page 2 is slot 3 + 12 - 6 = 9. Requests and GloveRunePos use the slot,
            // while GetRuneData takes page and position.
            var slot = pos + (page * SlotsPerPage) - SlotsPerPage;
            var value = Data.GetRuneData(type, page, pos);
            var cell = equipRuneItems[pos];
            // One stored value carries both item and level, taken apart by two helpers; an id of 0
            // or less means an empty slot.
            var itemId = GloveData.GetGloveInlayItemID(value);
            if (itemId > 0)
            {
                // The item is built anew for display. Its slot and level are what the raise tip
                // later reads to find the config rows and to name the slot.
                var item = BagItem.Of(itemId);
                item.posType = PositionType.RuneInlay;
                item.GloveRunePos = slot;
                item.GloveRuneLevel = GloveData.GetGloveInlayRunesLevel(value);
                cell.SetValue(item);
                cell.SetStar(item.GloveRuneLevel);
                cell.SetScoreArrow(Data.IsCanGloveRuneUpLevel(item) ? "PromoteArrow" : "");
                cell.SetArrowPos(1);
            }
            else
            {
                cell.SetValue(null);
                cell.SetStar(0);
                cell.SetScoreArrow("");
            }

            // Blanked after SetValue, for filled and empty slots alike, so that no frame from it
            // remains on the slot.
            cell.SetBg("");
            cell.SetQual("");
            cell.SetHStarUilist(0);
            cell.Self.Name = $"{slot}";
        }

        // Words count from 1, so 0 means that none is in use on this page; of several, the lowest
        // number gives the button its title.
        var suit = Enumerable.Range(1, Data.GetRunesSuitNum()).FirstOrDefault(k => Data.IsSuitInUse(type, page, k));
        SetRuneWordBtnTitle(
            suit > 0
                ? GameHelper.GetLanText(RuneSheet, $"suit{suit}")
                : GameHelper.GetLanText(Sheet, "runewordbtntitle")
        );
        // Each refresh drops a pending inlay or wish mode; a caller that needs another mode has to
        // set the mask afterwards.
        SetMask(Normal);
        SetCombat($"{Data.GetRuneFightValueSingle(type, page)}");
    }

    private void SetMask(int page)
    {
        if (view.MaskTypeCtrl.Index != page)
            view.MaskTypeCtrl.Index = page;
    }

    private void OnClickPosition(UiEvent click)
    {
        if ((click.Sender as Widget)?.Data is not int pos)
            return;

        var type = Data.CurEquipTypeId;
        var slot = pos + (CurTopTagType * SlotsPerPage) - SlotsPerPage;
        if (MaskPage != Normal)
        {
            // The mask is up, so the click places the chosen rune instead of opening a tip.
            CServicesGlove.SendGloveInlay(type, curBagId, slot);
            return;
        }

        // Kept even for an empty slot, and before the tip opens, since the tip's command to take
        // the rune out relies on it.
        curUnInlayEquipRunePos = slot;
        if (equipRuneItems[pos].BagItem is { ItemConfig: not null } item)
            MainGame.EventSystem.Run<BagItem, Widget?>(EventNames.ItemTipsPad_ShowTips, item, click.Sender as Widget);
    }

    public void InlayRunes(BagItem item)
    {
        // Only marks the choice; nothing is sent until a slot is clicked. A click on the mask
        // gives the choice up.
        SetMask(Inlay);
        curBagId = item.PlayerBackpackID;
    }

    /// <summary>
    /// The item passed in is not used: the slot remembered from the last click decides what is
    /// taken out.
    /// </summary>
    public void UnInlayRunes(BagItem item) =>
        CServicesGlove.SendGloveUnInlay(Data.CurEquipTypeId, curUnInlayEquipRunePos);

    private void OnMaskClick()
    {
        SetMask(Normal);
        curBagId = 0;
    }

    // The rune bag.

    private void SetBagCount(bool force)
    {
        var open = Data.GloveRunesBagOpenCount;
        var rows = open / RowCells;
        // One row beyond the full open ones is shown while the bag can still grow: 40 open cells
        // make 8 rows, and with the extra one 45 cells.
        var count = (rows + (rows < _rowMax ? 1 : 0)) * RowCells;
        // An unchanged count is answered by redrawing the cells, since their contents may still
        // have changed.
        if (force || view.BagList.Count != count)
            view.BagList.Count = count;
        else
            view.BagList.Refresh();
    }

    private void SetBagList()
    {
        // The mask picks the source, so it has to be set before this runs.
        if (MaskPage == Wish)
        {
            baglist = RuneWishTip.ShowBagItemsList;
            return;
        }

        baglist.Clear();
        baglist = SortedBag();
    }

    /// <summary>The rune bag, the strongest first, then the better quality.</summary>
    public static List<BagItem> SortedBag() =>
        [
            .. Data
                .GloveRunesBagItemPackIndexs.Values.OrderByDescending(item => item.GloveRuneProScore(1))
                .ThenByDescending(item => item.ItemConfig?.QUALITY ?? 0),
        ];

    public void RefreshAllItem(bool drag)
    {
        // The list comes before the count, because drawing the cells reads baglist.
        SetBagList();
        SetBagCount(force: false);
        if (drag)
            view.BagList.ScrollToIndex(0);
        SetRuneBagCount($"{Data.GloveRunesBagItemPackIndexs.Count}/{Data.GloveRunesBagOpenCount}");
    }

    private void RenderBagCell(int index, Panel cell)
    {
        // The name carries the index that OnClickBagCell reads back.
        cell.Name = $"{index}";
        _selectItem.Init(cell);
        if (baglist.ElementAtOrDefault(index) is { } entry)
        {
            // Drawn from a clone, because the position type and location are set for display and
            // must not be written into the bag's own entry.
            var shown = entry.CloneBagItem();
            shown.posType = PositionType.RunesBag;
            shown.Location = BagConst.BagLocation.LOCATION_RUNES;
            _selectItem.SetValue(shown);
            _selectItem.SetHStarUilist(entry.GloveRuneLevel);
            _selectItem.SetItemGrey();
        }
        else
        {
            _selectItem.SetValue(null);
            _selectItem.SetBg("qual_empty");
        }

        // Set on empty cells too; the click handler passes over an index without an entry.
        cell.Clicked.Set(OnClickBagCell);
    }

    private void OnClickBagCell(UiEvent click)
    {
        if (
            (click.Sender as Widget)?.Name.ToInt() is not { } index
            || baglist.ElementAtOrDefault(index) is not { ItemConfig: not null } entry
        )
            return;

        if (MaskPage == Wish)
            RuneWishTip.OnClickBagItem(entry);
        else
            MainGame.EventSystem.Run<BagItem, Widget?>(EventNames.ItemTipsPad_ShowTips, entry, click.Sender as Widget);
    }

    // The tips.

    public void ShowRunesUpLevelTip(BagItem item)
    {
        // The order matters: showing draws at once from the item set here.
        RunesUpLevelTip.SetBagItem(item);
        RunesUpLevelTip.ShowComponent();
    }

    public void RefreshGloveRunesUpLevelTipData(int position)
    {
        // Takes a position from 1 to 6, not a slot number, and passes over an empty cell. The rune
        // is read from the cell, so the slots have to be redrawn first for a new level to show.
        if (!equipRuneItems.TryGetValue(position, out var cell) || cell.BagItem is not { } item)
            return;

        RunesUpLevelTip.SetBagItem(item);
        RunesUpLevelTip.RefreshData();
    }

    public void RefreshWishTipData()
    {
        if (!RuneWishTip.IsShow())
            return;

        // The tip's data is cleared before its bag list is rebuilt and its rows and cost are drawn
        // again.
        ClearWishTipData();
        RefreshWishTipBagData();
        RefreshAllItem(false);
        RefreshConsumeRuneAndOntainRuneUiListData();
        RefreshWishTipCost();
        // Puts the mode back, since a slot refresh sets the mask to Normal and bag clicks reach
        // the wish tip only under Wish.
        SetMask(Wish);
    }

    public void RefreshWordTipData()
    {
        if (!RuneWordTip.IsShow())
            return;

        RuneWordTip.RefreshData();
        RuneWordTip.RefreshLeftTaggleData();
    }

    public void RefreshWishTipBagData()
    {
        if (RuneWishTip.IsShow())
            RuneWishTip.SetBagList();
    }

    /// <summary>The rune bag has changed: its cells, and the raise tip's cost if it is open.</summary>
    public void RefreshRunesBag()
    {
        RefreshAllItem(false);
        RunesUpLevelTip.RefreshIfShown();
    }

    public void RefreshSetCostList()
    {
        // Each open tip redraws its own cost; closed ones are left alone, as they draw when shown.
        RunesUpLevelTip.RefreshIfShown();
        if (RuneWishTip.IsShow())
            RuneWishTip.SetCostList();
        if (RuneWordTip.IsShow())
            RuneWordTip.SetCostList();
    }

    public void ClearWishTipData() => RuneWishTip.ClearData();

    public void RefreshWishTipCost() => RuneWishTip.SetCostList();

    public void RefreshConsumeRuneAndOntainRuneUiListData()
    {
        RuneWishTip.RefreshConsumeRuneUiListData();
        RuneWishTip.RefreshObtainRuneUiListData();
    }

    private void OnRuneWishBtn()
    {
        RuneWishTip.ShowComponent();
        // Set before the bag is refreshed, so that the bag takes its list from the wish tip.
        SetMask(Wish);
        RefreshAllItem(false);
    }

    private void OnRuneWishClosed()
    {
        RuneWishTip.CloseComponent();
        // The same order as on opening: with the mask at Normal first, the refresh goes back to
        // the sorted bag.
        SetMask(Normal);
        RefreshAllItem(false);
    }

    private void OnRuneWordBtn()
    {
        // The word tip is told the page before it is shown, so that it opens for the page in view.
        RuneWordTip.SetCurRunePage(CurTopTagType);
        RuneWordTip.ShowComponent();
    }

    /// <summary>A word complete on page 4 that is complete on one of the first three pages too is taken off page 4.</summary>
    private void CheckDuplicateSuits()
    {
        var type = Data.CurEquipTypeId;
        var suits = Data.GetRunesSuitNum();
        List<int> used = [];
        // Gathers the words in use on pages 1 to 3; if word 2 is among them and on page 4 too, a
        // request to empty slot 19 is sent.
        for (var page = 1; page <= 3; page++)
            used.AddRange(Enumerable.Range(1, suits).Where(k => Data.IsSuitInUse(type, page, k)));
        foreach (var suit in Enumerable.Range(1, suits))
        {
            if (Data.IsSuitInUse(type, DuplicatePage, suit) && used.Contains(suit))
                CServicesGlove.SendGloveUnInlay(type, FirstSlotOfDuplicatePage);
        }
    }

    public void SetRed()
    {
        // All dots go out first, and only pages named in the red data light up again; without data
        // they stay dark.
        TopTagRedList.ForEach(red => red.Visible = false);
        var data = GameDataManager.Red.GetPadRedData(GlovePad.Name)?.Data;
        foreach (var id in GlovePad.RunesRedIds)
        {
            foreach (var value in data?.GetValueOrDefault(id) ?? [])
            {
                // Values are page numbers from 1 to 6, so page 3 lights the dot at index 2; others
                // are ignored.
                if (value is >= 1 and <= TogCount && TopTagRedList.ElementAtOrDefault((int)value - 1) is { } red)
                    red.Visible = true;
            }
        }

        RuneWordTip.SetRuneWordRed();
        for (var i = 0; i < RuneWordBtnRedShow.Count; i++)
            RuneWordBtnRedShow[i] = false;
        RuneWordBtnRed?.Visible = false;
        // Only the first of the red ids feeds the word button, while any of them lights a tag.
        foreach (var value in data?.GetValueOrDefault(GlovePad.RunesRedIds[0]) ?? [])
        {
            if (value is < 1 or > TogCount)
                continue;

            RuneWordBtnRedShow[(int)value - 1] = true;
            // The button has one dot for all pages, so it is lit at once only for the page shown;
            // SelectPage applies the stored flags on a change of page.
            if (value == CurTopTagType)
                RuneWordBtnRed?.Visible = true;
        }
    }

    public void SetRuneWishBtnTitle(string text) => view.RuneWishBtn.Text = text;

    public void SetRuneWordBtnTitle(string text) => view.RuneWordBtn.Text = text;

    public void SetRuneBagName(string text) => view.RuneBagName.Text = text;

    public void SetRuneBagCount(string text) => view.RuneBagCount.Text = text;

    public void SetTip(string text) => view.MaskView.Tip.Text = text;

    public void SetCombat(string text) => view.Combat.Text = text;
}

/// <summary>
/// Passes the item tip's inlay command to the tab; without an active glove pad or a rune tab on it,
/// nothing happens.
/// </summary>
[Event(EventNames.ItemTipsPad_InlayRunes)]
public sealed class ItemTipsPad_InlayRunes : AEvent<BagItem>
{
    public override void Run(BagItem item) => GlovePad.Active()?.TabPad_GloveRunesPad?.InlayRunes(item);
}

/// <summary>
/// The counterpart for taking a rune out, with the same condition; it acts on the slot last clicked
/// in the tab.
/// </summary>
[Event(EventNames.ItemTipsPad_UnInlayRunes)]
public sealed class ItemTipsPad_UnInlayRunes : AEvent<BagItem>
{
    public override void Run(BagItem item) => GlovePad.Active()?.TabPad_GloveRunesPad?.UnInlayRunes(item);
}
