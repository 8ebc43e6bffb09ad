namespace Lanternfall.Widgets;

public partial class Widget
{
    /// <summary>The themed backdrop drawn behind its content.</summary>
    public Skin? Skin
    {
        get;
        set
        {
            field = value;
            InvalidateLayout();
        }
    }

    /// <summary>Recolours the skin.</summary>
    public Colour? SkinTint { get; set; }

    /// <summary>Says that what lies behind it is dark or light, where no skin tells its texts so.</summary>
    public bool? OnDark { get; set; }

    /// <summary>Whether the pointer stops at its rectangle; null leaves that to <see cref="CatchesPointer"/>.</summary>
    public bool? Solid { get; set; }

    /// <summary>The state its skin is drawn in: that of the button it is part of.</summary>
    protected internal virtual SkinState SkinState => Host?.SkinState ?? SkinState.Normal;

    /// <summary>Decoration lets the pointer through: only what has a skin or listens to the pointer stops it.</summary>
    protected virtual bool CatchesPointer => Skin is not null || Draggable || ListensToPointer;

    /// <summary>The topmost touchable widget at a point given in the coordinates of the host's content.</summary>
    internal Widget? HitTest(Vector2 hostPoint)
    {
        if (!IsShown || !Touchable || !Matrix3x2.Invert(LocalTransform, out Matrix3x2 inverse))
        {
            return null;
        }

        ArrangeIfNeeded();
        return HitTestLocal(Vector2.Transform(hostPoint, inverse));
    }

    internal virtual Widget? HitTestLocal(Vector2 point) => (Solid ?? CatchesPointer) && Covers(point) ? this : null;

    /// <summary>Adds the stage rectangles, cut to a clip, where a press would land on it or on what it holds.</summary>
    internal void CollectSolidAreas(List<Rect> into, Rect clip)
    {
        if (!IsShown || !Touchable || Alpha <= 0)
        {
            return;
        }

        ArrangeIfNeeded();
        if ((Solid ?? CatchesPointer) && StageBounds.Intersect(clip) is { IsEmpty: false } area && !IsCatchAll(area))
        {
            into.Add(area);
        }

        CollectMembersSolidAreas(into, clip);
    }

    /// <summary>
    /// Whether it is a bare space over the whole stage, which only takes the presses beside a window or a menu: it
    /// draws nothing, so what lies under it stays in sight.
    /// </summary>
    private bool IsCatchAll(Rect area) =>
        GetType() == typeof(Widget)
        && Skin is null
        && Stage is { } stage
        && area.Width >= stage.Size.X
        && area.Height >= stage.Size.Y;

    private protected virtual void CollectMembersSolidAreas(List<Rect> into, Rect clip) { }

    /// <summary>Whether a point in its own coordinates lies on it.</summary>
    protected internal virtual bool Covers(Vector2 point) =>
        point.X >= 0 && point.Y >= 0 && point.X < placedSize.X && point.Y < placedSize.Y;

    /// <summary>Draws in its own coordinates, above the skin. Must not allocate.</summary>
    protected virtual void DrawContent(Painter painter) { }

    /// <summary>The texture whose opacity is its shape when it serves as a mask; a rectangle by default.</summary>
    protected internal virtual (Texture Texture, Rect Uv) MaskShape(Painter painter) =>
        (Texture.White, QuadList.WholeTexture);

    internal void Draw(Painter painter)
    {
        if (!IsShown || Alpha <= 0)
        {
            return;
        }

        ArrangeIfNeeded();
        Painter.State outer = painter.Save();
        painter.Transform = LocalTransform * painter.Transform;
        painter.Alpha *= Alpha;
        painter.Greyed |= Greyed;
        if (placedSize is { X: > 0, Y: > 0 })
        {
            Skin?.Draw(painter, new Rect(0, 0, placedSize.X, placedSize.Y), SkinState, SkinTint);
        }

        painter.OnDark = OnDark ?? Skin?.IsDark(SkinState) ?? painter.OnDark;
        DrawContent(painter);
        painter.Restore(outer);
    }
}
