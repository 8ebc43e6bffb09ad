namespace Lanternfall.Sandbox;

/// <summary>Heartbeats and reconnection.</summary>
internal sealed class ConnectionArea : SandboxArea
{
    private const int ConnectionEnded = 6;

    protected internal override void Start()
    {
        OnSession<C_HEARTBEAT_CHECK>((session, _) => session.Send(new S_HEARTBEAT_CHECK { ServerTime = Now }));
        OnSession<C_CLIENT_HEART>((session, _) => session.Send(new S_CLIENT_HEART()));
        OnSession<C_USER_RECONNECTION>(Reconnect);
    }

    private void Reconnect(Session fresh, C_USER_RECONNECTION request)
    {
        if (
            Server.Gateway.Resume(fresh, request.UserName, request.ConnectionFlag, request.GameMessageID)
            is not { } session
        )
        {
            fresh.Send(new S_USER_LOGOUT { Rlt = ConnectionEnded });
            return;
        }

        session.ResendAfter(request.GameMessageID);

        // The answer speaks of this connection alone, so it is not among what a later one is sent again.
        session.SendOnce(new S_USER_RECONNECTION { ClientMsgID = session.LastRequestNumber });
    }
}
