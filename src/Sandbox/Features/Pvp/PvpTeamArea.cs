namespace Lanternfall.Sandbox;

/// <summary>One fixed team: its name and emblem, its leader first among its members, and who applied or was invited.</summary>
public sealed class PvpTeam
{
    public long Id { get; set; }

    public string Name { get; set; } = "";

    public string Logo { get; set; } = "";

    public List<long> Members { get; set; } = [];

    public long Leader => Members.FirstOrDefault();

    public List<long> Applicants { get; set; } = [];

    public List<long> Invited { get; set; } = [];

    public int AutoAgree { get; set; }

    public int Points { get; set; }
}

/// <summary>The server's fixed teams, whoever plays.</summary>
public sealed class PvpTeamBook
{
    public List<PvpTeam> Teams { get; set; } = [];

    public PvpTeam? Of(long playerId) => Teams.Find(team => team.Members.Contains(playerId));
}

/// <summary>
/// The fixed teams of the three-against-three arena: founded for bound diamonds with a free, clean name and one of the
/// emblems; joined by application, which the leader or his auto-agree takes, or by his invitation; left, and removed
/// or dissolved by the leader alone; three members at most. Simulated players lead teams, apply and invite too.
/// </summary>
public sealed class PvpTeamArea : SandboxArea
{
    public const int MostMembers = 3;
    public const int PerPage = 100;
    public const int CostConstant = 2425;

    public const int InATeam = 3621;
    public const int BadName = 3622;
    public const int NameTaken = 3623;
    public const int NoSuchTeam = 3624;
    public const int TeamFull = 3625;
    public const int NotLeader = 3626;
    public const int NotApplied = 3627;
    public const int NotInvited = 3628;
    public const int NotMember = 3629;
    public const int AlreadyApplied = 3630;
    public const int Offline = 3631;

    private static readonly string[] Logos = ["战队icon1", "战队icon2", "战队icon3"];
    private static readonly string[] TownTeams = ["Lantern Wardens", "Ember Foxes"];
    private const int TownsmenPerTeam = 2;
    private const long JoinDelay = 8000;

    /// <summary>The simulated players' pending moves: when each applies to or invites whom.</summary>
    private readonly List<(long At, Action Move)> moves = [];
    private readonly HashSet<long> askedToJoin = [];

    private PvpTeamBook Book => Server.Accounts.Shared<PvpTeamBook>();

    /// <summary>
    /// The fixed teams as every answer about them must see them: the simulated players' among them from the first
    /// question on, whichever page asks first, the ranking or the list.
    /// </summary>
    public PvpTeamBook Teams
    {
        get
        {
            SeedTownTeams();
            return Book;
        }
    }

    /// <summary>A character's fixed team as his player record names it: a number above 0, or 0 for none.</summary>
    public int WarBandOf(long playerId) => Book.Of(playerId) is { } team ? (int)(team.Id % int.MaxValue) + 1 : 0;

    protected internal override void Start()
    {
        On<C_GET_PVP_TEAM>(
            (player, _) => player.Send(new S_GET_PVP_TEAM { PvpTeamMsg = Describe(Book.Of(player.Id)) })
        );
        On<C_GET_ALL_PVP_TEAM_LIST>(SendList);
        On<C_CREATE_PVP_TEAM>(Create);
        On<C_PVP_TEAM_JOIN>(Apply);
        On<C_GET_PVP_TEAM_APP_LIST>((player, _) => SendApplications(player));
        On<C_PVP_TEAM_DEAL_APP>(Deal);
        On<C_CLEAR_APPLY_PVP_TEAM_LIST>(ClearApplications);
        On<C_PVP_TEAM_AUTO_AGREE>(SwitchAutoAgree);
        On<C_INVITE_JOIN_PVP_TEAM>(Invite);
        On<C_AGREE_INVITE_PVP_TEAM>(AnswerInvitation);
        On<C_PVP_TEAM_QUIT>((player, _) => Quit(player));
        On<C_DELETE_PVP_TEAM_PLAYER>(Remove);
        On<C_DELETE_PVP_TEAM>((player, _) => Dissolve(player));
        On<C_GET_PVP_TEAM_BYID>(
            (player, request) =>
            {
                var answer = new S_GET_PVP_TEAM_BYID();
                if (Book.Teams.Find(team => team.Id == request.PvpTeamID) is { } team)
                    answer.PvpTeamPlayerMsg.AddRange(team.Members.Select(Member).OfType<PvpTeamPlayerMsg>());
                player.Send(answer);
            }
        );
    }

    /// <summary>A character of the sandbox, or a guild member whom the server plays.</summary>
    private Player? Find(long id) => Server.FindPlayer(id) ?? Area<GuildArea>().SimulatedCharacter(id);

    /// <summary>
    /// One who may be invited: a character in the game, or a guild member whom the server plays while his guild's list
    /// shows him about, who answers for himself.
    /// </summary>
    private Player? InGame(long id) =>
        Server.Players.FirstOrDefault(other => other.Id == id)
        ?? (
            Area<GuildArea>().GuildOf(id)?.MemberOf(id) is { IsSimulated: true, LeftAt: 0 }
                ? Area<GuildArea>().SimulatedCharacter(id)
                : null
        );

    private PvpTeamPlayerMsg? Member(long id) =>
        Find(id) is not { } member
            ? null
            : new PvpTeamPlayerMsg
            {
                PlayerID = member.Id,
                PlayerName = member.Name,
                Career = member.Career,
                Sex = member.Gender,
                Race = member.Race,
                Level = member.Level,
                PvpTeamPlayerCombat = Area<CharacterArea>().CombatPower(member),
                WearHeadShowID = member.Heads.Portrait,
                WearHeadShowFramID = member.Heads.Frame,
            };

    private PvpTeamMsg? Describe(PvpTeam? team)
    {
        if (team is null)
            return null;
        var message = new PvpTeamMsg
        {
            PvpTeamID = team.Id,
            Name = team.Name,
            Logo = team.Logo,
            PlayerID = team.Leader,
            AutoAgree = team.AutoAgree,
            TotalPoint = team.Points,
            AppPlayerList = { team.Applicants },
        };
        message.PvpTeamPlayerMsg.AddRange(team.Members.Select(Member).OfType<PvpTeamPlayerMsg>());
        message.Combat = message.PvpTeamPlayerMsg.Sum(member => member.PvpTeamPlayerCombat);
        return message;
    }

    /// <summary>The team's strength: its members', those away as they left, whom its list and its ranking show.</summary>
    public long CombatOf(PvpTeam team) =>
        team.Members.Select(Find).OfType<Player>().Sum(Area<CharacterArea>().CombatPower);

    private void SendList(Player player, C_GET_ALL_PVP_TEAM_LIST request)
    {
        var teams = Teams.Teams;
        var page = Math.Max(1, request.Page);
        var answer = new S_GET_ALL_PVP_TEAM_LIST { Size = teams.Count };
        answer.PvpTeamList.AddRange(
            teams.Skip((page - 1) * PerPage).Take(PerPage).Select(Describe).OfType<PvpTeamMsg>()
        );
        player.Send(answer);
        if (Book.Of(player.Id) is null && player.Session is not null && askedToJoin.Add(player.Id))
            InviteLater(player);
    }

    /// <summary>Teams of simulated players, so that the list is never empty and their leaders take applicants.</summary>
    private void SeedTownTeams()
    {
        var free = Area<TownsfolkArea>().Players.Where(townsman => Book.Of(townsman.Id) is null).ToList();
        foreach (var name in TownTeams)
        {
            if (Book.Teams.Exists(team => team.Name == name) || free.Count < TownsmenPerTeam)
                continue;
            var members = free.Take(TownsmenPerTeam).ToList();
            free.RemoveRange(0, TownsmenPerTeam);
            Book.Teams.Add(
                new PvpTeam
                {
                    Id = Server.Accounts.NewId(),
                    Name = name,
                    Logo = Logos[Book.Teams.Count % Logos.Length],
                    Members = [.. members.Select(member => member.Id)],
                    AutoAgree = 1,
                    Points = 120 + Book.Teams.Count * 90,
                }
            );
        }
    }

    /// <summary>A simulated team with room asks a player without a team to join it, once, a little later.</summary>
    private void InviteLater(Player player)
    {
        if (Book.Teams.Find(team => IsTown(team) && team.Members.Count < MostMembers) is not { } team)
            return;
        moves.Add(
            (
                Now + JoinDelay,
                () =>
                {
                    if (
                        Book.Of(player.Id) is not null
                        || Find(team.Leader) is not { } leader
                        || !Book.Teams.Contains(team)
                    )
                        return;
                    if (!team.Invited.Contains(player.Id))
                        team.Invited.Add(player.Id);
                    player.Send(
                        new S_SOME_BODY_INVITE_JOIN_PVP_TEAM
                        {
                            InvitePlayerID = leader.Id,
                            PlayerName = leader.Name,
                            PvpTeamName = team.Name,
                        }
                    );
                }
            )
        );
    }

    /// <summary>A team led by one of the simulated players: a character who is away does not invite for himself.</summary>
    private bool IsTown(PvpTeam team) => Area<TownsfolkArea>().Players.Any(townsman => townsman.Id == team.Leader);

    protected internal override void Tick(float seconds)
    {
        var due = moves.Where(move => move.At <= Now).ToList();
        moves.RemoveAll(move => move.At <= Now);
        foreach (var (_, move) in due)
            move();
    }

    private void Create(Player player, C_CREATE_PVP_TEAM request)
    {
        Refusal.Unless(Book.Of(player.Id) is null, InATeam);
        Refusal.Unless(Server.Names.Allows(request.Name), BadName);
        Refusal.Unless(
            !Book.Teams.Exists(team => team.Name.Equals(request.Name, StringComparison.OrdinalIgnoreCase)),
            NameTaken
        );
        Refusal.Unless(Logos.Contains(request.Logo), BadName);
        player.Take(Currency.BoundDiamond, Server.Tables.Constant(CostConstant));
        var team = new PvpTeam
        {
            Id = Server.Accounts.NewId(),
            Name = request.Name,
            Logo = request.Logo,
            Members = [player.Id],
        };
        // A founder, like a new member, has a team now: his applications to others lapse.
        LapseApplications(player);
        Book.Teams.Add(team);
        player.Send(new S_CREATE_PVP_TEAM { PvpTeamMsg = Describe(team) });
        ApplyLater(team);
    }

    /// <summary>A simulated player without a team applies to a new team a little later.</summary>
    private void ApplyLater(PvpTeam team)
    {
        if (Area<TownsfolkArea>().Players.FirstOrDefault(townsman => Book.Of(townsman.Id) is null) is not { } townsman)
            return;
        moves.Add(
            (
                Now + JoinDelay,
                () =>
                {
                    if (Book.Of(townsman.Id) is null && Book.Teams.Contains(team) && team.Members.Count < MostMembers)
                        ReceiveApplication(townsman, team);
                }
            )
        );
    }

    private void Apply(Player player, C_PVP_TEAM_JOIN request)
    {
        Refusal.Unless(Book.Of(player.Id) is null, InATeam);
        var team = Book.Teams.Find(team => team.Id == request.PvpTeamID);
        Refusal.Unless(team is not null, NoSuchTeam);
        Refusal.Unless(team.Members.Count < MostMembers, TeamFull);
        Refusal.Unless(!team.Applicants.Contains(player.Id), AlreadyApplied);
        if (team.AutoAgree == 1)
        {
            Join(player, team);
            player.Send(
                new S_PVP_TEAM_JOIN
                {
                    Rlt = 1,
                    PvpTeamID = team.Id,
                    Name = team.Name,
                }
            );
            return;
        }

        ReceiveApplication(player, team);
        player.Send(
            new S_PVP_TEAM_JOIN
            {
                Rlt = 0,
                PvpTeamID = team.Id,
                Name = team.Name,
            }
        );
    }

    private void ReceiveApplication(Player applicant, PvpTeam team)
    {
        team.Applicants.Add(applicant.Id);
        Find(team.Leader)
            ?.Send(new S_SOME_BODY_APPLY_JOIN_PVP_TEAM { ApplyPlayerID = applicant.Id, PlayerName = applicant.Name });
    }

    private PvpTeam Led(Player player)
    {
        var team = Book.Of(player.Id);
        Refusal.Unless(team is not null && team.Leader == player.Id, NotLeader);
        return team;
    }

    private void SendApplications(Player player)
    {
        var answer = new S_GET_PVP_TEAM_APP_LIST();
        if (Book.Of(player.Id) is { } team && team.Leader == player.Id)
        {
            foreach (var applicant in team.Applicants.Select(Find).OfType<Player>())
                answer.AppInvMsgList.Add(
                    new PvpTeamPlayerAppInvMsg
                    {
                        PlayerID = applicant.Id,
                        PlayerName = applicant.Name,
                        PlayerLevel = applicant.Level,
                        Career = applicant.Career,
                        Sex = applicant.Gender,
                        Race = applicant.Race,
                        Combat = Area<CharacterArea>().CombatPower(applicant),
                        WearHeadShowID = applicant.Heads.Portrait,
                        WearHeadShowFramID = applicant.Heads.Frame,
                    }
                );
        }
        answer.Size = answer.AppInvMsgList.Count;
        player.Send(answer);
    }

    /// <summary>
    /// The leader takes an applicant in or turns him down; one who found another team meanwhile, whose application
    /// lapsed then, is not taken, and the leader's list lets him go.
    /// </summary>
    private void Deal(Player player, C_PVP_TEAM_DEAL_APP request)
    {
        var team = Led(player);
        var applied = team.Applicants.Remove(request.PlayerID);
        var applicant = Find(request.PlayerID);
        Refusal.Unless(applied || applicant is not null && Book.Of(applicant.Id) is not null, NotApplied);
        var takes = request.Flag == 1;
        var failed =
            !applied
            || takes && (applicant is null || Book.Of(applicant.Id) is not null || team.Members.Count >= MostMembers);
        var answer = new S_PVP_TEAM_DEAL_APP
        {
            PlayerID = request.PlayerID,
            Flag = request.Flag,
            Rlt = failed ? 1 : 0,
            PlayerName = applicant?.Name ?? "",
            LeaderPlayerID = player.Id,
            PvpTeamID = team.Id,
        };
        if (takes && !failed)
            Join(applicant!, team, tell: false);
        player.Send(answer);
        if (!failed)
            applicant?.Send(answer);
    }

    private void ClearApplications(Player player, C_CLEAR_APPLY_PVP_TEAM_LIST request)
    {
        Led(player).Applicants.Clear();
        player.Send(new S_CLEAR_APPLY_PVP_TEAM_LIST());
    }

    private void SwitchAutoAgree(Player player, C_PVP_TEAM_AUTO_AGREE request)
    {
        var team = Led(player);
        team.AutoAgree = team.AutoAgree == 1 ? 0 : 1;
        player.Send(new S_PVP_TEAM_AUTO_AGREE { Result = team.AutoAgree });
    }

    private void Invite(Player player, C_INVITE_JOIN_PVP_TEAM request)
    {
        var team = Led(player);
        Refusal.Unless(team.Members.Count < MostMembers, TeamFull);
        var invitee = InGame(request.InviteePlayerID);
        Refusal.Unless(invitee is not null, Offline);
        Refusal.Unless(Book.Of(invitee.Id) is null, InATeam);
        if (!team.Invited.Contains(invitee.Id))
            team.Invited.Add(invitee.Id);
        player.Send(new S_INVITE_JOIN_PVP_TEAM { InviteePlayerID = invitee.Id });
        invitee.Send(
            new S_SOME_BODY_INVITE_JOIN_PVP_TEAM
            {
                InvitePlayerID = player.Id,
                PlayerName = player.Name,
                PvpTeamName = team.Name,
            }
        );
        if (invitee.Session is null)
            moves.Add(
                (
                    Now + JoinDelay,
                    () =>
                        AnswerInvitation(
                            invitee,
                            new C_AGREE_INVITE_PVP_TEAM { InvitePlayerID = player.Id, Agree = true }
                        )
                )
            );
    }

    private void AnswerInvitation(Player player, C_AGREE_INVITE_PVP_TEAM request)
    {
        var team = Book.Of(request.InvitePlayerID);
        Refusal.Unless(team is not null && team.Invited.Contains(player.Id), NotInvited);
        if (request.Agree)
        {
            // A refused acceptance keeps the invitation, to take up once there is room or he is free.
            Refusal.Unless(Book.Of(player.Id) is null, InATeam);
            Refusal.Unless(team.Members.Count < MostMembers, TeamFull);
        }

        team.Invited.Remove(player.Id);
        if (request.Agree)
            Join(player, team);
        Find(request.InvitePlayerID)?.Send(new S_AGREE_INVITE_PVP_TEAM { Name = player.Name, Agree = request.Agree });
    }

    /// <summary>A new member; his other applications lapse, and every member is told the team as it now is.</summary>
    private void Join(Player player, PvpTeam team, bool tell = true)
    {
        LapseApplications(player);
        team.Members.Add(player.Id);
        if (tell)
            TellTeam(team);
        else
            TellTeam(team, except: player.Id);
    }

    private void LapseApplications(Player player)
    {
        foreach (var other in Book.Teams)
            other.Applicants.Remove(player.Id);
    }

    private void TellTeam(PvpTeam team, long except = 0)
    {
        var message = new S_GET_PVP_TEAM { PvpTeamMsg = Describe(team) };
        foreach (var member in team.Members.Where(id => id != except).Select(Find).OfType<Player>())
            member.Send(message);
    }

    private void TellMembers(PvpTeam team, IEnumerable<long> others, Google.Protobuf.IMessage message)
    {
        foreach (var member in team.Members.Concat(others).Distinct().Select(Find).OfType<Player>())
            member.Send(message);
    }

    /// <summary>A member leaves; a leader leaving hands the team to the next member, or dissolves it when alone.</summary>
    private void Quit(Player player)
    {
        var team = Book.Of(player.Id);
        Refusal.Unless(team is not null, NotMember);
        if (team.Members.Count == 1)
        {
            Book.Teams.Remove(team);
            player.Send(new S_DELETE_PVP_TEAM());
            return;
        }

        team.Members.Remove(player.Id);
        TellMembers(team, [player.Id], new S_PVP_TEAM_QUIT { PlayerID = player.Id, Name = player.Name });
        TellTeam(team);
    }

    private void Remove(Player player, C_DELETE_PVP_TEAM_PLAYER request)
    {
        var team = Led(player);
        Refusal.Unless(request.PlayerID != player.Id && team.Members.Contains(request.PlayerID), NotMember);
        team.Members.Remove(request.PlayerID);
        TellMembers(team, [request.PlayerID], new S_DELETE_PVP_TEAM_PLAYER { PlayerID = request.PlayerID });
    }

    private void Dissolve(Player player)
    {
        var team = Led(player);
        Book.Teams.Remove(team);
        foreach (var member in team.Members.Select(Find).OfType<Player>())
            member.Send(new S_DELETE_PVP_TEAM());
    }
}
