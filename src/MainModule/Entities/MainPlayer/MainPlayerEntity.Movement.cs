namespace ComponentSystem;

// The joystick, the speed, the mount button and the server's drag.
public partial class MainPlayerEntity
{
    private const int DefaultStepParticle = 5000;
    private const int PickUpReach = 2;

    private readonly List<int> moveEffectList = [];
    private bool ShieldTimeLineMove;
    private bool enterBattleStateMove;

    /// <summary>The stick's direction on the ground; zero while it is released.</summary>
    public Vector2 _joyStickDir { get; private set; }

    private int Yaw => (int)LocalEulerAngles.Y;
    private bool IsFreeToSteer => IsValid && !IsHeld && ObState != ObjectState.Fear && !ContainsCaiJi;

    public bool CanJoystickMove() =>
        IsFreeToSteer
        && ObState is not (ObjectState.Paxing or ObjectState.Zhuangsi)
        && (!IsInAttackState || ContainsTag(StateTags.CanAttackMove))
        && !MoveForbid
        && !enterBattleStateMove;

    public bool CanJoystickRotate() =>
        IsFreeToSteer
        && (!IsInAttackState || ContainsTag(StateTags.CanAttackRotate))
        && _BuffMgr is not { RotateForbid: true };

    public void On_JoystickMoveStart()
    {
        if (!CanJoystickMove() || !StopErrand())
            SendMsg(LocomotorComponentMsg.StopMoveWithOutReachAct);
    }

    public void On_JoystickMoveWithJM(JoystickModule joystick) => On_JoystickMove(joystick.LastOffset);

    /// <summary>Turns towards the stick, as seen from the camera, and runs straight ahead for this frame.</summary>
    public void On_JoystickMove(Vector2 stick)
    {
        var (canMove, canTurn) = (CanJoystickMove(), CanJoystickRotate());
        if (ShieldTimeLineMove || stick == Vector2.Zero || !(canMove || canTurn))
            return;

        StopErrand();
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(FreeLookCam._instance?.m_Cam?.EulerAngles.Y ?? 0));
        var direction = new Vector2(stick.X * cos + stick.Y * sin, -stick.X * sin + stick.Y * cos);
        _joyStickDir = _BuffMgr is { MoveContrary: true } ? -direction : direction;

        if (canTurn)
            Rotate(_joyStickDir);
        if (!canMove)
            return;

        if (ObState != ObjectState.Run)
            _StateGraphComponent?.GoToState("run");
        Translate(Forward, GetFinalMoveSpeed());
    }

    public void On_JoystickTouchUp()
    {
        _joyStickDir = Vector2.Zero;
        SendMsg(AnimatorComponentMsg.PlaySpeed, 0f);
    }

    public void On_JoystickMoveEnd()
    {
        if (CanJoystickMove())
        {
            SendMoveMsg(Position, true, 0, Yaw, false);
            if (ObState == ObjectState.Run)
                _StateGraphComponent?.GoToState("idle");
        }

        On_JoystickTouchUp();
    }

    public void SetTimeLineMove(bool forbidden) => ShieldTimeLineMove = forbidden;

    public void PickDropItemWhenJoyStickMove()
    {
        if (SystemManager.IsJoyStickMoving && GetNearestItemDrop(PickUpReach) is { } drop)
            Game.Scene.DropItemMgr?.PickDropItem(drop.DropID, Position, -1);
    }

    /// <summary>The nearest drop within a distance, provided that the bag has room for it.</summary>
    public DropItemInfo? GetNearestItemDrop(int distance) =>
        Game.Scene.DropItemMgr is { DropItems.Count: > 0 } drops && PadDataManager.bagPacks.GetEmptyGrids() >= 1
            ? drops.FindNearDropItems(distance, 0, null)
            : null;

    public override float GetFinalMoveSpeed()
    {
        if (role is { EscortState: true } && Game.GameConst is { } constants)
        {
            MoveAgent?.Speed = constants.EscortSpeed;
            return constants.EscortSpeed;
        }

        var speed = base.GetFinalMoveSpeed();
        VehicleEntity.SetMoveAgetSpeet(speed);
        return speed;
    }

    /// <summary>
    /// Mounts or dismounts, or says why that cannot be done. Both are done by hand, so the server and those around
    /// learn of the dismount as they do of the mount.
    /// </summary>
    public void OnChangeMainPlayerMountState()
    {
        if (MountState == eMountState.Mount)
        {
            SendMsg(MountComponentMsg.HideMount, true);
            return;
        }

        var hasMountToShow =
            MountState == eMountState.HideMount
            || MountState == eMountState.NoMount
                && BodyShape == eBodyShape.Normal
                && GetComponent<MountComponent>() is { WaitingStyle: not 0 };
        // The mount refuses a transformed rider and one in the middle of a blow; the button says so rather than do
        // nothing.
        if (SystemManager.IsNoMountMap || !hasMountToShow || BodyShape == eBodyShape.MakeUp)
            TellWhy(
                BodyShape == eBodyShape.MakeUp ? "text74"
                : SystemManager.IsNoMountMap ? "text75"
                : "text3"
            );
        else if (ObState == ObjectState.Attack)
            TellWhy("mountInAttack");
        else
        {
            SendMsg(MountComponentMsg.ShowMount, true);
            SendMsg(ModelEffectComponentMsg.ShowMountEffect);
        }
    }

    private static void TellWhy(string key) =>
        Game.EventSystem.Run(EventNames.MainTipPad_OperationTips, GameHelper.GetLanText("textmsg", key));

    /// <summary>Puts the player where the server says that it is, in wire units; on another map if need be.</summary>
    public void DragPos(int mapid, int posx, int posy, bool isServerDrag)
    {
        LoggerHelper.Debug($"PLAYERCONTROLLER DRAGPOS,MAPID IS{mapid}");
        if (SystemManager.IsChangingMap && !isServerDrag)
            return;

        SendMsg(MountComponentMsg.HideMount, false);
        var map = Game.CurrentMapInfo;
        if (mapid == map.CurrentMapID)
        {
            SendMsg(LocomotorComponentMsg.SetPosOnGroundV2, posx, posy);
            Follower?.SendMsg(FollowerComponentMsg.DragPos, posx, posy);
        }
        else if (SystemManager.IsChangingMap)
        {
            LoggerHelper.Error($"processMapChange CurGameStepState is MapToMap, return. {map.CurrentMapID}, {mapid}");
        }
        else
        {
            AIMgr?.stop();
            map.ServerCurrentMapID = mapid;
            Game.GameStepManager.ChangeGameStep(eGameStep.Map, ChangeMapStateParam.Allocate(mapid));
        }
    }

    /// <summary>The nearest of the points x0, y0, x1, y1…, in wire units like them; zero when there is none.</summary>
    public Vector3 GetNearPos(string[] coordinates) =>
        coordinates
            .Chunk(2)
            .Where(pair => pair.Length == 2)
            .Select(pair => new Vector3(pair[0].ToFloat(), 0, pair[1].ToFloat()))
            .DefaultIfEmpty()
            .MinBy(point => Util.Get2DSqrDistance(Position, Util.GetGamePos(point)));

    /// <summary>The corners of the path being followed; none while standing or steered by hand.</summary>
    public Vector3[]? GetMovePath() =>
        MountState == eMountState.Mount ? GetComponent<MountComponent>()?.GetMovePath()
        : MoveAgent is { HasPath: true } agent ? [.. agent.Corners]
        : null;

    protected override bool CheckCanUpdateMove() =>
        !SystemManager.IsJoyStickMoving && (base.CheckCanUpdateMove() || ContainsTag(StateTags.CanAttackMove));

    protected override string? GetRunSoundName() => MountState == eMountState.Mount ? null : FootstepSound;

    protected override void OnStartOrStopRun(float speed)
    {
        base.OnStartOrStopRun(speed);
        if (speed == RunningPace)
        {
            ShowFootprints();
        }
        else if (speed == 0)
        {
            SkillEffectManager.RemoveStateParticles(moveEffectList);
            moveEffectList.Clear();
        }
    }

    private void ShowFootprints()
    {
        if (PadDataManager.MarryData is { UseStepId: > 0, UseStepBuffId: > 0 and var weddingSteps })
            SkillEffectManager.AddStateParticles(weddingSteps, this, moveEffectList, true);

        var steps = PadDataManager._fasionData.UseStepBuffId;
        SkillEffectManager.AddStateParticles(steps > 0 ? steps : DefaultStepParticle, this, moveEffectList, true);
    }

    /// <summary>The stick breaks off an automatic walk, such as to a task, but not auto-play itself.</summary>
    private bool StopErrand()
    {
        if (IsAutoGame || AIMgr is not { running: true } errand)
            return false;

        errand.stop();
        return true;
    }

    private void ResetMovement()
    {
        ContainsCaiJi = ShieldTimeLineMove = enterBattleStateMove = false;
        _joyStickDir = Vector2.Zero;
        spaceTime = 0;
        moveEffectList.Clear();
        ResetReports();

        // A fear that goes with the player, as when he leaves the world afraid, ends without its exit: the stick it
        // took would stay dead for the next character played.
        Game.EventSystem.Run(EventNames.EnableJoystick, true);
    }
}
