namespace Lanternfall.Engine;

/// <summary>A named node of the object tree, with a pose and any number of behaviours.</summary>
public sealed partial class SceneObject : Destructible
{
    private static readonly Stack<List<Behaviour>> SpareLists = new();

    private readonly List<SceneObject> children = [];
    private LoadedScene? rootOf;
    private bool active = true;
    private bool destroying;

    /// <summary>Makes an active object under a parent, or as a root of the active scene.</summary>
    public SceneObject(string name = "", SceneObject? parent = null)
        : this(name, parent, parent is null ? Scenes.Active : null) { }

    private SceneObject(string name, SceneObject? parent, LoadedScene? scene)
    {
        Held.Add(this);
        Name = name;
        Link(parent, scene);
        ActiveInHierarchy = ShouldBeActive;
    }

    /// <summary>The objects still held by anything, in a scene or out of it, destroyed or not.</summary>
    public static HeldCount Held { get; } = new();

    public string Name { get; set; }

    public string Tag { get; set; } = "";

    /// <summary>0 to 31; cameras and rays choose objects by a mask of layer bits.</summary>
    public int Layer { get; set; }

    /// <summary>The object's own switch. Behaviours hear of a change before the setter returns.</summary>
    public bool Active
    {
        get => active;
        set
        {
            active = value;
            RefreshActivity();
        }
    }

    /// <summary>Whether this and all its ancestors are active, in a scene.</summary>
    public bool ActiveInHierarchy { get; private set; }

    public SceneObject? Parent { get; private set; }

    public SceneObject Root => Parent?.Root ?? this;

    public IReadOnlyList<SceneObject> Children => children;

    /// <summary>The scene it is in; none for a template or a destroyed object.</summary>
    public LoadedScene? Scene => Root.rootOf;

    /// <summary>Whether it is outside every scene: nothing of it runs or is drawn, and it is there to be cloned.</summary>
    public bool IsTemplate => Scene is null && !IsDestroyed;

    /// <summary>Its place among its parent's children.</summary>
    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            if (Siblings is { } siblings && siblings.Remove(this))
            {
                siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            }
        }
    }

    /// <summary>The names from the root down to this, joined by slashes.</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    private List<SceneObject>? Siblings => Parent?.children ?? rootOf?.RootList;

    private bool ShouldBeActive => active && !destroying && (Parent?.ActiveInHierarchy ?? rootOf is not null);

    /// <summary>Makes the root of a template. Build under it as usual, then <see cref="Clone(SceneObject)"/> it.</summary>
    public static SceneObject CreateTemplate(string name) => new(name, null, null);

    /// <summary>Moves this to the end of a parent's children or, given none, to the roots of its scene.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPose = true)
    {
        parent = parent.OrNull();
        if (parent == Parent || IsDestroyed)
        {
            return;
        }

        if (parent is not null && parent.IsWithin(this))
        {
            throw new InvalidOperationException($"'{Path}' cannot become a child of '{parent.Path}'.");
        }

        var (position, rotation, scale) = (Position, Rotation, WorldScale);
        Link(parent, parent is null ? Scene : null);
        if (keepWorldPose)
        {
            (Position, Rotation, WorldScale) = (position, rotation, scale);
        }

        RefreshActivity();
    }

    /// <summary>Makes this a root of a scene, keeping its place in the world.</summary>
    public void MoveToScene(LoadedScene scene)
    {
        if (IsDestroyed)
        {
            return;
        }

        SetParent(null);
        Link(null, scene);
        RefreshActivity();
    }

    /// <summary>Lets this object's whole tree survive scene loads.</summary>
    public void KeepAcrossScenes() => Root.MoveToScene(Scenes.Persistent);

    /// <summary>Whether this is the given object or lies below it.</summary>
    public bool IsWithin(SceneObject ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>A child by name, or a deeper object by a path such as "Body/Head"; inactive ones count.</summary>
    public SceneObject? Find(ReadOnlySpan<char> path)
    {
        foreach (var child in children)
        {
            if (child.Match(path) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The first object of this name at any depth below this one.</summary>
    public SceneObject? FindDescendant(string name)
    {
        foreach (var child in children)
        {
            if ((child.Name == name ? child : child.FindDescendant(name)) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>This object and everything below it, parents first.</summary>
    public IEnumerable<SceneObject> SelfAndDescendants() =>
        children.SelectMany(child => child.SelfAndDescendants()).Prepend(this);

    public void SetLayerOfTree(int layer)
    {
        Layer = layer;
        foreach (var child in children)
        {
            child.SetLayerOfTree(layer);
        }
    }

    public override void DestroyNow()
    {
        if (destroying)
        {
            return;
        }

        destroying = true;
        RefreshActivity();
        foreach (var behaviour in behaviours.ToArray())
        {
            behaviour.DestroyNow();
        }

        // One at a time, so that a child which a notice has moved elsewhere is spared.
        while (children.Find(static child => !child.destroying) is { } child)
        {
            child.DestroyNow();
        }

        Link(null, null);
        IsDestroyed = true;
    }

    public override string ToString() => Path;

    /// <summary>Follows a path whose first name must be this object's.</summary>
    internal SceneObject? Match(ReadOnlySpan<char> path)
    {
        if (!path.StartsWith(Name))
        {
            return null;
        }

        return path[Name.Length..] switch
        {
            [] => this,
            ['/', .. var rest] => Find(rest),
            _ => null,
        };
    }

    /// <summary>Makes this template's children the roots of a scene; all are in place before any is created.</summary>
    internal void ReleaseChildrenInto(LoadedScene scene)
    {
        List<Behaviour> affected = [];
        foreach (var child in children.ToArray())
        {
            child.Link(null, scene);
            child.SpreadActivity(affected);
        }

        affected.ForEach(behaviour => behaviour.Refresh());
    }

    private void Link(SceneObject? parent, LoadedScene? scene)
    {
        Siblings?.Remove(this);
        (Parent, rootOf) = (parent, scene);
        Siblings?.Add(this);
        MarkMoved();
    }

    /// <summary>Updates the whole subtree before any behaviour is told, so that each sees a consistent tree.</summary>
    private void RefreshActivity()
    {
        if (ActiveInHierarchy == ShouldBeActive)
        {
            return;
        }

        var affected = SpareLists.TryPop(out var spare) ? spare : [];
        SpreadActivity(affected);
        foreach (var behaviour in affected)
        {
            behaviour.Refresh();
        }

        affected.Clear();
        SpareLists.Push(affected);
    }

    private void SpreadActivity(List<Behaviour> affected)
    {
        if (ActiveInHierarchy == ShouldBeActive)
        {
            return;
        }

        ActiveInHierarchy = !ActiveInHierarchy;
        affected.AddRange(behaviours);
        foreach (var child in children)
        {
            child.SpreadActivity(affected);
        }
    }
}
