/*
 * Draws one star array position from PadPetData and turns taps and drops into
 * PetSystem_JoinOrDownFight events, where true puts a pet on and false takes it out. Init must
 * come first, as it makes the view. SetPetArrayInfo then loads the position, its pet and whether
 * it is open, and RefreshSelectInfo compares the list's chosen pet with these to set the buttons.
 * SetPetArrayInfo forgets the chosen pet, so RefreshSelectInfo has to follow it. The pet data is
 * not changed here: a new state shows only when SetPetArrayInfo runs again.
 */
namespace QKHF;

/// <summary>
/// One position of the star array: its pet's model, name, level and power; or what opens it; or an empty place that
/// takes a dropped pet. Its buttons put the pet chosen in the list in, replace the pet there, or take it out.
/// </summary>
public sealed class Pet2Array(Panel self, TabPad_PetTeam2 father) : UIComponentBase(self)
{
    private const string MetColour = "049c00";
    private const string UnmetColour = "E62E1B";
    private Pet2PadViews.Pet2Array view = null!;
    private UIModelComponent _modelCom = null!;
    /// <summary>
    /// Read from the widget's name, which the owner must set to the position number; a name that is
    /// no number gives 0.
    /// </summary>
    private int _pos;
    /// <summary>
    /// The model shown last, kept so that SetModel can skip showing it again; 0 means none.
    /// </summary>
    private int _modelId;
    private PetInfo? _petInfo;
    private PetInfo? _changeInfo;
    private bool _open;

    public TabPad_PetTeam2 Father { get; } = father;

    public PetInfo? CurPetInfo => _petInfo;

    private static PetData Pets => PadDataManager.PadPetData;

    public override void Init()
    {
        base.Init();
        view = new Pet2PadViews.Pet2Array(Self);
        _modelCom = new UIModelComponent(view.Model);
        // These lambdas read the fields at the moment of the tap, so one registration serves
        // whichever pets are set later.
        view.DownBtn.Clicked.Set(() => PutDown(_petInfo));
        view.ReplaceBtn.Clicked.Set(() => PutOn(_changeInfo));
        view.LockBtn.Clicked.Set(() => MainGame.EventSystem.Run(EventNames.PetSystem_OpenOpenPetBox, _pos));
        Self.Dropped.Add(OnDrop);
        PetModelDrag.Bind(view.Model);
    }

    /// <summary>
    /// A new component on the same widget replaces the old one, so the position can be filled
    /// again. The zero in _modelId makes the next SetModel show its model even for the same pet.
    /// </summary>
    public void Dispose()
    {
        (_modelId, _petInfo, _changeInfo) = (0, null, null);
        _modelCom.Dispose();
        _modelCom = new UIModelComponent(view.Model);
    }

    public void UpdateModel() => _modelCom.Update();

    public void SetPetArrayInfo()
    {
        (_petInfo, _changeInfo) = (null, null);
        _pos = int.TryParse(Self.Name, out var pos) ? pos : 0;
        view.State.Index = 2;
        // A position absent from ArrayOpenDic counts as closed, and nothing further is redrawn for
        // it.
        if (!Pets.ArrayOpenDic.TryGetValue(_pos, out _open))
        {
            _open = false;
            return;
        }

        // Looked up before the open check, so _petInfo may be set on a closed position;
        // RefreshSelectInfo and OnDrop therefore test _open first.
        _petInfo = Pets.GetPetInfo(Pets.ArrayDic.GetValueOrDefault(_pos));
        if (!_open)
        {
            view.Open.Index = 1;
            view.Model.Visible = false;
            view.Tip.Text = PetData.GetPetArrayPosData(_pos) is { } row ? GetOutShowOpenConditon(row) : "";
        }
        else if (_petInfo is null)
        {
            // The old pet's id and model number are both cleared, so the same pet put back here
            // has its model shown anew.
            view.Model.Data = null;
            view.Open.Index = 2;
            view.Model.Visible = false;
            _modelId = 0;
        }
        else
        {
            view.Open.Index = 0;
            view.Name.Text =
                _petInfo.GetPetName()
                + "  "
                + string.Format(GameHelper.GetLanText("Common", "level"), _petInfo.GetShowLevel());
            view.Type.Url = _petInfo.GetSsrUrl();
            SetModel(_petInfo);
            view.Combat.Text = $"{PetModelView.CombatMark}{_petInfo.GetCombat()}";
            view.Model.Visible = true;
        }
    }

    /// <summary>What opens the position; a later condition that still holds replaces an earlier one.</summary>
    public static string GetOutShowOpenConditon(Config_pet_star_arrays row)
    {
        // A requirement below 1 is skipped, and the text in the met colour remains if no check
        // replaces it. With level 50 and tower stage 20 required, a player at level 40 and stage
        // 10 is told only of the tower.
        var me = MainGame.CharacterInfo;
        var text = GameHelper.UseTextColor(MetColour, GameHelper.GetLanText("Pet2", "OpenLock"));
        if (row.STAR_ARRAY_OPEN_LEVEL >= 1 && me.level <= row.STAR_ARRAY_OPEN_LEVEL)
            text = GameHelper.UseTextColor(
                UnmetColour,
                string.Format(GameHelper.GetLanText("textmsg", "text37"), row.STAR_ARRAY_OPEN_LEVEL)
            );
        if (row.STAR_ARRAY_OPEN_TASK >= 1 && me.cur_mission_id <= row.STAR_ARRAY_OPEN_TASK)
            text = GameHelper.UseTextColor(
                UnmetColour,
                string.Format(
                    GameHelper.GetLanText("Pet2", "FinMianMisson"),
                    GameHelper.GetLanText("MissionName", $"zhuxian{row.STAR_ARRAY_OPEN_TASK}")
                )
            );
        if (row.STAR_ARRAY_OPEN_TOWER >= 1 && Pets.PetTowerStageId <= row.STAR_ARRAY_OPEN_TOWER)
            text = GameHelper.UseTextColor(
                UnmetColour,
                string.Format(
                    GameHelper.GetLanText("Pet2", "FinTower"),
                    Pets.GetStageMapName(row.STAR_ARRAY_OPEN_TOWER),
                    Pets.GetFloorName(row.STAR_ARRAY_OPEN_TOWER)
                )
            );
        return text;
    }

    private void SetModel(PetInfo pet)
    {
        // Set before the early return, so a pet that shares the shown model id still replaces the
        // id held by the widget.
        view.Model.Data = pet.Id;
        if (_modelId == pet.GetPetModelId())
            return;

        _modelId = pet.GetPetModelId();
        PetModelView.Show(_modelCom, _modelId);
    }

    /// <summary>What the buttons do with the pet chosen in the list.</summary>
    public void RefreshSelectInfo(PetInfo? selected)
    {
        _changeInfo = selected;
        // With pet 7 held, choosing pet 9 gives state 1 (replace) and choosing 7 gives state 0
        // (take out). On an empty position, a pet with ArryPos 0 gives state 0 (put in), but one
        // with ArryPos 3 gives state 2, as it already has a place.
        if (selected is null || !_open)
            view.State.Index = 2;
        else if (_petInfo is { } held && held.Id != selected.Id)
            view.State.Index = 1;
        else if (_petInfo is { } same)
        {
            view.OneBtn.Text = GameHelper.GetLanText("Pet2", "PutDownArray");
            // OneBtn serves for both putting in and taking out, so its handler is set anew along
            // with its text.
            view.OneBtn.Clicked.Set(() => PutDown(same));
            view.State.Index = 0;
        }
        else if (selected.ArryPos > 0)
            view.State.Index = 2;
        else
        {
            view.OneBtn.Text = GameHelper.GetLanText("Pet2", "PutOnArray");
            view.OneBtn.Clicked.Set(() => PutOn(selected));
            view.State.Index = 0;
        }
    }

    /// <summary>
    /// Replacing sends the same event as filling an empty place; no separate event takes the held
    /// pet out.
    /// </summary>
    private void PutOn(PetInfo? pet)
    {
        if (pet is not null)
            MainGame.EventSystem.Run(EventNames.PetSystem_JoinOrDownFight, true, _pos, pet.Id);
    }

    private void PutDown(PetInfo? pet)
    {
        if (pet is not null)
            MainGame.EventSystem.Run(EventNames.PetSystem_JoinOrDownFight, false, _pos, pet.Id);
    }

    /// <summary>A dropped pet is put on, unless the position is closed or it holds that pet already.</summary>
    private void OnDrop(UiEvent drop)
    {
        // The drop must carry the pet's id as a long; other data is ignored. On an empty position
        // the comparison is with null, so any id passes. ArryPos is not checked, so unlike with
        // the button, a pet placed elsewhere can be dropped here.
        if (!_open || drop.Data is not long id || id == _petInfo?.Id)
            return;

        MainGame.EventSystem.Run(EventNames.PetSystem_JoinOrDownFight, true, _pos, id);
    }
}
