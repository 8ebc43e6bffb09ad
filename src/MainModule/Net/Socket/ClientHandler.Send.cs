using Google.Protobuf;
using Lanternfall.Framing;

namespace NetSocket;

public sealed partial class ClientHandler
{
    /// <summary>The sequence number of the next request.</summary>
    public static long LastSendMsgNumber { get; private set; } = 1;

    /// <summary>
    /// Set from a reconnection until the replay. Meanwhile a replayable request is only cached: sent at once, it would
    /// overtake the lost ones and then be replayed with them.
    /// </summary>
    public bool IsAwaitingReplay { get; set; }

    /// <summary>Sends a request, under the id of <paramref name="msgName"/> if given, else of its class.</summary>
    /// <param name="disableSendHandle">Keeps the request out of the replay cache.</param>
    public void Send(IMessage msg, string? msgName = null, bool disableSendHandle = false)
    {
        var number = LastSendMsgNumber++;
        try
        {
            var name = string.IsNullOrEmpty(msgName) ? msg.GetType().Name : msgName;
            var id = GetMsgId(name);
            var isCached = !disableSendHandle && MessageIds.IsReplayable(id);
            if (isCached)
                CallClientSendRpcData(msg, number);

            // The name only: a login request carries the signature.
            if (!IsConnected)
                EngineLog.Info("connect error " + name);
            else if (!(isCached && IsAwaitingReplay))
                _csocket?.Write(Frame.Encode(id, number, msg), msg);
        }
        catch (Exception error)
        {
            EngineLog.Error(error.ToString());
        }
    }

    /// <summary>Sends bytes with no frame round them, through the cipher if there is one.</summary>
    public void Send(byte[] bytes)
    {
        if (!IsConnected)
        {
            EngineLog.Info("n connect error");
            return;
        }

        EngineLog.Info("msg_send_o");
        _csocket?.Write(encrypt?.Encrypt(0, bytes) ?? bytes, null);
    }

    /// <summary>Sends the low byte of each character, with no frame round them.</summary>
    public void SendText(string text)
    {
        if (IsConnected)
            _csocket?.Write([.. text.Select(character => (byte)character)], null);
        else
            EngineLog.Info("You are not connected. Request cannot be send: ");
    }

    public void CallClientSendRpcData(IMessage msg, long sendMsgNumber) =>
        OnClientSendRpcData?.Invoke(msg, sendMsgNumber);
}
