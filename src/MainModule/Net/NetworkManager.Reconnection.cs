using Google.Protobuf;

// The cache of sent requests, and the attempts to reconnect.
public sealed partial class NetworkManager
{
    public const int MaxSendMsgQueue = 100;
    public const int MaxReconnectTimes = 5;

    private const int MostDroppedForRoom = 10;

    /// <summary>The requests that a reconnection may have to send again, oldest first.</summary>
    public TQueue<SendMsgCacheData> SendMsgQueue { get; } = new();

    /// <summary>The attempts of this episode that have been reported failed.</summary>
    public int CurReconnectFailedTime { get; internal set; }

    public void ClearSendMsgQueue() => SendMsgQueue.Clear();

    /// <summary>Makes room by dropping the oldest requests, as far as they did go out.</summary>
    public void RemoveConnectedSendMsgs()
    {
        for (var i = 0; i < MostDroppedForRoom && SendMsgQueue.Count > 0 && SendMsgQueue.Peek().AddOnConnected; i++)
            SendMsgQueue.Dequeue();
    }

    public void ReConnect()
    {
        if (ClientHandle.IsConnected)
            return;

        ClientHandle.ReConnect();
        GameDataManager.systemSetData?.InitSystemSet(false, true);
    }

    private void OnSendRpcMessage(IMessage msg, long number)
    {
        var goesOut = ClientHandle is { IsConnected: true, IsAwaitingReplay: false };
        if (goesOut && SendMsgQueue.Count >= MaxSendMsgQueue)
            SendMsgQueue.Dequeue();
        else if (!goesOut && SendMsgQueue.Count > MaxSendMsgQueue)
            RemoveConnectedSendMsgs();

        // A copy, since a sender may refill its request object.
        if (goesOut || SendMsgQueue.Count <= MaxSendMsgQueue)
            SendMsgQueue.Enqueue(new SendMsgCacheData(number, goesOut, Copy(msg)));
    }

    private static IMessage Copy(IMessage msg)
    {
        var copy = (IMessage)Activator.CreateInstance(msg.GetType())!;
        copy.MergeFrom(msg.ToByteArray());
        return copy;
    }

    private void OnReconnectedSuccess()
    {
        ChangeState(eNetworkState.Connectted);
        if (SystemManager.instance is { } login)
            CServicesPlayer.SendReConnection(SystemManager.Username, login.cid, ClientHandle.Site);
        AwaitAnswer();
    }

    private void OnReConnectFailed() => CurReconnectFailedTime++;

    /// <param name="AddOnConnected">Whether the request went out; one made while offline never reached the server.</param>
    public sealed record SendMsgCacheData(long MsgNumber, bool AddOnConnected, IMessage Msg);
}
