/*
 * Ties a Connection to the rest of the client: Connect stores the address and login data, then
 * opens a socket whose callbacks update the connected flag and raise the public delegates.
 * Arriving frames pass through revc_rpc_data, which unscrambles the body, has MessageHandler parse
 * it and hands the result to OnClientReceiveRpcData. Disconnect discards the Connection, while
 * ClientDisconnect only closes its socket, so ReConnect works after the second but not after the
 * first.
 */
using Lanternfall.Framing;

namespace NetSocket;

/// <summary>The client's end of the game protocol: owns the connection, frames requests and parses what arrives.</summary>
public sealed partial class ClientHandler
{
    /// <summary>The ciphers of raw sends; none unless the settings ask for them.</summary>
    public Crypt? encrypt;
    public Crypt? decrypt;

    /// <summary>
    /// Volatile, as is the flag below, because callers and the socket's pool threads both use it.
    /// Null means that there is nothing to reconnect.
    /// </summary>
    private volatile Connection? _csocket;
    private volatile bool _IsConnected;

    public bool IsConnected => _IsConnected;

    public bool IsEncrypt { get; private set; }

    /// <summary>The login signature. A secret: never log it.</summary>
    public string Token { get; private set; } = "";

    public uint Time { get; private set; }

    public string Site { get; private set; } = "";

    public string IP { get; private set; } = "";

    public int Port { get; private set; }

    public int UserID { get; private set; }

    public int ChannelID { get; private set; }

    /// <summary>
    /// Gives -1 without a Connection and 0 with one, since Connection measures no round trip.
    /// </summary>
    public int Ping => _csocket?.serverPing ?? -1;

    public Traffic? Traffic => _csocket?.Traffic;

    // All but OnClientSendRpcData are raised on the socket's threads.
    public OnClientConnected? onClientConnected { get; set; }

    public OnClientConnected? OnClientConnectFailed { get; set; }

    public OnClientConnected? onClientReConnected { get; set; }

    public OnClientConnected? OnClientReConnectFailed { get; set; }

    public DisConnectionDelegate? onClientDisconnect { get; set; }

    public OnClientDataWrite? onClientDataWrite { get; set; }

    public OnClientRevcRpcData? OnClientReceiveRpcData { get; set; }

    public OnClientSendRpcData? OnClientSendRpcData { get; set; }

    public void Connect(string ip, int port, string sign, uint time, string site, int userID, int channelID)
    {
        // Detaches the old Connection's callbacks first, so that a late event from it cannot
        // change the state of the new one.
        Disconnect();
        (IP, Port, Token, Time, Site, UserID, ChannelID) = (ip, port, sign, time, site, userID, channelID);
        ConnectInternal(ip, port);
    }

    /// <summary>Connects again to the last address; nothing happens after <see cref="Disconnect"/>.</summary>
    public void ReConnect() => _csocket?.Reconnect(IP, Port);

    /// <summary>Gives up a connect or reconnect still under way, which then reports its failure.</summary>
    public void AbandonConnect(string reason) => _csocket?.AbandonConnect(reason);

    /// <summary>
    /// Raises no onClientDisconnect, because disposing clears the callbacks. The replay wait is
    /// lifted too; otherwise replayable requests on the next connection would only be cached.
    /// </summary>
    public void Disconnect()
    {
        _csocket?.Dispose();
        _csocket = null;
        _IsConnected = false;
        IsAwaitingReplay = false;
    }

    /// <summary>Closes the socket but stays able to <see cref="ReConnect"/>.</summary>
    public void ClientDisconnect()
    {
        // Closing this way does not run DisconnectCallback, so the flag has to be cleared here.
        _csocket?.ClientClose();
        _IsConnected = false;
    }

    public void EnableEncrypt(bool flag) => IsEncrypt = flag;

    /// <summary>
    /// Stores the offset that Connection.cur_server_tm adds back to the local timer: server time
    /// 10500 at timer 10000 gives 500. Without an APP instance both sides count the timer as 0.
    /// </summary>
    public void SetServerTimeDiff(long servertime) =>
        Connection.server_tm_diff_s = servertime - (APP.Instance?.timer.getTime() ?? 0);

    public void CallClientRevcRpcData(IMessageHandler imh) => OnClientReceiveRpcData?.Invoke(imh);

    /// <summary>Parses a frame on the socket's thread. A body that does not parse ends the connection.</summary>
    public void revc_rpc_data(byte[] data, int messageId, long msgNumber)
    {
        try
        {
            // A null handler means that the frame is dropped without an error and the connection
            // goes on.
            if (MessageHandler.Handler(decryptForDis(data), messageId) is not { } handler)
                return;

            handler.MsgNumber = msgNumber;
            CallClientRevcRpcData(handler);
        }
        catch (Exception error)
        {
            EngineLog.Info("handleRPCDataError:" + error);
            // Rethrown so that Connection's receive loop breaks the connection. An exception from
            // a subscriber of OnClientReceiveRpcData ends up here as well and has the same effect.
            throw;
        }
    }

    /// <summary>
    /// Works in place and returns the same array, so a body must pass through only once.
    /// </summary>
    public static byte[] decryptForDis(byte[] data)
    {
        BodyScramble.Undo(data);
        return data;
    }

    private void ConnectInternal(string ip, int port)
    {
        if (string.IsNullOrEmpty(ip))
            throw new ArgumentException("Invalid connection host/address");
        // Port 65535 passes and 65536 throws. By now Connect has already stored the new address
        // and dropped the old connection.
        if (port is < 0 or > ushort.MaxValue)
            throw new ArgumentException("Invalid connection port");

        // The callbacks must be set before Connect is called, which captures OnConnect and
        // OnConnectFailed for the attempt.
        var connection = _csocket = new Connection
        {
            OnConnect = ConnectSuccessCallback,
            OnConnectFailed = ConnectFailCallBack,
            OnReConnect = ReConnectSuccessCallBack,
            OnReconnectFailed = ReConnectFailedCallBack,
            OnRpcDataReceive = revc_rpc_data,
            OnDataWrite = send_Callback,
            OnError = ErrorCallback,
            OnDisconnect = DisconnectCallback,
        };
        connection.Connect(ip, port);
    }

    private void ConnectSuccessCallback()
    {
        // Set before the event, so that a subscriber can send at once.
        _IsConnected = true;
        onClientConnected?.Invoke();
    }

    /// <summary>
    /// Subscribers run before the Connection is discarded. After a failed first connect ReConnect
    /// therefore does nothing, and a new Connect is needed.
    /// </summary>
    private void ConnectFailCallBack()
    {
        OnClientConnectFailed?.Invoke();
        Disconnect();
    }

    private void ReConnectSuccessCallBack()
    {
        // Must precede the connected flag. In the other order, a Send on another thread could see
        // a live connection and write a replayable request ahead of the lost ones.
        IsAwaitingReplay = true;
        _IsConnected = true;
        onClientReConnected?.Invoke();
    }

    /// <summary>
    /// Keeps the Connection, unlike a failed first connect, so ReConnect can be tried again.
    /// </summary>
    private void ReConnectFailedCallBack()
    {
        _IsConnected = false;
        OnClientReConnectFailed?.Invoke();
    }

    /// <summary>
    /// Runs when the socket breaks or the server closes it, not after Disconnect or
    /// ClientDisconnect.
    /// </summary>
    private void DisconnectCallback()
    {
        _IsConnected = false;
        onClientDisconnect?.Invoke();
    }

    private void send_Callback(byte[] buff) => onClientDataWrite?.Invoke(buff);

    /// <summary>
    /// Only logs; the connected flag changes through the other callbacks.
    /// </summary>
    private void ErrorCallback(eNetworkErrorCode errorType, string error) =>
        LoggerHelper.Error($"{errorType}//{error}");
}
