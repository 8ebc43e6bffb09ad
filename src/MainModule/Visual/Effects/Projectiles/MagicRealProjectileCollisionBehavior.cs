/// <summary>Is thrown under gravity onto the point where its target stood at the launch.</summary>
public class MagicRealProjectileCollisionBehavior : ProjectileFlight
{
    private const float ShortestThrow = 2;
    private const float PaceOfShortestThrow = 0.5f;
    private const float PaceGainedPerMetre = 0.1875f;

    /// <summary>The speed along the longer level axis of the throw.</summary>
    public float StartSpeend = 1;

    /// <summary>The pull on a throw of <see cref="GravityDis"/>. Longer throws get less, so all rise alike.</summary>
    public float Gravity = 9.8f;
    public float GravityDis = 10;

    private Quaternion startRotation;
    private float pull;
    private float lastStep;

    /// <summary>How fast the flight's own time runs.</summary>
    public float SpeendScale { get; private set; } = 1;

    public Vector3 NowSpeend { get; private set; }

    protected override void OnCreated()
    {
        base.OnCreated();
        startRotation = Mover.LocalRotation;
    }

    protected override void Launch()
    {
        var way = TargetPoint - Start;
        var length = Math.Max(Math.Abs(way.X), Math.Abs(way.Z));
        var reference = Math.Max(length, ShortestThrow);
        (Mover.LocalRotation, lastStep) = (startRotation, 0);
        SpeendScale = (reference - ShortestThrow) * PaceGainedPerMetre + PaceOfShortestThrow;
        pull = Gravity * MathF.Pow(GravityDis / reference, 2);

        // A throw with no length or no speed has no arc: it lands at once.
        if (length < Maths.Tolerance || StartSpeend <= 0)
        {
            (Mover.LocalPosition, NowSpeend) = (TargetPoint, Vector3.Zero);
            return;
        }

        var time = length / StartSpeend;
        NowSpeend = way / time + Vector3.UnitY * (pull * time / 2);
    }

    protected override void OnFrame()
    {
        var elapsed = Clock.Delta * SpeendScale;
        Steer();
        NowSpeend -= Vector3.UnitY * (elapsed * pull);
        var heading = Vector3.TransformNormal(NowSpeend, Mover.Parent?.WorldMatrix ?? Matrix4x4.Identity);
        if (FindCollision(heading, lastStep) is { } collision)
        {
            Land(collision);
            return;
        }

        Mover.LocalPosition += NowSpeend * elapsed;
        lastStep = NowSpeend.Length() * elapsed;
        Travelled += lastStep;
        if (Travelled > Settings.MoveDistance)
            Land(null);
    }

    private void Land(CollisionInfo? collision)
    {
        Mover.LocalPosition = TargetPoint;
        HitShowEffect.OrNull()?.Rotation = Quaternion.Identity;
        if (collision is not null)
            Settings.OnCollisionHandler(collision);
        End();
    }
}
