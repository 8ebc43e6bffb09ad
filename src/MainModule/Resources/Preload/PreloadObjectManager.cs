/// <summary>
/// Loads, after the update, everything that the login screen and the first map need, and holds it until the client goes
/// back to the update step.
/// </summary>
public sealed partial class PreloadObjectManager : Behaviour
{
    // Shares of the progress bar.
    private const float SmallStep = 0.1f;
    private const float LargeStep = 0.2f;

    /// <summary>
    /// Kept after it has run, so that a later StartPreloadObject(null) uses the same action again.
    /// </summary>
    private Action? _cacheDoneAction;
    /// <summary>
    /// Latched by CheckTables, so that the work for finished tables is done in one frame only.
    /// </summary>
    private bool LoadCfgOver;
    private bool loadMapSceneDone;

    public static PreloadObjectManager Instance { get; private set; } = null!;

    /// <summary>Whether the preload has completed and run its done action.</summary>
    public static bool preloadOver { get; private set; }

    private static AssetBundleManager Assetbundmenew => AssetBundleManager.Instance;

    public void StartPreloadObject(Action? doneAction)
    {
        LoggerHelper.Info($"StartPreloadObject Start Time = {Clock.RealTime}");
        _cacheDoneAction = doneAction ?? _cacheDoneAction;
        StartRoutine(Preload());
    }

    /// <summary>Adds the scene "Map". Leaving the map for the login or the character builder runs this too.</summary>
    public IEnumerator LoadMapScene()
    {
        yield return Game.GameStepManager.LoadSceneAsync("Map", true, null);
        LoggerHelper.Info("-----------> LoadMapScene Done");
        loadMapSceneDone = true;
        Advance(SmallStep);
    }

    protected override void OnCreated()
    {
        // The older instance must be gone before the new one is stored: its OnDestroyed sets
        // Instance to null and would otherwise wipe out the new reference.
        Instance?.Object.DestroyNow();
        Instance = this;
        Object.KeepAcrossScenes();
    }

    protected override void OnFrame()
    {
        // The order of the tests matters, because CheckTables has side effects. It is not asked
        // before the database object exists, nor again once the preload is over.
        if (preloadOver || DataObj is null || !CheckTables())
            return;

        // The tables, the shaders, the map scene and the object cache finish independently, so
        // completion is polled each frame instead of being declared at the end of Preload. A cache
        // count of 0 means that no object is still being cached.
        if (ShaderWarmUpOver && loadMapSceneDone && Game.ObjectCacheMgr.cachingObjNum < 1)
        {
            // Set before the action is invoked, so that the next frame returns early and the
            // action runs once per preload.
            preloadOver = true;
            LoggerHelper.Info($"PreloadObjects end Time = {Clock.RealTime}");
            _cacheDoneAction?.Invoke();
        }
    }

    /// <summary>
    /// On quitting, the pads are only forgotten; OnDestroyed is the path that disposes them.
    /// </summary>
    protected override void OnQuit() => DestroyAllPreloadUI(isDispose: false);

    protected override void OnDestroyed()
    {
        (Instance, preloadOver) = (null!, false);
        // Pairs with the subscription in Preload. A handler left behind would make the next
        // preload show each failure twice.
        LoadConfigManager.Instance?.Failed -= ShowFailure;
        Game.ObjectCacheMgr?.ClearAllCaches();
        DestroyAllPreloadUI(isDispose: true);
        UnloadControllers();
    }

    private static void Advance(float progress) => UpdateManager.Instance?.UpdateLoadResStep(progress);

    private static void ShowFailure(string details) => UpdateManager.Instance?.ShowFatalFailure(details);

    /// <summary>
    /// Runs the stages in order of need: database, manifests, shared resources, shaders and
    /// controllers, then pads and scenes. An early exit leaves the later stages undone, and
    /// OnFrame, not this routine, invokes the done action.
    /// </summary>
    private IEnumerator Preload()
    {
        yield return PreLoadSceneModel();
        yield return DownLoadDatabase();
        // DownLoadDatabase has already shown the failure. OnFrame also tests DataObj, so the
        // preload cannot complete from here.
        if (DataObj is null)
            yield break;

        Advance(SmallStep);
        // Subscribed before loading starts, so that a failure raised during LoadFromLocal itself
        // is shown too.
        LoadConfigManager.Instance.Failed += ShowFailure;
        LoadConfigManager.Instance.LoadFromLocal();
        yield return InitializeAssetbundleNew();
        if (!Assetbundmenew.AssetbundleNewInitialized)
            yield break;

        Game.SystemSetting.SetCurQualityLevel();
        LoadAllDynamicFont();
        yield return _LoadSharedRes();
        Advance(SmallStep);

        WarmUpShader();
        InitialController();
        // Neither of the two calls above is awaited, so the routine waits here for both of their
        // flags before it builds any pad.
        yield return Wait.Until(() => ShaderWarmUpOver && animatorLoadOver);
        LoggerHelper.Info("-----------> PreloadUIPrefabWhenEnableMutiLanguage  Done!");

        // The pads and the scenes come in while the tables do; the done action waits for both.
        yield return LoadUILanguageData();
        yield return PreloadUI();
        Advance(LargeStep);

        yield return PreloadScene();
        Advance(SmallStep);
        yield return LoadMapScene();
    }

    /// <summary>Whether every table is in. The game is told in the first frame in which they are.</summary>
    private bool CheckTables()
    {
        // Once latched, this returns true without asking the loader again; until then it returns
        // false while tables are missing.
        if (LoadCfgOver || !LoadConfigManager.Instance.isLoadComplate())
            return LoadCfgOver;

        // Latched before the event runs, so that a listener that throws does not cause the event
        // to be raised again in the next frame.
        LoadCfgOver = true;
        Advance(LargeStep);
        Game.EventSystem.Run(EventNames.Common_OnLoadConfigFinished);
        if (Game.SystemSetting.IsLowMemorySize)
            UtilityTools.GarbageCollect(GCType.MemGC | GCType.ResGC);
        return true;
    }

    private static IEnumerator InitializeAssetbundleNew()
    {
        // Cleared first and set again only after both manifests are in, so a failure at either one
        // leaves it false and Preload stops.
        Assetbundmenew.AssetbundleNewInitialized = false;
        foreach (var type in new[] { eAssetbundleType.Normal, eAssetbundleType.UI })
        {
            var (name, operation) = (AssetbundlePath.GetManifestName(type)!, AssetBundleManager.Initialize(type));
            yield return operation;
            AssetBundleManager.UnloadAssetBundle(name);
            if (operation.GetAsset<PackageManifest>() is null)
            {
                ShowFailure(name);
                yield break;
            }
        }

        Assetbundmenew.AssetbundleNewInitialized = true;
    }

    private IEnumerator PreloadScene()
    {
        // The empty scene is preloaded on every device; the scenes marked in the database are
        // skipped where memory is low.
        yield return Game.TerrainWorldManager.PreloadScene(AssetBundleLoadLevelOperation.EmptyScene);
        if (Game.SystemSetting.IsLowMemorySize)
            yield break;

        // Remembered so that the scene active before the loop is active again after it, whatever
        // the preloading did to that choice.
        var active = Scenes.Active;
        foreach (var scene in database!.SceneResConfigDatas.Where(scene => scene.NeedPreload))
            yield return Game.TerrainWorldManager.PreloadScene(scene.SceneName);
        Scenes.SetActive(active);
    }
}
