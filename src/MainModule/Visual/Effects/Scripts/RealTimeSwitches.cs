/// <summary>Hides its own object some real seconds after each enabling.</summary>
public class DelayDisenable : Behaviour
{
    public float delayTime = 5;

    private float deadTime;

    protected override void OnEnabled() => deadTime = Clock.RealTime + delayTime;

    protected override void OnFrame() => Object.Active = Clock.RealTime < deadTime;
}

/// <summary>Shows a part every so many real seconds, each time for a while.</summary>
public class AutoPlayParticle : Behaviour
{
    public SceneObject? coreParticle;
    public float autoPlayTime;
    public float autoDieTime = 2;

    private float lastPlayTime;
    private float? lastDieTime;

    protected override void OnStarted() => BeginRound();

    protected override void OnFrame()
    {
        if (Clock.RealTime > lastPlayTime)
        {
            BeginRound();
            coreParticle.OrNull()?.Active = true;
        }

        if (Clock.RealTime > lastDieTime)
        {
            lastDieTime = null;
            coreParticle.OrNull()?.Active = false;
        }
    }

    private void BeginRound() =>
        (lastPlayTime, lastDieTime) = (Clock.RealTime + autoPlayTime, Clock.RealTime + autoDieTime);
}

/// <summary>Blinks a part: so many real seconds on, as many off.</summary>
public class ParticleReShowActive : Behaviour
{
    public float HideTime;
    public SceneObject? ChildParticle;
    public bool showtype = true;

    private float showTime;

    protected override void OnStarted() => OnEnabled();

    protected override void OnEnabled() => showTime = Clock.RealTime + HideTime;

    protected override void OnFrame()
    {
        if (Clock.RealTime < showTime)
            return;

        (showTime, showtype) = (Clock.RealTime + HideTime, !showtype);
        ChildParticle.OrNull()?.Active = showtype;
    }
}
