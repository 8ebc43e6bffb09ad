/// <summary>Flies at a constant speed, steering after its target.</summary>
public class MagicProjectileCollisionBehavior : ProjectileFlight
{
    // The ranges of the pitch and the yaw at launch, in degrees.
    public Vector2 XRange;
    public Vector2 YRange;

    protected override void Launch() =>
        Mover.LocalEulerAngles = new Vector3(Dice.Range(XRange.X, XRange.Y), Dice.Range(YRange.X, YRange.Y), 0);

    protected override void OnFrame()
    {
        FollowTarget();
        Steer();
        var step = Settings.MoveSpeed * Clock.Delta;
        var collision = FindCollision(Mover.Forward, step);
        Mover.Position += Mover.Forward * step;
        Travelled += step;

        if (collision is not null)
            Settings.OnCollisionHandler(collision);
        if (collision is not null || Travelled > Settings.MoveDistance)
            End();
    }
}
