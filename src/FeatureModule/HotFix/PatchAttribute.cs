/// <summary>
/// Makes a static method the patch of a main-module method. It takes the instance (null for a static method), then the
/// patched method's parameters, and has its result type.
/// </summary>
/// <param name="order">The patch's place in the order of binding.</param>
/// <param name="method">The method's name; a property's getter is "get_" and its name.</param>
[AttributeUsage(AttributeTargets.Method)]
public sealed class PatchAttribute(int order, Type owner, string method) : Attribute
{
    public int Order { get; } = order;

    public Type Owner { get; } = owner;

    public string Method { get; } = method;

    /// <summary>Runs after the patches that the slot holds already, instead of replacing them.</summary>
    public bool Combine { get; init; }

    /// <summary>Whether an exception is logged, and the result's default returned, instead of reaching the caller.</summary>
    public bool Guarded { get; init; } = true;
}
