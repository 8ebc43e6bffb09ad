// Searching and building trees of scene objects.
public static partial class ExtensionMethods
{
    private static readonly List<SceneObject> _tempGo = [];

    /// <summary>Visits each object before its children, until <paramref name="func"/> answers true.</summary>
    public static void ForObjectsSubTree(this SceneObject? root, Func<SceneObject, bool>? func, ref bool isReturn)
    {
        if (!root.Exists() || func is null || isReturn)
            return;

        isReturn = func(root);
        for (var i = 0; i < root.Children.Count; i++)
            root.Children[i].ForObjectsSubTree(func, ref isReturn);
    }

    /// <summary>The first descendant of that name, depth first.</summary>
    public static SceneObject? FindChildByName(this SceneObject go, string name)
    {
        foreach (var child in go.Children)
        {
            if ((child.Name == name ? child : child.FindChildByName(name)) is { } found)
                return found;
        }

        return null;
    }

    /// <summary>The children of that name and the first match below each child, in a list that the next call reuses.</summary>
    public static List<SceneObject> FindChildrenByName(this SceneObject go, string name)
    {
        _tempGo.Clear();
        foreach (var child in go.Children)
        {
            if (child.Name == name)
                _tempGo.Add(child);
            if (child.FindChildByName(name) is { } deeper)
                _tempGo.Add(deeper);
        }

        return _tempGo;
    }

    /// <summary>Destroys the children at the frame's end.</summary>
    public static void DeleteAllChildren(this SceneObject go)
    {
        foreach (var child in go.Children)
            child.Destroy();
    }

    /// <summary>The matching behaviours of the whole tree, those of inactive objects included.</summary>
    public static T[] GetComponentsInChildren<T>(this SceneObject go, Func<T, bool>? predicate = null)
        where T : Behaviour => [.. go.GetAllInChildren<T>(includeInactive: true).Where(predicate ?? (_ => true))];

    /// <inheritdoc cref="GetComponentsInChildren{T}(SceneObject, Func{T, bool})"/>
    public static T[] GetComponentsInChildren<T>(this Behaviour com, Func<T, bool>? predicate = null)
        where T : Behaviour => com.Object.GetComponentsInChildren(predicate);

    public static T GetOrAddComponent<T>(this Behaviour child)
        where T : Behaviour, new() => child.Object.GetOrAdd<T>();

    /// <summary>Clones a built-in UI template under the parent and returns its behaviour. A missing one is logged.</summary>
    public static T? LoadPrefeb<T>(this SceneObject parent, string path)
        where T : Behaviour
    {
        if (BuiltInResources.Load<SceneObject>($"UIPrefabs/{path}") is not { } template)
        {
            EngineLog.Error($"There is no built-in template UIPrefabs/{path}.");
            return null;
        }

        var instance = template.Clone(parent);
        instance.Name = path;
        instance.LocalPosition = Vector3.Zero;
        instance.LocalScale = Vector3.One;
        return instance.Get<T>();
    }

    /// <summary>The point that lies to the current pivot as the given one lies to the origin pivot.</summary>
    public static Vector3 GetTransformationalV3(
        this Vector3 point,
        SceneObject? currentPivot,
        SceneObject? originPivot
    ) =>
        currentPivot.Exists() && originPivot.Exists()
            ? currentPivot.PointToWorld(originPivot.PointToLocal(point))
            : point;

    /// <summary>The inverse of <see cref="GetTransformationalV3"/>.</summary>
    public static Vector3 GetOriginalV3(this Vector3 point, SceneObject? currentPivot, SceneObject? originPivot) =>
        point.GetTransformationalV3(originPivot, currentPivot);
}
