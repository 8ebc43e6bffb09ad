/// <summary>Slows time down during a skill, to give its blow weight.</summary>
public class TimeScaleCurve
{
    public string Name = "";
    public int ID;

    /// <summary>The pace, from time 0 to 1.</summary>
    public Curve tAnimCurve = Curve.Constant(1);

    /// <summary>In seconds of game time.</summary>
    public float totalTm;

    /// <summary>In milliseconds of real time.</summary>
    public float delay;

    /// <summary>It slows only the main character and its effects.</summary>
    public bool SimulateSkill = true;
}

/// <summary>Runs one time curve at a time; a new one replaces the old.</summary>
public abstract class ScaleCurveInstanceBase
{
    private Routine? timescaleIEnum;
    private uint delayTimer;

    public bool CanTimeScale { get; set; } = true;
    public float CurrentTimeScale { get; protected set; } = 1;
    public bool isCurScale { get; private set; }

    public void DelayStartTimeCurve(TimeScaleCurve curve)
    {
        CancelDelay();
        if (curve.delay < 1)
            Start(curve);
        else
            delayTimer = FrameTimerHeap.AddTimer((uint)curve.delay, 0, Start, curve);
    }

    public void StopTimeScaleCur()
    {
        CancelDelay();
        timescaleIEnum?.Stop();
        End();
    }

    public void Update()
    {
        if (isCurScale)
            UpdateTimeScale(CurrentTimeScale);
    }

    protected virtual void UpdateTimeScale(float scale) { }

    protected abstract void Reset();

    private void CancelDelay()
    {
        if (delayTimer != 0)
            FrameTimerHeap.DelTimer(delayTimer);
        delayTimer = 0;
    }

    private void Start(TimeScaleCurve curve)
    {
        delayTimer = 0;
        if (!CanTimeScale)
            return;

        timescaleIEnum?.Stop();
        timescaleIEnum = Routine.Start(Run(curve));
    }

    private IEnumerator Run(TimeScaleCurve curve)
    {
        isCurScale = true;
        for (var elapsed = 0f; elapsed < curve.totalTm; )
        {
            elapsed += Clock.Delta;
            CurrentTimeScale = curve.tAnimCurve.ValueAt(MathF.Min(elapsed / curve.totalTm, 1));
            yield return null;
        }

        End();
    }

    private void End()
    {
        (isCurScale, timescaleIEnum, CurrentTimeScale) = (false, null, 1);
        Reset();
    }
}

/// <summary>The slot of curves meant for the whole game. It follows them, but only ever puts the game's pace back to normal.</summary>
public class TimeScaleCurveInstance : ScaleCurveInstanceBase
{
    protected override void Reset() => Clock.TimeScale = 1;
}

/// <summary>The slot of curves that slow the main character's animation and the effects of one of its skills.</summary>
public class SkillScaleCurveInstance : ScaleCurveInstanceBase
{
    public int LastSkillId { get; set; }

    protected override void UpdateTimeScale(float scale) =>
        GameEvents.TriggerCheckEvent(eGameEventTypes.SimulateUpdateSkillTimeScale, scale, LastSkillId);

    protected override void Reset()
    {
        LastSkillId = 0;
        UpdateTimeScale(1);
    }
}
