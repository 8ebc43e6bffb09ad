using System.Text.Encodings.Web;
using System.Text.Json;

namespace QK;

// Parsers of configuration texts. A bad number reads as 0, and empty pieces are kept.
public static partial class GameHelper
{
    private static readonly JsonSerializerOptions PlainJson = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static int StrToInt(string? str) => str.ToInt();

    public static long StrToLong(string? str) => str.ToLong();

    public static List<int> StrArrayToIntList(string[] texts) => [.. texts.Select(StrToInt)];

    /// <summary>Reads "1,2,3".</summary>
    public static List<int> StrToIntList(string? str) => StrArrayToIntList(Pieces(str, ','));

    /// <summary>Reads "1,2;3,4".</summary>
    public static List<List<int>> StrToIntList2d(string? str) => [.. Pieces(str, ';').Select(StrToIntList)];

    /// <inheritdoc cref="StrToIntList"/>
    public static List<long> StrToLongList(string? str) => [.. Pieces(str, ',').Select(StrToLong)];

    /// <inheritdoc cref="StrToIntList2d"/>
    public static List<List<long>> StrToLongList2d(string? str) => [.. Pieces(str, ';').Select(StrToLongList)];

    /// <summary>Reads "key,value;key,value". A repeated key is an error.</summary>
    public static Dictionary<int, int> StrToIntDict(string? str) =>
        KeyedRows(str).ToDictionary(row => row[0], row => row[1]);

    /// <summary>Reads "key,value,value;key,value". A repeated key is an error.</summary>
    public static Dictionary<int, List<int>> StrToIntDict1(string? str) =>
        KeyedRows(str).ToDictionary(row => row[0], row => row[1..]);

    /// <summary>Formats the text once for each value, so a later placeholder is written with doubled braces.</summary>
    public static string GetPrintfString(string txt, params string[] t) =>
        t.Aggregate(txt, (text, value) => string.Format(text, value));

    public static string ConvertToJSON(Dictionary<string, string>? t) => JsonSerializer.Serialize(t ?? [], PlainJson);

    private static string[] Pieces(string? text, char separator) => text.IsNullOrEmpty() ? [] : text.Split(separator);

    private static IEnumerable<List<int>> KeyedRows(string? str)
    {
        foreach (var (i, row) in StrToIntList2d(str).Index())
        {
            if (row.Count >= 2)
                yield return row;
            else
                EngineLog.Error($"StringToIntDict error {i}, {str}");
        }
    }
}
