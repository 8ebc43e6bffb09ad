/*
 * Builds the mount under a rider and ties the two together. Create assembles the entity, wires its
 * callbacks and starts the model load; OnLoadAssetSuccess then checks that the rider still wants
 * this mount and either hands it over with OnMountEntityLoaded or takes it out of the scene.
 * Position changes flow from the mount's locomotor to the rider's, while speed flows the other
 * way, from the rider to the mount's agent.
 */
namespace ComponentSystem;

/// <summary>A mount in the world: an actor of its own under its rider, which drives it.</summary>
[ComponentEvent(ComponentEventType.OnAwake, ComponentEventType.OnDestroy)]
public sealed class MountEntity : GeneralControllerEntity
{
    private const int Layer = 0;

    public MountAttributeInfo? characterInfo => _AttributeInfoComponent?.mBaseAttrib as MountAttributeInfo;

    /// <summary>None for no record.</summary>
    public static MountEntity? Create(MountAttributeInfo? info, GeneralControllerEntity master)
    {
        if (info is null)
            return null;

        var mount = CreateBare<MountEntity>("Mount Entity", info, "Mounts", Layer);
        Game.Scene.PlayerManager?.AddRecipients(info.fighterId, mount);
        var states = mount.AddComponent<StateGraphComponent>(new SGCommon());
        mount.Master = master;
        var attributes = mount.AddComponent<AttributeInfoComponent>();
        attributes.mBaseAttrib = info;
        attributes.SetObTypeAllianceType(eObjectType.Mount, eMonsterType.None, AllianceType.Neutrality);

        var locomotor = mount.AddLocomotor(states);
        locomotor.OnPositionChange += mount.KeepPositionInRecord;
        // A rider without a locomotor still gets a mount, but no movement is passed on to it.
        if (master.Locomotor is { } riderLocomotor)
        {
            // The rider's handlers are looked up at each move, so those added after this point are
            // reached too. OnReach below is taken as it stands now, so a later assignment on the
            // rider does not reach the mount.
            locomotor.OnPositionChange += position => riderLocomotor.OnPositionChange?.Invoke(position);
            locomotor.OnReach = riderLocomotor.OnReach;
            locomotor.OnStartMovePath = OnStartMovePath;
        }

        mount.AddAnimatorHelp(locomotor).OnSpeedParamChangeAction = mount.OnStartOrStopRun;
        mount
            .AddComponent<ModelEffectComponent>()
            .CreateBaseModel(info.Style, false, mount.CacheTrans, mount.OnLoadAssetSuccess);
        mount.HasFunnyIdle = true;
        mount.IsInitial = true;
        mount.IsLeaveHide = false;
        master.SendMsg(LocomotorComponentMsg.RefreshSpeed);
        return mount;
    }

    protected override void OnLoadAssetSuccess(bool loadsuccess, int assetGuid, SceneObject? go, string bindpoint)
    {
        base.OnLoadAssetSuccess(loadsuccess, assetGuid, go, bindpoint);
        // The entity can be disposed while its model loads, and nothing below may touch it then.
        if (!loadsuccess || IsDisposed)
            return;

        if (Master is not { IsValid: true } rider || GetPartBindTransform is not { } binds)
        {
            RemoveFromScene();
            return;
        }

        if (binds.mountBindTrans is null)
        {
            LoggerHelper.Error($"{Root?.Name} NO MOUNT HOURSE BIND");
            RemoveFromScene();
            return;
        }

        // The rider may have changed mounts during the load: if style 3 arrives when the rider is
        // already on style 5, this mount is dropped.
        if (rider.GetComponent<MountComponent>() is not { } riding || riding.CurrentMountStyle != characterInfo?.Style)
        {
            RemoveFromScene();
            LoggerHelper.Error("Load Other Mount ");
            return;
        }

        if (!rider.enable)
        {
            RemoveFromScene();
            return;
        }

        rider.SendMsg(MountComponentMsg.OnMountEntityLoaded, this);
        if (Root is null)
            LoggerHelper.Warning("mountInst.cache is null");
        SendMsg(LocomotorComponentMsg.SetRotation, rider.Root?.EulerAngles.Y ?? 0);
        SendMsg(AnimatorComponentMsg.EnableAnimator, false);
        // The animator was just switched off, so this timer has to run for the mount to animate at
        // all.
        FrameTimerHeap.AddTimer(0, 0, WakeAnimator);
    }

    /// <summary>A frame after the model first shows, its animator runs, already running when the mount is.</summary>
    private void WakeAnimator()
    {
        if (IsDisposed)
            return;

        SendMsg(AnimatorComponentMsg.EnableAnimator, true);
        if (ObState == ObjectState.Run)
            SendMsg(AnimatorComponentMsg.PlayMoveAnim);
    }

    /// <summary>The rider's pace, which is also the mount's agent's.</summary>
    public override float GetFinalMoveSpeed()
    {
        // Without a rider the agent keeps the speed it was last given.
        if (Master is not { } rider)
            return 0;

        var speed = rider.GetFinalMoveSpeed();
        SetMoveAgetSpeet(speed);
        return speed;
    }

    public static void OnStartMovePath(Vector2 target) => MainPlayerEntity.SendSynPath(target);
}
