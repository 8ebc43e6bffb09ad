namespace Lanternfall.Widgets;

/// <summary>The pads, templates, fragments and pictures that share a name, from one file or several.</summary>
public sealed partial class LayoutPackage(string name)
{
    private readonly Dictionary<string, LayoutItem> items = [];

    public LayoutPackage(LayoutFile file)
        : this(file.Package) => Add(file);

    public string Name { get; } = name;

    public IReadOnlyCollection<LayoutItem> Items => items.Values;

    /// <exception cref="LayoutException">An item has no name, or one that is taken.</exception>
    public void Add(LayoutFile file)
    {
        foreach (LayoutNode node in file.Root.Children)
        {
            Add(node);
        }
    }

    public void Add(LayoutNode node)
    {
        if (node.Name == "")
        {
            throw node.Error("an item of a package needs a name");
        }

        if (!items.TryAdd(node.Name, new LayoutItem(this, node)))
        {
            LayoutNode first = items[node.Name].Node;
            throw node.Error($"'{node.Name}' is already defined at {first.File.Path}({first.Line})");
        }
    }

    public LayoutItem? Find(ReadOnlySpan<char> item) =>
        items.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(item, out LayoutItem? found) ? found : null;
}

/// <summary>One named thing in a package.</summary>
public sealed partial class LayoutItem(LayoutPackage package, LayoutNode node)
{
    private Blueprint? blueprint;

    public LayoutPackage Package { get; } = package;
    public LayoutNode Node { get; } = node;
    public string Name { get; } = node.Name;
    public string Address { get; } = Layouts.Address(package.Name, node.Name);

    /// <summary>True for a pad or a template.</summary>
    public bool IsPanel => Node.Element is "pad" or "template";

    /// <summary>A new instance; for a picture, a widget that shows it.</summary>
    /// <exception cref="LayoutException">The layout has a mistake.</exception>
    public Widget Create()
    {
        blueprint ??= new Blueprint(IsPanel ? new LayoutExpander(FindNode).Expand(Node) : PictureNode());
        Widget widget = blueprint.Build(host: null);
        widget.Template = this;
        widget.IsLoose = true;
        return widget;
    }

    private LayoutNode? FindNode(string address) =>
        (address.StartsWith(Package.Name + "/") ? Package.Find(address.AsSpan(Package.Name.Length + 1)) : null)?.Node
        ?? Layouts.FindItem(address)?.Node;

    private LayoutNode PictureNode()
    {
        var picture = new LayoutNode(Node.Element == "clip" ? "clip" : "image", Node.File, Node.Line);
        picture.Set("src", Address);
        return picture;
    }
}
