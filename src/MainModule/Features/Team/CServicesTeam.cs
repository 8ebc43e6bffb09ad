using static NetSocket.Requests;

/// <summary>Sends the requests of teams. Nothing is checked here: the server decides, and the team system applies its answer.</summary>
public static class CServicesTeam
{
    /// <summary>Asks for the full state of the player's team.</summary>
    public static void SendReqTeamData() => Send(new C_REQ_TEAM_DATA());

    /// <summary>Forms a team for a target; an origin of 1 starts looking for members once the target is set.</summary>
    public static void SendCreateTeam(int srcId, int from) =>
        Send(new C_CREATE_TEAM { Type = srcId, SystemType = from });

    /// <summary>Applies to the team of this player.</summary>
    public static void SendApplyJoinTeam(long playerId) => Send(new C_APPLY_JOIN_TEAM { TargetPlayerID = playerId });

    public static void SendLeaveTeam(int type) => Send(new C_LEAVE_TEAM { Flag = type });

    public static void SendAgreeApplyTeam(long playerId) => Send(new C_AGREE_APPLY_TEAM { ApplyPlayerID = playerId });

    public static void SendRefuseApplyTeam(long playerId) => Send(new C_REFUSE_APPLY_TEAM { ApplyPlayerID = playerId });

    public static void SendInviteJoinTeam(long playerId) => Send(new C_INVITE_JOIN_TEAM { InviteePlayerID = playerId });

    /// <summary>1 accepts applications automatically; any other value stops that.</summary>
    public static void SendAutoAgreeJoinTeam(int type) => Send(new C_AUTO_AGREE_JOIN_TEAM { Type = type });

    public static void SendGetApplyList() => Send(new C_GET_APPLY_LIST());

    public static void SendRemoveTeamPlayer(long playerId) =>
        Send(new C_REMOVE_TEAM_PLAYER { TargetPlayerID = playerId });

    public static void SendChangeTeamLeader(long playerId) =>
        Send(new C_CHANGE_TEAM_LEADER { TargetPlayerID = playerId });

    /// <summary>Asks for the teams on the current map.</summary>
    public static void SendGetAllTeam() => Send(new C_GET_ALL_TEAM());

    public static void SendClearApplylist(int teamId) => Send(new C_CLEAR_APPLYLIST { TeamId = teamId });

    /// <summary>Sets the team's target and level range, the smaller level as the minimum.</summary>
    public static void SendChangeTeamInfo(int srcId, int minlvl, int maxlvl) =>
        Send(
            new C_CHANGE_TEAM_INFO
            {
                SrcID = srcId,
                MinLevel = Math.Min(minlvl, maxlvl),
                MaxLevel = Math.Max(minlvl, maxlvl),
            }
        );

    /// <summary>Starts (1) or stops (0) the player's matching into a team of a target.</summary>
    public static void SendMateToTeam(int srcid, int state) =>
        Send(new C_MATE_TO_TEAM { State = state, SrcID = srcid });

    public static void SendMateToTeam(int srcid, bool state) => SendMateToTeam(srcid, state ? 1 : 0);

    /// <summary>Starts (1) or stops (0) the team's matching for new members.</summary>
    public static void SendTeamToMate(int mateState) => Send(new C_MATE_MEMBER { MateState = mateState });

    public static void SendTeamToMate(bool mateState) => SendTeamToMate(mateState ? 1 : 0);

    /// <summary>The leader calls the members to follow (1) or ends the call (0).</summary>
    public static void SendFollowTeamLeader(int state) => Send(new C_FOLLOW_TEAMLEADER { State = state });

    /// <summary>Follows the leader (1) or stops (0).</summary>
    public static void SendFollowSelf(int state) => Send(new C_TEAM_FOLLOW { State = state });

    public static void SendFollowSelf(bool state) => SendFollowSelf(state ? 1 : 0);

    /// <summary>The leader opens a team copy; every member is asked to confirm.</summary>
    public static void SendOpenInstance(int instanceid) => Send(new C_OPEN_INSTANCE { InstanceId = instanceid });

    /// <summary>2 is ready to enter the team copy, 1 refuses.</summary>
    public static void SendAgreeInstance(int state) => Send(new C_AGREE_JOIN_INSTANCE { State = state });

    public static void SendRobotInviteReject() => Send(new C_ROBOT_INVITE_PLAYER_TEAM_REJECT());

    public static void SendAgreeInviteTeam(long playerId) =>
        Send(new C_AGREE_INVITE_TEAM { InvitePlayerID = playerId });

    public static void SendRefuseInviteTeam(long playerId) =>
        Send(new C_REFUSE_INVITE_TEAM { InvitePlayerID = playerId });

    /// <summary>The leader's notice that it has moved; the server passes its position to the followers.</summary>
    public static void SendLeaaderInfo() => Send(new C_TEAMLEADER_POSITION_INFO());
}
