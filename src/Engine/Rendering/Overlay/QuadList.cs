using System.Numerics;
using System.Runtime.InteropServices;

namespace Lanternfall.Engine;

/// <summary>A corner of a 2D quad. The colour's alpha is straight, not premultiplied.</summary>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct QuadVertex(Vector2 Position, Vector2 Uv, Rgba Colour);

/// <summary>Limits drawing to where a texture is opaque, or, inverted, to where it is not.</summary>
/// <param name="Shape">The texture whose alpha is the shape.</param>
/// <param name="Uv">The part of the texture that holds the shape.</param>
/// <param name="ToShape">Takes window pixels to 0..1 across the shape.</param>
/// <param name="Inverted">Whether the shape is a hole.</param>
public readonly record struct QuadMask(Texture Shape, Rect Uv, Matrix3x2 ToShape, bool Inverted);

/// <summary>What all quads of one batch share.</summary>
public readonly record struct QuadStyle(
    Texture Texture,
    Rect? Clip,
    QuadMask? Mask,
    bool Greyed,
    bool Additive,
    Material? Effect
);

/// <summary>A run of quads that is drawn in one call.</summary>
public record struct QuadBatch(QuadStyle Style, int FirstQuad, int QuadCount);

/// <summary>
/// The 2D picture of one frame: textured quads in window pixels (origin top left, y down), drawn in the order added.
/// Neighbours of one style form a batch.
/// </summary>
public sealed class QuadList
{
    public static readonly Rect WholeTexture = new(0, 0, 1, 1);

    private readonly List<QuadVertex> vertices = [];
    private readonly List<QuadBatch> batches = [];
    private readonly Stack<Rect?> outerClips = [];
    private readonly Stack<QuadMask?> outerMasks = [];
    private QuadMask? mask;

    /// <summary>Quads added while this is set are drawn without colour.</summary>
    public bool Greyed { get; set; }

    /// <summary>Quads added while this is set add their light to what lies under them.</summary>
    public bool Additive { get; set; }

    /// <summary>A material of the <see cref="ShaderKind.Sheen"/> kind for the quads added while it is set.</summary>
    public Material? Effect { get; set; }

    /// <summary>The rectangle that drawing is now limited to.</summary>
    public Rect? Clip { get; private set; }

    public int Count => vertices.Count / 4;

    /// <summary>Four to a quad: top left, top right, bottom right, bottom left.</summary>
    public ReadOnlySpan<QuadVertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    public ReadOnlySpan<QuadBatch> Batches => CollectionsMarshal.AsSpan(batches);

    public void Clear()
    {
        vertices.Clear();
        batches.Clear();
        outerClips.Clear();
        outerMasks.Clear();
        (Clip, mask, Greyed, Additive, Effect) = (null, null, false, false, null);
    }

    public void Fill(Rect area, Rgba colour) => Add(Texture.White, area, WholeTexture, colour);

    public void Add(Texture texture, Rect area, Rect uv, Rgba colour) =>
        Add(texture, area, uv, colour, Matrix3x2.Identity);

    /// <summary>Adds the part <paramref name="uv"/> (0..1, from the top left) of a texture over a moved area.</summary>
    public void Add(Texture texture, Rect area, Rect uv, Rgba colour, in Matrix3x2 toWindow)
    {
        if (colour.A == 0)
            return;

        var (right, bottom) = (area.X + area.Width, area.Y + area.Height);
        var (uRight, vBottom) = (uv.X + uv.Width, uv.Y + uv.Height);
        Add(
            texture,
            new QuadVertex(Vector2.Transform(new(area.X, area.Y), toWindow), new(uv.X, uv.Y), colour),
            new QuadVertex(Vector2.Transform(new(right, area.Y), toWindow), new(uRight, uv.Y), colour),
            new QuadVertex(Vector2.Transform(new(right, bottom), toWindow), new(uRight, vBottom), colour),
            new QuadVertex(Vector2.Transform(new(area.X, bottom), toWindow), new(uv.X, vBottom), colour)
        );
    }

    /// <summary>Adds any four corners in order round the quad; repeat the last one for a triangle.</summary>
    public void Add(Texture texture, in QuadVertex a, in QuadVertex b, in QuadVertex c, in QuadVertex d)
    {
        if (Clip is { } clip && LiesOutside(clip, a.Position, b.Position, c.Position, d.Position))
            return;

        if (mask is { Inverted: false } shape && TrimToShape(shape, a, b, c, d) is var (tl, tr, br, bl))
        {
            if (tl.Position == br.Position)
                return;
            AddCorners(texture, tl, tr, br, bl);
            return;
        }

        AddCorners(texture, a, b, c, d);
    }

    private void AddCorners(Texture texture, in QuadVertex a, in QuadVertex b, in QuadVertex c, in QuadVertex d)
    {
        var style = new QuadStyle(texture, Clip, mask, Greyed, Additive, Effect);
        if (batches.Count > 0 && batches[^1].Style == style)
            CollectionsMarshal.AsSpan(batches)[^1].QuadCount++;
        else
            batches.Add(new QuadBatch(style, Count, 1));

        vertices.Add(a);
        vertices.Add(b);
        vertices.Add(c);
        vertices.Add(d);
    }

    /// <summary>Limits drawing to a rectangle in window pixels, within the limit that already holds.</summary>
    public void PushClip(Rect area)
    {
        outerClips.Push(Clip);
        Clip = Clip is { } outer ? Overlap(outer, area) : area;
    }

    public void PopClip() => Clip = outerClips.Pop();

    /// <summary>Limits drawing to a shape laid over a moved area. Of nested masks the innermost holds.</summary>
    public void PushMask(Texture shape, Rect area, Rect uv, in Matrix3x2 toWindow, bool inverted = false)
    {
        var placed = Matrix3x2.CreateScale(area.Width, area.Height) * Matrix3x2.CreateTranslation(area.X, area.Y);
        if (!Matrix3x2.Invert(placed * toWindow, out var toShape))
            toShape = new Matrix3x2(0, 0, 0, 0, -1, -1); // A shape without area covers no point.

        outerMasks.Push(mask);
        mask = new QuadMask(shape, uv, toShape, inverted);
    }

    public void PopMask() => mask = outerMasks.Pop();

    private static Rect Overlap(Rect a, Rect b)
    {
        var (left, top) = (Math.Max(a.X, b.X), Math.Max(a.Y, b.Y));
        var (right, bottom) = (Math.Min(a.X + a.Width, b.X + b.Width), Math.Min(a.Y + a.Height, b.Y + b.Height));
        return new Rect(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
    }

    /// <summary>
    /// The part of a quad that its mask can show, for a quad that lies square to the mask's shape: nothing shows
    /// beyond the shape's edges, and a map under a small round window would fill most of the screen for nothing.
    /// Null where the quad is not square to the shape; the same corners twice where none of it shows.
    /// </summary>
    private static (QuadVertex, QuadVertex, QuadVertex, QuadVertex)? TrimToShape(
        in QuadMask shape,
        in QuadVertex a,
        in QuadVertex b,
        in QuadVertex c,
        in QuadVertex d
    )
    {
        var toShape = shape.ToShape;
        var (sa, sb, sc, sd) = (
            Vector2.Transform(a.Position, toShape),
            Vector2.Transform(b.Position, toShape),
            Vector2.Transform(c.Position, toShape),
            Vector2.Transform(d.Position, toShape)
        );
        const float Square = 1e-4f;
        var isSquare =
            Math.Abs(sa.Y - sb.Y) < Square
            && Math.Abs(sd.Y - sc.Y) < Square
            && Math.Abs(sa.X - sd.X) < Square
            && Math.Abs(sb.X - sc.X) < Square
            && sa.X != sb.X
            && sa.Y != sd.Y;
        if (!isSquare)
            return null;

        // A pixel's width of the shape's own measure is kept beyond its edges, for the pixels that straddle them.
        var margin = new Vector2(
            Math.Abs(toShape.M11) + Math.Abs(toShape.M21),
            Math.Abs(toShape.M12) + Math.Abs(toShape.M22)
        );
        var (low, high) = (-margin, Vector2.One + margin);

        // Where the kept part begins and ends along the quad's two sides, from 0 at a to 1 at b (or at d).
        var (across, down) = (sb.X - sa.X, sd.Y - sa.Y);
        var (u0, u1) = Kept(sa.X, across, low.X, high.X);
        var (v0, v1) = Kept(sa.Y, down, low.Y, high.Y);
        if (u0 >= u1 || v0 >= v1)
            return (a, a, a, a);
        if (u0 <= 0 && u1 >= 1 && v0 <= 0 && v1 >= 1)
            return (a, b, c, d);

        var (top0, top1, bottom0, bottom1) = (Lerp(a, b, u0), Lerp(a, b, u1), Lerp(d, c, u0), Lerp(d, c, u1));
        return (Lerp(top0, bottom0, v0), Lerp(top1, bottom1, v0), Lerp(top1, bottom1, v1), Lerp(top0, bottom0, v1));

        static (float, float) Kept(float start, float length, float low, float high)
        {
            var (from, to) = ((low - start) / length, (high - start) / length);
            if (from > to)
                (from, to) = (to, from);
            return (Math.Max(0, from), Math.Min(1, to));
        }

        static QuadVertex Lerp(in QuadVertex from, in QuadVertex to, float share) =>
            new(
                Vector2.Lerp(from.Position, to.Position, share),
                Vector2.Lerp(from.Uv, to.Uv, share),
                from.Colour == to.Colour ? from.Colour : Rgba.Mix(from.Colour, to.Colour, share)
            );
    }

    private static bool LiesOutside(Rect clip, Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return max.X <= clip.X || max.Y <= clip.Y || min.X >= clip.X + clip.Width || min.Y >= clip.Y + clip.Height;
    }
}
