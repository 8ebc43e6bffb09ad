// Whether a package, a scene or a map is on the device, and what happens when it is not.
public sealed partial class SectionUpdateManager
{
    /// <summary>Every resource that is installed or downloaded, by its package name.</summary>
    public static Dictionary<string, GameFileVersionConfig> AllLoadedResource { get; } =
        new(StringComparer.OrdinalIgnoreCase);

    /// <summary>Whether the package last requested was a scene.</summary>
    public static bool backGroundDownloadRes_s_IsOpen { get; set; }

    public static bool IsResInLocal(string bundleName) => !EnableUpdate || AllLoadedResource.ContainsKey(bundleName);

    /// <summary>Whether a package has to be downloaded before it can be opened.</summary>
    public static bool MustBeFetched(string bundleName) => EnableDynamicDownloadResFile && !IsResInLocal(bundleName);

    /// <summary>A scene's package followed by all that it depends on.</summary>
    public static List<string> IsEntryLoad(string sceneName)
    {
        var package = AssetbundlePath.GetSceneAssetbundlePath(sceneName);
        string[] names = [.. AssetBundleManager.getSceneDependencies(package, eAssetbundleType.Scene) ?? [package]];
        AssetBundleManager.ChangeLowMemoryTexturePath(names);
        return [.. names];
    }

    /// <summary>Meaningful only while <see cref="EnableDynamicDownloadResFile"/> is on.</summary>
    public static bool IsContainsAllRes(string sceneName) =>
        IsEntryLoad(sceneName).TrueForAll(AllLoadedResource.ContainsKey);

    /// <summary>Whether a map may be entered now. If its files are missing, they are hurried along and the player is told.</summary>
    public static bool isContainsMapRes(int mapId) =>
        !EnableDynamicDownloadResFile
        || (mapId != 0 && LoadConfigHelper.GetMapConfig(mapId) is { } map && ResourcePanelControl(map.MININAME));

    /// <summary>Whether a scene is complete. If not, its files go to the front of the queue and the download's pad opens.</summary>
    public static bool ResourcePanelControl(string sceneName)
    {
        if (IsContainsAllRes(sceneName))
            return true;

        var download = BackGroundDownLoad.Instance;
        var isRunning = Data._State == BGDLRStates.start;
        if (isRunning)
            download.DownLoadPaused();

        var packages = IsEntryLoad(sceneName);
        Data.currentDownLoadKey = sceneName;
        Data.addResDependences(packages);
        packages.ForEach(download.RefreshDownloadQueue);
        Data.ShowTipGoScene = false;
        if (isRunning)
            download.StartDownload();
        if (EnableDynamicDownloadResFile && !download.UpdateCompleted())
            GUIManager.Instance?.ShowPad(BackGroundDownLoadResData.PadName);
        return false;
    }

    /// <summary>Fetches a UI package that is missing, and ends when it has arrived or failed.</summary>
    public static IEnumerator SecondDownLoadingByUI(string bundleName)
    {
        var item = MustBeFetched(bundleName) ? SecondDownLoadMannager.Fetch(bundleName, null) : null;
        while (item is { IsDone: false, IsError: false })
            yield return null;
    }
}
