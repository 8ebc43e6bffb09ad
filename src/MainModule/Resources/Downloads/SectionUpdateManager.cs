/// <summary>Keeps the files that were not needed at start-up in packages by priority, and has them downloaded in turn.</summary>
public sealed partial class SectionUpdateManager
{
    /// <summary>Packages above this are never downloaded in the background; their files come only on demand.</summary>
    private const int HighestBackgroundPriority = 999;

    private readonly OrderedDictionary<int, SectionUpdatePackage> resourcePackages = [];

    static SectionUpdateManager() => EngineHost.Stopped += ForgetEverything;

    /// <summary>Whether the update chain runs at all.</summary>
    public static bool EnableUpdate { get; set; }

    /// <summary>Whether files may be missing after the update, to be fetched in the background or on demand.</summary>
    public static bool EnableDynamicDownloadResFile { get; set; }

    /// <summary>Set by a repair, after which the next update downloads everything it can at once.</summary>
    public static bool isDeleByRepair { get; set; }

    public static List<PackageResouceConfig> PackageLevelConfig { get; } = [];

    /// <summary>The asset folder on the server.</summary>
    public string SvrPath { get; private set; } = "";

    public int maxPriority { get; private set; }

    private static BackGroundDownLoadResData Data => GameDataManager._backGroundDownLoadResData;

    /// <summary>Records a priority as loaded. The stored value only grows.</summary>
    public static void SetLoadedPriority(int priority) =>
        Preferences.SetInt(
            Const.ClientLoadedResourcePriorityKey,
            Math.Max(Preferences.GetInt(Const.ClientLoadedResourcePriorityKey), priority)
        );

    /// <summary>The priority up to which the update chain downloads every file at start-up.</summary>
    public static int GetLoadedPriority()
    {
        if (UpdateManager.Instance is not { } update)
            return 0;

        if (isDeleByRepair)
            update.EnableDynamicDownloadResFile = false;
        return isDeleByRepair || update is { EnableUpdateResource: true, EnableDynamicDownloadResFile: false } ? 1 : 0;
    }

    /// <summary>Reads pairs of a priority and a level, such as "1,20;2,40".</summary>
    public static void InitPackageResourceLevelConfigs(string text)
    {
        PackageLevelConfig.Clear();
        foreach (var pair in text.Split(',', ';').Chunk(2))
        {
            if (pair.Length == 2 && int.TryParse(pair[0], out var priority) && int.TryParse(pair[1], out var level))
                PackageLevelConfig.Add(new PackageResouceConfig(priority, level));
        }
    }

    public int GetNecessaryPackagePriority(int level) =>
        PackageLevelConfig.Where(config => config.PakageMaxLevel <= level).Max(config => (int?)config.PackagePriority)
        ?? 0;

    /// <summary>Begins a comparison: takes the local list, and forgets what an earlier one set aside.</summary>
    public void InitSetLocalResourceList(IEnumerable<GameFileVersionConfig> localFiles)
    {
        resourcePackages.Clear();
        maxPriority = 0;
        AllLoadedResource.Clear();
        foreach (var entry in localFiles)
            AllLoadedResource[entry.BundleName] = entry;
    }

    public void AddUnLoadedResource(GameFileVersionConfig entry) => GetPackage(entry.priority).Add(entry);

    /// <summary>Ends a comparison. From then on, every priority up to the highest has a package.</summary>
    public void AddUnloadResourceOver(string serverPath)
    {
        SvrPath = serverPath;
        maxPriority = resourcePackages
            .Keys.Where(priority => priority <= HighestBackgroundPriority)
            .DefaultIfEmpty()
            .Max();
        for (var priority = 1; priority <= maxPriority; priority++)
            GetPackage(priority);
    }

    public SectionUpdatePackage GetPackage(int priority) =>
        resourcePackages.GetValueOrDefault(priority)
        ?? (resourcePackages[priority] = new SectionUpdatePackage(priority));

    public List<SectionUpdatePackage> GetPrioritizedPackages(int priority) =>
        [.. resourcePackages.Values.Where(package => package.Priority <= priority)];

    /// <summary>The entry of a file that was set aside and has not arrived yet.</summary>
    public GameFileVersionConfig? FindUnloaded(string bundleName) =>
        resourcePackages
            .Values.SelectMany(package => package.UnloadedResourceList)
            .FirstOrDefault(entry => entry.BundleName.Equals(bundleName, StringComparison.OrdinalIgnoreCase));

    public int GetCurPriority() =>
        resourcePackages
            .Values.Where(package => package is { IsAllDownLoadOver: true, Priority: <= HighestBackgroundPriority })
            .Select(package => package.Priority)
            .Append(GetLoadedPriority())
            .Max();

    /// <summary>Called after a map change, once the player's level allows background downloads.</summary>
    public void backgroundStartDownloading()
    {
        if (
            LoadConfigHelper
                .GetGeneralValue("OpenDynamicDownloadRes")
                .Equals("false", StringComparison.OrdinalIgnoreCase)
        )
            return;

        Preferences.SetInt(Const.ClientCheckPackageLevelStatusKey, 1);
        CheckAndStartDownloadRes();
    }

    /// <summary>On an installation's first entry, goes back to the update step if a character of that level lacks a package.</summary>
    public void CheckResourcePackageStatusOnFirstEnterGame(int preMaxLevel)
    {
        var isFirstEntry = !Preferences.Has(Const.ClientCheckPackageLevelStatusKey);
        Preferences.SetInt(Const.ClientCheckPackageLevelStatusKey, 1);
        var needed = GetNecessaryPackagePriority(preMaxLevel);
        if (!isFirstEntry || GetCurPriority() >= needed)
        {
            CheckAndStartDownloadRes();
            return;
        }

        SetLoadedPriority(needed);
        Game.Scene.MainPlayerEntity?.SendMsg(AIMgrComponentMsg.Stop, SendMsgOptions.ToParentEntityAndAllChildren);
        Game.GameStepManager.ChangeGameStep(eGameStep.UpdateStep, EmptyGameStepStatParams.Allocate());
    }

    public void CheckAndStartDownloadRes() => StartDownloadPackgeRes(GetCurPriority() + 1);

    public void OnReourceDownLoadSuccess(GameFileVersionConfig entry) => GetPackage(entry.priority).Remove(entry);

    /// <summary>Moves on to the next priority, unless files are missing: those stay queued for the next start.</summary>
    public void OnPackgeResourceDownLoadOver(bool allOk)
    {
        LoggerHelper.Info($"OnPackgeResourceDownLoadOver  {Clock.Time}");
        if (!allOk)
            return;

        Data.ALLResourceDownLoadOver = true;
        SetLoadedPriority(GetCurPriority());
        CheckAndStartDownloadRes();
    }

    private static void ForgetEverything()
    {
        EnableUpdate = EnableDynamicDownloadResFile = isDeleByRepair = false;
        PackageLevelConfig.Clear();
        AllLoadedResource.Clear();
    }

    private void StartDownloadPackgeRes(int priority)
    {
        var packages = GetPrioritizedPackages(priority);
        packages.ForEach(package => package.IsAllDownLoadOver = package.UnloadedResourceList.Count == 0);
        var files = packages.SelectMany(package => package.UnloadedResourceList).ToList();
        if (EnableDynamicDownloadResFile)
        {
            LoggerHelper.Info($"waitingDownloadResourcesCount  {files.Count}");
            Data._AllCount = files.Count;
        }

        if (files.Count > 0)
        {
            var download = BackGroundDownLoad.Instance;
            download.SetAllCompleteCallBack(OnPackgeResourceDownLoadOver);
            download.SetLoadFileSuccessCallBack(OnReourceDownLoadSuccess);
            download.SetDownLoadConfig(files, SvrPath);
            download.StartDownload();
            return;
        }

        LoggerHelper.Info("BackGroundDownLoadResPad HidePad");
        Data.NoteAllDownloaded();
        GUIManager.Instance?.ClosePad(BackGroundDownLoadResData.PadName);
        if (maxPriority >= priority)
            OnPackgeResourceDownLoadOver(true);
    }
}
