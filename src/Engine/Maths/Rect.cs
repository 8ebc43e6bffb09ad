using System.Numerics;

namespace Lanternfall.Engine;

/// <summary>An upright rectangle. On screen, y grows downwards.</summary>
public record struct Rect(float X, float Y, float Width, float Height)
{
    public Rect(Vector2 position, Vector2 size)
        : this(position.X, position.Y, size.X, size.Y) { }

    public readonly float Left => X;
    public readonly float Top => Y;
    public readonly float Right => X + Width;
    public readonly float Bottom => Y + Height;
    public readonly Vector2 Position => new(X, Y);
    public readonly Vector2 Size => new(Width, Height);
    public readonly Vector2 Center => Position + Size / 2;
    public readonly bool IsEmpty => Width <= 0 || Height <= 0;

    public static Rect FromEdges(float left, float top, float right, float bottom) =>
        new(left, top, right - left, bottom - top);

    /// <summary>The left and top edges are inside; the right and bottom ones are not.</summary>
    public readonly bool Contains(Vector2 point) => point.X >= X && point.X < Right && point.Y >= Y && point.Y < Bottom;

    public readonly bool Overlaps(Rect other) => !Intersect(other).IsEmpty;

    public readonly Rect Intersect(Rect other)
    {
        var corner = Vector2.Max(Position, other.Position);
        var opposite = Vector2.Min(Position + Size, other.Position + other.Size);
        return new Rect(corner, Vector2.Max(opposite - corner, Vector2.Zero));
    }

    public readonly Rect Union(Rect other)
    {
        var corner = Vector2.Min(Position, other.Position);
        return new Rect(corner, Vector2.Max(Position + Size, other.Position + other.Size) - corner);
    }

    public readonly Rect Moved(Vector2 offset) => new(Position + offset, Size);

    /// <summary>The least move that brings it whole inside an area. Along a side where it is the longer, its start goes to the area's.</summary>
    public readonly Vector2 OffsetInto(Rect area) =>
        new(OffsetInto(X, Width, area.X, area.Width), OffsetInto(Y, Height, area.Y, area.Height));

    private static float OffsetInto(float start, float length, float areaStart, float areaLength) =>
        start < areaStart || length > areaLength
            ? areaStart - start
            : MathF.Min(0, areaStart + areaLength - (start + length));

    /// <summary>The rectangle with each edge moved outwards, or inwards for a negative margin.</summary>
    public readonly Rect Grown(float margin) => new(X - margin, Y - margin, Width + 2 * margin, Height + 2 * margin);
}
