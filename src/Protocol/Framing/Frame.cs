using System.Buffers.Binary;
using Google.Protobuf;

namespace Lanternfall.Framing;

/// <summary>
/// One message on the wire: a big-endian length (of all that follows it), message id and sequence number, then the
/// scrambled body.
/// </summary>
public readonly record struct Frame(int MessageId, long Number, byte[] Body)
{
    public const int LengthSize = 4;
    public const int IdSize = 4;
    public const int NumberSize = 8;
    public const int HeaderSize = LengthSize + IdSize + NumberSize;

    /// <summary>The bytes of a whole frame that carries the message.</summary>
    public static byte[] Encode(int messageId, long number, IMessage message)
    {
        var frame = new byte[HeaderSize + message.CalculateSize()];
        BinaryPrimitives.WriteInt32BigEndian(frame, frame.Length - LengthSize);
        BinaryPrimitives.WriteInt32BigEndian(frame.AsSpan(LengthSize), messageId);
        BinaryPrimitives.WriteInt64BigEndian(frame.AsSpan(LengthSize + IdSize), number);

        var body = frame.AsSpan(HeaderSize);
        message.WriteTo(body);
        BodyScramble.Apply(body);
        return frame;
    }
}
