// What a pause of the application does to the connection, and the connection check.
public sealed partial class NetworkManager
{
    public const int MaxMessagesOnPause = 1300;

    private const float ReconnectAfterSeconds = 60;
    private const float SignOutAfterSeconds = 240;

    public static bool EnableCheckMessageOnPause = true;
    public static bool EnableCheckConnectionHeart = true;

    private volatile bool isPaused;

    // Set when handlers were thrown away during a pause; until a new socket, all that arrives is thrown away too.
    private volatile bool ReLoginOnResume;

    // A minimised window goes on running the game and its connection: what a pause measures is the longest time in
    // which no step ran, since only a client that stood still can have fallen behind its server.
    private float lastStepWhilePaused;
    private float longestStandstill;

    // A link that has carried no answer to a heartbeat, or to the reconnection, for this long is taken for dead.
    private const float AnswerWithinSeconds = 60;

    // When the oldest request still unanswered of those that prove the link went out on it; 0 when none waits.
    private float unansweredSince;

    /// <summary>The real time at which a connection check began; 0 when none is pending.</summary>
    public float CheckConnectionStartTime { get; private set; }

    public void EnableCheckConnection(bool enable) =>
        CheckConnectionStartTime = enable && EnableCheckConnectionHeart ? Clock.RealTime : 0;

    /// <summary>
    /// A heartbeat or the reconnection has gone out, which the server answers at once; its answer is awaited, unless
    /// an older one's already is.
    /// </summary>
    public void AwaitAnswer()
    {
        if (unansweredSince == 0 && ClientHandle.IsConnected)
            unansweredSince = Math.Max(Clock.RealTime, float.Epsilon);
    }

    /// <summary>The server has answered a heartbeat, the reconnection or the chosen character: the link is alive.</summary>
    public void OnAnswered() => (unansweredSince, isAwaitingCharacter) = (0, false);

    // The chosen character's data has been asked for and has not come: there is no session in the world to resume.
    private bool isAwaitingCharacter;

    /// <summary>
    /// The chosen character's data has been asked for, which the server answers at once: a server that hangs before
    /// it does is given up as one that never answers a reconnection, and the player is offered the way back.
    /// </summary>
    public void AwaitCharacter()
    {
        AwaitAnswer();
        isAwaitingCharacter = unansweredSince != 0;
    }

    /// <summary>
    /// Called after every step of the machine. A server that hangs, or a path that dies, without the socket closing
    /// leaves the socket unaware for as long as the other end acknowledges; the missing answer tells it. The link is
    /// then dropped as a lost one, which leads to a reconnection; but a server that took the reconnection and never
    /// answered it would take the next one too, so then the player is told that the connection is lost.
    /// </summary>
    private void UpdateCheckConnection()
    {
        if (
            unansweredSince == 0
            || CurNetworkState != eNetworkState.Connectted
            || Clock.RealTime - unansweredSince <= AnswerWithinSeconds
        )
            return;

        var wasResumed = !ClientHandle.IsAwaitingReplay;
        var wasEntering = isAwaitingCharacter;
        EngineLog.Warning(
            $"UpdateCheckConnection no answer for {AnswerWithinSeconds} s, resumed {wasResumed}, entering {wasEntering}"
        );
        NeedReconnect &= wasResumed && !wasEntering;
        ClientHandle.ClientDisconnect();
        OnDisconnect();
        // Still loading the world, the player has no session to resume: he is back at the sign-in, told why.
        if (wasEntering)
            SystemManager.ReturnToLoginSaying(GameHelper.GetLanText("Login", "ServerUnreachable"));
        else if (!wasResumed)
            ShowDisconnectPad();
    }

    public void ProcessApplicationPause(bool pause)
    {
        if (pause)
            Pause();
        else if (isPaused)
            Resume(Math.Max(longestStandstill, Clock.RealTime - lastStepWhilePaused));
        ReLoginOnResume = false;
    }

    /// <summary>Called at every fixed step.</summary>
    private void MeasurePause()
    {
        if (!isPaused)
            return;

        longestStandstill = Math.Max(longestStandstill, Clock.RealTime - lastStepWhilePaused);
        lastStepWhilePaused = Clock.RealTime;
    }

    /// <summary>Called on the socket's thread, before anything arrives on the new socket.</summary>
    private void OnLinkUp(Action outcome)
    {
        // A new socket starts from the last handler that ran, so nothing needs throwing away any longer.
        ReLoginOnResume = false;
        socketEvents.Enqueue(outcome);
    }

    /// <summary>Called on the socket's thread.</summary>
    private void OnReceiveRpcMessage(IMessageHandler handler)
    {
        // Once some are thrown away, so is all that comes after them: had a later one run, the reconnection on resume
        // would tell the server to send again only what came after that one.
        if (ReLoginOnResume)
            return;

        if (isPaused && EnableCheckMessageOnPause && _queue.Count >= MaxMessagesOnPause)
        {
            EngineLog.Info($"OnReceiveRpcMessage error {_queue.Count}");
            ReLoginOnResume = true;
            ClearQueue();
            return;
        }

        _queue.Enqueue(handler);
    }

    // The player's automatic actions go on: a minimised window runs them and the server hears of them, and a client
    // that stands still runs nothing anyway.
    private void Pause()
    {
        lastStepWhilePaused = Clock.RealTime;
        longestStandstill = 0;
        isPaused = true;
        EngineLog.Warning($"OnApplicationPause pause messageCount:{_queue.Count}");
    }

    private void Resume(float seconds)
    {
        isPaused = false;
        EnableCheckConnection(false);
        (unansweredSince, isAwaitingCharacter) = (0, false);

        var count = _queue.Count;
        var step = Game.GameStepManager?.CurGameStep;
        if (seconds > SignOutAfterSeconds)
        {
            EngineLog.Warning($"OnApplicationPause  LoginStep  GameHTtime == {seconds}    messageCount == {count}");
            ReturnToLogin();
        }
        else if (seconds <= ReconnectAfterSeconds && count < MaxMessagesOnPause && !ReLoginOnResume)
        {
            AutoPlayBrake.ResumeMainPlayer();
        }
        else if (step == eGameStep.Map)
        {
            EngineLog.Warning($"OnApplicationPause  Disconnected GameHTtime  == {seconds}  messageCount == {count}");
            ClientHandle.ClientDisconnect();
            ClearQueue();
            ChangeState(eNetworkState.Disconnected);
        }
        else
        {
            EngineLog.Warning($"OnApplicationPause cur step {step}, GameHTtime == {seconds}  messageCount == {count}");
        }
    }
}

[Event(EventNames.Common_OnApplicationPause)]
public sealed class NetworkManager_Common_OnApplicationPause : AEvent<bool>
{
    public override void Run(bool pause) => NetworkManager.Instance?.ProcessApplicationPause(pause);
}
