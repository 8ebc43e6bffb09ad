// The texts that players see, and the names of the files that differ by language.
public sealed partial class DataBase
{
    public LanguageConfigName? LanguageAsset;

    /// <summary>
    /// Sheets whose keys are numbers. It decides which of the two stores below a sheet is written
    /// to and read from, so it must be filled before the texts are sorted in.
    /// </summary>
    private readonly HashSet<string> LanguageIntGroupList = [];
    private readonly Dictionary<string, Dictionary<string, string>> LanguageStrValList = [];
    private readonly Dictionary<string, Dictionary<int, string>> LanguageIntValList = [];
    private readonly Dictionary<string, string> LanguageDic = [];

    /// <summary>Raised with the sheet and key of a text that was asked for and is not there.</summary>
    public static event Action<string, string>? TextMissed;

    public string LanguageName { get; private set; } = "";

    /// <summary>A text of a sheet with text keys; empty when there is none.</summary>
    public string GetLanguagePark(string group, string key) =>
        LanguageStrValList.GetValueOrDefault(group)?.GetValueOrDefault(key) ?? Missed(group, key);

    /// <summary>A text of either kind of sheet; empty when there is none.</summary>
    public string GetLanguagePark(string group, int key) =>
        IsLanguageIntGroup(group)
            ? LanguageIntValList.GetValueOrDefault(group)?.GetValueOrDefault(key) ?? Missed(group, $"{key}")
            : GetLanguagePark(group, $"{key}");

    public bool IsLanguageIntGroup(string group) => LanguageIntGroupList.Contains(group);

    /// <summary>
    /// Looks only at sheets with number keys and, unlike the getters, does not raise TextMissed, so
    /// it suits a test before a fallback.
    /// </summary>
    public bool LanguageContainsIntKey(string group, int key) =>
        LanguageIntValList.GetValueOrDefault(group)?.ContainsKey(key) ?? false;

    public bool ContainsKey(string group, string key) =>
        LanguageStrValList.GetValueOrDefault(group)?.ContainsKey(key) ?? false;

    /// <summary>
    /// The name is lower-cased for the lookup only; one with no entry for the language comes back
    /// exactly as given.
    /// </summary>
    public string GetCurrentLanguageFileName(string fileName) =>
        LanguageDic.GetValueOrDefault(fileName.ToLowerInvariant(), fileName);

    /// <summary>Replaces the names in place and returns the same array.</summary>
    public string[] GetCurrentLanguageFileNames(string[] fileNames)
    {
        Array.ConvertAll(fileNames, GetCurrentLanguageFileName).CopyTo(fileNames, 0);
        return fileNames;
    }

    private static string Missed(string group, string key)
    {
        TextMissed?.Invoke(group, key);
        return "";
    }

    /// <summary>
    /// Creates the sheet at its first row. The first text of a key stays; a later one is logged and
    /// dropped. A null text is stored as an empty one, so its key counts as present.
    /// </summary>
    private static void AddText<TKey>(
        Dictionary<string, Dictionary<TKey, string>> sheets,
        TKey key,
        LanguagePackConfig row
    )
        where TKey : notnull
    {
        if (!sheets.TryGetValue(row.id, out var sheet))
        {
            sheets[row.id] = sheet = [];
        }

        if (!sheet.TryAdd(key, row.val ?? ""))
        {
            EngineLog.Error($"lanbase duplicate key -- {row.id},{row.key}");
        }
    }

    /// <summary>
    /// A key that is not a number is logged and becomes 0, the value a failed TryParse leaves, so
    /// its text is filed under 0 unless that key is already taken.
    /// </summary>
    private static int NumberKeyOf(LanguagePackConfig row)
    {
        if (!int.TryParse(row.key, out var key))
        {
            EngineLog.Error($"lanbase key is not int -- {row.id},{row.key}");
        }

        return key;
    }

    /// <summary>
    /// Undoes the escapes for characters that would otherwise end a cell: a cell holding a%cb\nc
    /// becomes "a,b", a line break and "c". A null text stays null. This has to happen before
    /// DoLanguagePack copies the texts.
    /// </summary>
    private void CorrectLanguagePacks()
    {
        foreach (var row in LanguagePacks)
        {
            row.val = row.val?.Replace(@"\n", "\n").Replace("%c", ",");
        }
    }

    private void DoLanguageIntGroup() =>
        LanguageIntGroupList.UnionWith(LanguageIntGroupDatas.Select(row => row.id).Where(id => id != ""));

    /// <summary>
    /// Sorts each row with a key into the store for its kind of sheet, which relies on
    /// DoLanguageIntGroup having run: otherwise number sheets would be filed under text keys, where
    /// the lookups for number keys would miss them. A null text is logged but still added.
    /// </summary>
    private void DoLanguagePack()
    {
        foreach (var row in LanguagePacks.Where(row => row.key != ""))
        {
            if (row.val is null)
            {
                EngineLog.Error($"lanbase {row.key}have error");
            }

            if (IsLanguageIntGroup(row.id))
            {
                AddText(LanguageIntValList, NumberKeyOf(row), row);
            }
            else
            {
                AddText(LanguageStrValList, row.key, row);
            }
        }
    }

    /// <summary>
    /// Initial reaches this twice, once through ParserTextAsset and once directly; the direct call
    /// is the only one when the importer is disabled. Entries are assigned, not added, so repeating
    /// it does no harm. Once the asset is released it returns early and the names stay.
    /// </summary>
    private void DoLanguageName()
    {
        if (LanguageAsset is null)
        {
            return;
        }

        LanguageName = LanguageAsset.CurrentLanguage;
        var prefix = $"{LanguageName}_".ToLowerInvariant();
        foreach (var name in LanguageAsset.nameValue)
        {
            LanguageDic[name] = prefix + name;
        }

        // "ui/main.desc.pak3d" maps "/ui/main.desc.pak3d" to "/ui/en_main.desc.pak3d".
        foreach (var name in LanguageAsset.abNameKey)
        {
            var pieces = name.Split('.');
            if (pieces[0].Split('/') is [var folder, var file, ..])
            {
                // Only a name with three or more dotted pieces keeps its middle one:
                // "ui/main.pak3d" has two, so with the prefix "en_" it maps to
                // "/ui/en_main.pak3d". A name without a folder gets no entry.
                var kind = pieces.Length >= 3 ? $".{pieces[1]}" : "";
                LanguageDic[$"/{name}"] = $"/{folder}/{prefix}{file}{kind}.pak3d";
            }
        }
    }
}
