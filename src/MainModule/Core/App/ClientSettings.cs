using System.Text.Json;
using System.Text.Json.Serialization;

/// <summary>
/// The addresses and keys that differ between installations. The launcher sets <see cref="Current"/> before the client
/// starts. An area adds its settings, with their defaults, in a partial file in its own folder.
/// </summary>
public sealed partial class ClientSettings
{
    private static readonly JsonSerializerOptions FileFormat = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        RespectNullableAnnotations = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    public static ClientSettings Current { get; set; } = new();

    /// <summary>Names this client in crash reports: ten lower-case hexadecimal digits.</summary>
    public string CrashReportAppId { get; set; } = "1a27e2fa11";

    /// <summary>32 ASCII characters. Saved chat histories can only be read with the key that wrote them.</summary>
    public string SavedXmlKey { get; set; } = "40516072940615830729416058307294";

    /// <summary>Runs in low-memory mode however much memory the device has.</summary>
    public bool LowMemoryMode { get; set; }

    /// <summary>Reads a JSON object of settings. Those left out keep their defaults; an unknown name is an error.</summary>
    public static ClientSettings Parse(string json) =>
        JsonSerializer.Deserialize<ClientSettings>(json, FileFormat)
        ?? throw new JsonException("The settings must be a JSON object.");
}
