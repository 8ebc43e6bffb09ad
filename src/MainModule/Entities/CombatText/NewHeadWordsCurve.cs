/// <summary>The motion of a floating word. Its curves run from 0 to 1 over the word's life.</summary>
public sealed class NewHeadWordsCurve
{
    /// <summary>World units along the camera's right.</summary>
    public Curve OffsetCurve_x = Curve.Straight(0, 1);

    /// <summary>World units along the camera's up.</summary>
    public Curve OffsetCurve_y = Curve.Straight(0, 1);
    public Curve alphaCurve = Curve.Constant(1);
    public Curve scaleCurve = Curve.Constant(1);

    /// <summary>The word's life in seconds.</summary>
    public float TotalTime = 1;
}

/// <summary>The alternative motions of one kind of floating word.</summary>
public sealed class NewHeadWordsCurveInfo
{
    public List<NewHeadWordsCurve> CurveList = [];
}
