/*
 * Appends values at the stream's current position, high byte first, mirroring the read methods.
 * Wider numbers all end in WriteInt, floats and doubles as their raw bits. Reading and writing
 * share one position, so set it back before reading what was written.
 */
using System.Buffers.Binary;
using System.Text;

namespace com.game.data.bean;

public sealed partial class ByteArray
{
    public void WriteBoolean(bool value) => WriteByte(value ? (byte)1 : (byte)0);

    public void WriteByte(byte value) => memoryStream.WriteByte(value);

    public void WriteBytes(byte[] bytes) => memoryStream.Write(bytes);

    public void WriteBytes(byte[] bytes, int offset, int length)
    {
        // A zero or negative length writes nothing, and the offset then goes unchecked.
        if (length > 0)
        {
            memoryStream.Write(bytes, offset, length);
        }
    }

    /// <summary>Reverses the caller's array, then writes it.</summary>
    public void WriteBigEndian(byte[] bytes)
    {
        BufferReverse(bytes);
        WriteBytes(bytes);
    }

    /// <summary>Writes the low 16 bits.</summary>
    public void WriteShort(int value) => memoryStream.Write([(byte)(value >> 8), (byte)value]);

    public void WriteInt(int value)
    {
        Span<byte> bytes = stackalloc byte[sizeof(int)];
        BinaryPrimitives.WriteInt32BigEndian(bytes, value);
        memoryStream.Write(bytes);
    }

    public void WriteInt32(int value) => WriteInt(value);

    public void WriteUnsignedInt(uint value) => WriteInt((int)value);

    public void WriteLong(long value)
    {
        // The high half goes first, as ReadLong expects; each cast keeps just the low 32 bits.
        WriteInt((int)(value >> 32));
        WriteInt((int)value);
    }

    public void WriteFloat(float value) => WriteInt(BitConverter.SingleToInt32Bits(value));

    public void WriteDouble(double value) => WriteLong(BitConverter.DoubleToInt64Bits(value));

    /// <summary>The inverse of <see cref="ReadUTF"/>.</summary>
    public void WriteUTF(string value)
    {
        // Counts bytes, not characters: "é" gives 2. An empty text still writes its count, 0.
        WriteInt(Encoding.UTF8.GetByteCount(value));
        WriteUTF8Bytes(value);
    }

    /// <summary>Writes the text with no count in front.</summary>
    public void WriteUTF8Bytes(string value) => WriteBytes(Encoding.UTF8.GetBytes(value));

    /// <summary>Writes the text after a little-endian count; an empty text writes nothing.</summary>
    public void WriteStringBytes(string value)
    {
        if (value.Length > 0)
        {
            // Swapping before the big-endian WriteInt puts the low byte first: 3 becomes 03 00 00
            // 00, which ReadUTF would reject as too long.
            WriteInt(BinaryPrimitives.ReverseEndianness(Encoding.UTF8.GetByteCount(value)));
            WriteUTF8Bytes(value);
        }
    }
}
