/*
 * Copies a graph in two passes. CopyOf walks it recursively, cloning each object shallowly and
 * then replacing the clone's fields or elements with copies, while the copies table maps every
 * original to its clone. Copy then refills the cloned dictionaries and hash sets. Each call to
 * Copy uses its own copier, so nothing is shared between calls.
 */
using System.Reflection;

/// <summary>
/// Copies an object graph field by field, keeping its cycles and shared parts. Texts, types, delegates and scene
/// objects are referred to, not copied.
/// </summary>
internal sealed class DeepCopier
{
    /// <summary>
    /// Reflection leaves out a base class's private fields, so CopyFields climbs the base types
    /// itself; DeclaredOnly keeps it from meeting inherited fields twice.
    /// </summary>
    private const BindingFlags OwnFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Func<object, object> ShallowCopy = typeof(object)
        .GetMethod(nameof(MemberwiseClone), BindingFlags.Instance | BindingFlags.NonPublic)!
        .CreateDelegate<Func<object, object>>();

    /// <summary>
    /// Compares by reference, so equal but distinct objects stay distinct and no overridden Equals
    /// runs on a half-copied object.
    /// </summary>
    private readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);

    public static object? Copy(object? root)
    {
        var copier = new DeepCopier();
        var copy = copier.CopyOf(root);
        // Waits for the whole graph, since a key's hash may depend on fields that are filled late.
        foreach (var part in copier.copies.Values)
            Rehash(part);
        return copy;
    }

    /// <summary>A copied key may hash differently from its original.</summary>
    private static void Rehash(object copy)
    {
        var definition = copy.GetType().IsGenericType ? copy.GetType().GetGenericTypeDefinition() : null;
        if (definition == typeof(Dictionary<,>))
            Refill(copy, typeof(KeyValuePair<,>).MakeGenericType(copy.GetType().GenericTypeArguments));
        else if (definition == typeof(HashSet<>))
            Refill(copy, copy.GetType().GenericTypeArguments[0]);
    }

    private static void Refill(object collection, Type element)
    {
        var contract = typeof(ICollection<>).MakeGenericType(element);
        // The snapshot must precede Clear, which empties the same collection.
        var items = ((IEnumerable)collection).Cast<object?>().ToArray();
        contract.GetMethod(nameof(ICollection<>.Clear))!.Invoke(collection, null);
        var add = contract.GetMethod(nameof(ICollection<>.Add))!;
        foreach (var item in items)
            add.Invoke(collection, [item]);
    }

    private object? CopyOf(object? original)
    {
        if (
            original is null or string or Enum or MemberInfo or Delegate or Destructible
            || original.GetType().IsPrimitive
        )
            return original;
        if (copies.TryGetValue(original, out var copy))
            return copy;

        // Registered before its fields are visited: in a cycle A to B to A, the second visit to A
        // finds this copy instead of recursing endlessly.
        copies[original] = copy = ShallowCopy(original);
        if (copy is Array array)
            CopyElements(array, new int[array.Rank], dimension: 0);
        else
            CopyFields(copy);
        return copy;
    }

    private void CopyFields(object copy)
    {
        for (var type = copy.GetType(); type is not null; type = type.BaseType)
        {
            // After the shallow clone the field still holds the original's value, which CopyOf
            // turns into its copy.
            foreach (var field in type.GetFields(OwnFields))
                field.SetValue(copy, CopyOf(field.GetValue(copy)));
        }
    }

    private void CopyElements(Array array, int[] index, int dimension)
    {
        for (var i = 0; i < array.GetLength(dimension); i++)
        {
            index[dimension] = i;
            if (dimension + 1 < array.Rank)
                CopyElements(array, index, dimension + 1);
            else
                array.SetValue(CopyOf(array.GetValue(index)), index);
        }
    }
}
