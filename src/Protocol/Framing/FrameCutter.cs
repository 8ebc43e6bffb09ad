using System.Buffers.Binary;

namespace Lanternfall.Framing;

/// <summary>The receive buffer of one connection: takes bytes as they come and gives whole frames.</summary>
public sealed class FrameCutter
{
    public const int BufferSize = 0xFFFFF;
    public const int ReadSize = 4096;

    private const int ShortestLength = Frame.IdSize + Frame.NumberSize;

    // An unfinished frame must leave room for one more read behind it.
    private const int LongestLength = BufferSize - ReadSize - Frame.LengthSize + 1;

    private readonly byte[] buffer = new byte[BufferSize];
    private int start;
    private int count;

    /// <summary>Where the next read goes. Cut all whole frames before asking.</summary>
    public Memory<byte> NextRead()
    {
        if (BufferSize - start - count < ReadSize)
        {
            Buffer.BlockCopy(buffer, start, buffer, 0, count);
            start = 0;
        }

        return buffer.AsMemory(start + count, ReadSize);
    }

    /// <summary>Takes the bytes that a read put into <see cref="NextRead"/>.</summary>
    public void Received(int byteCount) => count += byteCount;

    /// <summary>Cuts the next whole frame; its body is still scrambled.</summary>
    /// <exception cref="InvalidDataException">The length field is one that no frame can have.</exception>
    public bool TryCut(out Frame frame)
    {
        frame = default;
        if (count < Frame.LengthSize)
            return false;

        var bytes = buffer.AsSpan(start, count);
        var length = BinaryPrimitives.ReadInt32BigEndian(bytes);
        if (length is < ShortestLength or > LongestLength)
            throw new InvalidDataException($"A frame cannot be {length} bytes long.");

        var size = Frame.LengthSize + length;
        if (count < size)
            return false;

        frame = new Frame(
            BinaryPrimitives.ReadInt32BigEndian(bytes[Frame.LengthSize..]),
            BinaryPrimitives.ReadInt64BigEndian(bytes[(Frame.LengthSize + Frame.IdSize)..]),
            bytes[Frame.HeaderSize..size].ToArray()
        );
        start += size;
        count -= size;
        return true;
    }
}
