using BenchmarkDotNet.Attributes;
using Lanternfall.Framing;
using Lanternfall.Harness;

namespace Lanternfall.Bench;

/// <summary>The time one small message takes from the socket to its handler's action.</summary>
public class NetworkBenchmarks
{
    private const int Messages = 100_000;

    private TestEngine engine = null!;
    private TestSandbox sandbox = null!;
    private NetworkManager network = null!;
    private byte[] frames = [];

    [GlobalSetup]
    public void Connect()
    {
        engine = TestEngine.WithClient();
        sandbox = new TestSandbox(engine);
        network = NetworkManager.Instance!;
        network.Connect("127.0.0.1", sandbox.Server.Gateway.Port, "", 0, "", 0, 0);
        engine.RunUntil(() => network.CurNetworkState == eNetworkState.Connectted);

        var heartbeat = new S_HEARTBEAT_CHECK { ServerTime = sandbox.Server.Now };
        var frame = Frame.Encode(MessageIds.Of(heartbeat.GetType()), 1, heartbeat);
        frames = [.. Enumerable.Repeat(frame, Messages).SelectMany(bytes => bytes)];
    }

    [GlobalCleanup]
    public void Close()
    {
        sandbox.Dispose();
        engine.Dispose();
    }

    [Benchmark(OperationsPerInvoke = Messages)]
    public void SocketToHandler()
    {
        sandbox.ClientPeer!.Write(frames);
        sandbox.Drain();
        network.UpdateMsgQuene();
    }
}

/// <summary>What an empty patch slot adds to a call: two like getters, of which only the second has a slot.</summary>
public class PatchSlotBenchmarks
{
    private readonly MsgStream unpatchable = new();
    private readonly ClientHandler patchable = new();

    [Benchmark(Baseline = true)]
    public int WithoutSlot() => unpatchable.position;

    [Benchmark]
    public int WithEmptySlot() => patchable.Port;
}
