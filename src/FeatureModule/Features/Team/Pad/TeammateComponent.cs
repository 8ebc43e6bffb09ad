/*
 * Shows the shared team data and turns clicks into requests, events or windows. The Refresh
 * methods read Data and Team afresh and write the result to the view, so they can be called again
 * whenever the team changes. Init_BindingComponent has to create the cards before InitEvent,
 * OnShow or OnUpdate go through them. The recruitment wait is shared between Recruit, OnUpdate and
 * CheckTargetBtn: its deadline lies in the team data, while isRecruit and cacheTime drive the
 * countdown on this page.
 */
namespace QKHF;

/// <summary>
/// The team pad's page for a player in a team: five member cards, the target and level range, and the buttons of the
/// leader and of the members. It hosts the map list through which the leader changes the target.
/// </summary>
public sealed partial class TeammateComponent(Panel self, GUIPadBase pad) : UIComponentBase(self, pad)
{
    /// <summary>
    /// Init_BindingComponent takes this many entries from view.AllPlayerItem, so the view must hold
    /// at least as many. Members past this count in the team list get no card.
    /// </summary>
    private const int Cards = 5;
    private const int MatchActivity = 104;
    private const int TransMatchActivity = 111;
    private const int TeamTaskLinkId = 1003;
    private const int GuildChannel = 2;
    private const int RecruitChannel = 10;
    private const int RecruitSeconds = 10;
    /// <summary>
    /// For a target of this type the leader gets the match and recruit buttons but no enter button.
    /// </summary>
    private const int LeavesFolderType = 1;
    /// <summary>
    /// Copies of this type open without the question that a party of two may otherwise get.
    /// </summary>
    private const int PlainCopyType = 320;

    private readonly TeamPadViews.Teammate view = new(self);
    private readonly TeammateInfo[] teammates = new TeammateInfo[Cards];
    public TeamMapList teamMapList = null!;
    private string _dontActiveTimeTip = "";
    private string _noOpenTxt = "";
    private string _noCountTxt = "";
    private string _playerNumTip = "";
    /// <summary>
    /// Clock.RealTime at the last countdown step, which keeps OnUpdate from rewriting the label
    /// each frame.
    /// </summary>
    private float cacheTime;
    /// <summary>
    /// True while the recruitment wait runs: it blocks the recruit button's click and lets OnUpdate
    /// count down.
    /// </summary>
    private bool isRecruit;

    private static TeamData Data => GameDataManager.teamPadData;

    /// <summary>
    /// Looked up at each use instead of being stored, so the page follows whichever team data is
    /// current.
    /// </summary>
    private static MyTeamData Team => Data.CurrentTeamData;

    private static string Text(string key) => GameHelper.GetLanText(TeamSystem.Sheet, key);

    protected override void Init_BindingComponent()
    {
        for (var i = 0; i < Cards; i++)
            teammates[i] = new TeammateInfo(view.AllPlayerItem[i]);
        teamMapList = new TeamMapList(view.MapList, PadBase!);
        teamMapList.Init();
        // A confirm that sends nothing, or whose question is cancelled, brings no target refresh to lift the shade.
        teamMapList.Closed = () => (view.CloseMap.Visible, view.MapSelectBtn.Selected) = (false, false);
    }

    protected override void InitLanguage()
    {
        _dontActiveTimeTip = Text("dontActiveTimeTip");
        _noOpenTxt = GameHelper.GetLanText("textmsg", "text55");
        _noCountTxt = GameHelper.GetLanText("common", "notimes");
        _playerNumTip = GameHelper.GetLanText("CopyMapPad", "playerNumTip");
        // The first countdown replaces this title, and when the wait ends OnUpdate writes callmsg1
        // rather than this text.
        view.RecruitBtn.Title = Text("recruitBtn");
        view.WordBtn.Title = Text("wordBtn");
        view.ClanBtn.Title = Text("clanBtn");
        view.TeammateApplyBtn.Title = Text("teammateApplyBtn");
        view.TeamLobbyBtn.Title = Text("teamLobbyBtn");
        view.QuitTeamBtn.Title = Text("quitTeamBtn");
    }

    protected override void InitEvent()
    {
        view.MapSelectBtn.Clicked.Set(OnClickMapSelect);
        view.CloseMap.Clicked.Set(OnClickMask);
        view.TeammateApplyBtn.Clicked.Set(OnClickApplyList);
        view.TeamLobbyBtn.Clicked.Set(() =>
            MainGame.EventSystem.Run(EventNames.OnTeamPad_TeamLobbyTeammateChange, eTeamType.TeamLobby)
        );
        view.EnterMapBtn.Clicked.Set(OnClickEnter);
        // The click sends the opposite of the current state and changes nothing here. The label
        // follows when RefreshFollowState next reads the data; the matching button below works the
        // same way through RefreshMataingState.
        view.FollowBtn.Clicked.Set(() => CServicesTeam.SendFollowSelf(!Data.IsFollowState));
        view.MatchingTeamBtn.Clicked.Set(() => CServicesTeam.SendTeamToMate(!Data.IsTeamMateState));
        view.QuitTeamBtn.Clicked.Set(() => CServicesTeam.SendLeaveTeam(0));
        view.RecruitBtn.Clicked.Set(OnClickRecruit);
        view.WordBtn.Clicked.Set(() => Recruit(RecruitChannel));
        view.ClanBtn.Clicked.Set(() => Recruit(GuildChannel));
        foreach (var card in teammates)
            card.AddTeammateBtn.Clicked.Set(OnClickInvite);
    }

    /// <summary>
    /// Cards get their data before their models, because an empty slot's SetData disposes the
    /// model. The model refresh must be a full one here, as a partial one skips members who aren't
    /// robots. CheckTargetBtn comes last to resume a wait still running from an earlier
    /// recruitment.
    /// </summary>
    public override void OnShow()
    {
        base.OnShow();
        RefreshSelfTeamMates();
        RefreshTargetTeamData();
        RefreshMataingState();
        RefreshTeammateRedPoint();
        RefreshAllMode(true);
        RefreshFollowState();
        CheckTargetBtn();
    }

    public override void OnUpdate()
    {
        foreach (var card in teammates)
            card.Update();
        // More than one second must pass between steps, and nothing happens outside a wait.
        if (!isRecruit || Clock.RealTime - cacheTime <= 1)
            return;

        var now = APP.Instance.timer.GetServerSeconds();
        // With a deadline of 110 and a server time of 107 the label shows 3. At 110 the wait is
        // over and the button is enabled again.
        if (Data.CallTeamCd > now)
        {
            view.RecruitBtn.Title = string.Format(Text("callmsg"), Data.CallTeamCd - now);
        }
        else
        {
            view.RecruitBtn.Enabled = true;
            isRecruit = false;
            view.RecruitBtn.Title = Text("callmsg1");
        }

        cacheTime = Clock.RealTime;
    }

    public void RefreshSelfTeamMates()
    {
        if (!Data.SelfHasTeam)
            return;

        SetCards();
        RefreshTeamPlayerLock();
    }

    /// <summary>
    /// With three members, cards 0 to 2 get their data and cards 3 and 4 get null, which empties
    /// them.
    /// </summary>
    private void SetCards()
    {
        var members = Team.ListTeamData;
        for (var i = 0; i < Cards; i++)
            teammates[i].SetData(i < members.Count ? members[i] : null, i);
    }

    /// <summary>
    /// Must follow SetCards, since SetLock looks at the data each card holds. A team size of 3
    /// leaves indexes 0 to 2 open and locks 3 and 4. The buttons are refreshed as well, even
    /// without a team.
    /// </summary>
    private void RefreshTeamPlayerLock()
    {
        var size = Data.GetTeamNum(Team.TeamTargetID);
        if (Data.SelfHasTeam)
            for (var i = 0; i < Cards; i++)
                teammates[i].SetLock(i >= size);
        RefreshCaptainTeammemberState();
    }

    public void RefreshTargetTeamData()
    {
        // A target refresh also lifts the shade that was laid over the page while the map list was
        // open.
        view.CloseMap.Visible = false;
        var target = Team.TeamTargetID;
        // Zero and the default target share one general text; another target builds its key from
        // the ID, so 12 reads team_srcid_12.
        var name = target is 0 or TeamData.DefaultSrc ? Text("teamtxt10") : Text("team_srcid_" + target);
        var range =
            TeamLobbyComponent.Lv(Team.TeamTargetMinLevel) + "-" + TeamLobbyComponent.Lv(Team.TeamTargetMaxLevle);
        view.MapSelectBtn.Title = $"{name}  [color=#E62E1B]{range}[/color]";
        RefreshCaptainTeammemberState();
        RefreshTeamPlayerLock();
    }

    /// <summary>Which buttons the leader and the members see for the team's target.</summary>
    private void RefreshCaptainTeammemberState()
    {
        var target = Team.TeamTargetID;
        // The value -1 marks a target that isn't in the target table; the leader still gets all
        // the buttons for it, but no new enter title.
        var type = Data.IsTeamSrcContainerContains(target, out var row) ? row.TYPE : -1;
        var isMatch = target is GUIConst.TeamSrcId_5001 or GUIConst.TeamSrcId_5002;
        // Null keeps the title the enter button already has.
        string? enterTitle = null;
        bool apply,
            follow,
            enter,
            match,
            recruit;
        // For the leader, the default target hides enter, match and recruit, while a target of
        // LeavesFolderType hides enter alone. Members get either enter or follow: enter for the
        // two match targets, follow for the rest.
        if (Data.IsCaptain())
        {
            (apply, follow) = (true, false);
            (enter, match, recruit) =
                target == TeamData.DefaultSrc ? (false, false, false)
                : type == -1 ? (true, true, true)
                : type == LeavesFolderType ? (false, true, true)
                : (true, true, true);
            // A match target has a title of its own, keyed by its ID; the daily task and other
            // copies use fixed keys.
            if (target != TeamData.DefaultSrc && type is not (-1 or LeavesFolderType))
                enterTitle =
                    isMatch ? "teamtxt" + target
                    : target == TeamSystem.DailyTaskSrc ? "teamtxt66"
                    : "teamtxt33";
        }
        else
        {
            (apply, match, recruit) = (false, false, false);
            (enter, follow) = isMatch ? (true, false) : (false, true);
            if (isMatch)
                enterTitle = "teamtxt" + target;
        }

        view.TeammateApplyBtn.Visible = apply;
        view.TeamLobbyBtn.Visible = view.QuitTeamBtn.Visible = true;
        view.FollowBtn.Visible = follow;
        view.EnterMapBtn.Visible = enter;
        view.MatchingTeamBtn.Visible = match;
        view.RecruitBtn.Visible = recruit;
        if (enterTitle is not null)
            view.EnterMapBtn.Title = Text(enterTitle);
    }

    /// <summary>
    /// The cards are filled again because their follow marks come from the member data. The red
    /// mark shows while the player is not following; the title key ends in 0 when following and in
    /// 1 when not.
    /// </summary>
    public void RefreshFollowState()
    {
        if (Data.SelfHasTeam)
            SetCards();
        view.FollowBtnView.Red.Visible = !Data.IsFollowState;
        view.FollowBtn.Title = Text("followBtn" + (Data.IsFollowState ? 0 : 1));
    }

    public void RefreshMataingState() =>
        view.MatchingTeamBtn.Title = Text(Data.IsTeamMateState ? "teamtxt11" : "teamtxt12");

    public void RefreshTeammateRedPoint() => view.TeammateApplyBtnView.Red.Visible = Team.ApplyTeamMate.Count > 0;

    /// <summary>
    /// Passing false rebuilds robot figures only, because SetModelAct leaves early for other
    /// members. Cards past the end of the list are disposed, which also clears their Data.
    /// </summary>
    public void RefreshAllMode(bool isAllRefresh)
    {
        if (!Data.SelfHasTeam)
            return;

        var members = Team.ListTeamData;
        for (var i = 0; i < Cards; i++)
        {
            if (i < members.Count)
                teammates[i].SetModel(members[i], isAllRefresh);
            else
                teammates[i].Dispose();
        }
    }

    /// <summary>
    /// Finds the card by cid, so SetCards must have placed the member first; an empty card has no
    /// cid and never matches.
    /// </summary>
    public void RefreshSingleMode(team_teammate member)
    {
        foreach (var card in teammates)
        {
            if (card.Data?.cid == member.cid)
                card.SetModel(member, true);
        }
    }

    public void Dispose()
    {
        foreach (var card in teammates)
            card.Dispose();
    }

    private void OnClickMapSelect()
    {
        // The button is put back to unselected, so that a refused click by a member doesn't leave
        // it marked as open.
        if (!Data.IsLeader)
        {
            view.MapSelectBtn.Selected = false;
            GameHelper.ShowTip_OperationTips(TeamSystem.Sheet, "teamtxt55");
            return;
        }

        view.CloseMap.Visible = view.MapList.Visible = true;
        teamMapList.OnShow();
    }

    private void OnClickMask()
    {
        // One shade serves both the map list and the recruit choice, so a click on it closes
        // whichever is visible, the map list being tested first.
        view.CloseMap.Visible = false;
        if (view.MapList.Visible)
        {
            teamMapList.CloseComponent();
            view.MapSelectBtn.Selected = false;
        }
        else if (view.RecruitGroup.Visible)
        {
            view.RecruitGroup.Visible = false;
        }
    }

    private static void OnClickApplyList()
    {
        // The list is requested before its window opens.
        CServicesTeam.SendGetApplyList();
        GUIManager.Instance.ShowPad<TeamWindowPad>(pad => pad.OpenTeamWindow(TeamWindowPad.ApplyWindow));
    }

    private static void OnClickInvite()
    {
        if (Data.IsLeader)
            GUIManager.Instance.ShowPad<TeamWindowPad>(pad => pad.OpenTeamWindow(TeamWindowPad.InviteWindow));
        else
            GameHelper.ShowTip_OperationTips(TeamSystem.Sheet, "teamtxt63");
    }

    private void OnClickRecruit()
    {
        // A wait in progress keeps the channel choice from opening.
        if (isRecruit)
            return;

        var choice = view.RecruitGroup;
        choice.Visible = view.CloseMap.Visible = true;
        // The choice stands above the button that opened it, wherever the row has put that button.
        if (choice.Parent is { } host)
            choice.Position = host.StageToLocal(Stage.Current.PopupPosition(choice, view.RecruitBtn, PopupSide.Above));
    }

    private void Recruit(int channel)
    {
        // Checked before the wait begins, so a player without a guild gets the tip and can pick
        // another channel at once.
        if (channel == GuildChannel && PadDataManager.characterInfo.GuildId == 0)
        {
            GameHelper.ShowTip_OperationTips("textmsg", "text27");
            view.RecruitGroup.Visible = view.CloseMap.Visible = false;
            return;
        }

        var text = TeamSystem.RecruitText(Team.TeamTargetID, Team.TeamTargetMinLevel, Team.TeamTargetMaxLevle);
        isRecruit = true;
        view.RecruitBtn.Enabled = false;
        // Kept in the team data as a server time, not as a remaining count: at 100 the deadline is
        // 110, which CheckTargetBtn can still read when the page is shown again.
        Data.CallTeamCd = APP.Instance.timer.GetServerSeconds() + RecruitSeconds;
        view.RecruitBtn.Title = string.Format(Text("callmsg"), RecruitSeconds);
        // Starts the one-second step now, so the full count stays on the label before OnUpdate
        // lowers it.
        cacheTime = Clock.RealTime;
        TeamSystem.PostRecruitment(text, channel);
        view.RecruitGroup.Visible = view.CloseMap.Visible = false;
    }

    /// <summary>
    /// Takes up a wait that is still running: a deadline of 110 at server time 104 shows 6 and
    /// disables the button. A deadline already reached changes nothing here, and OnUpdate ends the
    /// wait if isRecruit is still set.
    /// </summary>
    private void CheckTargetBtn()
    {
        var now = APP.Instance.timer.GetServerSeconds();
        if (Data.CallTeamCd <= now)
            return;

        isRecruit = true;
        view.RecruitBtn.Title = string.Format(Text("callmsg"), Data.CallTeamCd - now);
        view.RecruitBtn.Enabled = false;
    }
}
