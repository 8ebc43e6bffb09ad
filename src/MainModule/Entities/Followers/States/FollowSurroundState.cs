/// <summary>A magic orb circles its master while he stands.</summary>
public sealed class FollowSurroundState : FollowAiStateBase
{
    private const int DegreesPerFrame = 5;

    private float SurroundAngle;

    public override void Enter()
    {
        ownerFollowAI.ClearTaregt();
        StandIdle();
        SurroundTarget();
    }

    public override void Execute()
    {
        if (ownerFollowAI.GetMaterObState() == ObjectState.Run)
            ChangeState(eFollowState.FOLLOW);
        else
            SurroundTarget();
    }

    public void SurroundTarget()
    {
        // Each call adds 5 degrees and wraps, so 355 becomes 0. Enter keeps the old angle, so
        // circling resumes where it stopped.
        SurroundAngle = (SurroundAngle + DegreesPerFrame) % 360;
        // An unwalkable point leaves the orb in place, but the angle has already advanced, so the
        // next call tries the next point.
        if (Walkable(ownerFollowAI.GetSurroundPos(SurroundAngle)) is { } point)
            Owner.SendMsg(LocomotorComponentMsg.SetPosOnGroundV3, new Vector3(point.X, (int)Owner.Position.Y, point.Y));
    }
}
