/// <summary>Lowers the picture and the frame rate while the player is idle in the world, until the next key or click.</summary>
[ComponentEvent(ComponentEventType.OnLateUpdate)]
public sealed class PowerSaveManager : BaseComponent
{
    private const float _updateCd = 10;
    private const int ReachLevelTask = 84;
    private const int ReachServerDayTask = 158;

    private float _updateGap;
    private bool _isSavingPowerMode;

    // The game time of the last key or click.
    private float currentTime;
    private float _goPowerSavingModeTime = float.PositiveInfinity;
    private int _powerSavingModeFrameRate;
    private int previousGraphicLevel;

    /// <summary>Photo mode is open, and keeps the mode off.</summary>
    public bool InPhoto { get; set; }

    public void Init()
    {
        _goPowerSavingModeTime = Game.GameConst.GetIntValue("savepowertime");
        _powerSavingModeFrameRate = Game.GameConst.GetIntValue("defaultframe");
    }

    public bool IsSavingPowerMode() => _isSavingPowerMode;

    public void CheckPowerSavingMode() => CheckIdle();

    public void EnterPowerSaveModel()
    {
        GUIManager.Instance.ShowPad("MainPad");
        GUIManager.Instance.ClearAllPadAlpha();
        Game.EventSystem.Run(EventNames.MainTipPad_CloseItemUseTips);

        previousGraphicLevel = Game.SystemSetting.GraphicLevel;
        if (previousGraphicLevel != 0)
            Game.SystemSetting.UpdateSettingInfoInSavePower(0);
        Clock.TargetFrameRate = _powerSavingModeFrameRate;
    }

    public void QuitPowerSaveModel()
    {
        GUIManager.Instance.RecoverAllClosePad();
        if (previousGraphicLevel != 0)
            Game.SystemSetting.UpdateSettingInfo(previousGraphicLevel);
        Game.SystemSetting.SetTargeframe();
    }

    public override void OnLateUpdate()
    {
        if (Clock.RealTime - _updateGap > _updateCd)
        {
            _updateGap = Clock.RealTime;
            CheckPowerSavingMode();
        }

        if (!Input.AnyHeld)
            return;

        currentTime = Clock.Time;
        if (!_isSavingPowerMode)
            return;

        // The windows left open were drawn clear, not closed: the touch that wakes the screen was aimed at nothing
        // the player saw, so it ends in no click on them.
        if (Stage.Current is { IsPointerDown: true } stage)
            stage.CancelClick();
        Switch(false);
    }

    /// <summary>An idle player is sent on with the main task if it can be done, and else the mode begins.</summary>
    internal void CheckIdle()
    {
        var isBusy = !Game.GameStepManager.IsInMap || Game.Scene.IsAutoGame || GUIHelper.IsLoadingShow() || InPhoto;
        if (isBusy || _isSavingPowerMode || Clock.Time <= currentTime + _goPowerSavingModeTime)
            return;

        if (Game.Scene.MainPlayerEntity is { IsDead: true })
        {
            currentTime = Clock.Time;
            return;
        }

        var taskId = Game.CharacterInfo.cur_mission_id;
        var task = LoadConfigManager.GameTaskContainer.dict.GetValueOrDefault(taskId);
        if (taskId <= 0 || (task is not null && MustWait(task)))
            Switch(true);
        else if (task is not null)
            GameHelper.ExecuteUrl($"AutoMis_{taskId}");
    }

    private static bool MustWait(Config_game_task task) =>
        task.FUN_TYPE switch
        {
            ReachServerDayTask => Game.CharacterInfo.OpenServiceDays < task.TARGET_INFO.ToInt(),
            ReachLevelTask => Game.CharacterInfo.level_ < task.TARGET_INFO.ToInt(),
            _ => false,
        };

    private void Switch(bool on)
    {
        _isSavingPowerMode = on;
        Game.EventSystem.Run(EventNames.EnterPowerSaveModel, on);
    }
}

[Event(EventNames.EnterPowerSaveModel)]
public sealed class PowerSaveManager_EnterPowerSaveModel : AEvent<bool>
{
    public override void Run(bool enter)
    {
        if (enter)
            Game.PowerSavingManager.EnterPowerSaveModel();
        else
            Game.PowerSavingManager.QuitPowerSaveModel();
    }
}
