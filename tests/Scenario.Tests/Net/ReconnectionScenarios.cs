using System.Net;
using System.Net.Sockets;
using static Lanternfall.Harness.SampleIds;

namespace Lanternfall.Scenario.Tests;

/// <summary>What the player sees and does when the connection to the game server is lost.</summary>
public class ReconnectionScenarios
{
    private static MainPlayerEntity Hero => Game.Scene.MainPlayerEntity!;
    private static AIMgrComponent AutoPlay => Hero.AIMgr!;

    /// <summary>A cut stops auto-play; once connected again it takes up what it did: the task, the fight, or nothing.</summary>
    [Theory]
    [InlineData("the hunt")]
    [InlineData("auto-battle")]
    [InlineData("nothing")]
    public void After_a_cut_auto_play_goes_back_to_what_it_was_doing(string doing)
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                me.Level = 20;
                if (doing == "the hunt")
                    StoryScenarios.StartAt(server, me, Slimes);
            }
        );
        var main = game.Pad("MainPad");
        switch (doing)
        {
            case "the hunt":
                // The hunt's fights switch auto-battle on by themselves.
                main.WaitFor("Slime on the Road").Click("MainGuide/taskComponent/taskList/taskList_0");
                game.RunUntil(() => Game.Scene.IsAutoGame && AutoPlay.curAct is AIActDoMission, seconds: 120);
                break;
            case "auto-battle":
                game.SpawnMonster(Slime, east: 5);
                main.Click("onHook");
                game.RunUntil(() => AutoPlay.curAct is AIActAutoGame, seconds: 2);
                break;
        }

        game.Sandbox.ClientPeer!.Cut();
        game.Pad("ReconnectionPad").WaitFor("1/5");
        Assert.True(AutoPlay.IsStop);
        game.RunUntil(() =>
            game.Sandbox.Requests.OfType<C_USER_RECONNECTION>().Any() && !game.IsShowing("ReconnectionPad")
        );
        game.RunFor(0.5f);
        game.Errors.Expect("Error//");

        switch (doing)
        {
            case "the hunt":
                var task = Assert.IsType<AIActDoMission>(AutoPlay.curAct);
                Assert.Equal(Slimes, task.gtConf!.GAME_TASK_ID);
                Assert.False(Hero.IsHandAutoGame);
                break;
            case "auto-battle":
                Assert.IsType<AIActAutoGame>(AutoPlay.curAct);
                Assert.True(Hero.IsHandAutoGame);
                Assert.True(main.Find<Button>("onHook").Selected);
                break;
            default:
                Assert.True(AutoPlay.IsStop);
                Assert.False(Game.Scene.IsAutoGame);
                break;
        }
    }

    /// <summary>The pad counts the attempts five seconds apart; once the fifth has failed the game goes back to login.</summary>
    [Fact]
    public void A_server_that_stays_down_is_tried_five_times_and_the_game_goes_back_to_login()
    {
        using var game = TestGame.EnterWorld();
        game.Server.Gateway.IsRefusing = true;
        game.Sandbox.ClientPeer!.Cut();

        var pad = game.Pad("ReconnectionPad").WaitFor("1/5");
        var shown = Clock.RealTime;
        for (var attempt = 2; attempt <= NetworkManager.MaxReconnectTimes; attempt++)
        {
            pad.WaitFor($"{attempt}/5");
            Assert.InRange(Clock.RealTime - shown, 4.9f, 5.5f);
            shown = Clock.RealTime;
            if (attempt == 3)
                game.ScreenshotBothSizes("reconnecting");
        }

        var network = NetworkManager.Instance!;
        game.RunUntil(() => network.CurNetworkState != eNetworkState.Reconnecting, seconds: 6);
        Assert.InRange(Clock.RealTime - shown, 4.9f, 5.5f);
        Assert.Equal(NetworkManager.MaxReconnectTimes, game.Errors.Expect("Connect Error"));
        game.Errors.Expect("Error//");
        game.RunUntil(() => game.IsShowing("LoginPad") && !game.IsShowing("ReconnectionPad"));
        Assert.Equal(eNetworkState.Closed, network.CurNetworkState);
        // The sign-in tells the player why he is back.
        game.Pad("LoginPad").WaitFor("The connection to the server was lost. Please sign in again.");
        game.ScreenshotBothSizes("reconnection-given-up");

        game.Server.Gateway.IsRefusing = false;
        game.SignIn();
        game.Play();
    }

    /// <summary>
    /// What stands at the server's address takes each connection and closes it at once, as a relay does whose server is
    /// down: a link that comes up and is lost before the session is resumed is a failed attempt, and the count goes on,
    /// to the way back to login, or to the server once it is back, where auto-play takes up what it did.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_connection_closed_as_soon_as_it_is_made_counts_as_a_failed_attempt(bool serverComesBack)
    {
        using var game = TestGame.EnterWorld((_, me) => me.Level = 20);
        game.SpawnMonster(Slime, east: 5);
        game.Pad("MainPad").Click("onHook");
        game.RunUntil(() => AutoPlay.curAct is AIActAutoGame, seconds: 2);

        game.Server.Gateway.IsRefusing = true;
        using var relay = new DroppingRelay(game.Server.Gateway.Port);
        game.Errors.Ignore("ReceiveError//");
        game.Errors.Ignore("Receive 0 Bytes");
        game.Sandbox.ClientPeer!.Cut();

        // Each count stands until the next attempt starts, five seconds on, though its link is lost at once.
        var pad = game.Pad("ReconnectionPad").WaitFor("1/5");
        pad.WaitFor("2/5");
        var shown = Clock.RealTime;
        void WaitForAttempt(int attempt)
        {
            pad.WaitFor($"{attempt}/5");
            Assert.InRange(Clock.RealTime - shown, 4.9f, 5.5f);
            shown = Clock.RealTime;
        }

        if (serverComesBack)
        {
            relay.Dispose();
            game.Server.Gateway.IsRefusing = false;
            WaitForAttempt(3);
            game.RunUntil(() =>
                game.Sandbox.Sent.OfType<S_USER_RECONNECTION>().Any() && !game.IsShowing("ReconnectionPad")
            );
            game.RunFor(0.5f);
            Assert.Equal(2, relay.Taken);
            Assert.IsType<AIActAutoGame>(AutoPlay.curAct);
            Assert.True(Hero.IsHandAutoGame);
            return;
        }

        WaitForAttempt(3);
        game.ScreenshotBothSizes("reconnecting-through-relay");
        for (var attempt = 4; attempt <= NetworkManager.MaxReconnectTimes; attempt++)
            WaitForAttempt(attempt);
        // The game gives up where a sixth attempt would start, with the fifth's count shown meanwhile.
        game.RunUntil(() => Game.GameStepManager.CurGameStepState == eGameStepState.MapToLogin, seconds: 6);
        Assert.InRange(Clock.RealTime - shown, 4.9f, 5.5f);
        game.RunUntil(() => game.IsShowing("LoginPad") && !game.IsShowing("ReconnectionPad"));
        Assert.Equal(NetworkManager.MaxReconnectTimes, relay.Taken);

        relay.Dispose();
        game.Server.Gateway.IsRefusing = false;
        game.SignIn();
        game.Play();
    }

    [Fact]
    public void A_server_that_gives_up_the_session_offers_only_the_way_back_to_login()
    {
        using var game = TestGame.EnterWorld();
        game.Server.Gateway.IsRefusing = true;
        game.Sandbox.ClientPeer!.Cut();
        var pad = game.Pad("ReconnectionPad").WaitFor("1/5");

        // As a closing notice does that is read while the attempts go on.
        NetworkManager.Instance!.NeedReconnect = false;
        pad.WaitFor("The server has closed the connection.");
        game.Screenshot("server-disconnected");
        Assert.False(pad.IsShown("ReconnectionComponent"));

        game.Server.Gateway.IsRefusing = false;
        pad.Click("goLoginBtn");
        game.RunUntil(() => game.IsShowing("LoginPad") && !game.IsShowing("ReconnectionPad"));
        game.SignIn();
        game.Play();
        game.Errors.Expect("Error//");
    }

    /// <summary>The question comes over an invitation that stood open, which waits under it.</summary>
    [Fact]
    public void A_server_that_announces_its_closing_is_not_asked_again_and_the_way_leads_to_login()
    {
        using var game = TestGame.EnterWorld();
        var invitation = new MainTipActiveOpenTipInfo
        {
            content = "The Nightfall Raid has begun. Go to the crypt now?",
            isShowCancelBtn = true,
        };
        Game.EventSystem.Run("MainTipPad_ActiveOpenTipTip", invitation);
        game.Pad("MainTipPad").WaitFor("The Nightfall Raid has begun.");

        game.Server.Gateway.AnnounceClosing();
        game.Pad("MainPad").WaitFor("The server is closing.");
        CutAndTakeTheWayToLogin(game, "The server has closed the connection.", "server-closing");

        game.SignIn();
        game.Play();
    }

    [Fact]
    public void In_a_copy_that_cannot_be_resumed_a_lost_connection_makes_no_attempt_and_offers_login()
    {
        using var game = TestGame.EnterWorld();
        const int unresumable = 90_001;
        Game.CurrentMapInfo.InstanceID = unresumable;
        typeof(GameConst)
            .GetProperty(nameof(GameConst.DisconnectedBackLoginInstanceID))!
            .SetValue(Game.GameConst, new[] { unresumable });

        CutAndTakeTheWayToLogin(game, "The connection to the server was lost", "lost-in-copy");
    }

    /// <summary>The server no longer holds the oldest of what the client missed, so resuming would leave a gap.</summary>
    [Fact]
    public void A_session_that_lost_part_of_what_the_client_missed_is_not_resumed_and_leads_to_login()
    {
        using var game = TestGame.EnterWorld();
        var peer = game.Sandbox.ClientPeer!;
        peer.IsStalled = true;
        for (var i = 0; i <= Lanternfall.Sandbox.Session.MostFramesKept; i++)
            peer.Session.Send(new S_CLIENT_HEART());

        peer.Cut();
        var dialog = game.Pad("ToolPad").WaitFor("The connection to the server was lost.");
        game.RunUntil(() => !game.IsShowing("ReconnectionPad"));
        game.Screenshot("session-gap");
        Assert.Empty(game.Sandbox.Sent.OfType<S_USER_RECONNECTION>());
        Assert.False(NetworkManager.Instance!.NeedReconnect);

        dialog.Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => game.IsShowing("LoginPad"));
        game.Errors.Expect("Error//");
        game.SignIn();
        game.Play();
    }

    /// <summary>
    /// The server goes down under a playing client, resetting its connection as a crash does or closing it as a
    /// shut-down does, and comes up again while the pad counts. The new server knows nothing of the old session, so it
    /// refuses to resume it; the player signs in again and finds his character as the server last saved it.
    /// </summary>
    [Theory]
    [InlineData("crashes")]
    [InlineData("shuts down")]
    public void A_server_restarted_under_the_game_refuses_the_old_session_and_the_player_signs_in_again(string how)
    {
        using var game = TestGame.EnterWorld((_, me) => me.Level = 23);
        var network = NetworkManager.Instance!;

        game.Sandbox.Stop(orderly: how == "shuts down");
        var pad = game.Pad("ReconnectionPad").WaitFor("1/5");
        pad.WaitFor("2/5");
        Assert.Equal(eNetworkState.Reconnecting, network.CurNetworkState);

        game.Sandbox.StartAgain(TimeSpan.FromSeconds(10));
        var dialog = game.Pad("ToolPad").WaitFor("The connection to the server was lost.");
        Assert.Single(game.Sandbox.Requests.OfType<C_USER_RECONNECTION>());
        Assert.Empty(game.Sandbox.Sent.OfType<S_USER_RECONNECTION>());
        Assert.False(network.NeedReconnect);
        game.RunUntil(() => !game.IsShowing("ReconnectionPad"));
        game.Errors.Expect("Connect Error");
        game.Errors.Expect(how == "crashes" ? "ReceiveError//" : "ReceiveDisconenctError//Receive 0 Bytes");

        dialog.Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => game.IsShowing("LoginPad"));
        game.SignIn();
        game.Play();
        Assert.Equal(23u, Game.CharacterInfo.level);
    }

    [Fact]
    public void The_lost_connection_dialog_leads_back_to_login()
    {
        using var game = TestGame.EnterWorld();

        NetworkManager.Instance!.ShowDisconnectPad();

        var dialog = game.Pad("ToolPad").WaitFor("Please sign in again.");
        Assert.False(dialog.Shows("again.."));
        dialog.Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => game.IsShowing("LoginPad"));
        game.SignIn();
        game.Play();
    }

    /// <summary>
    /// Cancel on the word that the connection is lost, whether the server refused the old session or a resumed one
    /// never answered, ends the game: the player is not left in a world that nothing reaches any more.
    /// </summary>
    [Theory]
    [InlineData("refused")]
    [InlineData("unanswered")]
    public void Cancel_on_the_lost_connection_ends_the_game(string how)
    {
        using var game = TestGame.EnterWorld();
        if (how == "refused")
        {
            game.Sandbox.Stop(orderly: false);
            game.Pad("ReconnectionPad").WaitFor("1/5");
            game.Sandbox.StartAgain(TimeSpan.FromSeconds(1));
            game.Errors.Expect("Connect Error");
            game.Errors.Expect("ReceiveError//");
        }
        else
        {
            NetworkManager.Instance!.ShowDisconnectPad();
        }

        var dialog = game.Pad("ToolPad").WaitFor("The connection to the server was lost.");
        Assert.False(EngineHost.QuitRequested);
        dialog.Click("ToolDialogTip/cancelBtn");
        game.RunUntil(() => EngineHost.QuitRequested, seconds: 2);
    }

    [Fact]
    public void A_login_refusal_that_comes_in_the_world_leaves_the_way_back_to_login()
    {
        using var game = TestGame.EnterWorld();

        game.Sandbox.Push(new S_LOGIN_ERROR { Rlt = 1 });

        var dialog = game.Pad("ToolPad").WaitFor("Please sign in again.");
        dialog.Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => game.IsShowing("LoginPad"));
        game.SignIn();
        game.Play();
    }

    /// <summary>Cuts the connection, which is not tried again; the dialog that says so leads to login.</summary>
    private static void CutAndTakeTheWayToLogin(TestGame game, string dialogText, string screenshot)
    {
        game.Sandbox.ClientPeer!.Cut();
        var dialog = game.Pad("ToolPad").WaitFor(dialogText);
        // A notice still scrolling waits under the question rather than cross its frame.
        game.RunFor(0.5f);
        Assert.False(game.Pad("MainTipPad").IsShown("RollTip"));
        game.ScreenshotBothSizes(screenshot);

        Assert.Equal(eNetworkState.Closed, NetworkManager.Instance!.CurNetworkState);
        Assert.False(game.IsShowing("ReconnectionPad"));
        dialog.Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => game.IsShowing("LoginPad"));
        game.Errors.Expect("Error//");
    }

    /// <summary>Listens at a port, and closes every connection that it takes.</summary>
    private sealed class DroppingRelay : IDisposable
    {
        private readonly Socket listener = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        private int taken;

        /// <summary>
        /// The relay takes its connections on a thread of its own: one of the shared pool can be late by seconds on a
        /// busy machine, while the game's clock runs on, and a link left waiting in the queue would pass for one the
        /// server had taken.
        /// </summary>
        public DroppingRelay(int port)
        {
            listener.Bind(new IPEndPoint(IPAddress.Loopback, port));
            listener.Listen();
            new Thread(DropAll) { IsBackground = true, Name = "Dropping relay" }.Start();
        }

        public int Taken => Volatile.Read(ref taken);

        public void Dispose() => listener.Dispose();

        private void DropAll()
        {
            try
            {
                while (true)
                {
                    using var connection = listener.Accept();
                    Interlocked.Increment(ref taken);
                    connection.Shutdown(SocketShutdown.Both);
                }
            }
            catch (Exception error) when (error is SocketException or ObjectDisposedException)
            {
                // The relay was closed.
            }
        }
    }
}
