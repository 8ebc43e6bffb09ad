/*
 * Turns walking messages into movement and carries the actor along, one step of Clock.Delta per
 * call. MoveToTarget sets the agent's destination and records the walk, and FollowPath advances it
 * until ReachPathEnd. Stop is the common way out: it clears the walk and returns the arrival
 * action, which each caller either runs or drops. A walk led by the server outlasts its path for a
 * moment through stopAt, so that the next report can carry on from it. A scripted walk has its own
 * state and moves the actor without the agent.
 */
namespace ComponentSystem;

// Walking: along a path round obstacles, or straight ahead in a cut-scene.
public sealed partial class LocomotorComponent
{
    /// <summary>Reported positions come a tenth of a second apart; an actor must not come to rest between two.</summary>
    private const float SecondsBetweenReports = 0.15f;

    private const float ScriptedWalkStopDistance = 0.5f;
    /// <summary>
    /// A target vector shorter than this is no place to walk to but the order to end the scripted
    /// walk.
    /// </summary>
    private const float ScriptedWalkEndMark = 0.1f;

    private bool isFollowingPath;
    private bool isLedByServer;
    /// <summary>
    /// The reachable point chosen for the goal, which may differ from the goal itself. Stop leaves
    /// it in place, so it still names the last end after a walk.
    /// </summary>
    private Vector2 pathEnd;
    /// <summary>
    /// The time at which a server-led walk that ran out of path counts as stopped; null at other
    /// times.
    /// </summary>
    private float? stopAt;
    /// <summary>
    /// Stop clears it as it hands it over, so it runs at most once. A new walk replaces it without
    /// running it.
    /// </summary>
    private Action? onArrival;
    private (Vector3 Target, float Speed)? scriptedWalk;

    public bool IsAutoMove => Driver.isFollowingPath;

    public Vector2 MovetoEndPosition => Driver.pathEnd;

    private bool TakeWalkingOrder(MsgBase msg)
    {
        switch (msg.msgId)
        {
            case LocomotorComponentMsg.MoveToTarget:
                var (goal, arrival) = msg is MsgOneParam<Vector2> bare
                    ? (bare.Data, null)
                    : msg.Read<Vector2, Action?>();
                MoveToTarget(goal, arrival, ledByServer: false);
                break;
            case LocomotorComponentMsg.SyncServerMove:
                // The number sent along is discarded; FollowPath asks for the speed through
                // GetFinalSpeedAct.
                var (destination, _) = msg.Read<Vector2, float>();
                MoveToTarget(APP.GetGame2DPos(destination), null, ledByServer: true);
                break;
            case LocomotorComponentMsg.StopMoveDoReach:
                // Runs the arrival action without raising OnReach, unlike Arrive.
                Stop()?.Invoke();
                break;
            case LocomotorComponentMsg.StopMoveWithOutReachAct:
                Stop();
                break;
            case LocomotorComponentMsg.StopMoveAndShifting:
                EndShift();
                Stop();
                break;
            case LocomotorComponentMsg.OnReachPos:
                Arrive();
                break;
            case LocomotorComponentMsg.RefreshSpeed:
                GetFinalSpeedAct?.Invoke();
                break;
            case LocomotorComponentMsg.IsPlotMove:
                IsPlotMove = msg.Read<bool>();
                break;
            case LocomotorComponentMsg.TimeLineMove:
                var (target, speed) = msg.Read<Vector3, float>();
                TimeLineMove(target, speed);
                break;
            default:
                return false;
        }

        return true;
    }

    private void MoveToTarget(Vector2 goal, Action? arrival, bool ledByServer)
    {
        // StopDistance is compared with a squared distance, here and in FollowPath.
        if (Vector2.DistanceSquared(goal, GroundPoint) <= NavMeshDefines.StopDistance)
        {
            // A server report of the place where the actor already stands leaves the current walk,
            // or its pending stop, as it is.
            if (!ledByServer)
                Stop();
            arrival?.Invoke();
            return;
        }

        // With no agent, no reachable point or no path, the new arrival action is dropped without
        // being run.
        if (NearestReachable(goal) is not { } end || Agent?.SetDestination(end) is not true)
        {
            Stop();
            return;
        }

        (isFollowingPath, isLedByServer, pathEnd, onArrival) = (true, ledByServer, end, arrival);
        (stopAt, steeringTo) = (null, null);
        // The pending stop was cancelled just above, so successive server orders join into one
        // walk with no OnMoveStop between them.
        OnStartMovePath?.Invoke(end);
        OnStartMoveNextNode?.Invoke();
    }

    private Vector2? NearestReachable(Vector2 goal) => NavMeshHelp.NearestReachable(GroundPoint, goal);

    private void FollowPath()
    {
        // Arriving at 10.00 sets 10.15: an order at 10.10 clears it, otherwise the first call from
        // 10.15 on announces the stop. A null time compares as false.
        if (stopAt <= Clock.Time)
            Stop();
        // A refusal only pauses the walk, since its state is kept for the next call. With no
        // listener to ask, the actor may move.
        if (!isFollowingPath || Agent is not { } agent || (!IsPlotMove && OnCheckCanMove?.Invoke() is false))
            return;

        // A shift resets the agent's path but not the walk, so the path is sought again from where
        // the actor now stands.
        if (!agent.HasPath && !agent.SetDestination(pathEnd))
        {
            Stop();
            return;
        }

        // Asking for the speed also hands it to the agent.
        GetFinalSpeedAct?.Invoke();
        var passedCorner = agent.Advance(Clock.Delta);
        OnPositionChange?.Invoke(Position);

        // A listener may have stopped the walk, or begun another.
        if (
            isFollowingPath
            && !agent.HasPath
            && Vector2.DistanceSquared(GroundPoint, pathEnd) <= NavMeshDefines.StopDistance
        )
            ReachPathEnd();
        else if (isFollowingPath && passedCorner)
            OnStartMoveNextNode?.Invoke();
    }

    private void ReachPathEnd()
    {
        if (!isLedByServer)
        {
            Arrive();
            return;
        }

        (isFollowingPath, stopAt) = (false, Clock.Time + SecondsBetweenReports);
        OnReach?.Invoke();
    }

    private void Arrive()
    {
        // The state is cleared before anyone is told, so a listener or the arrival action can
        // begin a new walk without losing it here.
        var arrival = Stop();
        OnReach?.Invoke();
        arrival?.Invoke();
    }

    /// <summary>Ends the walk, and hands over its arrival action without running it.</summary>
    private Action? Stop()
    {
        // A walk waiting on stopAt has not announced its end yet, so it counts as walking.
        // Stopping an idle actor raises nothing.
        var (wasWalking, arrival) = (isFollowingPath || stopAt is not null, onArrival);
        (isFollowingPath, stopAt, onArrival) = (false, null, null);
        Agent?.ResetPath();
        if (wasWalking)
            OnMoveStop?.Invoke();
        return arrival;
    }

    private void TimeLineMove(Vector3 target, float speed)
    {
        if (target.Length() < ScriptedWalkEndMark)
        {
            scriptedWalk = null;
            // A monster's agent stays off. For others only this order turns it back on; reaching
            // the target does not.
            if (Actor?.ObType != eObjectType.Monster)
                Agent?.Enabled = true;
        }
        else if (Actor?.ObType == eObjectType.MajorCharacter && Game.CurrentMapInfo.IsBigMap)
        {
            LoggerHelper.Info("MajorCharacter  BigMap TimeLineMove");
        }
        else
        {
            Agent?.Enabled = false;
            scriptedWalk = (target, speed);
        }
    }

    private void AdvanceScriptedWalk(Vector3 target, float speed)
    {
        // Ends within half a unit and does not snap to the target. At speed 4 and a frame of 0.05
        // seconds, a step is 0.2.
        if (Vector3.Distance(Position, target) <= ScriptedWalkStopDistance)
            scriptedWalk = null;
        else
            Place(Maths.Approach(Position, target, speed * Clock.Delta));
    }
}
