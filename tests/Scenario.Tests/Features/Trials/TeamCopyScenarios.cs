/*
 * Plays the team copy tab of the copy map pad from the client's buttons through to the server's
 * records. Each scenario starts its own TestGame, and where a party is needed it is formed before
 * the enter button is expected to work. Party steps go through messages, so the code waits on
 * Teams, on received messages or on the screen before the next step. Results are then checked on
 * both sides: what the tab shows and sends, and what the server keeps for the players. The last
 * scenarios need no world and test only how a winner's figure is built.
 */
using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

public sealed class TeamCopyScenarios
{
    /// <summary>
    /// Matches the InstanceId of the entry question sent to the party, and is the key of the
    /// warden's time in CopyBestTimes.
    /// </summary>
    private const int WeekendWarden = 32001;
    /// <summary>
    /// Key into the common_reward table; the REWARD text found there gives both the expected list
    /// length and the expected mail attachment.
    /// </summary>
    private const int FirstPlaceReward = 160001;
    /// <summary>
    /// Compared with a mail's whole Theme, so it must stay equal to the title the server writes, or
    /// the wait for the letter never ends.
    /// </summary>
    private const string WeekLetter = "The weekend warden: the week's reward";

    /// <summary>
    /// Read afresh at each use, so the waits below see the party as it stands at that moment, not
    /// as it stood when the scenario began.
    /// </summary>
    private static TeamData Teams => GameDataManager.teamPadData;

    [Fact]
    public void A_team_of_two_starts_a_team_copy_from_its_tab_and_clears_it()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 30);
        // Declared after the game, so Bryn is disposed first, while the game he joined still
        // exists.
        using var bryn = game.Join("Bryn", player => player.Level = 30);
        var tab = game.Open("CopyMapPad", "TabPad_TeamCopyMap")
            .WaitFor("Crypt of Cinders")
            .WaitFor("The Weekend Warden")
            .WaitFor("Entries left today: 2");
        game.ShootBoth("teamcopy-tab");

        // Clicked while the player has no party on purpose: the entry counts at the end are
        // exactly 1, so this refusal must not use one up.
        tab.Click("enterBtn");
        game.Screen.WaitFor("You need a party for this copy map.");

        game.LeadInWith(bryn, tab, 2001, Crypt.Party, "Crypt of Cinders");
        game.WaitForMap(Crypt.PartyMap);
        // Compares the map objects, not their numbers: two separate copies of the same map would
        // fail here.
        Assert.Same(game.Me.Map, bryn.Player.Map);

        // The pattern also fails on null, so the loop ends if the run vanishes as well as when it
        // is over; the end pad's text below is what proves the win.
        while (game.Run() is { IsOver: false })
            game.ClearWave();
        game.Pad("CopyMapEndPad").WaitFor("The copy map is cleared!");
        // Bryn gets his result as a message of his own, so it is awaited before his counters are
        // read.
        game.RunUntil(() => bryn.Received<S_BATTLE_RESULT>().Exists(result => result.ResultMsg.IsWin == 1));
        Assert.Equal(1, game.Me.CopyEntries[311].Used);
        Assert.Equal(1, bryn.Player.CopyEntries[311].Used);

        // The win counts for the calendar's Crypt of Cinders, for both.
        Assert.Equal(1, game.Me.Active.Joined[ActivePointsArea.CryptActivity]);
        Assert.Equal(1, bryn.Player.Active.Joined[ActivePointsArea.CryptActivity]);
    }

    /// <summary>
    /// A leader whose members have not reached the copy's level is told who they are, each name as its player wrote
    /// it, and nothing is asked of the party.
    /// </summary>
    [Fact]
    public void A_leader_is_told_which_members_are_below_the_copy_s_level_by_their_names_as_written()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 30);
        using var bryn = game.Join("Bryn", player => player.Level = 8);
        // The name begins with what looks like a markup tag. The tip must show those characters
        // literally, so a tip that read them as formatting would not match.
        using var cara = game.Join("[b]Cara", player => player.Level = 9);
        var tab = game.Open("CopyMapPad", "TabPad_TeamCopyMap").WaitFor("Crypt of Cinders");
        CServicesTeam.SendCreateTeam(0, 0);
        game.RunUntil(() => Teams.IsLeader);
        bryn.Send(new C_APPLY_JOIN_TEAM { TargetPlayerID = game.Me.Id });
        cara.Send(new C_APPLY_JOIN_TEAM { TargetPlayerID = game.Me.Id });
        // Three counts the leader too; clicking before both members are in would leave a name out
        // of the tip.
        game.RunUntil(() => Teams.TeamPlayerNumber() == 3);

        tab.Click("enterBtn");
        game.Pad("MainTipPad").WaitFor("These members have not reached its level yet: Bryn, [b]Cara");
        game.ShootBoth("teamcopy-members-below-level");
        // Checked after the tip has shown, so an entry request sent along with it would be caught.
        Assert.Empty(game.Sandbox.Requests.OfType<C_OPEN_INSTANCE>());
    }

    /// <summary>
    /// Find a Party on a copy for two, the warden or the lovers' crypt, opens the lobby on the copy's own goal, where
    /// Auto match puts the player in a friend's party of two, which is then full and looks for nobody more.
    /// </summary>
    [Theory]
    [InlineData("The Weekend Warden", 2004)]
    [InlineData("Lovers' Crypt", 2005)]
    public void Find_a_party_for_a_copy_of_two_chooses_its_goal_and_auto_match_joins_a_party_of_two(
        string copy,
        int goal
    )
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 30);
        using var bryn = game.Join("Bryn", player => player.Level = 30);
        // Bryn's party must exist and be matching before the lobby opens, as the player's auto
        // match needs a party with this goal to join.
        bryn.Send(new C_CREATE_TEAM { Type = goal });
        bryn.Send(new C_MATE_MEMBER { MateState = 1 });

        var tab = game.Open("CopyMapPad", "TabPad_TeamCopyMap").WaitFor(copy);
        tab.ClickText(copy).Click("teamBtn");
        game.RunUntil(() => game.IsShowing("TeamPad"));
        var lobby = game.Pad("TeamPad");
        // The goal is a pair, its own number and its parent group's: the warden gives (2004, 2).
        Assert.Equal((goal, 2), (Teams.CurrentSelectSrcID, Teams.CurrentSelectSrcFather));
        // The lobby names its goal buttons by the goal's number, so the number serves as the path.
        Assert.True(lobby.Find<Button>($"{goal}").Selected);
        game.ShootBoth($"teamcopy-lobby-{goal}");

        // Waiting for Bryn's name makes sure his party is listed before matching starts.
        lobby.WaitFor("Bryn").Click("matchingTeamBtn");
        game.RunUntil(() => Teams.TeamPlayerNumber() == 2);
        Assert.Equal(goal, Teams.CurrentTeamData.TeamTargetID);
        // Single also fails if the click sent the match request twice.
        Assert.Equal(goal, game.Sandbox.Requests.OfType<C_MATE_TO_TEAM>().Single().SrcID);
        Assert.False(bryn.Player.Team!.IsMatching, "A party of two for the copy is full.");
    }

    [Fact]
    public void The_weekend_warden_shows_the_pair_opens_the_partner_picker_and_the_time_rank_and_wants_a_linked_pair()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 30);
        // Bryn has taken a transfer career: the winners' figures show it, not his base career.
        using var bryn = game.Join(
            "Bryn",
            player => (player.Level, player.TransferCareer, player.TransferStage) = (30, player.Career * 10 + 1, 1)
        );
        // Last week's winners and fastest win stand no more: the ranking and the winners are the week's.
        var lastWeek = game.Server.Area<CalendarArea>().Week - 1;
        // These are the server's stored winners, filled with both players but dated a week back,
        // so that only the week can keep them off the tab.
        var winners = game.Server.Accounts.Shared<WeekendWinners>();
        (winners.PlayerIds, winners.Week) = ([game.Me.Id, bryn.Player.Id], lastWeek);
        // One second would head the ranking if the week were ignored, so the empty ranking below
        // proves that old records are left out.
        game.Me.WardenBest = new WardenRecord { Week = lastWeek, Milliseconds = 1_000 };
        var tab = game.Open("CopyMapPad", "TabPad_TeamCopyMap").WaitFor("The Weekend Warden");
        tab.ClickText("The Weekend Warden").WaitFor("You and your linked friend").WaitFor("Fastest Pairs");
        tab.WaitFor("No pair has beaten the warden yet this week.");
        // The names are blank before the answer arrives too, so the check for a blank name means
        // something only after it, with a second for the tab to draw it.
        game.RunUntil(() => game.Sandbox.Sent.OfType<S_GET_WEEKENDBOSS_WINNERS>().Any());
        game.RunFor(1);
        // This background stands in an empty winner's place; it is expected to be hidden once the
        // pair has won.
        Assert.True(tab.IsShown("modebg0"));
        Assert.Equal("", tab.Text("playerName0"));
        game.ShootBoth("teamcopy-weekend-pair");

        tab.Click("HeadIconItem1");
        game.RunUntil(() => tab.IsShown("LinkFriendPlayerComponent"));
        game.ShootBoth("teamcopy-partner-picker");
        tab.Click("LinkFriendPlayerComponent/closeBtn");
        game.RunUntil(() => !tab.IsShown("LinkFriendPlayerComponent"));

        tab.Click("linkFriendRankBtn");
        game.RunUntil(() => tab.IsShown("TimeRankComponent"));
        game.ShootBoth("teamcopy-time-rank");
        tab.Click("TimeRankComponent/closeBtn");

        // One entry is left, and the refused attempt that follows must not spend it, since the
        // same pair enters afterwards.
        tab.Click("checkBtn").WaitFor("Entries left today: 1");

        // A party of two that is not linked is refused by the server.
        CServicesTeam.SendCreateTeam(0, 0);
        game.RunUntil(() => Teams.IsLeader);
        bryn.Send(new C_APPLY_JOIN_TEAM { TargetPlayerID = game.Me.Id });
        game.RunUntil(() => Teams.TeamPlayerNumber() == 2);
        tab.Click("enterBtn");
        game.Pad("TeamWindowPad").Click("sureBtn");
        // Bryn may agree only once the server has asked him, so his answer waits for the question.
        game.RunUntil(() => bryn.Received<S_OPEN_INSTANCE>().Exists(open => open.InstanceId == WeekendWarden));
        bryn.Send(new C_AGREE_JOIN_INSTANCE { State = 2 });
        // A refusal to start leaves no run to wait for, so the game is given a second in which a
        // wrongly started one would appear.
        game.RunFor(1);
        Assert.Null(game.Run());

        // Linked, the same pair goes in.
        (game.Me.WeekendPartner, bryn.Player.WeekendPartner) = (bryn.Player.Id, game.Me.Id);
        tab.Click("enterBtn");
        game.Pad("TeamWindowPad").Click("sureBtn");
        // The question from the refused attempt is still among Bryn's messages, so the wait counts
        // to two; looking for just one would pass at once.
        game.RunUntil(() => bryn.Received<S_OPEN_INSTANCE>().Count(open => open.InstanceId == WeekendWarden) == 2);
        bryn.Send(new C_AGREE_JOIN_INSTANCE { State = 2 });
        game.WaitForMap(4101);
        Assert.Same(game.Me.Map, bryn.Player.Map);

        // The pair that beats the warden stands in the tab as its winners.
        game.RunFor(2);
        while (game.Run() is { IsOver: false })
            game.ClearWave();
        // The end pad tells the time of the fight to the millisecond.
        var cost = game.Sandbox.Sent.OfType<S_BATTLE_RESULT>().Last().ResultMsg.CostTime;
        // The kept best time is in whole seconds while the result is in milliseconds, hence the
        // factor and a second's leeway: a kept 83 allows 82,000 to 84,000.
        var kept = game.Me.CopyBestTimes[WeekendWarden];
        Assert.InRange(cost, (kept - 1) * 1000, (kept + 1) * 1000);
        // Integer division splits the time: 83,045 gives 1 minute, 83 % 60 = 23 seconds and 45
        // left over, written 01m23s045ms.
        var time = $"{cost / 60_000:00}m{cost / 1000 % 60:00}s{cost % 1000:000}ms";
        var end = game.Pad("CopyMapEndPad").WaitFor($"Cleared in {time}");
        game.ScreenshotBothSizes("teamcopy-weekend-cleared");
        end.Click("quitBtn");
        game.WaitForMap(TestGame.Village);
        tab = game.Open("CopyMapPad", "TabPad_TeamCopyMap").WaitFor("The Weekend Warden");
        tab.ClickText("The Weekend Warden");
        // Only the end of the text is compared, which leaves room for anything the tab puts before
        // the name.
        game.RunUntil(() => tab.Text("playerName0").EndsWith("Rowan", StringComparison.Ordinal));
        Assert.EndsWith("Bryn", tab.Text("playerName1"));
        // The empty answer from the first visit is still in the list, so the last one is taken.
        var shown = game.Sandbox.Sent.OfType<S_GET_WEEKENDBOSS_WINNERS>().Last().PlayerInfo;
        // The transfer career was set to ten times the base career plus one, so a base career sent
        // by mistake cannot equal it.
        Assert.Equal(bryn.Player.TransferCareer, shown.Single(winner => winner.PlayerID == bryn.Player.Id).ZzCarr);
        Assert.False(tab.IsShown("modebg0"));
        // The tab asks for the fastest pairs: the pair stands first with this week's time, to the millisecond, in
        // the time rank too.
        tab.WaitFor($"Fastest pair this week: {time}");
        var ranking = game.Sandbox.Sent.OfType<S_GET_PVP_RANK>().Last(answer => answer.ActType == 340);
        // The list counts from 0 and the place from 1, so entry 0 and place 1 are the same pair.
        Assert.Equal(cost, ranking.Rank[0].Value);
        Assert.Equal(1, ranking.SelfRank.Rank);
        game.ShootBoth("teamcopy-weekend-winners");
        tab.Click("linkFriendRankBtn");
        game.RunUntil(() => tab.IsShown("TimeRankComponent"));
        // The tab behind already shows this time, so the search is narrowed to the rank window;
        // the narrowed driver is used again for its reward list.
        var rank = tab.WaitFor("Bryn").In("TimeRankComponent").WaitFor(time);

        // The first place wins its band's rewards: they show beside the own line, and once the week is over both of
        // the pair have them by mail, once.
        var band = game.Server.Tables.common_reward.dict[FirstPlaceReward].REWARD;
        // Rewards are parted by semicolons, so two of them, written "a;b", must fill two cells.
        game.RunUntil(() => rank.Find<ListView>("rewardList").Count == band.Split(';').Length);
        game.ShootBoth("teamcopy-time-rank-rewards");
        var calendar = game.Server.Area<CalendarArea>();
        // Turns a week number into the day the next week starts: week 10 gives 11 * 7 - 3 = day
        // 74.
        var nextWeek = calendar.StartOfDay((calendar.Week + 1) * 7 - 3);
        // The difference is in milliseconds and Advance takes seconds; the extra minute covers the
        // fraction lost in the division and lands past the week's end.
        game.Server.Advance((nextWeek - game.Server.Now) / 1000 + 60);
        game.RunUntil(() => bryn.Player.Mails.Exists(mail => mail.Theme == WeekLetter));
        // Settles again after the letters have gone out, so a second payment would give a member
        // two letters and fail Assert.Single.
        game.Server.Area<LinkedPairArea>().SettleWeeks();
        foreach (var member in new[] { game.Me, bryn.Player })
        {
            var letter = Assert.Single(member.Mails, mail => mail.Theme == WeekLetter);
            Assert.Contains("held place 1 ", letter.Content, StringComparison.Ordinal);
            // The expected attachment is worked out for each member from the same reward text, as
            // Rewards takes the player into account.
            Assert.Equal(MailArea.Attachment(game.Server.Items.Rewards(member, band)), letter.Attachment);
        }
    }

    [Fact]
    public void A_townsman_partner_is_still_linked_after_a_restart_and_goes_in_with_the_player()
    {
        using var game = TestGame.EnterWorld(
            (_, player) => player.Level = 30,
            configure: options => options with { SimulatedPlayers = 1 }
        );
        // Single relies on the one simulated player asked for in the options above.
        var townsman = game.Server.Area<TownsfolkArea>().Players.Single();
        townsman.Level = 30;
        // Friendship is entered once from each side, before the link is applied for.
        game.Server.Area<RelationArea>().Befriend(game.Me, townsman);
        game.Server.Area<RelationArea>().Befriend(townsman, game.Me);
        QKHF.CServicesRelation2.SendWeekendBossRelationApply(townsman.Id);
        // The link must have reached the client before the townsman's side is wiped, or there
        // would be no saved half to test.
        game.RunUntil(() => QKHF.HotFixGameData.HotFixFriendData.LinkFriendMsg.PlayerID == townsman.Id);

        // A townsman keeps no account: after a restart only the player's side of the link is saved.
        townsman.WeekendPartner = 0;
        var tab = game.Open("CopyMapPad", "TabPad_TeamCopyMap").WaitFor("The Weekend Warden");
        tab.ClickText("The Weekend Warden").WaitFor("You and your linked friend");
        CServicesTeam.SendCreateTeam(0, 0);
        game.RunUntil(() => Teams.IsLeader);
        // The townsman joins, and later enters, with no reply sent from here, unlike Bryn, who has
        // to agree by message.
        CServicesTeam.SendInviteJoinTeam(townsman.Id);
        game.RunUntil(() => Teams.TeamPlayerNumber() == 2);
        tab.Click("enterBtn");
        game.Pad("TeamWindowPad").Click("sureBtn");
        game.WaitForMap(4101);
        Assert.Same(game.Me.Map, townsman.Map);

        // The pair that beats the warden shows as its winners and stands in the fastest pairs, the townsman too.
        while (game.Run() is { IsOver: false })
            game.ClearWave();
        game.Pad("CopyMapEndPad").Click("quitBtn");
        game.WaitForMap(TestGame.Village);
        tab = game.Open("CopyMapPad", "TabPad_TeamCopyMap").WaitFor("The Weekend Warden");
        tab.ClickText("The Weekend Warden");
        // The player stands at index 0 and the linked partner at index 1.
        game.RunUntil(() => tab.Text("playerName1").EndsWith(townsman.Name, StringComparison.Ordinal));
        game.ShootBoth("teamcopy-weekend-townsman-winners");
        var ranking = game.Sandbox.Sent.OfType<S_GET_PVP_RANK>().Last(answer => answer.ActType == 340);
        Assert.Equal(1, ranking.SelfRank.Rank);
    }

    [Fact]
    public void A_weekend_winner_s_figure_wears_his_own_hair_face_and_race()
    {
        using var game = TestGame.AtLogin();
        var winner = new WeekendBossWinner
        {
            Name = "Rowan",
            Sex = 1,
            Carr = 2,
            ZzCarr = 21,
            FacadeInfo = new PlayerFacadeMsg
            {
                Hair = 1123,
                Face = 1222,
                Race = 2,
            },
        };

        // Works on the message alone, so the game is only at the login screen and nobody has
        // entered the world.
        var look = QKHF.TabPad_TeamCopyMap.WinnerLook(winner)!.Value;

        Assert.Equal((1123, 1222, 2), (look.ToufaStyle, look.FaceStyle, look.Race));
        // ZzLevel carries the winner's ZzCarr, here 21, and not a level; Job carries the base
        // career, 2.
        Assert.Equal((2, 21, 1), (look.Job, look.ZzLevel, look.Sex));
        // A winner with nothing but a name has no look, so callers must be ready for null.
        Assert.Null(QKHF.TabPad_TeamCopyMap.WinnerLook(new WeekendBossWinner { Name = "Bryn" }));
    }

    [Fact]
    public void A_weekend_winner_s_figure_turned_by_a_drag_goes_on_leaning_towards_the_viewer()
    {
        using var game = TestGame.AtLogin();
        // The facade is given, though empty, because a winner with only a name yields no look to
        // build a figure from.
        var winner = new WeekendBossWinner
        {
            Name = "Rowan",
            Sex = 1,
            Carr = 1,
            FacadeInfo = new PlayerFacadeMsg(),
        };
        // The helper does the dragging and the check; the callback only says which figure goes
        // into the view.
        LeaningFigures.AssertTheLeanOutlastsADrag(
            game,
            view => view.SetModel((image, generator) => QKHF.TabPad_TeamCopyMap.BuildWinner(image, generator, winner))
        );
    }
}
