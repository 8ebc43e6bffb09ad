/*
 * Receives the server's copy-map messages and passes them on, one small handler per message type.
 * Each handler derives from Handler with its message type, reads the typed message from Msg, and
 * does its work in action. The handlers keep no state and decide almost nothing: apart from two
 * that do nothing, they call the matching CopyMapSystem method, which holds the rules. A change to
 * what a message does therefore belongs in CopyMapSystem, while a change here affects only
 * routing, null handling or call order.
 */
using QKHF;

namespace NetSocket.Handler;

// The server's messages about copy maps: entering, results, the in-instance syncs, entries, sweeps and boxes.

public sealed class SBattleResultHandler : Handler<S_BATTLE_RESULT>
{
    public override void action() => CopyMapSystem.SetBattleResult(Msg);
}

public sealed class SInstanceNpcStateHandler : Handler<S_INSTANCE_NPC_STATE>
{
    /// <summary>
    /// The message is received and dropped, so an NPC state sent by the server changes nothing
    /// through this handler.
    /// </summary>
    public override void action() { }
}

public sealed class SEnterInstanceHandler : Handler<S_ENTER_INSTANCE>
{
    public override void action() => CopyMapSystem.SetInsBattleData(Msg);
}

public sealed class SEnterInstanceConfirmHandler : Handler<S_ENTER_INSTANCE_CONFIRM>
{
    public override void action() => CopyMapSystem.EnterInsConfirmHandler(Msg);
}

public sealed class SMagicChooseBuffHandler : Handler<S_CHOOSE_BUFF>
{
    /// <summary>
    /// Dropped as well: the server's answer to a buff choice has no effect here. The magic floor's
    /// buff data has its own handler, SSynMagicBuffHandler.
    /// </summary>
    public override void action() { }
}

/// <summary>The single-boss entry times are stored before the entry records are replaced.</summary>
public sealed class SReqInstanceDataHandler : Handler<S_REQ_INSTANCE_DATA>
{
    public override void action()
    {
        // Both calls get the same message, and both run on the calling thread, one after the
        // other.
        BossSystem.SaveSingleBossEnterTime(Msg);
        CopyMapSystem.OnReqInstanceData(Msg);
    }
}

public sealed class SInsBuyBuffHandler : Handler<S_INS_BUY_BUF>
{
    public override void action() => CopyMapSystem.SetInsBuyBuff(Msg);
}

public sealed class SSynInsMonsReqHandler : Handler<S_SYN_INS_MONS_SEQ>
{
    /// <summary>
    /// Msg is an S_SYN_INS_MONS_SEQ, the wave sync, although the class name ends in Req; search by
    /// message type to find this handler.
    /// </summary>
    public override void action() => CopyMapSystem.SetSynInsMonsSeqData(Msg);
}

public sealed class SSynInsMonsKillNumHandler : Handler<S_SYN_INS_MONS_KILL_NUM>
{
    public override void action() => CopyMapSystem.SetSynInsKillMonsData(Msg);
}

public sealed class SSynInsTimesHandler : Handler<S_SYN_INS_TIMES>
{
    /// <summary>
    /// A message without PitMsg is handed on as an empty one, so UpDataInsTimes does not receive
    /// null. The flag false marks a plain sync of the entry times.
    /// </summary>
    public override void action() => CopyMapSystem.UpDataInsTimes(Msg.PitMsg ?? new(), false);
}

public sealed class SBuyInsTimesHandler : Handler<S_BUY_INS_TIMES>
{
    /// <summary>
    /// Takes the same path as the sync above, but with true, which is how UpDataInsTimes can tell a
    /// purchase from a sync. Keep the two flags different.
    /// </summary>
    public override void action() => CopyMapSystem.UpDataInsTimes(Msg.PitMsg ?? new(), true);
}

public sealed class SInstanceSweepHandler : Handler<S_INSTANCE_SWEEP>
{
    public override void action() => CopyMapSystem.SetSaoDangData(Msg);
}

public sealed class SSynInstanceEffectHandler : Handler<S_SYN_INSTANCE_EFFECT>
{
    public override void action() => CopyMapSystem.OnSynInsMxdBuffInfo(Msg);
}

public sealed class SSynPirateBoatInfoHandler : Handler<S_SYN_PIRATE_BOAT_INFO>
{
    public override void action() => CopyMapSystem.SetSynPirateBoatInfo(Msg);
}

public sealed class SPirateboatRankHandler : Handler<S_PIRATEBOAT_RANK>
{
    public override void action() => CopyMapSystem.SetPirateboatRank(Msg);
}

public sealed class SInsCallFriendHandler : Handler<S_INS_CALL_FRIEND>
{
    public override void action() => CopyMapSystem.SetInsCallFriend(Msg);
}

public sealed class SInsCallEndHandler : Handler<S_INS_CALL_END>
{
    public override void action() => CopyMapSystem.SetInsCallEnd(Msg);
}

public sealed class SReceiveInstanceBoxHandler : Handler<S_RECEIVE_INSTANCE_BOX>
{
    public override void action() => CopyMapSystem.SetReceiveInstanceBox(Msg);
}

public sealed class SSynExPirateBoatInfoHandler : Handler<S_SYN_EX_PIRATE_BOAT_INFO>
{
    public override void action() => CopyMapSystem.SetSynExPirateBoatInfo(Msg);
}

public sealed class SSynInsCallPlayersHandler : Handler<S_INS_CALL_PLAYERS>
{
    public override void action() => CopyMapSystem.SetSynInsCallPlayers(Msg);
}

public sealed class SRefreshMhclDmgRankHandler : Handler<S_REFRESH_MHCL_DMG_RANK>
{
    /// <summary>
    /// The CopyMapSystem method has the same name as this class; the qualifier makes this a method
    /// call.
    /// </summary>
    public override void action() => CopyMapSystem.SRefreshMhclDmgRankHandler(Msg);
}

public sealed class SRefreshInsDmgRankHandler : Handler<S_REFRESH_INS_DMG_RANK>
{
    public override void action() => CopyMapSystem.SRefreshInsDmgRankHandler(Msg);
}

public sealed class SChangeInsTransBuffHandler : Handler<S_CHANGE_TRANSBUFF>
{
    public override void action() => CopyMapSystem.OnChangeInsTransBuffHandler(Msg);
}

public sealed class SSynInsTransBuffHandler : Handler<S_SYN_TRANSBUFF>
{
    public override void action() => CopyMapSystem.OnSynInsTransBuffHandler(Msg);
}

/// <summary>
/// The message id is given explicitly, taken from HotFixMessage.MessageID, which the other handlers
/// here do without. Keep it together with the class when moving or renaming it.
/// </summary>
[MessageId((int)HotFixMessage.MessageID.SSweepZldt)]
public sealed class SSweepZldtHandler : Handler<S_SWEEP_ZLDT>
{
    public override void action() => CopyMapSystem.SSweepZldtHandler(Msg);
}

public sealed class SSynMagicBuffHandler : Handler<S_SYN_MAGIC_BUFF>
{
    public override void action() => CopyMapSystem.SSynMagicBuffHandler(Msg);
}

public sealed class SSynMagicFloorMonsSeqHandler : Handler<S_SYN_MAGIC_FLOOR_MONS_SEQ>
{
    public override void action() => CopyMapSystem.SynMagicFloorMonsSeqHandler(Msg);
}

public sealed class SCallMonsterBossHandler : Handler<S_CALL_MONSTER_BOSS>
{
    /// <summary>
    /// Msg is not passed on: the arrival alone is the signal, so fields of this message have no
    /// effect.
    /// </summary>
    public override void action() => CopyMapSystem.SCallMonsterBossHandler();
}

public sealed class SEnterMagicFloorHandler : Handler<S_ENTER_MAGIC_FLOOR>
{
    public override void action() => CopyMapSystem.EnterMagicFloorHandler(Msg);
}

public sealed class SReceiveMagicFloorBoxHandler : Handler<S_RECEIVE_MAGIC_FLOOR_BOX>
{
    public override void action() => CopyMapSystem.ReceiveMagicFloorBoxHandler(Msg);
}

public sealed class SEnterGuildBossTwoHandler : Handler<S_ENTER_GUILD_BOSS_TWO>
{
    public override void action() => CopyMapSystem.EnterGuildBossTwoHandler(Msg);
}
