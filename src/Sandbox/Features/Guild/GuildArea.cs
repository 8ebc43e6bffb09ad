namespace Lanternfall.Sandbox;

/// <summary>
/// Guilds: founding, the list, applications, positions, expelling and leaving, notice and settings. Every request is
/// checked against the sender's own membership and position. The sandbox keeps a guild of simulated players that
/// accepts anyone, whose members share their digits of the guild box's code in guild chat.
/// </summary>
public sealed partial class GuildArea : SandboxArea, IDescribesPlayer, IResetsDaily
{
    public const string SimulatedGuildName = "Lantern Wardens";
    private const int FoundingCostConstant = 185;
    private const int FoundingActivityConstant = 2500;
    private const int LongestNotice = 200;
    private const int LogLength = 50;

    /// <summary>A guild without a bar takes characters from the first level, which its list shows.</summary>
    private const int LowestJoinLevel = 1;

    private static readonly string[] SimulatedNames = ["Aldous", "Briony", "Cassian", "Delphine", "Edric"];

    /// <summary>
    /// Delphine holds the deputy's seat and, like the leader, has not been seen for days; the others play with the
    /// guild. A member may take the lead only while no officer above him is about.
    /// </summary>
    private const int DeputyIndex = 3;

    private readonly Dictionary<long, Guild> byMember = [];

    private GuildBook Book => Server.Accounts.Shared<GuildBook>();

    private InventoryArea Items => Area<InventoryArea>();

    private int Seconds => (int)(Now / 1000);

    public IReadOnlyList<Guild> Guilds => Book.Guilds;

    public Guild? GuildOf(Player player) => byMember.GetValueOrDefault(player.Id);

    public Guild? GuildOf(long playerId) => byMember.GetValueOrDefault(playerId);

    /// <summary>
    /// The guild of the server's own players, under whatever name its leader has given it; null once none of them is
    /// in a guild.
    /// </summary>
    public Guild? SimulatedGuild => Book.Guilds.Find(guild => guild.Members.Exists(member => member.IsSimulated));

    protected internal override void Start()
    {
        foreach (var guild in Book.Guilds)
        foreach (var member in guild.Members)
            byMember[member.PlayerId] = guild;
        // Known by its players, not by its name, which its leader may change.
        if (SimulatedGuild is null)
            FoundSimulatedGuild();
        // Guilds saved before the bar had a floor keep their other settings.
        foreach (var guild in Book.Guilds)
            guild.JoinLevel = Math.Max(LowestJoinLevel, guild.JoinLevel);
        MendSaved();

        On<C_GUILD_GET_INFO>(
            (player, _) =>
            {
                player.Send(InfoOf(player));
                Area<AuctionArea>().TellOpenOnce(player);
            }
        );
        On<C_GUILD_GET_GUILD_LIST>((player, _) => player.Send(ListFor(player)));
        On<C_GUILD_CREATE>(Create);
        On<C_GUILD_JOIN>(Join);
        On<C_GUILD_GET_MEMBER_LIST>((player, _) => player.Send(MembersOf(Mine(player))));
        On<C_GUILD_GET_APP_LIST>((player, _) => SendApplicants(player));
        On<C_GUILD_DEAL_APP>(Deal);
        On<C_GUILD_CHANGE_POSITION>(Appoint);
        On<C_GUILD_CHANGE_CHAIRMEN>(HandOver);
        On<C_GUILD_SET_AUTO_AGREE>(SwitchAutoAgree);
        On<C_GUILD_DELETE_MEMBER>(Expel);
        On<C_GUILD_QUIT>((player, _) => Leave(player));
        On<C_GUILD_UPDATE_NOTICE>(ChangeNotice);
        On<C_GUILD_UPLEVEL>(Upgrade);
        On<C_GUILD_LOG>((player, _) => player.Send(LogOf(Mine(player))));
        On<C_CHANGE_GUILD_JOIN_LEVEL>(ChangeJoinLevel);
        StartDonations();
        StartEscort();
        StartCarts();
        StartGoddess();
        StartBoxes();
        StartHelp();
        StartTasks();
        StartQuiz();
        StartTower();
        StartFief();
        StartManagement();
    }

    /// <summary>Other players' name plates carry their guild and position; they see who lies in wait for carts.</summary>
    public void Describe(Player player, PlayerDataMsg data)
    {
        data.JiebiaoState = player.RobState;
        if (GuildOf(player) is not { } guild || guild.MemberOf(player.Id) is not { } member)
            return;
        (data.GuildID, data.GuildName, data.Position) = (guild.Id, guild.Name, member.Position);
    }

    protected internal override void FillLoginData(Player player, LoginDataMsg data)
    {
        if (GuildOf(player) is not { } guild || guild.MemberOf(player.Id) is not { } member)
            return;
        var properties = data.PlayerPropertyMsg;
        (properties.GuildID, properties.GuildName, properties.Position) = (guild.Id, guild.Name, member.Position);
    }

    protected internal override void OnEntered(Player player)
    {
        KeepMemberCurrent(player);
        SendBoxesOpened(player);
        AskLateComer(player);
        if (player.Session is null)
            return;
        player.SendProperty(KeptCartKey, player.KeptCart);
        EndIfLate(player);
        SendRunningEscort(player);
        SendCounts(player);
        if (GuildOf(player) is { } guild)
            TellOfWaitingApplicants(guild, player);
    }

    /// <summary>
    /// An officer is told of the applications that wait for him, which his guild window's dot calls him to: at sign-in,
    /// and when he takes a seat that admits, since the client asks for them only when their list is opened.
    /// </summary>
    private void TellOfWaitingApplicants(Guild guild, Player? player)
    {
        if (
            player is { IsOnline: true }
            && guild.Applicants.Count > 0
            && guild.MemberOf(player.Id) is { } member
            && GuildPositions.MayAdmit(member.Position)
        )
            player.Send(ApplicantsOf(guild));
    }

    /// <summary>The applications, to an officer who deals with them: a member whose seat admits nobody sees none.</summary>
    private void SendApplicants(Player player)
    {
        var (guild, member) = Membership(player);
        player.Send(GuildPositions.MayAdmit(member.Position) ? ApplicantsOf(guild) : new S_GUILD_GET_APP_LIST());
    }

    /// <summary>
    /// A member whose new seat admits nobody has no page of applications any more: his list is emptied, and the dot
    /// that called him to it goes out.
    /// </summary>
    private void TellOfNoApplicants(Guild guild, long playerId)
    {
        if (
            Server.FindPlayer(playerId) is { IsOnline: true } player
            && guild.MemberOf(playerId) is { } member
            && !GuildPositions.MayAdmit(member.Position)
        )
            player.Send(new S_GUILD_GET_APP_LIST());
    }

    private const int KeptCartKey = 203;

    /// <summary>
    /// What the guild keeps of a member follows the character: a new name, level, career or sex shows in the logs and
    /// the notices written from now on.
    /// </summary>
    public void KeepMemberCurrent(Player player)
    {
        if (GuildOf(player)?.MemberOf(player.Id) is not { } member)
            return;
        (member.Name, member.Level, member.Career) = (player.Name, player.Level, player.Career);
        (member.Gender, member.Race) = (player.Gender, player.Race);
    }

    /// <summary>
    /// The day's escort, task and mail counts and the running escort, which the client keeps only as told. The escort's
    /// end comes last of its figures: it shows the escort strip, which draws the cart's road and waylayings then.
    /// </summary>
    private static void SendCounts(Player player)
    {
        player.SendProperty(EscortPathKey, player.EscortPath);
        player.SendProperty(WaylaidKey, player.EscortWaylaid);
        player.SendProperty(EscortEndKey, player.EscortEndsAt);
        player.SendProperty(EscortCountKey, player.EscortsToday);
        player.SendProperty(EscortReloadsKey, player.EscortReloads);
        player.SendProperty(RobsTodayKey, player.RobsToday);
        player.SendProperty(RobStateKey, player.RobState);
        player.SendProperty(TasksTodayKey, player.GuildTasksToday);
        player.SendProperty(ResetsTodayKey, player.GuildTaskResets);
        player.SendProperty(GuildMailKey, player.GuildMailsToday);
    }

    public void OnNewDay(Player player)
    {
        player.GuildDonations.Clear();
        player.EscortsToday =
            player.EscortReloads =
            player.BlessingsToday =
            player.GuildMailsToday =
            player.RobsToday =
            player.FeastExpToday =
            player.FeastPointsToday =
                0;
        KeepRunningLoad(player);
        player.BoxesOpened.Clear();
        ClearTasksOfDay(player);
        if (GuildOf(player)?.MemberOf(player.Id) is { } member)
            member.DayActive = 0;
        // A player in the game at the morning refresh sees his counts of the day go back to nothing.
        SendCounts(player);
        if (GuildOf(player) is { } guild)
        {
            SendDonations(player);
            SendBlessings(player, guild);
        }
    }

    /// <summary>The sender's guild and his place in it, or the request is turned down.</summary>
    private (Guild Guild, GuildMember Member) Membership(Player player)
    {
        var guild = GuildOf(player);
        Refusal.Unless(guild is not null, GuildRefusals.NotInGuild);
        var member = guild.MemberOf(player.Id);
        Refusal.Unless(member is not null, GuildRefusals.NotInGuild);
        return (guild, member);
    }

    private Guild Mine(Player player) => Membership(player).Guild;

    private void FoundSimulatedGuild()
    {
        var guild = NewGuild(
            SimulatedGuildName,
            "All adventurers welcome. We escort by day and guard the shrine by night."
        );
        guild.AutoAgree = 1;
        guild.Level = 2;
        guild.JoinLevel = LowestJoinLevel;
        for (var i = 0; i < SimulatedNames.Length; i++)
            AddMember(
                guild,
                new GuildMember
                {
                    PlayerId = SimulatedMemberId(i),
                    Name = SimulatedNames[i],
                    Level = 20 + i * 6,
                    Career = i % 4 + 1,
                    Gender = i % 2,
                    Race = 1,
                    Position = i switch
                    {
                        0 => GuildPositions.Leader,
                        DeputyIndex => GuildPositions.Deputy,
                        _ => GuildPositions.Member,
                    },
                    TotalContribution = 900 - i * 150,
                    IsSimulated = true,
                    LeftAt = i switch
                    {
                        0 => Math.Max(1, Now - SimulatedLeaderAway),
                        DeputyIndex => Math.Max(1, Now - SimulatedDeputyAway),
                        _ => 0,
                    },
                }
            );
    }

    /// <summary>Simulated members have ids of their own, below every real character's.</summary>
    private static long SimulatedMemberId(int index) => 900 + index;

    /// <summary>
    /// Guild ids carry the server's number in their ten-thousands, as a client reads a guild's home server from its id.
    /// A book saved with lower ids keeps them, and its new guilds count on from the server's first id.
    /// </summary>
    private const int GuildIdsPerServer = 10_000;

    private Guild NewGuild(string name, string notice)
    {
        Book.LastGuildId = Math.Max(Book.LastGuildId, AccountService.ServerNumber * GuildIdsPerServer);
        var guild = new Guild
        {
            Id = ++Book.LastGuildId,
            Name = name,
            Notice = notice,
        };
        Book.Guilds.Add(guild);
        return guild;
    }

    private void AddMember(Guild guild, GuildMember member)
    {
        member.JoinTime = Seconds;
        guild.Members.Add(member);
        byMember[member.PlayerId] = guild;
        // His other applications lapse, and the officers of those guilds see their lists without him.
        foreach (var other in Book.Guilds)
            if (other.Applicants.Remove(member.PlayerId) && other != guild)
                TellOfficersOfApplicants(other);
    }

    private void TellOfficersOfApplicants(Guild guild)
    {
        foreach (
            var officer in OnlineMembers(guild)
                .Where(officer => GuildPositions.MayAdmit(guild.MemberOf(officer.Id)!.Position))
        )
            officer.Send(ApplicantsOf(guild));
    }

    private static GuildMember MemberFrom(Player player, int position) =>
        new()
        {
            PlayerId = player.Id,
            Name = player.Name,
            Level = player.Level,
            Career = player.Career,
            Gender = player.Gender,
            Race = player.Race,
            Position = position,
        };

    private int MaxMembers(Guild guild) =>
        Server.Tables.guild.dict.GetValueOrDefault(guild.Level)?.MAX_POPULATION ?? 20;

    /// <summary>
    /// Founds a guild for a player without one, with a free, allowed name, the day's activity it asks and the founding
    /// charter. A refusal is also answered with its code in the answer's flag, which the client reads.
    /// </summary>
    private void Create(Player player, C_GUILD_CREATE request)
    {
        var name = request.GuildName;
        var problem =
            GuildOf(player) is not null ? GuildRefusals.AlreadyInGuild
            : !Server.Names.Allows(name) ? GuildRefusals.NameNotAllowed
            : Book.Guilds.Exists(guild => guild.Name.Equals(name, StringComparison.OrdinalIgnoreCase))
                ? GuildRefusals.NameTaken
            : Area<ActivePointsArea>().TodayPoints(player) < Server.Tables.Constant(FoundingActivityConstant)
                ? GuildRefusals.TooLittleActivity
            : 0;
        var cost = Server.Tables.ConstantExt(FoundingCostConstant);
        if (problem == 0 && cost.Length > 0)
            problem = CostProblem(player, cost);
        if (problem != 0)
        {
            player.Send(new S_GUILD_CREATE { Flag = problem });
            throw new Refusal(problem);
        }

        if (cost.Length > 0)
            Items.Take(player, cost);
        var guild = NewGuild(name, request.GuildNotice.Length <= LongestNotice ? request.GuildNotice : "");
        guild.JoinLevel = Math.Max(LowestJoinLevel, request.JoinLevel);
        AddMember(guild, MemberFrom(player, GuildPositions.Leader));
        AddLog(guild, 6, $"{player.Name},{guild.Name}");
        player.Send(new S_GUILD_CREATE { GuildID = guild.Id, GuildNotice = guild.Notice });
        TellGuildOfHeads(player, guild);
    }

    private int CostProblem(Player player, string cost)
    {
        try
        {
            Items.Require(player, InventoryArea.Pairs(InventoryArea.Numbers(cost)));
            return 0;
        }
        catch (Refusal refusal)
        {
            return refusal.Code;
        }
    }

    private S_GUILD_GET_GUILD_LIST ListFor(Player player)
    {
        var list = new S_GUILD_GET_GUILD_LIST { Size = Book.Guilds.Count };
        foreach (var guild in Book.Guilds)
        {
            list.GuildList.Add(GuildMsgOf(guild));
            if (guild.Applicants.Contains(player.Id))
                list.ApplyGuildID.Add(guild.Id);
        }

        return list;
    }

    /// <summary>
    /// Applies to a guild, or with guild 0 to the first that accepts by itself. A guild that accepts everyone takes
    /// the player at once; another keeps the application for its officers.
    /// </summary>
    private void Join(Player player, C_GUILD_JOIN request)
    {
        Refusal.Unless(GuildOf(player) is null, GuildRefusals.AlreadyInGuild);
        var guild =
            request.GuildID == 0
                ? Book.Guilds.Find(candidate =>
                    candidate.AutoAgree == 1 && candidate.Members.Count < MaxMembers(candidate)
                )
                : Book.Guilds.Find(candidate => candidate.Id == request.GuildID);
        Refusal.Unless(guild is not null, GuildRefusals.NoSuchGuild);
        Refusal.Unless(guild.Members.Count < MaxMembers(guild), GuildRefusals.GuildIsFull);
        Refusal.Unless(player.Level >= guild.JoinLevel, GuildRefusals.TooLow);
        if (guild.AutoAgree == 1)
        {
            Admit(guild, player, byTheDoor: true);
            return;
        }

        if (!guild.Applicants.Contains(player.Id))
            guild.Applicants.Add(player.Id);
        player.Send(new S_GUILD_JOIN { GuildID = guild.Id, Rlt = 0 });
        TellOfficersOfApplicants(guild);
    }

    /// <summary>
    /// Makes the player a member and tells him, the members and everybody who sees him. One who comes in by the open
    /// door is announced by the join answer; an accepted applicant is not, for the answer to the acceptance tells him
    /// and the members, and a second word would welcome him and tell the officers twice.
    /// </summary>
    private void Admit(Guild guild, Player player, bool byTheDoor)
    {
        var member = MemberFrom(player, GuildPositions.Member);
        AddMember(guild, member);
        AddLog(guild, 7, player.Name);
        if (byTheDoor)
        {
            var joined = new S_GUILD_JOIN
            {
                GuildID = guild.Id,
                Rlt = 1,
                PlayerMsg = MemberMsgOf(guild, member),
            };
            foreach (var other in OnlineMembers(guild))
                other.Send(joined);
        }

        TellNotice(guild, JoinedNotice, except: player);
        TellGuildOfHeads(player, guild);
    }

    /// <summary>
    /// An officer accepts or refuses an application. The answer goes to the applicant and to every member, whose
    /// lists of applications lose it.
    /// </summary>
    private void Deal(Player player, C_GUILD_DEAL_APP request)
    {
        var (guild, officer) = Membership(player);
        Refusal.Unless(GuildPositions.MayAdmit(officer.Position), GuildRefusals.NotAllowed);
        // The answer is told to the applicant and the members as it came: only an admission or a refusal is one.
        Refusal.Unless(request.Flag is 1 or 2, GuildRefusals.NotAllowed);
        Refusal.Unless(guild.Applicants.Contains(request.PlayerID), GuildRefusals.NoSuchApplication);
        // A full guild takes nobody: the application waits for a free place.
        Refusal.Unless(request.Flag != 1 || guild.Members.Count < MaxMembers(guild), GuildRefusals.GuildIsFull);
        guild.Applicants.Remove(request.PlayerID);
        var applicant = Server.FindPlayer(request.PlayerID);
        var name =
            applicant?.Name ?? Server.Accounts.Characters.FirstOrDefault(c => c.Id == request.PlayerID)?.Name ?? "";
        var answer = new S_GUILD_DEAL_APP
        {
            PlayerID = request.PlayerID,
            Flag = request.Flag,
            PlayerName = name,
        };
        if (request.Flag == 1)
        {
            if (GuildOf(request.PlayerID) is not null)
                answer.Rlt = 1;
            else if (applicant is not null)
                Admit(guild, applicant, byTheDoor: false);
            else
                AddMember(guild, new GuildMember { PlayerId = request.PlayerID, Name = name });
        }

        foreach (var told in OnlineMembers(guild).Append(applicant).OfType<Player>().Distinct())
            told.Send(answer);
    }

    private void Appoint(Player player, C_GUILD_CHANGE_POSITION request)
    {
        var (guild, officer) = Membership(player);
        Refusal.Unless(GuildPositions.MayAppoint(officer.Position), GuildRefusals.NotAllowed);
        var member = guild.MemberOf(request.PlayerID);
        Refusal.Unless(member is not null, GuildRefusals.NoSuchMember);
        Refusal.Unless(member != officer, GuildRefusals.NotAllowed);
        Refusal.Unless(member.Position != GuildPositions.Leader, GuildRefusals.NotAllowed);
        // A member named to the seat he holds would be its holder as well, and lose it to the ordinary members.
        Refusal.Unless(member.Position != request.Position, GuildRefusals.NotAllowed);
        Refusal.Unless(
            request.Position is > GuildPositions.ActingLeader and <= GuildPositions.Member,
            GuildRefusals.NotAllowed
        );
        // A deputy names only the seats below his own.
        Refusal.Unless(
            request.Position > officer.Position || officer.Position == GuildPositions.Leader,
            GuildRefusals.NotAllowed
        );

        // A seat that is held changes hands: its holder becomes an ordinary member.
        var holder = request.Position == GuildPositions.Member ? null : guild.Holder(request.Position);
        var oldPosition = member.Position;
        member.Position = request.Position;
        holder?.Position = GuildPositions.Member;
        AddLog(guild, 4, $"{player.Name},{member.Name},{request.Position}");
        var answer = new S_GUILD_CHANGE_POSITION
        {
            PlayerID = member.PlayerId,
            Position = member.Position,
            OldplayerID = holder?.PlayerId ?? 0,
            NowPosition = holder is null ? oldPosition : GuildPositions.Member,
            PlayerName = member.Name,
        };
        TellMembersAndAround(guild, answer, member.PlayerId, holder?.PlayerId ?? 0);
        if (!GuildPositions.MayAdmit(oldPosition))
            TellOfWaitingApplicants(guild, Server.FindPlayer(member.PlayerId));
        TellOfNoApplicants(guild, member.PlayerId);
        if (holder is not null)
            TellOfNoApplicants(guild, holder.PlayerId);
    }

    private void HandOver(Player player, C_GUILD_CHANGE_CHAIRMEN request)
    {
        var (guild, leader) = Membership(player);
        Refusal.Unless(leader.Position == GuildPositions.Leader, GuildRefusals.NotAllowed);
        var heir = guild.MemberOf(request.PlayerID);
        Refusal.Unless(heir is not null && heir != leader, GuildRefusals.NoSuchMember);
        PassLead(guild, leader, heir);
    }

    /// <summary>The leader's seat goes to the heir, and the old leader becomes an ordinary member.</summary>
    private void PassLead(Guild guild, GuildMember leader, GuildMember heir)
    {
        (heir.Position, leader.Position) = (GuildPositions.Leader, GuildPositions.Member);
        AddLog(guild, 5, heir.Name);
        TellMembersAndAround(
            guild,
            new S_GUILD_CHANGE_CHAIRMEN { PlayerID = heir.PlayerId, OldPlayerID = leader.PlayerId },
            heir.PlayerId,
            leader.PlayerId
        );
        TellOfWaitingApplicants(guild, Server.FindPlayer(heir.PlayerId));
        TellOfNoApplicants(guild, leader.PlayerId);
    }

    private void SwitchAutoAgree(Player player, C_GUILD_SET_AUTO_AGREE request)
    {
        var (guild, officer) = Membership(player);
        Refusal.Unless(GuildPositions.MayAdmit(officer.Position), GuildRefusals.NotAllowed);
        guild.AutoAgree = guild.AutoAgree == 1 ? 0 : 1;
        Tell(guild, new S_GUILD_SET_AUTO_AGREE { Flag = guild.AutoAgree });
    }

    /// <summary>An officer up to the right warden expels a member of his own rank or lower, never himself.</summary>
    private void Expel(Player player, C_GUILD_DELETE_MEMBER request)
    {
        var (guild, officer) = Membership(player);
        Refusal.Unless(GuildPositions.MayExpel(officer.Position), GuildRefusals.NotAllowed);
        var member = guild.MemberOf(request.PlayerID);
        Refusal.Unless(member is not null, GuildRefusals.NoSuchMember);
        Refusal.Unless(member != officer && member.Position >= officer.Position, GuildRefusals.NotAllowed);
        var answer = new S_GUILD_DELETE_MEMBER { PlayerID = member.PlayerId };
        var expelled = Server.FindPlayer(member.PlayerId);
        var told = OnlineMembers(guild).ToList();
        Remove(guild, member);
        AddLog(guild, 10, $"{member.Name},{player.Name}");
        foreach (var other in told)
            other.Send(answer);
        TellNotice(guild, LeftNotice);
        if (expelled is not null)
            TellAroundOfHead(expelled, guild: null);
    }

    /// <summary>A member leaves; the leader must hand the guild over first.</summary>
    private void Leave(Player player)
    {
        var (guild, member) = Membership(player);
        Refusal.Unless(member.Position != GuildPositions.Leader, GuildRefusals.LeaderCannotLeave);
        Depart(guild, member);
        TellAroundOfHead(player, guild: null);
    }

    /// <summary>A member goes: the log notes it, and those who were members with him see him go.</summary>
    private void Depart(Guild guild, GuildMember member)
    {
        var told = OnlineMembers(guild).ToList();
        Remove(guild, member);
        AddLog(guild, 8, member.Name);
        foreach (var other in told)
            other.Send(new S_GUILD_QUIT { PlayerID = member.PlayerId });
        TellNotice(guild, LeftNotice);
    }

    /// <summary>
    /// A deleted character leaves his guild as a member who quits does, and his applications are withdrawn. The seat of
    /// a leader passes first, as a hand-over would pass it, to the highest-ranked member left, the earliest to join of
    /// equals; a guild that he was the last of is gone with him.
    /// </summary>
    protected internal override void OnDeleted(Player player) => Drop(player.Id);

    private void Drop(long playerId)
    {
        foreach (var any in Book.Guilds)
            any.Applicants.Remove(playerId);
        if (GuildOf(playerId) is { } guild && guild.MemberOf(playerId) is { } member)
            Drop(guild, member);
    }

    private void Drop(Guild guild, GuildMember member)
    {
        if (guild.Members.Count == 1)
        {
            Remove(guild, member);
            Book.Guilds.Remove(guild);
            return;
        }

        if (member.Position == GuildPositions.Leader)
        {
            var heir = guild
                .Members.Where(other => other != member)
                .OrderBy(other => other.Position)
                .ThenBy(other => other.JoinTime)
                .First();
            PassLead(guild, member, heir);
        }

        Depart(guild, member);
    }

    /// <summary>
    /// Guilds saved before deleted characters left them, or before the acting leader's seat was closed to appointments,
    /// are mended as they load: an acting leader becomes an ordinary member, and then the deleted go as they would go now.
    /// </summary>
    private void MendSaved()
    {
        foreach (var acting in Book.Guilds.SelectMany(guild => guild.Members))
            if (acting.Position == GuildPositions.ActingLeader)
                acting.Position = GuildPositions.Member;
        var gone = Book
            .Guilds.SelectMany(guild =>
                guild.Applicants.Concat(
                    guild.Members.Where(member => !member.IsSimulated).Select(member => member.PlayerId)
                )
            )
            .Distinct()
            .Where(Server.Accounts.IsDeletedCharacter)
            .ToList();
        foreach (var playerId in gone)
            Drop(playerId);
        MendSimulatedTwins();
    }

    /// <summary>
    /// The sandbox's own guild was once founded again under its first name when its leader had renamed it, so that its
    /// players stood in two guilds at once: each stays in the guild he was in first, and leaves the other as a deleted
    /// member would, so that a copy of theirs alone is gone.
    /// </summary>
    private void MendSimulatedTwins()
    {
        var first = new Dictionary<long, Guild>();
        foreach (var guild in Book.Guilds.OrderBy(guild => guild.Id).ToList())
        foreach (var member in guild.Members.Where(member => member.IsSimulated).ToList())
            if (!first.TryAdd(member.PlayerId, guild))
                Drop(guild, member);
        foreach (var (playerId, guild) in first)
            byMember[playerId] = guild;
    }

    /// <summary>
    /// Takes a member out of the guild, and off its feast's sign-ups: one who leaves or is expelled at the feast earns
    /// nothing more from it, and the members see the list without him. Nor does his answer to its open question count
    /// any longer, nor does he lie in wait for carts.
    /// </summary>
    private void Remove(Guild guild, GuildMember member)
    {
        guild.Members.Remove(member);
        byMember.Remove(member.PlayerId);
        // His shares leave with him, so that no one takes them and pays one who is no longer in the guild.
        guild.SharedTasks.RemoveAll(share => share.SharerId == member.PlayerId);
        if (quizzes.GetValueOrDefault(guild.Id) is { } quiz && quiz.Answers.Remove(member.PlayerId))
            quiz.AnswerOrder.Remove(member.PlayerId);
        if (Server.FindPlayer(member.PlayerId) is { RobState: not 0 } waylayer)
            StopWaiting(waylayer);
        if (guild.FeastSigned.Remove(member.PlayerId))
            Tell(guild, new S_SIGN_GUILD_FIEF { PlayerIDList = { guild.FeastSigned } });
    }

    private void ChangeNotice(Player player, C_GUILD_UPDATE_NOTICE request)
    {
        var (guild, officer) = Membership(player);
        Refusal.Unless(officer.Position < 4, GuildRefusals.NotAllowed);
        Refusal.Unless(request.Notice.Length <= LongestNotice, GuildRefusals.NoticeTooLong);
        guild.Notice = request.Notice;
        Tell(guild, new S_GUILD_UPDATE_NOTICE { Notice = guild.Notice });
    }

    private void ChangeJoinLevel(Player player, C_CHANGE_GUILD_JOIN_LEVEL request)
    {
        var (guild, officer) = Membership(player);
        Refusal.Unless(officer.Position == GuildPositions.Leader, GuildRefusals.NotAllowed);
        Refusal.Unless(request.Level is >= 0 and <= 999, GuildRefusals.NotAllowed);
        guild.JoinLevel = Math.Max(LowestJoinLevel, request.Level);
        player.Send(new S_CHANGE_GUILD_JOIN_LEVEL { Level = guild.JoinLevel });
    }

    /// <summary>Raises the guild a level once its members have given what the next level needs.</summary>
    private void Upgrade(Player player, C_GUILD_UPLEVEL request)
    {
        var (guild, officer) = Membership(player);
        Refusal.Unless(officer.Position <= 11, GuildRefusals.NotAllowed);
        var next = Server.Tables.guild.dict.GetValueOrDefault(guild.Level + 1);
        Refusal.Unless(next is not null, GuildRefusals.TopLevel);
        Refusal.Unless(guild.TotalContribution >= next.CONTRIBUTION, GuildRefusals.NotEnoughContribution);
        guild.Level++;
        AddLog(guild, 3, $"{player.Name},{guild.Level}");
        Tell(
            guild,
            new S_GUILD_UPLEVEL
            {
                Level = guild.Level,
                PlayerName = player.Name,
                Position = officer.Position,
            }
        );
    }

    private void AddLog(Guild guild, int type, string param)
    {
        guild.Log.Add(
            new GuildLogMsg
            {
                Type = type,
                Param = param,
                CreateTime = Now,
            }
        );
        if (guild.Log.Count > LogLength)
            guild.Log.RemoveAt(0);
    }
}
