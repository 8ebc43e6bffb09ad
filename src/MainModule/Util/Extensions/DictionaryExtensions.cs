/// <summary>Element access that logs what is missing and answers with a fresh value in its place.</summary>
public static class DictionaryExtensions
{
    public static TValue? Get<TKey, TValue>(this IDictionary<TKey, TValue>? dictionary, TKey key)
    {
        if (dictionary is null)
            return Missing<TValue>("Dictionary is null.");

        return dictionary.TryGetValue(key, out var value) ? value : Missing<TValue>($"Key '{key}' is not exist.");
    }

    public static T? Get<T>(this List<T>? list, int index) =>
        list is null ? Missing<T>("List is null.") : At(list, index);

    public static T? Get<T>(this T[]? array, int index) =>
        array is null ? Missing<T>("Array is null.") : At(array, index);

    /// <summary>The value of a key; the provider is only asked when there is none.</summary>
    public static TValue GetValueOrDefaultValueProvider<TKey, TValue>(
        this IDictionary<TKey, TValue> dictionary,
        TKey key,
        Func<TValue> defaultValueProvider
    ) => dictionary.TryGetValue(key, out var value) ? value : defaultValueProvider();

    /// <summary>A new instance where the type has a public constructor without arguments, else its default.</summary>
    public static T? GetDefaultValue<T>() =>
        typeof(T).GetConstructor(Type.EmptyTypes) is { } constructor ? (T)constructor.Invoke(null) : default;

    private static T? At<T>(IReadOnlyList<T> items, int index) =>
        index < items.Count ? items[index] : Missing<T>($"Index '{index}' is out of range.");

    private static T? Missing<T>(string complaint)
    {
        LoggerHelper.Critical(complaint);
        return GetDefaultValue<T>();
    }
}
