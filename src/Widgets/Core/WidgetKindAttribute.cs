using System.Reflection;

namespace Lanternfall.Widgets;

/// <summary>Names the layout element that makes this class. The view generator reads it too.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true, Inherited = false)]
public sealed class WidgetKindAttribute(string element) : Attribute
{
    private static readonly Dictionary<string, Type> Kinds = typeof(Widget)
        .Assembly.GetTypes()
        .SelectMany(type => type.GetCustomAttributes<WidgetKindAttribute>(), (type, kind) => (kind.Element, type))
        .ToDictionary();

    public string Element { get; } = element;

    /// <summary>The class that an element makes, or null when the element is not a widget.</summary>
    public static Type? Find(string element) => Kinds.GetValueOrDefault(element);
}
