using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Google.Protobuf;
using Lanternfall.Framing;
using Lanternfall.Sandbox;

namespace Lanternfall.Harness;

/// <summary>
/// A second player's client, reduced to the protocol: it signs in over a socket of its own, sends what the test gives
/// it, and keeps what it is sent.
/// </summary>
public sealed class TestPeer : IDisposable
{
    private static readonly TimeSpan LongestWait = TimeSpan.FromSeconds(60);

    private readonly TestGame game;
    private readonly Socket socket = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp)
    {
        NoDelay = true,
    };
    private readonly FrameCutter cutter = new();
    private readonly List<Frame> received = [];
    private long framesSent;
    private long bytesSent;
    private long bytesReceived;

    internal TestPeer(TestGame game, Account account, Player player)
    {
        this.game = game;
        Player = player;
        socket.Connect(IPAddress.Loopback, game.Server.Gateway.Port);

        var time = (uint)(game.Server.Now / 1000);
        Send(
            new C_USER_LOGIN_NEW
            {
                UserName = account.Name,
                Time = (int)time,
                Sign = game.Server.Area<AccountService>().SignFor(account, time),
                SignClient = LoginSignature.Of(time, account.Name, game.Server.Options.LoginSalt),
            }
        );
        Send(new C_USER_REQUEST_DATA_NEW { PlayerID = player.Id });
        Send(new C_ENTER_MAP { MapID = player.MapId });
        Send(new C_REQ_AROUND_DATA());
    }

    /// <summary>The server's side of its character.</summary>
    public Player Player { get; }

    private Peer? ServerEnd =>
        game.Server.Gateway.Peers.LastOrDefault(peer => peer.ClientPort == ((IPEndPoint)socket.LocalEndPoint!).Port);

    /// <summary>Sends a request and waits until the server has answered it.</summary>
    public void Send(IMessage request)
    {
        bytesSent += socket.Send(Frame.Encode(MessageIds.Of(request.GetType()), ++framesSent, request));
        Settle();
    }

    /// <summary>Sends a request that the server must turn down, and gives the code of its refusal.</summary>
    public int Refusal(IMessage request)
    {
        var before = Received<S_EXCEPTION_MSG>().Count;
        Send(request);
        var refusals = Received<S_EXCEPTION_MSG>();
        return refusals.Count > before
            ? refusals[^1].Code
            : throw new TestFailure($"{request.GetType().Name} from {Player.Name} was not refused.");
    }

    /// <summary>Every message of a kind that it has been sent, in order.</summary>
    public List<T> Received<T>()
        where T : IMessage<T>, new()
    {
        Settle();
        var parser = new MessageParser<T>(() => new T());
        return
        [
            .. received
                .Where(frame => frame.MessageId == MessageIds.Of(typeof(T)))
                .Select(frame => parser.ParseFrom(frame.Body)),
        ];
    }

    /// <summary>
    /// Announces a walk to a ground point and walks it at the character's speed, reporting where it is every half second
    /// as a client does (where the straight way crosses ground that cannot be stood on, that report is left out).
    /// </summary>
    public void WalkTo(Vector2 goal)
    {
        const float Stride = 0.5f;
        Send(new C_SYN_PATH { FighterID = Player.FighterId, Path = { Wire.ToWire(goal.X), Wire.ToWire(goal.Y) } });
        var from = Player.Position;
        var seconds = Vector2.Distance(from, goal) / (Player.Attributes[Stat.Speed] / Wire.Scale);
        var walked = 0f;
        for (; walked + Stride < seconds; walked += Stride)
        {
            game.RunFor(Stride);
            var point = Vector2.Lerp(from, goal, (walked + Stride) / seconds);
            if (Player.Map?.CanStand(point) == true)
                Report(point);
        }

        game.RunFor(seconds - walked);
        Report(goal);
    }

    private void Report(Vector2 point) =>
        Send(
            new C_SYN_POS
            {
                MapID = Player.MapId,
                PosX = Wire.ToWire(point.X),
                PosY = Wire.ToWire(point.Y),
            }
        );

    /// <summary>Leaves the game for good, without the time in which a cut connection may be resumed.</summary>
    public void Dispose()
    {
        if (Player.Session is { } session)
            game.Server.Gateway.SignOut(session);
        socket.Dispose();
    }

    private void Settle()
    {
        var start = Stopwatch.GetTimestamp();
        var spinner = new SpinWait();
        while (ServerEnd is not { } end || end.BytesHandled != bytesSent || end.BytesWritten != bytesReceived)
        {
            if (Stopwatch.GetElapsedTime(start) > LongestWait)
                throw new TestFailure($"{Player.Name}'s client and the sandbox are still waiting for each other.");

            game.Server.Pump();
            Read();
            spinner.SpinOnce(sleep1Threshold: 200);
        }
    }

    private void Read()
    {
        while (socket.Available > 0)
        {
            var count = socket.Receive(cutter.NextRead().Span);
            bytesReceived += count;
            cutter.Received(count);
            while (cutter.TryCut(out var frame))
            {
                BodyScramble.Undo(frame.Body);
                received.Add(frame);
            }
        }
    }
}
