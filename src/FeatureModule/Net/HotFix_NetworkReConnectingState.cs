using HotFixAddData = QKHF.HotFixAddData;

/// <summary>Remembers that auto-play was on, so that a successful reconnection can turn it on again.</summary>
public static class HotFix_NetworkReConnectingState
{
    [Patch(47, typeof(NetworkReConnectingState), nameof(NetworkReConnectingState.Enter))]
    public static void Enter(NetworkReConnectingState self)
    {
        if (!self.BeginEpisode())
            return;

        HotFixAddData.AutoGameOnReconnectSucc = Game.Scene is { IsAutoGame: true };
        AutoPlayBrake.StopAutoPlay();
    }
}
