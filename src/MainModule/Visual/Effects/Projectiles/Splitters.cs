/// <summary>Launches several sub-projectiles, whose hits are reported through the settings of the whole effect.</summary>
public abstract class ProjectileSplitter : Behaviour
{
    /// <summary>
    /// Keeps an enabling that comes before OnStarted from launching while Settings is still unset.
    /// OnStarted makes the first launch itself, and later enablings repeat it.
    /// </summary>
    private bool isInitialized;

    protected EffectSettings Settings { get; private set; } = null!;

    protected static void PutBack(EffectSettings child, bool active)
    {
        (child.Object.LocalPosition, child.Object.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
        child.Object.Active = active;
    }

    protected abstract void Launch();

    protected override void OnStarted()
    {
        Settings =
            Object.GetEffectSettingsComponent()
            ?? throw new InvalidOperationException($"{this} has no effect settings above it.");
        isInitialized = true;
        Launch();
    }

    protected override void OnEnabled()
    {
        if (isInitialized)
            Launch();
    }

    /// <summary>
    /// Brings the child's object back to the splitter's position. EffectSettings.Deactivate raises
    /// the event before it switches the object off, so the child is still active when it is moved.
    /// </summary>
    protected virtual void OnChildDeactivated(object? sender, EventArgs e) =>
        (sender as Behaviour)?.Object.Position = Object.Position;

    /// <summary>Turns the whole effect towards its target, unless it only seeks the ground.</summary>
    protected void FaceTarget()
    {
        // A missing or destroyed target is replaced by the effect's own object, and this is
        // written back to Settings, so the children prepared afterwards receive it too. The effect
        // is then not turned, as it would have to face itself.
        var target = Settings.Target = Settings.Target.OrNull() ?? Settings.Object;
        if (Settings.LayerMask != EffectSettings.GroundOnly && target != Settings.Object)
            Settings.Object.Face(target.Position);
    }

    /// <summary>Switches a child off, so that its flight begins with what it is given, and hands the settings down.</summary>
    protected void Prepare(EffectSettings child, SceneObject? target)
    {
        child.Object.Active = false;
        child.Target = target;
        (child.IsHomingMove, child.MoveDistance, child.MoveSpeed) = (
            Settings.IsHomingMove,
            Settings.MoveDistance,
            Settings.MoveSpeed
        );
        (child.LayerMask, child.ColliderRadius, child.EffectRadius) = (
            Settings.LayerMask,
            Settings.ColliderRadius,
            Settings.EffectRadius
        );
        (child.IsNeedCheckHitCondition, child.CheckHitCondition) = (
            Settings.IsNeedCheckHitCondition,
            Settings.CheckHitCondition
        );
        (child.BaseHeight, child.bHitThrough) = (Settings.BaseHeight, Settings.bHitThrough);

        // Launch runs again at each enabling, so the handlers are taken off before they are added.
        // Otherwise a child's collision would be reported three times after the third launch.
        child.CollisionEnter -= Forward;
        child.CollisionEnter += Forward;
        child.EffectDeactivated -= OnChildDeactivated;
        child.EffectDeactivated += OnChildDeactivated;
    }

    /// <summary>
    /// Hands on the part that collided, so that the delayed switching and deactivation run on that
    /// part and not on the whole effect.
    /// </summary>
    private void Forward(object? sender, CollisionInfo? collision) =>
        Settings.OnCollisionHandler(collision, sender as EffectSettings);
}

/// <summary>Launches all sub-projectiles at once, each in its own direction.</summary>
public class SplitWithMoveVector : ProjectileSplitter
{
    public EffectSettings[] goInstances = [];

    protected override void Launch()
    {
        // Has to come before Prepare, since it may fill in the target that the children are given.
        FaceTarget();
        foreach (var child in goInstances)
        {
            Prepare(child, Settings.Target);
            PutBack(child, active: true);
        }
    }
}

/// <summary>Launches one sub-projectile for each target.</summary>
public class SplitWithTargets : ProjectileSplitter
{
    public EffectSettings[] goInstances = [];

    protected override void Launch()
    {
        FaceTarget();
        foreach (var (index, child) in goInstances.Index())
        {
            // Children and targets are paired by position. With five children and three targets,
            // the last two get null and stay switched off; targets beyond the number of children
            // are left out.
            Prepare(child, Settings.Targets.ElementAtOrDefault(index));
            PutBack(child, active: child.Target.Exists());
        }
    }

    protected override void OnDisabled()
    {
        foreach (var child in goInstances.TakeWhile(child => child.Exists()))
            PutBack(child, active: false);
    }
}

/// <summary>Launches its children one after another.</summary>
public class InvokeIntervalEfficient : ProjectileSplitter
{
    public float Interval = 0.3f;

    protected override void Launch()
    {
        // Only children that carry settings are counted, so one without them leaves no gap in the
        // sequence.
        foreach (
            var (index, child) in Object
                .Children.Select(part => part.Get<EffectSettings>())
                .OfType<EffectSettings>()
                .Index()
        )
        {
            Prepare(child, Settings.Target);
            (child.EffectType, child.MoveVector, child.DeactivateTimeDelay) = (
                Settings.EffectType,
                Settings.MoveVector,
                Settings.DeactivateTimeDelay
            );
            // Prepare has left the child off, and this call starts its flight. At an interval of
            // 0.3 the fourth child, with index 3, follows after 0.9 seconds.
            CallAfter(index * Interval, () => child.Object.Active = true);
        }
    }

    protected override void OnDisabled()
    {
        // Drops the launches still waiting, which would otherwise switch children on again after
        // they are all switched off here.
        CancelCalls();
        Object.Children.SetAllActive(false);
    }
}
