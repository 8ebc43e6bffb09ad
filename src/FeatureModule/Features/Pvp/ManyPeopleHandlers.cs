/*
 * Binds each server message of these battles to one static method of ManyPeoplePvpSystem. A
 * handler keeps no state and decides nothing: the base class supplies the message as Msg, and
 * action passes it on. Checks, changes to the shared battle data and the events that redraw the
 * pages therefore belong in the called methods. For a matched fight the messages follow the order
 * application, match, confirmations, entry, then the syncs during the fight.
 */
using QKHF;

namespace NetSocket.Handler;

// The server's messages of the matched battles, the clan battle and the hero duel.

public sealed class SGetPvpRankHandler : Handler<S_GET_PVP_RANK>
{
    public override void action() => ManyPeoplePvpSystem.GetPvpRankHandler(Msg);
}

public sealed class SGetPvpTeamRankHandler : Handler<S_GET_PVP_TEAM_RANK>
{
    public override void action() => ManyPeoplePvpSystem.GetPvp3v3RankHandler(Msg);
}

public sealed class SReceivePvpStageRewardHandler : Handler<S_RECEIVE_PVP_STAGE_REWARD>
{
    public override void action() => ManyPeoplePvpSystem.GetPvpStageRewardHandler(Msg);
}

public sealed class SGetReceiveGongXunRewardHandler : Handler<S_RECEIVE_GONGXUN_REWARD>
{
    public override void action() => ManyPeoplePvpSystem.ReceiveGongXunRewardHandler(Msg);
}

public sealed class SReceivePvpRewardHandler : Handler<S_RECEIVE_PVP_PARTICIPANT_REWARD>
{
    public override void action() => ManyPeoplePvpSystem.ReceivePvpRewardHandler(Msg);
}

public sealed class SBuyPvpNumHandler : Handler<S_BUY_PVP_NUM>
{
    public override void action() => ManyPeoplePvpSystem.BuyPvpNumHandler(Msg);
}

public sealed class SSavePvpBianshenOrderHandler : Handler<S_SAVE_PVP_BIANSHEN_ORDER>
{
    public override void action() => ManyPeoplePvpSystem.SavePvpBianshenOrderHandler(Msg);
}

/// <summary>
/// The message carries the whole ranking: the called method replaces the old list, so an empty
/// message empties it.
/// </summary>
public sealed class SynGuildPvpPointRankHandle : Handler<S_SYN_GUILDPVP_GUILD_POINT_RANK2>
{
    public override void action() => ManyPeoplePvpSystem.SynGuildPvpPointRankHandle(Msg);
}

/// <summary>
/// Serves both point rewards and the position reward; the called method tells them apart by the
/// type of the reward row.
/// </summary>
public sealed class GetGuildPvpPointRewardHandle : Handler<S_GET_GUILD_PVP_REWARD>
{
    public override void action() => ManyPeoplePvpSystem.GetGuildPvpPointRewardHandle(Msg);
}

public sealed class SGetGuildPvpCityOwnerHandle : Handler<S_GET_GUILDPVP_CITY_OWNER>
{
    public override void action() => ManyPeoplePvpSystem.GetGuildPvpCityOwnerHandle(Msg);
}

public sealed class SGetGuildPvpBuffInfoHandle : Handler<S_GET_GUILDPVP_BUF_INFO>
{
    public override void action() => ManyPeoplePvpSystem.SGetGuildPvpBuffInfoHandle(Msg);
}

public sealed class SGuildPvpBuffHandle : Handler<S_GUILDPVP_BUF>
{
    public override void action() => ManyPeoplePvpSystem.SGuildPvpBuffHandle(Msg);
}

/// <summary>
/// Opens the waiting pad for the modes that wait for an answer; the one-on-one has opened its own
/// before applying.
/// </summary>
public sealed class SPvpApplyHandler : Handler<S_PVP_APPLY>
{
    public override void action() => ManyPeoplePvpSystem.PvpApplyHandler(Msg);
}

public sealed class SPvpApplyCancelHandler : Handler<S_PVP_APPLY_CANCEL>
{
    public override void action() => ManyPeoplePvpSystem.PvpApplyCancelHandler(Msg);
}

/// <summary>
/// Starts a new battle's data: the called method clears both sides and the dead forms before it
/// fills in the competitors.
/// </summary>
public sealed class SPvpMatchSuccHandler : Handler<S_PVP_MATCH_SUCC>
{
    public override void action() => ManyPeoplePvpSystem.PvpPvpMatchSuccHandler(Msg);
}

public sealed class SPvpEnterConfirmHandler : Handler<S_PVP_ENTER_CONFIRM>
{
    public override void action() => ManyPeoplePvpSystem.PvpEnterConfirmHandler(Msg);
}

public sealed class SPvpEnterHandler : Handler<S_PVP_ENTER>
{
    public override void action() => ManyPeoplePvpSystem.PvpEnterHandler(Msg);
}

/// <summary>
/// One message serves three syncs, chosen by its Type: a player's health, a player's score or a
/// tower's shield.
/// </summary>
public sealed class SSynPvpFighterHpHandler : Handler<S_SYN_PVP_FIGHTER_HP>
{
    public override void action() => ManyPeoplePvpSystem.SynPvpFighterHpHandler(Msg);
}

public sealed class SynPvpChangeBianShenHandler : Handler<S_PVP_CHANGE_BIANSHEN>
{
    public override void action() => ManyPeoplePvpSystem.SynPvpChangeBianShenHandler(Msg);
}

public sealed class SPvpBianShenDeadHandler : Handler<S_PVP_BIANSHEN_DEAD>
{
    public override void action() => ManyPeoplePvpSystem.PvpBianShenDeadHandler(Msg);
}

/// <summary>
/// Feeds the hero shown on the hero duel page, which OnShow there asks for.
/// </summary>
public sealed class SGetYxjdOwnerHandler : Handler<S_GET_YXJD_OWNER>
{
    public override void action() => ManyPeoplePvpSystem.SGetYxjdOwnerHandler(Msg);
}
