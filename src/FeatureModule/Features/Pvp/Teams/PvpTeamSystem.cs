/*
 * Takes the server's answers about fixed teams, writes them into GameDataManager.pvpTeamData and
 * raises the events on which the open pads redraw. The data is changed before the event is raised,
 * because the pads read the shared data and get nothing passed to them. When the own team may have
 * changed, AskTeamsAgain also requests the list page on show, whose answer comes back through
 * SGetAllPvpTeamListHandler. Invitations and applications become dialogs whose buttons send the
 * reply.
 */
namespace QKHF;

/// <summary>
/// The fixed teams of the three-against-three arena: the answers about the own team, the list of teams, applications
/// and invitations, with their tips and the dialogs that answer an invitation or an application.
/// </summary>
public static class PvpTeamSystem
{
    private const string Sheet = "PvpTeamPad";
    private const string WindowSheet = "PvpTeamWindowPad";

    private static PvpTeamData Data => GameDataManager.pvpTeamData;

    private static long MyId => PadDataManager.characterInfo.playerid;

    private static void Raise(string name) => MainGame.EventSystem.Run(name);

    /// <summary>
    /// Fills the text's placeholders with the values; callers escape player and team names before
    /// passing them in.
    /// </summary>
    private static void Tip(string sheet, string key, params object?[] values) =>
        GameHelper.ShowTip_OperationTipsText(string.Format(GameHelper.GetLanText(sheet, key), values));

    /// <summary>The leader first, then the others in the message's order.</summary>
    public static List<PvpTeamPlayerMsg> SortMyTeamPlayerInfo(PvpTeamMsg team)
    {
        // A copy, so that moving the leader does not reorder the message's own list.
        List<PvpTeamPlayerMsg> members = [.. team.PvpTeamPlayerMsg];
        var at = members.FindIndex(member => member.PlayerID == team.PlayerID);
        // 0 means the leader is first already and -1 that he is not among the members; both keep
        // the order. Members 7, 9, 4 with leader 4 give index 2 and become 4, 7, 9.
        if (at > 0)
        {
            var leader = members[at];
            members.RemoveAt(at);
            members.Insert(0, leader);
        }
        return members;
    }

    /// <summary>Teams with fewer members first; among equals, the stronger first.</summary>
    public static void SortPvpTeamList(List<PvpTeamInfo> teams) =>
        teams.Sort(
            (a, b) =>
                a.pvpTeamPlayerMsgs.Count != b.pvpTeamPlayerMsgs.Count
                    ? a.pvpTeamPlayerMsgs.Count.CompareTo(b.pvpTeamPlayerMsgs.Count)
                    : b.teamInfo.Combat.CompareTo(a.teamInfo.Combat)
        );

    /// <summary>
    /// Forgets all that belongs to the own team, its applications and invitations. The list of all
    /// teams and its page count stay, as the player can still browse them.
    /// </summary>
    public static void ClearPvpTeamData()
    {
        Data.myPvpTeamData = null;
        Data.PvpTeamApplyList.Clear();
        Data.pvpTeamPlayerMsgs.Clear();
        Data.InvitePlayerList.Clear();
    }

    /// <summary>
    /// Keeps the message and the sorted member list in step; the pad takes place 0 of that list for
    /// the leader. The list is refilled rather than replaced, so whoever holds it sees the new
    /// members.
    /// </summary>
    private static void SetMyTeam(PvpTeamMsg team)
    {
        Data.myPvpTeamData = team;
        Data.AutoAgreeTeam = team.AutoAgree;
        Data.pvpTeamPlayerMsgs.Clear();
        Data.pvpTeamPlayerMsgs.AddRange(SortMyTeamPlayerInfo(team));
    }

    private static void RaiseTeam()
    {
        Raise(EventNames.OnPvpTeamRefreshMyTeamInfo);
        Raise(EventNames.OnPvpTeamRefreshTeamList);
    }

    /// <summary>
    /// The own team has been founded, joined, left, dissolved or has lost a member: the team pad asks again for the
    /// page of teams it shows, which the server sends only when asked, so that no team is listed as it stood before,
    /// a dissolved one with a way to apply to it.
    /// </summary>
    private static void AskTeamsAgain()
    {
        // With no team pad open nothing is asked; its OnShow requests the page when it opens.
        if (GUIManager.Instance.GetShowingPad<PvpTeamPad>() is { } pad)
            CservicesDailyActivity.SendGetAllWarBandList(pad.curnTeamListPage);
    }

    /// <summary>
    /// Compares the team id and the member ids sorted, so the same people in another order count as
    /// the same. No team before counts as a change.
    /// </summary>
    private static bool SameMembers(PvpTeamMsg? before, PvpTeamMsg team) =>
        before is not null
        && before.PvpTeamID == team.PvpTeamID
        && before
            .PvpTeamPlayerMsg.Select(member => member.PlayerID)
            .Order()
            .SequenceEqual(team.PvpTeamPlayerMsg.Select(member => member.PlayerID).Order());

    public static void SCreatePvpTeamHandler(S_CREATE_PVP_TEAM msg)
    {
        if (msg.PvpTeamMsg is not { } team)
            return;
        SetMyTeam(team);
        Tip(Sheet, "CreatePvpTeamSuccTip");
        RaiseTeam();
        AskTeamsAgain();
    }

    public static void SGetPvpTeamHandler(S_GET_PVP_TEAM msg)
    {
        if (msg.PvpTeamMsg is not { } team)
            return;
        // Must be worked out before SetMyTeam, which overwrites the team it compares with.
        var changed = !SameMembers(Data.myPvpTeamData, team);
        SetMyTeam(team);
        // Set by TellJoined when the team's name was not at hand; this answer brings the name, and
        // the flag is cleared so the tip shows once.
        if (Data.joinedUnnamed)
        {
            Data.joinedUnnamed = false;
            Tip(Sheet, "addPvpTeamSuccTip", Markup.Escape(team.Name));
        }
        RaiseTeam();
        // An answer with the same members asks for no new list, so opening the pad, which requests
        // both, does not request the list twice.
        if (changed)
            AskTeamsAgain();
    }

    /// <summary>Pages by the hundred, rounded up: 0 teams make no page, 101 make two.</summary>
    public static int Pages(int size, int perPage) => (int)Math.Ceiling(size / (float)perPage);

    public static void SGetAllPvpTeamListHandler(S_GET_ALL_PVP_TEAM_LIST msg)
    {
        Data.PvpTeamList.Clear();
        foreach (var team in msg.PvpTeamList)
            Data.PvpTeamList.Add(new PvpTeamInfo { teamInfo = team, pvpTeamPlayerMsgs = SortMyTeamPlayerInfo(team) });
        // Sorts the page just received. Teams with members and combat of (2, 500), (1, 300) and
        // (2, 900) come out as (1, 300), (2, 900), (2, 500).
        SortPvpTeamList(Data.PvpTeamList);
        Data.allPage = Pages(msg.Size, Data.pagMaxNum);
        Raise(EventNames.OnPvpTeamRefreshTeamList);
    }

    public static void SPvpTeamJoinHandler(S_PVP_TEAM_JOIN msg)
    {
        // Any value but 0 means the player is in the team at once, so the team itself is fetched.
        // With 0 he has only applied.
        if (msg.Rlt != 0)
        {
            Tip(Sheet, "addPvpTeamSuccTip", Markup.Escape(msg.Name));
            CservicesDailyActivity.SendGetWarBand();
        }
        else
        {
            // The application is noted in the held list, so the row shows the applied mark without
            // a new request. The Contains test keeps his id from being entered twice.
            if (
                Data.PvpTeamList.Find(team => team.teamInfo.PvpTeamID == msg.PvpTeamID) is { } applied
                && !applied.teamInfo.AppPlayerList.Contains(MyId)
            )
                applied.teamInfo.AppPlayerList.Add(MyId);
            Tip(Sheet, "applyPvpTeamTip");
        }
        RaiseTeam();
    }

    public static void SPvpTeamDealAppHandler(S_PVP_TEAM_DEAL_APP msg)
    {
        // Here 0 is the result that leads to the tips. Flag 1 is an acceptance and 2 a refusal,
        // the same numbers that SendWarBandDealApp sends.
        if (msg.Rlt == 0)
        {
            var isMe = msg.PlayerID == MyId;
            if (msg.Flag == 2 && isMe)
                Tip(Sheet, "refuseTxt");
            if (msg.Flag == 1 && isMe)
                TellJoined(msg.PvpTeamID);
            else if (msg.Flag == 1)
                Tip(Sheet, "addSuccTxt", Markup.Escape(msg.PlayerName));
            // The leader and the player taken in both reach this line and fetch the team with its
            // new member.
            if (msg.Flag == 1)
                CservicesDailyActivity.SendGetWarBand();
        }

        // The application leaves the list whatever the result was. FindIndex gives -1 for an
        // unknown applicant, which must not reach RemoveAt.
        if (Data.PvpTeamApplyList.FindIndex(apply => apply.PlayerID == msg.PlayerID) is >= 0 and var at)
            Data.PvpTeamApplyList.RemoveAt(at);
        Raise(EventNames.OnPvpTeamRefreshRedPoint);
        Raise(EventNames.OnPvpTeamWindowRefreshApplyList);
    }

    /// <summary>
    /// The applicant taken in is told the team he joined, as the join answer tells it: the answer names the applicant,
    /// so the name comes from the list he applied from, or else from the team that his next team answer brings.
    /// </summary>
    private static void TellJoined(long teamId)
    {
        // A team outside the held page is not found, and the flag then leaves the tip to
        // SGetPvpTeamHandler.
        if (Data.PvpTeamList.Find(team => team.teamInfo.PvpTeamID == teamId)?.teamInfo.Name is { } name)
            Tip(Sheet, "addPvpTeamSuccTip", Markup.Escape(name));
        else
            Data.joinedUnnamed = true;
    }

    public static void SPvpTeamAutoAgreeHandler(S_PVP_TEAM_AUTO_AGREE msg)
    {
        Data.AutoAgreeTeam = msg.Result;
        Raise(EventNames.OnPvpTeamWindowRefreshAutoAgree);
    }

    public static void SClearApplyPvpTeamListHandler(S_CLEAR_APPLY_PVP_TEAM_LIST msg)
    {
        Data.PvpTeamApplyList.Clear();
        Raise(EventNames.OnPvpTeamWindowRefreshApplyList);
    }

    public static void SGetPvpTeamAppListHandler(S_GET_PVP_TEAM_APP_LIST msg)
    {
        // Cleared and refilled in place, because the leader's window keeps a reference to this
        // very list.
        Data.PvpTeamApplyList.Clear();
        Data.PvpTeamApplyList.AddRange(msg.AppInvMsgList);
        Raise(EventNames.OnPvpTeamWindowRefreshApplyList);
        Raise(EventNames.OnPvpTeamRefreshRedPoint);
    }

    /// <summary>A member gone: the player's own leaving clears the team, another's takes him off the members.</summary>
    private static void MemberGone(long playerId, string? name)
    {
        if (playerId == MyId)
            ClearPvpTeamData();
        else if (Data.myPvpTeamData is { } team)
        {
            // Taken out of the stored message too, since the member list is rebuilt from it and
            // SameMembers later compares against it.
            if (team.PvpTeamPlayerMsg.FirstOrDefault(member => member.PlayerID == playerId) is { } gone)
                team.PvpTeamPlayerMsg.Remove(gone);
            Data.pvpTeamPlayerMsgs.Clear();
            Data.pvpTeamPlayerMsgs.AddRange(SortMyTeamPlayerInfo(team));
            // Leaving passes a name and gives a tip; removal by the leader passes null and stays
            // silent.
            if (name is not null)
                Tip(Sheet, "playerQuitTeam", Markup.Escape(name));
        }
        RaiseTeam();
        AskTeamsAgain();
    }

    public static void SPvpTeamQuitHandler(S_PVP_TEAM_QUIT msg) => MemberGone(msg.PlayerID, msg.Name);

    public static void SDeletePvpTeamPlayerHandler(S_DELETE_PVP_TEAM_PLAYER msg) => MemberGone(msg.PlayerID, null);

    public static void SDeletePvpTeamHandler(S_DELETE_PVP_TEAM msg)
    {
        ClearPvpTeamData();
        Tip(Sheet, "leaderDeleteTeam");
        RaiseTeam();
        AskTeamsAgain();
    }

    public static void SSomeBodyInviteJoinPvpTeamHandler(S_SOME_BODY_INVITE_JOIN_PVP_TEAM msg)
    {
        // With the tip switched off the invitation is dropped: no dialog appears and no reply is
        // sent.
        if (!Data.IsShowInviteTip)
            return;
        var inviter = msg.InvitePlayerID;
        Ask(
            string.Format(
                GameHelper.GetLanText(WindowSheet, "InviteJoinPvpTeamTxt"),
                Markup.Escape(msg.PlayerName),
                Markup.Escape(msg.PvpTeamName)
            ),
            () => Data.IsShowInviteTip = !Data.IsShowInviteTip,
            () => CservicesDailyActivity.SendAgreeInviteWar(inviter, true),
            () => CservicesDailyActivity.SendAgreeInviteWar(inviter, false)
        );
    }

    public static void SSomeBodyApplyJoinPvpTeamHandler(S_SOME_BODY_APPLY_JOIN_PVP_TEAM msg)
    {
        // Has a switch of its own, apart from the one for invitations; the application dialog
        // alone is suppressed.
        if (!Data.IsShowApplyTip)
            return;
        var applicant = msg.ApplyPlayerID;
        Ask(
            string.Format(GameHelper.GetLanText(WindowSheet, "ApplyPvpTeamTxt"), Markup.Escape(msg.PlayerName)),
            () => Data.IsShowApplyTip = !Data.IsShowApplyTip,
            () => CservicesDailyActivity.SendWarBandDealApp(1, applicant),
            () => CservicesDailyActivity.SendWarBandDealApp(2, applicant)
        );
    }

    /// <summary>A question with a "don't show again" tick, its content at the top.</summary>
    private static void Ask(string content, Action tick, Action sure, Action cancel) =>
        GameHelper.ShowTip_Dialog_TickBoxNew(
            "",
            content,
            "",
            tick,
            VerticalAlignment.Top,
            sure,
            cancel,
            0,
            GameHelper.GetLanText(WindowSheet, "InviteJoinSureTxt"),
            GameHelper.GetLanText(WindowSheet, "InviteJoinCancleTxt"),
            true
        );

    public static void SAgreeInvitePvpTeamHandler(S_AGREE_INVITE_PVP_TEAM msg) =>
        Tip(WindowSheet, msg.Agree ? "AgreeInviteTxt0" : "AgreeInviteTxt1", Markup.Escape(msg.Name));

    public static void SInviteJoinPvpTeamHandler(S_INVITE_JOIN_PVP_TEAM msg)
    {
        // Inviting the same player again leaves one entry. The event raised below also redraws the
        // invite page, because RefreshPlayerList picks its list by the page on show.
        if (!Data.InvitePlayerList.Contains(msg.InviteePlayerID))
            Data.InvitePlayerList.Add(msg.InviteePlayerID);
        Raise(EventNames.OnPvpTeamWindowRefreshApplyList);
    }

    public static void SGetPvpTeamByidHandler(S_GET_PVP_TEAM_BYID msg)
    {
        // Kept apart from the own team's members, so looking at another team does not disturb
        // them.
        Data.checkPvpTeamPlayerMsgs.Clear();
        Data.checkPvpTeamPlayerMsgs.AddRange(msg.PvpTeamPlayerMsg);
        Raise(EventNames.OnPvp3V3RankListSetTeamPlayerInfoShow);
    }

    public static void SUpdatePvpTeamInfoHandler(S_UPDATE_PVP_TEAM_INFO msg) { }
}
