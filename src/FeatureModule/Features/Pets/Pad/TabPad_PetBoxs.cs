/*
 * Shows the pet rooms page by page and the bonus they give. Awake binds a fixed set of room cells,
 * and every page draws its own room numbers into those same cells. Opening the tab or changing the
 * page chooses the page's first room, while RefreshAllPetBox redraws and keeps the choice. The
 * chosen room's number drives the texts, the attributes and the level-up button through
 * RefreshAdd, and a pet living in the chosen room is made the pad's chosen pet as well.
 */
namespace QKHF;

/// <summary>
/// Tab 2 of the pet pad: the rooms, six to a page, in which grown pets lend a share of their attributes; beside them
/// the bonus of the chosen room or of all rooms, the chosen room's share now and next, and its level-up.
/// </summary>
public sealed class TabPad_PetBoxs : GUIPadBase
{
    /// <summary>
    /// Turns a cell into a room number, (page - 1) * 6 + cell + 1, and must agree with the number
    /// of cells in BoxList.
    /// </summary>
    private const int RoomsPerPage = 6;
    private const int GrownStep = 4;
    private const int RoomGift = 3;

    private Pet2PadViews.TabPadPetBoxs view = null!;
    private Pet2Pad? _father;
    private readonly List<PetBoxItem> _boxItems = [];
    private readonly List<NormalBaseAtt> _attItems = [];
    /// <summary>
    /// True shows the bonus of the chosen room, false that of all rooms together.
    /// </summary>
    private bool _attType = true;
    /// <summary>
    /// Counted from 1, while PageC counts from 0.
    /// </summary>
    private int _page = 1;
    /// <summary>
    /// The chosen room's number, counted from 1 across all pages; 0 until a page has been drawn.
    /// </summary>
    private int _pos;
    /// <summary>
    /// Room numbers that carry a dot, not cell indices; null and an empty list both mean none.
    /// </summary>
    private List<long>? _redDatas;
    /// <summary>
    /// SetUpLevelRed only stores this list, so a change shows when SetBtnRed next runs, through
    /// SetRed or RefreshAdd.
    /// </summary>
    private List<long>? _upLevelRedDatas;

    private static PetData Pets => PadDataManager.PadPetData;

    public override void Awake()
    {
        base.Awake();
        view = new Pet2PadViews.TabPadPetBoxs(Content);
        if (GUIManager.Instance.GetActivePad<Pet2Pad>() is { } pad)
            (_father = pad).PetBoxs = this;
        view.PageC.Changed.Add(OnPageTogValueChange);
        var pages = view.PageList.Children.ToList();
        for (var i = 0; i < pages.Count; i++)
        {
            pages[i].Text = $"{i + 1}";
            pages[i].Data = i + 1;
        }

        for (var i = 0; i < view.BoxList.Children.Count; i++)
        {
            var item = new PetBoxItem((Panel)view.BoxList.Children[i], this);
            item.Init();
            // The cell's index travels with the widget, and OnClickSelectBox uses it to find the
            // binder again.
            item.Self.Data = i;
            item.Self.Clicked.Add(OnClickSelectBox);
            _boxItems.Add(item);
        }

        foreach (var row in view.AttList.Children.OfType<Panel>())
        {
            var att = new NormalBaseAtt(row);
            att.Init();
            _attItems.Add(att);
        }

        view.Empty.Text = Text("RoomAttEmpty");
        view.Btn.Text = Text("RoomUpLevel");
        view.Btn.Clicked.Set(OnClickUpPetRoom);
        view.Question.Clicked.Set(() => GameHelper.ShowTip_HelpTips(view.Question, Text("RoomHelpTip")));
        view.ChangeBtn.Clicked.Set(() =>
        {
            _attType = !_attType;
            RefreshAdd();
        });
    }

    public override void OnSubHide()
    {
        base.OnSubHide();
        Dispose();
    }

    public void Dispose() => _boxItems.ForEach(item => item.Dispose());

    public void UpdateModels() => _boxItems.ForEach(item => item.UpdateModel());

    public void SetAllPetBoxFirst()
    {
        // Moved silently and then drawn by the direct call, so the page is drawn once, also when
        // the toggle already stood on the first page.
        view.PageC.SetSilently(0);
        SetPage();
        OnPageTogValueChange();
        checkGiftTips();
    }

    public void RefreshAllPetBox()
    {
        SetPage();
        OnPageTogValueChangeRefresh();
        RefreshLeftSelect(_father?.SelectPetInfo);
        checkGiftTips();
    }

    /// <summary>Draws the page's rooms again without moving the chosen room.</summary>
    private void OnPageTogValueChangeRefresh()
    {
        // The toggle is read again, but _pos and the list's selection stay, which is the
        // difference from OnPageTogValueChange.
        _page = view.PageC.Index + 1;
        for (var i = 0; i < _boxItems.Count; i++)
            DrawCell(_boxItems[i], (_page - 1) * RoomsPerPage + i + 1);
        RefreshAdd();
    }

    public void RefreshLeftSelect(PetInfo? pet)
    {
        // Only the first selected index counts. ShowSelectInfo takes the pet to offer from the
        // pad.
        foreach (var first in view.BoxList.SelectedIndices.Take(1))
            if (_boxItems.ElementAtOrDefault(first) is { } chosen)
                ShowSelectInfo(chosen);
    }

    /// <summary>
    /// The chosen room offers the chosen pet; the rooms chosen before keep no button, which would still put the pet
    /// they were shown into a room the player has left.
    /// </summary>
    private void ShowSelectInfo(PetBoxItem chosen)
    {
        foreach (var item in _boxItems)
            item.RefreshSelectInfo(item == chosen ? _father?.SelectPetInfo : null);
    }

    public void SetRed(List<long>? rooms)
    {
        // Stored even while the tab is hidden, since the next draw of the page reads it; the
        // widgets are touched only while it shows.
        _redDatas = rooms;
        if (!IsShowing)
            return;

        SetPage();
        foreach (var item in _boxItems)
            item.SetRed(rooms is [_, ..] && rooms.Contains(item.Pos));
        SetBtnRed();
    }

    /// <summary>The rooms whose level-up carries a dot; none when the dot is out.</summary>
    public void SetUpLevelRed(List<long>? rooms) => _upLevelRedDatas = rooms;

    public Widget? GetRoomPetUpBtnRed() => (view.Btn as Panel)?.Find("red");

    /// <summary>As many page buttons as the open rooms need; none for a single page.</summary>
    private void SetPage()
    {
        var most = Pets.GetOpenPetBoxMax();
        var pages = view.PageList.Children.ToList();
        for (var i = 0; i < pages.Count; i++)
        {
            // Whole division gives the last page's index: 8 rooms give 8 / 6 = 1, so pages 0 and 1
            // are visible.
            pages[i].Visible = most / RoomsPerPage >= i;
            var dot = (pages[i] as Panel)?.Find("red");
            // A page button gathers the dots of its rooms, so page index 1 looks for rooms 7 to
            // 12. A hidden button shows no dot.
            dot?.Visible =
                pages[i].Visible
                && _redDatas is [_, ..]
                && Enumerable.Range(RoomsPerPage * i + 1, RoomsPerPage).Any(room => _redDatas.Contains(room));
        }

        // With a single page its own button is hidden too, as there is nothing to switch to.
        if (most / RoomsPerPage == 0 && pages.Count > 0)
            pages[0].Visible = false;
    }

    private void OnPageTogValueChange()
    {
        _page = view.PageC.Index + 1;
        for (var i = 0; i < _boxItems.Count; i++)
        {
            // On page 2 the six cells stand for rooms 7 to 12.
            var position = (_page - 1) * RoomsPerPage + i + 1;
            DrawCell(_boxItems[i], position);
            if (i != 0)
                continue;

            // Only the first cell gets this far. It is drawn by then, so CurPetInfo below belongs
            // to the new page's room and not to the one the cell showed before.
            _pos = position;
            view.BoxList.Select(0, true);
            if (_boxItems[0].CurPetInfo is { } pet)
            {
                // The pad's choice changes before ShowSelectInfo, which reads the chosen pet back
                // from the pad.
                _father?.SetSelectPet(pet, false);
                _father?.SetSelectPetSelectState(pet);
            }

            ShowSelectInfo(_boxItems[0]);
        }

        RefreshAdd();
    }

    private void DrawCell(PetBoxItem item, int position)
    {
        // SetPetBox takes no position, so the room number is written to the cell's name before it
        // is called.
        item.Self.Name = $"{position}";
        item.SetPetBox();
        item.SetRed(_redDatas is [_, ..] && _redDatas.Contains(position));
    }

    private void OnClickSelectBox(UiEvent click)
    {
        // A click whose sender carries no index, or one without a binder, is ignored.
        if (click.Sender is not Widget { Data: int index } || _boxItems.ElementAtOrDefault(index) is not { } item)
            return;

        _pos = item.Pos;
        if (item.CurPetInfo is { } pet)
        {
            _father?.SetSelectPet(pet, false);
            _father?.SetSelectPetSelectState(pet);
        }

        ShowSelectInfo(item);
        RefreshAdd();
    }

    /// <summary>A pet dragged out of the list onto a room goes in when the room is open.</summary>
    public void PutOnPet(PetBoxItem item, long petId) => item.PutOnPet(petId);

    private void RefreshAdd()
    {
        // Everything here follows _pos and _attType, so callers set those first; the room cells
        // themselves are not redrawn.
        SetNextTip();
        SetAtt();
        view.Title2.Text = string.Format(Text("AllArrayPetStars"), Pets.GetOwnPetAllStarLevels());
        SetBtnRed();
    }

    private void SetNextTip()
    {
        if (!_attType)
        {
            view.Title.Text = Text("ArrayTitle3");
            view.Tip.Text = Text("RoomAttAdd4");
            return;
        }

        view.Title.Text = string.Format(Text("ArrayTitle2"), _pos);
        // A room without an entry counts as level 0, and the next share is looked up one level
        // higher.
        var level = Pets.PetRoomLevelDic.GetValueOrDefault(_pos);
        var current = PetData.GetCurPetRoomData(_pos, level);
        var next = PetData.GetCurPetRoomData(_pos, level + 1);
        // The extra share is the second number of a two-number entry; a room with no entry or
        // another shape gets 0.
        var extra = HotFixGameConst.PetBoxBg.GetValueOrDefault(_pos) is [_, var second] ? second : 0;
        // Without data for the present level there is no share to name, so the tip is emptied.
        if (current is null)
        {
            view.Tip.Text = "";
            return;
        }

        // The stored share is a hundred times the shown one: 1500 is written as 15. With an extra
        // of 10 the tip names 25 in all and 10 of it as extra, and this form goes before the one
        // that compares with the next level.
        var share = current.EXTEND_VALUE / 100;
        if (extra >= 1)
            view.Tip.Text = string.Format(Text("RoomAttExtraAdd"), extra + share, extra);
        else if (next is not null)
            view.Tip.Text = string.Format(Text("RoomAttAdd"), share, next.EXTEND_VALUE / 100);
        else
            view.Tip.Text = string.Format(Text("RoomAttAdd2"), share);
        // The level-up button disappears when the room has no further level.
        view.Btn.Visible = next is not null;
    }

    private void SetAtt()
    {
        var bonus = _attType ? Pets.GetRoomAddDic(_pos) : Pets.GetAllRoomAddDic();
        view.Combat.Text = $"{PetModelView.CombatMark}{(bonus.Count == 0 ? 0 : AttrHelper.GetCombat(bonus))}";
        view.EmptyC.Index = bonus.Count == 0 ? 1 : 0;
        // The empty state covers this case, so the rows are left as they were.
        if (bonus.Count == 0)
            return;

        _attItems.ForEach(att => att.Self.Visible = false);
        var j = 0;
        foreach (var (key, value) in bonus)
        {
            // The rows are fixed in number, and attributes beyond the last row are not shown.
            if (_attItems.ElementAtOrDefault(j++) is not { } att)
                break;
            att.Self.Visible = true;
            PetAttRows.Show(att, key, value);
        }
    }

    private void SetBtnRed()
    {
        if (GetRoomPetUpBtnRed() is { } dot)
            dot.Visible = _pos > 0 && _upLevelRedDatas?.Contains(_pos) == true;
    }

    private void OnClickUpPetRoom()
    {
        // A closed room can be chosen too, so the check stands here and answers with a tip in
        // place of the level page.
        if (Pets.PetBoxPosIsOpen(_pos))
            _father?.ShowRoomLevelPage(_pos);
        else
            GameHelper.ShowTip_OperationTips("Pet2", "PetBoxNotOpenTip");
    }

    /// <summary>An open room that stays empty for want of a grown pet offers the room gift, once for each such room.</summary>
    private void checkGiftTips()
    {
        foreach (var (room, open) in Pets.PetRoomOpenDic)
        {
            // A missing entry or a value of 0 or less counts as empty. The search for a grown pet
            // comes last, so it runs only for rooms that are open and empty.
            if (open && Pets.PetRoomDic.GetValueOrDefault(room) <= 0 && PetSystem.FindEmptyPet(GrownStep) == 0)
                UIUtilityHF.showToolBuyTipGift(RoomGift);
        }
    }

    private static string Text(string key) => GameHelper.GetLanText("Pet2", key);
}
