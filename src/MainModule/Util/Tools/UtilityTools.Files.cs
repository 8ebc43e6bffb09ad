using System.Security.Cryptography;
using System.Text;

// Files and their hashes. Writing creates the folder, and replaces a file whole or not at all.
public static partial class UtilityTools
{
    public static void CheckDirectory(string? path)
    {
        if (path.IsNullOrEmpty() || Directory.Exists(path))
            return;

        LoggerHelper.Info($"Create Directory : {Path.GetFullPath(path)}");
        Directory.CreateDirectory(path);
    }

    public static void WriteTextToDisk(string path, string text)
    {
        CheckDirectory(Path.GetDirectoryName(path));
        AtomicFile.WriteText(path, text);
    }

    public static void WriteFileToDisk(string path, string content) => WriteTextToDisk(path, content);

    /// <summary>Logs a failure and answers false.</summary>
    public static bool WriteFileToDisk(string path, byte[] bytes)
    {
        try
        {
            CheckDirectory(Path.GetDirectoryName(path));
            AtomicFile.WriteBytes(path, bytes);
            return true;
        }
        catch (Exception error)
        {
            LoggerHelper.Error(
                $"UpdateManager-->CheckVersionNumber()==>str_erLog:存储资源异常==>path:{path}==>ex:{error}"
            );
            return false;
        }
    }

    public static void AppendTextToDisk(string path, string text)
    {
        CheckDirectory(Path.GetDirectoryName(path));
        File.AppendAllText(path, text);
    }

    /// <summary>32 lower-case hexadecimal digits.</summary>
    public static string GetMd5Str(string str) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(str)));

    /// <inheritdoc cref="GetMd5Str"/>
    public static string GetStrMd5Hash(string str) => GetMd5Str(str);

    /// <summary>The hash of a stream from its current position on.</summary>
    public static string GetFileMd5Hash(Stream fs) => Convert.ToHexStringLower(MD5.HashData(fs));
}
