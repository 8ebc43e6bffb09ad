using System.Buffers.Binary;
using System.Diagnostics;
using System.Net.Sockets;
using Lanternfall.Framing;
using Lanternfall.Sandbox;

namespace Lanternfall.Client.Tests;

/// <summary>
/// The sandbox on its own thread: its clock, and short limits against connections that hold on without doing much.
/// </summary>
public sealed class SandboxLimitTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan LongestFlood = TimeSpan.FromSeconds(90);
    private static readonly DateTimeOffset Noon = new(2026, 3, 4, 12, 0, 0, TimeSpan.Zero);

    /// <summary>Between two of its ticks the server time stands; a busy machine may stretch one.</summary>
    private const double TickAllowance = 100;

    private static readonly TimeSpan SlowLoad = TimeSpan.FromMilliseconds(500);

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("lanternfall-limits-");
    private SandboxServer? server;

    public void Dispose()
    {
        server?.Dispose();
        folder.Delete(recursive: true);
    }

    /// <summary>
    /// Its clock starts as it is made, so the time it takes to load its tables and saves is not lost from every time it
    /// gives afterwards, and it then runs with real time however its ticks fall. Here a damaged save, whose warning is
    /// slow to be written, makes the load take a while.
    /// </summary>
    [Fact]
    public async Task The_server_time_runs_with_real_time_from_the_moment_it_is_started()
    {
        Directory.CreateDirectory(Path.Combine(folder.FullName, "accounts"));
        File.WriteAllText(Path.Combine(folder.FullName, "accounts", "damaged.json"), "{");
        var started = Stopwatch.StartNew();
        server = new SandboxServer(
            new SandboxOptions
            {
                DataFolder = folder.FullName,
                SimulatedPlayers = 0,
                Log = (_, _) => Thread.Sleep(SlowLoad),
                StartTime = Noon,
            }
        ).RunInBackground();
        var behind = new List<double>();
        for (var sample = 0; sample < 5; sample++)
        {
            await Task.Delay(200);
            var (serverTime, real) = await OnServer(() => (server!.Now, started.Elapsed));
            behind.Add((real - (DateTimeOffset.FromUnixTimeMilliseconds(serverTime) - Noon)).TotalMilliseconds);
        }

        // A busy machine may hold a tick back now and then, but a clock that lost the load is that far behind in
        // every sample.
        Assert.All(behind, lag => Assert.True(lag > -1, $"{lag} ms ahead of real time"));
        Assert.True(behind.Min() < TickAllowance, $"{string.Join(", ", behind)} ms behind");
    }

    [Fact]
    public void Connections_beyond_the_limit_are_refused_until_one_ends()
    {
        var port = Start(new ConnectionLimits { MostConnections = 3 });
        var open = Enumerable.Range(0, 3).Select(_ => RawClient.Connect(port)).ToList();
        using (var refused = RawClient.Connect(port))
            Assert.True(refused.IsCut(TimeSpan.FromSeconds(2)));
        Assert.DoesNotContain(open, client => client.IsCut(TimeSpan.FromMilliseconds(100)));

        // The port counts a connection as ended once it has read its end.
        open[0].Dispose();
        var accepted = false;
        for (var i = 0; i < 20 && !accepted; i++)
        {
            using var later = RawClient.Connect(port);
            accepted = !later.IsCut(TimeSpan.FromMilliseconds(200));
        }

        Assert.True(accepted);
        open.ForEach(client => client.Dispose());
    }

    [Theory]
    [InlineData("silent")]
    [InlineData("trickling")]
    [InlineData("too long")]
    public void A_connection_that_holds_on_without_sending_whole_frames_is_cut(string how)
    {
        var port = Start(new ConnectionLimits { SignInWithinSeconds = 1, FrameWithinSeconds = 1 });
        using var client = RawClient.Connect(port);
        var started = Stopwatch.StartNew();
        var header = new byte[Frame.HeaderSize];
        BinaryPrimitives.WriteInt32BigEndian(header, how == "too long" ? 1 << 20 : 1000);
        if (how != "silent")
            client.Socket.Send(header);

        // A byte every tenth of a second keeps the connection busy, but never finishes the frame.
        for (var i = 0; how == "trickling" && i < 30 && !client.IsCut(TimeSpan.FromMilliseconds(100)); i++)
            client.Socket.Send([0]);

        Assert.True(client.IsCut(Patience));
        Assert.InRange(started.Elapsed.TotalSeconds, 0, 2.5);
    }

    /// <summary>
    /// The character list sends nothing while the player chooses, so a connection that has signed in may be silent
    /// for longer than one that has not, counted from its first read as well.
    /// </summary>
    [Fact]
    public async Task A_connection_that_signed_in_may_then_be_silent_longer_than_the_sign_in_allows()
    {
        Start(new ConnectionLimits { SignInWithinSeconds = 1 });
        using var client = await RawClient.SignIn(server!.Web.Url, "chooser");
        Assert.NotNull(client.WaitFor<S_USER_LOGIN_NEW>(Patience));

        Assert.False(client.IsCut(TimeSpan.FromSeconds(2.5)));
    }

    [Fact]
    public async Task A_client_cut_for_leaving_its_replies_unread_is_let_go_with_all_it_held()
    {
        Start(new ConnectionLimits { MostBytesUnsent = 64 * 1024 });
        using var flooder = await RawClient.SignIn(server!.Web.Url, "flooder");
        var watched = await WatchTheOnePeer();

        // Heartbeats until the sandbox cuts the client that reads none of the answers; a send waits for the sandbox to
        // read, as long as it takes on a busy machine, but not for ever.
        flooder.Socket.SendTimeout = (int)LongestFlood.TotalMilliseconds;
        var sent = Stopwatch.StartNew();
        try
        {
            while (sent.Elapsed < LongestFlood)
                flooder.Socket.Send([
                    .. Enumerable.Range(0, 256).SelectMany(_ => flooder.Encode(new C_HEARTBEAT_CHECK())),
                ]);
        }
        catch (SocketException)
        {
            // Cut.
        }

        Assert.True(await OnServer(() => (watched.Target as Peer)?.WasCutForNotReading ?? true));
        for (var i = 0; i < 100 && await OnServer(() => server.Gateway.Peers.Count) > 0; i++)
            await Task.Delay(50);

        // Once forgotten, nothing of the server's reaches the connection, nor so what it had waiting to be sent. Its
        // last send and read may take a moment to unwind; a leak holds it for good.
        var unwinding = Stopwatch.StartNew();
        while (IsStillHeld(watched) && unwinding.Elapsed < Patience)
            await Task.Delay(100);
        Assert.False(watched.IsAlive, "The server still holds the connection of a client that it cut.");
    }

    private static bool IsStillHeld(WeakReference watched)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return watched.IsAlive;
    }

    /// <summary>A weak reference to the only connection, once the server has it; the test holds it no other way.</summary>
    private async Task<WeakReference> WatchTheOnePeer()
    {
        for (var i = 0; i < 100; i++)
        {
            if (await OnServer(() => server!.Gateway.Peers is [var peer] ? new WeakReference(peer) : null) is { } found)
                return found;
            await Task.Delay(50);
        }

        throw new TestFailure("The server never took the connection.");
    }

    /// <summary>Does some work on the server's thread, which owns its state, and gives the result.</summary>
    private Task<T> OnServer<T>(Func<T> work)
    {
        var done = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        server!.Post(() => done.SetResult(work()));
        return done.Task;
    }

    /// <summary>Starts the sandbox with those limits, and gives its game port.</summary>
    private int Start(ConnectionLimits limits)
    {
        server = new SandboxServer(
            new SandboxOptions
            {
                DataFolder = folder.FullName,
                SimulatedPlayers = 0,
                Log = (_, _) => { },
                Limits = limits,
            }
        ).RunInBackground();
        return server.Gateway.Port;
    }
}
