namespace Lanternfall.Widgets;

/// <summary>A component: it owns named children and controllers, and is what pads and templates are made of.</summary>
[WidgetKind("panel")]
public partial class Panel : Container
{
    private readonly List<Widget> children = [];
    private bool childrenAreStale;
    private Dictionary<string, Widget>? parts;
    private List<Controller>? controllers;

    /// <summary>Its children in drawing order, looking through boxes. A named box comes before its members.</summary>
    public IReadOnlyList<Widget> Children => CurrentChildren;

    public int ChildCount => CurrentChildren.Count;

    public IReadOnlyList<Controller> Controllers => controllers ?? (IReadOnlyList<Controller>)[];

    private List<Widget> CurrentChildren
    {
        get
        {
            if (childrenAreStale)
            {
                childrenAreStale = false;
                children.Clear();
                CollectChildren(this);
            }

            return children;
        }
    }

    /// <summary>The first child that now has this name, or null.</summary>
    public Widget? Child(string name)
    {
        foreach (Widget child in CurrentChildren)
        {
            if (child.Name == name && name != "")
            {
                return child;
            }
        }

        return null;
    }

    /// <summary>The child of this name, or null when there is none or it is of another kind.</summary>
    public T? Child<T>(string name)
        where T : Widget => Child(name) as T;

    /// <summary>The widget at a path of names such as "top/gold/title", or null.</summary>
    public Widget? Find(string path)
    {
        Widget? found = this;
        foreach (string name in path.Split('/'))
        {
            found = (found as Panel)?.Child(name);
        }

        return found;
    }

    /// <summary>The child that the layout gave this name, wherever it is and whatever it is called now.</summary>
    public T Part<T>(string name)
        where T : Widget =>
        parts?.GetValueOrDefault(name) as T
        ?? throw new InvalidOperationException(
            $"{this} of template '{TemplateName}' has no {typeof(T).Name} '{name}'."
        );

    public int IndexOf(Widget child) => CurrentChildren.IndexOf(child);

    /// <summary>Adds a child above the others, or beneath the child now at <paramref name="index"/>.</summary>
    public T AddChild<T>(T child, int index = int.MaxValue)
        where T : Widget
    {
        AddMember(child, index < ChildCount ? MemberIndexAround(this, children[index]) : int.MaxValue);
        return child;
    }

    public void RemoveChild(Widget child)
    {
        if (child.Parent == this)
        {
            child.RemoveFromParent();
        }
    }

    public void RemoveChildren()
    {
        while (Members.Count > 0)
        {
            RemoveMember(Members[^1]);
        }
    }

    /// <summary>Moves a child as near to an index as its box and its sorting order allow.</summary>
    public void SetChildIndex(Widget child, int index)
    {
        if (child.Parent != this)
        {
            return;
        }

        Widget there = CurrentChildren[Math.Clamp(index, 0, ChildCount - 1)];
        int memberIndex = MemberIndexAround(child.Host!, there);
        if (memberIndex < 0)
        {
            memberIndex = index < IndexOf(child) ? 0 : int.MaxValue;
        }

        child.Host!.MoveMember(child, memberIndex);
    }

    /// <summary>Moves a child to just beneath another.</summary>
    public void MoveBeneath(Widget child, Widget other) =>
        SetChildIndex(child, IndexOf(other) - (IndexOf(child) < IndexOf(other) ? 1 : 0));

    /// <summary>Its controller of this name, or null.</summary>
    public virtual Controller? Controller(string name)
    {
        for (int i = 0; i < controllers?.Count; i++)
        {
            if (controllers[i].Name == name)
            {
                return controllers[i];
            }
        }

        return null;
    }

    public Controller AddController(string name, IEnumerable<string> pages)
    {
        var controller = new Controller(this, name, pages);
        (controllers ??= []).Add(controller);
        return controller;
    }

    internal bool TryAddPart(string name, Widget part) => (parts ??= []).TryAdd(name, part);

    /// <summary>Makes room for as many named parts, so that building a large layout does not grow the table.</summary>
    internal void ReserveParts(int count)
    {
        if (count > 0)
            (parts ??= new Dictionary<string, Widget>(count)).EnsureCapacity(count);
    }

    private protected override void OnMembersChanged() => childrenAreStale = true;

    /// <summary>The index of the member of <paramref name="host"/> that is or holds a widget; -1 when none does.</summary>
    private static int MemberIndexAround(Container host, Widget widget) =>
        host.MemberHolding(widget) is { } member ? host.IndexOfMember(member) : -1;

    private void CollectChildren(Container host)
    {
        for (int i = 0; i < host.Members.Count; i++)
        {
            Widget member = host.Members[i];
            if (member is not Box { Name: "" })
            {
                children.Add(member);
            }

            if (member is Box box)
            {
                CollectChildren(box);
            }
        }
    }
}
