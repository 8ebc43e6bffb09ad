namespace Lanternfall.Sandbox;

/// <summary>Heartbeats, reconnection and game-master commands.</summary>
internal sealed class ConnectionArea : SandboxArea
{
    private const int ConnectionEnded = 6;

    /// <summary>No account of this server is a game master, so every command is turned down.</summary>
    public const string NoGameMaster = "Game-master commands are not open to this account.";

    protected internal override void Start()
    {
        OnSession<C_HEARTBEAT_CHECK>((session, _) => session.Send(new S_HEARTBEAT_CHECK { ServerTime = Now }));
        OnSession<C_CLIENT_HEART>((session, _) => session.Send(new S_CLIENT_HEART()));
        OnSession<C_USER_RECONNECTION>(Reconnect);
        OnSession<C_GM_COMMAND>((session, _) => session.Send(new S_GM_COMMAND { PromptMsg = NoGameMaster }));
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
