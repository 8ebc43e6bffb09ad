/// <summary>The base of the declarations that are collected from classes at start-up.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true, Inherited = false)]
public class BaseAttribute : Attribute
{
    public Type AttributeType => GetType();
}

/// <summary>Binds an event class to an event id. Each declaration gets an instance of its own.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true, Inherited = false)]
public sealed class EventAttribute([EventName] string type) : BaseAttribute
{
    /// <summary>The event id.</summary>
    public string Type { get; } = type;
}

/// <summary>
/// Marks a parameter that takes an event name. A constant given to it must be one of <c>EventNames</c>, given by its
/// symbol, or the build fails.
/// </summary>
[AttributeUsage(AttributeTargets.Parameter)]
public sealed class EventNameAttribute : Attribute;
