/*
 * Drives the real network client against a sandbox server in one process, with time moved on by
 * stepping the test engine. The constructor connects, then signs the session in directly at the
 * gateway and gives the client the matching name and flag, so every test begins with a connection
 * that can be resumed. Tests then stall or cut the server's peer, refuse connections or feed in
 * bad bytes, and read the outcome from the client's state, the messages the sandbox sent, and the
 * commands it applied. The frame and cipher tests need no connection of their own, but get the
 * same setup.
 */
using System.Net;
using System.Net.Sockets;
using Google.Protobuf;
using Lanternfall.Framing;
using Lanternfall.Sandbox;

namespace Lanternfall.Client.Tests;

/// <summary>The network client against the sandbox, below the login flow.</summary>
public sealed class ConnectionTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.WithConfig();
    private readonly TestSandbox sandbox;
    private readonly NetworkManager network;
    /// <summary>
    /// The server's own record of the GM commands it handled, in order; a lost, repeated or
    /// reordered request shows up here.
    /// </summary>
    private readonly List<string> applied = [];

    public ConnectionTests()
    {
        sandbox = new TestSandbox(engine);
        sandbox.Server.Answers.Add<C_GM_COMMAND>((_, request) => applied.Add(request.Command));
        network = NetworkManager.Instance!;
        Connect();

        // The refusal of the made-up login is left behind before anything can heed it.
        Requests.Send(new C_CLIENT_HEART());
        engine.Step(2);
        HotFixMessage.RegisterMessageHandlers();
        var session = sandbox.ClientPeer!.Session;
        // The name and flag are what the client presents when it reconnects, so they must match
        // the session signed in here; with another flag the server answers with a logout.
        sandbox.Server.Gateway.SignIn(session, sandbox.Server.Accounts.FindOrCreate("ann"));
        (SystemManager.Username, SystemManager.instance.ConnectionFlag) = ("ann", session.ConnectionFlag);
    }

    public void Dispose()
    {
        // The sandbox was built on the engine, so it goes first.
        sandbox.Dispose();
        engine.Dispose();
    }

    [Fact]
    public void The_heartbeat_sets_the_server_time()
    {
        // The jump is far larger than the 100 ms tolerance below, so a client that kept its old
        // time would fail.
        sandbox.Server.Advance(3600);
        Requests.Send(new C_HEARTBEAT_CHECK());
        engine.Step(2);

        Assert.InRange(sandbox.Server.Now - Connection.cur_server_tm, -100, 100);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 0)]
    [InlineData(3, 4)]
    [InlineData(0, 10)]
    public void After_a_cut_each_request_is_applied_once_and_in_order(int delivered, int lost)
    {
        // Because the same object is refilled for each request, the client has to keep the content
        // as it was when sent. If it cached only the reference, a replay would repeat the newest
        // command.
        var request = new C_GM_COMMAND();
        var made = 0;
        void MakeRequests(int count)
        {
            // One object refilled, one request a frame, so that some fall into every phase of the reconnection.
            for (var i = 0; i < count; i++, engine.Step())
            {
                request.Command = $"{made++}";
                Requests.Send(request);
            }
        }

        // With 3 delivered and 4 lost, requests 0 to 2 are applied at once, 3 to 6 go to the
        // stalled peer, and 7 to 26 are made while the client reconnects. The server must end up
        // with 0 to 26, each once.
        MakeRequests(delivered);
        sandbox.ClientPeer!.IsStalled = true;
        MakeRequests(lost);
        sandbox.ClientPeer.Cut();
        MakeRequests(20);

        Assert.Equal(eNetworkState.Connectted, network.CurNetworkState);
        Assert.Equal(Enumerable.Range(0, made).Select(i => $"{i}"), applied);
        engine.Errors.Expect("Error//");
    }

    [Fact]
    public void What_the_server_sent_into_a_dead_link_arrives_after_the_reconnection()
    {
        var peer = sandbox.ClientPeer!;
        peer.IsStalled = true;
        peer.Session.Send(new S_CLIENT_HEART());
        network.EnableCheckConnection(true);
        engine.Step();
        // The handler of S_CLIENT_HEART sets this time back to zero, so a value other than zero
        // shows that the message has not arrived yet, and zero further down shows that it has.
        Assert.NotEqual(0, network.CheckConnectionStartTime);

        peer.Cut();

        engine.RunUntil(() => network.CheckConnectionStartTime == 0, seconds: 1);
        engine.Errors.Expect("Error//");
    }

    /// <summary>
    /// The server stops answering and never closes the link, as a hung server does; the socket would not notice for as
    /// long as the server's system acknowledges what it is sent.
    /// </summary>
    [Fact]
    public void A_heartbeat_left_unanswered_for_a_minute_ends_the_link_and_the_session_is_resumed()
    {
        var peer = sandbox.ClientPeer!;
        SystemManager.instance.InitHeartBeatCheck();
        engine.RunFor(150);
        Assert.Same(peer, sandbox.ClientPeer);

        peer.IsStalled = true;
        CServicesCommon.SendGMCommand("unanswered");
        // Heartbeats are counted on every 70 s. At 150 s the last was at 140 and the next is due
        // at 210, so this runs 60 + 59 = 119 s, to 269 s: one second short of a minute after the
        // first unanswered beat. The command has by then waited 119 s, so it is the heartbeat that
        // the limit counts from.
        engine.RunFor(70 - 150 % 70 + 59);
        Assert.Equal(eNetworkState.Connectted, network.CurNetworkState);

        engine.RunUntil(() => network.CurNetworkState != eNetworkState.Connectted, seconds: 2);
        engine.RunUntil(() => sandbox.Sent.OfType<S_USER_RECONNECTION>().Any(), seconds: 10);
        engine.Step(2);

        Assert.NotSame(peer, sandbox.ClientPeer);
        Assert.Equal(eNetworkState.Connectted, network.CurNetworkState);
        // The command went into the stalled link, so it can only have been applied by being sent
        // again after the resume.
        Assert.Equal(["unanswered"], applied);
    }

    [Fact]
    public void Five_failed_attempts_end_the_episode()
    {
        // Set before the cut, since the first attempt follows at once and would otherwise succeed.
        sandbox.Server.Gateway.IsRefusing = true;
        sandbox.ClientPeer!.Cut();

        // Attempts at 0, 5, 10, 15 and 20 s; the fifth's failure is awaited as the others' are.
        engine.RunFor(24.5f);
        // All five failures are already counted at 24.5 s, but the state holds until the wait
        // after the fifth is over, at about 25 s.
        Assert.Equal(eNetworkState.Reconnecting, network.CurNetworkState);
        Assert.Equal(5, network.CurReconnectFailedTime);

        engine.RunUntil(() => network.CurNetworkState != eNetworkState.Reconnecting, seconds: 1);
        engine.Errors.Expect("Error//");
    }

    /// <summary>
    /// A host whose packets are lost holds a connect for the system's own time-out, minutes long: each attempt is given
    /// up as failed when it has not connected within its time, and the next follows at once.
    /// </summary>
    [Fact]
    public void An_attempt_that_is_never_answered_is_given_up_and_the_next_follows()
    {
        // The gateway has to give up its port before SilentHost can bind it, and SilentHost is
        // disposed before the gateway takes it back.
        sandbox.Server.Gateway.IsRefusing = true;
        sandbox.AwaitsConnect = false;
        using (new SilentHost(sandbox.Server.Gateway.Port))
        {
            sandbox.ClientPeer!.Cut();
            engine.RunUntil(() => network.CurNetworkState == eNetworkState.Reconnecting, seconds: 1);
            // Stops half a second before the attempt's time is up, and the next run passes it by
            // half a second, so the failure is pinned to AttemptTimeout.
            engine.RunFor(NetworkReConnectingState.AttemptTimeout - 0.5f);
            Assert.Equal(0, network.CurReconnectFailedTime);

            engine.RunFor(1);
            Assert.Equal(1, network.CurReconnectFailedTime);
            Assert.Equal(1, engine.Errors.Expect("no answer within"));
        }

        // The server is back: the attempt under way, or the next, resumes the session.
        sandbox.Server.Gateway.IsRefusing = false;
        sandbox.AwaitsConnect = true;
        // Allows for two attempts: the one under way may have to run out before the next gets
        // through.
        engine.RunUntil(
            () => sandbox.Sent.OfType<S_USER_RECONNECTION>().Any(),
            seconds: 2 * NetworkReConnectingState.AttemptTimeout
        );
        engine.Step(2);
        Assert.Equal(eNetworkState.Connectted, network.CurNetworkState);
        engine.Errors.Expect("Error//");
    }

    [Fact]
    public void A_wrong_flag_does_not_resume_the_session_and_no_log_shows_the_flag()
    {
        List<string> lines = [];
        void Record(LogLevel _, string line) => lines.Add(line);
        LoggerHelper.Logged += Record;
        // Flips the lowest bit, so the client's flag is sure to differ from the session's. The
        // variable keeps the changed value, which is the one the client sends and the one that a
        // log could show.
        var flag = SystemManager.instance.ConnectionFlag ^= 1;

        sandbox.ClientPeer!.Cut();
        engine.RunUntil(() => sandbox.Sent.OfType<S_USER_LOGOUT>().Any(), seconds: 1);
        LoggerHelper.Logged -= Record;

        Assert.Null(sandbox.ClientPeer!.Session.Account);
        // Proves that the reconnection was logged at all; without it, the check for the flag would
        // pass on an empty log.
        Assert.Contains(lines, line => line.Contains("SendReConnection ann"));
        Assert.DoesNotContain(lines, line => line.Contains($"{flag}"));
        engine.Errors.Expect("Error//");
    }

    /// <summary>A resumed session would leave a gap where the oldest of them were, so the client is sent to login.</summary>
    [Fact]
    public void A_session_that_no_longer_holds_all_the_client_missed_is_not_resumed()
    {
        var peer = sandbox.ClientPeer!;
        peer.IsStalled = true;
        // The loop includes its bound, so it sends one frame more than the session keeps: with a
        // limit of 3 it would send 4, and the oldest would be gone.
        for (var i = 0; i <= Session.MostFramesKept; i++)
            peer.Session.Send(new S_CLIENT_HEART());

        peer.Cut();
        engine.RunUntil(() => sandbox.Sent.OfType<S_USER_LOGOUT>().Any(), seconds: 5);

        Assert.Empty(sandbox.Sent.OfType<S_USER_RECONNECTION>());
        Assert.Null(sandbox.ClientPeer!.Session.Account);
        engine.RunUntil(() => !network.NeedReconnect, seconds: 1);
        engine.Errors.Expect("Error//");
    }

    [Fact]
    public void Offline_the_cache_keeps_the_first_requests_and_drops_later_ones()
    {
        network.Disconnect();
        // Drops what the setup left in the cache, so that only the requests made here are counted.
        network.ClearSendMsgQueue();

        for (var i = 0; i < 150; i++)
            CServicesCommon.SendGMCommand($"{i}");

        // Requests 0 to 100 are kept and 101 to 149 are dropped.
        Assert.Equal(101, network.SendMsgQueue.Count);
        Assert.Equal("0", ((C_GM_COMMAND)network.SendMsgQueue.Peek().Msg).Command);
    }

    /// <summary>
    /// Online the cache keeps the last hundred; once offline, the oldest that went out make room, ten at a time, for
    /// those that could not go out.
    /// </summary>
    [Fact]
    public void Online_the_cache_keeps_the_last_hundred_and_offline_it_drops_those_that_went_out_first()
    {
        network.ClearSendMsgQueue();
        for (var i = 0; i < 150; i++)
            CServicesCommon.SendGMCommand($"{i}");
        string[] Commands() => [.. network.SendMsgQueue.Select(cached => ((C_GM_COMMAND)cached.Msg).Command)];
        // Of 0 to 149, the last hundred are 50 to 149.
        Assert.Equal([.. Enumerable.Range(50, 100).Select(i => $"{i}")], Commands());

        network.Disconnect();
        CServicesCommon.SendGMCommand("a");
        CServicesCommon.SendGMCommand("b");

        // Adding "a" to a full cache drops the ten oldest, 50 to 59, which leaves 60 to 149; "b"
        // then fits without dropping more.
        Assert.Equal([.. Enumerable.Range(60, 90).Select(i => $"{i}"), "a", "b"], Commands());
        // AddOnConnected marks the 90 that were made online; the two made offline come after them
        // without it.
        Assert.Equal(90, network.SendMsgQueue.TakeWhile(cached => cached.AddOnConnected).Count());
    }

    [Fact]
    public void A_handler_queued_on_an_old_connection_never_runs()
    {
        network.EnableCheckConnection(true);
        sandbox.ClientPeer!.Session.Send(new S_CLIENT_HEART());
        // Brings the message into the client's queue without running its handler, as the count of
        // one confirms.
        sandbox.Drain();
        Assert.Equal(1, network.GetMessageQueueCount());

        Connect();

        // Connect steps the engine, which would have run the handler had it still been queued, and
        // the handler would have set this time to zero.
        Assert.NotEqual(0, network.CheckConnectionStartTime);
    }

    [Fact]
    public void Handlers_thrown_away_by_the_socket_s_thread_while_the_main_thread_runs_the_queue_are_simply_gone()
    {
        // A pause that outgrows the queue empties it from the socket's thread, at any moment of the main thread's run.
        var stop = false;
        var socket = new Thread(() =>
        {
            // Adds and empties without pause, so that the queue can vanish between any two steps
            // of the main thread's run.
            while (!Volatile.Read(ref stop))
            {
                NetworkManager.ClientHandle.CallClientRevcRpcData(new NoOpHandler());
                network.ClearQueue();
            }
        });
        socket.Start();
        try
        {
            // There is nothing to assert: the test fails if a run throws because a handler
            // disappeared under it.
            for (var run = 0; run < 200_000; run++)
                network.UpdateMsgQuene();
        }
        finally
        {
            // Has to happen even when a run throws, or the thread would loop on and keep the
            // process alive.
            Volatile.Write(ref stop, true);
            socket.Join();
        }
    }

    [Fact]
    public void A_resume_without_a_pause_changes_nothing()
    {
        var step = Game.GameStepManager.CurGameStep;
        engine.RunFor(241);

        // False stands for the resume, and no call with true came before it.
        Game.EventSystem.Run("Common_OnApplicationPause", false);

        Assert.Equal((step, eNetworkState.Connectted), (Game.GameStepManager.CurGameStep, network.CurNetworkState));
    }

    [Theory]
    [InlineData("00000003")]
    [InlineData("7FFFFFFF")]
    [InlineData("0000000D000013A4000000000000000108")]
    public void Bytes_that_are_no_message_end_the_connection_at_once(string hex)
    {
        // With reconnection switched off, the client ends in Closed instead of starting a new
        // attempt.
        network.NeedReconnect = false;
        sandbox.ClientPeer!.Write(Convert.FromHexString(hex));

        engine.RunUntil(() => network.CurNetworkState == eNetworkState.Closed, seconds: 0.2f);
        engine.Errors.Expect("ReceiveError//General socket on read: ");
    }

    [Fact]
    public void Random_and_mutated_frames_are_parsed_or_refused()
    {
        // The fixed seed makes every run try the same frames.
        var random = new Random(7);
        int[] ids = [.. MessageHandler.HandledIds];
        var sample = new S_USER_RECONNECTION
        {
            MapID = 3,
            ClientMsgID = 1L << 40,
            ExtParam = { new ExtralDataMapMsg { Key = 1 } },
        };
        var cutter = new FrameCutter();
        var (parsed, refused) = (0, 0);
        for (var i = 0; i < 100_000; i++)
        {
            // Every fourth frame gets a wholly random body behind an intact header. The others
            // have one byte overwritten, in the body except when i is 1, 101, 201 and so on, where
            // the header may be hit too. Damaged headers are kept rare so that most frames get as
            // far as the parser.
            var bytes = Frame.Encode(ids[random.Next(ids.Length)], i, sample);
            if (i % 4 == 0)
                random.NextBytes(bytes.AsSpan(Frame.HeaderSize));
            else
                bytes[random.Next(i % 100 == 1 ? 0 : Frame.HeaderSize, bytes.Length)] = (byte)random.Next();

            bytes.CopyTo(cutter.NextRead());
            cutter.Received(bytes.Length);
            try
            {
                for (; cutter.TryCut(out var frame); parsed++)
                    MessageHandler.Handler(ClientHandler.decryptForDis(frame.Body), frame.MessageId);
            }
            catch (Exception error) when (error is InvalidProtocolBufferException or InvalidDataException)
            {
                refused++;
                // After an InvalidDataException the cutter may still hold bytes of the refused
                // frame, which would spoil the next, so a new one takes over. A body that protobuf
                // refuses had already been cut out whole, and the cutter goes on.
                cutter = error is InvalidDataException ? new FrameCutter() : cutter;
            }
        }

        // If either count were zero, the loop would have exercised only one of the two outcomes.
        Assert.True(parsed > 0 && refused > 0);
    }

    [Fact]
    public void The_stream_cipher_is_RC4_without_its_first_five_bytes()
    {
        var stream = new MsgStream();
        stream.WriteBytesText("Key");
        var cipher = new Crypt();

        // The cipher XORs its key stream onto the data, so encrypting five zero bytes gives the
        // key stream itself.
        Assert.True(cipher.Init(2, stream, stream.OutByte()));

        // The published key stream for "Key" is EB9F7781B7 34CA72A719.
        Assert.Equal("34CA72A719", Convert.ToHexString(cipher.Encrypt(0, new byte[5])));
    }

    [Fact]
    public void A_stream_cipher_without_a_key_reports_an_error_and_leaves_bytes_unchanged()
    {
        var stream = new MsgStream();
        stream.WriteBytesText("");
        var cipher = new Crypt();

        Assert.True(cipher.Init(2, stream, stream.OutByte()));

        engine.Errors.Expect("The stream cipher has no key.");
        Assert.Equal("0102030405", Convert.ToHexString(cipher.Encrypt(0, [1, 2, 3, 4, 5])));
    }

    private sealed class NoOpHandler : IMessageHandler
    {
        public override void buildMessage(byte[] data, int messageId) { }

        public override void action() { }

        public override string getMessageString() => "";
    }

    private void Connect()
    {
        network.Connect("127.0.0.1", sandbox.Server.Gateway.Port, "sign", 1, "site", 1, 1);
        // Steps the engine until the client reports the link. Called on a live connection, as one
        // test does, this replaces it with a new one.
        engine.RunUntil(() => network.CurNetworkState == eNetworkState.Connectted);
        engine.Step(2);
    }

    /// <summary>
    /// Listens at a port and takes nothing. Its few waiting places are filled at once, and for a while after that the
    /// system drops every further request to connect, as if its packets were lost.
    /// </summary>
    private sealed class SilentHost : IDisposable
    {
        private const int Fillers = 4;

        private readonly Socket listener = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        private readonly List<Socket> fillers = [];

        public SilentHost(int port)
        {
            listener.Bind(new IPEndPoint(IPAddress.Loopback, port));
            listener.Listen(0);
            for (var i = 0; i < Fillers; i++)
            {
                var filler = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
                fillers.Add(filler);
                // Not awaited, because a connect that finds no waiting place may not finish until
                // its socket is disposed.
                _ = filler.ConnectAsync(IPAddress.Loopback, port).ContinueWith(_ => { });
            }
        }

        public void Dispose()
        {
            fillers.ForEach(filler => filler.Dispose());
            listener.Dispose();
        }
    }
}
