using System.Numerics;

namespace Lanternfall.Engine;

/// <summary>One circle of a turned shape: its height, its radius and the colour there.</summary>
public readonly record struct LatheRing(float Y, float Radius, Rgba Colour);

public sealed partial class MeshBuilder
{
    /// <summary>Adds a box; a <paramref name="taper"/> below 1 narrows its top.</summary>
    public void Box(Vector3 centre, Vector3 size, Rgba colour, float taper = 1)
    {
        Quad(At(-1, 1, -1), At(-1, 1, 1), At(1, 1, 1), At(1, 1, -1), colour);
        Quad(At(-1, -1, -1), At(1, -1, -1), At(1, -1, 1), At(-1, -1, 1), colour);
        Quad(At(-1, -1, -1), At(-1, 1, -1), At(1, 1, -1), At(1, -1, -1), colour);
        Quad(At(1, -1, 1), At(1, 1, 1), At(-1, 1, 1), At(-1, -1, 1), colour);
        Quad(At(1, -1, -1), At(1, 1, -1), At(1, 1, 1), At(1, -1, 1), colour);
        Quad(At(-1, -1, 1), At(-1, 1, 1), At(-1, 1, -1), At(-1, -1, -1), colour);

        Vector3 At(float x, float y, float z) =>
            centre + size / 2 * (y > 0 ? new Vector3(x * taper, y, z * taper) : new Vector3(x, y, z));
    }

    /// <summary>
    /// Turns a profile, listed from bottom to top, round the y axis. Begin and end with radius 0 to close it.
    /// Four sides make a square whose faces look along the axes.
    /// </summary>
    public void Lathe(Vector3 foot, int sides, params ReadOnlySpan<LatheRing> profile)
    {
        for (var i = 1; i < profile.Length; i++)
        {
            var (low, high) = (profile[i - 1], profile[i]);
            for (var side = 0; side < sides; side++)
            {
                var (a, b, c, d) = (At(low, side), At(high, side), At(high, side + 1), At(low, side + 1));
                if (low.Radius == 0)
                    Triangle(a, b, c, low.Colour, high.Colour, high.Colour);
                else if (high.Radius == 0)
                    Triangle(a, b, d, low.Colour, high.Colour, low.Colour);
                else
                    Face([a, b, c, d], [low.Colour, high.Colour, high.Colour, low.Colour]);
            }
        }

        Vector3 At(LatheRing ring, int side)
        {
            var (sin, cos) = MathF.SinCos((side % sides + 0.5f) * MathF.Tau / sides);
            return foot + new Vector3(cos * ring.Radius, ring.Y, sin * ring.Radius);
        }
    }

    /// <summary>Adds an upright closed cylinder, or a cone when the top radius is 0.</summary>
    public void Cylinder(Vector3 foot, float height, float footRadius, float topRadius, Rgba colour, int sides = 8) =>
        Lathe(
            foot,
            sides,
            new(0, 0, colour),
            new(0, footRadius, colour),
            new(height, topRadius, colour),
            new(height, 0, colour)
        );

    /// <summary>Adds a closed, tapering rod between two points: a limb, a branch, a horn.</summary>
    public void Rod(Vector3 from, Vector3 to, float fromRadius, float toRadius, Rgba colour, int sides = 6)
    {
        var along = Mesh.UnitOr(to - from, Vector3.UnitY);
        var x = Mesh.UnitOr(Vector3.Cross(along, Vector3.UnitZ), Vector3.UnitX);
        var z = Vector3.Cross(x, along);
        using var _ = Place(Matrix4x4.Create(new(x, 0), new(along, 0), new(z, 0), new Vector4(from, 1)));
        Cylinder(Vector3.Zero, Vector3.Distance(from, to), fromRadius, toRadius, colour, sides);
    }

    /// <summary>Adds a faceted ellipsoid.</summary>
    public void Ball(Vector3 centre, Vector3 radii, Rgba colour, int sides = 8, int bands = 5)
    {
        Span<LatheRing> profile = stackalloc LatheRing[bands + 1];
        for (var i = 0; i <= bands; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.PI * i / bands);
            profile[i] = new LatheRing(-cos, i == bands ? 0 : sin, colour);
        }

        using var _ = Place(centre, scale: radii);
        Lathe(Vector3.Zero, sides, profile);
    }
}
