using System.Collections;
using System.Globalization;

namespace QKHF;

/// <summary>
/// The showcase: the character in the old piece, turning into the completed suit a second later, or the drawn pet;
/// it closes by itself after a countdown.
/// </summary>
public sealed class SuitShowPad : GUIPadBase
{
    private const int Countdown = 8;
    private const string ChangeSound = "aushow001";
    private static readonly Vector3 Facing = new(0, 180, 0);

    private SuitShowPadView view = null!;
    private UIModelComponent _modelCom = null!;
    private string _countdownText = "";
    private Routine? _changeRoutine;

    public int CD { get; private set; } = -1;

    private static SuitShowData Data => GameDataManager.SuitShowData;

    public override void Awake()
    {
        base.Awake();
        view = new SuitShowPadView(Content);
        _countdownText = GameHelper.GetLanText("ToopTip", "ColdDownTip");
        view.Close.Clicked.Set(OnClickClose);
        _modelCom = new UIModelComponent(view.Model);
    }

    public override void OnShow()
    {
        base.OnShow();
        if (Data.isOpen)
            return;

        Data.isOpen = true;
        CD = Countdown;
        view.Tip.Text = "";
    }

    public void SetShowType(int type)
    {
        // A pet's showcase has its own title; the suit's is the pad's.
        if (type is SuitShowData.NewPetType or SuitShowData.PetUpgradeType)
            view.Title.Text = GameHelper.GetLanText("SuitShowPad", $"title{type}");
        if (type == SuitShowData.NewPetType)
            SetPetModel();
        else if (type == SuitShowData.SuitType)
        {
            _modelCom.SetModel(BuildModel, canDrag: true, autoRotate: false);
            _changeRoutine = GameManager.Instance.StartRoutine(ChangeEquipment());
        }
    }

    private void BuildModel(RenderImage image, ModelGenerator generator)
    {
        generator.UpdateAnimator(Data.GetAnimationId());
        generator.SpawnGuiCharModel(OldLook(), image.modelRoot, 1);
        image.modelRoot.LocalPosition = Vector3.Zero;
        image.modelRoot.LocalScale = Vector3.One;
        // On a stage's anchor the figure turns to the stage's camera; in the view it already faces its own.
        if (Data.modelTrsns is not { } anchor)
            return;
        image.modelRoot.SetParent(anchor, keepWorldPose: false);
        image.modelRoot.LocalPosition = Vector3.Zero;
        image.modelRoot.LocalEulerAngles = Facing;
    }

    /// <summary>The character's look with the piece that the new one replaced.</summary>
    public static ModelEquipInfo OldLook()
    {
        var look = MainGame.Scene?.MainPlayerEntity?.GetRightModelStyle() ?? default;
        var old = Data.OldEquip?.ItemConfig?.STYLE ?? 0;
        switch (Data.OldEquipSubType)
        {
            case 100 when !Look.IsFishingRod(look.RightWeaponStyle):
                look.RightWeaponStyle = old;
                break;
            case 110 or 111:
                look.LeftWeaponStyle = old;
                break;
            case 200:
                look.ClothStyle = old;
                break;
            case 300:
                look.HandStyle = old;
                break;
            case 1900:
                look.WingsStyle = old;
                break;
            case 2700:
                look.FaceStyle = old;
                break;
            case 2800:
                look.BootStyle = old;
                break;
            case 3000:
                look.ElfStyle = old;
                break;
        }

        return look;
    }

    private IEnumerator ChangeEquipment()
    {
        var look = MainGame.Scene?.MainPlayerEntity?.GetRightModelStyle() ?? default;
        yield return Wait.Seconds(1);
        MainGame.AudioManager?.PlayPersistSoundWithName("SuitShow", ChangeSound, loop: false, replace: true);
        _modelCom.ChangeEquip(look);
    }

    /// <summary>
    /// The pet in the pad's model view, which the window holds in front of the stage, framed by the pet's model-show
    /// row; the stage shows round the window.
    /// </summary>
    public void SetPetModel()
    {
        if (Data.PetInfo is not { } pet)
            return;

        PetModelView.Show(_modelCom, pet.GetPetModelShowId());
        Data.PetModelId = pet.GetPetModelShowId();
    }

    public override void Update()
    {
        base.Update();
        _modelCom.Update();
    }

    public override void UpdateLF()
    {
        base.UpdateLF();
        if (CD < 0)
            return;

        if (CD > 0)
            view.Tip.Text = string.Format(CultureInfo.InvariantCulture, _countdownText, CD);
        else if (CD == 0)
            GUIManager.Instance.ClosePad(PadName);
        CD--;
    }

    private void OnClickClose()
    {
        if (Data.PetStep)
            MainGame.EventSystem.Run(EventNames.SuitShowSystem_OnPetSkipMoon);
        else
            GUIManager.Instance.ClosePad(PadName);
    }

    public override void OnHide()
    {
        DisposeScene();
        Data.ClearCache();
        CD = -1;
        base.OnHide();
        MainGame.EventSystem.Run(EventNames.SuitShowSystem_Display, false);
    }

    public override void OnDestroy() => DisposeScene();

    /// <summary>Lets go of the model, the pet, the change and the showcase's scene.</summary>
    public void DisposeScene()
    {
        _modelCom.Dispose();
        if (_changeRoutine is not null)
            GameManager.Instance.StopRoutine(_changeRoutine);
        _changeRoutine = null;
        if (Data.SenceName != "")
            Game.TerrainWorldManager?.UnloadUIScene(Data.SenceName);
    }
}

[Event(EventNames.SuitShowPad_SetPetModel)]
public sealed class SuitShowPad_SetPetModel : AEvent
{
    public override void Run() => GUIManager.Instance.GetActivePad<SuitShowPad>()?.SetPetModel();
}

[Event(EventNames.Common_OnQuitMapScene)]
public sealed class SuitShowPad_DeleteRender : AEvent
{
    public override void Run()
    {
        if (GUIManager.Instance.GetActivePad<SuitShowPad>() is not { IsShowing: true } pad)
            return;

        pad.DisposeScene();
        GUIManager.Instance.ClosePad(pad.PadName);
    }
}
