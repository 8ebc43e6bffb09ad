using System.Numerics;

namespace Lanternfall.Engine;

/// <summary>The size of the window's picture in real pixels. The window keeps it current; a test may set it.</summary>
public static class Display
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    public static event Action? Resized;

    public static int Width { get; private set; } = DefaultWidth;
    public static int Height { get; private set; } = DefaultHeight;
    public static Vector2 Size => new(Width, Height);

    /// <summary>A size without area, as a minimised window reports, is ignored.</summary>
    public static void Resize(int width, int height)
    {
        if (width <= 0 || height <= 0 || (width, height) == (Width, Height))
            return;

        (Width, Height) = (width, height);
        EngineLog.Guard(Resized);
    }
}
