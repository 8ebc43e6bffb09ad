namespace Lanternfall.Scenario.Tests;

public class HeartbeatScenarios
{
    private const int HeartbeatSeconds = 70;

    [Fact]
    public void In_the_world_a_heartbeat_goes_out_every_seventy_seconds_naming_the_last_handled_frame()
    {
        using var game = TestGame.EnterWorld();
        int Checks() => game.Sandbox.Requests.OfType<C_HEARTBEAT_CHECK>().Count();

        List<int> seconds = [];
        for (int second = 1, seen = Checks(); second <= 2 * HeartbeatSeconds + 5; second++)
        {
            game.RunFor(1);
            if (Checks() > seen)
                seconds.Add(second);
            seen = Checks();
        }

        Assert.Equal(2, seconds.Count);
        Assert.Equal(HeartbeatSeconds, seconds[1] - seconds[0]);
        var last = game.Sandbox.Requests.OfType<C_HEARTBEAT_CHECK>().Last();
        Assert.InRange(last.GameMessageID, 1, NetworkManager.CurrentGameMessageID);
        Assert.InRange(game.Server.Now - Connection.cur_server_tm, -100, 100);
    }

    [Fact]
    public void Back_at_the_login_no_heartbeat_goes_out_until_the_world_is_entered_again()
    {
        using var game = TestGame.EnterWorld();
        game.Sandbox.Push(new S_USER_LOGOUT { Rlt = 1 });
        game.Pad("ToolPad").WaitFor("somewhere else").Click("ToolDialogTip/sureBtn");
        game.Pad("LoginPad");
        List<string> sent = [];
        void Record(LogEntry entry) => sent.Add(entry.Message);
        EngineLog.Written += Record;

        game.RunFor(2 * HeartbeatSeconds + 5);
        EngineLog.Written -= Record;

        Assert.DoesNotContain(sent, line => line.Contains("C_HEARTBEAT_CHECK") || line.Contains("connect error"));
        game.SignIn();
        game.Play();
        game.RunUntil(() => game.Sandbox.Requests.OfType<C_HEARTBEAT_CHECK>().Any());
    }

    /// <summary>
    /// The server hangs without closing the link: nothing it is sent is answered, and the socket itself stays quiet. A
    /// minute after a heartbeat that has no answer, the client drops the link, counts its attempts as for any lost
    /// connection, and resumes the session once a server answers again.
    /// </summary>
    [Fact]
    public void A_server_that_hangs_under_the_game_is_left_a_minute_after_an_unanswered_heartbeat_and_the_game_goes_on()
    {
        using var game = TestGame.EnterWorld();
        var network = NetworkManager.Instance!;
        var peer = game.Sandbox.ClientPeer!;
        int Checks() => game.Sandbox.Requests.OfType<C_HEARTBEAT_CHECK>().Count();
        var answered = Checks();
        game.RunUntil(() => Checks() > answered, seconds: HeartbeatSeconds + 1);

        peer.IsStalled = true;
        var hung = Clock.RealTime;
        game.RunUntil(() => game.IsShowing("ReconnectionPad"), seconds: 2 * HeartbeatSeconds);
        game.Pad("ReconnectionPad").WaitFor("1/5");
        Assert.InRange(Clock.RealTime - hung, HeartbeatSeconds + 59, HeartbeatSeconds + 61);
        game.Screenshot("hung-server");

        game.RunUntil(() =>
            game.Sandbox.Requests.OfType<C_USER_RECONNECTION>().Any() && !game.IsShowing("ReconnectionPad")
        );
        Assert.NotEmpty(game.Sandbox.Sent.OfType<S_USER_RECONNECTION>());
        Assert.NotSame(peer, game.Sandbox.ClientPeer);
        Assert.Equal(eNetworkState.Connectted, network.CurNetworkState);
    }

    /// <summary>
    /// A server that takes connections and answers nothing would take every attempt, so a reconnection that has had no
    /// answer for a minute ends the session, and the player is offered the way back to login.
    /// </summary>
    [Fact]
    public void A_reconnection_that_the_server_takes_and_never_answers_leads_to_login_a_minute_later()
    {
        using var game = TestGame.EnterWorld();
        var network = NetworkManager.Instance!;
        game.Server.Answers.Requested += (session, request) =>
        {
            if (request is C_USER_RECONNECTION)
                session.Peer!.IsStalled = true;
        };

        game.Sandbox.ClientPeer!.Cut();
        game.RunUntil(() => game.Sandbox.Requests.OfType<C_USER_RECONNECTION>().Any());
        game.Errors.Expect("Error//");
        var sent = Clock.RealTime;
        game.RunUntil(() => game.IsShowing("ToolPad"), seconds: 70);
        var dialog = game.Pad("ToolPad").WaitFor("The connection to the server was lost.");
        Assert.InRange(Clock.RealTime - sent, 59, 61);
        Assert.False(network.NeedReconnect);
        Assert.Single(game.Sandbox.Requests.OfType<C_USER_RECONNECTION>());
        game.Screenshot("reconnection-unanswered");

        dialog.Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => game.IsShowing("LoginPad"));
        game.SignIn();
        game.Play();
    }
}
