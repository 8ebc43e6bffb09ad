using System.Numerics;
using Lanternfall.Engine;

namespace Lanternfall.Packer;

/// <summary>The shape of a land's ground, and how far each point is from its open area, waters and ways.</summary>
internal sealed class Terrain
{
    public const float Level = 3;
    public const float WaterLevel = 2;

    private const float BedDepth = 1.3f;
    private const float ShoreWidth = 2.2f;
    private const float MountainFoot = 30;
    private const float SpotRadius = 3;
    private const float SpotSlopeEnd = 15;
    private const float FarAway = 999;

    private readonly LandRecipe recipe;
    private readonly int side;
    private readonly float[] heights;
    private readonly float[] toOpen;
    private readonly float[] toWater;
    private readonly float[] toPath;
    private readonly float[] toPaving;

    public Terrain(LandRecipe recipe)
    {
        (this.recipe, side) = (recipe, recipe.Size / recipe.Facet + 1);
        (toOpen, toWater, toPath, toPaving) = (
            Distances(recipe.Open),
            Distances(recipe.Waters),
            Distances(recipe.Paths),
            Distances(recipe.Paving)
        );
        heights = Sample(ShapeAt);
    }

    /// <summary>The ground's triangles, clockwise from above.</summary>
    public IEnumerable<(Vector3 A, Vector3 B, Vector3 C)> Facets()
    {
        for (var z = 0; z < side - 1; z++)
        for (var x = 0; x < side - 1; x++)
        {
            yield return (Corner(x, z), Corner(x, z + 1), Corner(x + 1, z + 1));
            yield return (Corner(x, z), Corner(x + 1, z + 1), Corner(x + 1, z));
        }

        Vector3 Corner(int x, int z) => new(x * recipe.Facet, heights[z * side + x], z * recipe.Facet);
    }

    public float HeightAt(Vector2 point) => Read(heights, point);

    public Vector3 OnGround(Vector2 point) => new(point.X, HeightAt(point), point.Y);

    /// <summary>Rise over run.</summary>
    public float SlopeAt(Vector2 point) =>
        new Vector2(
            HeightAt(point + Vector2.UnitX / 2) - HeightAt(point - Vector2.UnitX / 2),
            HeightAt(point + Vector2.UnitY / 2) - HeightAt(point - Vector2.UnitY / 2)
        ).Length();

    /// <summary>Negative inside.</summary>
    public float DistanceToOpen(Vector2 point) => Read(toOpen, point);

    public float DistanceToPaving(Vector2 point) => Read(toPaving, point);

    public float DistanceToWay(Vector2 point) => Math.Min(Read(toPath, point), DistanceToPaving(point));

    /// <summary>Smooth noise from -1 to 1 whose features are about a wavelength apart; each wavelength has its own.</summary>
    public float Noise(Vector2 point, float wavelength)
    {
        var scaled = point / wavelength;
        var (x, z) = ((int)MathF.Floor(scaled.X), (int)MathF.Floor(scaled.Y));
        var (u, v) = (Ease(scaled.X - x), Ease(scaled.Y - z));
        return float.Lerp(float.Lerp(At(x, z), At(x + 1, z), u), float.Lerp(At(x, z + 1), At(x + 1, z + 1), u), v);

        float At(int column, int row)
        {
            var hash = (uint)(
                column * 374761393 + row * 668265263 + (recipe.Seed + (int)(wavelength * 16)) * 1442695041
            );
            hash = (hash ^ (hash >> 13)) * 1274126177;
            return (hash ^ (hash >> 16)) / (uint.MaxValue / 2f) - 1;
        }
    }

    /// <summary>0 up to 0, 1 from 1, and an S between.</summary>
    public static float Ease(float t) => Maths.SmoothStep(0, 1, t);

    private float ShapeAt(Vector2 point)
    {
        var (outside, fromWater) = (DistanceToOpen(point), Read(toWater, point) + Noise(point, 6) * 0.8f);

        // The ground is level under paving, and at the water, which it must not sink below elsewhere.
        var freedom = Ease(DistanceToPaving(point) / 12) * Ease(fromWater / 14);
        var height = Level + recipe.Relief * RollingAt(point) * freedom;

        var crags = 1 + Noise(point, 13) * 0.45f + Noise(point, 3.1f) * 0.1f;
        var fromEdge = Math.Min(Math.Min(point.X, point.Y), recipe.Size - Math.Max(point.X, point.Y));
        height += recipe.Bank.X * Ease(outside / recipe.Bank.Y) * crags;
        height += recipe.Mountains * Ease(1.1f - fromEdge / MountainFoot) * Ease((outside - 4) / 14) * crags;

        // The higher the ground, the wider the valley that water needs to cut through it.
        var valley = 2 * ShoreWidth + Math.Max(0, height - Level);
        return float.Lerp(WaterLevel - BedDepth, height, Ease((fromWater + ShoreWidth) / valley));
    }

    /// <summary>0 to 1. Round each spot it is level, for the fights and the marks on the ground there.</summary>
    private float RollingAt(Vector2 point)
    {
        return recipe.Spots.Values.Aggregate(
            Hills(point),
            (height, spot) =>
                Vector2.Distance(spot, point) is < SpotSlopeEnd and var distance
                    ? float.Lerp(Hills(spot), height, Ease(Maths.Fraction(SpotRadius, SpotSlopeEnd, distance)))
                    : height
        );

        float Hills(Vector2 at) => 0.45f + Noise(at, 24) * 0.42f + Noise(at, 9) * 0.1f;
    }

    private float[] Distances(Stroke[] strokes) =>
        Sample(point => strokes.Length == 0 ? FarAway : strokes.Min(stroke => stroke.DistanceTo(point)));

    private float[] Sample(Func<Vector2, float> value) =>
        [
            .. Enumerable
                .Range(0, side * side)
                .Select(corner => value(new Vector2(corner % side, corner / side) * recipe.Facet)),
        ];

    /// <summary>A value between the corners, on the very triangles that are drawn.</summary>
    private float Read(float[] values, Vector2 point)
    {
        var cell = Vector2.Clamp(point / recipe.Facet, Vector2.Zero, new Vector2(side - 1.001f));
        var (u, v) = (cell.X % 1, cell.Y % 1);
        var near = (int)cell.Y * side + (int)cell.X;
        var (first, last, between) = (values[near], values[near + side + 1], values[u > v ? near + 1 : near + side]);
        return first + (between - first) * Math.Max(u, v) + (last - between) * Math.Min(u, v);
    }
}

internal static class GroundPoints
{
    /// <summary>The (x, z) under a point.</summary>
    public static Vector2 Below(this Vector3 point) => new(point.X, point.Z);
}
