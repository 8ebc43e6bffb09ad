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

    public Material WriteTo(Material material, Vector4 start)
    {
        material.Set("_distanceFactor", DistanceFactor);
        material.Set("_timeFactor", TimeFactor);
        material.Set("_totalFactor", TotalFactor);
        material.Set("_waveWidth", Width);
        material.Set("_curWaveDis", Distance);
        material.Set("_startPos", start);
        return material;
    }
}

/// <summary>The ripple of a change of map. It shows once any of its numbers leaves its default.</summary>
public class PostWaterEffect : ScreenLook
{
    private static readonly Ripple AtRest = new(60, -30, 3, 0.48f, 0.5f);

    public float _distanceFactor = AtRest.DistanceFactor;
    public float _timeFactor = AtRest.TimeFactor;
    public float _totalFactor = AtRest.TotalFactor;
    public float _waveWidth = AtRest.Width;
    public float _curWaveDis = AtRest.Distance;
    public Vector4 _startPos = Ripple.ScreenCentre;

    public override bool IsActive => Shape != AtRest;

    internal Ripple Shape => new(_distanceFactor, _timeFactor, _totalFactor, _waveWidth, _curWaveDis);
}

public class PostWaterEffectPass() : CustomPostProcessingPass<PostWaterEffect>(ShaderKind.Ripple)
{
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

    private readonly Material _Material = new(Shader.Of(ShaderKind.Ripple)) { Name = "Water Material" };
    private float waveStartTime;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        waveStartTime = Clock.Time;
    }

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
