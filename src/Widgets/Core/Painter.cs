namespace Lanternfall.Widgets;

/// <summary>Adds quads to a frame in the coordinates, opacity and greyness of the widget being drawn.</summary>
public sealed class Painter
{
    /// <summary>The list being filled, for what <see cref="Quad(Texture, Rect, Rect, Colour)"/> cannot express.</summary>
    public QuadList Quads { get; private set; } = new();

    /// <summary>From the widget's coordinates to window pixels.</summary>
    public Matrix3x2 Transform { get; set; } = Matrix3x2.Identity;

    public float Alpha { get; set; } = 1;

    public bool Greyed
    {
        get => Quads.Greyed;
        set => Quads.Greyed = value;
    }

    /// <summary>Whether the skin behind what is being drawn is dark.</summary>
    public bool OnDark { get; set; }

    /// <summary>Window pixels to a design pixel, whatever the widget's own scale.</summary>
    public float PixelScale { get; private set; } = 1;

    public void Begin(QuadList quads, float pixelScale)
    {
        (Quads, PixelScale) = (quads, pixelScale);
        Restore(new State(Matrix3x2.CreateScale(pixelScale), Alpha: 1, Greyed: false, OnDark: true));
    }

    public State Save() => new(Transform, Alpha, Greyed, OnDark);

    public void Restore(in State state) => (Transform, Alpha, Greyed, OnDark) = state;

    public void Quad(Texture texture, Rect area, Rect uv, Colour colour) =>
        Quads.Add(texture, area, uv, colour.WithAlpha(colour.A * Alpha), Transform);

    /// <summary>A corner for a free-form quad, to be added to <see cref="Quads"/>.</summary>
    public QuadVertex Vertex(Vector2 point, Vector2 uv, Colour colour) =>
        new(Vector2.Transform(point, Transform), uv, colour.WithAlpha(colour.A * Alpha));

    public void PushClip(Rect area)
    {
        Vector2 first = Vector2.Transform(area.Position, Transform);
        Vector2 second = Vector2.Transform(area.Position + area.Size, Transform);
        Quads.PushClip(new Rect(Vector2.Min(first, second), Vector2.Abs(second - first)));
    }

    public void PopClip() => Quads.PopClip();

    internal void PushMask(Widget mask, bool isHole)
    {
        (Texture shape, Rect uv) = mask.MaskShape(this);
        Quads.PushMask(shape, new Rect(Vector2.Zero, mask.PlacedSize), uv, mask.LocalTransform * Transform, isHole);
    }

    internal void PopMask() => Quads.PopMask();

    /// <summary>What a widget inherits from its host.</summary>
    public readonly record struct State(Matrix3x2 Transform, float Alpha, bool Greyed, bool OnDark);
}
