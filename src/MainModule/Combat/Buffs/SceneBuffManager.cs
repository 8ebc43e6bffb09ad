/*
 * Turns server messages about things standing on the map into entities keyed by fighter id, and
 * takes them down again. An add message fills a SceneBuffInfo, which Spawn passes to
 * SceneBuffEntity.Create; the entity gets its place on the ground only when its model has loaded.
 * A LeaveHide message removes one entity by id. The whole map is emptied when the manager is
 * destroyed, when the application pauses and when a map change begins.
 */
namespace ComponentSystem;

/// <summary>Keeps the things that skills have left standing on the current map.</summary>
[ComponentEvent(ComponentEventType.OnDestroy)]
[ComponentMsg(isGobal: true, typeof(SceneBuffManagerMsg), PublicGobalMsg.LeaveHide)]
public sealed class SceneBuffManager : GameEntity
{
    public OrderedMap<string, SceneBuffEntity> SceneBuffs { get; } = new();

    public override void ProcessEvent(MsgBase msg)
    {
        if (msg.msgId == SceneBuffManagerMsg.AddSceneBuff)
            AddSceneBuff(msg.Read<SceneBuffDataMsg>());
        else if (msg.msgId == PublicGobalMsg.LeaveHide)
            RemoveScenebuff(msg.Read<string>());
    }

    public override void OnDestroy() => Clear();

    public void AddSceneBuff(SceneBuffDataMsg msg)
    {
        // A repeated add for an id already held is logged and dropped, so the first entity stays
        // as it was.
        if (SceneBuffs.ContainsKey(msg.FighterID))
        {
            EngineLog.Error($"AddSceneBuff Already Exist = {msg.FighterID}");
            return;
        }

        var info = new SceneBuffInfo();
        info.SetValue(msg);
        Spawn(info);
    }

    /// <summary>
    /// The id must be free when this is called: the entry is set without a look at what it held.
    /// </summary>
    public void Spawn(SceneBuffInfo info)
    {
        // Only the hero's own things get a master. DamageProcess counts a fighter whose master is
        // the hero as one of his followers.
        var master = info.ownerID == Game.CharacterInfo.fighterId ? Game.Scene.MainPlayerEntity : null;
        if (SceneBuffEntity.Create(info, master) is { } entity)
            SceneBuffs[info.fighterId] = entity;
    }

    public void RemoveScenebuff(string fighterId)
    {
        if (!SceneBuffs.TryGetValue(fighterId, out var entity))
            return;

        entity.RemoveFromScene();
        SceneBuffs.Remove(fighterId);
    }

    public void Clear()
    {
        // The keys are copied first, because each removal changes the map being walked.
        foreach (var fighterId in SceneBuffs.Keys.ToArray())
            RemoveScenebuff(fighterId);
    }

    /// <summary>They come back when the server sends the surroundings again.</summary>
    public void ClientDisconnectClear() => Clear();
}

/// <summary>One such thing in the world.</summary>
[ComponentEvent(ComponentEventType.OnAwake)]
public sealed class SceneBuffEntity : GeneralControllerEntity
{
    public SceneBuffInfo? sceneBuffInfo => _AttributeInfoComponent?.sceneBuffInfo;

    public bool IsLeave => IsLeaveHide;

    public static SceneBuffEntity? Create(SceneBuffInfo? info, GeneralControllerEntity? master)
    {
        if (info is null)
            return null;

        var entity = CreateBare<SceneBuffEntity>("SceneBuff Entity", info, "SceneBuffs", layer: 0);
        Game.Scene.PlayerManager?.AddRecipients(info.fighterId, entity);

        var isOwn = info.ownerID == Game.CharacterInfo.fighterId;
        // OnLoadAssetSuccess reads the record through this component, so it is attached before the
        // model is asked for.
        var attributes = entity.AddComponent<AttributeInfoComponent>();
        attributes.mBaseAttrib = info;
        attributes.SetObTypeAllianceType(
            eObjectType.SceneBuff,
            eMonsterType.None,
            isOwn ? AllianceType.MajorCharacter : AllianceType.OthersPartner
        );
        entity.AddAnimatorHelp(entity.AddComponent<LocomotorComponent>());
        (entity.Master, entity.IsInitial) = (master, true);
        entity
            .AddComponent<ModelEffectComponent>()
            .CreateBaseModel(info.ModelID, false, entity.Root!, entity.OnLoadAssetSuccess);
        return entity;
    }

    public void SetLeaveState(bool isLeave) => IsLeaveHide = isLeave;

    protected override void OnLoadAssetSuccess(bool loadsuccess, int assetGuid, SceneObject? go, string bindpoint)
    {
        base.OnLoadAssetSuccess(loadsuccess, assetGuid, go, bindpoint);
        // The entity may have been disposed of while its model loaded. Wire Y becomes world Z, and
        // dividing by the scale undoes the multiplication done for outgoing points.
        if (loadsuccess && !IsDisposed && sceneBuffInfo is { } info)
            SendMsg(
                LocomotorComponentMsg.SetPosOnGroundV3,
                new Vector3(info.PosX, 0, info.PosY) / NavMeshDefines.Scale
            );
    }
}

[Event(EventNames.Common_OnApplicationPause)]
public sealed class SceneBuffManager_Common_OnApplicationPause : AEvent<bool>
{
    public override void Run(bool paused)
    {
        // Only the start of a pause clears; the call on resuming does nothing.
        if (paused)
            Game.Scene?.GetComponent<SceneBuffManager>()?.ClientDisconnectClear();
    }
}

[Event(EventNames.Common_OnMapChangeBegin)]
public sealed class SceneBuffManager_Common_OnMapChangeBegin : AEvent<bool>
{
    /// <summary>
    /// The flag is ignored, so the things go even if the map id stays the same.
    /// </summary>
    public override void Run(bool mapIdChanged) => Game.Scene?.GetComponent<SceneBuffManager>()?.Clear();
}
