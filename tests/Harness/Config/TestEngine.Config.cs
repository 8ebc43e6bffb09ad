namespace Lanternfall.Harness;

public partial class TestEngine
{
    /// <summary>Starts the client's core with the packed texts, tables and constants, skipping the update and preload.</summary>
    public static TestEngine WithConfig()
    {
        var engine = WithClient();
        engine.LoadTexts();
        engine.LoadTables();
        return engine;
    }

    /// <param name="adjust">Changes the database's inputs before it reads them.</param>
    public DataBase LoadTexts(Action<DataBase>? adjust = null)
    {
        var package = AssetPackage.Open($"{Folders.Packaged}/assetbundles_android/texture/database.pak3d");
        var database = package?.Load<SceneObject>("database")?.Clone().Get<DataBase>();
        Errors.AssertNone();
        adjust?.Invoke(database!);
        SystemManager.instance.SetDatabase(database);
        database!.Initial();
        return database;
    }

    /// <summary>Runs the load queue until it completes or fails.</summary>
    public void LoadTables()
    {
        var loader = LoadConfigManager.Instance;
        loader.LoadFromLocal();
        RunUntil(() =>
        {
            SpinWait.SpinUntil(() => DLManager.Instance.DownLoadList.All(file => file.request?.IsDone ?? true));
            return loader.isLoadComplate() || loader.Failure is not null;
        });
    }
}
