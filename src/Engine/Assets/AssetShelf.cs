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

    /// <summary>Entries whose reading was split and whose slow part is done: what is left to do on the main thread.</summary>
    private readonly Dictionary<string, Func<object>> prepared = [];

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

    /// <summary>
    /// Begins reading the first of the entries whose reader can be split, unless it is read already: the first part
    /// now, the slow one on another thread, and then, back on the main thread, <paramref name="whenReady"/>, which
    /// loads it as usual and so finishes it. False when there is nothing to begin.
    /// </summary>
    public bool BeginLoad(IEnumerable<string> entries, Type type, Action whenReady)
    {
        var entry = entries.FirstOrDefault(entry => AssetReaders.SplitFor(entry) is not null);
        if (entry is null || type == typeof(RawAsset) || assets.ContainsKey(entry) || prepared.ContainsKey(entry))
        {
            return false;
        }

        Func<Func<object>> middle;
        try
        {
            middle = AssetReaders.SplitFor(entry)!(new AssetSource(entry, read(entry), package));
        }
        catch (Exception exception)
        {
            prepared[entry] = () => throw exception;
            return false;
        }

        Task.Run(() =>
        {
            Func<object> finish;
            try
            {
                finish = middle();
            }
            catch (Exception exception)
            {
                finish = () => throw exception;
            }

            FrameLoop.Post(() =>
            {
                if (!assets.ContainsKey(entry))
                {
                    prepared.TryAdd(entry, finish);
                }

                whenReady();
            });
        });
        return true;
    }

    public void Clear(bool destroyAssets)
    {
        foreach (var asset in destroyAssets ? assets.Values.OfType<Destructible>() : [])
        {
            asset.DestroyNow();
        }

        assets.Clear();
        prepared.Clear();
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
        return assets[entry] = prepared.Remove(entry, out var finish)
            ? Guarded(entry, finish)
            : Read(entry, AssetReaders.For(entry));
    }

    private object? Read(string entry, Func<AssetSource, object> reader) =>
        Guarded(entry, () => reader(new AssetSource(entry, read(entry), package)));

    private object? Guarded(string entry, Func<object> make)
    {
        try
        {
            return make();
        }
        catch (Exception exception)
        {
            EngineLog.Error($"{entry} of {origin} cannot be read: {exception.GetBaseException().Message}");
            return null;
        }
    }
}
