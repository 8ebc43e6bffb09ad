/*
 * Sends the team requests and runs the ready check before a team enters a copy map. OnOpenInstance
 * starts a check, UpdateTeamReadyState counts the answers, and the leader's client sends the entry
 * once the confirmed number equals the team's size. Both share Data.OpenInstanceData and the
 * deadline Data.CloseEnterMapSureWindowTime, where 0 means no check is pending.
 * CheckOpenEnterMapSureWindow reads the same two after a map change to close the window or show it
 * again.
 */
namespace QKHF;

// The team system's own senders, and the copy-map ready check.
public static partial class TeamSystem
{
    /// <summary>
    /// Both ends of this range are included: types 380 to 399 let a leader who is alone in his team
    /// skip the ready check.
    /// </summary>
    private const int SoloCopyTypeFirst = 380;
    private const int SoloCopyTypeLast = 399;
    private const int ReadySeconds = 20;

    public static void SendReqTeamData() => CServicesTeam.SendReqTeamData();

    public static void SendGetApplyList() => CServicesTeam.SendGetApplyList();

    public static void SendGetAllTeamMsg() => CServicesTeam.SendGetAllTeam();

    public static void SendTeamToMate(int mateState) => CServicesTeam.SendTeamToMate(mateState);

    public static void SendFollowTeamLeader(int state) => CServicesTeam.SendFollowTeamLeader(state);

    public static void SendLeaveTeam(int type) => CServicesTeam.SendLeaveTeam(type);

    public static void SendOpenInstance(int instanceid) => CServicesTeam.SendOpenInstance(instanceid);

    public static void SendAgreeInviteTeam(long playerID) => CServicesTeam.SendAgreeInviteTeam(playerID);

    public static void SendRefuseInviteTeam(long playerID) => CServicesTeam.SendRefuseInviteTeam(playerID);

    public static void SendLeaaderInfo() => CServicesTeam.SendLeaaderInfo();

    /// <summary>Unlike the request sender, keeps the two levels in the order given.</summary>
    public static void SendChangeTeamInfo(int srcID, int minlvl, int maxlvl) =>
        Requests.Send(
            new C_CHANGE_TEAM_INFO
            {
                SrcID = srcID,
                MinLevel = minlvl,
                MaxLevel = maxlvl,
            }
        );

    /// <summary>Sends only a wish that differs from the current follow state.</summary>
    public static void SendFollowSelf(int state)
    {
        // Any nonzero state counts as a wish to follow and is sent as 1. Asking for 1 while
        // already following sends nothing.
        var follow = state != 0;
        if (follow != Data.IsFollowState)
            CServicesTeam.SendFollowSelf(follow ? 1 : 0);
    }

    /// <summary>
    /// When a search is already running the target is sent as 0; otherwise it is the target now
    /// selected.
    /// </summary>
    public static void SendMateToTeam(int state) =>
        CServicesTeam.SendMateToTeam(Data.IsMateState ? 0 : Data.CurrentSelectSrcID, state);

    public static void OnOpenInstance(S_OPEN_INSTANCE msg)
    {
        var ready = Data.OpenInstanceData;
        // The answers of an earlier check are dropped first, since a leftover id would make
        // CheckOpenEnterMapSureWindow believe that the player had already agreed.
        ready.playerId.Clear();
        ready.instanceId = msg.InstanceId;
        if (
            LoadConfigHelper.GetInstanceConfig(msg.InstanceId) is { TYPE: >= SoloCopyTypeFirst and <= SoloCopyTypeLast }
            && Data.IsLeader
            && Data.TeamPlayerNumber() == 1
        )
        {
            Enter(msg.InstanceId);
            return;
        }

        ready.playerId.AddRange(msg.PlayerID);
        ready.confirmNum = msg.Num;
        ready.time = msg.Time;
        // If the message already reports everyone as confirmed, for example 3 in a team of 3, the
        // leader enters at once. The zero deadline keeps the window from opening after the map
        // change.
        if (Data.TeamPlayerNumber() == ready.confirmNum && Data.IsLeader)
        {
            Enter(msg.InstanceId);
            Data.CloseEnterMapSureWindowTime = 0;
            return;
        }

        // The deadline is set before the window opens and is an absolute server time, so it stays
        // valid across a map change.
        Data.CloseEnterMapSureWindowTime = APP.Instance.timer.GetServerSeconds() + ReadySeconds;
        MainGame.EventSystem.Run(EventNames.PetLotterySystem_ClosePetPad);
        GameHelper.ExecuteUrl("openui_TeamWindowPad");
    }

    public static void UpdateTeamReadyState(S_AGREE_JOIN_INSTANCE msg)
    {
        var ready = Data.OpenInstanceData;
        // State 2 is an agreement and state 1 a refusal; other values are ignored. The server's
        // Num is taken as the count, not the length of playerId.
        if (msg.State == 2)
        {
            ready.playerId.Add(msg.PlayerID);
            ready.confirmNum = msg.Num;
            MainGame.EventSystem.Run(EventNames.OnTeamWindowPad_Refresh, "EnterMapSureWindow");
            // Only the leader sends the entry, so the team makes one request and not one from each
            // member.
            if (Data.TeamPlayerNumber() == ready.confirmNum && Data.IsLeader)
            {
                Enter(ready.instanceId);
                GUIManager.Instance.ClosePad("TeamWindowPad");
            }
        }
        else if (msg.State == 1 && Team.ListTeamData.Find(member => member.cid == msg.PlayerID) is { } refuser)
        {
            GUIManager.Instance.ClosePad("TeamWindowPad");
            Data.CloseEnterMapSureWindowTime = 0;
            GameHelper.ShowTip_OperationTipsText(
                string.Format(GameHelper.GetLanText(Sheet, "playerStopEnter"), Markup.Escape(refuser.name))
            );
        }
    }

    /// <summary>
    /// On arrival in a copy map the team's windows that led there close: the ready window, which would go on counting
    /// down to an entry already made, the team pad entered from, and the party activity's entry under it. A player who
    /// changed map during the ready check sees the window again in the open world.
    /// </summary>
    public static void CheckOpenEnterMapSureWindow()
    {
        if (Me.PlayerBattleType != BattleType.BATTLE_TYPE_BIG_MAP)
        {
            GUIManager.Instance.ClosePad("TeamWindowPad");
            GUIManager.Instance.ClosePad("TeamPad");
            GUIManager.Instance.ClosePad(ActivityEnterPad.Sheet);
            return;
        }

        // The window stays closed once the deadline has passed, which a deadline of 0 ensures, or
        // when the player's own id is among those who agreed.
        if (
            APP.Instance.timer.GetServerSeconds() >= Data.CloseEnterMapSureWindowTime
            || Data.OpenInstanceData.playerId.Contains(Me.playerid)
        )
            return;

        // The hero's AI and automatic play are halted before the window returns, so that he does
        // not carry on while the player has a question to answer.
        Game.Scene?.MainPlayerEntity?.SendMsg(AIMgrComponentMsg.Stop, SendMsgOptions.ToParentEntityAndAllChildren);
        MainGame.EventSystem.Run(EventNames.AutoGame_Stop);
        MainGame.EventSystem.Run(EventNames.PetLotterySystem_ClosePetPad);
        GameHelper.ExecuteUrl("openui_TeamWindowPad");
    }

    private static void Enter(int instanceId) => CServicesInstance.SendEnterInstance(instanceId, 0);
}
