/*
 * Turns a land's terrain and placed props into a grid of walkable cells with a height at each cell
 * corner. Build starts from the open, dry ground, lays bridge decks over it, cuts out blocking
 * props, then keeps only what can be reached from the spawn. The arrays are changed in place, so
 * that order decides which step wins. Cells are numbered row by row along x, and corners likewise
 * but with one more to a row.
 */
using System.Numerics;
using Lanternfall.Engine;

namespace Lanternfall.Packer;

/// <summary>Works out where a land can be walked.</summary>
internal sealed class LandNavigation(LandRecipe recipe, Terrain terrain, IReadOnlyList<PlacedProp> props)
{
    /// <summary>The spot that every land has, and from which all that is walkable can be reached.</summary>
    public const string Spawn = "spawn";

    private const float CellSize = 0.5f;
    private const float BodyRadius = 0.4f;
    private const float DryMargin = 0.25f;

    /// <summary>
    /// Cells along one side: a land of 100 m has 200.
    /// </summary>
    private readonly int size = (int)(recipe.Size / CellSize);

    /// <exception cref="InvalidDataException">A spot cannot be walked to.</exception>
    public NavGrid Build()
    {
        bool[] walkable = [.. Enumerable.Range(0, size * size).Select(cell => IsOpenGround(CentreOf(cell)))];
        float[] heights =
        [
            .. Enumerable
                .Range(0, (size + 1) * (size + 1))
                .Select(corner => terrain.HeightAt(new Vector2(corner % (size + 1), corner / (size + 1)) * CellSize)),
        ];
        foreach (var prop in props.Where(prop => prop.Prop.Deck is not null))
            LayDeck(prop, prop.Prop.Deck!, walkable, heights);
        // Blocks come after decks, or a deck would reopen cells that a prop on it has closed.
        foreach (var prop in props.Where(prop => prop.Prop.Blocks))
            Block(prop, walkable);

        // Pockets that nobody can walk to must not be offered as the nearest walkable point.
        var spawn = recipe.Spots.TryGetValue(Spawn, out var given)
            ? given
            : throw new InvalidDataException($"the spot '{Spawn}' is missing");
        // This first grid serves only to test reachability; the second holds the cells that pass.
        var whole = new NavGrid(size, CellSize, walkable, heights);
        var grid = new NavGrid(
            size,
            CellSize,
            [.. walkable.Select((isOpen, cell) => isOpen && whole.IsReachable(spawn, CentreOf(cell)))],
            heights
        );
        // A spot in a closed or cut-off cell stops the build here, while the others are set on the
        // ground.
        foreach (var (name, point) in recipe.Spots)
            grid.Spots[name] = grid.IsWalkable(point)
                ? grid.OnGround(point)
                : throw new InvalidDataException($"the spot '{name}' cannot be walked to");
        return grid;
    }

    /// <summary>
    /// The distance is negative inside the open area, so a body's radius must fit between the point
    /// and its border.
    /// </summary>
    private bool IsOpenGround(Vector2 point) =>
        terrain.DistanceToOpen(point) < -BodyRadius && terrain.HeightAt(point) > Terrain.WaterLevel + DryMargin;

    private void Block(PlacedProp prop, bool[] walkable)
    {
        foreach (var cell in CellsNear(prop).Where(cell => prop.DistanceTo(CentreOf(cell)) < BodyRadius))
            walkable[cell] = false;
    }

    /// <summary>Makes a bridge's deck the ground, and its railings walls.</summary>
    private void LayDeck(PlacedProp bridge, Deck deck, bool[] walkable, float[] heights)
    {
        foreach (var cell in CellsNear(bridge))
        {
            // In the bridge's own units, x runs along the deck and y across it. With a half width
            // of 2, a cell centre 1.5 across is opened, even over water; from 1.6 up to 3 it is
            // closed as railing; farther out it is left alone. Cells past the ends keep their
            // state.
            var beyond = Vector2.Abs(bridge.ToLocal(CentreOf(cell))) - deck.HalfSize;
            if (beyond is { X: < 0, Y: < 2 * CellSize })
                walkable[cell] = beyond.Y < -BodyRadius;

            var corner = bridge.ToLocal(CentreOf(cell) - new Vector2(CellSize / 2));
            // Each cell sets its low corner. The division adds the row number, since corner rows
            // are one longer: with size 200, cell 405 (row 2, column 5) has corner 407.
            ref var height = ref heights[cell + cell / size];
            // Heights reach one cell past the sides so that the walkable cells' outer corners are
            // raised too. Ground higher than the deck stays.
            if (Math.Abs(corner.X) < deck.HalfSize.X && Math.Abs(corner.Y) < deck.HalfSize.Y + CellSize)
                height = Math.Max(height, bridge.Position.Y + deck.HeightAt(corner.X) * bridge.Scale);
        }
    }

    private IEnumerable<int> CellsNear(PlacedProp prop)
    {
        // A square with three spare cells on each side, cut to the grid; callers do the exact
        // test.
        var (centre, reach) = (prop.Position / CellSize, prop.Reach / CellSize + 3);
        for (var z = Math.Max(0, (int)(centre.Z - reach)); z < Math.Min(size, centre.Z + reach); z++)
        for (var x = Math.Max(0, (int)(centre.X - reach)); x < Math.Min(size, centre.X + reach); x++)
            yield return z * size + x;
    }

    private Vector2 CentreOf(int cell) => new Vector2(cell % size + 0.5f, cell / size + 0.5f) * CellSize;
}
