using Mono.Cecil;

namespace Lanternfall.Weaver;

/// <summary>Decides which methods of the main module get a patch slot.</summary>
internal static class GenConfig
{
    private const int MostParameters = 4;

    private static readonly string[] delegateTypeList = ReadClassList();

    private static readonly (string ClassPrefix, string Method)[] delegatePrefixBlackMethodTypeList =
    [
        ("NetSocket.Handler.", "buildMessage"),
        ("NetSocket.Handler.", "getMessageString"),
        ("UIUtility", "GetCpmbpt"),
        ("QK.SoulStoneData/EquipSoulStoneItem", "SetValue"),
        ("QK.SoulStoneData/EquipSoulStoneItem", "SetPos"),
        ("ComponentSystem.ComponentEventSystem", "Run"),
    ];

    public static bool HasSlots(TypeDefinition type) =>
        type is { IsValueType: false, IsInterface: false, HasGenericParameters: false }
        && !type.FullName.Contains('<')
        && type.BaseType?.FullName != "System.MulticastDelegate"
        && IsGeneDelegateType(type.FullName.Replace('/', '+'));

    public static bool HasSlot(MethodDefinition method) =>
        method is { IsConstructor: false, HasGenericParameters: false, Parameters.Count: <= MostParameters }
        && !IsPassedByReference(method.ReturnType)
        && !method.Parameters.Any(p => IsPassedByReference(p.ParameterType) || IsWideCallback(p.ParameterType))
        && !IsDelegatePrefixBlackMethodType(method.DeclaringType.FullName, method.Name);

    private static bool IsGeneDelegateType(string className) =>
        delegateTypeList.Any(entry => className.StartsWith(entry, StringComparison.Ordinal));

    private static bool IsDelegatePrefixBlackMethodType(string className, string methodName) =>
        delegatePrefixBlackMethodTypeList.Any(pair =>
            pair.Method == methodName && className.StartsWith(pair.ClassPrefix, StringComparison.Ordinal)
        );

    private static bool IsPassedByReference(TypeReference type) =>
        type.IsByReference || type is IModifierType { ElementType.IsByReference: true };

    private static bool IsWideCallback(TypeReference type) =>
        type is { Namespace: "System", Name: "Action`4" or "Func`4" };

    private static string[] ReadClassList()
    {
        using var reader = new StreamReader(
            typeof(GenConfig).Assembly.GetManifestResourceStream("PatchableClasses.txt")!
        );
        return [.. reader.ReadToEnd().Split('\n', StringSplitOptions.TrimEntries).Where(line => line is [not '#', ..])];
    }
}
