/*
 * Turns a request into a component that is registered and awake. The Create overloads pass a null
 * parent to CreateWithParent, which goes through Allocate: the pool supplies, numbers and
 * registers the component, and then the parent is set. Only after that does the event system call
 * the OnAwake that takes as many arguments as were given. Disposal leads back here, as
 * BaseComponent.Dispose ends with Release, which stores the component for a later request.
 */
namespace ComponentSystem;

/// <summary>
/// Makes components: takes one from the pool, numbers and registers it, and wakes it with the start arguments.
/// A guid of 0 takes the next free id. Cast a whole-number start argument to object, or it is taken for the guid.
/// </summary>
public static class ComponentFactory
{
    private static readonly ComponentPool ObjectPool = new();

    public static BaseComponent Create(Type type, long guid = 0) => CreateWithParent(type, null, guid);

    public static T Create<T>(long guid = 0)
        where T : BaseComponent, new() => CreateWithParent<T>(null, guid);

    /// <summary>
    /// With the int 7 as second argument, this overload wins over the one with two objects: 7
    /// becomes the guid and only the first argument reaches OnAwake.
    /// </summary>
    public static T Create<T>(object? a, long guid = 0)
        where T : BaseComponent, new() => CreateWithParent<T>(null, a, guid);

    public static T Create<T>(object? a, object? b, long guid = 0)
        where T : BaseComponent, new() => CreateWithParent<T>(null, a, b, guid);

    public static T Create<T>(object? a, object? b, object? c, long guid = 0)
        where T : BaseComponent, new() => CreateWithParent<T>(null, a, b, c, guid);

    public static BaseComponent CreateWithParent(Type type, BaseComponent? parent, long guid = 0)
    {
        var component = Allocate(type, parent, guid);
        // Awake skips a class that does not declare the OnAwake pass and logs a failing OnAwake
        // instead of throwing, so the component is returned in either case.
        ComponentEventSystem.Current.Awake(component);
        return component;
    }

    public static T CreateWithParent<T>(BaseComponent? parent, long guid = 0)
        where T : BaseComponent, new() => (T)CreateWithParent(typeof(T), parent, guid);

    public static T CreateWithParent<T>(BaseComponent? parent, object? a, long guid = 0)
        where T : BaseComponent, new()
    {
        var component = (T)Allocate(typeof(T), parent, guid);
        ComponentEventSystem.Current.Awake(component, a);
        return component;
    }

    public static T CreateWithParent<T>(BaseComponent? parent, object? a, object? b, long guid = 0)
        where T : BaseComponent, new()
    {
        var component = (T)Allocate(typeof(T), parent, guid);
        ComponentEventSystem.Current.Awake(component, a, b);
        return component;
    }

    public static T CreateWithParent<T>(BaseComponent? parent, object? a, object? b, object? c, long guid = 0)
        where T : BaseComponent, new()
    {
        var component = (T)Allocate(typeof(T), parent, guid);
        ComponentEventSystem.Current.Awake(component, a, b, c);
        return component;
    }

    /// <summary>Drops every disposed component that waits for reuse.</summary>
    public static void Clear() => ObjectPool.ClearAll();

    public static string GetInfo() => ObjectPool.GetInfo();

    internal static void Release(BaseComponent component) => ObjectPool.Release(component);

    private static BaseComponent Allocate(Type type, BaseComponent? parent, long guid)
    {
        var component = ObjectPool.Allocate(type, guid);
        // Set before the callers wake the component, so OnAwake can already read Parent.
        component.Parent = parent;
        return component;
    }
}
