/*
 * Passes the server's flower messages on to FriendSystem; when a gift's target is the player, the
 * player's own charm is updated first.
 */
using QKHF;

namespace NetSocket.Handler;

// The server's messages about flowers.

public sealed class SGiveFlowerBackHandler : Handler<S_RELATION_LOVE>
{
    public override void action()
    {
        if (Msg.TargetID == PadDataManager.characterInfo.cid)
            PadDataManager.characterInfo.charm = Msg.Charm;
        FriendSystem.OnGiveFlowerBack(Msg);
    }
}

public sealed class SFlowerLogHandler : Handler<S_FLOWER_LOG>
{
    public override void action() => FriendSystem.OnGetFlowerLog(Msg);
}
