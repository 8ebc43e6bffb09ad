/// <summary>The record of an entity that is nothing but an asset. At most one callback is called, once.</summary>
public abstract class AssetEntityData<TAsset> : EntityDataBase
{
    /// <summary>Gets the entity's id, the asset and its name.</summary>
    public Action<int, TAsset, string>? LoadAssetSuccessCallBack { get; set; }

    /// <summary>Gets the entity's id and the asset's name.</summary>
    public Action<int, string>? LoadAssetFailCallBack { get; set; }

    internal abstract string Name { get; }

    public override void Dispose() => (LoadAssetSuccessCallBack, LoadAssetFailCallBack) = (null, null);

    internal abstract ABLoadInfo? Request(AssetBundleManager packages);
}

/// <summary>An entity that only keeps an asset loaded.</summary>
public abstract class AssetEntity<TAsset> : EntityBase
    where TAsset : class
{
    private AssetEntityData<TAsset>? data;

    protected AssetEntity(int guid) => GUID = guid;

    public LoadedAssetOjbect? CacheAsset { get; private set; }

    public bool IsDownLoading { get; private set; }

    public override void Init(object? userData)
    {
        base.Init(userData);
        data = userData as AssetEntityData<TAsset>;
        IsDownLoading = true;
    }

    public override void ShowHideEntity(bool show) { }

    public TAsset? GetLoadedAssset() => CacheAsset?.TargetAsset as TAsset;

    public override void Destroy()
    {
        base.Destroy();
        CacheAsset?.Release();
        CacheAsset = null;
        data?.Dispose();
    }

    /// <summary>Joins a group and starts loading.</summary>
    internal int Spawn(EntityGroupBase group, EntityDataBase record)
    {
        Init(record);
        group.AddEntity(GUID, this);
        CoroutineRunner.Instance.StartRoutine(Load(group));
        return GUID;
    }

    private IEnumerator Load(EntityGroupBase group)
    {
        if (data?.Request(AssetBundleManager.Instance) is not { } handle)
        {
            group.DestroyAndRemoveEntity(GUID);
            yield break;
        }

        yield return handle;
        (CacheAsset, IsDownLoading) = (ABLoadInfo.TakeAsset(handle), false);
        var (succeeded, failed) = (data.LoadAssetSuccessCallBack, data.LoadAssetFailCallBack);
        data.Dispose();
        if (!group.ContainsEntity(GUID))
        {
            Destroy();
        }
        else if (GetLoadedAssset() is { } asset)
        {
            succeeded?.Invoke(GUID, asset, data.Name);
        }
        else
        {
            failed?.Invoke(GUID, data.Name);
            group.DestroyAndRemoveEntity(GUID);
        }
    }
}
