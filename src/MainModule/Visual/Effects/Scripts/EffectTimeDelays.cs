/// <summary>A script whose time runs at its effect's pace.</summary>
public abstract class SimulateTimeScaleControllBase : Behaviour
{
    [NotAuthored]
    public float TimeSpeed { get; set; } = 1;

    public float ScaledDeltTime => Clock.Delta * TimeSpeed;
}

/// <summary>Acts once, on the frame after a delay in its effect's time has passed.</summary>
public abstract class SimulateTimeScaleControllDelay : SimulateTimeScaleControllBase
{
    private float passTime;
    private float delayFuncTime;
    private bool isTriggered = true;

    /// <summary>Begins the wait anew.</summary>
    protected void InitDelayParams(float delay) => (passTime, delayFuncTime, isTriggered) = (0, delay, false);

    protected abstract void ProcessDelayFunc();

    protected override void OnFrame()
    {
        if (isTriggered)
            return;

        isTriggered = passTime >= delayFuncTime;
        if (isTriggered)
            ProcessDelayFunc();
        else
            passTime += ScaledDeltTime;
    }
}

/// <summary>Holds back an effect's animators, emitters and meshes for a while.</summary>
public class Delay : SimulateTimeScaleControllDelay
{
    public float delayTime = 1;
    public ParticleEmitter?[] delay_Particles = [];

    private List<Animator>? anims;

    protected override void OnEnabled()
    {
        Run(false);
        InitDelayParams(delayTime);
    }

    protected override void ProcessDelayFunc() => Run(true);

    private void Run(bool runs)
    {
        foreach (var animator in anims ??= Object.GetAllInChildren<Animator>())
            animator.Enabled = runs;
        foreach (var child in Object.Children)
            child.Get<Renderer>()?.Enabled = runs;
        foreach (var emitter in delay_Particles)
        {
            // A disabled emitter stays quiet even if it is one that starts by itself.
            emitter.OrNull()?.Enabled = runs;
            if (runs)
                emitter.OrNull()?.Play();
        }
    }
}

/// <summary>Shows its children for a while.</summary>
public class DelayDeactiveChild : SimulateTimeScaleControllDelay
{
    public float delayTime = 5;

    /// <summary>Whether the children are switched back on each time.</summary>
    public bool isDeactive = true;

    protected override void OnEnabled()
    {
        if (Object.Children.Count == 0)
        {
            EngineLog.Info("NoChild");
            return;
        }

        if (isDeactive)
            Object.Children.SetAllActive(true);
        InitDelayParams(delayTime);
    }

    protected override void ProcessDelayFunc() => Object.Children.SetAllActive(false);
}

/// <summary>Shows a part late, and puts it back afterwards.</summary>
public class LazyLoad : SimulateTimeScaleControllDelay
{
    public SceneObject GO = null!;
    public float TimeDelay = 0.3f;

    private Vector3 cachePos;
    private Quaternion cacheRotation;

    protected override void OnCreated() =>
        (cachePos, cacheRotation, GO.Active) = (GO.LocalPosition, GO.LocalRotation, false);

    protected override void OnEnabled() => InitDelayParams(TimeDelay);

    protected override void ProcessDelayFunc() => GO.Active = true;

    protected override void OnDisabled() =>
        (GO.LocalPosition, GO.LocalRotation, GO.Active) = (cachePos, cacheRotation, false);
}
