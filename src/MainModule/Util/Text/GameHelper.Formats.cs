using System.Globalization;

namespace QK;

// Numbers and durations as the player reads them.
public static partial class GameHelper
{
    private static readonly NumberFormatInfo TightPercent = new()
    {
        PercentPositivePattern = 1,
        PercentNegativePattern = 1,
    };

    private static readonly (long Unit, string Suffix)[] AmountUnits =
    [
        (1_000_000_000_000, "T"),
        (1_000_000_000, "B"),
        (1_000_000, "M"),
        (1_000, "K"),
    ];

    /// <summary>Number / count as a percentage, with as many decimals as a count of 10,000 needs.</summary>
    public static string GetPercent(int Number, float count)
    {
        var format = (Number % 100, Number % 10) switch
        {
            (0, _) => "P0",
            (_, 0) => "P1",
            _ => "P2",
        };
        return (Number / count).ToString(format, TightPercent);
    }

    /// <summary>A number in the language's numeral words, or in digits where those are its numerals.</summary>
    public static string FormatNumToTxt(long num)
    {
        static string Numeral(long value) => CommonWord($"Number{value}");

        if (num < 10)
            return Numeral(num);

        return NumeralsAreDigits ? $"{num}" : NumeralWords.Spell($"{num}", Numeral);
    }

    /// <summary>Whether the language writes its numerals as digits, so that numbers are not spelled in words.</summary>
    public static bool NumeralsAreDigits => CommonWord("Number1") == "1";

    /// <summary>A short amount such as 12.34M: cut down, never rounded up, to two decimals.</summary>
    public static string GetThSuitNum(long num) => ShortAmount(num);

    /// <summary>
    /// An amount as an English player writes it: from <paramref name="shortFrom"/> on in thousands, millions, billions
    /// or trillions (12.3K, 5M, 2.5B), cut down and never rounded up to the decimals given; below that as the plain
    /// number (9999), as every bar, cell and power of the game writes a count. Every short amount is written here.
    /// </summary>
    public static string ShortAmount(long num, int decimals = 2, long shortFrom = 1_000)
    {
        // Unsigned, since the most negative amount has no positive twin.
        var size = num < 0 ? (ulong)-(num + 1) + 1 : (ulong)num;
        if (size >= (ulong)shortFrom)
        {
            foreach (var (unit, suffix) in AmountUnits)
            {
                if (size < (ulong)unit)
                    continue;
                var scale = (long)Math.Pow(10, decimals);
                var cut = num / Math.Max(1, unit / scale) / (decimal)scale;
                return cut.ToString("0." + new string('#', decimals), CultureInfo.InvariantCulture) + suffix;
            }
        }

        return num.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>A label and its value as one reads them: "Range: 100".</summary>
    public static string Labelled(string label, object value) =>
        string.Format(CultureInfo.InvariantCulture, "{0}: {1}", label, value);

    /// <summary>2026-3-4 09:05:00.</summary>
    public static string strGetFormatTime(DateTime time) => $"{time:yyyy-M-d HH:mm:ss}";

    /// <summary>61:40. A time already past reads 00:00.</summary>
    public static string TimeToMMSS(int t)
    {
        var left = Math.Max(0, t);
        return $"{left / Seconds.PerMinute:00}:{left % Seconds.PerMinute:00}";
    }

    /// <summary>01:01:01, after the days and their word when there are any. A time already past reads 00:00:00.</summary>
    public static string FormatTotalSeconds(int t)
    {
        // A countdown whose end has passed shows zeros, never a clock of negative parts such as 00:00:-05.
        var span = TimeSpan.FromSeconds(Math.Max(0, t));
        var clock = $"{span.Hours:00}:{span.Minutes:00}:{span.Seconds:00}";
        return span.Days > 0 ? $"{span.Days}{CommonWord("Day")} {clock}" : clock;
    }

    /// <summary>01:01:01 below a day; above, the days alone or every part with its word.</summary>
    public static string FormatTotalSeconds(int t, bool isIntgDay)
    {
        if (t < Seconds.PerDay)
            return FormatTotalSeconds(t);

        var span = TimeSpan.FromSeconds(t);
        var days = $"{span.Days}{CommonWord("Day")}";
        return isIntgDay
            ? days
            : $"{days} {span.Hours:00}{CommonWord("Hour")}{span.Minutes:00}{CommonWord("Min")}{span.Seconds:00}{CommonWord("Second")}";
    }

    /// <summary>100:00:00: the hours are not wrapped at a day.</summary>
    public static string FormatTotalSeconds2(uint t) =>
        $"{t / Seconds.PerHour:00}:{TimeToMMSS((int)(t % Seconds.PerHour))}";

    /// <summary>Three parts with their words: from the days when there are any, else from the hours.</summary>
    public static string FormatTotalSeconds3(uint t)
    {
        var span = TimeSpan.FromSeconds(t);
        var middle = $"{span.Hours}{CommonWord("Hour")}{span.Minutes}{CommonWord("Min")}";
        return span.Days > 0
            ? $"{span.Days}{CommonWord("Day")}{middle}"
            : $"{middle}{span.Seconds}{CommonWord("Second")}";
    }

    /// <inheritdoc cref="FormatTotalSeconds(int)"/>
    public static string FormatTotalDay(int t) => FormatTotalSeconds(t);

    /// <summary>1:05:09 or 00:05:09, without any language text.</summary>
    public static string FormatTotalDayNoLanbase(int t) =>
        $"{(t >= Seconds.PerHour ? $"{t / Seconds.PerHour}" : "00")}:{TimeToMMSS(Math.Max(0, t) % Seconds.PerHour)}";

    /// <summary>The hours, if any, and minutes beyond the whole days, with their words.</summary>
    public static string FormatTotalDay2(int t)
    {
        var span = TimeSpan.FromSeconds(Math.Max(0, t));
        var hours = span.Hours > 0 ? span.Hours + CommonWord("Hour") : "";
        return hours + span.Minutes + CommonWord("Min");
    }

    private static string CommonWord(string key) => GetLanText("common", key);
}
