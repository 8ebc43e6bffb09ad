namespace Lanternfall.Widgets;

/// <summary>A list of folders that open and close. Every node has its own cell from the moment it joins the tree.</summary>
[WidgetKind("tree")]
public sealed class TreeView : ListView
{
    public TreeView() => Root = new TreeNode(isFolder: true) { Expanded = true, Tree = this };

    /// <summary>Holds the top nodes and has no cell itself.</summary>
    public TreeNode Root { get; }

    /// <summary>The address of the template for folders; <see cref="ListView.CellTemplate"/> when null.</summary>
    public string? FolderTemplate { get; set; }

    /// <summary>How far each level is moved right.</summary>
    public float Indent { get; set; } = 16;

    /// <summary>False leaves opening and closing to the code.</summary>
    public bool ExpandsOnClick { get; set; } = true;

    /// <summary>Fills a node's cell when it joins the tree and when a folder opens or closes.</summary>
    public Action<TreeNode, Panel>? NodeRenderer { get; set; }

    /// <summary>Hears that a folder is opening (true) or closing, before the cells follow.</summary>
    public Action<TreeNode, bool>? Expanding { get; set; }

    /// <summary>Setting it opens the folders above the node.</summary>
    public TreeNode? SelectedNode
    {
        get => NodeOf(CellAt(SelectedIndex));
        set
        {
            for (TreeNode? folder = value?.Parent; folder is not null; folder = folder.Parent)
            {
                folder.Expanded = true;
            }

            SelectedIndex = IndexOfCell(value?.Cell);
        }
    }

    /// <summary>
    /// Selects a node and leaves its folders as they are: the answer to a tap on a folder header, which has already
    /// opened or shut the folder as the player asked.
    /// </summary>
    public void Mark(TreeNode? node) => SelectedIndex = IndexOfCell(node?.Cell);

    /// <summary>The node whose cell is or holds a widget, or null.</summary>
    public TreeNode? NodeOf(Widget? widget) =>
        MemberHolding(widget) is { } cell ? Root.Descendants.FirstOrDefault(node => node.Cell == cell) : null;

    public void RenderNodes()
    {
        foreach (TreeNode node in Root.Descendants.ToList())
        {
            Render(node);
        }
    }

    internal void Attach(TreeNode top)
    {
        TreeNode? selected = NodeOf(CellAt(SelectedIndex));
        List<TreeNode> added = [top, .. top.Descendants];
        int place = Root.Descendants.TakeWhile(node => node != top).Count();
        foreach (TreeNode node in added)
        {
            node.Tree = this;
            node.Cell = AddCell(node.Template ?? (node.IsFolder ? FolderTemplate : null));
            Edges margin = node.Cell.Placement.Margin with { Left = (node.Level - 1) * Indent };
            node.Cell.Placement = node.Cell.Placement with { Margin = margin };
            MoveMember(node.Cell, place++);
        }

        SelectedIndex = IndexOfCell(selected?.Cell);
        added.ForEach(node => node.FollowFolders());
        added.ForEach(Render);
    }

    internal void Detach(TreeNode top)
    {
        foreach (TreeNode node in top.Descendants.Prepend(top))
        {
            node.SetFolded(false);
            RemoveCellAt(IndexOfCell(node.Cell));
            (node.Tree, node.Cell) = (null, null);
        }
    }

    internal void Render(TreeNode node)
    {
        if (node.Cell is { } cell)
        {
            if (cell.Controller("expanded") is { } expanded)
            {
                expanded.Index = ExpandedPage(node, expanded);
            }

            NodeRenderer?.Invoke(node, cell);
        }
    }

    /// <summary>
    /// Page 0 shut, 1 open; a folder with nothing under it shows the "empty" page where its template has one, so it
    /// draws no arrow that opens on nothing.
    /// </summary>
    private static int ExpandedPage(TreeNode node, Controller expanded) =>
        node.IsFolder && node.Children.Count == 0 && expanded.IndexOf("empty") is >= 0 and var empty ? empty
        : node.Expanded ? 1
        : 0;

    protected override bool ReadAttribute(LayoutAttribute attribute)
    {
        switch (attribute.Name)
        {
            case "folder":
                FolderTemplate = attribute.AsTemplate().Address;
                return true;
            case "indent":
                Indent = attribute.AsFloat();
                return true;
            default:
                return base.ReadAttribute(attribute);
        }
    }

    private protected override void OnCellClicked(Widget cell)
    {
        if (ExpandsOnClick && NodeOf(cell) is { IsFolder: true } folder)
        {
            folder.Expanded = !folder.Expanded;
        }

        if (cell.Host == this)
        {
            base.OnCellClicked(cell);
        }
    }
}
