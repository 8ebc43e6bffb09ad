public enum eNetworkState
{
    Initial,
    Connecting,
    Connectted,
    ConnectFail,
    Reconnecting,
    ReconnectFailed,
    Disconnected,
    Closed,
    Undefined,
}

public sealed class eNetworkStateComparer : IEqualityComparer<eNetworkState>
{
    public bool Equals(eNetworkState x, eNetworkState y) => x == y;

    public int GetHashCode(eNetworkState state) => (int)state;
}

/// <summary>A state of the connection that may always be entered, and does nothing.</summary>
public class NetworkStateBase : IState<NetworkManager, eNetworkState>
{
    public override bool CheckTransition() => true;

    public override void Enter() { }

    public override void Execute() { }

    public override void Exit() { }
}

public sealed class NetworkInitState : NetworkStateBase
{
    public override void Enter() => Owner.Init();
}

public sealed class NetworkConnectingState : NetworkStateBase;

public sealed class NetworkConnectFailState : NetworkStateBase;

public sealed class NetworkConnecttedState : NetworkStateBase
{
    public override void Execute() => Owner.UpdateMsgQuene();
}

/// <summary>The attempts are spent: back to the login, whose sign-in box says the connection was lost.</summary>
public sealed class NetworkReConnectFailedState : NetworkStateBase
{
    public override void Enter()
    {
        NetworkManager.ReturnToLogin();
        SystemManager.ExplainOnceAtLogin(GameHelper.GetLanText("user", "logout6"));
    }
}

/// <summary>Lasts one step, then leads to a reconnection or to the end.</summary>
public sealed class NetworkDisConnectedState : NetworkStateBase
{
    private bool ToReconnect;

    public override bool CheckTransition() => Owner.CurNetworkState != eNetworkState.Disconnected;

    public override void Enter() => ToReconnect = Owner.NeedReconnect;

    public override void Execute()
    {
        Owner.ChangeState(ToReconnect ? eNetworkState.Reconnecting : eNetworkState.Closed);
        ToReconnect = false;
    }
}

public sealed class NetworkClosedState : NetworkStateBase
{
    public override void Enter() => AutoPlayBrake.StopAutoPlay();
}
