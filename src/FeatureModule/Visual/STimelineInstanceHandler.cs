namespace NetSocket.Handler;

/// <summary>Someone in the copy map has set off a cut-scene. A player who is only arriving counts it as seen.</summary>
public sealed class STimelineInstanceHandler : Handler<S_INSTANCE_BROADCAST>
{
    public override void action() =>
        Game.EventSystem.Run(
            SystemManager.IsChangingMap ? EventNames.UpdateTimelineId : EventNames.OnCheckTimeline,
            Msg.Value
        );
}
