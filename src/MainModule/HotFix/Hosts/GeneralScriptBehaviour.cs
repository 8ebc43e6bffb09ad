/// <summary>Behaviour code in a plain class, which object data names instead of containing. Without a host it is inert.</summary>
public class GeneralScriptBehaviour
{
    private const int MostRecordedTimers = 201;

    private readonly List<uint> invokeTimerIdList = [];

    public GeneralOrmoBehaviour? Parent { get; internal set; }

    public SceneObject? Object => Parent?.Object;

    public bool IsRunning => Parent?.IsRunning ?? false;

    public virtual void OnInit() { }

    public virtual void OnCreated() { }

    public virtual void OnStarted() { }

    public virtual void OnEnabled() { }

    public virtual void OnDisabled() { }

    public virtual void OnDestroyed() { }

    public virtual void OnFrame() { }

    public virtual void OnAfterFrame() { }

    public virtual void OnFixedStep() { }

    public virtual void OnClick() { }

    public virtual void OnTriggerEntered(Collider other) { }

    public virtual void OnTriggerLeft(Collider other) { }

    public virtual void OnUIEvent(string funcName, object? p1, object? p2, object? p3) =>
        EngineLog.Info($"{this} OnUIEvent/4");

    public Behaviour? Get(Type type) => Object?.Get(type);

    public T? Get<T>()
        where T : Behaviour => Object?.Get<T>();

    public Routine? StartRoutine(IEnumerator steps) => Parent?.StartRoutine(steps);

    public void StopRoutine(Routine? routine) => Parent?.StopRoutine(routine);

    public void StopRoutines() => Parent?.StopRoutines();

    /// <summary>Copies an object's tree into the active scene, or below a parent.</summary>
    public static SceneObject Instantiate(SceneObject original, SceneObject? parent = null) => original.Clone(parent);

    /// <summary>Copies the tree of a behaviour's object below a parent, and returns the copy's matching behaviour.</summary>
    public static T Instantiate<T>(T original, SceneObject? parent)
        where T : Behaviour
    {
        var place = original.Object.GetAll<T>().IndexOf(original);
        return original.Object.Clone(parent).GetAll<T>()[place];
    }

    /// <summary>Destroys an object or a behaviour at the end of the frame, or after some game seconds.</summary>
    public static void Destroy(Destructible? target, float afterSeconds = 0) => target.OrNull()?.Destroy(afterSeconds);

    /// <summary>Destroys an object or a behaviour before the call returns.</summary>
    public static void DestroyImmediate(Destructible? target) => target.OrNull()?.DestroyNow();

    /// <summary>Starts a timer that fires once, and returns its id.</summary>
    public uint Invoke(Action action, float seconds) => InvokeRepeating(action, seconds, 0);

    public uint InvokeRepeating(Action action, float seconds, float intervalSeconds)
    {
        var id = TimerHeap.AddTimer((uint)(seconds * 1000), (int)(intervalSeconds * 1000), action);
        if (invokeTimerIdList.Count >= MostRecordedTimers)
            EngineLog.Error("Invoke method too much");
        else if (invokeTimerIdList.Contains(id))
            EngineLog.Error("Invoke timerid already exist");
        else
            invokeTimerIdList.Add(id);
        return id;
    }

    public void CancelInvoke(uint timerId)
    {
        if (timerId != 0)
            TimerHeap.DelTimer(timerId);
    }

    public void CancelInvokeAll()
    {
        invokeTimerIdList.ForEach(CancelInvoke);
        invokeTimerIdList.Clear();
    }
}

/// <summary>A hosted behaviour that can be cloned, finds its named objects, and takes UI events by method name.</summary>
public class GeneralScriptBehaviourFixed : GeneralScriptBehaviour
{
    /// <summary>Clones the behaviour's object, and returns the clone's behaviour of the same class.</summary>
    public static T? InstantiateGeneral<T>(T behaviour, SceneObject? parent = null)
        where T : GeneralScriptBehaviour =>
        behaviour.Object?.Clone(parent).GetGeneralOrmoComponent(behaviour.GetType()) as T;

    public object? FindUObj(Type type, string name)
    {
        if (Parent is not null)
            return ExtensionMethodsGeneral.FindUObj(type, name, Parent.kestuObjects, Parent.Object);

        EngineLog.Info("FindUObj Parent is null. " + name);
        return null;
    }

    public override void OnUIEvent(string funcName, object? p1, object? p2, object? p3) =>
        GeneralUtils.HandleUIEvent(this, funcName, p1, p2, p3);
}

public static class GeneralUtils
{
    /// <summary>Calls the behaviour's public method of that name with as many of the objects as it takes.</summary>
    public static void HandleUIEvent(
        GeneralScriptBehaviour behaviour,
        string funcName,
        object? p1,
        object? p2,
        object? p3
    )
    {
        if (behaviour.GetType().GetMethod(funcName) is not { } method)
        {
            EngineLog.Error($"{behaviour} OnUIEvent no function {funcName}");
            return;
        }

        object?[] arguments = [p1, p2, p3, null];
        method.Invoke(behaviour, [.. arguments.Take(method.GetParameters().Length)]);
    }
}
