/// <summary>Walks to a free place beside the master, or jumps there when it is too far or cut off.</summary>
public sealed class FollowFollowState : FollowAiStateBase
{
    /// <summary>
    /// Shared by every route into FollowTarget, and not reset by Enter or Exit, so leaving and
    /// re-entering the state does not shorten the wait.
    /// </summary>
    private float lastFollowTime;
    private bool HasMoveTarget;

    public override bool CheckTransition() => Clock.Time >= lastFollowTime + Const.Follower_FollowGap;

    public override void Enter()
    {
        ownerFollowAI.ClearTaregt();
        HasMoveTarget = false;
        FollowTarget();
    }

    public override void Execute()
    {
        if (Owner.ObState == ObjectState.Attack)
        {
            HasMoveTarget = false;
        }
        else if (Owner is ElfEntity { ElfType: eElfType.BaoBao } && MasterIsMainCharacter)
        {
            if (SqrDistanceToMaster <= Const.Follower_MaxFollowSqrDistance)
                ChangeState(eFollowState.IDLE);
            else
                FollowTarget();
        }
        else if (IsFollowingPartner)
        {
            // A partner that already has a goal picks a new one only when the squared distance
            // exceeds half the follow limit, so it does not replan on each call while walking
            // close by.
            if (Owner.MoveForbid)
                ChangeState(eFollowState.IDLE);
            else if (!HasMoveTarget || SqrDistanceToMaster > Const.Follower_MaxFollowSqrDistance / 2)
                FollowTarget();
        }
    }

    public override void Exit() => HasMoveTarget = false;

    public void FollowTarget()
    {
        if (Owner.ObState == ObjectState.Attack)
        {
            HasMoveTarget = false;
            return;
        }

        // An attempt inside the gap leaves HasMoveTarget as it was, so Execute keeps asking until
        // the gap has passed.
        if (!CheckTransition() || Master is null)
            return;

        // Stamped before the place is tested, so a search that finds no walkable spot also waits
        // out the gap.
        lastFollowTime = Clock.Time;
        if (Walkable(EntityHelper.CalcFollowPos(Master, Owner)) is not { } goal)
            return;

        // A jump starts no walk that could report arrival, so OnReachTargetPos is called directly.
        if (SqrDistanceToMaster > Const.Follower_CanShiftSqrDis || !CanReach(goal))
        {
            ownerFollowAI.ForceToMasterPositon();
            OnReachTargetPos();
            return;
        }

        // Set before WalkTo, so that a callback run at once would still leave the flag cleared by
        // Exit.
        HasMoveTarget = true;
        WalkTo(goal, OnReachTargetPos);
    }

    /// <summary>An orb has no idle state, and goes back to circling.</summary>
    public void OnReachTargetPos() =>
        ChangeState(Owner is ElfEntity { ElfType: eElfType.Magic } ? eFollowState.SURROUND : eFollowState.IDLE);
}
