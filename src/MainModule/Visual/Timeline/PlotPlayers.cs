/// <summary>On a scene item: its own little show, which a cut-scene's clip sets off.</summary>
public class PoltPlayBase : Behaviour
{
    public virtual void PlayPlot() { }

    public virtual void TimeLineEnd() { }
}

/// <summary>A lasting fire that flares up and goes out.</summary>
public class FireConPoltPlay : PoltPlayBase
{
    private const float SecondsToGoOut = 1.5f;

    public SceneObject? LongTimeFire;
    public SceneObject? ShortTimeFire;

    public override void PlayPlot()
    {
        ShortTimeFire?.Active = true;
        CallAfter(SecondsToGoOut, () => LongTimeFire?.Active = false);
    }

    public override void TimeLineEnd() => new[] { LongTimeFire, ShortTimeFire }.SetAllActive(false);

    protected override void OnEnabled()
    {
        CancelCalls();
        LongTimeFire?.Active = true;
        ShortTimeFire?.Active = false;
    }
}
