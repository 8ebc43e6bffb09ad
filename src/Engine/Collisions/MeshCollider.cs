namespace Lanternfall.Engine;

/// <summary>A surface of triangles, such as the ground. Rays hit it from either side; it takes no part in triggers.</summary>
public sealed class MeshCollider : Collider
{
    public TriangleTree? Triangles { get; set; }

    protected override Bounds LocalBounds => Triangles?.Bounds ?? default;

    private protected override Contact? Intersect(Ray ray, float maxDistance)
    {
        var (origin, direction) = ToLocal(ray);
        return ToWorld(Triangles?.Intersect(origin, direction, maxDistance));
    }
}
