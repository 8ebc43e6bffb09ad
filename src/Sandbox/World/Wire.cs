using System.Numerics;

namespace Lanternfall.Sandbox;

/// <summary>Converts between metres, which the sandbox reckons in, and the units of messages and tables.</summary>
public static class Wire
{
    public const float Scale = 25;

    public static int ToWire(float metres) => (int)MathF.Round(metres * Scale);

    public static Vector2 ToWorld(int x, int y) => new Vector2(x, y) / Scale;
}
