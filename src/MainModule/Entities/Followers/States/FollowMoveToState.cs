/// <summary>An escort cart drives to its goal while the master stays near, and hands the task in there.</summary>
public sealed class FollowMoveToState : FollowAiStateBase
{
    private const float StepSeconds = 0.3f;

    /// <summary>
    /// The earliest time for the next step; Execute moves it on by 0.3 after each step it takes,
    /// which limits how often walks are ordered.
    /// </summary>
    private float ExecuteTime;

    private TaskNpcDartcarInfo? Escort => (Owner as ElfEntity)?.Info?.NpcDartcarInfo;

    /// <summary>
    /// Read only after the caller has found Escort not null, because the null-forgiving access
    /// would throw otherwise.
    /// </summary>
    private float SqrDistanceToGoal => Vector2.DistanceSquared(Util.GetVector2(Owner.Position), Escort!.EndPos);

    public override void Execute()
    {
        if (Clock.Time < ExecuteTime || Escort is not { } escort)
            return;

        ExecuteTime = Clock.Time + StepSeconds;
        if (Owner.ObState is ObjectState.Idle or ObjectState.FunnyIdle)
        {
            // An idle cart is either at the goal or has stopped short, so the walk is ordered
            // again until it arrives.
            if (SqrDistanceToGoal < Const.AIMOVEMIN_SQRDISTANCE)
                OnReachPos();
            else
                WalkTo(escort.EndPos, OnReachPos);
        }
        else if (Owner.ObState == ObjectState.Run && SqrDistanceToMaster > Game.GameConst.NpcDartcarValidDistance)
        {
            GameHelper.ShowTip_OperationTipsText(
                string.Format(GameHelper.GetLanText("ToopTip", "OutOfRange"), Owner.Name)
            );
            StopWalking();
            ChangeState(eFollowState.IDLE);
        }
    }

    public void OnReachPos()
    {
        // Arrival is measured again here: at or beyond the stop distance nothing is handed in, and
        // a later idle step tries again.
        if (Escort is not { } escort || SqrDistanceToGoal >= Const.MOVESTOP_SQRDISTANCE)
            return;

        Game.EventSystem.Run(EventNames.TaskSystem_SubmitTask, escort.TaskID);
        Master?.SendMsg(FollowerComponentMsg.RemoveNpcDartcar, FollowerComponent.AnyId);
    }
}
