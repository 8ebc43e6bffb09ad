/// <summary>One model in use. It borrows its scene object from the object cache until it is destroyed.</summary>
public class ModelEntity : EntityBase
{
    private const int MostPooledOfOneName = 5;

    private int modelID;

    /// <summary>
    /// Null until Init has run, despite the non-nullable type.
    /// </summary>
    public ModelData ModelData { get; private set; } = null!;

    public LoadedAssetOjbect? CacheAsset { get; private set; }

    /// <summary>The visibility wanted, which a model still loading takes on when it arrives.</summary>
    public bool IsModelShow { get; private set; } = true;

    public int ModelID => modelID;

    /// <summary>
    /// Throws for user data that is null or not a ModelData, so an entity that passes Init has its
    /// data.
    /// </summary>
    public override void Init(object? userData)
    {
        base.Init(userData);
        ModelData =
            userData as ModelData
            ?? throw new ArgumentException("A model is spawned from a ModelData.", nameof(userData));
        modelID = ModelData.ModelID;
    }

    /// <summary>
    /// Null before an asset is bound, after Destroy, and when the bound asset is not a scene
    /// object.
    /// </summary>
    public SceneObject? GetModel() => (CacheAsset?.TargetAsset as SceneObject).OrNull();

    public SceneObject? GetCacheModel() => GetModel();

    /// <summary>
    /// A null asset, as after a failed load, is ignored; GetModel then stays null, which is how the
    /// manager notices the failure.
    /// </summary>
    public void BindModel(LoadedAssetOjbect? asset)
    {
        if (asset is null)
        {
            return;
        }

        CacheAsset = asset;
        ApplyVisibility();
    }

    /// <summary>
    /// Applies the wanted visibility rather than forcing the model on, so one hidden while loading
    /// stays hidden once it is placed.
    /// </summary>
    public override void Show()
    {
        base.Show();
        ApplyVisibility();
    }

    public override void ShowHideEntity(bool flag)
    {
        IsModelShow = flag;
        ApplyVisibility();
    }

    public override void Destroy()
    {
        base.Destroy();
        // The asset is handed to the pool only if ResetGameobjectProperty returns false for it. An
        // entity destroyed before its asset arrived has nothing to give back.
        if (
            CacheAsset is { } asset
            && GetModel() is not null
            && Game.ObjectCacheMgr is { } cache
            && !cache.ResetGameobjectProperty(CacheType.ResName_Model, asset)
        )
        {
            cache.CacheExsistObjToCachePool(
                eCacheObjectType.AssetObject,
                MostPooledOfOneName,
                0,
                asset.AssetName,
                asset,
                persist: false,
                byName: true
            );
        }

        // Dropping the reference keeps a second Destroy from handing the same asset back again.
        CacheAsset = null;
        ModelData.Dispose();
    }

    private void ApplyVisibility() => GetModel()?.Active = IsModelShow;
}
