using SkiaSharp;

namespace Lanternfall.Widgets;

/// <summary>A painting ready to be drawn over an area.</summary>
/// <param name="Scale">Its pixels per design unit.</param>
/// <param name="Outset">The pixels, on each side, that lie outside the area: its shadow.</param>
/// <param name="Border">The pixels on the left, top, right and bottom that keep their size when it is stretched.</param>
internal readonly record struct Sprite(AtlasRegion Region, float Scale = 1, int Outset = 0, Vector4 Border = default)
{
    /// <summary>Paints in design units, given the area's box and the part of that which will be stretched.</summary>
    public delegate void Painting<in T>(T source, SKCanvas canvas, Rgba tint, SKRect box, SKRect span);

    // The stretched middle is painted this long, so that a gradient across it stays smooth.
    private const int MiddleLength = 48;
    private const float MostPixelsAcross = 2560;

    /// <summary>The part of the texture that covers the area itself, without the outset.</summary>
    public (Texture Texture, Rect Uv) Inside
    {
        get
        {
            Vector2 margin = Region.Uv.Size * Outset / new Vector2(Region.Width, Region.Height);
            return (Region.Texture, new Rect(Region.Uv.Position + margin, Region.Uv.Size - 2 * margin));
        }
    }

    public static Sprite Of(Texture texture, Vector4 border = default) =>
        new(new AtlasRegion(texture, QuadList.WholeTexture, texture.Width, texture.Height), Border: border);

    /// <summary>Finds or makes the painting for an area: on an axis longer than its corners need, a short one.</summary>
    public static Sprite Get<T>(
        T source,
        Rgba tint,
        Vector2 size,
        Vector2 corners,
        float outset,
        float scale,
        Painting<T> paint
    )
        where T : class
    {
        Vector2 painted = Vector2.Min(size, 2 * corners + new Vector2(MiddleLength));
        scale = Math.Min(scale, MostPixelsAcross / Math.Max(painted.X, painted.Y));
        Vector2 pixels = Vector2.Max(Vector2.One, Vector2.Round(painted * scale));
        Vector2 fixedPart = new(painted.X < size.X ? corners.X : 0, painted.Y < size.Y ? corners.Y : 0);
        int margin = (int)MathF.Ceiling(outset * scale);

        // A stretched axis is told from an exact one of the same length by its sign.
        var key = new AtlasKey(
            source,
            (int)(fixedPart.X > 0 ? -pixels.X : pixels.X),
            (int)(fixedPart.Y > 0 ? -pixels.Y : pixels.Y),
            scale,
            tint
        );
        if (!Atlas.TryFind(key, out AtlasRegion region))
            region = Paint(key, source, pixels, fixedPart, margin, paint);

        Vector2 border = Vector2.Round(fixedPart * scale) + new Vector2(margin);
        return new Sprite(
            region,
            scale,
            margin,
            fixedPart == Vector2.Zero ? default : new Vector4(border, border.X, border.Y)
        );
    }

    /// <param name="shown">When given, only this part of the area is drawn, in shares of its size.</param>
    public void Draw(Painter painter, Rect area, Colour colour, Rect? shown = null)
    {
        Rect outer = painter.Snap(area).Grown(Outset / Scale);
        Span<float> xs = stackalloc float[4],
            us = stackalloc float[4],
            ys = stackalloc float[4],
            vs = stackalloc float[4];
        Cut(outer.X, outer.Width, Border.X / Scale, Border.Z / Scale, xs);
        Cut(outer.Y, outer.Height, Border.Y / Scale, Border.W / Scale, ys);
        Rect uv = Region.Uv;
        Cut(uv.X, uv.Width, Border.X * uv.Width / Region.Width, Border.Z * uv.Width / Region.Width, us);
        Cut(uv.Y, uv.Height, Border.Y * uv.Height / Region.Height, Border.W * uv.Height / Region.Height, vs);

        Rect window = shown is { } part
            ? new Rect(outer.Position + part.Position * outer.Size, part.Size * outer.Size)
            : outer;
        for (int cell = 0; cell < 9; cell++)
        {
            (int row, int column) = Math.DivRem(cell, 3);
            Rect whole = Rect.FromEdges(xs[column], ys[row], xs[column + 1], ys[row + 1]);
            Rect piece = whole.Intersect(window);
            if (piece.IsEmpty)
                continue;

            Rect source = Rect.FromEdges(us[column], vs[row], us[column + 1], vs[row + 1]);
            Vector2 density = source.Size / whole.Size;
            var pieceUv = new Rect(source.Position + (piece.Position - whole.Position) * density, piece.Size * density);
            painter.Quad(Region.Texture, piece, pieceUv, colour);
        }
    }

    /// <summary>Draws a sector about the middle, measured in turns clockwise from the top. Borders stretch too.</summary>
    public void DrawSector(Painter painter, Rect area, Colour colour, float start, float end)
    {
        const float Eighth = 0.125f;
        area = area.Grown(Outset / Scale);
        QuadVertex middle = Vertex(painter, area, new Vector2(0.5f), colour);
        for (float from = start; from < end; )
        {
            // Each triangle stops at the next eighth of a turn, so that none cuts a corner of the rectangle.
            float to = Math.Min(end, (MathF.Floor(from / Eighth) + 1) * Eighth);
            QuadVertex last = Vertex(painter, area, OnEdge(to), colour);
            painter.Quads.Add(Region.Texture, middle, Vertex(painter, area, OnEdge(from), colour), last, last);
            from = to;
        }

        static Vector2 OnEdge(float turns)
        {
            var direction = new Vector2(float.SinPi(2 * turns), -float.CosPi(2 * turns));
            return new Vector2(0.5f) + direction / (2 * Math.Max(Math.Abs(direction.X), Math.Abs(direction.Y)));
        }
    }

    private QuadVertex Vertex(Painter painter, Rect area, Vector2 share, Colour colour) =>
        painter.Vertex(area.Position + share * area.Size, Region.Uv.Position + share * Region.Uv.Size, colour);

    private static AtlasRegion Paint<T>(
        AtlasKey key,
        T source,
        Vector2 pixels,
        Vector2 fixedPart,
        int margin,
        Painting<T> paint
    ) =>
        Atlas.Add(
            key,
            (int)pixels.X + 2 * margin,
            (int)pixels.Y + 2 * margin,
            canvas =>
            {
                canvas.Translate(margin, margin);
                canvas.Scale(key.Scale);
                var box = SKRect.Create(pixels.X / key.Scale, pixels.Y / key.Scale);
                paint(source, canvas, key.Tint, box, SKRect.Inflate(box, -fixedPart.X, -fixedPart.Y));
            }
        );

    /// <summary>The four edges of three slices; ends that do not fit shrink together.</summary>
    private static void Cut(float start, float length, float near, float far, Span<float> edges)
    {
        float squeeze = near + far > length ? length / (near + far) : 1;
        (edges[0], edges[1]) = (start, start + near * squeeze);
        (edges[2], edges[3]) = (start + length - far * squeeze, start + length);
    }
}
