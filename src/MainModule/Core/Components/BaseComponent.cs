namespace ComponentSystem;

/// <summary>
/// The base of everything that takes part in the frame loop. <see cref="ComponentFactory"/> makes components and
/// reuses disposed ones, so a class sets its state up in <c>OnAwake</c> and drops it in <see cref="OnDestroy"/>.
/// It overrides exactly the passes that its <see cref="ComponentEventAttribute"/> names.
/// </summary>
public abstract partial class BaseComponent : IDisposable, IComponentEvent, IMsgHanlder
{
    private static long CurrentGUID = 1_000_000;

    /// <summary>The instance id; 0 once disposed.</summary>
    public long GUID { get; private set; }

    public bool IsDisposed => GUID == 0;

    /// <summary>A component that is switched off gets no updates and no messages.</summary>
    public bool enable { get; set; } = true;

    public BaseComponent? Parent { get; set; }

    public GameEntity? EntityParent => Parent as GameEntity;

    internal bool IsRunning => enable && !IsDisposed;

    public T? GetParent<T>()
        where T : BaseComponent => Parent as T;

    /// <summary>Numbers the component from the shared counter.</summary>
    public void GetGUID()
    {
        if (IsDisposed)
            GUID = CurrentGUID++;
        else
            EngineLog.Error("GetGUID Error");
    }

    public void SetGUID(long id)
    {
        if (IsDisposed)
            GUID = id;
        else
            EngineLog.Error("SetGUID Error");
    }

    public virtual void SetActive(bool active) => enable = active;

    public virtual void Dispose()
    {
        if (IsDisposed)
            return;

        ComponentEventSystem.Current.Destroy(this);
        ComponentEventSystem.Current.Remove(GUID);
        GUID = 0;
        enable = true;
        Parent = null;
        ComponentFactory.Release(this);
    }

    /// <summary>Receives the messages that the class declares. The record is only valid during the call.</summary>
    public virtual void ProcessEvent(MsgBase msg) { }

    public virtual void OnAwake() => throw MissingOverride();

    public virtual void OnAwake(object? a) => throw MissingOverride();

    public virtual void OnAwake(object? a, object? b) => throw MissingOverride();

    public virtual void OnAwake(object? a, object? b, object? c) => throw MissingOverride();

    public virtual void OnStart() => throw MissingOverride();

    public virtual void OnUpdate() => throw MissingOverride();

    public virtual void OnLateUpdate() => throw MissingOverride();

    public virtual void OnDestroy() => throw MissingOverride();

    private NotImplementedException MissingOverride() => new(GetType().FullName);
}
