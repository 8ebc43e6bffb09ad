namespace Lanternfall.Engine;

/// <summary>The loaded scenes, and searches across them.</summary>
public static partial class Scenes
{
    private static readonly List<LoadedScene> LoadedList = [new LoadedScene("")];

    /// <summary>Raised with the previous and the new active scene.</summary>
    public static event Action<LoadedScene, LoadedScene>? ActiveChanged;

    /// <summary>The scene that new root objects join.</summary>
    public static LoadedScene Active { get; private set; } = LoadedList[0];

    /// <summary>Holds the objects that survive scene loads. It is not among <see cref="Loaded"/>.</summary>
    public static LoadedScene Persistent { get; } = new("(persistent)");

    public static IReadOnlyList<LoadedScene> Loaded => LoadedList;

    private static IEnumerable<SceneObject> Roots => LoadedList.Append(Persistent).SelectMany(scene => scene.Roots);

    private static IEnumerable<SceneObject> ActiveObjects =>
        Roots.SelectMany(root => root.SelfAndDescendants()).Where(candidate => candidate.ActiveInHierarchy);

    /// <summary>How many objects the loaded scenes and the persistent one hold, active or not.</summary>
    public static int ObjectCount => Roots.Sum(root => root.SelfAndDescendants().Count());

    public static LoadedScene? Named(string name) =>
        LoadedList.Find(scene => scene.Name.Equals(name, StringComparison.OrdinalIgnoreCase));

    public static void SetActive(LoadedScene scene)
    {
        if (scene == Active || !scene.IsLoaded)
        {
            return;
        }

        var previous = Active;
        Active = scene;
        EngineLog.Guard(() => ActiveChanged?.Invoke(previous, scene));
    }

    /// <summary>An active object by name or path, starting at any depth or, after a leading slash, at a root.</summary>
    public static SceneObject? Find(string path) =>
        (path.StartsWith('/') ? Roots : ActiveObjects)
            .Select(start => start.Match(path.AsSpan().TrimStart('/')))
            .FirstOrDefault(found => found is { ActiveInHierarchy: true });

    public static SceneObject? FindTagged(string tag) => ActiveObjects.FirstOrDefault(found => found.Tag == tag);

    public static List<SceneObject> FindAllTagged(string tag) => [.. ActiveObjects.Where(found => found.Tag == tag)];

    /// <summary>Every behaviour of a type on an active object.</summary>
    public static List<T> FindAll<T>()
        where T : class => [.. ActiveObjects.SelectMany(found => found.Behaviours).OfType<T>()];

    internal static void Reset()
    {
        foreach (var scene in LoadedList.ToArray())
        {
            scene.Unload();
        }

        Persistent.DestroyObjects();
        Active.DestroyObjects();
        LoadedList.Clear();
        LoadedList.Add(Active = new LoadedScene(""));
        ActiveChanged = null;
    }
}
