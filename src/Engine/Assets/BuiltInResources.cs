namespace Lanternfall.Engine;

/// <summary>Assets that ship as loose files, are never updated and need no package to be opened.</summary>
public static class BuiltInResources
{
    /// <summary>Their folder inside <see cref="Folders.Packaged"/>.</summary>
    public const string Folder = "builtin";

    private static AssetShelf? shelf;

    /// <summary>The asset at a path such as "UI/Logo", in any case, with or without its extension; or none.</summary>
    public static T? Load<T>(string path)
        where T : class => (T?)Load(path, typeof(T));

    /// <inheritdoc cref="Load{T}"/>
    public static object? Load(string path, Type type)
    {
        shelf ??= Scan(Path.Combine(Folders.Packaged, Folder));
        return shelf.LoadFirst(shelf.AtPath(path), type);
    }

    internal static void Forget() => shelf = null;

    private static AssetShelf Scan(string root)
    {
        var files = Directory.Exists(root) ? Directory.GetFiles(root, "*", SearchOption.AllDirectories) : [];
        var entries = files.Select(file => Path.GetRelativePath(root, file).Replace('\\', '/')).Order();
        return new AssetShelf(root, entries, entry => File.ReadAllBytes(Path.Combine(root, entry)), null);
    }
}
