namespace Lanternfall.Sandbox;

/// <summary>
/// What a name that a player chooses, for a character, a guild or a team, may be: 2 to 14 letters, digits, spaces,
/// apostrophes and hyphens, holding none of the banned words. The words are the server's own copy of the list that the
/// client filters with, and one counts in capitals, in full width and broken up by spaces or punctuation, as the
/// client finds it.
/// </summary>
public sealed class NameRules
{
    private const string Entry = "ShieldString.csv";
    private const int FullWidthOffset = 0xFEE0;

    private readonly string[] words;

    private NameRules(IEnumerable<string> words) => this.words = [.. words.Select(Letters).Where(word => word != "")];

    /// <summary>Reads the words of a packed content folder; a missing list bans none.</summary>
    public static NameRules Read(string contentFolder) =>
        new((PackedDatabase.Read(contentFolder, Entry) ?? "").Split([',', '\n', '\r']));

    public bool Allows(string name) =>
        name.Length is >= 2 and <= 14
        && name == name.Trim()
        && name.All(c => char.IsLetterOrDigit(c) || c is ' ' or '\'' or '-')
        && !HoldsBannedWord(name);

    public bool HoldsBannedWord(string text)
    {
        var letters = Letters(text);
        return words.Any(word => letters.Contains(word, StringComparison.Ordinal));
    }

    /// <summary>A text's letters, digits and ideographs in half-width lower case, without what lies between them.</summary>
    private static string Letters(string text) =>
        string.Concat(
            text.Select(c => c is >= '\uFF01' and <= '\uFF5E' ? (char)(c - FullWidthOffset) : c)
                .Where(c => char.IsAsciiLetterOrDigit(c) || c is >= '\u4E00' and <= '\u9FA5')
                .Select(char.ToLowerInvariant)
        );
}
