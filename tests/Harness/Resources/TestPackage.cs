/*
 * Builds a zip archive with one text entry per name and text pair, handing the writing to
 * AtomicFile.
 */
using System.IO.Compression;

namespace Lanternfall.Harness;

/// <summary>Makes small asset packages.</summary>
public static class TestPackage
{
    public static void Write(string path, params (string Name, string Text)[] entries) =>
        AtomicFile.Write(
            path,
            file =>
            {
                using var zip = new ZipArchive(file, ZipArchiveMode.Create);
                foreach (var (name, text) in entries)
                {
                    // Disposed on each pass, because an archive in Create mode allows only one
                    // open entry at a time.
                    using var writer = new StreamWriter(zip.CreateEntry(name).Open());
                    writer.Write(text);
                }
            }
        );
}
