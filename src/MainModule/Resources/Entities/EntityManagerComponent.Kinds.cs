/*
 * Gives callers one entry point for spawning, hiding and destroying resource entities, so that
 * they need only an id and never hold a group. Each call looks its group up afresh and tolerates
 * its absence: a spawn then returns 0, a query answers false and the rest do nothing. A spawn
 * hands its record to the group, which draws a new id from the counter that the groups share. That
 * id is what the matching destroy call of the same kind expects later.
 */
namespace ComponentSystem;

// The operations of each kind, forwarded to its group. An id that the group does not hold is ignored.
public sealed partial class EntityManagerComponent
{
    public int SpawnModel(ModelData data) => SpawnModel(data, eModelParticleType.Model);

    /// <summary>
    /// Lands in the same group as plain models, so the id also works with ShowHideModel and
    /// DestroyModel.
    /// </summary>
    public int SpawnModelPaticle(ModelData data) => SpawnModel(data, eModelParticleType.Particle);

    public void ShowHideModel(int guid, bool show) => GetModelEntityManager()?.ShowHideEntityModel(guid, show);

    public void DestroyModel(int guid) => GetModelEntityManager()?.DestroyAndRemoveEntity(guid);

    /// <summary>Uses up an id without spawning.</summary>
    public int GetModelGuid() => GetModelEntityManager()?.GetGUID() ?? 0;

    public int SpawnEffect(EffectDate data) => GetParticleEntityManager()?.SpawnEntity(data) ?? 0;

    public void DestroyEffect(int guid) => GetParticleEntityManager()?.DestroyAndRemoveEntity(guid);

    public void ShowHideEffectParticle(int guid, bool show) =>
        GetParticleEntityManager()?.ShowHideEntityModel(guid, show);

    /// <summary>
    /// Selects by the player's id, not by an entity id that a spawn returned.
    /// </summary>
    public void DestroyPlayerSkillEffect(long playerId) =>
        GetParticleEntityManager()?.RemovePlayerSkillEffect(playerId);

    public void ShowHideAllStateParticle(bool show) => GetParticleEntityManager()?.ShowHideAllStateEffect(show);

    public void DestroyAllStateParticle() => GetParticleEntityManager()?.DestroyAllStateEffect();

    public void ChangePlayerSkillEffectPlaySpeed(long playerId, float speed, int skillId) =>
        GetParticleEntityManager()?.ChangePlayerSkillEffectPlaySpeed(playerId, speed, skillId);

    public int SpawnAudio(AudioData data) => GetAudioEntityManager()?.SpawnEntity(data) ?? 0;

    /// <summary>
    /// False can also mean that there is no audio group.
    /// </summary>
    public bool IsHasAudioPlay(string audioName, bool restart) =>
        GetAudioEntityManager()?.IsHasPlayAudio(audioName, restart) ?? false;

    public void DestroyAllAudio() => GetAudioEntityManager()?.DestroyAllAudio();

    public void DestroyAudio(int guid) => GetAudioEntityManager()?.DestroyAndRemoveEntity(guid);

    public void DestroyUsageAudio(string usage) => GetAudioEntityManager()?.RemoveUsageAudioEntity(usage);

    public bool IsUsageAudioPlaying(string usage, string audioName) =>
        GetAudioEntityManager()?.IsUsageAudioPlaying(usage, audioName) ?? false;

    public void ShowHideMusic(bool show) => GetAudioEntityManager()?.ShowHideMusic(show);

    public void SetMusicVolume(float volume) => GetAudioEntityManager()?.OnMusicVolumeChanged(volume);

    public void ShowHideSound(bool show) => GetAudioEntityManager()?.ShowHideSound(show);

    public void SetSOundVolume(float volume) => GetAudioEntityManager()?.OnSoundVolumeChanged(volume);

    /// <summary>
    /// The id comes back even if no load could be started; the entity is then removed again and
    /// neither callback runs.
    /// </summary>
    public int SpawnUI(DynamicUIData data) => GetDynamicUIEntityManager()?.SpawnEntity(data) ?? 0;

    /// <summary>
    /// Destroying during a load clears the callbacks, so neither is called; once the load ends, the
    /// entity finds itself gone from the group and releases the asset.
    /// </summary>
    public void DestroyDynamicUI(int guid) => GetDynamicUIEntityManager()?.DestroyAndRemoveEntity(guid);

    public int SpawnTexture(TextureData data) => GetTextureEntityManager()?.SpawnEntity(data) ?? 0;

    public void DestroyTexture(int guid) => GetTextureEntityManager()?.DestroyAndRemoveEntity(guid);

    public int SpawnAnimatorController(AnimatorControllerData data) =>
        GetAnimatorControllerManager()?.SpawnEntity(data) ?? 0;

    public void DestroyAnimatorController(int guid) => GetAnimatorControllerManager()?.DestroyAndRemoveEntity(guid);

    public int SpawnTimeLineModel(TimelineModelData data) => GetTimeLineModelEntityManager()?.SpawnEntity(data) ?? 0;

    public void DestroyTimeLineModel(int guid) => GetTimeLineModelEntityManager()?.DestroyAndRemoveEntity(guid);

    public int SpawnSceneModel(SceneModelData data) => GetSceneModelEntityManager()?.SpawnEntity(data) ?? 0;

    public void DestroySceneModel(int guid) => GetSceneModelEntityManager()?.DestroyAndRemoveEntity(guid);

    private int SpawnModel(ModelData data, eModelParticleType type)
    {
        // Must be set before the spawn, which receives this same record; a value the caller put
        // there is overwritten.
        data.ModelParticleType = type;
        return GetModelEntityManager()?.SpawnEntity(data) ?? 0;
    }
}
