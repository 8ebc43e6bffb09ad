using System.Globalization;

namespace Lanternfall.Tables;

/// <summary>Reads the numbers inside text columns, where anything that is not a number counts as 0.</summary>
internal static class Lenient
{
    public static int ToInt(string text) => int.TryParse(text, CultureInfo.InvariantCulture, out var value) ? value : 0;

    public static long ToLong(string text) =>
        long.TryParse(text, CultureInfo.InvariantCulture, out var value) ? value : 0;

    /// <summary>One number for each comma-separated piece; an empty text is one piece.</summary>
    public static int[] ToInts(string text) => Array.ConvertAll(text.Split(','), ToInt);
}
