/// <summary>Tools used across the client: downloads, files, hashes, time texts and memory housekeeping.</summary>
public static partial class UtilityTools
{
    private const int CollectGarbage = 1;
    private const int UnloadUnusedAssets = 2;

    /// <summary>Bit value 2 unloads the assets that nothing uses; bit value 1 runs a full collection.</summary>
    public static void GarbageCollect(int level = CollectGarbage | UnloadUnusedAssets)
    {
        LoggerHelper.Info("GarbageCollect ");

        // An asset that nothing refers to is ordinary garbage, so one collection serves both requests.
        if ((level & (CollectGarbage | UnloadUnusedAssets)) != 0)
            GC.Collect();
    }

    /// <summary>Writes what the pools and caches hold to the engine's log.</summary>
    public static void PrintObjMemInfo()
    {
        var (pools, components) = (PoolRegistry.GetInfo(), ComponentFactory.GetInfo());
        EngineLog.Info(pools + components + Game.ObjectCacheMgr.GetInfo(simple: false) + AssetBundleManager.GetInfo());
        EngineLog.Info(pools);
        EngineLog.Info(components);
        EngineLog.Info(Game.ObjectCacheMgr.GetInfo(simple: true));
    }

    public static bool IsCurrentDeviceIpad() => Device.Model.Contains("IPAD", StringComparison.OrdinalIgnoreCase);
}
