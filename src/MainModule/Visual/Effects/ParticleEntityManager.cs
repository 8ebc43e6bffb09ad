/*
 * A spawn registers an EffectEntity at once and leaves its scene object to a coroutine, which
 * waits out the delay, takes a pooled copy or loads a bundle, and hands it to Arrive. The entity
 * may be destroyed during either wait, so its GUID is looked up again afterwards. Place then poses
 * and shows the effect, and a failure on the way removes the entity. skillEffectDict and
 * sourceOfEffect index the same effects in both directions and must change together.
 */
using System.Diagnostics.CodeAnalysis;

/// <summary>The resource group that loads, places, ends and pools particle effects.</summary>
public partial class ParticleEntityManager : EntityGroupBase
{
    private const int ParticleLevelWithoutSettings = 2;
    private const int MostSourcesWithoutSettings = 50;

    /// <summary>The skill effects and ground warnings of each source, by its GUID.</summary>
    private readonly Dictionary<long, List<int>> skillEffectDict = [];

    // Kept apart from the request, because a disposed source has lost its GUID.
    private readonly Dictionary<int, long> sourceOfEffect = [];
    /// <summary>
    /// Null until SetWorldResourceRoot is called; IsWorld effects placed before that get no parent.
    /// </summary>
    private SceneObject? worldResourceRoot;

    public static int ParticleLevel => Game.SystemSetting?.ShowParticleLevel ?? ParticleLevelWithoutSettings;

    public static int maxParticleNum => Game.SystemSetting?.MaxParticleShowNum ?? MostSourcesWithoutSettings;

    /// <summary>The limit counts the sources that have effects, not the effects.</summary>
    public bool CanSkillParticleShow => skillEffectDict.Count < maxParticleNum;

    private IEnumerable<EffectEntity> StateEffects =>
        EntityDict
            .Values.OfType<EffectEntity>()
            .Where(effect => effect.EffData?.EffectType == eParticleEffectType.State);

    public void SetWorldResourceRoot(SceneObject root) => worldResourceRoot = root;

    /// <summary>Gives 0 when the limit is reached, unless the effect is one of the main player's own casts.</summary>
    public override int SpwanEntityInternal(int guid, EntityDataBase data)
    {
        var request = (EffectDate)data;
        // With a limit of 50 and 50 sources listed, a further effect is refused even for a listed
        // source, and even for kinds that are not counted, such as state effects.
        if (!CanSkillParticleShow && (!IsMainPlayer(request.Src_Entity) || request.Source == "hit"))
            return 0;

        var entity = new EffectEntity { GUID = guid };
        entity.Init(request);
        // Registered before the routine starts, because a pooled effect without a delay arrives
        // inside StartRoutine, and Arrive destroys an effect whose GUID is not registered.
        AddEntity(guid, entity);
        CoroutineRunner.Instance.StartRoutine(_playParticleEffct(entity, request));
        return guid;
    }

    /// <summary>
    /// Init must have run, since type and source are read from EffData. An entity of another class
    /// is logged but still added.
    /// </summary>
    public override void AddEntity(int guid, IEntity entity)
    {
        if (entity is not EffectEntity effect)
        {
            EngineLog.Error("CheckAddPlayerEffect  Error");
        }
        else if (
            effect.EffData is
            { EffectType: eParticleEffectType.Skill or eParticleEffectType.ControllerGround, Src_Entity: { } source }
        )
        {
            sourceOfEffect[guid] = source.GUID;
            (skillEffectDict.GetValueOrDefault(source.GUID) ?? (skillEffectDict[source.GUID] = [])).Add(guid);
        }

        base.AddEntity(guid, entity);
    }

    public override void Update() => UpdateAndDestroyFinished();

    protected override bool IsFinished(IEntity entity) => entity is EffectEntity { IsAutoDestroyed: true };

    public override void DestroyAndRemoveEntity(int guid)
    {
        RemoveEffectFromPlayerDict(guid);
        base.DestroyAndRemoveEntity(guid);
    }

    public override void Clear()
    {
        // The base class cannot reach the two private indexes, and a source left in them would go
        // on counting towards the limit.
        base.Clear();
        skillEffectDict.Clear();
        sourceOfEffect.Clear();
    }

    public void RemovePlayerSkillEffect(long source)
    {
        // The list is taken out first, so that RemoveEffectFromPlayerDict no longer finds it;
        // changing it while ForEach runs would throw.
        if (skillEffectDict.Remove(source, out var effects))
            effects.ForEach(DestroyAndRemoveEntity);
    }

    /// <param name="skillId">0 changes the effects of all skills.</param>
    public void ChangePlayerSkillEffectPlaySpeed(long source, float speed, int skillId)
    {
        foreach (var guid in skillEffectDict.GetValueOrDefault(source) ?? [])
        {
            // With a skill ID given, effects whose request is no SkillEffectData still change. One
            // that is still loading has no EffectController yet, so the call does nothing to it.
            if (
                GetEntity(guid) is EffectEntity effect
                && (skillId == 0 || effect.EffData is not SkillEffectData skill || skill.SkillID == skillId)
            )
                effect.ChangeEffectSimulateSpeed(speed);
        }
    }

    public void ShowHideAllStateEffect(bool show) =>
        StateEffects.ToList().ForEach(effect => effect.ShowHideEntity(show));

    /// <summary>
    /// ToList takes a snapshot, because destroying removes entries from the dictionary that
    /// StateEffects enumerates.
    /// </summary>
    public void DestroyAllStateEffect() => StateEffects.ToList().ForEach(effect => DestroyAndRemoveEntity(effect.GUID));

    private static bool IsMainPlayer([NotNullWhen(true)] GeneralControllerEntity? actor) =>
        actor?.ObType == eObjectType.MajorCharacter;

    private void RemoveEffectFromPlayerDict(int guid)
    {
        if (!sourceOfEffect.Remove(guid, out var source) || !skillEffectDict.TryGetValue(source, out var effects))
            return;

        effects.Remove(guid);
        // An empty list has to go, or its source would still take up a place under the limit.
        if (effects.Count == 0)
            skillEffectDict.Remove(source);
    }

    private IEnumerator _playParticleEffct(EffectEntity entity, EffectDate data)
    {
        if (data.DelayStartTime > 0)
        {
            yield return Wait.Seconds(data.DelayStartTime);
            // Destroyed during the delay: nothing has been loaded yet, so there is nothing to give
            // back.
            if (!ContainsEntity(entity.GUID))
                yield break;
        }

        if (Game.ObjectCacheMgr.SpawnByName(CacheType.ResName_Particle, data.EffectName) is LoadedAssetOjbect pooled)
        {
            Arrive(entity, data, pooled);
        }
        else if (
            AssetBundleManager.Instance.CreatParticleAB(data.EffectName, disableins: false, ispub: true) is { } request
        )
        {
            // The wait goes on even if the effect is destroyed meanwhile, so that Arrive can pass
            // the loaded object to the pool.
            while (!request.IsDone)
                yield return null;
            Arrive(entity, data, ABLoadInfo.TakeAsset(request));
        }
        else
        {
            EngineLog.Error("_playParticleEffct error ,abinfo is null, effectData:" + data.EffectName);
            DestroyAndRemoveEntity(entity.GUID);
        }
    }

    private void Arrive(EffectEntity entity, EffectDate data, LoadedAssetOjbect? asset)
    {
        // Bound before the check, because Destroy gives back the object that is bound.
        entity.BindModel(asset);
        if (!ContainsEntity(entity.GUID))
        {
            entity.Destroy();
            return;
        }

        if (asset is { TargetAsset: not (null or SceneObject) })
            EngineLog.Error(
                $"_playParticleEffct error ,go is not GameObject:{asset.AssetName} effectData:{data.EffectName}"
            );

        var effect = entity.EffectObject;
        // Inactive while being placed, so that Show enables it afresh and EffectControl applies
        // the new level.
        effect?.Active = false;
        // The parent may have gone during the delay or loading; effects with another show type
        // carry on without one.
        var hasLostParent = data.EffectShowPosType == eEntityModelShowType.UseParent && !data.Parent.Exists();
        if (effect is not null && !hasLostParent && Place(entity, data, effect))
            data.LoadSuccessCallBack?.Invoke(entity.GUID, effect);
        else
            DestroyAndRemoveEntity(entity.GUID);
    }
}
