namespace Lanternfall.Widgets;

/// <summary>
/// Where each line of a virtual list starts. Lines have the usual length until told otherwise; the differences are
/// kept in a binary indexed tree, so that no operation walks the lines.
/// </summary>
internal sealed class LineLengths
{
    /// <summary>The tree's size, fixed so that a new count leaves it valid. Only its non-zero nodes are stored.</summary>
    private const int Capacity = 1 << 24;

    private readonly Dictionary<int, float> differences = [];
    private float usualLength;
    private int count;

    public float Total => StartOf(count);

    public void Resize(int lineCount, float usual)
    {
        if (usual != usualLength || lineCount == 0)
        {
            differences.Clear();
        }

        (count, usualLength) = (lineCount, usual);
    }

    public float StartOf(int line) => line * usualLength + DifferenceBefore(line);

    public float LengthOf(int line) => usualLength + DifferenceBefore(line + 1) - DifferenceBefore(line);

    public void SetLength(int line, float length)
    {
        float change = MathF.Ceiling(length - usualLength - 0.01f) + usualLength - LengthOf(line);
        for (int node = line + 1; node <= Capacity && Math.Abs(change) > 0.5f; node += node & -node)
        {
            differences[node] = differences.GetValueOrDefault(node) + MathF.Round(change);
        }
    }

    /// <summary>The last line that starts at or before an offset; 0 when there is none.</summary>
    public int LineAt(float offset)
    {
        (int low, int high) = (0, count - 1);
        while (low < high)
        {
            int middle = (low + high + 1) / 2;
            (low, high) = StartOf(middle) <= offset ? (middle, high) : (low, middle - 1);
        }

        return low;
    }

    private float DifferenceBefore(int line)
    {
        float sum = 0;
        for (int node = line; node > 0 && differences.Count > 0; node -= node & -node)
        {
            sum += differences.GetValueOrDefault(node);
        }

        return sum;
    }
}
