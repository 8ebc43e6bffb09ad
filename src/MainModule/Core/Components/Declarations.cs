namespace ComponentSystem;

/// <summary>The life-cycle passes that a component class can take part in.</summary>
public enum ComponentEventType
{
    OnAwake,
    OnStart,
    OnUpdate,
    OnLateUpdate,
    OnDestroy,
}

/// <summary>Names the passes of exactly this class; a subclass declares its own.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class ComponentEventAttribute(params ComponentEventType[] eventTypes) : Attribute
{
    public HashSet<ComponentEventType> selfEventTypes { get; } = [.. eventTypes];
}

/// <summary>Names the messages that a class accepts. A subclass without a declaration of its own inherits it.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class ComponentMsgAttribute(bool isGobal, params ushort[] ids) : Attribute
{
    /// <summary>Accepts a whole id block, from its <c>Initial</c> to its <c>Max</c>, and the extra ids.</summary>
    public ComponentMsgAttribute(bool isGobal, Type idBlock, params ushort[] extraIds)
        : this(isGobal, extraIds)
    {
        var max = Marker(idBlock, "Max");
        for (var id = Marker(idBlock, "Initial"); id <= max; id++)
            msgIds.Add(id);
    }

    /// <summary>Whether the class hears messages sent on the global route.</summary>
    public bool isGobal { get; } = isGobal;

    public HashSet<ushort> msgIds { get; } = [.. ids];

    private static ushort Marker(Type idBlock, string name) =>
        idBlock.GetField(name)?.GetRawConstantValue() as ushort?
        ?? throw new ArgumentException($"{idBlock.Name} is no id block: it lacks {name}.", nameof(idBlock));
}

/// <summary>Marks a component class as a global or an entity-bound service.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class ComponentFuncAttribute(bool isGobal) : Attribute
{
    public bool isGobal { get; } = isGobal;
}

/// <summary>The life-cycle operations through which the event system drives a component.</summary>
public interface IComponentEvent
{
    void OnAwake();
    void OnAwake(object? a);
    void OnAwake(object? a, object? b);
    void OnAwake(object? a, object? b, object? c);
    void OnStart();
    void OnUpdate();
    void OnLateUpdate();
    void OnDestroy();
}
