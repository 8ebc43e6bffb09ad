/// <summary>Hides its own object for a while, once in its life.</summary>
public class DelayActive : Behaviour
{
    public float delayTime = 1;

    protected override void OnStarted()
    {
        Object.Active = false;
        CallAfter(delayTime, () => Object.Active = true);
    }
}

/// <summary>Shows another object a while after each enabling, and hides it with its own.</summary>
public class DelayActve : Behaviour
{
    public float dealyTime = 0.3f;
    public SceneObject? setObj;

    protected override void OnEnabled() => CallAfter(dealyTime, () => setObj.OrNull()?.Active = true);

    protected override void OnDisabled() => setObj.OrNull()?.Active = false;
}

/// <summary>Hides its own object a while after each enabling.</summary>
public class DelayDeactiveSelf : Behaviour
{
    public float delayTime = 5;

    protected override void OnEnabled() => CallAfter(delayTime, () => Object.Active = false);

    protected override void OnDisabled() => CancelCalls();
}

/// <summary>Hides another object for a while, once in its life.</summary>
public class DelayShow : Behaviour
{
    public SceneObject? cacheObjct;
    public float delayTime;

    protected override void OnStarted()
    {
        cacheObjct.OrNull()?.Active = false;
        CallAfter(delayTime, () => cacheObjct.OrNull()?.Active = true);
    }

    protected override void OnDisabled() => CancelCalls();
}

/// <summary>Hides another object for a while after each enabling.</summary>
public class DelayShowChildActive : Behaviour
{
    public float delayTime = 1;
    public SceneObject? CacheObj;

    protected override void OnEnabled()
    {
        CacheObj.OrNull()?.Active = false;
        CallAfter(delayTime, () => CacheObj.OrNull()?.Active = true);
    }

    protected override void OnDisabled() => CancelCalls();
}

/// <summary>Restarts the level-up effect's child every ten seconds.</summary>
public class EffectPlay : Behaviour
{
    private const float Period = 10;

    private SceneObject? Child => Object.Find("shengji");

    protected override void OnStarted()
    {
        Child?.Active = true;
        CallEvery(Period, Restart, firstAfter: Period);
    }

    protected override void OnDisabled()
    {
        CancelCalls();
        Child?.Get<EffectControl>()?.AllParticleSystems.ForEach(emitter => emitter.OrNull()?.Object.Active = true);
    }

    private void Restart()
    {
        Child?.Active = false;
        Child?.Active = true;
    }
}
