/// <summary>One effect in use. It borrows its scene object from the object cache until it is destroyed.</summary>
public class EffectEntity : EntityBase
{
    private const int MostPooledOfOneName = 9;

    /// <summary>None once the effect is destroyed.</summary>
    public EffectDate? EffData { get; private set; }

    /// <summary>The life time in seconds.</summary>
    public float LastTime { get; set; }
    public LoadedAssetOjbect? EffectAsset { get; private set; }
    public bool IsAutoDestroyed { get; private set; }

    /// <summary>The visibility wanted, which an effect still loading takes on when it is shown.</summary>
    public bool IsModelShow { get; private set; } = true;
    public float StartTime { get; private set; }
    public string EffectName { get; private set; } = "";

    public SceneObject? EffectObject => EffectAsset?.TargetObject;

    public override void Init(object? userData)
    {
        base.Init(userData);
        EffData =
            userData as EffectDate
            ?? throw new ArgumentException("An effect is spawned from an EffectDate.", nameof(userData));
        EffectName = EffData.EffectName;
    }

    public void BindModel(LoadedAssetOjbect? asset) => EffectAsset = asset ?? EffectAsset;

    public override void Show()
    {
        base.Show();
        StartTime = Clock.Time;
        EffectObject?.Active = IsModelShow;
    }

    public override void ShowHideEntity(bool show)
    {
        IsModelShow = show;
        EffectObject?.Active = show;
    }

    public override void Update() =>
        IsAutoDestroyed |=
            EntityState == eEntityState.Show
            && EffData?.ParticleEndType == eParticleEffectEndType.ExistTime
            && Clock.Time > StartTime + LastTime;

    public void ChangeEffectSimulateSpeed(float speed) => EffData?.EffectController.OrNull()?.ChangePlaySpeed(speed);

    public override void Destroy()
    {
        base.Destroy();

        // The next user of the pooled object expects it at its normal pace.
        ChangeEffectSimulateSpeed(1);
        if (
            EffectObject is not null
            && Game.ObjectCacheMgr is { } cache
            && !cache.ResetGameobjectProperty(CacheType.ResName_Particle, EffectAsset)
        )
        {
            cache.CacheExsistObjToCachePool(
                eCacheObjectType.AssetObject,
                MostPooledOfOneName,
                0,
                EffectName,
                EffectAsset,
                persist: false,
                byName: true
            );
        }

        EffData?.Dispose();
        (EffectAsset, EffData) = (null, null);
    }
}
