using System.Diagnostics.CodeAnalysis;
using System.Text.RegularExpressions;

/// <summary>Small operations on texts, numbers, colours, collections and scene objects.</summary>
public static partial class ExtensionMethods
{
    /// <summary>0 for a text that is no such number.</summary>
    public static int ToInt(this string? s) => int.TryParse(s, out var value) ? value : 0;

    /// <inheritdoc cref="ToInt"/>
    public static long ToLong(this string? s) => long.TryParse(s, out var value) ? value : 0;

    /// <inheritdoc cref="ToInt"/>
    public static uint ToUint(this string? s) => uint.TryParse(s, out var value) ? value : 0;

    /// <inheritdoc cref="ToInt"/>
    public static float ToFloat(this string? s) => float.TryParse(s, out var value) ? value : 0;

    /// <summary>Cuts a boxed number down to an int, and converts anything else.</summary>
    public static int ToInt32(this object? obj) =>
        obj switch
        {
            float number => (int)number,
            double number => (int)number,
            long number => unchecked((int)number),
            uint number => unchecked((int)number),
            _ => Convert.ToInt32(obj),
        };

    public static bool IsNullOrEmpty([NotNullWhen(false)] this string? s) => string.IsNullOrEmpty(s);

    /// <summary>Splits and drops the empty pieces.</summary>
    public static string[] StringSplit(this string s, string p) => s.Split(p, StringSplitOptions.RemoveEmptyEntries);

    /// <summary>Finds the text between the first of two marks and the next occurrence of the second.</summary>
    public static bool GetStringBetweenTwoStr(this string s, string?[] p, out string outStr)
    {
        outStr = "";
        if (p is not [[_, ..] open, [_, ..] close] || s.Split(open, 2) is not [_, var rest])
            return false;
        if (rest.Split(close, 2) is not [var between, _])
            return false;

        outStr = between;
        return true;
    }

    /// <summary>Turns <c>&lt;#ff0000word/&gt;</c> into <c>[ff0000]word[-]</c>.</summary>
    public static string HtmlToBracketLabel(this string str) =>
        ColourMark().Replace(str, "[$1]").Replace("/>", "[-]").Replace("<br>", "\n");

    /// <summary>Turns a font element with a colour into <c>[ff0000]word[-]</c>.</summary>
    public static string HtmlToBracketLabel2(this string str) =>
        str.Replace("<font color='#", "[").Replace("</font>", "[-]").Replace("<br>", "\n").Replace("'>", "]");

    /// <summary>RRGGBB or RRGGBBAA, without a hash sign.</summary>
    public static string ColorToHex(this Colour colour, bool hasAlpha = false)
    {
        static string Hex(float channel) => $"{(int)MathF.Round(Maths.Clamp01(channel) * byte.MaxValue):X2}";

        return Hex(colour.R) + Hex(colour.G) + Hex(colour.B) + (hasAlpha ? Hex(colour.A) : "");
    }

    /// <summary>Reads RRGGBB or RRGGBBAA; a bad text is a format error.</summary>
    public static Colour HexToColor(this string hex, bool hasAlpha = false)
    {
        var length = hasAlpha && hex is not ("FFFFFF" or "ffffff" or "000000") ? 8 : 6;
        if (hex.Length < length)
            throw new FormatException($"\"{hex}\" is too short for a colour.");

        var bytes = Convert.FromHexString(hex.AsSpan(0, length));
        return Colour.FromBytes(bytes[0], bytes[1], bytes[2], bytes is [_, _, _, var alpha] ? alpha : byte.MaxValue);
    }

    /// <summary>Whole ten-thousands as "15w" or, without <paramref name="needm"/>, whole thousands as "15k".</summary>
    public static string ToShortInt(this int i, bool needm)
    {
        var (unit, suffix) = needm ? (10_000, "w") : (1_000, "k");
        return i < unit ? $"{i}" : $"{i / unit}{suffix}";
    }

    /// <inheritdoc cref="ToShortInt(int, bool)"/>
    public static string ToShortInt(this string? i, bool needm) => i.ToInt().ToShortInt(needm);

    /// <summary>Sets or clears one of the positions 1 to 31. A value other than 1 or 0 changes nothing.</summary>
    public static int SetBitValue(this int flag, int position, int value) =>
        value switch
        {
            1 => flag | BitMask(position),
            0 => flag & unchecked(int.MaxValue - BitMask(position)),
            _ => flag,
        };

    /// <summary>The bit at one of the positions 1 to 31.</summary>
    public static int GetBitValue(this int flag, int position) => (flag & BitMask(position)) > 0 ? 1 : 0;

    public static bool CheckBitValue(this int flag, int position) => flag.GetBitValue(position) == 1;

    /// <summary>The binary digits, lowest first; a negative number stands alone.</summary>
    public static List<int> ToBinaryList(this int num) =>
        num < 2 ? [num] : [.. $"{num:b}".Reverse().Select(digit => digit - '0')];

    private static int BitMask(int position) => 1 << (position - 1);

    [GeneratedRegex("<#(.{6})")]
    private static partial Regex ColourMark();
}
