/*
 * Runs the main character's auto-play as a small state machine over a stack of acts. doAct pushes
 * an act and sets the state to running; OnUpdate first settles the manual pause and then calls
 * process, which pops the newest act when none is current and steps it until it reports its end.
 * stop sets the current act aside for Run to take back, Pause leaves it in place, and ClearAI
 * forgets both it and the waiting acts. Joystick movement pauses auto-play for a short hold, and a
 * change of map keeps new acts from starting until onMapChangeFin.
 */
namespace ComponentSystem;

/// <summary>Plays for the main character: a stack of acts, of which the current one is stepped every frame.</summary>
[ComponentEvent(ComponentEventType.OnAwake, ComponentEventType.OnUpdate, ComponentEventType.OnDestroy)]
[ComponentMsg(false, typeof(AIMgrComponentMsg))]
public sealed partial class AIMgrComponent : BaseComponent
{
    public const uint AIS_STOP = 0;
    public const uint AIS_RUN = 1;
    public const uint AIS_PAUSE = 2;
    /// <summary>
    /// A squared distance, compared with the results of Sqr2D: 150 is about 12.2 units.
    /// </summary>
    public const int nearDistance = 150;
    private const int _moveMsgInterval = 300;
    private const int AUTOGAME_NORMAL_RANGE = 30;
    /// <summary>
    /// Counted from the last frame in which the joystick moved, since SetTempManual renews holdTime
    /// each time.
    /// </summary>
    private const float ManualHoldSeconds = 2;

    private readonly List<AIStateBase> _defaulStateVec = [];
    private uint _state = AIS_STOP;
    private BaseAI? _curAct;
    /// <summary>
    /// The act that stop interrupted. Run makes it current again; a further stop of a running
    /// component overwrites it.
    /// </summary>
    private BaseAI? _CacheCurAct;
    private List<BaseAI> _actStack = [];
    public AIType lastAiType = AIType.Other;
    /// <summary>
    /// While false, doAct still stores acts but does not start them.
    /// </summary>
    public bool isUseAI = true;
    /// <summary>
    /// Holds back the popping of a new act; one that is already current goes on being stepped.
    /// </summary>
    private bool _onMapChanging;
    /// <summary>
    /// Scene monster ids that getTargetMonster passes over. stop empties the list, so a skip does
    /// not outlast the run.
    /// </summary>
    private readonly List<int> _skipMonArr = [];
    public OnPickupFilter? _pickFilterFun;
    public int c_pickDistance = 3;
    /// <summary>
    /// MoveToPt only reads this time; it is SetSendMoveMsgNowTime that restarts the interval.
    /// </summary>
    private long _lastSendMoveMsg;
    /// <summary>
    /// A one-time request, used up by the next stop, to report auto-play as switched off.
    /// </summary>
    public bool needUnActiveUIWhenStop;
    /// <summary>
    /// Actions to run on arrival, keyed by map id. They are dropped when a running or paused
    /// component is stopped.
    /// </summary>
    public Dictionary<int, Action> ChangeAct { get; } = [];
    /// <summary>
    /// Far enough in the past that no hold is in force at the start: at clock 0 the difference is
    /// 10, above the 2 seconds.
    /// </summary>
    public float holdTime = -10;
    private bool _isManualPause;

    public GeneralControllerEntity? Entity => Parent as GeneralControllerEntity;

    private MainPlayerEntity? Hero => Parent as MainPlayerEntity;

    public BaseAI? curAct
    {
        get => _curAct;
        set => _curAct = value;
    }

    public bool running => _state == AIS_RUN;
    public bool IsStop => _state == AIS_STOP;
    public bool IsPausing => _state == AIS_PAUSE;
    public bool onMapChanging => _onMapChanging;

    public bool IsManualPause
    {
        get => _isManualPause;
        set
        {
            // CheckManualPause assigns false on every frame without a hold, so an unchanged value
            // must not raise the event or restart anything. The field is set before the event, so
            // listeners read the new mode.
            if (value == _isManualPause)
                return;
            _isManualPause = value;
            Game.EventSystem.Run(EventNames.AutoGame_OnModeChanged);
            if (value)
                Pause();
            else
                EndManualPause();
        }
    }

    public override void OnAwake() => _actStack = [];

    public override void OnDestroy() => Clear();

    public override void ProcessEvent(MsgBase msg)
    {
        switch (msg.msgId)
        {
            case AIMgrComponentMsg.Stop:
                stop();
                break;
            case AIMgrComponentMsg.SetAIRun:
                SetAIRun(msg.Read<bool>());
                break;
            case AIMgrComponentMsg.MoveToPt:
                var (x, y) = msg.Read<float, float>();
                MoveToPt(x, y);
                // The flag and the camera are switched on even when MoveToPt refuses the request;
                // stop switches both off.
                Game.EventSystem.Run(EventNames.AutoMove_ShowFlag, true);
                if (FreeLookCam._instance is { } camera)
                    camera.AutoRunBackView = true;
                break;
            case AIMgrComponentMsg.SetUnActiveUIWhenStop:
                needUnActiveUIWhenStop = msg.Read<bool>();
                break;
            case AIMgrComponentMsg.DoAct:
                doAct(msg.Read<BaseAI>());
                break;
            case AIMgrComponentMsg.OnKillMon:
                OnKillMon(msg.Read<int>());
                break;
            case AIMgrComponentMsg.OnKillCollect:
                var (collectId, count) = msg.Read<int, int>();
                OnKillCollect(collectId, count);
                break;
            case AIMgrComponentMsg.AutoGame:
                AutoGame();
                break;
            case AIMgrComponentMsg.SetSendMoveMsgNowTime:
                SetSendMoveMsgNowTime();
                break;
            case AIMgrComponentMsg.OnReachPos:
                onReachPos();
                break;
            case AIMgrComponentMsg.ClearAI:
                ClearAI();
                break;
            case AIMgrComponentMsg.SetTempManual:
                SetTempManual();
                break;
        }
    }

    public override void OnUpdate()
    {
        if (Entity is not { IsInitial: true } entity || entity.ObType != eObjectType.MajorCharacter)
            return;
        // CheckManualPause comes first because it has to run each frame to start and end the
        // pause. After the joystick is released but still within the hold, process is called and
        // returns at once while paused; an act queued in that time sets the state to running and
        // is stepped.
        if (CheckManualPause(Game.Scene.IsAutoGame) && SystemManager.IsJoyStickMoving)
            return;
        process();
    }

    private void process()
    {
        if (!running)
            return;
        foreach (var state in _defaulStateVec)
            state.process();

        if (_curAct is null)
        {
            if (_onMapChanging)
                return;
            _curAct = Pop();
            // An empty stack ends the run, so a finished auto-play does not stay in the running
            // state.
            if (_curAct is null)
                stop();
            else
                _curAct.active();
            // active may itself call stop, which empties _curAct, so it is tested again before the
            // step.
            if (_curAct is null)
                return;
        }

        if (_curAct.process())
        {
            // The step may have stopped the component and emptied _curAct; the type then falls
            // back to Other. The next act is popped on the following frame.
            lastAiType = _curAct?.aitype ?? AIType.Other;
            _curAct = null;
        }
    }

    private BaseAI? Pop()
    {
        if (_actStack.Count == 0)
            return null;
        var act = _actStack[^1];
        _actStack.RemoveAt(_actStack.Count - 1);
        return act;
    }

    /// <summary>
    /// Acts waiting on _actStack survive this, and a later doAct leaves them below the new one;
    /// ClearAI is the call that removes them. The events and the message to the entity go out even
    /// if the component is already stopped.
    /// </summary>
    public void stop()
    {
        AIActKillMon.LastAutoCollectFightID = "";
        Game.EventSystem.Run(EventNames.AutoMove_ShowFlag, false);
        Game.EventSystem.Run(EventNames.FreeLookCam_EnableAutoRunBackRotationInBattleState, false);
        if (FreeLookCam._instance is { } camera)
            camera.AutoRunBackView = false;
        if (_state != AIS_STOP)
        {
            if (Entity is { } entity)
                MainPlayerEntity.SendMoveMsg(entity.Position, true, 0, -1, false);
            _CacheCurAct = _curAct;
            _curAct = null;
            _state = AIS_STOP;
            _skipMonArr.Clear();
            ChangeAct.Clear();
        }

        if (needUnActiveUIWhenStop)
        {
            // Lowered before the event, so that a listener calling stop again does not raise it
            // twice.
            needUnActiveUIWhenStop = false;
            GameEvents.TriggerCheckEvent(eGameEventTypes.MainPlayerClickAutoGame, false, false);
        }
        Entity?.SendMsg(LocomotorComponentMsg.StopMoveDoReach);
        Game.EventSystem.Run(EventNames.MainPadDown_SetFlyShoesShow, false);
    }

    public void ClearAI()
    {
        // stop comes first because it fills _CacheCurAct; cleared beforehand, the interrupted act
        // could be brought back by Run.
        stop();
        _CacheCurAct = null;
        _actStack.Clear();
    }

    public void Run()
    {
        // With nothing set aside the state stays as it is, so this does not end a pause made by
        // Pause.
        if (_CacheCurAct is null)
            return;
        _state = AIS_RUN;
        _curAct = _CacheCurAct;
        _CacheCurAct = null;
    }

    /// <summary>
    /// False does not halt a running act; it just keeps later calls of doAct from starting one.
    /// </summary>
    public void SetAIRun(bool run)
    {
        if (run)
            Run();
        isUseAI = run;
    }

    public void Pause()
    {
        if (!running)
            return;
        _state = AIS_PAUSE;
        Entity?.SendMsg(LocomotorComponentMsg.StopMoveDoReach);
    }

    /// <summary>
    /// The current act is not interrupted: the new one waits until it finishes, and of two waiting
    /// acts the later one runs first. A paused component is set running again.
    /// </summary>
    public void doAct(BaseAI act)
    {
        _actStack.Add(act);
        if (isUseAI)
            _state = AIS_RUN;
        Game.EventSystem.Run(EventNames.FreeLookCam_EnableAutoRunBackRotationInBattleState, false);
    }

    /// <summary>Gives the main player's auto-play an act to run.</summary>
    public static void QueueAct(BaseAI act) =>
        Game.Scene?.MainPlayerEntity?.SendMsg(
            AIMgrComponentMsg.DoAct,
            act,
            SendMsgOptions.ToParentEntityAndAllChildren
        );

    public void OnKillMon(int count) => _curAct?.onKillMon(count);

    public void OnKillCollect(int collectId, int count) => _curAct?.OnKillCollect(collectId, count);

    public void ChangeTarget(string fighterId) => _curAct?.ChangeTarget(fighterId);

    public void onReachPos()
    {
        // Arrival is passed on only while running, unlike the kill and target notices above, which
        // also reach a paused act.
        if (running)
            _curAct?.onReachPos();
    }

    public void SetSendMoveMsgNowTime() => _lastSendMoveMsg = NowMs;

    private static long NowMs => APP.Instance?.timer.getTime() ?? 0;

    /// <summary>Starts auto-battle with the monster points of the instance or of the map.</summary>
    public void AutoGame()
    {
        if (Game.Scene.Map is null)
            return;
        // Lowered before ClearAI, whose stop would otherwise report auto-play as switched off just
        // as it starts.
        needUnActiveUIWhenStop = false;
        ClearAI();
        var instance = LoadConfigHelper.GetInstanceConfig(GameDataManager.copyMapData.CurrentInstanceID);
        // The instance comes before the map, and its whole list of points is passed on, where the
        // map gives only its first. Text without one valid point fails the list pattern and falls
        // through to the next source, ending with a range of 30 and no point.
        if (instance is { MONS_POS.Length: > 0 } && ParsePoints(instance.MONS_POS) is [var first, ..] points)
            doAct(new AIActAutoGame((int)first.X, (int)first.Y, points, 300, true));
        else if (
            LoadConfigHelper.GetMapConfig(Game.CurrentMapInfo.CurrentMapID) is { MONS_POS.Length: > 0 } map
            && ParsePoints(map.MONS_POS) is [var point, ..]
        )
            doAct(new AIActAutoGame((int)point.X, (int)point.Y, null, 500, true));
        else
            doAct(new AIActAutoGame(0, 0, null, AUTOGAME_NORMAL_RANGE, false));
    }

    /// <summary>"x,y;x,y" in configuration units, as world points.</summary>
    private static List<Vector2> ParsePoints(string text)
    {
        var points = new List<Vector2>();
        foreach (var piece in text.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            // Malformed pieces are dropped without an error: "100,200;;x,5" yields one point, 100
            // and 200 each divided by the scale.
            var parts = piece.Split(',');
            if (parts.Length >= 2 && int.TryParse(parts[0], out var x) && int.TryParse(parts[1], out var y))
                points.Add(new Vector2(x / NavMeshDefines.Scale, y / NavMeshDefines.Scale));
        }
        return points;
    }

    /// <summary>Walks towards a point; at most one request per 300 milliseconds.</summary>
    public bool MoveToPt(float x, float y)
    {
        // True means that the hero has arrived or that a walk was requested. A refusal here leaves
        // a walk already under way untouched.
        if (
            Hero is not { } hero
            || (hero.IsInAttackState && !hero.ContainsTag(StateTags.CanAttackMove))
            || !hero.IsValid
            || NowMs - _lastSendMoveMsg < _moveMsgInterval
        )
            return false;

        var from = hero.VehicleEntity.Position;
        if ((from.X - x) * (from.X - x) + (from.Z - y) * (from.Z - y) < Const.AIMOVEMIN_SQRDISTANCE)
        {
            // Already close enough: arrival is reported at once, so an act waiting for it is not
            // left hanging.
            hero.SendMsg(LocomotorComponentMsg.OnReachPos);
            return true;
        }
        // The lookup serves only as a test, with zero taken as no walkable place; the walk is sent
        // to the requested point itself.
        if (NavMeshHelp.GetLastNearWalkPosUnScale(x, y) != Vector3.Zero)
        {
            hero.SendMsg<Vector2, Action?>(LocomotorComponentMsg.MoveToTarget, new Vector2(x, y), null);
            return true;
        }
        if (hero.ObState == ObjectState.Run)
            hero.SendMsg(LocomotorComponentMsg.StopMoveDoReach);
        return false;
    }

    public void SetTempManual()
    {
        IsManualPause = true;
        holdTime = Clock.Time;
    }

    public bool CheckManualPause(bool autoMode)
    {
        if (autoMode)
        {
            if (SystemManager.IsJoyStickMoving)
            {
                SetTempManual();
                return true;
            }
            // With the last movement at 10.0 the hold lasts until just before 12.0; at 12.0 the
            // pause is lifted below. Outside auto mode it is lifted without waiting.
            if (Clock.Time - holdTime < ManualHoldSeconds)
                return true;
        }
        IsManualPause = false;
        return false;
    }

    private void EndManualPause()
    {
        if (_state == AIS_PAUSE)
        {
            // A paused mission act, or no act at all, ends in a stop, with the flag raised so that
            // stop reports it. Other paused acts are not resumed: AutoGame discards them and
            // starts afresh.
            if (_curAct is null || (_curAct is AIActDoMission && !needUnActiveUIWhenStop))
            {
                needUnActiveUIWhenStop = true;
                stop();
            }
            else
                AutoGame();
        }
        else if (_curAct is null && _state == AIS_STOP && Game.Scene.IsAutoGame)
            AutoGame();
    }

    public void reqChangeMap() => _onMapChanging = true;

    public void onMapChangeFin()
    {
        _onMapChanging = false;
        var mapId = Game.CurrentMapInfo.CurrentMapID;
        // The action is taken out of the table before it is called, so it runs once and may
        // register another for the same map.
        if (ChangeAct.Remove(mapId, out var action))
            action();
        // Restarted because the monster points were read for the map just left.
        if (running && _curAct is AIActAutoGame)
            AutoGame();
        APP.Instance?.timer.doOnce(1000, NetSocket.Handler.SMapTransferHandler.RunActionBack);
    }

    /// <summary>
    /// The first action registered for a map is kept, and later ones are ignored until it has run
    /// or been cleared.
    /// </summary>
    public void AddChangeAct(int mapId, Action action) => ChangeAct.TryAdd(mapId, action);

    /// <summary>
    /// Affects waiting acts alone, not the current one, and compares the exact type, so acts of
    /// derived classes stay.
    /// </summary>
    public void DeleteAIKILLAct() => _actStack.RemoveAll(static act => act.GetType() == typeof(AIActKillTarget));

    public void DeleteAIMove() =>
        _actStack.RemoveAll(static act =>
            act.GetType() == typeof(AIActMoveTo) || act.GetType() == typeof(AIActCrossMapMove)
        );

    /// <summary>The nearest drop to pick up.</summary>
    public DropItemInfo? GetNearItemDropInPickRange(bool _ = false)
    {
        if (Game.Scene.DropItemMgr is not { } drops || Entity is not { } entity)
            return null;
        // Outside auto-pick maps neither the pick distance nor the filter is applied.
        if (!drops.IsAutoPickMap())
            return drops.GetBestNearDropItem(entity.Position);
        if (Game.GameConst is { } constants)
            c_pickDistance = constants.AutoPickDistance;
        return drops.GetNearDropItem(c_pickDistance, entity.Position, _pickFilterFun);
    }

    /// <summary>
    /// Puts the fields of the whole component back to their starting values, those for target
    /// switching included, so a new field needs its reset here. It writes _isManualPause directly,
    /// because the property would raise an event and could restart auto-battle.
    /// </summary>
    private void Clear()
    {
        _defaulStateVec.Clear();
        _state = AIS_STOP;
        _curAct = _CacheCurAct = null;
        _actStack = [];
        lastAiType = AIType.Other;
        isUseAI = true;
        _onMapChanging = false;
        _skipMonArr.Clear();
        _pickFilterFun = null;
        c_pickDistance = 3;
        _lastSendMoveMsg = 0;
        needUnActiveUIWhenStop = false;
        ChangeAct.Clear();
        holdTime = -10;
        _isManualPause = false;
        _switchTargetFighterId = null;
        lastSwitchType = eObjectType.None;
        MaxSqrDistance = 500;
        SwichRecord.Clear();
    }
}

[Event(GameEventIdType.Common_OnMapChangeFinished)]
public sealed class AIMgrComponent_Common_OnMapChangeFinished : AEvent
{
    /// <summary>
    /// Without a main player or its component nothing happens.
    /// </summary>
    public override void Run() => Game.Scene.MainPlayerEntity?.AIMgr?.onMapChangeFin();
}
