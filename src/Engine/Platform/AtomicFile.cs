using System.Text;

namespace Lanternfall.Engine;

/// <summary>Writes a file under a temporary name and then renames it, so that it is never seen half written.</summary>
public static class AtomicFile
{
    private const string TemporarySuffix = ".part";

    public static void WriteText(string path, string text) => WriteBytes(path, Encoding.UTF8.GetBytes(text));

    public static void WriteBytes(string path, byte[] bytes) => Write(path, file => file.Write(bytes));

    /// <summary>Creates the file's folder if need be. When writing fails, the old file stays as it was.</summary>
    public static void Write(string path, Action<Stream> write)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var temporary = path + TemporarySuffix;
        try
        {
            using (var file = File.Create(temporary))
            {
                write(file);
            }

            File.Move(temporary, path, overwrite: true);
        }
        finally
        {
            File.Delete(temporary);
        }
    }
}
