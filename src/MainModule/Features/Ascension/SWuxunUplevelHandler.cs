/*
 * Compares the answered rank with the stored one to pick the tip, then stores rank and experience
 * either way.
 */
using System.Globalization;

namespace NetSocket.Handler;

/// <summary>The server's answer to a rank-up: the rank now held.</summary>
public sealed class SWuxunUplevelHandler : Handler<S_WUXUN_UPLEVEL>
{
    public override void action()
    {
        var me = PadDataManager.characterInfo;
        if (Msg.WuxunID == me.RealmId)
            GameHelper.ShowTip_OperationTips("ReputationPad", "taskaward");
        else
        {
            Game.AudioManager.PlayAndCacheSoundWithName("aushow010");
            Game.EventSystem.Run(EventNames.MainTipPad_SuccEffTip, "进阶成功");
            // Still the old rank: going from 3 to 4 shows "advance3", so the assignment must stay
            // below.
            GameHelper.ShowTip_OperationTips("ReputationPad", $"advance{me.RealmId}");
        }

        (me.RealmId, me.RealmExp) = (Msg.WuxunID, Msg.RealmExp);
        // Raised last, so listeners read the new rank.
        Game.EventSystem.Run(EventNames.ReputationSystem_ReputationUpgrade);
    }
}
