/*
 * Tests boxes against six planes taken from a view-projection matrix, in the space that matrix
 * maps from.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Lanternfall.Engine;

/// <summary>The six planes round what a camera sees.</summary>
internal readonly struct Frustum
{
    private readonly Planes planes;

    public Frustum(Matrix4x4 viewProjection)
    {
        // Vectors are rows here, so each clip coordinate is a dot product with a column. Depth
        // starts at 0, so the near plane is Z alone.
        var columns = Matrix4x4.Transpose(viewProjection);
        (planes[0], planes[1]) = (columns.W + columns.X, columns.W - columns.X);
        (planes[2], planes[3]) = (columns.W + columns.Y, columns.W - columns.Y);
        (planes[4], planes[5]) = (columns.Z, columns.W - columns.Z);
    }

    public bool Touches(Bounds box)
    {
        var (centre, reach) = (new Vector4(box.Center, 1), new Vector4(box.Size / 2, 0));
        foreach (var plane in planes)
        {
            // Only the sign counts, so planes need no normalising: plane (1, 0, 0, 1), centre x -3
            // and half-width 1 give -2 + 1 = -1, outside.
            if (Vector4.Dot(plane, centre) + Vector4.Dot(Vector4.Abs(plane), reach) < 0)
                return false;
        }

        // A box outside near a corner can still pass, when no single plane excludes it.
        return true;
    }

    [InlineArray(6)]
    private struct Planes
    {
        private Vector4 first;
    }
}
