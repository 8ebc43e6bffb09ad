using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;

namespace NetSocket;

/// <summary>Writes values into chunks of bytes, and reads values from a byte array at a running position.</summary>
public sealed class MsgStream : IDisposable
{
    private const int TextTag = 3;
    private const int TextTagBits = 4;
    private const int TextSizeLimit = 4096;

    /// <summary>When set, numbers are big-endian.</summary>
    public bool bool_;

    private readonly List<byte[]> list = [];

    /// <summary>The read position.</summary>
    public int position { get; set; }

    public void setReadIndex(int index) => position = index;

    public short ntoh16(short value) => InStreamOrder(value);

    public int ntoh32(int value) => InStreamOrder(value);

    public float ntoh32(float value) => InStreamOrder(value);

    public double ntoh32(double value) => InStreamOrder(value);

    public long ntoh64(long value) => InStreamOrder(value);

    public ulong ntohu64(ulong value) => InStreamOrder(value);

    /// <summary>Appends a flag or a number of any width.</summary>
    public void WriteBytes<T>(T value)
        where T : unmanaged => list.Add(BytesOf(value));

    public void WriteBytes(char value) => WriteByte(value);

    public void WriteBytes(sbyte value) => WriteByte(checked((byte)value));

    public void WriteBytes(byte[] bytes) => list.Add(bytes);

    /// <summary>Appends a header that holds the size, the text, and a zero.</summary>
    public void WriteBytes(string text)
    {
        var size = Encoding.UTF8.GetByteCount(text) + 1;
        WriteBytes((ushort)((size < TextSizeLimit ? size << TextTagBits : 0) | TextTag));
        WriteBytesText(text);
        WriteBlock();
    }

    public void strWriteBytes(ulong value) => WriteBytes(value);

    public void WriteBytesText(string text) => list.Add(Encoding.UTF8.GetBytes(text));

    public void WriteBlock() => WriteByte(0);

    public void WriteByte(int value) => list.Add([(byte)value]);

    /// <summary>Replaces the chunk at that index.</summary>
    public void InsertBytes(short value, int index) => list[index] = BytesOf(value);

    public int GetPosition() => list.Sum(chunk => chunk.Length);

    /// <summary>Takes out all that has been written.</summary>
    public byte[] OutByte()
    {
        byte[] bytes = [.. list.SelectMany(chunk => chunk)];
        list.Clear();
        return bytes;
    }

    public int bytesAvailable(int length) => length - position;

    public bool IsAvailable(int length) => position > 0 && position < length;

    public int GetCanRead(byte[] msg) => bytesAvailable(msg.Length);

    /// <summary>Reads a flag or a number of any width, that many bytes past the read position.</summary>
    public T Read<T>(byte[] msg, int startindex = 0)
        where T : unmanaged
    {
        var value = MemoryMarshal.Read<T>(msg.AsSpan(startindex + position));
        position += Unsafe.SizeOf<T>();
        return InStreamOrder(value);
    }

    public char ReadChar(byte[] msg) => (char)Read<byte>(msg);

    public byte[] Read(byte[] msg, int length) => Read(msg, position, length);

    public byte[] Read(byte[] msg, int offset, int length)
    {
        var bytes = msg[offset..(offset + length)];
        position += length;
        return bytes;
    }

    /// <summary>Reads a text up to its closing zero.</summary>
    public string ReadStr(byte[] msg)
    {
        var length = msg.AsSpan(position).IndexOf((byte)0);
        return length >= 0 ? ReadStr(msg, length + 1) : throw new InvalidDataException("The text has no end.");
    }

    /// <summary>Reads a text field of a fixed size; the text ends at its first zero.</summary>
    public string ReadStr(byte[] msg, int bytesize) => Encoding.UTF8.GetString(Read(msg, bytesize)).Split('\0')[0];

    public void Dispose() => list.Clear();

    private byte[] BytesOf<T>(T value)
        where T : unmanaged
    {
        value = InStreamOrder(value);
        return MemoryMarshal.AsBytes(new Span<T>(ref value)).ToArray();
    }

    private T InStreamOrder<T>(T value)
        where T : unmanaged
    {
        if (bool_)
            MemoryMarshal.AsBytes(new Span<T>(ref value)).Reverse();
        return value;
    }
}
