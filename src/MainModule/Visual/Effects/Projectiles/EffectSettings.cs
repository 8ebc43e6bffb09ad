/// <summary>What a bullet struck.</summary>
public class CollisionInfo : EventArgs
{
    /// <summary>Whether <see cref="Target"/> stands in for the ray's hit.</summary>
    public bool useSetTarget;
    public SceneObject? Target;
    public RayHit Hit;

    public SceneObject? HitObject => Hit.Collider.OrNull()?.Object;
}

/// <summary>On the root of a bullet or an area effect: how it flies, what it aims at, and what follows a collision.</summary>
public class EffectSettings : Behaviour
{
    public const int GroundOnly = 1 << (int)SceneLayer.Ground;
    private const int MostElements = 100;

    public EffectTypeEnum EffectType;
    public float ColliderRadius = 0.2f;
    public float EffectRadius;
    public SceneObject? Target;
    public List<SceneObject> Targets = [];
    public Vector3 MoveVector = Vector3.UnitZ;
    public float MoveSpeed = 1;
    public bool IsHomingMove;
    public float MoveDistance = 20;
    public DeactivationEnum InstanceBehaviour = DeactivationEnum.Nothing;
    public float DeactivateTimeDelay = 4;
    public float DestroyTimeDelay = 10;
    public int LayerMask = Layers.All;
    public bool OnlyHitTarget;
    public bool IsNeedCheckHitCondition;
    public SceneObject?[] Decorateparticles = [];
    public float BaseHeight;

    /// <summary>Called when the effect is put away.</summary>
    [NotAuthored]
    public Action? DestroyHandler;

    [NotAuthored]
    public Func<RayHit, bool>? CheckHitCondition;

    [NotAuthored]
    public bool bHitThrough;

    private readonly List<Element> hiddenByCollision = [];
    private readonly List<Element> shownByCollision = [];
    private bool deactivatedIsWait;

    // The next element of each kind that a switch after a collision reaches.
    private int currentActiveGo;
    private int currentInactiveGo;

    /// <summary>The sender is the settings of the part that collided. A timed arrival brings no record.</summary>
    public event EventHandler<CollisionInfo?>? CollisionEnter;

    public event EventHandler? EffectDeactivated;

    public enum EffectTypeEnum
    {
        Projectile,
        AOE,
        Other,
    }

    public enum DeactivationEnum
    {
        Deactivate,
        DestroyAfterCollision,
        DestroyAfterTime,
        Nothing,
    }

    public Vector3 TargetPos { get; set; }

    /// <param name="source">The sub-projectile that collided, if it was one.</param>
    public void OnCollisionHandler(CollisionInfo? e, EffectSettings? source = null)
    {
        // The part that collided switches its own elements, one at each of this one's delays.
        var invoker = source.OrNull() ?? this;
        hiddenByCollision.ForEach(element => invoker.CallAfter(element.Delay, invoker.SetGoActive));
        shownByCollision.ForEach(element => invoker.CallAfter(element.Delay, invoker.SetGoInactive));
        CollisionEnter?.Invoke(invoker, e);

        if (InstanceBehaviour == DeactivationEnum.DestroyAfterCollision)
        {
            Object.Destroy(DestroyTimeDelay);
        }
        else if (InstanceBehaviour == DeactivationEnum.Deactivate && !deactivatedIsWait && invoker.IsRunning)
        {
            deactivatedIsWait = true;
            invoker.CallAfter(DeactivateTimeDelay, invoker.Deactivate);
        }
    }

    public void OnEffectDeactivatedHandler() => EffectDeactivated?.Invoke(this, EventArgs.Empty);

    public void Deactivate()
    {
        OnEffectDeactivatedHandler();
        Object.Active = false;
    }

    /// <summary>Names a part that is seen in flight and hidden so long after a collision.</summary>
    public void RegistreActiveElement(SceneObject part, float time) =>
        Register(hiddenByCollision, new Element(part, time));

    /// <summary>Names a part that is hidden in flight and shown so long after a collision.</summary>
    public void RegistreInactiveElement(SceneObject part, float time) =>
        Register(shownByCollision, new Element(part, time));

    public void SetAlldecorateparticles(bool active) => Decorateparticles.SetAllActive(active);

    /// <summary>Whether a ray's hit counts as a collision.</summary>
    public bool Accepts(RayHit hit) => !IsNeedCheckHitCondition || CheckHitCondition?.Invoke(hit) != false;

    protected override void OnStarted()
    {
        if (InstanceBehaviour == DeactivationEnum.DestroyAfterTime)
            Object.Destroy(DestroyTimeDelay);
    }

    protected override void OnEnabled()
    {
        hiddenByCollision.ForEach(element => element.Switch(true));
        shownByCollision.ForEach(element => element.Switch(false));
        deactivatedIsWait = false;
    }

    protected override void OnDisabled()
    {
        CancelCalls();
        currentActiveGo = currentInactiveGo = 0;
        DestroyHandler?.Invoke();
    }

    private static void Register(List<Element> elements, Element element)
    {
        if (elements.Count < MostElements)
            elements.Add(element);
    }

    /// <summary>Hides the next of the elements seen in flight.</summary>
    private void SetGoActive() => currentActiveGo = SwitchNext(hiddenByCollision, currentActiveGo, active: false);

    /// <summary>Shows the next of the elements hidden in flight.</summary>
    private void SetGoInactive() => currentInactiveGo = SwitchNext(shownByCollision, currentInactiveGo, active: true);

    /// <summary>Switches the element at a position, and gives the position after it, back at the first after the last.</summary>
    private static int SwitchNext(List<Element> elements, int position, bool active)
    {
        if (position < elements.Count)
            elements[position].Switch(active);
        return position + 1 < elements.Count ? position + 1 : 0;
    }

    private sealed record Element(SceneObject Part, float Delay)
    {
        public void Switch(bool active) => Part.OrNull()?.Active = active;
    }
}
