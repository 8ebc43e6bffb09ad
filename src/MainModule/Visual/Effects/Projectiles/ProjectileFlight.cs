/// <summary>
/// A flight that begins each time its object is enabled and ends by deactivating it, with at most one collision.
/// Points are in the space of the moving object's parent.
/// </summary>
public abstract class ProjectileFlight : Behaviour
{
    /// <summary>Whether the script moves its parent instead of its own object.</summary>
    public bool IsParentMove = true;

    /// <summary>Shown when the flight ends.</summary>
    public SceneObject? HitShowEffect;

    /// <summary>How far beside the target it may aim.</summary>
    public float randomPositionRadius;

    /// <summary>How much keener the steering grows each second.</summary>
    public float RotateSpeedTimeFactor = 1;

    /// <summary>Extra steering for each degree of deviation, once that is past the threshold.</summary>
    public float RotateSpeedDeviationFactor = 1;
    public float DeviationAngleThreshold = 45;

    private SceneObject? tTarget;
    private Vector3 aimOffset;
    private float RotateSpeed;

    protected EffectSettings Settings { get; private set; } = null!;
    protected SceneObject Mover { get; private set; } = null!;
    protected Vector3 Start { get; private set; }
    protected Vector3 TargetPoint { get; private set; }
    protected float Travelled { get; set; }

    protected abstract void Launch();

    protected override void OnCreated()
    {
        Settings =
            Object.GetEffectSettingsComponent()
            ?? throw new InvalidOperationException($"{this} has no effect settings above it.");
        Mover = IsParentMove ? Object.Parent! : Object;
        Start = Mover.LocalPosition;
    }

    protected override void OnEnabled()
    {
        var seed = Dice.InCircle() * randomPositionRadius;
        aimOffset = new Vector3(seed.X, 0, seed.Y);
        tTarget = Settings.Target.OrNull() ?? tTarget;
        (Travelled, RotateSpeed, Mover.LocalPosition) = (0, 0, Start);
        HitShowEffect.OrNull()?.Active = false;
        FollowTarget();
        Launch();
    }

    // A flight that ended switched itself off, and a pooled effect must fly again the next time it is shown.
    protected void End()
    {
        HitShowEffect.OrNull()?.Active = true;
        Object.Active = false;
        if (Object.GetInParents<EffectSettings>() is { } owner && owner.Object != Object)
            Rearm(owner);
    }

    protected void FollowTarget()
    {
        if (tTarget.Exists())
            TargetPoint = (Mover.Parent ?? Mover).PointToLocal(tTarget.Position) + aimOffset;
    }

    protected void Steer()
    {
        var direction = TargetPoint - Mover.LocalPosition;
        RotateSpeed += Clock.Delta * RotateSpeedTimeFactor;
        if (direction == Vector3.Zero)
            return;

        var deviation = Maths.Angle(TargetPoint - Start, direction);
        var extra = deviation > DeviationAngleThreshold ? deviation * RotateSpeedDeviationFactor : 0;
        Mover.LocalRotation = Rotations.Blend(
            Mover.LocalRotation,
            Rotations.Facing(direction),
            Maths.Clamp01(RotateSpeed + extra)
        );
    }

    /// <summary>What the coming step strikes: something in its way, or else the target once that is within reach.</summary>
    protected CollisionInfo? FindCollision(Vector3 worldDirection, float step)
    {
        var reach = step + Settings.ColliderRadius;
        if (
            worldDirection != Vector3.Zero
            && Rays.Cast(new Ray(Mover.Position, worldDirection), out var hit, reach, Settings.LayerMask)
            && Settings.Accepts(hit)
        )
            return new CollisionInfo { Hit = hit };

        return Vector3.Distance(Mover.LocalPosition, TargetPoint) <= reach
            ? new CollisionInfo { useSetTarget = true, Target = tTarget.OrNull() }
            : null;
    }

    private void Rearm(EffectSettings owner)
    {
        void Reactivate()
        {
            owner.DestroyHandler -= Reactivate;
            Object.OrNull()?.Active = true;
        }

        if (owner.IsRunning)
            owner.DestroyHandler += Reactivate;
        else
            Reactivate();
    }
}
