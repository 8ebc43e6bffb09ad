namespace AssetBundles;

public enum eAssetObjectSpawnType
{
    None,

    /// <summary>The record owns a copy placed in the scene.</summary>
    Instantiate,

    /// <summary>The record points at the asset itself.</summary>
    Reference,
    Scene,
}

/// <summary>The pooled record of one loaded asset.</summary>
public sealed class LoadedAssetOjbect
{
    private static readonly ObjectPool<LoadedAssetOjbect> pool = new(300, 100);

    public string AssetName { get; private set; } = "";
    public string AssetbundleName { get; private set; } = "";
    public eAssetObjectSpawnType eAssetObjectSpawnType { get; private set; }

    /// <summary>The copy or the asset; none once it has been released or destroyed.</summary>
    public object? TargetAsset
    {
        get => field is Destructible { IsDestroyed: true } ? null : field;
        set;
    }

    /// <summary>The target, when it is a scene object or a template.</summary>
    public SceneObject? TargetObject => TargetAsset as SceneObject;

    public static LoadedAssetOjbect Allocate(
        string assetName,
        string bundleName,
        object? asset,
        eAssetObjectSpawnType spawnType
    )
    {
        var record = pool.Allocate();
        if (record.AssetName != "")
            EngineLog.Error("lInstance.AssetName  is not null" + record.AssetName);

        (record.AssetName, record.AssetbundleName) = (assetName, bundleName);
        (record.TargetAsset, record.eAssetObjectSpawnType) = (asset, spawnType);
        return record;
    }

    /// <summary>Pools a record without destroying its target. For the manager: owners call <see cref="Release()"/>.</summary>
    public static void Release(LoadedAssetOjbect? record)
    {
        if (record is not { AssetName.Length: > 0 })
        {
            EngineLog.Error("LoadedAssetOjbect release is Error ");
            return;
        }

        record.AssetName = record.AssetbundleName = "";
        (record.TargetAsset, record.eAssetObjectSpawnType) = (null, eAssetObjectSpawnType.None);
        pool.Release(record);
    }

    /// <summary>Destroys the copy that the record owns and lets go of the target. The manager collects the record later.</summary>
    public void Release()
    {
        if (eAssetObjectSpawnType == eAssetObjectSpawnType.Instantiate)
            TargetObject?.DestroyNow();
        TargetAsset = null;
    }
}
