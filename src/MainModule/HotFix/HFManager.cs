using System.Reflection;

namespace ILH;

/// <summary>The gateway to the feature module: loads and starts it, ticks it, and reaches its types by name.</summary>
public sealed partial class HFManager : Behaviour
{
    private const string EntryClass = "QKHF.Game";
    private const float WaitBeforeLoad = 1.1f;
    private const float WaitBeforeStart = 0.2f;

    /// <summary>The feature module's version, which it sets at its start.</summary>
    public static string dllVer = "";

    /// <summary>Objects that stay inactive until the module has started.</summary>
    public List<SceneObject?> activeObjects = [];

    private Type[] hotfixTypes = [];
    private (ModuleCopy Kind, byte[] File)? loadedCopy;
    private bool loading;
    private bool loaded;
    private Action? UpdateMethod;

    public static HFManager? Instance { get; private set; }

    /// <summary>A module that is in the process already, to be started in place of the file. For tests.</summary>
    public static Assembly? LinkedModule { get; set; }

    /// <summary>The feature module; none before it is loaded, or when that failed.</summary>
    public Assembly? Asm { get; private set; }

    /// <summary>Whether the downloaded module failed, and an earlier one runs in its place.</summary>
    public bool FellBack { get; private set; }

    /// <summary>Loads the module, or announces it again after a restart. A call during the load adds nothing.</summary>
    public void Load()
    {
        if (loaded)
            _ = OnHFLoaded(false);
        else if (!loading)
            StartRoutine(LoadHFAssembly());
    }

    public IReadOnlyList<Type> GetHotfixTypes() => hotfixTypes;

    /// <summary>A static method of the module that takes no parameters.</summary>
    public MethodInfo? GetHFMethod(string typeName, string funcName) => FindStatic(Asm?.GetType(typeName), funcName, 0);

    /// <summary>Calls a static method of the module; a missing type or method gives null.</summary>
    public object? Invoke(string typeName, string funcName, params object?[]? p) =>
        Call(FindStatic(Asm?.GetType(typeName), funcName, p?.Length ?? 0), p);

    /// <summary>Calls a static method of this module or, failing such a type, of the feature module.</summary>
    public static object? InvokeStatic(string typeName, string funcName, params object?[]? p) =>
        Type.GetType(typeName) is { } compiled
            ? Call(
                FindStatic(compiled, funcName, p?.Length ?? 0) ?? throw new MissingMethodException(typeName, funcName),
                p
            )
            : Instance?.Invoke(typeName, funcName, p);

    /// <summary>A new object of one of the module's classes; none when it has no such class.</summary>
    public T? CreateInstance<T>(string typeName)
        where T : class => Asm?.GetType(typeName) is { } type ? Activator.CreateInstance(type) as T : null;

    public void ShowProcessText(string text) => UpdateManager.Instance?.ShowCurrentProgressLabel(text);

    /// <summary>The module patches this, so the log tells whether patching works.</summary>
    public void TestHF() => EngineLog.Error("No ILH");

    protected override void OnCreated() => Instance = Instance.OrNull() ?? this;

    protected override void OnFrame() => UpdateMethod?.Invoke();

    private IEnumerator LoadHFAssembly()
    {
        loading = true;
        EngineLog.Info("ILH Begin Load");
        var readAhead = LinkedModule is null ? StartReadAhead() : Task.FromResult<ReadAhead?>(null);
        yield return Wait.Seconds(WaitBeforeLoad);

        Asm = LinkedModule;
        if (Asm is null)
            yield return StartRoutine(LoadHFFile(readAhead));
        if (FellBack && UpdateManager.Instance is { } update)
        {
            var confirmed = false;
            update.ShowDialog("Prompt", "ModuleFellBack", "Determine", () => confirmed = true);
            yield return Wait.Until(() => confirmed);
        }

        yield return null;

        EngineLog.Info("ILH Loaded");
        GC.Collect();
        yield return Wait.Seconds(WaitBeforeStart);

        // A module whose start failed gets no per-frame tick: its update would run on what the start left half
        // set up, and log the same error every frame.
        if (OnHFLoaded(true))
            UpdateMethod = GetHFMethod(EntryClass, "Update")?.CreateDelegate<Action>();
    }

    /// <summary>Starts the module, or announces it again; false when its start failed.</summary>
    private bool OnHFLoaded(bool firstLoad)
    {
        if (firstLoad)
        {
            hotfixTypes = Asm?.GetTypes() ?? [];
            foreach (var waiting in activeObjects)
                waiting.OrNull()?.Active = true;
        }

        // A restart makes a new event system, which does not know the module's events. A start that fails is logged
        // and the client goes on to the preload with what the module set up, rather than stay on the update screen.
        var started = true;
        try
        {
            Invoke(EntryClass, firstLoad ? "Init" : "OnRestart");
        }
        catch (Exception error)
        {
            EngineLog.Exception(error);
            started = false;
        }

        if (firstLoad)
            JudgeStart(started);

        loaded = true;
        TestHF();
        EngineLog.Info("ver " + dllVer);
        UpdateManager.Instance?.sptVersion = dllVer;
        UpdateManager.Instance?.StartPreload();
        return started;
    }

    private static MethodInfo? FindStatic(Type? type, string name, int parameterCount) =>
        type
            ?.GetMethods(BindingFlags.Public | BindingFlags.Static)
            .FirstOrDefault(method => method.Name == name && method.GetParameters().Length == parameterCount);

    private static object? Call(MethodInfo? method, object?[]? arguments) =>
        method?.Invoke(null, BindingFlags.DoNotWrapExceptions, null, arguments, null);
}
