using System.Globalization;
using System.Text.RegularExpressions;

namespace QK;

/// <summary>Small operations that many pads share.</summary>
public static partial class UIUtility
{
    private const string StarName = "star";
    private const int StarsPerTier = 5;
    private const int HexColourLength = 6;

    private static readonly string[] cacheNum = [.. Enumerable.Range(0, 100).Select(number => $"{number}")];

    /// <summary>Shows a level as up to five stars, whose picture changes with every fifth level.</summary>
    public static void SetStar(IReadOnlyList<ImageLoader> stars, int level)
    {
        var (tier, lastShown) = Math.DivRem(level - 1, StarsPerTier);
        for (var i = 0; i < stars.Count; i++)
        {
            // A star that has a holder of its own comes and goes with it.
            Widget holder = stars[i].Host is { } host && host.Members.Count(stars.Contains) == 1 ? host : stars[i];
            holder.Visible = level > 0 && i <= lastShown;
            if (holder.Visible)
                stars[i].Url = GUIHelper.Pet2PadUrl($"{StarName}{tier}");
        }
    }

    /// <summary>The first text between two markers, which are regular expressions; empty when there is none.</summary>
    public static string MidStrEx_New(string source, string startstr, string endstr) =>
        Regex
            .Match(
                source,
                $@"(?<=({startstr}))[.\s\S]*?(?=({endstr}))",
                RegexOptions.Multiline | RegexOptions.Singleline
            )
            .Value;

    /// <summary>A small number's text without allocating; "0" from 100 on.</summary>
    public static string Get0To99(uint num) => cacheNum[num < cacheNum.Length ? num : 0];

    /// <summary>A count's text: a shared string below 100, formatted from there on.</summary>
    public static string CountText(int num) =>
        num >= 0 && num < cacheNum.Length
            ? cacheNum[num]
            : num.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static Colour HexToColor(string hex) => Colour.FromRgb(Convert.ToUInt32(hex[..HexColourLength], 16));

    /// <summary>Keeps <paramref name="n"/> decimals without rounding.</summary>
    public static string CutDecimalWithN(decimal d, int n) =>
        Math.Round(d, n, MidpointRounding.ToZero).ToString($"F{n}", CultureInfo.InvariantCulture);

    public static string ConvertToJSON(Dictionary<string, string>? t) => GameHelper.ConvertToJSON(t);

    /// <summary>Sorts in place by descending key; equal items keep their order.</summary>
    public static void DirectSort<T, TKey>(List<T> list, Func<T, List<int>, TKey> key, List<int> parameters) =>
        DirectSortNoParam(list, item => key(item, parameters));

    /// <inheritdoc cref="DirectSort"/>
    public static void DirectSortNoParam<T, TKey>(List<T> list, Func<T, TKey> key)
    {
        var sorted = list.OrderByDescending(key).ToArray();
        list.Clear();
        list.AddRange(sorted);
    }
}
