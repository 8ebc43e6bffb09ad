using System.IO.Compression;
using System.Text;

namespace Lanternfall.Sandbox;

/// <summary>The packed text database on the server's own disk, the same package that the client reads.</summary>
public static class PackedDatabase
{
    private const string Package = "assetbundles_android/texture/database.pak3d";

    /// <summary>The text of one entry of a content folder's package; null when the package or the entry is missing.</summary>
    public static string? Read(string contentFolder, string entryName)
    {
        var path = Path.Combine(contentFolder, Package);
        if (!File.Exists(path))
            return null;

        using var archive = ZipFile.OpenRead(path);
        if (archive.GetEntry(entryName) is not { } entry)
            return null;

        using var reader = new StreamReader(entry.Open(), Encoding.UTF8);
        return reader.ReadToEnd();
    }
}
