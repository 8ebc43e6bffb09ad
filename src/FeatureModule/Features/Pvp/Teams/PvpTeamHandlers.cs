/*
 * Connects the server's messages about fixed teams to PvpTeamSystem. Each class binds one message
 * type through Handler's type argument, and its action passes the received Msg to the static
 * method of the same name. No state is kept and nothing is decided here, so a change in how an
 * answer is treated belongs in PvpTeamSystem, while a new message needs both a class here and a
 * method there.
 */
using QKHF;

namespace NetSocket.Handler;

// The server's messages about the fixed teams.

public sealed class SCreatePvpTeamHandler : Handler<S_CREATE_PVP_TEAM>
{
    public override void action() => PvpTeamSystem.SCreatePvpTeamHandler(Msg);
}

/// <summary>
/// Separate from SGetPvpTeamByidHandler below, which has its own message and method; a change to
/// one answer does not reach the other.
/// </summary>
public sealed class SGetPvpTeamHandler : Handler<S_GET_PVP_TEAM>
{
    public override void action() => PvpTeamSystem.SGetPvpTeamHandler(Msg);
}

public sealed class SGetAllPvpTeamListHandler : Handler<S_GET_ALL_PVP_TEAM_LIST>
{
    public override void action() => PvpTeamSystem.SGetAllPvpTeamListHandler(Msg);
}

public sealed class SPvpTeamJoinHandler : Handler<S_PVP_TEAM_JOIN>
{
    public override void action() => PvpTeamSystem.SPvpTeamJoinHandler(Msg);
}

public sealed class SPvpTeamDealAppHandler : Handler<S_PVP_TEAM_DEAL_APP>
{
    public override void action() => PvpTeamSystem.SPvpTeamDealAppHandler(Msg);
}

public sealed class SPvpTeamAutoAgreeHandler : Handler<S_PVP_TEAM_AUTO_AGREE>
{
    public override void action() => PvpTeamSystem.SPvpTeamAutoAgreeHandler(Msg);
}

public sealed class SClearApplyPvpTeamListHandler : Handler<S_CLEAR_APPLY_PVP_TEAM_LIST>
{
    public override void action() => PvpTeamSystem.SClearApplyPvpTeamListHandler(Msg);
}

public sealed class SGetPvpTeamAppListHandler : Handler<S_GET_PVP_TEAM_APP_LIST>
{
    public override void action() => PvpTeamSystem.SGetPvpTeamAppListHandler(Msg);
}

public sealed class SPvpTeamQuitHandler : Handler<S_PVP_TEAM_QUIT>
{
    public override void action() => PvpTeamSystem.SPvpTeamQuitHandler(Msg);
}

public sealed class SDeletePvpTeamPlayerHandler : Handler<S_DELETE_PVP_TEAM_PLAYER>
{
    public override void action() => PvpTeamSystem.SDeletePvpTeamPlayerHandler(Msg);
}

/// <summary>
/// Differs from the class above by one word in its name: this message is about the team, that one
/// about a player of it, and each has its own method.
/// </summary>
public sealed class SDeletePvpTeamHandler : Handler<S_DELETE_PVP_TEAM>
{
    public override void action() => PvpTeamSystem.SDeletePvpTeamHandler(Msg);
}

public sealed class SSomeBodyInviteJoinPvpTeamHandler : Handler<S_SOME_BODY_INVITE_JOIN_PVP_TEAM>
{
    public override void action() => PvpTeamSystem.SSomeBodyInviteJoinPvpTeamHandler(Msg);
}

public sealed class SSomeBodyApplyJoinPvpTeamHandler : Handler<S_SOME_BODY_APPLY_JOIN_PVP_TEAM>
{
    public override void action() => PvpTeamSystem.SSomeBodyApplyJoinPvpTeamHandler(Msg);
}

public sealed class SAgreeInvitePvpTeamHandler : Handler<S_AGREE_INVITE_PVP_TEAM>
{
    public override void action() => PvpTeamSystem.SAgreeInvitePvpTeamHandler(Msg);
}

/// <summary>
/// One of three invitation messages, with SSomeBodyInviteJoinPvpTeamHandler and
/// SAgreeInvitePvpTeamHandler; each goes to its own method.
/// </summary>
public sealed class SInviteJoinPvpTeamHandler : Handler<S_INVITE_JOIN_PVP_TEAM>
{
    public override void action() => PvpTeamSystem.SInviteJoinPvpTeamHandler(Msg);
}

public sealed class SGetPvpTeamByidHandler : Handler<S_GET_PVP_TEAM_BYID>
{
    public override void action() => PvpTeamSystem.SGetPvpTeamByidHandler(Msg);
}

public sealed class SUpdatePvpTeamInfoHandler : Handler<S_UPDATE_PVP_TEAM_INFO>
{
    public override void action() => PvpTeamSystem.SUpdatePvpTeamInfoHandler(Msg);
}
