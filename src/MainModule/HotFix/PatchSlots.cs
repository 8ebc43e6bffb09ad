using System.Reflection;

namespace ILH;

/// <summary>The patch slots that the build weaves into this module, one static field for each patchable method.</summary>
public static class PatchSlots
{
    private static readonly Type? Table = typeof(PatchSlots).Assembly.GetType("ILHFieldDelegateName");

    /// <summary>The slot of that name; its field type is the delegate type of its patches.</summary>
    /// <exception cref="MissingFieldException">No method has such a slot.</exception>
    public static FieldInfo Find(string slotName) =>
        Table?.GetField(slotName) ?? throw new MissingFieldException($"There is no patch slot {slotName}.");

    /// <summary>The name that the weaver gives to the slot of such a method.</summary>
    public static string NameOf(Type owner, string method, IEnumerable<Type> parameters, Type result)
    {
        var classPath = owner.FullName!.Replace('.', '_').Replace('+', '_');
        return $"__{classPath}__{method}_{string.Join('_', parameters.Append(result).Select(Word))}__Delegate";
    }

    private static string Word(Type type) =>
        type.IsArray ? Word(type.GetElementType()!) + "_arr_" : type.Name.Split('`')[0];
}
