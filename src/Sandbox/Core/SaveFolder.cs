/*
 * Stores objects as indented JSON under one folder, addressed by names such as "subfolder/file"
 * without the ending. Read and Write share a record of each file's last known text, which lets
 * Write skip a file whose content has not changed. A file that Read cannot use goes to SetAside,
 * and the caller gets null just as for a missing one; IsTaken tells the two apart.
 */
using System.Text.Json;

namespace Lanternfall.Sandbox;

/// <summary>The sandbox's JSON files. A file is replaced atomically; a damaged one is set aside.</summary>
internal sealed class SaveFolder(string folder, Action<SandboxLogLevel, string> log)
{
    private static readonly JsonSerializerOptions Json = new()
    {
        WriteIndented = true,
        IgnoreReadOnlyProperties = true,
        Converters = { new MessageConverters() },
    };

    private const string SetAsideEnding = ".damaged";

    private readonly Dictionary<string, string> written = [];

    /// <summary>
    /// Creates the subfolder if need be. The names carry its prefix, so they can go straight to
    /// Read, and the list is complete before the caller can move any file.
    /// </summary>
    public IEnumerable<string> NamesIn(string subfolder)
    {
        var directory = Directory.CreateDirectory(Path.Combine(folder, subfolder));
        return
        [
            .. directory
                .GetFiles("*.json")
                .Select(file => $"{subfolder}/{Path.GetFileNameWithoutExtension(file.Name)}"),
        ];
    }

    public T? Read<T>(string name)
        where T : class
    {
        var path = PathOf(name);
        if (!File.Exists(path))
            return null;

        // A protobuf parsing error is an IOException, so a broken message inside valid JSON also
        // ends here. Other exceptions reach the caller.
        try
        {
            return JsonSerializer.Deserialize<T>(written[name] = File.ReadAllText(path), Json);
        }
        catch (Exception error) when (error is JsonException or IOException)
        {
            SetAside(name, error.Message);
            return null;
        }
    }

    /// <summary>Moves a file that cannot be used out of the way, keeping it for whoever repairs it.</summary>
    public void SetAside(string name, string reason)
    {
        var path = PathOf(name);
        log(SandboxLogLevel.Warning, $"{path} is damaged and was set aside: {reason}");
        File.Move(path, path + SetAsideEnding, overwrite: true);
        // Without this, a later Write of the same text would be skipped and the file would stay
        // missing.
        written.Remove(name);
    }

    /// <summary>Whether a file of that name is there, or was set aside.</summary>
    public bool IsTaken(string name) => File.Exists(PathOf(name)) || File.Exists(PathOf(name) + SetAsideEnding);

    public void Write(string name, object value)
    {
        var text = JsonSerializer.Serialize(value, Json);
        if (written.GetValueOrDefault(name) == text)
            return;

        var path = PathOf(name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // The full text goes to a neighbouring file first, so a crash while writing leaves the
        // previous save intact.
        File.WriteAllText(path + ".new", text);
        File.Move(path + ".new", path, overwrite: true);
        // Recorded only after the move, so a failed write is tried again on the next call.
        written[name] = text;
    }

    private string PathOf(string name) => Path.Combine(folder, name + ".json");

    /// <summary>Lets saved state hold protocol messages as they are.</summary>
    private sealed class MessageConverters : JsonConverterFactory
    {
        public override bool CanConvert(Type type) => type.IsAssignableTo(typeof(IMessage));

        /// <summary>
        /// The type needs a public parameterless constructor, so saved properties must be declared
        /// as concrete message types, not as IMessage.
        /// </summary>
        public override JsonConverter CreateConverter(Type type, JsonSerializerOptions options) =>
            (JsonConverter)Activator.CreateInstance(typeof(MessageConverter<>).MakeGenericType(type))!;
    }

    private sealed class MessageConverter<T> : JsonConverter<T>
        where T : IMessage, new()
    {
        public override T Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options)
        {
            var message = new T();
            message.MergeFrom(reader.GetBytesFromBase64());
            return message;
        }

        public override void Write(Utf8JsonWriter writer, T message, JsonSerializerOptions options) =>
            writer.WriteBase64StringValue(message.ToByteArray());
    }
}
