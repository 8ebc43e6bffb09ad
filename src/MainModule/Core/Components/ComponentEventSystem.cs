namespace ComponentSystem;

/// <summary>
/// Drives all components through their declared passes, delivers global messages and raises string-keyed events.
/// A failure in one component's pass is logged and the pass goes on.
/// </summary>
public sealed partial class ComponentEventSystem : IMsgDispatcher
{
    private static ComponentEventSystem? instance;

    private readonly Dictionary<long, BaseComponent> allComponents = [];
    private readonly OrderedMap<long, BaseComponent> gobalComponents = new();

    // The queues hold ids: a disposed component drops out when a pass next meets it, so disposing never searches.
    private readonly Queue<long> starts = [];
    private Queue<long> updates = [];
    private Queue<long> updates2 = [];
    private Queue<long> lateUpdates = [];
    private Queue<long> lateUpdates2 = [];

    public static ComponentEventSystem Current => instance ??= new();

    /// <summary>How many components are alive.</summary>
    public int Count => allComponents.Count;

    /// <summary>Every component alive now, for counts that look past their kinds.</summary>
    public IEnumerable<BaseComponent> Components => allComponents.Values;

    /// <summary>Drops this system; the next <see cref="Current"/> is an empty one.</summary>
    public void Dispose() => instance = null;

    public BaseComponent? Get(long id) => allComponents.TryGetValue(id, out var component) ? component : null;

    public void Add(BaseComponent? component)
    {
        if (component is null)
            return;

        var (id, type) = (component.GUID, component.GetType());
        allComponents[id] = component;
        if (gobalComponentTypes.Contains(type))
            gobalComponents[id] = component;
        if (_UpdateComponentTypes.Contains(type))
            updates.Enqueue(id);
        if (_StartComponentTypes.Contains(type))
            starts.Enqueue(id);
        if (_LateUpdateComponentTypes.Contains(type))
            lateUpdates.Enqueue(id);
    }

    public void Remove(long id)
    {
        allComponents.Remove(id);
        gobalComponents.Remove(id);
    }

    public void Awake(BaseComponent component) => Wake(component, 0, static (it, _) => it.OnAwake());

    public void Awake(BaseComponent component, object? a) => Wake(component, a, static (it, a) => it.OnAwake(a));

    public void Awake(BaseComponent component, object? a, object? b) =>
        Wake(component, (a, b), static (it, start) => it.OnAwake(start.a, start.b));

    public void Awake(BaseComponent component, object? a, object? b, object? c) =>
        Wake(component, (a, b, c), static (it, start) => it.OnAwake(start.a, start.b, start.c));

    /// <summary>Starts new components, then updates. One made during the pass is updated in it, before its start.</summary>
    public void Update()
    {
        Start();
        while (updates.TryDequeue(out var id))
        {
            if (Get(id) is not { IsDisposed: false } component)
                continue;

            updates2.Enqueue(id);
            if (component.enable)
                Call(component, static it => it.OnUpdate());
        }

        (updates, updates2) = (updates2, updates);
    }

    /// <summary>A component that this pass finds switched off leaves it for good.</summary>
    public void LateUpdate()
    {
        while (lateUpdates.TryDequeue(out var id))
        {
            if (Get(id) is not { IsRunning: true } component)
                continue;

            lateUpdates2.Enqueue(id);
            Call(component, static it => it.OnLateUpdate());
        }

        (lateUpdates, lateUpdates2) = (lateUpdates2, lateUpdates);
    }

    public void Destroy(BaseComponent component)
    {
        if (!component.IsDisposed && _DestroyComponentTypes.Contains(component.GetType()))
            Call(component, static it => it.OnDestroy());
    }

    /// <summary>Delivers to the global components in the order of their creation.</summary>
    public void SendMsg(MsgBase msg)
    {
        foreach (var component in gobalComponents.Values)
            Deliver(component, msg);
    }

    internal void Deliver(BaseComponent receiver, MsgBase msg)
    {
        if (receiver.IsRunning && GetComponentMsgs(receiver.GetType()) is { } accepted && accepted.Contains(msg.msgId))
            receiver.ProcessEvent(msg);
    }

    private static void Call(IComponentEvent component, Action<IComponentEvent> pass)
    {
        try
        {
            pass(component);
        }
        catch (Exception error)
        {
            LogFailure(error);
        }
    }

    private static void LogFailure(Exception error) => EngineLog.Error($"{error.Message}:{error.StackTrace}");

    private void Start()
    {
        while (starts.TryDequeue(out var id))
        {
            if (Get(id) is { IsDisposed: false } component)
                Call(component, static it => it.OnStart());
        }
    }

    private void Wake<TStart>(BaseComponent component, TStart arguments, Action<IComponentEvent, TStart> awake)
    {
        if (component.IsDisposed || !_AwakeComponentTypes.Contains(component.GetType()))
            return;

        try
        {
            awake(component, arguments);
        }
        catch (Exception error)
        {
            LogFailure(error);
        }
    }
}
