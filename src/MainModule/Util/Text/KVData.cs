namespace QK;

/// <summary>Lines of the form key=value. Everything is stored in lower case, and nothing is trimmed.</summary>
public sealed class KVData
{
    public KVData() { }

    public KVData(string str) => Load(str);

    public Dictionary<string, string> Data { get; } = [];

    /// <summary>Adds the text's pairs, replacing those with the same key.</summary>
    public void Load(string str)
    {
        foreach (var line in str.ToLowerInvariant().Split('\r', '\n'))
        {
            if (line.Split('=') is [var key, var value, ..])
                Data[key] = value;
        }
    }

    public string? GetStr(string key) => Data.GetValueOrDefault(key);

    public int GetInt(string key) => GetStr(key).ToInt();

    public float GetFloat(string key) => GetStr(key).ToFloat();
}
