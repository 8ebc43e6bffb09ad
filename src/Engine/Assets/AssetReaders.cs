namespace Lanternfall.Engine;

/// <summary>Turns files into assets, by their extension. A file of any other kind becomes a <see cref="RawAsset"/>.</summary>
public static class AssetReaders
{
    private static readonly Dictionary<string, Func<AssetSource, object>> Readers = new(
        StringComparer.OrdinalIgnoreCase
    )
    {
        [ObjectTemplates.Extension] = ObjectTemplates.Read,
        [ObjectTemplates.DataExtension] = ObjectTemplates.ReadData,
        [SceneTemplate.Extension] = SceneTemplate.Read,
        [PackageManifest.Extension] = PackageManifest.Read,
        [NavGrid.Extension] = source => NavGrid.Read(source.Bytes),
        [SoundClip.Extension] = source => SoundClip.FromWav(source.Bytes, source.Name),
        [".png"] = source => Texture.FromPng(source.Bytes, source.Name),
        [".shader"] = Shader.Read,
        [GltfModel.Extension] = GltfModel.Read,
        [AnimationController.Extension] = AnimationController.Read,
    };

    /// <summary>Readers whose slow middle part may run on another thread, for <see cref="AssetPackage.LoadAsync"/>.</summary>
    private static readonly Dictionary<string, Func<AssetSource, Func<Func<object>>>> SplitReaders = new(
        StringComparer.OrdinalIgnoreCase
    )
    {
        [AnimationController.Extension] = AnimationController.ReadInParts,
    };

    /// <summary>Adds a reader from outside the engine. What it throws is logged, and the asset counts as missing.</summary>
    public static void Register(string extension, Func<AssetSource, object> reader) => Readers[extension] = reader;

    internal static Func<AssetSource, object> For(string entry) =>
        Readers.GetValueOrDefault(Path.GetExtension(entry)) ?? RawAsset.Read;

    internal static Func<AssetSource, Func<Func<object>>>? SplitFor(string entry) =>
        SplitReaders.GetValueOrDefault(Path.GetExtension(entry));

    internal static string WithoutExtension(string entry) => entry[..^Path.GetExtension(entry).Length];
}

/// <summary>The file that a reader is given.</summary>
/// <param name="Package">None for a built-in resource.</param>
public sealed record AssetSource(string Entry, byte[] Bytes, AssetPackage? Package = null)
{
    /// <summary>The entry's name without folder and extension.</summary>
    public string Name => Path.GetFileNameWithoutExtension(Entry);

    public string Text => RawAsset.Decode(Bytes);

    /// <summary>An asset that this one refers to: from its own package, else any open one, else the built-in ones.</summary>
    public T? Find<T>(string name)
        where T : class => (T?)Find(name, typeof(T));

    /// <inheritdoc cref="Find{T}"/>
    public object? Find(string name, Type type) => Package?.Load(name, type) ?? AssetPackage.FindAnywhere(name, type);
}

/// <summary>A file as it is. Any entry can be loaded as one.</summary>
public sealed class RawAsset(string name, byte[] bytes)
{
    public string Name => name;

    public byte[] Bytes => bytes;

    public string Text => Decode(bytes);

    internal static RawAsset Read(AssetSource source) => new(source.Name, source.Bytes);

    /// <summary>UTF-8, unless a byte order mark says otherwise.</summary>
    internal static string Decode(byte[] bytes)
    {
        using var reader = new StreamReader(new MemoryStream(bytes));
        return reader.ReadToEnd();
    }
}
