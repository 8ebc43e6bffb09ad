/// <summary>A look that struck fighters wear for as long as the hit-effect curve lasts. Another hit starts it over.</summary>
public abstract class HitLook
{
    private readonly List<(GeneralControllerEntity Fighter, long Guid, float StartTime)> wearers = [];

    public void Start(GeneralControllerEntity fighter)
    {
        wearers.RemoveAll(wearer => wearer.Fighter == fighter);
        wearers.Add((fighter, fighter.GUID, Clock.Time));
    }

    public void Clear() => wearers.Clear();

    public void Update()
    {
        if (SystemManager.database?.hitEffectCurve?.tAnimCurve is not { } curve)
            return;

        for (var i = wearers.Count - 1; i >= 0; i--)
        {
            var (fighter, guid, startTime) = wearers[i];
            var elapsed = Clock.Time - startTime;

            // Entities are pooled, so the object may stand for somebody else by now.
            var isGone = fighter.IsDisposed || fighter.GUID != guid;
            if (!isGone)
                Show(fighter, curve, elapsed);
            if (isGone || elapsed > curve.Duration)
                wearers.RemoveAt(i);
        }
    }

    protected abstract void Show(GeneralControllerEntity fighter, Curve curve, float elapsed);
}

/// <summary>The flash of a struck monster's body.</summary>
public class HitIntensityCurveInstance : HitLook
{
    protected override void Show(GeneralControllerEntity fighter, Curve curve, float elapsed) =>
        fighter.SendMsg(ModelEffectComponentMsg.ShowHitIntensity, curve.ValueAt(elapsed));
}

/// <summary>A moment's frost on a body.</summary>
public class FrozenInstance : HitLook
{
    private const float ThawSeconds = 0.1f;

    protected override void Show(GeneralControllerEntity fighter, Curve curve, float elapsed) =>
        fighter.SendMsg(ModelEffectComponentMsg.ShowFrozen, curve.Duration - elapsed >= ThawSeconds);
}
