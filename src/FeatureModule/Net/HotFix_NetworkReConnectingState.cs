namespace QKHF;

/// <summary>Remembers what auto-play was doing, so that a successful reconnection can take it up again.</summary>
public static class HotFix_NetworkReConnectingState
{
    [Patch(47, typeof(NetworkReConnectingState), nameof(NetworkReConnectingState.Enter))]
    public static void Enter(NetworkReConnectingState self)
    {
        if (!self.BeginEpisode())
            return;

        // Going on from an attempt whose link was lost at once, auto-play is already stopped: what it did is kept.
        if (self.GoesOn)
            return;

        // A task's fights switch auto-battle on as well: the task is what goes on, not a fight on the spot. During a
        // change of map the new map's set-up decides what goes on, as it does when the answer comes during one.
        var task =
            !SystemManager.IsChangingMap
            && Game.Scene?.MainPlayerEntity?.AIMgr is { IsStop: false, curAct: AIActDoMission act }
                ? act
                : null;
        HotFixAddData.TaskOnReconnectSucc = task;
        HotFixAddData.AutoGameOnReconnectSucc = task is null && Game.Scene is { IsAutoGame: true };
        AutoPlayBrake.StopAutoPlay();
    }
}
