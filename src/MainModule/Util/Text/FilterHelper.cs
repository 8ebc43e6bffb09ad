/// <summary>
/// Masks banned words in a text, also when spaces or punctuation break them up. The words are kept in half-width lower
/// case and the text is compared as it is.
/// </summary>
public sealed class FilterHelper
{
    private const int FullWidthOffset = 0xFEE0;

    private readonly Dictionary<char, WordGroup> MEMORYLEXICON = [];

    /// <summary>The text that <see cref="Filter"/> works on.</summary>
    public string SourctText { get; set; } = "";

    /// <summary>Every span that this filter has masked, oldest first.</summary>
    public List<string> IllegalWords { get; } = [];

    /// <summary>Rebuilds the lexicon from the text database's shield words.</summary>
    public void LoadDictionary() => LoadDictionary(SystemManager.database?.GetShieldWorlds() ?? []);

    public void LoadDictionary(IEnumerable<string> words)
    {
        MEMORYLEXICON.Clear();
        foreach (var word in words.Select(ToDBC).Where(word => word is not "").Distinct().Order())
        {
            MEMORYLEXICON.TryAdd(word[0], new WordGroup());
            MEMORYLEXICON[word[0]].Add(word[1..]);
        }
    }

    public string Filter(char replaceChar)
    {
        var masked = SourctText.ToCharArray();
        for (var cursor = 0; cursor < masked.Length; cursor++)
        {
            if (MEMORYLEXICON.TryGetValue(SourctText[cursor], out var group))
                cursor += MaskWordsAt(cursor, group, masked, replaceChar);
        }

        return new string(masked);
    }

    /// <summary>
    /// The half-width lower-case form in which the words are kept, one character for each character, so that a text
    /// passed through it is masked whatever its case and width.
    /// </summary>
    public static string ToDBC(string word) =>
        string.Concat(
                word.Select(c =>
                    c switch
                    {
                        '\u3000' => ' ',
                        >= '\uFF01' and <= '\uFF5E' => (char)(c - FullWidthOffset),
                        _ => c,
                    }
                )
            )
            .ToLowerInvariant();

    private static bool IsSeparator(char c) => !char.IsAsciiLetterOrDigit(c) && c is not (>= '\u4E00' and <= '\u9FA5');

    /// <summary>Returns how many characters after the first it has masked.</summary>
    private int MaskWordsAt(int cursor, WordGroup group, char[] masked, char replaceChar)
    {
        for (var i = 0; i < group.Count(); i++)
        {
            if (Check(cursor, group.GetWord(i)) is not { } length)
                continue;

            var span = masked.AsSpan(cursor, length + 1);
            IllegalWords.Add(span.ToString());
            span.Fill(replaceChar);

            // After a word of one character a longer one may still start here.
            if (length > 0)
                return length;
        }

        return 0;
    }

    /// <summary>
    /// How many characters after the cursor spell the rest of a word; null when they do not. Only a whole word counts:
    /// the start of one cut off by the end of the text is an ordinary ending, as "ash" in a name is.
    /// </summary>
    private int? Check(int cursor, string rest)
    {
        var next = cursor + 1;
        foreach (var letter in rest)
        {
            while (next < SourctText.Length && IsSeparator(SourctText[next]))
                next++;
            if (next == SourctText.Length || SourctText[next++] != letter)
                return null;
        }

        return next - cursor - 1;
    }
}

/// <summary>The banned words that share a first character, each without it.</summary>
public sealed class WordGroup
{
    private readonly List<string> groupList = [];

    public void Add(string word) => groupList.Add(word);

    public int Count() => groupList.Count;

    public string GetWord(int index) => groupList[index];
}
