namespace Lanternfall.Engine;

/// <summary>A group of root objects that are loaded and unloaded together.</summary>
public sealed class LoadedScene
{
    internal LoadedScene(string name) => Name = name;

    public string Name { get; }

    public bool IsLoaded { get; private set; } = true;

    public IReadOnlyList<SceneObject> Roots => RootList;

    internal List<SceneObject> RootList { get; } = [];

    public override string ToString() => Name;

    internal void Unload()
    {
        IsLoaded = false;
        DestroyObjects();
    }

    internal void DestroyObjects()
    {
        // The objects that a dying behaviour creates here go too.
        var visited = new HashSet<SceneObject>();
        while (RootList.Find(root => !visited.Contains(root)) is { } root)
        {
            visited.Add(root);
            root.DestroyNow();
        }
    }
}
