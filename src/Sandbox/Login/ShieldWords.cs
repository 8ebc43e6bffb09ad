namespace Lanternfall.Sandbox;

/// <summary>
/// The words that no name may hold, from the server's own copy of the list that the client filters with. A word counts
/// in capitals, in full width and broken up by spaces or punctuation, as the client finds it.
/// </summary>
public sealed class ShieldWords
{
    private const string Entry = "ShieldString.csv";
    private const int FullWidthOffset = 0xFEE0;

    private readonly string[] words;

    private ShieldWords(IEnumerable<string> words) => this.words = [.. words.Select(Letters).Where(word => word != "")];

    /// <summary>Reads the list of a packed content folder; a missing one bans nothing.</summary>
    public static ShieldWords Read(string contentFolder) =>
        new((PackedDatabase.Read(contentFolder, Entry) ?? "").Split([',', '\n', '\r']));

    public bool Holds(string text)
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
