using System.Diagnostics;
using System.Net.Sockets;
using Xunit.Abstractions;

namespace Lanternfall.Client.Tests;

/// <summary>
/// The sandbox program in a process of its own, flooded by a client on loopback, so that its memory is its own to
/// measure. Each flood is bounded in time and in frames.
/// </summary>
public sealed class SandboxFloodTests(ITestOutputHelper output) : IDisposable
{
    private const long MostMegabytes = 300;

    // What the sandbox may keep of a flood once it is over: a new account, and the heap's own slack.
    private const long SettledMegabytesAbove = 30;

    // What a heartbeat flood may send at most: some seconds of a fast loopback.
    private const int MostBatches = 200_000;
    private const int FramesInBatch = 512;
    private static readonly TimeSpan LongestFlood = TimeSpan.FromSeconds(8);

    private static readonly string Program = Path.Combine(AppContext.BaseDirectory, "Sandbox.dll");

    private readonly DirectoryInfo data = Directory.CreateTempSubdirectory("lanternfall-flood-");
    private Process? sandbox;

    public void Dispose()
    {
        if (sandbox is { HasExited: false })
            sandbox.Kill();
        sandbox?.Dispose();
        data.Delete(recursive: true);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_flood_of_requests_keeps_the_memory_bounded_and_others_can_still_sign_in(bool reads)
    {
        var web = StartSandbox();
        using var flooder = await RawClient.SignIn(web, "flooder");
        var before = Megabytes();

        var peak = 0L;
        using var flooding = new CancellationTokenSource();
        var sampling = Task.Run(async () =>
        {
            while (!flooding.IsCancellationRequested)
            {
                peak = Math.Max(peak, Megabytes());
                await Task.Delay(50, CancellationToken.None);
            }
        });
        using var stopReading = new CancellationTokenSource();
        var reading = reads ? Task.Run(() => Drain(flooder.Socket, stopReading.Token)) : Task.CompletedTask;
        Flood(flooder);
        await stopReading.CancelAsync();
        await reading;
        // A wait for silence, not a deadline: on a busy machine the sandbox can pause longer than a few seconds
        // between the last reply it drains and the cut.
        var wasCut = flooder.IsCut(TimeSpan.FromSeconds(30));
        await flooding.CancelAsync();
        await sampling;

        using var other = await RawClient.SignIn(web, "bystander");
        Assert.NotNull(other.WaitFor<S_USER_LOGIN_NEW>(TimeSpan.FromSeconds(10)));
        var after = reads ? Megabytes() : await SettledMegabytes(before);
        output.WriteLine($"before {before} MB, peak {peak} MB, after {after} MB, cut {wasCut}");

        Assert.InRange(peak, 0, MostMegabytes);
        if (reads)
            return;

        // One that does not read is cut, and what it cost is given back.
        Assert.True(wasCut);
        Assert.InRange(after, 0, Math.Min(peak - 1, before + SettledMegabytesAbove));
    }

    /// <summary>Sends heartbeats as fast as the socket takes them, until the server stops taking them.</summary>
    private static void Flood(RawClient client)
    {
        var batch = new byte[FramesInBatch][];
        client.Socket.SendTimeout = 2000;
        var watch = Stopwatch.StartNew();
        try
        {
            for (var i = 0; i < MostBatches && watch.Elapsed < LongestFlood; i++)
            {
                for (var j = 0; j < FramesInBatch; j++)
                    batch[j] = client.Encode(new C_HEARTBEAT_CHECK { GameMessageID = j });
                client.Socket.Send([.. batch.SelectMany(frame => frame)]);
            }
        }
        catch (SocketException)
        {
            // Cut, or no longer read.
        }
    }

    private static void Drain(Socket socket, CancellationToken stop)
    {
        var scratch = new byte[64 * 1024];
        socket.ReceiveTimeout = 200;
        while (!stop.IsCancellationRequested)
        {
            try
            {
                if (socket.Receive(scratch) == 0)
                    return;
            }
            catch (SocketException error) when (error.SocketErrorCode is SocketError.TimedOut) { }
            catch (SocketException)
            {
                return;
            }
        }
    }

    /// <summary>Starts the program and returns the address of its web service.</summary>
    private string StartSandbox()
    {
        sandbox = Process.Start(
            new ProcessStartInfo("dotnet", $"\"{Program}\" --data \"{data.FullName}\"")
            {
                RedirectStandardOutput = true,
            }
        )!;
        const string Prefix = "Start a client with --server ";
        var watch = Stopwatch.StartNew();
        while (sandbox.StandardOutput.ReadLine() is { } line && watch.Elapsed < TimeSpan.FromSeconds(60))
        {
            if (line.IndexOf(Prefix, StringComparison.Ordinal) is >= 0 and var at)
            {
                _ = sandbox.StandardOutput.ReadToEndAsync();
                return line[(at + Prefix.Length)..];
            }
        }

        throw new TestFailure("The sandbox did not start.");
    }

    /// <summary>The memory after a flood, once it has had some seconds to come down towards where it was.</summary>
    private async Task<long> SettledMegabytes(long before)
    {
        var watch = Stopwatch.StartNew();
        var now = Megabytes();
        while (now > before + SettledMegabytesAbove / 2 && watch.Elapsed < TimeSpan.FromSeconds(10))
        {
            await Task.Delay(200, CancellationToken.None);
            now = Megabytes();
        }

        return now;
    }

    private long Megabytes()
    {
        sandbox!.Refresh();
        return sandbox.WorkingSet64 / (1024 * 1024);
    }
}
