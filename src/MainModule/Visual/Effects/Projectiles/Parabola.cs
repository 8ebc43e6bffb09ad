/// <summary>Follows a curve to the target point in a fixed time.</summary>
public class Parabola : Behaviour
{
    /// <summary>The share of the way at which the curve's control point lies.</summary>
    private const float ControlShare = 0.25f;

    public float totalTime;

    /// <summary>The launch angle in degrees, which sets the curve's height.</summary>
    public float startAngle;

    private EffectSettings? effectSettings;
    private Vector3 StartPos;
    private Vector3 endPos;
    private Vector3 point1;
    private float curtime;
    private bool isMoving;

    public Vector3 EndPos =>
        endPos = effectSettings is { IsHomingMove: true, Target: { IsDestroyed: false } target }
            ? target.Position
            : endPos;

    protected override void OnEnabled()
    {
        effectSettings =
            Object.GetEffectSettingsComponent()
            ?? throw new InvalidOperationException($"{this} has no effect settings above it.");
        (StartPos, endPos) = (Object.Position, effectSettings.TargetPos);
        var way = (EndPos - StartPos).Flat() * ControlShare;
        point1 = StartPos + way + Vector3.UnitY * (way.Length() * MathF.Tan(startAngle * Maths.DegreesToRadians));
        (curtime, isMoving) = (totalTime, true);
    }

    protected override void OnFrame()
    {
        if (!isMoving)
            return;

        Object.Position = EBezier.GetPoint(
            EndPos,
            point1,
            StartPos,
            totalTime > 0 ? Maths.Clamp01(curtime / totalTime) : 0
        );
        curtime -= Clock.Delta;
        isMoving = curtime > 0;
        if (!isMoving)
            effectSettings?.OnCollisionHandler(null);
    }

    protected override void OnDisabled() => Object.LocalPosition = Vector3.Zero;
}
