/*
 * Plays team following from both ends: the player as a member who follows a peer, and as a leader
 * whom simulated players follow or who hands the lead on. A team is formed first, then the call to
 * follow is given and accepted, and then the leader moves while positions are compared on the
 * server and in the client. Following is recorded in the server's player, in the client's team
 * data and on the hero's entity, and the tests wait for these to agree before they go on.
 */
using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

public sealed class FollowScenarios
{
    private static TeamData Teams => GameDataManager.teamPadData;

    /// <summary>
    /// Fetched from the scene at each use, as the tests change maps between uses. The hero must be
    /// in the scene, or reading him throws.
    /// </summary>
    private static MainPlayerEntity Hero => Game.Scene.MainPlayerEntity!;

    /// <summary>
    /// Counts only the crossings asked for in order to reach the leader; ordinary travel by map,
    /// such as Bryn's own, has another type and stays out.
    /// </summary>
    private static int CrossingsToLeader(TestGame game) =>
        game.Sandbox.Requests.OfType<C_MAP_TRANSFER>().Count(ask => ask.Type == TransferKind.ToLeader);

    [Fact]
    public void An_invited_player_joins_by_the_tip_answers_the_call_and_follows_the_leader()
    {
        using var game = TestGame.EnterWorld();
        using var bryn = game.Join("Bryn");
        game.Actor(bryn.Player.FighterId);
        bryn.Send(new C_CREATE_TEAM { Type = 1001 });
        // The team must exist before the invitation, which is why Bryn creates it first.
        bryn.Send(new C_INVITE_JOIN_TEAM { InviteePlayerID = game.Me.Id });

        var tips = game.Pad("MainTipPad").WaitFor("Bryn invites you to a team.").WaitFor("Decline (10)");
        game.Screenshot("team-invitation");
        tips.Click("yesBtn");
        game.RunUntil(() => Teams.TeamPlayerNumber() == 2);
        Assert.False(tips.IsShown("InviteTeamTip"));

        // The leader's talk with an NPC opens the same talk for the members, and its end closes it; a member's is refused.
        bryn.Send(new C_TEAM_NPC_TALK { NpcID = 1001, Step = 0 });
        game.Pad("NpcDialoguePad").WaitFor("Elder Maudlin");
        game.Shots("team-npc-talk");
        bryn.Send(new C_TEAM_NPC_TALK { NpcID = 1001, Step = 99999 });
        // Step 99999 ends the talk, and the member's window must close without any act of his own.
        game.RunUntil(() => !game.IsShowing("NpcDialoguePad"));
        Requests.Send(new C_TEAM_NPC_TALK { NpcID = 1001, Step = 0 });
        game.RunUntil(() => game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>().Any(refusal => refusal.Code == 13004));
        game.Screen.WaitFor("Only the team's leader can do that.");
        Assert.Empty(bryn.Received<S_TEAM_NPC_TALK>());

        // A call in a state that no call has is not passed on.
        bryn.Send(new C_FOLLOW_TEAMLEADER { State = 2 });
        // A call that is dropped leaves no sign to wait for, so some time passes before its
        // absence is checked.
        game.RunFor(1);
        Assert.Empty(game.Sandbox.Sent.OfType<S_FOLLOW_TEAMLEADER>());
        bryn.Send(new C_FOLLOW_TEAMLEADER { State = 1 });
        game.Pad("ToolPad").WaitFor("Your leader asks the team to follow. Follow now?").Click("ToolDialogTip/sureBtn");
        // The client's team data and the hero's entity each keep their own flag, and both must be
        // set before the leader walks off.
        game.RunUntil(() => Teams.IsFollowState && Hero.IsFollower);
        Assert.True(game.Me.FollowsLeader);

        // The goal is settled on the map first, and the settled point serves both for the walk and
        // for measuring, so the two cannot differ.
        var goal = game.Me.Map!.Settle(game.Me.Position + new Vector2(-8, 5));
        bryn.WalkTo(goal);
        bryn.Send(new C_TEAMLEADER_POSITION_INFO());
        game.RunUntil(() => Vector2.Distance(Util.GetVector2(Hero.Position), goal) < 2.6f, seconds: 20);
        // The leader's figure ends its walk beside the follower.
        game.RunUntil(() => Teams.IsFollowerDistance());

        // A leader on another map is followed there, to where the server has it; a follower cannot name another place.
        Requests.Send(
            new C_MAP_TRANSFER
            {
                ObjID = TestGame.Wilderness,
                Type = TransferKind.ToLeader,
                Posx = 69 * 25,
                Posy = 50 * 25,
            }
        );
        // Code 1605 is the refusal of the forged place. Waiting for it makes the check below speak
        // of a request that was handled, not of one still under way.
        game.RunUntil(() => game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>().Any(refusal => refusal.Code == 1605));
        // The request gave its place as 69 * 25 and 50 * 25, that is 25 units to each step of the
        // server's coordinates, so the player must be neither on that map nor near (69, 50).
        Assert.Equal((TestGame.Village, true), (game.Me.MapId, Vector2.Distance(game.Me.Position, new(69, 50)) > 5));

        bryn.Send(new C_MAP_TRANSFER { ObjID = TestGame.Wilderness, Type = TransferKind.ToMap });
        game.RunUntil(() => bryn.Player.MapId == TestGame.Wilderness);
        // The leader's places come one after another as he walks, and each that reaches the follower before his
        // entry asks for the crossing again: he crosses once, and the map is not loaded a second time.
        var entries = game.Sandbox.Sent.OfType<S_ENTER_MAP>().Count();
        // Both counts are taken before the leader's positions are sent. Two positions then make
        // two requests, asked + 2, but only one entry, entries + 1.
        var asked = CrossingsToLeader(game);
        bryn.Send(new C_TEAMLEADER_POSITION_INFO());
        bryn.Send(new C_TEAMLEADER_POSITION_INFO());
        game.WaitForMap(TestGame.Wilderness);
        // Leaves time for a second loading of the map to show up before the entries are counted.
        game.RunFor(2);
        Assert.Equal(
            (asked + 2, entries + 1),
            (CrossingsToLeader(game), game.Sandbox.Sent.OfType<S_ENTER_MAP>().Count())
        );
        Assert.Equal(
            (TestGame.Wilderness, TransferKind.ToLeader),
            (
                game.Sandbox.Requests.OfType<C_MAP_TRANSFER>().Last().ObjID,
                game.Sandbox.Requests.OfType<C_MAP_TRANSFER>().Last().Type
            )
        );
        Assert.Equal(bryn.Player.Map, game.Me.Map);
        Assert.InRange(Vector2.Distance(game.Me.Position, bryn.Player.Position), 0, 2.6f);

        // Fighting by itself ends the following: the auto-battle button tells the server first.
        game.Pad("MainPad").Click("onHook");
        // The server must know as well as the client, otherwise it would go on treating him as a
        // follower while he fights on his own.
        game.RunUntil(() => !game.Me.FollowsLeader && !Teams.IsFollowState && !Hero.IsFollower);
        Assert.True(Game.Scene.IsAutoGame);
    }

    [Fact]
    public void A_simulated_player_takes_the_invitation_and_walks_after_its_leader()
    {
        // The game comes from a helper together with the townsman, so it is handed to a using
        // variable of its own to be disposed at the end.
        var (game, stroller) = TeamScenarios.BesideATownsman();
        using var _ = game;

        game.Open("TeamPad").Click("creationTeamBtn").WaitFor("Rowan").Click("playerItem01/addTeammateBtn");
        game.Pad("TeamWindowPad").Click("nearbyBtn").WaitFor(stroller.Name).Click("rightList/0/acceptBtn");
        game.RunUntil(() => Teams.TeamPlayerNumber() == 2);
        Assert.Same(game.Me.Team, stroller.Team);

        GUIManager.Instance.ClosePad("TeamWindowPad");
        GUIManager.Instance.ClosePad("TeamPad");
        var column = game.Pad("MainPad").Click("TogList/1").WaitFor(stroller.Name).Click("callFollowBtn");
        game.Screen.WaitFor("You call your team to follow.");
        // Waits for the follower's mark in the client's team data; the server's flag is then
        // checked once, without waiting.
        game.RunUntil(() => Teams.CurrentTeamData.ListTeamData.Exists(member => member.isFollow));
        Assert.True(stroller.FollowsLeader);
        column.WaitFor("Release");
        game.Screenshot("team-column");
        var goal = game.Me.Map!.Settle(game.Me.Position + new Vector2(-10, 6));
        Hero.SendMsg<Vector2, Action?>(LocomotorComponentMsg.MoveToTarget, goal, null);
        // Measured on the server's positions. The follower must come within 3 of the goal, with 30
        // seconds for the way.
        game.RunUntil(() => Vector2.Distance(stroller.Position, goal) < 3f, seconds: 30);

        // The same button that called the team now releases it, as its changed caption shows.
        column.Click("callFollowBtn");
        game.RunUntil(() => !stroller.FollowsLeader);
        column.Click("teamComponent/quitBtn");
        game.RunFor(1);
        Assert.Contains(game.Sandbox.Requests, request => request is C_LEAVE_TEAM);
        game.RunUntil(() => !Teams.SelfHasTeam);
        column.WaitFor("Find a team");
    }

    [Fact]
    public void Simulated_followers_go_with_their_leader_to_another_land_and_stand_apart_there()
    {
        using var game = TestGame.EnterWorld(
            (_, player) => player.Level = 30,
            configure: options => options with { SimulatedPlayers = 2 }
        );
        var strollers = game.Server.Area<TownsfolkArea>().Players.ToList();
        foreach (var stroller in strollers)
        {
            // Both are placed at the same offset from the player, so the distance between them
            // that is checked at the end must come from how they arrive.
            stroller.Position = game.Me.Map!.Settle(game.Me.Position + new Vector2(3, 0));
            game.Actor(stroller.FighterId);
        }

        game.Open("TeamPad").Click("creationTeamBtn").WaitFor("Rowan").Click("playerItem01/addTeammateBtn");
        var invite = game.Pad("TeamWindowPad").Click("nearbyBtn");
        invite.WaitFor(strollers[0].Name).WaitFor(strollers[1].Name).Click("rightList/0/acceptBtn");
        game.RunUntil(() => Teams.TeamPlayerNumber() == 2);
        // The invited player has to leave the list first. Only then is row 0 the other one, and
        // the second click does not invite the same player again.
        game.RunUntil(() => invite.Find<ListView>("rightList").Count == 1);
        invite.Click("rightList/0/acceptBtn");
        game.RunUntil(() => Teams.TeamPlayerNumber() == 3);
        GUIManager.Instance.ClosePad("TeamWindowPad");
        GUIManager.Instance.ClosePad("TeamPad");
        game.Pad("MainPad").Click("TogList/1").WaitFor(strollers[1].Name).Click("callFollowBtn");
        // All must be following before the leader sets out, or one who had not yet accepted would
        // stay behind.
        game.RunUntil(() => strollers.TrueForAll(stroller => stroller.FollowsLeader));

        GameHelper.ExecuteUrl("<a href='openui_MiniMapPad'></a>");
        game.Pad("MiniMapPad").Click("worldBtn");
        game.Pad("WorldMapPad").Click("t2");
        game.Pad("MiniMapPad").WaitFor("Amberwild").Click("1022");
        game.WaitForMap(TestGame.Wilderness);

        // As a follower's client would, each crosses to the leader's land; there they stand by him, not in one another.
        game.RunUntil(() => strollers.TrueForAll(stroller => stroller.Map == game.Me.Map), seconds: 30);
        game.RunUntil(
            () => strollers.TrueForAll(stroller => Vector2.Distance(stroller.Position, game.Me.Position) < 4),
            seconds: 30
        );
        game.RunFor(1);
        // Under 4 from the leader was awaited above; at least 1 is required here, which fails if
        // they share a spot with each other or with him.
        Assert.InRange(Vector2.Distance(strollers[0].Position, strollers[1].Position), 1, 10);
        Assert.InRange(Vector2.Distance(strollers[0].Position, game.Me.Position), 1, 4);
        Assert.InRange(Vector2.Distance(strollers[1].Position, game.Me.Position), 1, 4);
    }

    [Fact]
    public void A_leader_who_hands_over_the_lead_while_calling_to_follow_hears_no_refusal()
    {
        using var game = TestGame.EnterWorld();
        using var bryn = game.Join("Bryn");
        TeamScenarios.LeadTeamWith(game, bryn);
        GUIManager.Instance.ClosePad("TeamPad");
        game.Pad("MainPad").Click("TogList/1").WaitFor("Bryn").Click("callFollowBtn");
        // The call must stand on the server and in the client before the lead is handed over,
        // since the test is about a call that is still running then.
        game.RunUntil(() => game.Me.Team!.CallsToFollow && Teams.IsCallFollowState);

        game.Open("TeamPad").WaitFor("Lv.1  Bryn").Click("playerItem01/click");
        game.Pad("MainTipPad").WaitFor("Make leader").ClickText("Make leader");
        game.RunUntil(() => !Teams.IsLeader && game.Me.Team!.Leader == bryn.Player);
        // The old leader's client ends its call; the lead has passed, and the call with it, so there is nothing to refuse.
        game.RunUntil(() => game.Sandbox.Requests.OfType<C_FOLLOW_TEAMLEADER>().Any(request => request.State == 0));
        // A refusal would come only after the request has been handled, so the game runs on before
        // its absence is checked.
        game.RunFor(1);
        Assert.DoesNotContain(game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>(), refusal => refusal.Code == 13004);
        Assert.False(game.Me.Team!.CallsToFollow);
        Assert.False(Teams.IsCallFollowState);
    }
}
