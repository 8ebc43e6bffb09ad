using SkiaSharp;

namespace Lanternfall.Widgets;

/// <summary>Paints glyphs into the atlas: white, so that any colour can be multiplied in.</summary>
internal static class GlyphImages
{
    /// <summary>Small glyphs are painted at several offsets within a pixel, which keeps their spacing even.</summary>
    public const int Phases = 3;

    private const float ItalicSlant = -0.2f;

    /// <param name="size">The font size in pixels.</param>
    /// <param name="outline">How many pixels the glyph is thickened on every side, to serve as a stroke.</param>
    public static AtlasRegion Get(Glyph glyph, float size, int phase, float outline, bool italic)
    {
        var key = new AtlasKey(glyph, phase * 2 + (italic ? 1 : 0), (int)(outline * 4), MathF.Round(size * 4) / 4);
        return Atlas.TryFind(key, out AtlasRegion region) ? region : Paint(key, glyph, phase, outline, italic);
    }

    private static AtlasRegion Paint(AtlasKey key, Glyph glyph, int phase, float outline, bool italic)
    {
        using SKFont font = Fonts.CreateFont(glyph.Typeface, key.Scale);
        font.Embolden = glyph.Embolden;
        font.SkewX = italic ? ItalicSlant : 0;
        font.MeasureText([glyph.Id], out SKRect ink);
        ink.Inflate(outline + 1, outline + 1);
        SKRectI box = SKRectI.Ceiling(ink, outwards: true);

        using var paint = new SKPaint
        {
            IsAntialias = true,
            Color = SKColors.White,
            Style = outline > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill,
            StrokeWidth = 2 * outline,
            StrokeJoin = SKStrokeJoin.Round,
        };
        using SKPath? path = glyph.IsColoured ? null : font.GetGlyphPath(glyph.Id);
        return Atlas.Add(key, box.Width, box.Height, Draw, box.Left, box.Top);

        void Draw(SKCanvas canvas)
        {
            canvas.Translate(phase / (float)Phases - box.Left, -box.Top);

            // An outline drawn as a path has true coverage; the font engine's own is tuned for one text colour.
            if (path is not null)
            {
                canvas.DrawPath(path, paint);
                return;
            }

            using var builder = new SKTextBlobBuilder();
            builder.AddRun([glyph.Id], font);
            using SKTextBlob? text = builder.Build();
            canvas.DrawText(text, 0, 0, paint);
        }
    }
}
