using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text.Json;

namespace Lanternfall.Widgets;

/// <summary>A UI package as the packer ships it.</summary>
/// <param name="Files">Each layout file's text, by its path in the repository.</param>
/// <param name="Pictures">PNG files by item name; each takes the place of a recipe of its name.</param>
public sealed record PackedLayouts(Dictionary<string, string> Files, Dictionary<string, byte[]> Pictures)
{
    /// <summary>The one entry of a descriptor package and of a resource package.</summary>
    public const string Entry = "package.layouts";

    public const string Extension = ".layouts";

    /// <summary>Where the built-in resources keep every package, under its name in lower case.</summary>
    public const string BuiltInFolder = "UI/Packages/";

    /// <summary>
    /// The packages read so far, by the bytes that they were read from. A pad that is closed gives up its package and
    /// reads it again when it opens: the same bytes then give the same items, which keep their expanded layouts.
    /// </summary>
    private static readonly ConcurrentDictionary<string, LayoutPackage> ReadBefore = new();

    /// <summary>
    /// The packages read from files, by the files' paths, sizes and times of writing: a pad that opens again takes its
    /// package from here without opening its files, until an update writes them anew.
    /// </summary>
    private static readonly ConcurrentDictionary<string, LayoutPackage> ReadFromFiles = new();

    /// <summary>
    /// Reads a package from its descriptor file and, if it has one, its resource file; null when they hold none. Files
    /// read before and not written since give the package that they gave then, without being opened.
    /// </summary>
    /// <param name="open">Opens a file as a package, or gives none (and says why).</param>
    public static LayoutPackage? ReadFiles(
        string descriptorPath,
        string? resourcePath,
        Func<string, AssetPackage?> open
    )
    {
        string? stamp =
            Stamp(descriptorPath) is { } descriptorStamp
            && (resourcePath is null ? "" : Stamp(resourcePath)) is { } resourceStamp
                ? $"{descriptorStamp}+{resourceStamp}"
                : null;
        if (stamp is not null && ReadFromFiles.TryGetValue(stamp, out LayoutPackage? known))
        {
            return known;
        }

        if (open(descriptorPath) is not { } descriptor)
        {
            return null;
        }

        AssetPackage? resources = resourcePath is null ? null : open(resourcePath);
        try
        {
            LayoutPackage? package = Read(descriptor, resources);
            return stamp is not null && package is not null ? ReadFromFiles.GetOrAdd(stamp, package) : package;
        }
        finally
        {
            descriptor.Close();
            resources?.Close();
        }
    }

    private static int made;

    /// <summary>How many packages have been read from bytes not read before: what is read then is kept for good.</summary>
    public static int Made => made;

    /// <summary>Reads a package from its descriptor and resource files; null when they hold none.</summary>
    public static LayoutPackage? Read(AssetPackage descriptor, AssetPackage? resources)
    {
        RawAsset? descriptorFile = descriptor.Load<RawAsset>(Entry);
        RawAsset? resourceFile = resources?.Load<RawAsset>(Entry);
        return Remembered(
            $"{Fingerprint(descriptorFile)}+{Fingerprint(resourceFile)}",
            () =>
            {
                PackedLayouts? layouts = From(descriptorFile);
                return From(resourceFile) is { } extra && layouts is not null
                    ? layouts with
                    {
                        Pictures = extra.Pictures,
                    }
                    : layouts;
            }
        );
    }

    /// <summary>Reads the built-in package at a path such as "UI/Packages/updatepad"; null when there is none.</summary>
    public static LayoutPackage? ReadBuiltIn(string path)
    {
        RawAsset? file = BuiltInResources.Load<RawAsset>(path);
        return Remembered(Fingerprint(file), () => From(file));
    }

    /// <summary>A <see cref="Layouts.Source"/>: finds a package that is named before anybody has loaded it.</summary>
    public static LayoutPackage? Borrow(string name) => ReadBuiltIn(BuiltInFolder + name.ToLowerInvariant());

    public byte[] ToBytes() => JsonSerializer.SerializeToUtf8Bytes(this);

    /// <exception cref="LayoutException">A file is malformed, or two items have one name.</exception>
    public LayoutPackage ToPackage()
    {
        LayoutFile[] files = [.. Files.Select(file => new LayoutFile(file.Key, file.Value))];
        var package = new LayoutPackage(files[0].Package);
        Array.ForEach(files, package.Add);
        foreach ((string name, byte[] png) in Pictures)
        {
            LayoutNode image = package.Find(name)?.Node ?? new LayoutNode("image", files[0], files[0].Root.Line);
            image.Set("name", name);
            image.Png = png;
            if (package.Find(name) is null)
                package.Add(image);
        }

        return package;
    }

    private static LayoutPackage? Remembered(string fingerprint, Func<PackedLayouts?> read)
    {
        if (ReadBefore.TryGetValue(fingerprint, out LayoutPackage? known))
        {
            return known;
        }

        Interlocked.Increment(ref made);
        return read()?.ToPackage() is { } package ? ReadBefore.GetOrAdd(fingerprint, package) : null;
    }

    private static string? Stamp(string path)
    {
        var file = new FileInfo(path);
        return file.Exists ? $"{file.FullName}|{file.Length}|{file.LastWriteTimeUtc.Ticks}" : null;
    }

    private static string Fingerprint(RawAsset? file) =>
        file is null ? "" : Convert.ToHexString(SHA256.HashData(file.Bytes));

    private static PackedLayouts? From(RawAsset? file) =>
        file is null ? null : JsonSerializer.Deserialize<PackedLayouts>(file.Bytes);
}
