using System.IO.Compression;
using System.Security.Cryptography;

namespace Lanternfall.Tables;

/// <summary>The publishing side of the update's file lists, shared by the packer and the sandbox.</summary>
public static class FileLists
{
    public const string PackagedList = "vqlocal.pak3d";
    public const string FullTextures = "texture/";
    public const string LowTextures = "texture_low/";

    private const string ListEntry = "files.txt";
    private const string Header = "filename,md5text,fileSize,priority\r\n";

    /// <summary>A package whose one entry lists some files of an asset folder.</summary>
    public static byte[] Pack(string assetFolder, IEnumerable<string> files) =>
        Write(files.Select(file => LineOf(assetFolder, file)));

    /// <summary>
    /// A list with some files of its asset folder listed anew, in place of what it said of them: files that are placed
    /// after the list was written, as the feature module is.
    /// </summary>
    public static byte[] Relist(byte[] list, string assetFolder, IReadOnlyCollection<string> files)
    {
        var names = files.Select(file => "/" + NameOf(assetFolder, file) + ",").ToList();
        using var zip = new ZipArchive(new MemoryStream(list), ZipArchiveMode.Read);
        using var reader = new StreamReader(zip.GetEntry(ListEntry)!.Open());
        var kept = reader
            .ReadToEnd()[Header.Length..]
            .Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Where(line => !names.Exists(line.StartsWith))
            .Select(line => line + "\n");
        return Write([.. kept, .. files.Select(file => LineOf(assetFolder, file))]);
    }

    private static byte[] Write(IEnumerable<string> lines)
    {
        using var package = new MemoryStream();
        using (var zip = new ZipArchive(package, ZipArchiveMode.Create))
        using (var list = new StreamWriter(zip.CreateEntry(ListEntry).Open()))
        {
            list.Write(Header);
            foreach (var line in lines)
                list.Write(line);
        }

        return package.ToArray();
    }

    private static string NameOf(string assetFolder, string file) =>
        Path.GetRelativePath(assetFolder, file).Replace('\\', '/');

    private static string LineOf(string assetFolder, string file)
    {
        var (name, bytes) = (NameOf(assetFolder, file), File.ReadAllBytes(file));
        return $"/{name},{Convert.ToHexStringLower(MD5.HashData(bytes))},{bytes.Length},{PriorityOf(name)}\n";
    }

    /// <summary>A new land can wait for the background download; everything else is needed at start-up.</summary>
    private static int PriorityOf(string name) => name.StartsWith("scene/") && name.Contains("land") ? 1 : 0;
}
