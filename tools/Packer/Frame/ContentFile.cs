using System.Security.Cryptography;

namespace Lanternfall.Packer;

/// <summary>A source file, such as content/Features/Pets/tables/pet.tsv.</summary>
public sealed class ContentFile(string path)
{
    private byte[]? hash;

    /// <summary>The full path.</summary>
    public string Path { get; } = path;

    /// <summary>The file name without its extension.</summary>
    public string Name => System.IO.Path.GetFileNameWithoutExtension(Path);

    /// <summary>The extension with its dot.</summary>
    public string Extension => System.IO.Path.GetExtension(Path);

    internal byte[] Hash => hash ??= SHA256.HashData(ReadBytes());

    public SourceLine At(int line = 1) => new(Path, line);

    public byte[] ReadBytes() => File.ReadAllBytes(Path);

    public string ReadText() => File.ReadAllText(Path);

    public string[] ReadLines() => File.ReadAllLines(Path);

    public override string ToString() => Path;
}
