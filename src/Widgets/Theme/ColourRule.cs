using System.Globalization;
using System.Text.RegularExpressions;

namespace Lanternfall.Widgets;

/// <summary>
/// A colour as the theme writes it: a name, hexadecimal digits or "tint", then optionally a percentage lighter (+) or
/// darker (-), then optionally a percentage of opacity, as in <c>gold-20/50</c>.
/// </summary>
internal readonly partial record struct ColourRule(Rgba? Base, float Light, float Opacity)
{
    private static readonly Rgba Darkest = Rgba.Hex(0x0C0814);

    public static ColourRule Parse(string text) =>
        TryParse(text, out ColourRule rule) ? rule : throw new FormatException($"'{text}' is not a colour.");

    /// <summary>Reads colours separated by blanks: the stops of a gradient.</summary>
    public static ColourRule[] ParseAll(string? text) =>
        [.. (text ?? "").Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Parse)];

    public static bool TryParse(string text, out ColourRule rule)
    {
        rule = default;
        Match match = Pattern().Match(text);
        if (!match.Success)
            return false;

        string name = match.Groups["name"].Value;
        Rgba? colour = Theme.NamedColour(name) ?? ParseHex(name);
        rule = new ColourRule(colour, Percent(match.Groups["light"], 0), Percent(match.Groups["opacity"], 1));
        return colour is not null || name == "tint";

        static float Percent(Group digits, float otherwise) =>
            digits.Success ? int.Parse(digits.Value, CultureInfo.InvariantCulture) / 100f : otherwise;
    }

    /// <summary>Six digits, or eight that begin with the opacity.</summary>
    public static Rgba? ParseHex(string digits)
    {
        if (digits.Length is not (6 or 8) || !uint.TryParse(digits, NumberStyles.HexNumber, null, out uint value))
            return null;

        return Rgba.Hex(value) with
        {
            A = digits.Length == 8 ? (byte)(value >> 24) : byte.MaxValue,
        };
    }

    /// <summary>Lighter by a share above 0, darker by one below it.</summary>
    public static Rgba Lighten(Rgba colour, float share) =>
        Rgba.Mix(colour, share > 0 ? Rgba.White : Darkest, Math.Abs(share)) with
        {
            A = colour.A,
        };

    public Rgba Resolve(Rgba tint)
    {
        Rgba colour = Lighten(Base ?? tint, Light);
        return colour.WithAlpha(colour.A / 255f * Opacity);
    }

    [GeneratedRegex(@"^#?(?<name>[A-Za-z0-9]+)(?<light>[+-][0-9]{1,3})?(/(?<opacity>[0-9]{1,3}))?$")]
    private static partial Regex Pattern();
}
