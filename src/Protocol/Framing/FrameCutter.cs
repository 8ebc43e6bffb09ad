using System.Buffers.Binary;

namespace Lanternfall.Framing;

/// <summary>The receive buffer of one connection: takes bytes as they come and gives whole frames.</summary>
public sealed class FrameCutter
{
    public const int BufferSize = 0xFFFFF;
    public const int ReadSize = 4096;

    private const int ShortestLength = Frame.IdSize + Frame.NumberSize;

    private readonly byte[] buffer;
    private readonly int longestLength;
    private int start;
    private int count;

    /// <summary>A buffer of <see cref="BufferSize"/> bytes, which takes any frame that fits in it.</summary>
    public FrameCutter()
        : this(BufferSize - ReadSize + 1) { }

    /// <summary>A buffer just large enough for frames of at most that many bytes, header included.</summary>
    public FrameCutter(int longestFrame)
    {
        // An unfinished frame must leave room for one more read behind it.
        buffer = new byte[longestFrame + ReadSize - 1];
        longestLength = longestFrame - Frame.LengthSize;
    }

    /// <summary>Whether part of a frame has arrived and the rest has not.</summary>
    public bool HasPartialFrame => count > 0;

    /// <summary>Where the next read goes. Cut all whole frames before asking.</summary>
    public Memory<byte> NextRead()
    {
        if (buffer.Length - start - count < ReadSize)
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
        if (length < ShortestLength || length > longestLength)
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
