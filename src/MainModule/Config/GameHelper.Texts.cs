namespace QK;

public static partial class GameHelper
{
    // TODO(Config): the text of a key in a sheet of the language packs.
    public static string GetLanText(string group, string key) => "";
}
