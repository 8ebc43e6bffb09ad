namespace Lanternfall.Engine;

/// <summary>
/// A* over a grid's cells that never cuts a corner. It jumps along straight runs and queues only the cells where a
/// shortest path may turn, which keeps open country cheap.
/// </summary>
internal sealed class PathSearch(NavGrid grid)
{
    private const int Nowhere = -1;

    private readonly int size = grid.Size;
    private readonly Dictionary<int, (float Cost, int From, bool IsSettled)> reached = [];
    private readonly PriorityQueue<int, float> open = new();
    private readonly List<int> turns = [];
    private int goal;

    /// <summary>The turns between two cells that are known to be joined, both included. The list is reused.</summary>
    public List<int> Run(int start, int end)
    {
        goal = end;
        reached.Clear();
        open.Clear();
        reached[start] = (0, Nowhere, false);
        open.Enqueue(start, 0);
        while (open.Dequeue() is var cell && cell != goal)
        {
            if (!reached[cell].IsSettled)
                Expand(cell);
        }

        turns.Clear();
        for (var cell = goal; cell != Nowhere; cell = reached[cell].From)
            turns.Add(cell);
        turns.Reverse();
        return turns;
    }

    private void Expand(int cell)
    {
        var (cost, from, _) = reached[cell];
        reached[cell] = (cost, from, true);
        var (z, x) = Math.DivRem(cell, size);
        var (cameX, cameZ) = from == Nowhere ? (0, 0) : (Math.Sign(x - from % size), Math.Sign(z - from / size));
        for (var dz = -1; dz <= 1; dz++)
        for (var dx = -1; dx <= 1; dx++)
        {
            var turnsBack = dx * cameX < 0 || dz * cameZ < 0;
            if ((dx == 0 && dz == 0) || turnsBack)
                continue;

            var next = dx != 0 && dz != 0 ? JumpDiagonally(x, z, dx, dz) : JumpStraight(x, z, dx, dz);
            if (next != Nowhere)
                Offer(next, cell, cost + Distance(cell, next));
        }
    }

    private void Offer(int cell, int from, float cost)
    {
        if (reached.TryGetValue(cell, out var known) && (known.IsSettled || known.Cost <= cost))
            return;

        reached[cell] = (cost, from, false);
        open.Enqueue(cell, cost + Distance(cell, goal));
    }

    /// <summary>Runs on to the goal, or to where an obstacle at either side ends.</summary>
    private int JumpStraight(int x, int z, int dx, int dz)
    {
        var (wasLeftOpen, wasRightOpen) = (grid.IsOpen(x + dz, z + dx), grid.IsOpen(x - dz, z - dx));
        while (grid.IsOpen(x += dx, z += dz))
        {
            var (isLeftOpen, isRightOpen) = (grid.IsOpen(x + dz, z + dx), grid.IsOpen(x - dz, z - dx));
            if (z * size + x == goal || (isLeftOpen && !wasLeftOpen) || (isRightOpen && !wasRightOpen))
                return z * size + x;
            (wasLeftOpen, wasRightOpen) = (isLeftOpen, isRightOpen);
        }

        return Nowhere;
    }

    private int JumpDiagonally(int x, int z, int dx, int dz)
    {
        while (grid.IsOpen(x + dx, z) && grid.IsOpen(x, z + dz) && grid.IsOpen(x += dx, z += dz))
        {
            if (z * size + x == goal || JumpStraight(x, z, dx, 0) != Nowhere || JumpStraight(x, z, 0, dz) != Nowhere)
                return z * size + x;
        }

        return Nowhere;
    }

    /// <summary>The length of the shortest walk in eight directions over open ground.</summary>
    private float Distance(int a, int b)
    {
        var (across, along) = (Math.Abs(a % size - b % size), Math.Abs(a / size - b / size));
        return Math.Max(across, along) + (MathF.Sqrt(2) - 1) * Math.Min(across, along);
    }
}
