/// <summary>Quadratic and cubic Bézier curves. The parameter is kept within 0 to 1 unless a member says otherwise.</summary>
public static class EBezier
{
    public static Vector3 GetPoint(Vector3 p0, Vector3 p1, Vector3 p2, float t)
    {
        var (s, u) = Weights(t);
        return u * u * p0 + 2 * u * s * p1 + s * s * p2;
    }

    /// <summary>Goes on beyond the curve's ends.</summary>
    public static Vector3 GetFirstDerivative(Vector3 p0, Vector3 p1, Vector3 p2, float t) =>
        2 * (1 - t) * (p1 - p0) + 2 * t * (p2 - p1);

    public static Vector3 GetPoint(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        var (s, u) = Weights(t);
        return u * u * u * p0 + 3 * u * u * s * p1 + 3 * u * s * s * p2 + s * s * s * p3;
    }

    public static Vector3 GetFirstDerivative(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        var (s, u) = Weights(t);
        return 3 * u * u * (p1 - p0) + 6 * u * s * (p2 - p1) + 3 * s * s * (p3 - p2);
    }

    private static (float Done, float Left) Weights(float t) => (Maths.Clamp01(t), 1 - Maths.Clamp01(t));
}
