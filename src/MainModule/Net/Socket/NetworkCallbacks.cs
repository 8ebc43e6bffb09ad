/*
 * Declares only types, with no logic or state: error codes, and delegate signatures that carry raw
 * bytes or protobuf messages.
 */
using Google.Protobuf;

namespace NetSocket;

public enum eNetworkErrorCode
{
    /// <summary>
    /// Values are implicit, from 0 here to 7 for CloseError, so a member inserted midway renumbers
    /// those after it.
    /// </summary>
    ConnectError,
    ReceiveError,
    ReceiveDisconenctError,
    ReceiveSuccessError,
    SendError,
    WriteError,
    BlockError,
    CloseError,
}

public delegate void ConnectionDelegate();

public delegate void DisConnectionDelegate();

public delegate void OnRpcDataDelegate(byte[] msg, int messageId, long msgNumber);

public delegate void OnErrorDelegate(eNetworkErrorCode errorType, string error);

public delegate void OnDataWriteDelegate(byte[] msg);

public delegate void OnClientDataWrite(byte[] buff);

public delegate void OnClientRevcRpcData(IMessageHandler imh);

public delegate void OnClientConnected();

public delegate void OnClientSendRpcData(IMessage msg, long sendMsgNumber);
