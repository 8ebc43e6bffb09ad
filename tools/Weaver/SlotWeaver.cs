using Mono.Cecil;
using Mono.Cecil.Cil;

namespace Lanternfall.Weaver;

/// <summary>Gives each patchable method of a compiled module a slot, and a prologue that runs the patch in it.</summary>
internal static class SlotWeaver
{
    private const string SlotTable = "ILHFieldDelegateName";

    /// <summary>Rewrites the module and its symbols in place. A module that has its slots is left alone.</summary>
    public static void Weave(string modulePath, IEnumerable<string> references)
    {
        using var resolver = new DefaultAssemblyResolver();
        foreach (var folder in references.Select(Path.GetDirectoryName).Distinct())
            resolver.AddSearchDirectory(folder);

        var reading = new ReaderParameters
        {
            AssemblyResolver = resolver,
            InMemory = true,
            ReadSymbols = true,
            SymbolReaderProvider = new PortablePdbReaderProvider(),
            SymbolStream = new MemoryStream(File.ReadAllBytes(Path.ChangeExtension(modulePath, ".pdb"))),
        };
        using var module = ModuleDefinition.ReadModule(modulePath, reading);
        if (module.GetType(SlotTable) is not null)
            return;

        AddSlots(module);
        try
        {
            module.Write(modulePath, new WriterParameters { WriteSymbols = true });
        }
        catch
        {
            // A half-written module would look up to date to the next build.
            File.Delete(modulePath);
            throw;
        }
    }

    public static TypeDefinition AddStaticClass(this ModuleDefinition module, string name)
    {
        var attributes = TypeAttributes.Public | TypeAttributes.Abstract | TypeAttributes.Sealed;
        var type = new TypeDefinition("", name, attributes, module.TypeSystem.Object);
        module.Types.Add(type);
        return type;
    }

    private static void AddSlots(ModuleDefinition module)
    {
        // Overloads that differ only in type arguments share a name; the first one declared keeps it.
        var methods = module
            .GetTypes()
            .Where(GenConfig.HasSlots)
            .SelectMany(type => type.Methods)
            .Where(GenConfig.HasSlot)
            .DistinctBy(SlotName.Of)
            .ToList();

        var table = module.AddStaticClass(SlotTable);
        var delegates = new SlotDelegates(module);
        foreach (var method in methods)
        {
            var invoke = delegates.InvokeFor(method);
            var attributes = FieldAttributes.Public | FieldAttributes.Static;
            var slot = new FieldDefinition(SlotName.Of(method), attributes, invoke.DeclaringType);
            table.Fields.Add(slot);
            if (method.HasBody)
                AddPrologue(method, slot, invoke);
        }
    }

    /// <summary><c>if (slot is { } patch) return patch(this, arguments);</c></summary>
    private static void AddPrologue(MethodDefinition method, FieldDefinition slot, MethodDefinition invoke)
    {
        var noPatch = Instruction.Create(OpCodes.Pop);
        Instruction[] prologue =
        [
            Instruction.Create(OpCodes.Ldsfld, slot),
            Instruction.Create(OpCodes.Dup),
            Instruction.Create(OpCodes.Brfalse_S, noPatch),
            Instruction.Create(method.IsStatic ? OpCodes.Ldnull : OpCodes.Ldarg_0),
            .. method.Parameters.Select(parameter => Instruction.Create(OpCodes.Ldarg_S, parameter)),
            Instruction.Create(OpCodes.Callvirt, invoke),
            Instruction.Create(OpCodes.Ret),
            noPatch,
        ];

        for (var i = 0; i < prologue.Length; i++)
            method.Body.Instructions.Insert(i, prologue[i]);
    }
}
