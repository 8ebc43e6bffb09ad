/*
 * Shows, for the mount selected in the list, the pieces and gems held in its MountExtraData, and
 * picks the page beside them. Awake must run before anything else here, since it creates the view,
 * the cells and the pages; OnSubShow then fills the list and settles which index is selected.
 * SelectMount stores the mount in _lastMountInfo and its id in SelectMountId, and the sub-tab and
 * piece handlers work from that stored mount. OnMountEquipRefresh repeats the drawing after an
 * answer, without going through SelectMount, so a change to what is drawn may be needed in both.
 */
namespace QKHF;

/// <summary>
/// The equipment tab of the mount pad: the list of mounts, the chosen one's model with its three pieces and four gem
/// slots, and at the right its activation, or a piece's stars and the gem page. What shows always comes from the
/// stored record; the server's answers redraw it.
/// </summary>
public sealed class TabPad_MountEquip : MountListTab
{
    /// <summary>
    /// These two values index both the CSelectTog controller and the children of UpTogList, so the
    /// two must keep the same order.
    /// </summary>
    private const int StarTab = 0;
    private const int InlayTab = 1;
    private const int Pieces = 3;
    private const int GemCells = 4;
    /// <summary>
    /// Keys into RedBindDic; OnSubShow ties each one to the dot of its sub-tab.
    /// </summary>
    private const int StarRed = 10317;
    private const int InlayRed = 10318;

    private MountPadViews.TabPadMountEquip view = null!;
    private readonly List<MountEquipItem> _equip = [];
    private readonly List<MountEquipInlaySmallItem> _inlaySmallItems = [];
    /// <summary>
    /// True when the selected mount's record holds at least one piece. This differs from
    /// mount.IsActive(), which TabPad_MountBase uses to choose its page.
    /// </summary>
    private bool _active;

    public MountTitleInfoGroup2 TitleGroup { get; private set; } = null!;

    public Page_EquipBaseAtt BaseAtt { get; private set; } = null!;

    public Page_EquipUpStar UpStar { get; private set; } = null!;

    public Page_Inlay Inlay { get; private set; } = null!;

    /// <summary>
    /// Null until SelectMount first receives a mount; the handlers do nothing while it is.
    /// </summary>
    public MountInfo? _lastMountInfo { get; private set; }

    protected override ListView MountList => view.LeftUiList;

    protected override Widget PageGroup => view.HideGroup;

    protected override ListView SubTabList => view.UpTogList;

    protected override Controller SubTab => view.CSelectTog;

    protected override MountTitleArea TitleArea => TitleGroup;

    public override void Awake()
    {
        base.Awake();
        Father = GUIManager.Instance.GetActivePad<MountPad>();
        view = new MountPadViews.TabPadMountEquip(Content);
        TitleGroup = new MountTitleInfoGroup2(this, view);
        TitleGroup.Init();
        // Attached before the pages below exist. Until a mount is selected the handler returns at
        // once, because _lastMountInfo is still null.
        view.CSelectTog.Changed.Add(OnUpTogChanged);
        BaseAtt = new Page_EquipBaseAtt(view.PageBaseAtt, this);
        BaseAtt.Init();
        UpStar = new Page_EquipUpStar(view.PageUpStar, this);
        UpStar.Init();
        Inlay = new Page_Inlay(view.PageInlay);
        Inlay.Init();
        for (var i = 0; i < Pieces; i++)
        {
            var cell = (Panel)view.EquipList.Children[i];
            cell.Name = $"{i + 1}";
            var item = new MountEquipItem(cell);
            item.Init();
            // A copy made in each pass. A lambda that captured i itself would see its value after
            // the loop, 3, and every cell would report piece 4.
            var piece = i + 1;
            cell.Clicked.Set(() => OnClickSelectEquip(piece));
            _equip.Add(item);
        }

        for (var i = 0; i < GemCells; i++)
        {
            var cell = (Panel)view.StoneList.Children[i];
            cell.Name = $"{i + 1}";
            var item = new MountEquipInlaySmallItem(cell);
            item.Init();
            cell.Clicked.Set(() => OnClickSmallItem(item));
            _inlaySmallItems.Add(item);
        }

        Father?.SetMountEquip(this);
        view.UpTogList.Children[StarTab].Text = GameHelper.GetLanText("MountPanel", "UpStep");
        view.UpTogList.Children[InlayTab].Text = GameHelper.GetLanText("MountPanel", "Inlay");
        view.MountActiveTitle.Text = GameHelper.GetLanText("MountPanel", "MountActive2");
    }

    public override void OnSubShow()
    {
        base.OnSubShow();
        // The dots are bound on the first show only; later shows find the dictionary filled. RedOf
        // is called here, after Awake has made the view.
        if (RedBindDic.Count == 0)
        {
            RedBindDic[StarRed] = [RedOf(StarTab)];
            RedBindDic[InlayRed] = [RedOf(InlayTab)];
        }

        if (Mounts.GetShowData() is not { } list)
            return;

        SetMountList(list, refresh: true);
        // The selection is sought in order: the base tab's index, the mount in use, then the first
        // row. FindIndex gives -1 when the mount in use is not listed, so that case also ends at
        // 0.
        SelectIndex = Father?.GetBaseSelectIndex() ?? -1;
        if (SelectIndex < 0 && MainGame.CharacterInfo.UseMountId > 0)
            SelectIndex = list.FindIndex(mount => mount.GetMountId() == MainGame.CharacterInfo.UseMountId);
        if (SelectIndex < 0)
            SelectIndex = 0;
        view.LeftUiList.ClearSelection();
        SelectCell(SelectIndex);
        view.LeftUiList.ScrollToIndex(SelectIndex, false, false);
    }

    public void ResetScrollView()
    {
        if (SelectIndex >= 0)
            view.LeftUiList.ScrollToIndex(SelectIndex, false, false);
    }

    /// <summary>
    /// A mount without a record gets a new one that is not stored in MountExtraDatas, so callers
    /// need no null check and see a mount without pieces.
    /// </summary>
    private static MountExtraData RecordOf(int mountId) =>
        HotFixGameData.AddData.MountExtraDatas.GetValueOrDefault(mountId) ?? new MountExtraData();

    public override void SelectMount(MountInfo? mount)
    {
        // Cleared before the null check, so a null mount leaves _active false while _lastMountInfo
        // and SelectMountId keep the earlier mount.
        _active = false;
        if (mount is null)
            return;
        // Compared by id, so choosing the same mount again leaves an open sub-pad alone.
        if (_lastMountInfo is not null && _lastMountInfo.GetMountId() != mount.GetMountId())
            Father?.CloseSubPad();

        _lastMountInfo = mount;
        SelectMountId = mount.GetMountId();
        var record = RecordOf(SelectMountId);
        _active = record.Equip.Count > 0;
        view.MountActive.Index = _active ? 1 : 0;
        TitleGroup.SetMountTitleInfo(mount);
        if (_active)
            SetDefaultTog();
        else
            BaseAtt.SetMountBaseAtt(mount);
        SetSelectMountRed();
        ShowRecord(record, mount);
    }

    /// <summary>The three piece cells and the gem column, from the record.</summary>
    private void ShowRecord(MountExtraData record, MountInfo mount)
    {
        // Equip is keyed from 1 while _equip counts from 0. A record with only key 2 shows just
        // the second cell, _equip[1], with the star stored under that key.
        for (var piece = 1; piece <= Pieces; piece++)
        {
            var cell = _equip[piece - 1];
            cell.Self.Visible = record.Equip.TryGetValue(piece, out var star);
            if (cell.Self.Visible)
                cell.SetMountEquip(piece, star, record, mount);
        }

        // Unlike the pieces, all four slots are drawn whatever the record holds; each cell gets
        // the whole record and its slot number.
        for (var slot = 1; slot <= GemCells; slot++)
            _inlaySmallItems[slot - 1].SetMountInlay(onlyShow: true, record, slot);
    }

    /// <summary>The star sub-tab on piece 1.</summary>
    private void SetDefaultTog()
    {
        // The page is opened by a direct call as well, so it is filled for the new mount even if
        // the index was StarTab already.
        view.CSelectTog.Index = StarTab;
        OpenUpStarPage();
    }

    private void OnUpTogChanged()
    {
        if (_lastMountInfo is null)
            return;
        if (view.CSelectTog.Index == InlayTab)
            OpenInlay();
        else
            OpenUpStarPage();
    }

    public void OpenInlay()
    {
        // No piece stays marked while the gem page is up. The page opens only for a mount that is
        // itself active, whatever _active says.
        ClearSelect();
        if (Shown.ElementAtOrDefault(SelectIndex) is { } mount && mount.IsActive())
            Inlay.OpenInlay(mount);
    }

    /// <summary>
    /// Goes back to piece 1 each time; RefreshUpStarPage is the one that keeps the chosen piece.
    /// </summary>
    public void OpenUpStarPage()
    {
        MarkPiece(1);
        if (_lastMountInfo is { } mount)
            UpStar.SetUpStarInfo(mount, 1);
    }

    public void ClearSelect() => view.EquipList.ClearSelection();

    private void MarkPiece(int piece)
    {
        // Writes every button, not just the new one, so that the earlier mark is removed. Piece 2
        // selects index 1 and clears 0 and 2.
        for (var i = 0; i < _equip.Count; i++)
        {
            if (_equip[i].Self is Button cell)
                cell.Selected = i == piece - 1;
        }
    }

    /// <summary>The star page of the first chosen piece, or of piece 1.</summary>
    public void RefreshUpStarPage()
    {
        // FindIndex counts from 0 and gives -1 for no mark: index 1 becomes piece 2, and -1
        // becomes piece 1.
        var chosen = _equip.FindIndex(cell => cell.Self is Button { Selected: true });
        if (_lastMountInfo is { } mount)
            UpStar.SetUpStarInfo(mount, chosen < 0 ? 1 : chosen + 1);
    }

    private void OnClickSelectEquip(int piece)
    {
        MarkPiece(piece);
        if (_lastMountInfo is { } mount)
        {
            view.CSelectTog.Index = StarTab;
            UpStar.SetUpStarInfo(mount, piece);
        }
    }

    private static void OnClickSmallItem(MountEquipInlaySmallItem cell)
    {
        // The tip needs an item id of 1 or more in the cell's Data; null or 0 makes the tap do
        // nothing.
        if (cell.Self.Data is int itemId and >= 1)
        {
            MainGame.EventSystem.Run(EventNames.ItemTipsPad_ShowTips, BagItem.Of(itemId, 1), (object)cell.Self);
        }
    }

    /// <summary>After a server answer: the list and the chosen mount's pieces, gems and page again.</summary>
    public void OnMountEquipRefresh(int state)
    {
        if (Mounts.GetShowData() is not { } list)
            return;

        SetMountList(list, refresh: false);
        // Takes the list's present object for the selected row; if the index is out of range, the
        // earlier mount is kept.
        if (list.ElementAtOrDefault(SelectIndex) is { } chosen)
            _lastMountInfo = chosen;
        // Reads the dictionary directly rather than through RecordOf: with no stored record the
        // method stops here and leaves the pieces and pages as drawn.
        if (!HotFixGameData.AddData.MountExtraDatas.TryGetValue(SelectMountId, out var record))
            return;
        if (_lastMountInfo is not { } mount)
            return;

        _active = record.Equip.Count > 0;
        ShowRecord(record, mount);
        view.MountActive.Index = _active ? 1 : 0;
        TitleGroup.SetMountTitleInfo(mount);
        // On the star sub-tab, state 5 redraws the piece that is marked and state 4 returns to
        // piece 1. Any other state, or either of these on the gem sub-tab, reopens the current
        // sub-tab through OnUpTogChanged.
        if (!_active)
            BaseAtt.SetMountBaseAtt(mount);
        else if (state == 5 && view.CSelectTog.Index == StarTab)
            RefreshUpStarPage();
        else if (state == 4 && view.CSelectTog.Index == StarTab)
            SetDefaultTog();
        else
            OnUpTogChanged();
        SetSelectMountRed();
    }
}
