public enum LanguageType
{
    en,
    tc,
    sc,
    th,
    vn,
    rus,
}

/// <summary>Names a text sheet whose keys are numbers.</summary>
public sealed class LanguageIntGroupConfig
{
    [ColumnMapping("id")]
    public string id = "";
}

/// <summary>One text: its sheet, its key and its wording.</summary>
public sealed class LanguagePackConfig
{
    [ColumnMapping("id")]
    public string id = "";

    [ColumnMapping("key")]
    public string key = "";

    [ColumnMapping("val")]
    public string? val;
}

/// <summary>The language of a text database, and the files that have a variant in it. Names are in lower case.</summary>
public sealed class LanguageConfigName
{
    public string CurrentLanguage = "";

    /// <summary>Tables, UI packages, sounds and scenes.</summary>
    public List<string> nameValue = [];

    /// <summary>Asset packages, each as "folder/name.extension".</summary>
    public List<string> abNameKey = [];
}
