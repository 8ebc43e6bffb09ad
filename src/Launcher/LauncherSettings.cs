using System.Text.Json;

namespace Lanternfall.Launcher;

/// <summary>
/// The addresses and keys that the game is given. The settings file beside the program replaces the client's defaults,
/// and one of the same name in the data folder replaces both.
/// </summary>
public sealed class LauncherSettings
{
    public const string FileName = "settings.json";

    private const string ServerSetting = "server";

    private static readonly JsonSerializerOptions Lenient = new()
    {
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    private readonly Dictionary<string, string> values;

    private LauncherSettings(Dictionary<string, string> values)
    {
        this.values = values;
        Server = this[ServerSetting] is { Length: > 0 } address
            ? LaunchOptions.ParseAddress($"The setting '{ServerSetting}'", address)
            : null;
    }

    /// <summary>The web service to use; none starts the sandbox.</summary>
    public Uri? Server { get; }

    public string this[string name] =>
        values.GetValueOrDefault(name) ?? throw new LaunchException($"{FileName} gives no value for '{name}'.");

    /// <exception cref="LaunchException">A file is malformed, or the player's names an unknown setting.</exception>
    public static LauncherSettings Load(string programFolder, string dataFolder)
    {
        var values = ClientSettings.Defaults();
        foreach (var (name, value) in Read(Path.Combine(programFolder, FileName)))
            values[name] = value;

        var ownFile = Path.Combine(dataFolder, FileName);
        foreach (var (name, value) in File.Exists(ownFile) ? Read(ownFile) : [])
            values[name] = values.ContainsKey(name)
                ? value
                : throw new LaunchException($"{ownFile}: there is no setting '{name}'.");
        return new LauncherSettings(values);
    }

    /// <exception cref="LaunchException">A value does not fit its setting.</exception>
    public ClientSettings ForClient()
    {
        try
        {
            return ClientSettings.From(values);
        }
        catch (Exception error) when (error is FormatException or OverflowException)
        {
            throw new LaunchException($"{FileName}: {error.Message}");
        }
    }

    private static Dictionary<string, string> Read(string path)
    {
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(path), Lenient) ?? [];
        }
        catch (JsonException error)
        {
            throw new LaunchException(
                $"{path}, line {error.LineNumber + 1}: expected a JSON object whose values are texts."
            );
        }
    }
}
