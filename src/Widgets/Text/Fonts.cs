/*
 * Picks a typeface for each character and measures its glyph without hinting. Find answers from a
 * cache and calls Measure on a miss, which tries the faces from ExtraFonts.Around, then the
 * system's fonts. ExtraFonts clears the cache through ForgetGlyphs whenever it adds a font,
 * because a cached glyph keeps the face chosen for it.
 */
using System.Collections.Concurrent;
using SkiaSharp;

namespace Lanternfall.Widgets;

/// <summary>One character's shape in a typeface. <see cref="Advance"/> is its width at size 1.</summary>
internal sealed class Glyph(SKTypeface typeface, ushort id, float advance, bool isColoured, bool embolden)
{
    public SKTypeface Typeface => typeface;
    public ushort Id => id;
    public float Advance => advance;
    public bool IsColoured => isColoured;
    public bool Embolden => embolden;
}

/// <summary>Finds glyphs: in the bundled face, which measures alike on every machine, else in a system font.</summary>
internal static class Fonts
{
    /// <summary>
    /// Measure divides this out again: an advance of 512 at this size is stored as 0.5, which makes
    /// 10 at size 20.
    /// </summary>
    private const float MeasuringSize = 1024;
    private const int FirstEmoji = 0x1F000;
    private const int LastEmoji = 0x1FAFF;
    private const uint ColourBitmapTable = 0x43424454; // CBDT
    private const uint ColourLayerTable = 0x434F4C52; // COLR
    private const uint ColourStrikeTable = 0x73626978; // sbix

    private static readonly SKTypeface Regular = BundledFonts.Load("Inter-Medium.ttf");
    private static readonly SKTypeface Bold = BundledFonts.Load("Inter-Bold.ttf");
    /// <summary>
    /// Bold is part of the key because it can change the face, the advance and the emboldening.
    /// </summary>
    private static readonly ConcurrentDictionary<(int Character, bool Bold), Glyph> Glyphs = new();

    public static Glyph Find(int character, bool bold) =>
        Glyphs.GetOrAdd((character, bold), static key => Measure(key.Character, key.Bold));

    public static void ForgetGlyphs() => Glyphs.Clear();

    /// <summary>An unhinted font, so that a text is as wide on any screen as it measures without one.</summary>
    public static SKFont CreateFont(SKTypeface typeface, float size) =>
        new(typeface, size)
        {
            Hinting = SKFontHinting.None,
            LinearMetrics = true,
            Subpixel = true,
            Edging = SKFontEdging.Antialias,
        };

    private static Glyph Measure(int character, bool bold)
    {
        SKTypeface bundled = bold ? Bold : Regular;
        // The first face that has the character wins. When even the system has none, the bundled
        // face stands in with its glyph for missing characters.
        SKTypeface typeface =
            ExtraFonts.Around(bundled).FirstOrDefault(face => Contains(face, character))
            ?? FindSystemFace(character, bold)
            ?? bundled;
        using SKFont font = CreateFont(typeface, MeasuringSize);
        ushort id = font.GetGlyph(character);
        bool coloured = typeface
            .GetTableTags()
            .Any(tag => tag is ColourBitmapTable or ColourLayerTable or ColourStrikeTable);
        float advance = font.MeasureText([id]) / MeasuringSize;
        // Bold is imitated only where the face found is not bold itself; glyphs from a face with a
        // colour table are left as they are.
        return new Glyph(typeface, id, advance, coloured, embolden: bold && !typeface.IsBold && !coloured);
    }

    private static bool Contains(SKTypeface typeface, int character)
    {
        using var font = new SKFont(typeface);
        return font.ContainsGlyph(character);
    }

    private static SKTypeface? FindSystemFace(int character, bool bold)
    {
        // U+1F600 lies in the range and asks for an emoji font. Everything outside it, including
        // older symbols such as U+2764, asks for a sans-serif one with Chinese preferred, which
        // matters for characters that several languages share.
        bool emoji = character is >= FirstEmoji and <= LastEmoji;
        return SKFontManager.Default.MatchCharacter(
            emoji ? "emoji" : "sans-serif",
            bold ? SKFontStyle.Bold : SKFontStyle.Normal,
            [emoji ? "und-Zsye" : "zh-CN"],
            character
        );
    }
}
