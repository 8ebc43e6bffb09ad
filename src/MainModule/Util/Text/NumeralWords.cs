/// <summary>Spells numbers in numerals that group their digits in fours.</summary>
internal static class NumeralWords
{
    private const int GroupSize = 4;

    private static readonly long[] PlaceValues = [1, 10, 100, 1_000];
    private static readonly long[] GroupValues = [1, 10_000, 100_000_000, 1_000_000_000_000];

    /// <summary>A text that is no plain number, or is too long for the group words, is returned as it is.</summary>
    /// <param name="digits">The decimal digits.</param>
    /// <param name="wordOf">The word of a digit, a place value or a group value.</param>
    public static string Spell(string digits, Func<long, string> wordOf)
    {
        if (digits.Length > GroupSize * GroupValues.Length || !digits.All(char.IsAsciiDigit))
            return digits;

        var words = "";
        var groups = (digits.Length + GroupSize - 1) / GroupSize;
        for (var group = groups - 1; group >= 0; group--)
        {
            var end = digits.Length - group * GroupSize;
            var slice = digits[Math.Max(0, end - GroupSize)..end];
            words = AppendGroup(words, slice, wordOf);
            if (group > 0 && (group == groups - 1 || slice.ToInt() != 0))
                words += wordOf(GroupValues[group]);
        }

        return words;
    }

    private static string AppendGroup(string words, string slice, Func<long, string> wordOf)
    {
        var zero = wordOf(0);
        for (var i = 0; i < slice.Length; i++)
        {
            var (digit, place) = (slice[i] - '0', slice.Length - 1 - i);
            var followsZero = words.EndsWith(zero, StringComparison.Ordinal);
            if (digit == 0)
                words += place > 0 && slice[i + 1] != '0' && !followsZero ? zero : "";
            else if (digit == 1 && place == 1 && (words is "" || followsZero))
                words += wordOf(PlaceValues[place]);
            else
                words += wordOf(digit) + (place > 0 ? wordOf(PlaceValues[place]) : "");
        }

        return words;
    }
}
