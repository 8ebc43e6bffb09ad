/// <summary>
/// The entry object: starts the client, forwards the engine's ticks to <see cref="Game"/> and closes it when destroyed.
/// Routines that must outlive a scene are started on it.
/// </summary>
public sealed partial class GameManager : Behaviour
{
    private const int FrameRate = 30;
    private const float TimerTickSeconds = 0.02f;
    private const float FirstTimerTickSeconds = 1;
    private const float TitleRefreshSeconds = 4;

    // The real time of the last title refresh.
    private float updateGap;

    /// <summary>The registered entry object; null while the client is not running.</summary>
    public static GameManager Instance { get; private set; } = null!;

    public static SectionUpdateManager SectionUpdate { get; private set; } = null!;

    /// <summary>While set, a logout sent by the server is ignored.</summary>
    public static bool isApplicationPause { get; set; }

    /// <summary>While set, the ridden mount is checked again every few seconds.</summary>
    public static bool IsMountCheck { get; set; } = true;

    /// <summary>Puts even a device with plenty of memory into low-memory mode.</summary>
    public bool testLowMemoryMode { get; set; }

    public bool useLowTextureOnLowDevice { get; set; } = true;

    /// <summary>The parent of the effects placed in the world.</summary>
    public SceneObject InstantiatedResourceRoot { get; set; } = null!;

    /// <summary>The parent of the music that plays on across maps.</summary>
    public SceneObject PersistMusicParent { get; set; } = null!;

    protected override void OnCreated()
    {
        if (Instance is not null)
        {
            Object.DestroyNow();
            return;
        }

        Object.KeepAcrossScenes();
        Instance = this;
        Clock.TargetFrameRate = FrameRate;
        InitCrashReport();
        SetCurrentLanguege();
        StartRoutine(InitTipsLanguege());
        SectionUpdate = new SectionUpdateManager();
        Device.KeepScreenAwake = true;
        Device.RunsInBackground = true;
        Game.Init();
        CallEvery(TimerTickSeconds, Tick, FirstTimerTickSeconds);
    }

    protected override void OnStarted()
    {
        Scenes.ActiveChanged -= ActiveSceneChanged;
        Scenes.ActiveChanged += ActiveSceneChanged;
    }

    protected override void OnFrame()
    {
        Game.Update();
        if (Clock.RealTime - updateGap > TitleRefreshSeconds)
        {
            updateGap = Clock.RealTime;
            PadDataManager.RoleInfoData.UpDateTitleEndTime();
        }

        GameDataManager._shopData.UpdateAskSellTime();
    }

    protected override void OnAfterFrame() => Game.LateUpdate();

    protected override void OnPaused(bool paused) =>
        Game.EventSystem.Run(GameEventIdType.Common_OnApplicationPause, paused);

    // Closing before the engine destroys its objects lets the components still reach theirs.
    protected override void OnQuit() => Object.DestroyNow();

    protected override void OnDestroyed()
    {
        if (Instance != this)
            return;

        Scenes.ActiveChanged -= ActiveSceneChanged;
        try
        {
            Game.Close();
        }
        finally
        {
            Instance = null!;
        }
    }

    private static void InitCrashReport()
    {
        CrashReports.Start(ClientSettings.Current.CrashReportAppId);
        LoggerHelper.Start();
    }

    private static void Tick()
    {
        TimerHeap.Tick();
        FrameTimerHeap.Tick();
    }

    private static IEnumerator setCaType()
    {
        yield return Wait.FrameEnd;
        CamerasManager.SetCameraRenderType();
    }

    private void ActiveSceneChanged(LoadedScene previous, LoadedScene next) => StartRoutine(setCaType());
}
