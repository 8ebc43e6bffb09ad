using Mono.Cecil;

namespace Lanternfall.Weaver;

/// <summary>Adds one delegate type to the module for each patch signature, a hundred to a family class.</summary>
internal sealed class SlotDelegates(ModuleDefinition module)
{
    private const int FamilySize = 100;

    private readonly Dictionary<string, MethodDefinition> invokeBySignature = [];
    private readonly TypeReference delegateBase = new(
        "System",
        "MulticastDelegate",
        module,
        module.TypeSystem.CoreLibrary
    );
    private TypeDefinition? family;

    /// <summary>The Invoke method of the delegate type that patches of this method have.</summary>
    public MethodDefinition InvokeFor(MethodDefinition method)
    {
        // An init accessor's result is "void" with a modifier.
        var result = method.ReturnType is IModifierType modified ? modified.ElementType : method.ReturnType;
        TypeReference[] parameters = [module.TypeSystem.Object, .. method.Parameters.Select(p => p.ParameterType)];

        var signature = string.Join(' ', parameters.Append(result).Select(type => type.FullName));
        if (!invokeBySignature.TryGetValue(signature, out var invoke))
            invokeBySignature[signature] = invoke = Declare(invokeBySignature.Count, result, parameters);
        return invoke;
    }

    private MethodDefinition Declare(int number, TypeReference result, TypeReference[] parameters)
    {
        if (number % FamilySize == 0)
            family = module.AddStaticClass($"ILHFuncDele{number}");

        var kind = result.MetadataType == MetadataType.Void ? "method" : "function";
        var type = new TypeDefinition(
            "",
            $"{kind}_delegate{number}",
            TypeAttributes.NestedPublic | TypeAttributes.Sealed,
            delegateBase
        );
        family!.NestedTypes.Add(type);

        var system = module.TypeSystem;
        var constructor = MethodAttributes.SpecialName | MethodAttributes.RTSpecialName;
        AddRuntimeMethod(type, ".ctor", constructor, system.Void, [system.Object, system.IntPtr]);
        return AddRuntimeMethod(
            type,
            "Invoke",
            MethodAttributes.Virtual | MethodAttributes.NewSlot,
            result,
            parameters
        );
    }

    private static MethodDefinition AddRuntimeMethod(
        TypeDefinition type,
        string name,
        MethodAttributes attributes,
        TypeReference result,
        TypeReference[] parameters
    )
    {
        var method = new MethodDefinition(
            name,
            MethodAttributes.Public | MethodAttributes.HideBySig | attributes,
            result
        )
        {
            ImplAttributes = MethodImplAttributes.Runtime,
        };
        foreach (var parameter in parameters)
            method.Parameters.Add(new ParameterDefinition(parameter));
        type.Methods.Add(method);
        return method;
    }
}
