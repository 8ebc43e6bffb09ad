namespace QKHF;

/// <summary>Photo mode: frame the scene, choose what appears in it, take a picture and save it.</summary>
public sealed partial class TakePhotoPad : GUIPadBase
{
    private const int NearestZoom = 30;
    private const int FarthestZoom = 100;
    private const int ZoomStep = 7;
    private const float ViewChangeSeconds = 1;

    private readonly JoystickSystem Joystick = new();
    private TakePhotoPadView view = null!;
    private CamSmChangeViewParam? normalView;
    private bool isOpenSystemBtn;

    /// <summary>False while the picture is being taken for a task.</summary>
    public bool IsDefult { get; set; } = true;

    public override void Awake()
    {
        base.Awake();
        view = new TakePhotoPadView(Content);
        Joystick.Init(Content);
        view.TakePhotoReturnButton.Clicked.Add(() => Close());
        view.SystemBtn.Clicked.Add(() => ShowOptions(!isOpenSystemBtn));
        view.SecondCloseBtn.Clicked.Add(() => ShowOptions(false));
        view.PlusSign.Clicked.Add(() => Zoom(view.Slider.Value - ZoomStep));
        view.MinusSign.Clicked.Add(() => Zoom(view.Slider.Value + ZoomStep));
        view.Slider.Changed.Add(() => Zoom(view.Slider.Value));
        view.TakePhoto.Clicked.Add(OnClickScreenCapture);
        view.CloseBtn.Clicked.Add(() => LeavePreview(isOpenSystemBtn));
        view.Again.Clicked.Add(() => LeavePreview(showOptions: true));
        view.SavePhont.Clicked.Add(SavePhontSetBtn);
        BindOptions();

        view.ServerName.Text = string.Format(
            GameHelper.GetLanText("Photo", "Server"),
            Markup.Escape(Preferences.GetString("currSerName"))
        );
        view.PlayerName.Text = Markup.Escape(MainGame.CharacterInfo.name);
        var head = new HeadIconItem();
        head.Init(view.HeadIconItem);
        head.SetMyHead();
    }

    public override void OnShow()
    {
        base.OnShow();
        MainGame.PowerSavingManager.InPhoto = true;
        LeavePreview(showOptions: false);
        MainGame.EventSystem.Run(EventNames.MainTipPad_RollTipSetHideOrShow, false);
        SetDefultClose();
    }

    public override void OnHide()
    {
        base.OnHide();
        Joystick.SetJoystickShow(false);
        ShowEverything();
        if (normalView is null)
            FreeLookCam._instance?.CameraSceneDraw(GameDataManager.systemSetData.GameView);
        else
            FreeLookCam._instance?.ChangeFollowState(FSMCameraState.FSM_CAMERACHANGEVIEW, normalView);

        (IsDefult, normalView, byt) = (true, null, null);
        MainGame.PowerSavingManager.InPhoto = false;
    }

    public override void Update()
    {
        base.Update();
        Joystick.OnUpdate();
    }

    public void ChangeDefultCamera() => Zoom(GameDataManager.systemSetData.GameView * FarthestZoom);

    /// <summary>Places the camera and turns the player as a held task asks.</summary>
    public void ChangeCamera(int taskId)
    {
        if (
            GameDataManager.taskData.GetTaskDataByID(taskId, false) is null
            || !LoadConfigManager.GameTaskContainer.dict.TryGetValue(taskId, out var task)
        )
            return;
        if (GameHelper.StrToIntList(task.TARGET_INFO) is not [var distance, var yawOffset, var facing, var tilt, ..])
            return;
        if (MainGame.Scene.MainPlayerEntity is not { } hero || FreeLookCam._instance is not { } camera)
            return;

        normalView = ViewOf(camera.GetM_PivotLoaclRotationX(), camera.GetAngelY(), camera.GetCameraDiss());
        camera.ChangeFollowState(
            FSMCameraState.FSM_CAMERACHANGEVIEW,
            ViewOf(tilt, hero.LocalEulerAngles.Y - yawOffset, distance)
        );
        hero.SendMsg<float>(LocomotorComponentMsg.SetRotation, facing);

        CamSmChangeViewParam ViewOf(float x, float y, float away) =>
            new(x, y, away, ViewChangeSeconds, 0, false, camera.DefaultPivotLocalPosition, isTakePhoto: true);
    }

    private void Zoom(double value)
    {
        view.Slider.Value = Math.Clamp(value, NearestZoom, FarthestZoom);
        FreeLookCam._instance?.CameraSceneDraw((float)view.Slider.Value / FarthestZoom);
    }

    private void ShowOptions(bool show) => view.SystemSet.Visible = isOpenSystemBtn = show;
}
