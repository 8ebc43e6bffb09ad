using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Threading.Channels;

namespace Lanternfall.Sandbox;

/// <summary>
/// One accepted socket. It reads and writes on pool threads and hands frames to the server's thread. What it may hold
/// is bounded, so that a client that floods, stops reading or trickles costs the server little and is cut.
/// </summary>
public sealed class Peer
{
    private const int BatchBytes = 64 * 1024;

    private readonly Socket socket;
    private readonly Channel<byte[]> outgoing = Channel.CreateUnbounded<byte[]>();
    private readonly ConnectionLimits limits;
    private readonly SemaphoreSlim waitingRoom;
    private readonly Lock deadlineGate = new();
    private long bytesUnsent;
    private volatile bool isKnown;

    // The deadline of the read under way, and when the unfinished frame it reads, if any, began.
    private CancellationTokenSource? readDeadline;
    private long readFrameStarted;

    internal Peer(Socket socket, Gateway gateway, ConnectionLimits limits)
    {
        (this.socket, this.limits) = (socket, limits);
        waitingRoom = new SemaphoreSlim(limits.MostFramesWaiting);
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

    /// <summary>Bytes written and not yet taken by the socket.</summary>
    public long BytesUnsent => Interlocked.Read(ref bytesUnsent);

    /// <summary>Set when the peer was cut for letting too much wait to be sent.</summary>
    public bool WasCutForNotReading { get; private set; }

    /// <summary>Whether the connection has signed in or resumed a session, which earns it the longer idle time.</summary>
    internal bool IsKnown
    {
        get => isKnown;
        set
        {
            isKnown = value;

            // The next read was under way before the sign-in was handled, with the short time: it gets the longer one.
            lock (deadlineGate)
                readDeadline?.CancelAfter(Patience(readFrameStarted));
        }
    }

    /// <summary>Sends bytes as they are. A client that leaves too much unread is cut instead.</summary>
    public void Write(byte[] bytes)
    {
        if (IsStalled || !IsOpen)
            return;

        if (BytesUnsent + bytes.Length > limits.MostBytesUnsent)
        {
            WasCutForNotReading = true;
            Cut();
            return;
        }

        if (outgoing.Writer.TryWrite(bytes))
        {
            Interlocked.Add(ref bytesUnsent, bytes.Length);
            BytesWritten += bytes.Length;
        }
    }

    /// <summary>Ends the connection after what has been written.</summary>
    public void Close()
    {
        IsOpen = false;
        outgoing.Writer.TryComplete();
    }

    /// <summary>Ends the connection at once with a reset, and lets go of what was waiting to be sent.</summary>
    public void Cut()
    {
        if (IsOpen)
            socket.Close(0);
        Close();
        while (outgoing.Reader.TryRead(out var dropped))
            Interlocked.Add(ref bytesUnsent, -dropped.Length);
    }

    /// <summary>Reads frames until the connection ends; <paramref name="received"/> must call the release it is given.</summary>
    internal async Task Run(Action<Frame, Action> received, Action ended)
    {
        var writing = WriteAll();
        try
        {
            var cutter = new FrameCutter(limits.LongestFrame);
            var frameStarted = 0L;
            while (await ReceiveWithin(cutter, frameStarted) is > 0 and var count)
            {
                cutter.Received(count);
                var cutAny = false;
                for (; cutter.TryCut(out var frame); cutAny = true)
                {
                    await waitingRoom.WaitAsync();
                    received(frame, () => waitingRoom.Release());
                }

                // The clock of an unfinished frame starts with the read that began it.
                if (!cutter.HasPartialFrame)
                    frameStarted = 0;
                else if (cutAny || frameStarted == 0)
                    frameStarted = Stopwatch.GetTimestamp();
            }
        }
        catch (Exception error)
            when (error
                    is SocketException
                        or ObjectDisposedException
                        or InvalidDataException
                        or OperationCanceledException
            )
        {
            // A client that is gone, sends what is no frame, or keeps silent too long just loses its connection.
        }

        ended();
        await writing;
    }

    /// <summary>A read that gives up when the connection has been silent, or a frame unfinished, for too long.</summary>
    private async ValueTask<int> ReceiveWithin(FrameCutter cutter, long frameStarted)
    {
        using var deadline = new CancellationTokenSource();
        lock (deadlineGate)
        {
            (readDeadline, readFrameStarted) = (deadline, frameStarted);
            deadline.CancelAfter(Patience(frameStarted));
        }

        try
        {
            return await socket.ReceiveAsync(cutter.NextRead(), SocketFlags.None, deadline.Token);
        }
        finally
        {
            lock (deadlineGate)
                readDeadline = null;
        }
    }

    /// <summary>How long the next bytes may take, from now.</summary>
    private TimeSpan Patience(long frameStarted)
    {
        var wait = TimeSpan.FromSeconds(IsKnown ? limits.IdleSeconds : limits.SignInWithinSeconds);
        if (frameStarted != 0)
        {
            var frameLeft = TimeSpan.FromSeconds(limits.FrameWithinSeconds) - Stopwatch.GetElapsedTime(frameStarted);
            wait = frameLeft < wait ? frameLeft : wait;
        }

        return wait > TimeSpan.Zero ? wait : TimeSpan.Zero;
    }

    private async Task WriteAll()
    {
        try
        {
            List<ArraySegment<byte>> batch = [];
            while (await outgoing.Reader.WaitToReadAsync())
            {
                // Many small frames go out in one call, so that sending keeps up with a busy server.
                var size = 0;
                for (batch.Clear(); size < BatchBytes && outgoing.Reader.TryRead(out var bytes); size += bytes.Length)
                    batch.Add(bytes);
                await socket.SendAsync(batch);
                Interlocked.Add(ref bytesUnsent, -size);
            }

            socket.Shutdown(SocketShutdown.Send);
        }
        catch (Exception error) when (error is SocketException or ObjectDisposedException)
        {
            // The reading side notices it too, and reports the end.
        }

        socket.Dispose();
    }
}
