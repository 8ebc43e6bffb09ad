using System.Reflection;

namespace ILH;

/// <summary>The patch slots that the build weaves into this module, one static field for each patchable method.</summary>
public static class PatchSlots
{
    /// <summary>
    /// The slots by name, read at the first look-up: there are thousands, and finding one by its name alone reads the
    /// names of them all.
    /// </summary>
    private static readonly Lazy<Dictionary<string, FieldInfo>> Slots = new(() =>
        typeof(PatchSlots).Assembly.GetType("ILHFieldDelegateName")?.GetFields().ToDictionary(slot => slot.Name) ?? []
    );

    /// <summary>The slot of that name; its field type is the delegate type of its patches.</summary>
    /// <exception cref="MissingFieldException">No method has such a slot.</exception>
    public static FieldInfo Find(string slotName) =>
        Slots.Value.GetValueOrDefault(slotName)
        ?? throw new MissingFieldException($"There is no patch slot {slotName}.");

    /// <summary>The name that the weaver gives to the slot of such a method.</summary>
    public static string NameOf(Type owner, string method, IEnumerable<Type> parameters, Type result)
    {
        var classPath = owner.FullName!.Replace('.', '_').Replace('+', '_');
        return $"__{classPath}__{method}_{string.Join('_', parameters.Append(result).Select(Word))}__Delegate";
    }

    private static string Word(Type type) =>
        type.IsArray ? Word(type.GetElementType()!) + "_arr_" : type.Name.Split('`')[0];
}
