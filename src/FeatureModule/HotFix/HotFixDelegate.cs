using System.Reflection;
using System.Reflection.Emit;

namespace QKHF;

/// <summary>Binds this module's patches to the main module's slots.</summary>
public static class HotFixDelegate
{
    /// <summary>Every patch method, in the order of binding.</summary>
    public static IEnumerable<(MethodInfo Method, PatchAttribute Patch)> Patches =>
        from type in typeof(HotFixDelegate).Assembly.GetTypes()
        where type.Name.StartsWith("HotFix_", StringComparison.Ordinal)
        from method in type.GetMethods(BindingFlags.Public | BindingFlags.Static)
        from patch in method.GetCustomAttributes<PatchAttribute>()
        orderby patch.Order
        select (method, patch);

    public static void RegDelegate() => RegDelegate(Patches);

    /// <summary>
    /// Binds the patches in order. One that matches no slot of this client (a module made for another release of the
    /// main module) is left out with an error: its method keeps its own body, and the patches after it are bound.
    /// </summary>
    public static void RegDelegate(IEnumerable<(MethodInfo Method, PatchAttribute Patch)> patches)
    {
        foreach (var (method, patch) in patches)
        {
            try
            {
                Bind(method, patch);
            }
            catch (Exception error) when (error is MissingFieldException or ArgumentException)
            {
                EngineLog.Error(
                    $"Patch {patch.Order} of {patch.Owner.Name}.{patch.Method} is not bound: {error.Message}"
                );
            }
        }

        EngineLog.Info("RegDelegate done");
    }

    /// <exception cref="MissingFieldException">The patch matches no slot.</exception>
    /// <exception cref="ArgumentException">The patch does not have the slot's signature.</exception>
    public static void Bind(MethodInfo method, PatchAttribute patch)
    {
        Type[] parameters = [.. method.GetParameters().Select(parameter => parameter.ParameterType)];
        if (parameters.Length == 0)
            throw new ArgumentException($"The patch {method.Name} does not take the instance.");
        var slot = PatchSlots.Find(PatchSlots.NameOf(patch.Owner, patch.Method, parameters.Skip(1), method.ReturnType));
        var call = Adapt(method, parameters, patch.Guarded).CreateDelegate(slot.FieldType);
        slot.SetValue(null, patch.Combine ? Delegate.Combine((Delegate?)slot.GetValue(null), call) : call);
    }

    /// <summary>
    /// Wraps a patch, so that it gets its instance typed and needs no guard of its own. A guarded patch that fails gives
    /// its result type's default, and a text the empty one, which callers show as it is.
    /// </summary>
    private static DynamicMethod Adapt(MethodInfo patch, Type[] parameters, bool guarded)
    {
        var adapter = new DynamicMethod(patch.Name, patch.ReturnType, [typeof(object), .. parameters[1..]], true);
        var code = adapter.GetILGenerator();
        var result = patch.ReturnType == typeof(void) ? null : code.DeclareLocal(patch.ReturnType);
        if (guarded)
            code.BeginExceptionBlock();

        code.Emit(OpCodes.Ldarg_0);
        code.Emit(OpCodes.Isinst, parameters[0]);
        for (byte i = 1; i < parameters.Length; i++)
            code.Emit(OpCodes.Ldarg_S, i);
        code.Emit(OpCodes.Call, patch);
        if (result is not null)
            code.Emit(OpCodes.Stloc, result);

        if (guarded)
        {
            code.BeginCatchBlock(typeof(Exception));
            code.Emit(OpCodes.Call, ((Action<Exception>)LogFailure).Method);
            if (patch.ReturnType == typeof(string))
            {
                code.Emit(OpCodes.Ldstr, "");
                code.Emit(OpCodes.Stloc, result!);
            }
            code.EndExceptionBlock();
        }

        if (result is not null)
            code.Emit(OpCodes.Ldloc, result);
        code.Emit(OpCodes.Ret);
        return adapter;
    }

    private static void LogFailure(Exception error) => EngineLog.Error(error.ExtractAllStackTrace());
}

/// <summary>The place for patches that a tool binds; this release has none.</summary>
public static class HotFixDelegateAuto
{
    public static void RegDelegate() => EngineLog.Info("RegDelegateAuto done");
}

public static class HotFix_HFManager
{
    [Patch(1, typeof(HFManager), nameof(HFManager.TestHF), Combine = true, Guarded = false)]
    public static void TestHF(HFManager self) => EngineLog.Info("TestILH succ");
}
