using System.Reflection;

namespace Lanternfall.Engine;

/// <summary>Finds the classes that templates name. Only the engine and assemblies built on it are searched.</summary>
internal static class TypeNames
{
    private static readonly Assembly Engine = typeof(TypeNames).Assembly;
    private static readonly Dictionary<Assembly, ILookup<string, Type>?> Indexes = [];

    /// <summary>The class of a simple or full name. Of two with one name, that of the assembly loaded last wins.</summary>
    public static Type Find(string name, Type baseType)
    {
        var simpleName = name[(name.LastIndexOf('.') + 1)..];
        lock (Indexes)
        {
            return Enumerable
                    .Reverse(AppDomain.CurrentDomain.GetAssemblies())
                    .SelectMany(assembly => IndexOf(assembly)?[simpleName] ?? [])
                    .FirstOrDefault(type =>
                        (name == simpleName || name == type.FullName) && type.IsAssignableTo(baseType)
                    )
                ?? throw new InvalidDataException($"No {baseType.Name} class is named '{name}'.");
        }
    }

    private static ILookup<string, Type>? IndexOf(Assembly assembly)
    {
        if (!Indexes.TryGetValue(assembly, out var index))
        {
            Indexes[assembly] = index = IsBuiltOnEngine(assembly)
                ? assembly.GetTypes().Where(type => !type.IsAbstract).ToLookup(type => type.Name)
                : null;
        }

        return index;
    }

    private static bool IsBuiltOnEngine(Assembly assembly) =>
        assembly == Engine
        || (!assembly.IsDynamic && assembly.GetReferencedAssemblies().Any(used => used.Name == Engine.GetName().Name));
}
