using System.IO.Compression;
using System.Text;

namespace Lanternfall.Packer;

/// <summary>One cached piece of work and the files it writes.</summary>
public sealed class PackJob : Findings
{
    /// <summary>The folder of asset packages, below the packaged data folder.</summary>
    public const string PackageFolder = "assetbundles_android/";

    // A fixed date makes equal content give equal bytes, which the update's checksums rely on.
    private static readonly DateTimeOffset EntryDate = new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);

    private readonly string outputFolder;
    private readonly Action<PackJob> work;
    private readonly List<string> written = [];

    internal PackJob(string name, string fingerprint, SourceLine source, string outputFolder, Action<PackJob> work)
    {
        Name = name;
        Fingerprint = fingerprint;
        Source = source;
        this.outputFolder = outputFolder;
        this.work = work;
    }

    internal string Name { get; }

    internal string Fingerprint { get; }

    internal SourceLine Source { get; }

    /// <summary>Writes a file at a path below the packaged data folder.</summary>
    public void Write(string path, ReadOnlySpan<byte> bytes)
    {
        written.Add(path);
        var target = Path.Combine(outputFolder, path);
        if (File.Exists(target) && bytes.SequenceEqual(File.ReadAllBytes(target)))
        {
            return;
        }

        // A running game may be reading the old file.
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        var temporary = $"{target}.{Environment.CurrentManagedThreadId}.tmp";
        File.WriteAllBytes(temporary, bytes);
        File.Move(temporary, target, overwrite: true);
    }

    public void Write(string path, string text) => Write(path, Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// Writes an asset package. Its name, such as "character/wolf.prefab.pak3d", is lower-cased, as the client asks
    /// for it; the entries keep their case.
    /// </summary>
    public void WritePackage(string packageName, params IEnumerable<(string Name, byte[] Bytes)> entries)
    {
        using var buffer = new MemoryStream();
        using (var zip = new ZipArchive(buffer, ZipArchiveMode.Create))
        {
            foreach (var (name, bytes) in entries)
            {
                var entry = zip.CreateEntry(name, CompressionLevel.Fastest);
                entry.LastWriteTime = EntryDate;
                using var stream = entry.Open();
                stream.Write(bytes);
            }
        }

        Write(PackageFolder + packageName.ToLowerInvariant(), buffer.ToArray());
    }

    internal JobRecord Run()
    {
        Guard(Source, () => work(this));
        return new JobRecord(Problems.Count == 0 ? Fingerprint : JobRecord.Failed, written, Declared, Required);
    }
}
