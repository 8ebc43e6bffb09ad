/// <summary>Runs up to the target, unless that leads too far from the master.</summary>
public sealed class FollowChaseState : FollowAiStateBase
{
    /// <summary>
    /// Not reset by Enter or Exit, so leaving the state and coming back does not get round the gap
    /// between two chases.
    /// </summary>
    private float LastChaseTime;
    private bool HasMoveTarget;

    public override void Enter() => HasMoveTarget = false;

    public override void Exit() => HasMoveTarget = false;

    public override void Execute()
    {
        if (ownerFollowAI.SelfTarget is not { } target || !IsEnemyOfMainPlayer(target))
        {
            ChangeState(eFollowState.IDLE);
            return;
        }

        // Lets a walk under way finish. If the run has stopped without arriving, the checks below
        // are made again and a new goal is chosen.
        if (HasMoveTarget && Owner.ObState == ObjectState.Run)
            return;

        if (SqrDistanceToMaster > Const.Follower_MaxFightSqrDistance)
            ChangeState(eFollowState.FOLLOW);
        else if (SqrDistanceTo(target) <= Const.Follower_ChaseSqrRadius)
            ChaseTarget();
        else
            ChangeState(eFollowState.IDLE);
    }

    public void ChaseTarget()
    {
        if (Clock.Time < LastChaseTime + Const.Follower_ChaseGap)
            return;

        LastChaseTime = Clock.Time;
        // With no walkable point near the target the state stays as it is and tries again after
        // the gap.
        if (Walkable(ownerFollowAI.GetChaseTargetPos()) is not { } goal)
            return;

        // A goal that no path leads to is handled by a jump to the target, and the arrival is then
        // reported by hand, since no walk will do it.
        if (!CanReach(goal))
        {
            ownerFollowAI.ForceToTargetPosition();
            OnReachTargetPos();
            return;
        }

        HasMoveTarget = true;
        StopWalking();
        WalkTo(goal, OnReachTargetPos);
    }

    public void OnReachTargetPos()
    {
        // FIGHT may refuse while its gate is closed. The follower then stays in CHASE, and the
        // cleared flag below lets Execute try again.
        ChangeState(eFollowState.FIGHT);
        HasMoveTarget = false;
    }
}
