using ComponentSystem;

namespace Lanternfall.Client.Tests.Features.Items;

/// <summary>Where the drops of one monster lie around it, so that they do not pile up.</summary>
public sealed class DropPositionTests
{
    private static (float X, float Z) Flat(Vector3 offset) => (offset.X, offset.Z);

    private static List<(float X, float Z)> Take(DropItemManager.DropPosBase scheme, int count) =>
        [.. Enumerable.Range(0, count).Select(i => Flat(scheme.GetDropPos($"drop{i}")))];

    [Fact]
    public void The_grid_fills_the_corners_first_then_each_side_of_the_next_ring_from_its_middle_out()
    {
        // A drop width of 1 spaces the grid by half a metre.
        var grid = new DropItemManager.DropPiontPosContainer(0.5f);

        Assert.Equal(
            [
                (0.5f, 0.5f),
                (-0.5f, 0.5f),
                (-0.5f, -0.5f),
                (0.5f, -0.5f),
                (1f, 0f),
                (1f, 0.5f),
                (1f, -0.5f),
                (1f, 1f),
                (0f, 1f),
                (0.5f, 1f),
                (-0.5f, 1f),
                (-1f, 1f),
                (-1f, 0f),
            ],
            Take(grid, 13)
        );
    }

    [Fact]
    public void A_picked_drop_frees_its_spot_for_the_next_and_the_grid_goes_on_where_it_was()
    {
        var grid = new DropItemManager.DropPiontPosContainer(0.5f);
        Take(grid, 5);

        grid.RemoveDropPos("drop1");

        Assert.Equal((-0.5f, 0.5f), Flat(grid.GetDropPos("again")));
        Assert.Equal((1f, 0.5f), Flat(grid.GetDropPos("next")));
    }

    [Fact]
    public void A_picked_drop_that_held_several_spots_frees_them_all()
    {
        var grid = new DropItemManager.DropPiontPosContainer(0.5f);

        // A drop whose first spots lay on a neighbour's loot holds each spot it was offered.
        grid.GetDropPos("crowded");
        grid.GetDropPos("crowded");
        grid.RemoveDropPos("crowded");

        Assert.Equal([(0.5f, 0.5f), (-0.5f, 0.5f)], Take(grid, 2));
    }

    [Fact]
    public void Without_a_spacing_of_a_metre_the_wide_grid_lies_unshaken()
    {
        var wide = new DropItemManager.DropCircularPosContainer(0.5f);

        Assert.Equal(
            [
                (0.5f, -0.5f),
                (0.5f, 0f),
                (-0.5f, 0.5f),
                (0f, 0.5f),
                (0.5f, 0.5f),
                (-0.5f, -0.5f),
                (-0.5f, 0f),
                (0f, -0.5f),
            ],
            Take(wide, 8)
        );
    }

    [Fact]
    public void The_two_heaps_take_the_drops_in_turn_west_first_and_never_give_a_spot_twice()
    {
        var heaps = new DropItemManager.DropFourPointPosContainer(1, 3);

        var first = Take(heaps, 5);
        heaps.RemoveDropPos("drop2");

        // The first lands on the west heap's centre; then each heap's ring of the doubled width, skipping its first spot.
        Assert.Equal([(-3f, 0f), (3f, 1f), (-3f, 1f), (4f, 0f), (-2f, 0f)], first);
        Assert.Equal((3f, -1f), Flat(heaps.GetDropPos("after a pick")));
    }
}
