/// <summary>Parts of random character names. Any of the three may be empty.</summary>
public sealed class SurnameLibrary
{
    [ColumnMapping("姓")]
    public string Surname = "";

    [ColumnMapping("男名")]
    public string boy_name = "";

    [ColumnMapping("女名")]
    public string girl_name = "";
}

/// <summary>The text of an error code of the server. The key is the code negated.</summary>
public sealed class SystemErrorCode
{
    [ColumnMapping("key")]
    public int key;

    [ColumnMapping("val")]
    public string val = "";
}

/// <summary>The animation controller of a career and a sex (0 male, 1 female).</summary>
public sealed class AnimatorConData
{
    [ColumnMapping("carr")]
    public int carr;

    [ColumnMapping("modelid")]
    public int modelid;

    [ColumnMapping("sex")]
    public int sex;

    [ColumnMapping("modelname")]
    public string modelname = "";
}

/// <summary>The name of a processor or a graphics chip.</summary>
public sealed class PhoneType
{
    [ColumnMapping("型号")]
    public string ProcessorType = "";
}

/// <summary>Whether a scene is loaded ahead of its use.</summary>
public sealed class SceneResConfig
{
    [ColumnMapping("SceneName")]
    public string SceneName = "";

    [ColumnMapping("PreloadType")]
    public int PreloadType;

    public bool NeedPreload => PreloadType > 0;
}

/// <summary>A font to load at start-up, and the name under which layouts know it.</summary>
public sealed class DynamicFontConfig
{
    [ColumnMapping("LanguageType")]
    public int LanguageType;

    [ColumnMapping("FontName")]
    public string FontName = "";

    [ColumnMapping("AliasName")]
    public string AliasName = "";

    [ColumnMapping("DefaultFont")]
    public int DefaultFont;
}
