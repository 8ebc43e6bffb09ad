using System.Collections.Concurrent;

/// <summary>
/// The main thread's owner of the game connection: runs its state machine and the handlers of received messages.
/// </summary>
public sealed partial class NetworkManager : Behaviour
{
    public static readonly ClientHandler ClientHandle = new();

    /// <summary>The sequence number of the server frame whose handler runs now, or ran last.</summary>
    public static long CurrentGameMessageID;

    private readonly TQueue<IMessageHandler> _queue = new();

    // What the socket's threads have reported; applied in order at the next fixed step.
    private readonly ConcurrentQueue<Action> socketEvents = new();

    private IStateMachine<NetworkManager, eNetworkState>? mStateMachine;

    public static NetworkManager? Instance { get; private set; }

    public eNetworkState CurNetworkState { get; private set; }

    /// <summary>Whether a lost connection is to be reconnected.</summary>
    public bool NeedReconnect { get; set; }

    /// <summary>Starts a new conversation with a server; nothing of an earlier one carries over.</summary>
    public void Connect(string host, int port, string sign, uint time, string site, int userID, int channelID)
    {
        ClientHandle.Disconnect();
        socketEvents.Clear();
        ClearQueue();
        CurrentGameMessageID = 0;
        (unansweredSince, isAwaitingCharacter) = (0, false);

        NeedReconnect = true;
        ChangeState(eNetworkState.Connecting);
        ClientHandle.Connect(host, port, sign, time, site, userID, channelID);
    }

    public void Disconnect()
    {
        NeedReconnect = false;
        OnDisconnect();
        ClientHandle.Disconnect();
        socketEvents.Clear();
    }

    public void ChangeState(eNetworkState id)
    {
        if (mStateMachine?.GetState(id) is not { } state || !CheckCanTransition(state))
            return;

        CurNetworkState = id;
        mStateMachine.ChangeState(state);
    }

    public bool CheckCanTransition(IState<NetworkManager, eNetworkState> state) => state.CheckTransition();

    public void ClearQueue() => _queue.Clear();

    public int GetMessageQueueCount() => _queue.Count;

    /// <summary>Runs the waiting handlers in the order of their arrival.</summary>
    /// <remarks>The socket's thread may empty the queue meanwhile (a pause that outgrew it), so each take is checked.</remarks>
    public void UpdateMsgQuene()
    {
        while (_queue.TryDequeue(out var handler))
        {
            CurrentGameMessageID = handler.MsgNumber;
            handler.action();
        }
    }

    /// <summary>Asks whether to go back to the login step, now that the connection is lost.</summary>
    public void ShowDisconnectPad()
    {
        var step = Game.GameStepManager?.CurGameStep;
        if (step is eGameStep.UpdateStep or eGameStep.LoginStep)
        {
            EngineLog.Error($"ShowDisconnectPad error {step}");
            return;
        }

        // The sentence ends with a full stop, whether or not the text brings its own.
        var text = GameHelper.GetLanText("user", "logout6").TrimEnd('.') + ".";
        GameHelper.ShowTip_Dialog("", text, LeaveForLogin, QuitWithoutConnection, true);
    }

    /// <summary>
    /// Declining to sign in again ends the game, as the server's own word that the connection has ended does: the
    /// world left up would reach nothing any more, and nothing would tell the player so.
    /// </summary>
    private static void QuitWithoutConnection()
    {
        EngineLog.Info("ShowDisconnectPad Quit");
        EngineHost.RequestQuit();
    }

    public static void ReturnToLogin() =>
        Game.GameStepManager?.ChangeGameStep(eGameStep.LoginStep, EmptyGameStepStatParams.Allocate());

    /// <summary>Binds the connection's callbacks.</summary>
    internal void Init()
    {
        ClientHandle.OnClientReceiveRpcData = OnReceiveRpcMessage;
        ClientHandle.OnClientSendRpcData = OnSendRpcMessage;
        ClientHandle.onClientConnected = () => OnLinkUp(OnConnectSuccess);
        ClientHandle.OnClientConnectFailed = () => socketEvents.Enqueue(OnConnectFailed);
        ClientHandle.onClientReConnected = () => OnLinkUp(OnReconnectedSuccess);
        ClientHandle.OnClientReConnectFailed = () => socketEvents.Enqueue(OnReConnectFailed);
        ClientHandle.onClientDisconnect = () => socketEvents.Enqueue(OnDisconnect);
    }

    protected override void OnCreated()
    {
        Instance = this;
        CurNetworkState = eNetworkState.Initial;
        InitFSM();
        ClientHandler.InitMsgIdMaps();
    }

    protected override void OnFixedStep()
    {
        MeasurePause();
        while (!socketEvents.IsEmpty)
        {
            // What the server said before it hung up, such as why, comes before the hanging up.
            if (CurNetworkState == eNetworkState.Connectted)
                UpdateMsgQuene();
            if (socketEvents.TryDequeue(out var socketEvent))
                socketEvent();
        }

        mStateMachine?.Step();
        UpdateCheckConnection();
    }

    protected override void OnQuit() => Disconnect();

    protected override void OnDestroyed()
    {
        mStateMachine?.Clear();
        mStateMachine = null;
        if (Instance != this)
            return;

        ClientHandle.Disconnect();
        Instance = null;
    }

    private void InitFSM()
    {
        mStateMachine = new(this, new eNetworkStateComparer());
        mStateMachine.AddState(eNetworkState.Initial, new NetworkInitState());
        mStateMachine.AddState(eNetworkState.Connecting, new NetworkConnectingState());
        mStateMachine.AddState(eNetworkState.Connectted, new NetworkConnecttedState());
        mStateMachine.AddState(eNetworkState.ConnectFail, new NetworkConnectFailState());
        mStateMachine.AddState(eNetworkState.Reconnecting, new NetworkReConnectingState());
        mStateMachine.AddState(eNetworkState.ReconnectFailed, new NetworkReConnectFailedState());
        mStateMachine.AddState(eNetworkState.Disconnected, new NetworkDisConnectedState());
        mStateMachine.AddState(eNetworkState.Closed, new NetworkClosedState());
        mStateMachine.SetCurrState(mStateMachine.GetState(CurNetworkState));
        mStateMachine.Start();
    }

    private void OnConnectSuccess()
    {
        EngineLog.Info("OnConnectted");
        ChangeState(eNetworkState.Connectted);
        CServicesLogin.SendUserLoginNew(
            SystemManager.Username,
            ClientHandle.Time,
            ClientHandle.Token,
            ClientHandle.Site,
            SystemManager.userID,
            SystemManager.channelID
        );
    }

    private void OnConnectFailed() => ChangeState(eNetworkState.ConnectFail);

    private void OnDisconnect()
    {
        (unansweredSince, isAwaitingCharacter) = (0, false);
        SystemManager.instance?.IsLogined = false;
        ChangeState(eNetworkState.Disconnected);
    }

    private static void LeaveForLogin()
    {
        Game.EventSystem.Run(EventNames.AutoGame_Stop);
        ReturnToLogin();
        MsgCenter.SendToMsg(MapComponentGobalMsg.ReleaseBlockConfigID);
        SystemManager.isNeedLogout = true;
    }
}
