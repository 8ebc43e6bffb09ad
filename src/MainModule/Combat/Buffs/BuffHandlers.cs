/*
 * Passes two kinds of received buff message on: one whole, as a game event, the other entry by
 * entry, as messages to the main character.
 */
namespace NetSocket.Handler;

/// <summary>Ends the showing of element marks; the buffs themselves stay.</summary>
public sealed class SVirtualRemoveBuff : Handler<S_VIRTUAL_REMOVE_BUFF>
{
    public override void action() => Game.EventSystem.Run(EventNames.OnMain_VirtualRemoveBuffEffect, Msg);
}

public sealed class SSynItemBufferHandler : Handler<S_SYN_ITEM_BUFF>
{
    public override void action()
    {
        // Without a scene or main character the entries are dropped, not kept for later.
        if (Game.Scene?.MainPlayerEntity is not { } hero)
            return;

        foreach (var buff in Msg.ItemBuffMsg)
        {
            hero.SendMsg(BuffMgrMsg.AddBuff_ItemBuffMsgg, buff);
            hero.SendMsg(BuffMgrMsg.UpdateOwnedBuffs);
        }
    }
}
