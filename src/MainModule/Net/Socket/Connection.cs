using System.Net;
using System.Net.Sockets;
using System.Threading.Channels;
using Google.Protobuf;
using Lanternfall.Framing;

namespace NetSocket;

/// <summary>
/// The TCP connection to the game server: sends byte arrays in order and cuts what arrives into frames. Its callbacks
/// run on pool threads, one at a time, and never for a socket that has been closed or replaced.
/// </summary>
public sealed class Connection : IDisposable
{
    private const int SocketBufferSize = 40_960;

    /// <summary>Server time minus the local timer's time, in milliseconds.</summary>
    public static long server_tm_diff_s;

    public ConnectionDelegate? OnConnect;
    public ConnectionDelegate? OnConnectFailed;
    public ConnectionDelegate? OnReConnect;
    public ConnectionDelegate? OnReconnectFailed;
    public OnRpcDataDelegate? OnRpcDataReceive;
    public DisConnectionDelegate? OnDisconnect;
    public OnErrorDelegate? OnError;
    public OnDataWriteDelegate? OnDataWrite;

    private readonly Lock gate = new();
    private volatile TcpConnectData? link;

    public static long cur_server_tm => (APP.Instance?.timer.getTime() ?? 0) + server_tm_diff_s;

    /// <summary>The protocol has no round trip to time, so this stays 0.</summary>
    public int latency_ms { get; }

    public int serverPing => latency_ms;

    /// <summary>What the current socket has carried; none without a socket.</summary>
    public Traffic? Traffic
    {
        get
        {
            lock (gate)
                return link?.Traffic;
        }
    }

    public void Connect(string ipaddr, int port) => BeginConnectTcp(ipaddr, port, OnConnect, OnConnectFailed);

    public void Reconnect(string ipaddr, int port) => BeginConnectTcp(ipaddr, port, OnReConnect, OnReconnectFailed);

    public void BeginConnectTcp(string ipaddr, int port, ConnectionDelegate? success, ConnectionDelegate? fail)
    {
        var attempt = new TcpConnectData(CreateSocket(), success, fail);
        lock (gate)
        {
            Close();
            link = attempt;
        }

        _ = Task.Run(() => Run(attempt, ipaddr, port));
    }

    /// <summary>Queues bytes for sending. The message, if any, only lends its name to an error text.</summary>
    public void Write(byte[] msg, IMessage? iMsg)
    {
        if (link is { } current && current.msgList.Writer.TryWrite(msg))
            current.BytesWritten += msg.Length;
        else
            HandleError(eNetworkErrorCode.WriteError, $"Write exMsg on connection: closed {iMsg?.GetType().Name}");
    }

    public void ClientClose() => Close();

    /// <summary>
    /// Gives up a connect that has not completed, as a failed one: its socket is closed, and the attempt's failure
    /// callback runs. Nothing happens once the socket has connected, or when there is no attempt.
    /// </summary>
    public void AbandonConnect(string reason)
    {
        lock (gate)
        {
            if (link is not { IsUp: false } attempt)
                return;

            Close();
            HandleError(eNetworkErrorCode.ConnectError, " Connect Error :" + reason);
            attempt.FailedCallBack?.Invoke();
        }
    }

    /// <summary>Closes the socket and drops what was still to be sent.</summary>
    public void Close()
    {
        lock (gate)
        {
            if (link is not { } closing)
                return;

            link = null;
            closing.msgList.Writer.TryComplete();
            try
            {
                closing.tcp.Close();
            }
            catch (SocketException error)
            {
                HandleError(eNetworkErrorCode.CloseError, error.ToString());
            }
        }
    }

    public void MarkAsDisConnect()
    {
        Close();
        OnDisconnect?.Invoke();
    }

    public void HandleError(eNetworkErrorCode errorCode, string error) => OnError?.Invoke(errorCode, error);

    public void Dispose()
    {
        lock (gate)
        {
            Close();
            OnConnect = OnConnectFailed = OnReConnect = OnReconnectFailed = null;
            (OnRpcDataReceive, OnDisconnect, OnError, OnDataWrite) = (null, null, null, null);
        }
    }

    /// <summary>A socket for both IPv4 and IPv6, where the machine has both.</summary>
    private static Socket CreateSocket() =>
        new(SocketType.Stream, ProtocolType.Tcp)
        {
            ReceiveBufferSize = SocketBufferSize,
            SendBufferSize = SocketBufferSize,
            NoDelay = true,
        };

    private async Task Run(TcpConnectData attempt, string host, int port)
    {
        try
        {
            await attempt.tcp.ConnectAsync(host, port);
            lock (gate)
            {
                if (link != attempt)
                    return;
                attempt.IsUp = true;
                attempt.LocalPort = ((IPEndPoint)attempt.tcp.LocalEndPoint!).Port;
                attempt.SuccessCallBack?.Invoke();
            }
        }
        catch (Exception error)
        {
            FailToConnect(attempt, error);
            return;
        }

        await Task.WhenAll(SendAll(attempt), ReceiveAll(attempt));
    }

    private void FailToConnect(TcpConnectData attempt, Exception error)
    {
        lock (gate)
        {
            if (link != attempt)
                return;
            Close();
            HandleError(eNetworkErrorCode.ConnectError, " Connect Error :" + error.Message);
            attempt.FailedCallBack?.Invoke();
        }
    }

    private async Task ReceiveAll(TcpConnectData current)
    {
        try
        {
            var cutter = new FrameCutter();
            while (await current.tcp.ReceiveAsync(cutter.NextRead()) is > 0 and var count)
                ReadBuffInfo(current, cutter, count);
            Break(current, eNetworkErrorCode.ReceiveDisconenctError, "Receive 0 Bytes");
        }
        catch (SocketException error)
        {
            var text = $"Error reading msg from socket: {error.Message} ,, {error.SocketErrorCode}";
            Break(current, eNetworkErrorCode.ReceiveError, text);
        }
        catch (Exception error)
        {
            Break(
                current,
                eNetworkErrorCode.ReceiveError,
                $"General socket on read: {error.Message} ,, {error.StackTrace}"
            );
        }
    }

    private void ReadBuffInfo(TcpConnectData current, FrameCutter cutter, int count)
    {
        cutter.Received(count);
        lock (gate)
        {
            while (link == current && cutter.TryCut(out var frame))
                OnRpcDataReceive?.Invoke(frame.Body, frame.MessageId, frame.Number);
            current.BytesReceived += count;
        }
    }

    private async Task SendAll(TcpConnectData current)
    {
        try
        {
            await foreach (var bytes in current.msgList.Reader.ReadAllAsync())
            {
                await current.tcp.SendAsync(bytes);
                OnDataWrite?.Invoke(bytes);
            }
        }
        catch (Exception error)
        {
            // Part of the array may have gone out, so it is never sent again on this socket.
            Break(current, eNetworkErrorCode.WriteError, " DoWrite:" + error.Message);
        }
    }

    private void Break(TcpConnectData broken, eNetworkErrorCode code, string text)
    {
        lock (gate)
        {
            if (link != broken)
                return;
            MarkAsDisConnect();
            HandleError(code, text);
        }
    }

    /// <summary>One socket, from the attempt to connect it until it is closed.</summary>
    private sealed class TcpConnectData(Socket tcp, ConnectionDelegate? success, ConnectionDelegate? fail)
    {
        public readonly Socket tcp = tcp;
        public readonly ConnectionDelegate? SuccessCallBack = success;
        public readonly ConnectionDelegate? FailedCallBack = fail;
        public readonly Channel<byte[]> msgList = Channel.CreateUnbounded<byte[]>(new() { SingleReader = true });
        public bool IsUp;
        public int LocalPort;
        public long BytesWritten;
        public long BytesReceived;

        public Traffic Traffic => new(LocalPort, BytesWritten, BytesReceived);
    }
}

/// <summary>What a socket has carried. Its local port is 0 while it is still connecting.</summary>
public readonly record struct Traffic(int LocalPort, long BytesWritten, long BytesReceived);
