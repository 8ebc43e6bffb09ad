using SkiaSharp;

namespace Lanternfall.Widgets;

/// <summary>Fonts that a game loads for its languages. They are tried for each character before the system's fonts.</summary>
public static class ExtraFonts
{
    private static readonly OrderedDictionary<string, (SKTypeface Face, bool IsDefault)> Added = [];

    /// <summary>Adds a font file, in place of any of that name; false when the bytes are not a font.</summary>
    /// <param name="isDefault">Also takes the place of the bundled face, for the characters that it has.</param>
    public static bool TryAdd(string name, byte[] file, bool isDefault)
    {
        if (SKTypeface.FromData(SKData.CreateCopy(file)) is not { } face)
        {
            return false;
        }

        Added[name] = (face, isDefault);
        Fonts.ForgetGlyphs();
        return true;
    }

    /// <summary>The faces to try, in order.</summary>
    internal static IEnumerable<SKTypeface> Around(SKTypeface bundled) =>
        [
            .. Added.Values.Where(font => font.IsDefault).Select(font => font.Face),
            bundled,
            .. Added.Values.Where(font => !font.IsDefault).Select(font => font.Face),
        ];
}
