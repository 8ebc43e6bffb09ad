using System.Globalization;

/// <summary>Turns attributes into what the player sees: names, icons, colours and values as text.</summary>
public static partial class AttrHelper
{
    // The display kinds, IS_RATE in the tables.
    private const int Plain = 0;
    private const int Tenths = 1;
    private const int Hundredths = 2;

    private static CultureInfo Invariant => CultureInfo.InvariantCulture;

    public static string GetAttIconName(int id) => $"pro_{id}";

    public static string GetAttName(int id) => GameHelper.GetLanText_AttName(id);

    public static string GetSoulAttName(string id) => GameHelper.GetLanText("SoulAttName", id);

    public static string GetSpeicalAttName(int id) => GameHelper.GetLanText("MountRecombine", id.ToString());

    /// <summary>The colour that grades a value of a mount's washed attribute.</summary>
    public static string GetAttColor(int group, int attKey, int attValue) =>
        LoadConfigManager
            .MountRecombineColourContainer.list.Find(row =>
                row.REC_PRO_GROUP == group
                && row.PRO == attKey
                && row.REC_PRO_MIN <= attValue
                && attValue <= row.REC_PRO_MMAX
            )
            ?.COLOUR
        ?? UIConst.Font_Brown;

    /// <summary>A value as a number or a percentage, as its attribute asks; empty for an unknown attribute.</summary>
    public static string GetAttStrByKey(int key, float value) =>
        RowOf(key)?.IS_RATE switch
        {
            null => "",
            Plain => ((decimal)value).ToString(Invariant),
            int kind => Format(kind, value),
        };

    /// <summary>With <paramref name="force"/>, a plain value is read as tenths of a percent.</summary>
    public static string GetAttStrByData(Config_fighter_property? data, float value, bool force = false) =>
        data is null ? "" : Format(force && data.IS_RATE == Plain ? Tenths : data.IS_RATE, value);

    /// <summary>For a value that is in whole percent already, if the attribute is a rate.</summary>
    public static string GetAttStrForcePer(Config_fighter_property? data, int value) =>
        data?.IS_RATE switch
        {
            Plain => value.ToString(Invariant),
            Tenths or Hundredths => $"{value.ToString(Invariant)}%",
            _ => "",
        };

    public static string GetSoulAttValue(int key, float value) =>
        LoadConfigManager.ForgeEnchatProContainer.list.Find(row =>
            row.PRO_ID == key && row.IS_RATE is >= Plain and <= Hundredths
        )
            is { } enchantment
            ? Format(enchantment.IS_RATE, value)
            : "";

    private static Config_fighter_property? RowOf(int key) =>
        LoadConfigManager.FighterPropertyContainer.dict.GetValueOrDefault(key);

    private static string Format(int kind, float value) =>
        kind switch
        {
            Plain => value.ToString("G7", Invariant),
            Tenths => string.Format(Invariant, "{0:###0.#}%", value * 0.1f),
            Hundredths => string.Format(Invariant, "{0:###0.##}%", value * 0.01f),
            _ => "",
        };
}
