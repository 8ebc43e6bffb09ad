using System.Globalization;
using System.Numerics;
using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

/// <summary>
/// The fixed teams: founded, found by name and applied to, joined by application or invitation, left and dissolved, with
/// the acts the server keeps to the leader, to an invitation and to a team with room.
/// </summary>
public sealed class PvpTeamScenarios
{
    [Fact]
    public void A_leader_founds_a_team_takes_in_removes_and_invites_back_a_friend()
    {
        using var game = Enter(simulatedPlayers: 4);
        using var bryn = game.Join("Bryn", player => player.Level = 30);
        game.Server.Area<RelationArea>().Befriend(game.Me, bryn.Player);
        game.Server.Area<RelationArea>().Befriend(bryn.Player, game.Me);
        var book = game.Server.Accounts.Shared<PvpTeamBook>();

        // From the team battles' page, the team pad lists the simulated players' teams.
        game.OpenBattles();
        var battles = game.Pad("SinglePvpPad").Tab("TabPad_TeamPvpAll");
        battles.Click("LeftTog/1");
        battles.WaitFor("You have no fixed team yet.");
        // Its top five ranks their teams at the first look, though no list of the teams has been asked for yet.
        battles.WaitFor("Ember Foxes").WaitFor("Lantern Wardens");
        game.Shots("team-battles");
        battles.Click("joinTeamBtn");
        var pad = game.Pad("PvpTeamPad").WaitFor("Lantern Wardens");
        game.Shots("pvp-teams");

        // A name with a word that may not be used is refused before it is sent; a clean one founds the team.
        pad.Click("createTeamBtn");
        pad.Type("teamNameInput", "Moonblades").Click("createBtn");
        pad.WaitFor("Moonblades");
        var team = book.Of(game.Me.Id)!;
        Assert.Equal(0, game.Me.Balance(Currency.BoundDiamond));
        // The list beside it, asked for again, holds the new team too.
        game.RunUntil(() => Listed(team.Id) is [_]);
        game.Shots("pvp-team-own");

        // The friend applies; the leader takes him in from the dialog.
        bryn.Send(new C_PVP_TEAM_JOIN { PvpTeamID = team.Id });
        game.Pad("ToolPad").WaitFor("Bryn asks to join your fixed team.").ClickText("Accept");
        pad.WaitFor("Bryn");
        Assert.Equal([game.Me.Id, bryn.Player.Id], team.Members);
        Assert.Contains(bryn.Received<S_PVP_TEAM_DEAL_APP>(), deal => deal.Flag == 1 && deal.Rlt == 0);

        // Only the leader removes: the member is refused, the leader's remove button works.
        bryn.Send(new C_DELETE_PVP_TEAM_PLAYER { PlayerID = game.Me.Id });
        Assert.Contains(bryn.Received<S_EXCEPTION_MSG>(), no => no.Code == PvpTeamArea.NotLeader);
        pad.Click("delBtn1");
        game.Pad("ToolPad").WaitFor("Remove Bryn from the team?").ClickText("Confirm");
        game.RunUntil(() => team.Members.Count == 1);
        game.RunUntil(() => pad.Text("playerName1") == "");
        game.RunUntil(() => Listed(team.Id) is [var leader] && leader.PlayerID == game.Me.Id);

        // The empty place invites: the friend is offered, invited, and accepts.
        pad.Click("HeadIconItem1");
        var window = game.Pad("PvpTeamWindowPad").WaitFor("Invite to the team").WaitFor("Bryn");
        window.Click("InviteList/0/InviteBtn");
        window.WaitFor("Invited");
        game.Shots("pvp-team-invite");

        // Outside a guild, the guild's tab has nobody to offer; back on the friends, the mark stays.
        window.Click("clanTog");
        window.WaitFor("Nobody online is free to invite.");
        window.Click("friendTog");
        window.WaitFor("Invited");
        var invitation = bryn.Received<S_SOME_BODY_INVITE_JOIN_PVP_TEAM>().Last();
        Assert.Equal("Moonblades", invitation.PvpTeamName);
        bryn.Send(new C_AGREE_INVITE_PVP_TEAM { InvitePlayerID = invitation.InvitePlayerID, Agree = true });
        game.RunUntil(() => team.Members.Count == 2);
        GUIManager.Instance.ClosePad("PvpTeamWindowPad");
        pad.WaitFor("Bryn");

        // Bryn's head, in the place that invited while it was empty, now shows him rather than inviting.
        var lookups = game.Sandbox.Requests.OfType<C_SELECT_BASE_PLAYER>().Count();
        pad.Click("HeadIconItem1");
        game.RunUntil(() => game.Sandbox.Requests.OfType<C_SELECT_BASE_PLAYER>().Count() == lookups + 1);
        Assert.Equal(bryn.Player.Id, game.Sandbox.Requests.OfType<C_SELECT_BASE_PLAYER>().Last().PlayerID);
        Assert.Null(GUIManager.Instance.GetShowingPad<QKHF.PvpTeamWindowPad>());
    }

    /// <summary>
    /// The founding page is for a player without a team: one who accepts an invitation while it is open is taken to
    /// his new team, rather than left before a "Found" that the server would refuse.
    /// </summary>
    [Fact]
    public void Joining_a_team_by_invitation_closes_the_founding_page_left_open()
    {
        using var game = Enter(simulatedPlayers: 0);
        using var bryn = game.Join("Bryn", player => player.Level = 35);
        GUIManager.Instance.ShowPad("PvpTeamPad");
        var pad = game.Pad("PvpTeamPad");
        pad.Click("createTeamBtn");
        game.RunUntil(() => pad.IsShown("createBtn"));

        bryn.Send(new C_CREATE_PVP_TEAM { Name = "Ember Foxes", Logo = "战队icon2" });
        game.RunUntil(() => game.Server.Accounts.Shared<PvpTeamBook>().Of(bryn.Player.Id) is not null);
        bryn.Send(new C_INVITE_JOIN_PVP_TEAM { InviteePlayerID = game.Me.Id });
        game.Pad("ToolPad").WaitFor("Bryn invites you into the fixed team Ember Foxes.").ClickText("Accept");
        game.RunUntil(() => GameDataManager.pvpTeamData.myPvpTeamData is not null);
        pad.WaitFor("Ember Foxes");
        Assert.False(pad.IsShown("createBtn"), "the founding page stands over the new team");
        Assert.True(pad.IsShown("quitTeamBtn"));
        game.Shots("pvp-team-joined-by-invitation");
    }

    [Fact]
    public void The_founding_page_refuses_an_empty_or_unclean_name_itself_and_founds_under_the_emblem_chosen()
    {
        using var game = Enter(simulatedPlayers: 0);
        game.OpenBattles();
        var battles = game.Pad("SinglePvpPad").Tab("TabPad_TeamPvpAll");
        battles.Click("LeftTog/1");
        battles.WaitFor("You have no fixed team yet.").Click("joinTeamBtn");
        var pad = game.Pad("PvpTeamPad");
        pad.Click("createTeamBtn");
        Assert.Equal("100", pad.Text("needNum"));
        // The founding is paid in bound diamonds, and the cost shows their mark.
        Assert.EndsWith("crystal_lock", pad.Find<ImageWidget>("costIcon").Url);

        // No name, or one holding a word that may not be used: the page says so and asks the server nothing.
        pad.Click("createBtn");
        game.Pad("MainTipPad").WaitFor("Enter a name first.");
        pad.Type("teamNameInput", "Goldseller Guild").Click("createBtn");
        game.Pad("MainTipPad").WaitFor("That name holds words that may not be used.");
        Assert.Empty(game.Sandbox.Requests.OfType<C_CREATE_PVP_TEAM>());

        // The emblem is chosen from the three; the team is founded under it.
        pad.Click("teamIcon");
        pad.Click("iconList/1");
        Assert.EndsWith("战队icon2", pad.Find<ImageLoader>("teamIcon").Url);
        pad.Type("teamNameInput", "Moonblades");
        game.Shots("pvp-team-founding");
        pad.Click("createBtn");
        game.RunUntil(() => game.Server.Accounts.Shared<PvpTeamBook>().Of(game.Me.Id) is not null);
        Assert.Equal("战队icon2", Assert.Single(game.Sandbox.Requests.OfType<C_CREATE_PVP_TEAM>()).Logo);
    }

    [Fact]
    public void Forged_team_requests_are_refused_and_change_nothing()
    {
        using var game = Enter(simulatedPlayers: 0);
        game.Me.Wallet[Currency.BoundDiamond] = 300;
        var book = game.Server.Accounts.Shared<PvpTeamBook>();
        var leader = game.Server.Accounts.NewId();
        var full = AddTeam(game, "Moonblades", leader, game.Server.Accounts.NewId(), game.Server.Accounts.NewId());
        full.Invited.Add(game.Me.Id);

        // The full team's invitation cannot be taken up now, and is kept for later.
        game.SendRefused(new C_AGREE_INVITE_PVP_TEAM { InvitePlayerID = leader, Agree = true }, PvpTeamArea.TeamFull);
        Assert.Equal([game.Me.Id], full.Invited);
        Assert.Null(book.Of(game.Me.Id));

        // Without a team: nothing to quit, no such team to join, and a name, emblem or taken name not allowed.
        game.SendRefused(new C_PVP_TEAM_QUIT(), PvpTeamArea.NotMember);
        game.SendRefused(new C_PVP_TEAM_JOIN { PvpTeamID = 42 }, PvpTeamArea.NoSuchTeam);
        foreach (
            var (name, logo) in new[]
            {
                ("x", "战队icon1"),
                (" Lanterns", "战队icon1"),
                ("[color=#FF0000]Red[/color]", "战队icon1"),
                ("A name far too long", "战队icon1"),
                ("Bit-Ch Squad", "战队icon1"),
                ("Lanterns", "../icon"),
            }
        )
            game.SendRefused(new C_CREATE_PVP_TEAM { Name = name, Logo = logo }, PvpTeamArea.BadName);
        game.SendRefused(new C_CREATE_PVP_TEAM { Name = "moonblades", Logo = "战队icon1" }, PvpTeamArea.NameTaken);
        Assert.Single(book.Teams);
        Assert.Equal(300, game.Me.Balance(Currency.BoundDiamond));

        // A leader: no second team, no dealing with one who never applied, no inviting one who is not about.
        Requests.Send(new C_CREATE_PVP_TEAM { Name = "Sunwards", Logo = "战队icon1" });
        game.RunUntil(() => book.Of(game.Me.Id) is not null);
        game.SendRefused(new C_CREATE_PVP_TEAM { Name = "Sunwards Two", Logo = "战队icon1" }, PvpTeamArea.InATeam);
        game.SendRefused(new C_PVP_TEAM_DEAL_APP { PlayerID = 77, Flag = 1 }, PvpTeamArea.NotApplied);
        game.SendRefused(new C_INVITE_JOIN_PVP_TEAM { InviteePlayerID = 77 }, PvpTeamArea.Offline);
        Assert.Equal([game.Me.Id], book.Of(game.Me.Id)!.Members);
        Assert.Equal(2, book.Teams.Count);
    }

    [Fact]
    public void The_invitation_window_offers_only_the_friends_who_have_no_fixed_team()
    {
        using var game = Enter(simulatedPlayers: 0);
        using var bryn = game.Join("Bryn", player => player.Level = 35);
        using var cara = game.Join("Cara", player => player.Level = 35);
        var relations = game.Server.Area<RelationArea>();
        foreach (var friend in new[] { bryn.Player, cara.Player })
        {
            relations.Befriend(game.Me, friend);
            relations.Befriend(friend, game.Me);
        }

        // Bryn founds a team of his own; the player founds another.
        bryn.Player.Wallet[Currency.BoundDiamond] = 300;
        bryn.Send(new C_CREATE_PVP_TEAM { Name = "Sunwards", Logo = "战队icon1" });
        var book = game.Server.Accounts.Shared<PvpTeamBook>();
        Requests.Send(new C_CREATE_PVP_TEAM { Name = "Moonblades", Logo = "战队icon1" });
        game.RunUntil(() => book.Of(bryn.Player.Id) is not null && book.Of(game.Me.Id) is not null);

        // Then all three join the wardens' guild, whose list the guild's pad fetches.
        var wardens = game.Server.Area<GuildArea>().Guilds.First(guild => guild.Name == GuildArea.SimulatedGuildName);
        foreach (var peer in new[] { bryn, cara })
            peer.Send(new C_GUILD_JOIN { GuildID = wardens.Id });
        Requests.Send(new C_GUILD_JOIN { GuildID = wardens.Id });
        game.RunUntil(() => wardens.MemberOf(game.Me.Id) is not null && wardens.MemberOf(cara.Player.Id) is not null);
        game.Pad("ClanPad").WaitFor("Cara");
        GUIManager.Instance.ClosePad("ClanPad");
        game.RunUntil(() => !game.IsShowing("ClanPad"));

        // The window asks for the friends anew, and offers Cara alone.
        game.OpenBattles();
        game.Pad("SinglePvpPad").Tab("TabPad_TeamPvpAll").Click("LeftTog/1").Click("lookTeam");
        var pad = game.Pad("PvpTeamPad").WaitFor("Moonblades");
        pad.Click("HeadIconItem1");
        var window = game.Pad("PvpTeamWindowPad").WaitFor("Invite to the team").WaitFor("Cara");
        game.RunFor(0.5f);
        Assert.False(window.Shows("Bryn"));
        Assert.Equal(1, window.Find<ListView>("InviteList").Count);
        game.Shots("pvp-team-invite-free");

        // So does the guild's tab, of the guildmates.
        window.Click("clanTog").WaitFor("Briony");
        var offered = GameDataManager.newClanData.GetGuildPvpTeamPlayerList().Select(member => member.PlayerName);
        Assert.Contains("Cara", offered);
        Assert.DoesNotContain("Bryn", offered);

        // A guildmate whom the server plays is invited as the others are, and answers for himself a moment later.
        var briony = offered.ToList().IndexOf("Briony");
        window.Click($"InviteList/{briony}/InviteBtn");
        game.Pad("MainTipPad").WaitFor("Briony accepted your invitation.");
        Assert.Equal(2, book.Of(game.Me.Id)!.Members.Count);
        GUIManager.Instance.ClosePad("PvpTeamWindowPad");
        pad.WaitFor("Briony");
        game.Shots("pvp-team-guildmate");
    }

    [Fact]
    public void A_team_whose_leader_is_away_sends_nobody_an_invitation_in_his_name()
    {
        using var game = Enter(simulatedPlayers: 0);
        var bryn = game.Join("Bryn", player => player.Level = 35);
        bryn.Player.Wallet[Currency.BoundDiamond] = 300;
        bryn.Send(new C_CREATE_PVP_TEAM { Name = "Sunwards", Logo = "战队icon1" });
        var book = game.Server.Accounts.Shared<PvpTeamBook>();
        game.RunUntil(() => book.Of(bryn.Player.Id) is not null);
        bryn.Dispose();
        game.RunUntil(() => bryn.Player.Session is null);

        // The player looks at the list without a team: only the sandbox's own teams may ask him in, and there are none.
        CservicesDailyActivity.SendGetAllWarBandList(1);
        game.RunUntil(() => game.Sandbox.Sent.OfType<S_GET_ALL_PVP_TEAM_LIST>().Any());
        game.RunFor(10);
        Assert.Empty(game.Sandbox.Sent.OfType<S_SOME_BODY_INVITE_JOIN_PVP_TEAM>());
        Assert.Empty(book.Of(bryn.Player.Id)!.Invited);
    }

    [Fact]
    public void A_member_away_counts_with_his_strength_in_his_team_and_in_the_rankings()
    {
        using var game = Enter(simulatedPlayers: 0);
        var edda = game.AddCharacter("edda", "Edda", veteran: true);
        edda.PvpPoints[MatchedArea.OneOnOne] = 150;
        var team = AddTeam(game, "Moonblades", game.Me.Id, edda.Id);
        team.Points = 100;
        var strength = game.Server.Area<CharacterArea>().CombatPower(edda);
        Assert.True(strength > 0);

        // The own team: the member away shows the strength he has, and the team counts it.
        CservicesDailyActivity.SendGetWarBand();
        game.RunUntil(() => GameDataManager.pvpTeamData.pvpTeamPlayerMsgs.Count == 2);
        Assert.Equal(strength, GameDataManager.pvpTeamData.pvpTeamPlayerMsgs[1].PvpTeamPlayerCombat);
        var total = strength + game.Me.Attributes[Stat.CombatPower];
        Assert.Equal(total, GameDataManager.pvpTeamData.myPvpTeamData!.Combat);

        // So do the ranking of the teams and the one-on-one ranking, where he is away.
        CservicesDailyActivity.SendGetPvpTeamRank();
        CservicesDailyActivity.SendGetPvpRank(MatchedArea.OneOnOne);
        var pvp = GameDataManager.manyPeoplePvpData;
        game.RunUntil(() => pvp.PvpRank3v3Data.RankList.Count == 1 && pvp.PvpRank1v1Data.RankList.Count == 1);
        Assert.Equal(total, pvp.PvpRank3v3Data.RankList[0].Combat);
        Assert.Equal(strength, pvp.PvpRank1v1Data.RankList[0].BattleValue);
    }

    [Fact]
    public void The_team_battles_page_shows_all_three_members_of_a_full_team_clear_of_its_button()
    {
        using var game = Enter(simulatedPlayers: 0);
        var edda = game.AddCharacter("edda", "Edda", veteran: true);
        var rowan = game.AddCharacter("rowan", "Rowan", veteran: true);
        AddTeam(game, "Moonblades", edda.Id, rowan.Id, game.Me.Id);
        CservicesDailyActivity.SendGetWarBand();
        game.RunUntil(() => GameDataManager.pvpTeamData.pvpTeamPlayerMsgs.Count == 3);

        game.OpenBattles();
        var page = game.Pad("SinglePvpPad").Tab("TabPad_TeamPvpAll");
        page.Click("LeftTog/1").WaitFor("Rowan");
        // A team that has no points yet has no place in the top five, which says so.
        page.WaitFor("No team has fought this season yet.");
        game.AtBothSizes(() =>
        {
            var button = page.Find("lookTeam").StageBounds;
            foreach (var (slot, name) in new[] { (0, "Edda"), (1, "Rowan"), (2, game.Me.Name) })
            {
                var shown = page.Find<TextWidget>($"playerName{slot}");
                Assert.Equal(name, shown.PlainText);
                Assert.False(shown.IsCut, $"{name} is cut");
                Assert.False(shown.StageBounds.Overlaps(button), $"{name} lies under the team button");
                Assert.False(page.Find($"HeadIconItem{slot}").StageBounds.Overlaps(button));
            }
        });
        game.Shots("team-battles-full-team");
    }

    [Fact]
    public void A_leader_who_leaves_hands_the_team_to_the_next_member_and_the_team_outlasts_a_restart()
    {
        using var game = Enter(simulatedPlayers: 0);
        using var bryn = game.Join("Bryn", player => player.Level = 30);
        var pad = OpenTeamPad(game).WaitFor("Found a team");
        pad.Click("createTeamBtn");
        pad.Type("teamNameInput", "Sunwards").Click("createBtn");
        pad.WaitFor("Sunwards").WaitFor("Manage");
        var book = game.Server.Accounts.Shared<PvpTeamBook>();
        var team = book.Of(game.Me.Id)!;
        bryn.Send(new C_PVP_TEAM_JOIN { PvpTeamID = team.Id });
        game.Pad("ToolPad").WaitFor("Bryn asks to join your fixed team.").ClickText("Accept");
        pad.WaitFor("Bryn");

        // The leader leaves: the team stays, led by the next member, who is told so.
        pad.Click("quitTeamBtn");
        game.Pad("ToolPad").WaitFor("Leave the team?").ClickText("Confirm");
        pad.WaitFor("Found a team");
        Assert.Equal([bryn.Player.Id], team.Members);
        Assert.Contains(book.Teams, kept => kept == team);
        Assert.Equal(bryn.Player.Id, bryn.Received<S_GET_PVP_TEAM>().Last().PvpTeamMsg.PlayerID);

        // The new leader has the leader's acts: he takes applicants in at once from now on.
        bryn.Send(new C_PVP_TEAM_AUTO_AGREE());
        game.RunUntil(() => team.AutoAgree == 1);
        Assert.Equal(1, bryn.Received<S_PVP_TEAM_AUTO_AGREE>().Last().Result);

        // The player who left applies from the list, is taken in, and sees the team as a member of it.
        GUIManager.Instance.ClosePad("PvpTeamPad");
        game.Pad("SinglePvpPad").Tab("TabPad_TeamPvpAll").WaitFor("You have no fixed team yet.").Click("joinTeamBtn");
        pad = game.Pad("PvpTeamPad").WaitFor("Sunwards");
        pad.Click("teamList/0/applyBtn");
        game.Pad("MainTipPad").WaitFor("You joined Sunwards.");
        pad.WaitFor("Leave");
        Assert.False(pad.IsShown("managerTeamBtn"));
        Assert.Equal([bryn.Player.Id, game.Me.Id], team.Members);

        // The team, its leader, its members and its setting are kept with the server's saves.
        using var restarted = game.RestartServerAfter(TimeSpan.FromMinutes(5));
        var saved = restarted.Accounts.Shared<PvpTeamBook>().Of(game.Me.Id)!;
        Assert.Equal(("Sunwards", bryn.Player.Id, 1), (saved.Name, saved.Leader, saved.AutoAgree));
        Assert.Equal([bryn.Player.Id, game.Me.Id], saved.Members);
    }

    [Fact]
    public void The_team_list_pages_by_the_hundred_forward_and_back_as_it_is_pulled_and_no_further_than_its_pages()
    {
        using var game = Enter(simulatedPlayers: 0);
        for (var i = 1; i <= PvpTeamArea.PerPage + 1; i++)
            AddTeam(game, string.Create(CultureInfo.InvariantCulture, $"Band {i:000}"), game.Server.Accounts.NewId());
        var pad = OpenTeamPad(game).WaitFor("Band 001");
        var list = pad.Find<ListView>("teamList");
        Assert.Equal(PvpTeamArea.PerPage, list.Count);
        int Asked(int page) => game.Sandbox.Requests.OfType<C_GET_ALL_PVP_TEAM_LIST>().Count(ask => ask.Page == page);

        // Pulled up past its end, the list holds its footer while it waits, then asks for the next page.
        void Pull(float distance)
        {
            if (distance < 0)
                list.Scroller.ScrollToEnd();
            else
                list.Scroller.ScrollToStart();
            game.RunFor(0.2f);
            pad.Drag("teamList", new Vector2(0, distance));
        }

        Pull(-160);
        game.RunFor(0.5f);
        game.Screenshot("pvp-teams-paging");
        game.RunFor(0.5f);
        Assert.Equal((0, 2), (Asked(2), list.Scroller.Footer!.Controller("headerType")!.Index));
        pad.WaitFor("Band 101");
        Assert.Equal((1, 1), (Asked(2), list.Count));
        game.RunUntil(() => list.Scroller.Footer!.Controller("headerType")!.Index == 0);

        // On the last page a pull up shows that there is nothing more, and asks for nothing.
        Pull(-160);
        game.RunUntil(() => list.Scroller.Footer!.Controller("headerType")!.Index == 3, seconds: 1);
        game.RunFor(0.3f);
        game.Screenshot("pvp-teams-last-page");
        game.RunFor(2.2f);
        Assert.Equal((0, 0), (Asked(3), list.Scroller.Footer!.Controller("headerType")!.Index));

        // Pulled down past its top, it goes back a page; from the first, a pull down asks for nothing.
        var firsts = Asked(1);
        Pull(160);
        pad.WaitFor("Band 001");
        Assert.Equal(firsts + 1, Asked(1));
        game.RunUntil(() => list.Scroller.Header!.Controller("headerType")!.Index == 0);
        Pull(160);
        game.RunFor(2.5f);
        Assert.Equal(firsts + 1, Asked(1));
    }

    /// <summary>A level-35 player in the village, with the sandbox's simulated players about when asked for.</summary>
    private static TestGame Enter(int simulatedPlayers)
    {
        var game = TestGame.EnterWorld(
            (_, player) => player.Level = 35,
            configure: options => options with { SimulatedPlayers = simulatedPlayers }
        );
        game.CloseLoginOffers();
        return game;
    }

    /// <summary>A head frame of the table that a character may wear.</summary>
    private const int Frame = 2002;

    private static PvpTeam AddTeam(TestGame game, string name, params long[] members)
    {
        var team = new PvpTeam
        {
            Id = game.Server.Accounts.NewId(),
            Name = name,
            Logo = "战队icon2",
            Members = [.. members],
        };
        game.Server.Accounts.Shared<PvpTeamBook>().Teams.Add(team);
        return team;
    }

    private static void Refused(TestGame game, int code) =>
        game.RunUntil(() => game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>().Any(no => no.Code == code));

    private static UiDriver OpenTeamPad(TestGame game)
    {
        game.OpenBattles();
        var battles = game.Pad("SinglePvpPad").Tab("TabPad_TeamPvpAll");
        battles.Click("LeftTog/1");
        battles.Click("joinTeamBtn");
        return game.Pad("PvpTeamPad");
    }

    [Fact]
    public void A_player_finds_a_team_by_name_applies_is_taken_in_and_leaves_and_a_member_is_refused_the_leader_s_acts()
    {
        using var game = Enter(simulatedPlayers: 4);
        using var bryn = game.Join("Bryn", player => player.Level = 30);
        var moon = AddTeam(game, "Moonblades", bryn.Player.Id);
        var full = AddTeam(game, "Full House", bryn.Player.Id + 1000, bryn.Player.Id + 1001, bryn.Player.Id + 1002);
        var pad = OpenTeamPad(game).WaitFor("Lantern Wardens").WaitFor("Moonblades");

        // The search: an empty name and a name holding a word that may not be used are refused; a part of a name finds.
        pad.Click("FindBtn");
        game.Pad("MainTipPad").WaitFor("Enter a name first.");
        pad.Type("findInput", "Gold Seller").Click("FindBtn");
        game.Pad("MainTipPad").WaitFor("That name holds words that may not be used.");
        pad.Type("findInput", "Moon").Click("FindBtn");
        game.RunUntil(() => !pad.Shows("Lantern Wardens"));
        pad.WaitFor("Moonblades");
        // Another team's free places are only places: they offer nothing to add.
        Assert.True(pad.IsShown("teamList/0/HeadIconItem1"));
        Assert.False(pad.IsShown("teamList/0/HeadIconItem1/nobodyGlyph"));

        // An application to a team that does not take applicants in at once waits for its leader, once. The answer
        // redraws the list, which keeps to the search still written above it.
        pad.Click("teamList/0/applyBtn");
        game.Pad("MainTipPad").WaitFor("Your application is sent.");
        game.RunUntil(() => pad.IsShown("teamList/0/applyImage") && !pad.IsShown("teamList/0/applyBtn"));
        Assert.False(pad.Shows("Lantern Wardens"));
        Assert.Equal([game.Me.Id], moon.Applicants);
        Assert.Contains(bryn.Received<S_SOME_BODY_APPLY_JOIN_PVP_TEAM>(), asked => asked.ApplyPlayerID == game.Me.Id);
        game.Shots("pvp-team-applied");
        CservicesDailyActivity.SendJoinWarBand(moon.Id);
        Refused(game, PvpTeamArea.AlreadyApplied);
        CservicesDailyActivity.SendJoinWarBand(full.Id);
        Refused(game, PvpTeamArea.TeamFull);
        CservicesDailyActivity.SendAgreeInviteWar(bryn.Player.Id, true);
        Refused(game, PvpTeamArea.NotInvited);

        // The leader takes him in: he is told the team he joined, and sees it as one of its members.
        bryn.Send(new C_PVP_TEAM_DEAL_APP { PlayerID = game.Me.Id, Flag = 1 });
        game.Pad("MainTipPad").WaitFor("You joined Moonblades.");
        pad.WaitFor("Leave").WaitFor(game.Me.Name);
        Assert.Equal([bryn.Player.Id, game.Me.Id], moon.Members);

        // A member may not dissolve the team nor remove its leader, and an empty place does not invite for him.
        CservicesDailyActivity.SendDeleteWarBand();
        Refused(game, PvpTeamArea.NotLeader);
        Assert.Contains(moon, game.Server.Accounts.Shared<PvpTeamBook>().Teams);
        Assert.True(pad.IsShown("HeadIconItem2/nobodyGlyph"));
        pad.Click("HeadIconItem2");
        game.Pad("MainTipPad").WaitFor("Only the team's leader may invite.");
        Assert.Null(GUIManager.Instance.GetShowingPad<QKHF.PvpTeamWindowPad>());
        game.Shots("pvp-team-member");

        // He leaves, once he has said so; the leader is told.
        pad.Click("quitTeamBtn");
        game.Pad("ToolPad").WaitFor("Leave the team?").ClickText("Confirm");
        game.RunUntil(() => moon.Members.Count == 1);
        pad.WaitFor("Found a team");
        Assert.Contains(bryn.Received<S_PVP_TEAM_QUIT>(), quit => quit.PlayerID == game.Me.Id);
    }

    [Fact]
    public void A_leader_turns_one_applicant_away_takes_one_in_from_his_applications_clears_the_rest_and_dissolves()
    {
        using var game = Enter(simulatedPlayers: 0);
        using var bryn = game.Join("Bryn", player => (player.Level, player.Heads.Frame) = (30, Frame));
        using var cai = game.Join("Cai", player => player.Level = 30);
        var pad = OpenTeamPad(game).WaitFor("Found a team");
        pad.Click("createTeamBtn");
        pad.Type("teamNameInput", "Sunwards").Click("createBtn");
        pad.WaitFor("Sunwards");
        var team = game.Server.Accounts.Shared<PvpTeamBook>().Of(game.Me.Id)!;

        // The first application asks him; not to be asked again, he turns it away.
        bryn.Send(new C_PVP_TEAM_JOIN { PvpTeamID = team.Id });
        game.Pad("ToolPad").WaitFor("Bryn asks to join your fixed team.").Click("tickBox").ClickText("Decline");
        game.RunUntil(() => bryn.Received<S_PVP_TEAM_DEAL_APP>().Any(deal => deal is { Flag: 2, Rlt: 0 }));
        Assert.Equal([game.Me.Id], team.Members);

        // The next ones wait, unasked, in his applications; one is taken in from there.
        bryn.Send(new C_PVP_TEAM_JOIN { PvpTeamID = team.Id });
        cai.Send(new C_PVP_TEAM_JOIN { PvpTeamID = team.Id });
        game.RunUntil(() => team.Applicants.Count == 2);
        game.RunFor(0.5f);
        Assert.Null(GUIManager.Instance.GetShowingPad<QKHF.ToolPad>());
        pad.Click("managerTeamBtn");
        // The menu opens just above its button, not elsewhere in the window.
        var (button, menu) = (pad.Find("managerTeamBtn").StageBounds, pad.Find("manageList").StageBounds);
        Assert.True(
            menu.Left <= button.Center.X && button.Center.X <= menu.Right && Math.Abs(menu.Bottom - button.Top) <= 16,
            $"menu {menu}, button {button}"
        );
        game.Shots("pvp-team-manage");
        pad.Click("manageList/0");
        var window = game.Pad("PvpTeamWindowPad").WaitFor("Applications").WaitFor("Bryn").WaitFor("Cai");
        game.Shots("pvp-team-applications");
        // An applicant's head and a member's wear the frame each has on.
        Assert.Equal(
            Frame,
            GameDataManager.pvpTeamData.PvpTeamApplyList.Single(a => a.PlayerID == bryn.Player.Id).WearHeadShowFramID
        );
        window.Click("applyList/0/agreeBtn");
        game.RunUntil(() => team.Members.Count == 2);
        game.Pad("MainTipPad").WaitFor("Bryn joined the team.");
        game.RunUntil(() => GameDataManager.pvpTeamData.pvpTeamPlayerMsgs.Count == 2);
        Assert.Equal(Frame, GameDataManager.pvpTeamData.pvpTeamPlayerMsgs[1].WearHeadShowFramID);
        game.RunUntil(() => !window.Shows("Bryn"));

        // Cai joins another team meanwhile: taking him in fails and his row goes, with nothing changed.
        var moonlit = AddTeam(game, "Moonlit", game.Server.Accounts.NewId());
        moonlit.AutoAgree = 1;
        cai.Send(new C_PVP_TEAM_JOIN { PvpTeamID = moonlit.Id });
        game.RunUntil(() => moonlit.Members.Contains(cai.Player.Id));
        window.WaitFor("Cai").Click("applyList/0/agreeBtn");
        window.WaitFor("Nobody has applied.");
        Assert.Equal([game.Me.Id, bryn.Player.Id], team.Members);
        Assert.DoesNotContain(game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>(), no => no.Code == PvpTeamArea.NotApplied);
        cai.Send(new C_PVP_TEAM_QUIT());
        game.RunUntil(() => !moonlit.Members.Contains(cai.Player.Id));

        // Cai applies again and then founds a team of his own: his application lapses, and is not listed again.
        cai.Send(new C_PVP_TEAM_JOIN { PvpTeamID = team.Id });
        game.RunUntil(() => team.Applicants.Contains(cai.Player.Id));
        cai.Player.Wallet[Currency.BoundDiamond] = 300;
        cai.Send(new C_CREATE_PVP_TEAM { Name = "Caiwards", Logo = "战队icon2" });
        game.RunUntil(() => cai.Received<S_CREATE_PVP_TEAM>().Any());
        var lists = game.Sandbox.Sent.OfType<S_GET_PVP_TEAM_APP_LIST>().Count();
        CservicesDailyActivity.SendGetWarBandAppList();
        game.RunUntil(() => game.Sandbox.Sent.OfType<S_GET_PVP_TEAM_APP_LIST>().Count() > lists);
        Assert.Empty(game.Sandbox.Sent.OfType<S_GET_PVP_TEAM_APP_LIST>().Last().AppInvMsgList);
        window.WaitFor("Nobody has applied.");
        cai.Send(new C_DELETE_PVP_TEAM());
        game.RunUntil(() => game.Server.Accounts.Shared<PvpTeamBook>().Of(cai.Player.Id) is null);

        // The rest are cleared at once; from then on applicants are taken in without asking.
        window.Click("clearBtn");
        window.WaitFor("Nobody has applied.");
        Assert.Empty(team.Applicants);
        window.Click("checkBtn");
        game.RunUntil(() => team.AutoAgree == 1 && window.Find<Button>("checkBtn").Selected);
        cai.Send(new C_PVP_TEAM_JOIN { PvpTeamID = team.Id });
        game.RunUntil(() => team.Members.Count == 3);
        Assert.Contains(cai.Received<S_PVP_TEAM_JOIN>(), joined => joined is { Rlt: 1, Name: "Sunwards" });
        GUIManager.Instance.ClosePad("PvpTeamWindowPad");

        game.RunUntil(() => Listed(team.Id) is { Count: 3 });

        // Dissolved from the manage panel, still open behind the window, once he has said so: every member is told.
        pad.Click("manageList/1");
        game.Pad("ToolPad").WaitFor("Dissolve the team? Every member leaves it.").ClickText("Confirm");
        game.Pad("MainTipPad").WaitFor("The team is dissolved.");
        Assert.Null(game.Server.Accounts.Shared<PvpTeamBook>().Of(game.Me.Id));
        Assert.NotEmpty(bryn.Received<S_DELETE_PVP_TEAM>());
        Assert.NotEmpty(cai.Received<S_DELETE_PVP_TEAM>());
        pad.WaitFor("Found a team");
        // The dissolved team is gone from the list too, where it would offer a way to apply to it.
        game.RunUntil(() => Listed(team.Id) is null);
    }

    /// <summary>The members of a team as the team pad's list holds it, or null while it does not list the team.</summary>
    private static List<PvpTeamPlayerMsg>? Listed(long teamId) =>
        GameDataManager.pvpTeamData.PvpTeamList.Find(listed => listed.teamInfo.PvpTeamID == teamId)?.pvpTeamPlayerMsgs;
}
