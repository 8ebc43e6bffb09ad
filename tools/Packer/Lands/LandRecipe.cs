using System.Numerics;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using Lanternfall.Engine;

namespace Lanternfall.Packer;

/// <summary>A land as its *.land.json file gives it; docs/art.md explains each key. Lengths are metres, points [x, z].</summary>
internal sealed record LandRecipe
{
    private static readonly JsonSerializerOptions Format = new(RecipeShelf.Strict)
    {
        Converters = { new PointReader(), new ColourReader() },
    };

    public required int Size { get; init; }
    public int Seed { get; init; }

    /// <summary>The side of the ground's triangles. It must divide the size.</summary>
    public int Facet { get; init; } = 2;

    /// <summary>How far the open ground rolls above and below its level.</summary>
    public float Relief { get; init; }

    /// <summary>How far the ground rises, or below zero drops, outside the open area, and over what distance.</summary>
    public Vector2 Bank { get; init; }

    /// <summary>The height of the mountains at the land's edges.</summary>
    public float Mountains { get; init; }

    public required SunRecipe Sun { get; init; }

    /// <summary>The values of the scene's <see cref="Atmosphere"/>.</summary>
    public required JsonObject Air { get; init; }

    public required LandPalette Palette { get; init; }

    /// <summary>Where players can be.</summary>
    public required Stroke[] Open { get; init; }

    public Stroke[] Waters { get; init; } = [];
    public Stroke[] Paths { get; init; } = [];
    public Stroke[] Paving { get; init; } = [];

    /// <summary>The distance from one paving stone to the next.</summary>
    public float Stone { get; init; } = 1;

    public PropPlacing[] Props { get; init; } = [];
    public PropRow[] Rows { get; init; } = [];
    public PropScatter[] Scatter { get; init; } = [];
    public Dictionary<string, Vector2[]> Effects { get; init; } = [];
    public LandLooks? Looks { get; init; }
    public required Dictionary<string, Vector2> Spots { get; init; }

    /// <summary>Further roots of the scene, as object templates; an effect that one names as its base comes along.</summary>
    public JsonObject[] Stage { get; init; } = [];

    /// <summary>The bases that the stage's objects name, at any depth.</summary>
    public IEnumerable<string> StageBases() => Stage.SelectMany(BasesIn);

    private static IEnumerable<string> BasesIn(JsonObject node)
    {
        if (node["base"]?.GetValue<string>() is { } name)
            yield return name;
        foreach (var child in node["children"]?.AsArray() ?? [])
        foreach (var inner in child is JsonObject each ? BasesIn(each) : [])
            yield return inner;
    }

    public static LandRecipe Read(ContentFile file) => JsonSerializer.Deserialize<LandRecipe>(file.ReadText(), Format)!;

    private sealed class PointReader : JsonConverter<Vector2>
    {
        public override Vector2 Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            JsonSerializer.Deserialize<float[]>(ref reader) is [var x, var z]
                ? new(x, z)
                : throw new JsonException("Expected two numbers.");

        public override void Write(Utf8JsonWriter writer, Vector2 value, JsonSerializerOptions options) =>
            throw new NotSupportedException();
    }

    private sealed class ColourReader : JsonConverter<Rgba>
    {
        public override Rgba Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            Colour.TryParse(reader.GetString(), out var colour)
                ? colour
                : throw new JsonException("Expected a colour such as #80A040.");

        public override void Write(Utf8JsonWriter writer, Rgba value, JsonSerializerOptions options) =>
            throw new NotSupportedException();
    }
}

/// <param name="Angles">The pitch and yaw in which its light travels.</param>
/// <param name="Shadow">What the ground is multiplied by where the sun does not reach.</param>
internal sealed record SunRecipe(Vector2 Angles, Rgba Colour, float Intensity, Rgba Shadow)
{
    public Vector3 Direction => Rotations.FromEuler(Angles.X, Angles.Y, 0).Rotate(Vector3.UnitZ);
}

internal sealed record LandPalette(
    Rgba Ground,
    Rgba Lush,
    Rgba Dry,
    Rgba Cliff,
    Rgba Shore,
    Rgba Path,
    Rgba Paving,
    Rgba Shallows,
    Rgba Deeps
);

/// <summary>All within a radius of a smooth line through some points; with one point, a disc.</summary>
internal sealed record Stroke(float Radius, Vector2[] Through)
{
    private const int PiecesPerSpan = 4;

    public Vector2[] Line =>
        field ??= [.. Enumerable.Range(0, (Through.Length - 1) * PiecesPerSpan).Select(PointAt), Through[^1]];

    /// <summary>How far outside the stroke a point lies; negative inside.</summary>
    public float DistanceTo(Vector2 point)
    {
        var least = Vector2.DistanceSquared(point, Line[0]);
        for (var i = 1; i < Line.Length; i++)
        {
            var (from, span) = (point - Line[i - 1], Line[i] - Line[i - 1]);
            least = Math.Min(
                least,
                (from - span * Math.Clamp(Vector2.Dot(from, span) / span.LengthSquared(), 0, 1)).LengthSquared()
            );
        }

        return MathF.Sqrt(least) - Radius;
    }

    /// <summary>A Catmull-Rom curve, which passes through every point.</summary>
    private Vector2 PointAt(int piece)
    {
        var (span, t) = (piece / PiecesPerSpan, (float)(piece % PiecesPerSpan) / PiecesPerSpan);
        var (a, b, c, d) = (
            Through[Math.Max(span - 1, 0)],
            Through[span],
            Through[span + 1],
            Through[Math.Min(span + 2, Through.Length - 1)]
        );
        return b + 0.5f * t * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
    }
}

/// <summary>Copies of a prop, each turned by a yaw or to face a point.</summary>
internal sealed record PropPlacing(string Prop, Vector2[] At, float Yaw = 0, Vector2? Facing = null, float Scale = 1);

/// <summary>Copies of a prop at even steps along straight lines, each with its x axis along them.</summary>
internal sealed record PropRow(string Prop, float Every, Vector2[] Through);

internal enum Zone
{
    Open,

    /// <summary>The first metres outside the open area.</summary>
    Edge,

    Outside,
    Shore,
    Water,

    /// <summary>The edges of paths and paving.</summary>
    Wayside,
}

/// <summary>Props strewn over a zone, wherever there is room.</summary>
/// <param name="Clumping">0 strews them evenly; towards 1 they gather in groves.</param>
internal sealed record PropScatter(
    string[] Props,
    int Count,
    Zone Zone,
    float Clumping = 0,
    Stroke? Within = null,
    float Scale = 1
);
