using System.Numerics;
using Lanternfall.Engine;

namespace Lanternfall.Packer;

/// <summary>The solids that figures are made of, each white and about its own origin.</summary>
internal static class Shapes
{
    private static readonly Rgba White = Rgba.White;

    /// <summary>A coarse shape keeps this share of its sides round, but never fewer than <see cref="FewestSides"/>.</summary>
    private const float CoarseShare = 0.6f;
    private const int FewestSides = 4;

    /// <summary>A shape; a coarse one has fewer sides and bands, for a copy that is only seen small.</summary>
    public static Mesh Build(string kind, RecipeLine line, bool coarse = false)
    {
        var mesh = new MeshBuilder();
        Action<MeshBuilder, RecipeLine, bool> draw = kind switch
        {
            "ball" => Ball,
            "box" => Box,
            "lathe" => Lathe,
            "ring" => Ring,
            "rod" => Rod,
            "plate" => Plate,
            "cap" => Cap,
            _ => throw line.Mistake($"There is no shape '{kind}'"),
        };
        draw(mesh, line, coarse);
        return mesh.Build();
    }

    /// <summary>
    /// The sides round a shape, and how much a coarse shape is widened to keep the area of its cross-section, so that it
    /// looks as thick from afar.
    /// </summary>
    private static (int Sides, float Widening) Sides(RecipeLine line, int otherwise, bool coarse)
    {
        var sides = (int)line.Number("sides", otherwise);
        var fewer = Fewer(sides, coarse);
        return (fewer, MathF.Sqrt(PolygonArea(sides) / PolygonArea(fewer)));
    }

    /// <summary>The area of a regular polygon whose corners lie on the unit circle.</summary>
    private static float PolygonArea(int sides) => sides * MathF.Sin(MathF.Tau / Math.Max(sides, 3)) / 2;

    /// <summary>A count of sides or bands, fewer for a coarse shape.</summary>
    private static int Fewer(int count, bool coarse) =>
        coarse ? Math.Max(Math.Min(count, FewestSides), (int)MathF.Round(count * CoarseShare)) : count;

    private static void Ball(MeshBuilder mesh, RecipeLine line, bool coarse)
    {
        var (sides, widening) = Sides(line, 8, coarse);
        var radii = line.Vector("r") * new Vector3(widening, 1, widening);
        mesh.Ball(Vector3.Zero, radii, White, sides, bands: sides <= 4 ? 2 : sides * 2 / 3);
    }

    private static void Box(MeshBuilder mesh, RecipeLine line, bool _) =>
        mesh.Box(Vector3.Zero, line.Vector("size"), White, line.Number("taper", 1));

    private static void Lathe(MeshBuilder mesh, RecipeLine line, bool coarse)
    {
        var (sides, widening) = Sides(line, 8, coarse);
        mesh.Lathe(
            Vector3.Zero,
            sides,
            [.. line.Groups("rings", 2).Select(ring => new LatheRing(ring[0], ring[1] * widening, White))]
        );
    }

    /// <summary>A hoop lying flat: "r" is its radius and that of its band.</summary>
    private static void Ring(MeshBuilder mesh, RecipeLine line, bool coarse)
    {
        var bandSides = Fewer(5, coarse);
        if (line.Numbers("r") is not [var radius, var band])
        {
            throw line.Mistake("A ring needs two radii");
        }

        var profile = Enumerable
            .Range(0, bandSides + 1)
            .Select(step => MathF.SinCos(MathF.Tau * step / bandSides))
            .Select(turn => new LatheRing(turn.Sin * band, radius + turn.Cos * band, White));
        mesh.Lathe(Vector3.Zero, Sides(line, 10, coarse).Sides, [.. profile]);
    }

    /// <summary>A tube along a path, its radii spread evenly over the path's points: limbs, horns, locks of hair.</summary>
    private static void Rod(MeshBuilder mesh, RecipeLine line, bool coarse)
    {
        var path = Array.ConvertAll(line.Groups("path", 3), point => Vector3.Create(point));
        var (radii, (sides, widening)) = (line.Numbers("r"), Sides(line, 6, coarse));
        var across = Vector3.UnitX;
        List<Vector3[]> loops =
        [
            [.. Enumerable.Repeat(path[0], sides)],
        ];
        for (var i = 0; i < path.Length; i++)
        {
            var along = Vector3.Normalize(path[Math.Min(i + 1, path.Length - 1)] - path[Math.Max(i - 1, 0)]);
            across = i == 0 && Math.Abs(along.X) > 0.9f ? Vector3.UnitY : across;
            across = Vector3.Normalize(across - along * Vector3.Dot(across, along));
            var (centre, x, z) = (path[i], across, Vector3.Cross(across, along));
            var radius = Between(radii, (float)i / (path.Length - 1)) * widening;
            loops.Add(Loop(sides, (sin, cos) => centre + (x * cos + z * sin) * radius));
        }

        Join(mesh, [.. loops, [.. Enumerable.Repeat(path[^1], sides)]]);
    }

    /// <summary>An outline in the xy plane that swells towards its middle: blades, wings, ears, leaves.</summary>
    private static void Plate(MeshBuilder mesh, RecipeLine line, bool _)
    {
        var outline = Array.ConvertAll(line.Groups("points", 2), point => new Vector3(point[0], point[1], 0));
        var middle = outline.Aggregate(Vector3.Add) / outline.Length;
        var swell = Vector3.UnitZ * line.Number("thick", 0.02f);
        for (var i = 0; i < outline.Length; i++)
        {
            var (a, b) = (outline[i], outline[(i + 1) % outline.Length]);
            (a, b) = Vector3.Cross(a - middle, b - middle).Z > 0 ? (a, b) : (b, a);
            mesh.Triangle(middle + swell, a, b, White);
            mesh.Triangle(middle - swell, b, a, White);
        }
    }

    /// <summary>The top of a ball, reaching down by the degrees in "edge" at the front, the sides and the back.</summary>
    private static void Cap(MeshBuilder mesh, RecipeLine line, bool coarse)
    {
        var bands = Fewer(5, coarse);
        const float OpenFront = 0.62f;
        var (radii, edge, jag, sides) = (
            line.Vector("r"),
            line.Vector("edge", 90),
            line.Number("jag", 0),
            Sides(line, 16, coarse).Sides
        );
        List<Vector3[]> loops = [new Vector3[sides]];
        for (var band = bands; band >= 0; band--)
        {
            var (share, corner) = ((float)band / bands, 0);
            loops.Add(
                Loop(
                    sides,
                    (sin, cos) =>
                    {
                        var reach =
                            sin > 0
                                ? Maths.SmoothStep(edge.Y, edge.X, Maths.Fraction(0.2f, OpenFront, sin))
                                : float.Lerp(edge.Y, edge.Z, -sin);
                        var tooth = share == 1 && corner++ % 2 == 0 ? jag : 0;
                        var (outward, up) = MathF.SinCos(float.DegreesToRadians(reach * share + tooth));
                        return new Vector3(cos * outward, up, sin * outward) * radii;
                    }
                )
            );
        }

        Join(mesh, loops);
    }

    private static float Between(float[] values, float share)
    {
        var place = share * (values.Length - 1);
        return float.Lerp(values[(int)place], values[(int)MathF.Ceiling(place)], place % 1);
    }

    private static Vector3[] Loop(int sides, Func<float, float, Vector3> corner) =>
        [
            .. Enumerable
                .Range(0, sides)
                .Select(side => MathF.SinCos((side + 0.5f) * MathF.Tau / sides))
                .Select(turn => corner(turn.Sin, turn.Cos)),
        ];

    /// <summary>Stretches a skin over loops listed from bottom to top.</summary>
    private static void Join(MeshBuilder mesh, List<Vector3[]> loops)
    {
        foreach (var (low, high) in loops.Zip(loops.Skip(1)))
        {
            for (var side = 0; side < low.Length; side++)
            {
                var next = (side + 1) % low.Length;
                Vector3[] corners = [.. ((Vector3[])[low[side], high[side], high[next], low[next]]).Distinct()];
                mesh.Face(corners, [White, White, White, White]);
            }
        }
    }
}
