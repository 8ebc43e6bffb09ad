using System.Collections.Immutable;
using System.Numerics;
using Lanternfall.Engine;

namespace Lanternfall.Packer;

/// <summary>Turns shape lines, "joint shape colour options", into one mesh. docs/figures.md describes the lines.</summary>
internal sealed class Sculptor(RecipeBook book, Skeleton skeleton, string colours)
{
    private const int DeepestNesting = 16;

    // Each shape darkens towards its underside, which parts it from its neighbours under any light.
    private const float ShadeBelow = 0.84f;
    private const float ShadeAbove = 1.04f;
    private const float SmoothShadeBelow = 0.95f;

    private static readonly Matrix4x4 MirrorX = Matrix4x4.CreateScale(-1, 1, 1);
    private static readonly string[] Flags = ["both", "smooth", "glow"];
    private static readonly string[] PlacingOptions = ["at", "turn", "scale", "around"];
    private static readonly string[] ShapeOptions =
    [
        .. PlacingOptions,
        "r",
        "size",
        "taper",
        "rings",
        "path",
        "points",
        "thick",
        "edge",
        "jag",
        "sides",
    ];

    /// <summary>A share of the triangles that a coarser copy must save, or the mesh goes without one.</summary>
    private const float FarSaving = 0.25f;

    /// <summary>
    /// A mesh whose every shape follows its joint, and as its <see cref="Mesh.Far"/> the same lines with fewer sides to
    /// their rounded shapes. What hangs on a bind point has none: it is small beside the figure, and would turn coarse
    /// while the body, seen larger, is still drawn in full.
    /// </summary>
    public Mesh Skin(string name, IEnumerable<string> lines)
    {
        var mesh = Sculpt(name, lines, skinned: true, coarse: false);
        var far = Sculpt(name + "_far", lines, skinned: true, coarse: true);
        mesh.Far = far.Indices.Length <= mesh.Indices.Length * (1 - FarSaving) ? far : null;
        return mesh;
    }

    /// <summary>A mesh to be hung whole on one bind point.</summary>
    public Mesh Rigid(string name, IEnumerable<string> lines) => Sculpt(name, lines, skinned: false, coarse: false);

    private Mesh Sculpt(string name, IEnumerable<string> lines, bool skinned, bool coarse)
    {
        var palette = new RecipeLine($"{book.Colours} {colours}").Options.ToImmutableDictionary();
        var mesh = new MeshBuilder();
        foreach (var (solid, place) in Expand(lines, new Place(Skeleton.Root, Matrix4x4.Identity, palette, 0, coarse)))
        {
            var joint = skeleton.Find(place.Joint);
            mesh.Bone = skinned ? joint?.Index ?? skeleton.Joints.Count : null;
            mesh.Placement =
                place.Matrix
                * Matrix4x4.CreateScale(skeleton.Scale)
                * Matrix4x4.CreateTranslation(joint?.Position ?? default);
            mesh.Append(solid);
        }

        return mesh.Build(name);
    }

    private IEnumerable<(Mesh Solid, Place Place)> Expand(IEnumerable<string> lines, Place outer) =>
        lines.Select(text => new RecipeLine(text)).SelectMany(line => Expand(line, outer));

    private IEnumerable<(Mesh Solid, Place Place)> Expand(RecipeLine line, Place outer)
    {
        if (outer.Depth > DeepestNesting)
        {
            throw line.Mistake("A piece uses itself");
        }

        if (line.Words.Count == 1)
        {
            return Expand(book.Piece(line.Word(0)), Recoloured(outer, line));
        }

        if (line.Word(1) == "use")
        {
            return Places(line, Recoloured(outer, line)).SelectMany(place => Expand(book.Piece(line.Word(2)), place));
        }

        if (
            line.Words.Skip(3).Except(Flags).Concat(line.Options.Keys.Except(ShapeOptions)).FirstOrDefault() is
            { } unknown
        )
        {
            throw line.Mistake($"'{unknown}' means nothing");
        }

        var solid = Paint(Shapes.Build(line.Word(1), line, outer.Coarse), line, outer.Palette);
        return Places(line, outer).Select(place => (solid, place));
    }

    /// <summary>Everywhere a line puts its shape: on both of a pair of joints, mirrored, or repeated round y.</summary>
    private IEnumerable<Place> Places(RecipeLine line, Place outer)
    {
        var joint = line.Word(0) == Skeleton.Root ? outer.Joint : line.Word(0);
        var paired = skeleton.IsPair(joint);
        var copies = (int)line.Number("around", 1);
        var local =
            Matrix4x4.CreateScale(line.Vector("scale", 1))
            * Matrix4x4.CreateFromQuaternion(Rotations.FromEuler(line.Vector("turn")))
            * Matrix4x4.CreateTranslation(line.Vector("at"));
        for (var copy = 0; copy < copies; copy++)
        {
            var matrix = local * Matrix4x4.CreateRotationY(MathF.Tau * copy / copies);
            yield return outer with
            {
                Joint = paired ? joint + 'R' : joint,
                Matrix = matrix * outer.Matrix,
            };
            if (paired)
            {
                yield return outer with
                {
                    Joint = joint + 'L',
                    Matrix = matrix * outer.Matrix * MirrorX,
                };
            }
            else if (line.Words.Contains("both"))
            {
                yield return outer with
                {
                    Joint = joint,
                    Matrix = matrix * MirrorX * outer.Matrix,
                };
            }
        }
    }

    private static Place Recoloured(Place outer, RecipeLine line) =>
        outer with
        {
            Depth = outer.Depth + 1,
            Palette = outer.Palette.SetItems(
                line.Options.Where(option => !PlacingOptions.Contains(option.Key))
                    .Select(option =>
                        KeyValuePair.Create(option.Key, outer.Palette.GetValueOrDefault(option.Value, option.Value))
                    )
            ),
        };

    private static Mesh Paint(Mesh solid, RecipeLine line, ImmutableDictionary<string, string> palette)
    {
        var colour = ColourOf(line, palette);
        var smooth = line.Words.Contains("smooth");
        var (bottom, top) = (solid.Bounds.Min.Y, solid.Bounds.Max.Y);
        solid.Colours = Array.ConvertAll(
            solid.Positions,
            position =>
                line.Words.Contains("glow")
                    ? colour.WithAlpha(0)
                    : colour.Shaded(
                        Maths.Lerp(
                            smooth ? SmoothShadeBelow : ShadeBelow,
                            ShadeAbove,
                            Maths.Fraction(bottom, top, position.Y)
                        )
                    )
        );
        return smooth ? solid.Rounded : solid;
    }

    /// <summary>A palette name or six hex digits, with "*factor" to lighten or darken it.</summary>
    private static Rgba ColourOf(RecipeLine line, ImmutableDictionary<string, string> palette)
    {
        var parts = line.Word(2).Split('*');
        var name = parts[0];
        for (var hops = 0; hops < DeepestNesting && palette.TryGetValue(name, out var meaning); hops++)
        {
            name = meaning;
        }

        return Colour.TryParse("#" + name, out var colour)
            ? ((Rgba)colour).Shaded(parts.Length > 1 ? line.Parse(parts[1])[0] : 1)
            : throw line.Mistake($"There is no colour '{name}'");
    }

    /// <summary>Where, and in which colours, the lines of a piece are drawn.</summary>
    private sealed record Place(
        string Joint,
        Matrix4x4 Matrix,
        ImmutableDictionary<string, string> Palette,
        int Depth,
        bool Coarse
    );
}
