using System.Reflection;

/// <summary>
/// Reaches non-public members by name, for patches. A plain lookup searches an object's class and two bases, a deep one
/// ten bases. A member that is not found is an error.
/// </summary>
public static class ClassPrivateTool
{
    private const BindingFlags OfInstance = BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.DeclaredOnly;
    private const BindingFlags OfClass = BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.DeclaredOnly;
    private const int PlainBases = 2;
    private const int DeepBases = 10;

    public static object? GetPrivateField(object instance, string name) =>
        Field(instance.GetType(), name, OfInstance, PlainBases).GetValue(instance);

    public static void SetPrivateField(object instance, string name, object? value) =>
        Field(instance.GetType(), name, OfInstance, PlainBases).SetValue(instance, value);

    public static object? GetPrivateFieldDeep(object instance, string name) =>
        Field(instance.GetType(), name, OfInstance, DeepBases).GetValue(instance);

    public static void SetPrivateFieldDeep(object instance, string name, object? value) =>
        Field(instance.GetType(), name, OfInstance, DeepBases).SetValue(instance, value);

    public static object? GetPrivateFieldStatic(Type type, string name) =>
        Field(type, name, OfClass, bases: 0).GetValue(null);

    public static void SetPrivateFieldStatic(Type type, string name, object? value) =>
        Field(type, name, OfClass, bases: 0).SetValue(null, value);

    public static object? GetPrivateProperty(object instance, string name) =>
        Property(instance.GetType(), name, OfInstance, PlainBases).GetValue(instance);

    public static void SetPrivateProperty(object instance, string name, object? value) =>
        Property(instance.GetType(), name, OfInstance, PlainBases).SetValue(instance, value);

    public static object? GetPrivatePropertyDeep(object instance, string name) =>
        Property(instance.GetType(), name, OfInstance, DeepBases).GetValue(instance);

    public static void SetPrivatePropertyDeep(object instance, string name, object? value) =>
        Property(instance.GetType(), name, OfInstance, DeepBases).SetValue(instance, value);

    public static object? GetPrivatePropertyStatic(Type type, string name) =>
        Property(type, name, OfClass, bases: 0).GetValue(null);

    public static void SetPrivatePropertyStatic(Type type, string name, object? value) =>
        Property(type, name, OfClass, bases: 0).SetValue(null, value);

    public static object? CallPrivateMethod(object instance, string name, params object?[]? param) =>
        Call(Method(instance.GetType(), name, OfInstance, PlainBases), instance, param);

    public static object? CallPrivateMethodDeep(object instance, string name, params object?[]? param) =>
        Call(Method(instance.GetType(), name, OfInstance, DeepBases), instance, param);

    public static object? CallPrivateMethodStatic(Type type, string name, params object?[]? param) =>
        Call(Method(type, name, OfClass, PlainBases), null, param);

    /// <summary>Chooses among overloads by the arguments' types, so none may be null.</summary>
    public static object? CallPrivateMethodExact(object instance, string name, params object[]? param) =>
        Call(ExactMethod(instance.GetType(), name, OfInstance, param, nameof(CallPrivateMethodExact)), instance, param);

    /// <inheritdoc cref="CallPrivateMethodExact"/>
    public static object? CallPrivateMethodExactStatic(Type type, string name, params object[]? param) =>
        Call(ExactMethod(type, name, OfClass, param, nameof(CallPrivateMethodExactStatic)), null, param);

    private static object? Call(MethodInfo method, object? target, object?[]? arguments) =>
        method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, arguments, null);

    private static FieldInfo Field(Type type, string name, BindingFlags scope, int bases) =>
        Search(type, bases, owner => owner.GetField(name, scope)) ?? throw new MissingFieldException(type.Name, name);

    private static PropertyInfo Property(Type type, string name, BindingFlags scope, int bases) =>
        Search(type, bases, owner => owner.GetProperty(name, scope))
        ?? throw new MissingMemberException(type.Name, name);

    private static MethodInfo Method(Type type, string name, BindingFlags scope, int bases) =>
        Search(type, bases, owner => owner.GetMethod(name, scope)) ?? throw new MissingMethodException(type.Name, name);

    private static MethodInfo ExactMethod(
        Type type,
        string name,
        BindingFlags scope,
        object[]? arguments,
        string caller
    )
    {
        var method =
            type.GetMethod(name, scope, Type.GetTypeArray(arguments ?? []))
            ?? Search(type.BaseType, PlainBases - 1, owner => owner.GetMethod(name, scope));
        if (method is not null)
            return method;

        EngineLog.Error($"{caller} cannot find method {type}.{name}");
        throw new MissingMethodException(type.Name, name);
    }

    private static T? Search<T>(Type? type, int bases, Func<Type, T?> find)
        where T : MemberInfo => type is null || bases < 0 ? null : find(type) ?? Search(type.BaseType, bases - 1, find);
}
