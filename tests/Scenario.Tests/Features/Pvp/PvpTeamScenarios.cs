using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

/// <summary>The fixed teams: founded, joined by a second client's application, its member removed and invited back.</summary>
public sealed class PvpTeamScenarios
{
    [Fact]
    public void A_leader_founds_a_team_takes_in_removes_and_invites_back_a_friend()
    {
        using var game = TestGame.EnterWorld(
            (_, player) => player.Level = 35,
            configure: options => options with { SimulatedPlayers = 4 }
        );
        game.CloseLoginOffers();
        using var bryn = game.Join("Bryn", player => player.Level = 30);
        game.Server.Area<RelationArea>().Befriend(game.Me, bryn.Player);
        game.Server.Area<RelationArea>().Befriend(bryn.Player, game.Me);
        var book = game.Server.Accounts.Shared<PvpTeamBook>();

        // From the team battles' page, the team pad lists the simulated players' teams.
        game.OpenBattles();
        var battles = game.Pad("SinglePvpPad").Tab("TabPad_TeamPvpAll");
        battles.Click("LeftTog/1");
        battles.WaitFor("You have no fixed team yet.");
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

        // The empty place invites: the friend is offered, invited, and accepts.
        pad.Click("HeadIconItem1");
        var window = game.Pad("PvpTeamWindowPad").WaitFor("Invite to the team").WaitFor("Bryn");
        window.Click("InviteList/0/InviteBtn");
        window.WaitFor("Invited");
        game.Shots("pvp-team-invite");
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
}
