namespace QK;

/// <summary>The shapes in which the constant tables write lists and maps, shared by both modules' constants.</summary>
public static class ConstantText
{
    /// <summary>The pieces of a text, empty ones included; an empty text has none.</summary>
    public static string[] Cut(string? text, char separator) => string.IsNullOrEmpty(text) ? [] : text.Split(separator);

    /// <summary>The parts of each group of "a,b;c,d".</summary>
    public static IEnumerable<string[]> Groups(string text) => Cut(text, ';').Select(group => group.Split(','));

    /// <summary>The number in each part; 0 where there is none.</summary>
    public static int[] Numbers(string[] parts) => Array.ConvertAll(parts, part => part.ToInt());

    /// <summary>An extended constant written "1,2,3".</summary>
    public static List<int> ExtList(int id) => GameHelper.StrToIntList(LoadConfigManager.GetCommonConstantExt(id));

    /// <summary>An extended constant written "1,2;3,4,5".</summary>
    public static List<List<int>> ExtRows(int id) =>
        GameHelper.StrToIntList2d(LoadConfigManager.GetCommonConstantExt(id));

    /// <summary>An extended constant written "key,value;key,value".</summary>
    public static Dictionary<int, int> ExtMap(int id) =>
        GameHelper.StrToIntDict(LoadConfigManager.GetCommonConstantExt(id));

    /// <summary>Refills a map from an extended constant written "1_text|2_text".</summary>
    public static void ReadExtTexts(int id, Dictionary<int, string> target)
    {
        target.Clear();
        foreach (var group in Cut(LoadConfigManager.GetCommonConstantExt(id), '|'))
        {
            if (group.Split('_') is [var key, var text, ..])
            {
                target[key.ToInt()] = text;
            }
        }
    }

    /// <summary>Appends a list for each group of a general constant written "a;b|c".</summary>
    public static void AppendGeneralGroups(string key, List<List<string>> target) =>
        target.AddRange(
            LoadConfigHelper
                .GetGeneralValue(key)
                .Split('|', StringSplitOptions.RemoveEmptyEntries)
                .Select(group => group.Split(';').ToList())
        );

    /// <summary>Replaces a list's contents, so that whoever holds the list sees the new ones.</summary>
    public static void Refill<T>(List<T> target, IEnumerable<T> items)
    {
        target.Clear();
        target.AddRange(items);
    }
}
