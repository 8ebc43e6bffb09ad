using System.Diagnostics;
using Google.Protobuf;
using Lanternfall.Sandbox;

namespace Lanternfall.Harness;

/// <summary>
/// A sandbox on real sockets that runs on the test's own thread and clock, so a test may touch its state freely. After
/// each frame it waits until nothing is in flight. An error that it logs fails the test.
/// </summary>
public sealed class TestSandbox : IDisposable
{
    private static readonly TimeSpan LongestWait = TimeSpan.FromSeconds(60);

    private readonly TestEngine engine;

    public TestSandbox(TestEngine engine, Func<SandboxOptions, SandboxOptions>? configure = null)
    {
        this.engine = engine;
        var options = new SandboxOptions
        {
            DataFolder = Path.Combine(engine.UserFolder, "sandbox"),
            StartTime = Clock.UtcNow,
            Seed = 1,
            SimulatedPlayers = 0,
            // The figures of the crypt and the embers are those of a day without the festival that doubles them.
            DoubleCopyRewards = false,
            // Monsters go for a player who stands still from the moment he comes in; a scenario of the greeting asks
            // for the peace of a player who has just signed in.
            SparesArrivals = false,
            Log = Log,
        };
        Server = Watch(new SandboxServer(configure?.Invoke(options) ?? options));
        // What the test sends or lets the server do between two frames, such as days passed at once, reaches the
        // client whole before its next frame, as what a frame brings about does; a burst half read by then would be
        // handled over several frames, as many as the sockets' speed makes it.
        engine.FrameStarting += Drain;
        engine.FrameEnded += AfterFrame;
    }

    public SandboxServer Server { get; private set; }

    /// <summary>Whether the server has been stopped and not started again.</summary>
    public bool IsStopped { get; private set; }

    /// <summary>Whether each frame waits for the client's web requests; a test of a slow answer turns it off.</summary>
    public bool AwaitsDownloads { get; set; } = true;

    /// <summary>
    /// Whether each frame waits for the client's connect to complete; a test of a host that never answers turns it off.
    /// </summary>
    public bool AwaitsConnect { get; set; } = true;

    /// <summary>The requests that have been answered, in order.</summary>
    public List<IMessage> Requests { get; } = [];

    /// <summary>What the client has been sent, in order.</summary>
    public List<IMessage> Sent { get; } = [];

    /// <summary>Such as the requests that found no answer.</summary>
    public List<string> Warnings { get; } = [];

    /// <summary>The server's end of the client's connection: cut it, stall it, or write raw bytes to it.</summary>
    public Peer? ClientPeer =>
        NetworkManager.ClientHandle.Traffic is { LocalPort: var port }
            ? Server.Gateway.Peers.LastOrDefault(peer => peer.ClientPort == port)
            : null;

    /// <summary>Sends the client any message, and steps until it has been handled.</summary>
    public void Push(IMessage message)
    {
        (ClientPeer ?? throw new TestFailure("The client is not connected.")).Session.Send(message);
        Drain();
        engine.Step();
    }

    /// <summary>Works and waits until both ends have taken all that the other has sent.</summary>
    public void Drain()
    {
        if (IsStopped)
            return;

        var start = Stopwatch.GetTimestamp();
        var spinner = new SpinWait();
        for (Server.Pump(); !IsQuiet(); Server.Pump())
        {
            if (Stopwatch.GetElapsedTime(start) > LongestWait)
                throw new TestFailure("The client and the sandbox are still waiting for each other.");
            spinner.SpinOnce(sleep1Threshold: 200);
        }
    }

    /// <summary>
    /// Stops the server: every connection is reset, as in a crash, or, when <paramref name="orderly"/>, closed after what
    /// was written; then the ports close. What it had saved stays on disk; the sessions are gone.
    /// </summary>
    public void Stop(bool orderly = false)
    {
        if (orderly)
        {
            foreach (var peer in Server.Gateway.Peers)
                peer.Close();
        }

        IsStopped = true;
        Server.Dispose();
    }

    /// <summary>Starts the stopped server again on its saves and its ports, with its clock this much later.</summary>
    public void StartAgain(TimeSpan downtime)
    {
        var stopped = Server;
        Server = Watch(
            new SandboxServer(
                stopped.Options with
                {
                    GamePort = stopped.Gateway.Port,
                    WebPort = new Uri(stopped.Web.Url).Port,
                    StartTime = DateTimeOffset.FromUnixTimeMilliseconds(stopped.Now).Add(downtime),
                }
            )
        );
        IsStopped = false;
    }

    public void Dispose()
    {
        engine.FrameStarting -= Drain;
        engine.FrameEnded -= AfterFrame;
        NetworkManager.Instance?.Disconnect();
        if (!IsStopped)
            Server.Dispose();
    }

    private SandboxServer Watch(SandboxServer server)
    {
        server.Answers.Requested += (_, request) => Requests.Add(request);
        server.Gateway.Sent += (session, message) =>
        {
            if (session == ClientPeer?.Session)
                Sent.Add(message);
        };
        return server;
    }

    private void AfterFrame()
    {
        if (IsStopped)
            return;

        Drain();
        Server.Advance(TestEngine.FrameSeconds);
        Drain();
    }

    private bool IsQuiet()
    {
        if (AwaitsDownloads && WebRequest.InFlight > 0)
            return false;
        if (NetworkManager.ClientHandle.Traffic is not { } client)
            return true;
        if (client.LocalPort == 0 && !AwaitsConnect)
            return true;

        // A connection to some other address is none of this sandbox's business once it stands.
        if (client.LocalPort != 0 && NetworkManager.ClientHandle.Port != Server.Gateway.Port)
            return true;

        return ClientPeer is { IsOpen: true } peer
            && peer.BytesHandled == client.BytesWritten
            && peer.BytesWritten == client.BytesReceived;
    }

    private void Log(SandboxLogLevel level, string text)
    {
        if (level == SandboxLogLevel.Error)
            EngineLog.Error("Sandbox: " + text);
        else if (level == SandboxLogLevel.Warning)
            Warnings.Add(text);
    }
}
