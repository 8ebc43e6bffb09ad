using System.Xml;
using System.Xml.Linq;

namespace Lanternfall.Widgets;

// This folder is also compiled into the view generator, so that both read layouts the same way.

/// <summary>One element of a layout file.</summary>
public sealed class LayoutNode(string element, LayoutFile file, int line)
{
    public string Element { get; } = element;
    public LayoutFile File { get; } = file;
    public int Line { get; } = line;
    public List<LayoutAttribute> Attributes { get; } = [];
    public List<LayoutNode> Children { get; } = [];

    /// <summary>Once expanded: the "Package/Item" template that this node is an instance of.</summary>
    public string? TemplateAddress { get; set; }

    /// <summary>Once expanded: whether it has children that its template has not.</summary>
    public bool ExtendsTemplate { get; set; }

    /// <summary>Once expanded: whether its parts are the stock ones of its kind.</summary>
    public bool IsStock { get; set; }

    /// <summary>
    /// For a picture that its package ships as a PNG file: the file's bytes, kept as they came rather than as text
    /// in an attribute.
    /// </summary>
    public byte[]? Png { get; set; }

    public string Name => this["name"] ?? "";

    public bool IsBox => Element is "row" or "column" or "stack" or "grid" or "wrap" or "ring";

    /// <summary>The elements that become its children, looking through boxes.</summary>
    public IEnumerable<LayoutNode> Parts =>
        Children.SelectMany(child => child.IsBox ? child.Parts.Prepend(child) : [child]);

    /// <summary>An attribute's value, or null.</summary>
    public string? this[string attribute] => Attribute(attribute)?.Value;

    public LayoutAttribute? Attribute(string name)
    {
        // Looked up for every widget built, so without a closure.
        foreach (LayoutAttribute attribute in Attributes)
        {
            if (attribute.Name == name)
            {
                return attribute;
            }
        }

        return null;
    }

    /// <summary>Adds an attribute after the others, replacing one of the same name.</summary>
    public void Set(LayoutAttribute attribute)
    {
        Attributes.RemoveAll(other => other.Name == attribute.Name);
        Attributes.Add(attribute);
    }

    public void Set(string name, string value) => Set(new LayoutAttribute(name, value, this));

    public LayoutException Error(string problem) => new(File.Path, Line, $"<{Element}>: {problem}");

    public XElement ToXml() =>
        new(
            Element,
            Attributes.Select(attribute => new XAttribute(attribute.Name, attribute.Value)),
            Children.Select(child => child.ToXml())
        );

    internal static LayoutNode From(XElement xml, LayoutFile file, int? line = null)
    {
        var node = new LayoutNode(xml.Name.LocalName, file, line ?? ((IXmlLineInfo)xml).LineNumber);
        node.Attributes.AddRange(xml.Attributes().Select(a => new LayoutAttribute(a.Name.LocalName, a.Value, node)));
        node.Children.AddRange(xml.Elements().Select(child => From(child, file, line)));
        return node;
    }
}

/// <summary>An attribute, with the element it was written on: its texts and addresses are relative to that file.</summary>
public sealed partial class LayoutAttribute(string name, string value, LayoutNode? node)
{
    public string Name { get; } = name;
    public string Value { get; } = value;
    public LayoutNode? Node { get; } = node;

    /// <summary>The value as "Package/Item".</summary>
    internal string Qualified =>
        Value.StartsWith("ui://", StringComparison.Ordinal) ? Value.Substring("ui://".Length)
        : Value.Contains("/") ? Value
        : $"{Node?.File.Package}/{Value}";

    public LayoutAttribute WithName(string other) => new(other, Value, Node);

    public LayoutAttribute WithValue(string other) => new(Name, other, Node);

    public LayoutException Error(string problem) =>
        new(Node?.File.Path ?? "", Node?.Line ?? 0, $"{Name}=\"{Value}\": {problem}");
}

/// <summary>One parsed file: a package's items, or some of them.</summary>
public sealed class LayoutFile
{
    /// <exception cref="LayoutException">The text is not a well-formed package.</exception>
    public LayoutFile(string path, string xml)
    {
        Path = path;
        try
        {
            Root = LayoutNode.From(XElement.Parse(xml, LoadOptions.SetLineInfo), this);
        }
        catch (XmlException error)
        {
            throw new LayoutException(path, error.LineNumber, error.Message);
        }

        Package = Root.Name;
        Sheet = Root["sheet"] ?? Package;
        if (Root.Element != "package" || Package == "")
        {
            throw Root.Error("a layout file starts with <package name=\"…\">");
        }
    }

    public string Path { get; }
    public LayoutNode Root { get; }
    public string Package { get; }

    /// <summary>The text sheet of keys that name none.</summary>
    public string Sheet { get; }
}

/// <summary>A mistake in a layout.</summary>
public sealed class LayoutException(string path, int line, string problem) : Exception($"{path}({line}): {problem}")
{
    public string Path { get; } = path;
    public int Line { get; } = line;
    public string Problem { get; } = problem;
}
