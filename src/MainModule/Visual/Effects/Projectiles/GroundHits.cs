/// <summary>Reports a hit below its object once, after a delay.</summary>
public class DelayCollisionEnter : SimulateTimeScaleControllDelay
{
    /// <summary>
    /// The ray starts 4 above the object and runs 10 down, so it reaches 6 below it.
    /// </summary>
    private const float ProbeHeight = 4;
    private const float ProbeLength = 10;

    public float delayTime;

    /// <summary>Shows the object's mesh when it hits.</summary>
    public bool IsDebug;

    private EffectSettings? effectSettings;

    private Collider? colli => Object.Get<Collider>();
    private MeshRenderer? mr => IsDebug ? Object.Get<MeshRenderer>() : null;

    protected override void OnStarted()
    {
        // Settings on the object itself come first, then those found from its ancestors. With
        // neither, the wait still runs but a hit is reported to nobody.
        effectSettings = Object.Get<EffectSettings>() ?? Object.GetEffectSettingsComponent();
        if (effectSettings is null)
            EngineLog.Info("Prefab root or children have not script \"PrefabSettings\"");
    }

    protected override void OnEnabled()
    {
        colli?.Enabled = false;
        InitDelayParams(delayTime);
    }

    protected override void ProcessDelayFunc()
    {
        // Must be on before the ray is cast. A miss leaves it on and is not tried again until the
        // next enabling, as the base class ends the wait before it calls this method.
        colli?.Enabled = true;
        if (Object.ProbeDownwards(ProbeHeight, ProbeLength) is not { } collision)
            return;

        effectSettings?.OnCollisionHandler(collision);
        mr?.Enabled = true;
        colli?.Enabled = false;
    }

    protected override void OnDisabled()
    {
        colli?.Enabled = true;
        mr?.Enabled = false;
    }
}

/// <summary>Reports a hit below its object after a delay, and then again and again.</summary>
public class LoopDelayCollisonEnter : SimulateTimeScaleControllDelay
{
    private const float ProbeHeight = 50;
    private const float ProbeLength = 100;

    public float FirstDelayTime;
    public float LoopDelayTime;
    public int LoopCount = 1;

    private EffectSettings? effectSettings;
    private int leftCount;

    private Collider? colli => Object.Get<Collider>();

    protected override void OnStarted()
    {
        effectSettings = Object.Parent?.GetInParents<EffectSettings>();
        if (effectSettings is null)
            EngineLog.Error("callback  must have a effectsetting parent");
    }

    protected override void OnEnabled()
    {
        colli?.Enabled = false;
        leftCount = LoopCount;
        InitDelayParams(FirstDelayTime);
    }

    protected override void ProcessDelayFunc()
    {
        // Without a collider no new wait begins, which ends the loop until the next enabling.
        if (colli is not { } collider)
            return;

        collider.Enabled = true;
        if (Object.ProbeDownwards(ProbeHeight, ProbeLength) is { } collision)
        {
            effectSettings?.OnCollisionHandler(collision);
            collider.Enabled = false;
        }

        // A miss uses up a round as a hit does. With LoopCount 3 the ray is cast after
        // FirstDelayTime and then twice more, each after LoopDelayTime; 0 or less still gives one
        // cast. A new wait can begin here because the base class sets its flag before this call.
        if (--leftCount > 0)
            InitDelayParams(LoopDelayTime);
    }

    protected override void OnDisabled() => colli?.Enabled = true;
}
