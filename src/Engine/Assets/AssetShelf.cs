namespace Lanternfall.Engine;

/// <summary>The entries of a package or a folder, with the assets read from them so far.</summary>
internal sealed class AssetShelf
{
    private readonly string origin;
    private readonly Func<string, byte[]> read;
    private readonly AssetPackage? package;
    private readonly ILookup<string, string> byPath;
    private readonly ILookup<string, string> byFileName;
    private readonly Dictionary<string, object?> assets = [];

    public AssetShelf(string origin, IEnumerable<string> entries, Func<string, byte[]> read, AssetPackage? package)
    {
        this.origin = origin;
        this.read = read;
        this.package = package;
        Entries = [.. entries];
        byPath = Index(entry => entry);
        byFileName = Index(Path.GetFileName);
    }

    public IReadOnlyList<string> Entries { get; }

    public IEnumerable<string> AtPath(string name) => byPath[name];

    public IEnumerable<string> InAnyFolder(string name) => byFileName[Path.GetFileName(name)];

    public object? LoadFirst(IEnumerable<string> entries, Type type) =>
        entries
            .Select(entry => type == typeof(RawAsset) ? Read(entry, RawAsset.Read) : Load(entry))
            .FirstOrDefault(type.IsInstanceOfType);

    public void Clear(bool destroyAssets)
    {
        foreach (var asset in destroyAssets ? assets.Values.OfType<Destructible>() : [])
        {
            asset.DestroyNow();
        }

        assets.Clear();
    }

    private ILookup<string, string> Index(Func<string, string?> nameOf) =>
        Entries
            .SelectMany(entry => new[] { entry, AssetReaders.WithoutExtension(entry) }, (entry, name) => (entry, name))
            .ToLookup(pair => nameOf(pair.name)!, pair => pair.entry, StringComparer.OrdinalIgnoreCase);

    private object? Load(string entry)
    {
        if (assets.TryGetValue(entry, out var asset) && asset is not Destructible { IsDestroyed: true })
        {
            return asset;
        }

        // While it is being read it counts as missing, so an asset that names itself cannot recurse.
        assets[entry] = null;
        return assets[entry] = Read(entry, AssetReaders.For(entry));
    }

    private object? Read(string entry, Func<AssetSource, object> reader)
    {
        try
        {
            return reader(new AssetSource(entry, read(entry), package));
        }
        catch (Exception exception)
        {
            EngineLog.Error($"{entry} of {origin} cannot be read: {exception.GetBaseException().Message}");
            return null;
        }
    }
}
