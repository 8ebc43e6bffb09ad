namespace Lanternfall.Engine;

public enum SceneLoadMode
{
    /// <summary>Unloads every other scene and becomes the active one.</summary>
    Replace,

    /// <summary>Joins the loaded scenes.</summary>
    Additive,
}

public static partial class Scenes
{
    /// <summary>The folder of the built-in scenes, among the <see cref="BuiltInResources"/>.</summary>
    public const string BuiltInFolder = "scenes";

    /// <summary>Loads a scene of an open package, or a built-in one. A missing scene is logged and changes nothing.</summary>
    public static LoadedScene? Load(string name, SceneLoadMode mode = SceneLoadMode.Replace) =>
        CopyContents(name) is { } contents ? Install(name, contents, mode) : null;

    /// <summary>Reads a scene now, so that its package may be closed, and brings it in at the start of the next frame.</summary>
    public static SceneRequest LoadAsync(string name, SceneLoadMode mode = SceneLoadMode.Replace)
    {
        var contents = CopyContents(name);
        return new SceneRequest(() => contents is null ? null : Install(name, contents, mode));
    }

    /// <summary>Adds a scene without objects.</summary>
    public static LoadedScene Create(string name)
    {
        LoadedList.Add(new LoadedScene(name));
        return LoadedList[^1];
    }

    /// <summary>Destroys a scene's objects at once; false if no such scene is loaded.</summary>
    public static bool Unload(string name) => Named(name) is { } scene && Unload(scene);

    /// <inheritdoc cref="Unload(string)"/>
    public static bool Unload(LoadedScene scene)
    {
        if (!LoadedList.Remove(scene))
        {
            return false;
        }

        if (scene == Active)
        {
            SetActive(LoadedList.FirstOrDefault() ?? Create(""));
        }

        scene.Unload();
        return true;
    }

    private static SceneObject? CopyContents(string name)
    {
        var template =
            AssetPackage.FindAnywhere<SceneTemplate>(name + SceneTemplate.Extension)
            ?? BuiltInResources.Load<SceneTemplate>($"{BuiltInFolder}/{name}");
        if (template is null)
        {
            EngineLog.Error($"The scene '{name}' is neither in an open package nor built in.");
        }

        return template?.Contents.CloneAsTemplate();
    }

    private static LoadedScene Install(string name, SceneObject contents, SceneLoadMode mode)
    {
        if (mode == SceneLoadMode.Additive)
        {
            var added = Create(name);
            contents.ReleaseChildrenInto(added);
            return added;
        }

        var (previous, replaced) = (Active, LoadedList.ToArray());
        Array.ForEach(replaced, old => old.DestroyObjects());
        var scene = Active = Create(name);
        Array.ForEach(replaced, old => Unload(old));
        contents.ReleaseChildrenInto(scene);
        EngineLog.Guard(() => ActiveChanged?.Invoke(previous, scene));
        return scene;
    }
}

/// <summary>A scene being loaded.</summary>
public sealed class SceneRequest : Operation
{
    private bool done;

    internal SceneRequest(Func<LoadedScene?> install) => FrameLoop.Post(() => (Scene, done) = (install(), true));

    public override bool IsDone => done;

    /// <summary>None until done, and when the scene was not found.</summary>
    public LoadedScene? Scene { get; private set; }
}

/// <summary>A scene as an asset: an object template whose children become the scene's roots.</summary>
public sealed record SceneTemplate(SceneObject Contents)
{
    public const string Extension = ".scene";

    internal static SceneTemplate Read(AssetSource source) => new(ObjectTemplates.Read(source));
}
