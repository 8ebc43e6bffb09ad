using System.Collections.Frozen;
using System.Text.RegularExpressions;
using Material.Icons;
using SkiaSharp;

namespace Lanternfall.Widgets;

/// <summary>Paints a vector glyph or a few letters as a shaded, outlined emblem.</summary>
internal static class EmblemPainter
{
    private const float GlyphGrid = 24;
    private const int Suggestions = 6;

    /// <summary>
    /// Every glyph by its name in any case. Parsing the name would compare it with each of the thousands of names in
    /// turn, and every icon of a layout asks.
    /// </summary>
    private static readonly Lazy<FrozenDictionary<string, MaterialIconKind>> GlyphsByName = new(() =>
        Enum.GetNames<MaterialIconKind>()
            .Zip(Enum.GetValues<MaterialIconKind>())
            .DistinctBy(glyph => glyph.First, StringComparer.OrdinalIgnoreCase)
            .ToFrozenDictionary(glyph => glyph.First, glyph => glyph.Second, StringComparer.OrdinalIgnoreCase)
    );

    public static bool IsGlyph(string name) => TryFindGlyph(name, out _);

    /// <summary>Says that a glyph does not exist and names some that share a word with it.</summary>
    public static string DescribeUnknown(string name)
    {
        string[] words = Regex.Split(name, "(?=[A-Z])").Where(word => word.Length > 2).ToArray();
        IEnumerable<string> alike = Enum.GetNames<MaterialIconKind>()
            .Where(known => words.Any(known.Contains))
            .OrderByDescending(known => words.Count(known.Contains))
            .ThenBy(known => known.Length)
            .Take(Suggestions);
        return $"unknown glyph (similar: {string.Join(", ", alike.DefaultIfEmpty("none"))})";
    }

    public static SKPath GlyphPath(string name, SKRect box, float degrees = 0)
    {
        if (!TryFindGlyph(name, out MaterialIconKind kind))
            throw new FormatException($"There is no glyph '{name}'.");

        SKPath path = SKPath.ParseSvgPathData(MaterialIconDataProvider.GetData(kind));
        float scale = Math.Min(box.Width, box.Height) / GlyphGrid;
        path.Transform(
            SKMatrix
                .CreateTranslation(-GlyphGrid / 2, -GlyphGrid / 2)
                .PostConcat(SKMatrix.CreateRotationDegrees(degrees))
                .PostConcat(SKMatrix.CreateScaleTranslation(scale, scale, box.MidX, box.MidY))
        );
        return path;
    }

    /// <summary>The outlines of a short text, as large as fits the box and centred in it.</summary>
    public static SKPath LetteringPath(string text, SKRect box, float degrees = 0)
    {
        Glyph[] glyphs = [.. text.EnumerateRunes().Select(rune => Fonts.Find(rune.Value, bold: true))];
        float width = glyphs.Sum(glyph => glyph.Advance);
        float size = Math.Min(box.Height, box.Width / width);
        float x = box.MidX - width * size / 2;
        using var builder = new SKPathBuilder();
        foreach (Glyph glyph in glyphs)
        {
            using SKFont font = Fonts.CreateFont(glyph.Typeface, size);
            using SKPath? letter = font.GetGlyphPath(glyph.Id);
            if (letter is not null)
                builder.AddPath(letter, x, box.MidY + size * TextLayout.HalfCapital);
            x += glyph.Advance * size;
        }

        SKPath path = builder.Detach();
        path.Transform(SKMatrix.CreateRotationDegrees(degrees, box.MidX, box.MidY));
        return path;
    }

    /// <summary>Draws a path lit from above, with a dark rim that lifts it off any ground.</summary>
    public static void DrawShaded(SKCanvas canvas, SKPath path, Rgba colour, Rgba rim, float rimWidth)
    {
        using SKPaint shadow = Brushes.Solid(SKColors.Black.Faded(0.35f), rimWidth * 0.7f);
        canvas.Save();
        canvas.Translate(0, rimWidth * 1.2f);
        canvas.DrawPath(path, shadow);
        canvas.Restore();

        using SKPaint outline = Brushes.Solid(rim.ToSkia()).Stroked(rimWidth * 2);
        canvas.DrawPath(path, outline);

        SKColor[] stops = [Shade(0.48f), Shade(0.04f), Shade(-0.14f)];
        using SKPaint face = Brushes.Gradient(path.TightBounds, stops);
        canvas.DrawPath(path, face);

        SKColor Shade(float light) => ColourRule.Lighten(colour, light).ToSkia();
    }

    private static bool TryFindGlyph(string name, out MaterialIconKind kind) =>
        GlyphsByName.Value.TryGetValue(name, out kind);
}
