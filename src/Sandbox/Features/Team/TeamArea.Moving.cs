using System.Numerics;
using Lanternfall.Engine;

namespace Lanternfall.Sandbox;

// Matching, following the leader, the members' health and the ready check of a team copy.
public sealed partial class TeamArea
{
    private const float FollowGap = 2;

    /// <summary>A search that finds no team in this long brings a robot's invitation to form one, in milliseconds.</summary>
    public const long RobotInvitesAfter = 10_000;

    /// <summary>
    /// A robot's invitation that is turned down, or left to run out, is made again after this long if the search still
    /// finds no team, in milliseconds: a player who missed its tip is not left waiting on a search that cannot end.
    /// </summary>
    public const long RobotAsksAgainAfter = 20_000;

    private readonly Dictionary<Player, Walk> followerWalks = [];

    private void SeekTeam(Player player, C_MATE_TO_TEAM request)
    {
        Refusal.Unless(request.State == 0 || player.Team is null, AlreadyInTeam);
        // A search is for a team that could be formed: no team is formed for a goal whose activity is not running.
        if (request.State == 1)
        {
            RequireRunningGoal(player, request.SrcID);
            RequireOpenTarget(player, request.SrcID);
        }
        player.SeeksTeamFor = request.State == 1 ? request.SrcID : 0;
        player.RobotAsksAt = Now + RobotInvitesAfter;
        player.Send(
            new S_MATE_TO_TEAM
            {
                Succ = 1,
                MateState = player.SeeksTeamFor != 0 ? 1 : 0,
                SrcID = player.SeeksTeamFor,
            }
        );
    }

    /// <summary>The robot's invitation was turned down or ran out: a search that goes on brings another one later.</summary>
    private void DeclineRobot(Player player)
    {
        if (player.SeeksTeamFor != 0 && Now <= player.RobotInvitationCloses)
            (player.RobotAsksAt, player.RobotInvitationCloses) = (Now + RobotAsksAgainAfter, 0);
    }

    private void SeekMembers(Player player, C_MATE_MEMBER request)
    {
        var team = LedBy(player);
        team.IsMatching = request.MateState == 1 && team.Members.Count < SizeOf(team);
        player.Send(new S_MATE_MEMBER { MateState = team.IsMatching ? 1 : 0, Succ = 1 });
    }

    /// <summary>A player who looks for a team joins one of that target that looks for members and takes its level.</summary>
    private void MatchSeekers()
    {
        foreach (var seeker in Server.Players.Where(player => player.SeeksTeamFor != 0).ToList())
        {
            var team = teams.Find(team =>
                team.IsMatching
                && team.Target == seeker.SeeksTeamFor
                && team.Members.Count < SizeOf(team)
                && team.Fits(seeker)
            );
            if (team is null)
            {
                InviteByRobot(seeker);
                continue;
            }

            Join(team, seeker);
            seeker.Send(new S_SYN_MATE_CREATE_TEAM { SrcID = team.Target });
            if (!team.IsMatching)
                team.Leader.Send(new S_MATE_MEMBER { MateState = 0, Succ = 1 });
        }
    }

    /// <summary>A robot asks a player who waits in vain to form a team of that target itself, one invitation at a time.</summary>
    private void InviteByRobot(Player seeker)
    {
        // The invitation is to lead a team of the goal, which cannot be formed once its activity has closed.
        if (Now < seeker.RobotAsksAt || !IsRunningGoal(seeker, seeker.SeeksTeamFor))
            return;

        // A tip closed by a cut-scene answers nothing: the invitation runs out here as a player's does.
        seeker.RobotInvitationCloses = Now + InvitationOpen;
        seeker.RobotAsksAt = seeker.RobotInvitationCloses + RobotAsksAgainAfter;
        var names = ArenaArea.RobotNames;
        seeker.Send(
            new S_ROBOT_INVITE_PLAYER_TEAM
            {
                Type = seeker.SeeksTeamFor,
                RobotName = names[(int)(seeker.Id % names.Length)],
            }
        );
    }

    private void CallToFollow(Player player, C_FOLLOW_TEAMLEADER request)
    {
        // A call is made or ended; any other state would be told to the members as a call the team does not hold.
        if (request.State is not (0 or 1))
            return;

        // A leader's call ends with the lead: the old leader's client ends it once more, which is no longer its to end.
        if (request.State == 0 && player.Team is { } led && led.Leader != player && !led.CallsToFollow)
            return;

        var team = LedBy(player);
        team.CallsToFollow = request.State == 1;
        TellAll(team, new S_FOLLOW_TEAMLEADER { State = request.State, PlayerID = { } });
        foreach (var member in team.Members.Where(member => member.Session is null && member != player))
            SetFollowing(member, team.CallsToFollow);
    }

    private void SetFollowing(Player player, bool follows)
    {
        if (player.Team is not { } team || team.Leader == player)
            return;

        player.FollowsLeader = follows;
        if (!follows)
            followerWalks.Remove(player);
        TellAll(team, new S_TEAM_FOLLOW { State = follows ? 1 : 0, FollowID = player.Id });
    }

    /// <summary>The leader has moved: its followers are told where it is, and simulated ones set out.</summary>
    private void ReportLeader(Player leader)
    {
        if (leader.Team is not { } team || team.Leader != leader)
            return;

        var place = new S_TEAMLEADER_POSITION_INFO
        {
            MapID = leader.MapId,
            PosX = Wire.ToWire(leader.PosX),
            PosY = Wire.ToWire(leader.PosZ),
            Line = leader.Line,
        };
        foreach (var follower in team.Members.Where(member => member.FollowsLeader))
        {
            if (follower.Session is not null)
                follower.Send(place);
            else
                Approach(follower, leader);
        }
    }

    private void Approach(Player follower, Player leader)
    {
        if (follower.Map is not { } map || leader.Map is not { } there)
            return;

        // A follower's client crosses to its leader's open world map by itself; a simulated follower is taken there.
        if (map != there)
        {
            if (map.IsOpenWorld && there.IsOpenWorld)
            {
                followerWalks.Remove(follower);
                Area<MapArea>().Move(follower, there, BesideLeader(there, leader, follower, Vector2.UnitX));
            }

            return;
        }

        var away = follower.Position - leader.Position;
        if (away.Length() <= FollowGap + 0.5f)
            return;

        var goal = BesideLeader(map, leader, follower, away);
        var walk = followerWalks.TryGetValue(follower, out var known) ? known : followerWalks[follower] = new Walk();
        walk.Place(follower.Position);
        if (walk.Start(map.Grid, goal))
        {
            follower.Destination = goal;
            Area<ViewArea>().TellPath(map, follower.FighterId, goal);
        }
    }

    /// <summary>
    /// The spot at the follow gap from the leader on the follower's side, or the nearest one around him where no
    /// other figure stands or is going, so that followers do not end up inside one another.
    /// </summary>
    private static Vector2 BesideLeader(MapInstance map, Player leader, Player follower, Vector2 side)
    {
        var first = MathF.Atan2(side.Y, side.X);
        for (var step = 0; step < 8; step++)
        {
            var angle = first + (step + 1) / 2 * (step % 2 == 0 ? -1 : 1) * MathF.PI / 4;
            var spot = map.Settle(leader.Position + FollowGap * new Vector2(MathF.Cos(angle), MathF.Sin(angle)));
            if (
                !map.Players.Any(other =>
                    other != follower
                    && (Vector2.Distance(other.Position, spot) < 1 || Vector2.Distance(other.Destination, spot) < 1)
                )
            )
                return spot;
        }

        return map.Settle(leader.Position + FollowGap * Vector2.Normalize(side));
    }

    private void WalkFollowers(float seconds)
    {
        foreach (var (follower, walk) in followerWalks)
        {
            if (!walk.IsUnderWay || follower.Map is null)
                continue;

            walk.Advance((int)follower.Attributes[Stat.Speed] / Wire.Scale * seconds);
            var step = walk.Position - follower.Position;
            Area<MapArea>().Walk(follower, walk.Position, (int)Rotations.YawOf(new Vector3(step.X, 0, step.Y)));
        }
    }

    private void TellHealth()
    {
        foreach (var team in teams)
        {
            foreach (var member in team.Members.Where(member => member.Hp != member.LastTeamHp))
            {
                member.LastTeamHp = member.Hp;
                TellAll(
                    team,
                    new S_SYN_TEAM_PLAYER_HP
                    {
                        FighterID = member.FighterId,
                        Hp = member.Hp,
                        MaxHp = member.MaxHp,
                    }
                );
            }

            foreach (var member in team.Members.Where(member => member.Level != member.LastTeamLevel))
            {
                member.LastTeamLevel = member.Level;
                TellAll(team, new S_SYN_TEAM_PLAYER_CHANGE_LEVEL { TeamPlayerID = member.Id, Level = member.Level });
            }

            TellPower(team);
        }
    }

    /// <summary>
    /// No message carries a member's combat power but the team's whole state, so the others get it again when a
    /// member's power has changed: their cards show the new power, and they ask again for the member's looks. A team
    /// of the daily team task is left out, since that state sets its members following the leader.
    /// </summary>
    private void TellPower(Team team)
    {
        var changed = team.Members.Where(member => Power(member) != member.LastTeamPower).ToList();
        if (changed.Count == 0)
            return;

        foreach (var member in changed)
            member.LastTeamPower = Power(member);
        if (team.Target == TeamTaskArea.TeamTaskTarget)
            return;

        foreach (
            var member in team.Members.Where(member =>
                member.Session is not null && changed.Exists(other => other != member)
            )
        )
            SendState(member);
    }

    private static long Power(Player player) => player.Attributes[Stat.CombatPower];

    /// <summary>
    /// The leader opens a team copy: every member is asked, and simulated members are ready at once. A copy that does
    /// not exist is turned down before anyone is asked.
    /// </summary>
    private void OpenCopy(Player player, C_OPEN_INSTANCE request)
    {
        var team = LedBy(player);
        Refusal.Unless(Server.Tables.instance.dict.ContainsKey(request.InstanceId), CopyMapArea.NoSuchCopyMap);
        team.OpenCopy = request.InstanceId;
        team.Ready.Clear();
        team.CopyCheckEndsAt = Now + CopyCheckMilliseconds;
        TellCopyCheck(team);
    }

    /// <summary>How long the members' ready windows wait before they answer ready by themselves.</summary>
    private const long CopyCheckMilliseconds = 20_000;

    /// <summary>
    /// Asks every member of the team about its open copy, with those who have agreed already: simulated members are
    /// ready at once. A check whose windows still count down is asked again when a member joins or leaves, so that a
    /// newcomer is asked too and the count the leader waits for is the team's as it now stands.
    /// </summary>
    private void TellCopyCheck(Team team)
    {
        if (team.OpenCopy == 0 || Now >= team.CopyCheckEndsAt)
            return;

        team.CopyCheckEndsAt = Now + CopyCheckMilliseconds;
        team.Ready.RemoveAll(id => !team.Members.Exists(member => member.Id == id));
        team.Ready.AddRange(
            team.Members.Where(member => member.Session is null && !team.Ready.Contains(member.Id))
                .Select(member => member.Id)
        );
        TellAll(
            team,
            new S_OPEN_INSTANCE
            {
                Num = team.Ready.Count,
                PlayerID = { team.Ready },
                Time = (int)(Now / 1000),
                InstanceId = team.OpenCopy,
            }
        );
    }

    /// <summary>The members of the leader's team once every one of them has agreed to enter this copy; else none.</summary>
    public IReadOnlyList<Player>? ReadyParty(Player leader, int instanceId)
    {
        if (leader.Team is not { } team || team.Leader != leader || team.OpenCopy != instanceId)
            return null;

        if (!team.Members.TrueForAll(member => team.Ready.Contains(member.Id)))
            return null;

        team.OpenCopy = 0;
        return [.. team.Members];
    }

    private void AnswerCopy(Player player, C_AGREE_JOIN_INSTANCE request)
    {
        if (player.Team is not { OpenCopy: > 0 } team)
            return;

        if (request.State == Agree && !team.Ready.Contains(player.Id))
            team.Ready.Add(player.Id);
        TellAll(
            team,
            new S_AGREE_JOIN_INSTANCE
            {
                Num = team.Ready.Count,
                State = request.State == Agree ? Agree : Refuse,
                PlayerID = player.Id,
            }
        );
        if (request.State != Agree)
            team.OpenCopy = 0;
    }
}
