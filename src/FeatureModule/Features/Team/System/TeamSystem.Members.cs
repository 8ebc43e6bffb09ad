/*
 * Applies the server's news about members, leaders, applicants and team tasks to the shared team
 * state. Members live in two lists that must change together: _tempMate keeps the server's order,
 * and Team.ListTeamData is rebuilt from it with the leader first. Players in view also carry a
 * team id and leader on their remote records, which are updated even for other teams. Applicants
 * are a separate list, replaced as a whole when the server sends it. Handlers change the data
 * first and raise the refresh events afterwards, so that the views read the new state.
 */
namespace QKHF;

// Players who join and leave, the leader's hand-over, and the applications to the team.
public static partial class TeamSystem
{
    private const int SecondsBeforeGoingToTask = 10;
    private const int TeamTaskLinkId = 1003;
    private const int TeamTaskType = 4;

    public static void ResSomeBodyJoinMyTeam(TeamPlayerMsg msg)
    {
        // A missing BasePlayerMsg gives id 0, which is why SSomeBodyJoinMyTeamHandler checks for
        // it before calling.
        var id = msg.BasePlayerMsg?.PlayerID ?? 0;
        var joined = ToMember(msg);
        // A repeated join message adds no second row, though the requests, refreshes and tip below
        // still run.
        if (!Team.ListTeamData.Exists(member => member.cid == id))
        {
            // The same object goes into both lists, so later changes to hp or level survive
            // RebuildMembers, which refills the shown list from _tempMate.
            _tempMate.Add(joined);
            Team.ListTeamData.Add(joined);
            Data.PlayetList.Add(id);
        }

        // Only the leader acts on a full team. If the target allows five, the fifth member ends
        // the search for more, and for the daily task target the dialog offers to start it.
        if (Data.IsLeader && Team.ListTeamData.Count >= Data.GetTeamNum(Team.TeamTargetID))
        {
            if (Data.IsTeamMateState)
                SendTeamToMate(0);
            if (Team.TeamTargetID == DailyTaskSrc)
                GameHelper.ShowTip_Dialog_EndTime(
                    "",
                    GameHelper.GetLanText(Sheet, "goTaskTipDes"),
                    OnGotoTask,
                    null,
                    APP.Instance.timer.GetServerSeconds() + SecondsBeforeGoingToTask
                );
        }

        SendGetApplyList();
        SendGetTeamModelShow();
        RefreshLeft(0);
        UpDateTeamPlayerNear();
        Tip("jiarutip", Markup.Escape(joined.name));
        MsgCenter.SendToMsg(PublicGobalMsg.UpdateAllHeadText);
    }

    /// <summary>Runs the daily team task the player has, or opens where one is taken.</summary>
    public static void OnGotoTask() => OnGotoTask(TeamTaskLinkId);

    /// <summary>Runs the held daily team task, or else the link of that id.</summary>
    public static void OnGotoTask(int linkWithoutTask)
    {
        // A held task becomes a link that the URL trigger runs: DAILY_TASK_ID 7 gives
        // AutoMis_7_daily. Without one, the link id given by the caller is run instead.
        if (FirstTeamDailyTask() is { } task)
            MainGame.EventSystem.Run(
                EventNames.URLTrigger_Execute,
                $"<a href='AutoMis_{task.DAILY_TASK_ID}_daily'></a>",
                (object?)null
            );
        else
            MainGame.EventSystem.Run(EventNames.URLTrigger_ExecuteId, linkWithoutTask, (object?)null);
    }

    public static Config_daily_task? FirstTeamDailyTask()
    {
        // Returns the first held task, in list order, whose config row has type 4. Tasks without a
        // row, or an unloaded container, are passed over, so the result can be null.
        foreach (var task in GameDataManager.taskData.mDailyTask)
        {
            if (LoadConfigManager.DailyTaskContainer?.dict.GetValueOrDefault(task.TaskID) is { TYPE: TeamTaskType } row)
                return row;
        }

        return null;
    }

    public static void ResSomeBodyLeaveMyTeam(S_SOME_BODY_LEAVE_MY_TEAM msg)
    {
        Tip("likaimyduiwu", Markup.Escape(msg.PlayerName));
        RemoveMember(msg.FighterID);
        MainGame.EventSystem.Run(EventNames.TeamPad_RefreshAllMode, true);
        RefreshTargetTeamData("RefreshSelfTeamMates");
        RefreshLeft(0);
    }

    /// <summary>
    /// Removes the member from both lists; one left in _tempMate would return at the next
    /// RebuildMembers. The lists are searched separately, and an unknown id changes nothing.
    /// </summary>
    private static void RemoveMember(string fighterId)
    {
        if (_tempMate.Find(member => member.FighterId == fighterId) is { } gone)
            _tempMate.Remove(gone);
        if (Team.ListTeamData.Find(member => member.FighterId == fighterId) is { } listed)
            Team.ListTeamData.Remove(listed);
    }

    /// <summary>
    /// A player may have a record among the known players, among those in view, or in both. The
    /// comparison yields a shared object once, while two distinct objects are both yielded so that
    /// neither keeps an old team.
    /// </summary>
    private static IEnumerable<RemotePlayerAttributeInfo> RemoteRecords(string fighterId)
    {
        if (Game.Scene?.RemotePlayerMgr is not { } players)
            yield break;

        var known = players.RemotePlayerInfos.GetValueOrDefault(fighterId);
        if (known is not null)
            yield return known;
        if (players.DicViewInfo.GetValueOrDefault(fighterId) is { } seen && seen != known)
            yield return seen;
    }

    /// <summary>
    /// Team id 0 with a null leader marks the player as having no team. Without a scene or a record
    /// the loop simply has nothing to do.
    /// </summary>
    private static void SetRemoteTeam(string fighterId, int teamId, TeamLeaderMsg? leader)
    {
        foreach (var record in RemoteRecords(fighterId))
            (record.teamid, record.TeamLeaderMsg) = ((uint)teamId, leader);
    }

    public static void ResSomeBodyJoinTeam(S_SOME_BODY_JOIN_TEAM msg)
    {
        // Only the player's own join sets his team id, which is kept in two places, Team.TeamID
        // and Me.teamid, and must agree in both.
        var isMe = msg.FighterID == Me.fighterId;
        if (isMe)
        {
            Team.TeamID = msg.TeamID;
            Me.teamid = (uint)msg.TeamID;
        }

        SetRemoteTeam(msg.FighterID, msg.TeamID, msg.LeaderMsg);
        // The message names a fighter id, but the friend list is keyed by player id, so the remote
        // record translates one into the other; 0 means no record was found.
        var joiner = Game.Scene?.RemotePlayerMgr?.RemotePlayerInfos.GetValueOrDefault(msg.FighterID)?.playerid ?? 0;
        Data.GetNearbyData();
        Data.GetFriendList();
        // Someone who now has a team is taken off the list of friends to invite. FindIndex gives
        // -1 when he is not on it, and the pattern then skips the removal.
        if (Data.CanInviteFriendList.FindIndex(friend => friend.fcid == joiner) is var listed and >= 0)
            Data.CanInviteFriendList.RemoveAt(listed);
        if (!isMe)
            MainGame.EventSystem.Run(EventNames.OnTeamWindowPad_Refresh, "InviteTeammateWindow");
        MsgCenter.SendToMsg(PublicGobalMsg.UpdateAllHeadText);
    }

    public static void ResSomeBodyLeaveTeam(S_SOME_BODY_LEAVE_TEAM msg)
    {
        SetRemoteTeam(msg.FighterID, 0, null);
        // A teammate leaving the player's current team stays listed here; ResSomeBodyLeaveMyTeam
        // removes him and shows the tip. The branch below removes a listed fighter only when the
        // message names a different team.
        if (msg.TeamID == Team.TeamID && Data.IsTeammate(msg.FighterID))
            return;

        if (Data.IsTeammate(msg.FighterID))
        {
            RemoveMember(msg.FighterID);
            RefreshLeft(0);
        }
    }

    public static void ResTeamLeaderChange(S_TEAM_LEADER_CHANGE msg)
    {
        SetRemoteTeam(msg.FighterID, msg.TeamID, msg.LeaderMsg);

        // Players around are told of other teams' leaders too; those must not bring back a team the player has left.
        if (!Data.SelfHasTeam || msg.TeamID != Team.TeamID)
            return;

        // The new leader must be stored before RebuildMembers, which uses this id to put him
        // first.
        Team.LeaderFighterID = msg.FighterID;
        // Applications are the leader's business, so a player who is not the new leader drops his
        // copy of them.
        if (msg.FighterID != Me.fighterId)
            Team.ApplyTeamMate.Clear();
        RebuildMembers();
        if (Data.IsFollowState)
        {
            // The request goes out before the local state is cleared, because SendFollowSelf sends
            // only a wish that differs from Data.IsFollowState.
            SendFollowSelf(0);
            Team.FollowState = 0;
        }

        if (Data.IsCallFollowState)
        {
            SendFollowTeamLeader(0);
            Team.FollowTeamLeaderState = 0;
        }

        RefreshLeft(3);
        MainGame.EventSystem.Run(EventNames.TeamPad_RefreshAllMode, true);
        RefreshTargetTeamData("RefreshSelfTeamMates");
        MainGame.EventSystem.Run(EventNames.MainPadDown_RefreshTeamApplyShow);
        Tip("chengweiduizhang", Markup.Escape(msg.LeaderMsg?.PlayerName ?? ""));
    }

    public static void UpdateSomeBodyApplyJoin(S_SOME_BODY_APPLY_JOIN msg)
    {
        // Where a phone would vibrate for the leader, the desktop plays the sound of a message coming in.
        if (Data.IsCaptain() && Data.IsCheckVibrate)
            MainGame.AudioManager?.PlayAndCacheSoundWithName("incomingmail");
        // The message only signals that something changed. The applicants themselves arrive in the
        // answer to this request, through ResApplyTeamData.
        SendGetApplyList();
        MainGame.EventSystem.Run(EventNames.OnTeamPad_GeneralRefresh, "RedPoint");
        MainGame.EventSystem.Run(EventNames.MainPadDown_RefreshTeamApplyShow);
    }

    public static void ResApplyTeamData(S_GET_APPLY_LIST msg)
    {
        Team.ApplyTeamMate.Clear();
        Team.ApplyTeamMate.AddRange(msg.PlayerMsg.Select(ToApplicant));
        ApplicantsChanged();
    }

    public static void ClearApplyTeam(S_CLEAR_APPLYLIST msg)
    {
        Team.ApplyTeamMate.Clear();
        ApplicantsChanged();
    }

    public static void RefuseApplyTeam(S_REFUSE_APPLY_TEAM msg)
    {
        // A player who is not the leader gets only a tip, and the applicant list stays as it was.
        if (!Data.IsLeader)
        {
            GameHelper.ShowTip_OperationTips("textmsg", "text34");
            return;
        }

        if (Team.ApplyTeamMate.Find(applicant => applicant.cid == msg.ApplyPlayerID) is { } refused)
            Team.ApplyTeamMate.Remove(refused);
        ApplicantsChanged();
    }

    private static void ApplicantsChanged()
    {
        MainGame.EventSystem.Run(EventNames.OnTeamWindowPad_Refresh, "TeamApplyWindow");
        MainGame.EventSystem.Run(EventNames.OnTeamPad_GeneralRefresh, "RedPoint");
        MainGame.EventSystem.Run(EventNames.MainPadDown_RefreshTeamApplyShow);
    }

    /// <summary>
    /// Applicants come without a fighter id or hit points, so those stay at their defaults and
    /// applicants must be looked up by cid, unlike members, who are often found by FighterId.
    /// </summary>
    public static team_teammate ToApplicant(ApplyTeamPlayerMsg msg) =>
        new()
        {
            cid = msg.PlayerID,
            carr = msg.Career,
            sex = (uint)msg.Sex,
            race = msg.Race,
            camp = (uint)msg.Camp,
            level = msg.Level,
            marryId = 0,
            name = msg.PlayerName,
            online = msg.State,
            combat = msg.Combat,
            havecustomhead = msg.PlayerCustomHeadShow == 1,
            headicon = msg.WearHeadShowID,
            headframe = msg.WearHeadShowFramID,
        };

    public static void UpDateTeamPlayerHp(S_SYN_TEAM_PLAYER_HP msg)
    {
        if (!Data.SelfHasTeam)
            return;

        if (Team.ListTeamData.Find(member => member.FighterId == msg.FighterID) is { } member)
        {
            member.hp = msg.Hp;
            // A MaxHp of -1 means the maximum is not being reported: Hp 300 with MaxHp -1 sets hp
            // to 300 and keeps the old maximum.
            if (msg.MaxHp != -1)
                member.maxHp = msg.MaxHp;
        }

        RefreshLeft(0);
    }

    public static void UpDateTeamPlayerLevel(S_SYN_TEAM_PLAYER_CHANGE_LEVEL msg)
    {
        if (!Data.SelfHasTeam)
            return;

        if (Team.ListTeamData.Find(member => member.cid == msg.TeamPlayerID) is { } member)
            member.level = msg.Level;
        RefreshLeft(0);
        // An open team page shows the new level on the member's card too, not only the main screen's column.
        RefreshTargetTeamData("RefreshSelfTeamMates");
    }

    /// <summary>The team-task count of property 290; the daily team leaves once its tasks are spent.</summary>
    public static void SynTeamTaskNum(int num)
    {
        GameDataManager.taskData.TeamTaskNum = num;
        // This only asks to leave; local team data is cleared when the server's S_LEAVE_TEAM
        // arrives and LeaveTeam runs.
        if (num >= Game.GameConst.TeamTaskMaxCount && Data.SelfHasTeam && Data.CurrentSrcID == DailyTaskSrc)
            SendLeaveTeam(0);
    }

    public static void SetTeamTaskCurrentCount(S_SYN_TEAM_TASK_NUM msg)
    {
        // Members are put into following for the team task. SendFollowSelf sends nothing for one
        // who already follows.
        if (!Data.IsLeader)
            SendFollowSelf(1);
        Team.TeamTaskCurrentCount = msg.Num;
        MainGame.EventSystem.Run(EventNames.Task_OnRefreshAllTaskData);
        MainGame.EventSystem.Run(EventNames.OnMainPad_Refresh, eMainPadType.MainGuide);
        var count = Team.ListTeamData.Count;
        // The bonus is looked up by team size and shown in tenths: a table value of 15 appears as
        // 1.5. A size without an entry shows no tip.
        if (Game.GameConst.TeamDailyTaskAwardAdd.TryGetValue(count, out var bonus))
            GameHelper.ShowTip_OperationTipsText(
                string.Format(GameHelper.GetLanText(Sheet, "teamTaskTips_3"), count, bonus * 0.1)
            );
    }

    /// <summary>A member follows the leader's talk with a task NPC.</summary>
    public static void TeamNpcTalk(S_TEAM_NPC_TALK msg)
    {
        // Step 2 with NPC 1005 gives openui_NpcDialoguePad_2_1005. The leader is skipped, as the
        // talk is his own.
        if (!Data.IsLeader)
            GameHelper.ExecuteUrl(string.Format("openui_{0}_{1}_{2}", "NpcDialoguePad", msg.Step, msg.NpcID));
    }
}
