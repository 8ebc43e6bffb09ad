// The words that chat and names may not contain. The word filter does the matching.
public sealed partial class DataBase
{
    public const string linkStar = "<a href =";
    public const string linkStar2 = "<a href=";
    public const string linkEnd = "</a>";
    public const string emjStar = "[:";
    public const string emjEnd = "]";

    private List<string> listShieldWorlds = [];

    public FilterHelper? filter { get; private set; }

    public List<string> GetShieldWorlds() => listShieldWorlds;

    /// <summary>Replaces nothing; it only turns a missing text into an empty one.</summary>
    public string ShieldString(string? text) => text ?? "";

    /// <summary>
    /// Whether a shield word counts: false only when the text has it, and only ever between a start marker and the end
    /// marker of the same rank.
    /// </summary>
    public bool GetIsShield(string text, string word, string startMarker, string endMarker)
    {
        var exempt = PositionsOf(text, startMarker).Zip(PositionsOf(text, endMarker)).ToList();
        var uses = PositionsOf(text, word).ToList();
        return uses.Count == 0 || uses.Exists(use => !exempt.Exists(span => span.First < use && use < span.Second));
    }

    private static IEnumerable<int> PositionsOf(string text, string part)
    {
        for (
            var from = 0;
            from < text.Length && text.IndexOf(part, from, StringComparison.Ordinal) is var at and >= 0;
            from = at + 1
        )
        {
            yield return at;
        }
    }

    private void DoShield()
    {
        listShieldWorlds = [.. ShieldStrings.Where(word => word != "").Select(word => word.ToLowerInvariant())];
        InitShieldData();
    }

    // The filter reads the words back through the system manager, whose database this must already be.
    private void InitShieldData()
    {
        filter = new FilterHelper();
        filter.LoadDictionary();
    }
}
