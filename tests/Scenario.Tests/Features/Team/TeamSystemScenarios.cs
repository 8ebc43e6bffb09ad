/*
 * Checks how the client and the server keep a team: its member list, invitations, goals, level
 * ranges, following and refusals. Except for the pure follow-point check, a scenario first enters
 * a world through TestGame and disposes it at the end. Server messages built by hand go to the
 * client with Sandbox.Push, while Requests.Send and a joined peer's Send put real requests to the
 * server. The player's client needs game time to act, so the scenarios use RunUntil, RunFor or
 * WaitFor before reading what it shows or has sent, whereas the effect of a peer's request is
 * mostly asserted straight after it. Client state is read through the static GameDataManager and
 * PadDataManager, server state through game.Me and the peers' Player.
 */
using Google.Protobuf;
using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

public sealed class TeamSystemScenarios
{
    /// <summary>
    /// A property and not a stored field, so each read takes whatever teamPadData holds at that
    /// moment.
    /// </summary>
    private static TeamData Teams => GameDataManager.teamPadData;

    /// <summary>
    /// The fixed values are the baseline of later asserts: a maximum of 100 health must survive a
    /// push that changes only the current health, and level 20 must give way to a pushed 33.
    /// </summary>
    private static TeamPlayerMsg Member(string fighter, long id, string name) =>
        new()
        {
            FighterID = fighter,
            State = 1,
            BasePlayerMsg = new BasePlayerMsg
            {
                PlayerID = id,
                Name = name,
                Level = 20,
                Career = 2,
                Hp = 50,
                MaxHp = 100,
            },
        };

    [Fact]
    public void The_full_state_puts_the_leader_first_and_pushes_keep_the_members_up_to_date()
    {
        using var game = TestGame.EnterWorld();
        var me = game.Me;
        game.Sandbox.Push(
            new S_REQ_TEAM_DATA
            {
                TeamID = 4,
                FighterID = "c",
                SrcID = 1001,
                MinLevel = 1,
                MaxLevel = 100,
                PlayerMsg =
                {
                    Member(me.FighterId, me.Id, me.Name),
                    Member("b", 2, "Bryn"),
                    Member("c", 3, "Corwin"),
                    Member("d", 4, "Maren"),
                },
            }
        );
        // The push lists Rowan, Bryn, Corwin, Maren and names "c" as leader. Corwin is lifted to
        // the front and the others keep their order, so this is a move and not a swap, which would
        // have put Bryn before Rowan.
        Assert.Equal(["Corwin", "Rowan", "Bryn", "Maren"], Teams.CurrentTeamData.ListTeamData.Select(m => m.name));
        Assert.Equal(4u, PadDataManager.characterInfo.teamid);

        // A maximum of -1 means that it has not changed: Bryn goes from 50/100 to 20/100, not to
        // 20/-1.
        game.Sandbox.Push(
            new S_SYN_TEAM_PLAYER_HP
            {
                FighterID = "b",
                Hp = 20,
                MaxHp = -1,
            }
        );
        // This message finds its member by player id, where the health push goes by fighter id; id
        // 4 is Maren, at index 3 of the list.
        game.Sandbox.Push(new S_SYN_TEAM_PLAYER_CHANGE_LEVEL { TeamPlayerID = 4, Level = 33 });
        var bryn = Teams.CurrentTeamData.ListTeamData[2];
        Assert.Equal((20L, 100L), (bryn.hp, bryn.maxHp));
        Assert.Equal(33, Teams.CurrentTeamData.ListTeamData[3].level);

        // Bryn is in the list already, so a repeated join must not add a second entry, yet it is
        // still announced on the screen.
        game.Sandbox.Push(new S_SOME_BODY_JOIN_MY_TEAM { PlayerMsg = Member("b", 2, "Bryn") });
        Assert.Equal(4, Teams.TeamPlayerNumber());
        game.Screen.WaitFor("Bryn has joined the team.");
        // A join that names nobody brings in no nameless member.
        game.Sandbox.Push(new S_SOME_BODY_JOIN_MY_TEAM());
        // Unset message fields are null in protobuf: the push before has no PlayerMsg at all, this
        // one has a fighter id but no BasePlayerMsg. Both shapes must leave the list at four.
        game.Sandbox.Push(new S_SOME_BODY_JOIN_MY_TEAM { PlayerMsg = new TeamPlayerMsg { FighterID = "e" } });
        Assert.Equal(4, Teams.TeamPlayerNumber());

        game.Sandbox.Push(
            new S_TEAM_LEADER_CHANGE
            {
                FighterID = "d",
                TeamID = 4,
                LeaderMsg = new TeamLeaderMsg { PlayerName = "Maren" },
            }
        );
        // Here the old and new leaders trade places: Maren goes from index 3 to 0 and Corwin from
        // 0 to 3. Moving her to the front instead would have given Maren, Corwin, Rowan, Bryn.
        Assert.Equal(["Maren", "Rowan", "Bryn", "Corwin"], Teams.CurrentTeamData.ListTeamData.Select(m => m.name));
        game.Screen.WaitFor("Maren now leads the team.");

        // Two similar messages differ in effect: LEAVE_TEAM leaves the list at four even though it
        // names Bryn and this team, and only LEAVE_MY_TEAM takes him out.
        game.Sandbox.Push(new S_SOME_BODY_LEAVE_TEAM { FighterID = "b", TeamID = 4 });
        Assert.Equal(4, Teams.TeamPlayerNumber());
        game.Sandbox.Push(new S_SOME_BODY_LEAVE_MY_TEAM { FighterID = "b", PlayerName = "Bryn" });
        Assert.Equal(3, Teams.TeamPlayerNumber());
    }

    [Fact]
    public void Follow_wishes_equal_to_the_state_and_unknown_team_messages_send_nothing()
    {
        using var game = TestGame.EnterWorld();
        // Counts afresh at each call, so it can serve as the condition of a RunUntil.
        int Sent<T>() => game.Sandbox.Requests.OfType<T>().Count();

        Game.EventSystem.Run("OnTeamPadSystem_SendFollowSelf", 0);
        Game.EventSystem.Run("OnTeamPad_SendTeamMsg", 3);
        // Absence can't be waited for, so time is let pass before the counts are compared with
        // zero; without it a request sent a moment later would go unnoticed.
        game.RunFor(1);
        Assert.Equal((0, 0, 0), (Sent<C_TEAM_FOLLOW>(), Sent<C_LEAVE_TEAM>(), Sent<C_TEAMLEADER_POSITION_INFO>()));

        Game.EventSystem.Run("OnTeamPadSystem_SendFollowSelf", 5);
        game.RunUntil(() => Sent<C_TEAM_FOLLOW>() == 1);
        // The wish was given as 5 but goes out as state 1.
        Assert.Equal(1, game.Sandbox.Requests.OfType<C_TEAM_FOLLOW>().Single().State);
    }

    [Fact]
    public void An_invitation_that_runs_out_is_declined_once_and_a_fight_ignores_one()
    {
        using var game = TestGame.EnterWorld();
        using var bryn = game.Join("Bryn");
        bryn.Send(new C_CREATE_TEAM { Type = 1001 });
        bryn.Send(new C_INVITE_JOIN_TEAM { InviteePlayerID = game.Me.Id });

        var tips = game.Pad("MainTipPad").WaitFor("Decline (10)");
        // Twelve seconds outlast the countdown of ten, so the tip must have closed by itself; the
        // three seconds after it would let a second refusal show up.
        game.RunFor(12);
        Assert.False(tips.IsShown("InviteTeamTip"));
        game.RunFor(3);
        Assert.Single(game.Sandbox.Requests.OfType<C_REFUSE_INVITE_TEAM>());

        // The battle type is set on the client only, after the first tip has gone, so a missing
        // second tip is due to the fight and not to one still open.
        PadDataManager.characterInfo.PlayerBattleType = BattleType.BATTLE_TYPE_PVP3V3;
        bryn.Send(new C_INVITE_JOIN_TEAM { InviteePlayerID = game.Me.Id });
        game.RunFor(1);
        Assert.False(tips.IsShown("InviteTeamTip"));
        PadDataManager.characterInfo.PlayerBattleType = BattleType.BATTLE_TYPE_BIG_MAP;
    }

    /// <summary>
    /// The invitee's tip declines by itself after ten seconds; an answer coming after it finds the invitation closed.
    /// </summary>
    [Fact]
    public void An_invitation_accepted_after_its_tip_has_run_out_is_no_longer_open()
    {
        using var game = TestGame.EnterWorld();
        using var bryn = game.Join("Bryn");
        Requests.Send(new C_INVITE_JOIN_TEAM { InviteePlayerID = bryn.Player.Id });
        // Received keeps earlier messages, so the first invitation is awaited as a count of 1 and
        // the second as 2; waiting again for "any" would pass at once on the old one.
        game.RunUntil(() => bryn.Received<S_SOME_BODY_INVITE_JOIN>().Count == 1);
        game.RunFor(12);
        // The peer sends its acceptance directly, with no tip in between, so the late answer does
        // reach the server and the server has to refuse it.
        bryn.Send(new C_AGREE_INVITE_TEAM { InvitePlayerID = game.Me.Id });
        Assert.Contains(bryn.Received<S_EXCEPTION_MSG>(), refusal => refusal.Code == TeamArea.NotInvited);
        Assert.Null(bryn.Player.Team);

        Requests.Send(new C_INVITE_JOIN_TEAM { InviteePlayerID = bryn.Player.Id });
        game.RunUntil(() => bryn.Received<S_SOME_BODY_INVITE_JOIN>().Count == 2);
        // Eight seconds stay within the ten, so the same answer that was refused after twelve now
        // brings Bryn into the team.
        game.RunFor(8);
        bryn.Send(new C_AGREE_INVITE_TEAM { InvitePlayerID = game.Me.Id });
        Assert.Same(game.Me.Team, bryn.Player.Team);
    }

    /// <summary>
    /// The leader's picker sends the lower level first and keeps both within the goal's range (the Crypt of Cinders:
    /// 10 to 100); the server stores a range sent otherwise as the picker would have it, and tells the team so.
    /// </summary>
    [Theory]
    [InlineData(20, 60, 20, 60)]
    [InlineData(90, 5, 10, 90)]
    [InlineData(0, 999, 10, 100)]
    public void The_server_keeps_a_teams_level_range_in_order_and_within_its_goals(int min, int max, int low, int high)
    {
        using var game = TestGame.EnterWorld();
        using var bryn = game.Join("Bryn", player => player.Level = 30);
        bryn.Send(new C_CREATE_TEAM { Type = 2001 });
        bryn.Send(
            new C_CHANGE_TEAM_INFO
            {
                SrcID = 2001,
                MinLevel = min,
                MaxLevel = max,
            }
        );
        // 20 to 60 is kept. 90 and 5 come out as 10 to 90: put in order, with the 5 raised to the
        // goal's lowest level. 0 and 999 are drawn in at both ends to 10 and 100.
        Assert.Equal((low, high), (bryn.Player.Team!.MinLevel, bryn.Player.Team.MaxLevel));
        var told = bryn.Received<S_CHANGE_TEAM_INFO>()[^1];
        Assert.Equal((low, high), (told.MinLevel, told.MaxLevel));
    }

    [Fact]
    public void The_server_forms_and_aims_a_team_only_for_a_goal_that_the_leaders_level_has_opened()
    {
        // On Saturday evening, while the adventure whose roads these goals are runs.
        using var game = TestGame.EnterWorld(
            (_, me) => me.Level = 15,
            configure: options => options with { StartTime = options.StartTime.AddHours(72 + 7.5) }
        );
        // Lists the refusal codes sent to the client so far, in order. The waits below use its
        // growing length (2, 3, 4), because the same code comes back several times and waiting for
        // the code itself would pass on an older refusal.
        List<int> Refused() => [.. game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>().Select(refusal => refusal.Code)];

        // The party goals open at levels 10, 20 and 30.
        Requests.Send(new C_CREATE_TEAM { Type = 9999 });
        // At level 15 this goal, which opens at 20, exists but is locked, while 9999 is no goal at
        // all; the two codes must therefore differ and come in the order sent.
        Requests.Send(new C_CREATE_TEAM { Type = 3502 });
        game.RunUntil(() => Refused().Count >= 2);
        Assert.Equal([TeamArea.NoSuchTarget, TeamArea.TargetLocked], Refused().TakeLast(2).ToList());
        game.Pad("MainTipPad").WaitFor("Your level has not opened that team goal yet.");
        Assert.Null(game.Me.Team);
        // Nor does it look for a team of such a goal for the player.
        Requests.Send(new C_MATE_TO_TEAM { SrcID = 3502, State = 1 });
        game.RunUntil(() => Refused().Count >= 3);
        Assert.Equal(TeamArea.TargetLocked, Refused()[^1]);
        Assert.Equal(0, game.Me.SeeksTeamFor);

        // The goal that opens at level 10 is within reach at 15, so the team forms. Aiming it at
        // 3503, which opens at 30, must then fail and leave 3501 on both the server and the
        // client.
        Requests.Send(new C_CREATE_TEAM { Type = 3501 });
        game.RunUntil(() => Teams.SelfHasTeam);
        Requests.Send(
            new C_CHANGE_TEAM_INFO
            {
                SrcID = 3503,
                MinLevel = 30,
                MaxLevel = 50,
            }
        );
        game.RunUntil(() => Refused().Count >= 4);
        Assert.Equal(TeamArea.TargetLocked, Refused()[^1]);
        Assert.Equal(3501, game.Me.Team!.Target);
        Assert.Equal(3501, Teams.CurrentTeamData.TeamTargetID);
    }

    [Fact]
    public void A_team_task_talk_waits_for_every_member_to_stand_near()
    {
        using var game = TestGame.EnterWorld();
        using var bryn = game.Join("Bryn");
        Assert.Equal(QKHF.NpcDialogueSystem.NoTeam, QKHF.NpcDialogueSystem.CheckTeammemberDistance());
        bryn.Send(new C_CREATE_TEAM { Type = 1001 });
        bryn.Send(new C_INVITE_JOIN_TEAM { InviteePlayerID = game.Me.Id });
        game.Pad("MainTipPad").WaitFor("Bryn invites you to a team.").Click("yesBtn");
        game.RunUntil(() => Teams.TeamPlayerNumber() == 2);
        game.Actor(bryn.Player.FighterId);
        Assert.Equal(QKHF.NpcDialogueSystem.AllNear, QKHF.NpcDialogueSystem.CheckTeammemberDistance());

        var away = game.Me.Map!.Settle(game.Me.Position + new Vector2(-14, 0));
        bryn.WalkTo(away);
        var avatar = game.Actor(bryn.Player.FighterId);
        // Waits for the avatar that the client shows to arrive, not for the server's position,
        // since the check that follows is the client's own.
        game.RunUntil(() => Vector2.Distance(Util.GetVector2(avatar.Position), away) < 0.5f);
        Assert.Equal(QKHF.NpcDialogueSystem.SomeoneFar, QKHF.NpcDialogueSystem.CheckTeammemberDistance());

        // A third member out of sight, on another map, is not near either, though Bryn comes back.
        using var maren = game.Join("Maren", player => player.MapId = 102);
        maren.Send(new C_APPLY_JOIN_TEAM { TargetPlayerID = bryn.Player.Id });
        game.RunUntil(() => Teams.TeamPlayerNumber() == 3);
        bryn.WalkTo(game.Me.Position + new Vector2(2, 0));
        // With Bryn back within three units, only Maren on map 102 can still make the answer
        // SomeoneFar.
        game.RunUntil(() => Vector2.Distance(Util.GetVector2(avatar.Position), game.Me.Position) < 3);
        Assert.Equal(QKHF.NpcDialogueSystem.SomeoneFar, QKHF.NpcDialogueSystem.CheckTeammemberDistance());
    }

    /// <summary>
    /// A follower told of a leader on a map that the table lacks, or standing on such a map itself, goes nowhere and logs
    /// which map it could not find: the leader's whenever that one is missing.
    /// </summary>
    [Theory]
    [InlineData(false, true, "Config_map  is null msg MapID: 99999")]
    [InlineData(true, false, "Config_map is null currentMapID: 99998")]
    [InlineData(true, true, "Config_map  is null msg MapID: 99999")]
    public void A_follower_goes_nowhere_for_a_leader_position_on_a_map_the_table_lacks(
        bool hereMissing,
        bool thereMissing,
        string logged
    )
    {
        using var game = TestGame.EnterWorld();
        var map = Game.CurrentMapInfo;
        var here = map.CurrentMapID;
        // Makes the player a follower without a team being formed, so that the pushed leader
        // position is acted on.
        Teams.CurrentTeamData.FollowState = 1;
        map.CurrentMapID = hereMissing ? 99998 : here;
        // The finally block puts the real map id and the follow state back even if the push
        // throws, and before the asserts run.
        try
        {
            game.Sandbox.Push(
                new S_TEAMLEADER_POSITION_INFO
                {
                    MapID = thereMissing ? 99999 : here,
                    PosX = 2500,
                    PosY = 1000,
                    Line = map.Line + 1,
                }
            );
        }
        finally
        {
            map.CurrentMapID = here;
            Teams.CurrentTeamData.FollowState = 0;
        }

        // Exactly one line must be logged. The texts are matched as they stand, including the two
        // spaces before "is" in the leader's variant; with both maps missing, only the leader's is
        // expected.
        Assert.Equal(1, game.Errors.Expect(logged));
        Assert.Empty(game.Sandbox.Requests.OfType<C_CHANGE_MAP>());
    }

    /// <summary>
    /// Each row is leader, follower, expected point. A follower at (10, 0) stops at (2, 0), and one
    /// at (0, -4) at (0, -2), on the side it came from. Where both stand at (5, 5) there is no
    /// direction to take, and the result is that same point.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 10, 0, 2, 0)]
    [InlineData(5, 5, 5, 5, 5, 5)]
    [InlineData(0, 0, 0, -4, 0, -2)]
    public void A_follower_walks_to_two_units_from_the_leader_on_its_own_side(
        float lx,
        float ly,
        float fx,
        float fy,
        float ex,
        float ey
    ) => Assert.Equal(new Vector2(ex, ey), QKHF.TeamSystem.FollowPoint(new(lx, ly), new(fx, fy)));

    /// <summary>
    /// A member's client never offers the leader's choices, and a full team's pad no place: sent all the same, they are
    /// refused with the reason its client shows, and the team stays as it was.
    /// </summary>
    [Fact]
    public void Requests_of_a_leader_from_a_member_and_places_in_a_full_team_are_refused()
    {
        using var game = TestGame.EnterWorld();
        using var bryn = game.Join("Bryn", player => player.Level = 20);
        using var cara = game.Join("Cara", player => player.Level = 20);
        using var dain = game.Join("Dain", player => player.Level = 20);
        using var edda = game.Join("Edda", player => player.Level = 20);
        // The Crypt of Cinders takes a party of three.
        bryn.Send(new C_CREATE_TEAM { Type = 2001 });
        cara.Send(new C_APPLY_JOIN_TEAM { TargetPlayerID = bryn.Player.Id });
        dain.Send(new C_APPLY_JOIN_TEAM { TargetPlayerID = bryn.Player.Id });
        var team = Assert.IsType<Team>(bryn.Player.Team);
        Assert.Equal(3, team.Members.Count);

        // Typed by the common protobuf interface so that unlike requests share one loop. Each one
        // names an otherwise plausible target, such as a real member or the team's own id, so that
        // the sender's lack of leadership is what decides.
        IMessage[] leadersOnly =
        [
            new C_CHANGE_TEAM_INFO
            {
                SrcID = 1001,
                MinLevel = 1,
                MaxLevel = 100,
            },
            new C_REMOVE_TEAM_PLAYER { TargetPlayerID = dain.Player.Id },
            new C_CHANGE_TEAM_LEADER { TargetPlayerID = cara.Player.Id },
            new C_OPEN_INSTANCE { InstanceId = 31101 },
            new C_MATE_MEMBER { MateState = 1 },
            new C_CLEAR_APPLYLIST { TeamId = team.Id },
        ];
        foreach (var request in leadersOnly)
            Assert.Equal(TeamArea.NotTheLeader, cara.Refusal(request));
        // Kept out of the loop because it fails for another reason: Cara already has a team.
        Assert.Equal(TeamArea.AlreadyInTeam, cara.Refusal(new C_CREATE_TEAM { Type = 1001 }));
        // Each value would betray a request that got through: another leader, goal 1001, Dain
        // removed, an instance opened or matching begun.
        Assert.Equal(
            (bryn.Player, 2001, 3, 0, false),
            (team.Leader, team.Target, team.Members.Count, team.OpenCopy, team.IsMatching)
        );

        // A fourth neither applies nor is invited into it.
        Assert.Equal(TeamArea.TeamIsFull, edda.Refusal(new C_APPLY_JOIN_TEAM { TargetPlayerID = bryn.Player.Id }));
        // Even the leader is refused here, so a full team is checked on the invitation as well as
        // on the application, and the next assert shows that Edda was never told of it.
        Assert.Equal(TeamArea.TeamIsFull, bryn.Refusal(new C_INVITE_JOIN_TEAM { InviteePlayerID = edda.Player.Id }));
        Assert.Empty(edda.Received<S_SOME_BODY_INVITE_JOIN>());
        Assert.Null(edda.Player.Team);
    }
}
