/*
 * Keeps the package tables in static fields and drives them from the one manager object that holds
 * Instance. Each frame the two prepare steps run first, then opened packages are settled, and the
 * load operations are polled last, so that an operation can find a package settled in the same
 * frame. Destroying the object leaves the tables filled; the engine host's Stopped event empties
 * them.
 */
namespace AssetBundles;

/// <summary>
/// Opens packages with their dependencies, counts the references on them, loads assets and scenes out of them and
/// closes them. Package names match in any case. Its tables outlive the manager's object.
/// </summary>
public sealed partial class AssetBundleManager : Behaviour
{
    /// <summary>
    /// The dictionaries and the set here need it: without it "UI/A" and "ui/a" would be two
    /// entries, and a name stored in one case would be missed in the other.
    /// </summary>
    private static readonly StringComparer AnyCase = StringComparer.OrdinalIgnoreCase;

    private static readonly Dictionary<string, LoadedAssetBundle> m_LoadedAssetBundles = new(AnyCase);
    private static readonly Dictionary<string, AssetBundleCreatingRequest> m_DownLoadingAssetBundles = new(AnyCase);
    private static readonly Dictionary<string, string> m_DownloadingErrors = new(AnyCase);
    private static readonly Dictionary<string, string[]> m_Dependencies = new(AnyCase);
    private static readonly List<AssetBundleLoadOperation> m_InProgressOperations = [];
    private static readonly List<LoadedAssetOjbect> m_LoadedAssetObjectList = [];
    private static readonly Queue<PrepareInfo> m_PrepareProgressInfos = [];
    private static readonly Queue<string> m_PrepareDownloadRequests = [];

    // The packages with a request started, until they are closed.
    private static readonly HashSet<string> m_curABLoadInfoList = new(AnyCase);

    /// <summary>
    /// A static constructor runs once, so the handler is subscribed once however many manager
    /// objects are created.
    /// </summary>
    static AssetBundleManager() => EngineHost.Stopped += ForgetEverything;

    public static AssetBundleManager Instance { get; private set; } = null!;

    /// <summary>Set by the preload once both manifests are loaded. Assets may be requested from then on.</summary>
    public bool AssetbundleNewInitialized { get; set; }

    public static string GetInfo() =>
        $"""
            AssetBundleManager
              m_LoadedAssetBundles {m_LoadedAssetBundles.Count}
              m_DownLoadingAssetBundles {m_DownLoadingAssetBundles.Count}
              m_DownloadingErrors {m_DownloadingErrors.Count}
              m_InProgressOperations {m_InProgressOperations.Count}
              m_Dependencies {m_Dependencies.Count}
              m_curABLoadInfoList {m_curABLoadInfoList.Count}
              m_LoadedAssetObjectList {m_LoadedAssetObjectList.Count}

            """;

    /// <summary>Logs, as errors, what is still open.</summary>
    public static void CheckStaticRefCount(bool needPrintOut)
    {
        // The count is logged even at zero; the flag only adds the names.
        LoggerHelper.Error("m_LoadedAssetBundles num" + m_LoadedAssetBundles.Count);
        if (!needPrintOut)
            return;

        foreach (var name in m_LoadedAssetBundles.Keys)
            EngineLog.Error("m_LoadedAssetBundles  ===>>" + name);
        foreach (var name in m_curABLoadInfoList)
            EngineLog.Error("m_curABLoadInfoDict  ===>>" + name);
    }

    protected override void OnCreated()
    {
        if (Instance is null)
            Instance = this;
        else
            Object.DestroyNow();
    }

    protected override void OnFrame()
    {
        UpdatePrepares();
        UpdateDownloadPrepares();
        SettleOpenedPackages();
        for (var i = 0; i < m_InProgressOperations.Count; i++)
        {
            // False means that no more calls are needed, which can come before the asset has
            // finished loading. Removal shifts the next entry into slot i, hence the step back:
            // when entry 1 of three is removed, the former entry 2 is polled next, at index 1.
            if (!m_InProgressOperations[i].Update())
                m_InProgressOperations.RemoveAt(i--);
        }
    }

    protected override void OnDestroyed()
    {
        // A surplus object never held the slot, so its end must not clear the first one's.
        if (Instance == this)
            Instance = null!;
    }

    /// <summary>
    /// A static collection added to the class must be cleared here too, or its entries stay after
    /// the host stops.
    /// </summary>
    private static void ForgetEverything()
    {
        m_LoadedAssetBundles.Clear();
        m_DownLoadingAssetBundles.Clear();
        m_DownloadingErrors.Clear();
        m_Dependencies.Clear();
        m_InProgressOperations.Clear();
        m_LoadedAssetObjectList.Clear();
        m_PrepareProgressInfos.Clear();
        m_PrepareDownloadRequests.Clear();
        m_curABLoadInfoList.Clear();
        ReleaseWhiteList.Clear();
        UseInDyAndStcPanelAtlases.Clear();
        needWaitLoadDependenciesRes.Clear();
        awaitingDownload.Clear();
        m_AssetBundleManifest = m_UIAssetbundleManifest = null;
    }
}
