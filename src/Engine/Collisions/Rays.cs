using System.Numerics;

namespace Lanternfall.Engine;

/// <summary>Queries against every running collider, triggers included, on the layers of a mask.</summary>
public static class Rays
{
    /// <summary>Finds the nearest hit.</summary>
    public static bool Cast(Ray ray, out RayHit hit, float maxDistance = float.MaxValue, int layerMask = Layers.All)
    {
        hit = default;
        foreach (var collider in Collider.Running)
        {
            if (Layers.Includes(layerMask, collider.Object.Layer) && collider.Cast(ray, maxDistance, out var nearer))
            {
                (hit, maxDistance) = (nearer, nearer.Distance);
            }
        }

        return hit.Collider is not null;
    }

    /// <summary>Finds the first hit on the way from one point to another.</summary>
    public static bool CastBetween(Vector3 from, Vector3 to, out RayHit hit, int layerMask = Layers.All) =>
        Cast(new Ray(from, to - from), out hit, Vector3.Distance(from, to), layerMask);

    /// <summary>The first hit on each collider, nearest first.</summary>
    public static List<RayHit> CastAll(Ray ray, float maxDistance = float.MaxValue, int layerMask = Layers.All)
    {
        List<RayHit> hits = [];
        foreach (var collider in Collider.Running)
        {
            if (Layers.Includes(layerMask, collider.Object.Layer) && collider.Cast(ray, maxDistance, out var hit))
            {
                hits.Add(hit);
            }
        }

        hits.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        return hits;
    }
}
