/*
 * Answers ray queries against a fixed set of triangles. The constructor copies them into one
 * array, and Build sorts it in place while halving it into nodes, each covering a contiguous range
 * with a box around it. Intersect searches from the root, skipping boxes that the ray does not
 * reach before the nearest hit so far.
 */
using System.Numerics;

namespace Lanternfall.Engine;

/// <summary>Triangles sorted into nested boxes, so that a ray tests only a handful of them.</summary>
public sealed class TriangleTree
{
    private const int LeafSize = 8;

    private readonly Triangle[] triangles;
    private readonly Node root;

    /// <param name="indices">Three positions for each triangle.</param>
    public TriangleTree(IReadOnlyList<Vector3> positions, IEnumerable<int> indices)
    {
        triangles =
        [
            .. indices.Chunk(3).Select(at => new Triangle(positions[at[0]], positions[at[1]], positions[at[2]])),
        ];
        root = Build(0, triangles.Length);
    }

    public Bounds Bounds => root.Bounds;

    internal Contact? Intersect(Vector3 origin, Vector3 direction, float maxDistance)
    {
        Contact? nearest = null;
        Search(root, origin, direction, maxDistance, ref nearest);
        return nearest;
    }

    private Node Build(int start, int count)
    {
        // Starts from a real triangle, since a default box would stretch the bounds to the origin.
        // Only an empty tree keeps the default.
        var bounds = count == 0 ? default : triangles[start].Bounds;
        foreach (var triangle in triangles.AsSpan(start, count))
        {
            bounds = bounds.Including(triangle.Bounds);
        }

        if (count <= LeafSize)
        {
            return new Node(bounds, start, count, null, null);
        }

        var size = bounds.Size;
        var axis = size.X >= size.Y && size.X >= size.Z ? 0 : (size.Y >= size.Z ? 1 : 2);
        // The corner sum is three times the centroid, so it gives the same order without dividing.
        // Children re-sort only within their own halves, so this node's range keeps the same
        // triangles.
        triangles.AsSpan(start, count).Sort((a, b) => a.CornerSum[axis].CompareTo(b.CornerSum[axis]));
        // Nine triangles split into 4 and 5, both leaves.
        var half = count / 2;
        return new Node(bounds, start, count, Build(start, half), Build(start + half, count - half));
    }

    private void Search(Node node, Vector3 origin, Vector3 direction, float maxDistance, ref Contact? nearest)
    {
        // After a hit at distance 5, boxes further off than 5 are skipped.
        if (!RayMaths.Touches(node.Bounds, origin, direction, nearest?.Distance ?? maxDistance))
        {
            return;
        }

        if (node is { Low: { } low, High: { } high })
        {
            Search(low, origin, direction, maxDistance, ref nearest);
            Search(high, origin, direction, maxDistance, ref nearest);
            return;
        }

        foreach (var (a, b, c) in triangles.AsSpan(node.Start, node.Count))
        {
            nearest = RayMaths.Nearer(nearest, RayMaths.Triangle(a, b, c, origin, direction));
        }
    }

    private readonly record struct Triangle(Vector3 A, Vector3 B, Vector3 C)
    {
        public Vector3 CornerSum => A + B + C;

        public Bounds Bounds => Bounds.Around([A, B, C]);
    }

    private sealed record Node(Bounds Bounds, int Start, int Count, Node? Low, Node? High);
}
