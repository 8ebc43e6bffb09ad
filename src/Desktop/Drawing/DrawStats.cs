namespace Lanternfall.Desktop;

/// <summary>What the device sent to the graphics card for the last whole frame: draw calls and triangles.</summary>
public static class DrawStats
{
    private static int calls;
    private static long triangles;

    public static int DrawCalls { get; private set; }

    public static long Triangles { get; private set; }

    /// <summary>The triangles sent so far in this frame.</summary>
    internal static long TrianglesSent => triangles;

    internal static void Add(int corners)
    {
        calls++;
        triangles += corners / 3;
    }

    internal static void EndFrame()
    {
        (DrawCalls, Triangles) = (calls, triangles);
        (calls, triangles) = (0, 0);
    }
}
