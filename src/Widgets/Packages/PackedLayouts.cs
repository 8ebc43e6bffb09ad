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

    /// <summary>Reads a package from its descriptor and resource files; null when they hold none.</summary>
    public static LayoutPackage? Read(AssetPackage descriptor, AssetPackage? resources)
    {
        PackedLayouts? layouts = From(descriptor.Load<RawAsset>(Entry));
        return (
            From(resources?.Load<RawAsset>(Entry)) is { } extra && layouts is not null
                ? layouts with
                {
                    Pictures = extra.Pictures,
                }
                : layouts
        )?.ToPackage();
    }

    /// <summary>Reads the built-in package at a path such as "UI/Packages/updatepad"; null when there is none.</summary>
    public static LayoutPackage? ReadBuiltIn(string path) => From(BuiltInResources.Load<RawAsset>(path))?.ToPackage();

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
            image.Set("png", Convert.ToBase64String(png));
            if (package.Find(name) is null)
                package.Add(image);
        }

        return package;
    }

    private static PackedLayouts? From(RawAsset? file) =>
        file is null ? null : JsonSerializer.Deserialize<PackedLayouts>(file.Bytes);
}
