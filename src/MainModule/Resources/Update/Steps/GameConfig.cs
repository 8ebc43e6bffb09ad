using System.Text.Json;

/// <summary>A game configuration: a JSON object of texts. Reading a value of the wrong form throws a <see cref="FormatException"/>.</summary>
internal sealed class GameConfig(JsonElement root)
{
    /// <exception cref="FormatException">The text is not a JSON object.</exception>
    public static GameConfig Parse(string text)
    {
        try
        {
            return JsonElement.Parse(text) is { ValueKind: JsonValueKind.Object } root
                ? new GameConfig(root)
                : throw new FormatException("The game configuration is not a JSON object.");
        }
        catch (JsonException error)
        {
            throw new FormatException(error.Message, error);
        }
    }

    /// <summary>A value that is often left out.</summary>
    public string? Optional(string key) =>
        !root.TryGetProperty(key, out var value) ? null
        : value.ValueKind == JsonValueKind.String ? value.GetString()
        : throw new FormatException($"The value of {key} is not a text.");

    public int? OptionalNumber(string key) => ToNumber(key, Optional(key));

    /// <summary>A value whose absence is worth a warning.</summary>
    public string? Expected(string key)
    {
        var value = Optional(key);
        if (value is null)
            LoggerHelper.Warning($"JsonData do not Contain {key} key ");
        return value;
    }

    public int? ExpectedNumber(string key) => ToNumber(key, Expected(key));

    /// <summary>True for 1 and false for any other number.</summary>
    public bool? ExpectedFlag(string key) => ExpectedNumber(key) is { } number ? number == 1 : null;

    public string Required(string key) =>
        Expected(key) ?? throw new FormatException($"The game configuration lacks {key}.");

    private static int? ToNumber(string key, string? text) =>
        text is null ? null
        : int.TryParse(text, out var number) ? number
        : throw new FormatException($"The value of {key} is not a whole number.");
}
