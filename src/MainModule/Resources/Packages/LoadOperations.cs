namespace AssetBundles;

/// <summary>Loads one thing out of a package once the manager has it ready. A routine can yield it.</summary>
public abstract class AssetBundleLoadOperation : IEnumerator
{
    public object? Current => null;

    public bool isDone => IsDone();

    public bool MoveNext() => !IsDone();

    public void Reset() { }

    /// <summary>True while the manager must keep calling it.</summary>
    public abstract bool Update();

    public abstract bool IsDone();

    public virtual string ABName() => "";

    /// <summary>Logs the error, if there is one, for whoever asks whether the operation is done.</summary>
    protected static bool HasFailed(string? error)
    {
        if (error is not null)
            EngineLog.Error(error);
        return error is not null;
    }
}

/// <summary>An operation that ends with an asset.</summary>
public abstract class AssetBundleLoadAssetOperation : AssetBundleLoadOperation
{
    /// <summary>None until done, after a failure and for an asset of another type.</summary>
    public abstract T? GetAsset<T>()
        where T : class;
}

/// <summary>Loads an asset.</summary>
public class AssetBundleLoadAssetOperationFull(string bundleName, string assetName, Type type)
    : AssetBundleLoadAssetOperation
{
    protected string? m_DownloadingError;
    protected AssetRequest? m_Request;

    public override bool Update()
    {
        if (m_Request is not null)
            return false;

        var bundle = AssetBundleManager.GetLoadedAssetBundle(bundleName, false, out m_DownloadingError);
        if (m_DownloadingError is not null)
            return false;

        m_Request = bundle?.m_AssetBundle.LoadAsync(assetName, type);
        return m_Request is null;
    }

    public override bool IsDone() => m_Request?.IsDone ?? HasFailed(m_DownloadingError);

    public override T? GetAsset<T>()
        where T : class
    {
        if (m_Request is { IsDone: true, Asset: null })
            EngineLog.Warning("m_AssetBundleName  = " + bundleName);
        return m_Request?.Asset as T;
    }

    public override string ABName() => bundleName;
}

/// <summary>Loads a manifest and hands it to the manager.</summary>
public sealed class AssetBundleLoadManifestOperation(
    string bundleName,
    string assetName,
    Type type,
    eAssetbundleType currentAssettype
) : AssetBundleLoadAssetOperationFull(bundleName, assetName, type)
{
    public override bool Update()
    {
        base.Update();
        if (m_Request is not { IsDone: true })
            return m_DownloadingError is null;

        AssetBundleManager.SetManifest(GetAsset<PackageManifest>(), currentAssettype);
        return false;
    }
}

/// <summary>An operation whose asset is already at hand.</summary>
public sealed class AssetBundleLoadAssetOperationSimulation(object? simulatedObject) : AssetBundleLoadAssetOperation
{
    public override bool Update() => false;

    public override bool IsDone() => true;

    public override T? GetAsset<T>()
        where T : class => simulatedObject as T;
}

/// <summary>Loads a scene, if need be after a moment in the empty one, in which the old scene's memory is freed.</summary>
public sealed class AssetBundleLoadLevelOperation(
    string bundleName,
    string levelName,
    bool isAdditive,
    bool sceneNeedLoad,
    bool loadEmptyBeforeLoad
) : AssetBundleLoadOperation
{
    public const string EmptyScene = "empty";

    private const float SecondsInEmptyScene = 0.5f;

    private readonly SceneRequest? m_Request_empty =
        loadEmptyBeforeLoad && sceneNeedLoad && !isAdditive ? Scenes.LoadAsync(EmptyScene) : null;

    private readonly float loadTime = Clock.RealTime;
    private SceneRequest? m_Request;
    private string? m_DownloadingError;

    /// <summary>Whether the package could not be opened or did not hold the scene.</summary>
    public bool IsFailed => m_DownloadingError is not null || m_Request is { IsDone: true, Scene: null };

    public override bool Update()
    {
        if (m_Request is not null)
            return false;

        var bundle = AssetBundleManager.GetLoadedAssetBundle(bundleName, false, out m_DownloadingError);
        if (m_DownloadingError is not null || (bundle is not null && !sceneNeedLoad))
            return false;

        var staysEmpty =
            m_Request_empty is { } empty && (!empty.IsDone || Clock.RealTime - loadTime < SecondsInEmptyScene);
        if (bundle is null || staysEmpty)
            return true;

        m_Request = Scenes.LoadAsync(levelName, isAdditive ? SceneLoadMode.Additive : SceneLoadMode.Replace);
        return false;
    }

    public override bool IsDone() => m_Request?.IsDone ?? (HasFailed(m_DownloadingError) || !sceneNeedLoad);

    public float GetProgress() => m_Request?.Progress ?? 0;

    public override string ABName() => bundleName;
}
