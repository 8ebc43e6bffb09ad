namespace QK;

/// <summary>One shortcut and its two keys.</summary>
public sealed record SetKeyData
{
    public int Id { get; init; }

    public int Type { get; init; }

    /// <summary>The link that it runs; 0 for a shortcut that a part of the main screen answers.</summary>
    public int LinkId { get; init; }

    public Key DefaultsKey { get; set; }

    public Key DefaultsKey1 { get; set; }

    public bool Has(Key key) => DefaultsKey == key || DefaultsKey1 == key;
}

public sealed partial class SystemSetData
{
    public List<SetKeyData> SetKeyDatas { get; } = [];

    // The table's keys, row by row.
    public List<Key> DefaultsKeyCode { get; } = [];

    public List<Key> DefaultsKeyCode1 { get; } = [];

    /// <summary>Binds each shortcut of the table, in the table's order, to its stored keys, or else to the table's.</summary>
    public void InitData()
    {
        SetKeyDatas.Clear();
        DefaultsKeyCode.Clear();
        DefaultsKeyCode1.Clear();
        foreach (var row in LoadConfigManager.ConfigKuaijiejianContainer.list)
        {
            DefaultsKeyCode.Add((Key)row.KEY);
            DefaultsKeyCode1.Add((Key)row.KEYTWO);
            SetKeyDatas.Add(
                new SetKeyData
                {
                    Id = row.ID,
                    Type = row.TYPE,
                    LinkId = row.LINK,
                    DefaultsKey = Stored(KeyName(row.TYPE), row.KEY),
                    DefaultsKey1 = Stored(KeyName(row.TYPE) + "_1", row.KEYTWO),
                }
            );
        }

        // A key never stored gives the table's; one stored as none stays none, since its key went to another shortcut.
        static Key Stored(string name, int fallback) =>
            (Key)Preferences.GetInt(name, -1) is var key && Enum.IsDefined(key) ? key : (Key)fallback;
    }

    public List<Key> GetKeyCode(int diyKey) =>
        SetKeyDatas.ElementAtOrDefault(diyKey) is { } row ? [row.DefaultsKey, row.DefaultsKey1] : [];

    public SetKeyData GetKeyData(int diyKey) => SetKeyDatas.ElementAtOrDefault(diyKey) ?? new();

    /// <summary>Stores changed bindings, which act at once.</summary>
    public void SaveKeys(IReadOnlyList<SetKeyData> bindings)
    {
        for (var i = 0; i < bindings.Count; i++)
        {
            SetKeyDatas[i] = bindings[i] with { };
            Preferences.SetInt(KeyName(bindings[i].Type), (int)bindings[i].DefaultsKey);
            Preferences.SetInt(KeyName(bindings[i].Type) + "_1", (int)bindings[i].DefaultsKey1);
        }
    }

    private static string KeyName(int type) => $"{Game.CharacterInfo.uid}type{type}";
}
