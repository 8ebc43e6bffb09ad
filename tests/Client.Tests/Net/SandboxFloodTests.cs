using System.Diagnostics;
using System.Globalization;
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

    // What the sandbox may keep of what a flood cost it, once it is over: at most a half, for a new account and the heap's
    // own slack. A quiet machine gave back all but 1 or 2 MB of 30, a busy one all but a third of 40. Its code, which the
    // runtime compiles at the pace that the machine's load sets, is left out: with it the resident memory moved by more
    // than a flood costs. Whether the sandbox lets go of the connection itself is told exactly by SandboxLimitTests.
    private const long CostKeptAtMost = 2;

    // What a heartbeat flood may send at most: some seconds of a fast loopback.
    private const int MostBatches = 200_000;
    private const int FramesInBatch = 512;
    private static readonly TimeSpan LongestFlood = TimeSpan.FromSeconds(8);

    // A busy machine serves a flood slowly, and the replies pile up slowly too.
    private static readonly TimeSpan LongestFloodUnread = TimeSpan.FromSeconds(90);
    private static readonly TimeSpan LastSendWait = TimeSpan.FromSeconds(10);

    private static readonly string Program = Path.Combine(AppContext.BaseDirectory, "Sandbox.dll");

    private readonly DirectoryInfo data = Directory.CreateTempSubdirectory("lanternfall-flood-");
    private readonly TaskCompletionSource cutForNotReading = new(TaskCreationOptions.RunContinuationsAsynchronously);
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
        var before = Memory();

        var (peak, peakHeld) = (0L, 0L);
        using var flooding = new CancellationTokenSource();
        var sampling = Task.Run(async () =>
        {
            while (!flooding.IsCancellationRequested)
            {
                var (resident, held) = Memory();
                (peak, peakHeld) = (Math.Max(peak, resident), Math.Max(peakHeld, held));
                await Task.Delay(50, CancellationToken.None);
            }
        });
        using var stopReading = new CancellationTokenSource();
        var reading = reads ? Task.Run(() => Drain(flooder.Socket, stopReading.Token)) : Task.CompletedTask;

        // One that reads floods for some seconds; one that does not until the sandbox says that it cut it for that.
        var wasCut = await Flood(flooder, reads ? LongestFlood : LongestFloodUnread);
        await stopReading.CancelAsync();
        await reading;
        await flooding.CancelAsync();
        await sampling;

        using var other = await RawClient.SignIn(web, "bystander");
        Assert.NotNull(other.WaitFor<S_USER_LOGIN_NEW>(TimeSpan.FromSeconds(10)));
        var kept = before.Held + (peakHeld - before.Held) / CostKeptAtMost;
        var after = reads ? Memory().Held : await SettledMegabytes(kept);
        output.WriteLine(
            $"resident: before {before.Resident} MB, peak {peak} MB; held: before {before.Held} MB, "
                + $"peak {peakHeld} MB, after {after} MB; cut for not reading {wasCut}; {sandbox!.Threads.Count} threads"
        );

        Assert.InRange(peak, 0, MostMegabytes);
        if (reads)
            return;

        // One that does not read is cut, and what it cost is given back.
        Assert.True(wasCut, "The sandbox did not cut a client that left its replies unread.");
        Assert.InRange(after, 0, kept);
    }

    /// <summary>
    /// Sends heartbeats as fast as the socket takes them, until the sandbox cuts the client for leaving its replies
    /// unread, the connection ends, or the time is up; and tells whether it was that cut.
    /// </summary>
    private async Task<bool> Flood(RawClient client, TimeSpan longest)
    {
        var batch = new byte[FramesInBatch][];
        using var stop = new CancellationTokenSource(longest);
        using var _ = stop.Token.Register(() => cutForNotReading.TrySetCanceled());

        // A send waits for the sandbox, which reads only as fast as it serves: a send that gave up halfway would leave
        // half a frame, and the next one would not be a frame at all.
        var sending = Task.Run(() =>
        {
            try
            {
                for (
                    var i = 0;
                    i < MostBatches && !stop.IsCancellationRequested && !cutForNotReading.Task.IsCompleted;
                    i++
                )
                {
                    for (var j = 0; j < FramesInBatch; j++)
                        batch[j] = client.Encode(new C_HEARTBEAT_CHECK { GameMessageID = j });
                    client.Socket.Send([.. batch.SelectMany(frame => frame)]);
                }
            }
            catch (Exception error) when (error is SocketException or ObjectDisposedException)
            {
                // Cut.
            }
        });

        var wasCut = await cutForNotReading.Task.ContinueWith(
            cut => cut.IsCompletedSuccessfully,
            CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default
        );
        // The flood stops after its batch; a send that waits for a sandbox that no longer reads stops only with its socket.
        await stop.CancelAsync();
        if (await Task.WhenAny(sending, Task.Delay(LastSendWait, CancellationToken.None)) != sending)
            client.Socket.Close(0);

        await sending;
        return wasCut;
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
            catch (Exception error) when (error is SocketException or ObjectDisposedException)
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
                _ = Task.Run(() => WatchLog(sandbox.StandardOutput));
                return line[(at + Prefix.Length)..];
            }
        }

        throw new TestFailure("The sandbox did not start.");
    }

    /// <summary>Reads what the sandbox logs, for the line that says that it cut a client for not reading.</summary>
    private void WatchLog(StreamReader log)
    {
        while (log.ReadLine() is { } line)
        {
            if (line.Contains("bytes unread, and was cut", StringComparison.Ordinal))
                cutForNotReading.TrySetResult();
        }
    }

    /// <summary>The memory held after a flood, once it has had some seconds to come down to what it may keep.</summary>
    private async Task<long> SettledMegabytes(long kept)
    {
        var watch = Stopwatch.StartNew();
        var now = Memory().Held;
        while (now > kept && watch.Elapsed < TimeSpan.FromSeconds(10))
        {
            await Task.Delay(200, CancellationToken.None);
            now = Memory().Held;
        }

        return now;
    }

    /// <summary>
    /// The sandbox's resident memory, and the part of it that it holds itself: its heaps and the stacks of its threads,
    /// without its code, which the runtime compiles and compiles again at a pace that the machine's load sets, and the
    /// files that it maps. A system that does not tell them apart gives the whole for both.
    /// </summary>
    private (long Resident, long Held) Memory()
    {
        sandbox!.Refresh();
        var resident = sandbox.WorkingSet64 / (1024 * 1024);
        var status = $"/proc/{sandbox.Id}/status";
        var held = File.Exists(status)
            ? File.ReadLines(status).FirstOrDefault(line => line.StartsWith("RssAnon:", StringComparison.Ordinal))
            : null;
        return (
            resident,
            held is null
                ? resident
                : long.Parse(held.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture)
                    / 1024
        );
    }
}
