/*
 * Checks path finding, movement and ray casts on a walkability grid laid over sloping ground. Most
 * tests share Yard, which Draw builds from rows of text: a dot is walkable, anything else is a
 * wall, columns run along x and rows along z. Queries take flat points of x and z, and the answers
 * come back as points on the ground, whose height in Yard is half of x. One test draws random
 * mazes instead.
 */
using System.Numerics;
using CsCheck;

namespace Lanternfall.Engine.Tests;

public sealed class NavGridTests : EngineTest
{
    // The first row is z = 0. The ground rises by half a metre for each metre of x.
    private static readonly NavGrid Yard = Draw(
        "........", //
        "........",
        "..####..",
        ".....#..",
        ".....#..",
        "######..",
        "..#.....",
        "..#....."
    );

    [Fact]
    public void A_path_keeps_only_the_corners_it_needs_and_lies_on_the_ground()
    {
        List<Vector3> corners = [];

        Assert.True(Yard.FindPath(new(0.5f, 0.5f), new(7.5f, 1.5f), corners));
        Assert.Equal([new(0.5f, 0.25f, 0.5f), new(7.5f, 3.75f, 1.5f)], corners);

        // The list still holds the first path, so FindPath must replace its contents and not add
        // to them.
        Assert.True(Yard.FindPath(new(0.5f, 1.2f), new(6.5f, 7.5f), corners));
        // The only bend is in the open column right of the wall, at the centre of the cell in the
        // second row.
        Assert.Equal([new(0.5f, 0.25f, 1.2f), new(6.5f, 3.25f, 1.5f), new(6.5f, 3.25f, 7.5f)], corners);
    }

    [Theory]
    [InlineData(0.5f, 7.5f)] // Walled off.
    [InlineData(2.5f, 2.5f)] // In a wall.
    [InlineData(-3, 1)] // Beyond the land.
    public void There_is_no_path_to(float x, float z)
    {
        // The list starts with an entry to show that a failed search empties it.
        List<Vector3> corners = [default];

        Assert.False(Yard.FindPath(Vector2.One, new(x, z), corners));
        Assert.Empty(corners);
    }

    [Fact]
    public void Every_leg_of_a_path_through_any_maze_is_clear() =>
        Gen.Select(Gen.Int[0, 3].Array[24 * 24], Gen.Float[0, 23.9f].Array[4])
            .Sample(
                (cells, ends) =>
                {
                    // About three cells in four are walkable. Where no path exists the list stays
                    // empty, and the check on its legs then holds by itself.
                    var grid = new NavGrid(24, 1, [.. cells.Select(cell => cell > 0)], new float[25 * 25]);
                    List<Vector3> corners = [];
                    grid.FindPath(new(ends[0], ends[1]), new(ends[2], ends[3]), corners);
                    return corners.Zip(corners.Skip(1)).All(leg => grid.IsClear(Flat(leg.First), Flat(leg.Second)));
                },
                iter: 2000
            );

    [Fact]
    public void A_blocked_point_gives_way_to_the_nearest_walkable_one_within_reach()
    {
        var nearest = Yard.NearestWalkable(new(3.5f, 2.2f), reach: 1);

        // The wall starts at z = 2 and the answer is 1.85, so such points keep 0.15 away from
        // walls.
        Assert.Equal(1.85f, nearest!.Value.Z, 0.001f);
        // From the middle of the wall the nearest such point is 0.65 away, beyond the reach of
        // 0.4.
        Assert.Null(Yard.NearestWalkable(new(3.5f, 2.5f), reach: 0.4f));
    }

    /// <summary>
    /// In the second case (3.15, 7.85) is 2.65 from the goal, while walking straight towards it
    /// ends at z = 4.85, which is 3.05 away.
    /// </summary>
    [Theory]
    [InlineData(6.5f, 7.5f, 6.5f, 7.5f)] // Reached round the wall: the goal itself.
    [InlineData(0.5f, 7.9f, 3.15f, 7.85f)] // Walled off: round the wall, nearer than the straight line gets.
    [InlineData(2.5f, 2.5f, 1.85f, 2.5f)] // In a wall: beside it.
    public void A_walk_ends_at_the_reachable_point_nearest_its_goal(float x, float z, float endX, float endZ)
    {
        var end = Yard.NearestReachable(new(0.5f, 0.5f), new(x, z))!.Value;

        Assert.True(Vector2.Distance(new(endX, endZ), Flat(end)) < 0.001f, $"ends at {end}");
        // A start inside a wall gives null, even with an open goal.
        Assert.Null(Yard.NearestReachable(new(2.5f, 2.5f), new(0.5f, 0.5f)));
    }

    [Fact]
    public void A_step_slides_along_a_wall_and_a_dash_stops_before_it()
    {
        // The full step would end at z = 2.15 inside the wall, so only its x part is carried out
        // in full.
        var slid = Yard.Step(new(3, 1.95f), new(0.2f, 0.2f));
        // The target beyond the wall is walkable itself, so testing the end point alone would let
        // the dash jump through.
        var stopped = Yard.LastWalkableTowards(new(3.5f, 0.5f), new(3.5f, 4.5f));

        Assert.True(slid is { X: > 3.1f, Z: < 2 });
        Assert.InRange(stopped.Z, 1.8f, 1.99f);
    }

    [Fact]
    public void A_grid_and_its_spots_survive_the_file()
    {
        var grid = Draw("..", "#.");
        grid.Spots["well"] = grid.OnGround(new(1.5f, 0.5f));

        var read = NavGrid.Read(grid.ToFile());

        Assert.Equal(new Vector3(1.5f, 0.75f, 0.5f), read.Spots["well"]);
        Assert.False(read.IsWalkable(new(0.5f, 1.5f)));
        // Without its first byte the data no longer reads as a grid and must be refused, not half
        // read.
        Assert.Throws<InvalidDataException>(() => NavGrid.Read(grid.ToFile()[1..]));
    }

    /// <summary>
    /// The ground is at x / 2, so the level ray at height 2 meets it at x = 4. From (4, 3) towards
    /// lower x the ground only falls away, so the ray never meets it.
    /// </summary>
    [Theory]
    [InlineData(4, 100, 0, -1, 4f)] // Straight down.
    [InlineData(-5, 2, 1, 0, 4f)] // Level, from outside, into the slope.
    [InlineData(4, 1, 0, -1, null)] // From under the ground.
    [InlineData(4, 3, -1, 0, null)] // Over the low edge.
    public void A_ray_meets_the_ground(float x, float y, float towardsX, float towardsY, float? hitX)
    {
        var ground = new SceneObject();
        ground.Add<GroundCollider>().Grid = Yard;

        var hits = Rays.Cast(new Ray(new(x, y, 3), new(towardsX, towardsY, 0)), out var hit);

        Assert.Equal(hitX is not null, hits);
        Assert.True(hitX is not { } expected || Vector3.Distance(hit.Point, new(expected, expected / 2, 3)) < 0.001f);
    }

    private static Vector2 Flat(Vector3 point) => new(point.X, point.Z);

    /// <summary>
    /// The grid is square, so each row needs as many characters as there are rows. Heights belong
    /// to cell corners, one more each way: with eight rows, corner 13 is 13 % 9 = 4 along x and so
    /// 2 high.
    /// </summary>
    private static NavGrid Draw(params string[] rows) =>
        new(
            rows.Length,
            1,
            [.. string.Concat(rows).Select(cell => cell == '.')],
            [
                .. Enumerable
                    .Range(0, (rows.Length + 1) * (rows.Length + 1))
                    .Select(corner => corner % (rows.Length + 1) / 2f),
            ]
        );
}
