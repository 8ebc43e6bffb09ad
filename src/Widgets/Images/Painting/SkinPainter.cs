/*
 * Builds up a widget's skin: shadow, fill, then glow, content, inner shadow and gloss clipped to
 * the shape, and last the lines, corner ornaments and mark. Outline gives the shape at a chosen
 * inset, and Paint shares the one at inset 0 among the shadow, the fill, the clip and the inner
 * shadow. Each step returns early or draws nothing when the look lacks its part. Colours that come
 * from the look are rules resolved against the tint.
 */
using SkiaSharp;

namespace Lanternfall.Widgets;

/// <summary>Paints one look of a skin, layer by layer, in design units.</summary>
/// <param name="box">The widget's area.</param>
/// <param name="span">The part of it that will be stretched: gradients run across that alone.</param>
internal sealed class SkinPainter(SKCanvas canvas, SkinLook look, Rgba tint, SKRect box, SKRect span)
{
    /// <summary>How deep the pointed ends of a ribbon or a plaque reach in, as a share of its height.</summary>
    internal const float TipShare = 0.36f;

    /// <summary>
    /// The side of the mark's square as a share of the height: 36 in a box 50 high.
    /// </summary>
    private const float MarkShare = 0.72f;

    /// <summary>Paints the skin, with <paramref name="content"/> between its fill and its edge.</summary>
    public void Paint(Action? content = null)
    {
        using SKPath outline = Outline(0);
        DrawShadow(outline);
        DrawFill(outline);

        // The clip holds for everything up to the Restore. The inner shadow and the gloss depend
        // on it, as both draw beyond the shape. The content must balance its own saves and
        // restores, or this Restore would undo the wrong state.
        canvas.Save();
        canvas.ClipPath(outline, antialias: true);
        if (look.Glow is { } glow)
            canvas.DrawGlow(span, Colour(glow));
        content?.Invoke();
        DrawInsetShadow(outline);
        DrawGloss();
        canvas.Restore();

        // Outside the clip and after the content, so the edge covers the content's rim.
        DrawLines();
        DrawCorners();
        DrawMark();
    }

    private SKColor Colour(ColourRule rule) => rule.Resolve(tint).ToSkia();

    private void DrawShadow(SKPath outline)
    {
        if (look.Shadow is not { } shadow)
            return;

        using SKPaint paint = Brushes.Solid(Colour(shadow.Colour), shadow.Blur);
        using SKPath inside = Outline(0.5f);
        canvas.Save();
        // Keeps the shadow out from under the body, where a translucent fill would let it show.
        // The hole is half a unit smaller than the shape, so no light seam appears between fill
        // and shadow. It is cut before the canvas moves, so it stays with the body while the
        // shadow drops.
        canvas.ClipPath(inside, SKClipOperation.Difference, antialias: true);
        canvas.Translate(0, shadow.Drop);
        canvas.DrawPath(outline, paint);
        canvas.Restore();
    }

    private void DrawFill(SKPath outline)
    {
        if (look.Fill.Length == 0)
            return;

        // The look's lightening is applied after the tint is resolved, and to all stops alike.
        SKColor[] stops = [.. look.Fill.Select(rule => ColourRule.Lighten(rule.Resolve(tint), look.Light).ToSkia())];
        using SKPaint paint = Brushes.Gradient(span, stops, look.Across);
        paint.IsDither = false; // stretched, the noise would show as blotches
        canvas.DrawPath(outline, paint);
    }

    /// <summary>
    /// A blurred stroke along the outline, of which the clip in Paint leaves the inner half: a blur
    /// of 4 gives a width of 6, about 3 of it inside. A positive drop moves it down, which deepens
    /// the shade at the top and thins it at the bottom.
    /// </summary>
    private void DrawInsetShadow(SKPath outline)
    {
        if (look.Inset is not { } inset)
            return;

        using SKPaint paint = Brushes.Solid(Colour(inset.Colour), inset.Blur).Stroked(inset.Blur * 1.5f);
        canvas.Save();
        canvas.Translate(0, inset.Drop);
        canvas.DrawPath(outline, paint);
        canvas.Restore();
    }

    private void DrawGloss()
    {
        if (look.Gloss == 0)
            return;

        // Covers the upper half of the whole box and stops sharply at its middle. A gloss of 0.2
        // fades from 0.3 white to 0.06.
        SKRect upperHalf = box with { Bottom = box.MidY };
        using SKPaint paint = Brushes.Gradient(
            upperHalf,
            [SKColors.White.Faded(look.Gloss * 1.5f), SKColors.White.Faded(look.Gloss * 0.3f)]
        );
        canvas.DrawRect(upperHalf, paint);
    }

    private void DrawLines()
    {
        // The inner line comes first, so the edge wins where the two overlap.
        if (look.Inner is { } inner)
            DrawLine(look.InnerInset, 1, [Colour(inner)]);
        if (look.Edge.Length > 0)
            DrawLine(0, look.EdgeWidth, [.. look.Edge.Select(Colour)]);
    }

    /// <summary>
    /// Strokes a path set in by half the width, because a stroke spreads to both sides: at inset 0
    /// and width 2 the path lies at 1 and the line covers 0 to 2, within the box.
    /// </summary>
    private void DrawLine(float inset, float width, SKColor[] stops)
    {
        using SKPath path = Outline(inset + width / 2);
        using SKPaint paint = Brushes.Gradient(span, stops).Stroked(width);
        canvas.DrawPath(path, paint);
    }

    /// <summary>A bracket and a small lozenge, mirrored into each corner.</summary>
    private void DrawCorners()
    {
        if (look.Corners is not { } colour)
            return;

        using SKPath bracket = SKPath.ParseSvgPathData("M0.5 24V8Q0.5 0.5 8 0.5H24");
        using SKPath lozenge = SKPath.ParseSvgPathData("M3.5 3.5L9 5L10.5 10.5L5 9Z");
        using SKPaint line = Brushes.Solid(Colour(colour)).Stroked(2);
        using SKPaint solid = Brushes.Solid(Colour(colour));
        // Flipping about the box's middle lets the same drawing at the top left serve all four
        // corners. The flip must precede the move, so that the move, too, is mirrored. The
        // ornaments sit at the inner line's inset and keep their size in any box.
        foreach ((int x, int y) in (ReadOnlySpan<(int, int)>)[(1, 1), (-1, 1), (1, -1), (-1, -1)])
        {
            canvas.Save();
            canvas.Scale(x, y, box.MidX, box.MidY);
            canvas.Translate(box.Left + look.InnerInset, box.Top + look.InnerInset);
            canvas.DrawPath(bracket, line);
            canvas.DrawPath(lozenge, solid);
            canvas.Restore();
        }
    }

    private void DrawMark()
    {
        // The name must be one that EmblemPainter knows, since GlyphPath throws a FormatException
        // for others.
        if (look.Glyph is null)
            return;

        using SKPath mark = EmblemPainter.GlyphPath(
            look.Glyph,
            Brushes.Around(box.MidX, box.MidY, box.Height * MarkShare / 2)
        );
        using SKPaint paint = Brushes.Solid(SKColors.White);
        canvas.DrawPath(mark, paint);
    }

    /// <summary>
    /// Makes a new path on each call, which the caller must dispose. The inset shrinks the area and
    /// the shape is fitted to what is left.
    /// </summary>
    private SKPath Outline(float inset)
    {
        SKRect area = SKRect.Inflate(box, -inset, -inset);
        (float left, float top, float right, float bottom) = (area.Left, area.Top, area.Right, area.Bottom);
        (float midX, float midY, float tip) = (area.MidX, area.MidY, area.Height * TipShare);
        // A circle becomes an ellipse in an oblong area. A ribbon's ends are notched inwards and a
        // plaque's point outwards, both by 18 at a height of 50. The rounded rectangle loses the
        // inset from its radius, so that nested lines stay parallel: 8 at an inset of 3 gives 5.
        // The inner Max keeps the upper limit from falling below 0, for which Clamp would throw,
        // when the inset uses up the area.
        return look.Shape switch
        {
            SkinShape.Circle => Rounded(area, area.Width / 2, area.Height / 2),
            SkinShape.Diamond => Polygon((midX, top), (right, midY), (midX, bottom), (left, midY)),
            SkinShape.Ribbon => Polygon(
                (left, top),
                (right, top),
                (right - tip, midY),
                (right, bottom),
                (left, bottom),
                (left + tip, midY)
            ),
            SkinShape.Plaque => Polygon(
                (left + tip, top),
                (right - tip, top),
                (right, midY),
                (right - tip, bottom),
                (left + tip, bottom),
                (left, midY)
            ),
            SkinShape.Flourish => Flourish(area),
            SkinShape.Hexagon => Fitted("M50 0L94 25V75L50 100L6 75V25Z", area),
            SkinShape.Shield => Fitted("M50 0Q70 12 93 12V50Q91 82 50 100Q9 82 7 50V12Q30 12 50 0Z", area),
            _ => Rounded(area, Math.Clamp(look.Radius - inset, 0, Math.Max(0, Math.Min(area.Width, area.Height) / 2))),
        };
    }

    private static SKPath Flourish(SKRect area)
    {
        const float HalfLine = 0.75f;
        (float half, float y) = (area.Height * 0.4f, area.MidY);
        // Where the lozenge's flank, falling at 45 degrees, has come down to the line's half
        // thickness, so the two join without a step. At a height of 20, half is 8 and the joint
        // lies 15.25 from the left.
        float joint = area.Left + 2 * half - HalfLine;
        return Polygon(
            (area.Left, y),
            (area.Left + half, y - half),
            (joint, y - HalfLine),
            (area.Right, y - HalfLine),
            (area.Right, y + HalfLine),
            (joint, y + HalfLine),
            (area.Left + half, y + half)
        );
    }

    private static SKPath Polygon(params (float X, float Y)[] corners) =>
        Brushes.Polygon(corners.Select(corner => new SKPoint(corner.X, corner.Y)));

    /// <summary>
    /// Without a second radius the corners are circular. Detach hands the path over, so it outlives
    /// the builder.
    /// </summary>
    private static SKPath Rounded(SKRect area, float radius, float? verticalRadius = null)
    {
        using var builder = new SKPathBuilder();
        builder.AddRoundRect(area, radius, verticalRadius ?? radius);
        return builder.Detach();
    }

    /// <summary>An outline drawn on a grid of 100 by 100, laid over an area.</summary>
    private static SKPath Fitted(string outline, SKRect area)
    {
        SKPath path = SKPath.ParseSvgPathData(outline);
        // Width and height are scaled apart, so the shape fills the area and is stretched where
        // that is not square.
        path.Transform(SKMatrix.CreateScaleTranslation(area.Width / 100, area.Height / 100, area.Left, area.Top));
        return path;
    }
}
