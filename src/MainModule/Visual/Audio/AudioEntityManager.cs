/// <summary>The resource group that loads, plays, ends and pools sounds and music.</summary>
public class AudioEntityManager : EntityGroupBase
{
    private const string ParentName = "AudioParent";

    private readonly SceneObject AudioParent = Scenes.Find(ParentName) ?? new SceneObject(ParentName);
    /// <summary>
    /// Maps a slot to the GUID of the sound that holds it, including one still loading.
    /// </summary>
    private readonly Dictionary<string, int> usageAudioDict = [];

    public AudioEntityManager() => AudioParent.KeepAcrossScenes();

    public IEnumerable<AudioEntity> Sounds => EntityDict.Values.OfType<AudioEntity>();

    /// <summary>
    /// The entity joins the group before its clip is loaded, so its slot is taken at once and
    /// removing it cancels the load. The returned GUID is no promise that the sound will be heard.
    /// </summary>
    public override int SpwanEntityInternal(int guid, EntityDataBase data)
    {
        var entity = new AudioEntity { GUID = guid };
        entity.Init(data);
        AddEntity(guid, entity);
        CoroutineRunner.Instance.StartRoutine(Spawn(entity));
        return guid;
    }

    public override void AddEntity(int guid, IEntity entity)
    {
        // The newest sound takes the slot, but the one before is not destroyed here; LoadMusic and
        // PlayInSlot ask for that first.
        if (entity is AudioEntity { AudioData.Usage: { Length: > 0 } usage })
            usageAudioDict[usage] = guid;
        base.AddEntity(guid, entity);
    }

    public override void Update() => UpdateAndDestroyFinished();

    /// <summary>
    /// Only AudioEntity.Update sets the flag, and only for sounds played once, so a looping one is
    /// never finished.
    /// </summary>
    protected override bool IsFinished(IEntity entity) => entity is AudioEntity { IsAutoDestroyed: true };

    public override void DestroyAndRemoveEntity(int guid)
    {
        // The slot is freed only if it still points to this sound. If 9 has replaced 7 in a slot,
        // removing 7 must leave the entry for 9. An unknown GUID is logged and still passed to the
        // base.
        if (GetEntity(guid) is not AudioEntity { AudioData.Usage: var usage })
            LoggerHelper.Warning("CheckAddUsageEntity Error");
        else if (usageAudioDict.GetValueOrDefault(usage) == guid)
            usageAudioDict.Remove(usage);
        base.DestroyAndRemoveEntity(guid);
    }

    public override void Clear()
    {
        // A load still under way finds the parent gone when it resumes, and Spawn stops there.
        AudioParent.OrNull()?.DestroyNow();
        base.Clear();
        usageAudioDict.Clear();
    }

    /// <summary>
    /// A paused sound counts, but one still loading does not, as it has no player yet. With
    /// restart, only the first match starts over.
    /// </summary>
    public bool IsHasPlayAudio(string name, bool restart)
    {
        // A loop, not a query: every skill that makes a sound asks, and a lambda holding the name is allocated each time.
        AudioEntity? playing = null;
        foreach (var entity in EntityDict.Values)
        {
            if (
                entity is AudioEntity { AudioSrc.Clip: not null, IsAutoDestroyed: false } sound
                && sound.AudioName == name
            )
            {
                playing = sound;
                break;
            }
        }

        if (restart)
            playing?.Play();
        return playing is not null;
    }

    /// <summary>Whether a slot holds the sound, be it audible or not.</summary>
    public bool IsUsageAudioPlaying(string usage, string name) =>
        GetEntity(usageAudioDict.GetValueOrDefault(usage)) is AudioEntity sound && sound.AudioName == name;

    /// <summary>
    /// Walks a copy of the keys, because each removal changes the dictionary.
    /// </summary>
    public void DestroyAllAudio() => EntityDict.Keys.ToList().ForEach(DestroyAndRemoveEntity);

    public void RemoveUsageAudioEntity(string usage)
    {
        if (usageAudioDict.TryGetValue(usage, out var guid))
            DestroyAndRemoveEntity(guid);
    }

    public void ShowHideMusic(bool show) => All(eAudioType.Music).ForEach(music => music.ShowHideEntity(show));

    public void ShowHideSound(bool show) => All(eAudioType.Sound).ForEach(sound => sound.ShowHideEntity(show));

    public void OnMusicVolumeChanged(float volume) => All(eAudioType.Music).ForEach(music => music.SetVolume(volume));

    public void OnSoundVolumeChanged(float volume) => All(eAudioType.Sound).ForEach(sound => sound.SetVolume(volume));

    /// <summary>
    /// The player arrives inactive and is activated only once its place, clip and looping are set.
    /// LastTime must be known before Show, as the sound's end is reckoned from it. The callback
    /// comes last, when the sound already plays or is paused.
    /// </summary>
    private static void OnAudioLoadOver(AudioEntity entity, SoundClip clip, SoundSource player)
    {
        var data = entity.AudioData;
        player.Positional = data.AudioSpaceType == eAudioSpaceType.Three_D;
        if (player.Positional)
        {
            player.Object.SetParent(data.AttachTransfrom.OrNull() ?? player.Object.Parent);
            player.Object.Position = data.SpacePosition;
        }

        (player.Clip, player.Loops) = (clip, data.AudioLoopType == eAudioLoopType.Loop);
        player.Object.Active = true;
        entity.LastTime = clip.Length;
        entity.Show();
        data.LoadAssetSuccessCallBack?.Invoke(entity.GUID, clip, player, data.AudioName);
    }

    /// <summary>
    /// Includes sounds still loading, so a switch or volume changed meanwhile takes effect when
    /// they are shown.
    /// </summary>
    private List<AudioEntity> All(eAudioType type) => [.. Sounds.Where(sound => sound.AudioData.AudioType == type)];

    private IEnumerator Spawn(AudioEntity entity)
    {
        if (entity.AudioData.DelayTime > 0)
        {
            yield return Wait.Seconds(entity.AudioData.DelayTime);
            // Removed during the delay: nothing is bound yet, so there is nothing to give back.
            if (!ContainsEntity(entity.GUID))
                yield break;
        }

        var cache = Game.ObjectCacheMgr;
        // Looks first in the pool that AudioEntity.Destroy fills, under PoolName, then in the
        // other cache under the plain name. Only if both have nothing is the clip loaded from a
        // bundle.
        var record =
            (
                cache.DyObjectCacheMgr?.SpawnModelByName(entity.PoolName)
                ?? cache.PeObejctCacheManager?.SpawnByModeName(CacheType.ResName_audio, entity.AudioName)
            ) as LoadedAssetOjbect;
        if (
            record is null
            && AssetBundleManager.Instance.CreateAudio(entity.AudioName, disableins: true, ispub: true) is { } request
        )
        {
            while (!request.IsDone)
                yield return null;
            record = ABLoadInfo.TakeAsset(request);
        }

        if (!AudioParent.Exists())
            yield break;

        var player = TakePlayer();
        // Bound even if the sound was removed during loading, since Destroy returns only what is
        // bound. A sound whose clip is missing is removed, which also frees its slot.
        entity.BindAudio(record, player);
        if (!ContainsEntity(entity.GUID))
            entity.Destroy();
        else if (record?.TargetAsset is SoundClip clip)
            OnAudioLoadOver(entity, clip, player);
        else
            DestroyAndRemoveEntity(entity.GUID);
    }

    private SoundSource TakePlayer()
    {
        var pooled = Game.ObjectCacheMgr.SpawnByName(CacheType.ResName_Model, AudioEntity.PlayerName) as SceneObject;
        // A pooled player may be missing or gone, so a new one is made; GetOrAdd then gives it its
        // SoundSource.
        var player = pooled.OrNull() ?? new SceneObject(AudioEntity.PlayerName);
        player.Active = false;
        player.SetParent(AudioParent);
        return player.GetOrAdd<SoundSource>();
    }
}
