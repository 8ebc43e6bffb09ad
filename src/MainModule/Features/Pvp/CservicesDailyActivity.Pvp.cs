using static NetSocket.Requests;

// The requests of the matched battles' waits and of the fixed teams.
public static partial class CservicesDailyActivity
{
    public static void SendPvpEnterConfirm(int actType) => Send(new C_PVP_ENTER_CONFIRM { ActType = actType });

    public static void SendPvpApplyAgain(int time, int actType) =>
        Send(new C_PVP_APPLY_AGAIN { Time = time, ActType = actType });

    public static void SendPvpEnter(int actType) => Send(new C_PVP_ENTER { ActType = actType });

    public static void SendGetWarBand() => Send(new C_GET_PVP_TEAM());

    /// <summary>A page of all teams, counted from 1.</summary>
    public static void SendGetAllWarBandList(int page) => Send(new C_GET_ALL_PVP_TEAM_LIST { Page = page });

    public static void SendCreateWarBand(string name, string logo) =>
        Send(new C_CREATE_PVP_TEAM { Name = name, Logo = logo });

    public static void SendJoinWarBand(long teamId) => Send(new C_PVP_TEAM_JOIN { PvpTeamID = teamId });

    public static void SendGetWarBandAppList() => Send(new C_GET_PVP_TEAM_APP_LIST());

    /// <summary>Flag 1 takes the applicant in, 2 refuses him.</summary>
    public static void SendWarBandDealApp(int flag, long playerId) =>
        Send(new C_PVP_TEAM_DEAL_APP { PlayerID = playerId, Flag = flag });

    public static void SendClearApplylist() => Send(new C_CLEAR_APPLY_PVP_TEAM_LIST());

    public static void SendAutoAgreeJoinWar() => Send(new C_PVP_TEAM_AUTO_AGREE());

    public static void SendInviteJoinWar(long playerId) =>
        Send(new C_INVITE_JOIN_PVP_TEAM { InviteePlayerID = playerId });

    public static void SendAgreeInviteWar(long inviterId, bool agree) =>
        Send(new C_AGREE_INVITE_PVP_TEAM { InvitePlayerID = inviterId, Agree = agree });

    public static void SendWarBandQuit() => Send(new C_PVP_TEAM_QUIT());

    public static void SendDeleteWarBandPlayer(long playerId) =>
        Send(new C_DELETE_PVP_TEAM_PLAYER { PlayerID = playerId });

    public static void SendDeleteWarBand() => Send(new C_DELETE_PVP_TEAM());

    public static void SendGetPvpTeamById(long teamId) => Send(new C_GET_PVP_TEAM_BYID { PvpTeamID = teamId });
}
