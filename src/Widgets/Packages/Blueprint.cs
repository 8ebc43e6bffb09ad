using System.Collections.Concurrent;
using System.Xml.Linq;

namespace Lanternfall.Widgets;

/// <summary>An expanded element with its role and all overrides worked in, ready to be built again and again.</summary>
internal sealed class Blueprint
{
    private readonly LayoutNode node;
    private readonly Type kind;
    private readonly LayoutItem? template;
    private readonly BoundAttribute[] attributes;
    private readonly List<Blueprint> children = [];
    private readonly List<ControllerNode> controllers = [];
    private readonly List<LayoutNode> otherElements = [];
    private readonly int partCount;

    /// <summary>
    /// The theme's attributes for a kind of element and its role, as written, read once: every element of the kind
    /// gets them, on a node of its own line.
    /// </summary>
    private static readonly ConcurrentDictionary<string, (string Name, string Value)[]> ThemedPairs = new(
        StringComparer.Ordinal
    );

    public Blueprint(LayoutNode node)
        : this(node, new PartAttributes([], [])) { }

    private Blueprint(LayoutNode node, PartAttributes fromPanel)
    {
        this.node = node;
        kind = WidgetKindAttribute.Find(node.Element) ?? throw node.Error("unknown element");
        template = Layouts.FindItem(node.TemplateAddress);
        if (node.Element is "progress" or "slider" && !node.IsStock && !HasBar(node))
        {
            throw node.Error("brings parts of its own but no 'bar' or 'grip', so it never shows its value");
        }

        // Weakest first: stock and role, what the panel's role says of this part, its own, the panel's overrides.
        List<LayoutAttribute> chosen = Latest([.. node.Attributes, .. For(node.Name, fromPanel.Overrides)]);
        List<LayoutAttribute> suggested = [.. For(node.Name, fromPanel.Defaults)];
        chosen.RemoveAll(own => own.Node?.File == StockParts.File && suggested.Exists(other => other.Name == own.Name));
        if (chosen.Exists(own => IsRole(own) && own.Node?.File != StockParts.File))
        {
            suggested.Clear();
        }

        List<LayoutAttribute> defaults =
        [
            .. Defaults(node, chosen.Find(IsRole) ?? suggested.FindLast(IsRole)),
            .. suggested,
        ];
        attributes =
        [
            .. Latest([.. defaults, .. chosen])
                .FindAll(attribute => attribute.Name != "name" && !IsForPart(attribute))
                .OrderBy(Turn)
                .Select(attribute => new BoundAttribute(attribute)),
        ];

        var forParts = new PartAttributes(defaults.FindAll(IsForPart), chosen.FindAll(IsForPart));
        CheckPartsExist(forParts.Overrides);
        foreach (LayoutNode child in node.Children)
        {
            AddChild(child, node.IsBox ? fromPanel : forParts);
        }

        partCount = children.Sum(child => child.PartsForPanel);
    }

    /// <summary>The named widgets that this one adds to the panel around it: itself, and through a box its members.</summary>
    private int PartsForPanel =>
        (node.Name == "" ? 0 : 1)
        + (kind.IsAssignableTo(typeof(Panel)) ? 0 : children.Sum(child => child.PartsForPanel));

    public Widget Build(Container? host)
    {
        var widget = (Widget)Activator.CreateInstance(kind)!;
        (widget.Name, widget.Source, widget.Template, widget.IsLoose) = (node.Name, node, template, false);
        host?.AddMember(widget);
        if (widget.Name != "" && widget.Parent?.TryAddPart(widget.Name, widget) == false)
        {
            throw node.Error($"the name '{widget.Name}' is used twice in one panel");
        }

        // Built for every widget of every opening of a pad, so it walks its lists without closures.
        foreach (ControllerNode controller in controllers)
        {
            ControllerBindings.Declare(widget, controller);
        }

        if (children.Count > 0)
        {
            ((Container)widget).ReserveMembers(children.Count);
            (widget as Panel)?.ReserveParts(partCount);
        }

        foreach (Blueprint child in children)
        {
            child.Build((Container)widget);
        }

        foreach (BoundAttribute attribute in attributes)
        {
            if (!attribute.Bind(widget))
            {
                widget.Apply(attribute.Attribute);
            }
        }

        foreach (LayoutNode element in otherElements)
        {
            if (!widget.ReadElement(element))
            {
                throw element.Error($"unknown element inside <{node.Element}>");
            }
        }

        widget.OnBuilt();
        return widget;
    }

    private static bool IsRole(LayoutAttribute attribute) => attribute.Name == "role";

    /// <summary>True where one of the node's parts, at any depth, is the bar or the grip that shows its value.</summary>
    private static bool HasBar(LayoutNode node) =>
        node.Children.Exists(child => child.Name is "bar" or "grip" || HasBar(child));

    private static bool IsForPart(LayoutAttribute attribute) => attribute.Name.Contains('-');

    /// <summary>What others build on is read first, and what depends on controllers or makes cells is read last.</summary>
    private static int Turn(LayoutAttribute attribute) =>
        attribute.Name switch
        {
            "role" or "flow" or "scroll" or "mode" or "max" or "min" => 0,
            "bind" or "page" or "count" => 3,
            _ => attribute.Name.Contains('.') ? 2 : 1,
        };

    /// <summary>The "part-attribute" entries for one part, under their plain names.</summary>
    private static IEnumerable<LayoutAttribute> For(string part, List<LayoutAttribute> all) =>
        all.Where(attribute => attribute.Name.StartsWith(part + "-", StringComparison.Ordinal))
            .Select(attribute => attribute.WithName(attribute.Name[(part.Length + 1)..]));

    private static List<LayoutAttribute> Latest(List<LayoutAttribute> all) =>
        [.. Enumerable.Reverse(all).DistinctBy(attribute => attribute.Name).Reverse()];

    private static IEnumerable<LayoutAttribute> Defaults(LayoutNode node, LayoutAttribute? role)
    {
        LayoutNode? stock = StockParts.For(node.Element);
        IEnumerable<LayoutAttribute> defaults =
            node.IsBox ? [new LayoutAttribute("flow", node.Element, node)]
            : node.IsStock ? stock!.Attributes
            : [];

        // A control that brings its own parts has no look but the one it asks for.
        if (role is null && stock is not null && !node.IsStock)
        {
            return defaults;
        }

        string themed =
            Theme.Defaults(node.Element, role?.Value) ?? (role is null ? "" : throw role.Error("unknown role"));
        var written = new LayoutNode("role", node.File, node.Line);
        foreach (var (name, value) in ThemedPairs.GetOrAdd(themed, Pairs))
        {
            written.Attributes.Add(new LayoutAttribute(name, value, written));
        }

        return defaults.Concat(written.Attributes);

        static (string, string)[] Pairs(string themed) =>
            [.. XElement.Parse($"<role {themed} />").Attributes().Select(a => (a.Name.LocalName, a.Value))];
    }

    private void CheckPartsExist(List<LayoutAttribute> overrides)
    {
        foreach (LayoutAttribute attribute in overrides)
        {
            string part = attribute.Name[..attribute.Name.IndexOf('-')];
            if (node.IsBox || !node.Parts.Any(child => child.Name == part))
            {
                throw attribute.Error($"<{node.Element}> has no part '{part}'");
            }
        }
    }

    private void AddChild(LayoutNode child, PartAttributes forParts)
    {
        if (child.Element == "controller")
        {
            controllers.Add(new ControllerNode(child));
        }
        else if (kind.IsAssignableTo(typeof(Container)) && WidgetKindAttribute.Find(child.Element) is not null)
        {
            children.Add(new Blueprint(child, forParts));
        }
        else
        {
            otherElements.Add(child);
        }
    }

    private sealed record PartAttributes(List<LayoutAttribute> Defaults, List<LayoutAttribute> Overrides);
}
