using System.Numerics;

namespace Lanternfall.Engine;

/// <summary>A box whose sides follow the axes.</summary>
public record struct Bounds(Vector3 Center, Vector3 Size)
{
    public readonly Vector3 Extents => Size / 2;
    public readonly Vector3 Min => Center - Extents;
    public readonly Vector3 Max => Center + Extents;

    public static Bounds FromMinMax(Vector3 min, Vector3 max) => new((min + max) / 2, max - min);

    /// <summary>The smallest box round some points; an empty box at the origin when there are none.</summary>
    public static Bounds Around(ReadOnlySpan<Vector3> points)
    {
        if (points.IsEmpty)
        {
            return default;
        }

        var (min, max) = (points[0], points[0]);
        foreach (var point in points)
        {
            (min, max) = (Vector3.Min(min, point), Vector3.Max(max, point));
        }

        return FromMinMax(min, max);
    }

    public readonly bool Contains(Vector3 point) => Vector3.LessThanOrEqualAll(Vector3.Abs(point - Center), Extents);

    public readonly bool Overlaps(Bounds other) =>
        Vector3.LessThanOrEqualAll(Vector3.Abs(other.Center - Center), Extents + other.Extents);

    public readonly Vector3 NearestPoint(Vector3 point) => Vector3.Clamp(point, Min, Max);

    public readonly Bounds Including(Vector3 point) => FromMinMax(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public readonly Bounds Including(Bounds other) => Including(other.Min).Including(other.Max);

    /// <summary>The box round this one after it has been moved, turned and scaled.</summary>
    public readonly Bounds Transformed(in Matrix4x4 m)
    {
        var size =
            Vector3.Abs(new Vector3(m.M11, m.M12, m.M13)) * Size.X
            + Vector3.Abs(new Vector3(m.M21, m.M22, m.M23)) * Size.Y
            + Vector3.Abs(new Vector3(m.M31, m.M32, m.M33)) * Size.Z;
        return new Bounds(Vector3.Transform(Center, m), size);
    }
}
