/// <summary>One sound in use. It borrows its clip and its player from the object cache until it is destroyed.</summary>
public class AudioEntity : EntityBase
{
    /// <summary>
    /// Destroy pools the player under this name and AudioEntityManager.TakePlayer asks for it by
    /// the same one.
    /// </summary>
    public const string PlayerName = "AudioSource";
    private const int MostPooled = 10;

    /// <summary>
    /// Empty until Init, which must therefore run before the entity joins its group, where
    /// AddEntity reads the usage.
    /// </summary>
    public AudioData AudioData { get; private set; } = null!;
    public LoadedAssetOjbect? AudioClip { get; private set; }
    public SoundSource? AudioSrc
    {
        get => field.OrNull();
        private set;
    }
    public bool IsPlayAudio { get; private set; } = true;

    /// <summary>The clip's length in seconds.</summary>
    public float LastTime { get; set; }
    public bool IsAutoDestroyed { get; private set; }
    public float StartTime { get; private set; }

    public string AudioName => AudioData.AudioName;

    /// <summary>The pools go by name alone, and a sound may be called like an effect or a model.</summary>
    public string PoolName => "audio/" + AudioName;

    public override void Init(object? userData)
    {
        base.Init(userData);
        AudioData =
            userData as AudioData
            ?? throw new ArgumentException("A sound is spawned from an AudioData.", nameof(userData));
        // Taken before loading starts. ShowHideEntity may change it meanwhile, and Show applies
        // whatever it is by then.
        IsPlayAudio = AudioData.PlayOnStart;
    }

    /// <summary>
    /// The clip is null when loading failed; the player is bound all the same, so that Destroy can
    /// give it back.
    /// </summary>
    public void BindAudio(LoadedAssetOjbect? clip, SoundSource player) => (AudioClip, AudioSrc) = (clip, player);

    public override void Show()
    {
        base.Show();
        // Counted from here, so the delay and the loading time do not shorten the sound's life.
        StartTime = Clock.Time;
        AudioSrc?.Volume = AudioData.Volume;
        ShowHideEntity(IsPlayAudio);
    }

    public override void ShowHideEntity(bool show)
    {
        IsPlayAudio = show;
        // Without a player only the flag is kept. One that is already playing is left alone, so
        // showing twice does not restart it.
        if (!show)
            AudioSrc?.Pause();
        else if (AudioSrc is { IsPlaying: false } player)
            player.Play();
    }

    /// <summary>Starts from the beginning, with the whole clip to live for.</summary>
    public void Play()
    {
        StartTime = Clock.Time;
        AudioSrc?.Stop();
        AudioSrc?.Play();
    }

    public void SetVolume(float volume)
    {
        AudioData.Volume = volume;
        AudioSrc?.Volume = volume;
    }

    /// <summary>
    /// Once true it stays true. A 2.5 second clip shown at time 10 ends on the first update after
    /// 12.5. While loading, StartTime and LastTime are still 0, so without the state check the
    /// sound would count as over.
    /// </summary>
    public override void Update() =>
        IsAutoDestroyed |=
            EntityState == eEntityState.Show
            && AudioData.AudioLoopType == eAudioLoopType.Once
            && Clock.Time > StartTime + LastTime;

    /// <summary>
    /// May run again for a sound removed while loading, once Spawn has bound its clip and player.
    /// Clearing both at the end keeps them from being pooled twice.
    /// </summary>
    public override void Destroy()
    {
        base.Destroy();
        var cache = Game.ObjectCacheMgr;
        if (AudioSrc is { } player)
        {
            player.Stop();
            player.Clip = null;
            cache?.CacheExsistObjToCachePool(
                eCacheObjectType.GameObject,
                MostPooled,
                0,
                PlayerName,
                player.Object,
                persist: true,
                byName: true
            );
        }

        // The clip is pooled here only when ResetGameobjectProperty answers false. Without a cache
        // the comparison is null == false, which fails, and the step is skipped.
        if (
            AudioClip?.TargetAsset is not null
            && cache?.ResetGameobjectProperty(CacheType.ResName_audio, AudioClip) == false
        )
            cache.CacheExsistObjToCachePool(
                eCacheObjectType.AssetObject,
                MostPooled,
                0,
                PoolName,
                AudioClip,
                persist: true,
                byName: true
            );

        (AudioSrc, AudioClip) = (null, null);
        AudioData.Dispose();
    }
}
