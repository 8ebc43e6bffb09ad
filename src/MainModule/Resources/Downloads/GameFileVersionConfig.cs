using System.Security.Cryptography;
using System.Text;

/// <summary>One line of a file list.</summary>
public sealed class GameFileVersionConfig
{
    /// <summary>The number of columns.</summary>
    public const int Length = 4;

    /// <summary>Below the asset folder, with a leading slash.</summary>
    public string filename { get; init; } = "";

    /// <summary>Changes when the content does: the content's MD5 in hexadecimal, in the lists that the server publishes.</summary>
    public string md5text { get; init; } = "";

    public int fileSize { get; init; }

    /// <summary>0 in the server's list. Any other entry is fetched from the packaged folder.</summary>
    public int useLocal { get; init; } = 1;

    /// <summary>A new file above the loaded priority is left to the background download.</summary>
    public int priority { get; init; }

    /// <summary>The name as the manifests have it.</summary>
    public string BundleName => filename[1..];

    public string ToLine() => $"{filename},{md5text},{fileSize},{priority}\n";

    /// <summary>
    /// Why bytes that came for this entry are not the file it lists; none when they are. A size of 0, or a token that is
    /// no MD5, tells nothing and is not checked.
    /// </summary>
    public string? DifferenceFrom(byte[] bytes)
    {
        if (fileSize > 0 && bytes.Length != fileSize)
            return $"{bytes.Length} bytes came, not the {fileSize} listed";

        var isHash = md5text.Length == Md5HexLength && md5text.All(char.IsAsciiHexDigit);
        return isHash && !Convert.ToHexString(MD5.HashData(bytes)).Equals(md5text, StringComparison.OrdinalIgnoreCase)
            ? "the content does not match its listed hash"
            : null;
    }

    private const int Md5HexLength = 32;
}

/// <summary>The text of the file lists: the server's, the packaged one, and the local one of what is installed.</summary>
public static class FileList
{
    public const string Header = "filename,md5text,fileSize,priority\r\n";
    public const string LocalName = "vq.dat";
    public const string PackagedName = "vqlocal.pak3d";

    // The token of a file that is listed but not installed, which matches no file's.
    private const string NotInstalled = "0";

    public static string ServerName => AssetbundleConst.UsesLowTextures ? "vqall_low.pak3d" : "vqall.pak3d";

    public static string LocalPath => AssetbundlePath.PersistABDirPath_IO + LocalName;

    /// <summary>Skips the header and a last, incomplete line. A repeated name takes the place of its first line.</summary>
    public static GameFileVersionConfig[] Read(byte[] bytes, int useLocal)
    {
        var entries = new OrderedDictionary<string, GameFileVersionConfig>();
        foreach (var line in UtilityTools.BytesToClass(bytes).Chunk(GameFileVersionConfig.Length).Skip(1))
        {
            if (line is not [var name, var token, var size, var priority])
                continue;

            entries[name] = new GameFileVersionConfig
            {
                filename = name,
                md5text = token,
                fileSize = NumberOrZero(size),
                priority = NumberOrZero(priority),
                useLocal = useLocal,
            };
        }

        return [.. entries.Values];
    }

    /// <summary>Takes the list out of the package that carries it, and closes the package.</summary>
    public static byte[]? Unpack(AssetPackage package)
    {
        var bytes = package.Entries is [var first, ..] ? package.Load<RawAsset>(first)?.Bytes : null;
        package.Close();
        return bytes;
    }

    /// <summary>
    /// Notes in the local list that a file has been written. A failure is logged. Every field and line end counts alike,
    /// so a line that a full disk or a stop cut short would shift every line after it: it is dropped first, and a line
    /// that cannot be written whole is taken back.
    /// </summary>
    public static bool TryAppend(GameFileVersionConfig entry)
    {
        try
        {
            UtilityTools.CheckDirectory(Path.GetDirectoryName(LocalPath));
            using var list = new FileStream(LocalPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.Read);
            var (kept, lineEnd) = KeptLength(list);
            list.SetLength(kept);
            try
            {
                list.Position = kept;
                list.Write(Encoding.UTF8.GetBytes((kept == 0 ? Header : lineEnd) + entry.ToLine()));
                list.Flush();
            }
            catch
            {
                list.SetLength(kept);
                throw;
            }

            return true;
        }
        catch (Exception error) when (AssetFolder.IsFileFailure(error))
        {
            LoggerHelper.Except(error);
            return false;
        }
    }

    /// <summary>Notes that a file is no longer installed: a later line takes the place of its earlier one.</summary>
    public static bool Forget(string name) =>
        TryAppend(
            new GameFileVersionConfig
            {
                filename = name,
                md5text = NotInstalled,
                useLocal = 1,
            }
        );

    /// <summary>
    /// How much of the list is kept: up to its last line end, and a last line without one only when it is whole, in
    /// which case the line end is still to be written.
    /// </summary>
    private static (long Kept, string LineEnd) KeptLength(FileStream file)
    {
        var whole = LastLineEnd(file);
        var tail = new byte[file.Length - whole];
        file.Position = whole;
        file.ReadExactly(tail);
        return UtilityTools.BytesToClass(tail).Length == GameFileVersionConfig.Length
            ? (file.Length, "\n")
            : (whole, "");
    }

    private static long LastLineEnd(FileStream file)
    {
        var chunk = new byte[4096];
        for (var end = file.Length; end > 0; end -= chunk.Length)
        {
            var start = Math.Max(end - chunk.Length, 0);
            file.Position = start;
            file.ReadExactly(chunk, 0, (int)(end - start));
            var last = Array.LastIndexOf(chunk, (byte)'\n', (int)(end - start) - 1);
            if (last >= 0)
                return start + last + 1;
        }

        return 0;
    }

    private static int NumberOrZero(string token) => int.TryParse(token, out var number) ? number : 0;
}
