using System.Numerics;

namespace Lanternfall.Engine;

/// <summary>
/// Where a land can be walked, and how high its ground is: square cells from the world's origin along +x and +z.
/// Ground points are (x, z). One grid serves one thread.
/// </summary>
public sealed partial class NavGrid
{
    public const string Extension = ".nav";

    /// <summary>How far inside a cell a point is put, as a share of it: rounding must not carry it out again.</summary>
    private const float Inset = 0.15f;

    private readonly bool[] walkable;
    private readonly float[] heights;
    private int[]? regions;
    private PathSearch? search;

    /// <param name="size">Cells along each side.</param>
    /// <param name="cellSize">Metres along a cell's side.</param>
    /// <param name="walkable">One for each cell, row by row from z = 0.</param>
    /// <param name="heights">One for each corner of a cell, row by row.</param>
    public NavGrid(int size, float cellSize, bool[] walkable, float[] heights)
    {
        if (walkable.Length != size * size || heights.Length != (size + 1) * (size + 1))
            throw new ArgumentException($"The cells or heights do not fill a grid of {size} by {size}.");

        (Size, CellSize, this.walkable, this.heights) = (size, cellSize, walkable, heights);
        var (low, high) = (heights.Min(), heights.Max());
        Bounds = Bounds.FromMinMax(new Vector3(0, low, 0), new Vector3(size * cellSize, high, size * cellSize));
    }

    public int Size { get; }
    public float CellSize { get; }
    public Bounds Bounds { get; }

    /// <summary>Named places: where players arrive, portals stand and monsters camp.</summary>
    public Dictionary<string, Vector3> Spots { get; } = [];

    public bool IsWalkable(Vector2 point) => IsOpen(CellOf(point.X), CellOf(point.Y));

    /// <summary>The ground's height; beyond the grid, that of its edge.</summary>
    public float HeightAt(Vector2 point)
    {
        var cell = Vector2.Clamp(point / CellSize, Vector2.Zero, new Vector2(Size - 0.001f));
        var (x, z) = ((int)cell.X, (int)cell.Y);
        var (near, far) = (z * (Size + 1) + x, (z + 1) * (Size + 1) + x);
        return float.Lerp(
            float.Lerp(heights[near], heights[near + 1], cell.X - x),
            float.Lerp(heights[far], heights[far + 1], cell.X - x),
            cell.Y - z
        );
    }

    public Vector3 OnGround(Vector2 point) => new(point.X, HeightAt(point), point.Y);

    /// <summary>The point itself when it is walkable, else the nearest within reach; none when there is none.</summary>
    public Vector3? NearestWalkable(Vector2 point, float reach)
    {
        if (IsWalkable(point))
            return OnGround(point);

        var (nearest, least) = ((Vector2?)null, reach);
        var (lastX, lastZ) = (Math.Min(Size - 1, CellOf(point.X + reach)), Math.Min(Size - 1, CellOf(point.Y + reach)));
        for (var z = Math.Max(0, CellOf(point.Y - reach)); z <= lastZ; z++)
        for (var x = Math.Max(0, CellOf(point.X - reach)); x <= lastX; x++)
        {
            if (!IsOpen(x, z))
                continue;

            var candidate = NearestIn(x, z, point);
            if (Vector2.Distance(candidate, point) is var distance && distance <= least)
                (nearest, least) = (candidate, distance);
        }

        return nearest is { } found ? OnGround(found) : null;
    }

    /// <summary>Whether both points are walkable and a path joins them.</summary>
    public bool IsReachable(Vector2 from, Vector2 to)
    {
        regions ??= FindRegions();
        return IsWalkable(from) && IsWalkable(to) && regions[IndexOf(from)] == regions[IndexOf(to)];
    }

    /// <summary>
    /// The walkable point nearest to a goal that a path from a point reaches: the goal itself when a path leads there.
    /// None when the start is not walkable.
    /// </summary>
    public Vector3? NearestReachable(Vector2 from, Vector2 goal)
    {
        if (!IsWalkable(from))
            return null;
        if (IsReachable(from, goal))
            return OnGround(goal);

        regions ??= FindRegions();
        var region = regions[IndexOf(from)];
        var (nearest, least) = (from, Vector2.Distance(from, goal));
        for (var cell = 0; cell < regions.Length; cell++)
        {
            if (regions[cell] != region)
                continue;

            var candidate = NearestIn(cell % Size, cell / Size, goal);
            if (Vector2.Distance(candidate, goal) is var distance && distance <= least)
                (nearest, least) = (candidate, distance);
        }

        return OnGround(nearest);
    }

    /// <summary>Whether the straight line between two points is walkable all the way.</summary>
    public bool IsClear(Vector2 from, Vector2 to) => IsWalkable(from) && ClearShare(from, to) >= 1;

    /// <summary>The last walkable point on the straight line towards a goal, as for a dash or a knock-back.</summary>
    public Vector3 LastWalkableTowards(Vector2 from, Vector2 to)
    {
        var share = IsWalkable(from) ? ClearShare(from, to) : 0;
        if (share < 1)
            share = Math.Max(0, share - Inset * CellSize / Math.Max(Vector2.Distance(from, to), 1e-6f));
        var end = Vector2.Lerp(from, to, share);
        return OnGround(IsWalkable(end) ? end : from);
    }

    /// <summary>Where one frame's step ends: it veers along whatever is in the way, and stops where it cannot.</summary>
    public Vector3 Step(Vector2 from, Vector2 step)
    {
        foreach (var veer in (ReadOnlySpan<float>)[0, 25, -25, 50, -50, 75, -75])
        {
            var angle = float.DegreesToRadians(veer);
            var end = from + Vector2.Transform(step, Matrix3x2.CreateRotation(angle)) * MathF.Cos(angle);
            if (IsClear(from, end))
                return OnGround(end);
        }

        return OnGround(from);
    }

    /// <summary>Fills <paramref name="corners"/> with a short path, both ends included; false and empty when there is none.</summary>
    public bool FindPath(Vector2 from, Vector2 to, List<Vector3> corners)
    {
        corners.Clear();
        if (!IsReachable(from, to))
            return false;

        corners.Add(OnGround(from));
        if (!IsClear(from, to))
        {
            search ??= new PathSearch(this);
            AddSmoothed(from, search.Run(IndexOf(from), IndexOf(to)), to, corners);
        }

        corners.Add(OnGround(to));
        return true;
    }

    internal bool IsOpen(int x, int z) => (uint)x < Size && (uint)z < Size && walkable[z * Size + x];

    /// <summary>Keeps only the turns that the straight line cannot skip.</summary>
    private void AddSmoothed(Vector2 from, List<int> turns, Vector2 to, List<Vector3> corners)
    {
        var passed = -1;
        while (passed < turns.Count - 1 && !IsClear(from, to))
        {
            var farthest = turns.Count - 1;
            while (farthest > passed + 1 && !IsClear(from, CentreOf(turns[farthest])))
                farthest--;
            (passed, from) = (farthest, CentreOf(turns[farthest]));
            corners.Add(OnGround(from));
        }
    }

    /// <summary>The share of a line that comes before its first blocked cell.</summary>
    private float ClearShare(Vector2 from, Vector2 to)
    {
        var (x, z) = (CellOf(from.X), CellOf(from.Y));
        var (start, span) = (from / CellSize, (to - from) / CellSize);
        var (stepX, stepZ) = (span.X < 0 ? -1 : 1, span.Y < 0 ? -1 : 1);
        var (stepsX, stepsZ) = (Math.Abs(CellOf(to.X) - x), Math.Abs(CellOf(to.Y) - z));
        while (stepsX + stepsZ > 0)
        {
            var crossesX = stepsX > 0 ? (x + Math.Max(stepX, 0) - start.X) / span.X : float.MaxValue;
            var crossesZ = stepsZ > 0 ? (z + Math.Max(stepZ, 0) - start.Y) / span.Y : float.MaxValue;
            if (crossesX < crossesZ)
                (x, stepsX) = (x + stepX, stepsX - 1);
            else
                (z, stepsZ) = (z + stepZ, stepsZ - 1);

            if (!IsOpen(x, z))
                return Math.Min(Math.Min(crossesX, crossesZ), float.BitDecrement(1));
        }

        return 1;
    }

    /// <summary>Numbers the cells so that those joined by a path have the same number.</summary>
    private int[] FindRegions()
    {
        var found = new int[walkable.Length];
        var open = new Stack<(int X, int Z)>();
        for (var seed = 0; seed < found.Length; seed++)
        {
            Reach(seed % Size, seed / Size, seed + 1);
            while (open.TryPop(out var cell))
            {
                Reach(cell.X + 1, cell.Z, seed + 1);
                Reach(cell.X - 1, cell.Z, seed + 1);
                Reach(cell.X, cell.Z + 1, seed + 1);
                Reach(cell.X, cell.Z - 1, seed + 1);
            }
        }

        return found;

        void Reach(int x, int z, int region)
        {
            if (!IsOpen(x, z) || found[z * Size + x] != 0)
                return;

            found[z * Size + x] = region;
            open.Push((x, z));
        }
    }

    /// <summary>The point of a cell nearest to a point, kept inside it by the inset.</summary>
    private Vector2 NearestIn(int x, int z, Vector2 point) =>
        Vector2.Clamp(
            point,
            new Vector2(x + Inset, z + Inset) * CellSize,
            new Vector2(x + 1 - Inset, z + 1 - Inset) * CellSize
        );

    private int CellOf(float coordinate) => (int)MathF.Floor(coordinate / CellSize);

    private int IndexOf(Vector2 point) => CellOf(point.Y) * Size + CellOf(point.X);

    private Vector2 CentreOf(int cell) => new Vector2(cell % Size + 0.5f, cell / Size + 0.5f) * CellSize;
}
