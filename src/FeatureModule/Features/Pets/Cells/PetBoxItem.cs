/*
 * Draws a pet room from the pet data and turns taps and drops into put-in, take-out and unlock
 * events; it does not change the pet data itself. Init has to come first, since it makes the view
 * and the model component. SetPetBox then takes the position from the widget's name and picks the
 * filled, empty or locked look, leaving _open and _petInfo behind. RefreshSelectInfo reads those
 * two to set the button for the pet chosen in the list, so it belongs after SetPetBox, which hides
 * the button when the room is empty or locked.
 */
namespace QKHF;

/// <summary>
/// One room: its grade, its level, its pet's model, name, rarity and power; or what opens it; and the button that puts
/// the pet chosen in the list in or takes it out. A pet dropped on it goes in; its own pet can be dragged away.
/// </summary>
public sealed class PetBoxItem(Panel self, TabPad_PetBoxs father) : UIComponentBase(self)
{
    private Pet2PadViews.PetBoxItem view = null!;
    private UIModelComponent _model = null!;
    private int _pos;
    private bool _open;
    /// <summary>
    /// What a tap on the button will do: put the chosen pet in, or take it out. RefreshSelectInfo
    /// sets it and OnClickFun acts on it.
    /// </summary>
    private bool _putIn;
    /// <summary>
    /// The model now loaded, or 0 after a release, so that ShowPet reloads the figure only when the
    /// id differs.
    /// </summary>
    private int _modelId;
    private PetInfo? _petInfo;
    private PetInfo? _changeInfo;

    public TabPad_PetBoxs Father { get; } = father;

    public int Pos => _pos;

    public PetInfo? CurPetInfo => _petInfo;

    private static PetData Pets => PadDataManager.PadPetData;

    private static string Text(string key) => GameHelper.GetLanText("Pet2", key);

    public override void Init()
    {
        base.Init();
        view = new Pet2PadViews.PetBoxItem(Self);
        _model = new UIModelComponent(view.Model);
        view.FunBtn.Clicked.Set(OnClickFun);
        view.LockBtn.Clicked.Set(() => MainGame.EventSystem.Run(EventNames.PetSystem_OpenLockPetRoom, _pos));
        Self.Dropped.Add(drop =>
        {
            // The model view carries its pet's id as a long. While the room is empty _petInfo?.Id
            // is null, which equals no id, so the last test then lets each id through.
            if (drop.Data is long id and >= 1 && id != _petInfo?.Id)
                MainGame.EventSystem.Run(EventNames.PetSystem_PutInRoom, true, id, _pos);
        });
        PetModelDrag.Bind(view.Model);
    }

    public void Dispose()
    {
        // A fresh component takes the old one's place at once, and the zero id makes the next
        // ShowPet load the figure again even for the same pet.
        _model.Dispose();
        _model = new UIModelComponent(view.Model);
        _modelId = 0;
    }

    public void UpdateModel() => _model.Update();

    /// <summary>Draws the room from the data; its position is its name.</summary>
    public void SetPetBox()
    {
        // A name that is not a number gives position 0.
        _pos = int.TryParse(Self.Name, out var pos) ? pos : 0;
        if (HotFixGameConst.PetBoxBg.TryGetValue(_pos, out var grades))
        {
            view.IconBg.Visible = true;
            var grade = grades.FirstOrDefault();
            view.Bg.Url = GUIHelper.GetPackageUrl(Pet2Pad.Name, GradeBackground(grade));
            view.IconBg.Url = GUIHelper.GetPackageUrl(Pet2Pad.Name, $"标识{grade}");
        }
        else
        {
            view.IconBg.Visible = false;
            view.Bg.Url = GUIHelper.GetPackageUrl(Pet2Pad.Name, "战阵底1");
        }

        _open = Pets.PetBoxPosIsOpen(_pos);
        view.Level.Text = $"Lv.{Pets.PetRoomLevelDic.GetValueOrDefault(_pos)}";
        if (_open)
        {
            if (Pets.GetPetInfoInBox(_pos) is { } pet)
            {
                view.OpenC.Index = 0;
                ShowPet(pet);
                view.Model.Draggable = true;
            }
            else
            {
                view.OpenC.Index = 2;
                Empty();
                view.Model.Draggable = false;
            }

            return;
        }

        view.OpenC.Index = 1;
        Empty();
        // Positions 0 and 1 get no lock text. For the others LockTip looks at the room before, pos
        // - 1.
        if (_pos < 2)
            return;

        view.Model.Draggable = false;
        view.Tip.Text = LockTip(_pos);
    }

    private static string GradeBackground(int grade) =>
        grade switch
        {
            3 => "黄金底",
            4 => "白金底",
            5 => "钻石底",
            6 => "红钻底",
            7 => "至尊底",
            _ => "",
        };

    /// <summary>What opens a room: the stars, the tower floor, or the room before it.</summary>
    public static string LockTip(int pos)
    {
        var stars = PetData.GetOpenPetBoxPosNeed(pos);
        var tower = PetData.GetOpenPetBoxPosTower(pos);
        // A need of -1 for both stars and tower marks a room that cannot be opened yet. This is
        // tested before the previous room, so its text wins.
        if (stars == -1 && tower == -1)
            return Text("NotOpen");
        if (!Pets.PetBoxPosIsOpen(pos - 1))
            return Text("NeedOpenLastBox");

        var star = GameHelper.GetLanText("common", "star");
        var tip = "";
        // Stars and tower are independent needs: a room with both gets both texts, stars first,
        // and a need of 0 or less adds nothing.
        if (stars > 0)
            tip += string.Format(
                Text("NeedOpenBoxTip"),
                $"[color=#FFFFFF]{Pets.GetOwnPetAllStarLevels()}{star}/{stars}{star}[/color]"
            );
        if (tower > 0)
            tip += string.Format(
                "[color=#FFFFFF]{0}[/color]",
                string.Format(
                    GameHelper.GetLanText("Pet", "Condition3"),
                    Pets.GetStageMapName(tower),
                    Pets.GetFloorName(tower)
                )
            );
        return tip;
    }

    private void ShowPet(PetInfo pet)
    {
        _petInfo = pet;
        view.PetName.Text = pet.GetPetName();
        view.Type.Url = pet.GetSsrUrl();
        view.Model.Visible = true;
        view.Combat.Text = $"{Text("Combat")}: {pet.GetCombat()}";
        view.Model.Data = pet.Id;
        if (_modelId != pet.GetPetModelId())
        {
            _modelId = pet.GetPetModelId();
            PetModelView.Show(_model, _modelId);
        }
    }

    private void Empty()
    {
        view.Model.Visible = false;
        view.FunBtn.Visible = false;
        // Without an id here PetModelDrag does not start a drag.
        view.Model.Data = null;
        (_modelId, _petInfo) = (0, null);
        _model.Dispose();
        _model = new UIModelComponent(view.Model);
    }

    public void RefreshSelectInfo(PetInfo? selected)
    {
        _putIn = false;
        _changeInfo = selected;
        if (selected is null || !_open || selected.Id < 1)
        {
            view.FunBtn.Visible = false;
            return;
        }

        view.FunBtn.Visible = true;
        // With pet 7 in the room, choosing 7 gives TakeOut and choosing 9 gives PutIn. In an empty
        // room the left side is null, so the answer is PutIn.
        _putIn = _petInfo?.Id != selected.Id;
        view.FunBtn.Text = Text(_putIn ? "PutIn" : "TakeOut");
    }

    public void SetRed(bool show) => view.Red.Visible = show;

    /// <summary>The host hands over a pet dragged onto the room; it goes in only when the room is open.</summary>
    public void PutOnPet(long petId)
    {
        if (_open)
            MainGame.EventSystem.Run(EventNames.PetSystem_PutInRoom, true, petId, _pos);
    }

    private void OnClickFun()
    {
        if (_changeInfo is not { } pet)
            return;

        if (_putIn)
            MainGame.EventSystem.Run(EventNames.PetSystem_PutInRoom, true, pet.Id, _pos);
        else if (_petInfo is not null)
            MainGame.EventSystem.Run(EventNames.PetSystem_PutInRoom, false, pet.Id, _pos);
    }
}
