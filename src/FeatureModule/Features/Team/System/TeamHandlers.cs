/*
 * Routes the server's team messages into the client, one handler class for each message type, with
 * the work done in action() on the received Msg. Many handlers pass the message to a static
 * TeamSystem method, which changes the shared team data and then refreshes the views. Others write
 * a matching state straight into GameDataManager.teamPadData, or raise an event that leaves the
 * reaction to its listeners. Some replies only lead to a new request: joining a team asks for the
 * full state, and the S_REQ_TEAM_DATA answer then fills the member list.
 */
using QKHF;

namespace NetSocket.Handler;

// The server's messages about teams. Each hands its message to the team system.

public sealed class SReqTeamDataHandler : Handler<S_REQ_TEAM_DATA>
{
    public override void action() => TeamSystem.RefreshTeamData(Msg);
}

/// <summary>
/// ResCreatTeam stores the new team id and ends by requesting the full team data, so the members
/// appear only once SReqTeamDataHandler has run.
/// </summary>
public sealed class SCreateTeamHandler : Handler<S_CREATE_TEAM>
{
    public override void action() => TeamSystem.ResCreatTeam(Msg);
}

/// <summary>The player's own application went out; the leader's alert sounds where an application comes in.</summary>
public sealed class SApplyJoinHandler : Handler<S_APPLY_JOIN_TEAM>
{
    public override void action() => GameHelper.ShowTip_OperationTips(TeamSystem.Sheet, "teamtxt20");
}

/// <summary>
/// LeaveTeam wipes the local team, both matching states, the selected targets and any running ready
/// check, so nothing of the old team carries over into the next.
/// </summary>
public sealed class SLeaveTeamHandler : Handler<S_LEAVE_TEAM>
{
    public override void action() => TeamSystem.LeaveTeam(Msg.Flag);
}

public sealed class SAgreeApplyTeamHandler : Handler<S_AGREE_APPLY_TEAM>
{
    public override void action() { }
}

public sealed class SRefuseApplyTeamHandler : Handler<S_REFUSE_APPLY_TEAM>
{
    public override void action() => TeamSystem.RefuseApplyTeam(Msg);
}

/// <summary>
/// Nothing is read from the message. The full state is requested instead, and its answer rebuilds
/// the member list from scratch.
/// </summary>
public sealed class SJoinTeamHandler : Handler<S_JOIN_TEAM>
{
    public override void action() => TeamSystem.SendReqTeamData();
}

/// <summary>
/// Concerns players in view as well as teammates: it resets the team on the leaver's remote record.
/// A departure from the player's own team is handled by SSomeBodyLeaveMyTeamHandler.
/// </summary>
public sealed class SSomeBodyLeaveTeamHandler : Handler<S_SOME_BODY_LEAVE_TEAM>
{
    public override void action() => TeamSystem.ResSomeBodyLeaveTeam(Msg);
}

public sealed class STeamPlayerExitHandler : Handler<S_TEAM_PLAYER_EXIT>
{
    public override void action() { }
}

public sealed class STeamPlayerLoginHandler : Handler<S_TEAM_PLAYER_LOGIN>
{
    public override void action() { }
}

public sealed class STeamLeaderChangeHandler : Handler<S_TEAM_LEADER_CHANGE>
{
    public override void action() => TeamSystem.ResTeamLeaderChange(Msg);
}

public sealed class SSomeBodyApplyJoinHandler : Handler<S_SOME_BODY_APPLY_JOIN>
{
    public override void action() => TeamSystem.UpdateSomeBodyApplyJoin(Msg);
}

public sealed class SSomeBodyInviteJoinHandler : Handler<S_SOME_BODY_INVITE_JOIN>
{
    public override void action() => TeamSystem.UpdateResInviteJoin(Msg);
}

public sealed class SGetApplyListHandler : Handler<S_GET_APPLY_LIST>
{
    public override void action() => TeamSystem.ResApplyTeamData(Msg);
}

public sealed class SSomeBodyJoinMyTeamHandler : Handler<S_SOME_BODY_JOIN_MY_TEAM>
{
    // A join that names nobody brings in no one.
    public override void action()
    {
        // The pattern lets a message through only when both the player and its basic data are
        // present. Without it the member would be built from an empty BasePlayerMsg and listed
        // under id 0.
        if (Msg.PlayerMsg is { BasePlayerMsg: not null } joined)
            TeamSystem.ResSomeBodyJoinMyTeam(joined);
    }
}

public sealed class SSomeBodyLeaveMyTeamHandler : Handler<S_SOME_BODY_LEAVE_MY_TEAM>
{
    public override void action() => TeamSystem.ResSomeBodyLeaveMyTeam(Msg);
}

public sealed class SFollowTeamleaderHandler : Handler<S_FOLLOW_TEAMLEADER>
{
    public override void action() => TeamSystem.UpdateTeamCallFollowState(Msg);
}

public sealed class SChangeTeamInfoHandler : Handler<S_CHANGE_TEAM_INFO>
{
    public override void action() => TeamSystem.ChangeTeamInfoHandler(Msg);
}

/// <summary>
/// Sets TeamMateState, the team's own search for members, which is separate from the MateState that
/// SMateToTeamHandler sets. A full team led by this player ends that search in
/// ResSomeBodyJoinMyTeam.
/// </summary>
public sealed class SMateMemberHandler : Handler<S_MATE_MEMBER>
{
    public override void action() => GameDataManager.teamPadData.TeamMateState = Msg.MateState;
}

/// <summary>
/// The state and the target are stored together, so the target id belongs to the search now
/// reported. LeaveTeam resets both.
/// </summary>
public sealed class SMateToTeamHandler : Handler<S_MATE_TO_TEAM>
{
    public override void action()
    {
        GameDataManager.teamPadData.MateState = Msg.MateState;
        GameDataManager.teamPadData.PlayerAutoTargetID = Msg.SrcID;
    }
}

public sealed class SGetAllTeamHandler : Handler<S_GET_ALL_TEAM>
{
    public override void action() => TeamSystem.SetCurrentMapAllTeam(Msg);
}

public sealed class SClearApplylistHandler : Handler<S_CLEAR_APPLYLIST>
{
    public override void action() => TeamSystem.ClearApplyTeam(Msg);
}

/// <summary>
/// Goes out as an event with the whole message as its argument, so listeners must accept
/// S_TEAM_FOLLOW, as TeamSystem.UpdateTeamFollowState does.
/// </summary>
public sealed class SFollowSelfHandler : Handler<S_TEAM_FOLLOW>
{
    public override void action() => MainGame.EventSystem.Run(EventNames.OnTeamPad_RefreshFollowState, Msg);
}

public sealed class STeamleaderPositionInfoHandler : Handler<S_TEAMLEADER_POSITION_INFO>
{
    public override void action() => TeamSystem.TeamleaderPositionInfoHandler(Msg);
}

public sealed class SSynMateCreateTeamHandler : Handler<S_SYN_MATE_CREATE_TEAM>
{
    public override void action() { }
}

public sealed class SSomeBodyJoinTeamHandler : Handler<S_SOME_BODY_JOIN_TEAM>
{
    public override void action() => TeamSystem.ResSomeBodyJoinTeam(Msg);
}

public sealed class STeamNpcTalkHandler : Handler<S_TEAM_NPC_TALK>
{
    public override void action() => TeamSystem.TeamNpcTalk(Msg);
}

public sealed class STeamTaskNumHandler : Handler<S_SYN_TEAM_TASK_NUM>
{
    public override void action() => MainGame.EventSystem.Run(EventNames.OnTeamSystem_SetTeamTaskCurrentCount, Msg);
}

public sealed class SSynTeamPlayerHpHandler : Handler<S_SYN_TEAM_PLAYER_HP>
{
    public override void action() => TeamSystem.UpDateTeamPlayerHp(Msg);
}

public sealed class SSynTeamPlayerLevelHandler : Handler<S_SYN_TEAM_PLAYER_CHANGE_LEVEL>
{
    public override void action() => TeamSystem.UpDateTeamPlayerLevel(Msg);
}

public sealed class SRobotInvitePlayerTeamHandler : Handler<S_ROBOT_INVITE_PLAYER_TEAM>
{
    public override void action() => TeamSystem.SRobotInvitePlayerTeamHandler(Msg);
}

/// <summary>
/// The ready check also travels by event. TeamSystem.OnOpenInstance takes this message type and
/// begins the check, and UpdateTeamReadyState takes the answers that follow.
/// </summary>
public sealed class SOpenInstanceHandler : Handler<S_OPEN_INSTANCE>
{
    public override void action() => MainGame.EventSystem.Run(EventNames.CopyMapPad_OnOpenInstance, Msg);
}

public sealed class SAgreeJoinInstanceHandler : Handler<S_AGREE_JOIN_INSTANCE>
{
    public override void action() => MainGame.EventSystem.Run(EventNames.CopyMapPad_UpdateTeamReadyState, Msg);
}
