namespace ComponentSystem;

/// <summary>Loads and unloads the lands, and owns what a map puts on its land.</summary>
[ComponentEvent(ComponentEventType.OnUpdate, ComponentEventType.OnDestroy)]
public sealed partial class TerrainWorldManager : BaseComponent
{
    private const string FogPreference = "scenefog";

    /// <summary>Scenes that stay loaded and are only hidden.</summary>
    private readonly HashSet<string> persistentScenes = new(StringComparer.OrdinalIgnoreCase);

    private LoadedScene? land;
    private LoadedScene? sceneBeforeUi;
    private TerrainWorldConfig? config;

    public bool HasLand => land is not null;

    public override void OnUpdate() => TerrainEffectMgr.Update();

    public override void OnDestroy()
    {
        Clear();
        persistentScenes.Clear();
        (land, sceneBeforeUi, config) = (null, null, null);
    }

    /// <summary>Loads a scene ahead of its use, and keeps it hidden.</summary>
    public IEnumerator PreloadScene(string sceneName)
    {
        if (Scenes.Named(sceneName) is not null)
        {
            LoggerHelper.Info($"PreloadScene error -- scene {sceneName} exist");
            yield break;
        }

        yield return LoadScene(sceneName);
        if (Scenes.Named(sceneName) is not { } scene)
            yield break;

        AssetBundleManager.UnloadAssetBundle(AssetbundlePath.GetSceneAssetbundlePath(sceneName), onlySelf: true);
        persistentScenes.Add(sceneName);
        Show(scene, false);
    }

    /// <summary>Replaces the land by that of a map. <see cref="HasLand"/> tells whether it could be loaded.</summary>
    public IEnumerator LoadMap(int preMapId, int mapId, bool hide)
    {
        RemoveSceneTriggers();
        UnLoadCurSceneAll();
        if (LoadConfigHelper.GetMapConfig(mapId)?.MININAME is not { } sceneName)
            yield break;

        if (Scenes.Named(sceneName) is null)
            yield return LoadScene(sceneName);
        land = Scenes.Named(sceneName);
        if (land is null)
            yield break;

        Show(land, !hide);
        Load3DTerrainCallBack(land, mapId);
    }

    /// <summary>Waits a frame for the loading pad to appear, then lets go of what stands on a land that is being left.</summary>
    public IEnumerator ReleaseTerrianRes(bool landChanged, int mapId)
    {
        yield return null;
        if (LoadConfigHelper.GetMapConfig(mapId) is null)
            LoggerHelper.Error($"MapContainer no map id {mapId}");
        if (landChanged && HasLand)
            Clear();
    }

    public void UnLoadCurSceneAll()
    {
        if (land is null)
            return;

        if (persistentScenes.Contains(land.Name))
        {
            Show(land, false);
        }
        else
        {
            Scenes.Unload(land);
            UnloadScene(land.Name);
        }

        (land, config) = (null, null);
    }

    public IEnumerator UnloadAllScene()
    {
        foreach (var scene in Scenes.Loaded.Where(scene => !persistentScenes.Contains(scene.Name)).ToList())
        {
            Scenes.Unload(scene);
            yield return null;
        }
    }

    /// <summary>Lets go of a scene's package.</summary>
    public void UnloadScene(string sceneName, bool onlySelf = false, bool forceGC = false)
    {
        AssetBundleManager.UnloadAssetBundle(AssetbundlePath.GetSceneAssetbundlePath(sceneName), onlySelf: onlySelf);
        Game.ReleaseMapCacheMemory(forceGC);
    }

    /// <summary>Shows a scene with a camera of its own in place of the world. One that is already loaded is left alone.</summary>
    public IEnumerator LoadUIScene(string sceneName, Action? act)
    {
        if (Scenes.Named(sceneName) is not null)
            yield break;

        yield return LoadScene(sceneName);
        if (Scenes.Named(sceneName) is not { } scene)
            yield break;

        act?.Invoke();
        sceneBeforeUi ??= Scenes.Active;
        Scenes.SetActive(scene);
        FreeLookCam._instance?.Object.Active = false;
    }

    public void UnloadUIScene(string sceneName)
    {
        FreeLookCam._instance?.Object.Active = true;
        if (sceneBeforeUi is { IsLoaded: true })
            Scenes.SetActive(sceneBeforeUi);
        sceneBeforeUi = null;
        if (Scenes.Unload(sceneName))
            UnloadScene(sceneName);
        if (Preferences.GetInt(FogPreference) == 1)
            Atmosphere.FogAllowed = true;
    }

    public void LoadMapCameraEffect(int mapId) =>
        CamerasManager.Instance?.ShowMapEffect(LoadConfigHelper.GetMapConfig(mapId)?.CAMERAEFFECT ?? 0);

    /// <summary>Puts out the stage lights that a land may have for the character builder.</summary>
    public void MapChangeInitPanel() => Scenes.Find("tx_dengguang ")?.Active = false;

    /// <summary>The cut-scene with which this map opens, once; else 0.</summary>
    public int GetEnterMapTimeLineID() => config?.TakeOpeningTimeline() ?? 0;

    public SceneObject? GetTerrainGameobjectByName(string name) =>
        config?.NamedObjects.Find(named => named.Name == name);

    public void ControlSceneParticle(int level) => config?.ShowParticles(level);

    public void SetSceneQualityLevel(int level) => config?.ShowDetails(level);

    public void SetAudioVolume(float volume) => config?.Sounds.ForEach(sound => sound.Volume = volume);

    private static IEnumerator LoadScene(string sceneName)
    {
        var handle = AssetBundleManager.Instance.CreatScene(
            sceneName,
            isAdditive: true,
            disableins: true,
            ispub: false
        );
        yield return handle;
        ABLoadInfo.Release(handle);
        if (Scenes.Named(sceneName) is null)
            LoggerHelper.Error("----------->No Scene Resources:" + sceneName);
    }

    private static void Show(LoadedScene scene, bool shown)
    {
        foreach (var root in scene.Roots.ToList())
            root.Active = shown;
    }

    private void Load3DTerrainCallBack(LoadedScene loaded, int mapId)
    {
        config = loaded.Roots.Select(root => root.Get<TerrainWorldConfig>()).FirstOrDefault(found => found is not null);
        Game.EventSystem.Run(EventNames.AddFishingArea, mapId);
    }
}
