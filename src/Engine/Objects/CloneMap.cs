/*
 * Pairs originals with their copies during cloning, then carries the authored values across. The
 * whole tree must be added before CopyAuthoredValues runs, since a reference to an original not
 * yet added would be kept and point into the old tree. Values pass through CopyValue, which calls
 * itself by way of the collection and record helpers, so nested data is followed to any depth.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Lanternfall.Engine;

/// <summary>Which copy belongs to which original while a tree is cloned.</summary>
public sealed class CloneMap
{
    /// <summary>
    /// Keyed by identity: two originals that count as equal still get a copy each.
    /// </summary>
    private readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Behaviour Original, Behaviour Copy)> behaviours = [];

    /// <summary>The copy of something inside the cloned tree; anything outside it is returned as it is.</summary>
    [return: NotNullIfNotNull(nameof(original))]
    public T? CopyOf<T>(T? original)
        where T : Destructible =>
        original is not null && copies.TryGetValue(original, out var copy) ? (T)copy : original;

    internal void Add(Destructible original, Destructible copy)
    {
        copies[original] = copy;
        if (original is Behaviour behaviour)
        {
            behaviours.Add((behaviour, (Behaviour)copy));
        }
    }

    internal void CopyAuthoredValues()
    {
        foreach (var (original, copy) in behaviours)
        {
            CopyMembers(original, copy);
        }

        // A second pass, so that OnCloned finds the authored values of the other copies already
        // filled in.
        foreach (var (original, copy) in behaviours)
        {
            copy.OnCloned(original, this);
        }
    }

    private void CopyMembers(object original, object copy)
    {
        foreach (var member in AuthoredMember.Of(original.GetType()))
        {
            // Property setters run here as in any assignment. That of Enabled calls Refresh, which
            // sends nothing while IsUnderConstruction is set or Object is null.
            member.Set(copy, CopyValue(member.Get(original)));
        }
    }

    /// <summary>Collections and authored classes are copied; other references, such as meshes, are shared.</summary>
    private object? CopyValue(object? value) =>
        value switch
        {
            null or string or ValueType => value,
            _ when copies.TryGetValue(value, out var copy) => copy,
            Array { Rank: 1 } array => CopyItems((IList)array.Clone()),
            IList list when Is(list, typeof(List<>)) => CopyItems(
                (IList)Activator.CreateInstance(list.GetType(), list)!
            ),
            IDictionary map when Is(map, typeof(Dictionary<,>)) => CopyEntries(map),
            _ when value.GetType().IsDefined(typeof(AuthoredAttribute), inherit: true) => CopyRecord(value),
            _ => value,
        };

    /// <summary>
    /// Matches the exact generic type. A class derived from List&lt;&gt; fails, and is shared
    /// unless it is marked as authored.
    /// </summary>
    private static bool Is(object value, Type generic) =>
        value.GetType() is { IsGenericType: true } type && type.GetGenericTypeDefinition() == generic;

    /// <summary>
    /// Takes a shallow duplicate, never the original, because it replaces the items in place.
    /// </summary>
    private IList CopyItems(IList copy)
    {
        // CopyValue returns value types unchanged, so the loop would only box them.
        if (copy is Array && copy.GetType().GetElementType()!.IsValueType)
        {
            return copy;
        }

        for (var i = 0; i < copy.Count; i++)
        {
            copy[i] = CopyValue(copy[i]);
        }

        return copy;
    }

    private IDictionary CopyEntries(IDictionary original)
    {
        // Without the original's comparer, a map that ignores case would no longer find "Door"
        // under "door". Keys are carried over as they are; only values are copied.
        var comparer = original.GetType().GetProperty(nameof(Dictionary<,>.Comparer))!.GetValue(original);
        var copy = (IDictionary)Activator.CreateInstance(original.GetType(), comparer)!;
        foreach (DictionaryEntry entry in original)
        {
            copy[entry.Key] = CopyValue(entry.Value);
        }

        return copy;
    }

    private object CopyRecord(object original)
    {
        // Registered before its members are copied, so that cycles end: if A holds B and B holds
        // A, B's copy finds A's copy here. Two fields that share a record also share its copy. The
        // class needs a parameterless constructor, public or not.
        var copy = copies[original] = Activator.CreateInstance(original.GetType(), nonPublic: true)!;
        CopyMembers(original, copy);
        return copy;
    }
}
