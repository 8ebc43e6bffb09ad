using System.Numerics;
using Lanternfall.Engine;

namespace Lanternfall.Packer;

/// <summary>A pool of light on the ground under a point.</summary>
internal sealed record Lamp(Vector3 Position, float Reach, Rgba Colour);

internal sealed record PropEffect(string Name, Vector3 Position);

/// <summary>A bridge's walkway, which arches along x.</summary>
internal sealed record Deck(Vector2 HalfSize, float Rise)
{
    public float HeightAt(float x) => 0.05f + Rise * (1 - x * x / (HalfSize.X * HalfSize.X));
}

/// <summary>One piece of scenery, shaped round its foot at the origin with its front towards +z.</summary>
internal sealed class Prop(Random dice)
{
    public static readonly Rgba Timber = Rgba.Hex(0x6B4630);
    public static readonly Rgba Plank = Rgba.Hex(0xA87A4E);
    public static readonly Rgba Stone = Rgba.Hex(0xA8A29E);
    public static readonly Rgba Iron = Rgba.Hex(0x3C3644);
    public static readonly Rgba Lamplight = Rgba.Hex(0xFFD27A).WithAlpha(0);

    public MeshBuilder Shape { get; } = new();
    public Mesh Mesh => field ??= Finish();

    /// <summary>What it blocks: a rectangle of these half sides, widened all round by <see cref="Radius"/>.</summary>
    public Vector2 Footprint { get; set; }

    public float Radius { get; set; }

    /// <summary>How high its blocked ground stands as a wall that the camera keeps in front of; 0 for none.</summary>
    public float WallHeight { get; set; }

    /// <summary>The distance that it keeps from ways and obstacles when it is strewn.</summary>
    public float Room { get; set; }

    /// <summary>A tree, whose crown gives way to the camera wherever it stands high near it.</summary>
    public bool IsTree { get; set; }

    /// <summary>Too slight for a shadow or the map, and lit like the ground it grows from.</summary>
    public bool IsSmall { get; set; }

    public bool Floats { get; set; }
    public Deck? Deck { get; set; }
    public List<Lamp> Lamps { get; } = [];
    public List<PropEffect> Effects { get; } = [];

    public bool Blocks => Radius > 0;

    public float Roll(float from, float to) => float.Lerp(from, to, dice.NextSingle());

    /// <summary>A point at a height on a circle round the foot.</summary>
    public static Vector3 Around(float degrees, float radius, float y) =>
        Rotations.FromYaw(degrees).Rotate(new Vector3(0, y, radius));

    /// <summary>An uneven, faceted ball that shades from one colour below to another above: a crown, a rock, a bush.</summary>
    public void Lump(Vector3 centre, Vector3 radii, Rgba below, Rgba above, int sides = 6)
    {
        (float Y, float Radius)[] profile = [(-0.8f, 0), (-0.55f, 0.78f), (0.05f, 1), (0.68f, 0.72f), (1, 0)];
        var turn = Roll(0, 360);
        var rings = profile
            .Select(
                (ring, level) =>
                    Enumerable
                        .Range(0, sides)
                        .Select(side =>
                            Around(turn + (side + level * 0.5f) * 360 / sides, ring.Radius, ring.Y)
                            * (ring.Radius > 0 ? Roll(0.88f, 1.1f) : 1)
                        )
                        .ToArray()
            )
            .ToArray();
        foreach (var (low, high) in rings.Zip(rings.Skip(1)))
        {
            for (var side = 0; side < sides; side++)
            {
                var next = (side + 1) % sides;
                AddFace(low[side], low[next], high[side]);
                AddFace(low[next], high[next], high[side]);
            }
        }

        void AddFace(Vector3 a, Vector3 b, Vector3 c) =>
            Shape.Triangle(
                centre + a * radii,
                centre + b * radii,
                centre + c * radii,
                Rgba.Mix(below, above, (a.Y + b.Y + c.Y) / 4.5f + Roll(0.35f, 0.55f))
            );
    }

    /// <summary>A square timber between two points.</summary>
    public void Beam(Vector3 from, Vector3 to, float thickness, Rgba colour) =>
        Shape.Rod(from, to, thickness * 0.7f, thickness * 0.7f, colour, sides: 4);

    /// <summary>A face seen from both sides: cloth, a leaf, a sail.</summary>
    public void Sheet(Rgba colour, params Vector3[] corners)
    {
        var colours = Array.ConvertAll(corners, _ => colour);
        Shape.Face(corners, colours);
        Shape.Face([.. corners.Reverse()], colours);
    }

    /// <summary>A glowing paper lantern that hangs from a point.</summary>
    public void Lantern(Vector3 hook, float size, Rgba glow, bool hasHalo = true)
    {
        var (dim, bright) = (Rgba.Mix(glow, Rgba.Hex(0xE0502A), 0.55f).WithAlpha(0), glow.WithAlpha(0));
        using (Shape.Place(hook, scale: new Vector3(size)))
        {
            Shape.Lathe(
                default,
                6,
                new(-1.25f, 0, dim),
                new(-1.2f, 0.28f, dim),
                new(-0.9f, 0.48f, bright),
                new(-0.5f, 0.48f, bright),
                new(-0.2f, 0.28f, dim)
            );
            Shape.Lathe(default, 6, new(-0.22f, 0.36f, Iron), new(0, 0, Iron));
        }

        if (hasHalo)
            Effects.Add(
                new PropEffect("lamp_glow", Vector3.Transform(hook - Vector3.UnitY * size * 0.7f, Shape.Placement))
            );
    }

    private Mesh Finish()
    {
        var mesh = Shape.Build();
        if (IsSmall)
            mesh.Normals = Array.ConvertAll(mesh.Normals, normal => Vector3.Normalize(normal * 0.35f + Vector3.UnitY));
        return mesh;
    }
}

/// <summary>The props that a recipe can name. Each comes in a few variations, which its copies share.</summary>
internal sealed class PropShelf
{
    private const int Variations = 3;

    private static readonly Dictionary<string, Action<Prop>> Makers = new([
        .. Plants.Makers,
        .. Buildings.Makers,
        .. Furnishings.Makers,
        .. Stonework.Makers,
    ]);

    private readonly Dictionary<(string, int), Prop> made = [];

    public Prop Take(string name, Random dice)
    {
        var variation = dice.Next(Variations);
        if (made.TryGetValue((name, variation), out var prop))
            return prop;

        var make = Makers.GetValueOrDefault(name) ?? throw new InvalidDataException($"there is no prop '{name}'");
        make(prop = new Prop(new Random(name.Sum(letter => letter) * Variations + variation)));
        return made[(name, variation)] = prop;
    }
}
