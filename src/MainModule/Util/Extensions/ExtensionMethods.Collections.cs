using System.Diagnostics.CodeAnalysis;
using Google.Protobuf.Collections;

public static partial class ExtensionMethods
{
    /// <summary>Appends a value and returns the new count.</summary>
    public static int Push<T>(this List<T> l, T val)
    {
        l.Add(val);
        return l.Count;
    }

    /// <summary>Takes the last element; the default value when there is none.</summary>
    public static T? Pop<T>(this List<T>? l) => l is [_, ..] ? TakeAt(l, l.Count - 1) : default;

    /// <summary>Takes the first element; the default value when there is none.</summary>
    public static T? Shift<T>(this List<T>? l) => l is [_, ..] ? TakeAt(l, 0) : default;

    public static KeyValuePair<TKey, TValue> GetFirst<TKey, TValue>(this IDictionary<TKey, TValue> data) =>
        data.FirstOrDefault();

    public static KeyValuePair<TKey, TValue> GetLast<TKey, TValue>(this IDictionary<TKey, TValue> data) =>
        data.LastOrDefault();

    /// <summary>A copy of a message's list, but null when that is empty. Write <c>[.. field]</c> to keep an empty list.</summary>
    public static List<T>? ToList<T>(this RepeatedField<T>? l) => l is [_, ..] ? [.. l] : null;

    /// <summary>A copy of the whole object graph.</summary>
    [return: NotNullIfNotNull(nameof(RealObject))]
    public static T? Clone<T>(this T? RealObject) => (T?)DeepCopier.Copy(RealObject);

    private static T TakeAt<T>(List<T> list, int index)
    {
        var element = list[index];
        list.RemoveAt(index);
        return element;
    }
}
