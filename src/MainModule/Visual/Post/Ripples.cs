/// <summary>The shape of a ring of waves on the screen.</summary>
internal readonly record struct Ripple(
    float DistanceFactor,
    float TimeFactor,
    float TotalFactor,
    float Width,
    float Distance
)
{
    public static readonly Vector4 ScreenCentre = new(0.5f, 0.5f, 0, 0);

    private static readonly ShaderProperty DistanceFactorId = "_distanceFactor";
    private static readonly ShaderProperty TimeFactorId = "_timeFactor";
    private static readonly ShaderProperty TotalFactorId = "_totalFactor";
    private static readonly ShaderProperty WaveWidthId = "_waveWidth";
    private static readonly ShaderProperty CurWaveDisId = "_curWaveDis";
    private static readonly ShaderProperty StartPosId = "_startPos";

    /// <summary>
    /// Writes the five numbers and the start point into the given material, then hands back that
    /// same material, so a caller can build a ripple, write it and return the material in one
    /// expression.
    /// </summary>
    public Material WriteTo(Material material, Vector4 start)
    {
        material.Set(DistanceFactorId, DistanceFactor);
        material.Set(TimeFactorId, TimeFactor);
        material.Set(TotalFactorId, TotalFactor);
        material.Set(WaveWidthId, Width);
        material.Set(CurWaveDisId, Distance);
        material.Set(StartPosId, start);
        return material;
    }
}

/// <summary>The ripple of a change of map. It shows once any of its numbers leaves its default.</summary>
public class PostWaterEffect : ScreenLook
{
    /// <summary>
    /// Both the field defaults below and the IsActive test read this one value, so changing a
    /// number here moves the default and the point of rest together.
    /// </summary>
    private static readonly Ripple AtRest = new(60, -30, 3, 0.48f, 0.5f);

    public float _distanceFactor = AtRest.DistanceFactor;
    public float _timeFactor = AtRest.TimeFactor;
    public float _totalFactor = AtRest.TotalFactor;
    public float _waveWidth = AtRest.Width;
    public float _curWaveDis = AtRest.Distance;
    public Vector4 _startPos = Ripple.ScreenCentre;

    /// <summary>
    /// Record equality compares all five floats, so raising _totalFactor from 3 to 3.1 switches the
    /// look on and setting it back to 3 switches it off. The start point is not part of Shape, so
    /// moving that alone leaves the look inactive.
    /// </summary>
    public override bool IsActive => Shape != AtRest;

    internal Ripple Shape => new(_distanceFactor, _timeFactor, _totalFactor, _waveWidth, _curWaveDis);
}

public class PostWaterEffectPass() : CustomPostProcessingPass<PostWaterEffect>(ShaderKind.Ripple)
{
    public override string RenderTag => "PostWaterEffect";

    protected override void BeforeRender(PostWaterEffect look) => look.Shape.WriteTo(Material, look._startPos);
}

/// <summary>On a camera: a ripple that spreads anew each time it is enabled.</summary>
public class WaterEffests : ScreenEffect
{
    public float distanceFactor = 60;
    public float timeFactor = -30;
    public float totalFactor = 1;
    public float waveWidth = 0.3f;
    public float waveSpeed = 0.3f;
    public Vector4 startPos = Ripple.ScreenCentre;

    /// <summary>
    /// Made once with the component and rewritten by PreparePass, so no new material is needed for
    /// each draw.
    /// </summary>
    private readonly Material _Material = new(Shader.Of(ShaderKind.Ripple)) { Name = "Water Material" };
    private float waveStartTime;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        // The ring's distance is measured from this moment, so enabling the effect again starts
        // the ring from zero.
        waveStartTime = Clock.Time;
    }

    /// <summary>
    /// The distance is worked out from the time since enabling: with waveSpeed at 0.3, two seconds
    /// give 0.6. It keeps growing for as long as the effect stays enabled.
    /// </summary>
    protected override Material PreparePass() =>
        new Ripple(
            distanceFactor,
            timeFactor,
            totalFactor,
            waveWidth,
            (Clock.Time - waveStartTime) * waveSpeed
        ).WriteTo(_Material, startPos);
}

/// <summary>One end of a change of the lens's distortion.</summary>
[Authored]
public class LensDistortParam
{
    public float DistorionValue;
    public float CubicDistortionValue;
    public float ScaleValue;
}
