/*
 * Lists players from three pages and sends an invitation for the row whose button is pressed.
 * Changing the toggle requests or gathers the page's data, Count sets the number of rows, and
 * RenderRow fills each from the list of the selected page. The lists live in the shared game data,
 * so Refresh and RefreshFriends recount when that data changes. The toggle's index decides
 * throughout which list is read.
 */
namespace QKHF;

/// <summary>Players the leader may invite: friends, guild members and players nearby.</summary>
public sealed class TeamInviteTeammateWindow(Panel self, GUIPadBase pad) : UIComponentBase(self, pad)
{
    /// <summary>
    /// These values are the toggle's page indexes, so they must follow the order of the tabs.
    /// </summary>
    private const int Friends = 0;
    private const int Guild = 1;
    private const int Nearby = 2;

    private readonly TeamWindowPadViews.InviteTeammateWindow view = new(self);
    /// <summary>
    /// One helper serves all rows: Init binds it to the row's head icon just before the data is
    /// set, so it holds no lasting state for a row.
    /// </summary>
    private readonly HeadIconItem rowHead = new();
    private string _inviteBtnLab = "";
    private string _inviteBtnLab2 = "";

    private static TeamData Data => GameDataManager.teamPadData;

    protected override void InitLanguage()
    {
        view.TabsView.FriendBtn.Title = GameHelper.GetLanText("TeamWindowPad", "friendBtn");
        view.TabsView.ClanBtn.Title = GameHelper.GetLanText("TeamWindowPad", "clanBtn");
        view.TabsView.NearbyBtn.Title = GameHelper.GetLanText("TeamWindowPad", "nearbyBtn");
        _inviteBtnLab = GameHelper.GetLanText(TeamSystem.Sheet, "invitetip8");
        _inviteBtnLab2 = GameHelper.GetLanText(TeamSystem.Sheet, "invitetip10");
    }

    protected override void InitEvent()
    {
        view.OnClosePad.Clicked.Set(() => GUIManager.Instance.ClosePad("TeamWindowPad"));
        view.Toggle.Changed.Add(OnPageChanged);
        view.RightList.Renderer = RenderRow;
    }

    public override void OnShow()
    {
        base.OnShow();
        Data.GetFriendList();
        // With the friends page already selected, the assignment below changes nothing, so the
        // request and the count are made here. Coming from another page, the assignment changes
        // the index and OnPageChanged does both.
        if (view.Toggle.Index == Friends)
        {
            CServicesRelation.SendRelationGetList();
            Count(Friends);
        }

        view.Toggle.Index = Friends;
    }

    private void OnPageChanged()
    {
        switch (view.Toggle.Index)
        {
            case Nearby:
                Data.GetNearbyData();
                // The nearby page raises the window's refresh event instead of counting here. The
                // guild page requests nothing and counts the members already held.
                MainGame.EventSystem.Run(EventNames.OnTeamWindowPad_Refresh, TeamWindowPad.InviteWindow);
                return;
            case Friends:
                CServicesRelation.SendRelationGetList();
                break;
        }

        Count(view.Toggle.Index);
    }

    public override void Refresh() => Count(view.Toggle.Index);

    /// <summary>
    /// The friends page reads the relation list that its showing asked for: who is online, in a team and of what level
    /// comes with that answer, so the page built at showing from the list before would leave out a friend who has
    /// since come online or left his team.
    /// </summary>
    public void RefreshFriends()
    {
        if (view.Toggle.Index != Friends)
            return;

        // The invitable friends are gathered again before Count reads their number.
        Data.GetFriendList();
        Count(Friends);
    }

    private void Count(int page)
    {
        // The last arm serves the guild page; a player without a guild gets 0 rows, which also
        // brings up the notice that there is nobody to invite.
        var count = page switch
        {
            Nearby => Data.NearByPlayerData.Count,
            Friends => Data.CanInviteFriendList.Count,
            _ => GameDataManager.newClanData.HasClan ? GameDataManager.newClanData.GetGuildPlayerList().Count : 0,
        };
        view.RightList.Count = count;
        view.NoTeammateTips.Visible = count == 0;
    }

    private void RenderRow(int index, Widget cell)
    {
        var row = new TeamWindowPadViews.InviteRow(cell);
        // Each branch checks the index against the list as it is now, since the list may have
        // shrunk after the rows were counted. A row beyond the end is left unfilled.
        if (view.Toggle.Index == Nearby && index < Data.NearByPlayerData.Count)
        {
            var player = Data.NearByPlayerData[index];
            // The head is filled if Init accepts the icon; the name, sex and button are filled
            // either way.
            if (rowHead.Init(row.HeadIconItem))
                rowHead.TeamJoinReqs_SetData(player);
            FillRow(row, player.name, player.sex, player.cid);
        }
        else if (view.Toggle.Index == Friends && index < Data.CanInviteFriendList.Count)
        {
            var friend = Data.CanInviteFriendList[index];
            if (rowHead.Init(row.HeadIconItem))
                rowHead.MsgBuddy_SetData(friend);
            FillRow(row, friend.name, friend.sex, friend.fcid);
        }
        else if (
            view.Toggle.Index == Guild
            && GameDataManager.newClanData.GetGuildPlayerList() is { } members
            && index < members.Count
        )
        {
            var member = members[index];
            if (rowHead.Init(row.HeadIconItem))
                rowHead.GuildPlayerMsg_SetData(member);
            FillRow(row, member.PlayerName, (uint)member.Sex, member.PlayerID);
        }
    }

    private void FillRow(TeamWindowPadViews.InviteRow row, string name, uint sex, long id)
    {
        row.Name.Text = Markup.Escape(name);
        TeamWindowPad.ShowSex(row.Sex, sex);
        // Selection and label are reset because a cell may have served another player and still
        // carry the label set after an invitation.
        row.AcceptBtn.Selected = false;
        row.AcceptBtn.Title = _inviteBtnLab;
        // The id travels on the button, where Invite reads it back through IdOf, so one handler
        // serves all rows.
        row.AcceptBtn.Data = id;
        row.AcceptBtn.Clicked.Set(Invite);
    }

    private void Invite(UiEvent click)
    {
        CServicesTeam.SendInviteJoinTeam(TeamTeamApplyWindow.IdOf(click));
        // The label changes at once, without waiting for a reply, and lasts until the row is drawn
        // again.
        if (click.Sender is Button button)
            button.Title = _inviteBtnLab2;
    }
}
