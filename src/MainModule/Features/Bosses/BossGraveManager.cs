namespace ComponentSystem;

/// <summary>
/// The graves of fallen bosses on the map: one stands where each boss fell, with its name, until it rises again. A
/// grave shows its stone only to a player nearby.
/// </summary>
[ComponentEvent(ComponentEventType.OnUpdate, ComponentEventType.OnDestroy)]
[ComponentMsg(true, typeof(BossGraveManagerMsg), PublicGobalMsg.LeaveHide, PublicGobalMsg.ClearManager)]
public sealed partial class BossGraveManager : BaseComponent
{
    /// <summary>A grave's stone shows within this distance of the main player, on the ground.</summary>
    private const float ShowDistance = 10;

    private float _time;

    /// <summary>The boss's fighter id to its grave.</summary>
    public OrderedMap<string, BossGraveEntity> BossGraves { get; } = new();

    public override void ProcessEvent(MsgBase msg)
    {
        switch (msg.msgId)
        {
            case BossGraveManagerMsg.AddBossGrave:
                var (fighterId, monsterId, reviveTime, place) = msg.Read<string, int, long, Vector3>();
                AddBossGrave(fighterId, monsterId, reviveTime, place);
                break;
            case BossGraveManagerMsg.RemoveBossGrave:
                RemoveBossGrave(msg.Read<string>());
                break;
            case PublicGobalMsg.ClearManager:
                Clear();
                break;
        }
    }

    /// <summary>A second grave for the same boss only moves its revival.</summary>
    public void AddBossGrave(string fighterID, int monsterId, long reviveTime, Vector3 deadpos)
    {
        if (BossGraves.TryGetValue(fighterID, out var grave))
        {
            grave.UpdateBossInfo(reviveTime);
            return;
        }

        var info = new BossGraveAttributeInfo
        {
            fighterId = "BossGrave" + fighterID,
            ReviveTime = reviveTime,
            MonsterId = monsterId,
            pos = deadpos,
        };
        if (BossGraveEntity.Create(info) is { } created)
            BossGraves[fighterID] = created;
    }

    public void RemoveBossGrave(string fighterID)
    {
        if (BossGraves.TryGetValue(fighterID, out var grave))
            grave.RemoveFromScene();
        BossGraves.Remove(fighterID);
    }

    public void Clear()
    {
        foreach (var grave in BossGraves.Values.ToList())
            grave.RemoveFromScene();
        BossGraves.Clear();
        _time = 0;
    }

    public override void OnDestroy() => Clear();

    /// <summary>Once a second: the stones near the player show, and at most one grave whose boss is due goes.</summary>
    public override void OnUpdate()
    {
        if (Clock.Time - _time < 1 || BossGraves.Count == 0)
            return;
        _time = Clock.Time;
        var seconds = APP.Instance.timer.GetServerMilliseconds() / 1000;
        var player = Game.Scene?.MainPlayerEntity?.Position;
        foreach (var grave in BossGraves.Values)
        {
            if (player is { } at)
            {
                var (dx, dz) = (grave.Position.X - at.X, grave.Position.Z - at.Z);
                grave.SendMsg(
                    ModelEffectComponentMsg.ShowBody,
                    dx * dx + dz * dz <= ShowDistance * ShowDistance,
                    SendMsgOptions.ToParentEntityAndAllChildren
                );
            }

            if (grave.Info is { } info && info.ReviveTime - seconds < 1)
                grave.IsRemoved = true;
        }

        foreach (var (fighterId, grave) in BossGraves)
        {
            if (!grave.IsRemoved)
                continue;
            grave.RemoveFromScene();
            BossGraves.Remove(fighterId);
            return;
        }
    }
}

/// <summary>The grave of one fallen boss, with its name over it.</summary>
[ComponentEvent(ComponentEventType.OnAwake, ComponentEventType.OnDestroy)]
public sealed class BossGraveEntity : GeneralControllerEntity
{
    /// <summary>Its boss's revival has come; the manager takes it away.</summary>
    public bool IsRemoved;

    public BossGraveAttributeInfo? Info => GetAttributeInfo<BossGraveAttributeInfo>();

    public static BossGraveEntity? Create(BossGraveAttributeInfo? info)
    {
        if (info is null)
            return null;
        info.MonsterName = GameHelper.GetLanText_MonsterName(info.MonsterId);
        info.name = info.MonsterName;
        var grave = CreateBare<BossGraveEntity>("BossGrave Entity", info, "BossGraves", layer: 0);
        grave.AddComponent<HeadDisplayComponent>();
        var attributes = grave.AddComponent<AttributeInfoComponent>();
        attributes.mBaseAttrib = info;
        attributes.SetObTypeAllianceType(eObjectType.BossGrave, eMonsterType.None, AllianceType.None);
        var locomotor = grave.AddComponent<LocomotorComponent>();
        grave.AddAnimatorHelp(locomotor).OnSpeedParamChangeAction = grave.OnStartOrStopRun;
        grave
            .AddComponent<ModelEffectComponent>()
            .CreateBaseModel(Game.GameConst.BossGraveModelID, false, grave.Root!, grave.OnLoadAssetSuccess);
        (grave.HasFunnyIdle, grave.IsInitial, grave.IsLeaveHide) = (true, true, false);
        return grave;
    }

    public void UpdateBossInfo(long reviveTime) => Info?.ReviveTime = reviveTime;

    protected override void OnLoadAssetSuccess(bool loadsuccess, int assetGuid, SceneObject? go, string bindpoint)
    {
        base.OnLoadAssetSuccess(loadsuccess, assetGuid, go, bindpoint);
        if (!loadsuccess || IsDisposed || Info is not { } info)
            return;
        SendMsg(LocomotorComponentMsg.SetPosOnGroundV3, info.pos);
        SendMsg(HeadDisplayComponentMsg.AddOrUpdateHeadText, SendMsgOptions.ToParentEntityAndAllChildren);
    }

    public override void OnDestroy()
    {
        base.OnDestroy();
        IsRemoved = false;
    }
}
