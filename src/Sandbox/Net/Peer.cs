using System.Net;
using System.Net.Sockets;
using System.Threading.Channels;

namespace Lanternfall.Sandbox;

/// <summary>One accepted socket. It reads and writes on pool threads and hands frames to the server's thread.</summary>
public sealed class Peer
{
    private readonly Socket socket;
    private readonly Channel<byte[]> outgoing = Channel.CreateUnbounded<byte[]>(new() { SingleReader = true });

    internal Peer(Socket socket, Gateway gateway)
    {
        this.socket = socket;
        socket.NoDelay = true;
        ClientPort = ((IPEndPoint)socket.RemoteEndPoint!).Port;
        Session = new Session(gateway, this);
    }

    public int ClientPort { get; }

    public Session Session { get; internal set; }

    public bool IsOpen { get; private set; } = true;

    /// <summary>While set, requests vanish and nothing is sent, as on a link that has died unnoticed.</summary>
    public bool IsStalled { get; set; }

    /// <summary>The two counts let a test see that nothing is in flight.</summary>
    public long BytesHandled { get; internal set; }

    public long BytesWritten { get; private set; }

    /// <summary>Sends bytes as they are.</summary>
    public void Write(byte[] bytes)
    {
        if (!IsStalled && outgoing.Writer.TryWrite(bytes))
            BytesWritten += bytes.Length;
    }

    /// <summary>Ends the connection after what has been written.</summary>
    public void Close()
    {
        IsOpen = false;
        outgoing.Writer.TryComplete();
    }

    /// <summary>Ends the connection at once with a reset.</summary>
    public void Cut()
    {
        if (IsOpen)
            socket.Close(0);
        Close();
    }

    internal async Task Run(Action<Frame> received, Action ended)
    {
        var writing = WriteAll();
        try
        {
            var cutter = new FrameCutter();
            while (await socket.ReceiveAsync(cutter.NextRead()) is > 0 and var count)
            {
                cutter.Received(count);
                while (cutter.TryCut(out var frame))
                    received(frame);
            }
        }
        catch (Exception error) when (error is SocketException or ObjectDisposedException or InvalidDataException)
        {
            // A client that is gone, or that sends what is no frame, just loses its connection.
        }

        ended();
        await writing;
    }

    private async Task WriteAll()
    {
        try
        {
            await foreach (var bytes in outgoing.Reader.ReadAllAsync())
                await socket.SendAsync(bytes);
            socket.Shutdown(SocketShutdown.Send);
        }
        catch (Exception error) when (error is SocketException or ObjectDisposedException)
        {
            // The reading side notices it too, and reports the end.
        }

        socket.Dispose();
    }
}
