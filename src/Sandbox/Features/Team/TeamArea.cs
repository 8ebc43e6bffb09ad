using System.Numerics;

namespace Lanternfall.Sandbox;

/// <summary>
/// Forms teams and keeps them: applications, invitations, matching, the lead, following the leader and the ready check
/// of a team copy. Simulated players take every invitation and follow when they are called.
/// </summary>
public sealed partial class TeamArea : SandboxArea, IDescribesPlayer, IWatchesConnections
{
    public const int DefaultTarget = 1001;
    public const int DefaultSize = 5;
    public const int AlreadyInTeam = 13001;
    private const int NoSuchTeam = 13002;
    public const int TeamIsFull = 13003;
    public const int NotTheLeader = 13004;
    private const int LevelOutOfRange = 13005;
    public const int NotInvited = 13006;
    private const int OtherInTeam = 13007;
    public const int NoSuchTarget = 13008;
    public const int TargetLocked = 13009;
    public const int NoSuchApplicant = 13011;
    public const int WillNotLead = 13013;
    public const int TooManyForTarget = 13014;
    public const int GuildmateBusy = 13015;
    private const int Agree = 2;
    public const int Refuse = 1;

    /// <summary>
    /// How long an invitation stays open, in milliseconds: the invitee's tip declines it after ten seconds, and an
    /// answer sent in its last moment is still on its way for a little while.
    /// </summary>
    private const long InvitationOpen = 11_000;

    private readonly List<Team> teams = [];
    private int lastTeamId;

    public IReadOnlyList<Team> Teams => teams;

    protected internal override int Order => 10;

    protected internal override void Start()
    {
        On<C_REQ_TEAM_DATA>((player, _) => SendState(player));
        On<C_CREATE_TEAM>(Create);
        On<C_CHANGE_TEAM_INFO>(ChangeInfo);
        On<C_GET_ALL_TEAM>((player, _) => player.Send(ListTeams(player)));
        On<C_APPLY_JOIN_TEAM>(Apply);
        On<C_GET_APPLY_LIST>((player, _) => player.Send(Applications(player)));
        On<C_AGREE_APPLY_TEAM>(AcceptApplication);
        On<C_REFUSE_APPLY_TEAM>(RefuseApplication);
        On<C_CLEAR_APPLYLIST>(ClearApplications);
        On<C_AUTO_AGREE_JOIN_TEAM>(SetAcceptsAll);
        On<C_INVITE_JOIN_TEAM>(Invite);
        On<C_AGREE_INVITE_TEAM>(AcceptInvitation);
        On<C_REFUSE_INVITE_TEAM>(DeclineInvitation);
        On<C_ROBOT_INVITE_PLAYER_TEAM_REJECT>((player, _) => DeclineRobot(player));
        On<C_LEAVE_TEAM>((player, _) => Leave(player));
        On<C_REMOVE_TEAM_PLAYER>(Remove);
        On<C_CHANGE_TEAM_LEADER>(HandOver);
        On<C_MATE_TO_TEAM>(SeekTeam);
        On<C_MATE_MEMBER>(SeekMembers);
        On<C_FOLLOW_TEAMLEADER>(CallToFollow);
        On<C_TEAM_FOLLOW>((player, request) => SetFollowing(player, request.State == 1));
        On<C_TEAMLEADER_POSITION_INFO>((player, _) => ReportLeader(player));
        On<C_OPEN_INSTANCE>(OpenCopy);
        On<C_AGREE_JOIN_INSTANCE>(AnswerCopy);
        On<C_SELECT_PLAYER_FACADE>(SendLooks);
        On<C_TEAM_NPC_TALK>(PassOnTalk);
    }

    public void Describe(Player player, PlayerDataMsg data)
    {
        if (player.Team is not { } team)
            return;

        data.TeamID = team.Id;
        data.LeaderMsg = LeaderCard(team);
    }

    /// <summary>
    /// A player who leaves the game leaves its team, and its applications and invitations lapse: a leader's list of
    /// applications loses it at once, and it can no longer be taken in.
    /// </summary>
    protected internal override void OnLeft(Player player)
    {
        Leave(player);
        player.SeeksTeamFor = 0;
        foreach (var team in teams)
        {
            team.Invited.Remove(player.Id);
            if (team.Applicants.Remove(player))
                team.Leader.Send(Applications(team.Leader));
        }
    }

    /// <summary>A member whose connection is cut stays in the team while it may come back; the others hear of it.</summary>
    public void OnConnectionLost(Player player) =>
        TellOthers(player, new S_TEAM_PLAYER_EXIT { FighterID = player.FighterId });

    public void OnConnectionResumed(Player player) =>
        TellOthers(player, new S_TEAM_PLAYER_LOGIN { FighterID = player.FighterId });

    /// <summary>The leader's steps in a talk with an NPC are the members' too.</summary>
    private void PassOnTalk(Player player, C_TEAM_NPC_TALK request)
    {
        LedBy(player);
        if (Server.Tables.npc.dict.ContainsKey(request.NpcID))
            TellOthers(player, new S_TEAM_NPC_TALK { NpcID = request.NpcID, Step = request.Step });
    }

    private static void TellOthers(Player player, IMessage message)
    {
        foreach (var member in player.Team?.Members.Where(member => member != player) ?? [])
            member.Send(message);
    }

    protected internal override void Tick(float seconds)
    {
        MatchSeekers();
        TellHealth();
        WalkFollowers(seconds);
    }

    /// <summary>Forms a team with this player as its leader.</summary>
    public Team Form(Player leader, int target)
    {
        var team = new Team { Id = ++lastTeamId, Target = target };
        (team.MinLevel, team.MaxLevel) = WholeRange(target);
        teams.Add(team);
        Join(team, leader);
        return team;
    }

    private void Create(Player player, C_CREATE_TEAM request)
    {
        Refusal.Unless(player.Team is null, AlreadyInTeam);
        var target = request.Type == 0 ? DefaultTarget : request.Type;
        RequireRunningGoal(player, target);
        RequireOpenTarget(player, target);
        FormAndTell(player, target, request.SystemType);
    }

    /// <summary>Forms a team led by the player, who is told as of a team created on request.</summary>
    private Team FormAndTell(Player player, int target, int systemType = 0)
    {
        var team = Form(player, target);
        player.Send(
            new S_CREATE_TEAM
            {
                TeamID = team.Id,
                Type = team.Target,
                SystemType = systemType,
            }
        );
        return team;
    }

    private void ChangeInfo(Player player, C_CHANGE_TEAM_INFO request)
    {
        var team = LedBy(player);
        RequireRunningGoal(player, request.SrcID);
        RequireOpenTarget(player, request.SrcID);
        // A team is never more than its target takes: five stay five, not a full three with two over.
        Refusal.Unless(team.Members.Count <= SizeOf(request.SrcID), TooManyForTarget);
        var (min, max) = Within(request.SrcID, request.MinLevel, request.MaxLevel);
        (team.Target, team.MinLevel, team.MaxLevel) = (request.SrcID, min, max);
        TellAll(
            team,
            new S_CHANGE_TEAM_INFO
            {
                SrcID = team.Target,
                MinLevel = team.MinLevel,
                MaxLevel = team.MaxLevel,
            }
        );
    }

    private S_GET_ALL_TEAM ListTeams(Player player)
    {
        var list = new S_GET_ALL_TEAM { MateState = player.SeeksTeamFor != 0 ? 1 : 0 };
        foreach (var team in teams.Where(team => team.Leader.MapId == player.MapId))
        {
            list.TeamID.Add(team.Id);
            list.LeaderMsg.Add(LeaderCard(team));
            list.SrcID.Add(team.Target);
            list.MinLevel.Add(team.MinLevel);
            list.MaxLevel.Add(team.MaxLevel);
        }

        return list;
    }

    /// <summary>
    /// An application to a team; a player in a team may apply to another (his client asks him first), and leaves his
    /// own once taken in.
    /// </summary>
    private void Apply(Player player, C_APPLY_JOIN_TEAM request)
    {
        var team = Server.FindPlayer(request.TargetPlayerID)?.Team;
        Refusal.Unless(team is not null, NoSuchTeam);
        Refusal.Unless(team != player.Team, AlreadyInTeam);
        Refusal.Unless(team.Members.Count < SizeOf(team), TeamIsFull);
        player.Send(new S_APPLY_JOIN_TEAM { TargetPlayerID = request.TargetPlayerID });
        if (team.AcceptsAll && team.Fits(player))
        {
            Move(team, player);
            return;
        }

        if (!team.Applicants.Contains(player))
            team.Applicants.Add(player);
        team.Leader.Send(new S_SOME_BODY_APPLY_JOIN { ApplyPlayerID = player.Id, PlayerName = player.Name });
    }

    private S_GET_APPLY_LIST Applications(Player player)
    {
        var list = new S_GET_APPLY_LIST();
        if (player.Team is { } team && team.Leader == player)
            list.PlayerMsg.Add(team.Applicants.Select(ApplicantCard));
        return list;
    }

    private void AcceptApplication(Player player, C_AGREE_APPLY_TEAM request)
    {
        var team = LedBy(player);
        var applicant = team.Applicants.Find(candidate => candidate.Id == request.ApplyPlayerID);
        Refusal.Unless(applicant is not null, NoSuchApplicant);
        // One whom a full team cannot take yet waits for a place.
        Refusal.Unless(team.Members.Count < SizeOf(team), TeamIsFull);
        player.Send(new S_AGREE_APPLY_TEAM { ApplyPlayerID = applicant.Id });
        Move(team, applicant);
    }

    /// <summary>
    /// Takes an applicant into a team: one who applied from a team of his own leaves it first. (An application made
    /// before joining a team lapses with the joining, so an applicant in a team applied from it.)
    /// </summary>
    private void Move(Team team, Player applicant)
    {
        Leave(applicant);
        Join(team, applicant);
    }

    private void RefuseApplication(Player player, C_REFUSE_APPLY_TEAM request)
    {
        var team = LedBy(player);
        team.Applicants.RemoveAll(candidate => candidate.Id == request.ApplyPlayerID);
        player.Send(new S_REFUSE_APPLY_TEAM { ApplyPlayerID = request.ApplyPlayerID });
    }

    private void ClearApplications(Player player, C_CLEAR_APPLYLIST request)
    {
        LedBy(player).Applicants.Clear();
        player.Send(new S_CLEAR_APPLYLIST());
    }

    private void SetAcceptsAll(Player player, C_AUTO_AGREE_JOIN_TEAM request) =>
        LedBy(player).AcceptsAll = request.Type == 1;

    /// <summary>
    /// Invites a player into the leader's team. One without a team, who invites his spouse or a player he has looked
    /// at, first forms a plain team of his own, as the create button would, and leads it.
    /// </summary>
    private void Invite(Player player, C_INVITE_JOIN_TEAM request)
    {
        if (player.Team is not null)
            LedBy(player);
        // The guild's own players, whom its list shows about, keep to the guild's work and join no team.
        Refusal.Unless(Area<GuildArea>().SimulatedCard(request.InviteePlayerID) is null, GuildmateBusy);
        var invitee = Server.Players.FirstOrDefault(candidate => candidate.Id == request.InviteePlayerID);
        Refusal.Unless(invitee is not null && invitee != player, SocialRefusals.NoSuchPlayer);
        Refusal.Unless(invitee.Team is null, OtherInTeam);
        var team = player.Team ?? FormAndTell(player, DefaultTarget);
        Refusal.Unless(team.Members.Count < SizeOf(team), TeamIsFull);
        if (invitee.Session is null)
        {
            Join(team, invitee);
            return;
        }

        team.Invited[invitee.Id] = Now + InvitationOpen;
        invitee.Send(
            new S_SOME_BODY_INVITE_JOIN
            {
                InvitePlayerID = player.Id,
                PlayerName = player.Name,
                SrcID = team.Target,
            }
        );
    }

    private void AcceptInvitation(Player player, C_AGREE_INVITE_TEAM request)
    {
        Refusal.Unless(player.Team is null, AlreadyInTeam);
        var team = Server.FindPlayer(request.InvitePlayerID)?.Team;
        Refusal.Unless(team is not null, NoSuchTeam);
        Refusal.Unless(team.Invited.Remove(player.Id, out var closes) && Now <= closes, NotInvited);
        Refusal.Unless(team.Members.Count < SizeOf(team), TeamIsFull);
        Join(team, player);
    }

    private void DeclineInvitation(Player player, C_REFUSE_INVITE_TEAM request) =>
        Server.FindPlayer(request.InvitePlayerID)?.Team?.Invited.Remove(player.Id);

    private void Remove(Player player, C_REMOVE_TEAM_PLAYER request)
    {
        var team = LedBy(player);
        if (team.Members.Find(member => member.Id == request.TargetPlayerID && member != player) is { } removed)
            Leave(removed);
    }

    private void HandOver(Player player, C_CHANGE_TEAM_LEADER request)
    {
        var team = LedBy(player);
        var heir = team.Members.Find(member => member.Id == request.TargetPlayerID);
        Refusal.Unless(heir is not null, NoSuchTeam);
        // Townsfolk follow a lead but take none: under one the team would answer no application, open no copy and
        // change no goal, and nobody could take the lead back.
        Refusal.Unless(heir.Session is not null, WillNotLead);
        MakeLeader(team, heir);
    }

    private void MakeLeader(Team team, Player heir)
    {
        team.Members.Remove(heir);
        team.Members.Insert(0, heir);
        team.CallsToFollow = false;
        team.Applicants.Clear();
        foreach (var member in team.Members)
            member.FollowsLeader = false;
        var change = new S_TEAM_LEADER_CHANGE
        {
            LeaderMsg = LeaderCard(team),
            FighterID = heir.FighterId,
            TeamID = team.Id,
        };
        TellAll(team, change);
        // The heir's client knows whether the team takes every application only from the team's state, which it last
        // heard when it joined, and whether the team looks for members only from the answer to starting the search:
        // it hears both again, so that its switch and its search button show what the team now does.
        SendState(heir);
        heir.Send(new S_MATE_MEMBER { MateState = team.IsMatching ? 1 : 0, Succ = 1 });
        // Those who see the heir from outside the team learn it too, for the leader's mark over him.
        TellOnlookers(heir, change, except: team.Members);
    }

    /// <summary>
    /// Takes a player out of its team; the team passes to the next member, or ends with its last player who has a client.
    /// </summary>
    public void Leave(Player player)
    {
        if (player.Team is not { } team)
            return;

        var wasLeader = team.Leader == player;
        team.Members.Remove(player);
        team.Ready.Remove(player.Id);
        (player.Team, player.FollowsLeader) = (null, false);
        player.Send(new S_LEAVE_TEAM());
        TellOnlookers(
            player,
            new S_SOME_BODY_LEAVE_TEAM
            {
                PlayerID = player.Id,
                FighterID = player.FighterId,
                TeamID = team.Id,
            }
        );
        if (team.Members.Count == 0)
        {
            teams.Remove(team);
            return;
        }

        // Townsfolk keep no team of their own: with the last player who has a client gone, the team ends, rather than
        // stay in the lobby under a leader who answers no application.
        if (team.Members.TrueForAll(member => member.Session is null))
        {
            foreach (var member in team.Members.ToList())
                Leave(member);
            return;
        }

        TellAll(team, new S_SOME_BODY_LEAVE_MY_TEAM { FighterID = player.FighterId, PlayerName = player.Name });
        if (wasLeader)
            MakeLeader(team, team.Members.First(member => member.Session is not null));
        TellCopyCheck(team);
    }

    private void Join(Team team, Player player)
    {
        // However it joins, by a match, an invitation or an application, a player who searched for a team hears
        // that the search is over.
        if (player.SeeksTeamFor != 0)
            player.Send(new S_MATE_TO_TEAM { Succ = 1, MateState = 0 });
        player.SeeksTeamFor = 0;
        team.Invited.Remove(player.Id);
        // Its applications lapse: the team's own, and those to other teams, whose leaders see their lists without it.
        team.Applicants.Remove(player);
        foreach (var other in teams.Where(other => other != team && other.Applicants.Contains(player)).ToList())
        {
            other.Applicants.Remove(player);
            other.Leader.Send(Applications(other.Leader));
        }

        var card = MemberCard(player);
        foreach (var member in team.Members)
            member.Send(new S_SOME_BODY_JOIN_MY_TEAM { PlayerMsg = card });
        team.Members.Add(player);
        player.Team = player.Team is null ? team : player.Team;
        (player.LastTeamHp, player.LastTeamLevel, player.LastTeamPower) = (
            player.Hp,
            player.Level,
            player.Attributes[Stat.CombatPower]
        );
        if (team.Members.Count > 1)
            player.Send(new S_JOIN_TEAM { TeamID = team.Id });
        TellOnlookers(
            player,
            new S_SOME_BODY_JOIN_TEAM
            {
                LeaderMsg = LeaderCard(team),
                TeamID = team.Id,
                FighterID = player.FighterId,
            }
        );
        if (team.IsMatching && team.Members.Count >= SizeOf(team))
            team.IsMatching = false;
        if (player.Session is null && team.CallsToFollow)
            SetFollowing(player, true);
        TellCopyCheck(team);
    }

    /// <summary>A team aims for one of the goals, and only for one that its leader's level has opened.</summary>
    private void RequireOpenTarget(Player leader, int target)
    {
        var row = Server.Tables.team_src.dict.GetValueOrDefault(target);
        Refusal.Unless(row is not null, NoSuchTarget);
        Refusal.Unless(leader.Level >= row.LEVEL, TargetLocked);
    }

    /// <summary>
    /// A team is formed for a target, or turned to it, only while the activity its goal waits for is open for the
    /// leader, as the team pad allows; a target that waits for none is always open. The search for a team is not held.
    /// </summary>
    private void RequireRunningGoal(Player player, int target) =>
        Refusal.Unless(IsRunningGoal(player, target), ActivityRefusals.NotRunning);

    /// <summary>Whether a team may be formed for the target now: its activity runs, or it has none.</summary>
    private bool IsRunningGoal(Player player, int target) =>
        Server.Tables.team_aim.dictSrc.GetValueOrDefault(target) is not { ACTIVITY_ID: > 0 } aim
        || Area<ActivePointsArea>().IsOpen(player, aim.ACTIVITY_ID);

    /// <summary>A new team takes its target's whole level range, until its leader sets another.</summary>
    private (int Min, int Max) WholeRange(int target)
    {
        var area = (Server.Tables.team_src.dict.GetValueOrDefault(target)?.LEVEL_AREA ?? "").Split(',');
        if (area.Length < 4 || !int.TryParse(area[0], out var lowest) || !int.TryParse(area[3], out var highest))
            return (0, 0);

        return (lowest, Math.Max(lowest, highest));
    }

    /// <summary>
    /// A level range as the leader's picker offers it: lowest first, and within the target's whole range when it has
    /// one.
    /// </summary>
    private (int Min, int Max) Within(int target, int min, int max)
    {
        (min, max) = (Math.Min(min, max), Math.Max(min, max));
        if (WholeRange(target) is not (> 0 and var lowest, var highest))
            return (min, max);

        return (Math.Clamp(min, lowest, highest), Math.Clamp(max, lowest, highest));
    }

    /// <summary>The looks of players, as their team members' cards show them.</summary>
    private void SendLooks(Player player, C_SELECT_PLAYER_FACADE request)
    {
        var looks = new S_SELECT_PLAYER_FACADE { From = request.From };
        foreach (var id in request.PlayerIDList)
        {
            var facade = Server.FindPlayer(id) is { } other
                ? Area<ViewArea>().Describe(other).PlayerFacadeMsg
                : Area<GuildArea>().SimulatedLooks(id);
            if (facade is null)
                continue;

            looks.PlayerIDList.Add(id);
            looks.FacadeMsglist.Add(facade);
        }

        player.Send(looks);
    }

    private Team LedBy(Player player)
    {
        Refusal.Unless(player.Team is { } team && team.Leader == player, NotTheLeader);
        return player.Team!;
    }

    private int SizeOf(Team team) => SizeOf(team.Target);

    private int SizeOf(int target) => TeamSizes().GetValueOrDefault(target, DefaultSize);

    private Dictionary<int, int> TeamSizes()
    {
        var sizes = new Dictionary<int, int>();
        var value = Server.Tables.General("pvp_team_num");
        foreach (var pair in value.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = pair.Split(',');
            if (parts.Length >= 2 && int.TryParse(parts[0], out var target) && int.TryParse(parts[1], out var size))
                sizes.TryAdd(target, size);
        }

        return sizes;
    }

    /// <summary>Sends a message to every member of a team.</summary>
    public static void TellAll(Team team, IMessage message)
    {
        foreach (var member in team.Members)
            member.Send(message);
    }

    /// <summary>Tells the players who see this one, the player itself included, but those told already.</summary>
    private void TellOnlookers(Player player, IMessage message, IReadOnlyCollection<Player>? except = null)
    {
        except ??= [];
        if (!except.Contains(player))
            player.Send(message);
        if (player.Map is { } map)
            foreach (
                var viewer in map.Players.Where(viewer =>
                    viewer != player && viewer.Sees(player.FighterId) && !except.Contains(viewer)
                )
            )
                viewer.Send(message);
    }

    private void SendState(Player player)
    {
        var state = new S_REQ_TEAM_DATA();
        if (player.Team is { } team)
        {
            state.TeamID = team.Id;
            state.FighterID = team.Leader.FighterId;
            state.AutoAgreeApply = team.AcceptsAll ? 1 : 0;
            state.SrcID = team.Target;
            state.MinLevel = team.MinLevel;
            state.MaxLevel = team.MaxLevel;
            state.FollowState = team.CallsToFollow ? 1 : 0;
            state.PlayerMsg.Add(team.Members.Select(MemberCard));
        }

        player.Send(state);
    }

    /// <summary>
    /// A member as the team's cards show it: the character's own card (VIP level and whether it shows it, portrait,
    /// spouse) with the power the team was last told of.
    /// </summary>
    private TeamPlayerMsg MemberCard(Player player)
    {
        var card = Area<CharacterArea>().Card(player);
        card.Combat = Power(player);
        return new()
        {
            FighterID = player.FighterId,
            State = 1,
            FollowState = player.FollowsLeader ? 1 : 0,
            BasePlayerMsg = card,
        };
    }

    private static ApplyTeamPlayerMsg ApplicantCard(Player player) =>
        new()
        {
            PlayerID = player.Id,
            PlayerName = player.Name,
            Level = player.Level,
            Career = player.Career,
            Sex = player.Gender,
            Race = player.Race,
            Combat = (long)player.Attributes[Stat.CombatPower],
            State = 1,
            PlayerCustomHeadShow = HasPicture(player),
            WearHeadShowID = player.Heads.Portrait,
            WearHeadShowFramID = player.Heads.Frame,
        };

    /// <summary>1 when the head a character wears is a picture it uploaded.</summary>
    private static int HasPicture(Player player) => player.Heads.Picture is null ? 0 : 1;

    public static TeamLeaderMsg LeaderCard(Team team) =>
        new()
        {
            PlayerID = team.Leader.Id,
            PlayerName = team.Leader.Name,
            TeamNum = team.Members.Count,
            Level = team.Leader.Level,
            Career = team.Leader.Career,
            Sex = team.Leader.Gender,
            Race = team.Leader.Race,
            PlayerCustomHeadShow = HasPicture(team.Leader),
            WearHeadShowID = team.Leader.Heads.Portrait,
            WearHeadShowFramID = team.Leader.Heads.Frame,
        };
}
