using System.Buffers.Binary;
using System.Text;

namespace com.game.data.bean;

/// <summary>A big-endian cursor over the bytes of a table file.</summary>
public sealed partial class ByteArray
{
    private const int MaxTextBytes = 10_000_000;
    private const int MaxStackBytes = 512;

    private static readonly UTF8Encoding StrictUtf8 = new(false, throwOnInvalidBytes: true);

    /// <summary>An empty buffer that grows with every write.</summary>
    public ByteArray()
        : this(new MemoryStream()) { }

    /// <summary>A buffer of fixed size.</summary>
    public ByteArray(byte[] bytes)
        : this(new MemoryStream(bytes)) { }

    public ByteArray(MemoryStream stream) => memoryStream = stream;

    public MemoryStream memoryStream { get; }

    /// <summary>The storage of a growing buffer, which may be longer than <see cref="Length"/>.</summary>
    public byte[] buffer => memoryStream.GetBuffer();

    public int Length => (int)memoryStream.Length;

    public int Position
    {
        get => (int)memoryStream.Position;
        set => memoryStream.Position = value;
    }

    /// <summary>Whether a text ran past the end of the buffer and was cut short.</summary>
    internal bool TextWasCutShort { get; private set; }

    public static void BufferReverse(byte[] bytes) => Array.Reverse(bytes);

    public bool ReadBoolean() => ReadByte() != 0;

    public byte ReadByte() => Fill(stackalloc byte[1])[0];

    public byte ReadUnsignedByte() => ReadByte();

    public short ReadShort() => BinaryPrimitives.ReadInt16BigEndian(Fill(stackalloc byte[sizeof(short)]));

    public int ReadInt() => BinaryPrimitives.ReadInt32BigEndian(Fill(stackalloc byte[sizeof(int)]));

    public long ReadLong() => BinaryPrimitives.ReadInt64BigEndian(Fill(stackalloc byte[sizeof(long)]));

    public float ReadFloat() => BitConverter.Int32BitsToSingle(ReadInt());

    public double ReadDouble() => BitConverter.Int64BitsToDouble(ReadLong());

    /// <summary>Copies up to <paramref name="length"/> bytes; fewer at the end of the buffer.</summary>
    public void ReadBytes(byte[] bytes, int offset, int length) => _ = memoryStream.Read(bytes, offset, length);

    /// <summary>Reads a text with a four-byte count in front.</summary>
    public string ReadUTF()
    {
        var length = (uint)ReadInt();
        return length <= MaxTextBytes ? ReadUTFBytes(length) : throw new InvalidDataException("检查下res表结构");
    }

    /// <summary>Reads a text of a known byte count, or as much of it as the buffer holds.</summary>
    public string ReadUTFBytes(uint length)
    {
        var available = (int)Math.Clamp(memoryStream.Length - memoryStream.Position, 0, length);
        TextWasCutShort |= available < length;
        return available == 0
            ? ""
            : StrictUtf8.GetString(Fill(available <= MaxStackBytes ? stackalloc byte[available] : new byte[available]));
    }

    /// <summary>Reads a text whose count comes in groups of seven bits.</summary>
    public string ReadUTF8Bytes()
    {
        using var reader = new BinaryReader(memoryStream, StrictUtf8, leaveOpen: true);
        return ReadUTFBytes((uint)reader.Read7BitEncodedInt());
    }

    private Span<byte> Fill(Span<byte> target) =>
        memoryStream.Read(target) == target.Length
            ? target
            : throw new EndOfStreamException("The data ends too early.");
}
