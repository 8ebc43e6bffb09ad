namespace QKHF;

/// <summary>
/// The tables that the feature module loads (<c>LoadedBy = TableLoader.FeatureModule</c>). They join the main
/// module's queue.
/// </summary>
public static partial class LoadConfigManagerHF
{
    public static int step
    {
        get => LoadConfigManager.Instance.step;
        set => LoadConfigManager.Instance.step = value;
    }

    public static void LoadFromLocal()
    {
        QueueTables();
        EngineLog.Info($"LoadFromLocalHF max_step {LoadConfigManager.max_step}");
    }
}
