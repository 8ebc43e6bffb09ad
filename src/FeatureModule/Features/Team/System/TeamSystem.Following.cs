/*
 * Handles invitations to a team and keeps a follower moving after the leader. An invitation is
 * either accepted at once by a setting or shown as a tip whose two callbacks send the answer.
 * Following starts with the leader's call, which members may agree to; the server's follow message
 * then updates the state shared through Data and Team. While that state holds, each leader
 * position either moves the hero within the map or requests a transfer to the leader's map.
 */
namespace QKHF;

// Invitations, following the leader, and the leader's position.
public static partial class TeamSystem
{
    private const int CallFollowAnswerSeconds = 15;
    private const float NavigationScale = 25f;
    private const float FollowGap = 2f;

    /// <summary>
    /// In these three battle types UpdateResInviteJoin drops an invitation silently: no tip is
    /// shown and no refusal is sent.
    /// </summary>
    private static bool InTeamFight =>
        Me.PlayerBattleType
            is BattleType.BATTLE_TYPE_PVP1V1
                or BattleType.BATTLE_TYPE_PVP3V3
                or BattleType.BATTLE_TYPE_PVP3V3TRANS;

    private static string TargetName(int srcId) => GameHelper.GetLanText(Sheet, "team_srcid_" + srcId);

    public static void UpdateResInviteJoin(S_SOME_BODY_INVITE_JOIN msg)
    {
        if (InTeamFight)
            return;

        // The id is kept in a local so that both callbacks answer the right inviter whenever the
        // player decides.
        var inviter = msg.InvitePlayerID;
        if (GameDataManager.systemSetData.AutoTeamAsk)
        {
            SendAgreeInviteTeam(inviter);
            Tip("invitetip11", Markup.Escape(msg.PlayerName));
            return;
        }

        ShowInvitation(
            msg.PlayerName,
            msg.SrcID,
            () => SendAgreeInviteTeam(inviter),
            () => SendRefuseInviteTeam(inviter)
        );
    }

    public static void SRobotInvitePlayerTeamHandler(S_ROBOT_INVITE_PLAYER_TEAM msg)
    {
        var target = msg.Type;
        ShowInvitation(msg.RobotName, target, () => AcceptRobot(target), CServicesTeam.SendRobotInviteReject);
    }

    private static void AcceptRobot(int target)
    {
        // There are three outcomes: an open target creates the team, a known but closed one shows
        // the level it needs, and an id without a row does nothing.
        if (Data.TeamSrcIsOpen(target, out var row))
        {
            // The target is selected before the team is requested and the pad shown, so both start
            // from the robot's target and not from an earlier choice.
            Data.CurrentSelectSrcID = target;
            CServicesTeam.SendCreateTeam(target, 0);
            GUIManager.Instance.ShowPad("TeamPad");
        }
        else if (row is not null)
        {
            Tip("openlevel", row.LEVEL);
        }
    }

    private static void ShowInvitation(string name, int target, Action accept, Action decline)
    {
        var tips = GameDataManager.mainArticleData;
        // The end is an absolute server time: with the server at 1000 seconds and a tip time of
        // 15, the tip ends at 1015.
        tips.InviteTeamTipEndTime = APP.Instance.timer.GetServerSeconds() + tips.InviteTeamTipTime;
        var info = new InviteTeamTipInfo
        {
            Content = string.Format(GameHelper.GetLanText(Sheet, "invitetip1"), Markup.Escape(name)),
            TeamDes = string.Format(GameHelper.GetLanText(Sheet, "invitetip12"), TargetName(target)),
            SureCallBack = accept,
            CancelCallBack = decline,
        };
        MainGame.EventSystem.Run(EventNames.MainTipPad_ShowInviteTip, info);
    }

    public static void UpdateTeamFollowState(S_TEAM_FOLLOW msg)
    {
        // Only a message about this player touches the hero and FollowState. The loop below marks
        // the follower in the member list, whoever it is.
        if (msg.FollowID == Me.playerid)
        {
            if (Game.Scene?.MainPlayerEntity is { } hero)
                hero.IsFollower = msg.State == 1;
            Team.FollowState = msg.State;
        }

        foreach (var member in Team.ListTeamData)
        {
            if (member.cid == msg.FollowID)
                member.isFollow = msg.State == 1;
        }

        RefreshLeft(1);
        RefreshTargetTeamData("RefreshFollowState");
    }

    public static void UpdateTeamCallFollowState(S_FOLLOW_TEAMLEADER msg)
    {
        // The leader only records the state of the call. A member is asked when a call starts and
        // he is not yet following, and is released when it ends while he is; other combinations
        // just refresh the column.
        if (Data.IsLeader)
        {
            Team.FollowTeamLeaderState = msg.State;
        }
        else if (msg.State != 0 && !Data.IsFollowState)
        {
            // The refusal callback is null, so declining sends nothing to the server.
            GameHelper.ShowTip_Dialog_EndTime(
                "",
                GameHelper.GetLanText(Sheet, "teamtxt43"),
                () => SendFollowSelf(1),
                null,
                APP.Instance.timer.GetServerSeconds() + CallFollowAnswerSeconds,
                GameHelper.GetLanText("common", "Agree"),
                GameHelper.GetLanText("common", "Refuse")
            );
        }
        else if (msg.State == 0 && Data.IsFollowState)
        {
            SendFollowSelf(0);
            Tip("teamtxt64");
        }

        RefreshLeft(2);
    }

    /// <summary>Walks a follower to two units from the leader, or across open-world maps to the leader's map.</summary>
    public static void TeamleaderPositionInfoHandler(S_TEAMLEADER_POSITION_INFO msg)
    {
        if (!Data.IsFollowState)
            return;

        // Automatic play is stopped before the move is ordered, since it would otherwise go on
        // steering the same hero.
        if (Game.Scene is { IsAutoGame: true })
            MainGame.EventSystem.Run(EventNames.AutoGame_Stop);
        if (Game.Scene?.MainPlayerEntity is not { IsValid: true } hero)
            return;

        var map = Game.CurrentMapInfo;
        // The line must match as well as the map, because the same map on another line holds a
        // different set of players and the leader cannot be walked to there.
        if (msg.MapID == map.CurrentMapID && msg.Line == map.Line)
        {
            // Server coordinates are divided by 25 to get scene units: a PosX of 500 becomes 20.
            var leader = new Vector2(msg.PosX / NavigationScale, msg.PosY / NavigationScale);
            hero.SendMsg<Vector2, Action?>(
                LocomotorComponentMsg.MoveToTarget,
                FollowPoint(leader, Util.GetVector2(hero.Position)),
                null,
                SendMsgOptions.ToParentEntityAndAllChildren
            );
            return;
        }

        // The leader is elsewhere, so the current walk is cancelled without running its arrival
        // action. A transfer is then requested only if both maps have a config and both are big
        // maps; a missing config is logged.
        hero.SendMsg(LocomotorComponentMsg.StopMoveWithOutReachAct, SendMsgOptions.ToParentEntityAndAllChildren);
        var here = LoadConfigHelper.GetMapConfig(map.CurrentMapID);
        var there = LoadConfigHelper.GetMapConfig(msg.MapID);
        if (there is null)
            LoggerHelper.Error("Config_map  is null msg MapID: " + msg.MapID);
        else if (here is null)
            LoggerHelper.Error("Config_map is null currentMapID: " + map.CurrentMapID);
        else if (LoadConfigHelper.IsBigMapId(here.MAP_ID) && LoadConfigHelper.IsBigMapId(there.MAP_ID))
            CServicesMap.SendMapTransfer(msg.MapID, TransferKind.ToLeader, null, 0, msg.PosX, msg.PosY);
    }

    /// <summary>The point two units from the leader, on the follower's side.</summary>
    public static Vector2 FollowPoint(Vector2 leader, Vector2 follower)
    {
        // With the leader at (10, 10) and the follower at (10, 20), away is (0, 10) and the result
        // is (10, 12). A follower standing closer than two units gets a point farther out. Nearly
        // equal positions return the leader's own point, because normalizing a zero vector gives
        // NaN.
        var away = follower - leader;
        return away.LengthSquared() < 1e-6f ? leader : leader + FollowGap * Vector2.Normalize(away);
    }
}
