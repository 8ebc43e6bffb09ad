namespace Lanternfall.Tables;

/// <summary>The steps that containers build their indexes from.</summary>
internal static class IndexBuilding
{
    /// <summary>The collection under the key, entered empty when the key is new.</summary>
    public static TValue Branch<TKey, TValue>(this Dictionary<TKey, TValue> index, TKey key)
        where TKey : notnull
        where TValue : new()
    {
        if (!index.TryGetValue(key, out var branch))
        {
            index[key] = branch = new TValue();
        }

        return branch;
    }

    public static void AddOnce(this List<int> values, int value)
    {
        if (!values.Contains(value))
        {
            values.Add(value);
        }
    }
}
