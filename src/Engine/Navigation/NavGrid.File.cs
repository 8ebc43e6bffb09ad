/*
 * Turns a navigation grid into bytes and back, and unpacks those bytes from a zip package. Nothing
 * in the layout is tagged, so Read and ToFile must change together, field for field.
 * ReadFromPackage takes the first matching entry and leaves the checks to Read.
 */
using System.Numerics;
using System.Runtime.InteropServices;

namespace Lanternfall.Engine;

// The file, little-endian: cells along a side, cell size, a byte for each cell, a float for each corner, the spots.
public sealed partial class NavGrid
{
    public static NavGrid Read(byte[] file)
    {
        using var reader = new BinaryReader(new MemoryStream(file));
        var (size, cellSize) = (reader.ReadInt32(), reader.ReadSingle());
        // A cell takes a byte, so a side whose square exceeds the file is refused before anything
        // is allocated. As an int, 65536 * 65536 would wrap to 0, hence the long. The negated
        // comparison refuses NaN too.
        if (size <= 0 || (long)size * size > file.Length || !(cellSize > 0))
            throw new InvalidDataException("This is no navigation grid.");

        var (walkable, heights) = (new bool[size * size], new float[(size + 1) * (size + 1)]);
        reader.BaseStream.ReadExactly(MemoryMarshal.AsBytes(walkable.AsSpan()));
        reader.BaseStream.ReadExactly(MemoryMarshal.AsBytes(heights.AsSpan()));
        var grid = new NavGrid(size, cellSize, walkable, heights);
        // The grid must exist by now, as OnGround takes each spot's height from it. A repeated
        // name keeps its last position.
        for (var left = reader.ReadInt32(); left > 0; left--)
            grid.Spots[reader.ReadString()] = grid.OnGround(new Vector2(reader.ReadSingle(), reader.ReadSingle()));
        return grid;
    }

    /// <summary>Reads the grid out of a land's package file without touching the engine's state, so on any thread.</summary>
    public static NavGrid ReadFromPackage(string path)
    {
        using var package = System.IO.Compression.ZipFile.OpenRead(path);
        var entry =
            package.Entries.FirstOrDefault(entry => entry.Name.EndsWith(Extension))
            ?? throw new InvalidDataException($"{path} has no navigation grid.");
        using var stream = entry.Open();
        var file = new byte[entry.Length];
        stream.ReadExactly(file);
        return Read(file);
    }

    public byte[] ToFile()
    {
        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write(Size);
        writer.Write(CellSize);
        writer.Write(MemoryMarshal.AsBytes(walkable.AsSpan()));
        writer.Write(MemoryMarshal.AsBytes(heights.AsSpan()));
        writer.Write(Spots.Count);
        // Height is not stored, so a spot placed above the ground comes back on it.
        foreach (var (name, position) in Spots)
        {
            writer.Write(name);
            writer.Write(position.X);
            writer.Write(position.Z);
        }

        return file.ToArray();
    }
}
