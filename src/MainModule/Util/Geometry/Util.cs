/// <summary>Measures and shapes on the ground plane (x, z), the ground's height, and render layers of object trees.</summary>
public static partial class Util
{
    /// <summary>The mask of the ground's layer, 22.</summary>
    public const int groundLayer = 1 << 22;

    private const float GroundRayHeight = 1000;
    private const float LeastSquaredLengths = 1e-15f;

    public static void ReverseByte(byte[] _arrList) => Array.Reverse(_arrList);

    public static Vector2 GetVector2(Vector3 src) => new(src.X, src.Z);

    public static float Get2DDistance(Vector3 pos1, Vector3 pos2) => MathF.Sqrt(Get2DSqrDistance(pos1, pos2));

    public static float Get2DDistance(float pos1x, float pos1z, float pos2x, float pos2z) =>
        MathF.Sqrt(Get2DSqrDistance(pos1x, pos1z, pos2x, pos2z));

    public static float Get2DSqrDistance(Vector3 pos1, Vector3 pos2) => GetVector2(pos1 - pos2).LengthSquared();

    public static float Get2DSqrDistance(float pos1x, float pos1z, float pos2x, float pos2z) =>
        new Vector2(pos1x - pos2x, pos1z - pos2z).LengthSquared();

    public static Vector3 GetForwardPos(Vector3 src, Vector3 forward, float forwarddis = 1) =>
        src + forward * forwarddis;

    /// <summary>A random point inside a circle.</summary>
    public static Vector2 GetTransRandomPosByRadius(Vector3 center, float radius) =>
        GetVector2(center) + Dice.InCircle() * radius;

    /// <summary>The point on a circle at some degrees from +x towards +z.</summary>
    public static Vector2 GetTransSurroundPosByRadius(Vector3 center, float radius, float angle)
    {
        var (sin, cos) = MathF.SinCos(angle * Maths.DegreesToRadians);
        return GetVector2(center) + new Vector2(cos, sin) * radius;
    }

    public static Vector2 GetBetweenPointFromStartVector2D(Vector3 start, Vector3 end, float distance) =>
        GetVector2(start) + GetVector2(end - start).Normalized() * distance;

    /// <summary>The ground under a position; the position itself where there is none.</summary>
    public static Vector3 RaycastGroundPos(Vector3 pos)
    {
        var ray = new Ray(pos with { Y = GroundRayHeight }, -Vector3.UnitY);
        return Rays.Cast(ray, out var hit, layerMask: groundLayer) ? hit.Point : pos;
    }

    /// <summary>The ground under a point of the plane; height 0 where there is none.</summary>
    public static Vector3 RaycastGroundPos(Vector2 pos) => RaycastGroundPos(new Vector3(pos.X, 0, pos.Y));

    /// <inheritdoc cref="APP.GetGamePos"/>
    public static Vector3 GetGamePos(Vector3 pos) => APP.GetGamePos(pos);

    /// <summary>The corners go round the rectangle; a point on an edge is outside.</summary>
    public static bool IsPointInRectangle(Vector2 P, Vector2 A, Vector2 B, Vector2 C, Vector2 D) =>
        Cross(A - B, A - P) * Cross(C - D, C - P) > 0 && Cross(D - A, D - P) * Cross(B - C, B - P) > 0;

    /// <summary>The sector opens by <paramref name="angle"/> degrees in all, centred on the target's direction.</summary>
    public static bool IsPointInSector(Vector3 originPos, Vector3 targetPos, float r, float angle, Vector3 point)
    {
        if (!IsPointInCircle(originPos, r, point))
            return false;

        var (facing, toPoint) = (GetVector2(targetPos - originPos), GetVector2(point - originPos));
        var hasDirections = facing.LengthSquared() * toPoint.LengthSquared() >= LeastSquaredLengths;
        return (hasDirections ? Maths.Angle(facing, toPoint) : 0) <= angle / 2;
    }

    public static bool IsPointInCircle(Vector3 originPos, float r, Vector3 point) =>
        Get2DDistance(originPos, point) <= r;

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;
}
