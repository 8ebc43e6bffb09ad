using System.Collections.Concurrent;
using System.Reflection;

namespace Lanternfall.Engine;

/// <summary>
/// On a member: it is authored although it is not public. On a plain class: each clone of a behaviour gets its own
/// copy of it instead of sharing the original's.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Class)]
public sealed class AuthoredAttribute : Attribute;

/// <summary>Marks a public member as run-time state, which templates cannot set and cloning does not copy.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class NotAuthoredAttribute : Attribute;

/// <summary>A field or property that templates set and cloning copies.</summary>
internal sealed record AuthoredMember(string Name, Type Type, Func<object, object?> Get, Action<object, object?> Set)
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, AuthoredMember[]> ByType = new();

    public static AuthoredMember[] Of(Type type) => ByType.GetOrAdd(type, Collect);

    private static AuthoredMember[] Collect(Type type) =>
        [
            .. type.BaseType is { } parent ? Of(parent) : [],
            .. type.GetMembers(Declared)
                .Where(member => !member.IsDefined(typeof(NotAuthoredAttribute)))
                .Select(Describe)
                .OfType<AuthoredMember>()
                .Where(member => !member.Type.IsAssignableTo(typeof(Delegate))),
        ];

    private static AuthoredMember? Describe(MemberInfo member)
    {
        var marked = member.IsDefined(typeof(AuthoredAttribute));
        return member switch
        {
            FieldInfo { IsInitOnly: false } field when field.IsPublic || marked => new AuthoredMember(
                field.Name,
                field.FieldType,
                field.GetValue,
                field.SetValue
            ),
            PropertyInfo { CanRead: true, SetMethod: { } setter } property
                when (setter.IsPublic || marked) && property.GetIndexParameters().Length == 0 => new AuthoredMember(
                property.Name,
                property.PropertyType,
                property.GetValue,
                property.SetValue
            ),
            _ => null,
        };
    }
}
