/*
 * Wraps the arguments of each call in a new protocol message and hands it to Requests.Send.
 * Nothing is returned or stored here, so a caller learns the outcome only from what the server
 * sends back. One group of requests covers the matched battles: rankings, rewards, matching and
 * entry. The other manages the fixed teams, from creation and applications to invitations and
 * disbanding. The methods are independent of each other and enforce no order or check of their
 * arguments.
 */
using static NetSocket.Requests;

// The requests of the matched battles' waits and of the fixed teams.
public static partial class CservicesDailyActivity
{
    /// <summary>A ranking: 240 one-on-one, 260 threes of forms, 320 the clan battle, 331 the hero duel, 340 linked pairs.</summary>
    public static void SendGetPvpRank(int type) => Send(new C_GET_PVP_RANK { ActType = type });

    /// <summary>
    /// The ranking of the fixed teams has its own message and so takes no activity number, unlike
    /// SendGetPvpRank.
    /// </summary>
    public static void SendGetPvpTeamRank() => Send(new C_GET_PVP_TEAM_RANK());

    public static void SendGetReceivePvpStageReward() => Send(new C_RECEIVE_PVP_STAGE_REWARD());

    /// <summary>
    /// Several methods here take a rewardId, and it is the message type that tells the server which
    /// kind of reward is meant. An id sent through the wrong method still compiles.
    /// </summary>
    public static void SendGetReceiveGongXunReward(int rewardId) =>
        Send(new C_RECEIVE_GONGXUN_REWARD { RewardID = rewardId });

    public static void SendGetGuildPvpCityOwnerReward() => Send(new C_GET_GUILDPVP_CITY_OWNER());

    public static void SendGeGuildPvpRewardReward(int rewardId) =>
        Send(new C_GET_GUILD_PVP_REWARD { RewardID = rewardId });

    /// <summary>Buys (type 0) or uses (type 1) a skill of the clan battle.</summary>
    public static void SendGuildPvpBuff(int id, int type) => Send(new C_GUILDPVP_BUF { Id = id, Type = type });

    public static void SendGetGuildPvpBuffInfo() => Send(new C_GET_GUILDPVP_BUF_INFO());

    /// <summary>
    /// Both arguments are plain ints, so swapping them compiles: the mode comes first, the number
    /// of entries to buy second.
    /// </summary>
    public static void SendBuyPvpNum(int type, int num) => Send(new C_BUY_PVP_NUM { Type = type, Num = num });

    public static void SendReceivePvpReward(int rewardId) =>
        Send(new C_RECEIVE_PVP_PARTICIPANT_REWARD { RewardID = rewardId });

    /// <summary>
    /// Only sends: the matching flags of ManyPeoplePvpData, such as CurnMatePvpTrue, are not
    /// touched here, so they have to be kept in step separately.
    /// </summary>
    public static void SendPvpApply(int type) => Send(new C_PVP_APPLY { ActType = type });

    public static void SendPvpApplyCancel(int type) => Send(new C_PVP_APPLY_CANCEL { ActType = type });

    /// <summary>
    /// The braces add the ids to the message's own IdList rather than assigning a list. The
    /// sequence of ids is the order being saved, so it must not be sorted on the way.
    /// </summary>
    public static void SendSavePvpBianShenOrder(List<int> order) =>
        Send(new C_SAVE_PVP_BIANSHEN_ORDER { IdList = { order } });

    public static void SendChangeWarBand(string name, string logo) =>
        Send(new C_UPDATE_PVP_TEAM_INFO { Name = name, Logo = logo });

    public static void SendPvpEnterConfirm(int actType) => Send(new C_PVP_ENTER_CONFIRM { ActType = actType });

    /// <summary>
    /// The message is filled in the opposite order to the parameters; the names keep the two ints
    /// apart.
    /// </summary>
    public static void SendPvpApplyAgain(int actType, int time) =>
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

    /// <summary>
    /// The id is that of the player who sent the invitation, whereas SendInviteJoinWar carries the
    /// id of the one invited.
    /// </summary>
    public static void SendAgreeInviteWar(long inviterId, bool agree) =>
        Send(new C_AGREE_INVITE_PVP_TEAM { InvitePlayerID = inviterId, Agree = agree });

    public static void SendWarBandQuit() => Send(new C_PVP_TEAM_QUIT());

    public static void SendDeleteWarBandPlayer(long playerId) =>
        Send(new C_DELETE_PVP_TEAM_PLAYER { PlayerID = playerId });

    public static void SendDeleteWarBand() => Send(new C_DELETE_PVP_TEAM());

    public static void SendGetPvpTeamById(long teamId) => Send(new C_GET_PVP_TEAM_BYID { PvpTeamID = teamId });
}
