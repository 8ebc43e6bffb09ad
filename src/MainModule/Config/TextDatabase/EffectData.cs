/// <summary>The authored curves of the camera, of time and of hit effects.</summary>
public sealed class CameraCurveData
{
    public List<CameraCurve> cameraCurves = [];
    public List<TimeScaleCurve> timeScaleCurves = [];
    public HitEffectCurve? hitEffectCurve;
    public HitEffectCurve? monsterDeathEffectCurve;
}

/// <summary>An effect's strength over seconds.</summary>
public sealed class HitEffectCurve
{
    public Curve tAnimCurve = Curve.Constant(0);
}

/// <summary>The authored camera shakes.</summary>
public sealed class CameraShakeData
{
    public List<CombinedCameraShakeData> cameraShakeDatas = [];
}

/// <summary>The motions of the floating combat words; a curve kind is a position in the list.</summary>
public sealed class CurveDataConfig
{
    public List<NewHeadWordsCurveInfo> HeadWordsCurveListInfos = [];
}

/// <summary>The curves that time the lottery pads' animations.</summary>
public sealed class UICurveData
{
    public Curve[] AnimCurves = [];
}
