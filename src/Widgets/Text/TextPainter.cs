namespace Lanternfall.Widgets;

/// <summary>Draws a laid-out text from the atlas: every stroke first, so that none covers a neighbouring letter.</summary>
internal readonly ref struct TextPainter(Painter painter, TextLayout layout, TextStyle style, Colour colour)
{
    private const float LargestPhasedSize = 40;
    private const float UnderlineDrop = 0.13f;
    private const float UnderlineWidth = 0.065f;

    /// <summary>A text colour at most this light reads as dark ink: what is behind it is light.</summary>
    private const float InkLuminance = 0.25f;

    private readonly float scale = painter.PaintingScale();
    private readonly bool upright = painter.IsUpright();

    /// <summary>A colour at least this light reads inside a dark outline, over an icon or the world.</summary>
    private const float OutlinedLuminance = 0.45f;

    private readonly bool onLight = style.Stroke <= 0 && Luminance(colour) <= InkLuminance;
    private readonly Colour strokeColour = painter.OnDark ? style.StrokeColourOnDark : style.StrokeColour;
    private readonly bool darkOutline =
        style.Stroke > 0 && Luminance(painter.OnDark ? style.StrokeColourOnDark : style.StrokeColour) <= InkLuminance;

    /// <summary>The colour of links that markup gives none; null leaves them in the text's.</summary>
    public Colour? LinkColour { get; init; }

    /// <summary>Whether links are underlined, so that one drawn in the text's colour still reads as one.</summary>
    public bool UnderlineLinks { get; init; }

    /// <param name="block">Where the first line starts, and the width that lines are aligned in.</param>
    public void Draw(Rect block, TextAlignment alignment)
    {
        if (style.Stroke > 0)
            DrawLines(block, alignment, strokes: true);
        DrawLines(block, alignment, strokes: false);
    }

    private void DrawLines(Rect block, TextAlignment alignment, bool strokes)
    {
        foreach (TextLine line in layout.Lines)
        {
            float left = block.X + line.Indent(block.Width, alignment);
            Span<TextCell> cells = layout.Cells[line.Start..line.End];
            for (int index = 0; index < cells.Length; index++)
            {
                ref TextCell cell = ref cells[index];
                var pen = new Vector2(left + cell.X, block.Y + line.Baseline);
                SpanStyle span = layout.Spans[cell.Span].Style;
                if (strokes)
                    DrawStroke(cell, span, pen);
                else if (cell.Picture is { } picture)
                    DrawPicture(
                        picture,
                        new Rect(pen.X, block.Y + line.Top + (line.Height - cell.Height) / 2, cell.Width, cell.Height),
                        span
                    );
                else
                    DrawLetter(cell, span, pen, HasRule(cells, index));
            }
        }
    }

    private Colour ColourOf(SpanStyle span) => MarkupColour(span) ?? (span.Link is null ? null : LinkColour) ?? colour;

    /// <summary>
    /// The colour that markup gives a span. Many are chosen for dark grounds (a bright green or gold); where the text's
    /// own ink says that the ground is light, such a colour is deepened, keeping its hue, until it reads as ink. Others
    /// are chosen for light cards (a dark green or red); inside a dark outline, as counts over icons are drawn, such a
    /// colour is lightened, keeping its hue, until it reads there.
    /// </summary>
    private Colour? MarkupColour(SpanStyle span) =>
        span.Colour switch
        {
            { } given when onLight && Luminance(given) > InkLuminance => Scaled(given, InkLuminance),
            { } given when darkOutline && Luminance(given) is > 0 and < OutlinedLuminance => Scaled(
                given,
                OutlinedLuminance
            ),
            var given => given,
        };

    /// <summary>The colour with its light scaled to a luminance, as far as its brightest channel allows.</summary>
    private static Colour Scaled(Colour colour, float luminance)
    {
        // Scaling the linear light by k scales the stored channels by about k^(1/2.2).
        float factor = MathF.Pow(luminance / Luminance(colour), 1 / 2.2f);
        return colour with
        {
            R = MathF.Min(1, colour.R * factor),
            G = MathF.Min(1, colour.G * factor),
            B = MathF.Min(1, colour.B * factor),
        };
    }

    /// <summary>The relative luminance, from 0 (black) to 1 (white), of a colour stored with the usual gamma.</summary>
    private static float Luminance(Colour colour) =>
        0.2126f * MathF.Pow(colour.R, 2.2f) + 0.7152f * MathF.Pow(colour.G, 2.2f) + 0.0722f * MathF.Pow(colour.B, 2.2f);

    private void DrawPicture(Picture picture, Rect area, SpanStyle span) =>
        picture.Draw(
            painter,
            area with
            {
                X = area.X + TextLayout.ImageMargin / 2,
                Width = area.Width - TextLayout.ImageMargin,
            },
            picture.TakesTextColour ? ColourOf(span) : Colour.White
        );

    private void DrawStroke(in TextCell cell, SpanStyle span, Vector2 pen)
    {
        if (cell is { Glyph.IsColoured: false, IsBlank: false })
            DrawGlyph(cell, span, pen, style.Stroke, strokeColour, strokeColour);
    }

    private bool IsUnderlined(in TextCell cell)
    {
        SpanStyle span = layout.Spans[cell.Span].Style;
        return span.Underline || style.Underline || (UnderlineLinks && span.Link is not null);
    }

    /// <summary>
    /// Whether a rule runs under the cell. A space takes one only between underlined words, so that spaces written
    /// inside a link before or after its words, or left at a line's end, do not stretch the rule past them.
    /// </summary>
    private bool HasRule(Span<TextCell> cells, int index) =>
        IsUnderlined(cells[index])
        && (!cells[index].IsBlank || (RuledWordBeside(cells, index, -1) && RuledWordBeside(cells, index, 1)));

    /// <summary>Whether, past the underlined spaces on that side of the cell, an underlined word follows.</summary>
    private bool RuledWordBeside(Span<TextCell> cells, int index, int step)
    {
        for (int next = index + step; next >= 0 && next < cells.Length; next += step)
        {
            if (!IsUnderlined(cells[next]))
                return false;
            if (!cells[next].IsBlank)
                return true;
        }

        return false;
    }

    private void DrawLetter(in TextCell cell, SpanStyle span, Vector2 pen, bool rule)
    {
        if (cell.Glyph is null)
            return;

        Colour top = cell.Glyph.IsColoured ? Colour.White : ColourOf(span);
        if (!cell.IsBlank)
            DrawGlyph(cell, span, pen, 0, top, cell.Glyph.IsColoured ? top : MarkupColour(span) ?? style.Shade ?? top);

        if (rule)
        {
            Rect line = painter.Snap(
                new Rect(pen.X, pen.Y + cell.FontSize * UnderlineDrop, 0, cell.FontSize * UnderlineWidth)
            );
            AtlasRegion white = Atlas.Solid;
            painter.Quad(white.Texture, line with { X = pen.X, Width = cell.Width }, white.Uv, top);
        }
    }

    private void DrawGlyph(in TextCell cell, SpanStyle span, Vector2 pen, float stroke, Colour top, Colour foot)
    {
        float size = cell.FontSize * scale;
        int phase = 0;
        if (upright)
        {
            int phases = size <= LargestPhasedSize ? GlyphImages.Phases : 1;
            Vector2 origin = painter.Transform.Translation;
            Vector2 pixel = origin + pen * scale;
            float steps = MathF.Round(pixel.X * phases);
            float column = MathF.Floor(steps / phases);
            phase = (int)(steps - column * phases);
            pen = (new Vector2(column, MathF.Round(pixel.Y)) - origin) / scale;
        }

        AtlasRegion image = GlyphImages.Get(cell.Glyph!, size, phase, stroke * scale, span.Italic || style.Italic);
        var area = new Rect(
            pen + new Vector2(image.Left, image.Top) / scale,
            new Vector2(image.Width, image.Height) / scale
        );

        // The shading runs from the top of a capital to the baseline, whatever the letter's own height.
        float capital = 2 * TextLayout.HalfCapital * cell.FontSize;
        Colour upper = Colour.Lerp(foot, top, Math.Clamp((pen.Y - area.Top) / capital, 0, 1));
        Rect uv = image.Uv;
        painter.Quads.Add(
            image.Texture,
            painter.Vertex(area.Position, uv.Position, upper),
            painter.Vertex(new(area.Right, area.Top), new(uv.Right, uv.Top), upper),
            painter.Vertex(new(area.Right, area.Bottom), new(uv.Right, uv.Bottom), foot),
            painter.Vertex(new(area.Left, area.Bottom), new(uv.Left, uv.Bottom), foot)
        );
    }
}
