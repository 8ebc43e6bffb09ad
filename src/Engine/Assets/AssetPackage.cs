using System.IO.Compression;

namespace Lanternfall.Engine;

/// <summary>
/// An open zip file of assets. Its entries are read from the file when asked for; the file stays open, so that it can be
/// replaced by a new one meanwhile (updates are moved into place) while this one still reads the old. An asset is named
/// like its entry, in any case, with or without its folder and extension; the extension chooses its reader.
/// </summary>
public sealed class AssetPackage
{
    private static readonly List<AssetPackage> OpenPackages = [];

    private readonly ZipArchive archive;
    private readonly AssetShelf shelf;

    private readonly bool isListed;

    private AssetPackage(string name, ZipArchive archive, bool isListed)
    {
        Name = name;
        this.archive = archive;
        this.isListed = isListed;
        var entries = archive.Entries.Where(entry => entry.Name != "").Select(entry => entry.FullName);
        shelf = new AssetShelf(name, entries, ReadEntry, this);
        if (isListed)
            OpenPackages.Add(this);
    }

    /// <summary>Where it came from.</summary>
    public string Name { get; }

    public IReadOnlyList<string> Entries => shelf.Entries;

    public bool IsOpen { get; private set; } = true;

    /// <summary>Opens a file; a missing or damaged one gives none.</summary>
    public static AssetPackage? Open(string path) => FromStream(OpenFile(path), path);

    /// <summary>Opens a file without holding up the frame.</summary>
    public static PackageRequest OpenAsync(string path) =>
        new(path, Clock.IsManual ? Task.FromResult(OpenFile(path)) : Task.Run(() => OpenFile(path)));

    /// <summary>Opens the package at a web or file address.</summary>
    public static PackageRequest Fetch(string address) =>
        new(
            address,
            WebRequest
                .Get(address)
                .Body.ContinueWith(
                    body => InMemory(body.Result),
                    CancellationToken.None,
                    TaskContinuationOptions.ExecuteSynchronously,
                    TaskScheduler.Default
                )
        );

    /// <summary>Opens the bytes of a package; damaged ones give none.</summary>
    public static AssetPackage? FromMemory(byte[]? bytes, string name = "(memory)") =>
        FromStream(InMemory(bytes), name);

    /// <summary>
    /// Opens the bytes of a package for its opener alone: no search of the open packages reaches it, so it may be
    /// opened, read and closed on another thread. Damaged ones give none.
    /// </summary>
    public static AssetPackage? FromMemoryUnlisted(byte[]? bytes, string name = "(memory)") =>
        FromStream(InMemory(bytes), name, isListed: false);

    /// <summary>An asset of any open package, the latest first, or else a built-in one.</summary>
    public static T? FindAnywhere<T>(string name)
        where T : class => (T?)FindAnywhere(name, typeof(T));

    public bool Contains(string name) => Candidates(name).Any();

    /// <summary>The asset of a name and type, or none. Each is read once; asking again gives the same object.</summary>
    public T? Load<T>(string name)
        where T : class => (T?)Load(name, typeof(T));

    /// <inheritdoc cref="Load{T}"/>
    public object? Load(string name, Type type) => IsOpen ? shelf.LoadFirst(Candidates(name), type) : null;

    /// <summary>
    /// Loads an asset at the start of the next frame. The slow part of some (a controller's clips) runs on another
    /// thread meanwhile, unless the clock is manual, and the request is done in a later frame.
    /// </summary>
    public AssetRequest LoadAsync(string name, Type type) =>
        new(() => Load(name, type), whenReady => IsOpen && shelf.BeginLoad(Candidates(name), type, whenReady));

    public List<T> LoadAll<T>()
        where T : class => [.. Entries.Select(Load<T>).OfType<T>()];

    /// <summary>Closes the package. Its loaded templates stay usable unless they are destroyed with it; clones always do.</summary>
    public void Close(bool destroyAssets = false)
    {
        IsOpen = false;
        if (isListed)
            OpenPackages.Remove(this);
        shelf.Clear(destroyAssets);
        archive.Dispose();
    }

    internal static object? FindAnywhere(string name, Type type) =>
        Enumerable.Reverse(OpenPackages).ToList().Select(open => open.Load(name, type)).FirstOrDefault(a => a != null)
        ?? BuiltInResources.Load(name, type);

    internal static void CloseAll() => OpenPackages.ToList().ForEach(package => package.Close());

    /// <summary>Opens a package's content, which it then owns; a damaged one gives none and is closed.</summary>
    internal static AssetPackage? FromStream(Stream? content, string name, bool isListed = true)
    {
        try
        {
            return content is null ? null : new AssetPackage(name, new ZipArchive(content), isListed);
        }
        catch (Exception exception) when (exception is InvalidDataException or IOException)
        {
            content!.Dispose();
            return null;
        }
    }

    private static Stream? InMemory(byte[]? bytes) => bytes is null ? null : new MemoryStream(bytes);

    // Sharing deletion lets the file be replaced while the package reads it.
    private static Stream? OpenFile(string path)
    {
        try
        {
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return null;
        }
    }

    private IEnumerable<string> Candidates(string name) => shelf.AtPath(name).Concat(shelf.InAnyFolder(name));

    private byte[] ReadEntry(string name)
    {
        // Read straight into an array of the entry's size: a stream that grows doubles its buffer again and again,
        // and copies it once more at the end, each on the large-object heap for an entry over 85 KB.
        ZipArchiveEntry entry = archive.GetEntry(name)!;
        using var content = entry.Open();
        if (entry.Length > 0 && entry.Length <= Array.MaxLength)
        {
            var bytes = GC.AllocateUninitializedArray<byte>((int)entry.Length);
            content.ReadExactly(bytes);
            return bytes;
        }

        using var grown = new MemoryStream();
        content.CopyTo(grown);
        return grown.ToArray();
    }
}

/// <summary>A package being opened. Poll it on the main thread.</summary>
public sealed class PackageRequest : Operation
{
    private readonly Task<Stream?> content;
    private readonly Lazy<AssetPackage?> package;

    internal PackageRequest(string name, Task<Stream?> content)
    {
        this.content = content;
        package = new Lazy<AssetPackage?>(() => AssetPackage.FromStream(content.Result, name));
    }

    public override bool IsDone => content.IsCompleted;

    /// <summary>None until done, and for a missing or damaged package.</summary>
    public AssetPackage? Package => IsDone ? package.Value : null;
}

/// <summary>An asset being loaded.</summary>
public sealed class AssetRequest : Operation
{
    private bool done;

    /// <param name="begin">Begins a load whose slow part runs elsewhere, and calls back when it is ready; false if it did not.</param>
    internal AssetRequest(Func<object?> load, Func<Action, bool>? begin = null)
    {
        FrameLoop.Post(() =>
        {
            if (Clock.IsManual || begin?.Invoke(Complete) != true)
            {
                Complete();
            }
        });

        void Complete() => (Asset, done) = (load(), true);
    }

    public override bool IsDone => done;

    /// <summary>None until done, and when the package has no such asset.</summary>
    public object? Asset { get; private set; }
}
