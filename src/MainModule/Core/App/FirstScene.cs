/// <summary>Builds the lasting objects that the client needs in its first scene.</summary>
public static class FirstScene
{
    /// <summary>Starts the whole client: the update, the feature module, the preload and then the login.</summary>
    public static void Load() => Scenes.Load(GameStepInfo.UpdateStepName);

    /// <summary>Starts the client's core unless it is running, and returns its entry object.</summary>
    public static GameManager StartClient()
    {
        // The clock and the routine runner come first and outlive the entry object: closing the game still uses them.
        if (!APP.Instance.Exists())
        {
            var application = new SceneObject("Application");
            application.KeepAcrossScenes();
            application.Add<APP>();
            application.Add<CoroutineRunner>();
            application.Add<ShaderEfectManagerN>();
            application.Add<DLManager>();
            application.Add<LoadConfigManager>();
            application.Add<SystemManager>();
            application.Add<NetworkManager>();
            application.Add<PushMesManager>();
            application.Add<PCKeybordSetting>();
            application.Add<AssetBundleManager>();
            application.Add<BackGroundDownLoad>();
            application.Add<SecondDownLoadMannager>();
        }

        // Going back to the update step destroys the rest.
        if (!GUIManager.Instance.Exists())
            new SceneObject("GUIManager").Add<GUIManager>();

        if (PlatformSdkManager.Instance is null)
            new SceneObject("PlatformSdkManager").Add<PlatformSdkManager>();

        return GameManager.Instance ?? CreateEntryObject();
    }

    private static GameManager CreateEntryObject()
    {
        var entry = new SceneObject("GameManager");
        return entry.Add(
            new GameManager
            {
                testLowMemoryMode = ClientSettings.Current.LowMemoryMode,
                InstantiatedResourceRoot = new SceneObject("InstantiatedResourceRoot", entry),
                PersistMusicParent = new SceneObject("PersistMusicParent", entry),
            }
        );
    }
}

/// <summary>Comes first in the scene "UpdateStep", and makes whichever of the lasting objects are missing.</summary>
public sealed class ClientStarter : Behaviour
{
    protected override void OnCreated() => FirstScene.StartClient();
}
