/// <summary>Carries a part of an effect straight to a point, after a delay and in a fixed time.</summary>
public class BulletMove : Behaviour
{
    public float MoveDelay = 1;
    public float MoveTotalTime = 1;

    /// <summary>In the world. It is read when the object is shown.</summary>
    public Vector3 TargetPosition;

    private Vector3 InitLocalPos;
    private Vector3 moveSpeed;
    private float startMoveTimer;

    protected override void OnEnabled()
    {
        (InitLocalPos, startMoveTimer) = (Object.LocalPosition, Clock.Time + MoveDelay);
        moveSpeed = MoveTotalTime > 0 ? (TargetPosition - Object.Position) / MoveTotalTime : Vector3.Zero;
    }

    protected override void OnFrame()
    {
        if (Clock.Time >= startMoveTimer && Clock.Time <= startMoveTimer + MoveTotalTime)
            Object.Position += moveSpeed * Clock.Delta;
    }

    protected override void OnDisabled() => Object.LocalPosition = InitLocalPos;
}
