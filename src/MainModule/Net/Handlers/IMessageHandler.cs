using Google.Protobuf;

namespace NetSocket.Handler;

/// <summary>Handles one received message: parses it on the socket's thread, and acts on it on the main thread.</summary>
public abstract class IMessageHandler
{
    /// <summary>The sequence number of the frame that carried the message.</summary>
    public long MsgNumber;

    public abstract void buildMessage(byte[] data, int messageId);

    public abstract void action();

    public abstract string getMessageString();
}

/// <summary>The base of every handler. Deriving from it registers the class for the id of its message.</summary>
public abstract class Handler<TMessage> : IMessageHandler
    where TMessage : class, IMessage<TMessage>, new()
{
    private static readonly MessageParser<TMessage> Parser = new MessageParser<TMessage>(() =>
        new TMessage()
    ).WithDiscardUnknownFields(true);

    /// <summary>The parsed message.</summary>
    public TMessage Msg { get; set; } = null!;

    // From a span the parser keeps its state on the stack: from the array it would make a stream for every message.
    public sealed override void buildMessage(byte[] data, int messageId) =>
        Msg = Parser.ParseFrom(new ReadOnlySpan<byte>(data));

    public sealed override string getMessageString() => MessageDumper.Format(Msg);
}

/// <summary>Gives a handler's id where the name of its message does not.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class MessageIdAttribute(int id) : Attribute
{
    public int Id { get; } = id;
}
