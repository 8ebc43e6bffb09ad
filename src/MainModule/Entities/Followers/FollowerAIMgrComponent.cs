/*
 * Gives a follower's AI a place among its components and turns messages into calls on it. The
 * owner assigns AI while it is assembled; with none assigned, or after OnDestroy, the messages are
 * ignored.
 */
namespace ComponentSystem;

/// <summary>Holds a follower's AI and passes messages on to it.</summary>
[ComponentEvent(ComponentEventType.OnDestroy)]
[ComponentMsg(false, typeof(FollowerAIMgrComponentMsg))]
public sealed class FollowerAIMgrComponent : BaseComponent
{
    public FollowerAIBase? AI { get; set; }

    public override void OnDestroy() => AI = null;

    public override void ProcessEvent(MsgBase msg)
    {
        switch (msg.msgId)
        {
            case FollowerAIMgrComponentMsg.InitAI:
                AI?.InitAI();
                break;
            case FollowerAIMgrComponentMsg.ChangeFollowerState:
                // Has no effect before InitAI, since the AI refuses states while it has no
                // machine.
                AI?.ChangeState(msg.Read<eFollowState>());
                break;
            case FollowerAIMgrComponentMsg.ClearTarget:
                AI?.ClearTaregt();
                break;
            case FollowerAIMgrComponentMsg.ForceToMasterPositon:
                AI?.ForceToMasterPositon();
                break;
        }
    }
}
