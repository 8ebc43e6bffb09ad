/// <summary>One parsed entry of a text column, as numbers or as texts.</summary>
public sealed class ConfigStringDataBase(int index)
{
    public int index = index;
    public List<int> data = [];
    public List<string> dataStr = [];

    /// <summary>An entry meant to hold texts.</summary>
    public ConfigStringDataBase(int index, bool holdsTexts)
        : this(index) { }
}
