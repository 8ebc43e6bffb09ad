using System.IO.Compression;
using System.Security.Cryptography;

namespace Lanternfall.Tables;

/// <summary>The publishing side of the update's file lists, shared by the packer and the sandbox.</summary>
public static class FileLists
{
    public const string PackagedList = "vqlocal.pak3d";
    public const string FullTextures = "texture/";
    public const string LowTextures = "texture_low/";

    /// <summary>A package whose one entry lists some files of an asset folder.</summary>
    public static byte[] Pack(string assetFolder, IEnumerable<string> files)
    {
        using var package = new MemoryStream();
        using (var zip = new ZipArchive(package, ZipArchiveMode.Create))
        using (var list = new StreamWriter(zip.CreateEntry("files.txt").Open()))
        {
            list.Write("filename,md5text,fileSize,priority\r\n");
            foreach (var file in files)
            {
                var (name, bytes) = (
                    Path.GetRelativePath(assetFolder, file).Replace('\\', '/'),
                    File.ReadAllBytes(file)
                );
                list.Write(
                    $"/{name},{Convert.ToHexStringLower(MD5.HashData(bytes))},{bytes.Length},{PriorityOf(name)}\n"
                );
            }
        }

        return package.ToArray();
    }

    /// <summary>A new land can wait for the background download; everything else is needed at start-up.</summary>
    private static int PriorityOf(string name) => name.StartsWith("scene/") && name.Contains("land") ? 1 : 0;
}
