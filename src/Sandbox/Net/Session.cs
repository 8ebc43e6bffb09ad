namespace Lanternfall.Sandbox;

/// <summary>One client's conversation with the server. It outlives a cut connection, so that it can be resumed.</summary>
public sealed class Session
{
    /// <summary>Frames kept for a resumed connection; older ones are dropped first.</summary>
    public const int MostFramesKept = 8192;

    // The same in bytes: half of what may wait to be sent, so that sending them all again never gets a client cut for
    // not reading.
    private const int MostBytesKept = 2 * 1024 * 1024;

    private readonly Gateway gateway;
    private readonly Queue<(long Number, byte[] Bytes)> sent = new();
    private long lastSentNumber;
    private long lastDroppedNumber;
    private long bytesKept;

    internal Session(Gateway gateway, Peer peer) => (this.gateway, Peer) = (gateway, peer);

    /// <summary>The account, once the client has signed in.</summary>
    public Account? Account { get; internal set; }

    /// <summary>The character, once the client has chosen one.</summary>
    public Player? Player { get; internal set; }

    /// <summary>The secret with which the client resumes this session.</summary>
    public int ConnectionFlag { get; internal set; }

    /// <summary>The connection in use; none while it is cut.</summary>
    public Peer? Peer { get; internal set; }

    /// <summary>The sequence number of the last request that has been answered.</summary>
    internal long LastRequestNumber { get; set; }

    /// <summary>The server time at which the connection was last lost.</summary>
    internal long CutAt { get; set; }

    /// <summary>Sends a message under the id of its class.</summary>
    public void Send(IMessage message) => Send(MessageIds.Of(message.GetType()), message);

    public void Send(int messageId, IMessage message)
    {
        var frame = Frame.Encode(messageId, ++lastSentNumber, message);
        sent.Enqueue((lastSentNumber, frame));
        bytesKept += frame.Length;
        while (sent.Count > MostFramesKept || bytesKept > MostBytesKept)
        {
            var dropped = sent.Dequeue();
            bytesKept -= dropped.Bytes.Length;
            lastDroppedNumber = dropped.Number;
        }

        gateway.OnSent(this, message);
        Peer?.Write(frame);
    }

    /// <summary>Sends a message that is not kept for sending again.</summary>
    internal void SendOnce(IMessage message)
    {
        gateway.OnSent(this, message);
        Peer?.Write(Frame.Encode(MessageIds.Of(message.GetType()), ++lastSentNumber, message));
    }

    /// <summary>Whether all that came after the last frame the client has handled is still kept.</summary>
    internal bool CanResendAfter(long number) => number >= lastDroppedNumber;

    /// <summary>Sends again what came after the last frame the client has handled.</summary>
    internal void ResendAfter(long number)
    {
        foreach (var frame in sent.Where(frame => frame.Number > number))
            Peer?.Write(frame.Bytes);
    }
}
