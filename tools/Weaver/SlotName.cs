using Mono.Cecil;

namespace Lanternfall.Weaver;

/// <summary>Names a slot after its method. The client's <c>PatchSlots.NameOf</c> follows the same rule.</summary>
internal static class SlotName
{
    public static string Of(MethodDefinition method)
    {
        var classPath = method.DeclaringType.FullName.Replace('.', '_').Replace('/', '_');
        var name = method.Name.Replace('<', '_').Replace('>', '_');
        var words = method.Parameters.Select(p => p.ParameterType).Append(method.ReturnType).Select(Word);
        return $"__{classPath}__{name}_{string.Join('_', words)}__Delegate";
    }

    private static string Word(TypeReference type) =>
        type switch
        {
            IModifierType modified => Word(modified.ElementType),
            ArrayType array => Word(array.ElementType) + "_arr_",
            _ => type.Name.Split('`')[0],
        };
}
