using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;

namespace Lanternfall.Sandbox;

/// <summary>The game port: accepts connections, routes their requests, and keeps sessions for reconnection.</summary>
public sealed class Gateway
{
    /// <summary>How long a character stays in the game after its connection was lost.</summary>
    public const float ResumeWithinSeconds = 30;

    private const int SignedInElsewhere = 1;
    private const double CollectAtMostEverySeconds = 10;

    // The world notice that tells a client the server is closing, so that it does not try to connect again.
    private const int ServerClosingNotice = 21;

    private readonly SandboxServer server;
    private readonly List<Peer> peers = [];
    private readonly Dictionary<Account, Session> signedIn = [];
    private readonly HashSet<int> unanswered = [];
    private Socket? listener;
    private int connections;
    private long lastCollection;
    private int isRefusingConnections;

    internal Gateway(SandboxServer server) => this.server = server;

    /// <summary>Raised for every message that the server sends.</summary>
    public event Action<Session, IMessage>? Sent;

    public int Port { get; private set; }

    public IReadOnlyList<Peer> Peers => peers;

    /// <summary>While set, the port is closed and connection attempts fail.</summary>
    public bool IsRefusing
    {
        get => listener is null;
        set
        {
            if (value)
                StopListening();
            else if (listener is null)
                Listen(Port);
        }
    }

    /// <summary>Binds a session to its account. A client that was signed in to it before is sent away.</summary>
    public void SignIn(Session session, Account account)
    {
        SignOut(session);
        if (signedIn.TryGetValue(account, out var earlier))
        {
            earlier.Send(new S_USER_LOGOUT { Rlt = SignedInElsewhere });
            SignOut(earlier);
            earlier.Peer?.Close();
        }

        session.Account = account;
        session.Peer?.IsKnown = true;
        session.ConnectionFlag = RandomNumberGenerator.GetInt32(1, int.MaxValue);
        signedIn[account] = session;
    }

    public void SignOut(Session session)
    {
        if (session.Player is { } player)
            server.Leave(player);
        if (session.Account is { } account)
            signedIn.Remove(account);
        session.Account = null;
    }

    /// <summary>
    /// Moves a new connection into the session that it names, if it knows that session's flag and the session still
    /// holds all that the client has missed since the frame it handled last.
    /// </summary>
    internal Session? Resume(Session fresh, string userName, int connectionFlag, long lastHandled)
    {
        if (server.Accounts.Find(userName) is not { } account || !signedIn.TryGetValue(account, out var session))
            return null;
        if (session.ConnectionFlag != connectionFlag || session == fresh || fresh.Peer is not { } peer)
            return null;
        if (!session.CanResendAfter(lastHandled))
            return null;

        var wasCut = session.Peer is null;
        session.Peer?.Cut();
        session.Peer = peer;
        peer.Session = session;
        peer.IsKnown = true;
        if (wasCut && session.Player is { } player)
        {
            foreach (var area in server.AreasThatAre<IWatchesConnections>())
                area.OnConnectionResumed(player);
        }
        return session;
    }

    /// <summary>Tells every connected client that the server is closing.</summary>
    public void AnnounceClosing()
    {
        foreach (var peer in peers.Where(peer => peer.IsOpen))
            peer.Session.Send(new S_WORLD_NOTICE_INFO { Id = ServerClosingNotice });
    }

    internal void Listen(int port)
    {
        listener = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        listener.Bind(new IPEndPoint(IPAddress.Loopback, port));
        listener.Listen();
        Port = ((IPEndPoint)listener.LocalEndPoint!).Port;

        var accepting = listener;
        _ = Task.Run(() => AcceptAll(accepting));
    }

    internal void Close()
    {
        StopListening();
        foreach (var peer in peers)
            peer.Cut();
        foreach (var session in signedIn.Values.ToArray())
            SignOut(session);
    }

    internal void OnSent(Session session, IMessage message) => Sent?.Invoke(session, message);

    private void StopListening()
    {
        listener?.Dispose();
        listener = null;
    }

    private async Task AcceptAll(Socket accepting)
    {
        try
        {
            while (true)
            {
                var socket = await accepting.AcceptAsync();
                if (!TryCount(socket))
                    continue;

                var peer = new Peer(socket, this, server.Options.Limits);
                server.Post(() => peers.Add(peer));
                _ = peer.Run(
                    (frame, release) => server.Post(() => RouteAndRelease(peer, frame, release)),
                    () =>
                    {
                        Interlocked.Decrement(ref connections);
                        server.Post(() => Forget(peer));
                    }
                );
            }
        }
        catch (Exception error) when (error is SocketException or ObjectDisposedException)
        {
            // The port was closed.
        }
    }

    /// <summary>Counts a new connection, or refuses it at once when there are too many.</summary>
    private bool TryCount(Socket socket)
    {
        if (Interlocked.Increment(ref connections) <= server.Options.Limits.MostConnections)
        {
            Interlocked.Exchange(ref isRefusingConnections, 0);
            return true;
        }

        Interlocked.Decrement(ref connections);
        socket.Close(0);
        if (Interlocked.Exchange(ref isRefusingConnections, 1) == 0)
            server.Post(() =>
                server.Log(
                    SandboxLogLevel.Warning,
                    $"{server.Options.Limits.MostConnections} connections are open: new ones are refused."
                )
            );
        return false;
    }

    private void RouteAndRelease(Peer peer, Frame frame, Action release)
    {
        try
        {
            Route(peer, frame);
        }
        finally
        {
            release();
        }
    }

    private void Route(Peer peer, Frame frame)
    {
        peer.BytesHandled += Frame.HeaderSize + frame.Body.Length;
        if (!peer.IsOpen || peer.IsStalled)
            return;

        // Only what the client can replay counts: a number after a lost request would make that one look answered.
        var session = peer.Session;
        if (MessageIds.IsReplayable(frame.MessageId) || session.LastRequestNumber == 0)
            session.LastRequestNumber = frame.Number;

        try
        {
            if (!server.Answers.TryAnswer(session, frame) && unanswered.Add(frame.MessageId))
                server.Log(SandboxLogLevel.Warning, $"No answer for {MessageIds.NameOf(frame.MessageId)}.");
        }
        catch (InvalidProtocolBufferException)
        {
            server.Log(
                SandboxLogLevel.Warning,
                $"A malformed {MessageIds.NameOf(frame.MessageId)} ended a connection."
            );
            peer.Cut();
        }
    }

    /// <summary>
    /// What a cut peer held is garbage now, but the heap it grew stays with the process until a full collection hands it
    /// back to the system. A client that is cut again and again gets that at most once in a while.
    /// </summary>
    private void GiveMemoryBack()
    {
        if (lastCollection != 0 && Stopwatch.GetElapsedTime(lastCollection).TotalSeconds < CollectAtMostEverySeconds)
            return;

        lastCollection = Stopwatch.GetTimestamp();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    private void Forget(Peer peer)
    {
        if (peer.WasCutForNotReading)
        {
            server.Log(
                SandboxLogLevel.Warning,
                $"A client left more than {server.Options.Limits.MostBytesUnsent} bytes unread, and was cut."
            );
            GiveMemoryBack();
        }

        peer.Close();
        peers.Remove(peer);

        var session = peer.Session;
        if (session.Peer != peer)
            return;

        session.Peer = null;
        if (session.Player is { } player)
        {
            foreach (var area in server.AreasThatAre<IWatchesConnections>())
                area.OnConnectionLost(player);
        }
        var cutAt = session.CutAt = server.Now;
        server.After(
            ResumeWithinSeconds,
            () =>
            {
                if (session.Peer is null && session.CutAt == cutAt)
                    SignOut(session);
            }
        );
    }
}
