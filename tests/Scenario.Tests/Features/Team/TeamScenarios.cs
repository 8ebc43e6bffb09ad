using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

public sealed class TeamScenarios
{
    private const int CryptParty = 31101;

    private const int AshenKingWakes = 80001;

    private static TeamData Teams => GameDataManager.teamPadData;

    /// <summary>The player forms a team on the team pad, and the peer applies to it and is taken in.</summary>
    internal static void LeadTeamWith(TestGame game, TestPeer peer)
    {
        game.Open("TeamPad").Click("creationTeamBtn");
        game.RunUntil(() => Teams.IsLeader);
        peer.Send(new C_APPLY_JOIN_TEAM { TargetPlayerID = game.Me.Id });
        game.RunUntil(() => Teams.TeamPlayerNumber() == 2);
    }

    private static Team? TeamOf(Player player) => player.Team;

    /// <summary>A level-30 player with one townsman standing beside him, in view.</summary>
    internal static (TestGame Game, Player Townsman) BesideATownsman()
    {
        var game = TestGame.EnterWorld(
            (_, player) => player.Level = 30,
            configure: options => options with { SimulatedPlayers = 1 }
        );
        var townsman = game.Server.Area<TownsfolkArea>().Players.Single();
        townsman.Position = game.Me.Map!.Settle(game.Me.Position + new Vector2(3, 0));
        game.Actor(townsman.FighterId);
        return (game, townsman);
    }

    /// <summary>The player leads a team for the Crypt of Cinders and invites the townsman from the nearby list.</summary>
    private static UiDriver LeadACryptTeamWith(TestGame game, Player townsman)
    {
        var pad = game.Open("TeamPad").ClickText("Team copies").ClickText("Crypt of Cinders").Click("creationTeamBtn");
        game.RunUntil(() => Teams.IsLeader && Teams.CurrentTeamData.TeamTargetID == 2001);
        pad.Click("playerItem01/addTeammateBtn");
        game.Pad("TeamWindowPad").Click("nearbyBtn").WaitFor(townsman.Name).Click("rightList/0/acceptBtn");
        game.RunUntil(() => Teams.TeamPlayerNumber() == 2);
        GUIManager.Instance.ClosePad("TeamWindowPad");
        return pad;
    }

    [Fact]
    public void A_guildmate_of_the_server_s_own_guild_is_refused_an_invitation_with_the_reason()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 30);
        game.JoinTheWardens();
        var pad = game.Open("TeamPad").Click("creationTeamBtn");
        game.RunUntil(() => Teams.IsLeader);
        pad.Click("playerItem01/addTeammateBtn");
        var window = game.Pad("TeamWindowPad").Click("clanBtn").WaitFor("Briony");
        window.Click("rightList/0/acceptBtn");
        game.Screen.WaitFor("Your guildmate is busy with the guild's work and cannot join a team.");
        Assert.Single(game.Me.Team!.Members);
    }

    /// <summary>
    /// The player creates a team on the open team pad, takes applications by hand in its applications window, and the
    /// peer applies; returns the window, which lists him.
    /// </summary>
    private static UiDriver AskForApplications(TestGame game, UiDriver pad, TestPeer applicant)
    {
        pad.Click("creationTeamBtn");
        game.RunUntil(() => Teams.IsLeader);
        pad.WaitFor("Applications").Click("teammateApplyBtn");
        var window = game.Pad("TeamWindowPad").Click("autoPassApply");
        game.RunUntil(() => game.Me.Team is { AcceptsAll: false });
        applicant.Send(new C_APPLY_JOIN_TEAM { TargetPlayerID = game.Me.Id });
        return window.WaitFor(applicant.Player.Name);
    }

    [Fact]
    public void A_leader_creates_a_team_and_invites_a_player_nearby_who_accepts()
    {
        using var game = TestGame.EnterWorld();
        using var bryn = game.Join("Bryn");
        game.Actor(bryn.Player.FighterId);

        var pad = game.Open("TeamPad").Click("creationTeamBtn");
        game.RunUntil(() => Teams.SelfHasTeam && Teams.IsLeader);
        Assert.Equal((1, 100), (Teams.CurrentTeamData.TeamTargetMinLevel, Teams.CurrentTeamData.TeamTargetMaxLevle));

        // Nobody joins by answering an invitation that was never sent.
        bryn.Send(new C_AGREE_INVITE_TEAM { InvitePlayerID = game.Me.Id });
        Assert.Contains(bryn.Received<S_EXCEPTION_MSG>(), no => no.Code == TeamArea.NotInvited);
        Assert.Null(TeamOf(bryn.Player));
        pad.WaitFor("Rowan").Click("playerItem01/addTeammateBtn");

        var window = game.Pad("TeamWindowPad").Click("nearbyBtn").WaitFor("Bryn").Click("rightList/0/acceptBtn");
        Assert.Equal("Invited", window.Text("rightList/0/acceptBtn"));
        var invitation = Assert.Single(bryn.Received<S_SOME_BODY_INVITE_JOIN>());
        Assert.Equal(("Rowan", 1001), (invitation.PlayerName, invitation.SrcID));

        bryn.Send(new C_AGREE_INVITE_TEAM { InvitePlayerID = invitation.InvitePlayerID });
        game.RunUntil(() => Teams.TeamPlayerNumber() == 2);
        Assert.Equal(["Rowan", "Bryn"], Teams.CurrentTeamData.ListTeamData.Select(member => member.name));
        Assert.Same(TeamOf(game.Me), TeamOf(bryn.Player));
        Assert.Single(bryn.Received<S_JOIN_TEAM>());
        game.Screen.WaitFor("Bryn has joined the team.");
        bryn.Player.Level = 7;
        game.RunUntil(() => Teams.CurrentTeamData.ListTeamData[1].level == 7);
        window.Click("OnClosePad");
        game.Pad("TeamPad").WaitFor("Bryn");

        // A member's power that changes reaches the others' cards, and they ask again for the member's looks.
        var lookups = game.Sandbox.Requests.OfType<C_SELECT_PLAYER_FACADE>().Count();
        game.Server.Area<CharacterArea>().Refresh(bryn.Player);
        game.Pad("TeamPad").WaitFor($"Power {bryn.Player.Attributes[Stat.CombatPower]}");
        game.RunUntil(() => game.Sandbox.Requests.OfType<C_SELECT_PLAYER_FACADE>().Count() > lookups);
        game.RunFor(2);
        game.Screenshot("team-pad");

        // A cut connection keeps its place in the team; the others hear it go and come back.
        game.Sandbox.ClientPeer!.Cut();
        game.RunUntil(() => bryn.Received<S_TEAM_PLAYER_EXIT>().Count == 1);
        game.RunUntil(() => bryn.Received<S_TEAM_PLAYER_LOGIN>().Count == 1 && !game.IsShowing("ReconnectionPad"));
        game.Errors.Expect("Error//");
        Assert.Equal(game.Me.FighterId, bryn.Received<S_TEAM_PLAYER_EXIT>()[0].FighterID);
        Assert.Equal(game.Me.FighterId, bryn.Received<S_TEAM_PLAYER_LOGIN>()[0].FighterID);
        Assert.Equal(2, TeamOf(bryn.Player)!.Members.Count);
        Assert.Empty(game.Sandbox.Sent.OfType<S_TEAM_PLAYER_EXIT>());
    }

    [Fact]
    public void A_friend_who_has_left_his_team_is_offered_at_the_next_opening_of_the_invitations()
    {
        using var game = TestGame.EnterWorld();
        using var bryn = game.Join("Bryn");
        bryn.Send(new C_CREATE_TEAM { Type = 1001 });
        game.RunUntil(() => TeamOf(bryn.Player) is not null);
        var relations = game.Server.Area<RelationArea>();
        relations.Befriend(game.Me, bryn.Player);
        relations.Befriend(bryn.Player, game.Me);
        game.RunUntil(() => GameDataManager.friendData.CheckIsFriend(bryn.Player.Id));

        var pad = game.Open("TeamPad").Click("creationTeamBtn");
        game.RunUntil(() => Teams.IsLeader);
        pad.Click("playerItem01/addTeammateBtn");
        var window = game.Pad("TeamWindowPad");
        game.RunUntil(() => game.Sandbox.Sent.OfType<S_RELATION_GET_LIST>().Any());
        game.RunFor(1);
        Assert.False(window.Shows("Bryn"), "a friend in a team of his own is not offered");
        window.Click("OnClosePad");

        // What the friend has done since comes with the relation list that the opening asks for.
        bryn.Send(new C_LEAVE_TEAM());
        game.RunUntil(() => TeamOf(bryn.Player) is null);
        var lists = game.Sandbox.Sent.OfType<S_RELATION_GET_LIST>().Count();
        game.Pad("TeamPad").Click("playerItem01/addTeammateBtn");
        game.RunUntil(() => game.Sandbox.Sent.OfType<S_RELATION_GET_LIST>().Count() > lists);
        var invitations = game.Pad("TeamWindowPad").WaitFor("Bryn");
        game.ScreenshotBothSizes("team-invite-friends");
        invitations.Click("rightList/0/acceptBtn");
        Assert.Single(bryn.Received<S_SOME_BODY_INVITE_JOIN>());
    }

    [Fact]
    public void A_member_card_holds_the_whole_figure_with_its_weapon_at_both_sizes()
    {
        using var game = TestGame.EnterWorld();
        using var bryn = game.Join("Bryn");
        LeadTeamWith(game, bryn);
        var pad = game.Pad("TeamPad").WaitFor("Bryn");
        game.RunUntil(() => PiecesOnCard(pad, "playerItem01").Count > 0);

        game.AtBothSizes(() =>
        {
            game.RunFor(0.5f);
            foreach (var card in new[] { "playerItem00", "playerItem01" })
            {
                var (camera, pieces) = (CameraOf(pad, card), PiecesOnCard(pad, card));
                Assert.NotEmpty(pieces);
                foreach (var piece in pieces)
                {
                    var (min, max) = (piece.WorldBounds.Min, piece.WorldBounds.Max);
                    foreach (var x in new[] { min.X, max.X })
                    {
                        var across = camera.WorldToViewport(new Vector3(x, (min.Y + max.Y) / 2, min.Z)).X;
                        Assert.True(
                            across is >= 0 and <= 1,
                            $"{card}: {piece.Object.Name} reaches {across:0.00} across its picture"
                        );
                    }
                }
            }
        });
        game.ScreenshotBothSizes("team-cards");
    }

    [Fact]
    public void A_robot_member_stands_on_its_card_as_its_model_table_figure()
    {
        const int RobotStyle = 6;
        using var game = TestGame.EnterWorld();
        using var bryn = game.Join("Bryn");
        LeadTeamWith(game, bryn);
        var pad = game.Pad("TeamPad").WaitFor("Bryn");
        game.RunUntil(() => PiecesOnCard(pad, "playerItem01").Count > 0);

        var robot = Teams.CurrentTeamData.ListTeamData[1];
        (robot.isRobot, robot.robotStyle) = (true, RobotStyle);
        QKHF.TeamPad.Active!.teammateComponent.RefreshAllMode(true);
        game.RunFor(0.5f);

        var row = LoadConfigHelper.GetModelShowConfig(RobotStyle)!;
        var camera = CameraOf(pad, "playerItem01");
        Assert.True(pad.Find("playerItem01/click").Visible, "the robot's card takes taps");
        Assert.Equal(1.3f, camera.OrthographicSize, 3);
        Assert.Equal(
            -row.BOSS_HEIGHT / 100f,
            camera.Object.LocalPosition.Y - CameraOf(pad, "playerItem00").Object.LocalPosition.Y,
            3
        );
        Assert.NotEmpty(camera.Object.Parent!.GetAllInChildren<Renderer>());
        game.ScreenshotBothSizes("team-robot-card");
    }

    /// <summary>The camera that draws a member card's figure.</summary>
    private static Camera CameraOf(UiDriver pad, string card)
    {
        var holder = (ShapeWidget)pad.Find($"{card}/model/model");
        return Scenes.FindAll<Camera>().Single(camera => camera.Target is { } target && target == holder.Texture);
    }

    /// <summary>The rigid pieces of a card's figure (weapons and the like), whose bounds follow their shape.</summary>
    private static List<MeshRenderer> PiecesOnCard(UiDriver pad, string card) =>
        ((ShapeWidget)pad.Find($"{card}/model/model")).Texture is null
            ? []
            : CameraOf(pad, card).Object.Parent!.GetAllInChildren<MeshRenderer>();

    [Fact]
    public void Below_the_party_level_the_party_tab_shows_a_team_formed_in_the_lobby()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 20);
        using var bryn = game.Join("Bryn", player => player.Level = 20);
        var tips = EventSpy.On<string>("MainTipPad_OperationTips");
        var main = game.Pad("MainPad").Click("MainGuide/TogList/1");
        Assert.Equal("The Party tab opens at level 25, or as soon as you are in a party.", tips[^1]);
        Assert.Equal(0, main.Find<ListView>("MainGuide/TogList").SelectedIndex);

        // The lobby's goals have levels of their own: a free team is open from level 1.
        game.Open("TeamPad").Click("creationTeamBtn");
        game.RunUntil(() => Teams.IsLeader);
        bryn.Send(new C_APPLY_JOIN_TEAM { TargetPlayerID = game.Me.Id });
        game.RunUntil(() => Teams.TeamPlayerNumber() == 2);
        GUIManager.Instance.ClosePad("TeamPad");

        main.Click("MainGuide/TogList/1").In("teamComponent").WaitFor("Bryn").WaitFor("Call to follow");
        Assert.Equal(1, main.Find<ListView>("MainGuide/TogList").SelectedIndex);
        game.ScreenshotBothSizes("team-party-tab-below-its-level");

        // Out of the team again, the tab keeps its level.
        main.In("teamComponent").Click("quitBtn");
        game.RunUntil(() => !Teams.SelfHasTeam);
        main.Click("MainGuide/TogList/0").Click("MainGuide/TogList/1");
        Assert.Equal(0, main.Find<ListView>("MainGuide/TogList").SelectedIndex);
    }

    [Fact]
    public void A_new_character_who_reaches_level_25_forms_its_first_team_from_the_party_tab()
    {
        using var game = TestGame.AtLogin();
        game.SignIn("newcomer").Type("nameInput", "Wren Ash").Click("createBtn");
        game.RunUntil(() => Game.GameStepManager.IsInMap && game.Me.IsOnline);
        game.CloseLoginOffers();
        // A new character is first greeted with its welcome gift.
        game.Pad("LoginGiftPad").WaitFor("Welcome Gift").Click("CloseButtonTwo");
        using var bryn = game.Join("Bryn", player => player.Level = 30);
        var main = game.Pad("MainPad");
        var tips = EventSpy.On<string>("MainTipPad_OperationTips");
        main.Click("MainGuide/TogList/1");
        Assert.Equal("The Party tab opens at level 25, or as soon as you are in a party.", tips[^1]);

        // The experience of 24 levels comes in at once: the tab opens with the level, with no new sign-in.
        var characters = game.Server.Area<CharacterArea>();
        while (game.Me.Level < 25)
            characters.GiveExp(game.Me, characters.ExpToLevelUp(game.Me) - game.Me.Exp);
        game.RunUntil(() => PadDataManager.characterInfo.level == 25);
        // The levels bring the first top-up's offer over the guide panel and the next login gift's greeting, which the
        // player puts away.
        game.Pad("MainTipPad").In("CharegeSkipComponent").WaitFor("A mount for your first top-up").Click("CloseBtn");
        game.Pad("PhotographPad").WaitFor("Login Gift").Click("closeBtn1");
        main.Click("MainGuide/TogList/1");
        Assert.Equal(1, main.Find<ListView>("MainGuide/TogList").SelectedIndex);
        var column = main.In("teamComponent").WaitFor("Create team");
        game.ScreenshotBothSizes("team-party-tab-first-team");
        // Each button holds its icon and its whole name, at either size.
        game.AtBothSizes(() =>
        {
            foreach (var name in (string[])["toTeamBtn", "creationBtn"])
            {
                var button = column.Find<Button>(name).StageBounds;
                var title = column.Find<TextWidget>($"{name}/title").StageBounds;
                Assert.True(button.Left <= title.Left && title.Right <= button.Right, $"{name}: {title} in {button}");
            }
        });

        column.Click("creationBtn");
        game.RunUntil(() => Teams.IsLeader);
        var team = Assert.IsType<Team>(game.Me.Team);
        Assert.Equal((TeamArea.DefaultTarget, game.Me.Id), (team.Target, team.Leader.Id));
        Assert.Single(game.Sandbox.Requests.OfType<C_CREATE_TEAM>());
        bryn.Send(new C_APPLY_JOIN_TEAM { TargetPlayerID = game.Me.Id });
        column.WaitFor("Bryn").WaitFor("Call to follow");
        Assert.Equal(["Wren Ash", "Bryn"], Teams.CurrentTeamData.ListTeamData.Select(member => member.name));
        game.ScreenshotBothSizes("team-party-tab-first-member");

        // The tab tapped again opens the team pad on the team it leads.
        main.Click("MainGuide/TogList/1");
        game.Pad("TeamPad").WaitFor("Wren Ash").WaitFor("Bryn");
    }

    [Fact]
    public void A_teammates_vip_level_shows_on_his_card_unless_he_hides_it()
    {
        using var game = TestGame.EnterWorld();
        // Both have paid for the second VIP level; Cara hides hers.
        using var bryn = game.Join("Bryn", player => player.PaidDiamonds = 300);
        using var cara = game.Join("Cara", player => (player.PaidDiamonds, player.HidesVip) = (300, true));
        bryn.Send(new C_CREATE_TEAM { Type = 1001 });
        cara.Send(new C_APPLY_JOIN_TEAM { TargetPlayerID = bryn.Player.Id });

        var pad = game.Open("TeamPad").WaitFor("Bryn").Click("teamList/0/apply");
        game.RunUntil(() => Teams.TeamPlayerNumber() == 3);
        pad.WaitFor("Lv.1  Cara");
        Assert.Equal(["Bryn", "Cara", "Rowan"], Teams.CurrentTeamData.ListTeamData.Select(member => member.name));
        Assert.True(pad.IsShown("playerItem00/vip/vipTxt"));
        Assert.Equal("V2", pad.Text("playerItem00/vip/vipTxt"));
        Assert.False(pad.IsShown("playerItem01/vip/vipTxt"));
        Assert.False(pad.IsShown("playerItem02/vip/vipTxt"));
        game.RunFor(1);
        game.ScreenshotBothSizes("team-pad-vip");
    }

    [Fact]
    public void The_leaders_choices_open_on_the_teams_own_state()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 30);
        var pad = game.Open("TeamPad").Click("creationTeamBtn");
        game.RunUntil(() => Teams.SelfHasTeam && Teams.IsLeader);
        // The plain target is named as the goal picker and the lobby name it.
        game.RunUntil(() => pad.Text("mapSelectBtn").StartsWith("Free team"));

        // The level wheels open on the team's range, so confirming the target as it is keeps that range.
        pad.Click("mapSelectBtn");
        game.ScreenshotBothSizes("team-map-list");
        pad.Click("mapList/sureBtn");
        game.RunUntil(() => game.Sandbox.Requests.OfType<C_CHANGE_TEAM_INFO>().Any());
        var change = game.Sandbox.Requests.OfType<C_CHANGE_TEAM_INFO>().Last();
        Assert.Equal((1, 100), (change.MinLevel, change.MaxLevel));

        // The recruitment choice stands above the button that opens it.
        CServicesTeam.SendChangeTeamInfo(2001, 20, 60);
        game.RunUntil(() => Teams.CurrentTeamData.TeamTargetID == 2001);
        pad.Click("recruitBtn");
        var (choice, button) = (pad.Find("recruitGroup").StageBounds, pad.Find("recruitBtn").StageBounds);
        Assert.True(choice.Bottom <= button.Top, $"{choice} should stand above {button}");
        Assert.True(choice.Left < button.Right && button.Left < choice.Right, $"{choice} should be over {button}");
        game.ScreenshotBothSizes("team-recruit-choice");
        pad.Click("closeMap");

        // The applications' alert switch shows the setting, which is on from the start.
        pad.Click("teammateApplyBtn");
        var window = game.Pad("TeamWindowPad");
        game.RunFor(0.2f);
        Assert.True(((Button)window.Find("applyShake")).Selected);
        game.ScreenshotBothSizes("team-applications");
        window.Click("applyShake");
        Assert.False(Teams.IsCheckVibrate);
    }

    /// <summary>
    /// A leader without a guild is told so from the guild button and waits for nothing; the recruitment button posts the
    /// goal's words with its line and a link to apply, and rests for ten seconds.
    /// </summary>
    [Fact]
    public void A_leader_recruits_for_the_three_on_three_in_the_recruitment_channel_and_waits_before_the_next_call()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 30);
        var pad = game.Open("TeamPad").Click("creationTeamBtn");
        game.RunUntil(() => Teams.SelfHasTeam && Teams.IsLeader);
        CServicesTeam.SendChangeTeamInfo(GUIConst.TeamSrcId_5001, 20, 50);
        game.RunUntil(() => Teams.CurrentTeamData.TeamTargetID == GUIConst.TeamSrcId_5001);

        pad.Click("recruitBtn").Click("clanBtn");
        game.RunFor(0.2f);
        Assert.Empty(game.Sandbox.Requests.OfType<C_SEND_CHAT>());
        Assert.False(pad.Find("recruitGroup").Visible);
        Assert.True(((Button)pad.Find("recruitBtn")).Enabled);

        pad.Click("recruitBtn").Click("wordBtn");
        game.RunUntil(() => game.Sandbox.Requests.OfType<C_SEND_CHAT>().Any());
        var post = game.Sandbox.Requests.OfType<C_SEND_CHAT>().Single();
        Assert.Equal((int)ChatType.Employ, post.ChatType);
        Assert.Contains("Three on Three  20 - 50, all welcome. Fight the three on three together.", post.Content);
        Assert.Contains($"ApplyTeam_{game.Me.Id}'> [Join]</a>", post.Content);
        Assert.False(pad.Find("recruitGroup").Visible || pad.Find("closeMap").Visible);
        Assert.False(((Button)pad.Find("recruitBtn")).Enabled);
        game.RunUntil(() => ((Button)pad.Find("recruitBtn")).Enabled, seconds: 15);
    }

    /// <summary>The goal list leaves no shade over the team's page, whether its choice was sent, kept or cancelled.</summary>
    [Fact]
    public void Closing_the_goal_list_of_a_team_takes_its_shade_away()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 30);
        using var bryn = game.Join("Bryn", player => player.Level = 30);
        LeadTeamWith(game, bryn);
        var pad = game.Pad("TeamPad");
        var shade = pad.Find("closeMap");

        // The goal as it is: nothing is sent, and the list closes with its shade.
        pad.Click("mapSelectBtn");
        Assert.True(shade.Visible);
        game.ScreenshotBothSizes("team-goal-list");
        pad.Click("mapList/sureBtn");
        game.RunFor(0.2f);
        Assert.False(shade.Visible);
        Assert.False(((Button)pad.Find("mapSelectBtn")).Selected);

        // The back key closes the list as a press beside it does, and leaves the team window open.
        pad.Click("mapSelectBtn");
        game.PressKey(Key.Escape);
        game.RunFor(0.2f);
        Assert.False(shade.Visible || pad.IsShown("mapList"));
        Assert.True(game.IsShowing("TeamPad"));

        // Another goal asks first; cancelling keeps the goal and leaves no shade either.
        pad.Click("mapSelectBtn").ClickText("Team copies").ClickText("Crypt of Cinders");
        pad.Click("mapList/sureBtn");
        game.Pad("ToolPad").Click("ToolDialogTip/cancelBtn");
        game.RunFor(0.2f);
        Assert.False(shade.Visible);
        Assert.Equal(TeamData.DefaultSrc, Teams.CurrentTeamData.TeamTargetID);

        // Confirmed, the new goal is told by the kind of goal it is.
        pad.Click("mapSelectBtn").ClickText("Team copies").ClickText("Crypt of Cinders");
        pad.Click("mapList/sureBtn");
        game.Pad("ToolPad").Click("ToolDialogTip/sureBtn");
        game.Pad("MainTipPad").WaitFor("Team goal: Team copies.");
        Assert.False(shade.Visible);
    }

    /// <summary>
    /// Opening a folder of the goal list takes its first goal, with that goal's levels on the wheels; shutting it
    /// again leaves the choice as it was.
    /// </summary>
    [Fact]
    public void Opening_a_folder_of_the_goal_list_chooses_its_first_goal()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 30);
        var pad = game.Open("TeamPad").Click("creationTeamBtn");
        game.RunUntil(() => Teams.SelfHasTeam && Teams.IsLeader);
        game.RunUntil(() => pad.Text("mapSelectBtn").StartsWith("Free team"));

        pad.Click("mapSelectBtn").ClickText("Team copies");
        Assert.True(((Button)pad.Find("mapList/2001")).Selected);

        pad.ClickText("Team copies");
        pad.Click("mapList/sureBtn");
        game.RunUntil(() => Teams.CurrentTeamData.TeamTargetID == 2001);
        // The wheels turned to the crypt's levels, whose "from" runs 10 to 50 where the free team's runs 1 to 91.
        var change = game.Sandbox.Requests.OfType<C_CHANGE_TEAM_INFO>().Last();
        Assert.Equal((2001, 50, 100), (change.SrcID, change.MinLevel, change.MaxLevel));
    }

    /// <summary>
    /// The goal list opens on the team's goal, chosen and in view, though it is the last of a folder that reaches
    /// below the list's end.
    /// </summary>
    [Fact]
    public void The_goal_list_opens_with_the_team_s_goal_in_view()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 30);
        var pad = game.Open("TeamPad").Click("creationTeamBtn");
        game.RunUntil(() => Teams.SelfHasTeam && Teams.IsLeader);
        CServicesTeam.SendChangeTeamInfo(2002, 25, 60);
        game.RunUntil(() => pad.Text("mapSelectBtn").StartsWith("The Ashen Horde"));

        pad.Click("mapSelectBtn");
        game.RunFor(0.3f);
        var goal = pad.Find<Button>("mapList/2002");
        var tree = pad.Find("mapList/listTree");
        Assert.True(goal.Selected);
        Assert.Equal(goal.StageBounds, goal.StageBounds.Intersect(tree.StageBounds));
        game.ScreenshotBothSizes("team-goal-list-own-goal");
    }

    /// <summary>A leader alone calls nobody to follow; a member may neither change the goal nor invite.</summary>
    [Fact]
    public void A_lone_leader_calls_nobody_and_a_member_neither_changes_the_goal_nor_invites()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 30);
        using var bryn = game.Join("Bryn", player => player.Level = 30);
        var tips = EventSpy.On<string>("MainTipPad_OperationTips");
        var column = game.Pad("MainPad").Click("MainGuide/TogList/1").In("teamComponent");
        column.Click("creationBtn");
        game.RunUntil(() => Teams.IsLeader);
        column.Click("callFollowBtn");
        Assert.Equal("There is nobody in your team to follow you.", tips[^1]);
        Assert.Empty(game.Sandbox.Requests.OfType<C_FOLLOW_TEAMLEADER>());

        // The player leaves for Bryn's team, which takes him in as a member.
        column.Click("quitBtn");
        game.RunUntil(() => !Teams.SelfHasTeam);
        bryn.Send(new C_CREATE_TEAM { Type = TeamData.DefaultSrc });
        CServicesTeam.SendApplyJoinTeam(bryn.Player.Id);
        game.RunUntil(() => Teams.TeamPlayerNumber() == 2 && !Teams.IsLeader);

        var pad = game.Open("TeamPad").WaitFor("Bryn");
        var changes = game.Sandbox.Requests.OfType<C_CHANGE_TEAM_INFO>().Count();
        pad.Click("mapSelectBtn");
        Assert.Equal("Only the leader can change the goal.", tips[^1]);
        Assert.False(pad.IsShown("mapList"));
        Assert.False(((Button)pad.Find("mapSelectBtn")).Selected);
        pad.Click("playerItem02/addTeammateBtn");
        Assert.Equal("Only the leader can invite.", tips[^1]);
        game.RunFor(0.3f);
        Assert.False(game.IsShowing("TeamWindowPad"));
        Assert.Equal(changes, game.Sandbox.Requests.OfType<C_CHANGE_TEAM_INFO>().Count());
    }

    [Fact]
    public void A_team_of_four_cannot_be_turned_to_a_goal_for_three()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 30);
        using var bryn = game.Join("Bryn", player => player.Level = 30);
        using var cara = game.Join("Cara", player => player.Level = 30);
        using var dell = game.Join("Dell", player => player.Level = 30);
        LeadTeamWith(game, bryn);
        cara.Send(new C_APPLY_JOIN_TEAM { TargetPlayerID = game.Me.Id });
        dell.Send(new C_APPLY_JOIN_TEAM { TargetPlayerID = game.Me.Id });
        game.RunUntil(() => Teams.TeamPlayerNumber() == 4);

        var pad = game.Pad("TeamPad").Click("mapSelectBtn");
        pad.ClickText("Team copies").ClickText("Crypt of Cinders");
        pad.Click("mapList/sureBtn");
        game.Pad("ToolPad").Click("ToolDialogTip/sureBtn");
        game.Pad("MainTipPad").WaitFor("Your team has more members than that goal takes.");
        game.ScreenshotBothSizes("team-goal-too-small");
        Assert.Equal(TeamData.DefaultSrc, game.Me.Team!.Target);
        Assert.Equal(TeamData.DefaultSrc, Teams.CurrentTeamData.TeamTargetID);
        Assert.DoesNotContain(bryn.Received<S_CHANGE_TEAM_INFO>(), change => change.SrcID == 2001);

        // The goal of five stays open to it.
        CServicesTeam.SendChangeTeamInfo(2002, 20, 60);
        game.RunUntil(() => Teams.CurrentTeamData.TeamTargetID == 2002);
    }

    [Fact]
    public void A_player_applies_to_a_team_from_the_lobby_and_the_leader_accepts_in_the_applications()
    {
        using var game = TestGame.EnterWorld();
        using var bryn = game.Join("Bryn");
        bryn.Send(new C_CREATE_TEAM { Type = 1001 });
        bryn.Send(new C_AUTO_AGREE_JOIN_TEAM { Type = 2 });

        var lobby = game.Open("TeamPad").WaitFor("Bryn");
        game.Screenshot("team-lobby");
        lobby.Click("teamList/0/apply");
        game.Screen.WaitFor("Your application has been sent.");
        var application = Assert.Single(bryn.Received<S_SOME_BODY_APPLY_JOIN>());
        Assert.Equal("Rowan", application.PlayerName);

        bryn.Send(new C_AGREE_APPLY_TEAM { ApplyPlayerID = game.Me.Id });
        game.RunUntil(() => Teams.TeamPlayerNumber() == 2);
        Assert.False(Teams.IsLeader);
        Assert.Equal(bryn.Player.FighterId, Teams.CaptainFighterID);
        game.Pad("TeamPad").WaitFor("Lv.1  Bryn").WaitFor("Follow");

        game.Pad("TeamPad").Click("quitTeamBtn");
        game.RunUntil(() => !Teams.SelfHasTeam);
        Assert.Null(TeamOf(game.Me));
        Assert.Single(bryn.Player.Team!.Members);
        game.Screen.WaitFor("You are no longer in the team.");
    }

    [Fact]
    public void A_player_in_a_team_who_applies_to_another_after_the_question_moves_to_it()
    {
        using var game = TestGame.EnterWorld();
        using var bryn = game.Join("Bryn");
        using var maren = game.Join("Maren");
        bryn.Send(new C_CREATE_TEAM { Type = 1001 });
        LeadTeamWith(game, maren);

        game.Pad("TeamPad").Click("teamLobbyBtn").WaitFor("Bryn").Click("teamList/0/apply");
        game.Pad("ToolPad").WaitFor("Apply to this team?").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => Teams.CaptainFighterID == bryn.Player.FighterId && Teams.TeamPlayerNumber() == 2);
        Assert.Same(bryn.Player.Team, game.Me.Team);
        Assert.DoesNotContain(game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>(), refusal => refusal.Code == 13001);
        // The team he left goes on with Maren as its leader.
        Assert.Equal([maren.Player], maren.Player.Team!.Members);
    }

    [Fact]
    public void A_player_matches_into_a_team_of_the_goal_chosen_in_the_lobby()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 30);
        using var bryn = game.Join("Bryn", player => player.Level = 30);
        bryn.Send(new C_CREATE_TEAM { Type = 2001 });
        bryn.Send(
            new C_CHANGE_TEAM_INFO
            {
                SrcID = 2001,
                MinLevel = 20,
                MaxLevel = 60,
            }
        );
        bryn.Send(new C_MATE_MEMBER { MateState = 1 });

        var lobby = game.Open("TeamPad");
        // The goal folders follow the team targets' own order, the other areas' goals after them.
        var folders = lobby.Find<TreeView>("Left/listTree").Root.Children;
        Assert.Equal(
            [1, 40, 2, 30, 35, 50],
            folders.Select(folder => ((QKHF.TeamLobbyLeftFatherInfo)folder.Data!).TypeID)
        );
        Assert.True(folders[0].Expanded);
        Assert.True(lobby.IsShown($"{TeamData.DefaultSrc}/chosen"));
        lobby.ClickText("Team copies");
        // The folder opens on the hardest of its goals that the player's level reaches.
        Assert.Equal((2002, 2), (Teams.CurrentSelectSrcID, Teams.CurrentSelectSrcFather));
        lobby.ClickText("Crypt of Cinders");
        Assert.Equal((2001, 2), (Teams.CurrentSelectSrcID, Teams.CurrentSelectSrcFather));
        // The goal list marks the goal that is chosen now, and only that one: a leaf of an open folder by its
        // selection, a folder that is its own goal by its mark.
        Assert.True(lobby.Find<Button>("2001").Selected);
        Assert.False(lobby.Find<Button>("2002").Selected);
        Assert.False(lobby.IsShown($"{TeamData.DefaultSrc}/chosen"));
        lobby.WaitFor("Bryn").Click("matchingTeamBtn");
        game.RunUntil(() => Teams.TeamPlayerNumber() == 2);

        Assert.Equal(2001, Teams.CurrentTeamData.TeamTargetID);
        Assert.Equal(2001, game.Sandbox.Sent.OfType<S_SYN_MATE_CREATE_TEAM>().Single().SrcID);
        Assert.False(Teams.IsMateState);
        Assert.True(bryn.Player.Team!.IsMatching, "A team of three still looks for its third.");
        game.Pad("TeamPad").WaitFor("Crypt of Cinders").WaitFor("Lv.30  Bryn");
    }

    [Fact]
    public void A_search_for_a_team_ends_when_the_player_joins_one_by_invitation_or_application()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 30);
        using var bryn = game.Join("Bryn", player => player.Level = 30);
        bryn.Send(new C_CREATE_TEAM { Type = 2001 });
        bryn.Send(new C_AUTO_AGREE_JOIN_TEAM { Type = 2 });

        // Searching, he takes Bryn's invitation: the sandbox says the search is over, not only his leaving later.
        var lobby = game.Open("TeamPad").ClickText("Team copies").ClickText("Crypt of Cinders");
        lobby.Click("matchingTeamBtn");
        game.RunUntil(() => Teams.IsMateState);
        bryn.Send(new C_INVITE_JOIN_TEAM { InviteePlayerID = game.Me.Id });
        game.Pad("MainTipPad").WaitFor("Bryn invites you to a team.").Click("yesBtn");
        game.RunUntil(() => Teams.TeamPlayerNumber() == 2);
        game.RunUntil(() => !Teams.IsMateState);
        Assert.Equal(0, game.Me.SeeksTeamFor);
        game.Pad("TeamPad").Click("quitTeamBtn");
        game.RunUntil(() => !Teams.SelfHasTeam);

        // Searching again, he applies to Bryn's team, which takes him in.
        lobby = game.Open("TeamPad").ClickText("Team copies").ClickText("Crypt of Cinders");
        lobby.Click("matchingTeamBtn");
        game.RunUntil(() => Teams.IsMateState);
        lobby.WaitFor("Bryn").Click("teamList/0/apply");
        game.RunUntil(() => bryn.Received<S_SOME_BODY_APPLY_JOIN>().Any());
        bryn.Send(new C_AGREE_APPLY_TEAM { ApplyPlayerID = game.Me.Id });
        game.RunUntil(() => Teams.TeamPlayerNumber() == 2);
        game.RunUntil(() => !Teams.IsMateState);
        Assert.Equal(2, game.Sandbox.Sent.OfType<S_MATE_TO_TEAM>().Count(reply => reply.MateState == 0));
        Assert.Empty(game.Sandbox.Sent.OfType<S_ROBOT_INVITE_PLAYER_TEAM>());
    }

    [Fact]
    public void A_member_s_card_on_the_open_team_page_shows_the_level_he_reaches()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 30);
        CServicesTeam.SendCreateTeam(2001, 0);
        game.RunUntil(() => Teams.TeamPlayerNumber() == 1);
        var page = game.Open("TeamPad").WaitFor($"Lv.30  {game.Me.Name}");

        game.Me.Level = 31;
        page.WaitFor($"Lv.31  {game.Me.Name}");
        Assert.Equal(31, Teams.CurrentTeamData.ListTeamData[0].level);
    }

    [Fact]
    public void A_search_that_finds_no_team_brings_a_robot_s_invitation_to_lead_one_again_while_it_goes_on()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 30);
        var lobby = game.Open("TeamPad");
        lobby.ClickText("Team copies").ClickText("Crypt of Cinders");
        lobby.Click("matchingTeamBtn");
        game.RunUntil(() => Teams.IsMateState);

        // Left to run out, the invitation is declined, and the search that goes on brings another one a while later.
        var tips = game.Pad("MainTipPad").WaitFor("invites you to a team.");
        var invitation = game.Sandbox.Sent.OfType<S_ROBOT_INVITE_PLAYER_TEAM>().Single();
        Assert.Equal(2001, invitation.Type);
        tips.WaitFor($"{invitation.RobotName} invites you to a team.");
        game.Shots("team-robot-invitation");
        game.RunUntil(() => game.Sandbox.Requests.OfType<C_ROBOT_INVITE_PLAYER_TEAM_REJECT>().Any(), seconds: 12);
        Assert.False(tips.IsShown("InviteTeamTip"));
        game.RunFor(TeamArea.RobotAsksAgainAfter / 1000f - 2);
        Assert.Single(game.Sandbox.Sent.OfType<S_ROBOT_INVITE_PLAYER_TEAM>());
        Assert.True(Teams.IsMateState);
        game.RunUntil(() => game.Sandbox.Sent.OfType<S_ROBOT_INVITE_PLAYER_TEAM>().Count() == 2, seconds: 5);
        // Turned down, it is asked no sooner than the last one.
        game.Pad("MainTipPad").WaitFor("invites you to a team.").Click("noBtn");
        game.RunUntil(() => game.Sandbox.Requests.OfType<C_ROBOT_INVITE_PLAYER_TEAM_REJECT>().Count() == 2);
        game.RunFor(TeamArea.RobotAsksAgainAfter / 1000f - 2);
        Assert.Equal(2, game.Sandbox.Sent.OfType<S_ROBOT_INVITE_PLAYER_TEAM>().Count());
        Assert.Null(TeamOf(game.Me));

        // Closed and opened again, the lobby shows the search that goes on, and stops it.
        GUIManager.Instance.ClosePad("TeamPad");
        game.RunFor(0.5f);
        lobby = game.Open("TeamPad");
        Assert.Equal(2001, Teams.CurrentSelectSrcID);
        Assert.True(lobby.Find<Button>("2001").Selected);
        Assert.True(lobby.IsShown("matchingTeamBtn"));
        Assert.NotEqual("Auto match", lobby.Find<Button>("matchingTeamBtn").Title);
        game.Shots("team-search-reopened");
        // A new search, a new invitation; taken, the player leads a team of the target.
        lobby.Click("matchingTeamBtn");
        game.RunUntil(() => !Teams.IsMateState);
        lobby.Click("matchingTeamBtn");
        game.RunUntil(() => game.Sandbox.Sent.OfType<S_ROBOT_INVITE_PLAYER_TEAM>().Count() == 3, seconds: 15);
        game.Pad("MainTipPad").WaitFor("invites you to a team.").Click("yesBtn");
        game.RunUntil(() => Teams.TeamPlayerNumber() == 1);
        Assert.Equal((2001, game.Me), (TeamOf(game.Me)!.Target, TeamOf(game.Me)!.Leader));
        // The open lobby turns into the new team's page, and the search is over on both sides.
        game.Pad("TeamPad").WaitFor("Crypt of Cinders").WaitFor("Leave team");
        Assert.False(Teams.IsMateState);
        Assert.Equal(0, game.Me.SeeksTeamFor);
        game.Shots("team-robot-accepted");
    }

    /// <summary>
    /// A cut-scene closes the tips, the robot's invitation with them, and the client answers nothing: the invitation runs
    /// out on the server, and the search that goes on still brings another one.
    /// </summary>
    [Fact]
    public void A_robot_s_invitation_closed_by_a_cut_scene_runs_out_and_the_search_brings_another()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 30);
        game.Open("TeamPad").ClickText("Team copies").ClickText("Crypt of Cinders").Click("matchingTeamBtn");
        game.RunUntil(() => Teams.IsMateState);
        GUIManager.Instance.ClosePad("TeamPad");
        game.Pad("MainTipPad").WaitFor("invites you to a team.");

        TimelineManager.Instance!.LoadTimeline(AshenKingWakes, null);
        game.RunUntil(() => TimelineManager.Instance.IsPlotIng);
        game.RunUntil(() => !TimelineManager.Instance.IsPlotIng, seconds: 40);
        Assert.False(game.Pad("MainTipPad").IsShown("InviteTeamTip"));
        game.RunUntil(() => game.Sandbox.Sent.OfType<S_ROBOT_INVITE_PLAYER_TEAM>().Count() == 2, seconds: 40);
        Assert.Empty(game.Sandbox.Requests.OfType<C_ROBOT_INVITE_PLAYER_TEAM_REJECT>());
        Assert.True(Teams.IsMateState);
        game.Pad("MainTipPad").WaitFor("invites you to a team.").Click("yesBtn");
        game.RunUntil(() => Teams.TeamPlayerNumber() == 1);
        Assert.Equal(2001, TeamOf(game.Me)!.Target);
    }

    /// <summary>
    /// The search goes on on the main screen, where the card of a new helm counts down beside the robot's invitation and
    /// puts the helm on by itself: the Join pressed right after still forms the team and opens its page.
    /// </summary>
    [Fact]
    public void A_robot_s_invitation_taken_as_the_card_beside_it_puts_on_a_helm_forms_the_team()
    {
        const int Helm = 6020012;
        const int TravellersPack = 130001;
        using var game = TestGame.EnterWorld((_, player) => player.Level = 30);
        game.CloseLoginOffers();
        game.Open("TeamPad").ClickText("Team copies").ClickText("Crypt of Cinders").Click("matchingTeamBtn");
        game.RunUntil(() => Teams.IsMateState);
        GUIManager.Instance.ClosePad("TeamPad");
        game.RunFor(2);
        // The pack waiting behind the helm makes the card count down.
        game.Server.Items.Give(game.Me, Helm);
        game.RunFor(0.5f);
        game.Server.Items.Give(game.Me, TravellersPack);

        var tips = game.Pad("MainTipPad").WaitFor("invites you to a team.");
        Assert.True(tips.IsShown("ItemuseTip"));
        game.RunUntil(() => game.Server.Items.Count(game.Me, Helm) == 0, seconds: 15);
        Assert.True(tips.IsShown("InviteTeamTip"), "the invitation went with the helm's card");
        tips.Click("InviteTeamTip/yesBtn");
        game.RunUntil(() => Teams.TeamPlayerNumber() == 1);
        Assert.Equal((2001, game.Me), (TeamOf(game.Me)!.Target, TeamOf(game.Me)!.Leader));
        game.Pad("TeamPad").WaitFor("Leave team");
        Assert.False(Teams.IsMateState);
    }

    /// <summary>
    /// The weekend adventure opens in the evening: at noon no team of its roads is formed, so a search for one is refused
    /// as its creation is, and no robot offers to lead one.
    /// </summary>
    [Fact]
    public void A_search_for_a_goal_whose_activity_is_not_running_is_refused_and_brings_no_invitation()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 30);
        var lobby = game.Open("TeamPad").ClickText("Adventure").ClickText("Ember road");
        lobby.Click("matchingTeamBtn");
        game.Screen.WaitFor("That activity is not running.");
        game.RunFor(TeamArea.RobotInvitesAfter / 1000f + 2);
        Assert.False(Teams.IsMateState);
        Assert.Equal(0, game.Me.SeeksTeamFor);
        Assert.Equal("Auto match", lobby.Find<Button>("matchingTeamBtn").Title);
        Assert.Empty(game.Sandbox.Sent.OfType<S_ROBOT_INVITE_PLAYER_TEAM>());
    }

    [Fact]
    public void The_leader_hands_over_the_lead_from_a_member_card_and_the_team_answers_a_ready_check()
    {
        using var game = TestGame.EnterWorld();
        using var bryn = game.Join("Bryn");
        // Cara stands by, in no team.
        using var cara = game.Join("Cara");
        LeadTeamWith(game, bryn);

        // A copy that does not exist is turned down at once: nobody is asked.
        CServicesTeam.SendOpenInstance(9001);
        game.Screen.WaitFor("There is no such copy map.");
        game.RunFor(0.5f);
        Assert.Empty(bryn.Received<S_OPEN_INSTANCE>());
        Assert.False(game.IsShowing("TeamWindowPad"));

        CServicesTeam.SendOpenInstance(CryptParty);
        var ready = game.Pad("TeamWindowPad").WaitFor("Waiting").WaitFor("Bryn").WaitFor("Entering in 20s");
        ready.Click("sureBtn");
        game.RunUntil(() => Teams.OpenInstanceData.playerId.Contains(game.Me.Id));
        Assert.False(ready.IsShown("sureBtn"));
        bryn.Send(new C_AGREE_JOIN_INSTANCE { State = 2 });
        game.RunUntil(() => !game.IsShowing("TeamWindowPad"));
        Assert.Equal(2, Teams.OpenInstanceData.confirmNum);

        game.Pad("TeamPad").WaitFor("Lv.1  Bryn").Click("playerItem01/click");
        var tip = game.Pad("MainTipPad").WaitFor("Make leader").WaitFor("Remove from team");
        game.ScreenshotBothSizes("team-member-tip");
        var tips = EventSpy.On<string>("MainTipPad_OperationTips");
        tip.ClickText("Make leader");
        game.RunUntil(() => !Teams.IsLeader && Teams.CaptainFighterID == bryn.Player.FighterId);
        Assert.Equal(["Bryn", "Rowan"], Teams.CurrentTeamData.ListTeamData.Select(member => member.name));
        game.Screen.WaitFor("Bryn now leads the team.");
        // Each member hears of the new leader once, even one who sees him, and is told it once.
        game.RunFor(0.5f);
        Assert.Single(game.Sandbox.Sent.OfType<S_TEAM_LEADER_CHANGE>());
        Assert.Single(bryn.Received<S_TEAM_LEADER_CHANGE>());
        Assert.Single(tips, text => text == "Bryn now leads the team.");
        Assert.True(cara.Player.Sees(bryn.Player.FighterId));
        Assert.Single(cara.Received<S_TEAM_LEADER_CHANGE>());

        bryn.Send(new C_REMOVE_TEAM_PLAYER { TargetPlayerID = game.Me.Id });
        game.RunUntil(() => !Teams.SelfHasTeam);
        game.Screen.WaitFor("You are no longer in the team.");
        game.Pad("TeamPad").WaitFor("Create team");
    }

    /// <summary>The back key puts a member's choices away first, and leaves none of them over the main screen.</summary>
    [Fact]
    public void The_back_key_closes_a_member_s_choices_before_the_team_window()
    {
        using var game = TestGame.EnterWorld();
        using var bryn = game.Join("Bryn");
        LeadTeamWith(game, bryn);
        var pad = game.Pad("TeamPad").WaitFor("Lv.1  Bryn");
        pad.Click("playerItem01/click");
        var tip = game.Pad("MainTipPad").WaitFor("Remove from team");

        game.PressKey(Key.Escape);
        game.RunUntil(() => !tip.IsShown("TeammateInfoTips"));
        Assert.True(game.IsShowing("TeamPad"));
        game.PressKey(Key.Escape);
        game.RunUntil(() => !game.IsShowing("TeamPad"));

        // A press beside them still puts them away.
        pad = game.Open("TeamPad").WaitFor("Lv.1  Bryn").Click("playerItem01/click");
        tip.WaitFor("Remove from team").Click("TeammateInfoTips/closeBtn");
        game.RunUntil(() => !tip.IsShown("TeammateInfoTips"));
        Assert.True(game.IsShowing("TeamPad"));
    }

    [Fact]
    public void A_team_of_two_enters_its_copy_together_after_the_ready_check()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 30);
        using var bryn = game.Join("Bryn", player => player.Level = 30);
        var pad = game.Open("TeamPad").ClickText("Team copies").ClickText("Crypt of Cinders").Click("creationTeamBtn");
        game.RunUntil(() => Teams.IsLeader && Teams.CurrentTeamData.TeamTargetID == 2001);
        bryn.Send(new C_APPLY_JOIN_TEAM { TargetPlayerID = game.Me.Id });
        pad.WaitFor("Lv.30  Bryn");
        GUIManager.Instance.ClosePad("TeamPad");
        game.Pad("MainPad").Click("TogList/1").In("teamComponent").WaitFor("Bryn").WaitFor("Call to follow");
        game.Open("TeamPad").WaitFor("Enter").Click("enterMapBtn");
        game.Pad("ToolPad").WaitFor("Only two of you will go in. Go in all the same?").Click("ToolDialogTip/sureBtn");

        var ready = game.Pad("TeamWindowPad").WaitFor("Crypt of Cinders").WaitFor("Waiting");
        game.ScreenshotBothSizes("team-ready-check");
        ready.Click("sureBtn");
        game.RunUntil(() => Teams.OpenInstanceData.playerId.Contains(game.Me.Id));
        Assert.Equal(31101, Assert.Single(bryn.Received<S_OPEN_INSTANCE>()).InstanceId);
        bryn.Send(new C_AGREE_JOIN_INSTANCE { State = 2 });
        game.RunUntil(() => game.Me.Map?.CopyRun is not null);
        game.RunUntil(() => Game.CurrentMapInfo.CurrentMapID == 3102 && game.IsInWorld, seconds: 60);
        game.Screenshot("team-in-copy");

        Assert.Same(game.Me.Map, bryn.Player.Map);
        Assert.Equal(3102, Game.CurrentMapInfo.CurrentMapID);
        Assert.False(ready.IsShown("sureBtn"));
        Assert.Same(game.Me.Team, bryn.Player.Team);
        // The team pad the leader entered from no longer stands over the fight.
        Assert.False(game.IsShowing("TeamPad"));
    }

    /// <summary>The player forms a team for the Crypt of Cinders from the team pad, and takes the peer in.</summary>
    private static void LeadCryptPartyWith(TestGame game, TestPeer peer)
    {
        game.Open("TeamPad").ClickText("Team copies").ClickText("Crypt of Cinders").Click("creationTeamBtn");
        game.RunUntil(() => Teams.IsLeader && Teams.CurrentTeamData.TeamTargetID == 2001);
        peer.Send(new C_APPLY_JOIN_TEAM { TargetPlayerID = game.Me.Id });
        game.RunUntil(() => Teams.TeamPlayerNumber() == 2);
    }

    /// <summary>A member's refusal closes the leader's ready window with his name; the leader's "Not now" refuses too.</summary>
    [Fact]
    public void A_ready_check_refused_by_either_side_closes_and_nobody_goes_in()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 30);
        using var bryn = game.Join("Bryn", player => player.Level = 30);
        LeadCryptPartyWith(game, bryn);

        void OpenCheck()
        {
            Game.EventSystem.Run("CopyMapPad_SendOpenInstance", CryptParty);
            game.Pad("TeamWindowPad").WaitFor("Crypt of Cinders").WaitFor("Waiting");
        }

        OpenCheck();
        bryn.Send(new C_AGREE_JOIN_INSTANCE { State = TeamArea.Refuse });
        game.Screen.WaitFor("Bryn is not going in.");
        game.RunUntil(() => !game.IsShowing("TeamWindowPad"));
        Assert.Equal(0, Teams.CloseEnterMapSureWindowTime);

        OpenCheck();
        game.Pad("TeamWindowPad").Click("cancelBtn");
        game.RunUntil(() => !game.IsShowing("TeamWindowPad"));
        Assert.Equal(TeamArea.Refuse, game.Sandbox.Requests.OfType<C_AGREE_JOIN_INSTANCE>().Last().State);
        game.RunUntil(() => bryn.Received<S_AGREE_JOIN_INSTANCE>().Count(answer => answer.State == 1) == 2);
        game.RunFor(1);
        Assert.Null(game.Me.Map?.CopyRun);
    }

    /// <summary>
    /// The ready window put away unanswered, by the back key or a press beside it, leaves the player neither ready nor
    /// refusing: the check stands, and at its deadline he is entered as ready, as when the window stays up, though the
    /// pad show another of its windows. A refusal meanwhile sets that aside.
    /// </summary>
    [Fact]
    public void A_ready_window_put_away_unanswered_answers_ready_at_its_deadline()
    {
        const int Ready = 2;
        using var game = TestGame.EnterWorld((_, player) => player.Level = 30);
        using var bryn = game.Join("Bryn", player => player.Level = 30);
        LeadCryptPartyWith(game, bryn);
        GUIManager.Instance.ClosePad("TeamPad");
        var team = game.Server.Area<TeamArea>().Teams.Single();

        int Answers() => bryn.Received<S_AGREE_JOIN_INSTANCE>().Count(answer => answer.PlayerID == game.Me.Id);

        void OpenAndPutAway(Action away)
        {
            Game.EventSystem.Run("CopyMapPad_SendOpenInstance", CryptParty);
            game.Pad("TeamWindowPad").WaitFor("Crypt of Cinders").WaitFor("Waiting");
            away();
            game.RunUntil(() => !game.IsShowing("TeamWindowPad"));
        }

        // Put away by a press beside it, then turned down by Bryn: nothing is answered for the player, then or later.
        OpenAndPutAway(() => game.ClickAt(new Vector2(8, 360)));
        bryn.Send(new C_AGREE_JOIN_INSTANCE { State = TeamArea.Refuse });
        game.RunUntil(() => team.OpenCopy == 0);
        game.RunFor(21);
        Assert.Equal(0, Answers());

        // Put away by the back key: the check waits for its deadline, then the player is ready, and Bryn's yes takes
        // the two in. Meanwhile the team's small pad shows the applications, not the ready window, which is not up to
        // answer for itself.
        OpenAndPutAway(() => game.PressKey(Key.Escape));
        game.Open("TeamPad").Click("teammateApplyBtn");
        game.RunUntil(() => game.IsShowing("TeamWindowPad"));
        game.RunFor(5);
        Assert.Equal((0, CryptParty), (Answers(), team.OpenCopy));
        game.RunUntil(() => Answers() == 1, seconds: 20);
        Assert.Equal(Ready, bryn.Received<S_AGREE_JOIN_INSTANCE>().Last().State);
        bryn.Send(new C_AGREE_JOIN_INSTANCE { State = Ready });
        game.RunUntil(() => game.Me.Map?.CopyRun is not null);
    }

    /// <summary>
    /// One who joins while the ready check runs is asked too, and the count the leader waits for is the new team's: when
    /// the three have agreed, the three go in; if she leaves again unasked, the two who agreed go in.
    /// </summary>
    [Theory]
    [InlineData(false), InlineData(true)]
    public void A_ready_check_under_way_is_asked_again_of_a_team_that_a_member_joins_or_leaves(bool leaves)
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 30);
        using var bryn = game.Join("Bryn", player => player.Level = 30);
        using var cara = game.Join("Cara", player => player.Level = 30);
        LeadCryptPartyWith(game, bryn);

        Game.EventSystem.Run("CopyMapPad_SendOpenInstance", CryptParty);
        var ready = game.Pad("TeamWindowPad").WaitFor("Crypt of Cinders").WaitFor("Waiting");
        ready.Click("sureBtn");
        game.RunUntil(() => Teams.OpenInstanceData.confirmNum == 1);

        // Cara comes in while Bryn has not answered: she is asked too, with the leader's answer kept.
        cara.Send(new C_APPLY_JOIN_TEAM { TargetPlayerID = game.Me.Id });
        game.RunUntil(() => cara.Received<S_OPEN_INSTANCE>().Count == 1);
        var renewed = cara.Received<S_OPEN_INSTANCE>().Last();
        Assert.Equal((CryptParty, 1), (renewed.InstanceId, renewed.Num));
        Assert.Equal([game.Me.Id], renewed.PlayerID);
        game.RunUntil(() => Teams.TeamPlayerNumber() == 3 && game.IsShowing("TeamWindowPad"));
        bryn.Send(new C_AGREE_JOIN_INSTANCE { State = 2 });
        game.RunUntil(() => Teams.OpenInstanceData.confirmNum == 2);
        if (!leaves)
            game.ScreenshotBothSizes("team-ready-check-renewed");
        Assert.Null(game.Me.Map?.CopyRun);

        if (leaves)
        {
            // She leaves again without answering: the two who agreed are the whole team, and in they go.
            cara.Send(new C_LEAVE_TEAM());
            game.RunUntil(() => game.Me.Map?.CopyRun is not null);
            Assert.Null(cara.Player.Map?.CopyRun);
        }
        else
        {
            cara.Send(new C_AGREE_JOIN_INSTANCE { State = 2 });
            game.RunUntil(() => game.Me.Map?.CopyRun is not null);
            Assert.Same(game.Me.Map, cara.Player.Map);
        }
        Assert.Same(game.Me.Map, bryn.Player.Map);
    }

    [Fact]
    public void A_townsfolk_member_goes_into_the_team_copy_and_comes_back_out_with_the_leader()
    {
        var (game, stroller) = BesideATownsman();
        using var _ = game;
        stroller.Level = 30;
        var pad = LeadACryptTeamWith(game, stroller);

        pad.WaitFor("Enter").Click("enterMapBtn");
        game.Pad("ToolPad").Click("ToolDialogTip/sureBtn");
        game.Pad("TeamWindowPad").WaitFor("Crypt of Cinders").Click("sureBtn");
        game.WaitForMap(Crypt.PartyMap);
        Assert.Same(game.Me.Map, stroller.Map);
        while (game.Run() is { IsOver: false })
            game.ClearWave();
        game.Pad("CopyMapEndPad").WaitFor("The copy map is cleared!").Click("quitBtn");
        game.WaitForMap(TestGame.Village);

        // The member stands in the village again, beside the leader, and the leader's card no longer reads him away.
        game.RunUntil(() => stroller.Map == game.Me.Map);
        game.RunUntil(() =>
            Teams.CurrentTeamData.ListTeamData.Exists(member => member.cid == stroller.Id && !member.isNear)
        );
        Assert.True(Vector2.Distance(stroller.Position, game.Me.Position) < 5);
    }

    [Fact]
    public void A_team_of_townsfolk_ends_when_its_last_player_leaves_and_the_lobby_lists_it_no_more()
    {
        var (game, stroller) = BesideATownsman();
        using var _ = game;
        LeadACryptTeamWith(game, stroller);
        GUIManager.Instance.ClosePad("TeamPad");

        game.Pad("MainPad").Click("TogList/1").WaitFor(stroller.Name).Click("teamComponent/quitBtn");
        game.RunUntil(() => !Teams.SelfHasTeam);
        Assert.Null(stroller.Team);
        // The lobby shows no team of the townsman's to apply to, where an application would wait for ever.
        game.Open("TeamPad")
            .ClickText("Team copies")
            .ClickText("Crypt of Cinders")
            .WaitFor("No team with this goal is on the map yet");
    }

    /// <summary>
    /// A townsman, who would answer no application, is not made leader from his card; a leader who leaves hands the lead
    /// to the next player of the team, past the townsman who joined before him.
    /// </summary>
    [Fact]
    public void The_lead_goes_to_players_only_and_never_to_a_townsman()
    {
        var (game, townsman) = BesideATownsman();
        using var _ = game;
        using var bryn = game.Join("Bryn", player => player.Level = 30);
        var pad = LeadACryptTeamWith(game, townsman);
        bryn.Send(new C_APPLY_JOIN_TEAM { TargetPlayerID = game.Me.Id });
        game.RunUntil(() => Teams.TeamPlayerNumber() == 3);

        pad.WaitFor(townsman.Name).Click("playerItem01/click");
        game.Pad("MainTipPad").WaitFor("Make leader").ClickText("Make leader");
        game.Screen.WaitFor("That player does not wish to lead the team.");
        Assert.True(Teams.IsLeader);
        Assert.Equal(game.Me, game.Me.Team!.Leader);

        var team = game.Me.Team;
        GUIManager.Instance.ClosePad("TeamPad");
        game.Pad("MainPad").Click("TogList/1").WaitFor(townsman.Name).Click("teamComponent/quitBtn");
        game.RunUntil(() => !Teams.SelfHasTeam);
        Assert.Equal(bryn.Player, team.Leader);
        Assert.Equal(bryn.Player.FighterId, bryn.Received<S_TEAM_LEADER_CHANGE>().Single().FighterID);
    }

    [Fact]
    public void A_member_without_entries_keeps_the_team_out_hears_why_and_his_ready_window_closes()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 30);
        using var bryn = game.Join("Bryn", player => player.Level = 30);
        game.Me.CopyEntries[311] = new CopyEntries { Used = 2 };
        bryn.Send(new C_CREATE_TEAM { Type = 2001 });
        CServicesTeam.SendApplyJoinTeam(bryn.Player.Id);
        game.RunUntil(() => Teams.TeamPlayerNumber() == 2 && !Teams.IsLeader);

        bryn.Send(new C_OPEN_INSTANCE { InstanceId = 31101 });
        game.Pad("TeamWindowPad").WaitFor("Crypt of Cinders").Click("sureBtn");
        game.RunUntil(() => Teams.OpenInstanceData.playerId.Contains(game.Me.Id));
        bryn.Send(new C_AGREE_JOIN_INSTANCE { State = 2 });
        bryn.Send(new C_ENTER_INSTANCE { InstanceID = 31101 });
        game.Screen.WaitFor("You have no entries left today.");
        // At once, where it counted down to an entry that would not come.
        game.RunUntil(() => !game.IsShowing("TeamWindowPad"), seconds: 3);

        // The leader is told which member may not, not the member's reason as his own.
        var prompt = Assert.Single(bryn.Received<S_SYSTEM_PROMPT_INFO>());
        Assert.Equal((CopyMapArea.MemberMayNotEnter, "Rowan"), (prompt.Id, prompt.PromptInfo));
        Assert.DoesNotContain(bryn.Received<S_EXCEPTION_MSG>(), no => no.Code == CopyMapArea.NoEntriesLeft);
        Assert.Null(game.Me.Map?.CopyRun);
        Assert.Null(bryn.Player.Map?.CopyRun);
        Assert.Equal(0, bryn.Player.CopyEntries.GetValueOrDefault(311)?.Used ?? 0);
    }

    [Fact]
    public void A_leader_without_entries_closes_his_members_ready_windows_and_hears_his_own_reason()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 30);
        using var bryn = game.Join("Bryn", player => player.Level = 30);
        bryn.Player.CopyEntries[311] = new CopyEntries { Used = 2 };
        JoinBrynsReadyCheck(game, bryn).Click("sureBtn");
        game.RunUntil(() => Teams.OpenInstanceData.playerId.Contains(game.Me.Id));
        bryn.Send(new C_AGREE_JOIN_INSTANCE { State = 2 });
        Assert.Equal(CopyMapArea.NoEntriesLeft, bryn.Refusal(new C_ENTER_INSTANCE { InstanceID = CryptParty }));

        // The member, all ready, is not left counting down to an entry that will not come.
        game.Screen.WaitFor("Bryn is not going in.");
        game.RunUntil(() => !game.IsShowing("TeamWindowPad"), seconds: 3);
        Assert.DoesNotContain(bryn.Received<S_AGREE_JOIN_INSTANCE>(), answer => answer.State == TeamArea.Refuse);
        Assert.Null(game.Me.Map?.CopyRun);
        Assert.Equal(0, game.Me.CopyEntries.GetValueOrDefault(311)?.Used ?? 0);
    }

    [Fact]
    public void The_leader_reads_which_member_cannot_enter_and_the_line_stays()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 30);
        using var bryn = game.Join("Bryn", player => player.Level = 30);
        bryn.Player.CopyEntries[311] = new CopyEntries { Used = 2 };
        var pad = game.Open("TeamPad").ClickText("Team copies").ClickText("Crypt of Cinders").Click("creationTeamBtn");
        game.RunUntil(() => Teams.IsLeader && Teams.CurrentTeamData.TeamTargetID == 2001);
        bryn.Send(new C_APPLY_JOIN_TEAM { TargetPlayerID = game.Me.Id });
        pad.WaitFor("Lv.30  Bryn").WaitFor("Enter").Click("enterMapBtn");
        game.Pad("ToolPad").Click("ToolDialogTip/sureBtn");
        game.Pad("TeamWindowPad").WaitFor("Crypt of Cinders").Click("sureBtn");
        game.RunUntil(() => Teams.OpenInstanceData.playerId.Contains(game.Me.Id));
        bryn.Send(new C_AGREE_JOIN_INSTANCE { State = 2 });

        // The answer lines show one at a time: the last one names the member and stands for its while.
        game.Screen.WaitFor("Bryn cannot enter that copy map.");
        game.RunFor(0.4f);
        Assert.True(game.Screen.Shows("Bryn cannot enter that copy map."));
        game.Screenshot("team-member-cannot-enter");
        Assert.Contains(bryn.Received<S_EXCEPTION_MSG>(), no => no.Code == CopyMapArea.NoEntriesLeft);
        Assert.Null(game.Me.Map?.CopyRun);
    }

    [Fact]
    public void A_member_who_takes_over_the_lead_sees_whether_the_team_accepts_every_application()
    {
        using var game = TestGame.EnterWorld();
        using var bryn = game.Join("Bryn");
        using var maren = game.Join("Maren");
        bryn.Send(new C_CREATE_TEAM { Type = 0 });
        CServicesTeam.SendApplyJoinTeam(bryn.Player.Id);
        game.RunUntil(() => Teams.TeamPlayerNumber() == 2);

        // Bryn takes applications by hand from now on, then hands the lead over.
        bryn.Send(new C_AUTO_AGREE_JOIN_TEAM { Type = 2 });
        bryn.Send(new C_CHANGE_TEAM_LEADER { TargetPlayerID = game.Me.Id });
        game.RunUntil(() => Teams.IsLeader);
        game.RunUntil(() => !Teams.CheckBoxInvStatus);

        maren.Send(new C_APPLY_JOIN_TEAM { TargetPlayerID = game.Me.Id });
        game.Open("TeamPad").WaitFor("Applications").Click("teammateApplyBtn");
        var window = game.Pad("TeamWindowPad").WaitFor("Maren");
        game.ScreenshotBothSizes("team-applications-new-leader");
        Assert.Null(maren.Player.Team);

        // Ticking the switch turns accepting every application on, as it shows.
        window.Click("autoPassApply");
        game.RunUntil(() => game.Me.Team is { AcceptsAll: true });
    }

    [Fact]
    public void A_member_who_takes_over_the_lead_while_the_team_looks_for_members_can_stop_the_search()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 30);
        using var bryn = game.Join("Bryn", player => player.Level = 30);
        bryn.Send(new C_CREATE_TEAM { Type = 2001 });
        CServicesTeam.SendApplyJoinTeam(bryn.Player.Id);
        game.RunUntil(() => Teams.TeamPlayerNumber() == 2);

        bryn.Send(new C_MATE_MEMBER { MateState = 1 });
        game.RunUntil(() => bryn.Player.Team is { IsMatching: true });
        bryn.Send(new C_CHANGE_TEAM_LEADER { TargetPlayerID = game.Me.Id });
        game.RunUntil(() => Teams.IsLeader);

        var pad = game.Open("TeamPad").WaitFor("Stop search");
        pad.ClickText("Stop search");
        game.RunUntil(() => game.Me.Team is { IsMatching: false });
        pad.WaitFor("Find members");
    }

    /// <summary>The player joins the team Bryn leads for the crypt, and Bryn opens its ready check.</summary>
    private static UiDriver JoinBrynsReadyCheck(TestGame game, TestPeer bryn)
    {
        bryn.Send(new C_CREATE_TEAM { Type = 2001 });
        CServicesTeam.SendApplyJoinTeam(bryn.Player.Id);
        game.RunUntil(() => Teams.TeamPlayerNumber() == 2 && !Teams.IsLeader);
        bryn.Send(new C_OPEN_INSTANCE { InstanceId = CryptParty });
        return game.Pad("TeamWindowPad").WaitFor("Crypt of Cinders").WaitFor("Entering in");
    }

    [Fact]
    public void A_member_s_ready_window_closes_once_the_team_is_in_its_copy()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 30);
        using var bryn = game.Join("Bryn", player => player.Level = 30);
        JoinBrynsReadyCheck(game, bryn).Click("sureBtn");
        game.RunUntil(() => Teams.OpenInstanceData.playerId.Contains(game.Me.Id));
        bryn.Send(new C_AGREE_JOIN_INSTANCE { State = 2 });
        bryn.Send(new C_ENTER_INSTANCE { InstanceID = 31101 });
        game.RunUntil(() => Game.CurrentMapInfo.CurrentMapID == 3102 && game.IsInWorld, seconds: 60);

        Assert.Same(game.Me.Map, bryn.Player.Map);
        Assert.False(game.IsShowing("TeamWindowPad"));
    }

    /// <summary>
    /// A member put out of the team while its ready check runs is asked no more: his window closes at once, rather than
    /// count down for a team he is not in, and a change of map does not bring it back.
    /// </summary>
    [Fact]
    public void A_member_put_out_during_the_ready_check_is_asked_no_more()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 30);
        using var bryn = game.Join("Bryn", player => player.Level = 30);
        JoinBrynsReadyCheck(game, bryn).WaitFor("Waiting");
        bryn.Send(new C_REMOVE_TEAM_PLAYER { TargetPlayerID = game.Me.Id });
        game.RunUntil(() => !Teams.SelfHasTeam);
        game.RunFor(0.2f);
        Assert.False(game.IsShowing("TeamWindowPad"));
        Assert.Equal(0, Teams.CloseEnterMapSureWindowTime);

        Game.EventSystem.Run("Common_OnMapChangeFinished");
        game.RunFor(0.5f);
        Assert.False(game.IsShowing("TeamWindowPad"));
        Assert.Empty(game.Sandbox.Requests.OfType<C_AGREE_JOIN_INSTANCE>());
    }

    [Fact]
    public void The_leader_takes_one_application_refuses_another_and_invites_from_a_crowd()
    {
        using var game = TestGame.EnterWorld(configure: options => options with { SimulatedPlayers = 3 });
        using var bryn = game.Join("Bryn");
        using var maren = game.Join("Maren");
        foreach (var stroller in game.Server.Area<Sandbox.TownsfolkArea>().Players)
            stroller.Position = game.Me.Map!.Settle(game.Me.Position + new Vector2(-3, 1));

        var pad = game.Open("TeamPad").Click("creationTeamBtn");
        game.RunUntil(() => Teams.IsLeader);
        pad.WaitFor("Applications").Click("teammateApplyBtn");
        var window = game.Pad("TeamWindowPad").WaitFor("Nobody has applied yet.").Click("autoPassApply");
        game.RunUntil(() => game.Me.Team is { AcceptsAll: false });

        bryn.Send(new C_APPLY_JOIN_TEAM { TargetPlayerID = game.Me.Id });
        maren.Send(new C_APPLY_JOIN_TEAM { TargetPlayerID = game.Me.Id });
        window.WaitFor("Bryn").WaitFor("Maren");
        game.Screenshot("team-applications");
        window.Click("list/1/refuseBtn");
        game.RunUntil(() => Teams.CurrentTeamData.ApplyTeamMate.Count == 1);
        window.Click("list/0/acceptBtn");
        game.RunUntil(() => Teams.TeamPlayerNumber() == 2);
        Assert.Same(game.Me.Team, bryn.Player.Team);
        Assert.Null(maren.Player.Team);

        window.Click("OnClosePad");
        pad.Click("playerItem02/addTeammateBtn");
        game.Pad("TeamWindowPad").Click("nearbyBtn").WaitFor("Brannoc").WaitFor("Maren");
        game.ScreenshotBothSizes("team-invite");
    }

    /// <summary>The leader hears each application come in while his alert is on, and none once he turns it off.</summary>
    [Fact]
    public void The_leader_is_alerted_to_an_application_only_while_the_alert_is_on()
    {
        const string Alert = "incomingmail";
        using var game = TestGame.EnterWorld();
        using var bryn = game.Join("Bryn");
        using var maren = game.Join("Maren");
        var window = AskForApplications(game, game.Open("TeamPad"), bryn);
        game.RunUntil(() => Game.AudioManager.IsHasAudioPlay(Alert, restart: false));

        window.Click("applyShake");
        Game.AudioManager.ClearAllAudio();
        maren.Send(new C_APPLY_JOIN_TEAM { TargetPlayerID = game.Me.Id });
        window.WaitFor("Maren");
        game.RunFor(0.5f);
        Assert.False(Game.AudioManager.IsHasAudioPlay(Alert, restart: false));
    }

    [Fact]
    public void An_applicant_who_leaves_the_game_drops_out_of_the_applications_and_cannot_be_taken_in()
    {
        using var game = TestGame.EnterWorld();
        var bryn = game.Join("Bryn");
        var window = AskForApplications(game, game.Open("TeamPad"), bryn);

        var gone = bryn.Player;
        bryn.Dispose();
        window.WaitFor("Nobody has applied yet.");
        CServicesTeam.SendAgreeApplyTeam(gone.Id);
        game.Screen.WaitFor("That player is no longer asking to join.");
        Assert.Equal([game.Me], game.Me.Team!.Members);
        Assert.Null(gone.Team);
        Assert.Equal(1, Teams.TeamPlayerNumber());
    }

    [Fact]
    public void The_lobby_and_the_applications_show_the_heads_that_players_wear()
    {
        using var game = TestGame.EnterWorld();
        // Bryn leads a team, Cara will apply to the player's; each wears a portrait and a frame of his own.
        using var bryn = game.Join("Bryn", player => (player.Heads.Portrait, player.Heads.Frame) = (1001, 2002));
        using var cara = game.Join("Cara", player => (player.Heads.Portrait, player.Heads.Frame) = (1002, 2003));
        bryn.Send(new C_CREATE_TEAM { Type = 1001 });

        var pad = game.Open("TeamPad").WaitFor("Bryn");
        var listed = Assert.Single(Teams.ListMapAllTeamData);
        Assert.Equal((1001L, 2002), (listed.HeadID, listed.FrameID));
        game.ScreenshotBothSizes("team-lobby-heads");

        AskForApplications(game, pad, cara);
        var applicant = Assert.Single(Teams.CurrentTeamData.ApplyTeamMate);
        Assert.Equal((1002L, 2003), (applicant.headicon, applicant.headframe));
        game.ScreenshotBothSizes("team-applications-heads");
    }

    [Fact]
    public void An_application_that_the_full_team_refuses_stays_until_a_place_frees()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 30);
        using var bryn = game.Join("Bryn", player => player.Level = 30);
        using var maren = game.Join("Maren", player => player.Level = 30);
        var pad = game.Open("TeamPad").ClickText("Team copies").ClickText("Crypt of Cinders").Click("creationTeamBtn");
        game.RunUntil(() => Teams.IsLeader && Teams.CurrentTeamData.TeamTargetID == 2001);
        bryn.Send(new C_APPLY_JOIN_TEAM { TargetPlayerID = game.Me.Id });
        pad.WaitFor("Lv.30  Bryn").Click("teammateApplyBtn");
        var window = game.Pad("TeamWindowPad").Click("autoPassApply");
        game.RunUntil(() => game.Me.Team is { AcceptsAll: false });
        using var dara = game.Join("Dara", player => player.Level = 30);
        maren.Send(new C_APPLY_JOIN_TEAM { TargetPlayerID = game.Me.Id });
        dara.Send(new C_APPLY_JOIN_TEAM { TargetPlayerID = game.Me.Id });
        window.WaitFor("Maren").WaitFor("Dara");

        // The crypt's team takes three: Maren fills it, and Dara waits.
        window.Click("list/0/acceptBtn");
        game.RunUntil(() => Teams.TeamPlayerNumber() == 3);
        window.WaitFor("Dara").Click("list/0/acceptBtn");
        game.Screen.WaitFor("That team is full.");
        Assert.Equal([dara.Player], game.Me.Team!.Applicants);

        bryn.Send(new C_LEAVE_TEAM());
        game.RunUntil(() => Teams.TeamPlayerNumber() == 2);
        window.Click("list/0/acceptBtn");
        game.RunUntil(() => Teams.TeamPlayerNumber() == 3);
        Assert.Same(game.Me.Team, dara.Player.Team);
    }

    [Fact]
    public void The_nearby_list_keeps_its_order_while_players_walk_out_of_view_and_back()
    {
        using var game = TestGame.EnterWorld(configure: options => options with { SimulatedPlayers = 3 });
        var strollers = game.Server.Area<TownsfolkArea>().Players.ToList();
        foreach (var stroller in strollers)
            stroller.Position = game.Me.Map!.Settle(game.Me.Position + new Vector2(-3, 1));
        game.RunUntil(() => strollers.TrueForAll(stroller => InView(stroller)));

        game.Open("TeamPad").Click("creationTeamBtn").WaitFor("Rowan").Click("playerItem01/addTeammateBtn");
        var window = game.Pad("TeamWindowPad").Click("nearbyBtn");
        foreach (var stroller in strollers)
            window.WaitFor(stroller.Name);
        string[] shown = [.. Enumerable.Range(0, 3).Select(row => window.Text($"rightList/{row}/name"))];

        // The first walks out of sight and comes back: the client now sees it after the others.
        var first = strollers.Single(stroller => stroller.Name == shown[0]);
        var back = first.Position;
        first.Position = Enumerable
            .Range(0, 48)
            .Select(step => (Angle: step * MathF.PI / 8, Reach: 50 + step / 16 * 10))
            .Select(away => game.Me.Position + away.Reach * new Vector2(MathF.Cos(away.Angle), MathF.Sin(away.Angle)))
            .Select(game.Me.Map!.Settle)
            .MaxBy(spot => Vector2.Distance(spot, game.Me.Position));
        Assert.True(Vector2.Distance(first.Position, game.Me.Position) > ViewArea.LeavingRange);
        game.RunUntil(() => !InView(first));
        first.Position = back;
        game.RunUntil(() => InView(first));

        // The last is invited and joins at once; the list is filled again, and those still on it keep their rows.
        window.Click("rightList/2/acceptBtn");
        game.RunUntil(() => Teams.TeamPlayerNumber() == 2);
        window.WaitFor(shown[0]);
        game.RunUntil(() => window.Find<ListView>("rightList").Count == 2);
        Assert.Equal(shown[..2], Enumerable.Range(0, 2).Select(row => window.Text($"rightList/{row}/name")));
        game.ScreenshotBothSizes("team-invite-nearby");
    }

    private static bool InView(Player player) =>
        Game.Scene?.RemotePlayerMgr?.DicViewInfo.ContainsKey(player.FighterId) == true;
}
