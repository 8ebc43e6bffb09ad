/*
 * Builds a new tree for one item and leaves the parsed nodes as they were, so a template or
 * fragment can be expanded again. Expand makes the root; ExpandAll sends each child through
 * ExpandOne, which hands slots, repeats, includes and uses to their own methods, and a use leads
 * back to Expand. A Scope carries the {names} and slot content downwards, while underWay spans the
 * whole recursion. Stock children are not copied but shared by reference.
 */
namespace Lanternfall.Widgets;

/// <summary>
/// Turns a pad or template into a tree of plain widget elements: it merges templates into their uses, inlines
/// fragments, unrolls repeats and adds stock parts.
/// </summary>
/// <param name="findItem">Gives the item at a "Package/Item" address, or null.</param>
internal sealed class LayoutExpander(Func<string, LayoutNode?> findItem)
{
    /// <summary>
    /// Holds the items being expanded right now, so using a template twice side by side is fine.
    /// Nodes compare by reference: findItem must give the same node for the same address.
    /// </summary>
    private readonly HashSet<LayoutNode> underWay = [];

    /// <exception cref="LayoutException">The layout names something that does not exist, or holds itself.</exception>
    public LayoutNode Expand(LayoutNode item)
    {
        Enter(item);
        // With "is", an "of" is an ordinary attribute: the stock Menu has is="list" and
        // of="Option", so it starts as a blank list and keeps its "of".
        bool isDerived = item["is"] is null && item["of"] is not null;
        LayoutNode root = isDerived ? Expand(Find(item, "template")) : Blank(item["is"] ?? "panel", item);
        root.TemplateAddress = $"{item.File.Package}/{item.Name}";
        if (item.Element == "pad")
        {
            // Set before the item's own attributes are copied, so a size written on the pad wins,
            // but a template's size does not.
            root.Set("size", PadKinds.FillsScreen(item) ? "fill" : "auto");
        }

        foreach (LayoutAttribute attribute in item.Attributes)
        {
            if (
                attribute.Name is not ("name" or "is" or "kind" or "layer" or "config")
                && !(isDerived && attribute.Name == "of")
            )
            {
                root.Set(attribute);
            }
        }

        root.Children.AddRange(ExpandAll(item.Children, Scope.Empty));
        if (item.Element == "pad")
        {
            // Comes after the children, because it adds a holder named "config" only when it finds
            // none among them.
            PadKinds.AddConfiguration(item, root);
        }

        underWay.Remove(item);
        return WithStockParts(root);
    }

    /// <summary>True for the inner elements that are not widgets.</summary>
    public static bool IsDeclaration(LayoutNode node) => node.Element is "controller" or "transition" or "option";

    private static LayoutNode Blank(string element, LayoutNode at) => new(element, at.File, at.Line);

    private static LayoutNode WithStockParts(LayoutNode node)
    {
        // A button whose only child floats still gets its icon and title, put first. When a
        // template's result passes through here again, the stock children count as its own, so
        // they are not added twice.
        bool hasOwnParts = node.Children.Exists(c => !IsDeclaration(c) && c["float"] != "true");
        if (!hasOwnParts && StockParts.For(node.Element) is { } stock)
        {
            node.IsStock = true;
            node.Children.InsertRange(0, stock.Children);
        }

        if (node["dot"] == "true")
        {
            node.ExtendsTemplate = true;
            node.Children.AddRange(StockParts.For("dot")!.Children);
        }

        // Removed once handled, so that a use of this template does not add the dot again.
        node.Attributes.RemoveAll(attribute => attribute.Name == "dot");
        return node;
    }

    private List<LayoutNode> ExpandAll(List<LayoutNode> nodes, Scope scope) =>
        [.. nodes.SelectMany(node => ExpandOne(node, scope))];

    private IEnumerable<LayoutNode> ExpandOne(LayoutNode written, Scope scope)
    {
        LayoutNode node = Blank(written.Element, written);
        node.Attributes.AddRange(written.Attributes.Where(a => a.Name != "if").Select(scope.Substitute));
        // Tested after substitution: if="{icon}" drops the element and its unexpanded children
        // when icon is "" or "false".
        if (written.Attribute("if") is { } condition && scope.Substitute(condition).Value is "" or "false")
        {
            return [];
        }

        switch (node.Element)
        {
            case "slot":
                return scope.TakeSlot(node.Name);
            // The body goes in unexpanded, since each round has its own counter value. Content of
            // an include or use is expanded first, in the scope around it.
            case "repeat":
                return Repeat(node, written.Children, scope);
            case "include":
                return Include(node, ExpandAll(written.Children, scope));
            case "use":
                return [Use(node, ExpandAll(written.Children, scope))];
            default:
                node.Children.AddRange(ExpandAll(written.Children, scope));
                return [WithStockParts(node)];
        }
    }

    private LayoutNode Use(LayoutNode use, List<LayoutNode> children)
    {
        LayoutNode template = Expand(Find(use, "template"));
        LayoutNode node = Blank(template.Element, use);
        (node.TemplateAddress, node.IsStock) = (template.TemplateAddress, template.IsStock);
        node.ExtendsTemplate = children.Count > 0;
        node.Attributes.AddRange(template.Attributes);
        use.Attributes.FindAll(attribute => attribute.Name != "of").ForEach(node.Set);
        node.Children.AddRange([.. template.Children, .. children]);
        return WithStockParts(node);
    }

    /// <summary>
    /// With count="3" and from="2" the counter is 2, 3 and 4; a count of zero or less gives
    /// nothing.
    /// </summary>
    private IEnumerable<LayoutNode> Repeat(LayoutNode repeat, List<LayoutNode> body, Scope scope)
    {
        if (!int.TryParse(repeat["count"], out int count) || !int.TryParse(repeat["from"] ?? "0", out int first))
        {
            throw repeat.Error("needs a whole number for count, and may have one for from");
        }

        string counter = repeat["as"] ?? "i";
        return Enumerable
            .Range(first, Math.Max(0, count))
            .SelectMany(i => ExpandAll(body, scope.With(new LayoutAttribute(counter, $"{i}", null))));
    }

    /// <summary>Attributes that are not the fragment's parameters go to its first element.</summary>
    private List<LayoutNode> Include(LayoutNode include, List<LayoutNode> content)
    {
        LayoutNode fragment = Find(include, "fragment");
        List<LayoutAttribute> parameters = fragment.Attributes.FindAll(attribute => attribute.Name != "name");
        Enter(fragment);
        // The fragment sees only its own parameters, with its own values as defaults: gap="s"
        // there and gap="m" on the include make {gap} m. An outer counter has to be passed as an
        // attribute.
        List<LayoutNode> nodes = ExpandAll(
            fragment.Children,
            new Scope([.. parameters.Select(parameter => include.Attribute(parameter.Name) ?? parameter)], content)
        );
        underWay.Remove(fragment);
        if (content.Count > 0 || nodes.Count == 0)
        {
            throw include.Error(
                nodes.Count == 0 ? "the fragment is empty" : "the fragment has no slot for this content"
            );
        }

        include
            .Attributes.FindAll(a => a.Name != "of" && !parameters.Exists(p => p.Name == a.Name))
            .ForEach(nodes[0].Set);
        return nodes;
    }

    private LayoutNode Find(LayoutNode user, string element)
    {
        LayoutAttribute address = user.Attribute("of") ?? throw user.Error("needs the attribute 'of'");
        return findItem(address.Qualified) is { } item && item.Element == element
            ? item
            : throw address.Error($"unknown {element}");
    }

    private void Enter(LayoutNode item)
    {
        if (!underWay.Add(item))
        {
            throw item.Error($"'{item.Name}' holds itself");
        }
    }

    /// <summary>The values of the {names} in force, and the content still waiting for a slot.</summary>
    private sealed class Scope(LayoutAttribute[] values, List<LayoutNode> content)
    {
        public static readonly Scope Empty = new([], []);

        /// <summary>
        /// The new value goes first and so hides an outer one of its name. The content list is
        /// shared: a node taken in one round of a repeat is gone for the next.
        /// </summary>
        public Scope With(LayoutAttribute value) => new([value, .. values], content);

        public LayoutAttribute Substitute(LayoutAttribute attribute)
        {
            foreach (LayoutAttribute value in values)
            {
                string placeholder = $"{{{value.Name}}}";
                if (attribute.Value == placeholder && value.Node is not null)
                {
                    // Passed on whole, a text key or an address stays relative to the file that wrote it.
                    return value.WithName(attribute.Name);
                }

                // The attribute keeps its own node here. A counter has no node and always comes
                // this way: "row{i}" becomes "row2".
                attribute = attribute.WithValue(attribute.Value.Replace(placeholder, value.Value));
            }

            return attribute;
        }

        public List<LayoutNode> TakeSlot(string name)
        {
            // A slot without a name takes the nodes that name no slot. Taken nodes leave the list,
            // so what remains is what Include reports as misplaced.
            List<LayoutNode> taken = content.FindAll(node => (node["slot"] ?? "") == name);
            foreach (LayoutNode node in taken)
            {
                content.Remove(node);
                node.Attributes.RemoveAll(attribute => attribute.Name == "slot");
            }

            return taken;
        }
    }
}
