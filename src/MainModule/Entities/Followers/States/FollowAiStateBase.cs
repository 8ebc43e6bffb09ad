/// <summary>A state of a follower. Distances are squared, and measured on the ground.</summary>
public abstract class FollowAiStateBase : IState<GeneralControllerEntity, eFollowState>
{
    public FollowerAIBase ownerFollowAI { get; set; } = null!;

    protected GeneralControllerEntity? Master => Owner.Master;

    protected bool MasterIsMainCharacter => Master?.ObType == eObjectType.MajorCharacter;

    /// <summary>The main player's followers start no fight of their own.</summary>
    protected bool MasterIsAtPeace => MasterIsMainCharacter && !Master!.isInBattleState;

    protected float SqrDistanceToMaster => Master is null ? 0 : SqrDistanceTo(Master);

    /// <summary>Whether the owner is a partner that walks after its master.</summary>
    protected bool IsFollowingPartner => Owner is PartnerEntity { Info.FollowType: ePartnerFollowType.Follow };

    public override bool CheckTransition() => true;

    public override void Enter() { }

    public override void Execute() { }

    public override void Exit() { }

    protected static bool IsEnemyOfMainPlayer(GeneralControllerEntity target) =>
        Game.Scene.MainPlayerEntity?.isEnemy(target) ?? false;

    /// <summary>The point itself, or the nearest that can be walked on; null when there is none.</summary>
    protected static Vector2? Walkable(Vector2 point)
    {
        if (!NavMeshHelp.IsBlockUnScale(point.X, point.Y))
            return point;

        var nearest = NavMeshHelp.GetLastNearWalkPosUnScale(new Vector3(point.X, 0, point.Y));
        return nearest == Vector3.Zero ? null : Util.GetVector2(nearest);
    }

    protected float SqrDistanceTo(GeneralControllerEntity other) =>
        Util.Get2DSqrDistance(Owner.Position, other.Position);

    protected bool CanReach(Vector2 goal) => NavMeshHelp.IsReachable(Util.GetVector2(Owner.Position), goal);

    protected void ChangeState(eFollowState state) => ownerFollowAI.ChangeState(state);

    protected void WalkTo(Vector2 goal, Action arrived) =>
        Owner.SendMsg(LocomotorComponentMsg.MoveToTarget, goal, arrived);

    protected void StopWalking() => Owner.SendMsg(LocomotorComponentMsg.StopMoveWithOutReachAct);

    protected void StandIdle() =>
        Owner.SendMsg<string, CommonStatesParams>(
            StateGraphComponentMsg.GoToState,
            Const.St_Idle,
            EmptyCommonStateParams.Allocate()
        );
}
