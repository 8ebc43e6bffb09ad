namespace Lanternfall.Widgets;

/// <summary>A folder or an entry of a <see cref="TreeView"/>.</summary>
/// <param name="isFolder">Whether it can hold other nodes.</param>
/// <param name="template">The address of its cell's template, in place of the tree's.</param>
public sealed class TreeNode(bool isFolder = false, string? template = null)
{
    private readonly List<TreeNode> children = [];
    private bool isFolded;

    public bool IsFolder { get; } = isFolder;
    public string? Template { get; } = template;

    /// <summary>A slot for the owner's use.</summary>
    public object? Data { get; set; }

    public TreeNode? Parent { get; private set; }
    public IReadOnlyList<TreeNode> Children => children;
    public TreeView? Tree { get; internal set; }

    /// <summary>Its cell while it is in a tree.</summary>
    public Panel? Cell { get; internal set; }

    /// <summary>0 for the root, 1 for the top nodes.</summary>
    public int Level => Parent is null ? 0 : Parent.Level + 1;

    /// <summary>Everything below it, in the order shown.</summary>
    public IEnumerable<TreeNode> Descendants => children.SelectMany(child => child.Descendants.Prepend(child));

    public bool Expanded
    {
        get;
        set
        {
            if (field == value || !IsFolder)
            {
                return;
            }

            field = value;
            Tree?.Expanding?.Invoke(this, value);
            foreach (TreeNode node in Descendants)
            {
                node.FollowFolders();
            }

            Tree?.Render(this);
        }
    }

    public TreeNode Add(TreeNode child, int index = int.MaxValue)
    {
        child.Parent?.Remove(child);
        children.Insert(Math.Clamp(index, 0, children.Count), child);
        child.Parent = this;
        Tree?.Attach(child);
        if (children.Count == 1)
        {
            Tree?.Render(this);
        }

        return child;
    }

    public void Remove(TreeNode child)
    {
        if (children.Remove(child))
        {
            child.Parent = null;
            Tree?.Detach(child);
            if (children.Count == 0)
            {
                Tree?.Render(this);
            }
        }
    }

    public void Clear()
    {
        while (children.Count > 0)
        {
            Remove(children[^1]);
        }
    }

    /// <summary>Hides its cell while a folder above it is closed. Parents go first.</summary>
    internal void FollowFolders() => SetFolded(Parent is { Expanded: false } or { isFolded: true });

    internal void SetFolded(bool folded)
    {
        if (isFolded != folded && Cell is not null)
        {
            isFolded = folded;
            Cell.CountHidingController(folded);
        }
    }
}
