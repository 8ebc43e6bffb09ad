/*
 * Keeps string values by key in one in-memory dictionary, which Load fills from a JSON file and
 * Save writes back whole. Reads touch only the dictionary, and numbers pass through it as
 * culture-invariant text, so the file reads the same under any locale. A change sets a flag and
 * hands Save to the frame loop; Save does nothing while the flag is down. Load replaces the
 * dictionary and lowers the flag, so changes not yet saved are lost if it runs after them.
 */
using System.Globalization;
using System.Text.Json;

namespace Lanternfall.Engine;

/// <summary>Small values that outlast a run. They are saved a moment after a change, on pause and on quit.</summary>
public static class Preferences
{
    private static readonly JsonSerializerOptions Format = new() { WriteIndented = true };
    private static Dictionary<string, string> values = [];
    private static bool changed;

    private static string FilePath => $"{Folders.User}/preferences.json";

    public static bool Has(string key) => values.ContainsKey(key);

    public static string GetString(string key, string fallback = "") => values.GetValueOrDefault(key) ?? fallback;

    /// <summary>
    /// A missing key and text that is no whole number, such as "1.5", both fail to parse and give
    /// the fallback.
    /// </summary>
    public static int GetInt(string key, int fallback = 0) =>
        int.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public static float GetFloat(string key, float fallback = 0) =>
        float.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public static void SetString(string key, string value)
    {
        // Setting the value already held marks nothing, so it causes no write to disk.
        if (values.GetValueOrDefault(key) != value)
        {
            values[key] = value;
            MarkChanged();
        }
    }

    public static void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void SetFloat(string key, float value) =>
        SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void Remove(string key)
    {
        if (values.Remove(key))
        {
            MarkChanged();
        }
    }

    public static void Clear()
    {
        values.Clear();
        MarkChanged();
    }

    /// <summary>Writes the changes now. A failure is logged, and the next save tries again.</summary>
    public static void Save()
    {
        if (!changed)
        {
            return;
        }

        try
        {
            AtomicFile.WriteText(FilePath, JsonSerializer.Serialize(values, Format));
            // Reached only when the write succeeded; after a failure the flag stays up, so a later
            // Save does not return early.
            changed = false;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error($"The preferences could not be saved: {exception.Message}");
        }
    }

    internal static void Load()
    {
        (values, changed) = ([], false);
        if (!File.Exists(FilePath))
        {
            return;
        }

        try
        {
            values = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(FilePath)) ?? [];
        }
        catch (JsonException)
        {
            // Moved away so that the next save cannot overwrite it; the values stay empty, as
            // reset above.
            File.Move(FilePath, FilePath + ".damaged", overwrite: true);
            EngineLog.Warning($"{FilePath} is damaged and was set aside.");
        }
    }

    private static void MarkChanged()
    {
        // Only the first change posts a Save: three changes before it runs share one write.
        if (!changed)
        {
            changed = true;
            FrameLoop.Post(Save);
        }
    }
}
