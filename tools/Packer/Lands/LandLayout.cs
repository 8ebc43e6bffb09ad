/*
 * Fills a list of props with their place, turn and scale, all within the constructor: the recipe's
 * fixed placings come first, then its rows, then its scatters. Only scattered props are tested for
 * zone and room; fixed ones go where the recipe says, and must come first so that the scatter can
 * avoid them. The steps share one seeded Random, so adding, dropping or reordering a draw shifts
 * what later steps produce.
 */
using System.Numerics;
using Lanternfall.Engine;

namespace Lanternfall.Packer;

/// <summary>One prop where it stands.</summary>
internal sealed record PlacedProp(Prop Prop, Vector3 Position, float Yaw, float Scale)
{
    /// <summary>
    /// Row vectors apply this from left to right: scale, turn, then move. It is computed once, at
    /// construction, so a copy made by "with" would keep the old matrix.
    /// </summary>
    public Matrix4x4 Matrix { get; } =
        Matrix4x4.CreateScale(Scale)
        * Matrix4x4.CreateRotationY(float.DegreesToRadians(Yaw))
        * Matrix4x4.CreateTranslation(Position);

    /// <summary>The farthest that its footprint or deck reaches from its position.</summary>
    public float Reach => ((Prop.Deck?.HalfSize ?? Prop.Footprint).Length() + Prop.Radius) * Scale;

    /// <summary>A ground point in the prop's own x and z.</summary>
    public Vector2 ToLocal(Vector2 point) =>
        Vector2.Transform(point - Position.Below(), Matrix3x2.CreateRotation(float.DegreesToRadians(Yaw))) / Scale;

    /// <summary>
    /// Measures to a rectangle of half size Footprint, rounded by Radius. With footprint (1, 2),
    /// radius 0.5, scale 2 and no yaw, a point 8 m off along x is 4 in local units, so (4 - 1 -
    /// 0.5) * 2 = 5 m. Over the rectangle it stays at -Radius * Scale, however deep the point.
    /// </summary>
    public float DistanceTo(Vector2 point) =>
        (Vector2.Max(Vector2.Abs(ToLocal(point)) - Prop.Footprint, Vector2.Zero).Length() - Prop.Radius) * Scale;
}

/// <summary>Decides where a land's props stand: those that the recipe places, then those that it strews.</summary>
internal sealed class LandLayout
{
    private const int TriesPerProp = 60;

    /// <summary>Room round a spot for a fight. Tall props keep farther off still, out of the camera's way.</summary>
    private const float SpotClearing = 5;

    private const float EdgeWidth = 9;
    private const float SteepestFooting = 0.85f;

    private readonly LandRecipe recipe;
    private readonly Terrain terrain;
    private readonly Random dice;
    private readonly PropShelf shelf = new();
    /// <summary>
    /// The blocking part of Props, which HasRoom keeps new props away from.
    /// </summary>
    private readonly List<PlacedProp> obstacles = [];

    public LandLayout(LandRecipe recipe, Terrain terrain)
    {
        (this.recipe, this.terrain, dice) = (recipe, terrain, new Random(recipe.Seed));
        Array.ForEach(recipe.Props, Place);
        Array.ForEach(recipe.Rows, Line);
        Array.ForEach(recipe.Scatter, Strew);
    }

    public List<PlacedProp> Props { get; } = [];

    private void Place(PropPlacing placing)
    {
        foreach (var point in placing.At)
        {
            // Without a Facing the subtraction gives null, and the prop looks along z. The
            // placing's own yaw is added in either case.
            var ahead = placing.Facing - point ?? Vector2.UnitY;
            Add(
                shelf.Take(placing.Prop, dice),
                point,
                placing.Yaw + Rotations.YawOf(new(ahead.X, 0, ahead.Y)),
                placing.Scale
            );
        }
    }

    private void Line(PropRow row)
    {
        foreach (var (from, to) in row.Through.Zip(row.Through.Skip(1)))
        {
            // Rounding fits whole copies to the span: 10 m at every 3 m gives 3 copies, centred
            // 1.67, 5 and 8.33 m along. A short span still gets one.
            var count = Math.Max(1, (int)MathF.Round(Vector2.Distance(from, to) / row.Every));
            // The quarter turn lays the x axis, not the z axis, along the line.
            var yaw = Rotations.YawOf(new(to.X - from.X, 0, to.Y - from.Y)) - 90;
            for (var i = 0; i < count; i++)
                Add(shelf.Take(row.Prop, dice), Vector2.Lerp(from, to, (i + 0.5f) / count), yaw, 1);
        }
    }

    private void Strew(PropScatter scatter)
    {
        var (low, high) = scatter.Within is { } area
            ? (
                area.Through.Aggregate(Vector2.Min) - new Vector2(area.Radius),
                area.Through.Aggregate(Vector2.Max) + new Vector2(area.Radius)
            )
            : (new Vector2(2), new Vector2(recipe.Size - 2));
        var groveSize = 9 + dice.NextSingle() * 8;
        // The tries are shared by the whole scatter: a count of 10 allows 600. When they run out,
        // fewer props stand and no error is raised.
        for (var (tries, placed) = (scatter.Count * TriesPerProp, 0); tries > 0 && placed < scatter.Count; tries--)
        {
            var point = low + (high - low) * new Vector2(dice.NextSingle(), dice.NextSingle());
            // Without an area the first comparison is with null, hence false, and rules out
            // nothing. The noise threshold climbs from -1 at clumping 0 to 0.4 at clumping 1,
            // leaving fewer, denser patches.
            if (
                scatter.Within?.DistanceTo(point) > 0
                || !IsIn(scatter.Zone, point)
                || terrain.Noise(point, groveSize) < scatter.Clumping * 1.4f - 1
            )
                continue;

            var prop = shelf.Take(scatter.Props[dice.Next(scatter.Props.Length)], dice);
            if (!HasRoom(prop, point, scatter.Zone))
                continue;

            Add(prop, point, dice.NextSingle() * 360, scatter.Scale * (0.78f + dice.NextSingle() * 0.5f));
            placed++;
        }
    }

    private bool IsIn(Zone zone, Vector2 point)
    {
        var (aboveWater, outside) = (terrain.HeightAt(point) - Terrain.WaterLevel, terrain.DistanceToOpen(point));
        // The order counts: water and shore are settled before the arm that refuses low or steep
        // ground to the remaining zones. Edge and Outside overlap between 4.5 and 9 m.
        return zone switch
        {
            Zone.Water => aboveWater < -0.4f,
            Zone.Shore => aboveWater is > -0.25f and < 0.4f,
            _ when aboveWater < 0.7f || terrain.SlopeAt(point) > SteepestFooting => false,
            Zone.Open => outside < 0,
            Zone.Edge => outside is > 0 and < EdgeWidth,
            Zone.Outside => outside > EdgeWidth / 2,
            _ => Math.Abs(terrain.DistanceToWay(point)) < 0.7f && terrain.DistanceToPaving(point) > 0,
        };
    }

    private bool HasRoom(Prop prop, Vector2 point, Zone zone)
    {
        // Wayside points lie within 0.7 m of a way's border by definition, so this test would turn
        // many of them down.
        if (zone != Zone.Wayside && terrain.DistanceToWay(point) < prop.Room + 0.3f)
            return false;
        // A blocking prop whose mesh tops out at 6 m stays 11 m from each spot.
        if (
            prop.Blocks
            && recipe.Spots.Values.Any(spot => Vector2.Distance(spot, point) < SpotClearing + prop.Mesh.Bounds.Max.Y)
        )
            return false;

        foreach (var other in obstacles)
        {
            // A cheap box test that spares the exact distance for obstacles 12 m or more away on
            // either axis.
            var isNear = Math.Abs(other.Position.X - point.X) < 12 && Math.Abs(other.Position.Z - point.Y) < 12;
            if (isNear && other.DistanceTo(point) < prop.Room + 0.1f)
                return false;
        }

        return true;
    }

    private void Add(Prop prop, Vector2 point, float yaw, float scale)
    {
        // A deck or a floating prop ignores the ground beneath it, which may be a river bed.
        var height =
            prop.Deck is not null ? Terrain.Level
            : prop.Floats ? Terrain.WaterLevel
            : terrain.HeightAt(point);
        Props.Add(new PlacedProp(prop, new Vector3(point.X, height, point.Y), yaw, scale));
        if (prop.Blocks)
            obstacles.Add(Props[^1]);
    }
}
