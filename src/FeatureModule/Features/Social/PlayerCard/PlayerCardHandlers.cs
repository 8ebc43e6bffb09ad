/*
 * Passes each battle-details answer to PlayerDetailSystem, which stores it for comparison.
 */
using QKHF;

namespace NetSocket.Handler;

public sealed class SGetPlayerDetailBattleHandler : Handler<S_GET_PLAYER_BATTLE_INFO>
{
    public override void action() => PlayerDetailSystem.GetPlayerBattleDetailHandler(Msg);
}
