// Single constants straight from the tables. Before a table has loaded, all its constants are absent.
public sealed partial class LoadConfigManager
{
    public static int GetCommonConstant(int id) => CommonConstantContainer?.dict.GetValueOrDefault(id)?.VALUE ?? 0;

    public static string GetCommonConstantExt(int id) =>
        CommonConstantExtContainer?.Dic.GetValueOrDefault(id)?.VALUE ?? "";

    public static Config_general? GetGeneralConfig(string key) => generalContainer?.dict.GetValueOrDefault(key);
}
