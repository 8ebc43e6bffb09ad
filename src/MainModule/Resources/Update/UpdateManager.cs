using static UpdateStep_Base;

/// <summary>
/// Brings the resources up to date at start-up by running the chain of update steps, then loads the feature module,
/// which calls back <see cref="StartPreload"/>. It lasts until the next update scene brings a new one.
/// </summary>
public sealed partial class UpdateManager : Behaviour
{
    public const string PadName = "UpdatePad";
    public const string LocalVQFileName = FileList.LocalName;

    private const int AssetAddressCount = 3;
    private const float TipsPatienceSeconds = 2;

    private List<UpdateStep_Base> updateStepsList = [];
    private string recordAssetIp = "";

    public static UpdateManager? Instance { get; private set; }

    /// <summary>Where the notices are; the notice pad appends the language and ".txt".</summary>
    public static string anounceMentPath { get; set; } = "";

    /// <summary>Which of the three asset addresses is in use.</summary>
    public static int assetIpCurrentIndex { get; private set; }

    public bool EnableUpdateResource { get; set; }

    public bool EnableDynamicDownloadResFile { get; set; }

    /// <summary>Hides the update's texts and progress.</summary>
    public bool EnableShieldedLoadingProcess { get; set; }

    /// <summary>Whether the download's analytics points are recorded.</summary>
    public bool EnableShowDownLoadResPoint { get; set; }

    /// <summary>Whether files named after the language are loaded.</summary>
    public bool EnableDynamicMutilanguage { get; set; }

    /// <summary>When this changes between two starts, every download and preference is thrown away.</summary>
    public int APKToolsVersion { get; set; }

    /// <summary>The version of the installed client.</summary>
    public int ReleaseVersion { get; set; } = 1;

    /// <summary>Whether a missing local list starts as the packaged one.</summary>
    public bool copyVQFromLocal { get; set; } = true;

    public string ChannelDir { get; set; } = "Channels/normal";

    public LanguageType curLanguageType { get; private set; }

    /// <summary>The asset server in use, without a scheme.</summary>
    public string assetIp { get; private set; } = "";

    /// <summary>The servers that are asked when no game configuration is installed.</summary>
    public string[] resAssetIp { get; private set; } = [];

    public Step currentStep { get; private set; }

    public string GameConfigPath => ChannelDir + "/GameConfig.txt";

    public string ServerPath => AssetbundlePath.ServerFolder(assetIp);

    public string resServerPath => AssetbundlePath.ServerFolder(resAssetIp[assetIpCurrentIndex % resAssetIp.Length]);

    /// <summary>Takes a language's number or name; anything else gives English and false.</summary>
    public bool SetLanguageType(string language)
    {
        var known = Enum.TryParse(language, out LanguageType type);
        curLanguageType = known ? type : LanguageType.en;
        return known;
    }

    public void StartUpdate()
    {
        ResVersion = 0;
        if (GameHelper.IsUnsupportedDevice())
        {
            ShowDialog("Prompt", "ChangeYourDevices", "QuitGame", EngineHost.RequestQuit);
        }
        else if (EnableUpdateResource)
        {
            StartChain();
        }
        else
        {
            SetVersionTip();
            currentStep = Step.End;
            GoOnToFeatureModule();
        }
    }

    public void SetCurStep(Step step)
    {
        currentStep = step;
        LoggerHelper.Info($"UpateManager--->SetCurStep()====>currentStep:{step}");
    }

    /// <summary>Starts a step. Those that the manager runs itself have no object, and are ignored.</summary>
    public void KipToStep(Step step) => updateStepsList.Find(candidate => candidate.CurStep == step)?.Operation();

    public void SetAssetIp(string address) => GameData.AssetIp = AssetbundlePath.ServerAssetIp = assetIp = address;

    /// <summary>The retry after a failure of the network or the server.</summary>
    public void ChangeAssetIpAndTryAgain()
    {
        assetIpCurrentIndex = (assetIpCurrentIndex + 1) % AssetAddressCount;
        ReUpdate(resetassetIp: false);
    }

    /// <summary>Drops whatever is under way and runs the chain again.</summary>
    /// <param name="resetassetIp">Goes back to the first address, as after a local failure.</param>
    public void ReUpdate(bool resetassetIp)
    {
        if (resetassetIp)
            assetIpCurrentIndex = 0;
        Unload();
        (serverVersionNumber, serverFilesInfor) = (0, null);
        (assetIp, currentStep, Enabled) = (recordAssetIp, Step.GetServerIp, true);
        StartUpdate();
    }

    public void OnLoadOther() => ILH.HFManager.Instance?.Load();

    /// <summary>Runs the preload, which ends in the login step.</summary>
    public void StartPreload()
    {
        SetVersionTip();
        PreloadObjectManager.Instance.StartPreloadObject(() =>
            Game.GameStepManager.ChangeGameStep(eGameStep.LoginStep, EmptyGameStepStatParams.Allocate())
        );
    }

    protected override void OnCreated()
    {
        Instance?.Object.DestroyNow();
        Instance = this;
        Object.KeepAcrossScenes();
        SetLanguageType(GameManager.Instance.CurrentLanguege);
        TakeSettings(ClientSettings.Current);
        CheckToolsVersion();
    }

    protected override void OnStarted()
    {
        LoggerHelper.Info($"UpdateManager Start Time = {Clock.RealTime}");
        GameData.Enable_UpdateResources = EnableUpdateResource;
        StartRoutine(ShowPadAndStart());
    }

    protected override void OnFrame()
    {
        downloadManager.Update();
        if (!EnableShieldedLoadingProcess && GameManager.Instance?.TipsLanguegeDic is not null)
            ShowUI();
    }

    protected override void OnQuit() => (assetIpCurrentIndex, anounceMentPath) = (0, "");

    protected override void OnDestroyed()
    {
        Unload();
        Instance = null;
    }

    private void TakeSettings(ClientSettings settings)
    {
        SectionUpdateManager.EnableUpdate = EnableUpdateResource = settings.EnableUpdateResource;
        EnableDynamicDownloadResFile = settings.EnableDynamicDownloadResFile;
    }

    /// <summary>
    /// The addresses are read as each run starts, not when the manager is made: the launcher builds the first scene
    /// while the sandbox starts, and names the sandbox's address only then.
    /// </summary>
    private void TakeAddresses(ClientSettings settings)
    {
        resAssetIp =
            settings.AssetServers == ""
                ? [settings.Server.Split("://")[^1].TrimEnd('/')]
                : settings.AssetServers.Split(',', StringSplitOptions.TrimEntries);
        recordAssetIp = assetIp = resAssetIp[0];
    }

    private void CheckToolsVersion()
    {
        if (Preferences.GetInt(Const.APKToolsVersion, APKToolsVersion) != APKToolsVersion)
        {
            AssetFolder.Delete(AssetbundlePath.PersistABDirPath_IO);
            LoggerHelper.Debug("The tools version differs, so all stored preferences are deleted.");
            Preferences.Clear();
        }

        Preferences.SetInt(Const.APKToolsVersion, APKToolsVersion);
    }

    /// <summary>The chain's first dialog may come at once, so its texts are given a moment to load.</summary>
    private IEnumerator ShowPadAndStart()
    {
        var deadline = Clock.RealTime + TipsPatienceSeconds;
        yield return Wait.Until(() => GameManager.Instance.TipsLanguegeDic is not null || Clock.RealTime > deadline);
        GUIManager.Instance!.ShowPad(PadName, _ => StartUpdate());
    }

    private void StartChain()
    {
        TakeAddresses(ClientSettings.Current);
        downloadManager = CreateDownloadManager();
        SectionUpdateManager.EnableDynamicDownloadResFile = EnableDynamicDownloadResFile;
        updateStepsList =
        [
            new UpdateStep_GetIp(this),
            new UpdateStep_Decompression(this),
            new UpdateStep_LoadPlatform(this),
            new UpdateStep_CheckVersionNum(this),
            new UpdateStep_CompareAndLoadFiles(this),
        ];
        KipToStep(Step.GetServerIp);
        SetVersionTip();
    }

    private void GoOnToFeatureModule()
    {
        ResetUpdateProgress();
        ShowLabel("UpdateComplete");
        OnLoadOther();
    }

    private void Unload()
    {
        StopRoutines();
        downloadManager.StopDownLoad();
    }
}
