/*
 * Builds the handbook page of the pet pad from PadDataManager.PadPetData and sends the request
 * that raises a pet's handbook level. ShowBookPageForce fills the type list, OnTypeChange loads
 * the rows of the chosen type, and RenderCard gives each row a PetBookBox. A click on a card goes
 * through OpenPetBookLevelUp to PetBookUp, which sends the request but does not change the pet
 * itself; RefreshPetBookLevelUp redraws page and panel from the data when it is called.
 * TotalAttCom shows the summed attributes. Init has to run before the other methods, because it
 * creates the views and both panels.
 */
namespace QKHF;

/// <summary>
/// The handbook over the pet pad: every pet of the table by type, greyed where it is not owned, with the power that
/// all handbook levels give. A card's panel activates or raises the handbook level of an owned pet, up to its stars.
/// </summary>
public sealed class PetBookPage(Panel self, Pet2Pad father) : UIComponentBase(self, father)
{
    private const int BookMenu = 10111;
    private Pet2PadViews.PetBookPage view = null!;
    /// <summary>
    /// Position i here belongs to cell i of the left list, so BuildTypes has to refill both
    /// together.
    /// </summary>
    private readonly List<int> _selectType = [];
    private List<Config_pet> _petList = [];
    /// <summary>
    /// Holds one box per list cell, not per pet: RenderCard finds a box by its cell and gives it
    /// whichever row the cell now shows.
    /// </summary>
    private readonly List<PetBookBox> allBox = [];
    private PetBookUp _bookUp = null!;
    private TotalAttCom _totalAttCom = null!;
    /// <summary>
    /// When true, the next Close also closes the whole pad; Close then sets it back to false.
    /// </summary>
    private bool _force;
    /// <summary>
    /// Any value but 0 makes the next Close skip father.HideMainPad; Close then sets it back to 0.
    /// </summary>
    private int _closeType;

    public bool IsShowing => Self.Visible;

    private static PetData Pets => PadDataManager.PadPetData;

    private static string Text(string key) => GameHelper.GetLanText("Pet2", key);

    public override void Init()
    {
        base.Init();
        view = new Pet2PadViews.PetBookPage(Self);
        _bookUp = new PetBookUp(view.PetUp);
        _bookUp.Init();
        _totalAttCom = new TotalAttCom(view.TotalAttCom);
        _totalAttCom.Init();
        view.CloseBtn.Clicked.Set(Close);
        view.AttBtn.Clicked.Set(ShowTotal);
        view.List.Renderer = RenderCard;
        view.LeftList.CellTemplate = GUIHelper.Pet2PadUrl("PetBookType");
        view.LeftList.ItemClicked.Add(OnTypeChange);
    }

    public void SetForce(bool force) => _force = force;

    public void SetCloseType(int type) => _closeType = type;

    public void Hide() => Self.Visible = false;

    /// <summary>
    /// Drops the cards' models but keeps the boxes in the list, since a disposed PetBookBox can be
    /// filled again by SetPet.
    /// </summary>
    public void Dispose() => allBox.ForEach(box => box.Dispose());

    public void UpdateModels() => allBox.ForEach(box => box.UpdateModel());

    public void ShowBookPage() => ShowBookPageForce(null);

    /// <summary>Opens at the first type item of that type; without one, at the first item.</summary>
    public void ShowBookPageForce(int? type)
    {
        Self.Visible = true;
        // Has to come before the index is looked up, because the lookup searches the list filled
        // here.
        BuildTypes();
        // A type the book does not list keeps the type already chosen, or takes the first when none is.
        var index = type is { } wanted ? _selectType.IndexOf(wanted) : 0;
        if (index < 0)
            index = Math.Max(0, view.LeftList.SelectedIndex);
        // The selection comes first, because OnTypeChange takes its type from SelectedIndex and
        // not from an argument.
        view.LeftList.Select(index, true);
        OnTypeChange();
        view.Combat.Text = $"{PetModelView.CombatMark}{Pets.GetAllPetBookCombat()}";
        RefreshRed();
    }

    private void BuildTypes()
    {
        _selectType.Clear();
        _selectType.AddRange(Pets.GetAllPetTypes());
        // The count is set before the loop so that there are cells to write the names on.
        view.LeftList.Count = _selectType.Count;
        for (var i = 0; i < _selectType.Count; i++)
            view.LeftList.CellAt(i)?.Text = Text($"PetType{_selectType[i]}");
    }

    private void OnTypeChange()
    {
        // With nothing selected the index is raised to 0, the first type. An empty type list
        // yields type 0 instead of throwing.
        var type = _selectType.ElementAtOrDefault(Math.Max(0, view.LeftList.SelectedIndex));
        // Missing handbook data or an unknown type gives an empty list, so the card list is
        // emptied rather than left on the former type.
        _petList = Pets.PetBookData?.GetValueOrDefault(type) ?? [];
        view.List.Count = _petList.Count;
        var dotted = DottedPets();
        // Finds the first card with a dot. FindIndex gives -1 when there is none, and the list is
        // then not scrolled.
        var first = _petList.FindIndex(row => Pets.GetPetInfoByPetId(row.PET_ID) is { } pet && dotted.Contains(pet.Id));
        if (first >= 0)
            view.List.ScrollToIndex(first, animated: true);
    }

    /// <summary>
    /// These are ids of owned pets (PetInfo.Id), not the PET_ID of the table. Callers therefore
    /// turn a row into its owned pet before they search here; a row without one can't match.
    /// </summary>
    private static List<long> DottedPets() =>
        GameDataManager.Red.GetPadRedData(Pet2Pad.Name)?.Data.GetValueOrDefault(BookMenu) ?? [];

    private void RenderCard(int index, Widget cell)
    {
        if (_petList.ElementAtOrDefault(index) is not { } row)
            return;

        // Cells are compared by identity, so drawing the same cell again reuses its box and model
        // instead of setting up a second one on it.
        var box = allBox.Find(card => card.Self == cell);
        if (box is null)
        {
            box = new PetBookBox((Panel)cell, this);
            box.Init();
            allBox.Add(box);
        }

        box.SetPet(row, father.RedCache);
        cell.Name = $"{row.PET_ID}";
    }

    /// <summary>
    /// A pet that is not owned still opens, with a PetInfo built from its table id alone. PetBookUp
    /// can show it, and OnClickUp stops any pet whose Id is below 1.
    /// </summary>
    public void OpenPetBookLevelUp(Config_pet row) =>
        _bookUp.OpenPetConfig(row, Pets.GetPetInfoByPetId(row.PET_ID) ?? new PetInfo(row.PET_ID));

    /// <summary>
    /// Redraws after the pet data has changed. While the page is hidden nothing is done, since
    /// ShowBookPageForce refills the power, the cards and the dots on opening.
    /// </summary>
    public void RefreshPetBookLevelUp()
    {
        if (!IsShowing)
            return;

        view.Combat.Text = $"{PetModelView.CombatMark}{Pets.GetAllPetBookCombat()}";
        view.List.Refresh();
        _bookUp.RefreshPetConfig();
        RefreshRed();
    }

    /// <summary>A type's dot: one of its owned pets can raise its handbook.</summary>
    public void RefreshRed()
    {
        var dotted = DottedPets();
        for (var i = 0; i < _selectType.Count; i++)
        {
            // A cell that is not there, or has no child named "red", is passed over.
            if (view.LeftList.CellAt(i)?.Find("red") is not { } dot)
                continue;
            var rows = Pets.PetBookData?.GetValueOrDefault(_selectType[i]) ?? [];
            dot.Visible = rows.Exists(row => Pets.GetPetInfoByPetId(row.PET_ID) is { } pet && dotted.Contains(pet.Id));
        }
    }

    private void ShowTotal()
    {
        // With no attributes to add up, a tip is shown in place of an empty panel.
        var total = Pets.GetAllPetBookAtt();
        if (total.Count == 0)
            GameHelper.ShowTip_OperationTips("Pet2", "PetBookErrorTip3");
        else
            _totalAttCom.SetAllAtt(Text("PetBookAttTitle"), total);
    }

    /// <summary>
    /// Leaves the page ready for the next opening: the first type is selected, both one-time
    /// settings are cleared and the card models are released.
    /// </summary>
    private void Close()
    {
        Hide();
        view.LeftList.Select(0, true);
        if (_closeType == 0)
            father.HideMainPad(false);
        if (_force)
        {
            // Cleared before father.Close, so a Close reached again from there would not close the
            // pad a second time.
            _force = false;
            father.Close();
        }

        _closeType = 0;
        Dispose();
    }
}

/// <summary>One pet card of the handbook: its model, in colour when owned, with a dot when its handbook can rise.</summary>
public sealed class PetBookBox(Panel self, PetBookPage father) : UIComponentBase(self)
{
    private Pet2PadViews.PetBookBox view = null!;
    private UIModelComponent _model = null!;
    /// <summary>
    /// Stays null until the first SetPet. The click handler reads it at the time of the click, so a
    /// reused cell opens the row it shows now.
    /// </summary>
    private Config_pet? _petData;
    /// <summary>
    /// The model id now loaded, or 0 when none is, as after Dispose.
    /// </summary>
    private int _modelId;

    public override void Init()
    {
        base.Init();
        view = new Pet2PadViews.PetBookBox(Self);
        _model = new UIModelComponent(view.Model);
        Self.Clicked.Set(() =>
        {
            if (_petData is { } row)
                father.OpenPetBookLevelUp(row);
        });
    }

    public void SetPet(Config_pet row, IReadOnlyDictionary<int, List<long>> red)
    {
        _petData = row;
        view.TypeIcon.Url = GUIHelper.GetPackageUrl(Pet2Pad.Name, $"qual_{row.PET_QUEALITY_TYPE}");
        view.PeName.Text = GameHelper.GetLanText_PetName(row.PET_ID);
        // The model is loaded only when its id differs from the last one, so a list refresh that
        // brings the same pet to the cell doesn't load it again.
        if (_modelId != row.PET_MODEL_ID)
        {
            _modelId = row.PET_MODEL_ID;
            PetModelView.Show(_model, _modelId, canDrag: false);
        }

        var owned = PadDataManager.PadPetData.GetPetInfoByPetId(row.PET_ID);
        // Set outside the check above, because a pet can become owned while its model stays the
        // same.
        _model.SetGray(owned is null);
        // The dot needs an owned pet whose Id is listed under 10111, the same key as BookMenu in
        // PetBookPage. A missing list compares as null == true, which is false, and hides the dot.
        view.Red.Visible = owned is not null && red.GetValueOrDefault(10111)?.Contains(owned.Id) == true;
    }

    public void Dispose()
    {
        // A fresh component takes the place of the disposed one, and the id goes back to 0.
        // Without that reset, SetPet with the same model id would skip Show and leave the card
        // without a model.
        _model.Dispose();
        _model = new UIModelComponent(view.Model);
        _modelId = 0;
    }

    public void UpdateModel() => _model.Update();
}

/// <summary>The panel that activates or raises one pet's handbook level.</summary>
public sealed class PetBookUp(Panel self) : UIComponentBase(self)
{
    private Pet2PadViews.PetBookUp view = null!;
    private Config_pet? _petData;
    private PetInfo? _petInfo;
    /// <summary>
    /// The star row whose handbook attributes are listed and whose PET_ID is sent. When it is null,
    /// the panel shows Empty and OnClickUp sends nothing.
    /// </summary>
    private Config_pet_star? _row;
    private readonly PetBox _leftPetBox = new();
    private readonly PetBox _rightPetBox = new();
    private readonly List<NormalBaseAtt> _rows = [];

    public override void Init()
    {
        base.Init();
        view = new Pet2PadViews.PetBookUp(Self);
        _leftPetBox.Bind(view.LeftPetBox);
        _rightPetBox.Bind(view.RightPetBox);
        // The layout fixes how many attribute rows there are; RefreshPetConfig stops once they are
        // used up.
        foreach (var row in view.AttList.Children.OfType<Panel>())
        {
            var att = new NormalBaseAtt(row);
            att.Init();
            _rows.Add(att);
        }

        view.CloseBtn.Clicked.Set(() => Self.Visible = false);
        view.UpBtn.Clicked.Set(OnClickUp);
    }

    public void OpenPetConfig(Config_pet row, PetInfo pet)
    {
        // Has to be visible before the refresh, which returns at once on a hidden panel.
        Self.Visible = true;
        (_petData, _petInfo) = (row, pet);
        RefreshPetConfig();
        view.AttList.Scroller.ScrollToStart();
    }

    public void RefreshPetConfig()
    {
        if (_petInfo is not { } pet || !Self.Visible)
            return;

        // Fetches the pet again so that a level raised since the last draw is seen. If the player
        // does not own it, the PetInfo already held stays in use.
        pet = PadDataManager.PadPetData.GetPetInfoByPetId(pet.PetId) ?? pet;
        _petInfo = pet;
        var level = pet.BookLevel;
        Config_pet_star? next = null;
        // Not yet activated: the left box is grey with no stars and the right one shows level + 1,
        // so 0 leads to 1. Here next stays null without meaning the top level, which is why the
        // loop below tests the level first.
        if (level < 1)
        {
            view.State.Index = 0;
            view.UpBtn.Text = GameHelper.GetLanText("common", "Active");
            // Activation gives the first handbook level, whose row is the one of the first star; a pet without
            // that row shows its first row.
            _row = PetData.GetPetStarData(pet.PetId, 1, false) ?? PetData.GetPetStarData(pet.PetId, 0, true);
            _leftPetBox.SetPetBox(pet, true, false, false);
            _leftPetBox.SetStarLevelByLevel(0);
            _leftPetBox.SetIconGrey(true);
            _rightPetBox.SetPetBox(pet, true, false, false);
            _rightPetBox.SetStarLevelByLevel(level + 1);
            view.RightName.Text = pet.GetPetName();
        }
        else
        {
            _row = PetData.GetPetStarData(pet.PetId, level, false);
            // Handbook level n takes its attributes from star row n. With level 2, row 2 is the
            // present and row 3 the next; if row 3 does not exist, State 1 is shown and the right
            // box is left unfilled.
            next = PetData.GetPetStarData(pet.PetId, level + 1, false);
            view.UpBtn.Text = GameHelper.GetLanText("Pet", "UpLevel");
            _leftPetBox.SetPetBox(pet, true, false, false);
            _leftPetBox.SetIconGrey(false);
            _leftPetBox.SetStarLevelByLevel(level);
            view.State.Index = next is null ? 1 : 0;
            if (next is not null)
            {
                _rightPetBox.SetPetBox(pet, true, false, false);
                _rightPetBox.SetStarLevelByLevel(level + 1);
                view.RightName.Text = pet.GetPetName();
            }
        }

        view.LeftName.Text = pet.GetPetName();
        _leftPetBox.ClearLevel();
        _rightPetBox.ClearLevel();
        // All rows are hidden first, so a pet with fewer attributes does not keep rows of the one
        // shown before.
        _rows.ForEach(row => row.Self.Visible = false);
        var current = AttrHelper.GetAtt(_row?.HANDBOOK_PRO);
        var upcoming = AttrHelper.GetAtt(next?.HANDBOOK_PRO);
        var j = 0;
        foreach (var (key, value) in current)
        {
            if (_rows.ElementAtOrDefault(j++) is not { } row)
                break;
            row.Self.Visible = true;
            // Three cases: before activation a row goes from "0" to the first value, between
            // levels from the present value to the next, and at the top only the present value is
            // shown. A key missing from the next level counts as 0.
            if (level < 1)
                row.SetString(key, "0", AttrHelper.GetAttStrByKey(key, value));
            else if (next is not null)
                row.SetString(
                    key,
                    AttrHelper.GetAttStrByKey(key, value),
                    AttrHelper.GetAttStrByKey(key, upcoming.GetValueOrDefault(key))
                );
            else
                row.SetStringMax(key, AttrHelper.GetAttStrByKey(key, value));
        }

        view.Empty.Visible = _row is null;
    }

    /// <summary>Activation needs only ownership; a raise may not pass the pet's stars.</summary>
    private void OnClickUp()
    {
        if (_row is null || _petInfo is not { Id: >= 1 } pet)
        {
            GameHelper.ShowTip_OperationTips("Pet2", "PetBookErrorTip");
            return;
        }

        // At level 2 with 2 stars the raise is refused, with 3 stars it passes. Level 0 skips this
        // test, so a pet with 0 stars can still be activated.
        if (pet.BookLevel > 0 && pet.BookLevel >= pet.StarLevel)
        {
            GameHelper.ShowTip_OperationTips("Pet2", "PetBookErrorTip2");
            return;
        }

        CServicesPet.SendPetBookLevelUp(_row.PET_ID);
        // Hides the panel when this raise brings the level up to the stars, as a further click
        // would be refused. With 3 stars it closes on the raise from 2 to 3 and stays open on the
        // one from 1 to 2.
        if (pet.BookLevel + 1 >= pet.StarLevel)
            Self.Visible = false;
    }
}

/// <summary>A total of attributes with its power, such as the handbook's.</summary>
public sealed class TotalAttCom(Panel self) : UIComponentBase(self)
{
    private const float MostHeight = 404;
    private const float RowHeight = 35;
    private const int Rows = 40;
    private Pet2PadViews.TotalAttCom view = null!;
    private readonly List<NormalBaseAtt> _rows = [];

    public override void Init()
    {
        base.Init();
        view = new Pet2PadViews.TotalAttCom(Self);
        view.Close.Clicked.Set(() => Self.Visible = false);
        view.List.CellTemplate = GUIHelper.GetCommonUrl("AttributeRow");
        // The cells are made once here and reused by SetAllAtt, which shows as many as it needs
        // and no more than these.
        for (var i = 0; i < Rows; i++)
        {
            var att = new NormalBaseAtt(view.List.AddCell());
            att.Init();
            _rows.Add(att);
        }
    }

    public void SetAllAtt(string title, Dictionary<int, float> attributes)
    {
        Self.Visible = true;
        view.TitleNameView.Title.Text = title;
        // The list grows with its rows and then stops: 11 attributes give 385, while 12 would give
        // 420 and get 404 instead.
        view.List.Height = attributes.Count >= 12 ? MostHeight : RowHeight * attributes.Count;
        var i = 0;
        foreach (var row in _rows)
            row.Self.Visible = false;
        foreach (var (key, value) in attributes)
        {
            if (_rows.ElementAtOrDefault(i++) is not { } row)
                break;
            row.Self.Visible = true;
            PetAttRows.Show(row, key, value);
        }

        // The power is worked out from the whole dictionary, not from the rows shown.
        view.Combat.Text = $"{PetModelView.CombatMark}{AttrHelper.GetCombat(attributes)}";
    }
}
