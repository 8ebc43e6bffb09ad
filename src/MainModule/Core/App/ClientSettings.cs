using System.Reflection;

/// <summary>
/// The addresses and keys that differ between installations. The launcher sets <see cref="Current"/> before the client
/// starts. An area adds its settings (texts, numbers or flags), with their defaults,
/// in a partial file in its own folder.
/// </summary>
public sealed partial class ClientSettings
{
    public static ClientSettings Current { get; set; } = new();

    /// <summary>Names this client in crash reports: ten lower-case hexadecimal digits.</summary>
    public string CrashReportAppId { get; set; } = "1a27e2fa11";

    /// <summary>32 ASCII characters. Saved chat histories can only be read with the key that wrote them.</summary>
    public string SavedXmlKey { get; set; } = "40516072940615830729416058307294";

    /// <summary>Runs in low-memory mode however much memory the device has.</summary>
    public bool LowMemoryMode { get; set; }

    private static PropertyInfo[] Settings =>
        typeof(ClientSettings).GetProperties(BindingFlags.Public | BindingFlags.Instance);

    /// <summary>Every setting's default as a text, under its name in the settings file.</summary>
    public static Dictionary<string, string> Defaults() =>
        Settings.ToDictionary(NameInFile, setting => $"{setting.GetValue(new ClientSettings())}");

    /// <summary>Reads the settings from texts by name; those left out keep their defaults.</summary>
    /// <exception cref="FormatException">A text does not fit its setting.</exception>
    public static ClientSettings From(IReadOnlyDictionary<string, string> texts)
    {
        var settings = new ClientSettings();
        foreach (var setting in Settings)
        {
            if (texts.TryGetValue(NameInFile(setting), out var text))
                setting.SetValue(settings, Convert.ChangeType(text, setting.PropertyType));
        }

        return settings;
    }

    private static string NameInFile(PropertyInfo setting) =>
        char.ToLowerInvariant(setting.Name[0]) + setting.Name[1..];
}
