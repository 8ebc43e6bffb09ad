namespace AssetBundles;

/// <summary>Decides a request's manifest, whether it loads an asset or a scene, and whether it may be made to wait.</summary>
public enum eAssetbundleType
{
    Normal,
    UIPanel,
    UI,
    Scene,
    UIScene,
    UIStepScene,
}

/// <summary>
/// The handle of one request: wait until <see cref="IsDone"/> (a routine can yield it), take
/// <see cref="AssetOjbect"/>, then <see cref="Release"/> it and forget it.
/// </summary>
public sealed class ABLoadInfo : Operation
{
    private static readonly ObjectPool<ABLoadInfo> pool = new(300, 100);

    private bool done;
    private bool abandoned;

    public string AssetName { get; set; } = "";
    public string AssetbundleName { get; set; } = "";
    public eAssetbundleType assettype { get; set; }
    public AssetBundleLoadOperation? opration { get; set; }
    public bool isAdditiveScene { get; set; } = true;

    /// <summary>When false, a scene request only opens the package.</summary>
    public bool sceneneedLoad { get; set; } = true;

    /// <summary>Hands out the asset itself instead of a copy placed in the scene.</summary>
    public bool DisableInstantiate { get; set; }

    /// <summary>Keeps the package referenced for as long as the asset exists.</summary>
    public bool IsPublic { get; set; } = true;

    /// <summary>None for a scene and after a failure.</summary>
    public LoadedAssetOjbect? AssetOjbect { get; set; }

    /// <summary>Whether the request ended without its asset or scene.</summary>
    public bool IsFailed { get; set; }

    public override bool IsDone => done;

    /// <summary>Set while the manager still works on the request.</summary>
    internal bool IsPending { get; set; }

    public static ABLoadInfo Allocate(string bundleName)
    {
        var handle = pool.Allocate();
        handle.AssetbundleName = bundleName;
        return handle;
    }

    /// <summary>Gives a handle back. Given back early, it is pooled once its load ends, and what that brings is dropped.</summary>
    public static void Release(ABLoadInfo? handle)
    {
        if (handle is null)
            return;

        handle.abandoned = handle.IsPending;
        if (handle.IsPending)
            return;

        handle.AssetName = handle.AssetbundleName = "";
        handle.opration = null;
        handle.AssetOjbect = null;
        handle.done = handle.DisableInstantiate = handle.IsFailed = false;
        handle.isAdditiveScene = handle.sceneneedLoad = handle.IsPublic = true;
        pool.Release(handle);
    }

    /// <summary>Releases a finished handle, or none, and returns its asset record.</summary>
    public static LoadedAssetOjbect? TakeAsset(ABLoadInfo? handle)
    {
        var record = handle?.AssetOjbect;
        Release(handle);
        return record;
    }

    public void SetDone()
    {
        done = true;
        IsPending = false;
        if (abandoned)
            TakeAsset(this)?.Release();
    }
}

/// <summary>A request that waits for its turn to start.</summary>
public sealed class PrepareInfo(ABLoadInfo handle)
{
    public ABLoadInfo abInfo => handle;

    /// <summary>Drops the request when its turn comes.</summary>
    public bool IsUnlaoded { get; set; }
}
