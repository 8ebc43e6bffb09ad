namespace Lanternfall.Widgets;

/// <summary>A width or height: design pixels, a fraction of the host's room, or left to the layout.</summary>
public readonly record struct Length(float Value, bool IsFraction = false)
{
    public static readonly Length Auto = new(float.NaN);
    public static readonly Length Full = new(1, IsFraction: true);

    /// <summary>Design pixels; NaN when automatic, or a fraction of an unknown room.</summary>
    public float Resolve(float room) => IsFraction ? Value * room : Value;
}

/// <summary>A margin or padding.</summary>
public readonly record struct Edges(float Left, float Top, float Right, float Bottom)
{
    public Vector2 Near => new(Left, Top);
    public Vector2 Far => new(Right, Bottom);
    public Vector2 Total => Near + Far;

    public static Edges From(Vector4 sides) => new(sides.X, sides.Y, sides.Z, sides.W);
}

/// <summary>The layout writes NaN for a length that is not decided yet.</summary>
internal static class UndecidedLengths
{
    public static float Or(this float length, float fallback) => float.IsNaN(length) ? fallback : length;
}
