namespace NetSocket.Handler;

/// <summary>Sets the server time, and tells that the link is alive.</summary>
public sealed class SHeartBeatCheckHandler : Handler<S_HEARTBEAT_CHECK>
{
    public override void action()
    {
        NetworkManager.Instance?.OnAnswered();
        APP.Instance?.timer.SetServerTime(Msg.ServerTime);
    }
}

/// <summary>Ends a pending connection check.</summary>
public sealed class SClientHeartHandler : Handler<S_CLIENT_HEART>
{
    public override void action() => NetworkManager.Instance?.EnableCheckConnection(false);
}
