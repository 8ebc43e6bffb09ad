using System.Numerics;

namespace Lanternfall.Engine;

/// <summary>A convex shape with an inside. It can be a trigger, and otherwise sets triggers off.</summary>
public abstract class SolidCollider : Collider
{
    private const int OverlapRefinements = 8;
    private const float Touching = 1e-3f;

    /// <summary>The middle of the shape, in the object's space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>Whether it tells both objects when a solid collider that is no trigger comes in or leaves.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>The point of the shape nearest to a point of the world; the point itself if it is inside.</summary>
    public abstract Vector3 NearestPoint(Vector3 point);

    public bool Overlaps(SolidCollider other)
    {
        if (!WorldBounds.Overlaps(other.WorldBounds))
        {
            return false;
        }

        // Hopping from each convex shape to the nearest point of the other closes in on their nearest points.
        var theirs = other.WorldBounds.Center;
        for (var i = 0; i < OverlapRefinements; i++)
        {
            var ours = NearestPoint(theirs);
            theirs = other.NearestPoint(ours);
            if (Vector3.Distance(ours, theirs) < Touching)
            {
                return true;
            }
        }

        return false;
    }
}

/// <summary>A box that turns and scales with its object.</summary>
public sealed class BoxCollider : SolidCollider
{
    public Vector3 Size { get; set; } = Vector3.One;

    protected override Bounds LocalBounds => new(Center, Vector3.Abs(Size));

    public override Vector3 NearestPoint(Vector3 point) =>
        Object.PointToWorld(LocalBounds.NearestPoint(Object.PointToLocal(point)));

    private protected override Contact? Intersect(Ray ray, float maxDistance)
    {
        var (origin, direction) = ToLocal(ray);
        return ToWorld(RayMaths.Box(LocalBounds, origin, direction));
    }
}

/// <summary>Everything within a radius of a line; it stays round however its object is scaled.</summary>
public abstract class RoundCollider : SolidCollider
{
    public float Radius { get; set; } = 0.5f;

    public override Vector3 NearestPoint(Vector3 point)
    {
        var (from, to, radius) = WorldShape();
        var onAxis = RayMaths.NearestOnSegment(from, to, point);
        return onAxis + (point - onAxis).LimitedTo(radius);
    }

    protected override Bounds MeasureWorldBounds()
    {
        var (from, to, radius) = WorldShape();
        return new Bounds((from + to) / 2, Vector3.Abs(to - from) + new Vector3(2 * radius));
    }

    private protected abstract (Vector3 From, Vector3 To, float Radius) WorldShape();

    private protected override Contact? Intersect(Ray ray, float maxDistance)
    {
        var (from, to, radius) = WorldShape();
        return RayMaths.Capsule(from, to, radius, ray);
    }
}

/// <summary>A ball, which grows with the largest of its object's scales.</summary>
public sealed class SphereCollider : RoundCollider
{
    protected override Bounds LocalBounds => new(Center, new Vector3(2 * Radius));

    private protected override (Vector3 From, Vector3 To, float Radius) WorldShape()
    {
        var (center, scale) = (Object.PointToWorld(Center), Vector3.Abs(Object.WorldScale));
        return (center, center, Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
    }
}

/// <summary>A capsule along its object's y axis.</summary>
public sealed class CapsuleCollider : RoundCollider
{
    /// <summary>From tip to tip.</summary>
    public float Height { get; set; } = 2;

    protected override Bounds LocalBounds => new(Center, new Vector3(2 * Radius, Height, 2 * Radius));

    private protected override (Vector3 From, Vector3 To, float Radius) WorldShape()
    {
        var (center, scale) = (Object.PointToWorld(Center), Vector3.Abs(Object.WorldScale));
        var radius = Radius * MathF.Max(scale.X, scale.Z);
        var halfAxis = Object.Up * MathF.Max(Height * scale.Y / 2 - radius, 0);
        return (center - halfAxis, center + halfAxis, radius);
    }
}
