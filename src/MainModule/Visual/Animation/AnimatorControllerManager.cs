/// <summary>A request for the controller that a model-show row names.</summary>
public class AnimatorControllerData : EntityDataBase
{
    public int ModelID;

    /// <summary>Called once, and only on success.</summary>
    public Action<int, AnimationController>? LoadAssetSuccessCallBack;

    /// <summary>
    /// Dropping the callback means that a request disposed of while its asset loads can no longer
    /// reach its requester.
    /// </summary>
    public override void Dispose()
    {
        ModelID = 0;
        LoadAssetSuccessCallBack = null;
    }
}

/// <summary>One animator controller in use.</summary>
public class AnimatorControllerEntity : EntityBase
{
    private const int MostPooledOfOneName = 10;

    public AnimatorControllerEntity(int guid) => GUID = guid;

    public AnimatorControllerData AnimatorControllerdata { get; private set; } = null!;

    public LoadedAssetOjbect? AnimatorAsset { get; private set; }

    public string AnimatorControllerName { get; private set; } = "";

    /// <summary>
    /// The user data must be an AnimatorControllerData, as null fails on the read of ModelID. A
    /// missing row or resource name becomes "", which _spawnModel takes as nothing to load.
    /// </summary>
    public override void Init(object? userData)
    {
        base.Init(userData);
        AnimatorControllerdata = (AnimatorControllerData)userData!;
        AnimatorControllerName = LoadConfigHelper.GetModelShowConfig(AnimatorControllerdata.ModelID)?.RESNAME ?? "";
    }

    public void BindAnimator(LoadedAssetOjbect? asset) => AnimatorAsset = asset;

    public override void ShowHideEntity(bool flag) { }

    public override void Destroy()
    {
        base.Destroy();
        // An entity whose load failed or has not ended holds no asset and returns nothing to the
        // cache. The field is nulled afterwards, so a second Destroy cannot hand in the same asset
        // twice.
        if (AnimatorAsset is { } asset)
        {
            Game.ObjectCacheMgr?.CacheExsistObjToCachePool(
                eCacheObjectType.AssetObject,
                MostPooledOfOneName,
                0,
                AnimatorControllerName,
                asset,
                persist: true,
                byName: true
            );
        }

        AnimatorAsset = null;
        AnimatorControllerdata.Dispose();
    }
}

/// <summary>The resource group that loads the controllers which the start-up did not preload.</summary>
public class AnimatorControllerManager : EntityGroupBase
{
    public override int SpwanEntityInternal(int guid, EntityDataBase entityData)
    {
        var entity = CreateEntity(guid, (AnimatorControllerData)entityData);
        // Registration has to come before the routine starts, because Finish takes an unregistered
        // guid for a cancelled request and destroys the entity.
        AddEntity(guid, entity);
        CoroutineRunner.Instance.StartRoutine(_spawnModel(guid, entity));
        return guid;
    }

    public AnimatorControllerEntity CreateEntity(int guid, AnimatorControllerData data)
    {
        var entity = new AnimatorControllerEntity(guid);
        entity.Init(data);
        return entity;
    }

    private IEnumerator _spawnModel(int guid, AnimatorControllerEntity entity)
    {
        var name = entity.AnimatorControllerName;
        if (name == "")
        {
            DestroyAndRemoveEntity(guid);
            yield break;
        }

        // The cache is asked first; a bundle request is made only when that yields no usable
        // asset. If no request can be made either, the asset stays null and Finish removes the
        // entity.
        var asset = Game.ObjectCacheMgr.SpawnByName(CacheType.ResName_Model, name) as LoadedAssetOjbect;
        if (
            asset is null
            && AssetBundleManager.Instance.CreateAnimatorControllerABWithName(name, true, true) is { } request
        )
        {
            yield return request;
            asset = ABLoadInfo.TakeAsset(request);
        }

        // Bound even if the entity was removed during the wait, since Destroy can return only an
        // asset that the entity holds.
        entity.BindAnimator(asset);
        Finish(guid, entity);
    }

    private void Finish(int guid, AnimatorControllerEntity entity)
    {
        // The entity left the group while its asset was loading, so nobody is told and the late
        // asset goes to the cache.
        if (!ContainsEntity(guid))
        {
            entity.Destroy();
        }
        else if (entity.AnimatorAsset?.TargetAsset is AnimationController controller)
        {
            var callback = entity.AnimatorControllerdata.LoadAssetSuccessCallBack;
            // Cleared before the call, so a handler that re-enters this entity cannot set off a
            // second notice; the local copy keeps the delegate usable.
            entity.AnimatorControllerdata.LoadAssetSuccessCallBack = null;
            callback?.Invoke(guid, controller);
        }
        else
        {
            // Reached when the asset is missing or is not an AnimationController. The requester
            // hears nothing, so it must not wait for an answer.
            DestroyAndRemoveEntity(guid);
        }
    }
}
