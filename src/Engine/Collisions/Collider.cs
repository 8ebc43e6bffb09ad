using System.Numerics;

namespace Lanternfall.Engine;

/// <summary>A shape that rays can hit. Nothing is pushed or stopped by it.</summary>
public abstract class Collider : Behaviour
{
    private Bounds worldBounds;
    private (int Pose, Bounds Local)? boundsMadeFor;

    /// <summary>The smallest upright box round the shape, in the world.</summary>
    public Bounds WorldBounds
    {
        get
        {
            var current = (Object.PoseVersion, LocalBounds);
            if (boundsMadeFor != current)
            {
                (boundsMadeFor, worldBounds) = (current, MeasureWorldBounds());
            }

            return worldBounds;
        }
    }

    internal static List<Collider> Running { get; } = [];

    protected abstract Bounds LocalBounds { get; }

    /// <summary>Casts a ray against this shape alone. A ray that starts inside a solid shape does not hit it.</summary>
    public bool Cast(Ray ray, float maxDistance, out RayHit hit)
    {
        if (
            RayMaths.Touches(WorldBounds, ray.Origin, ray.Direction, maxDistance)
            && Intersect(ray, maxDistance) is { } found
            && found.Distance <= maxDistance
        )
        {
            hit = new RayHit(this, ray.PointAt(found.Distance), found.Normal.Normalized(), found.Distance);
            return true;
        }

        hit = default;
        return false;
    }

    protected override void OnEnabled() => Running.Add(this);

    protected override void OnDisabled() => Running.Remove(this);

    protected virtual Bounds MeasureWorldBounds() => LocalBounds.Transformed(Object.WorldMatrix);

    private protected abstract Contact? Intersect(Ray ray, float maxDistance);

    /// <summary>The ray in the object's space. Its direction keeps the scale, so distances stay those of the world.</summary>
    private protected (Vector3 Origin, Vector3 Direction) ToLocal(Ray ray) =>
        Matrix4x4.Invert(Object.WorldMatrix, out var toLocal)
            ? (Vector3.Transform(ray.Origin, toLocal), Vector3.TransformNormal(ray.Direction, toLocal))
            : default;

    private protected Contact? ToWorld(Contact? local) =>
        local is { } contact
            ? contact with
            {
                Normal = Object.DirectionToWorld(contact.Normal / Object.WorldScale),
            }
            : null;
}

/// <summary>Where a ray met a collider.</summary>
public readonly record struct RayHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    public SceneObject Object => Collider.Object;
}

internal readonly record struct Contact(float Distance, Vector3 Normal);
