/*
 * Loads the embedded theme XML once, on first use, and keeps it as lookup tables that the Find
 * methods, Defaults and NamedColour read. Static fields are filled in the order they are written,
 * so Source has to come first, and Colours before anything that asks NamedColour while it is being
 * built. A mistake in the XML that throws here makes the whole class fail to initialise.
 */
using System.Xml.Linq;

namespace Lanternfall.Widgets;

/// <summary>The named colours, text roles, skins and element defaults of Theme.xml.</summary>
public static class Theme
{
    private static readonly XElement Source = XElement.Load(typeof(Theme).Assembly.GetManifestResourceStream("Theme")!);

    private static readonly Dictionary<string, Rgba> Colours = Source
        .Element("colours")!
        .Attributes()
        .ToDictionary(colour => colour.Name.LocalName, colour => ColourRule.ParseHex(colour.Value)!.Value);

    private static readonly Dictionary<string, TextStyle> Roles = ReadAll(
        "text",
        text => TextStyle.From(AttributesOf(text))
    );
    private static readonly Dictionary<string, Skin> Skins = ReadAll(
        "skin",
        skin => new Skin(skin, AttributesOf(skin))
    );

    /// <summary>
    /// A "text" element with role "title" and size 20 is stored under ("text", "title") as
    /// size="20". Without a role, the second half of the key is null.
    /// </summary>
    private static readonly Dictionary<(string Element, string? Role), string> ElementDefaults = Source
        .Element("defaults")!
        .Elements()
        .ToDictionary(
            element => (element.Name.LocalName, (string?)element.Attribute("role")),
            element => string.Join(' ', element.Attributes().Where(attribute => attribute.Name != "role"))
        );

    public static IEnumerable<string> SkinNames => Skins.Keys;
    public static IEnumerable<string> TextRoleNames => Roles.Keys;

    public static Skin? FindSkin(string name) => Skins.GetValueOrDefault(name);

    public static TextStyle? FindTextRole(string name) => Roles.GetValueOrDefault(name);

    /// <summary>The attributes that an element has unless it says otherwise, as XML; null for an unknown role.</summary>
    public static string? Defaults(string element, string? role)
    {
        if (ElementDefaults.TryGetValue((element, role), out string? attributes))
            return attributes;

        // A known text role with no entry of its own falls back to the element's plain defaults.
        // That call passes a null role, so it goes no deeper and gives "" if nothing is listed.
        bool isTextRole = element is "text" or "rich" or "input" && role is not null && Roles.ContainsKey(role);
        return isTextRole ? Defaults(element, null)
            : role is null ? ""
            : null;
    }

    /// <summary>Reads a colour's name or its hexadecimal digits, with any modifiers, as in "gold-20/50".</summary>
    public static bool TryParseColour(string text, out Colour colour)
    {
        // A rule can parse and still have no base colour; such a text is refused here.
        bool valid = ColourRule.TryParse(text, out ColourRule rule) && rule.Base is not null;
        colour = valid ? rule.Resolve(Rgba.White).ToColour() : default;
        return valid;
    }

    /// <inheritdoc cref="TryParseColour"/>
    /// <exception cref="FormatException">The text is no colour.</exception>
    public static Colour ParseColour(string text) => ColourRule.Parse(text).Resolve(Rgba.White).ToColour();

    internal static Rgba? NamedColour(string name) => Colours.TryGetValue(name, out Rgba colour) ? colour : null;

    /// <summary>
    /// A missing or repeated name makes ToDictionary throw, so names are unique within a kind.
    /// </summary>
    private static Dictionary<string, T> ReadAll<T>(string kind, Func<XElement, T> read) =>
        Source.Elements(kind).ToDictionary(element => (string)element.Attribute("name")!, read);

    /// <summary>An element's attributes on top of those of its "base".</summary>
    private static Dictionary<string, string> AttributesOf(XElement element)
    {
        XElement? parent = element.Attribute("base") is { } name
            ? Source.Elements(element.Name).First(other => (string?)other.Attribute("name") == name.Value)
            : null;
        // The base is read first so that the element's own values overwrite it. Bases may have
        // bases, but the chain must end at an element without one. Only attributes are inherited,
        // not child elements such as "hover".
        Dictionary<string, string> attributes = parent is null ? [] : AttributesOf(parent);
        foreach (XAttribute attribute in element.Attributes())
            attributes[attribute.Name.LocalName] = attribute.Value;
        return attributes;
    }
}
