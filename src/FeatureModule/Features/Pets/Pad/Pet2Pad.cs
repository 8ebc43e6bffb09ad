namespace QKHF;

/// <summary>
/// The pet pad: one list of pets at the left, filtered by type, that its three tabs share: the chosen pet
/// (<see cref="TabPad_PetBase2"/>), the star array (<see cref="TabPad_PetTeam2"/>) and the rooms
/// (<see cref="TabPad_PetBoxs"/>). A pet is dragged from the list onto a position or a room.
/// </summary>
public sealed partial class Pet2Pad : GUIPadBase
{
    public const string Name = "Pet2Pad";
    public const int BaseTab = 0;
    public const int TeamTab = 1;
    public const int BoxTab = 2;

    private static readonly string[] TabNames = ["TabPad_PetBase2", "TabPad_PetTeam2", "TabPad_PetBoxs"];

    /// <summary>How far to the right the finger must move before a pet leaves the list.</summary>
    private const float DragStart = 40;

    private Pet2PadView view = null!;
    private readonly PetBox _petBox = new();
    private readonly PetBox _dragPetBox = new();
    private List<PetInfo> _showData = [];
    private int _lastType;
    private bool _dragRight;
    private float _x;
    private bool _closeFlag;
    private Button? _expBtn;

    public TabPad_PetTeam2? PetTeam { get; set; }

    public TabPad_PetBase2? PetBase { get; set; }

    public TabPad_PetBoxs? PetBoxs { get; set; }

    public RoomLevelPage RoomLevelPage { get; private set; } = null!;

    public PetBookPage BookPage { get; private set; } = null!;

    public PetHelpPage HelpPage { get; private set; } = null!;

    public PetInfo? SelectPetInfo { get; private set; }

    private static PetData Pets => PadDataManager.PadPetData;

    public int CurrentTab => Math.Max(0, Array.IndexOf(TabNames, Frame?.GetCurTabPad() ?? TabNames[0]));

    public override void Awake()
    {
        base.Awake();
        view = new Pet2PadView(Content);
        RoomLevelPage = new RoomLevelPage(view.RoomLevelPage, this);
        RoomLevelPage.Init();
        BookPage = new PetBookPage(view.PetBookPage, this);
        BookPage.Init();
        HelpPage = new PetHelpPage(view.PetHelpPage, this);
        HelpPage.Init();
        _dragPetBox.Bind(view.DragItem);
        view.DragItem.Visible = false;
        view.DragItem.DragEnded.Add(PetDragEnd);
        view.PetType.Changed.Add(OnChangeComboBox);
        view.Item.Renderer = PetItemRender;
    }

    public override void OnShow()
    {
        base.OnShow();
        _closeFlag = false;
        RefreshLeftExp();
        Frame?.TabCtrl.Changed.Add(OnTogChange);
        InitComboBox();
        BindAllRed();
        SetAllServiceRed();
        MainGame.EventSystem.Run(EventNames.PetSystem_InitClientPedRed, Pets.ClientRedIds);
    }

    public override void OnHide()
    {
        base.OnHide();
        view.DragItem.Visible = false;
        RecoverLastPad();
        _closeFlag = true;
        Frame?.TabCtrl.Changed.Remove(OnTogChange);
        Frame?.SetSelectTogIndex(0);
        PetTeam?.Dispose();
        PetBoxs?.Dispose();
        PetBase?.Dispose();
        BookPage.Dispose();
        // Restoring the pad and its first tab hand the base tab the purchase callback again; a closed pad must not
        // keep it, or a purchase anywhere else would redraw the tab and offer its gifts.
        PadDataManager.bagPacks.SetNormalQuickBuyCallBack(null);
    }

    public override void OnDestroy()
    {
        PetTeam?.Dispose();
        PetBoxs?.Dispose();
        PetBase?.Dispose();
        BookPage.Dispose();
    }

    public override void Update()
    {
        PetBase?.UpdateModel();
        PetTeam?.UpdateModels();
        PetBoxs?.UpdateModels();
        BookPage.UpdateModels();
    }

    /// <summary>The frame's spare button shows the experience pool.</summary>
    public void RefreshLeftExp()
    {
        if (Frame is not { } frame)
            return;

        _expBtn ??= frame.Other;
        frame.ShowOther = true;
        _expBtn.Visible = true;
        _expBtn.Icon = GUIHelper.GetCommonUrl("宠物经验");
        _expBtn.Text = ItemHelper.GetSuitBagItemNum2(Pets.ExpPool);
        if (CurrentTab == BaseTab)
            PetBase?.Refresh();
    }

    public void RefreshSelectInfo() => RefreshLeftExp();

    private void InitComboBox()
    {
        var types = Pets.GetOwnPetTypeSortData();
        view.PetType.Options =
        [
            GameHelper.GetLanText("Pet2", "PetType0"),
            .. types.Select(type => GameHelper.GetLanText("Pet2", $"PetType{type}")),
        ];
        view.PetType.Values = ["0", .. types.Select(type => $"{type}")];
        view.PetType.SelectedIndex = 0;
        OnChangeComboBox();
    }

    private void OnChangeComboBox()
    {
        var type = int.TryParse(view.PetType.Value, out var parsed) ? parsed : 0;
        view.PetType.Text = GameHelper.GetLanText("Pet2", $"PetType{type}");
        SetList(type);
    }

    /// <summary>Tab 0 lists every kind of the type, owned or not; tab 1 the owned pets; tab 2 the grown ones.</summary>
    public void SetList(int type)
    {
        _lastType = type;
        _showData = ListOf(type);
        view.Item.Count = _showData.Count;
        if (_showData.Count == 0)
            return;

        view.Item.Select(0, true);
        view.Item.Scroller.ScrollToStart();
        SetSelectPet(_showData[0], false);
    }

    private List<PetInfo> ListOf(int type) =>
        CurrentTab switch
        {
            BaseTab => Pets.GetAllPetList(type, false),
            TeamTab => Pets.GetPetsByType(type, false),
            _ => Pets.GetPetsByType(type, true),
        };

    /// <summary>Sorts the list again, as pets placed in the star array move up; the chosen pet stays chosen.</summary>
    public void RefreshPetSort()
    {
        _showData = ListOf(_lastType);
        view.Item.Count = _showData.Count;
        view.Item.Refresh();
        SetSelectPetSelectState(SelectPetInfo);
    }

    /// <summary>
    /// A pet whose record has changed or been replaced: the list shows the new record, and the chosen pet's tab shows
    /// it when it is the one chosen.
    /// </summary>
    public void RefreshPet(PetInfo pet)
    {
        _showData = ListOf(_lastType);
        view.Item.Count = _showData.Count;
        view.Item.Refresh();
        if (SelectPetInfo?.Id == pet.Id && pet.Id > 0)
            SetSelectPet(pet, false);
    }

    private void PetItemRender(int index, Widget cell)
    {
        if (index >= _showData.Count)
            return;

        var pet = _showData[index];
        _petBox.Bind(cell);
        _petBox.SetPetBox(pet, true, true, true);
        _petBox.SetRed(_redPetIds?.Contains(pet.Id) == true);
        _petBox.SetSelectModel(!pet.IsSelect);
        cell.Name = $"{index}";
        cell.Data = pet.Id;
        cell.Clicked.Set(OnClickPet);
        cell.TouchBegan.Set(PetTouchStar);
        cell.TouchMoved.Set(PetTouchMove);
    }

    private void OnTogChange()
    {
        if (_closeFlag)
            return;

        SetList(_lastType);
        switch (CurrentTab)
        {
            case BaseTab:
                SelectPetInfo = _showData.FirstOrDefault();
                PetBase?.SetPetInfo(true);
                break;
            case TeamTab:
                view.Item.Scroller.ScrollToStart();
                view.Item.ClearSelection();
                SelectPetInfo = null;
                PetTeam?.SetArray();
                break;
            default:
                view.Item.Scroller.ScrollToStart();
                view.Item.ClearSelection();
                SelectPetInfo = null;
                PetBoxs?.SetAllPetBoxFirst();
                break;
        }

        RefreshRed();
    }

    /// <summary>Chooses a pet and refreshes the tab that shows it.</summary>
    public void SetSelectPet(PetInfo? info, bool first)
    {
        var isNew =
            SelectPetInfo is null || info is null || SelectPetInfo.Id != info.Id || SelectPetInfo.PetId != info.PetId;
        SelectPetInfo = info;
        switch (CurrentTab)
        {
            case BaseTab:
                PetBase?.SetPetInfo(isNew);
                break;
            case TeamTab:
                PetTeam?.RefreshLeftSelect(info);
                break;
            default:
                PetBoxs?.RefreshLeftSelect(info);
                break;
        }

        RefreshRed();
    }

    /// <summary>Selects the row of that pet, else the first.</summary>
    public void SetSelectPetSelectState(PetInfo? info)
    {
        if (info is null)
            return;

        var index = _showData.FindIndex(pet => pet.Id == info.Id);
        view.Item.Select(Math.Max(0, index), true);
    }

    /// <summary>Draws the list again and chooses that pet once more, if it is listed.</summary>
    public void UpdateLeftPetList(PetInfo? pet)
    {
        view.Item.Refresh();
        if (
            pet is null
            || _showData.FindIndex(shown => shown.Id == pet.Id && shown.PetId == pet.PetId) is not (>= 0 and var index)
        )
            return;

        view.Item.ScrollToIndex(index);
        view.Item.Select(index, true);
        SetSelectPet(_showData[index], false);
    }

    public void RefreshSelectPetListAll() => InitComboBox();

    public void RefreshPetRoom() => PetBoxs?.RefreshAllPetBox();

    public void RefreshArray()
    {
        if (PetTeam is { IsShowing: true } team)
            team.RefreshArray();
    }

    public void RefreshPetHelp()
    {
        if (HelpPage.IsShowing)
            HelpPage.RefreshPet();
    }

    public void RecoverLastPad()
    {
        RoomLevelPage.Hide();
        BookPage.Hide();
        HelpPage.Hide();
        HideMainPad(false);
        PetBase?.AddRefreshCost();
    }

    /// <summary>Hides the pad's own parts while a page covers it, and shows them again.</summary>
    public void HideMainPad(bool hide)
    {
        Frame?.HideTopAndBottom(hide);
        view.HideC.Index = hide ? 1 : 0;
    }

    public void ShowRoomLevelPage(int pos) => RoomLevelPage.ShowRoomLevelPage(pos);

    public void RefreshRoomLevelPage(int pos) => RoomLevelPage.ShowRoomLevelPage(pos);

    public void OpenBookPage() => BookPage.ShowBookPage();

    public void OpenHelpPage()
    {
        HideMainPad(true);
        HelpPage.ShowPetHelpPage();
    }

    public void ForceOpenHelpPage(int type)
    {
        HideMainPad(true);
        HelpPage.SetForce(true);
        HelpPage.ShowPetHelpPageForce(type);
    }

    /// <summary>The handbook at a type, in place of the assist page if that is open.</summary>
    public void ForceOpenBookPageForce(int type)
    {
        HelpPage.Hide();
        BookPage.SetForce(true);
        BookPage.ShowBookPageForce(type);
    }

    public void SetBookForce(bool force)
    {
        BookPage.SetForce(force);
        BookPage.SetCloseType(1);
    }

    public void RefreshPetBookLevelUp() => BookPage.RefreshPetBookLevelUp();

    public void PlayExpSuccessClip() => PetBase?.PlayExpClip();

    /// <summary>The chosen pet's level bar runs through the experience it has just been given.</summary>
    public void PlayExpAni(int startExp, int endExp, int levelsGained)
    {
        if (CurrentTab == BaseTab)
            PetBase?.PlayExpAni(startExp, endExp, levelsGained);
    }

    /// <summary>
    /// Marks the pets picked to go with another one: the listed pets but that one are checked in the list, every other
    /// pet is not.
    /// </summary>
    public void CheckOther(List<long> ids, long usePetId)
    {
        foreach (var pet in Pets.PetInfos)
            pet.IsSelect = pet.Id != usePetId && ids.Contains(pet.Id);
        view.Item.Refresh();
    }

    /// <summary>Pets are dragged out of the list onto positions and rooms, not on the first tab.</summary>
    public bool CanDragPet() => CurrentTab != BaseTab;

    private void OnClickPet(UiEvent click)
    {
        if (click.Sender is Widget cell && int.TryParse(cell.Name, out var index) && index < _showData.Count)
            SetSelectPet(_showData[index], false);
    }

    private void PetTouchStar(UiEvent touch)
    {
        _dragRight = false;
        _x = touch.Position.X;
        if (touch.Sender is not Widget cell || !int.TryParse(cell.Name, out var index) || index >= _showData.Count)
            return;

        _dragPetBox.SetPetBox(_showData[index], true, true, true);
        view.DragItem.Position = Content.StageToLocal(cell.StageBounds.Position);
    }

    /// <summary>A pet leaves the list once the finger has moved far enough, once a touch, on tabs 1 and 2.</summary>
    private void PetTouchMove(UiEvent move)
    {
        if (move.Sender is not Widget cell || _dragRight || !CanDragPet() || move.Position.X - _x <= DragStart)
            return;

        _dragRight = true;
        view.DragItem.Visible = true;
        // The cell is held by its middle, under the finger.
        view.DragItem.Position = Content.StageToLocal(move.Position) - view.DragItem.Size / 2;
        view.DragItem.StartDrag(cell.Data);
    }

    private void PetDragEnd() => view.DragItem.Visible = false;
}
