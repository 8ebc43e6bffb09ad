using Msg = MountComponentMsg;

namespace ComponentSystem;

/// <summary>
/// Puts a player on a mount of the world: spawns the mount under the rider, seats the rider on it, hides and shows it,
/// takes the rider off, carries the main player's camera target and the rider's name plate with it, and tells the
/// server when the main player gets on or off by hand.
/// </summary>
[ComponentEvent(ComponentEventType.OnUpdate, ComponentEventType.OnDestroy)]
[ComponentMsg(false, typeof(MountComponentMsg))]
public sealed partial class MountComponent : BaseComponent
{
    /// <summary>Real seconds between two checks that the seated rider still sits.</summary>
    private const float CheckSeconds = 3;
    private const float DefaultNameRaise = 0.8f;
    private const float DefaultNameDrop = 0.2f;
    private const float CameraLift = 0.8f;

    /// <summary>The binds that riding hides, in the order they are switched.</summary>
    private static readonly string[] RidingHiddenBinds =
    [
        "addon_lefthand",
        "addon_righthand",
        "addon_tail",
        "weaponwaistbindleft",
        "weaponwaistbindright",
        "weaponbackbind",
        "weaponstaffbind",
    ];

    private MountEntity? mountEntity;

    /// <summary>The model id of the spawned mount; 0 when none.</summary>
    public int CurrentMountStyle;

    /// <summary>True while no mount is shown.</summary>
    public bool IsHideMount = true;

    public bool UpNameState;
    public float offyUp = DefaultNameRaise;
    public float offyDown = DefaultNameDrop;
    public float mountSpeed;
    public float UpdateLastTime;

    /// <summary>The spawned mount. A mount that removed itself, for a model that failed, counts as none.</summary>
    public MountEntity? MountEntityInst
    {
        get
        {
            if (mountEntity is { IsDisposed: true })
                Forget();
            return mountEntity;
        }
        private set => mountEntity = value;
    }

    /// <summary>The rider's parent before it was seated.</summary>
    public SceneObject? CharacterParent { get; private set; }

    public SceneObject? TargetCamera { get; private set; }

    public string MountRunSoundName { get; private set; } = "";

    /// <summary>The riding pose of the rider on this mount; 0 when not riding.</summary>
    public int MountActionID { get; private set; }

    public GeneralControllerEntity? Entity => Parent as GeneralControllerEntity;

    public float MountSpeed => mountSpeed;

    /// <summary>
    /// The model of the mount that the rider was to get on where the map bans mounts or in a form, 0 for none: he gets
    /// on it, in place of any mount hidden under him, where a map allows mounts and out of the form, and meanwhile walks
    /// without its speed, as beside a hidden mount.
    /// </summary>
    public int WaitingStyle { get; private set; }

    public bool HasMount() => MountEntityInst is not null;

    /// <summary>
    /// The speed of a mount that the rider's record carries while he walks: beside his hidden mount, while his mount
    /// waits for a map that allows it, or, for another player met on foot, of the mount that he has in use and that no
    /// mount entity carries here.
    /// </summary>
    public float WalkingMountSpeed() =>
        Entity switch
        {
            { MountState: eMountState.HideMount } => mountSpeed,
            { MountState: eMountState.NoMount } when WaitingStyle != 0 => mountSpeed,
            RemotePlayerEntity
            {
                MountState: eMountState.NoMount,
                characterInfo: { mountState: < 1, UseMountId: >= 1 } info
            } => LoadConfigHelper.GetModelShowConfig(PadDataManager.MountData.GetOtherRiderModelId(info)) is { } row
                ? row.MOUNTSPEED / 10
                : 0,
            _ => 0,
        };

    /// <summary>False only when the mount of this model is already there.</summary>
    public bool NeedGetDownMount(int style) => MountEntityInst is not { } mount || mount.characterInfo?.Style != style;

    public override void ProcessEvent(MsgBase msg)
    {
        switch (msg.msgId)
        {
            case Msg.OnMountEntityLoaded:
                MountEntityInst = msg.Read<MountEntity>();
                MountInitReady();
                break;
            case Msg.GetOnMount:
                GetOnMount(msg.Read<int>());
                break;
            case Msg.GetDownMount:
                GetDownMount(true);
                break;
            case Msg.HideMount:
                HideMount(msg.Read<bool>());
                break;
            case Msg.ShowMount:
                ShowMount(msg.Read<bool>());
                break;
        }
    }

    public override void OnUpdate()
    {
        if (!GameManager.IsMountCheck || Clock.RealTime < UpdateLastTime)
            return;

        UpdateLastTime = Clock.RealTime + CheckSeconds;
        CheckAndCorrect();
    }

    public override void OnDestroy() => Clear();

    /// <summary>The corners of the mount's path while it follows one.</summary>
    public Vector3[]? GetMovePath() =>
        MountEntityInst?.MoveAgent is { Enabled: true, HasPath: true } agent ? [.. agent.Corners] : null;

    public void GetOnMount(int style)
    {
        if (Entity is not { IsValid: true } rider)
            return;

        if (SystemManager.IsNoMountMap || rider.BodyShape == eBodyShape.MakeUp)
        {
            Wait(rider, style);
            return;
        }

        if (style == 0)
        {
            LoggerHelper.Warning("  mount id in invalid!!!!  ");
            return;
        }

        if (rider.ContainsForbidPlotBuff)
            return;

        if (rider.MountState is eMountState.Mount or eMountState.HideMount)
        {
            if (!NeedGetDownMount(style))
                return;
            GetDownMount(false);
        }

        if (!TakeRidingLook(style))
            return;

        WaitingStyle = 0;
        MountHideWeaponBind(false);
        if (rider.BodyShape != eBodyShape.MakeUp)
            _GetOnMount(style);
        if (rider.ObType == eObjectType.MajorCharacter)
            CServicesPlayer.SendMountOperation(1);
        MsgCenter.SendToMsg(TargetSelectRootGobalMsg.CheckRemoveSelectRoot, rider.GUID);
    }

    /// <summary>Remembers a mount that cannot be got on yet, unless it is the one already under the rider.</summary>
    private void Wait(GeneralControllerEntity rider, int style) =>
        WaitingStyle =
            style != 0 && (rider.MountState == eMountState.NoMount || NeedGetDownMount(style)) && TakeRidingLook(style)
                ? style
                : 0;

    /// <summary>Takes the rider's pose, the name plate's raise and the speed from the model's row; false for a bad pose.</summary>
    private bool TakeRidingLook(int style)
    {
        if (LoadConfigHelper.GetModelShowConfig(style) is not { } row)
            return true;
        if (!int.TryParse(row.BINDPOINT2, out var pose))
            return false;

        MountActionID = pose;
        MountRunSoundName = row.AUDIONAME ?? "";
        offyUp = row.MountOffUp * 0.1f;
        mountSpeed = row.MOUNTSPEED / 10;
        return true;
    }

    private void _GetOnMount(int style)
    {
        if (Entity is not { } rider)
            return;

        if (MountEntityInst is not { } mount || mount.characterInfo?.Style != style)
        {
            CurrentMountStyle = style;
            _spawnMount(style, rider.Position, rider.Root?.EulerAngles.Y ?? 0);
        }
        else if (IsHideMount)
        {
            _ShowMount();
        }
    }

    private void _spawnMount(int style, Vector3 position, float yaw)
    {
        var info = new MountAttributeInfo
        {
            Style = style,
            dirction = yaw,
            pos = position,
            fighterId = $"Mount_{Entity!.FighterID}",
        };
        MountEntityInst = MountEntity.Create(info, Entity);
    }

    /// <summary>Seats the rider on the mount that has just loaded or come back into sight.</summary>
    public void MountInitReady()
    {
        if (Entity is not { Root: { } riderRoot } rider || MountEntityInst is not { } mount)
            return;

        CharacterParent ??= riderRoot.Parent;
        IsHideMount = false;
        rider.MountState = eMountState.Mount;
        ChangeCameraParentWithMount(true);
        if (rider is RemotePlayerEntity { characterInfo.mountState: 0 })
        {
            HideMount(false);
            return;
        }

        if (rider is { ObType: eObjectType.RemoteCharacter, IsCloaking: true } || !rider.enable)
        {
            HideMount(false);
            return;
        }

        rider.MoveAgent?.Enabled = false;
        TransferPosition(riderRoot, mount.GetPartBindTransform?.mountBindTrans, 0, true);
        riderRoot.LocalPosition = Vector3.Zero;
        rider.ModelRoot?.LocalPosition = Vector3.Zero;
        rider.SendMsg(AnimatorComponentMsg.PlayAction, MountActionID);
        rider.SendMsg(LocomotorComponentMsg.RefreshSpeed);
        UpDownNameTrans(true);
        SeatInState(rider);
    }

    private void SeatInState(GeneralControllerEntity rider)
    {
        if (rider._StateGraphComponent is null)
        {
            HideMount(false);
            return;
        }

        switch (rider.ObState)
        {
            case ObjectState.Run:
                rider.SendMsg<string, CommonStatesParams>(
                    StateGraphComponentMsg.GoToState,
                    "run",
                    EmptyCommonStateParams.Allocate()
                );
                break;
            case ObjectState.Idle or ObjectState.FunnyIdle:
                rider.SendMsg<string, CommonStatesParams>(
                    StateGraphComponentMsg.GoToState,
                    "idle",
                    EmptyCommonStateParams.Allocate()
                );
                break;
            default:
                HideMount(false);
                break;
        }
    }

    /// <summary>Takes the rider off and removes the mount; false when there is none.</summary>
    public bool GetDownMount(bool sendMsg)
    {
        WaitingStyle = 0;
        if (MountEntityInst is not { } mount || Entity is not { } rider)
            return false;

        var (at, yaw) = (mount.Position, mount.Root?.EulerAngles.Y ?? 0);
        if (rider.Root is null)
        {
            LoggerHelper.Error(
                string.Format(
                    "GetDownMount 异常,BC.CacheTrans: null ,bc.IsInitial:{0} ,bc.IsCompInitialed_get:{1} ,bc.ObType:{2},GameObjActive:{3},Parent:{4}",
                    rider.IsInitial,
                    rider.IsCompInitialed_get,
                    rider.ObType,
                    "null",
                    ""
                )
            );
        }

        _GetDownMount();
        if (rider.ObType == eObjectType.MajorCharacter && sendMsg)
            CServicesPlayer.SendMountOperation(0);
        if (rider.IsInitial)
            MountHideWeaponBind(true);
        MountActionID = 0;
        if (rider is { MountState: eMountState.Mount, Root: not null })
        {
            rider.SendMsg(LocomotorComponentMsg.SetPosOnGroundV3, at);
            rider.SendMsg(LocomotorComponentMsg.SetRotation, yaw);
        }

        rider.SendMsg(LocomotorComponentMsg.SetRotation, rider.Root?.EulerAngles.Y ?? yaw);
        rider.SendMsg(AnimatorComponentMsg.PlayReadyAnim);
        rider.MountState = eMountState.NoMount;
        rider.SendMsg(StateGraphComponentMsg.GotoReadyState);
        UpDownNameTrans(false);
        rider.SendMsg(LocomotorComponentMsg.RefreshSpeed);
        return true;
    }

    private void _GetDownMount()
    {
        LeaveSaddle();
        if (MountEntityInst is not { } mount)
            return;

        mount.RemoveFromScene();
        Forget();
        MsgCenter.SendToMsg(TargetSelectRootGobalMsg.RemoveRemoterSelectRoot, Entity?.FighterID ?? "");
    }

    /// <summary>Puts the rider back on the ground and under its old parent.</summary>
    private void LeaveSaddle()
    {
        if (Entity is not { Root: { } riderRoot } rider)
            return;

        riderRoot.Position = Util.RaycastGroundPos(riderRoot.Position);
        rider.MoveAgent?.Enabled = true;
        TransferPosition(riderRoot, CharacterParent, 0, false);
        ChangeCameraParentWithMount(false);
    }

    public void HideMount(bool ismanual)
    {
        if (
            Entity is not { MountState: eMountState.Mount, IsCompInitialed_get: true } rider
            || MountEntityInst is not { IsValid: true } mount
        )
            return;

        if (ismanual && rider.ObType == eObjectType.MajorCharacter)
            CServicesPlayer.SendMountOperation(0);
        var (at, yaw) = (mount.Position, mount.Root?.EulerAngles.Y ?? 0);
        _HideMount();
        MountHideWeaponBind(true);
        rider.SendMsg(AnimatorComponentMsg.PlayReadyAnim);
        rider.MountState = eMountState.HideMount;
        rider.SendMsg<string, CommonStatesParams>(
            StateGraphComponentMsg.GoToState,
            "idle",
            EmptyCommonStateParams.Allocate()
        );
        rider.SendMsg(LocomotorComponentMsg.SetPosOnGroundV3, at);
        rider.SendMsg(LocomotorComponentMsg.SetRotation, yaw);
        UpDownNameTrans(false);
        rider.SendMsg(LocomotorComponentMsg.RefreshSpeed);
        MsgCenter.SendToMsg(TargetSelectRootGobalMsg.RemoveRemoterSelectRoot, rider.FighterID);
    }

    private void _HideMount()
    {
        LeaveSaddle();
        if (MountEntityInst is not { } mount)
            return;

        IsHideMount = true;
        mount.SendMsg(AnimatorComponentMsg.ResetAnimator);
        mount.SetActive(false);
        ChangeCameraParentWithMount(false);
    }

    public void ShowMount(bool ismanual)
    {
        if (
            Entity is not { IsValid: true, IsCompInitialed_get: true } rider
            || rider.BodyShape == eBodyShape.MakeUp
            || SystemManager.IsNoMountMap
            || rider.ContainsForbidPlotBuff
            || rider.ObState == ObjectState.Attack
        )
            return;

        if (WaitingStyle != 0 && rider.MountState != eMountState.Mount)
        {
            if (!(ismanual && rider.IsCloaking))
                GetOnMount(WaitingStyle);
            return;
        }

        if (rider.MountState != eMountState.HideMount)
            return;

        if (ismanual)
        {
            if (rider.IsCloaking)
                return;
            if (rider.ObType == eObjectType.MajorCharacter)
                CServicesPlayer.SendMountOperation(1);
        }

        rider.SendMsg(StateGraphComponentMsg.GotoReadyState);
        rider.MountState = eMountState.Mount;
        _ShowMount();
        MountHideWeaponBind(false);
        MsgCenter.SendToMsg(TargetSelectRootGobalMsg.CheckRemoveSelectRoot, rider.GUID);
    }

    private void _ShowMount()
    {
        if (MountEntityInst is not { } mount || CurrentMountStyle == 0 || !IsHideMount || Entity is not { } rider)
            return;

        mount.SetActive(true);
        mount.SendMsg(LocomotorComponentMsg.SetPosOnGroundV3, rider.Position);
        mount.SendMsg(LocomotorComponentMsg.SetRotation, rider.Root?.EulerAngles.Y ?? 0);
        mount.SendMsg(AnimatorComponentMsg.UpdateBindAnimator);
        MountInitReady();
    }

    /// <summary>The main player's camera target rides on the mount, or goes back to the player.</summary>
    public void ChangeCameraParentWithMount(bool mount)
    {
        if (
            Entity is not { ObType: eObjectType.MajorCharacter }
            || Game.Scene.MainPlayerEntity is not { CacheCameraTager: { } target } hero
        )
            return;

        if (mount && MountEntityInst?.Root is { } mountRoot)
        {
            target.SetParent(mountRoot, keepWorldPose: false);
            target.LocalPosition = new Vector3(0, offyUp * 0.5f + CameraLift, 0);
        }
        else if (!mount && hero.Root is { } heroRoot)
        {
            target.SetParent(heroRoot, keepWorldPose: false);
            target.LocalPosition = Vector3.Zero;
        }
    }

    /// <summary>Puts <paramref name="start"/> under <paramref name="end"/>, keeping its place in the world.</summary>
    public static void TransferPosition(SceneObject? start, SceneObject? end, float positiony, bool resetpos)
    {
        if (start is null || end is null)
            return;

        start.SetParent(end, keepWorldPose: true);
        if (resetpos)
        {
            start.LocalPosition = new Vector3(0, positiony, 0);
            start.LocalRotation = Quaternion.Identity;
        }
        else
        {
            start.LocalEulerAngles = new Vector3(0, start.LocalEulerAngles.Y, 0);
        }

        start.LocalScale = Vector3.One;
    }

    /// <summary>Raises the name plate over the mount, or lowers it; a second raise lowers it too.</summary>
    public void UpDownNameTrans(bool isUp)
    {
        if (Entity is not { NameTrans: { } name } rider)
            return;

        var p = rider.NameTransDefaultPos;
        if (isUp && !UpNameState)
        {
            name.LocalPosition = p with { Y = p.Y + offyUp };
            UpNameState = true;
        }
        else if (UpNameState)
        {
            name.LocalPosition = p with { Y = p.Y + offyDown };
            UpNameState = false;
        }
    }

    public void MountHideWeaponBind(bool isshowbind)
    {
        if (Entity is not { } rider || rider.IsCloaking)
            return;

        foreach (var bind in RidingHiddenBinds)
            rider.SendMsg(ModelEffectComponentMsg.ShowPart, bind, isshowbind);
    }

    /// <summary>A seated rider whose agent woke or who slid off the saddle is put back.</summary>
    public void CheckAndCorrect()
    {
        if (
            MountEntityInst is null
            || CharacterParent is null
            || Entity is not { MountState: eMountState.Mount, MoveAgent: { } agent } rider
        )
            return;

        if (agent.Enabled)
            agent.Enabled = false;
        if (rider.Root is { } root && root.LocalPosition != Vector3.Zero)
            root.LocalPosition = Vector3.Zero;
    }

    public void Clear()
    {
        if (mountEntity is { IsDisposed: false } mount)
            mount.RemoveFromScene();
        Forget();
        IsHideMount = true;
        CharacterParent = null;
        TargetCamera = null;
        UpNameState = false;
        mountSpeed = 0;
        MountActionID = 0;
        offyUp = DefaultNameRaise;
        offyDown = DefaultNameDrop;
        MountRunSoundName = "";
        UpdateLastTime = 0;
        WaitingStyle = 0;
    }

    /// <summary>Forgets the spawned mount, so that the next get-on spawns one again.</summary>
    private void Forget()
    {
        mountEntity = null;
        CurrentMountStyle = 0;
    }
}
