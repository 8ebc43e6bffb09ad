using System.Buffers.Binary;
using System.Diagnostics;
using Lanternfall.Framing;
using Lanternfall.Sandbox;

namespace Lanternfall.Client.Tests;

/// <summary>The sandbox on its own thread, with short limits, against connections that hold on without doing much.</summary>
public sealed class SandboxLimitTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("lanternfall-limits-");
    private SandboxServer? server;

    public void Dispose()
    {
        server?.Dispose();
        folder.Delete(recursive: true);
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
